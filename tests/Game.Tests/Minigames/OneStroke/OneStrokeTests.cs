/*
 * Plays the one-stroke drawing game with simulated touches, then checks which points the stroke
 * holds and whether the level completes or the spell panel closes. Figure.New stages a small
 * figure on a level fixture and runs one frame, Stroke feeds in touches frame by frame, and Drawn
 * reads the result back as letters. The same coordinates serve as local positions of the points
 * and as world positions of the touches, so the drawer has to stay at the origin. Each test
 * disposes the level through the figure's F.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.OneStroke;

public class OneStrokeTests
{
    /// <summary>A triangle A (0, 0), B (3, 0), C (0, 3) joined by its nexts, and a far point D (0, −3.5) tied to A,
    /// optionally inside a spell panel.</summary>
    private sealed class Figure
    {
        public LevelFixture F = null!;
        public OneStrokeGame Game = null!;
        public CountingMagic? Magic;
        public SceneObject? Panel;

        public static Figure New(bool inPanel = false, bool distance = false, bool withD = false)
        {
            var fig = new Figure { F = ObjectsFixture.New() };
            // The callback sets the fields and links before the frame below is run, so that frame
            // already sees a finished figure. Panel and Magic stay null unless inPanel is set.
            fig.Game = fig.F.Stage(root =>
            {
                var parent = root;
                if (inPanel)
                {
                    fig.Panel = new SceneObject("Panel");
                    fig.Panel.Transform.SetParent(root.Transform, false);
                    var spell = fig.Panel.AddComponent<OneStrokeGameZaveSpell>();
                    // Magic is not made a child of the panel, so it stays active when the panel
                    // closes.
                    fig.Magic = new SceneObject("Magic").AddComponent<CountingMagic>();
                    spell.zave = fig.Magic;
                    parent = fig.Panel;
                }
                var g = LevelFixture.AddUnit<OneStrokeGame>(parent, "Drawer", Vector3.Zero, new Vector2(9, 9));
                g.IsDistanceCheck = distance;
                g.snapPointOnly = true;
                g.snapDistance = 0.5f;
                // Equals the number of ties made below: three sides, or four with the line from A
                // to D. With D present a closed triangle is still one line short, so a test can
                // look at the stroke without the figure being whole.
                g.maxLineCount = withD ? 4 : 3;
                var line = new SceneObject("Line");
                line.Transform.SetParent(g.Transform, false);
                g.lineRenderers.Add(line.AddComponent<LineRenderer>());
                var pts = new List<OneStrokeGamePoint>();
                var at = new List<(float, float)> { (0, 0), (3, 0), (0, 3) };
                if (withD) at.Add((0, -3.5f));
                for (int i = 0; i < at.Count; i++)
                {
                    var p = new SceneObject("P" + i);
                    p.Transform.SetParent(g.Transform, false);
                    p.Transform.LocalPosition = new Vector3(at[i].Item1, at[i].Item2, 0);
                    var sp = p.AddComponent<OneStrokeGamePoint>();
                    sp.id = i;
                    pts.Add(sp);
                }
                // Stores the link on both points, so the line can be looked up from either end.
                void Tie(int a, int b)
                {
                    pts[a].nexts.Add(pts[b]);
                    pts[b].nexts.Add(pts[a]);
                }
                Tie(0, 1);
                Tie(1, 2);
                Tie(2, 0);
                if (withD) Tie(0, 3);
                return g;
            });
            fig.F.Host.RunFrames(1);
            return fig;
        }

        /// <summary>
        /// Indexed by point id, in the same order as the positions given in New. The last entry has
        /// a point under it only when withD was set.
        /// </summary>
        private static readonly Vector3[] At = { new(0, 0, 0), new(3, 0, 0), new(0, 3, 0), new(0, -3.5f, 0) };

        /// <summary>Presses on the first point, moves through the others in small steps, and lifts.</summary>
        public void Stroke(params int[] path)
        {
            var input = F.Host.Input;
            input.PressWorld(0, At[path[0]]);
            F.Host.RunFrames(1);
            var from = At[path[0]];
            foreach (int p in path.Skip(1))
            {
                // Each move gets its own frame. From A to B the finger travels 0.5 a frame, and at
                // s = 6 the lerp factor is 1, so it lands exactly on the point whatever the length
                // of the side.
                for (int s = 1; s <= 6; s++)
                {
                    input.MoveToWorld(0, Vector3.Lerp(from, At[p], s / 6f));
                    F.Host.RunFrames(1);
                }
                from = At[p];
            }
            input.Release(0);
            F.Host.RunFrames(1);
        }

        /// <summary>
        /// The id picks the letter, so ids have to stay within 0 to 3; an empty stroke gives an
        /// empty string.
        /// </summary>
        public string Drawn => string.Join("", Game.currentSnapPoints.Select(p => "ABCD"[p.id]));
    }

    private sealed class CountingMagic : ZaveMagic
    {
        public int Successes;
        public override void OnSpellDrawn(bool isSuccess)
        {
            if (isSuccess) Successes++;
        }
    }

    [Theory]
    [InlineData(new[] { 0, 1, 0 }, "A")] // back along the last line erases it
    [InlineData(new[] { 0, 1, 2, 1 }, "AB")]
    [InlineData(new[] { 0, 1, 2, 0, 1 }, "")] // over an older line: all wiped
    [InlineData(new[] { 0, 1 }, "AB")]
    public void The_stroke_grows_shrinks_back_or_is_wiped(int[] path, string drawn)
    {
        var fig = Figure.New(withD: true);
        using var _ = fig.F;
        fig.Stroke(path);
        Assert.Equal(drawn, fig.Drawn);
        Assert.False(fig.F.Level.IsComplete);
    }

    [Theory]
    [InlineData(1, "ABCA")] // touching the end of a lifted stroke goes on with it
    [InlineData(2, "CA")] // touching another point starts anew
    public void A_lifted_stroke_continues_only_from_its_end(int resume, string drawn)
    {
        var fig = Figure.New(withD: true);
        using var _ = fig.F;
        // Leaves "AB" with B as its end. Resuming at B adds C and A to give "ABCA"; resuming at C
        // drops both points and gives "CA".
        fig.Stroke(0, 1);
        if (resume == 1) fig.Stroke(1, 2, 0);
        else fig.Stroke(2, 0);
        Assert.Equal(drawn, fig.Drawn);
    }

    [Fact]
    public void Drawn_whole_outside_a_spell_panel_the_figure_completes_the_level()
    {
        var fig = Figure.New();
        using var _ = fig.F;
        // Returning to A draws the third side, which reaches maxLineCount of 3.
        fig.Stroke(0, 1, 2, 0);
        fig.F.Host.RunFrames(2);
        Assert.True(fig.F.Level.IsComplete);
        Assert.True(fig.Game.IsInactive);
    }

    [Fact]
    public void Drawn_whole_in_a_spell_panel_zave_takes_the_spell_half_a_second_later_and_the_panel_closes()
    {
        var fig = Figure.New(inPanel: true);
        using var _ = fig.F;
        fig.Stroke(0, 1, 2, 0);
        // Still zero right after the lift: the spell is handed over with a delay, which the 40
        // frames below have to outlast.
        Assert.Equal(0, fig.Magic!.Successes);
        fig.F.Host.RunFrames(40);
        Assert.Equal(1, fig.Magic.Successes);
        Assert.False(fig.Panel!.ActiveSelf);
        Assert.False(fig.F.Level.IsComplete);
    }

    [Fact]
    public void A_first_touch_away_from_every_point_with_nothing_drawn_closes_the_panel()
    {
        var fig = Figure.New(inPanel: true);
        using var _ = fig.F;
        // The middle of the side from B to C, about 2.1 units from each corner and so far outside
        // the snap distance of 0.5.
        fig.F.Host.Input.PressWorld(0, new Vector3(1.5f, 1.5f, 0));
        fig.F.Host.RunFrames(1);
        fig.F.Host.Input.MoveToWorld(0, new Vector3(1.6f, 1.6f, 0));
        fig.F.Host.RunFrames(1);
        fig.F.Host.Input.Release(0);
        fig.F.Host.RunFrames(1);
        Assert.False(fig.Panel!.ActiveSelf);
    }

    [Fact]
    public void Under_the_distance_rule_a_point_more_than_four_units_away_is_passed_over()
    {
        var fig = Figure.New(distance: true, withD: true);
        using var _ = fig.F;
        fig.Stroke(1, 3); // B to D is about 4.6
        Assert.Equal("B", fig.Drawn);
        // This stroke starts at A and not at B, the end of the first one, so it replaces that
        // stroke: the result is "AD", without the B.
        fig.Stroke(0, 3); // A to D is 3.5
        Assert.Equal("AD", fig.Drawn);
    }
}
