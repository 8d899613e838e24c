/*
 * Follows level 186 from the villager's spell on the kobold, through the light sword it leaves
 * behind, to Zizo's blow against the lizardman. The steps depend on each other: the sword appears
 * only after the cast, and Zizo wins only once the sword has been dropped on him. Cast plays the
 * first step for the tests that start later. Drops that miss are checked too, for they must leave
 * everything ready for another try.
 */
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 186, the villager's magic and the light sword, played in the real level scene.</summary>
public class Level186Tests
{
    private const string World = "/Level_id186/World/";

    private static LevelID186Zizo Zizo(GameLevel g) => g.Get<LevelID186Zizo>();

    /// <summary>
    /// The 2.3 seconds cover the spell and the kobold's end. The assertion confirms that the sword
    /// is there before a caller tries to drag it.
    /// </summary>
    private static void Cast(GameLevel g)
    {
        g.Drag(g.PointOf(World + "Villager"), g.PointOf(World + "Kobold"));
        g.Seconds(2.3f);
        Assert.True(g.Find(World + "LightSword").ActiveSelf);
    }

    [Fact]
    public void The_villager_casts_once_and_is_gone_leaving_the_sword()
    {
        using var g = new GameLevel(186);
        var villager = g.Get<LevelID186VillageMan>();
        // The casting place is read before the drag, because the villager must be moved exactly
        // there on release, wherever on the kobold the finger let go.
        var castAt = g.Host.With(() => villager.attackPos);
        g.Drag(g.PointOf(World + "Villager"), g.PointOf(World + "Kobold"));
        Assert.True(g.Host.With(() => villager.IsInactive));
        Assert.True(g.Level.disableInput);
        Assert.Equal(castAt, g.Host.With(() => villager.Transform.Position));
        // Input is off at the moment of the cast and is already back after 0.3 seconds, while the
        // blast is still showing.
        g.Seconds(0.3f);
        Assert.True(g.Find(World + "Kobold/Blast").ActiveSelf);
        Assert.False(g.Level.disableInput);
        g.Seconds(2f);
        Assert.False(g.Find(World + "Kobold").ActiveSelf);
        Assert.True(g.Find(World + "LightSword").ActiveSelf);

        // A second drag from where he stood takes the sword, not the faded villager.
        g.Drag(castAt + new Vector3(0, 0.9f, 0), castAt + new Vector3(0.5f, 0.9f, 0));
        g.Frames(2);
        Assert.Equal(castAt, g.Host.With(() => villager.Transform.Position));
    }

    [Fact]
    public void A_villager_let_go_away_from_the_kobold_goes_back()
    {
        using var g = new GameLevel(186);
        var villager = g.Get<LevelID186VillageMan>();
        var home = g.Host.With(() => villager.Transform.LocalPosition);
        // The drop point lies 1.2 units to the side and slightly lower, away from the kobold, so
        // no cast may follow.
        g.Drag(g.PointOf(World + "Villager"), g.PointOf(World + "Villager") + new Vector3(1.2f, -0.3f, 0));
        g.Frames(2);
        Assert.Equal(home, g.Host.With(() => villager.Transform.LocalPosition));
        Assert.False(g.Host.With(() => villager.IsCast));
        Assert.False(g.Find(World + "LightSword").ActiveSelf);
    }

    [Fact]
    public void The_sword_arms_Zizo_only_when_dropped_on_him()
    {
        using var g = new GameLevel(186);
        Cast(g);
        var zizo = Zizo(g);
        // This drop misses Zizo. The sword must be visible in its old place again, which the
        // second drag relies on to pick it up.
        g.Drag(g.PointOf(World + "LightSword/Sword"), g.PointOf(World + "LightSword/Sword") + new Vector3(0.8f, -1.0f, 0));
        g.Frames(2);
        Assert.False(g.Host.With(() => zizo.HasSword));
        Assert.True(g.Find(World + "LightSword/Sword").ActiveSelf);
        Assert.False(g.Host.With(() => zizo.sword!.Enabled));

        g.Drag(g.PointOf(World + "LightSword/Sword"), g.PointOf(World + "Zizo"));
        g.Frames(2);
        Assert.True(g.Host.With(() => zizo.HasSword));
        Assert.True(g.Host.With(() => zizo.sword!.Enabled));
        Assert.True(g.Host.With(() => zizo.swordEffect!.ActiveSelf));
        // Once Zizo holds the sword, the glow, the lying sword and the carried one must all be
        // off, or it would be seen twice.
        Assert.False(g.Find(World + "LightSword/Glow").ActiveSelf);
        Assert.False(g.Find(World + "LightSword/Sword").ActiveSelf);
        Assert.False(g.Find(World + "SwordCarried").ActiveSelf);
    }

    public static TheoryData<bool> Armed => new() { false, true };

    [Theory]
    [MemberData(nameof(Armed))]
    public void Only_the_armed_blow_beats_the_lizardman(bool armed)
    {
        using var g = new GameLevel(186);
        // The unarmed case skips the cast as well, so Zizo goes at the lizardman with the sword
        // never having appeared.
        if (armed)
        {
            Cast(g);
            g.Drag(g.PointOf(World + "LightSword/Sword"), g.PointOf(World + "Zizo"));
            g.Frames(2);
        }
        var zizo = Zizo(g);
        var home = g.Host.With(() => zizo.Transform.LocalPosition);
        g.Drag(g.PointOf(World + "Zizo"), g.PointOf(World + "Lizardman"));
        g.Seconds(2.5f);
        Assert.Equal(armed, g.Level.IsComplete);
        // Losing the blow is not a failure of the level; it simply stays open.
        Assert.False(g.Level.IsFailed);
        Assert.Equal(armed, g.Host.With(() => g.Find(World + "Lizardman").GetComponent<Character>()!.IsDead));
        Assert.Equal(home, g.Host.With(() => zizo.Transform.LocalPosition));
        // Knocked down, he is up again and can be sent once more.
        Assert.Equal(!armed, !g.Level.disableInput);
    }
}
