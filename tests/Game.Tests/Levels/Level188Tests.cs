/*
 * Drives the real scene by hitting targets directly or by dragging the owl, then lets game time
 * pass and asserts on what the scene shows. Each test builds its own GameLevel, so nothing carries
 * over between them. By day the owl cannot be dragged, so the tests that need a drag or a waking
 * owl first go through MakeNight, which hits the sun and waits for the change to end. Component
 * state is mostly read inside Host.With.
 */
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 188, day into night in the owl's wood, played in the real level scene.</summary>
public class Level188Tests
{
    private const string World = "/Level_id188/World/";

    private static LevelID188FireballTarget Target(GameLevel g, string path)
        => g.Host.With(() => g.Find(World + path).GetComponent<LevelID188FireballTarget>()!);

    /// <summary>
    /// Calls the target's own Hit with a null argument, so no fireball is thrown or has to fly.
    /// Asserts straight after this call therefore see what the hit does at once, before any wait.
    /// </summary>
    private static void Hit(GameLevel g, string path)
    {
        var t = Target(g, path);
        g.Host.With(() => { t.Hit(null!); return 0; });
    }

    private static bool OwlPlays(GameLevel g, string key)
        => g.Host.With(() => g.Get<LevelID188Hou>().chara!.anim!.anim!.IsStatePlaying(key));

    /// <summary>
    /// The wait matters as much as the hit: input is disabled from the hit until some moment within
    /// 0.7 seconds, and a drag begun earlier would fall into that time.
    /// </summary>
    private static void MakeNight(GameLevel g)
    {
        Hit(g, "WorldDay/Sun");
        g.Seconds(0.7f);
        Assert.True(g.Host.With(() => g.Get<LevelID188Hou>().isNightMode));
    }

    [Fact]
    public void By_day_the_owl_refuses_the_drag_and_stays_on_its_branch()
    {
        using var g = new GameLevel(188);
        var owl = g.Get<LevelID188Hou>();
        var home = g.Host.With(() => owl.Transform.Position);
        g.Press(g.PointOf(World + "Owl"));
        Assert.True(g.Playing("Denied"));
        g.MoveTo(g.PointOf(World + "Owl") + new Vector3(1.5f, -2f, 0));
        // The first movement already ended the drag: nothing follows the finger any more.
        Assert.False(g.Host.With(() => owl.IsDragging));
        // The finger, still down, goes on to the crow. That is the drop which wins at night, so a
        // drag still alive here would show in the asserts below.
        g.MoveTo(g.PointOf(World + "BoneCrow"));
        g.Release();
        Assert.Equal(home, g.Host.With(() => owl.Transform.Position));
        g.Seconds(2f);
        Assert.False(g.Level.IsFinished);
    }

    public static TheoryData<bool> DayOrNight => new() { false, true };

    [Theory]
    [MemberData(nameof(DayOrNight))]
    public void Ice_on_the_owl_turns_up_the_coin_once_and_only_the_night_keeps_it_awake(bool night)
    {
        using var g = new GameLevel(188);
        if (night) MakeNight(g);
        // Read after the night has come, so that only the hit on the owl can account for the
        // difference.
        int before = g.Coins;
        Hit(g, "Owl");
        Assert.True(OwlPlays(g, "Damage"));
        Assert.False(g.Find(World + "Zzz").ActiveSelf);
        Assert.True(g.Level.disableInput);
        g.Seconds(0.7f);
        Assert.Equal(before + 1, g.Coins);
        Assert.False(g.Level.disableInput);
        // By day the Zzz comes back and IdleWake does not play; by night it is the reverse. Right
        // after the hit the Zzz is hidden in both cases.
        Assert.Equal(!night, g.Find(World + "Zzz").ActiveSelf);
        Assert.Equal(night, OwlPlays(g, "IdleWake"));
        Hit(g, "Owl");
        g.Seconds(0.7f);
        Assert.Equal(before + 1, g.Coins);
    }

    [Fact]
    public void The_sun_brings_the_night_once_and_the_crow_sweats()
    {
        using var g = new GameLevel(188);
        var controller = g.Get<LevelID188Controller>();
        Hit(g, "WorldDay/Sun");
        Assert.True(g.Host.With(() => controller.IsNight));
        Assert.True(g.Level.disableInput);
        g.Seconds(0.7f);
        Assert.False(g.Level.disableInput);
        Assert.False(g.Find(World + "WorldDay").ActiveSelf);
        Assert.True(g.Find(World + "WorldNight").ActiveSelf);
        Assert.True(g.Host.With(() => controller.boneCrow!.sweat!.ActiveSelf));
        Assert.True(OwlPlays(g, "IdleWake"));
        // At night the sun takes no more ice, and a second call of the night changes nothing.
        Hit(g, "WorldDay/Sun");
        // The first change of night disables input at once, so a change started again would leave
        // disableInput true in the next assert.
        g.Host.With(() => { controller.SetNight(); return 0; });
        Assert.False(g.Level.disableInput);
    }

    [Fact]
    public void Ice_on_the_crow_makes_it_strike_back_and_Zave_sweat()
    {
        using var g = new GameLevel(188);
        Hit(g, "BoneCrow");
        var crow = g.Get<LevelID188Controller>().boneCrow!;
        Assert.True(g.Host.With(() => crow.anim!.anim!.IsStatePlaying("Attack")));
        Assert.True(g.Find(World + "Zave").GetComponent<ZaveCore>()!.sweat!.ActiveSelf);
        g.Seconds(1.5f);
        Assert.False(g.Find(World + "Zave").GetComponent<ZaveCore>()!.sweat!.ActiveSelf);
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void A_night_drag_let_go_away_from_the_crow_takes_the_owl_home()
    {
        using var g = new GameLevel(188);
        MakeNight(g);
        var owl = g.Get<LevelID188Hou>();
        var home = g.Host.With(() => owl.Transform.Position);
        // The second argument is the point where the finger lets go, not a distance: the owl is
        // released at (0.5, -0.5), away from the crow.
        g.Drag(g.PointOf(World + "Owl"), new Vector3(0.5f, -0.5f, 0));
        Assert.Equal(home, g.Host.With(() => owl.Transform.Position));
        Assert.True(g.Playing("Reset"));
        Assert.False(g.Host.With(() => owl.IsInactive));
    }

    [Fact]
    public void The_owl_swoops_once_and_the_closing_picture_completes_the_level_once()
    {
        using var g = new GameLevel(188);
        MakeNight(g);
        var owl = g.Get<LevelID188Hou>();
        var controller = g.Get<LevelID188Controller>();
        g.Drag(g.PointOf(World + "Owl"), g.PointOf(World + "BoneCrow"));
        Assert.True(g.Host.With(() => owl.IsInactive));
        Assert.True(g.Level.disableInput);
        // The crow is gone only after the swoop has run, so the ending is asked for after this
        // wait.
        g.Seconds(1.7f);
        Assert.False(g.Find(World + "BoneCrow").ActiveSelf);
        // A second ask for the ending (the scene may bind one) starts nothing more.
        g.Host.With(() => { controller.Complete(); controller.Complete(); return 0; });
        g.Seconds(3f);
        Assert.True(g.Level.IsComplete);
        Assert.True(g.Find("/Level_id188/CompleteScene").ActiveSelf);
        // World ends in a slash for joining child names; it is trimmed here to find the World
        // object itself.
        Assert.False(g.Find(World.TrimEnd('/')).ActiveSelf);
    }
}
