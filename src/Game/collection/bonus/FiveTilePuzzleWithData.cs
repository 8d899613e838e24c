using Kestrune.Engine;
using Morvane.Data;
using Platform;

namespace Morvane;

/// <summary>The symbol square built from a stored stage rather than gathered from the scene: cells and tiles are
/// copied from two templates, the givens pinned, the rest scattered the same way every time. Play and the win are
/// the square's own.</summary>
public class FiveTilePuzzleWithData : FiveTilePuzzle
{
    public const int ScatterSeed = 5;

    public FiveTilePuzzleCell? cellPrefab;
    public FiveTilePuzzleTile? tilePrefab;

    /// <summary>Nothing is gathered from the scene; the stage is built by <see cref="InitWithData"/>.</summary>
    protected override void Start() { }

    public void InitWithData(FiveTilePuzzleData data)
    {
        int size = data.size;
        gridSize = new Vector2Int(size, size);
        if (cellPrefab != null)
            for (int y = 0; y < size; y++)
                for (int x = 0; x < size; x++)
                {
                    var cell = Instantiate(cellPrefab, cellPrefab.Transform.Parent);
                    cell.SceneObject.Name = $"Cell{x}_{y}";
                    cell.SceneObject.SetActive(true);
                    cell.Pos = new Vector2Int(x, y);
                    cell.Transform.LocalPosition = GridToPoint(cell.Pos);
                    cell.Init(this, false);
                    cells.Add(cell);
                }
        var ids = new List<int>(size * size);
        for (int s = 0; s < size; s++)
            for (int k = 0; k < size; k++) ids.Add(s);
        tiles = new List<FiveTilePuzzleTile>();
        rand = new RandomEx(ScatterSeed);
        rand.Shuffle(ids);
        var area = tileBoardCol?.Bounds;
        var made = new int[size];
        if (tilePrefab != null)
            foreach (var id in ids)
            {
                var tile = Instantiate(tilePrefab, Transform);
                // Named by symbol: tiles of one symbol are interchangeable, so a tester can take any of them.
                tile.SceneObject.Name = $"Loose{id}_{made[id]++}";
                tile.SceneObject.SetActive(true);
                tiles.Add(tile);
                tile.InitGame(this, false);
                tile.id = id;
                if (tile.symbol != null) tile.symbol.Sprite = id < symbols.Count ? symbols[id] : null;
                tile.ShowNG(false);
                CurrentLevel?.AddUnit(tile);
                GameController.Instance?.SortSprites(tile.SceneObject, currentOrder);
                currentOrder += orderUp;
            }
        foreach (var given in data.fixedTiles)
        {
            var tile = tiles.Find(t => t.id == given.X && !t.IsFixed);
            tile?.SetFixed(new Vector2Int(given.Y, given.Z));
        }
        // The loose ones, in their shuffled order, each on a place of its own in the tray: its home.
        if (area is { } b)
        {
            var loose = tiles.Where(t => !t.IsFixed).ToList();
            var slots = TraySlots(b, loose.Count);
            for (int i = 0; i < loose.Count; i++)
            {
                loose[i].Transform.Position = slots[i];
                loose[i].home = slots[i];
            }
        }
    }
}
