/*
 * Plays level 287 through script lines: badges are dropped on one another to swap numbers, and
 * Zizo is dropped beside a monster to fight it. Play runs the lines on the live level, Attack
 * supplies the drag that starts a fight, and Badge and BadgeText read back the number and the text
 * shown. Some tests set Zizo's level directly instead of swapping for it, which takes both MyLevel
 * and UpdateView. Between them they check who falls, how much experience a win brings and when
 * Zizo rises a level.
 */
using Morvane;
using Morvane.Content;
using Morvane.Playthrough;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 287, the swapped badges, played in the real scene with the player's fingers.</summary>
public class Level287Tests
{
    private const string Root = "/Level_id287/";

    /// <summary>
    /// Can be called several times in a test, each call going on from where the level stands. Lines
    /// that do not parse throw with the parser's error, and a run that is not Ok fails the test
    /// with its summary.
    /// </summary>
    private static void Play(GameLevel g, params string[] lines)
    {
        var runner = new PlayRunner(new HeadlessDriver(g.Host.Engine), TextWriter.Null);
        var result = runner.Run(PlayScript.Parse(string.Join("\n", lines), out var error) ?? throw new InvalidOperationException(error));
        Assert.True(result.Ok, result.Summary);
    }

    private static LevelID287Unit Fighter(GameLevel g, string who) => g.Host.With(() => g.Find(Root + who).GetComponent<LevelID287Unit>()!);

    private static int Badge(GameLevel g, string who) => g.Host.With(() => Fighter(g, who).lv!.MyLevel);

    /// <summary>
    /// Read apart from the number, so a swap that changes MyLevel but not the text on screen is
    /// caught.
    /// </summary>
    private static string BadgeText(GameLevel g, string who) => g.Host.With(() => Fighter(g, who).lv!.text!.Value);

    /// <summary>Zizo carried a step right of the fighter, his box over its box.</summary>
    private static string Attack(string who) => who switch
    {
        "Skeleton" => "drag " + Root + "Zizo -1.0,1.9",
        "Kobold" => "drag " + Root + "Zizo -1.0,-0.3",
        _ => "drag " + Root + "Zizo -1.0,-2.9",
    };

    /// <summary>
    /// The pairs cover a higher badge dropped on a lower, a lower on a higher, and a monster's on
    /// Zizo's. In the first, the ogre's 5 goes onto the kobold's 3, leaving the ogre with 3 and the
    /// kobold with 5.
    /// </summary>
    [Theory]
    [InlineData("Ogre", "Kobold")]
    [InlineData("Skeleton", "Ogre")]
    [InlineData("Kobold", "Zizo")]
    public void A_badge_dropped_on_another_swaps_the_two_numbers_and_a_fight_uses_them(string from, string onto)
    {
        using var g = new GameLevel(Level287Content.Id);
        // Both numbers are read before the drag and compared crosswise afterwards, so the test
        // does not depend on the scene's levels.
        int a = Badge(g, from), b = Badge(g, onto);
        Play(g, "wait 0.5", $"drag {Root}{from}/Badge {Root}{onto}/Badge", "wait 0.3");
        Assert.Equal(b, Badge(g, from));
        Assert.Equal(a, Badge(g, onto));
        Assert.Equal("LV " + b, BadgeText(g, from));
        Assert.Equal("LV " + a, BadgeText(g, onto));
        // The badge went back over its owner's head.
        var home = g.Host.With(() => g.Find(Root + from).Transform.Position);
        var badge = g.Host.With(() => g.Find(Root + from + "/Badge").Transform.Position);
        // Only X is compared, because the badge hangs above its owner and their heights differ.
        Assert.Equal(home.X, badge.X, 2);
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void A_badge_dropped_on_nothing_or_where_a_beaten_monster_stood_just_goes_back()
    {
        using var g = new GameLevel(Level287Content.Id);
        // Zizo starts with 1 and takes the ogre's 5, so the ogre fights with 1 and falls.
        Play(g, "wait 0.5", $"drag {Root}Zizo/Badge {Root}Ogre/Badge", "wait 0.3", Attack("Ogre"), "wait 1.5");
        Assert.True(Fighter(g, "Ogre").IsDead);
        // Aims 2.05 above the ogre's position, over its head, where a living monster's badge would
        // be met.
        var where = g.Host.With(() => g.Find(Root + "Ogre").Transform.Position + new Vector3(0, 2.05f, 0));
        Play(g, $"drag {Root}Zizo/Badge {where.X:0.00},{where.Y:0.00}", "wait 0.3", $"drag {Root}Kobold/Badge 1.0,3.0", "wait 0.3");
        // Had the drop on the dead ogre counted, Zizo would be back at 1 and the ogre at 5.
        Assert.Equal(5, Badge(g, "Zizo"));
        Assert.Equal(3, Badge(g, "Kobold"));
        Assert.Equal(1, Badge(g, "Ogre"));
    }

    /// <summary>
    /// The rows lie on both sides of a monster's level. Against the skeleton's 2, a Zizo of 1 falls
    /// alone, at 2 both fall, and at 3 only the skeleton does.
    /// </summary>
    public static TheoryData<int, string, bool, bool> Fights => new()
    {
        // Zizo's level, the monster (its own level: Skeleton 2, Kobold 3, Ogre 5), whether each ends up beaten.
        { 1, "Skeleton", false, true },
        { 2, "Skeleton", true, true },
        { 3, "Skeleton", true, false },
        { 4, "Ogre", false, true },
        { 5, "Ogre", true, true },
        { 6, "Kobold", true, false },
    };

    [Theory]
    [MemberData(nameof(Fights))]
    public void The_higher_level_wins_and_equal_levels_fall_together(int zizo, string monster, bool monsterFalls, bool zizoFalls)
    {
        using var g = new GameLevel(Level287Content.Id);
        // A badge as the scene might have given Zizo.
        g.Host.With(() => { var b = Fighter(g, "Zizo").lv!; b.MyLevel = zizo; b.UpdateView(); });
        Play(g, "wait 0.5", Attack(monster), "wait 2");
        Assert.Equal(monsterFalls, Fighter(g, monster).IsDead);
        Assert.Equal(zizoFalls, Fighter(g, "Zizo").IsDead);
        // The level fails exactly when Zizo falls, and that includes a draw in which the monster
        // falls too.
        Assert.Equal(zizoFalls, g.Level.IsFailed);
        if (zizoFalls) Assert.False(g.Host.With(() => g.Find(Root + "Zizo/Badge").ActiveSelf));
        // A fight Zizo survives must hand input back, or the next badge could not be moved.
        if (!zizoFalls) Assert.False(g.Host.With(() => g.Level.disableInput));
    }

    /// <summary>
    /// The rows fit 60 less 10 for each level above, with a floor of 20: 3 above gives 30, 4 above
    /// gives 20, and 7 above still gives 20.
    /// </summary>
    public static TheoryData<int, int> Gains => new()
    {
        // Levels above the beaten monster, and the experience it brings.
        { 1, 50 }, { 2, 40 }, { 3, 30 }, { 4, 20 }, { 7, 20 },
    };

    [Theory]
    [MemberData(nameof(Gains))]
    public void A_win_brings_less_experience_the_weaker_the_monster(int above, int gain)
    {
        using var g = new GameLevel(Level287Content.Id);
        // The skeleton is level 2, so 2 + above sets the wanted gap: for 3 above, Zizo gets 5.
        g.Host.With(() => { var b = Fighter(g, "Zizo").lv!; b.MyLevel = 2 + above; b.UpdateView(); });
        var gauge = Root + "Zizo/Exp";
        // The bar is hidden until the first win brings experience.
        Assert.False(g.Host.With(() => g.Find(gauge).ActiveSelf));
        Play(g, "wait 0.5", Attack("Skeleton"), "wait 2");
        Assert.Equal(gain, g.Host.With(() => g.Get<LevelID287Player>().exp));
        Assert.True(g.Host.With(() => g.Find(gauge).ActiveSelf));
        Assert.Equal(gain, g.Host.With(() => g.Find(gauge).GetComponent<Gauge>()!.val));
        // One win brings 50 at most, which is not enough to raise the level.
        Assert.Equal(2 + above, Badge(g, "Zizo"));
    }

    [Fact]
    public void Two_close_wins_fill_the_bar_raise_Zizo_by_one_and_empty_it()
    {
        using var g = new GameLevel(Level287Content.Id);
        // Zizo takes the skeleton's 2 and beats it by one level, then takes the kobold's 3 and beats it by one.
        Play(g, "wait 0.5", $"drag {Root}Zizo/Badge {Root}Skeleton/Badge", "wait 0.3", Attack("Skeleton"), "wait 2");
        // Zizo's 2 against the 1 he gave the skeleton is a gap of one, worth 50.
        Assert.Equal(50, g.Host.With(() => g.Get<LevelID287Player>().exp));
        Play(g, $"drag {Root}Zizo/Badge {Root}Kobold/Badge", "wait 0.3");
        Assert.Equal(3, Badge(g, "Zizo"));
        Play(g, Attack("Kobold"), "wait 2");
        // The second gap of one, 3 against 2, brings another 50. That makes 100, which fills the
        // bar: the level goes from 3 to 4 and the experience returns to 0.
        Assert.Equal(4, Badge(g, "Zizo"));
        Assert.Equal("LV 4", BadgeText(g, "Zizo"));
        Assert.Equal(0, g.Host.With(() => g.Get<LevelID287Player>().exp));
        Assert.Equal(0, g.Host.With(() => g.Find(Root + "Zizo/Exp").GetComponent<Gauge>()!.val));
        Assert.False(g.Host.With(() => g.Level.disableInput));
        // Level 4 against the ogre's 5 still loses; its badge taken, the ogre falls and the level is won at once.
        Play(g, $"drag {Root}Zizo/Badge {Root}Ogre/Badge", "wait 0.3", Attack("Ogre"), "expect complete 2");
        // Once the level is won, neither the bar nor the badge is left showing on Zizo.
        Assert.False(g.Host.With(() => g.Find(Root + "Zizo/Exp").ActiveSelf));
        Assert.False(g.Host.With(() => g.Find(Root + "Zizo/Badge").ActiveSelf));
    }

    [Fact]
    public void Zizo_touching_a_farther_monster_but_not_the_nearest_just_goes_back()
    {
        using var g = new GameLevel(Level287Content.Id);
        // Level 9 beats every monster here, so a fight started by mistake would show as a fallen
        // one.
        g.Host.With(() => { var b = Fighter(g, "Zizo").lv!; b.MyLevel = 9; b.UpdateView(); });
        var start = g.Host.With(() => g.Find(Root + "Zizo").Transform.Position);
        // Feet at (-0.6, -1.9): the kobold's feet are nearer, but only the ogre's big box is touched.
        Play(g, "wait 0.5", "drag " + Root + "Zizo -0.6,-1.25", "wait 1");
        // Exact equality: he must end on his starting place, not just near it.
        Assert.Equal(start, g.Host.With(() => g.Find(Root + "Zizo").Transform.Position));
        Assert.False(Fighter(g, "Ogre").IsDead);
        Assert.False(Fighter(g, "Kobold").IsDead);
        Assert.False(g.Host.With(() => g.Level.disableInput));
    }
}
