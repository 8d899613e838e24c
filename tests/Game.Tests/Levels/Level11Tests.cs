/*
 * Plays level 11 with separate fingers: one may cover the teacher's eyes while another carries
 * Zizo to the door. The nested Play class owns the GameLevel, and its helpers run frames after a
 * press, a move or a release so the scene can react before the test goes on. The tests compare
 * Zizo's position, the teacher's blindness and anger, and the input lock after these gestures.
 */
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 11, blinding the teacher, with two fingers in the real scene.</summary>
public class Level11Tests
{
    /// <summary>
    /// Wraps one GameLevel for the length of a test and disposes of it. The properties read the
    /// scene afresh on every access, so a starting position has to be stored before Zizo is moved.
    /// </summary>
    private sealed class Play : IDisposable
    {
        public GameLevel G { get; } = new(11);
        public LevelID11Teacher Teacher => G.Get<LevelID11Teacher>();
        public LevelID11Zizo Zizo => G.Get<LevelID11Zizo>();
        public Vector3 ZizoAt => G.Host.With(() => Zizo.Transform.Position);
        public bool Blind => G.Host.With(() => Teacher.IsBlind);
        public bool InputOff => G.Host.With(() => G.Level.disableInput);
        /// <summary>
        /// Anger is inferred from the usual face being hidden, so anything else that hides that
        /// face would count as anger too.
        /// </summary>
        public bool Angry => G.Host.With(() => !Teacher.vurarazev!.face!.SceneObject.ActiveSelf);

        public void Down(int finger, string path)
        {
            G.Host.Input.PressWorld(finger, G.PointOf(path));
            G.Frames();
        }

        public void Up(int finger)
        {
            G.Host.Input.Release(finger);
            G.Frames();
        }

        /// <summary>Zizo carried by finger 1 to <paramref name="to"/> and let go.</summary>
        public void TakeZizo(Vector3 to)
        {
            var from = G.PointOf("/Level_id11/World/Zizo");
            G.Host.Input.PressWorld(1, from);
            G.Frames();
            // Ten small steps make the gesture a real drag through the space between. Step 5 is
            // halfway and step 10 lands exactly on the target before the release.
            for (int i = 1; i <= 10; i++)
            {
                G.Host.Input.MoveToWorld(1, Vector3.Lerp(from, to, i / 10f));
                G.Frames();
            }
            Up(1);
        }

        public void Dispose() => G.Dispose();
    }

    [Fact]
    public void At_the_door_under_her_eyes_she_is_angry_for_half_a_second_with_input_off_and_Zizo_goes_back()
    {
        using var p = new Play();
        var start = p.ZizoAt;
        p.TakeZizo(p.G.PointOf("/Level_id11/World/DoorArea"));
        Assert.Equal(start, p.ZizoAt);
        Assert.True(p.Angry);
        Assert.True(p.InputOff);
        // A finger on her during the anger does nothing.
        p.Down(2, "/Level_id11/World/Teacher");
        Assert.False(p.Blind);
        p.Up(2);
        // Just past the half second the anger lasts, so face and input must both be restored.
        p.G.Seconds(0.55f);
        Assert.False(p.Angry);
        Assert.False(p.InputOff);
        Assert.False(p.G.Host.With(() => p.G.Level.IsFinished));
    }

    [Fact]
    public void Released_away_from_the_door_he_goes_back_at_once_and_the_teacher_does_not_react()
    {
        using var p = new Play();
        var start = p.ZizoAt;
        // Well off the door, so the release must bring him back with neither anger nor an input
        // lock.
        p.TakeZizo(start + new Vector3(-1.2f, 1.0f, 0));
        Assert.Equal(start, p.ZizoAt);
        Assert.False(p.Angry);
        Assert.False(p.InputOff);
    }

    [Fact]
    public void Lifting_any_finger_from_her_ends_the_blinding_even_with_another_still_on_her()
    {
        using var p = new Play();
        p.Down(1, "/Level_id11/World/Teacher");
        p.Down(2, "/Level_id11/World/Teacher");
        Assert.True(p.Blind);
        // Finger 2 is still on her here, so blindness follows the latest lift and not the number
        // of fingers left.
        p.Up(1);
        Assert.False(p.Blind);
        p.Up(2);
    }

    [Fact]
    public void Blinded_she_lets_him_out_and_the_level_is_won()
    {
        using var p = new Play();
        // Finger 2 stays down for the rest of the test, since lifting it would end the blinding.
        // TakeZizo uses finger 1, so the two gestures do not disturb each other.
        p.Down(2, "/Level_id11/World/Teacher");
        p.TakeZizo(p.G.PointOf("/Level_id11/World/DoorArea"));
        Assert.True(p.InputOff);
        p.G.Seconds(1.6f);
        Assert.True(p.G.Host.With(() => p.G.Level.IsComplete));
        Assert.Equal(new Vector3(0, 2.2f, 0), p.G.Host.With(() => p.Zizo.world!.Position));
    }
}
