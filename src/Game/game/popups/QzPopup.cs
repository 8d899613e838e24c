using System.Collections;
using Kestrune.UI;
using Platform;

namespace Morvane;

/// <summary>
/// The game's popup style: a Pop haptic on opening and an open animation of the panel, a scale-in from 0.9 over
/// 8 frames or a slide-in from below over 20. Both count frames, not seconds, and take their first step inside
/// <see cref="Show"/>.
/// </summary>
public class QzPopup : Popup
{
    public const int SCALE_STEPS = 8, SLIDE_STEPS = 20;
    public const float SCALE_FROM = 0.9f, SLIDE_FROM_Y = -1000f;

    public bool isAnim;

    /// <summary>The panel that is scaled or moved.</summary>
    public Transform? popup;

    public bool IsSlidingAnim { get; set; }

    protected bool isAnimPlaying;

    public bool IsAnimPlaying => isAnimPlaying;

    public QzPopup() => isAnim = true;

    public override void Show(Action? callback)
    {
        base.Show(callback);
        GameController.Instance?.VibrationPop();
        if (!isAnim || popup == null) return;
        StartSequence(IsSlidingAnim ? CoSlidingShow() : CoShow());
    }

    private IEnumerator CoShow()
    {
        var panel = popup!;
        var target = panel.LocalScale;
        var start = target * SCALE_FROM;
        panel.LocalScale = start;
        for (int k = 1; k <= SCALE_STEPS; k++)
        {
            panel.LocalScale = start + (target - start) * (k / (float)SCALE_STEPS);
            yield return null;
        }
        panel.LocalScale = target;
    }

    private IEnumerator CoSlidingShow()
    {
        var panel = popup!;
        isAnimPlaying = true;
        var target = panel.LocalPosition;
        var start = new Vector3(target.X, SLIDE_FROM_Y, target.Z);
        panel.LocalPosition = start;
        for (int k = 1; k <= SLIDE_STEPS; k++)
        {
            panel.LocalPosition = start + (target - start) * (k / (float)SLIDE_STEPS);
            yield return null;
        }
        panel.LocalPosition = target;
        isAnimPlaying = false;
    }
}
