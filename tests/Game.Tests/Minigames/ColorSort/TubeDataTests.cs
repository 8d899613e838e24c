/*
 * Checks the tube-sorting data on its own, with no scene: tubes, whole positions and stages are
 * built in code and read back. A tube fills from slot 0, -1 marks an empty slot, and the last
 * filled slot is the top. Positions are lists of tubes and a stage is a list of positions, so the
 * later tests rest on the reading rules the first one pins down.
 */
using Kestrune.Engine;
using Morvane;
using Xunit;

namespace Game.Tests.Minigames.ColorSort;

public class TubeDataTests
{
    [Theory]
    [InlineData(new int[0], 0, -1, 0, false)]
    [InlineData(new[] { 2 }, 1, 2, 1, false)]
    [InlineData(new[] { 1, 2, 2 }, 3, 2, 2, false)]
    [InlineData(new[] { 2, 2, 1, 2 }, 4, 2, 1, false)]
    [InlineData(new[] { 3, 3, 3, 3 }, 4, 3, 4, true)]
    [InlineData(new[] { 3, -1, 3, 3 }, 1, 3, 1, false)] // the first empty slot ends the contents
    public void A_tube_reads_its_volume_top_colour_and_top_run(int[] slots, int volume, int top, int run, bool oneColour)
    {
        // Only the run that touches the top counts: 2, 2, 1, 2 has top colour 2 but a run of 1,
        // because the 1 beneath it breaks the run.
        var t = new TubeData(slots);
        Assert.Equal(volume, t.Volume());
        Assert.Equal(top, t.TopColor());
        Assert.Equal(run, t.TopColorVolume());
        Assert.Equal(oneColour, t.IsOneColor());
    }

    [Fact]
    public void Adding_stops_at_four_and_removing_at_empty()
    {
        var t = new TubeData(1, 2, 3);
        Assert.True(t.AddColor(4));
        Assert.False(t.AddColor(5));
        Assert.Equal(new[] { 1, 2, 3, 4 }, t.colors);
        for (int i = 0; i < 4; i++) Assert.True(t.RemoveColor());
        Assert.False(t.RemoveColor());
        Assert.Equal(new[] { -1, -1, -1, -1 }, t.colors);
        var copy = new TubeData(1, 2);
        // Adding to the copy must leave the source at volume 2, so the two may not share their
        // slots.
        var other = copy.Copy();
        other.AddColor(3);
        Assert.Equal(2, copy.Volume());
    }

    [Fact]
    public void A_random_swap_draws_this_tubes_slot_first_and_repeats_for_the_same_seed()
    {
        static (string, string) Swap(int seed)
        {
            var a = new TubeData(0, 1, 2, 3);
            var b = new TubeData(10, 11, 12, 13);
            a.SwapColorRandom(b, new RandomEx(seed));
            return (string.Join(",", a.colors), string.Join(",", b.colors));
        }
        var rand = new RandomEx(7);
        int i = rand.Range(0, 4), j = rand.Range(0, 4);
        var (x, y) = Swap(7);
        // The values show where they came from: with i = 1 and j = 3, the first tube ends with 13
        // in slot 1 and the second with 1 in slot 3.
        Assert.Equal(10 + j, int.Parse(x.Split(',')[i]));
        Assert.Equal(i, int.Parse(y.Split(',')[j]));
        Assert.Equal(Swap(7), Swap(7));
    }

    [Theory]
    [InlineData("12 1 -", "1 12 -", true)] // any order
    [InlineData("12 1", "1 12 33", true)] // the other may hold more
    [InlineData("1 1", "1 2", false)] // each tube of the other is matched once
    [InlineData("12", "21", false)] // slots keep their order
    public void Two_positions_are_the_same_when_their_tubes_pair_off(string a, string b, bool same)
    {
        // Digits are slots from the bottom up and '-' is an empty tube, so "12 1 -" gives three
        // tubes: 1 under 2, a single 1, and an empty one.
        static TubeState State(string s) => new()
        {
            tubes = s.Split(' ').Select(t => new TubeData(t == "-" ? Array.Empty<int>() : t.Select(c => c - '0').ToArray())).ToList(),
        };
        Assert.Equal(same, State(a).IsSame(State(b)));
    }

    [Fact]
    public void A_stage_reads_its_start_end_and_tubes_and_an_empty_stage_has_none()
    {
        var start = new TubeState { tubes = { new TubeData(1, 1), new TubeData(), new TubeData() } };
        var end = new TubeState { tubes = { new TubeData(), new TubeData(1, 1), new TubeData() }, turn = 1, prevState = start };
        var stage = new ColorSortGameStageData { states = { start, end } };
        Assert.Same(start, stage.StartState);
        Assert.Same(end, stage.FinalState);
        Assert.Equal(2, stage.Step);
        Assert.Equal(3, stage.TubeCount);
        Assert.Equal(2, stage.NumEmptyTube);
        var empty = new ColorSortGameStageData();
        Assert.Null(empty.StartState);
        Assert.Equal(0, empty.TubeCount);
        Assert.Equal(0, empty.NumEmptyTube);
    }
}
