/*
 * Drives the symbol-merging game with taps and simulated time, and checks how an answer is drawn,
 * how picks are collected and compared, and when the level ends. The nested Merge owns a level
 * fixture and the game built in it, and reads game state through Host.With as list snapshots.
 * Begin has to run before Pick, because the choices ignore taps until the shown symbol is
 * dismissed and their fade-in is over. Pick then waits for the next turn, so calls can follow one
 * another directly.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.MergeSymbol;

public class MergeSymbolTests
{
    /// <summary>A symbol-merging game built by the family's builder round the origin; <paramref name="set"/> may
    /// change its lists before it starts.</summary>
    private sealed class Merge : IDisposable
    {
        public readonly LevelFixture F = ObjectsFixture.New();
        public MergeSymbolGame Game = null!;

        public Merge(Action<MergeSymbolGame>? set = null)
        {
            // The set callback goes to Kit along with the build step; the frame run afterwards
            // lets a test meet a started game.
            F.Kit(root => Game = MergeSymbolBoard.Build(root, new()).SceneObject.GetComponent<MergeSymbolGame>()!, set);
            F.Host.RunFrames(1);
        }

        public List<int> Answer => F.Host.With(() => Game.answerSymbol!.ids.ToList());
        public List<int> Mine => F.Host.With(() => Game.myAnswerSymbol!.ids.ToList());

        public void Touch(Vector3 at)
        {
            F.Tap(at);
            F.Host.RunFrames(1);
        }

        /// <summary>Past the shown symbol: the touch that hides it, and the first choices' fade-in.</summary>
        public void Begin()
        {
            F.Host.RunSeconds(2.2f);
            Touch(new Vector3(0, 3, 0));
            F.Host.RunSeconds(2.2f);
        }

        public Vector3 ChoicePoint(int i) => F.Host.With(() => Game.selectSymbols[i].Transform.Position);

        /// <summary>Picks the right part of this turn, or the next one along, and waits for the next choices.</summary>
        public void Pick(bool right)
        {
            int t = F.Host.With(() => Game.turn);
            // With nine images, turn t offers ids 3t to 3t+2, so the offset inside the group is
            // the choice index. Answer 7 on turn 2 gives choice 1; a wrong pick then takes choice
            // 2, and from choice 2 the modulo wraps to 0.
            int i = Answer[t] - 3 * t;
            Touch(ChoicePoint(right ? i : (i + 1) % 3));
            F.Host.RunSeconds(2.7f);
        }

        public void Dispose() => F.Dispose();
    }

    [Theory]
    [InlineData("rrr", true)]
    [InlineData("rrw", false)]
    [InlineData("wrr", false)]
    public void The_picks_build_a_symbol_compared_part_by_part_and_only_the_same_symbol_wins(string picks, bool wins)
    {
        using var m = new Merge();
        m.Begin();
        foreach (var c in picks) m.Pick(c == 'r');
        Assert.Equal(3, m.Mine.Count);
        Assert.Equal(wins, m.Answer.SequenceEqual(m.Mine));
        // An early wrong pick does not cut the round short, so the verdict comes after the third
        // pick and needs time to play out.
        m.F.Host.RunSeconds(4f);
        Assert.Equal(wins, m.F.Level.IsComplete);
        Assert.False(m.F.Level.IsFailed);
        if (wins)
        {
            Assert.True(m.F.Host.With(() => m.Game.chest == null || !m.Game.chest.ActiveSelf));
            return;
        }
        // A wrong symbol waits for the player's touch, then fails.
        m.Touch(new Vector3(0, 3, 0));
        m.F.Host.RunSeconds(0.5f);
        Assert.True(m.F.Level.IsFailed);
    }

    [Theory]
    [InlineData(9)]
    [InlineData(12)]
    [InlineData(3)]
    public void The_answer_takes_one_part_from_each_group_in_group_order(int images)
    {
        using var m = new Merge(g =>
        {
            g.symbolImages.Clear();
            for (int i = 0; i < images; i++) g.symbolImages.Add(null);
        });
        // Group size follows the list length: 12 images give 4, so group 1 spans ids 4 to 7, while
        // 3 images give 1 and force the answer 0, 1, 2.
        int a = images / 3;
        for (int seed = 0; seed < 200; seed++)
        {
            var answer = m.F.Host.With(() =>
            {
                // Seeding right before the draw makes a failing seed repeatable.
                Rng.InitState(seed);
                m.Game.InitSymbol();
                return m.Game.answerSymbol!.ids.ToList();
            });
            Assert.Equal(3, answer.Count);
            for (int g = 0; g < 3; g++) Assert.InRange(answer[g], g * a, g * a + a - 1);
        }
    }

    [Fact]
    public void Nothing_is_offered_before_the_touch_and_a_tap_during_the_choices_fade_in_is_ignored()
    {
        using var m = new Merge();
        m.F.Host.RunSeconds(2.2f);
        // The symbol stays until the player touches the screen.
        m.F.Host.RunSeconds(3f);
        Assert.True(m.F.Host.With(() => m.Game.answerSymbol!.SceneObject.ActiveSelf));
        Assert.Equal(0, m.F.Host.With(() => m.Game.selectSymbols.Count(s => s.SceneObject.ActiveSelf)));
        m.Touch(new Vector3(0, 3, 0));
        // 1.3 s is short of the 2.2 s that Begin allows for the fade-in; the further second below
        // goes past it.
        m.F.Host.RunSeconds(1.3f);
        // The choices are fading in: a tap now picks nothing.
        m.Touch(m.ChoicePoint(0));
        Assert.Empty(m.Mine);
        m.F.Host.RunSeconds(1f);
        m.Touch(m.ChoicePoint(0));
        Assert.Equal(new[] { 0 }, m.Mine);
    }

    [Fact]
    public void A_game_without_nine_parts_and_three_choices_warns_and_plays_on_without_pictures_past_its_lists()
    {
        using var m = new Merge(g =>
        {
            g.symbolImages.RemoveAt(8);
            g.selectSymbols.RemoveAt(2);
        });
        var warnings = m.F.Host.With(() => Engine.Current.Warnings.ToList());
        Assert.Single(warnings, w => w.Contains("symbolImages holds 8 images, not 9"));
        Assert.Single(warnings, w => w.Contains("selectSymbols holds 2 choices, not 3"));
        m.Begin();
        m.Touch(m.ChoicePoint(0));
        m.F.Host.RunSeconds(2.7f);
        m.Touch(m.ChoicePoint(1));
        m.F.Host.RunSeconds(6f);
        // Eight images give groups of 8 / 3 = 2, so choice 1 on turn 1 is id 2 + 1 = 3, not 4.
        Assert.Equal(new[] { 0, 3 }, m.Mine);
        Assert.Empty(m.F.Host.Errors);
        Assert.False(m.F.Level.IsComplete);
    }
}
