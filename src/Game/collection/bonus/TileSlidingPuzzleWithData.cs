using Kestrune.Engine;
using Morvane.Data;
using Platform;

namespace Morvane;

/// <summary>The sliding tiles built from a stored stage: floors, walls, the frame around the board and the tiles
/// are copied from templates; the grid is the board's own. Dragging and the win are the board's own. Pieces are
/// placed at the board's grid points in the world, so the content keeps the board at the origin.</summary>
public class TileSlidingPuzzleWithData : TileSlidingGameBoard
{
    public TileSlidingPuzzleData? puzzleData;
    /// <summary>The border: 0 top-left corner, 1 top edge, 2 top-right corner, 3 left edge, 4 right edge,
    /// 5 bottom-left corner, 6 bottom edge, 7 bottom-right corner.</summary>
    public List<SceneObject?> frames = new();
    /// <summary>Floor looks by cell value: 0 a plain floor, n the place of tile n.</summary>
    public List<SceneObject?> cells = new();
    public List<TileSlidingGameTile> tilePrefabs = new();

    /// <summary>Nothing is gathered from the scene; the stage is built by <see cref="InitWithData"/>.</summary>
    protected override void Awake() { }

    public void InitWithData(TileSlidingPuzzleData stage)
    {
        puzzleData = stage;
        data = stage.boardData;
        int w = gridSize.X, h = gridSize.Y;
        for (int x = 0; x < w; x++)
            for (int y = 0; y < h; y++)
            {
                int v = GetData(x, y);
                var at = GridToPoint(new Vector2Int(x, y));
                if (v >= 0)
                {
                    if (v < cells.Count && cells[v] is { } floor) Copy(floor, at).SetActive(true);
                }
                else if (v == -1 && wallTemplate != null)
                {
                    var wall = Copy(wallTemplate, at);
                    wall.SetActive(true);
                    GameController.Instance?.SortSprites(wall, h - y);
                }
            }
        float tx = tileSize.X, ty = tileSize.Y;
        Frame(0, new Vector2Int(0, h - 1), -tx / 2, ty / 2);
        Frame(2, new Vector2Int(w - 1, h - 1), tx / 2, ty / 2);
        Frame(5, new Vector2Int(0, 0), -tx / 2, -ty / 2);
        Frame(7, new Vector2Int(w - 1, 0), tx / 2, -ty / 2);
        for (int x = 0; x < w; x++)
        {
            Frame(1, new Vector2Int(x, h - 1), 0, ty / 2);
            Frame(6, new Vector2Int(x, 0), 0, -ty / 2);
        }
        for (int y = 0; y < h; y++)
        {
            Frame(3, new Vector2Int(0, y), -tx / 2, 0);
            Frame(4, new Vector2Int(w - 1, y), tx / 2, 0);
        }
        tiles.Clear();
        foreach (var t in stage.tiles)
        {
            var template = tilePrefabs.Find(p => p != null && p.id == t.X);
            if (template == null)
            {
                SceneDataWarning.Report(this, nameof(tilePrefabs), $"has no tile {t.X} for the stage; it is left out");
                continue;
            }
            var tile = Instantiate(template, template.Transform.Parent);
            tile.SceneObject.Name = "Tile" + t.X.ToString(System.Globalization.CultureInfo.InvariantCulture);
            tile.SceneObject.SetActive(true);
            tile.Transform.Position = GridToPoint(new Vector2Int(t.Y, t.Z));
            var local = tile.Transform.LocalPosition;
            SetTilePos(tile, new Vector3(local.X, local.Y, 0), true);
            tiles.Add(tile);
        }
    }

    private static SceneObject Copy(SceneObject template, Vector3 at)
    {
        var copy = Instantiate(template, template.Transform.Parent);
        copy.Transform.Position = at;
        return copy;
    }

    private void Frame(int index, Vector2Int cell, float dx, float dy)
    {
        if (index >= frames.Count || frames[index] is not { } template) return;
        var p = GridToPoint(cell);
        var piece = Copy(template, new Vector3(p.X + dx, p.Y + dy, 0));
        piece.SetActive(true);
    }
}
