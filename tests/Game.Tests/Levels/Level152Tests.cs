/*
 * Plays the two shooters of the level by dragging items onto them and firing their bows at empty
 * sky, then checks which projectile is loaded and whether the bow may still shoot. The shared
 * pattern is Give, then Miss, then a look at arrowPrefab and DisableShoot, which together tell
 * what the next shot would be. Order matters, because an item given before or after the shooter's
 * own shot leads through different states to the same empty hand. The last test leaves shooting
 * out and marks the enemies dead directly.
 */
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 152, Crow's knives and Pepe's arrows, played in the real level scene.</summary>
public class Level152Tests
{
    private const string World = "/Level_id152/World/";

    /// <summary>Up and to the left: nothing stands there, so a shot only leaves the bow.</summary>
    private static readonly Vector3 Sky = new(-3.5f, 3.5f, 0);

    /// <summary>
    /// The wait after the shot gives the shooter time to reload or run empty, so the checks that
    /// follow read the settled state.
    /// </summary>
    private static void Miss(GameLevel g, string bow)
    {
        Archery.ShootAt(g, World + bow, Sky);
        g.Seconds(0.6f);
    }

    private static void Give(GameLevel g, string item, string to) => g.Drag(g.PointOf(World + item), g.PointOf(World + to));

    [Fact]
    public void Crow_given_the_extra_knife_first_throws_it_and_then_his_own()
    {
        using var g = new GameLevel(152);
        var crow = g.Get<LevelID152Crow>();
        Give(g, "Knife", "Crow");
        Assert.True(g.Host.With(() => crow.HasUIKnife));
        // The extra knife replaces the bow's projectile rather than adding a second one. His own
        // knife is hidden meanwhile and comes back, with its prefab, after the throw.
        Assert.Same(g.Host.With(() => crow.uiKnifeArrow), g.Host.With(() => crow.bowController!.arrowPrefab));
        Assert.True(g.Find(World + "Crow/Figure/HeldItem").ActiveSelf);
        Assert.False(g.Host.With(() => crow.knife!.Enabled));
        Miss(g, "CrowBow");
        Assert.False(g.Host.With(() => crow.HasUIKnife));
        // The first throw must not be booked as his own knife. If it were, the bow would be locked
        // here and the second throw could not happen.
        Assert.False(g.Host.With(() => crow.isNormalKnifeThrown));
        Assert.Same(g.Host.With(() => crow.knifeArrow), g.Host.With(() => crow.bowController!.arrowPrefab));
        Assert.False(g.Host.With(() => crow.bowController!.DisableShoot));
        Assert.True(g.Host.With(() => crow.knife!.Enabled));
        Miss(g, "CrowBow");
        Assert.True(g.Host.With(() => crow.isNormalKnifeThrown && crow.bowController!.DisableShoot));
    }

    [Fact]
    public void Crow_given_the_extra_knife_after_his_own_throws_once_more_and_is_then_empty()
    {
        using var g = new GameLevel(152);
        var crow = g.Get<LevelID152Crow>();
        Miss(g, "CrowBow");
        Assert.True(g.Host.With(() => crow.bowController!.DisableShoot));
        Give(g, "Knife", "Crow");
        // Receiving the knife unlocks a bow that his own throw had locked, and the next throw
        // locks it again.
        Assert.False(g.Host.With(() => crow.bowController!.DisableShoot));
        Miss(g, "CrowBow");
        Assert.True(g.Host.With(() => crow.bowController!.DisableShoot));
        Assert.False(g.Host.With(() => crow.HasUIKnife));
        // Empty-handed, a touch only shows that he has nothing left: no knife leaves.
        int shots = Archery.ShotsInFlight(g);
        Archery.ShootAt(g, World + "CrowBow", Sky);
        // The bound is "no more than before" because a knife still in flight may disappear while
        // this touch is played.
        Assert.True(Archery.ShotsInFlight(g) <= shots);
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void Pepes_sword_is_shot_without_using_his_arrow()
    {
        using var g = new GameLevel(152);
        var pepe = g.Get<LevelID152Pepe>();
        Give(g, "Sword", "Pepe");
        Assert.True(g.Host.With(() => pepe.pepe!.HasItem));
        Assert.Same(g.Host.With(() => pepe.swordArrowPrefab), g.Host.With(() => pepe.bowController!.arrowPrefab));
        // Aiming the sword leaves the arrow in the quiver.
        var at = g.PointOf(World + "PepeBow");
        g.Press(at);
        // The pull is tiny, about 0.05 units, so that he aims without letting the sword go.
        g.MoveTo(at + new Vector3(0.05f, -0.02f, 0));
        Assert.True(g.Find(World + "Pepe/Quiver/Arrow0").ActiveSelf);
        g.Release();
        g.Seconds(0.2f);
        Miss(g, "PepeBow");
        // The count proves two things. Had the short pull already spent the sword, this shot would
        // have taken the arrow and left 0, and the same if the sword itself were counted as an
        // arrow.
        Assert.Equal(1, g.Host.With(() => pepe.NumArrow));
        Assert.False(g.Host.With(() => pepe.pepe!.HasItem));
        Assert.Same(g.Host.With(() => pepe.arrowPrefab), g.Host.With(() => pepe.bowController!.arrowPrefab));
        Assert.False(g.Host.With(() => pepe.bowController!.DisableShoot));
        Miss(g, "PepeBow");
        Assert.Equal(0, g.Host.With(() => pepe.NumArrow));
        Assert.True(g.Host.With(() => pepe.bowController!.DisableShoot));
    }

    [Fact]
    public void An_aim_let_go_without_a_shot_puts_the_arrow_back_in_the_quiver()
    {
        using var g = new GameLevel(152);
        var pepe = g.Get<LevelID152Pepe>();
        var arrow = World + "Pepe/Quiver/Arrow0";
        var at = g.PointOf(World + "PepeBow");
        g.Press(at);
        g.MoveTo(at + new Vector3(-0.05f, 0, 0));
        // Aiming takes the arrow out of the quiver on screen only. NumArrow is still 1 after the
        // release, since the count drops with a real shot.
        Assert.False(g.Find(arrow).ActiveSelf);
        g.Release();
        Assert.True(g.Find(arrow).ActiveSelf);
        Assert.Equal(1, g.Host.With(() => pepe.NumArrow));
        Assert.False(g.Host.With(() => pepe.bowController!.DisableShoot));
    }

    [Fact]
    public void Both_shooters_see_every_skeleton_fall_at_once_and_the_level_ends_once()
    {
        using var g = new GameLevel(152);
        var crow = g.Get<LevelID152Crow>();
        var pepe = g.Get<LevelID152Pepe>();
        // The enemies are marked dead through Crow's list alone, yet Pepe must report completion
        // too, so both have to be looking at the same skeletons.
        g.Host.With(() => { foreach (var e in crow.enemies) e.IsDead = true; });
        g.Frames(2);
        Assert.True(g.Host.With(() => crow.isFinished && pepe.IsComplete));
        Assert.True(g.Level.disableInput);
        g.Seconds(1.3f);
        Assert.True(g.Level.IsComplete);
        // A claim made now is refused because the ending has already been claimed, and that
        // refusal is what keeps two shooters from ending the level twice.
        Assert.False(g.Host.With(() => SharedEnding.Claim(g.Level)));
    }
}
