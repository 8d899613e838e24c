/*
 * Checks level 164, where turning the device over makes Zizo fall to the ceiling, and the way out
 * of the last room is a trapdoor up there. The accelerometer reading is set directly and stays
 * until it is set again, so a test that needs the device upright later has to put it back. ToRoom
 * plays through the earlier rooms, and the tests then wait for the input lock that marks the start
 * of a fall or for the level's end. Zizo is the same component that level 163 uses.
 */
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 164, the door in the ceiling, played in the real level scene.</summary>
public class Level164Tests
{
    private const string World = "/Level_id164/World/";

    /// <summary>
    /// Accelerometer readings: a pull along +y counts as turned over, and the plain (0, 0, -1) does
    /// not.
    /// </summary>
    private static readonly Vector3 UpsideDown = new(0, 1, 0), Upright = new(0, 0, -1);

    private static LevelID164Controller Controller(GameLevel g) => g.Get<LevelID164Controller>();

    private static void DropOn(GameLevel g, string target) => g.Drag(g.PointOf(World + "Zizo"), g.PointOf(World + target));

    private static void ToRoom(GameLevel g, int room)
    {
        g.Seconds(0.5f);
        for (int r = 0; r < room; r++)
        {
            // Door0 is right in both of the first rooms, so unlike in level 163 the door does not
            // change with the room.
            DropOn(g, "Door0");
            g.Host.RunUntil(() => !g.Level.disableInput, 120, "the next room");
        }
        Assert.Equal(room, g.Host.With(() => Controller(g).currentRoomId));
    }

    private static float ZizoY(GameLevel g) => g.Host.With(() => g.Get<LevelID163Zizo>().Transform.Position.Y);

    [Theory]
    [InlineData(0, "Door0", true)]
    [InlineData(0, "Door1", false)]
    [InlineData(1, "Door0", true)]
    [InlineData(1, "Door1", false)]
    [InlineData(2, "Door0", false)]
    [InlineData(2, "Door1", false)]
    public void Door_zero_leads_on_in_the_first_two_rooms_and_every_other_drop_on_a_door_is_the_trap(int room, string door, bool leadsOn)
    {
        using var g = new GameLevel(164);
        ToRoom(g, room);
        DropOn(g, door);
        if (leadsOn)
        {
            g.Host.RunUntil(() => !g.Level.disableInput, 120, "the next room");
            Assert.Equal(room + 1, g.Host.With(() => Controller(g).currentRoomId));
            Assert.False(g.Level.IsFinished);
        }
        else
        {
            // The door's height serves as the floor. The fall must end 10 units below it, to two
            // decimals.
            float floor = g.Host.With(() => g.Find(World + door).Transform.Position.Y);
            g.Host.RunUntil(() => g.Level.IsFailed, 120, "the fall through the floor");
            Assert.Equal(floor - 10f, ZizoY(g), 2);
        }
    }

    /// <summary>
    /// The three rows are a bare touch, a gap of 0.05 and a place far off to the left, so touching
    /// edges count as reaching the door.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true)]   // his box's right edge just touches the trapdoor's left edge
    [InlineData(0.45f, false)]
    [InlineData(-1.5f, false)]
    public void In_the_last_room_the_fall_wins_only_when_Zizo_touches_the_ceiling_door(float x, bool wins)
    {
        using var g = new GameLevel(164);
        ToRoom(g, 2);
        var zizo = g.Get<LevelID163Zizo>();
        // Only x is changed. His height stays as the room set it, so the fall starts from the
        // usual place.
        g.Host.With(() => zizo.Transform.Position = new Vector3(x, zizo.Transform.Position.Y, 0));
        g.Host.Input.SetAcceleration(UpsideDown);
        g.Host.RunUntil(() => g.Level.IsFinished, 180, "the end of the fall");
        Assert.Equal(wins, g.Level.IsComplete);
        if (wins)
        {
            // He must have been turned round by half a circle when he goes through the ceiling.
            Assert.Equal(180f, g.Host.With(() => zizo.Transform.LocalRotation.EulerAngles.Z), 1);
            Assert.False(g.Level.IsFailed);
        }
        else Assert.True(g.Playing("Hit"));
    }

    [Fact]
    public void Turned_over_while_Zizo_is_dragged_nothing_happens_until_he_is_let_go()
    {
        using var g = new GameLevel(164);
        g.Seconds(0.5f);
        var at = g.PointOf(World + "Zizo");
        g.Press(at);
        g.MoveTo(at + new Vector3(0.5f, 0, 0));
        g.Host.Input.SetAcceleration(UpsideDown);
        g.Frames(20);
        // The turn has been noticed, yet the input is still free, which shows that the drag alone
        // is holding the fall back.
        Assert.True(g.Host.With(() => Controller(g).isUpsideDown));
        Assert.False(g.Level.disableInput);
        float y = ZizoY(g);
        g.Release();
        g.Frames(2);
        Assert.True(g.Level.disableInput);
        // Two frames after the release he is already higher than where he was held, so the waiting
        // fall started without another turn of the device.
        Assert.True(ZizoY(g) > y);
        g.Host.RunUntil(() => g.Level.IsFailed, 120, "the crash into the ceiling");
    }

    [Fact]
    public void Turned_over_and_back_during_a_drag_no_fall_starts()
    {
        using var g = new GameLevel(164);
        g.Seconds(0.5f);
        var at = g.PointOf(World + "Zizo");
        g.Press(at);
        g.MoveTo(at + new Vector3(0.5f, 0, 0));
        g.Host.Input.SetAcceleration(UpsideDown);
        g.Frames(10);
        // Put back before the release. The fall must depend on how the device is held when Zizo is
        // let go, not on a turn remembered from earlier in the drag.
        g.Host.Input.SetAcceleration(Upright);
        g.Frames(10);
        g.Release();
        // A fall starts within two frames of a release, as the test above shows, so a second is
        // ample for a wrong one to appear.
        g.Seconds(1f);
        Assert.False(g.Level.IsFinished);
        Assert.False(g.Level.disableInput);
    }

    [Fact]
    public void Each_frame_Zizo_steps_at_the_speed_before_its_rise_and_the_fallen_statue_at_the_speed_after_it()
    {
        using var g = new GameLevel(164);
        // Room 1 is used because the fallen statue is active there, as the assert below confirms.
        ToRoom(g, 1);
        var statue = g.Find(World + "StatueFallen");
        Assert.True(g.Host.With(() => statue.ActiveSelf));
        // Both heights are taken before the device is turned, because the first step is already
        // made by the time the wait below returns.
        float zy = ZizoY(g), sy = g.Host.With(() => statue.Transform.Position.Y);
        g.Host.Input.SetAcceleration(UpsideDown);
        g.Host.RunUntil(() => g.Level.disableInput, 60, "the fall");
        // The fall's first step runs in the frame it starts.
        float dt = 1f / 60f, v = LevelID164Controller.FallStartSpeed;
        // The speed grows by 1% each frame. In the first frame Zizo moves by v * dt and the statue
        // by 1.01 * v * dt.
        Assert.Equal(zy + v * dt, ZizoY(g), 3);
        Assert.Equal(sy + v * 1.01f * dt, g.Host.With(() => statue.Transform.Position.Y), 3);
        Assert.False(g.Host.With(() => g.Find(World + "StatueFallenShadow").ActiveSelf));
        g.Frames();
        // After two frames Zizo has covered v * dt * (1 + 1.01) = 2.01 * v * dt, and the statue v
        // * dt * (1.01 + 1.0201) = 2.0301 * v * dt. Swapping the order of step and speed-up would
        // break these sums.
        Assert.Equal(zy + v * dt * (1f + 1.01f), ZizoY(g), 3);
        Assert.Equal(sy + v * dt * (1.01f + 1.01f * 1.01f), g.Host.With(() => statue.Transform.Position.Y), 3);
    }

    [Fact]
    public void The_ceiling_is_reached_three_units_short_of_the_trapdoor_and_away_from_it_Zizo_lands_head_first_at_its_edge()
    {
        using var g = new GameLevel(164);
        g.Seconds(0.5f);
        float top = g.Host.With(() => g.Find(World + "DoorTop").Transform.Position.Y);
        g.Host.Input.SetAcceleration(UpsideDown);
        g.Host.RunUntil(() => g.Level.disableInput, 60, "the fall");
        var ys = new List<float>();
        // Records the height before each frame until the level fails, with 120 frames as the limit
        // if it never does.
        while (!g.Level.IsFailed && ys.Count < 120)
        {
            ys.Add(ZizoY(g));
            g.Frames();
        }
        Assert.Equal(top - LevelID164Controller.CeilingToEdge, ZizoY(g), 4);
        Assert.Equal(180f, g.Host.With(() => g.Find(World + "Zizo").Transform.LocalRotation.EulerAngles.Z), 1);
        // He must still be more than 3 units below the trapdoor in each recorded frame but the
        // last, which is left out because he may have landed by then.
        Assert.All(ys.Take(ys.Count - 1), y => Assert.True(y < top - 3f));
    }

    [Fact]
    public void The_camera_the_last_room_moves_is_put_back_when_the_level_starts_again()
    {
        using var g = new GameLevel(164);
        ToRoom(g, 2);
        g.Host.Input.SetAcceleration(UpsideDown);
        g.Host.RunUntil(() => g.Level.IsFailed, 180, "the crash");
        // Makes sure the camera really was moved, since otherwise finding it at zero after the
        // reload would prove nothing.
        Assert.True(g.Host.With(() => MathF.Abs(Camera.Main!.Transform.Position.Y)) > 0.02f);
        // The reading outlives the reload, so without this the new level would begin with the
        // device turned over.
        g.Host.Input.SetAcceleration(Upright);
        // The pattern does not match while there is no controller or no level, so the wait goes on
        // until a level that has not failed is in place.
        g.Host.RunUntil(() => g.Host.With(() => GameController.Instance?.level is { IsFailed: false }), 600, "the reload");
        Assert.Equal(0f, g.Host.With(() => Camera.Main!.Transform.Position.Y), 3);
        Assert.Equal(0, g.Host.With(() => Controller(g).currentRoomId));
    }
}
