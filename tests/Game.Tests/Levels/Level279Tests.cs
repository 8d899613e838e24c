using Morvane;
using Morvane.Content;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 279, Crow and Zave against the Lugran, played by tapping the dice of the real scene.</summary>
public class Level279Tests
{
    private const string Battle = "/Level_id279/World/Battle";

    /// <summary>Taps each die in turn, waiting for its throw to end (or the level to).</summary>
    private static void Throw(GameLevel g, params int[] dice)
    {
        var battle = g.Get<LevelID279DiceBattle>();
        var level = g.Level;
        foreach (int d in dice)
        {
            g.Tap(g.PointOf($"{Battle}/Die{d}"));
            g.Frames(2);
            g.Host.RunUntil(() => g.Host.With(() => !battle.isActing || level.IsFinished), 900, $"the throw of {d}");
        }
    }

    private static int Hp(GameLevel g, string who) => g.Host.With(() => g.Find($"{Battle}/{who}").GetComponent<DiceBattleCharacter>()!.life!.Hp);

    public enum End { Won, Lost, Playing }

    [Theory]
    // The three ways through: never a flame.
    [InlineData(new[] { 1, 3, 5, 2 }, End.Won, 2, 2)]
    [InlineData(new[] { 3, 1, 5, 2 }, End.Won, 2, 2)]
    [InlineData(new[] { 4, 5, 2, 1 }, End.Won, 2, 2)]
    // In order: a flame, then the double, then a flame.
    [InlineData(new[] { 1, 2, 3, 4, 5 }, End.Lost, 0, 0)]
    // Largest first: the double fells Crow at once.
    [InlineData(new[] { 5, 4, 3, 2, 1 }, End.Lost, 0, 0)]
    // Two blows in, then a flame: still standing, but one blow short with the dice left.
    [InlineData(new[] { 1, 3, 2 }, End.Playing, 1, 2)]
    public void Only_a_throw_that_never_lets_the_Lugran_strike_fells_him(int[] dice, End end, int crow, int zave)
    {
        using var g = new GameLevel(Level279Content.Id);
        var level = g.Level;
        Throw(g, dice);
        if (end != End.Playing) g.Host.RunUntil(() => g.Host.With(() => level.IsFinished), 200, "the end of the battle");
        else g.Seconds(2f);
        Assert.Equal(end == End.Won, level.IsComplete);
        Assert.Equal(end == End.Lost, level.IsFailed);
        Assert.Equal(crow, Hp(g, "Crow"));
        Assert.Equal(zave, Hp(g, "ZaveSide"));
        if (end == End.Won) Assert.Equal(0, Hp(g, "Lugran"));
    }

    [Fact]
    public void The_double_that_fells_Crow_sends_its_second_hit_at_Zave_and_Crow_s_cells_then_do_nothing()
    {
        using var g = new GameLevel(Level279Content.Id);
        // 1: a star (the Lugran 3); 5: a flame (Crow 1); 4: the double: Crow falls, Zave is hit.
        Throw(g, 1, 5, 4);
        Assert.Equal((0, 1, 3), (Hp(g, "Crow"), Hp(g, "ZaveSide"), Hp(g, "Lugran")));
        // 2: Crow's knife cell: no flash, no throw, the Lugran untouched; the battle goes on.
        var flash = g.Find($"{Battle}/Wheel/Cell4/Flash");
        g.Tap(g.PointOf($"{Battle}/Die2"));
        float brightest = 0f;
        var battle = g.Get<LevelID279DiceBattle>();
        g.Frames(2);
        while (g.Host.With(() => battle.isActing))
        {
            g.Frames();
            brightest = MathF.Max(brightest, g.Host.With(() => flash.GetComponent<Platform.SpriteRenderer>()!.Color.A));
        }
        Assert.Equal(0f, brightest);
        Assert.Equal(3, Hp(g, "Lugran"));
        Assert.False(g.Level.IsFinished);
        // 3: a flame on Zave's last life: both have fallen, the level is lost.
        var level = g.Level;
        Throw(g, 3);
        Assert.True(level.IsFailed);
    }

    [Fact]
    public void Every_die_spent_with_the_Lugran_standing_loses_the_battle()
    {
        using var g = new GameLevel(Level279Content.Id);
        // Star, knife, a flame (Crow 1), knife, and a last flame that fells Crow: Zave stands, the Lugran keeps one
        // life, and no die is left.
        Throw(g, 1, 3, 2);
        Assert.False(g.Level.IsFinished);
        var level = g.Level;
        Throw(g, 5, 4);
        Assert.Equal((0, 2, 1), (Hp(g, "Crow"), Hp(g, "ZaveSide"), Hp(g, "Lugran")));
        Assert.True(level.IsFailed);
    }

    [Fact]
    public void Zave_loses_her_life_as_her_hurt_begins()
    {
        using var g = new GameLevel(Level279Content.Id);
        // 2: the double takes both of Crow's lives; then 5 lands on a flame aimed at Zave.
        Throw(g, 2);
        Assert.Equal(0, Hp(g, "Crow"));
        var zave = g.Get<LevelID279Zave>();
        g.Tap(g.PointOf($"{Battle}/Die5"));
        int frames = 0;
        while (g.Host.With(() => zave.life!.Hp) == 2 && frames++ < 600) g.Frames();
        Assert.Equal(1, Hp(g, "ZaveSide"));
        Assert.Equal("Damage", g.Host.With(() => zave.chara!.anim!.key));
    }
}
