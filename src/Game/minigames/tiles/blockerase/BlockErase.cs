/*
 * Runs the board from the drag calls of its blocks. StartDrag marks a block loose, UpdateDrag
 * lights the cells it would take, and EndDrag lays it if it fits and then looks for full rows. A
 * block's Pos is the shared record: inside the board means laid, (-1, -1) means loose, and
 * occupancy is worked out from it on each query rather than stored. When rows are full,
 * CoRemovePiece dissolves them and decides between win, loss and further play; otherwise EndDrag
 * checks for a loss itself.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Block erase: blocks of squares lie beside a grid; a block released where every square falls on a free cell is
/// laid there for good, and every row it completes dissolves. All blocks laid and every square gone solves it (the
/// hosting door opens, or the level completes); all laid with squares left loses. A reset brings the loose blocks back.
/// </summary>
public class BlockErase : GameBoard
{
    public List<BlockEraseBlock> blocks = new();
    public List<BlockEraseCell> cells = new();
    public Color cellDefaultColor = Color.White;
    public Color cellHighlightColor = new(1f, 0.9f, 0.5f, 1f);
    public Vector2Int lastDragPos = new(-1, -1);
    public Vector3 blockOffset;
    public int currentSortOrder = 10;
    public const int sortOrderUp = 5;
    public List<SpriteRenderer?> iconsL = new();
    public List<SpriteRenderer?> iconsR = new();
    public DoorPuzzle? doorPuzzle;
    public SpriteButton? resetButton;
    public FadeCanvas? fade;

    private bool isFailed;

    protected static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        cells = GetComponentsInChildren<BlockEraseCell>(true);
        foreach (var c in cells) c.Pos = PointToGrid(c.Transform.LocalPosition);
        // Rows without an icon just show none; a list that stops short is told once, not met mid-game.
        if (iconsL.Count < gridSize.Y) SceneDataWarning.Report(this, nameof(iconsL), $"holds {iconsL.Count} icons for {gridSize.Y} rows; the rows above have none");
        if (iconsR.Count < gridSize.Y) SceneDataWarning.Report(this, nameof(iconsR), $"holds {iconsR.Count} icons for {gridSize.Y} rows; the rows above have none");
        blocks = GetComponentsInChildren<BlockEraseBlock>(true);
        // InitGame lays the fixed blocks, so the sorting after it already finds their squares.
        foreach (var b in blocks) b.InitGame(this);
        SetSortOrderInBoard();
        if (resetButton != null) resetButton.action = OnPressResetButton;
    }

    public BlockEraseCell? GetCell(Vector2Int pos)
    {
        foreach (var c in cells)
            if (c.Pos == pos) return c;
        return null;
    }

    /// <summary>
    /// A square's cell is its block's Pos plus its own offset: a block at (2, 3) with a square at
    /// (1, 0) fills (3, 3). Loose blocks and removed squares are passed over, so a cleared cell is
    /// free to be filled again.
    /// </summary>
    public BlockEraseBlockPiece? GetPiece(Vector2Int pos)
    {
        foreach (var b in blocks)
        {
            if (!IsInBoard(b.Pos)) continue;
            foreach (var p in b.pieces)
                if (!p.IsRemoved && b.Pos + p.Pos == pos) return p;
        }
        return null;
    }

    public bool IsPiece(Vector2Int pos) => GetPiece(pos) != null;

    public bool CanPutBlock(BlockEraseBlock block)
    {
        var g = PointToGrid(block.Transform.LocalPosition);
        // The block's origin must be on the board even if no square covers it, since an origin
        // outside would make the laid block count as loose.
        if (!IsInBoard(g)) return false;
        foreach (var p in block.pieces)
        {
            if (p.IsRemoved) continue;
            var c = g + p.Pos;
            if (!IsInBoard(c) || GetPiece(c) != null) return false;
        }
        return true;
    }

    public List<Vector2Int> GetPiecePositions(BlockEraseBlock block)
    {
        var g = PointToGrid(block.Transform.LocalPosition);
        var list = new List<Vector2Int>();
        foreach (var p in block.pieces)
            if (!p.IsRemoved) list.Add(g + p.Pos);
        return list;
    }

    public void StartDrag(BlockEraseBlock block)
    {
        // Taking the block off the board first keeps its own squares from blocking it in
        // CanPutBlock.
        block.Pos = new Vector2Int(-1, -1);
        lastDragPos = new Vector2Int(-1, -1);
        GameController.Instance?.SortSprites(block.SceneObject, currentSortOrder);
        currentSortOrder += sortOrderUp;
    }

    public void UpdateDrag(BlockEraseBlock block)
    {
        var a = PointToGrid(block.Transform.LocalPosition);
        // The fit depends only on the origin's cell, so movement within one cell needs no
        // repainting.
        if (a == lastDragPos) return;
        ClearCellColor();
        if (CanPutBlock(block))
            foreach (var pos in GetPiecePositions(block))
                GetCell(pos)?.SetColor(cellHighlightColor);
        lastDragPos = a;
    }

    public void EndDrag(BlockEraseBlock block)
    {
        ClearCellColor();
        // A block that doesn't fit stays where it was released, still loose.
        if (!CanPutBlock(block)) return;
        block.PutOnBoard(PointToGrid(block.Transform.LocalPosition));
        var level = CurrentLevel;
        level?.PlaySEInList("Put", Vibration.Mode.Pop);
        SetSortOrderInBoard();
        // If rows are dissolving, CoRemovePiece judges the outcome afterwards; judging here too
        // could call a loss before the last squares are gone.
        if (!CheckRemovePiece() && CheckFailed()) level?.SetInputState(false);
    }

    public void ClearCellColor()
    {
        foreach (var c in cells) c.SetColor(cellDefaultColor);
    }

    public void SetSortOrderInBoard()
    {
        var gc = GameController.Instance;
        if (gc == null) return;
        // Row 0 is drawn foremost: on a board of eight rows it gets order 8 and row 7 gets 1, both
        // under the 10 from which dragged blocks count up.
        for (int y = 0; y < gridSize.Y; y++)
            for (int x = 0; x < gridSize.X; x++)
                if (GetPiece(new Vector2Int(x, y)) is { } p) gc.SortSprites(p.SceneObject, gridSize.Y - y);
    }

    public bool CheckRemovePiece()
    {
        var ps = new List<BlockEraseBlockPiece>();
        for (int y = 0; y < gridSize.Y; y++)
        {
            // A board of zero width has no full rows; without this test each empty row would count
            // as one.
            bool full = gridSize.X > 0;
            for (int x = 0; x < gridSize.X && full; x++)
                if (GetPiece(new Vector2Int(x, y)) == null) full = false;
            if (!full) continue;
            // Squares are only collected here, so all rows filled by one block go together. Rows
            // above don't move down.
            for (int x = 0; x < gridSize.X; x++) ps.Add(GetPiece(new Vector2Int(x, y))!);
        }
        if (ps.Count == 0) return false;
        StartSequence(CoRemovePiece(ps));
        return true;
    }

    public IEnumerator CoRemovePiece(List<BlockEraseBlockPiece> ps)
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        level?.PlaySEInList("Remove");
        var lit = new List<BlockEraseCell>();
        var icons = new List<SpriteRenderer>();
        foreach (var p in ps)
        {
            var at = (p.block?.Pos ?? new Vector2Int(-1, -1)) + p.Pos;
            // The square stops counting at once, before the wait, so the checks at the end see the
            // cleared board.
            p.Remove();
            if (GetCell(at) is { } c && !lit.Contains(c)) lit.Add(c);
            // Each square of a row yields the same two icons, hence the duplicate test before
            // adding.
            foreach (var icon in new[] { Icon(iconsL, at.Y), Icon(iconsR, at.Y) })
                if (icon != null && !icons.Contains(icon)) icons.Add(icon);
        }
        foreach (var c in lit) c.SetColor(cellHighlightColor);
        foreach (var i in icons) i.Color = cellHighlightColor;
        yield return new WaitForSeconds(1f);
        foreach (var c in lit) c.SetColor(cellDefaultColor);
        foreach (var i in icons) i.Color = cellDefaultColor;
        // Input returns only if play goes on; after a win or a loss it stays off.
        if (!CheckComplete() && !CheckFailed()) level?.SetInputState(true);
    }

    private static SpriteRenderer? Icon(List<SpriteRenderer?> icons, int y) => y >= 0 && y < icons.Count ? icons[y] : null;

    public bool IsFinished => blocks.All(b => IsInBoard(b.Pos));

    private bool AnyLive => blocks.Any(b => b.pieces.Any(p => !p.IsRemoved));

    public bool CheckComplete()
    {
        if (!IsFinished || AnyLive) return false;
        Complete();
        return true;
    }

    public void Complete()
    {
        if (doorPuzzle != null)
        {
            CurrentLevel?.PlaySound("Solved2");
            doorPuzzle.Complete(1f);
        }
        else CurrentLevel?.Complete();
    }

    public bool CheckFailed()
    {
        if (!IsFinished || !AnyLive) return false;
        // The flag starts the reload once, while later calls still report the loss to their
        // callers.
        if (!isFailed)
        {
            isFailed = true;
            Failed();
        }
        return true;
    }

    public void Failed()
    {
        var level = CurrentLevel;
        GameController.Instance?.DelayedAction(() => level?.FailAndReloadLevel(), 0.25f);
    }

    public void OnPressResetButton() => StartSequence(CoReset());

    public IEnumerator CoReset()
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        level?.PlaySEInList("Reset");
        // The blocks jump back between the two fades; without a fade canvas the reset happens at
        // once.
        if (fade != null) yield return fade.CoFadeOut(0.25f);
        Reset();
        if (fade != null) yield return fade.CoFadeIn(0.25f);
        level?.SetInputState(true);
    }

    public void Reset()
    {
        currentSortOrder = 10;
        foreach (var b in blocks) b.Reset();
    }
}
