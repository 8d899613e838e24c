/*
 * Plays the ant lion level: Zave's stick is lit, a character is dropped on the nest as bait, and a
 * tap throws the fire at the ant lion. LightByLine has to come before Bait when a throw follows,
 * because Zave needs fire to throw and loses it if she is the one caught. The catch starts the
 * clock for the rest: a fireball in time burns the ant lion and completes the level, otherwise the
 * level fails.
 */
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 176, the ant lion's hollow, played in the real level scene.</summary>
public class Level176Tests
{
    private const string World = "/Level_id176/World/";

    private static LevelID176Zave Zave(GameLevel g) => g.Get<LevelID176Zave>();

    private static LevelID176Unit Zizo(GameLevel g) => g.Host.With(() => g.Get<LevelID176Controller>().zizo!);

    private static void LightByLine(GameLevel g)
    {
        g.Drag(g.PointOf(World + "Drawer/SnapFire"), g.PointOf(World + "Zave/SnapMage"));
        g.Frames(2);
    }

    private static void Bait(GameLevel g)
    {
        g.Drag(g.PointOf(World + "Zizo"), g.PointOf(World + "NestEmblem"));
        g.Frames(1);
        // Checked here because the later waits are measured from the catch; if the drop missed,
        // they would measure nothing.
        Assert.True(g.Host.With(() => Zizo(g).IsCaptured));
    }

    [Fact]
    public void A_line_lights_the_stick_only_from_the_fire_to_the_stick()
    {
        using var g = new GameLevel(176);
        var zave = Zave(g);
        var drawer = g.Get<LevelID176LineDrawer>();
        var fire = g.PointOf(World + "Drawer/SnapFire");
        var mage = g.PointOf(World + "Zave/SnapMage");
        // From the stick to the fire: the line is dropped at once.
        g.Host.With(() =>
        {
            // The drawer is driven directly, with the stick as the start and the fire as the end,
            // to show that a line joining the right two points in the wrong direction lights
            // nothing.
            drawer.StartDrag(mage, Vector3.Zero);
            drawer.UpdateDrag(fire, Vector3.Zero);
            drawer.EndDrag();
            return 0;
        });
        Assert.False(g.Host.With(() => zave.HasFire));
        // From the fire to empty sand: nothing.
        g.Drag(fire, new Vector3(0.5f, -3.5f, 0));
        Assert.False(g.Host.With(() => zave.HasFire));
        LightByLine(g);
        Assert.True(g.Host.With(() => zave.HasFire));
        Assert.True(g.Host.With(() => zave.fireOnStick!.ActiveSelf));
    }

    [Fact]
    public void The_torch_dropped_on_her_lights_the_stick()
    {
        using var g = new GameLevel(176);
        g.Drag(g.PointOf(World + "TorchItem"), g.PointOf(World + "Zave"));
        g.Frames(1);
        Assert.True(g.Host.With(() => Zave(g).HasFire));
    }

    [Fact]
    public void Taps_on_either_character_or_near_the_flame_keep_the_fire()
    {
        using var g = new GameLevel(176);
        var zave = Zave(g);
        LightByLine(g);
        g.Tap(g.PointOf(World + "Zizo"));
        g.Tap(g.PointOf(World + "Zave"));
        var flame = g.Host.With(() => zave.fireOnStick!.Transform.Position);
        var box = g.Host.With(() => zave.col!.Bounds);
        // Left of her box, still within two units of the flame.
        g.Tap(new Vector3(box.Min.X - 0.4f, flame.Y + 0.8f, 0));
        Assert.True(g.Host.With(() => zave.HasFire));
        // The tap that proves the rule: away from both characters and the flame it throws the
        // fire, so HasFire turns false, unlike after the three taps before.
        g.Tap(new Vector3(-1.0f, 2.5f, 0));
        Assert.False(g.Host.With(() => zave.HasFire));
    }

    /// <summary>
    /// With 0.35 seconds of flight the fireballs arrive about 0.65, 1.25 and 1.75 seconds after the
    /// catch. The second of grace runs from the bite, which comes after the catch, so 1.25 still
    /// burns while 1.75 is too late.
    /// </summary>
    public static TheoryData<string, float, bool> Throws => new()
    {
        // When the fireball is thrown after the catch (it takes about 0.35 s to reach the ant lion), and whether it burns.
        { "just after the bite", 0.3f, true },
        { "late in the window", 0.9f, true },
        { "after the window", 1.4f, false },
    };

    [Theory]
    [MemberData(nameof(Throws))]
    public void Only_a_fireball_arriving_in_the_second_after_the_bite_burns_the_ant_lion(string when, float wait, bool burns)
    {
        using var g = new GameLevel(176);
        LightByLine(g);
        Bait(g);
        if (wait > 0f) g.Seconds(wait);
        g.Tap(new Vector3(0.6f, -0.5f, 0));
        g.Seconds(0.8f);
        var antLion = g.Get<LevelID176AntLion>();
        // Written as a comparison inside True so that the case's description can be given as the
        // failure message.
        Assert.True(burns == g.Host.With(() => antLion.IsDead), when);
        // Long enough for either ending to play out, so a late throw is also shown not to complete
        // the level afterwards.
        g.Seconds(4f);
        Assert.Equal(burns, g.Level.IsComplete);
        if (burns)
        {
            var zizo = Zizo(g);
            Assert.False(g.Host.With(() => zizo.IsCaptured));
            Assert.Equal(g.Host.With(() => zizo.DefaultPos), g.Host.With(() => zizo.Transform.LocalPosition));
            Assert.True(g.Find(World + "Door/Open").ActiveSelf);
        }
    }

    [Fact]
    public void A_fireball_in_the_ant_lion_before_the_bite_flies_through_it()
    {
        using var g = new GameLevel(176);
        Bait(g);
        var antLion = g.Get<LevelID176AntLion>();
        var prefab = g.Get<LevelID176Fireball>();
        var at = g.Host.With(() => antLion.col!.Bounds.Center);
        LevelID176Fireball Place() => g.Host.With(() =>
        {
            // A copy is fired and the scene's own fireball is left as it was. No lit stick is
            // needed, since the throw by tapping is bypassed.
            var copy = EngineObject.Instantiate(prefab.SceneObject, prefab.Transform.Parent).GetComponent<LevelID176Fireball>()!;
            // Starts in the centre of the ant lion's collider, so the two touch from the beginning
            // and the bite is what decides the outcome.
            copy.Fire(new Vector2(at.X, at.Y), new Vector2(at.X + 1f, at.Y), 0.01f, 3f);
            return copy;
        });
        var early = Place();
        g.Frames(2);
        Assert.False(g.Host.With(() => antLion.IsDead));
        // The early fireball must survive the contact, because the same one burns the ant lion
        // half a second later, once the bite has come.
        Assert.True(g.Host.With(() => early.SceneObject.ActiveSelf && !early.SceneObject.IsDestroyed));
        g.Seconds(0.5f);
        Assert.True(g.Host.With(() => antLion.IsDead));
    }

    [Fact]
    public void An_unanswered_catch_fails_once_and_a_second_character_is_not_caught()
    {
        using var g = new GameLevel(176);
        Bait(g);
        var zave = Zave(g);
        // Zizo is already held, so dropping Zave on the same spot must leave her free.
        g.Drag(g.PointOf(World + "Zave"), g.PointOf(World + "NestEmblem"));
        g.Frames(1);
        Assert.False(g.Host.With(() => zave.IsCaptured));
        // Nobody throws a fireball, and about three seconds after the catch the level must have
        // failed.
        g.Seconds(2.9f);
        Assert.True(g.Level.IsFailed);
        Assert.False(g.Level.IsComplete);
    }

    [Fact]
    public void Zave_caught_loses_her_fire()
    {
        using var g = new GameLevel(176);
        var zave = Zave(g);
        LightByLine(g);
        // Zave herself is the bait this time, with the stick already lit, so the catch has a fire
        // to take away.
        g.Drag(g.PointOf(World + "Zave"), g.PointOf(World + "NestEmblem"));
        g.Frames(1);
        Assert.True(g.Host.With(() => zave.IsCaptured));
        Assert.False(g.Host.With(() => zave.HasFire));
        // Her fire cannot be lit again while she is held.
        LightByLineFrom(g);
        Assert.False(g.Host.With(() => zave.HasFire));
    }

    private static void LightByLineFrom(GameLevel g)
    {
        var drawer = g.Get<LevelID176LineDrawer>();
        var fire = g.PointOf(World + "Drawer/SnapFire");
        // Takes the end of the stick from the drawer's own reference, so the line is aimed at
        // where it is after the catch. The attempt is thus a proper one, refused because she is
        // held.
        var mage = g.Host.With(() => drawer.SnapMage!.Transform.Position);
        g.Drag(fire, mage);
        g.Frames(1);
    }
}
