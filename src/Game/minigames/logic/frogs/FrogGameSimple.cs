/*
 * Runs a row of stones on which right movers must end on the last stones and left movers on the
 * first. Start centres stones and pieces on the owner and hooks each piece to this puzzle; a
 * tapped piece then calls Leap, which asks FrogRow for the landing stone and starts the leap or
 * the refusal. Both sequences switch the level's input off while they run, and a leap that solves
 * the row leaves it off and goes on to Complete.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The one-way frog row with plain pieces and quicker moves, gathered from its own children. Solved, it opens the
/// door of its door puzzle, or completes the level where there is none.
/// </summary>
public class FrogGameSimple : Component
{
    public List<FrogGamePiece> pieces = new();
    public float offsetX = 1f;
    public float flyHeight = 2f;
    public List<SceneObject> steps = new();
    /// <summary>
    /// Right movers counted at Start, used as the size of both goal groups: with 3 of them on 7
    /// stones, right movers belong on stones 4 to 6 and left movers on 0 to 2.
    /// </summary>
    public int numFrogGroup;
    public DoorPuzzle? doorPuzzle;

    public int NumStones => steps.Count;

    protected override void Start()
    {
        pieces.Clear();
        pieces.AddRange(SceneObject.GetComponentsInChildren<FrogGamePiece>(includeInactive: true));
        int n = steps.Count;
        for (int i = 0; i < n; i++)
            if (steps[i] != null) steps[i].Transform.LocalPosition = FrogRow.StonePosition(i, n, offsetX);
        foreach (var p in pieces)
        {
            p.Transform.LocalPosition = FrogRow.StonePosition(p.Pos, n, offsetX);
            p.controller = this;
        }
        numFrogGroup = pieces.Count(p => p.IsMoveRight);
        FrogRow.Check(SceneObject.Name, pieces.Select(p => p.Pos).ToList(), n);
    }

    public virtual void Leap(FrogGamePiece piece, bool isRightDir)
    {
        // On 7 stones a right mover on 2 lands on 3 if that is empty, on 4 if only 3 is taken, and
        // refuses if both are; on 6 its tap is ignored.
        int to = FrogRow.Destination(piece.Pos, isRightDir ? 1 : -1, NumStones, p => GetPiece(p) != null);
        if (to == FrogRow.Ignore) return;
        StartSequence(to == FrogRow.Refuse ? CoRefuse(piece) : CoLeap(piece, to));
    }

    public virtual bool IsOnTarget(FrogGamePiece piece) => FrogRow.InGroup(piece.Pos, piece.IsMoveRight, NumStones, numFrogGroup);

    public bool CheckComplete()
    {
        foreach (var p in pieces)
            if (!IsOnTarget(p)) return false;
        return true;
    }

    public FrogGamePiece? GetPiece(int pos)
    {
        foreach (var p in pieces)
            if (p.Pos == pos) return p;
        return null;
    }

    public bool IsInRange(int pos) => pos >= 0 && pos < NumStones;

    public bool IsOnFinalTarget(FrogGamePiece piece) => piece.Pos == piece.TargetPos;

    private IEnumerator CoLeap(FrogGamePiece piece, int to)
    {
        var level = GameController.Instance?.level;
        level?.SetInputState(false);
        int n = NumStones;
        var lift = new Vector3(0, flyHeight, 0);
        SoundManager.Instance?.PlaySE("Switch3");
        float time = Math.Abs(to - piece.Pos) == 1 ? 0.2f : 0.5f;
        yield return FrogGame.MoveLine(piece.Transform, FrogRow.StonePosition(piece.Pos, n, offsetX) + lift, FrogRow.StonePosition(to, n, offsetX) + lift, time);
        piece.Transform.LocalPosition = FrogRow.StonePosition(to, n, offsetX);
        // Pos changes only once the piece is down, so it must be set before the two checks below,
        // which read it.
        piece.Pos = to;
        SoundManager.Instance?.PlaySE("Switch2");
        // TargetPos decides only this vibration; the win goes by group, so pieces of one group may
        // stand in any order.
        if (IsOnFinalTarget(piece)) GameController.Instance?.VibrationPop();
        if (CheckComplete()) Complete();
        else level?.SetInputState(true);
    }

    private IEnumerator CoRefuse(FrogGamePiece piece)
    {
        var level = GameController.Instance?.level;
        level?.SetInputState(false);
        piece.shake?.StartShake(0.2f, 0.03f);
        SoundManager.Instance?.PlaySE("Denied");
        yield return new WaitForSeconds(0.2f);
        level?.SetInputState(true);
    }

    public void Complete()
    {
        SoundManager.Instance?.PlaySE("Solved2");
        if (doorPuzzle != null) doorPuzzle.Complete(1f);
        else GameController.Instance?.level?.Complete();
    }
}
