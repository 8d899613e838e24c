/*
 * Checks a board on which a finger draws lines between snap points. Board builds the drawer with
 * numbered points, and Stroke presses and moves the finger one frame at a time without lifting it.
 * The tests then read the chain of caught points, the positions drawn and the number of positions
 * in each line renderer. A chain of n points has n - 1 committed segments, and while the drag
 * lasts one more renderer shows the rubber band from the last point to the finger. The last test
 * checks the nearest-point geometry on its own.
 */
using Game.Tests.Level;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.LevelObjects;

public class LineDrawerTests
{
    private static readonly Vector3 A = new(-2, -2, 0), B = new(0, -2, 0), C = new(0, 0, 0), D = new(2, 2, 0);

    /// <summary>
    /// Each point's id is its index in the snaps argument, so the ids in a test show which points
    /// were caught and in what order. The board reaches 3.5 units each way, which covers the
    /// positions used. Just one renderer is supplied: the drawer adds others until there is one
    /// more than maxLineCount. The set action runs last and can override what is set here.
    /// </summary>
    private static LineDrawer Board(LevelFixture f, Action<LineDrawer>? set = null, params Vector3[] snaps)
        => f.Stage(root =>
        {
            var d = LevelFixture.AddUnit<LineDrawer>(root, "Board", Vector3.Zero, new Vector2(7, 7));
            d.FixedOrder = true;
            for (int i = 0; i < snaps.Length; i++)
            {
                var s = new SceneObject("Snap" + i);
                s.Transform.SetParent(d.Transform, false);
                s.Transform.LocalPosition = snaps[i];
                s.AddComponent<LineSnapPoint>().id = i;
            }
            var line = new SceneObject("Line0");
            line.Transform.SetParent(d.Transform, false);
            d.lineRenderers.Add(line.AddComponent<LineRenderer>());
            set?.Invoke(d);
            return d;
        });

    /// <summary>Presses at the first point, moves through the others a step each, and holds.</summary>
    private static void Stroke(LevelFixture f, params Vector3[] path)
    {
        f.Host.Input.PressWorld(0, path[0]);
        f.Host.RunFrames(1);
        for (int i = 1; i < path.Length; i++)
        {
            f.Host.Input.MoveToWorld(0, path[i]);
            f.Host.RunFrames(1);
        }
    }

    private static int[] Ids(LineDrawer d) => d.currentSnapPoints.Select(s => s.id).ToArray();

    [Theory]
    // snap distance 1: the first touch is caught within twice the radius (inclusive), later points within it
    [InlineData(1.5f, true)]
    [InlineData(1.99f, true)]
    [InlineData(2.05f, false)]
    public void The_first_point_is_caught_within_twice_the_radius(float away, bool caught)
    {
        using var f = ObjectsFixture.New();
        var d = Board(f, l => l.snapPointOnly = true, A);
        Stroke(f, A + new Vector3(away, 0, 0));
        Assert.Equal(caught ? new[] { 0 } : Array.Empty<int>(), Ids(d));
        // The chain starts at the snap point itself, not where the finger landed.
        if (caught) ObjectsFixture.Near(A, d.points[0]);
    }

    /// <summary>
    /// 1.5 would be near enough for a first touch but is too far for a later one.
    /// </summary>
    [Theory]
    [InlineData(0.99f, true)]
    [InlineData(1.5f, false)]
    public void A_later_point_is_caught_within_the_radius(float away, bool caught)
    {
        using var f = ObjectsFixture.New();
        var d = Board(f, l => l.maxLineCount = 3, A, new Vector3(0, 2, 0));
        Stroke(f, A, new Vector3(0, 2, 0) + new Vector3(0, -away, 0));
        Assert.Equal(caught ? new[] { 0, 1 } : new[] { 0 }, Ids(d));
    }

    [Fact]
    public void With_snapPointOnly_a_touch_away_from_every_point_draws_nothing_and_ends_in_its_own_frame()
    {
        using var f = ObjectsFixture.New();
        var d = Board(f, l => l.snapPointOnly = true, A);
        // D is about 5.7 from the only snap point, far beyond the first-touch reach of 2.
        f.Host.Input.PressWorld(0, D);
        f.Host.RunFrames(1);
        Assert.Empty(d.points);
        Assert.Null(f.Level.draggingUnit);
    }

    [Fact]
    public void Without_snapPointOnly_a_touch_away_from_the_points_starts_the_chain_at_the_finger()
    {
        using var f = ObjectsFixture.New();
        var d = Board(f, null, A);
        Stroke(f, D);
        Assert.Single(d.points);
        // The start is the finger's own position, which has been to screen units and back, hence
        // the looser tolerance.
        ObjectsFixture.Near(D, d.points[0], 0.02f);
        Assert.Empty(d.currentSnapPoints);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Of_two_points_within_reach_the_earlier_in_the_list_wins(bool alongTheLine)
    {
        using var f = ObjectsFixture.New();
        // Snap1 is nearer the finger, but Snap0 comes first.
        var d = Board(f, l => { l.maxLineCount = 3; l.isCheckSnapToLine = alongTheLine; }, new Vector3(0.6f, 2, 0), new Vector3(0.1f, 2, 0), A);
        Stroke(f, A + new Vector3(0, 0.3f, 0), new Vector3(0, 2, 0));
        Assert.Equal(new[] { 2, 0 }, Ids(d));
    }

    [Fact]
    public void A_line_snapped_through_three_points_is_refused_past_its_maximum_and_the_drag_ends()
    {
        using var f = ObjectsFixture.New();
        var d = Board(f, l => l.maxLineCount = 2, A, B, C, D);
        Stroke(f, A, B, C, D);
        // Three points make the two segments allowed. D would need a third, so it is refused even
        // though the finger is right on it.
        Assert.Equal(new[] { 0, 1, 2 }, Ids(d));
        Assert.Equal(3, d.points.Count);
        Assert.Null(f.Level.draggingUnit);
        // Two committed segments stay drawn; the rubber band is gone.
        Assert.Equal(new[] { 2, 2, 0 }, d.lineRenderers.Select(r => r.PositionCount).ToArray());
    }

    [Fact]
    public void A_quick_stroke_along_the_line_catches_what_it_passed_and_can_close_on_its_first_point()
    {
        using var f = ObjectsFixture.New();
        // With a reach of 0.3 the finger, which stops 1.5 past B, is too far away to catch it.
        // Only the check along the path from A finds B. Coming back to A at the end also needs
        // allowSnapToSamePoint.
        var d = Board(f, l => { l.maxLineCount = 3; l.isCheckSnapToLine = true; l.allowSnapToSamePoint = true; l.snapDistance = 0.3f; },
            A, B, C);
        // From A straight past B to beyond it, then to C, then back to A.
        Stroke(f, A, B + new Vector3(1.5f, 0, 0), C, A);
        Assert.Equal(new[] { 0, 1, 2, 0 }, Ids(d));
        // The third segment uses up maxLineCount. One more frame is given for the drag to end.
        f.Host.RunFrames(1);
        Assert.Null(f.Level.draggingUnit);
    }

    [Fact]
    public void Releasing_removes_the_rubber_band_keeps_the_lines_and_a_new_touch_clears_them()
    {
        using var f = ObjectsFixture.New();
        var d = Board(f, l => l.maxLineCount = 3, A, B, C);
        Stroke(f, A, B, D);
        // A to B is committed and the second renderer is the rubber band from B to the finger at
        // D, which is about 2.8 from C and so does not catch it.
        Assert.Equal(new[] { 2, 2, 0, 0 }, d.lineRenderers.Select(r => r.PositionCount).ToArray());
        f.Lift();
        Assert.Equal(new[] { 2, 0, 0, 0 }, d.lineRenderers.Select(r => r.PositionCount).ToArray());
        Assert.Equal(new[] { 0, 1 }, Ids(d));
        Assert.True(d.snapPoints[0].IsSnapped);
        // A press 0.5 from C begins a new chain. The old one must go completely, including the
        // snapped marks on its points.
        Stroke(f, C + new Vector3(0, 0.5f, 0));
        Assert.Equal(new[] { 2 }, Ids(d));
        Assert.False(d.snapPoints[0].IsSnapped);
    }

    /// <summary>
    /// The point is projected onto the line: (2, 3) lands on (2, 0). With segment set the result is
    /// held between the ends, so (-2, 3) gives (0, 0) and (9, 1) gives (4, 0). Without it (-2, 3)
    /// gives (-2, 0). A line of no length returns its own point.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 4f, 0f, 2f, 3f, true, 2f, 0f)]
    [InlineData(0f, 0f, 4f, 0f, -2f, 3f, true, 0f, 0f)]
    [InlineData(0f, 0f, 4f, 0f, -2f, 3f, false, -2f, 0f)]
    [InlineData(0f, 0f, 4f, 0f, 9f, 1f, true, 4f, 0f)]
    [InlineData(1f, 1f, 1f, 1f, 5f, 5f, true, 1f, 1f)]
    public void The_nearest_point_on_a_line_or_segment(float x1, float y1, float x2, float y2, float px, float py, bool segment, float ex, float ey)
    {
        var n = LineDrawer.nearestPointOnLine(new Vector3(x1, y1, 0), new Vector3(x2, y2, 0), new Vector3(px, py, 0), segment);
        Assert.Equal(ex, n.X, 4);
        Assert.Equal(ey, n.Y, 4);
    }
}
