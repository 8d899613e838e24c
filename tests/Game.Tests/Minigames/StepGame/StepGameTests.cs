/*
 * Plays the step game on small ponds and checks which stones light, where jumps end and when the
 * level is won or lost. Pond builds a board from text rows, runs one frame, and taps stones
 * through Step, which then waits for the move. Lit and the tap lists name a stone by two digits, x
 * then y, counted from the bottom-left. The last test uses no Pond: it walks the rows of
 * Level229Content by jumping rules written out in the test and counts the ways through.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.StepGame;

/// <summary>The step game on small ponds built in code: which stones light up, the sinking stones, the flower's
/// bounce, the far stone, and the goal reached too early or last.</summary>
public class StepGameTests
{
    private sealed class Pond : IDisposable
    {
        public readonly LevelFixture F = ObjectsFixture.New();
        public StepGameController C = null!;

        public Pond(params string[] rows)
        {
            C = F.Kit(b => StepStonesBoard.Build(b, new StepStonesBoard.Stage(rows, Spacing: 1f, MoveTime: 0.2f)))
                .SceneObject.GetComponent<StepGameController>()!;
            F.Host.RunFrames(1);
        }

        public StepGamePoint At(int x, int y) => F.Host.With(() => C.GetStep(new Vector2Int(x, y))!);
        /// <summary>
        /// The wait has to outlast the jump, the sinking and any bounce, since a tap during a move
        /// is ignored. One test shortens it to hit that very case.
        /// </summary>
        public void Step(int x, int y, float wait = 3f)
        {
            F.Tap(F.Host.With(() => At(x, y).Transform.Position));
            F.Host.RunSeconds(wait);
        }

        /// <summary>
        /// Sorting makes the text independent of list order. One digit per axis means a pond must
        /// stay within ten cells a side.
        /// </summary>
        public string Lit => string.Join(" ", F.Host.With(() => C.steps.Where(s => s.IsActive).Select(s => $"{s.pos.X}{s.pos.Y}").OrderBy(s => s).ToList()));
        public Vector2Int Hero => F.Host.With(() => C.player!.pos);
        public void Dispose() => F.Dispose();
    }

    public enum End { None, Complete, Failed }

    [Theory]
    [InlineData(new[] { "ooo", "oSo", "ooo" }, "01 10 12 21")]   // never diagonally
    [InlineData(new[] { "o.o", ".So", "ooo" }, "10 21")]         // holes are not lit
    [InlineData(new[] { "oooo", "Sooo" }, "01 10")]              // never two away
    public void Only_the_live_stones_beside_the_hero_light_up(string[] rows, string lit)
    {
        using var p = new Pond(rows);
        Assert.Equal(lit, p.Lit);
    }

    [Theory]
    [InlineData(new[] { "SoG" }, "10 20", End.Complete)]          // the goal as the last stone
    [InlineData(new[] { "oSG" }, "20", End.Failed)]               // the goal with a stone still standing
    [InlineData(new[] { "Sfoo" }, "10", End.None)]                // the flower bounces him two on, over a stone
    [InlineData(new[] { "Sfo." }, "10", End.Failed)]              // and into a hole
    [InlineData(new[] { "Sf" }, "10", End.Failed)]                // or off the pond
    [InlineData(new[] { "oS", "o." }, "01 00", End.Failed)]       // nothing left to light: stuck
    [InlineData(new[] { "Go", "So" }, "10 11 01", End.Complete)]  // the stone left behind sinks; a path never returns
    public void The_hero_jumps_to_a_lit_stone_and_the_stone_left_sinks(string[] rows, string steps, End end)
    {
        using var p = new Pond(rows);
        foreach (var s in steps.Split(' ')) p.Step(s[0] - '0', s[1] - '0');
        // Both flags are compared, so None demands a level neither won nor lost.
        Assert.Equal(end == End.Complete, p.F.Level.IsComplete);
        Assert.Equal(end == End.Failed, p.F.Level.IsFailed);
        if (rows[0] == "Sfoo")
        {
            // The flower at x = 1 throws him two on, to 3; the stone at 2 that he flew over stays
            // alive and is the only one lit.
            Assert.Equal(new Vector2Int(3, 0), p.Hero);
            Assert.True(p.At(1, 0).IsDead);
            Assert.False(p.At(2, 0).IsDead);
            Assert.Equal("20", p.Lit);
        }
    }

    [Fact]
    public void A_tap_during_a_move_is_ignored()
    {
        using var p = new Pond("ooo", "Soo");
        p.Step(1, 0, wait: 0.05f);
        // This tap comes 0.05 seconds into a 0.2 second move. (2, 0) lies next to (1, 0), so a tap
        // kept for later would carry the hero on within the next second.
        p.Step(2, 0, wait: 1f);
        Assert.Equal(new Vector2Int(1, 0), p.Hero);
        Assert.False(p.F.Level.IsFailed);
    }

    [Fact]
    public void The_far_stone_takes_the_hero_out_and_back_one_stone_beyond_it()
    {
        using var p = new Pond("o", "F", "S");
        Assert.Equal("01", p.Lit);
        p.Step(0, 1, wait: 5f);
        Assert.Equal(new Vector2Int(0, 2), p.Hero);
        Assert.True(p.At(0, 1).IsDead);
        Assert.True(p.F.Level.IsFailed);   // stuck on the last stone, which is not a goal
    }

    [Fact]
    public void Level_229_has_one_way_through_and_it_uses_the_flower()
    {
        var rows = Level229Content.Rows;
        int h = rows.Length, w = rows[0].Length;
        // The first text row is the top, hence the flip. Cells outside read as holes, so callers
        // need no bounds check.
        char At((int X, int Y) c) => c.X < 0 || c.Y < 0 || c.X >= w || c.Y >= h ? '.' : rows[h - 1 - c.Y][c.X];
        var live = new HashSet<(int, int)>();
        (int, int) start = default;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                if (At((x, y)) != '.') live.Add((x, y));
                if (At((x, y)) == 'S') start = (x, y);
            }
        int ways = 0, flowers = 0;
        void Walk((int X, int Y) at, HashSet<(int, int)> left, bool flower)
        {
            foreach (var (dx, dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            {
                var next = (X: at.X + dx, Y: at.Y + dy);
                if (!left.Contains(next)) continue;
                // Each branch gets its own copy, so stones sunk in one direction are still there
                // for the next. The set shrinks with every jump, so the recursion ends.
                var rest = new HashSet<(int, int)>(left);
                rest.Remove(at);
                bool used = flower;
                if (At(next) == 'f')
                {
                    rest.Remove(next);
                    // From x = 0 over a flower at 1 he lands at 3. The flower is gone too, the
                    // cell flown over does not matter, and a landing without a live stone ends the
                    // branch.
                    next = (next.X + 2 * dx, next.Y + 2 * dy);
                    used = true;
                    if (!rest.Contains(next)) continue;
                }
                if (At(next) == 'G')
                {
                    // A way counts only when the goal is the last stone left. Either way the walk
                    // never goes on past the goal.
                    if (rest.Count == 1)
                    {
                        ways++;
                        if (used) flowers++;
                    }
                    continue;
                }
                Walk(next, rest, used);
            }
        }
        Walk(start, live, false);
        Assert.Equal(1, ways);
        Assert.Equal(1, flowers);
    }
}
