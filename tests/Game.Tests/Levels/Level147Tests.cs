/*
 * Drives the sled run through a real GameLevel and checks its speed rule, its ending, its
 * steering, its failure and the layout of its gate rows. Most tests set state on the controller or
 * the sled inside Host.With, let frames or seconds pass, and then read the outcome from the level.
 * Tilt is fed in through SetAcceleration and stays a separate channel from touches. The two
 * accessors look the components up in the level they are given, so a test needs its own GameLevel
 * first.
 */
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 147, the sled run steered by tilting, played in the real level scene.</summary>
public class Level147Tests
{
    private static LevelID147Controller Controller(GameLevel g) => g.Get<LevelID147Controller>();
    private static LevelID147Player Sled(GameLevel g) => g.Get<LevelID147Player>();

    /// <summary>
    /// The range is inclusive at its lower end: 5 becomes 30 while 4.9 is kept, and above the range
    /// 30.1 passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData(5f, 30f)]
    [InlineData(30f, 30f)]
    [InlineData(17f, 30f)]
    [InlineData(4.9f, 4.9f)]
    [InlineData(30.1f, 30.1f)]
    [InlineData(45f, 45f)]
    public void Speeds_from_five_to_thirty_are_raised_to_thirty(float requested, float used)
    {
        using var g = new GameLevel(147);
        var c = Controller(g);
        g.Host.With(() => c.SetSpeed(requested));
        // The scroll speed is the used value times the controller's own adjustment factor. Reading
        // the factor from the controller keeps this check valid if that factor is retuned.
        Assert.Equal(used * g.Host.With(() => c.scrollSpeedAdjustmentValue), g.Host.With(() => c.scrollSpeed), 4);
    }

    [Fact]
    public void The_last_line_wins_whatever_the_speed_and_the_sled_leaves_the_top()
    {
        using var g = new GameLevel(147);
        var c = Controller(g);
        // A power of 1 against a best of 999 would lose any comparison, so a win here can come
        // only from the goal flag and the finished id matching endId.
        g.Host.With(() => { Sled(g).Power = 1; c.CurrentBestPower = 999; c.isGoaled = true; c.FinishedId = c.endId; });
        Assert.True(g.Host.With(() => c.IsComplete()));
        g.Frames(2);
        Assert.True(g.Level.disableInput);
        // Input is already off after two frames, but the win and the sled's disappearance are
        // looked for only after three more seconds.
        g.Seconds(3f);
        Assert.True(g.Level.IsComplete);
        Assert.False(Sled(g).SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_tap_never_steers_the_sled()
    {
        using var g = new GameLevel(147);
        var sled = Sled(g);
        var at = g.Host.With(() => sled.Transform.Position);
        g.Tap(at + new Vector3(2f, 0, 0));
        g.Drag(at, at + new Vector3(2.5f, 0, 0));
        g.Seconds(0.3f);
        // Both touches aimed at least two units to the right, so any steering by finger would show
        // up in X or in Line.
        Assert.Equal(at.X, g.Host.With(() => sled.Transform.Position.X), 3);
        Assert.Equal(0, g.Host.With(() => sled.Line));
        g.Host.Input.SetAcceleration(new Vector3(1f, 0, 0));
        g.Seconds(0.5f);
        Assert.Equal(1, g.Host.With(() => sled.Line));
    }

    [Theory]
    [InlineData(80, true)]
    [InlineData(0, false)]
    public void Reaching_a_limit_fails_the_run_once_however_often_it_is_reached(int power, bool crashes)
    {
        using var g = new GameLevel(147);
        var sled = Sled(g);
        // Three calls in a row stand for several gates reached before the ending has played. 80 is
        // the upper limit and 0 the lower, and only the upper one shows the broken sled.
        g.Host.With(() => { sled.SetPower(power); sled.SetPower(power); sled.SetPower(power); });
        Assert.True(g.Host.With(() => Controller(g).IsFinished));
        g.Seconds(0.7f);
        Assert.Equal(crashes, g.Host.With(() => sled.brokenSled!.ActiveSelf));
        Assert.True(g.Level.disableInput);
        // The failure is staged: the run is finished at once, the wreck is checked at 0.7 seconds
        // and the level's failure at 1.2.
        g.Seconds(0.5f);
        Assert.True(g.Level.IsFailed);
        // A later gate changes nothing: the run is over.
        g.Host.With(() => sled.SetPower(power));
        Assert.False(g.Level.IsComplete);
    }

    [Theory]
    [InlineData(1f, -1f)]
    [InlineData(-1f, 1f)]
    public void Every_row_of_gates_comes_into_sight_clear_of_the_HUD(float firstTilt, float thenTilt)
    {
        // Both tilt cases use the same seed, so they differ in the steering alone.
        using var g = new GameLevel(147, seed: 1);
        var seen = new HashSet<string>();
        var under = new List<string>();
        var hud = g.Host.With(HudClearanceTests.HudRects);
        // Runs at most 780 frames and stops early if the level finishes, which is why the number
        // of rows met is checked at the end.
        for (int frame = 0; frame < 60 * 13 && !g.Level.IsFinished; frame++)
        {
            // Frames 0 to 215 use the first tilt (60 * 3.6 = 216) and later frames the opposite
            // one, so the sled is steered to both sides in one run.
            g.Host.Input.SetAcceleration(new Vector3(frame < 60 * 3.6f ? firstTilt : thenTilt, 0, 0));
            g.Frames(1);
            g.Host.With(() =>
            {
                var course = Controller(g).Transform;
                foreach (var child in course)
                {
                    var row = child.SceneObject;
                    if (!row.Name.StartsWith("Row", StringComparison.Ordinal) || row.Name == "RowTemplate" || !row.ActiveInHierarchy || seen.Contains(row.Name)) continue;
                    // A row is judged where its gates first show.
                    var shown = row.GetComponentsInChildren<SpriteRenderer>().Where(r => r.Enabled && r.SceneObject.ActiveInHierarchy && r.Color.A > 0.05f).ToList();
                    if (shown.Count == 0) continue;
                    // A row is marked only once something in it is visible, so a hidden row is
                    // tried again next frame. Once marked it is not judged again, and passing
                    // under the HUD later does not count.
                    seen.Add(row.Name);
                    foreach (var r in shown)
                    {
                        var b = r.Bounds;
                        // Two boxes overlap only if they do so on both axes. The comparisons are
                        // strict, so a gate that just touches the edge of a HUD box is accepted.
                        foreach (var (name, h) in hud)
                            if (b.Max.X > h.XMin && b.Min.X < h.XMax && b.Max.Y > h.YMin && b.Min.Y < h.YMax)
                                under.Add($"{row.Name}/{r.SceneObject.Name} ({b.Min.X:0.##},{b.Min.Y:0.##})..({b.Max.X:0.##},{b.Max.Y:0.##}) first seen under {name}");
                    }
                }
            });
        }
        // Without this check the test would pass on an empty list whenever no row had appeared.
        Assert.True(seen.Count >= 2, $"only {seen.Count} rows came");
        Assert.True(under.Count == 0, string.Join("\n", under));
    }
}
