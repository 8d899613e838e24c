/*
 * Plays level 99 and checks its two kills: the ghost falls to a fireball that Zizo bats back, the
 * yeti to a falling icicle, and the level is won about a second after the second death, in either
 * order. Started opens the scene and lets it settle. Charge lights Zave's staff and comes before
 * each tap that is meant to throw fire. Where a test needs only the outcome of a kill, it calls
 * Hit or Dead, or sets IsDead, instead of playing it out.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Morvane.Playthrough;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 99, the ghost and the yeti, played in the real level scene.</summary>
public class Level99Tests
{
    private const string Root = "/Level_id99/";

    private static LevelID99Ghost Ghost(GameLevel g) => g.Get<LevelID99Ghost>();
    private static LevelID99Yeti Yeti(GameLevel g) => g.Get<LevelID99Yeti>();

    /// <summary>A line from the brazier to Zave's staff: her staff takes fire.</summary>
    private static void Charge(GameLevel g)
    {
        // Runs a small play script on the engine that is already open, so the scene carries on
        // from its present state: press on the brazier, draw to the staff's orb, lift.
        var runner = new PlayRunner(new HeadlessDriver(g.Host.Engine), TextWriter.Null);
        var r = runner.Run(PlayScript.Parse($"down {Root}Tower/Fire0\nmove {Root}Tower/Zave/Rig/ArmFront/Item/Orb 0.5\nup", out _)!);
        Assert.True(r.Ok, r.Summary);
        // Stops here if the staff did not take fire, so a later miss is not mistaken for a fault
        // in the throw.
        Assert.Equal(IceTowerMage.FireType.Red, g.Host.With(() => g.Get<IceTowerMage>().CurrentFireState));
    }

    private static GameLevel Started()
    {
        var g = new GameLevel(99);
        g.Seconds(0.5f);
        return g;
    }

    /// <summary>
    /// Counts fireballs whose isFired is set, so an unfired template is left out. The name is
    /// matched by its beginning, which still finds a copy with a suffix added.
    /// </summary>
    private static int Shots(GameLevel g, string template) => g.Host.With(() => EngineObject.FindAll<Fireball>().Count(f => f.isFired && f.SceneObject.Name.StartsWith(template)));

    /// <summary>
    /// Each row holds where Zizo is dropped, whether the ghost is already dead, and whether he
    /// should strike.
    /// </summary>
    public static TheoryData<string, bool, bool> Drops => new()
    {
        // Onto the live ghost: the sword swings, the ghost slips aside and strikes back.
        { "on", false, true },
        // Beside the live ghost, or onto a dead one: the ordinary drop, back to where he was.
        { "beside", false, false },
        { "on", true, false },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void Only_a_drop_on_the_live_ghost_makes_Zizo_strike(string where, bool ghostDead, bool strikes)
    {
        using var g = Started();
        var ghost = Ghost(g);
        if (ghostDead) g.Host.With(() => ghost.IsDead = true);
        var zizo = g.Find(Root + "Zizo");
        var home = g.Host.With(() => zizo.Transform.Position);
        // The near miss is 2.2 units to the left of the ghost.
        var to = where == "on" ? g.PointOf(Root + "Ghost") : g.PointOf(Root + "Ghost") - new Vector3(2.2f, 0, 0);
        g.Drag(g.PointOf(Root + "Zizo"), to);
        Assert.Equal(strikes, g.Level.disableInput);
        // Follows the strike in time: Zizo stands at the attack point at once, is more than one
        // unit above his home after 0.5 seconds, and by 2.3 seconds is sweating with input open
        // again.
        if (strikes)
        {
            Assert.Equal(Level099Content.AttackAt.X, g.Host.With(() => zizo.Transform.Position.X), 2);
            g.Seconds(0.5f);
            Assert.True(g.Host.With(() => zizo.Transform.Position.Y) > home.Y + 1f);
            g.Seconds(1.8f);
            Assert.True(g.Host.With(() => g.Get<LevelID99Zizo>().zizo!.sweat!.ActiveSelf));
            Assert.False(g.Level.disableInput);
        }
        // Both outcomes end at home: after a strike once the time above has run, after an ordinary
        // drop straight away.
        Assert.Equal(home.X, g.Host.With(() => zizo.Transform.Position.X), 2);
        Assert.Equal(home.Y, g.Host.With(() => zizo.Transform.Position.Y), 2);
        // Dropping Zizo on the ghost must not kill it, so its state is the one the test began
        // with.
        Assert.Equal(ghostDead, g.Host.With(() => ghost.IsDead));
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void Fire_thrown_at_Zizo_is_batted_into_the_ghost_and_fire_thrown_at_the_ghost_passes_through()
    {
        using var g = Started();
        Charge(g);
        g.Tap(g.PointOf(Root + "Ghost"));
        // Leaves the ball ample time to reach the ghost, so that finding it alive means the fire
        // went through.
        g.Seconds(2f);
        Assert.False(g.Host.With(() => Ghost(g).IsDead));
        Charge(g);
        g.Tap(g.PointOf(Root + "Zizo"));
        g.Seconds(0.6f);
        Assert.True(g.Host.With(() => Ghost(g).IsDead));
        g.Seconds(1f);
        Assert.False(g.Find(Root + "Ghost").ActiveSelf);
        // The yeti still lives, so the ghost's death alone does not finish the level.
        Assert.False(g.Level.IsFinished);
    }

    /// <summary>Where Zave's fire is thrown at the yeti: its belly, its head, its feet.</summary>
    public static TheoryData<float> YetiAims => new() { 1.2f, 2.1f, 0.2f };

    [Theory]
    [MemberData(nameof(YetiAims))]
    public void Fire_thrown_at_the_yeti_is_swatted_away_and_only_fire_thrown_at_an_icicle_brings_it_down(float up)
    {
        using var g = Started();
        var yeti = Yeti(g);
        Charge(g);
        g.Tap(new Vector3(Level099Content.YetiAt.X, Level099Content.YetiAt.Y + up, 0));
        // Waits for the moment of the swat, because Shots sees a ball only while it exists and is
        // marked as fired.
        g.Host.RunUntil(() => Shots(g, "SwattedShot") > 0, 60, "the swat");
        g.Seconds(2f);
        Assert.False(g.Host.With(() => yeti.IsDead));
        Assert.True(g.Host.With(() => yeti.zave!.sweat!.ActiveSelf));
        // The swatted ball must not knock an icicle loose by accident, which would kill the yeti
        // without an aimed throw.
        for (int i = 0; i < Level099Content.IcicleAt.Length; i++)
            Assert.False(g.Host.With(() => g.Find(Root + "Icicle" + i).GetComponent<IceTowerIcicle>()!.isFalling));
        Assert.False(g.Level.IsFinished);
        // The throw at an icicle knocks it loose, and it comes down on the yeti.
        Charge(g);
        g.Tap(g.PointOf(Root + "Icicle1"));
        g.Host.RunUntil(() => yeti.IsDead, 180, "the icicle's fall");
        float y = g.Host.With(() => g.Find(Root + "Icicle1").Transform.Position.Y);
        // The yeti must die as the icicle comes down to StrikeHeight above its feet. The margin of
        // 0.5 allows for how far it falls between two looks, and rules out a death that comes
        // late.
        Assert.True(y <= Level099Content.YetiAt.Y + IceTowerIcicle.StrikeHeight && y > Level099Content.YetiAt.Y + IceTowerIcicle.StrikeHeight - 0.5f);
        Assert.False(g.Find(Root + "Icicle1").ActiveSelf);
        Assert.True(g.Find(Root + "Icicle0").ActiveSelf);
    }

    [Fact]
    public void A_dead_yeti_ignores_fire_and_a_second_icicle()
    {
        using var g = Started();
        var yeti = Yeti(g);
        // Kills the yeti directly, leaving both icicles hanging for the steps below.
        g.Host.With(() => yeti.Dead());
        g.Seconds(0.2f);
        // A shot at the dead yeti flies on; nothing is swatted.
        Charge(g);
        g.Tap(new Vector3(Level099Content.YetiAt.X, Level099Content.YetiAt.Y + 1.2f, 0));
        g.Seconds(0.6f);
        Assert.Equal(0, Shots(g, "SwattedShot"));
        Assert.True(g.Find(Root + "Icicle0").ActiveSelf);
        // The other icicle, knocked loose, finds it dead: the ghost still stands, and nothing ends.
        g.Host.With(() => g.Find(Root + "Icicle0").GetComponent<IceTowerIcicle>()!.Hit(null!));
        // Gives the icicle time to fall past the dead yeti and be switched off.
        g.Seconds(1.5f);
        Assert.False(g.Find(Root + "Icicle0").ActiveSelf);
        Assert.True(g.Host.With(() => yeti.IsDead));
        Assert.False(g.Level.IsFinished);
        Assert.False(g.Level.disableInput);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Either_death_may_come_first_and_the_level_is_won_a_second_after_the_second(bool ghostFirst)
    {
        using var g = Started();
        var ghost = Ghost(g);
        var yeti = Yeti(g);
        // The ghost dies by being hit with the batted ball, so its Fireball component is handed
        // over directly.
        void KillGhost() => g.Host.With(() => ghost.Hit(g.Find(Root + "BattedShot").GetComponent<Fireball>()!));
        void KillYeti() => g.Host.With(() => yeti.Dead());
        if (ghostFirst) KillGhost(); else KillYeti();
        g.Seconds(1.5f);
        Assert.False(g.Level.IsFinished);
        Assert.False(g.Level.disableInput);
        if (ghostFirst) KillYeti(); else KillGhost();
        // Input locks in the same step as the second death, before the win itself.
        Assert.True(g.Level.disableInput);
        // Brackets the delay: not complete at 0.9 seconds, complete at 1.1.
        g.Seconds(0.9f);
        Assert.False(g.Level.IsComplete);
        g.Seconds(0.2f);
        Assert.True(g.Level.IsComplete);
    }
}
