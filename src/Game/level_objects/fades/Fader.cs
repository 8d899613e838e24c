using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// A short-lived cover from the template "Popup/Fader": over N frames it becomes opaque, in the next frame it runs
/// its callback once, then it clears over the following frames and destroys itself. It counts frames, not time,
/// so it completes while the game is paused.
/// </summary>
public sealed class Fader : Component
{
    public const string TemplatePath = "Popup/Fader";

    public CanvasGroup? cg;
    private Action? action;
    private int targetCount;
    private int count;
    private int state;

    /// <summary>0 idle, 1 fading in, 2 running the callback, 3 fading out.</summary>
    public int State => state;

    public void SetAlpha(float a)
    {
        if (cg != null) cg.Alpha = a;
    }

    /// <summary>Starts (or restarts) the fade; a callback it replaces never runs.</summary>
    public void StartFade(int frames, Action? callback)
    {
        action = callback;
        targetCount = frames;
        count = 0;
        state = 1;
        SetAlpha(0f);
    }

    protected override void Update()
    {
        if (state == 0) return;
        count++;
        // With 0 frames the quotient is unbounded and clamps to 1, as with one frame.
        float x = Maths.Clamp01(targetCount > 0 ? (float)count / targetCount : float.PositiveInfinity);
        switch (state)
        {
            case 1:
                SetAlpha(x);
                if (count >= targetCount)
                {
                    SetAlpha(1f);
                    count = 0;
                    state = 2;
                }
                break;
            case 2:
                var a = action;
                action = null;
                state = 3;
                a?.Invoke();
                break;
            case 3:
                SetAlpha(1f - x);
                if (count >= targetCount)
                {
                    state = 0;
                    Destroy(SceneObject);
                }
                break;
        }
    }
}
