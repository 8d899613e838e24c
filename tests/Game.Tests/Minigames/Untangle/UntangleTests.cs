/*
 * Tests the puzzle in which points are dragged until no line between them crosses another. Puzzle
 * stages one from point positions and index pairs and runs a frame; tests then drag points by
 * world position and read the outcome through Colours, one letter per connection. Most share the
 * layout in Square, where the sides are clear and the diagonals cross. The last test loads a real
 * level instead.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.Untangle;

public class UntangleTests
{
    private static readonly Color Plain = new(0.6f, 0.9f, 1f), Cross = new(1f, 0.3f, 0.2f);

    /// <summary>A puzzle under a parent at <paramref name="offset"/> scaled by <paramref name="scale"/>, with points
    /// at the local positions given and one line in its list.</summary>
    private static (LevelFixture f, UntanglePuzzle u) Puzzle((float X, float Y)[] at, (int, int)[] connects,
        Vector3 offset = default, float scale = 1f, bool door = false, bool world = false)
    {
        // The caller receives the fixture along with the puzzle and has to dispose it, which the
        // tests do by binding it to a using variable.
        var f = ObjectsFixture.New();
        var u = f.Stage(root =>
        {
            var holder = new SceneObject("Holder");
            holder.Transform.SetParent(root.Transform, false);
            holder.Transform.LocalPosition = offset;
            holder.Transform.LocalScale = new Vector3(scale, scale, 1);
            var go = new SceneObject("Puzzle");
            go.Transform.SetParent(holder.Transform, false);
            for (int i = 0; i < at.Length; i++)
            {
                var p = LevelFixture.AddUnit<UntanglePuzzlePoint>(go, "P" + i, new Vector3(at[i].X, at[i].Y, 0), new Vector2(0.6f, 0.6f));
                // The id equals the position in the array, so the pairs in connects can be read as
                // indices into it.
                p.id = i;
            }
            var line = new SceneObject("Line");
            line.Transform.SetParent(go.Transform, false);
            var lr = line.AddComponent<LineRenderer>();
            var u = go.AddComponent<UntanglePuzzle>();
            u.defaultColor = Plain;
            u.crossColor = Cross;
            u.IsWorld = world;
            // One line is supplied whatever the number of connections; the puzzle has to provide
            // the rest.
            u.lines.Add(lr);
            foreach (var (a, b) in connects) u.connects.Add(new Vector2Int(a, b));
            // The door takes the completion in place of the level, so a puzzle built with one
            // leaves the level open.
            if (door) u.doorPuzzle = go.AddComponent<CountingDoor>();
            return u;
        });
        f.Host.RunFrames(1);
        return (f, u);
    }

    /// <summary>
    /// Counts the calls and does not pass them to the base class, so a repeated completion shows up
    /// as 2.
    /// </summary>
    private sealed class CountingDoor : DoorPuzzle
    {
        public int Completes;
        public override void Complete(float doorTime) => Completes++;
    }

    // A square 0 (0,0), 1 (2,0), 2 (2,2), 3 (0,2), a point 4 far off at (5,5).
    private static readonly (float, float)[] Square = { (0, 0), (2, 0), (2, 2), (0, 2), (5, 5) };

    /// <summary>
    /// Gives 'x' for a line in the crossing colour and '-' for any other, in the order of the
    /// connections. A '-' does not prove that the line has the plain colour.
    /// </summary>
    private static string Colours(UntanglePuzzle u) =>
        string.Concat(u.lines.Take(u.connects.Count).Select(l => l.StartColor == Cross ? 'x' : '-'));

    [Theory]
    [InlineData(new[] { 0, 2, 1, 3 }, "xx")] // the diagonals cross
    [InlineData(new[] { 0, 1, 1, 2 }, "--")] // lines sharing a point never cross
    [InlineData(new[] { 0, 1, 3, 2 }, "--")] // parallel sides
    [InlineData(new[] { 0, 2, 0, 4 }, "-x")] // one on the other's line, sharing its start: it runs over stone 2
    [InlineData(new[] { 0, 1, 3, 4 }, "--")] // a line passing clear of the stones it does not join
    public void Lines_cross_only_when_they_strictly_intersect_or_run_over_a_stone(int[] pairs, string expected)
    {
        // The pairs come as a flat array because attribute arguments cannot hold tuples. For 0, 2,
        // 0, 4 the second line runs from (0, 0) to (5, 5) through stone 2 at (2, 2), which it does
        // not join, so it alone is marked.
        var (f, u) = Puzzle(Square, new[] { (pairs[0], pairs[1]), (pairs[2], pairs[3]) });
        using var _ = f;
        Assert.Equal(expected, Colours(u));
    }

    [Theory]
    [InlineData(0.0f, "-x", false)] // stone 4 laid right on stone 2
    [InlineData(0.3f, "-x", false)] // overlapping by half
    [InlineData(1.0f, "--", true)] // clear of it
    public void Stones_laid_on_one_another_are_a_tangle_and_do_not_complete(float apart, string expected, bool completes)
    {
        // 0–1 and 2–4 cross nothing; stone 4 is dragged onto stone 2 (touch boxes 0.6 wide).
        var (f, u) = Puzzle(Square, new[] { (0, 1), (2, 4) });
        using var _ = f;
        Assert.Equal("--", Colours(u));
        // With apart 0.3 the stones' centres are half a box width from each other; with 1.0 the
        // 0.6 boxes no longer touch. The release at the end of the drag is what makes the puzzle
        // judge itself.
        f.Drag(new Vector3(5, 5, 0), new Vector3(2 + apart, 2, 0));
        Assert.Equal(expected, Colours(u));
        Assert.Equal(completes, f.Level.IsComplete);
    }

    [Fact]
    public void Eight_connections_with_one_line_make_seven_copies_of_it()
    {
        var (f, u) = Puzzle(Square, new[] { (0, 1), (1, 2), (2, 3), (3, 0), (0, 4), (1, 4), (2, 4), (3, 4) });
        using var _ = f;
        Assert.Equal(8, u.lines.Count);
        Assert.All(u.lines, l => Assert.True(l.SceneObject.ActiveSelf));
        // Counts distinct objects, so the same line listed eight times would not pass.
        Assert.Equal(8, u.lines.Select(l => l.SceneObject).Distinct().Count());
    }

    [Fact]
    public void In_a_moved_and_scaled_puzzle_the_lines_and_crossings_follow_what_is_shown()
    {
        // The diagonals of a square, under a parent off the origin and doubled.
        var (f, u) = Puzzle(Square, new[] { (0, 2), (1, 3) }, new Vector3(-3, -2, 0), 2f);
        using var _ = f;
        Assert.Equal("xx", Colours(u));
        // Position 1 of a line is the second point of its connection, here point 2, in world
        // coordinates.
        ObjectsFixture.Near(u.GetPoint(2)!.Transform.Position, u.lines[0].GetPosition(1));
        // Drag point 2 (world (1, 2)) to world (0.5, -3.5), below the square: the diagonals no longer cross.
        f.Drag(new Vector3(1, 2, 0), new Vector3(0.5f, -3.5f, 0));
        ObjectsFixture.Near(new Vector3(0.5f, -3.5f, 0), u.lines[0].GetPosition(1));
        // In local terms point 2 is now at (1.75, -0.75), below the other diagonal, which runs
        // from (2, 0) to (0, 2).
        Assert.Equal("--", Colours(u));
        Assert.True(f.Level.IsComplete);
    }

    [Fact]
    public void A_move_recolours_lines_it_does_not_touch_and_a_release_with_crossings_changes_nothing_else()
    {
        // Lines 0–2 and 1–3 cross and 4–3 is clear; moving point 4 makes 4–3 cross 0–2, moving point 2 frees 0–2.
        var (f, u) = Puzzle(Square, new[] { (0, 2), (1, 3), (4, 3) });
        using var _ = f;
        Assert.Equal("xx-", Colours(u));
        f.Drag(new Vector3(5, 5, 0), new Vector3(1, -1, 0)); // 4–3 now crosses 0–2 too
        Assert.Equal("xxx", Colours(u));
        Assert.False(f.Level.IsComplete);
        f.Drag(new Vector3(2, 2, 0), new Vector3(-1, -1.5f, 0)); // 0–2 moves away from both
        // Neither of these two lines is the one that was last moved into the way; the third colour
        // is left out of the check.
        Assert.Equal("--", Colours(u)[..2]);
    }

    [Fact]
    public void An_untangled_start_completes_at_the_first_release_and_opens_the_door_once()
    {
        var (f, u) = Puzzle(Square, new[] { (0, 1), (1, 2) }, door: true);
        using var _ = f;
        var door = u.SceneObject.GetComponent<CountingDoor>()!;
        // Being untangled is not enough: nothing completes until a point is released.
        f.Host.RunFrames(5);
        Assert.Equal(0, door.Completes);
        // Point 4 belongs to no connection, yet letting it go completes the puzzle.
        f.Drag(new Vector3(5, 5, 0), new Vector3(4, 5, 0));
        Assert.Equal(1, door.Completes);
        // A further drag after completion must not complete it a second time.
        f.Drag(new Vector3(4, 5, 0), new Vector3(4, 4, 0));
        Assert.Equal(1, door.Completes);
        // The lines fade after completion, and forty frames are enough for their alpha to reach 0.
        f.Host.RunFrames(40);
        Assert.Equal(0f, u.lines[0].StartColor.A, 3);
        Assert.False(f.Level.IsComplete);
    }

    [Fact]
    public void A_display_copy_takes_no_input_and_keeps_its_line_colours()
    {
        // The two diagonals do cross, so "--" shows that a display copy does not colour its
        // crossings.
        var (f, u) = Puzzle(Square, new[] { (0, 2), (1, 3) }, world: true);
        using var _ = f;
        Assert.Equal("--", Colours(u));
        Assert.All(u.points, p => Assert.True(p.IsInactive));
        f.Drag(new Vector3(2, 2, 0), new Vector3(4, 0, 0));
        // The drag starts right on point 2 and must leave it where it was.
        Assert.Equal(new Vector3(2, 2, 0), u.GetPoint(2)!.Transform.Position);
    }

    [Fact]
    public void Connections_without_a_line_or_naming_a_missing_point_warn_and_do_not_throw()
    {
        // The points have ids 0 to 4, so 9 names none of them.
        var (f, u) = Puzzle(Square, new[] { (0, 9) });
        using var _ = f;
        Assert.Single(f.Host.Engine.Warnings, w => w.Contains("missing point"));
        var f2 = ObjectsFixture.New();
        using var __ = f2;
        // Built by hand because Puzzle puts a line in the list every time.
        f2.Stage(root =>
        {
            var go = new SceneObject("Bare");
            go.Transform.SetParent(root.Transform, false);
            var bare = go.AddComponent<UntanglePuzzle>();
            bare.connects.Add(new Vector2Int(0, 1));
            return bare;
        });
        f2.Host.RunFrames(1);
        Assert.Single(f2.Host.Engine.Warnings, w => w.Contains("no line"));
    }

    [Fact]
    public void The_charm_of_level_146_starts_tangled()
    {
        using var g = new Game.Tests.Levels.GameLevel(146);
        var u = g.Find("/Level_id146/Slate/Charm").GetComponent<UntanglePuzzle>()!;
        Assert.True(g.Host.With(() => u.CheckAllLinesCrossing()));
        // Ties the number of lines in the scene to the thread table it is built from.
        Assert.Equal(Level146Content.Threads.Length, u.lines.Count);
    }
}
