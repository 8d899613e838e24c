using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 83, the door held open by four buttons at once, in the real scene: who counts on which button,
/// fingers on several buttons together, the door sliding back, and a door that needs no time.</summary>
public class Level83Tests
{
    private const string R = "/Level_id83/";

    private static void Down(GameLevel g, int finger, Vector3 at)
    {
        g.Host.Input.Press(finger, g.Host.Input.WorldToScreen(at));
        g.Frames();
    }

    private static void Up(GameLevel g, int finger)
    {
        g.Host.Input.Release(finger);
        g.Frames();
    }

    private static LevelID83Button Button(GameLevel g, string name) => g.Host.With(() => g.Find(R + name).GetComponent<LevelID83Button>()!);

    /// <summary>Carries a friend by the middle of its box and lets go with its feet on <paramref name="button"/>.</summary>
    private static void Carry(GameLevel g, string who, string button)
    {
        var grab = g.PointOf(R + who);
        var feet = g.Host.With(() => g.Find(R + who).Transform.Position);
        var target = g.Host.With(() => g.Find(R + button).Transform.Position) + (grab - feet);
        g.Drag(grab, target);
    }

    private static float Open(GameLevel g, LevelID83Controller c) => g.Host.With(() => c.doorTime / c.TimeToDoorOpen);

    [Theory]
    // Each friend on its own plate and both push buttons held: all four count.
    [InlineData("Zave", "ZavePlate", "Pepe", "PepePlate", true)]
    // Swapped: both plates are down, neither counts.
    [InlineData("Pepe", "ZavePlate", "Zave", "PepePlate", false)]
    // A friend on a push button weighs it down, but a push button counts only for a finger with nobody on it.
    [InlineData("Zave", "ZavePlate", "Pepe", "PushRight", false)]
    public void Only_the_right_friend_on_a_plate_and_a_bare_finger_on_a_push_button_count(string a, string aOn, string b, string bOn, bool opens)
    {
        using var g = new GameLevel(83);
        var c = g.Get<LevelID83Controller>();
        Carry(g, a, aOn);
        Carry(g, b, bOn);
        Assert.True(Button(g, aOn).IsButtonOn && Button(g, bOn).IsButtonOn);
        Down(g, 1, g.PointOf(R + "PushLeft"));
        Down(g, 2, g.PointOf(R + "PushRight"));
        g.Seconds(0.5f);
        Assert.Equal(opens, g.Host.With(() => c.IsAllButtonOn));
        Assert.Equal(opens, Open(g, c) > 0.2f);
        g.Seconds(1.5f);
        Assert.Equal(opens, g.Level.IsComplete);
    }

    [Fact]
    public void Two_fingers_hold_two_buttons_and_each_lets_go_of_its_own()
    {
        using var g = new GameLevel(83);
        var left = Button(g, "PushLeft");
        var right = Button(g, "PushRight");
        Down(g, 1, g.PointOf(R + "PushLeft"));
        Down(g, 2, g.PointOf(R + "PushRight"));
        g.Frames(10);
        Assert.True(left.IsButtonOn && right.IsButtonOn);
        Assert.True(g.Host.With(() => g.Find(R + "PushLeft/On").ActiveSelf && !g.Find(R + "PushLeft/Off").ActiveSelf));
        Up(g, 1);
        Assert.False(left.IsButtonOn);
        Assert.True(right.IsButtonOn);
        // Slid off its button, the second finger lets go of it too, though it stays on the glass.
        g.Host.Input.MoveTo(2, g.Host.Input.WorldToScreen(g.PointOf(R + "PushRight") + new Vector3(0, 1.5f, 0)));
        g.Frames(2);
        Assert.False(right.IsButtonOn);
        // Sliding back over it does not press it again: only a finger that goes down on it does.
        g.Host.Input.MoveTo(2, g.Host.Input.WorldToScreen(g.PointOf(R + "PushRight")));
        g.Frames(2);
        Assert.False(right.IsButtonOn);
        Up(g, 2);
    }

    [Fact]
    public void Let_go_halfway_the_door_slides_shut_at_its_opening_pace_and_rings_only_when_it_starts_from_shut()
    {
        using var g = new GameLevel(83);
        var c = g.Get<LevelID83Controller>();
        var starts = new DoorSounds(g);
        Carry(g, "Zave", "ZavePlate");
        Carry(g, "Pepe", "PepePlate");
        var push = g.PointOf(R + "PushLeft");
        Down(g, 2, g.PointOf(R + "PushRight"));
        Down(g, 1, push);
        starts.Run(36);
        Assert.Equal(1, starts.Count);
        float half = Open(g, c);
        Assert.InRange(half, 0.35f, 0.45f);
        float wingR = g.Host.With(() => c.doorR!.LocalPosition.X), wingL = g.Host.With(() => c.doorL!.LocalPosition.X);
        Assert.Equal(-wingR, wingL, 4);
        Assert.Equal(c.doorStartToEndX.X + half * (c.doorStartToEndX.Y - c.doorStartToEndX.X), wingR, 3);
        Assert.False(g.Host.With(() => c.doorSymbol!.SceneObject.ActiveSelf));
        Up(g, 1);
        starts.Run(17);
        Assert.InRange(Open(g, c), half * 0.45f, half * 0.6f);
        // Held again before it shut: it opens on, without a new ring.
        Down(g, 1, push);
        starts.Run(12);
        Assert.Equal(1, starts.Count);
        Up(g, 1);
        starts.Run(60);
        Assert.Equal(0f, Open(g, c));
        Assert.Equal(c.doorStartToEndX.X, g.Host.With(() => c.doorR!.LocalPosition.X), 4);
        Assert.True(g.Host.With(() => c.doorSymbol!.SceneObject.ActiveSelf));
        // From shut, the door rings again.
        Down(g, 1, push);
        starts.Run(5);
        Assert.Equal(2, starts.Count);
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void A_door_that_needs_no_time_opens_as_soon_as_every_button_is_held()
    {
        using var g = new GameLevel(83);
        var c = g.Get<LevelID83Controller>();
        g.Host.With(() => c.TimeToDoorOpen = 0f);
        g.Frames(5);
        Assert.Equal(c.doorStartToEndX.X, g.Host.With(() => c.doorR!.LocalPosition.X));
        Carry(g, "Zave", "ZavePlate");
        Carry(g, "Pepe", "PepePlate");
        Down(g, 1, g.PointOf(R + "PushLeft"));
        Down(g, 2, g.PointOf(R + "PushRight"));
        g.Frames(2);
        Assert.True(g.Level.IsComplete);
        Assert.Equal(c.doorStartToEndX.Y, g.Host.With(() => c.doorR!.LocalPosition.X));
        Assert.Equal(-c.doorStartToEndX.Y, g.Host.With(() => c.doorL!.LocalPosition.X));
    }

    [Fact]
    public void A_friend_let_go_off_the_plates_goes_back_to_where_it_stood_and_a_paused_level_lets_go_of_the_fingers()
    {
        using var g = new GameLevel(83);
        var zave = g.Get<LevelID83Character>();
        var home = g.Host.With(() => zave.Transform.Position);
        g.Drag(g.PointOf(R + "Zave"), new Vector3(0, -1.0f, 0));
        Assert.Equal(home, g.Host.With(() => zave.Transform.Position));
        Assert.False(g.Playing("Reset"));
        // Taken off its plate, the plate comes up.
        Carry(g, "Zave", "ZavePlate");
        var plate = Button(g, "ZavePlate");
        Assert.Same(zave, g.Host.With(() => plate.chara));
        g.Drag(g.PointOf(R + "Zave"), new Vector3(0, -1.0f, 0));
        Assert.Null(g.Host.With(() => plate.chara));
        Assert.False(plate.IsButtonOn);
        // A held button is let go while the level takes no input.
        var push = Button(g, "PushLeft");
        Down(g, 1, g.PointOf(R + "PushLeft"));
        Assert.True(push.IsButtonOn);
        g.Host.With(() => g.Level.Pause());
        g.Frames(2);
        Assert.False(push.IsButtonOn);
        g.Host.With(() => g.Level.Resume());
        Up(g, 1);
    }

    /// <summary>Counts the times the door's ring starts, frame by frame.</summary>
    private sealed class DoorSounds(GameLevel g)
    {
        public int Count;
        private readonly Dictionary<AudioSource, float> last = new();

        public void Run(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                g.Frames();
                g.Host.With(() =>
                {
                    foreach (var s in SoundManager.Instance!.seSources)
                    {
                        bool on = s.IsPlaying && s.Clip?.Name == "DoorClose";
                        if (on && (!last.TryGetValue(s, out var t) || s.Time < t)) Count++;
                        if (on) last[s] = s.Time;
                        else last.Remove(s);
                    }
                });
            }
        }
    }
}
