using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>The ring of a hint button that wants to be pressed: every period it grows from its size to 1.3 times
/// while it fades out, on game time.</summary>
public class HintButtonBlinker : Component
{
    public Transform? blinker;
    public CanvasGroup? cg;
    public float defaultScale = 1f;
    public float targetScale = 1.3f;
    public float time = 0.75f;
    public float t;

    protected override void Update()
    {
        t += Time.DeltaTime;
        float a = Maths.Clamp01(t / time);
        if (blinker != null) blinker.LocalScale = Vector3.One * (defaultScale + (targetScale - defaultScale) * a);
        if (cg != null) cg.Alpha = 1f - a;
        if (t >= time) t -= time;
    }
}
