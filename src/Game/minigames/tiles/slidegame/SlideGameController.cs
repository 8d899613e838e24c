/*
 * Runs the drag puzzle from set-up to result. Start has each tile snap to a cell and records those
 * cells; after that Update turns touch movement into an offset along one axis, asks Move whether
 * the target cells are free, and has the selected tile place itself. Tiles call back through
 * GetTile and Finish, so a result can come from the set-up, a drag or a release. The shared state
 * is each tile's pos, which keeps the cell the block was picked up from while its transform
 * follows the finger.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The slide game's board: blocks are dragged along one axis a cell at a time as far as floor and other blocks
/// allow. The hero's block on the goal completes the level; the hero beside an enemy fails it. A result the
/// set-up already holds waits until the level has started and faded in.
/// </summary>
public class SlideGameController : Component
{
    public Vector2Int size;
    public float tileSize = 1f;
    public Vector2 originTilePos;
    public Vector2Int goal;
    public List<bool> data = new();
    public List<SlideGameTile> tiles = new();
    public Vector2 lastPt, moveVec;
    public SlideGameTile? selectedTile;
    public int moveDir;
    public Vector2Int tempPos;
    public List<SlideGameHintNode> InitialData = new();

    public bool IsFinished { get; private set; }
    public bool IsDragging => selectedTile != null;

    /// <summary>
    /// True while Start initialises the tiles; a result found then goes into pending instead of
    /// being reported.
    /// </summary>
    private bool settingUp;
    private (bool Success, SlideGameTile? Hero, SlideGameTile? Enemy)? pending;

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        if (data.Count < size.X * size.Y)
            SceneDataWarning.Report(this, nameof(data), $"has {data.Count} floor flags for a {size.X}x{size.Y} board; the cells without one are walls");
        tiles = GetComponentsInChildren<SlideGameTile>();
        settingUp = true;
        foreach (var t in tiles) t.Init(this);
        settingUp = false;
        // Taken after Init, so the recorded cells are the snapped ones; Reset puts the tiles back
        // on them.
        InitialData = tiles.Select(t => new SlideGameHintNode { tile = t, targetPos = t.pos }).ToList();
        if (pending != null) StartSequence(CoReportWhenShown());
    }

    /// <summary>A board laid out solved or lost reports only once the player can see it.</summary>
    private IEnumerator CoReportWhenShown()
    {
        // At least one frame passes; without a level the pattern below does not match, so the wait
        // ends there.
        yield return null;
        while (CurrentLevel is { IsFadedIn: false }) yield return null;
        var (success, hero, enemy) = pending!.Value;
        pending = null;
        Report(success, hero, enemy);
    }

    /// <summary>Ends the game once: the goal reached, or the hero and an enemy side by side.</summary>
    public void Finish(bool success, SlideGameTile? hero, SlideGameTile? enemy)
    {
        // The first result wins. The flag also stops Update, so the board stays frozen while a
        // pending result waits.
        if (IsFinished) return;
        IsFinished = true;
        selectedTile = null;
        if (settingUp) pending = (success, hero, enemy);
        else Report(success, hero, enemy);
    }

    private static void Report(bool success, SlideGameTile? hero, SlideGameTile? enemy)
    {
        if (success)
        {
            CurrentLevel?.Complete();
            return;
        }
        if (hero != null && enemy != null)
        {
            // The enemy is turned half round when the hero has the smaller X; in the same column
            // it keeps its facing.
            if (hero.pos.X < enemy.pos.X) enemy.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
            enemy.GetComponentInChildren<SimpleAnimationController>()?.PlayAnimSimple("Attack");
        }
        CurrentLevel?.FailAndReloadLevel();
    }

    public bool IsFloor(int x, int y)
    {
        // Flags are stored row by row: on a board 4 wide, (1, 2) is flag 9. The range tests come
        // before the lookup because (-1, 1) would give 3, the flag of (3, 0).
        int k = x + y * size.X;
        return x >= 0 && y >= 0 && x < size.X && y < size.Y && k < data.Count && data[k];
    }

    public Vector2Int PointToIndex(Vector3 tp)
    {
        // The origin is the centre of cell (0, 0), hence the half tile. With origin 0 and tile
        // size 1, 0.6 becomes 1.1 and falls in cell 1.
        float x = tp.X - originTilePos.X + tileSize / 2f, y = tp.Y - originTilePos.Y + tileSize / 2f;
        // Negatives must be refused before the cast, which cuts towards zero and would turn -0.3
        // into cell 0. Callers recognise (-1, -1) as off the board.
        if (x < 0 || y < 0 || x >= tileSize * size.X || y >= tileSize * size.Y) return new Vector2Int(-1, -1);
        return new Vector2Int((int)(x / tileSize), (int)(y / tileSize));
    }

    public Vector3 IndexToPoint(Vector2Int cell) => new(originTilePos.X + tileSize * cell.X, originTilePos.Y + tileSize * cell.Y, 0);

    /// <summary>
    /// Undoes the board's position and scale, so drag distances can be compared with tileSize.
    /// </summary>
    public Vector2 TouchPos()
    {
        var w = InputManager.Instance?.WorldTouchPosition ?? Vector3.Zero;
        var p = Transform.Position;
        var s = Transform.LocalScale;
        return new Vector2((w.X - p.X) / s.X, (w.Y - p.Y) / s.Y);
    }

    public SlideGameTile? TouchedTile()
    {
        var w = InputManager.Instance?.WorldTouchPosition ?? Vector3.Zero;
        var at = new Vector3(w.X, w.Y, 0);
        // Lowest first, matching UpdateSpriteOrder, which draws lower blocks in front: where
        // colliders overlap, the front block is picked.
        foreach (var t in tiles.OrderBy(t => t.Transform.Position.Y))
            if (t.col != null && t.col.Bounds.Contains(at)) return t;
        return null;
    }

    public SlideGameTile? GetTile(Vector2Int cell) => tiles.Find(t => t.IsContentsPoint(cell));

    /// <summary>
    /// Moves nothing: it tests whether the selected block's whole box fits at pos + mv. The block
    /// itself does not count as an obstacle, since a block 2 wide going from (1, 0) to (2, 0) still
    /// finds itself on (2, 0).
    /// </summary>
    public bool Move(Vector2Int mv)
    {
        var s = selectedTile;
        if (s == null) return false;
        if (s.size.Y == 0) return true;
        var dest = s.pos + mv;
        for (int i = 0; i < s.size.Y; i++)
            for (int j = 0; j < s.size.X; j++)
            {
                int x = dest.X + j, y = dest.Y + i;
                if (!IsFloor(x, y)) return false;
                var other = GetTile(new Vector2Int(x, y));
                if (other != null && other != s) return false;
            }
        return true;
    }

    public void Reset()
    {
        foreach (var n in InitialData)
        {
            if (n.tile == null) continue;
            n.tile.pos = n.targetPos;
            // The transform must be set before UpdatePosition, which reads the cell back from it
            // and would otherwise restore the dragged one.
            n.tile.Transform.LocalPosition = IndexToPoint(n.targetPos);
            n.tile.UpdatePosition(true, false);
        }
    }

    protected override void Update()
    {
        var level = CurrentLevel;
        var input = InputManager.Instance;
        if (IsFinished || input == null || (level != null && (level.disableInput || level.IsFinished))) return;
        if (input.State == InputManager.TouchState.Up)
        {
            selectedTile?.UpdatePosition(false, true);
            selectedTile = null;
        }
        if (input.State == InputManager.TouchState.Down)
        {
            lastPt = TouchPos();
            moveVec = Vector2.Zero;
            selectedTile = TouchedTile();
            moveDir = 0;
            if (selectedTile != null) tempPos = selectedTile.pos;
        }
        if (selectedTile == null) return;
        var p = TouchPos();
        var d = p - lastPt;
        float half = tileSize / 2f;
        // At most half a tile per frame, so the cell count tested below grows by no more than one
        // at a time and a fast swipe cannot jump over a block.
        moveVec += new Vector2(Maths.Clamp(d.X, -half, half), Maths.Clamp(d.Y, -half, half));
        lastPt = p;
        if (moveDir == 0)
        {
            // The axis locks after a tenth of a tile and holds until the next touch; horizontal
            // wins when both qualify.
            if (MathF.Abs(moveVec.X) >= 0.1f * tileSize) moveDir = 1;
            else if (MathF.Abs(moveVec.Y) >= 0.1f * tileSize) moveDir = 2;
        }
        if (moveDir == 0) return;
        float along = moveDir == 1 ? moveVec.X : moveVec.Y;
        // Rounded up, so a cell must be free as soon as the block leans into it: 0.3 of a tile
        // tests 1 cell away, -1.2 tests -2.
        int n = (int)MathF.Ceiling(MathF.Abs(along) / tileSize);
        if (along <= 0) n = -n;
        var mv = moveDir == 1 ? new Vector2Int(n, 0) : new Vector2Int(0, n);
        var tile = selectedTile;
        if (!Move(mv))
        {
            // The transform still holds the last allowed offset, so the block snaps to the cell
            // nearest to that and the drag ends.
            tile.UpdatePosition(false, true);
            selectedTile = null;
            return;
        }
        tile.Move(moveDir == 1 ? new Vector2(moveVec.X, 0) : new Vector2(0, moveVec.Y));
        tile.UpdateSpriteOrder();
        if (!tile.IsPlayer && !tile.IsEnemy) return;
        var c = PointToIndex(tile.Transform.LocalPosition);
        // Contact is tested when the nearest cell changes, not every frame.
        if (c != tempPos)
        {
            bool contact = tile.IsPlayer ? tile.CheckEnemy(c) : tile.CheckPlayer(c);
            if (contact)
            {
                // The contact check has already called Finish, which cleared selectedTile; the
                // local keeps the block so it can snap, without a second check.
                tile.UpdatePosition(false, false);
                selectedTile = null;
            }
        }
        tempPos = c;
    }
}
