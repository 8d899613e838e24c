using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// Level 230's walk over the turning rock: Zizo walks to a tapped point; tapped again where he stands, a turning
/// stone turns the whole rock over so that its hanging side becomes the ground; the lever lets down the bridge;
/// a cracked ledge gives way under him; the doorway at the goal ends the level.
/// </summary>
public class LevelID230MoveGame : MoveGameController
{
    /// <summary>What a point does when Zizo reaches it (its <see cref="MoveGamePoint.type"/>).</summary>
    public const int Plain = 0, TurnStone = 1, Lever = 2, Cracked = 3;

    public CharacterBase? zizo;
    public Transform? world;
    public List<MoveGamePoint> unlocks = new();
    public SceneObject? leverUp;
    public SceneObject? leverDown;
    public SceneObject? crackedLedge;
    public float walkTime = 0.5f, turnTime = 0.9f;
    public bool isMoving;
    public bool isTurned;

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        base.Start();
        if (zizo == null) SceneDataWarning.Report(this, nameof(zizo), "is empty: nobody walks the rock");
        if (world == null) SceneDataWarning.Report(this, nameof(world), "is empty: the rock cannot turn over");
        if (zizo != null && CurrentPoint != null) zizo.Transform.Position = StandOf(CurrentPoint);
    }

    /// <summary>Where Zizo stands on a point (its stand point is in the point's own frame, so it turns with the rock).</summary>
    public Vector3 StandOf(MoveGamePoint p) => p.Transform.TransformPoint(p.characterStandPoint);

    public override void OnPointTouch(MoveGamePoint point)
    {
        var level = CurrentLevel;
        if (isMoving || zizo == null || level == null || level.disableInput || level.IsFinished) return;
        isMoving = true;
        level.SetInputState(false);
        StartSequence(point == CurrentPoint && point.type == TurnStone ? CoTurn(point) : CoWalk(point));
    }

    private IEnumerator CoWalk(MoveGamePoint point)
    {
        var gc = GameController.Instance!;
        HideAllPoint();
        var from = zizo!.Transform.Position;
        var to = StandOf(point);
        if (MathF.Abs(to.X - from.X) > 0.05f) zizo.Transform.LocalScale = FacingScale(to.X < from.X);
        zizo.PlayAnimSimple("Walk");
        CurrentLevel?.PlaySound("FootStepFastx3");
        yield return gc.CoTimeAction(walkTime, t => zizo.Transform.Position = Vector3.Lerp(from, to, Maths.Clamp01(t)));
        zizo.PlayDefault();
        if (point.type == Cracked)
        {
            yield return CoFall(point);
            yield break;
        }
        if (point.type == Lever)
        {
            leverUp?.SetActive(false);
            leverDown?.SetActive(true);
            CurrentLevel?.PlaySound("Switch");
            foreach (var u in unlocks) u.IsInactive = false;
            yield return new WaitForSeconds(0.3f);
        }
        SetPoint(point);
        if (point == goalPoint)
        {
            zizo.PlayAnimSimple("Win");
            CurrentLevel?.Complete();
            yield break;
        }
        isMoving = false;
        CurrentLevel?.SetInputState(true);
    }

    /// <summary>The rock turns half round about its centre; Zizo rides the stone and stands on its twin on the other side.</summary>
    private IEnumerator CoTurn(MoveGamePoint stone)
    {
        var gc = GameController.Instance!;
        var twin = stone.targets.FirstOrDefault(p => p.IsFlip != stone.IsFlip);
        HideAllPoint();
        if (twin == null || world == null)
        {
            SetPoint(stone);
            isMoving = false;
            CurrentLevel?.SetInputState(true);
            yield break;
        }
        CurrentLevel?.PlaySound("Shock");
        zizo!.PlayAnimSimple("Jump");
        float start = world.LocalEulerAngles.Z;
        var from = zizo.Transform.Position;
        yield return gc.CoTimeAction(turnTime, t => world.LocalEulerAngles = new Vector3(0, 0, start + 180f * Maths.Clamp01(t)));
        isTurned = !isTurned;
        var to = StandOf(twin);
        yield return gc.CoTimeAction(0.2f, t => zizo.Transform.Position = Vector3.Lerp(from, to, Maths.Clamp01(t)));
        zizo.PlayDefault();
        CurrentLevel?.PlaySound("Landing2");
        SetPoint(twin);
        isMoving = false;
        CurrentLevel?.SetInputState(true);
    }

    private IEnumerator CoFall(MoveGamePoint ledge)
    {
        var gc = GameController.Instance!;
        CurrentLevel?.PlaySound("Fall");
        crackedLedge?.SetActive(false);
        zizo!.PlayAnimSimple("Fall");
        zizo.ShowSweat(true);
        var from = zizo.Transform.Position;
        var to = from + new Vector3(0, -6f, 0);
        yield return gc.CoTimeAction(0.8f, t => zizo.Transform.Position = Vector3.Lerp(from, to, Maths.Clamp01(t) * Maths.Clamp01(t)));
        CurrentLevel?.FailAndReloadLevel();
    }

    private Vector3 FacingScale(bool left)
    {
        var s = zizo!.Transform.LocalScale;
        return new Vector3(MathF.Abs(s.X) * (left ? -1f : 1f), s.Y, s.Z);
    }
}
