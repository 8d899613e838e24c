using Platform;
using Platform.UI;

namespace Morvane.Content;

/// <summary>The title screen's loading bar: fills towards the launch's progress, easing out over a few
/// tenths of a second, so the launch's steps (0, 0.05 … 1) show as one smooth run.</summary>
public sealed class LaunchBar : Component
{
    /// <summary>How quickly the bar closes on its target: the share of the gap left after one second is e^-rate.</summary>
    public const float Rate = 14f;

    public Launch? launch;
    public Image? fill;

    /// <summary>What the bar shows now, 0 to 1.</summary>
    public float Shown { get; private set; }

    /// <summary>One step of the easing: frame-rate independent, never past the target.</summary>
    public static float Ease(float shown, float target, float dt) => target - (target - shown) * MathF.Exp(-Rate * dt);

    protected override void Update()
    {
        if (launch == null) return;
        Shown = Ease(Shown, launch.Progress, Time.UnscaledDeltaTime);
        if (fill != null) fill.FillAmount = Shown;
    }
}
