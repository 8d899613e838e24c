/*
 * Runs a puzzle board on which single-finger swipes step the hero and a two-finger twist turns the
 * middle. Swipes go from TouchMove to MovePlayer, which starts either CoPlayerMove or CoBattle;
 * both hold level input off and give it back only when play goes on. The twist is read in Update,
 * which turns the board freely and, once the second finger is gone, calls FixRotation to snap it
 * to a quarter turn. Board cells keep their grid positions through a turn; instead rotationState
 * converts swipe directions and gives the outside cells new positions. The hero and the objects
 * store just a grid position and are put on the matching cell's transform while the board turns.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The rotation floor: a board whose middle turns by quarter turns under a two-finger twist, and a hero moved a cell
/// at a time by swipes. The entry and the goal stand outside and join the board where a board cell meets them. A
/// sword beats one enemy, the key opens the door of the goal; the unlocked goal completes the level, an enemy met
/// without a sword fails it.
/// </summary>
public class RotationFloor : GameBoard
{
    public List<RotationFloorCell> cells = new();
    public List<RotationFloorObject> objects = new();
    public RotationFloorPlayer? player;
    /// <summary>
    /// One flag per board cell at index x + y × width; a false or missing flag makes a hole.
    /// </summary>
    public List<bool> boardData = new();
    public Vector2 touchVec;
    public bool isMoved;
    public float touchDetectLen = 0.5f;
    public float moveTime = 0.1f;
    public Transform? rotationBoard;
    public float lastAngle;
    public bool isMultiTouching;
    /// <summary>
    /// Quarter turns of the board at the last snap, 0 to 3, counted in the direction of growing Z
    /// angle.
    /// </summary>
    public int rotationState;
    public RotationFloorCell? GoalCell;
    public bool IsGoalUnlocked;
    public NoiseDead? doorDead;
    /// <summary>
    /// True while the snap runs; Update ignores the twist until it is cleared.
    /// </summary>
    public bool isSmoothRotating;

    private Sequence? snapSequence;

    protected static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        cells = GetComponentsInChildren<RotationFloorCell>(true);
        if (boardData.Count < gridSize.X * gridSize.Y)
            SceneDataWarning.Report(this, nameof(boardData), $"holds {boardData.Count} flags for a {gridSize.X}x{gridSize.Y} board; the cells without one are holes");
        foreach (var c in cells)
        {
            c.InitGame(this);
            if (c.IsOutsideBoard) continue;
            int k = c.Pos.X + c.Pos.Y * gridSize.X;
            c.SetActive(IsInBoard(c.Pos) && k < boardData.Count && boardData[k]);
        }
        // Comes after the loop because a stub shows only if the neighbour is active, so the flags
        // of all cells must be set first.
        UpdatePath(true);
        player ??= GetComponentInChildren<RotationFloorPlayer>(true);
        if (player != null)
        {
            player.controller = this;
            player.Pos = PointToGrid(player.Transform.LocalPosition);
        }
        else SceneDataWarning.Report(this, nameof(player), "is not set and no hero stands under the board; swipes move nothing");
        objects = GetComponentsInChildren<RotationFloorObject>(true);
        foreach (var o in objects)
        {
            o.controller = this;
            o.Pos = PointToGrid(o.Transform.LocalPosition);
            // Puts the object exactly on its cell's grid point, wherever in the cell the scene
            // placed it.
            o.Transform.LocalPosition = GridToPoint(o.Pos);
        }
    }

    /// <summary>Floors, so an outside cell at -1 stays outside instead of landing on cell 0; no bounds test.</summary>
    public override Vector2Int PointToGrid(Vector3 point)
    {
        var o = OriginPoint;
        // Half a tile is added because cell 0 is centred on the origin. With a tile of 1, a point
        // 1 left of the origin gives floor(-0.5) = -1, where a plain cast would give 0.
        return new Vector2Int(
            (int)MathF.Floor((point.X - o.X + tileSize.X / 2f) / tileSize.X),
            (int)MathF.Floor((point.Y - o.Y + tileSize.Y / 2f) / tileSize.Y));
    }

    /// <summary>
    /// Returns holes too, since they stay in the list; callers that need a cell to stand on ask
    /// IsData.
    /// </summary>
    public RotationFloorCell? GetCell(Vector2Int pos)
    {
        foreach (var c in cells)
            if (c.Pos == pos) return c;
        return null;
    }

    public RotationFloorObject? GetObject(Vector2Int pos)
    {
        // Dead objects stay in the list but are passed over, so a beaten enemy or a taken key is
        // not met again.
        foreach (var o in objects)
            if (!o.IsDead && o.Pos == pos) return o;
        return null;
    }

    public bool IsData(Vector2Int pos, bool isIncludeOutsideCell)
        => GetCell(pos) is { IsActive: true } c && (!c.IsOutsideBoard || isIncludeOutsideCell);

    /// <summary>
    /// False cuts the stubs between board and outside cells while the board turns; true joins them
    /// again at rest.
    /// </summary>
    public void UpdatePath(bool isConnectOutside)
    {
        foreach (var c in cells) c.UpdatePath(isConnectOutside);
    }

    // ---- swipes ----

    public override void TouchDown(Vector2 point)
    {
        base.TouchDown(point);
        touchVec = Vector2.Zero;
        isMoved = false;
    }

    public override void TouchMove(Vector2 point)
    {
        if (InputManager.Instance is { IsMultiTouch: true })
        {
            CancelTouch();
            return;
        }
        base.TouchMove(point);
        // One touch gives at most one step: isMoved stays set until the next TouchDown, even if
        // the step was refused.
        if (isMoved) return;
        touchVec += deltaTouchMove;
        // Waits until one axis has gathered touchDetectLen; the longer axis then decides, and a
        // tie counts as horizontal. With 0.5, (0.4, 0.3) does nothing yet and (0.4, -0.6) is a
        // swipe down.
        if (MathF.Abs(touchVec.X) < touchDetectLen && MathF.Abs(touchVec.Y) < touchDetectLen) return;
        Vector2 dir = MathF.Abs(touchVec.X) >= MathF.Abs(touchVec.Y)
            ? new Vector2(touchVec.X > 0 ? 1 : -1, 0)
            : new Vector2(0, touchVec.Y > 0 ? 1 : -1);
        MovePlayer(dir);
        isMoved = true;
        touchVec = Vector2.Zero;
    }

    public virtual void MovePlayer(Vector2 direction)
    {
        if (player == null) return;
        // The hero faces the swipe as seen on screen, before the direction is converted, and turns
        // even when the step is then refused.
        if (direction.X != 0)
        {
            var e = player.Transform.LocalEulerAngles;
            player.Transform.LocalEulerAngles = new Vector3(e.X, direction.X > 0 ? 0 : 180, e.Z);
        }
        var step = ConvertInputBySnapState(direction);
        var target = player.Pos + new Vector2Int((int)MathF.Round(step.X), (int)MathF.Round(step.Y));
        if (!IsData(target, true)) return;
        if (GoalCell != null && GetCell(target) == GoalCell && !IsGoalUnlocked) return;
        CancelTouch();
        // The hero's Pos is left alone in a battle, so after a win a new swipe is needed to enter
        // the enemy's cell.
        if (GetObject(target) is { type: RotationFloorObject.Type.Enemy } enemy)
        {
            StartSequence(CoBattle(enemy));
            return;
        }
        player.SetPos(target);
        StartSequence(CoPlayerMove(moveTime));
    }

    public virtual IEnumerator CoPlayerMove(float time)
    {
        var level = CurrentLevel;
        var hero = player!;
        level?.SetInputState(false);
        SoundManager.Instance?.PlaySE("Landing2", false);
        var t = hero.Transform;
        var from = t.Position;
        // Pos already holds the target cell, set by MovePlayer; only the picture still has to
        // travel there.
        var to = GetCell(hero.Pos)?.Transform.Position ?? from;
        if (GameController.Instance is { } gc) yield return gc.CoTimeAction(time, f => t.Position = Vector3.Lerp(from, to, Maths.Clamp01(f)));
        t.Position = to;
        if (GetObject(hero.Pos) is { } o)
        {
            if (o.type == RotationFloorObject.Type.Key)
            {
                o.Dead();
                IsGoalUnlocked = true;
                doorDead?.Dead(1, 0, false);
                level?.PlaySEInList("Door");
            }
            else if (o.type == RotationFloorObject.Type.Sword)
            {
                o.Dead();
                hero.SetSword();
            }
        }
        if (GoalCell != null && GetCell(hero.Pos) == GoalCell && IsGoalUnlocked)
        {
            GameController.Instance?.PlayCompleteSound();
            yield return null;
            hero.chara?.PlayAnimSimple("Win");
            hero.chara?.dead?.Dead(1, 0, false);
            yield return new WaitForSeconds(1f);
            level?.Complete();
            // Leaves without giving input back, so no swipe can start during or after the win.
            yield break;
        }
        level?.SetInputState(true);
    }

    public IEnumerator CoBattle(RotationFloorObject enemy)
    {
        var level = CurrentLevel;
        var hero = player!;
        level?.SetInputState(false);
        level?.PlaySEInList("StartBattle");
        var e = enemy.Transform.LocalEulerAngles;
        enemy.Transform.LocalEulerAngles = new Vector3(e.X, enemy.Transform.Position.X >= hero.Transform.Position.X ? 180 : 0, e.Z);
        if (hero.HasSword)
        {
            hero.chara?.PlayAnimSimple("AttackIdle");
            yield return new WaitForSeconds(0.2f);
            level?.PlaySEInList("Attack", Vibration.Mode.Nope);
            hero.chara?.PlayAnimSimple("Attack");
            if (hero.effect != null) GameController.Instance?.ShowParticle(hero.effect, enemy.Transform.Position, hero.Transform.Parent);
            enemy.Dead();
            yield return new WaitForSeconds(0.8f);
            // The sword is used up by this one enemy; the next needs another.
            hero.RemoveSword();
            yield return new WaitForSeconds(0.2f);
            level?.SetInputState(true);
            yield break;
        }
        enemy.chara?.PlayAnimSimple("Attack");
        yield return new WaitForSeconds(0.2f);
        hero.chara?.PlayAnimSimple("Dead");
        level?.PlaySEInList("Dead", Vibration.Mode.Nope);
        hero.chara?.dead?.Dead(1, 0, false);
        yield return new WaitForSeconds(1f);
        level?.FailAndReloadLevel();
    }

    // ---- the twist ----

    public float GetAngle()
    {
        var im = InputManager.Instance;
        if (im == null) return 0;
        var cam = Camera.Main;
        var a = cam != null ? cam.ScreenToWorldPoint(im.TouchPosition) : im.TouchPosition;
        var b = cam != null ? cam.ScreenToWorldPoint(im.SecondTouchPosition) : im.SecondTouchPosition;
        // The factor is 180/π, so the angle is in degrees, from -180 to 180.
        return MathF.Atan2(b.Y - a.Y, b.X - a.X) * 57.29578f;
    }

    public float boardAngle()
    {
        if (rotationBoard == null) return 0;
        // The remainder keeps the sign of the angle, so -90 stays -90 here and becomes 270 below.
        float z = rotationBoard.LocalEulerAngles.Z % 360f;
        return z < 0 ? z + 360f : z;
    }

    public void UpdateRotation(float delta)
    {
        // A snap still running would write its own angle over this one in the next frame.
        StopSnap();
        if (rotationBoard == null) return;
        var e = rotationBoard.LocalEulerAngles;
        rotationBoard.LocalEulerAngles = new Vector3(e.X, e.Y, e.Z + delta);
        UpdateObjectPos();
    }

    public void UpdateObjectPos()
    {
        player?.UpdatePosition();
        foreach (var o in objects) o.UpdatePosition();
    }

    protected override void Update()
    {
        base.Update();
        var level = CurrentLevel;
        if ((level != null && level.disableInput) || isSmoothRotating) return;
        var im = InputManager.Instance;
        if (im == null) return;
        if (im.IsMultiTouch)
        {
            // The first frame of a twist only records the starting angle, so the board does not
            // jump to the fingers' line.
            if (!isMultiTouching)
            {
                isMultiTouching = true;
                lastAngle = GetAngle();
                UpdatePath(false);
                level?.PlaySEInList("Rotate");
                return;
            }
            float a = GetAngle();
            // The fingers' line crossing the half turn would read as a jump of a whole turn.
            float d = a - lastAngle;
            // From 179 to -179 the difference is -358, which becomes the 2 degrees really turned.
            if (d > 180f) d -= 360f;
            else if (d < -180f) d += 360f;
            // The board turns twice as far as the fingers, so a twist of 45 degrees makes a
            // quarter turn.
            UpdateRotation(2f * d);
            lastAngle = a;
        }
        else if (isMultiTouching)
        {
            isMultiTouching = false;
            FixRotation();
        }
    }

    // ---- the snap ----

    public void FixRotation()
    {
        // The angle read back from the turn carries float noise; a released 45° must stay an exact half.
        float angle = MathF.Round(boardAngle(), 3);
        // Exact halves go to the even quarter: 45 gives 0 and 135 gives 2. An angle of 350 gives k
        // = 4, a target of 360 and state 0.
        int k = (int)MathF.Round(angle / 90f, MidpointRounding.ToEven);
        if (rotationBoard != null) StartSmoothRotateZ(rotationBoard, 90f * k, 0.2f);
        rotationState = ((k % 4) + 4) % 4;
        // Who stands on which outside cell is read before any cell moves: two outside cells can trade places.
        var outside = cells.Where(c => c.IsOutsideBoard).ToList();
        // Without this flag the hero could be carried twice. On a 3x3 board going from state 0 to
        // 1, the cell at (3, 1) takes him to (1, -1); an outside cell still listed there would
        // then carry him on to (-1, 1). The set of moved objects does the same for them.
        bool heroMoved = false;
        var movedObjects = new HashSet<RotationFloorObject>();
        foreach (var c in outside)
        {
            // Worked out from DefaultPos, not the current Pos, because rotationState is the whole
            // turn since the start and not the latest change.
            var p = RotateBySnapState(c.DefaultPos);
            if (player != null && !heroMoved && player.Pos == c.Pos)
            {
                player.SetPos(p);
                heroMoved = true;
            }
            foreach (var o in objects)
                if (o.Pos == c.Pos && movedObjects.Add(o)) o.SetPos(p);
            c.Pos = p;
        }
        CurrentLevel?.PlaySEInList("Fix");
    }

    public void StartSmoothRotateZ(Transform node, float targetZ, float duration)
    {
        StopSnap();
        snapSequence = StartSequence(RotateZTo(node, targetZ, duration, EaseOutCubic));
    }

    private void StopSnap()
    {
        if (snapSequence != null) StopSequence(snapSequence);
        snapSequence = null;
        // RotateZTo clears this only at its end, so a snap stopped halfway would otherwise leave
        // the twist blocked.
        isSmoothRotating = false;
    }

    public IEnumerator RotateZTo(Transform node, float targetZ, float duration, Func<float, float> ease)
    {
        isSmoothRotating = true;
        float start = node.LocalEulerAngles.Z;
        // Takes the shorter way round: from 350 to 0 the remainder is -350, which becomes +10;
        // from 100 to 90 it is -10, which becomes 350 and then -10 again.
        float delta = (targetZ - start) % 360f;
        if (delta < 0) delta += 360f;
        if (delta > 180f) delta -= 360f;
        float elapsed = 0;
        while (elapsed < duration)
        {
            elapsed += Time.DeltaTime;
            float e = ease(Maths.Clamp01(elapsed / duration));
            SetZ(node, start + Maths.Clamp01(e) * delta);
            UpdateObjectPos();
            yield return null;
        }
        // Sets the exact target, free of the rounding gathered in the steps; with a duration of 0
        // this is the whole turn.
        SetZ(node, targetZ);
        UpdateObjectPos();
        // The stubs of an outside cell are chosen by grid direction, so the cell takes the board's
        // angle to make them point along the turned grid.
        foreach (var c in cells)
            if (c.IsOutsideBoard) SetZ(c.Transform, targetZ);
        UpdatePath(true);
        isSmoothRotating = false;
        snapSequence = null;
    }

    private static void SetZ(Transform t, float z)
    {
        var e = t.LocalEulerAngles;
        t.LocalEulerAngles = new Vector3(e.X, e.Y, z);
    }

    /// <summary>
    /// Fast at first, slow at the end: halfway through the time, 1 - 0.5³ = 0.875 of the turn is
    /// done.
    /// </summary>
    public static float EaseOutCubic(float x) => 1f - MathF.Pow(1f - x, 3f);

    public Vector2Int RotateBySnapState(Vector2Int pos)
    {
        // The centre of the grid, which falls between cells when a side is even. On a 3x3 board it
        // is (1, 1), so in state 1 the position (3, 1), offset (2, 0), turns to (0, -2) and gives
        // (1, -1).
        float cx = (gridSize.X - 1) / 2f, cy = (gridSize.Y - 1) / 2f;
        float rx = pos.X - cx, ry = pos.Y - cy;
        (float x, float y) r = rotationState switch
        {
            1 => (ry, -rx),
            2 => (-rx, -ry),
            3 => (-ry, rx),
            _ => (rx, ry),
        };
        return new Vector2Int((int)MathF.Round(cx + r.x, MidpointRounding.ToEven), (int)MathF.Round(cy + r.y, MidpointRounding.ToEven));
    }

    /// <summary>
    /// Turns a screen direction back into the board's own grid: in state 1 a swipe right, (1, 0),
    /// becomes (0, -1), which the turned board shows as right.
    /// </summary>
    public Vector2 ConvertInputBySnapState(Vector2 d) => rotationState switch
    {
        1 => new Vector2(d.Y, -d.X),
        2 => new Vector2(-d.X, -d.Y),
        3 => new Vector2(-d.Y, d.X),
        _ => d,
    };
}
