using System.Collections;
using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// A merge game on a grid: a tile slid one cell onto a neighbour of the same kind and number merges into one tile
/// of double the number; the tiles above drop into the gap and a new tile enters the column from the waiting row
/// above the board. The board's sum grows by one a merge. Reaching the clear target shows the clear button,
/// reaching the coin target gives the hidden coin; when no merge is left the level completes if cleared and
/// fails otherwise.
/// </summary>
public class MergeGameBoard : GameBoard
{
    public List<MergeGameTile> tiles = new();
    public MergeGameTile? tileTemplate;
    public Text? countText;
    public Button? clearButton;
    public MergeGameTile? draggingTile;
    public const float kMaxDeltaDragRatio = 0.25f;
    public const float kCheckDistanceRatio = 0.2f;
    public Vector2Int dragStartPos;
    public int ClearTargetNum = 25;
    public int CoinTargetNum = 35;
    public const int MaxTileLv = 8;
    public bool IsCleared;
    public bool isCoined;
    public int TypeNum = 2;
    public ZenthicCoin? coin;
    public TapAndClose? howto;

    /// <summary>Above 0, the board deals, reshuffles and refills from a generator of its own seeded with this, so a
    /// level can fix its rack without reseeding the game's shared generator; 0 draws from the shared one.</summary>
    public int dealSeed;
    private RandomEx? ownDraws;

    private int Draw(int max) => ownDraws?.Range(0, max) ?? Util.Rand(max);

    private void Mix<T>(List<T> list)
    {
        if (ownDraws != null) ownDraws.Shuffle(list);
        else Util.Shuffle(list);
    }

    /// <summary>How many shuffles a deal without a merge gets before it is ended as it stands.</summary>
    public const int MaxDealShuffles = 1000;

    protected static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        tiles.Clear();
        ownDraws = dealSeed > 0 ? new RandomEx(dealSeed) : null;
        clearButton?.SceneObject.SetActive(false);
        if (tileTemplate == null)
        {
            SceneDataWarning.Report(this, nameof(tileTemplate), "is empty: no tile can be dealt");
            return;
        }
        if (TypeNum < 1)
        {
            SceneDataWarning.Report(this, nameof(TypeNum), $"{TypeNum} deals no kind; one kind is dealt");
            TypeNum = 1;
        }
        if (tileTemplate.images.Count < 4 * TypeNum)
            SceneDataWarning.Report(tileTemplate, nameof(tileTemplate.images), $"holds {tileTemplate.images.Count} pictures for {TypeNum} kinds of four numbers; the missing ones show nothing");
        tileTemplate.SceneObject.SetActive(false);

        int c = gridSize.X * (gridSize.Y + 1);
        var kinds = new List<int>(c);
        for (int k = 0; k < TypeNum; k++)
            for (int i = 0; i < c / TypeNum; i++) kinds.Add(k);
        while (kinds.Count < c) kinds.Add(0);
        Mix(kinds);
        for (int x = 0; x < gridSize.X; x++)
            for (int y = 0; y <= gridSize.Y; y++)
                CreateTile(kinds[gridSize.X * y + x], 1, new Vector2Int(x, y));

        // A deal must offer a move: shuffle until it does. A board that can never have one (its kinds cannot
        // stand side by side) is ended by the same rule as a board run out of merges, not left without a way on.
        for (int i = 0; i < MaxDealShuffles && CheckNoMoreMoves(); i++) ShuffleTiles();
        UpdateCountText();
        if (CheckNoMoreMoves())
        {
            SceneDataWarning.Report(this, nameof(gridSize), $"{gridSize.X}x{gridSize.Y} with {TypeNum} kinds deals no merge; the game ends at once");
            StartSequence(CoEnd());
        }
    }

    public MergeGameTile? GetTile(Vector2Int grid)
    {
        if (!IsInBoard(grid)) return null;
        foreach (var t in tiles)
            if (t.Pos == grid) return t;
        return null;
    }

    public int CurrentCount
    {
        get
        {
            int sum = 0;
            foreach (var t in tiles)
                if (t.Pos.Y >= 0 && t.Pos.Y < gridSize.Y) sum += t.num;
            return sum;
        }
    }

    public MergeGameTile CreateTile(int type, int num, Vector2Int pos)
    {
        var tile = EngineObject.Instantiate(tileTemplate!.SceneObject, Transform).GetComponent<MergeGameTile>()!;
        tile.SceneObject.SetActive(true);
        tile.type = type;
        tile.num = num;
        tile.Pos = pos;
        tile.UpdateImage();
        tile.SortSprites();
        tile.Transform.LocalPosition = GridToPoint(pos);
        tiles.Add(tile);
        return tile;
    }

    public bool CheckNoMoreMoves()
    {
        var around = new[] { new Vector2Int(1, 0), new Vector2Int(-1, 0), new Vector2Int(0, 1), new Vector2Int(0, -1) };
        foreach (var t in tiles)
        {
            if (!IsInBoard(t.Pos) || t.num > MaxTileLv - 1) continue;
            foreach (var d in around)
            {
                var n = GetTile(t.Pos + d);
                if (n != null && n.type == t.type && n.num == t.num) return false;
            }
        }
        return true;
    }

    public void ShuffleTiles()
    {
        var cells = new List<Vector2Int>();
        for (int x = 0; x < gridSize.X; x++)
            for (int y = 0; y < gridSize.Y; y++) cells.Add(new Vector2Int(x, y));
        Mix(cells);
        // Pick the tiles first, so a tile moved early is not picked again from its new cell.
        var moves = new List<(MergeGameTile tile, Vector2Int to)>();
        for (int x = 0; x < gridSize.X; x++)
            for (int y = 0; y < gridSize.Y; y++)
            {
                var t = GetTile(new Vector2Int(x, y));
                if (t != null) moves.Add((t, cells[gridSize.X * y + x]));
            }
        foreach (var (t, to) in moves)
        {
            t.Pos = to;
            t.Transform.LocalPosition = GridToPoint(to);
            t.SortSprites();
        }
    }

    public void UpdateCountText()
    {
        if (countText != null) countText.Value = CurrentCount + "/" + ClearTargetNum;
    }

    public void SetTilePos(MergeGameTile tile, Vector3 point, bool isFixToGrid)
    {
        tile.Pos = PointToGrid(point);
        tile.Transform.LocalPosition = isFixToGrid ? GridToPoint(tile.Pos) : new Vector3(point.X, point.Y, 0);
    }

    public override void TouchDown(Vector2 point)
    {
        base.TouchDown(point);
        draggingTile = GetTile(PointToGrid(new Vector3(point.X, point.Y, 0)));
        if (draggingTile == null) return;
        dragStartPos = draggingTile.Pos;
        draggingTile.SortSpritesDragging();
    }

    public override void TouchMove(Vector2 point)
    {
        base.TouchMove(point);
        var tile = draggingTile;
        if (tile == null) return;
        var d = deltaTouchMove;
        Vector3 pos;
        if (MathF.Abs(d.X) >= MathF.Abs(d.Y))
            pos = MoveX(Math.Clamp(d.X, -kMaxDeltaDragRatio * tileSize.X, kMaxDeltaDragRatio * tileSize.X));
        else
            pos = MoveY(Math.Clamp(d.Y, -kMaxDeltaDragRatio * tileSize.Y, kMaxDeltaDragRatio * tileSize.Y));
        // Keep the tile on a line through cell centres.
        var g = GridToPoint(PointToGrid(pos));
        float dx = MathF.Abs(pos.X - g.X), dy = MathF.Abs(pos.Y - g.Y);
        if (dx > 0 && dy > 0)
        {
            if (dx < dy) pos.X = g.X;
            else pos.Y = g.Y;
        }
        SetTilePos(tile, pos, false);
        if (tile.Pos != dragStartPos && Vector3.Distance(pos, GridToPoint(tile.Pos)) <= kCheckDistanceRatio * tileSize.X)
        {
            CancelTouch();
            CheckMerge();
        }
    }

    public Vector3 MoveX(float moveX)
    {
        var p = draggingTile!.Transform.LocalPosition;
        float edge = p.X + moveX + (moveX > 0 ? tileSize.X / 2f : -tileSize.X / 2f);
        var cell = PointToGrid(new Vector3(edge, p.Y, 0));
        if (!Reachable(cell)) return new Vector3(GridToPoint(PointToGrid(p)).X, p.Y, 0);
        return new Vector3(p.X + moveX, p.Y, 0);
    }

    public Vector3 MoveY(float moveY)
    {
        var p = draggingTile!.Transform.LocalPosition;
        float edge = p.Y + moveY + (moveY > 0 ? tileSize.Y / 2f : -tileSize.Y / 2f);
        var cell = PointToGrid(new Vector3(p.X, edge, 0));
        if (!Reachable(cell)) return new Vector3(p.X, GridToPoint(PointToGrid(p)).Y, 0);
        return new Vector3(p.X, p.Y + moveY, 0);
    }

    private bool Reachable(Vector2Int cell)
        => IsInBoard(cell) && Math.Abs(cell.X - dragStartPos.X) + Math.Abs(cell.Y - dragStartPos.Y) <= 1;

    public override void TouchUp(Vector2 point)
    {
        var tile = draggingTile;
        if (tile == null) return;
        SnapBack(tile);
        SoundManager.Instance?.PlaySE("Switch2", false);
    }

    private void SnapBack(MergeGameTile tile)
    {
        tile.Pos = dragStartPos;
        tile.Transform.LocalPosition = GridToPoint(dragStartPos);
        tile.SortSprites();
        draggingTile = null;
    }

    public void CheckMerge()
    {
        var d = draggingTile;
        if (d == null) return;
        MergeGameTile? other = null;
        foreach (var t in tiles)
            if (t != d && t.Pos == d.Pos) { other = t; break; }
        if (d.num > MaxTileLv - 1 || other == null || other.type != d.type || other.num != d.num)
        {
            SnapBack(d);
            return;
        }
        other.num *= 2;
        other.UpdateImage();
        tiles.Remove(d);
        EngineObject.Destroy(d.SceneObject);
        SoundManager.Instance?.PlaySE(other.num > MaxTileLv - 1 ? "SwitchOn" : "Switch3", false);
        StartSequence(CoMerged(dragStartPos));
        draggingTile = null;
        UpdateCountText();
    }

    public IEnumerator CoMerged(Vector2Int origin)
    {
        CurrentLevel?.SetInputState(false);
        // Nested, so its first step (the cells assigned) runs at once, before the count is refreshed.
        yield return CoMove(origin);
        if (!IsCleared && CurrentCount >= ClearTargetNum)
        {
            IsCleared = true;
            clearButton?.SceneObject.SetActive(true);
            SoundManager.Instance?.PlaySE("Solved2", false);
        }
        if (!isCoined && CurrentCount >= CoinTargetNum)
        {
            isCoined = true;
            coin?.ShowAndAquire();
        }
        if (CheckNoMoreMoves()) yield return CoEnd();
        else CurrentLevel?.SetInputState(true);
    }

    /// <summary>No merge left: after half a second the level completes when cleared and fails otherwise.</summary>
    private IEnumerator CoEnd()
    {
        CurrentLevel?.SetInputState(false);
        yield return new WaitForSeconds(0.5f);
        var level = CurrentLevel;
        if (level == null) yield break;
        if (IsCleared) level.Complete();
        else level.FailAndReloadLevel();
    }

    public IEnumerator CoMove(Vector2Int pos)
    {
        var moving = new List<MergeGameTile>();
        foreach (var t in tiles)
            if (t.Pos.X == pos.X && t.Pos.Y > pos.Y) moving.Add(t);
        // The new tile's kind is one of the board's own kinds, so a one-kind board never meets a kind it has no picture for.
        moving.Add(CreateTile(Draw(TypeNum), 1, new Vector2Int(pos.X, gridSize.Y + 1)));
        foreach (var t in moving) t.Pos = new Vector2Int(t.Pos.X, t.Pos.Y - 1);
        void Place(float t)
        {
            t = Math.Clamp(t, 0f, 1f);
            foreach (var m in moving)
            {
                if (m.IsDestroyed) continue;
                var from = GridToPoint(new Vector2Int(m.Pos.X, m.Pos.Y + 1));
                m.Transform.LocalPosition = Vector3.Lerp(from, GridToPoint(m.Pos), t);
            }
        }
        var gc = GameController.Instance;
        if (gc != null) yield return gc.CoTimeAction(0.4f, Place);
        else
        {
            yield return new WaitForSeconds(0.4f);
            Place(1f);
        }
        Place(1f);
        foreach (var m in moving) if (!m.IsDestroyed) m.SortSprites();
    }

    public void OnPressClearButton()
    {
        var level = CurrentLevel;
        if (level != null && level.disableInput) return;
        if (clearButton != null) clearButton.Interactable = false;
        level?.Complete();
    }

    public void OnPressHowtoButton()
    {
        CurrentLevel?.PlaySEInList("ShowHowto");
        howto?.SceneObject.SetActive(true);
    }

    public bool EnablePutTile(MergeGameTile tile, Vector2Int pos) => IsInBoard(pos);
}
