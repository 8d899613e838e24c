using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 302's picture: framed at the start so that its whole width fills the screen, explored by dragging and
/// pinching. What the player must find calls <see cref="Complete"/>: Vadar cheers, and the closing picture follows
/// with the view put back and held still.
/// </summary>
public class LevelID302Controller : CompleteImageLevel
{
    public TouchScrollController? touchScrollController;
    public PinchZoomController? pinchZoomController;
    public CharacterBase? vadar;
    public BoxCollider2D? defaultTargetScale;

    private bool completing;

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        if (pinchZoomController == null) return;
        float s = StartOrthoSize();
        // A screen too narrow for the configured range may still zoom out to the whole width, and no further.
        if (s > 0f && pinchZoomController.orthoSizeRange.Y < s) pinchZoomController.orthoSizeRange.Y = s;
        pinchZoomController.Init();
        if (s > 0f) pinchZoomController.SetOrthoSize(s);
    }

    /// <summary>The orthographic size at which the box's width exactly fills the screen's width (0 without a box).</summary>
    public float StartOrthoSize()
    {
        if (defaultTargetScale == null || Screen.Height <= 0) return 0f;
        float w = defaultTargetScale.Size.X;
        float aspect = (float)Screen.Width / Screen.Height;
        return aspect > 0f ? w / (aspect * 2f) : 0f;
    }

    /// <summary>Bound in the scene to what must be found: the ending runs once.</summary>
    public override void Complete()
    {
        if (completing || CurrentLevel is { IsFinished: true }) return;
        completing = true;
        StartSequence(CoComplete2());
    }

    public IEnumerator CoComplete2()
    {
        CurrentLevel?.SetInputState(false);
        GameController.Instance?.PlayCompleteSound();
        vadar?.PlayAnimSimple("Win");
        yield return new WaitForSeconds(1f);
        base.Complete();
    }

    public override void OnSwitchCompleteScene()
    {
        base.OnSwitchCompleteScene();
        touchScrollController?.Reset();
        pinchZoomController?.Reset(true);
    }
}
