/*
 * Plays level 108, where the archers have a limited number of shots, shown as labels such as "x1".
 * Count reads a label, and the tests follow it through shots, refused pulls and items dropped on
 * Crow. Others cover the slain salamander's body, the bone crow's fall, and the ending that Crow
 * and Pepe share, where a single list of enemies falling completes both.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 108, counted shots, played in the real level scene.</summary>
public class Level108Tests
{
    private const string World = "/Level_id108/World/";

    /// <summary>
    /// The archer's name is used twice in the path, so "Crow" reads the text at Crow/CrowCount/Num.
    /// </summary>
    private static string Count(GameLevel g, string archer) => g.Host.With(() => g.Find(World + archer + "/" + archer + "Count/Num").GetComponent<Platform.UI.Text>()!.Value);

    private static void ShootSalamander(GameLevel g, string bow) => Archery.ShootAt(g, World + bow, g.PointOf(World + "Salamander/Alive"));

    [Fact]
    public void Shots_are_counted_down_to_zero_and_an_empty_bow_only_refuses()
    {
        using var g = new GameLevel(108);
        var crow = g.Get<LevelID108Crow>();
        Assert.Equal("x1", Count(g, "Crow"));
        // The arrow is aimed at a bare point rather than an enemy, and still costs Crow his only
        // shot.
        Archery.ShootAt(g, World + "CrowBow", new Vector3(3f, -2f, 0));
        Assert.Equal("x0", Count(g, "Crow"));
        Assert.True(g.Host.With(() => crow.bowController!.DisableShoot));
        g.Seconds(0.5f);
        // Taken before the refused pull, so the last check can show that no new shot appeared. It
        // allows fewer, since the earlier arrow may vanish meanwhile.
        int before = Archery.ShotsInFlight(g);
        g.Press(g.PointOf(World + "CrowBow"));
        // Pressing the empty bow blocks input for a moment; it must be back within the 0.7 seconds
        // run below.
        Assert.True(g.Level.disableInput);
        g.Release();
        g.Seconds(0.7f);
        Assert.False(g.Level.disableInput);
        Assert.Equal("x0", Count(g, "Crow"));
        Assert.Equal(0, g.Host.With(() => crow.NumArrow));
        Assert.True(Archery.ShotsInFlight(g) <= before);
    }

    [Fact]
    public void Pepe_aiming_lifts_one_arrow_from_his_row_and_a_drag_that_does_not_shoot_puts_it_back()
    {
        using var g = new GameLevel(108);
        var pepe = g.Get<LevelID108Pepe>();
        int Shown() => g.Host.With(() => pepe.myArrows.Count(a => a.ActiveSelf));
        Assert.Equal(2, Shown());
        var at = g.PointOf(World + "PepeBow");
        g.Press(at);
        // This pull is enough to take an arrow from the row but too short to shoot, so releasing
        // it brings the row back to two with the label still at "x2".
        g.MoveTo(at + new Vector3(-0.05f, 0, 0));
        Assert.Equal(1, Shown());
        g.Release();
        Assert.Equal(2, Shown());
        Assert.Equal("x2", Count(g, "Pepe"));
    }

    [Fact]
    public void Any_item_on_Crow_adds_a_knife_and_the_slain_salamanders_body_is_taken_up_as_he_gets_one_more()
    {
        using var g = new GameLevel(108);
        var crow = g.Get<LevelID108Crow>();
        g.Drag(g.PointOf(World + "Quiver"), g.PointOf(World + "Crow"));
        Assert.Equal("x2", Count(g, "Crow"));
        Assert.False(g.Host.With(() => crow.bowController!.DisableShoot));
        // Pepe makes the kill, so Crow's count stays at "x2" and the later rise to "x3" comes from
        // the body alone.
        ShootSalamander(g, "PepeBow");
        g.Seconds(1f);
        Assert.True(g.Find(World + "Salamander/Body").ActiveSelf);
        Assert.False(g.Find(World + "Salamander/Alive").ActiveSelf);
        // Warnings raised before the body is picked up are left out of the comparison this way.
        int warned = g.Host.With(() => Engine.Current.Warnings.Count());
        g.Drag(g.PointOf(World + "Salamander/Body"), g.PointOf(World + "Crow"));
        Assert.Equal("x3", Count(g, "Crow"));
        Assert.False(g.Find(World + "SalamanderCarried").ActiveSelf);
        // The body is laid at Crow and dissolves there over a second, in sight, with nothing warned; then it is gone.
        var body = g.Find(World + "Salamander/Body");
        g.Seconds(0.5f);
        g.Host.With(() =>
        {
            Assert.True(body.ActiveInHierarchy);
            float shown = body.GetComponentInChildren<SpriteRenderer>()!.Material.GetFloat(Shaders.MixOpacity, 1f);
            // Half a second into the dissolve the opacity must lie strictly between its ends,
            // which shows a gradual fade rather than a sudden switch.
            Assert.InRange(shown, 0.05f, 0.95f);
            Assert.Equal(warned, Engine.Current.Warnings.Count());
        });
        g.Seconds(0.7f);
        Assert.False(g.Host.With(() => body.ActiveSelf));
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void A_hit_bone_crow_stops_its_patrol_and_drops_out_of_the_sky()
    {
        using var g = new GameLevel(108);
        var bone = g.Find(World + "BoneCrow0").GetComponent<LevelID108BoneCrow>()!;
        // The hit is reported directly, without a bow, so the test covers only the bone crow's
        // reaction: x stays put while it falls, and it is inactive in the end.
        g.Host.With(() => bone.OnArrowHit());
        Assert.True(g.Host.With(() => bone.patrolCharacter!.IsPausing));
        float x = g.Host.With(() => bone.Transform.Position.X);
        g.Seconds(0.5f);
        Assert.Equal(x, g.Host.With(() => bone.Transform.Position.X), 3);
        g.Seconds(3f);
        Assert.False(bone.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Both_archers_see_their_lists_fall_at_once_and_the_level_ends_once()
    {
        using var g = new GameLevel(108);
        var crow = g.Get<LevelID108Crow>();
        var pepe = g.Get<LevelID108Pepe>();
        // Only Crow's list is marked dead, yet Pepe must be complete too.
        g.Host.With(() => { foreach (var e in crow.enemies) e.IsDead = true; });
        g.Frames(2);
        Assert.True(g.Host.With(() => crow.IsComplete && pepe.IsComplete));
        Assert.True(g.Level.disableInput);
        // Input stops at once, but the level completes only after a delay.
        Assert.False(g.Level.IsComplete);
        g.Seconds(1.2f);
        Assert.True(g.Level.IsComplete);
        // The ending has already been claimed, so a further claim must be refused; this is what
        // keeps the level from ending twice.
        Assert.False(g.Host.With(() => SharedEnding.Claim(g.Level)));
    }
}
