using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A popup that can be shown with a close callback (the popup base implements it).</summary>
public interface IShowablePopup
{
    void Show(Action? callback);
}

public partial class GameController
{
    /// <summary>Material copies made by <see cref="SetMaterial"/>, per renderer and source material.</summary>
    private readonly Dictionary<Renderer, Dictionary<Material, Material>> runtimeMaterials = new();

    protected override void OnDestroy()
    {
        DestroyMaterials();
        base.OnDestroy();
    }

    // ---- animation and timelines ----

    /// <summary>Enables the player, rewinds state <paramref name="key"/> to its start and plays it.</summary>
    public void PlayAnimation(ClipPlayer? anim, string key)
    {
        if (anim == null) return;
        anim.Enabled = true;
        var state = anim[key];
        if (state != null) state.NormalizedTime = 0f;
        anim.Play(key);
    }

    public void SetMuteStateInTimeline(TimelineDirector director)
    {
        var sm = SoundManager.Instance;
        if (sm == null || !sm.IsSeMute()) return;
        director.AudioMuted = true;
        foreach (var src in director.GetComponentsInChildren<AudioSource>(includeInactive: true)) src.Volume = 0f;
    }

    public void SetupTrackBindingToMainCamera(TimelineDirector director, string streamName)
    {
        var cam = Camera.Main;
        var player = cam != null ? cam.GetComponent<ClipPlayer>() : null;
        foreach (var name in director.OutputNames.ToArray())
            if (name == streamName) director.SetBinding(name, player);
    }

    public Sequence PlayDirector(TimelineDirector director, Action? callback) => StartSequence(CoPlayDirector(director, callback));

    public IEnumerator CoPlayDirector(TimelineDirector director, Action? callback)
    {
        BeginDirector(director);
        yield return null;
        while (director.Time < director.Duration) yield return null;
        callback?.Invoke();
    }

    public Sequence PlayDirectorWithDelay(TimelineDirector director, float delay, Action? callback)
        => StartSequence(CoPlayDirectorWithDelay(director, delay, callback));

    public IEnumerator CoPlayDirectorWithDelay(TimelineDirector director, float delay, Action? callback)
    {
        BeginDirector(director);
        // Frozen on its first frame until the delay has passed.
        director.RootSpeed = 0f;
        yield return new WaitForSeconds(delay);
        director.RootSpeed = 1f;
        while (director.Time < director.Duration) yield return null;
        callback?.Invoke();
    }

    public Sequence PlayDirectorWithCallbackTiming(TimelineDirector director, Action? callback, float callbackT)
        => StartSequence(CoPlayDirectorWithCallbackTiming(director, callback, callbackT));

    /// <summary>Ends with the callback as soon as the timeline has played <paramref name="callbackT"/> of its length; it plays on.</summary>
    public IEnumerator CoPlayDirectorWithCallbackTiming(TimelineDirector director, Action? callback, float callbackT)
    {
        BeginDirector(director);
        yield return null;
        while (director.Duration <= 0 || director.Time / director.Duration < callbackT) yield return null;
        callback?.Invoke();
    }

    private void BeginDirector(TimelineDirector director)
    {
        LevelHooks.Hud?.StopHintButtonBlink();
        SetMuteStateInTimeline(director);
        director.Play();
    }

    // ---- popups ----

    /// <summary>Shows a copy of the popup at <paramref name="path"/>; over a level it pauses the level and the
    /// close resumes it, and with the level's input off nothing is shown.</summary>
    public void ShowPopup(string path, bool isPauseLevel)
    {
        var lv = currentLevel;
        if (isPauseLevel && lv != null && lv.disableInput) return;
        var template = SceneObject.Engine.Content.Load<SceneObject>(path);
        if (template == null) return;
        var popup = Instantiate(template).GetComponent<IShowablePopup>();
        if (popup == null) return;
        if (!isPauseLevel || lv == null)
        {
            popup.Show(null);
            return;
        }
        lv.Pause();
        popup.Show(lv.Resume);
    }

    // ---- sorting and renderers ----

    private static List<T> Stable<T>(IEnumerable<T> items, Func<T, int> key)
        => items.Select((x, i) => (x, i)).OrderBy(p => key(p.x)).ThenBy(p => p.i).Select(p => p.x).ToList();

    /// <summary>Every sprite renderer under <paramref name="target"/>, hidden ones too, by current order, numbered from <paramref name="index"/>.</summary>
    public void SortSprites(SceneObject target, int index)
    {
        foreach (var r in Stable(target.GetComponentsInChildren<SpriteRenderer>(true), r => r.SortingOrder)) r.SortingOrder = index++;
    }

    public void SortSprites(SceneObject target, int index, string layerName)
    {
        foreach (var r in Stable(target.GetComponentsInChildren<SpriteRenderer>(true), r => r.SortingOrder))
        {
            r.SortingOrder = index++;
            r.SortingLayerName = layerName;
        }
    }

    public void SortSpritesAndParticles(SceneObject target, int index, bool isParticleBack, bool isIncludeInactive)
    {
        var sprites = Stable(target.GetComponentsInChildren<SpriteRenderer>(isIncludeInactive), r => r.SortingOrder);
        var particles = Stable(target.GetComponentsInChildren<ParticleSystem>(isIncludeInactive), r => r.SortingOrder);
        IEnumerable<Renderer> order = isParticleBack ? particles.Cast<Renderer>().Concat(sprites) : sprites.Cast<Renderer>().Concat(particles);
        foreach (var r in order) r.SortingOrder = index++;
    }

    public void SetSpriteSortingLayer(SceneObject target, string layerName)
    {
        foreach (var r in target.GetComponentsInChildren<SpriteRenderer>(true)) r.SortingLayerName = layerName;
    }

    public void SetSpriteAndParticleSortingLayer(SceneObject target, string layerName)
    {
        SetSpriteSortingLayer(target, layerName);
        foreach (var p in target.GetComponentsInChildren<ParticleSystem>(true)) p.SortingLayerName = layerName;
    }

    public void SetMaskInteraction(SceneObject target, SpriteMaskInteraction maskInteraction)
    {
        foreach (var r in target.GetComponentsInChildren<SpriteRenderer>(true)) r.MaskInteraction = maskInteraction;
    }

    /// <summary>Gives each renderer its own copy of <paramref name="sourceMaterial"/>, made once and named
    /// "source (renderer)", as its shared material.</summary>
    public void SetMaterial(Material? sourceMaterial, IEnumerable<Renderer> targetSprites)
    {
        if (sourceMaterial == null) return;
        foreach (var r in targetSprites)
        {
            if (!runtimeMaterials.TryGetValue(r, out var copies))
            {
                copies = new Dictionary<Material, Material>();
                runtimeMaterials[r] = copies;
            }
            if (!copies.TryGetValue(sourceMaterial, out var copy) || copy == null)
            {
                copy = new Material(sourceMaterial) { Name = sourceMaterial.Name + " (" + r.Name + ")" };
                copies[sourceMaterial] = copy;
            }
            r.SharedMaterial = copy;
        }
    }

    public void DestroyMaterials()
    {
        foreach (var copies in runtimeMaterials.Values)
            foreach (var m in copies.Values)
                if (m != null) Destroy(m);
        runtimeMaterials.Clear();
    }

    /// <summary>Stops every particle system under <paramref name="particle"/>.</summary>
    public void StopParticle(SceneObject particle)
    {
        foreach (var p in particle.GetComponentsInChildren<ParticleSystem>(true)) p.Stop(false);
    }
}
