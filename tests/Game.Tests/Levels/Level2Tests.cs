/*
 * Plays level 2 with finger strokes and checks Zizo's facing and clips, how far the scenery
 * slides, and both endings. Strokes move the scenery while Zizo is the point it is measured
 * against: sliding left brings the door to him, sliding right brings the ogre. Each test opens its
 * own Play, which holds the running level, and reads state through the host. The endings depend on
 * where the scenery is left when the finger lifts, so several tests overshoot first and then come
 * back.
 */
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 2, sliding the scene, played in the real level scene.</summary>
public class Level2Tests
{
    /// <summary>
    /// Owns the level and disposes it with itself. G is set by its initializer, which runs before
    /// the constructor body, so the lookups there already have a level. The properties below read
    /// the live state anew on each access.
    /// </summary>
    private sealed class Play : IDisposable
    {
        public GameLevel G { get; } = new(2);
        public LevelID2Controller Controller { get; }
        public ClipPlayer ZizoClips { get; }

        public Play()
        {
            Controller = G.Get<LevelID2Controller>();
            ZizoClips = G.Find("/Level_id2/Zizo").GetComponent<ClipPlayer>()!;
        }

        public bool Running => G.Host.With(() => ZizoClips.IsStatePlaying("Run"));
        public bool Idle => G.Host.With(() => ZizoClips.IsStatePlaying("Default"));
        public Quaternion Facing => G.Host.With(() => Controller.zizo!.LocalRotation);
        public float X(string path) => G.Host.With(() => G.Find(path).Transform.LocalPosition.X);

        public void Dispose() => G.Dispose();
    }

    /// <summary>
    /// A half turn about the vertical axis; the identity rotation faces right. A finger moving
    /// right pulls the scene right, so Zizo seems to walk left and must face this way.
    /// </summary>
    private static readonly Quaternion Left = Quaternion.Euler(0, 180, 0);

    [Fact]
    public void Zizo_faces_the_way_the_finger_travels_and_keeps_his_facing_while_it_holds_still()
    {
        using var p = new Play();
        p.G.Press(new Vector3(0, 0, 0));
        p.G.MoveTo(new Vector3(0.5f, 0, 0));
        Assert.Equal(Left, p.Facing);
        p.G.Seconds(0.2f);
        Assert.Equal(Left, p.Facing);
        // The comparison point is only refreshed by a sample, so wait for one before turning back.
        p.G.MoveTo(new Vector3(0.2f, 0, 0));
        // At 0.2 the finger is still right of where it was pressed, but 0.3 left of the last
        // sample at 0.5. Facing follows the change since that sample, not since the press.
        Assert.Equal(Quaternion.Identity, p.Facing);
        p.G.Release();
    }

    [Fact]
    public void He_runs_from_the_first_update_and_a_finger_held_still_brings_him_back_to_Default_at_the_next_sample()
    {
        using var p = new Play();
        p.G.Press(Vector3.Zero);
        Assert.False(p.Running);
        p.G.MoveTo(new Vector3(-0.3f, 0, 0));
        Assert.True(p.Running);
        // Held still: within 0.1 s of the switch nothing is sampled, so he keeps running.
        p.G.Frames(4);
        Assert.True(p.Running);
        // With the four frames before, that makes seven held still, about 0.117 s at 60 frames a
        // second and so just past the 0.1 s limit.
        p.G.Frames(3);
        Assert.False(p.Running);
        Assert.True(p.Idle);
        p.G.Release();
    }

    [Fact]
    public void Animation_switches_come_at_most_once_in_0_1_s()
    {
        using var p = new Play();
        p.G.Press(Vector3.Zero);
        p.G.MoveTo(new Vector3(-0.3f, 0, 0));
        float first = p.Controller.lastAnimSwitchTime;
        // Still, moving, still, moving: one frame each, faster than switches may come.
        var points = new[] { -0.3f, -0.6f, -0.6f, -0.9f, -0.9f, -0.9f, -0.9f, -0.9f, -0.9f, -0.9f };
        var switches = new List<float>();
        foreach (var x in points)
        {
            p.G.MoveTo(new Vector3(x, 0, 0));
            // The controller keeps just its latest switch time, so it is read after each move and
            // every new value is stored once.
            if (p.Controller.lastAnimSwitchTime != first && !switches.Contains(p.Controller.lastAnimSwitchTime)) switches.Add(p.Controller.lastAnimSwitchTime);
        }
        var all = switches.Prepend(first).ToList();
        // The small tolerance absorbs float rounding in the difference of two clock times.
        for (int i = 1; i < all.Count; i++) Assert.True(all[i] - all[i - 1] >= LevelID2Controller.minAnimSwitchTime - 1e-4f, $"switches at {string.Join(", ", all)}");
        // Were there no second switch, the loop above would have compared nothing and passed.
        Assert.NotEmpty(switches);
        p.G.Release();
    }

    [Fact]
    public void Lifting_the_finger_always_brings_Zizo_back_to_Default()
    {
        using var p = new Play();
        p.G.Press(Vector3.Zero);
        for (int i = 1; i <= 5; i++) p.G.MoveTo(new Vector3(-0.3f * i, 0, 0));
        Assert.True(p.Running);
        // Five quick moves take less than 0.1 s, so the lift falls inside the pause between
        // switches and must still bring Default back at once.
        p.G.Release();
        Assert.False(p.Running);
        Assert.True(p.Idle);
    }

    [Fact]
    public void One_drag_slides_the_road_with_the_finger_and_the_hills_a_third_as_far_within_their_reach()
    {
        using var p = new Play();
        // Starting positions are read first because the checks below compare distances travelled,
        // not fixed places.
        float road = p.X("/Level_id2/Ground"), hills = p.X("/Level_id2/FarHills"), door = p.X("/Level_id2/Door");
        p.G.Drag(new Vector3(2.5f, 0, 0), new Vector3(-2.5f, 0, 0));
        Assert.Equal(road - 5f, p.X("/Level_id2/Ground"), 3);
        Assert.Equal(door - 5f, p.X("/Level_id2/Door"), 3);
        // For 5 units of road the hills move 1.5, which is 0.3 of the way and not an exact third.
        Assert.Equal(hills - 1.5f, p.X("/Level_id2/FarHills"), 3);
        Assert.False(p.G.Level.IsFinished);
        // Three more strokes: the road stops at its end.
        for (int i = 0; i < 3; i++) p.G.Drag(new Vector3(2.5f, 2f, 0), new Vector3(-2.5f, 2f, 0));
        // Four strokes of 5 units ask for 20, but the road stops 8.5 from its start.
        Assert.Equal(road - 8.5f, p.X("/Level_id2/Ground"), 3);
    }

    [Fact]
    public void Leaving_the_door_at_Zizo_opens_it_and_completes_the_level_with_Zizo_cheering()
    {
        using var p = new Play();
        // This stroke slides the door 5.5 left, past Zizo, and passing him must not finish the
        // level. The next brings it back 2.5, leaving it 3 left of its start, where it opens.
        p.G.Drag(new Vector3(2.5f, 0, 0), new Vector3(-3f, 0, 0));
        Assert.False(p.G.Level.IsFinished);
        p.G.Drag(new Vector3(2.5f, 0, 0), new Vector3(0, 0, 0));
        Assert.True(p.G.Level.disableInput);
        Assert.True(p.Idle);
        Assert.False(p.G.Level.IsComplete);
        p.G.Seconds(0.8f);
        Assert.True(p.G.Level.IsComplete);
        Assert.Equal("DoorOpen", p.G.Find("/Level_id2/Door").GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.True(p.G.Host.With(() => p.ZizoClips.IsStatePlaying("Win")));
    }

    [Theory]
    [InlineData(-0.6f, false)]
    [InlineData(0.6f, true)]
    public void The_woken_ogre_strikes_facing_Zizo_on_either_side(float ogreFromZizo, bool facesLeft)
    {
        using var p = new Play();
        var action = p.G.Get<LevelID2Ogre>();
        // Places the ogre by hand and runs its action directly, so that both sides can be tested
        // without a drag. At -0.6 it stands left of Zizo and faces right; at 0.6 it stands right
        // of him and faces left.
        p.G.Host.With(() =>
        {
            var ogre = p.G.Find("/Level_id2/Ogre").Transform;
            var zizo = p.G.Find("/Level_id2/Zizo").Transform;
            ogre.Position = new Vector3(zizo.Position.X + ogreFromZizo, ogre.Position.Y, ogre.Position.Z);
            action.Execute(action.GetComponent<Unit>()!, null);
        });
        p.G.Frames(2);
        Assert.Equal(facesLeft ? Left : Quaternion.Identity, p.G.Host.With(() => p.G.Find("/Level_id2/Ogre").Transform.LocalRotation));
    }

    [Fact]
    public void Leaving_Zizo_by_the_ogre_wakes_it_and_fails_the_level()
    {
        using var p = new Play();
        // Mirrors the strokes to the door: 5.5 right carries the ogre past Zizo without waking it,
        // then 2.5 back leaves it 3 right of its start.
        p.G.Drag(new Vector3(-2.5f, 0, 0), new Vector3(3f, 0, 0));
        p.G.Drag(new Vector3(-2.5f, 0, 0), new Vector3(0, 0, 0));
        Assert.True(p.G.Level.disableInput);
        Assert.True(p.G.Host.With(() => p.G.Find("/Level_id2/Ogre").GetComponent<ClipPlayer>()!.IsStatePlaying("Attack")));
        // Left just past Zizo, the ogre turns round to strike him.
        Assert.True(p.X("/Level_id2/Ogre") > p.X("/Level_id2/Zizo"));
        Assert.Equal(Left, p.G.Host.With(() => p.G.Find("/Level_id2/Ogre").Transform.LocalRotation));
        p.G.Seconds(0.4f);
        Assert.True(p.G.Host.With(() => p.ZizoClips.IsStatePlaying("Down")));
        // The blow lands before the level fails: Zizo is down by 0.4 s, and the failure follows
        // within the next 0.8 s.
        Assert.False(p.G.Level.IsFailed);
        p.G.Seconds(0.8f);
        Assert.True(p.G.Level.IsFailed);
        Assert.False(p.G.Level.IsComplete);
    }
}
