using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The box-pushing board: one hero walks a cell per swipe and pushes the one piece in front of it; the board
/// keeps a snapshot after every move for undo, and the level completes once every cup stands on a target.
/// The variants of the family (several heroes, castle, chapter 7, chapter 0) and the bonus levels' stored
/// stages derive from it and replace its virtual operations, so their order and the snapshot fields are fixed.
/// </summary>
public class Sokoban : GameBoard
{
    public SokobanPlayer? player;
    public List<SokobanObstacle> obstacles = new();
    public List<SokobanTarget> targets = new();
    public Vector2 touchVec;
    public bool isMoved;
    public float touchDetectLen;
    public float repeatDetectLen;
    public float moveTime;
    public List<SokobanHistory> histories = new();
    public int historyIndex;

    public Sokoban()
    {
        touchDetectLen = 1f;
        repeatDetectLen = 2f;
        moveTime = 0.1f;
    }

    protected static Level? CurrentLevel => GameController.Instance?.level;

    // ---- queries ----

    public SokobanObstacle? GetObstacle(Vector2Int pos)
    {
        foreach (var o in obstacles)
            if (!o.IsDead && o.Pos == pos) return o;
        return null;
    }

    public SokobanObstacle? GetObstacleById(int id)
    {
        foreach (var o in obstacles)
            if (o.id == id) return o;
        return null;
    }

    public SokobanTarget? GetTarget(Vector2Int pos)
    {
        foreach (var t in targets)
            if (t.Pos == pos) return t;
        return null;
    }

    public bool IsObjectOrPlayer(Vector2Int pos) => (player != null && player.Pos == pos) || GetObstacle(pos) != null;

    public void AddObstacle(SokobanObstacle obstacle) => obstacles.Add(obstacle);

    public void AddTarget(SokobanTarget target) => targets.Add(target);

    public void UpdateTargetHighlight()
    {
        foreach (var t in targets) t.ShowHighlight(GetObstacle(t.Pos) != null);
    }

    public void CheckAndDoComplete()
    {
        if (CheckComplete()) Complete();
    }

    // ---- the start hook ----

    protected override void Start()
    {
        player = GetComponentInChildren<SokobanPlayer>();
        if (player == null)
        {
            // Nothing to move: the board stays still rather than failing in the middle of a frame.
            SceneDataWarning.Report(this, nameof(player), "is missing: no SokobanPlayer under the board; the board takes no input");
            Enabled = false;
            return;
        }
        PlacePiece(player, p => player.SetPos(p, this, true), p => player.SetPos(p, this, false));
        obstacles = GetComponentsInChildren<SokobanObstacle>();
        for (int i = 0; i < obstacles.Count; i++)
        {
            var o = obstacles[i];
            PlacePiece(o, p => o.SetPos(p, this, true), p => o.SetPos(p, this, false));
            o.id = i + 1;
        }
        targets = GetComponentsInChildren<SokobanTarget>();
        foreach (var t in targets) PlacePiece(t, p => t.SetPos(p, this, true), p => t.SetPos(p, this, false));
        histories = new List<SokobanHistory>();
        historyIndex = 0;
        SaveHistory();
    }

    /// <summary>Places a scene piece on the cell under its local position. One off the board keeps its picture
    /// where the scene put it and its cell (-1, -1), which no move reaches.</summary>
    protected void PlacePiece(Component piece, Action<Vector2Int> place, Action<Vector2Int> placeOff)
    {
        var cell = PointToGrid(piece.Transform.LocalPosition);
        if (IsInBoard(cell))
        {
            place(cell);
            return;
        }
        SceneDataWarning.Report(piece, "position", $"{piece.Transform.LocalPosition} is off the {gridSize.X}x{gridSize.Y} board; it stays out of play");
        placeOff(cell);
    }

    // ---- swipes ----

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
        touchVec += deltaTouchMove;
        if (!SwipeDirection.TryGet(touchVec, touchDetectLen, out var v)) return;
        MovePlayer(v);
        // One attempt per touch, whether or not it moved anything.
        isMoved = true;
        touchVec = Vector2.Zero;
    }

    // ---- moves ----

    /// <summary>Faces the hero along a horizontal move: identity to the right, mirrored to the left.</summary>
    protected static void Face(Transform t, Vector2Int v)
    {
        if (v.X > 0) t.LocalRotation = Quaternion.Identity;
        else if (v.X < 0) t.LocalRotation = Quaternion.Euler(0, 180, 0);
    }

    public virtual void MovePlayer(Vector2Int v)
    {
        if (player == null) return;
        Face(player.Transform, v);
        var next = player.Pos + v;
        if (!IsInBoard(next)) return;
        var o = GetObstacle(next);
        if (o != null)
        {
            if (o.type == SokobanObstacle.Type.Wall) return;
            var beyond = next + v;
            if (!IsInBoard(beyond) || GetObstacle(beyond) != null) return;
            SetSwitchAt(o.Pos, false);
            SetSwitchAt(beyond, true);
            o.SetPos(beyond, this, false);
            StartSequence(CoObstacleMove(o, moveTime));
        }
        SetSwitchAt(player.Pos, false);
        SetSwitchAt(next, true);
        CancelTouch();
        player.SetPos(next, this, false);
        StartSequence(CoPlayerMove(moveTime));
        SaveHistory();
    }

    /// <summary>The floor switch at a cell (if any) drives its target and shows its state.</summary>
    private void SetSwitchAt(Vector2Int pos, bool on)
    {
        if (GetTarget(pos) is not SokobanSwitch s) return;
        s.switchTarget?.SetOn(on);
        s.UpdateView(on);
    }

    public virtual IEnumerator CoPlayerMove(float time)
    {
        var lv = CurrentLevel;
        lv?.SetInputState(false);
        lv?.PlaySound("Landing2");
        var p = player!;
        yield return CoGlide(p.Transform, GridToPoint(p.Pos), time);
        p.SetPos(p.Pos, this, true);
        if (CheckComplete()) Complete();
        else lv?.SetInputState(true);
    }

    public virtual IEnumerator CoObstacleMove(SokobanObstacle o, float time)
    {
        CurrentLevel?.PlaySEInList("Push");
        yield return CoGlide(o.Transform, GridToPoint(o.Pos), time);
        o.SetPos(o.Pos, this, true);
        if (o.type != SokobanObstacle.Type.Cup) yield break;
        if (GetTarget(o.Pos) is { } t)
        {
            t.IsHighlight = true;
            GameController.Instance?.SoundAndVibration("SwitchOn", Vibration.Mode.Peek);
            t.highlight?.StartHighlight();
        }
        UpdateTargetHighlight();
    }

    /// <summary>Moves a piece's picture in board-local space from where it is to <paramref name="end"/>, linearly.</summary>
    protected IEnumerator CoGlide(Transform t, Vector3 end, float time)
    {
        var start = t.LocalPosition;
        return TimedStep.Run(time, f => t.LocalPosition = Vector3.Lerp(start, end, Maths.Clamp01(f)));
    }

    // ---- history ----

    public virtual void SaveHistory()
    {
        if (player == null) return;
        var h = new SokobanHistory
        {
            player = new SokobanHistoryNode { Pos = player.Pos },
            HasSword = player.HasSword,
        };
        foreach (var o in obstacles) h.obstacles.Add(new SokobanHistoryNode { Pos = o.Pos, id = o.id, IsDead = o.IsDead });
        if (historyIndex < histories.Count) histories.RemoveRange(historyIndex, histories.Count - historyIndex);
        histories.Add(h);
        historyIndex++;
    }

    public virtual void SetBoardWithHistory(SokobanHistory h)
    {
        if (player == null) return;
        player.SetPos(h.player.Pos, this, true);
        player.SetSword(h.HasSword);
        foreach (var node in h.obstacles)
        {
            var o = GetObstacleById(node.id);
            if (o == null) continue;
            o.SetPos(node.Pos, this, true);
            o.SetDead(node.IsDead, false);
        }
        UpdateTargetHighlight();
    }

    public virtual void Undo()
    {
        var lv = CurrentLevel;
        if ((lv != null && lv.disableInput) || historyIndex <= 1) return;
        lv?.PlaySound("Cancel");
        historyIndex -= 1;
        SetBoardWithHistory(histories[historyIndex - 1]);
    }

    // ---- result ----

    public virtual bool CheckComplete()
    {
        foreach (var o in obstacles)
            if (o.type == SokobanObstacle.Type.Cup && GetTarget(o.Pos) == null) return false;
        return true;
    }

    public virtual void Complete() => CurrentLevel?.Complete();
}
