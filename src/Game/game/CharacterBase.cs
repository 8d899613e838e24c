using Platform;

namespace Morvane;

/// <summary>
/// What every story character carries: its animation wrapper, its dissolve, an optional sweat mark and a
/// shadow. Level scripts play animations by key through it; at completion the level makes its winners
/// play "Win" and stop sweating. Particular characters override the virtual operations to add their own
/// touches (face overlays), which then also run when a character goes back to idle.
/// </summary>
public class CharacterBase : Component
{
    public SimpleAnimationController? anim;

    /// <summary>Scripts use it to make the character vanish or appear; this class never does.</summary>
    public NoiseDead? dead;

    /// <summary>May be absent: every sweat operation then does nothing.</summary>
    public SceneObject? sweat;

    public SceneObject? shadow;

    /// <summary>The sweat mark's local position when the character started; zero without one.</summary>
    public Vector3 sweatDefaultPos { get; protected set; }

    protected override void Start()
    {
        if (sweat != null) sweatDefaultPos = sweat.Transform.LocalPosition;
    }

    /// <summary>Plays state <paramref name="key"/>: no callback, level input untouched.</summary>
    public virtual void PlayAnimSimple(string key)
    {
        if (anim != null) anim.PlayAnimSimple(key);
    }

    /// <summary>Back to idle, through this character's own <see cref="PlayAnimSimple"/>.</summary>
    public virtual void PlayDefault() => PlayAnimSimple("Default");

    /// <summary>Plays <paramref name="key"/> and returns to "Default" once its clip has played through.</summary>
    public void PlayAnimEndToDefault(string key)
    {
        if (anim != null) anim.PlayAnim(key, PlayDefault, false);
    }

    public virtual void ShowSweat(bool on)
    {
        if (sweat != null) sweat.SetActive(on);
    }

    /// <summary>Shows the sweat at once and hides it after <paramref name="time"/> seconds of scaled time.</summary>
    public void ShowSweat(float time)
    {
        if (sweat != null) GameController.Instance?.ShowTemporary(sweat, time);
    }

    public void HideSweat()
    {
        if (sweat != null) ShowSweat(false);
    }

    /// <summary>Hides the sweat at once and shows it again after <paramref name="time"/> seconds.</summary>
    public void HideSweat(float time)
    {
        if (sweat != null) GameController.Instance?.HideTemporary(sweat, time);
    }

    public void ShowShadow(bool on)
    {
        if (shadow != null) shadow.SetActive(on);
    }

    /// <summary>Starts the particle systems on this object and its active descendants.</summary>
    public void StartAllParticles()
    {
        foreach (var p in GetComponentsInChildren<ParticleSystem>(false)) p.Play(false);
    }

    public void StopAllParticles()
    {
        foreach (var p in GetComponentsInChildren<ParticleSystem>(false)) p.Stop(false);
    }
}
