/*
 * Turns touches on a grid into chains of slides and decides when the level ends. Start gathers and
 * places the child pieces, the touch handlers choose a hero and a direction, and CoMove finds
 * where a slide stops and plays it. A strike hands over to a new CoMove for the struck piece, so
 * only the last link of a chain calls CheckFinish. Touch launches stay blocked through
 * disableInput until that link finds the board undecided.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The ice push-out puzzle: a swipe launches the selected hero, which slides until it strikes a piece; a struck
/// hero or enemy slides on in its turn, a wall stops the slide, and a piece that slides onto a hole or off the
/// board falls. Every enemy fallen wins the level; a fallen hero loses it. The bonus levels' stored stages derive
/// from this board and build the pieces themselves, so the fields and the start hook stay as they are.
/// </summary>
public class IcePushOutPuzzle : GameBoard
{
    public List<IcePushOutPiece> pieces = new();
    public List<IcePushOutPiece> players = new();
    public IcePushOutPiece? player;
    public bool disableInput;
    public Vector2 touchVec;
    public bool isMoved;
    public float touchDetectLen;
    public float speed;
    public bool isComplete;

    public IcePushOutPuzzle()
    {
        speed = 2f;
        // Above zero, so a touch that does not travel never launches anyone.
        touchDetectLen = 1f;
    }

    protected static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        pieces = GetComponentsInChildren<IcePushOutPiece>();
        players = pieces.FindAll(p => p.type == IcePushOutPiece.Type.Player);
        foreach (var p in pieces) p.Init(this);
        foreach (var p in players) p.Select(p == player);
        if (player == null)
            SceneDataWarning.Report(this, nameof(player), "is not set: no hero is selected until one is tapped");
        if (touchDetectLen <= 0f)
            SceneDataWarning.Report(this, nameof(touchDetectLen), $"is {touchDetectLen}; a launch still needs the finger to travel");
        foreach (var p in pieces)
            if (!IsInBoard(p.Pos)) SceneDataWarning.Report(p, "position", $"is off the {gridSize.X}x{gridSize.Y} board");
    }

    /// <summary>
    /// Returns the first live piece on the cell, or null. A sliding piece is still found at its
    /// starting cell, since CoMove writes Pos only on landing.
    /// </summary>
    public IcePushOutPiece? GetPiece(Vector2Int pos)
    {
        foreach (var p in pieces)
            if (p != null && !p.IsDead && p.Pos == pos) return p;
        return null;
    }

    public void SelectPlayer(IcePushOutPiece piece)
    {
        player = piece;
        foreach (var p in players) p.Select(p == player);
    }

    public void Move(Vector2Int direction)
    {
        if (player == null) return;
        isMoved = true;
        disableInput = true;
        StartSequence(CoMove(player, direction, true));
    }

    public override void TouchDown(Vector2 point)
    {
        lastTouchPoint = point;
        if (disableInput) return;
        isMoved = false;
        touchVec = Vector2.Zero;
        var p = GetPiece(PointToGrid(new Vector3(point.X, point.Y, 0)));
        if (p == null || p.type != IcePushOutPiece.Type.Player || p == player) return;
        player?.Select(false);
        player = p;
        p.Select(true);
        SoundManager.Instance?.PlaySE("SwitchOn", false);
    }

    public override void TouchMove(Vector2 point)
    {
        deltaTouchMove = point - lastTouchPoint;
        lastTouchPoint = point;
        // After a launch isMoved stays true until a TouchDown with input on, so one touch launches
        // at most once and a press begun during a slide launches nothing.
        if (disableInput || isMoved) return;
        touchVec += deltaTouchMove;
        float ax = MathF.Abs(touchVec.X), ay = MathF.Abs(touchVec.Y);
        // A launch needs real travel, whatever length the scene sets.
        if (ax < touchDetectLen && ay < touchDetectLen) return;
        if (ax == 0f && ay == 0f) return;
        if (player == null) return;
        isMoved = true;
        disableInput = true;
        // The longer axis wins and a tie goes sideways: (3, -3) gives Right, (1, -2) gives Down.
        Vector2Int v = ax >= ay ? (touchVec.X > 0 ? Vector2Int.Right : Vector2Int.Left) : (touchVec.Y > 0 ? Vector2Int.Up : Vector2Int.Down);
        StartSequence(CoMove(player, v, true));
        touchVec = Vector2.Zero;
    }

    /// <summary>
    /// The step v must be one cell and not zero, or the search would find the piece itself as its
    /// obstacle. With v Right, a piece at (1, 2) and a wall at (5, 2), the target steps to x 5,
    /// backs off to 4, and the slide takes 3 / speed seconds.
    /// </summary>
    public IEnumerator CoMove(IcePushOutPiece piece, Vector2Int v, bool isFirstMove)
    {
        var target = piece.Pos + v;
        IcePushOutPiece? hit = null;
        bool dead = false;
        while (true)
        {
            if (!IsInBoard(target))
            {
                // The target stays one cell beyond the edge, so the piece slides off the board
                // before it falls.
                dead = true;
                break;
            }
            var q = GetPiece(target);
            if (q == null)
            {
                target += v;
                continue;
            }
            hit = q;
            if (q.type == IcePushOutPiece.Type.Hole) dead = true;
            else target -= v;
            break;
        }
        float dx = target.X - piece.Pos.X, dy = target.Y - piece.Pos.Y;
        float time = MathF.Sqrt(dx * dx + dy * dy) / speed;
        var from = GridToPoint(piece.Pos);
        var to = GridToPoint(target);
        if (time > 0f && GameController.Instance is { } gc)
            yield return gc.CoTimeAction(time, f => piece.Transform.LocalPosition = Vector3.Lerp(from, to, Math.Clamp(f, 0f, 1f)));
        piece.Transform.LocalPosition = to;
        piece.Pos = target;
        piece.UpdateDepth();
        // Dead sets IsDead at once and plays the fall in its own sequence, so CheckFinish below
        // already counts this piece.
        if (dead) piece.Dead();
        else if (hit != null && hit.EnableMove)
        {
            // A struck piece with no room to move passes the blow on silently; only the launched
            // hero sounds without moving.
            if (time > 0f || isFirstMove) CurrentLevel?.PlaySEInList("PushOut");
            StartSequence(CoMove(hit, v, false));
            // Leaves input off and the board unchecked, because the struck piece's sequence now
            // carries both duties.
            yield break;
        }
        else if (hit is { type: IcePushOutPiece.Type.Wall }) CurrentLevel?.PlaySEInList("Hit");
        if (!CheckFinish()) disableInput = false;
    }

    /// <summary>
    /// Returns true once the board is decided, which keeps input off. A fallen hero is looked for
    /// before the enemies are counted, and a board without enemies is won by the first chain that
    /// drops no hero.
    /// </summary>
    public bool CheckFinish()
    {
        foreach (var p in players)
            if (p != null && p.IsDead)
            {
                // One second outlasts the fall animation, which takes FallTime, 0.5 seconds.
                GameController.Instance?.DelayedAction(() => CurrentLevel?.FailAndReloadLevel(), 1f);
                return true;
            }
        foreach (var p in pieces)
            if (p != null && p.type == IcePushOutPiece.Type.Enemy && !p.IsDead) return false;
        if (!isComplete)
        {
            isComplete = true;
            StartSequence(CoComplete());
        }
        return true;
    }

    public IEnumerator CoComplete()
    {
        CurrentLevel?.SetInputState(false);
        yield return new WaitForSeconds(1f);
        foreach (var p in players)
        {
            p.selector?.SetActive(false);
            p.anim?.PlayAnimSimple("Win");
        }
        CurrentLevel?.Complete();
    }
}
