using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// Dissolves its sprites through the content's noise shader, or brings them back, by animating the
/// material float "_MixOpacity" (1 shown, 0 gone) on each renderer's own material copy. The sequences run
/// on this component, so deactivating or destroying its object stops them; a paused game holds them.
/// </summary>
public class NoiseDead : Component
{
    public List<SpriteRenderer> sprites = new();

    /// <summary>At the end of a dissolve, destroy the object instead of deactivating it.</summary>
    public bool IsDestroy { get; set; }

    /// <summary>The renderers' own materials, in the order of <see cref="sprites"/>; gathered once, on first use,
    /// so renderers added to the list later are not dissolved. The copies go with their renderers.</summary>
    public List<Material> mats = new();

    private bool gathered;

    /// <summary>After <paramref name="delay"/> seconds (the opacity untouched meanwhile) dissolves over
    /// <paramref name="time"/> seconds, then destroys the object (<see cref="IsDestroy"/>), deactivates it
    /// (<paramref name="isSetInactive"/>) or leaves it active and invisible.</summary>
    public void Dead(float time, float delay, bool isSetInactive) => StartSequence(CoDead(time, delay, isSetInactive));

    /// <summary>Hides the sprites at once, then after <paramref name="delay"/> seconds fades them in over
    /// <paramref name="time"/> seconds. The object must already be active.</summary>
    public void Appear(float time, float delay) => StartSequence(CoAppear(time, delay));

    public void SetOpacity(float t)
    {
        Gather();
        foreach (var m in mats)
            if (m != null) m.SetFloat(Shaders.MixOpacity, t);
    }

    /// <summary>Stops every dissolve or appear of this component; the opacity stays where it is.</summary>
    public void Reset() => StopAllSequences();

    /// <summary>Stops every dissolve or appear of this component and shows the sprites fully.</summary>
    public void ResetAll()
    {
        StopAllSequences();
        SetOpacity(1f);
    }

    private void Gather()
    {
        if (gathered) return;
        gathered = true;
        mats.Clear();
        foreach (var r in sprites)
            if (r != null) mats.Add(r.Material);
    }

    private IEnumerator CoDead(float time, float delay, bool isSetInactive)
    {
        Gather();
        if (delay > 0f) yield return new WaitForSeconds(delay);
        yield return LevelTime.CoTimeAction(time, f => SetOpacity(1f - Maths.Clamp01(f)));
        if (IsDestroy) Destroy(SceneObject);
        else if (isSetInactive) SceneObject.SetActive(false);
    }

    private IEnumerator CoAppear(float time, float delay)
    {
        SetOpacity(0f);
        if (delay > 0f) yield return new WaitForSeconds(delay);
        yield return LevelTime.CoTimeAction(time, f => SetOpacity(Maths.Clamp01(f)));
    }
}
