using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// The flip-down dungeon: the phone's tilt sets the gravity its hero wants, down or, held the other way up, up; the
/// hero takes it on once standing. Reaching the gate ends the level with the HUD's victory.
/// </summary>
public class FlipDownDungeonController : Component
{
    public const float detectThreshold = 0.5f;

    public Vector2Int GravityDir = new(0, -1);
    public GyroController? gyro;
    public FlipDownDungeonGate? gate;
    public TouchScrollController? scrollController;
    public PinchZoomController? zoomController;

    private bool isCompleting;

    protected override void Start()
    {
        if (gyro == null) SceneDataWarning.Report(this, nameof(gyro), "is empty: the phone's turn cannot change the gravity");
        if (gate == null) SceneDataWarning.Report(this, nameof(gate), "is empty: the dungeon has no way out");
    }

    protected override void Update()
    {
        if (gyro == null) return;
        float a = gyro.Acceleration.Y;
        if (Maths.Abs(a) >= detectThreshold) GravityDir = new Vector2Int(0, a > 0f ? 1 : -1);
    }

    public void Complete()
    {
        if (isCompleting) return;
        isCompleting = true;
        StartSequence(CoComplete());
    }

    private IEnumerator CoComplete()
    {
        var lv = GameController.Instance?.level;
        lv?.SetInputState(false);
        GameController.Instance?.PlayCompleteSound();
        if (gate != null && scrollController != null)
        {
            var g = gate.Transform.Position;
            scrollController.ScrollTo(new Vector3(g.X, g.Y + 4f, g.Z), 1f, false);
        }
        zoomController?.ForceZoomToDefault(1f);
        yield return new WaitForSeconds(1f);
        lv?.CompleteWithUIVictory();
    }
}
