using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>What both sliding-tile boards share: the cell data (walls and targets), finding and placing tiles,
/// the wall graphics and the completion test. Each board forwards to it with its own fields.</summary>
internal static class TileSlidingCells
{
    public static int GetData(GameBoard board, List<int> data, int x, int y)
    {
        int i = x + y * board.gridSize.X;
        return i >= 0 && i < data.Count ? data[i] : 0;
    }

    public static TileSlidingGameTile? GetTile(GameBoard board, List<TileSlidingGameTile> tiles, Vector2Int pos)
    {
        if (!board.IsInBoard(pos)) return null;
        foreach (var t in tiles)
            if (t != null && t.Pos == pos) return t;
        return null;
    }

    public static bool EnablePutTile(GameBoard board, List<TileSlidingGameTile> tiles, List<int> data, TileSlidingGameTile tile, Vector2Int pos)
    {
        if (!board.IsInBoard(pos) || GetData(board, data, pos.X, pos.Y) < 0) return false;
        var there = GetTile(board, tiles, pos);
        return there == null || there == tile;
    }

    public static void SetTilePos(GameBoard board, TileSlidingGameTile tile, Vector3 point, bool isFixToGrid)
    {
        tile.Pos = board.PointToGrid(point);
        tile.Transform.LocalPosition = isFixToGrid ? board.GridToPoint(tile.Pos) : new Vector3(point.X, point.Y, 0);
        // Lower rows draw in front.
        GameController.Instance?.SortSprites(tile.SceneObject, board.gridSize.Y - tile.Pos.Y);
    }

    public static bool CheckComplete(GameBoard board, List<TileSlidingGameTile> tiles, List<int> data)
    {
        foreach (var t in tiles)
            if (t != null && t.id != GetData(board, data, t.Pos.X, t.Pos.Y)) return false;
        return true;
    }

    /// <summary>The set-up both boards run: every tile onto its cell, a wall picture on every wall cell. Scene
    /// data it cannot use is reported once and left out: a missing tile, a tile off the board or on a wall,
    /// cell data shorter than the board, walls without a template.</summary>
    public static void Build(GameBoard board, List<TileSlidingGameTile> tiles, List<int> data, SceneObject? wallTemplate)
    {
        int cells = board.gridSize.X * board.gridSize.Y;
        if (data.Count < cells)
            SceneDataWarning.Report(board, "data", $"holds {data.Count} cells for a {board.gridSize.X}x{board.gridSize.Y} board; the missing cells are floor");
        for (int i = tiles.Count - 1; i >= 0; i--)
            if (tiles[i] == null)
            {
                SceneDataWarning.Report(board, "tiles", $"entry {i} is empty; it is left out");
                tiles.RemoveAt(i);
            }
        foreach (var t in tiles)
        {
            SetTilePos(board, t, t.Transform.LocalPosition, true);
            if (!board.IsInBoard(t.Pos)) SceneDataWarning.Report(t, "position", $"is off the {board.gridSize.X}x{board.gridSize.Y} board; the tile cannot move");
            else if (GetData(board, data, t.Pos.X, t.Pos.Y) < 0) SceneDataWarning.Report(t, "position", $"{t.Pos} is a wall cell");
        }
        bool warned = false;
        for (int y = 0; y < board.gridSize.Y; y++)
            for (int x = 0; x < board.gridSize.X; x++)
            {
                if (GetData(board, data, x, y) >= 0) continue;
                if (wallTemplate == null)
                {
                    if (!warned) SceneDataWarning.Report(board, "wallTemplate", "is not set; the walls block but are not drawn");
                    warned = true;
                    continue;
                }
                var wall = EngineObject.Instantiate(wallTemplate, board.Transform);
                wall.SetActive(true);
                wall.Transform.LocalPosition = board.GridToPoint(new Vector2Int(x, y));
                GameController.Instance?.SortSprites(wall, board.gridSize.Y - y);
            }
    }
}
