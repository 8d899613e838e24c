using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 340, the spiked gap, drawn with the finger in the real level scene.</summary>
public class Level340Tests
{
    private const string Root = "/Level_id340/";

    private static Vector3 P(string s)
    {
        var xy = s.Split(',').Select(v => float.Parse(v, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        return new Vector3(xy[0], xy[1], 0);
    }

    /// <summary>Draws a route: down on the first point, each further point reached over <paramref name="leg"/>
    /// seconds; a point written "rest:S" keeps the finger still for S seconds. Then the finger lifts.</summary>
    private static void Draw(GameLevel g, string route, float leg = 0.5f)
    {
        var steps = route.Split(' ');
        var at = P(steps[0]);
        g.Press(at);
        int frames = Math.Max(1, (int)(leg * 60));
        foreach (var s in steps.Skip(1))
        {
            if (s.StartsWith("rest:"))
            {
                g.Seconds(float.Parse(s[5..], System.Globalization.CultureInfo.InvariantCulture));
                continue;
            }
            var to = P(s);
            for (int k = 1; k <= frames; k++) g.MoveTo(Vector3.Lerp(at, to, k / (float)frames));
            at = to;
        }
        g.Release();
    }

    private const string CrowToDoorByThePlate = "2.6,-3.3 2.6,-1.6 rest:3 2.1,1.4 0,3";
    private const string ZizoThroughTheGap = "-2.6,-3.3 0,-0.6 0,1.4 0,3";

    private static LevelID340DrawingPathPlayer Runner(GameLevel g, string name) => g.Host.With(() => g.Find(Root + name).GetComponent<LevelID340DrawingPathPlayer>()!);
    private static bool SpikesUp(GameLevel g) => g.Host.With(() => g.Find(Root + "Trap/Spikes").ActiveSelf);
    private static Vector3 Where(GameLevel g, string name) => g.Host.With(() => g.Find(Root + name).Transform.Position);

    public enum Outcome { Complete, ResetZizoDied, ResetZizoSafe }

    [Theory]
    // The newcomer's move: Zizo straight through the gap while nothing rests on the plate.
    [InlineData(null, ZizoThroughTheGap, Outcome.ResetZizoDied)]
    // Crow goes straight to the door, over the plate's side of the hall but never onto it.
    [InlineData("2.6,-3.3 2.1,1.4 0,3", ZizoThroughTheGap, Outcome.ResetZizoDied)]
    // Crow leaves the plate before Zizo is through: the spikes rise under him.
    [InlineData("2.6,-3.3 2.6,-1.6 2.1,1.4 0,3", "-2.6,-3.3 -1.5,-2 rest:1 0,-0.6 0,1.4 0,3", Outcome.ResetZizoDied)]
    // Crow rests on the plate for good: Zizo reaches the door, but Crow never does.
    [InlineData("2.6,-3.3 2.6,-1.6", ZizoThroughTheGap, Outcome.ResetZizoSafe)]
    // Zizo's route ends in the gap while Crow holds the plate; Crow flies on and the spikes rise under him.
    [InlineData(CrowToDoorByThePlate, "-2.6,-3.3 0,-0.6 0,0.4", Outcome.ResetZizoDied)]
    [InlineData(CrowToDoorByThePlate, ZizoThroughTheGap, Outcome.Complete)]
    public void Both_must_reach_the_door_in_one_replay(string? crow, string zizo, Outcome outcome)
    {
        using var g = new GameLevel(Level340Content.Id);
        g.Seconds(0.5f);
        if (crow != null)
        {
            Draw(g, crow);
            // Zizo has no route yet: he stays at his start, and the attempt is put back.
            g.Seconds(9f);
            Assert.False(g.Level.IsFinished);
            Assert.True(SpikesUp(g));
            Assert.Equal(new Vector3(Level340Content.ZizoAt.X, Level340Content.ZizoAt.Y, 0), Where(g, "Zizo"));
        }
        Draw(g, zizo);
        bool died = false;
        for (int i = 0; i < 60 * 12 && !g.Level.IsFinished; i++)
        {
            g.Frames();
            died |= g.Playing("Shock");
        }
        Assert.Equal(outcome == Outcome.Complete, g.Level.IsComplete);
        Assert.False(g.Level.IsFailed);
        Assert.Equal(outcome == Outcome.ResetZizoDied, died);
        if (outcome == Outcome.Complete) return;
        // Put back for a new drawing: everyone at the start, the spikes up, the drawing open again.
        Assert.True(SpikesUp(g));
        Assert.False(g.Level.disableInput);
        Assert.Equal(new Vector3(Level340Content.CrowAt.X, Level340Content.CrowAt.Y, 0), Where(g, "Crow"));
        Assert.Equal(new Vector3(Level340Content.ZizoAt.X, Level340Content.ZizoAt.Y, 0), Where(g, "Zizo"));
    }

    [Fact]
    public void The_spikes_drop_while_Crow_stands_on_the_plate_and_rise_when_Crow_leaves()
    {
        using var g = new GameLevel(Level340Content.Id);
        g.Seconds(0.5f);
        Assert.True(SpikesUp(g));
        Draw(g, CrowToDoorByThePlate);
        var states = new List<bool>();
        for (int i = 0; i < 60 * 6; i++)
        {
            g.Frames();
            bool up = SpikesUp(g);
            if (states.Count == 0 || states[^1] != up) states.Add(up);
        }
        // Armed, lowered once while Crow rests there, armed again once Crow flies on: no flicker in between.
        Assert.Equal(new[] { true, false, true }, states);
    }

    public static TheoryData<string, string, string> Pens => new()
    {
        // Crow flies over the low wall and over the armed spikes.
        { "Crow", "2.6,-3.3 2.6,0 2.6,1.6", "2.6,1.6" },
        { "Crow", "2.6,-3.3 0,-0.4 0,1.6", "0,1.6" },
        // Zizo's pen stops at the low wall.
        { "Zizo", "-2.6,-3.3 -2.6,-0.4 -2.6,1.6", "wall" },
        // The tall posts stop Crow's pen too.
        { "Crow", "2.6,-3.3 1.1,-0.6 1.1,1.6", "wall" },
    };

    [Theory]
    [MemberData(nameof(Pens))]
    public void Crow_draws_over_the_low_wall_but_not_through_the_posts(string who, string route, string end)
    {
        using var g = new GameLevel(Level340Content.Id);
        g.Seconds(0.5f);
        Draw(g, route);
        var last = g.Host.With(() => Runner(g, who).Path[^1]);
        if (end == "wall") Assert.True(last.Y < Level340Content.WallY, $"the route reached {last}");
        else
        {
            var want = P(end);
            Assert.True(Vector2.Distance(last, new Vector2(want.X, want.Y)) < 0.3f, $"the route ended at {last}");
        }
        g.Seconds(8f);
        Assert.False(g.Level.IsFinished);
    }
}
