/*
 * Checks which tilts of the phone bring the door of level 314 down and how the level then ends.
 * Tests that play the scene build a fresh GameLevel, feed gravity readings through Hold, and read
 * the controller's isComplete, which turns true at the fall; the level's own IsComplete follows
 * within about two seconds. The pitch is also checked directly, without a scene. Play runs a short
 * script on the same engine where buttons must be pressed.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 314, the door that falls when the phone is tipped screen towards the floor, played in the real
/// level scene with the phone's readings fed frame by frame.</summary>
public class Level314Tests
{
    private static LevelID314Controller Controller(GameLevel g) => g.Get<LevelID314Controller>();

    private static void Play(GameLevel g, string lines)
    {
        // A script that doesn't parse throws with the parser's error, while one that runs and
        // misses an expectation fails the assert with the run's summary.
        var result = new Morvane.Playthrough.PlayRunner(new Morvane.Playthrough.HeadlessDriver(g.Host.Engine), TextWriter.Null)
            .Run(Morvane.Playthrough.PlayScript.Parse(lines, out var error) ?? throw new InvalidOperationException(error));
        Assert.True(result.Ok, result.Summary);
    }

    private static void Hold(GameLevel g, Vector3 reading, int frames)
    {
        // The reading is set once and stays in force through the frames that follow, so one call
        // stands for a phone held still.
        g.Host.Input.SetAcceleration(reading);
        g.Frames(frames);
    }

    /// <summary>
    /// By the angles that Pitches checks, (0, -0.9, 0.44) has a pitch near 206 and the door stays,
    /// (0, -0.6, 0.8) near 233 and it falls, (0, -0.1, 0.99) near 264 and it falls, while exactly
    /// face down is 270 and it stays.
    /// </summary>
    public static TheoryData<string, float, float, float, bool> Readings => new()
    {
        // How the phone is held (gravity in device axes) and whether the door falls.
        { "upright", 0f, -1f, 0f, false },
        { "lying face up", 0f, 0f, -1f, false },
        { "lying exactly face down", 0f, 0f, 1f, false },
        { "upside down", 0f, 1f, 0f, false },
        { "leaning back a little", 0f, -0.9f, 0.44f, false },
        { "tipped a fifth of the way past upright", 0f, -0.6f, 0.8f, true },
        { "almost face down", 0f, -0.1f, 0.99f, true },
        { "just past face down", 0f, 0.1f, 0.99f, false },
        { "tipped and turned sideways", 0.7f, -0.4f, 0.6f, true },
    };

    [Theory]
    [MemberData(nameof(Readings))]
    public void Only_a_phone_tipped_screen_towards_the_floor_but_not_flat_fells_the_door(string how, float x, float y, float z, bool falls)
    {
        using var g = new GameLevel(Level314Content.Id);
        Hold(g, new Vector3(x, y, z), 30);
        // Thirty frames are six times the run that fells the door, so a door still standing here
        // stands because of the pose.
        Assert.Equal(falls, g.Host.With(() => Controller(g).isComplete));
        g.Seconds(2.2f);
        Assert.Equal(falls, g.Level.IsComplete);
        Assert.False(g.Level.IsFailed, how);
    }

    public static TheoryData<float, float> Pitches => new()
    {
        // A reading and the pitch it gives, in degrees.
        { 0f, 180f }, { 90f, 90f }, { -90f, 270f }, { -45f, 225f }, { -60f, 240f }, { 180f, 0f },
    };

    [Theory]
    [MemberData(nameof(Pitches))]
    public void The_pitch_runs_from_face_up_through_upright_to_face_down(float tipDegrees, float pitch)
    {
        // Gravity in device axes for a phone turned from upright by the angle about its side axis.
        float r = tipDegrees * MathF.PI / 180f;
        // A tip of -60 gives about (0, -0.5, 0.87) and expects 240: negative tips turn the screen
        // down, positive ones turn it up.
        var a = new Vector3(0, -MathF.Cos(r), -MathF.Sin(r));
        Assert.Equal(pitch, LevelID314Controller.Pitch(a), 1);
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void The_door_falls_on_the_fifth_frame_in_a_row_in_the_window(int frames, bool falls)
    {
        using var g = new GameLevel(Level314Content.Id);
        Hold(g, new Vector3(0, -1, 0), 5);
        Hold(g, new Vector3(0, -0.6f, 0.8f), frames);
        // The upright frame ends the run, so four tipped frames can't grow into five before the
        // check.
        Hold(g, new Vector3(0, -1, 0), 1);
        Assert.Equal(falls, g.Host.With(() => Controller(g).isComplete));
    }

    [Fact]
    public void Passing_through_the_window_for_fewer_than_five_frames_starts_the_count_again()
    {
        using var g = new GameLevel(Level314Content.Id);
        // Six bursts of four make 24 tipped frames, far more than five in total but with an
        // upright frame after every four. A count that carried over would fell the door in the
        // second burst.
        for (int i = 0; i < 6; i++)
        {
            Hold(g, new Vector3(0, -0.6f, 0.8f), 4);
            Hold(g, new Vector3(0, -1, 0), 1);
        }
        Assert.False(g.Host.With(() => Controller(g).isComplete));
        g.Seconds(1f);
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void While_a_popup_pauses_the_level_the_tipped_phone_counts_nothing()
    {
        using var g = new GameLevel(Level314Content.Id);
        Play(g, "press VideoButton\nwait 0.5\nexpect popups 1");
        Hold(g, new Vector3(0, -0.6f, 0.8f), 30);
        Assert.False(g.Host.With(() => Controller(g).isComplete));
        Play(g, "press /GemPopup/Window/CloseButton\nwait 0.5\nexpect popups 0");
        Hold(g, new Vector3(0, -0.6f, 0.8f), 6);
        Assert.True(g.Host.With(() => Controller(g).isComplete));
    }

    [Fact]
    public void The_door_falls_once_and_the_level_ends_once_with_its_own_message()
    {
        using var g = new GameLevel(Level314Content.Id);
        Hold(g, new Vector3(0, -0.6f, 0.8f), 10);
        // Input is already off at the fall, well before the level counts as complete.
        Assert.True(g.Level.disableInput);
        g.Seconds(1.05f);
        Assert.True(g.Find("/Level_id314/World/Smoke").ActiveSelf);
        // Tipping again, and the scene's own call, start no second fall.
        Hold(g, new Vector3(0, -1, 0), 2);
        Hold(g, new Vector3(0, -0.6f, 0.8f), 10);
        g.Host.With(() => Controller(g).OpenDoor());
        g.Seconds(1.2f);
        Assert.True(g.Level.IsComplete);
        Assert.True(g.Host.With(() => UIManager.Instance!.victoryWithMessage!.ActiveInHierarchy));
        // The expected text is looked up by its id, so rewording the message doesn't break the
        // test.
        Assert.Equal(g.Host.With(() => MessageManager.Instance!.GetMessage(LevelID314Controller.CompleteMessageId)),
            g.Host.With(() => UIManager.Instance!.victoryMessage!.Value));
    }
}
