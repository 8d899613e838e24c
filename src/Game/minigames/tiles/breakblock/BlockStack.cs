using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The rules the breaking and the ice boards share: settling a stack under gravity, the fall animation, the tests
/// for a stack topped exactly at the complete line and for a column gone too low, and the failure markers.
/// </summary>
internal static class BlockStack
{
    public static StackBlock? GetBlock<T>(List<T> blocks, Vector2Int pos) where T : StackBlock
    {
        foreach (var b in blocks)
            if (b != null && !b.IsDead && b.IsInGrid(pos)) return b;
        return null;
    }

    public static void Init<T>(GameBoard board, List<T> blocks, SceneObject? blinkerTemplate) where T : StackBlock
    {
        foreach (var b in blocks)
        {
            if (b.data.Count < b.Size.X * b.Size.Y)
                SceneDataWarning.Report(b, nameof(b.data), $"holds {b.data.Count} cells for a {b.Size.X}x{b.Size.Y} mask; the missing cells are empty");
            if (b.pivot == null)
                SceneDataWarning.Report(b, nameof(b.pivot), "is not set; the block's own place stands for its lower-left cell");
            b.Pos = board.PointToGrid(b.PivotPosition);
        }
        if (blinkerTemplate == null)
            SceneDataWarning.Report(board, "blinkerTemplate", "is not set; a lost game shows no markers");
    }

    /// <summary>Settles every block, animates the falls and waits for the longest; true when anything fell.</summary>
    public static IEnumerator CoSettle<T>(GameBoard board, List<T> blocks, Func<Vector2Int, StackBlock?> blockAt, Action<bool> fell) where T : StackBlock
    {
        for (int y = 0; y < board.gridSize.Y; y++)
            for (int x = 0; x < board.gridSize.X; x++)
                blockAt(new Vector2Int(x, y))?.FallCheck(blockAt);
        int wait = 0;
        var gc = GameController.Instance;
        foreach (var b in blocks)
        {
            if (b.IsDead) continue;
            int d = board.PointToGrid(b.PivotPosition).Y - b.Pos.Y;
            if (d <= 0) continue;
            wait = Math.Max(wait, d);
            var t = b.Transform;
            var from = t.LocalPosition;
            var to = new Vector3(from.X, from.Y - board.tileSize.Y * d, from.Z);
            if (gc != null) gc.TimeAction(d * 0.2f, f => t.LocalPosition = Vector3.Lerp(from, to, Maths.Clamp01(f)));
            else t.LocalPosition = to;
        }
        if (wait > 0) yield return new WaitForSeconds(wait * 0.2f);
        else yield return null;
        fell(wait > 0);
    }

    /// <summary>The sequence after a break: input off, settle, then the solved ending, the lost markers and the
    /// failure half a second later, or input back on. <paramref name="solved"/> is the board's own ending.</summary>
    public static IEnumerator CoFall<T>(GameBoard board, List<T> blocks, int completeLine, SceneObject? blinker, bool showMarks, Func<IEnumerator?> solved) where T : StackBlock
    {
        var level = GameController.Instance?.level;
        StackBlock? blockAt(Vector2Int p) => GetBlock(blocks, p);
        level?.SetInputState(false);
        bool fell = false;
        yield return CoSettle(board, blocks, blockAt, f => fell = f);
        if (fell) SoundManager.Instance?.PlaySE("Switch2", false);
        if (CheckComplete(board, completeLine, blockAt))
        {
            if (solved() is { } ending) yield return ending;
        }
        else if (CheckFailed(board, completeLine, blockAt))
        {
            SetFailedBlink(board, completeLine, blinker, showMarks, blockAt);
            GameController.Instance?.DelayedAction(() => level?.FailAndReloadLevel(), 0.5f);
        }
        else level?.SetInputState(true);
    }

    public static bool CheckComplete(GameBoard board, int completeLine, Func<Vector2Int, StackBlock?> blockAt)
    {
        if (board.gridSize.X <= 0) return true;
        for (int x = 0; x < board.gridSize.X; x++)
            if (blockAt(new Vector2Int(x, completeLine)) == null) return false;
        for (int x = 0; x < board.gridSize.X; x++)
            if (blockAt(new Vector2Int(x, completeLine + 1)) != null) return false;
        return true;
    }

    private static bool IsLow(GameBoard board, int completeLine, int x, Func<Vector2Int, StackBlock?> blockAt)
    {
        if (completeLine >= board.gridSize.Y) return true;
        for (int y = completeLine; y < board.gridSize.Y; y++)
            if (blockAt(new Vector2Int(x, y)) != null) return false;
        return true;
    }

    public static bool CheckFailed(GameBoard board, int completeLine, Func<Vector2Int, StackBlock?> blockAt)
    {
        if (board.gridSize.X <= 0) return false;
        for (int x = 0; x < board.gridSize.X; x++)
            if (IsLow(board, completeLine, x, blockAt)) return true;
        return false;
    }

    /// <summary>Marks the empty cells of every column gone too low, from the complete line down to its first block.</summary>
    public static void SetFailedBlink(GameBoard board, int completeLine, SceneObject? template, bool activate, Func<Vector2Int, StackBlock?> blockAt)
    {
        if (template == null) return;
        for (int x = 0; x < board.gridSize.X; x++)
        {
            if (!IsLow(board, completeLine, x, blockAt)) continue;
            for (int y = completeLine; y >= 0; y--)
            {
                var cell = new Vector2Int(x, y);
                if (blockAt(cell) != null) break;
                var mark = EngineObject.Instantiate(template, board.Transform);
                mark.Transform.LocalPosition = board.GridToPoint(cell);
                if (activate) mark.SetActive(true);
            }
        }
    }
}
