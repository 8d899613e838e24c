/*
 * Plays the stepping-stone game by tapping stones and checks the way to the goal, the swaps, the
 * display of the answer and the handling of unusable lines. Steps builds the game from one string
 * per line, where S marks the right stone, and a swap count per line, then runs one frame. A line
 * offers its stones only when its swaps are done, so tests wait before they step. Step taps a
 * stone where it lies at that moment and waits out the hop. Disposing the Steps disposes the
 * fixture.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.MemorySteps;

public class MemoryStepsTests
{
    /// <summary>A stepping-stone game built by the family's builder, its start at the origin, stones two units apart
    /// and lines two units apart.</summary>
    private sealed class Steps : IDisposable
    {
        public readonly LevelFixture F = ObjectsFixture.New();
        public MemoryStepGame Game = null!;

        public Steps(string[] lines, int[] swaps)
        {
            F.Kit(root => Game = MemoryStepsBoard.Build(root, new(lines, swaps, Spacing: 2f, Gap: 2f)).SceneObject.GetComponent<MemoryStepGame>()!);
            F.Host.RunFrames(1);
        }

        /// <summary>
        /// Looks the stone up by name, which stays with it when a swap moves it, so place means
        /// where the stone was dealt and not where it lies now.
        /// </summary>
        public MemoryStepGameFloor Stone(int line, int place) => F.Host.With(() => Game.lines[line].floors.First(f => f.Name == "Stone" + place));

        public bool Offered(MemoryStepGameFloor f) => F.Host.With(() => f.target!.SceneObject.ActiveSelf);

        /// <summary>Taps the stone's target where it lies now and waits out the hop.</summary>
        public void Step(MemoryStepGameFloor f, float wait = 1f)
        {
            // The position is read just before the tap because a swap may have moved the stone
            // since it was dealt.
            F.Tap(F.Host.With(() => f.target!.Transform.Position));
            F.Host.RunSeconds(wait);
        }

        public void Dispose() => F.Dispose();
    }

    public enum End { Playing, Complete, Failed }

    /// <summary>
    /// The right stones are 1, 0 and 1, counted as dealt. In "1 1" the second step goes to a stone
    /// that is offered like the others but is wrong, and the level fails.
    /// </summary>
    [Theory]
    [InlineData("1 0 1 G", End.Complete)]
    [InlineData("1 0 1", End.Playing)]   // the goal is offered but not yet reached
    [InlineData("1 1", End.Failed)]      // the second line's safe stone is the first
    [InlineData("0", End.Failed)]
    public void The_safe_stone_of_each_line_leads_on_and_any_other_gives_way(string steps, End end)
    {
        using var s = new Steps(new[] { ".S.", "S..", ".S" }, new[] { 0, 2, 1 });
        s.F.Host.RunSeconds(0.1f);
        foreach (var step in steps.Split(' '))
        {
            // Read afresh for each step, since a good step moves the game on to the next line. For
            // G it serves only the message below.
            int line = s.F.Host.With(() => s.Game.currentIndex);
            var floor = step == "G" ? s.F.Host.With(() => s.Game.goal!) : s.Stone(line, int.Parse(step));
            // A line opens only once its swaps are done.
            s.F.Host.RunSeconds(2f);
            // Checked before the tap, so a line that is still closed is reported as such and not
            // as a wrong ending.
            Assert.True(s.Offered(floor), $"{floor.Name} of line {line} is not offered");
            s.Step(floor);
        }
        s.F.Host.RunSeconds(2.5f);
        Assert.Equal(end == End.Complete, s.F.Level.IsComplete);
        Assert.Equal(end == End.Failed, s.F.Level.IsFailed);
    }

    [Fact]
    public void Swaps_keep_every_stone_on_its_row_and_the_targets_come_only_after_the_last_one()
    {
        using var s = new Steps(new[] { "S..", "..S" }, new[] { 3, 0 });
        // Three swaps of half a second: the line is still closed after one second.
        s.F.Host.RunSeconds(1f);
        Assert.All(s.F.Host.With(() => s.Game.lines[0].floors.ToList()), f => Assert.False(s.Offered(f)));
        // Three swaps take 1.5 seconds, so the line is open by now, 2 seconds in.
        s.F.Host.RunSeconds(1f);
        // The game counts swopTime down as it swaps, so it ends at 0 and not at the 3 it was
        // given.
        Assert.Equal(0, s.F.Host.With(() => s.Game.lines[0].swopTime));
        Assert.All(s.F.Host.With(() => s.Game.lines[0].floors.ToList()), f => Assert.True(s.Offered(f)));
        // Sorted by x because the swaps change which stone lies where. Only the set of places has
        // to stay the same: three stones two apart, one gap above the start.
        var after = s.F.Host.With(() => s.Game.lines[0].floors.Select(f => f.Transform.Position).OrderBy(p => p.X).ToList());
        Assert.Equal(new[] { new Vector3(-2, 2, 0), new Vector3(0, 2, 0), new Vector3(2, 2, 0) }, after);
        // The second line has not opened, and the goal waits for the last line.
        Assert.False(s.Offered(s.Stone(1, 2)));
        Assert.False(s.Offered(s.F.Host.With(() => s.Game.goal!)));
    }

    [Fact]
    public void The_answer_cycles_from_the_last_line_back_until_the_first_step()
    {
        using var s = new Steps(new[] { "S.", ".S", "S." }, new[] { 0, 0, 0 });
        bool Lit(int line, int place) => s.F.Host.With(() => s.Stone(line, place).highlight!.Enabled);
        Assert.True(Lit(2, 0));
        s.F.Host.RunSeconds(0.8f);
        Assert.False(Lit(2, 0));
        Assert.True(Lit(1, 1));
        s.F.Host.RunSeconds(0.8f);
        Assert.True(Lit(0, 0));
        s.F.Host.RunSeconds(0.8f);
        Assert.True(Lit(2, 0));
        s.Step(s.Stone(0, 0));
        // Longer than the 2.4 seconds of a full round, so a cycle still running would have had
        // time to come back.
        s.F.Host.RunSeconds(3f);
        Assert.False(Lit(0, 0) || Lit(1, 1) || Lit(2, 0));
    }

    [Fact]
    public void A_line_that_cannot_swap_or_has_no_safe_stone_warns_and_still_opens()
    {
        // The first line has one stone, no S and two swaps to make, so it breaks two rules at once
        // and has to give one warning for each.
        using var s = new Steps(new[] { ".", "S." }, new[] { 2, 0 });
        var warnings = s.F.Host.With(() => Engine.Current.Warnings.ToList());
        Assert.Single(warnings, w => w.Contains("CorrectFloor is not one of the line's floors"));
        Assert.Single(warnings, w => w.Contains("swopTime is 2 on a line of 1 floor(s)"));
        // There is nothing to swap with, so the line is open right after the first frame.
        Assert.True(s.Offered(s.Stone(0, 0)));
        s.Step(s.Stone(0, 0));
        Assert.False(s.F.Level.IsFailed);
        Assert.Equal(1, s.F.Host.With(() => s.Game.currentIndex));
    }
}
