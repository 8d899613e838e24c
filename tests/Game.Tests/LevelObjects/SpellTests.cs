/*
 * Follows a drawn spell from the stroke to the verdict, then checks the fire line and the dotted
 * preview lines. Build stages a panel with the spell, its drawing board, nine cells and a Zave
 * that records verdicts. A test calls Show, then draws with Stroke, which feeds pixels straight to
 * the board, or with simulated input. The board gathers the crossed cells in result, and the
 * verdict reaches Zave only after about half a second of frames, so the tests run frames before
 * they read it.
 */
using Game.Tests.Level;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.LevelObjects;

public class SpellTests
{
    /// <summary>
    /// Cells are 0.8 wide, so a gap of 0.7 lies between neighbours and a stroke crosses bare board
    /// on its way from one to the next.
    /// </summary>
    private const float Spacing = 1.5f;

    /// <summary>Cell <paramref name="id"/> of a 3 × 3 keypad round the origin, 1 at the top left.</summary>
    private static Vector3 Centre(int id) => new((((id - 1) % 3) - 1) * Spacing, -(((id - 1) / 3) - 1) * Spacing, 0);

    /// <summary>
    /// Keeps the verdicts in order, so a test can tell no verdict (an empty list) from a failed one
    /// (a single false).
    /// </summary>
    private sealed class Verdicts : ZaveMagic
    {
        public List<bool> Seen = new();
        public override void OnSpellDrawn(bool isSuccess) => Seen.Add(isSuccess);
    }

    /// <summary>
    /// The ids in correct are the cells of the right spell, in drawing order. The caller keeps
    /// ownership of the fixture.
    /// </summary>
    private static (DrawFreeSpell Spell, DrawFreeSpellDrawingBoard Board, Verdicts Zave) Build(LevelFixture f, params int[] correct)
        => f.Stage(root =>
        {
            var panel = new SceneObject("Panel");
            panel.Transform.SetParent(root.Transform, false);
            var spell = panel.AddComponent<DrawFreeSpell>();
            spell.correctSpell = correct.ToList();
            var boardGo = new SceneObject("Board");
            boardGo.Transform.SetParent(panel.Transform, false);
            boardGo.AddComponent<SpriteRenderer>();
            var board = boardGo.AddComponent<DrawFreeSpellDrawingBoard>();
            board.width = board.height = 500;
            // The brush size in pixels also bounds the rectangle that one step may upload, which a
            // test below relies on.
            board.brushSize = 24;
            // Spell and board refer to each other, so both must exist before the links are set.
            board.drawFreeSpell = spell;
            spell.drawingBoard = board;
            // Ids start at 1 to match Centre. For id 6, 5 % 3 - 1 = 1 and 5 / 3 - 1 = 0, so the
            // cell lies at (1.5, 0), the right end of the middle row.
            for (int id = 1; id <= 9; id++)
            {
                var c = new SceneObject("Cell" + id);
                c.Transform.SetParent(panel.Transform, false);
                c.Transform.LocalPosition = Centre(id);
                var cell = c.AddComponent<DrawFreeSpellCell>();
                cell.id = id;
                cell.col = c.AddComponent<BoxCollider2D>();
                cell.col.Size = new Vector2(0.8f, 0.8f);
                board.cells.Add(cell);
            }
            var zave = LevelFixture.AddUnit<Verdicts>(root, "Zave", new Vector3(0, -4, 0), new Vector2(1, 1));
            spell.zave = zave;
            return (spell, board, zave);
        });

    /// <summary>A stroke through the world points in order, in small finger steps, then the finger lifts.</summary>
    private static void Stroke(LevelFixture f, DrawFreeSpellDrawingBoard board, params Vector3[] path)
    {
        // The whole stroke runs in one call with no frame in between, so the frames a test runs
        // afterwards measure the wait for the verdict.
        f.Host.With(() =>
        {
            var start = board.PointToPixel(path[0]);
            // Each step is painted from lastPoint to the new pixel, so it must hold the starting
            // point before the first Stroke.
            board.lastPoint = start;
            board.Draw(start);
            board.state = DrawFreeSpellDrawingBoard.State.OnDrawing;
            // Every leg is cut into 20 steps, the last landing exactly on the path's point. The
            // state is checked before each step because the board can end the stroke itself when
            // it grows too long.
            for (int i = 1; i < path.Length; i++)
                for (int s = 1; s <= 20 && board.state == DrawFreeSpellDrawingBoard.State.OnDrawing; s++)
                    board.Stroke(board.PointToPixel(Vector3.Lerp(path[i - 1], path[i], s / 20f)));
            // Only a stroke that the board has not already ended is finished here, so it is never
            // finished twice.
            if (board.state == DrawFreeSpellDrawingBoard.State.OnDrawing) board.FinishDraw();
        });
    }

    private static Vector3[] Through(params int[] cells) => cells.Select(Centre).ToArray();

    [Theory]
    [InlineData(new[] { 1, 5, 3 }, true)] // the V
    [InlineData(new[] { 1, 5, 9 }, false)] // one arm wrong
    [InlineData(new[] { 1, 5 }, false)] // half a V
    [InlineData(new[] { 1, 5, 3, 6 }, false)] // one stroke too many
    [InlineData(new[] { 3, 5, 1 }, false)] // the V drawn backwards
    [InlineData(new[] { 4, 5, 3 }, false)] // started a row too low
    [InlineData(new[] { 1, 4, 7 }, false)]
    public void The_V_spell_is_told_from_its_near_misses(int[] cells, bool right)
    {
        using var f = ObjectsFixture.New();
        var (spell, board, zave) = Build(f, 1, 5, 3);
        f.Host.With(() => spell.Show());
        // Diagonals slip between the other cells: half way from 1 to 5 the stroke is at (-0.75,
        // 0.75), while the boxes of cells 2 and 4 end 0.4 from their centres. Only the named cells
        // are crossed.
        Stroke(f, board, Through(cells));
        // Checked before the verdict, so that a misread stroke is not taken for a wrong judgement.
        Assert.Equal(cells, board.result);
        // Two frames more than the half second that the verdict takes.
        f.Host.RunFrames(32);
        Assert.Equal(new[] { right }, zave.Seen);
        Assert.False(spell.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_stroke_inside_one_cell_closes_the_panel_without_a_verdict()
    {
        using var f = ObjectsFixture.New();
        var (spell, board, zave) = Build(f, 1, 5, 3);
        f.Host.With(() => spell.Show());
        // A shift of 0.3 each way stays inside the cell, whose edges are 0.4 from its centre.
        Stroke(f, board, Centre(1), Centre(1) + new Vector3(0.3f, 0.3f, 0));
        Assert.Equal(new[] { 1 }, board.result);
        // The panel has to close at once, as no frame has run since the stroke.
        Assert.False(spell.SceneObject.ActiveSelf);
        // Well past the usual half second, so an empty list means that no verdict is still on its
        // way.
        f.Host.RunFrames(40);
        Assert.Empty(zave.Seen);
    }

    [Fact]
    public void Coming_back_over_fresh_squares_counts_a_cell_again_but_over_painted_ones_it_does_not()
    {
        using var f = ObjectsFixture.New();
        var (spell, board, _) = Build(f, 1, 2, 1);
        f.Host.With(() => spell.Show());
        // The way out runs 0.25 above the centres and the way back 0.25 below. Both stay inside
        // the cells, but they are 0.5 apart, so the second pass finds squares the first left
        // unpainted.
        var low = new Vector3(0, -0.25f, 0);
        // Out along the top row and back a little lower: fresh squares of cell 1.
        Stroke(f, board, Centre(1) + new Vector3(0, 0.25f, 0), Centre(2) + new Vector3(0, 0.25f, 0), Centre(2) + low, Centre(1) + low);
        Assert.Equal(new[] { 1, 2, 1 }, board.result);
        // Lets the first stroke's verdict pass before the panel is shown again.
        f.Host.RunFrames(40);

        f.Host.With(() => spell.Show());
        // The way back follows the same line, so cell 1 offers only painted squares and is not
        // added a second time. The result also shows that nothing is left over from the first
        // stroke.
        Stroke(f, board, Centre(1), Centre(2), Centre(1));
        Assert.Equal(new[] { 1, 2 }, board.result);
    }

    [Fact]
    public void A_long_stroke_ends_by_itself_and_the_verdict_comes_half_a_second_after_it_turns_white()
    {
        using var f = ObjectsFixture.New();
        var (spell, board, zave) = Build(f, 1, 2);
        f.Host.With(() => { spell.Show(); board.drawMaxLen = 400; });
        Stroke(f, board, Centre(1), Centre(2), Centre(3), Centre(6), Centre(9));
        Assert.Equal(DrawFreeSpellDrawingBoard.State.Finished, board.state);
        // The step that crosses the limit is still counted, so the length ends above 400.
        Assert.True(board.totalLen > 400);
        Assert.True(board.result.Count < 5); // stopped before the end of the path
        // lastPoint lies on the stroke, so its pixel shows the colour the line was given when it
        // ended.
        var painted = f.Host.With(() => board.tex!.GetPixel(board.lastPoint.X, board.lastPoint.Y));
        Assert.Equal(Color.White, painted);
        // Twenty-eight frames fall just short of half a second, and the four after them take it
        // past.
        f.Host.RunFrames(28);
        Assert.Empty(zave.Seen);
        f.Host.RunFrames(4);
        Assert.Single(zave.Seen);
    }

    [Fact]
    public void Each_step_of_a_stroke_uploads_only_the_rectangle_it_painted()
    {
        using var f = ObjectsFixture.New();
        var (spell, board, _) = Build(f, 1, 2);
        f.Host.With(() => spell.Show());
        var tex = board.tex!;
        f.Host.With(() =>
        {
            // Takes away what was already waiting for upload, so that only the one step below is
            // measured.
            tex.TakePendingUpload();
            var p = board.PointToPixel(Centre(5));
            board.lastPoint = p;
            board.state = DrawFreeSpellDrawingBoard.State.OnDrawing;
            board.Stroke(p + new Vector2Int(60, 0));
        });
        var up = tex.PendingUpload;
        Assert.True(up.Width > 0 && up.Height > 0);
        // A level step of 60 pixels with a brush of 24 covers at most 84 × 24, a small part of the
        // 500 × 500 board.
        Assert.True(up.Width <= 60 + 24 && up.Height <= 24, $"uploaded {up}");
    }

    [Fact]
    public void A_mouse_stroke_is_read_like_a_finger()
    {
        using var f = ObjectsFixture.New();
        var (spell, board, zave) = Build(f, 1, 5, 3);
        f.Host.With(() => spell.Show());
        f.Host.RunFrames(1);
        // The window turns the mouse's button into a finger the same way.
        var mouse = new DesktopTouch(f.Host.Engine.Input);
        var screen = new Vector2(540, 960);
        var path = Through(1, 5, 3);
        // Feeds one mouse sample and runs one frame, so the board reads the pointer in its own
        // update, unlike Stroke, which calls the board directly.
        void At(Vector3 world, bool down)
        {
            mouse.Update(f.Host.Input.WorldToScreen(world), down, false, false, screen);
            f.Host.RunFrames(1);
        }
        At(path[0], true);
        for (int i = 1; i < path.Length; i++)
            for (int s = 1; s <= 12; s++) At(Vector3.Lerp(path[i - 1], path[i], s / 12f), true);
        // Letting the button go at the last point ends the stroke.
        At(path[^1], false);
        Assert.Equal(new[] { 1, 5, 3 }, board.result);
        f.Host.RunFrames(32);
        Assert.Equal(new[] { true }, zave.Seen);
    }

    [Theory]
    [InlineData(true, true)] // from the fire to Zave
    [InlineData(false, false)] // from Zave to the fire
    public void A_fire_line_lights_the_staff_only_when_it_ends_at_Zave(bool fromFire, bool lit)
    {
        using var f = ObjectsFixture.New();
        var zaveAt = new Vector3(-2, -2, 0);
        var fireAt = new Vector3(2, 2, 0);
        var (drawer, magic) = f.Stage(root =>
        {
            // Small and at (5, 5), outside the drawer's box, which reaches 3.5 from the origin.
            // Presses at the two snap points therefore land on the drawer.
            var m = LevelFixture.AddUnit<FireMagicZave>(root, "Magic", new Vector3(5, 5, 0), new Vector2(0.2f, 0.2f));
            var zs = new SceneObject("ZaveSnap");
            zs.Transform.SetParent(root.Transform, false);
            zs.Transform.LocalPosition = zaveAt;
            m.snapPoint = zs.AddComponent<LineSnapPoint>();
            var d = LevelFixture.AddUnit<ZaveMagicLineDrawer>(root, "Drawer", Vector3.Zero, new Vector2(7, 7));
            // With a fixed order the line has to begin at the fire.
            d.FixedOrder = true;
            d.zave = m;
            var fs = new SceneObject("FireSnap");
            fs.Transform.SetParent(root.Transform, false);
            fs.Transform.LocalPosition = fireAt;
            d.SnapFire.Add(fs.AddComponent<LineSnapPoint>());
            var line = new SceneObject("Line0");
            line.Transform.SetParent(d.Transform, false);
            d.lineRenderers.Add(line.AddComponent<LineRenderer>());
            return (d, m);
        });
        var from = fromFire ? fireAt : zaveAt;
        var to = fromFire ? zaveAt : fireAt;
        f.Host.Input.PressWorld(0, from);
        f.Host.RunFrames(1);
        // A press at Zave's end must not start a line at all.
        if (!fromFire) Assert.Empty(drawer.points);
        for (int i = 1; i <= 10; i++)
        {
            f.Host.Input.MoveToWorld(0, Vector3.Lerp(from, to, i / 10f));
            f.Host.RunFrames(1);
        }
        f.Lift();
        Assert.Equal(lit, magic.HasFire);
        // The line is cleared after the lift, whether or not the staff was lit.
        Assert.All(drawer.lineRenderers, r => Assert.Equal(0, r.PositionCount));
    }

    [Fact]
    public void The_preview_puts_a_dot_on_every_second_point_and_one_on_the_last()
    {
        using var f = ObjectsFixture.New();
        var line = f.Stage(root =>
        {
            var go = new SceneObject("Preview");
            go.Transform.SetParent(root.Transform, false);
            var l = go.AddComponent<DrawPredictionLine>();
            l.dotPrefab = new SceneObject("Dot");
            l.dotPrefab.Transform.SetParent(root.Transform, false);
            return l;
        });
        f.Host.With(() => line.DrawLine(Vector2.Zero, new Vector2(3, 5)));
        Assert.Equal(200, line.renderLinePoints.Count);
        // Points 0, 2, up to 198 take 100 dots, and the last point, 199, takes one more. Dot n
        // therefore sits on point 2n, except the final one.
        Assert.Equal(101, line.dots.Count(d => d.ActiveSelf));
        Assert.Equal(line.renderLinePoints[198], line.dots[99].Transform.Position);
        Assert.Equal(line.renderLinePoints[199], line.dots[100].Transform.Position);
        // The first point lies one step beyond the start.
        Assert.Equal(3 * f.Host.With(() => Time.FixedDeltaTime), line.renderLinePoints[0].X, 4);
        f.Host.With(() => line.ClearLine());
        // Clearing switches the dots off.
        Assert.All(line.dots, d => Assert.False(d.ActiveSelf));
    }

    [Fact]
    public void The_frogs_preview_is_cut_where_it_falls_into_a_landing_surface_not_where_it_rises_through_one()
    {
        using var f = ObjectsFixture.New();
        var (line, ledge) = f.Stage(root =>
        {
            var go = new SceneObject("Preview");
            go.Transform.SetParent(root.Transform, false);
            var l = go.AddComponent<DrawPredictionLIneFrog>();
            var frog = new SceneObject("Frog").AddComponent<FrogBowFrog>();
            frog.Transform.SetParent(root.Transform, false);
            l.frog = frog;
            var ledgeGo = new SceneObject("Ledge");
            ledgeGo.Transform.SetParent(root.Transform, false);
            // The ledge spans heights 0.4 to 0.8 and X from -1.5 to 4.5, so a jump from the origin
            // has to pass up through it first.
            ledgeGo.Transform.LocalPosition = new Vector3(1.5f, 0.6f, 0);
            var box = ledgeGo.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(6f, 0.4f);
            l.AddCollider(box);
            return (l, box);
        });
        f.Host.RunFrames(1);
        f.Host.With(() => line.DrawLine(Vector2.Zero, new Vector2(1.5f, 6f)));
        var pts = line.renderLinePoints;
        // It rose through the ledge and came down onto it: the last point is inside it, falling.
        Assert.True(pts.Count < 200);
        var last = pts[^1];
        Assert.True(f.Host.With(() => ledge.OverlapPoint(new Vector2(last.X, last.Y))));
        Assert.True(pts[^1].Y < pts[^2].Y);
        // A point above 1 is clear of the ledge's top at 0.8, which proves that the line was not
        // cut on its way up.
        Assert.Contains(pts, p => p.Y > 1f);
    }
}
