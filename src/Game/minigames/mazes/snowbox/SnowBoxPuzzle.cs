/*
 * Turns each swipe into at most one MovePlayer call, which decides the whole outcome on cells and
 * leaves the pictures to sequences. The order there is fixed: board edge, then frame, then box,
 * then the hero's own step, and a refusal at any stage leaves the hero's cell unchanged. Box and
 * hero cells are updated before their glides start, so the sequences read the destination from
 * Pos. The frame is held as an offset in cells, from which both IsFrame and the frame's picture
 * position are worked out. CoPlayerMove locks input during the step and either unlocks it or
 * starts the completion.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A swipe-driven push puzzle whose hero stands inside a frame of the board's own size: walking into the
/// frame's top or bottom row slides the whole frame a row that way, walking sideways into it only shakes it.
/// Boxes inside are pushed a cell at a time, never into the frame nor onto the goal; the level is won when
/// the hero reaches the goal cell. No undo and no way to lose.
/// </summary>
public class SnowBoxPuzzle : GameBoard
{
    public SnowBoxPuzzlePlayer? player;
    public List<SnowBoxPuzzleBox> boxes = new();
    public SceneObject? frame;
    public Vector2Int GoalPos;
    public Vector2 touchVec;
    public float touchDetectLen;
    public float pushTime;
    public float moveTime;
    /// <summary>
    /// Set once the current touch has made its move; further dragging is ignored until the next
    /// TouchDown.
    /// </summary>
    public bool isMoved;
    /// <summary>
    /// The cell of the frame's lower left corner. It may lie off the board, since the frame is as
    /// large as the board and slides up and down.
    /// </summary>
    public Vector2Int frameOffset;
    public Vector3 frameDefaultPosition;

    public SnowBoxPuzzle()
    {
        touchDetectLen = 1f;
        pushTime = 0.2f;
        moveTime = 0.2f;
    }

    private static Level? CurrentLevel => GameController.Instance?.level;

    public SnowBoxPuzzleBox? GetBox(Vector2Int pos)
    {
        foreach (var b in boxes)
            if (b.Pos == pos) return b;
        return null;
    }

    /// <summary>
    /// With a grid 8 high and an offset of (0, 1), the frame's rows are 1 and 8. Columns are tested
    /// without regard to the row, so cells above or below the frame in its side columns count as
    /// well.
    /// </summary>
    public bool IsFrame(Vector2Int pos)
        => pos.X == frameOffset.X || pos.X == frameOffset.X + gridSize.X - 1
        || pos.Y == frameOffset.Y || pos.Y == frameOffset.Y + gridSize.Y - 1;

    public void SortObject(SceneObject o, Vector2Int pos) => GameController.Instance?.SortSprites(o, gridSize.Y - pos.Y);

    private bool AnyBoxInRow(int y)
    {
        foreach (var b in boxes)
            if (b.Pos.Y == y) return true;
        return false;
    }

    protected override void Start()
    {
        player = GetComponentInChildren<SnowBoxPuzzlePlayer>();
        boxes = GetComponentsInChildren<SnowBoxPuzzleBox>();
        if (player == null)
        {
            SceneDataWarning.Report(this, nameof(player), "is missing: no SnowBoxPuzzlePlayer under the board; the board takes no input");
            Enabled = false;
            return;
        }
        if (player.sprites.Count < 7)
            SceneDataWarning.Report(player, nameof(player.sprites), $"holds {player.sprites.Count} pictures of 7: the missing stances keep the last picture");
        if (frame == null) SceneDataWarning.Report(this, nameof(frame), "is missing: the frame moves without a picture");
        // The cell is recorded even when it is off the board; such a piece is then neither snapped
        // nor sorted.
        Place(player, p => player.Pos = p);
        foreach (var b in boxes) Place(b, p => b.Pos = p);
        // The frame's position at offset zero; FramePoint adds the offset in tiles to it.
        if (frame != null) frameDefaultPosition = frame.Transform.LocalPosition;
    }

    private void Place(Component piece, Action<Vector2Int> set)
    {
        var cell = PointToGrid(piece.Transform.LocalPosition);
        set(cell);
        if (!IsInBoard(cell))
        {
            SceneDataWarning.Report(piece, "position", $"{piece.Transform.LocalPosition} is off the board; it stays out of play");
            return;
        }
        piece.Transform.LocalPosition = GridToPoint(cell);
        SortObject(piece.SceneObject, cell);
    }

    // ---- swipes, as on the box-pushing board ----

    public override void TouchDown(Vector2 point)
    {
        lastTouchPoint = point;
        touchVec = Vector2.Zero;
        isMoved = false;
    }

    public override void TouchMove(Vector2 point)
    {
        base.TouchMove(point);
        if (isMoved) return;
        // Movement adds up across calls, so a slow drag counts as a swipe once its total is long
        // enough.
        touchVec += deltaTouchMove;
        if (!SwipeDirection.TryGet(touchVec, touchDetectLen, out var v)) return;
        MovePlayer(v);
        isMoved = true;
        touchVec = Vector2.Zero;
    }

    // ---- moves ----

    public virtual void MovePlayer(Vector2Int v)
    {
        if (player == null) return;
        var next = player.Pos + v;
        if (!IsInBoard(next)) return;
        // The leaping picture appears before the outcome is known; the shake and the walk both
        // return to the standing one through UpdateImage.
        player.Leap(v);
        if (IsFrame(next))
        {
            if (v.X != 0)
            {
                StartSequence(CoShake(frame?.Transform, FramePoint(frameOffset), v));
                return;
            }
            if (v.Y > 0 && next.Y == frameOffset.Y + gridSize.Y - 1)
            {
                // Moving up carries the frame's bottom row along, so a box just above that row
                // blocks it. With height 8 and offset 0, the hero stepping into row 7 lifts the
                // bottom row from 0 to 1, and a box in row 1 refuses the move.
                if (AnyBoxInRow(frameOffset.Y + 1))
                {
                    StartSequence(CoShake(frame?.Transform, FramePoint(frameOffset), v));
                    return;
                }
                StartSequence(CoFrameMove(Vector2Int.Up, moveTime));
            }
            else if (v.Y < 0 && next.Y == frameOffset.Y)
            {
                // The mirror case: going down, the top row drops from 7 to 6 in the same example,
                // so a box in row 6 refuses the move.
                if (AnyBoxInRow(frameOffset.Y + gridSize.Y - 2))
                {
                    StartSequence(CoShake(frame?.Transform, FramePoint(frameOffset), v));
                    return;
                }
                StartSequence(CoFrameMove(Vector2Int.Down, moveTime));
            }
            else return;
        }
        if (GetBox(next) is { } box)
        {
            var dest = next + v;
            // Only one box can be pushed at a time: a second box behind it refuses the push just
            // as the edge, the frame or the goal does.
            if (!IsInBoard(dest) || IsFrame(dest) || dest == GoalPos || GetBox(dest) != null)
            {
                StartSequence(CoShake(box.Transform, GridToPoint(box.Pos), v));
                return;
            }
            box.Pos = dest;
            StartSequence(CoBoxMove(box, moveTime));
        }
        CancelTouch();
        player.Pos = next;
        StartSequence(CoPlayerMove(v, moveTime));
    }

    private Vector3 FramePoint(Vector2Int offset)
        => frameDefaultPosition + new Vector3(tileSize.X * offset.X, tileSize.Y * offset.Y, 0);

    public virtual IEnumerator CoFrameMove(Vector2Int dir, float time)
    {
        var from = FramePoint(frameOffset);
        // The start point is taken before this change and the end point after it. The offset moves
        // even without a frame picture, so the rules still hold.
        frameOffset += dir;
        var to = FramePoint(frameOffset);
        CurrentLevel?.PlaySEInList("Push");
        if (frame != null)
        {
            var t = frame.Transform;
            // Only x and y glide; the frame keeps its own depth.
            float z = t.LocalPosition.Z;
            yield return Glide(f =>
            {
                var p = Vector3.Lerp(from, to, Maths.Clamp01(f));
                t.LocalPosition = new Vector3(p.X, p.Y, z);
            }, time);
        }
        player?.UpdateImage(dir);
    }

    public virtual IEnumerator CoBoxMove(SnowBoxPuzzleBox box, float time)
    {
        CurrentLevel?.PlaySEInList("Push");
        var t = box.Transform;
        var from = t.LocalPosition;
        var to = GridToPoint(box.Pos);
        yield return Glide(f => t.LocalPosition = Vector3.Lerp(from, to, Maths.Clamp01(f)), time);
        SortObject(box.SceneObject, box.Pos);
    }

    public virtual IEnumerator CoPlayerMove(Vector2Int dir, float time)
    {
        var lv = CurrentLevel;
        var p = player!;
        // Input stays off for the whole glide. On the goal cell it is not turned back on, so no
        // swipe can interrupt the completion.
        lv?.SetInputState(false);
        lv?.PlaySound("Landing2");
        var t = p.Transform;
        var from = t.LocalPosition;
        var to = GridToPoint(p.Pos);
        yield return Glide(f => t.LocalPosition = Vector3.Lerp(from, to, Maths.Clamp01(f)), time);
        SortObject(p.SceneObject, p.Pos);
        p.UpdateImage(dir);
        if (p.Pos == GoalPos) StartSequence(CoComplete());
        else lv?.SetInputState(true);
    }

    /// <summary>The refused push: a sweat drop, "NoPush", the picture nudged a quarter cell and put back.</summary>
    private IEnumerator CoShake(Transform? target, Vector3 home, Vector2Int dir)
    {
        player?.character?.ShowSweat(0.5f);
        CurrentLevel?.PlaySEInList("NoPush");
        if (target != null)
        {
            float z = target.LocalPosition.Z;
            // The nudge starts from the given home point, not from where the picture is now, so
            // overlapping shakes cannot push it away from its cell.
            target.LocalPosition = new Vector3(home.X + 0.25f * dir.X, home.Y + 0.25f * dir.Y, z);
            yield return new WaitForSeconds(0.2f);
            target.LocalPosition = new Vector3(home.X, home.Y, z);
        }
        else yield return new WaitForSeconds(0.2f);
        player?.UpdateImage(dir);
    }

    private IEnumerator CoComplete()
    {
        var p = player!;
        GameController.Instance?.SetSpriteSortingLayer(p.SceneObject, "Front");
        p.Joy();
        GameController.Instance?.PlayCompleteSound();
        p.character?.dead?.Dead(1f, 0f, false);
        // Matches the one second given to Dead, so the level completes after the hero's exit
        // effect has had its time.
        yield return new WaitForSeconds(1f);
        CurrentLevel?.Complete();
    }

    private static IEnumerator Glide(Action<float> step, float time) => TimedStep.Run(time, step);
}
