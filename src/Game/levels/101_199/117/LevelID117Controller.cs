using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 117's cave walk: Zizo is moved over the point graph by taps, with the move each pair of point kinds calls
/// for. Turning the phone over drops him onto the ceiling point linked to where he stands (or off into the sky when
/// there is none); turning it back drops him to the floor again. The goal ends the level on its closing picture.
/// </summary>
public class LevelID117Controller : MoveGameController
{
    public LevelID117Zizo? zizo;
    public LevelID117Horse? horse;
    public TouchScrollController? scrollController;
    public float my;
    public GyroController? gyro;
    public CompleteImageLevel? completeImageLevel;
    public bool IsCurrentFlip { get; private set; }
    public bool IsFinished;

    private static Level? CurrentLevel => GameController.Instance?.level;

    public override void OnPointTouch(MoveGamePoint point)
    {
        if (IsFinished) return;
        HideAllPoint();
        StartSequence(CoMove(point));
    }

    public IEnumerator CoMove(MoveGamePoint point)
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        // The goal's move cannot be undone by a flip: the level is as good as won.
        if (point == goalPoint) IsFinished = true;
        int from = CurrentPoint?.type ?? 0, to = point.type;
        var z = zizo;
        if (z != null)
        {
            var saddle = horse?.zizoPoint != null ? horse.zizoPoint.Position : LevelID117Zizo.StandOf(point);
            if (from == 1 && to == 1) yield return z.CoCaveMove(point);
            else if (from == 2 && to == 3)
            {
                yield return z.CoRun(saddle);
                yield return z.CoJumpAndMove(point);
            }
            else if (from == 3 && to == 2)
            {
                yield return z.CoJumpAndMove(saddle);
                yield return z.CoRun(LevelID117Zizo.StandOf(point));
            }
            else if ((from == 5 && to == 5) || from == 6 || to == 6) yield return z.CoRun(LevelID117Zizo.StandOf(point));
            else yield return z.CoJumpAndMove(point);
        }
        SetPoint(point);
        if (point == goalPoint)
        {
            z?.zizo?.PlayAnimSimple("Win");
            completeImageLevel?.Complete();
        }
        else level?.SetInputState(true);
    }

    protected override void Update()
    {
        if (IsFinished || gyro == null) return;
        float y = gyro.Acceleration.Y;
        if (!IsCurrentFlip && y > 0.5f) FlipWorld(true);
        else if (IsCurrentFlip && y <= 0f) FlipWorld(false);
    }

    public void FlipWorld(bool isFlip)
    {
        IsCurrentFlip = isFlip;
        var current = CurrentPoint;
        if (current == null) return;
        MoveGamePoint? target;
        if (isFlip)
        {
            target = current.IsFlip ? null : current.targets.FirstOrDefault(t => t != null && t.IsFlip);
            if (target == null)
            {
                if (IsFinished) return;
                IsFinished = true;
                StopAllSequences();
                StartSequence(CoFallAndFail());
                return;
            }
        }
        else
        {
            if (!current.IsFlip) return;
            target = current.targets.FirstOrDefault(t => t != null && !t.IsFlip);
            if (target == null) return;
        }
        StopAllSequences();
        StartSequence(CoFallAndStand(target));
    }

    public IEnumerator CoFallAndStand(MoveGamePoint target)
    {
        var level = CurrentLevel;
        // A flip can cut a move short while input is off: input stays off for the fall and comes back on after it.
        level?.SetInputState(false);
        HideAllPoint();
        if (zizo != null) yield return zizo.CoFallAndNext(target);
        SetPoint(target);
        if (!IsFinished) level?.SetInputState(true);
    }

    public IEnumerator CoFallAndFail()
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        HideAllPoint();
        level?.PlaySound("Stupid");
        zizo?.Fall();
        yield return new WaitForSeconds(1f);
        level?.FailAndReloadLevel();
    }
}
