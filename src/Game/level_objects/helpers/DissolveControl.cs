using Platform;

namespace Morvane;

/// <summary>
/// Drives the dissolve opacity ("_MixOpacity") of its sprites' own materials: set to the start value when it
/// starts, then, unless fixed, changed to the end value over <see cref="time"/> seconds after <see cref="delay"/>.
/// The timed change runs on the level controller, so it stops at a scene switch.
/// </summary>
public class DissolveControl : Component
{
    public List<SpriteRenderer> sprites = new();
    public List<Material> mats = new();
    public Vector2 opacityRange = new(0f, 1f);
    public bool IsFixedOpacity;
    public float time = 1f;
    public float delay;

    protected override void Awake()
    {
        mats.Clear();
        foreach (var r in sprites)
            if (r != null) mats.Add(r.Material);
    }

    protected override void Start()
    {
        SetOpacity(opacityRange.X);
        if (IsFixedOpacity) return;
        var gc = GameController.Instance;
        if (delay > 0f && gc != null) gc.StartSequence(gc.CoDelayedAction(Action, delay));
        else Action();
    }

    public void SetOpacity(float val)
    {
        foreach (var m in mats)
            if (m != null) m.SetFloat(Shaders.MixOpacity, val);
    }

    public void Action()
    {
        var gc = GameController.Instance;
        if (gc == null)
        {
            SetOpacity(opacityRange.Y);
            return;
        }
        gc.StartSequence(gc.CoTimeAction(time, p => SetOpacity(opacityRange.X + Maths.Clamp01(p) * (opacityRange.Y - opacityRange.X))));
    }
}
