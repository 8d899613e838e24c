using System.Collections;
using Kestrune.Engine;
using Morvane.Data;
using Platform;

namespace Morvane;

/// <summary>
/// The ice maze: a swipe sends the selected hero sliding until snow, a piece, a hole or the edge stops it.
/// Heroes push ice blocks (and the one enemy kind that slides), take swords and keys, open doors, beat enemies
/// with a sword and leave by the stairs; the level completes when every hero has left and fails on a fall or a
/// lost fight. The bonus levels' stored stages derive from this board and build the same fields themselves, so
/// the fields, their order and the virtual operations are fixed.
/// </summary>
public class IceMaze : GameBoard
{
    public Vector2Int BoardSize;
    public List<IceMazeObject> objects = new();
    public IceMazePlayer? currentPlayer;
    public float moveDetectLen;
    public List<int> floorData = new();
    public List<IceMazePlayer> players = new();
    public int playerIndex;
    public Vector2 moveVec;

    public const float StepTime = 0.15f;

    // Every slide and glide in flight. Input comes back only when the last of them ends, so a swipe never
    // meets a piece whose cell is still changing (a pushed hero, block or enemy gliding on after the pusher's bump).
    private int runningMoves;
    // A fall, a lost fight or the completion has begun: input stays off for good.
    private bool isOver;

    public IceMaze() => moveDetectLen = 2f;

    protected static Level? CurrentLevel => GameController.Instance?.level;

    // ---- queries ----

    /// <summary>The floor of a cell; a cell the scene's list does not reach is plain ice (warned about at the start).</summary>
    public IceMazeData.FloorType GetFloorData(Vector2Int pos)
    {
        int i = BoardSize.X * pos.Y + pos.X;
        return i >= 0 && i < floorData.Count ? (IceMazeData.FloorType)floorData[i] : IceMazeData.FloorType.Normal;
    }

    public IceMazeObject? GetObject(Vector2Int pos)
    {
        foreach (var o in objects)
            if (o != null && !o.IsDead && o.Pos == pos) return o;
        return null;
    }

    public IceMazePlayer? GetPlayer(Vector2Int pos)
    {
        foreach (var p in players)
            if (p != null && !p.IsExit && p.Pos == pos) return p;
        return null;
    }

    public override bool IsInBoard(Vector2Int pos) => pos.X >= 0 && pos.X < BoardSize.X && pos.Y >= 0 && pos.Y < BoardSize.Y;

    // ---- the start hook ----

    protected override void Start()
    {
        objects = GetComponentsInChildren<IceMazeObject>();
        foreach (var o in objects)
        {
            o.Pos = PointToGrid(o.Transform.LocalPosition);
            o.Transform.LocalPosition = GridToPoint(o.Pos);
            o.SortOrder();
            if (!IsInBoard(o.Pos))
                SceneDataWarning.Report(o, "position", $"{o.Pos} is off the {BoardSize.X}x{BoardSize.Y} board");
        }
        players = new List<IceMazePlayer>();
        foreach (var o in objects)
            if (o.type == IceMazeData.Type.Player && o is IceMazePlayer p) players.Add(p);
        playerIndex = 0;
        currentPlayer = players.Count > 0 ? players[0] : null;
        if (currentPlayer == null)
            SceneDataWarning.Report(this, nameof(players), "is empty: no IceMazePlayer of type Player under the board; swipes move nothing");
        int cells = BoardSize.X * BoardSize.Y;
        if (floorData.Count < cells)
            SceneDataWarning.Report(this, nameof(floorData), $"holds {floorData.Count} cells for a {BoardSize.X}x{BoardSize.Y} board; the missing cells are ice");
    }

    // ---- selection ----

    public void SetCurrentPlayer(IceMazePlayer player)
    {
        currentPlayer?.Select(false);
        currentPlayer = player;
        player.Select(true);
    }

    public virtual bool SwitchPlayer()
    {
        foreach (var p in players)
        {
            if (p == null || p.IsExit) continue;
            if (p == currentPlayer) return false;
            SetCurrentPlayer(p);
            return true;
        }
        return false;
    }

    public virtual bool IsComplete()
    {
        foreach (var p in players)
            if (p != null && !p.IsExit) return false;
        return true;
    }

    public virtual void Complete()
    {
        isOver = true;
        StartSequence(CoComplete());
    }

    public void EndTurn() => CurrentLevel?.SetInputState(true);

    public void SetPlayerAnimIdle(IceMazePlayer player) => player.SetIdle();

    // ---- swipes ----

    public override void TouchDown(Vector2 point)
    {
        lastTouchPoint = point;
        moveVec = Vector2.Zero;
        var p = GetPlayer(PointToGrid(new Vector3(point.X, point.Y, 0)));
        if (p != null && p != currentPlayer) SetCurrentPlayer(p);
    }

    public override void TouchMove(Vector2 point)
    {
        deltaTouchMove = point - lastTouchPoint;
        lastTouchPoint = point;
        moveVec += deltaTouchMove;
        float ax = MathF.Abs(moveVec.X), ay = MathF.Abs(moveVec.Y);
        Vector2Int v;
        if (ax >= moveDetectLen && ax >= ay) v = moveVec.X > 0 ? Vector2Int.Right : Vector2Int.Left;
        else if (ay >= ax && ay >= moveDetectLen) v = moveVec.Y > 0 ? Vector2Int.Up : Vector2Int.Down;
        else return;
        if (currentPlayer == null)
        {
            isTouching = false;
            return;
        }
        StartSequence(Tracked(CoPlayerMove(currentPlayer, v)));
    }

    /// <summary>Counts a move while it runs; the last one to end gives the input back unless the game is over.</summary>
    private IEnumerator Tracked(IEnumerator move)
    {
        runningMoves++;
        yield return move;
        runningMoves--;
        if (runningMoves == 0 && !isOver) CurrentLevel?.SetInputState(true);
    }

    // ---- the slide ----

    public IEnumerator CoPlayerMove(IceMazePlayer player, Vector2Int v)
    {
        isTouching = false;
        CurrentLevel?.SetInputState(false);
        IceMazeObject? enemy = null;
        int count = 0;
        while (true)
        {
            if (v.X > 0) player.Transform.LocalRotation = Quaternion.Identity;
            else if (v.X < 0) player.Transform.LocalRotation = Quaternion.Euler(0f, 180f, 0f);
            var next = player.Pos + v;
            var o = GetObject(next);
            bool glide = false;
            switch (o?.type)
            {
                case null:
                    glide = true;
                    break;
                case IceMazeData.Type.Player:
                    if (o is IceMazePlayer other) StartSequence(Tracked(CoPlayerMove(other, v)));
                    break;
                case IceMazeData.Type.Wall:
                    break;
                case IceMazeData.Type.IceBlock:
                    StartSequence(Tracked(CoObjectMove(o, v, false)));
                    break;
                case IceMazeData.Type.Sword:
                    glide = o.typeId == player.typeId && !player.HasSword;
                    break;
                case IceMazeData.Type.Door:
                    if (player.HasKey) yield return CoOpenDoor(player, o);
                    break;
                case IceMazeData.Type.Enemy:
                    if (player.HasSword) enemy = o;
                    else if (o.typeId == 1) StartSequence(Tracked(CoObjectMove(o, v, false)));
                    else
                    {
                        isOver = true;
                        StartSequence(CoLose(player));
                        yield break;
                    }
                    break;
                default:
                    glide = true;
                    break;
            }
            if (!glide) break;

            count++;
            if (count == 1) SoundManager.Instance?.PlaySE("Rub", false);
            var from = GridToPoint(player.Pos);
            var to = GridToPoint(next);
            // The hero holds its new cell while it glides there.
            player.Pos = next;
            player.SortOrder();
            yield return Glide(player.Transform, from, to, StepTime);
            if (!IsInBoard(next))
            {
                isOver = true;
                StartSequence(CoFall(player));
                yield break;
            }
            switch (o?.type)
            {
                case IceMazeData.Type.Sword:
                    player.HasSword = true;
                    player.SetIdle();
                    yield return CoGetSword(player, o);
                    break;
                case IceMazeData.Type.Key:
                    player.HasKey = true;
                    player.SetIdle();
                    yield return CoGetKey(player, o);
                    break;
                case IceMazeData.Type.Stairs:
                    player.Exit();
                    if (IsComplete())
                    {
                        Complete();
                        yield break;
                    }
                    // Another hero takes over at once; when the hero that left was not the selected one, the
                    // selection stays and the hero only stops here.
                    if (SwitchPlayer()) yield break;
                    goto stop;
            }
            var floor = GetFloorData(next);
            if (floor == IceMazeData.FloorType.Snow) break;
            if (floor == IceMazeData.FloorType.Hole)
            {
                isOver = true;
                StartSequence(CoFall(player));
                yield break;
            }
        }
        stop:
        var s = GridToPoint(player.Pos);
        var bump = s + new Vector3(v.X, v.Y, 0) * 0.2f;
        if (GameController.Instance is { } gc)
        {
            yield return gc.CoMoveAction(player.Transform, s, bump, 0.05f, true);
            yield return gc.CoMoveAction(player.Transform, bump, s, 0.05f, true);
        }
        if (enemy != null) yield return CoAttack(player, enemy);
        SoundManager.Instance?.PlaySE("Landing2", false);
    }

    /// <summary>A pushed ice block or sliding enemy: it runs on until a piece, snow, a hole or the edge.</summary>
    public IEnumerator CoObjectMove(IceMazeObject o, Vector2Int v, bool isFirstMove)
    {
        var target = o.Pos + v;
        IceMazeObject? hit = null;
        bool dead = false;
        while (true)
        {
            if (!IsInBoard(target) || GetFloorData(target) == IceMazeData.FloorType.Hole)
            {
                dead = true;
                break;
            }
            if (GetObject(target) is { } q)
            {
                hit = q;
                target -= v;
                break;
            }
            if (GetFloorData(target) == IceMazeData.FloorType.Snow) break;
            target += v;
        }
        var from = GridToPoint(o.Pos);
        var to = GridToPoint(target);
        float dx = target.X - o.Pos.X, dy = target.Y - o.Pos.Y;
        float distance = MathF.Sqrt(dx * dx + dy * dy);
        // The piece holds its new cell while it glides there.
        o.Pos = target;
        o.SortOrder();
        yield return Glide(o.Transform, from, to, StepTime * distance);
        if (dead) o.Dead();
        else if (hit is { type: IceMazeData.Type.IceBlock })
        {
            CurrentLevel?.PlaySEInList("PushOut");
            StartSequence(Tracked(CoObjectMove(hit, v, false)));
        }
        else if (hit != null) CurrentLevel?.PlaySEInList("Hit");
    }

    private static IEnumerator Glide(Transform t, Vector3 from, Vector3 to, float time)
    {
        if (time > 0f && GameController.Instance is { } gc)
            yield return gc.CoTimeAction(time, f => t.LocalPosition = Vector3.Lerp(from, to, Math.Clamp(f, 0f, 1f)));
        t.LocalPosition = to;
    }

    // ---- short sequences ----

    public IEnumerator CoGetSword(IceMazePlayer player, IceMazeObject o)
    {
        SoundManager.Instance?.PlaySE("Solved", false);
        o.Dead();
        player.SetIdle();
        yield return null;
    }

    public IEnumerator CoGetKey(IceMazePlayer player, IceMazeObject o)
    {
        SoundManager.Instance?.PlaySE("Solved", false);
        o.Dead();
        player.SetIdle();
        yield return null;
    }

    public IEnumerator CoAttack(IceMazePlayer player, IceMazeObject enemy)
    {
        yield return player.CoAttack(enemy);
        player.HasSword = false;
        player.SetIdle();
    }

    public IEnumerator CoOpenDoor(IceMazePlayer player, IceMazeObject door)
    {
        SoundManager.Instance?.PlaySE("DoorClose", false);
        door.IsDead = true;
        door.GetComponentInChildren<SimpleAnimationController>()?.PlayAnimSimple("Open");
        door.GetComponentInChildren<NoiseDead>()?.Dead(0.5f, 0f, false);
        yield return new WaitForSeconds(0.5f);
        player.HasKey = false;
        player.SetIdle();
    }

    public IEnumerator CoFall(IceMazePlayer player)
    {
        SoundManager.Instance?.PlaySE("Surprise", false);
        yield return player.CoFall(1f);
        CurrentLevel?.FailAndReloadLevel();
    }

    public IEnumerator CoLose(IceMazePlayer player)
    {
        SoundManager.Instance?.PlaySE("Sword4", false);
        yield return player.CoLose(1f);
        CurrentLevel?.FailAndReloadLevel();
    }

    public IEnumerator CoComplete()
    {
        SoundManager.Instance?.PlaySE("Solved2", false);
        yield return new WaitForSeconds(1f);
        CurrentLevel?.Complete();
    }
}
