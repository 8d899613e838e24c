/*
 * Checks how tilting moves the rock in level 156, and how Zizo wins at the door or dies under the
 * rock. Each test builds its own GameLevel, changes the scene or its inputs through the host, lets
 * time run with Seconds or Frames, and then reads scene objects and the level's result flags.
 * Tests that need a meeting of two objects place one onto the other instead of playing the way
 * there. The times are chosen around one-second delays, so shortening them can make a check run
 * too early.
 */
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 156, the rock rolled off its ledge by tilting, played in the real level scene.</summary>
public class Level156Tests
{
    private const string World = "/Level_id156/World/";

    private static LevelID156Rock Rock(GameLevel g) => g.Get<LevelID156Rock>();
    private static float RockX(GameLevel g) => g.Host.With(() => Rock(g).Transform.Position.X);

    private static void Tilt(GameLevel g, float x, float seconds)
    {
        // Full tilt gives (1, 0, 0), no tilt gives (0, 0, -1), and 0.6 gives (0.6, 0, -0.4). The
        // reading stays set after this method returns, so later frames are still tilted.
        g.Host.Input.SetAcceleration(new Vector3(x, 0, -1f + MathF.Abs(x)));
        g.Seconds(seconds);
    }

    [Theory]
    [InlineData(0.19f, false)]
    [InlineData(-0.19f, false)]
    [InlineData(0.2f, true)]
    [InlineData(0.6f, true)]
    public void A_tilt_under_the_dead_zone_leaves_the_rock_and_one_at_it_rolls_it(float a, bool moves)
    {
        using var g = new GameLevel(156);
        // Part way along the ledge, so either way is open.
        g.Host.With(() => Rock(g).Transform.Position = new Vector3(-1.0f, Rock(g).Transform.Position.Y, 0));
        float before = RockX(g);
        Tilt(g, a, 0.5f);
        float after = RockX(g);
        // A resting rock must match to four decimals. A moving one must go the way of the tilt's
        // sign and by more than 0.1, so rolling the wrong way fails as well.
        if (!moves) Assert.Equal(before, after, 4);
        else Assert.True(MathF.Sign(after - before) == MathF.Sign(a) && MathF.Abs(after - before) > 0.1f, $"{before} -> {after}");
    }

    [Fact]
    public void Tilting_the_other_way_pins_the_rock_at_the_back_of_the_ledge()
    {
        using var g = new GameLevel(156);
        Tilt(g, -1f, 2f);
        Assert.Equal(Level156Content.MoveXRange.X, RockX(g), 4);
        Assert.False(g.Host.With(() => Rock(g).isFallen));
        // The remainder lets an angle reported as 360 count as 0.
        Assert.Equal(Level156Content.RotationRange.X, g.Host.With(() => Rock(g).Transform.LocalEulerAngles.Z) % 360f, 2);
    }

    [Fact]
    public void The_rock_falls_once_it_reaches_the_edge_and_the_tilt_no_longer_moves_it()
    {
        using var g = new GameLevel(156);
        var rock = Rock(g);
        Tilt(g, 1f, 0.1f);
        Assert.False(g.Host.With(() => rock.isFallen));
        // From the back of the ledge at full tilt the rock reaches the edge within 86 frames.
        int frames = 0;
        // The cap of 200 frames ends the loop if the rock never falls, and the next assert then
        // reports it.
        while (!g.Host.With(() => rock.isFallen) && frames < 200) { g.Frames(); frames++; }
        Assert.True(g.Host.With(() => rock.isFallen));
        Assert.True(RockX(g) >= Level156Content.MoveXRange.Y - 0.001f);
        // Full tilt back towards the ledge, which would still steer a rock that had not let go.
        // The rock must be below the ledge 0.3 seconds later all the same.
        Tilt(g, -1f, 0.3f);
        Assert.True(g.Host.With(() => rock.Transform.Position.Y) < Level156Content.LedgeY);
        g.Seconds(1f);
        Assert.True(g.Find(World + "FallenRock").ActiveSelf);
        Assert.False(g.Find(World + "Rock").ActiveSelf);
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void Zizo_inside_the_door_wins_only_while_the_doors_own_object_is_active()
    {
        using var g = new GameLevel(156);
        var zizo = g.Get<LevelID156Zizo>();
        g.Host.With(() => g.Find(World + "Door/Exit").SetActive(false));
        g.Host.With(() => zizo.rb!.Position = new Vector2(Level156Content.DoorAt.X, Level156Content.DoorAt.Y + 0.1f));
        g.Seconds(0.5f);
        Assert.False(g.Level.disableInput);
        Assert.False(g.Level.IsFinished);
        // Zizo is not moved again, so the win has to come from his already standing in the doorway
        // when the object is switched on.
        g.Host.With(() => g.Find(World + "Door/Exit").SetActive(true));
        g.Frames(3);
        Assert.True(g.Level.disableInput);
        Assert.True(g.Host.With(() => zizo.IsDisableInput));
        g.Seconds(1.2f);
        Assert.True(g.Level.IsComplete);
    }

    [Fact]
    public void The_rock_touching_Zizo_as_he_leaves_through_the_door_does_not_undo_the_win()
    {
        using var g = new GameLevel(156);
        var zizo = g.Get<LevelID156Zizo>();
        g.Host.With(() => zizo.rb!.Position = new Vector2(Level156Content.DoorAt.X, Level156Content.DoorAt.Y + 0.1f));
        g.Frames(3);
        Assert.True(g.Level.disableInput);
        // The rock lands on him during his one-second exit.
        g.Host.With(() => Rock(g).Transform.Position = zizo.Transform.Position + new Vector3(0, 0.6f, 0));
        g.Frames(3);
        // Calls the death directly, so the check does not depend on whether the physics reported
        // the touch. It must be refused while he is leaving.
        g.Host.With(() => zizo.Dead());
        Assert.False(g.Host.With(() => zizo.IsDead));
        // Long enough for the exit and also for the one-second reload after a death, so a wrong
        // failure would have time to show.
        g.Seconds(2.5f);
        Assert.True(g.Level.IsComplete);
        Assert.False(g.Level.IsFailed);
    }

    [Fact]
    public void Caught_by_the_rock_Zizo_dies_once_and_the_level_reloads_a_second_later()
    {
        using var g = new GameLevel(156);
        var zizo = g.Get<LevelID156Zizo>();
        g.Host.With(() => Rock(g).Transform.Position = zizo.Transform.Position + new Vector3(0, 0.6f, 0));
        g.Frames(3);
        Assert.True(g.Host.With(() => zizo.IsDead && zizo.IsDisableInput));
        Assert.True(g.Host.With(() => zizo.col!.IsTrigger));
        // A second touch changes nothing.
        g.Host.With(() => zizo.Dead());
        // Half a second and then 0.7 more put one check on each side of the one-second delay.
        g.Seconds(0.5f);
        Assert.False(g.Level.IsFinished);
        g.Seconds(0.7f);
        Assert.True(g.Level.IsFailed);
    }
}
