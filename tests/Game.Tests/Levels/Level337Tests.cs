using Morvane;
using Morvane.Content;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 337, the dice battle Lugran rigs, played by tapping the dice of the real scene.</summary>
public class Level337Tests
{
    private const string Battle = "/Level_id337/Battle";

    /// <summary>Taps each die in turn, waiting for its throw to end (or the level to).</summary>
    private static void Throw(GameLevel g, params int[] dice)
    {
        var battle = g.Get<LevelID337DiceBattle>();
        var level = g.Level;
        foreach (int d in dice)
        {
            g.Tap(g.PointOf($"{Battle}/Die{d}"));
            g.Frames(2);
            g.Host.RunUntil(() => g.Host.With(() => !battle.isActing || level.IsFinished), 900, $"the throw of {d}");
        }
    }

    private static int Hp(GameLevel g, string who) => g.Host.With(() => g.Find($"{Battle}/{who}").GetComponent<DiceBattleCharacter>()!.life!.Hp);

    private static bool Rigged(GameLevel g) => g.Host.With(() => g.Get<LevelID337DiceBattle>().cells.All(c => !c.IsPlayer));

    [Theory]
    // Two stars bring Lugran to one life; then a flame is played as a flame, and a star is never reached.
    [InlineData(new[] { 1, 3 }, 1, 3, false)]
    [InlineData(new[] { 1, 3, 2 }, 1, 2, false)]
    // A star with Lugran at two is an ordinary blow.
    [InlineData(new[] { 4 }, 2, 3, false)]
    [InlineData(new[] { 4, 2 }, 2, 2, false)]
    public void Rolls_that_do_not_reach_a_star_with_Lugran_at_one_are_played_as_they_fall(int[] dice, int lugran, int zave, bool rigged)
    {
        using var g = new GameLevel(Level337Content.Id);
        Throw(g, dice);
        Assert.Equal((lugran, zave), (Hp(g, "Lugran"), Hp(g, "ZaveSide")));
        Assert.Equal(rigged, Rigged(g));
        Assert.False(g.Level.IsFinished);
    }

    [Theory]
    // From cell 6 a 3 walks past the top (7, 0) onto cell 1, a star: Lugran at two takes an ordinary blow.
    [InlineData(new[] { 1, 5 }, 3, new[] { 7, 0, 1 }, 12, false)]
    // Lugran at one and a 5 that would land on a star: the ring is rigged first, and each step takes half a second.
    [InlineData(new[] { 1, 3 }, 5, new[] { 5, 6, 7, 0, 1 }, 30, true)]
    public void The_roll_looks_ahead_to_where_it_would_land_and_only_a_star_against_Lugran_s_last_life_is_rigged(
        int[] before, int die, int[] cells, int stepFrames, bool rigged)
    {
        using var g = new GameLevel(Level337Content.Id);
        Throw(g, before);
        var battle = g.Get<LevelID337DiceBattle>();
        var level = g.Level;
        int zaveBefore = Hp(g, "ZaveSide");
        int last = g.Host.With(() => battle.currentIndex);
        g.Tap(g.PointOf($"{Battle}/Die{die}"));
        var passed = new List<int>();
        var times = new List<int>();
        int frame = 0;
        while (frame < 2400 && !g.Host.With(() => level.IsFinished) && (frame < 3 || g.Host.With(() => battle.isActing)))
        {
            g.Frames();
            frame++;
            int now = g.Host.With(() => battle.currentIndex);
            if (now == last) continue;
            if (passed.Count == 0) Assert.Equal(rigged, Rigged(g));
            passed.Add(now);
            times.Add(frame);
            last = now;
        }
        Assert.Equal(cells, passed);
        Assert.All(times.Zip(times.Skip(1), (a, b) => b - a), d => Assert.InRange(d, stepFrames - 2, stepFrames + 2));
        if (rigged)
        {
            g.Host.RunUntil(() => g.Host.With(() => level.IsFinished), 900, "the dark victory");
            Assert.True(level.IsComplete);
            // Lugran never lost his last life; the final attack took one of Zave's.
            Assert.Equal((1, zaveBefore - 1), (Hp(g, "Lugran"), Hp(g, "ZaveSide")));
            Assert.True(g.Find("/Level_id337/CompleteScene").ActiveSelf);
            Assert.False(g.Find(Battle).ActiveSelf);
        }
        else
        {
            Assert.Equal(1, Hp(g, "Lugran"));
            Assert.False(level.IsFinished);
            Assert.False(Rigged(g));
        }
    }

    [Fact]
    public void The_double_flame_strikes_twice_and_Zave_falls_only_after_the_second_blow()
    {
        using var g = new GameLevel(Level337Content.Id);
        // 4: a star (Lugran 2); 2: a flame (Zave 2); 5: round past the top onto the double.
        Throw(g, 4, 2);
        Assert.Equal(2, Hp(g, "ZaveSide"));
        var zave = g.Get<LevelID337Zave>();
        var level = g.Level;
        g.Tap(g.PointOf($"{Battle}/Die5"));
        var seen = new List<int> { 2 };
        int fellAt = -1, frame = 0, lastHitAt = -1;
        while (!g.Host.With(() => level.IsFinished) && frame < 900)
        {
            g.Frames();
            frame++;
            int hp = g.Host.With(() => zave.life!.Hp);
            if (hp != seen[^1]) { seen.Add(hp); lastHitAt = frame; }
            if (fellAt < 0 && g.Host.With(() => g.Find($"{Battle}/ZaveSide/Zave").GetComponent<Platform.ClipPlayer>()!.IsStatePlaying("Dead"))) fellAt = frame;
        }
        Assert.Equal(new[] { 2, 1, 0 }, seen);
        Assert.True(level.IsFailed);
        Assert.True(fellAt >= lastHitAt && lastHitAt > 0, "her fall waits for the last blow");
    }

    [Fact]
    public void A_die_tapped_while_a_roll_plays_out_is_refused_and_stays_for_later()
    {
        using var g = new GameLevel(Level337Content.Id);
        g.Tap(g.PointOf($"{Battle}/Die1"));
        g.Frames(3);
        g.Tap(g.PointOf($"{Battle}/Die3"));
        var die3 = g.Host.With(() => g.Find($"{Battle}/Die3").GetComponent<DiceBattleDice>()!);
        Assert.False(g.Host.With(() => die3.IsInactive));
        var battle = g.Get<LevelID337DiceBattle>();
        g.Host.RunUntil(() => g.Host.With(() => !battle.isActing), 600, "the first throw");
        Assert.Equal(1, g.Host.With(() => battle.currentIndex));
        Throw(g, 3);
        Assert.Equal(4, g.Host.With(() => battle.currentIndex));
    }
}
