using Morvane.Content.Drawing;
using Platform;

namespace Morvane.Content;

/// <summary>
/// The tilt ball maze: a wooden tray of walls with a marble, a goal hole and failure holes, steered by the phone's
/// tilt. The host level and the family's tests build their mazes here, from a <see cref="Stage"/>.
/// </summary>
internal static class BallMazeBoard
{
    /// <summary>A maze: <paramref name="Rows"/> top row first, in the <see cref="Legend"/>, cells <paramref name="Tile"/>
    /// wide, its middle at <paramref name="CentreY"/> on the object it is built on; the marble pushed by
    /// <paramref name="ForceRatio"/> per g of tilt and slowed by <paramref name="Drag"/>.</summary>
    public sealed record Stage(string[] Rows, float Tile = 0.8f, float CentreY = 0f, float ForceRatio = 10f, float Drag = 1f);

    /// <summary>'#' a wall, '.' the floor, 'o' the marble's start, 'G' the goal hole, 'X' a failure hole (the first one
    /// is the game's; more are drawn and sink the marble the same way).</summary>
    public const string Legend = "# . o G X";

    /// <summary>The marble's radius and the holes' reach (the marble's centre within it sinks), in cells.</summary>
    public const float MarbleRadius = 0.35f, HoleReach = 0.35f;

    /// <summary>Puts the maze on <paramref name="on"/> (its <see cref="BallMazeGame"/> and tilt reader there, the tray,
    /// walls, holes and marble below it), centred <see cref="Stage.CentreY"/> above its origin.</summary>
    public static ObjectBuilder Build(ObjectBuilder on, Stage stage)
    {
        var rows = stage.Rows;
        int h = rows.Length, w = rows[0].Length;
        float tile = stage.Tile;
        foreach (var (r, row) in rows.Select((row, r) => (r, row)))
        {
            if (row.Length != w) throw new ArgumentException($"row {r} is {row.Length} cells wide, the first is {w}");
            foreach (char c in row)
                if (c is not ('#' or '.' or 'o' or 'G' or 'X')) throw new ArgumentException($"'{c}' in row {r} is not in the maze's legend \"{Legend}\"");
        }
        Vector3 At(int x, int r) => BoardGrid.CellPoint(w, h, tile, x, h - 1 - r) + new Vector3(0, stage.CentreY, 0);

        on.With<GyroController>().With<BallMazeGame>(g => g.forceRatio = stage.ForceRatio);
        on.AddChild("Tray").Sprite(ArtLibrary.Sprite(GravityArt.MazeTray)).Scale(w * tile / 1.28f, h * tile / 1.28f).At(0, stage.CentreY).Layer("Back", 0);
        var walls = on.AddChild("Walls");
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
                if (rows[r][x] == '#')
                {
                    var p = At(x, r);
                    walls.AddChild($"Wall{x}_{h - 1 - r}").Sprite(ArtLibrary.Sprite(GravityArt.MazeWall)).At(p.X, p.Y).CellSized(tile).Layer("Back", 2);
                }
        // The walls' solid shapes: rectangles grown over the wall cells, so the marble meets no seam between cells.
        int n = 0;
        foreach (var (x0, r0, x1, r1) in Rectangles(rows))
        {
            var a = At(x0, r0);
            var b = At(x1, r1);
            walls.AddChild("Solid" + n++).At((a.X + b.X) / 2f, (a.Y + b.Y) / 2f).Collider(ColliderShape.Box((x1 - x0 + 1) * tile, (r1 - r0 + 1) * tile));
        }
        int holes = 0;
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
            {
                var p = At(x, r);
                switch (rows[r][x])
                {
                    case 'G':
                        on.AddChild("Goal").Sprite(ArtLibrary.Sprite(GravityArt.GoalHole)).At(p.X, p.Y).CellSized(tile, 1.0390625f).Layer("Back", 1)
                            .Collider(ColliderShape.Circle(HoleReach * 1.28f / 0.95f, trigger: true));
                        break;
                    case 'X':
                        on.AddChild("Hole" + holes++).Sprite(ArtLibrary.Sprite(GravityArt.Hole)).At(p.X, p.Y).CellSized(tile, 1.0390625f).Layer("Back", 1)
                            .Collider(ColliderShape.Circle(HoleReach * 1.28f / 0.95f, trigger: true));
                        break;
                }
            }
        var start = rows.Select((row, r) => (r, x: row.IndexOf('o'))).FirstOrDefault(t => t.x >= 0);
        var s = At(Math.Max(0, start.x), start.r);
        on.AddChild("Marble").Sprite(ArtLibrary.Sprite(GravityArt.Marble)).At(s.X, s.Y).Scale(tile * 2f * MarbleRadius / 0.96f).Layer("Back", 5)
            .Collider(ColliderShape.Circle(0.48f))
            .With<Rigidbody2D>(rb =>
            {
                rb.GravityScale = 0f;
                rb.Drag = stage.Drag;
                rb.FreezeRotation = true;
            });
        on.Link<BallMazeGame, Rigidbody2D>("./Marble", (g, b) => g.ball = b);
        if (holes + (rows.Any(row => row.Contains('G')) ? 1 : 0) > 0)
            on.Then((go, _) =>
            {
                var g = go.GetComponent<BallMazeGame>()!;
                g.gyro = go.GetComponent<GyroController>();
                g.goalCol = go.Transform.Find("Goal")?.SceneObject.GetComponent<CircleCollider2D>();
                g.failedCol = go.Transform.Find("Hole0")?.SceneObject.GetComponent<CircleCollider2D>();
                g.extraHoles = Enumerable.Range(1, Math.Max(0, holes - 1))
                    .Select(i => go.Transform.Find("Hole" + i)!.SceneObject.GetComponent<CircleCollider2D>()!).ToList();
            });
        return on;
    }

    /// <summary>The wall cells covered by rectangles: each grows right along its row, then down while the whole span is
    /// wall and not yet covered. Inclusive cell ranges, rows counted from the top.</summary>
    internal static List<(int X0, int R0, int X1, int R1)> Rectangles(string[] rows)
    {
        int h = rows.Length, w = rows[0].Length;
        var used = new bool[h, w];
        var list = new List<(int, int, int, int)>();
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
            {
                if (rows[r][x] != '#' || used[r, x]) continue;
                int x1 = x;
                while (x1 + 1 < w && rows[r][x1 + 1] == '#' && !used[r, x1 + 1]) x1++;
                int r1 = r;
                while (r1 + 1 < h && Enumerable.Range(x, x1 - x + 1).All(i => rows[r1 + 1][i] == '#' && !used[r1 + 1, i])) r1++;
                for (int rr = r; rr <= r1; rr++)
                    for (int i = x; i <= x1; i++) used[rr, i] = true;
                list.Add((x, r, x1, r1));
            }
        return list;
    }
}
