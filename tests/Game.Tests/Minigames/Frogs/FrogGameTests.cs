/*
 * Builds small rows of stones and frogs in a level fixture, taps or leaps the frogs, and checks
 * where they end up. Row takes a layout string with one character per stone, while RowWithFrogs
 * takes free positions, so that shared or off-row stones can be expressed; both run frames before
 * returning, so a test acts on a row that has already started. Stone turns an index into the point
 * to tap, and Layout reads the row back in Row's notation. Shortest needs no scene: it searches
 * over layout strings with the rules in FrogRow.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.Frogs;

public class FrogGameTests
{
    /// <summary>A row of stones one unit apart centred on the origin; 'R' a right-facing frog, 'L' a left-facing one, '.' a gap.</summary>
    private static (LevelFixture f, T game) Row<T>(string layout) where T : FrogGame, new()
    {
        // Stones and frogs are all created at the origin, so the spread that the tests tap and
        // measure comes from the game's own start during the frame run at the end.
        var f = ObjectsFixture.New();
        var game = f.Stage(root =>
        {
            var go = new SceneObject("Row");
            go.Transform.SetParent(root.Transform, false);
            var g = go.AddComponent<T>();
            for (int i = 0; i < layout.Length; i++)
            {
                var stone = new SceneObject("Stone" + i);
                stone.Transform.SetParent(go.Transform, false);
                g.steps.Add(stone);
                if (layout[i] == '.') continue;
                var frog = LevelFixture.AddUnit<FrogGameFrog>(go, "Frog" + i, Vector3.Zero, new Vector2(0.8f, 0.8f));
                frog.Pos = i;
                // The target starts as the frog's own stone; a test of the free row that needs
                // another goal has to overwrite it after the row is built.
                frog.TargetPos = i;
                frog.IsMoveRight = layout[i] == 'R';
                frog.sweat = new SceneObject("Sweat");
                frog.sweat.Transform.SetParent(frog.Transform, false);
                frog.sweat.SetActive(false);
                g.frogs.Add(frog);
            }
            return g;
        });
        f.Host.RunFrames(1);
        return (f, game);
    }

    /// <summary>
    /// The first of n stones sits at -(n - 1) / 2, so four stones give -1.5, -0.5, 0.5 and 1.5.
    /// Dividing by 2f keeps the half that an even count needs.
    /// </summary>
    private static Vector3 Stone(int i, int n) => new(i - (n - 1) / 2f, 0, 0);

    /// <summary>
    /// A stone for which GetFrog gives null becomes '.', so the result compares directly with a
    /// layout passed to Row.
    /// </summary>
    private static string Layout(FrogGame g) => new(Enumerable.Range(0, g.NumStones)
        .Select(i => g.GetFrog(i) is { } fr ? (fr.IsMoveRight ? 'R' : 'L') : '.').ToArray());

    /// <summary>
    /// The refused flag separates two ways of staying put: a blocked frog shows its sweat, while a
    /// frog with no stone left ahead gives no sign at all.
    /// </summary>
    [Theory]
    [InlineData("R.L", 0, ".RL", false)] // one stone forward into the gap
    [InlineData("R.L", 2, "RL.", false)]
    [InlineData("RL.", 0, ".LR", false)] // over a frog of the other group
    [InlineData("RR.L", 0, ".RRL", false)] // over a frog of its own group
    [InlineData("RRL.", 0, "RRL.", true)] // a frog ahead and another behind it: refused
    [InlineData("RL", 0, "RL", true)] // the stone beyond lies off the row: refused
    [InlineData("L.R", 2, "L.R", false)] // a right mover on the last stone: nothing at all
    [InlineData("L.R", 0, "L.R", false)] // a left mover on the first stone: nothing at all
    public void A_frog_hops_into_the_gap_ahead_or_leaps_one_frog_and_never_goes_back(string start, int tap, string after, bool refused)
    {
        var (f, g) = Row<FrogGame>(start);
        using var _ = f;
        var frog = g.GetFrog(tap)!;
        f.Tap(Stone(tap, start.Length));
        // The sweat has to be read before the frames run, because it is hidden again by the end of
        // them.
        Assert.Equal(refused, frog.sweat!.ActiveSelf);
        f.Host.RunFrames(60);
        Assert.Equal(after, Layout(g));
        Assert.False(frog.sweat.ActiveSelf);
        // Every frog stands exactly on its stone again, without the leap's height.
        foreach (var fr in g.frogs) ObjectsFixture.Near(Stone(fr.Pos, start.Length), fr.Transform.LocalPosition);
        Assert.False(f.Level.disableInput);
    }

    /// <summary>
    /// The first tap sends the frog on stone 0 to stone 1. Had the second been taken, the left
    /// mover would have left stone 2, so ".RL." shows that it was dropped.
    /// </summary>
    [Fact]
    public void While_a_frog_is_in_the_air_no_other_tap_is_taken()
    {
        var (f, g) = Row<FrogGame>("R.L.");
        using var _ = f;
        f.Tap(Stone(0, 4));
        Assert.True(f.Level.disableInput);
        f.Tap(Stone(2, 4));
        f.Host.RunFrames(60);
        Assert.Equal(".RL.", Layout(g));
    }

    [Theory]
    [InlineData(new[] { 4, 5, 6 }, new[] { 0, 1, 2 }, true)]
    [InlineData(new[] { 0, 1, 2 }, new[] { 4, 5, 6 }, false)] // the start
    [InlineData(new[] { 3, 5, 6 }, new[] { 0, 1, 2 }, false)] // a right mover on stone 3 is one short of its group
    [InlineData(new[] { 4, 5, 6 }, new[] { 0, 1, 3 }, false)]
    public void Three_and_three_on_seven_stones_complete_only_with_the_right_movers_on_4_to_6_and_the_left_on_0_to_2(int[] right, int[] left, bool complete)
    {
        var (f, g) = RowWithFrogs(right.Select(p => (p, true)).Concat(left.Select(p => (p, false))).ToArray(), 7);
        using var _ = f;
        // The group size is worked out by the game from the frogs; three a side on seven stones
        // leave stone 3 as the gap between the two homes.
        Assert.Equal(3, g.numFrogGroup);
        Assert.Equal(complete, g.CheckComplete());
    }

    /// <summary>
    /// One right mover on two stones has stone 1 as its home, so a single hop solves the row. After
    /// a hop that does not solve it, input comes back on.
    /// </summary>
    [Fact]
    public void The_landing_that_solves_the_row_completes_the_level_and_leaves_input_off()
    {
        var (f, g) = Row<FrogGame>("R.");
        using var _ = f;
        Assert.False(g.CheckComplete());
        f.Tap(Stone(0, 2));
        f.Host.RunFrames(60);
        Assert.Equal(".R", Layout(g));
        Assert.True(f.Level.IsComplete);
        Assert.True(f.Level.disableInput);
    }

    [Fact]
    public void The_start_hook_lays_the_row_out_centred_and_puts_each_frog_on_its_stone()
    {
        var (f, g) = Row<FrogGame>("R..L");
        using var _ = f;
        for (int i = 0; i < 4; i++) ObjectsFixture.Near(Stone(i, 4), g.steps[i].Transform.LocalPosition);
        ObjectsFixture.Near(Stone(3, 4), g.GetFrog(3)!.Transform.LocalPosition);
        // Row never sets the controller, so this link also has to come from the start hook.
        Assert.Same(g, g.GetFrog(0)!.controller);
    }

    /// <summary>
    /// The turn is the expected rotation about Y in degrees, and a negative value marks a refused
    /// move. In "A.BC" the gap is stone 1, so C on stone 3 is two away and lands there, which gives
    /// "ACB.".
    /// </summary>
    [Theory]
    [InlineData("A.BC", 3, "ACB.", 180f)] // two stones from the gap: moves left into it over the frog between, turned
    [InlineData("A.BC", 0, ".ABC", 0f)]
    [InlineData("AB.C", 3, "ABC.", 180f)]
    [InlineData(".ABC", 3, ".ABC", -1f)] // three stones away: refused
    public void In_the_free_row_a_frog_within_two_stones_of_the_gap_moves_into_it_either_way(string start, int tap, string after, float turn)
    {
        // Every frog faces right, so a leap to the left shows the direction argument is not read.
        var (f, g) = Row<FrogGame2>(start.Replace('A', 'R').Replace('B', 'R').Replace('C', 'R'));
        using var _ = f;
        // Layout would show these frogs all as 'R', so the letters are tied to the frog objects
        // before the tap and follow them to their new stones.
        var names = new Dictionary<FrogGameFrog, char>();
        for (int i = 0; i < start.Length; i++)
            if (start[i] != '.') names[g.GetFrog(i)!] = start[i];
        var frog = g.GetFrog(tap)!;
        f.Tap(Stone(tap, start.Length));
        Assert.Equal(turn < 0, frog.sweat!.ActiveSelf);
        f.Host.RunFrames(60);
        var layout = new string(Enumerable.Range(0, start.Length).Select(i => g.GetFrog(i) is { } fr ? names[fr] : '.').ToArray());
        Assert.Equal(after, layout);
        if (turn >= 0) Assert.Equal(turn, frog.Transform.LocalRotation.EulerAngles.Y, 1f);
    }

    [Fact]
    public void The_free_row_is_solved_only_when_each_frog_stands_on_its_own_stone()
    {
        var (f, g) = Row<FrogGame2>("RR.");
        using var _ = f;
        var a = g.GetFrog(0)!;
        var b = g.GetFrog(1)!;
        // Giving the first frog stone 2 makes the start unsolved. The second is already home on
        // stone 1, so one leap over it into the gap finishes the row.
        a.TargetPos = 2;
        b.TargetPos = 1;
        Assert.False(g.CheckComplete());
        f.Tap(Stone(0, 3));
        f.Host.RunFrames(60);
        Assert.Equal(2, a.Pos);
        Assert.True(f.Level.IsComplete);
    }

    /// <summary>
    /// The cases are a shared stone, a full row and a frog beyond the last stone. RowWithFrogs runs
    /// two frames, so a warning repeated in the second would fail the single match.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 3 }, 4, "two frogs stand on stone 0")]
    [InlineData(new[] { 0, 1, 2 }, 3, "no stone of the row is empty")]
    [InlineData(new[] { 0, 7 }, 3, "stone 7, outside the row")]
    public void A_row_that_cannot_be_played_warns_once_and_a_tap_changes_nothing(int[] positions, int stones, string warning)
    {
        var (f, g) = RowWithFrogs(positions.Select(p => (p, true)).ToArray(), stones);
        using var _ = f;
        Assert.Single(f.Host.Engine.Warnings, w => w.Contains(warning));
        var last = g.frogs[^1];
        int before = last.Pos;
        // Calling Leap directly lets the same steps serve the frog at position 7, which has no
        // stone to tap.
        f.Host.With(() => g.Leap(last, true));
        f.Host.RunFrames(60);
        Assert.Equal(before, last.Pos);
    }

    /// <summary>
    /// Positions go in unchecked, in list order. Sweat and TargetPos are left unset, so a test that
    /// reads either should build its row with Row.
    /// </summary>
    private static (LevelFixture f, FrogGame game) RowWithFrogs((int Pos, bool Right)[] frogs, int stones)
    {
        var f = ObjectsFixture.New();
        var game = f.Stage(root =>
        {
            var go = new SceneObject("Row");
            go.Transform.SetParent(root.Transform, false);
            var g = go.AddComponent<FrogGame>();
            for (int i = 0; i < stones; i++)
            {
                var stone = new SceneObject("Stone" + i);
                stone.Transform.SetParent(go.Transform, false);
                g.steps.Add(stone);
            }
            foreach (var (pos, right) in frogs)
            {
                var frog = LevelFixture.AddUnit<FrogGameFrog>(go, "Frog", Vector3.Zero, new Vector2(0.8f, 0.8f));
                frog.Pos = pos;
                frog.IsMoveRight = right;
                g.frogs.Add(frog);
            }
            return g;
        });
        f.Host.RunFrames(2);
        return (f, game);
    }

    /// <summary>Every position the one-way rule reaches from a start, breadth first; the length of the shortest
    /// way to a position with both groups home, or -1 when there is none.</summary>
    internal static int Shortest(string start)
    {
        int n = start.Length, right = start.Count(c => c == 'R');
        bool Home(string s) => Enumerable.Range(0, n).All(i => s[i] == '.' || FrogRow.InGroup(i, s[i] == 'R', n, right));
        // Holds each layout reached with its move count, and keeps the search from visiting one
        // twice. From "R.L" the way runs ".RL", "LR.", "L.R", so the last is stored with 3.
        var seen = new Dictionary<string, int> { [start] = 0 };
        var queue = new Queue<string>();
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            var s = queue.Dequeue();
            // Layouts leave the queue in order of move count, so the first one found home has the
            // shortest way.
            if (Home(s)) return seen[s];
            for (int i = 0; i < n; i++)
            {
                if (s[i] == '.') continue;
                int to = FrogRow.Destination(i, s[i] == 'R' ? 1 : -1, n, p => s[p] != '.');
                // A negative destination means this frog cannot move from here.
                if (to < 0) continue;
                var c = s.ToCharArray();
                c[to] = c[i];
                c[i] = '.';
                var t = new string(c);
                // A layout already seen was reached in no more moves, so its count stays and it is
                // not queued again.
                if (seen.TryAdd(t, seen[s] + 1)) queue.Enqueue(t);
            }
        }
        return -1;
    }

    /// <summary>
    /// With n frogs a side and one gap the known minimum is n * (n + 2), which gives 15 for three
    /// and 3 for one.
    /// </summary>
    [Theory]
    [InlineData("RRR.LLL", 15)]
    [InlineData("R.L", 3)]
    [InlineData("RRLL.", -1)] // stuck: no frog can move, and nothing takes a move back
    public void The_shortest_crossing_is_found_by_search(string start, int moves) => Assert.Equal(moves, Shortest(start));

    [Fact]
    public void The_stepping_stones_of_level_131_can_be_crossed()
    {
        Assert.Equal(15, Shortest(Level131Content.Start));
        Assert.Single(Level131Content.Start, '.');
    }
}
