using Platform;

namespace Morvane;

/// <summary>
/// Plays the states of the clip player on its object by key, and can watch one state until its clip has
/// played through: then it switches the level's input back on (when it switched it off) and runs the
/// callback once. A newer <see cref="PlayAnim"/> replaces a watch still running; its callback never runs.
/// </summary>
public class SimpleAnimationController : Component
{
    public ClipPlayer? anim;

    /// <summary>The state watched for its end.</summary>
    public string key = "";

    public Action? callback;

    public bool IsAnimPlaying { get; private set; }

    /// <summary>The level's input was switched off by <see cref="PlayAnim"/> and is switched on at the end.</summary>
    public bool isHandleInputState;

    protected override void Awake()
    {
        if (anim == null) anim = GetComponent<ClipPlayer>();
    }

    public void PlayAnim(string key, Action? callback, bool isHandleInputState)
    {
        this.key = key;
        this.callback = callback;
        this.isHandleInputState = isHandleInputState;
        StartState(key);
        if (isHandleInputState) CurrentLevel?.SetInputState(false);
        IsAnimPlaying = true;
    }

    /// <summary>Starts a state; a watch already running keeps its key, callback and input flag.</summary>
    public void PlayAnimSimple(string key) => StartState(key);

    /// <summary>Stores the key and input flag without starting a watch or touching the input.</summary>
    public void PlayAnimSimple(string key, bool isHandleInputState)
    {
        this.key = key;
        this.isHandleInputState = isHandleInputState;
        StartState(key);
    }

    public void PlayAnimEndToDefault(string key) => PlayAnim(key, PlayDefault, false);

    public void PlayDefault() => PlayAnimSimple("Default");

    public void PauseAnim()
    {
        if (anim != null) anim.Stop();
    }

    /// <summary>The player's own keyless playback of its default clip.</summary>
    public void ResumeAnim()
    {
        if (anim != null) anim.Play();
    }

    protected override void Update()
    {
        if (!IsAnimPlaying) return;
        // A key the player does not hold counts as played through, so a watch that switched the input off
        // can never keep it off for good.
        var state = anim != null ? anim[key] : null;
        if (state != null && state.NormalizedTime < 1f) return;
        IsAnimPlaying = false;
        if (isHandleInputState) CurrentLevel?.SetInputState(true);
        var cb = callback;
        if (cb == null) return;
        // Cleared before it runs: a PlayAnim from inside the callback keeps the callback it gives.
        callback = null;
        cb();
    }

    private static Level? CurrentLevel => GameController.Instance?.level;

    private void StartState(string key)
    {
        if (GameController.Instance is { } gc)
        {
            gc.PlayAnimation(anim, key);
            return;
        }
        // Outside a game scene: the same start the controller makes (enable, rewind, play).
        if (anim == null) return;
        anim.Enabled = true;
        if (anim[key] is { } state) state.NormalizedTime = 0f;
        anim.Play(key);
    }
}
