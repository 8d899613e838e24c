using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>The pulsing ring around the selected stage: it grows from 1 to <see cref="targetScale"/> and snaps back.</summary>
public sealed class StageChipSelector : Component
{
    public Image? ring;
    public float targetScale = 1.2f;
    public int cycleFrame = 60;
    public int cnt;

    // Counted per frame: a cycle is cycleFrame + 1 frames.
    protected override void Update()
    {
        cnt = cnt + 1 > cycleFrame ? 0 : cnt + 1;
        float s = 1f + (targetScale - 1f) * Maths.Clamp01(cycleFrame > 0 ? (float)cnt / cycleFrame : 1f);
        if (ring != null) ring.Transform.LocalScale = new Vector3(s, s, s);
    }
}
