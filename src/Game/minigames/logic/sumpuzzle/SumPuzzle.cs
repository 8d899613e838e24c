using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A grid of number tiles with a target beside every column and row. A tap switches a tile on or off; a target
/// lights while the switched-on numbers of its line add up to it. All lit solves the puzzle: the hosting door
/// opens, or, with no door, the level completes. The bonus levels derive from this class: the start hook,
/// <see cref="OnTileChanged"/> and <see cref="Complete"/> are theirs to replace, the tap rule stays here.
/// </summary>
public class SumPuzzle : GameBoard
{
    public List<Sprite?> NumSprites = new();
    public List<Sprite?> SumSpritesOff = new();
    public List<Sprite?> SumSpritesOn = new();
    public List<Sprite?> MinusSprites = new();
    public int SumSpriteStartNum;
    public Sprite? tileOn;
    public Sprite? tileOff;
    public List<SumPuzzleTile> tiles = new();
    public List<SumPuzzleSumView> sumX = new();
    public List<SumPuzzleSumView> sumY = new();
    public DoorPuzzle? doorPuzzle;
    public float TileImageOffset;

    public bool IsPinMode { get; set; }

    public SumPuzzle()
    {
        SumSpriteStartNum = 4;
        TileImageOffset = 0.1f;
    }

    protected static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        tiles = GetComponentsInChildren<SumPuzzleTile>();
        foreach (var t in tiles)
        {
            var local = t.Transform.LocalPosition;
            var parent = t.Transform.Parent;
            if (parent != null && parent != Transform) local += parent.LocalPosition;
            t.Pos = PointToGrid(local);
            t.Init(this);
        }
        foreach (var v in sumX) v.Init(v.Num, this);
        foreach (var v in sumY) v.Init(v.Num, this);
        CheckSceneData();
    }

    /// <summary>Scene data the rules cannot use, told once each: the board plays on without the picture or the line.</summary>
    protected void CheckSceneData()
    {
        if (sumX.Count != gridSize.X) SceneDataWarning.Report(this, nameof(sumX), $"has {sumX.Count} targets for {gridSize.X} columns; a column without one is never checked");
        if (sumY.Count != gridSize.Y) SceneDataWarning.Report(this, nameof(sumY), $"has {sumY.Count} targets for {gridSize.Y} rows; a row without one is never checked");
        for (int y = 0; y < gridSize.Y; y++)
            for (int x = 0; x < gridSize.X; x++)
            {
                int n = 0;
                foreach (var t in tiles) if (t.Pos == new Vector2Int(x, y)) n++;
                if (n != 1) SceneDataWarning.Report(this, nameof(tiles), $"hold {n} tiles at ({x}, {y}); a cell needs exactly one");
            }
        foreach (var t in tiles)
        {
            if (!IsInBoard(t.Pos)) SceneDataWarning.Report(t, nameof(t.Pos), $"{t.Transform.LocalPosition} is off the {gridSize.X}x{gridSize.Y} grid; it can never be tapped");
            if (t.Num != 0 && NumSprite(t.Num) == null) SceneDataWarning.Report(t, nameof(t.Num), $"{t.Num} has no picture; the tile shows none");
        }
        foreach (var v in sumX.Concat(sumY))
            if (v.spriteOn == null && v.spriteOff == null && !v.IsColorMode)
                SceneDataWarning.Report(v, nameof(v.Num), $"{v.Num} has no target picture (pictures start at {SumSpriteStartNum}); it shows none");
    }

    /// <summary>The number picture of n: positive from <see cref="NumSprites"/>, negative from
    /// <see cref="MinusSprites"/>, none for 0 or a number without a picture.</summary>
    public Sprite? NumSprite(int n)
    {
        if (n > 0) return n <= NumSprites.Count ? NumSprites[n - 1] : null;
        if (n < 0) return -n <= MinusSprites.Count ? MinusSprites[-n - 1] : null;
        return null;
    }

    internal static Sprite? At(List<Sprite?> list, int i) => i >= 0 && i < list.Count ? list[i] : null;

    public SumPuzzleTile? GetTile(Vector2Int pos)
    {
        foreach (var t in tiles)
            if (t.Pos == pos) return t;
        return null;
    }

    public override void TouchDown(Vector2 point)
    {
        base.TouchDown(point);
        // The dispatch hands over the current touch, board-local.
        var tile = GetTile(PointToGrid(new Vector3(point.X, point.Y, 0)));
        if (tile == null) return;
        tile.Pressed();
        var pos = tile.Pos;
        bool lit = false;
        if (pos.X < sumX.Count)
        {
            int sum = 0;
            for (int y = 0; y < gridSize.Y; y++) sum += OnNum(new Vector2Int(pos.X, y));
            sumX[pos.X].UpdateView(sum);
            lit |= sumX[pos.X].IsOn;
        }
        if (pos.Y < sumY.Count)
        {
            int sum = 0;
            for (int x = 0; x < gridSize.X; x++) sum += OnNum(new Vector2Int(x, pos.Y));
            sumY[pos.Y].UpdateView(sum);
            lit |= sumY[pos.Y].IsOn;
        }
        if (lit) SoundManager.Instance?.PlaySE("SwitchOn", false);
        if (!IsPinMode) OnTileChanged();
        if (CheckComplete()) Complete();
    }

    private int OnNum(Vector2Int pos)
    {
        var t = GetTile(pos);
        return t != null && t.IsOn ? t.Num : 0;
    }

    /// <summary>After a tap that may have switched a tile, outside pin mode: where a subclass keeps history.</summary>
    public virtual void OnTileChanged() { }

    public bool CheckComplete()
    {
        foreach (var v in sumX) if (!v.IsOn) return false;
        foreach (var v in sumY) if (!v.IsOn) return false;
        return true;
    }

    public void UpdateSumsAll()
    {
        for (int y = 0; y < sumY.Count; y++)
        {
            int sum = 0;
            for (int x = 0; x < gridSize.X; x++) sum += OnNum(new Vector2Int(x, y));
            sumY[y].UpdateView(sum);
        }
        for (int x = 0; x < sumX.Count; x++)
        {
            int sum = 0;
            for (int y = 0; y < gridSize.Y; y++) sum += OnNum(new Vector2Int(x, y));
            sumX[x].UpdateView(sum);
        }
    }

    /// <summary>Solved: the door opens over a second; a board no door hosts completes the level, so the player is
    /// never left on a solved board with nothing to do.</summary>
    public virtual void Complete()
    {
        SoundManager.Instance?.PlaySE("Solved2", false);
        if (doorPuzzle != null) doorPuzzle.Complete(1f);
        else CurrentLevel?.Complete();
    }
}
