using Platform;

namespace Morvane;

/// <summary>A path tile as both generations of the tile path game see it: where it stands, whether it is the
/// empty slot, and how it passes a walker on.</summary>
internal interface IPathTile
{
    Vector2Int Cell { get; }
    bool IsEmptySlot { get; }
    Common.Dir Exit(Common.Dir enter);
}

/// <summary>The rules the two tile path games share: the exit of each kind, which tiles a swipe pushes, and the
/// route a walker takes.</summary>
internal static class TilePath
{
    /// <summary>The heading a walker leaves a tile of <paramref name="kind"/> with (the members of both kind
    /// enumerations: 1 TB, 2 LR, 3 TR, 4 BR, 5 BL, 6 TL, 7 BLT), or None when the tile does not take it.</summary>
    public static Common.Dir ExitDir(int kind, Common.Dir enter) => (kind, enter) switch
    {
        (1, Common.Dir.Top) => Common.Dir.Top,
        (1, Common.Dir.Bottom) => Common.Dir.Bottom,
        (2, Common.Dir.Right) => Common.Dir.Right,
        (2, Common.Dir.Left) => Common.Dir.Left,
        (3, Common.Dir.Bottom) => Common.Dir.Right,
        (3, Common.Dir.Left) => Common.Dir.Top,
        (4, Common.Dir.Top) => Common.Dir.Right,
        (4, Common.Dir.Left) => Common.Dir.Bottom,
        (5, Common.Dir.Top) => Common.Dir.Left,
        (5, Common.Dir.Right) => Common.Dir.Bottom,
        (6, Common.Dir.Bottom) => Common.Dir.Left,
        (6, Common.Dir.Right) => Common.Dir.Top,
        (7, Common.Dir.Top) => Common.Dir.Top,
        (7, Common.Dir.Right) => Common.Dir.Top,
        _ => Common.Dir.None,
    };

    /// <summary>The direction a drag of <paramref name="d"/> (world units since it began) asks a tile to slide in:
    /// the larger axis once it reaches <paramref name="length"/>, ties going sideways; None while it is shorter.</summary>
    public static Common.Dir DragDir(Vector3 d, float length)
    {
        float ax = MathF.Abs(d.X), ay = MathF.Abs(d.Y);
        if (ax >= length && ax >= ay) return d.X < 0 ? Common.Dir.Left : Common.Dir.Right;
        if (ax < ay && ay >= length) return d.Y < 0 ? Common.Dir.Bottom : Common.Dir.Top;
        return Common.Dir.None;
    }

    /// <summary>The swiped tile and every path tile behind it up to an empty slot, with the slot last; none when
    /// the line reaches the edge (or a gap in the layout) first.</summary>
    public static List<T>? SlideRun<T>(T tile, Common.Dir dir, Func<Vector2Int, T?> getTile) where T : class, IPathTile
    {
        var run = new List<T> { tile };
        var v = Common.DirToVec(dir);
        if (v == Vector2Int.Zero) return null;
        var p = tile.Cell;
        while (true)
        {
            p += v;
            var q = getTile(p);
            if (q == null) return null;
            run.Add(q);
            if (q.IsEmptySlot) return run;
        }
    }

    /// <summary>The tiles a walker from <paramref name="start"/> heading <paramref name="heading"/> passes before
    /// it reaches <paramref name="goal"/> (or, with <paramref name="isStar"/>, up to and including the first tile
    /// that is the star); none on a missing tile or a dead end. A route of more steps than there are tiles runs in
    /// a circle through a junction and can never arrive, so it ends there as none instead of walking for ever.</summary>
    public static List<T>? Trace<T>(Vector2Int start, Common.Dir heading, Vector2Int goal, Func<Vector2Int, T?> getTile, int tileCount, bool isStar = false)
        where T : class, IPathTile
    {
        var path = new List<T>();
        var p = start;
        var h = heading;
        while (h != Common.Dir.None)
        {
            var n = p + Common.DirToVec(h);
            if (!isStar && n == goal) return path;
            var q = getTile(n);
            if (q == null) return null;
            h = q.Exit(h);
            path.Add(q);
            if (isStar && n == goal) return path;
            if (path.Count > tileCount) return null;
            p = n;
        }
        return null;
    }
}
