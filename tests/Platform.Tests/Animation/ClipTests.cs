/*
 * Tests ClipPlayer by running a headless host frame by frame and reading the state's time, the
 * values its tracks have set and the events it has fired. Most tests get their object from Rig,
 * start a state inside host.With and then advance time with RunFrames. The expected numbers rest
 * on a step of 1/60 s, so a clip of one second ends on its 60th frame. Clip events name a method
 * on a component beside the player: EventSink records the calls, and Thrower fails on purpose.
 */
using Platform;
using Platform.Tests.Rendering;
using Xunit;

namespace Platform.Tests.Animation;

/// <summary>Counts the clip events it receives.</summary>
public sealed class EventSink : Component
{
    /// <summary>
    /// The frame is kept with the argument so that a test can measure how many frames lie between
    /// two events.
    /// </summary>
    public readonly List<(int arg, int frame)> Hits = new();
    public int Plain;
    public void OnHit(int arg) => Hits.Add((arg, Time.FrameCount));
    /// <summary>
    /// Private and without a parameter, so the player has to find event methods that are not public
    /// and call them without an argument.
    /// </summary>
    private void OnPlain() => Plain++;
}

public class ClipTests
{
    /// <summary>
    /// The player knows the clip by the state name, not by the clip's own: a clip called "Run"
    /// added with the default is played as "Walk". The root and its child "Arm" each carry a sprite
    /// renderer for tracks to drive.
    /// </summary>
    private static (ClipPlayer player, EventSink sink) Rig(HeadlessHost host, AnimationClip clip, string state = "Walk")
        => host.With(() =>
        {
            var go = new SceneObject("hero");
            var sr = go.AddComponent<SpriteRenderer>();
            sr.QuadSize = Vector2.One;
            var child = new SceneObject("Arm");
            child.Transform.SetParent(go.Transform, false);
            child.AddComponent<SpriteRenderer>().QuadSize = Vector2.One;
            var player = go.AddComponent<ClipPlayer>();
            player.AddClip(clip, state);
            return (player, go.AddComponent<EventSink>());
        });

    [Fact]
    public void A_state_added_to_be_made_later_is_made_once_when_first_played_and_plays_the_same()
    {
        using var host = DrawKit.NewHost();
        int made = 0;
        AnimationClip Make()
        {
            made++;
            var c = new AnimationClip("Walk") { Length = 1f, WrapMode = ClipWrapMode.Loop };
            c.Position("", (0f, Vector3.Zero), (1f, new Vector3(2, 0, 0)));
            return c;
        }
        var player = host.With(() =>
        {
            var go = new SceneObject("hero");
            var p = go.AddComponent<ClipPlayer>();
            p.AddClip("Walk", ClipWrapMode.Loop, Make);
            // The factory throws, so making this state at any point in the test would show up as a
            // failure.
            p.AddClip("Run", ClipWrapMode.Once, () => throw new InvalidOperationException("a state never played is never made"));
            return p;
        });
        host.RunFrames(5);
        Assert.Equal(0, made);
        // The wrap mode was given along with the factory, so it can be read while no clip has been
        // made.
        Assert.Equal(ClipWrapMode.Loop, player["Walk"]!.WrapMode);
        host.With(() => Assert.True(player.Play("Walk")));
        // Ninety frames are 1.5 s; less one full pass of 1 s that leaves 0.5 s, where x is 2 × 0.5
        // = 1.
        host.RunFrames(90);
        Assert.Equal(1, made);
        // Looping: half-way through its second round.
        host.With(() => Assert.Equal(1f, player.Transform.Position.X, 3));
        Assert.Equal(1f, player["Walk"]!.Length);
        Assert.Equal(1, made);
    }

    [Fact]
    public void Normalised_time_reaches_one_exactly_at_the_clips_length_and_events_fire_once()
    {
        using var host = DrawKit.NewHost();
        var clip = new AnimationClip("Walk") { Length = 1f };
        clip.Position("", (0f, Vector3.Zero), (1f, new Vector3(2, 0, 0)));
        // The events sit on the edges as well as inside: one at time 0, though the first frame
        // played is already at 1/60, and one at the very end, where the clip stops.
        clip.Event(0f, nameof(EventSink.OnHit), 7).Event(0.5f, nameof(EventSink.OnHit), 8).Event(1f, "OnPlain");
        var (player, sink) = Rig(host, clip);
        host.With(() => Assert.True(player.Play("Walk")));
        var state = player["Walk"]!;
        Assert.Equal(0f, state.NormalizedTime);
        // After 59 frames the time is 59/60, about 0.983; the next frame must land on the end.
        host.RunFrames(59);
        Assert.True(state.NormalizedTime < 1f);
        Assert.True(player.IsPlaying);
        host.RunFrames(1);
        Assert.Equal(1f, state.NormalizedTime, 4);
        Assert.False(player.IsPlaying);
        host.With(() => Assert.Equal(new Vector3(2, 0, 0), player.Transform.Position));
        // Half a second past the end the time must stay at the end and no event may fire again,
        // which the counts below confirm.
        host.RunFrames(30);
        Assert.Equal(1f, state.NormalizedTime, 4);
        Assert.Equal(new[] { 7, 8 }, sink.Hits.Select(h => h.arg).ToArray());
        // On the frames they fall on: the first frame played (time 1/60) and the 30th (time 0.5).
        Assert.Equal(29, sink.Hits[1].frame - sink.Hits[0].frame);
        Assert.Equal(1, sink.Plain);
        // Played again, from its start, the events fire again.
        host.With(() => player.Play("Walk"));
        // The state fetched before the first run is read again here: replaying rewinds that same
        // object.
        Assert.Equal(0f, state.NormalizedTime);
        host.RunFrames(60);
        Assert.Equal(4, sink.Hits.Count);
        Assert.Equal(2, sink.Plain);
    }

    [Fact]
    public void A_looping_clip_fires_its_events_once_per_pass_and_its_normalised_time_grows_past_one()
    {
        using var host = DrawKit.NewHost();
        var clip = new AnimationClip("Idle") { Length = 0.5f, WrapMode = ClipWrapMode.Loop };
        clip.Scale("", (0f, Vector3.One), (0.5f, Vector3.One * 2f));
        clip.Event(0.25f, nameof(EventSink.OnHit), 1);
        var (player, sink) = Rig(host, clip, "Idle");
        host.With(() => player.Play("Idle"));
        // 75 frames are 1.25 s, two and a half passes of 0.5 s. The event falls at 0.25, 0.75 and
        // 1.25 s, the third on the last of these frames.
        host.RunFrames(75);
        Assert.Equal(3, sink.Hits.Count);
        host.RunFrames(5);
        // 80 frames are 1.333 s, and divided by the length of 0.5 s that is 2.667: the whole part
        // counts the finished passes.
        Assert.Equal(80 / 60f / 0.5f, player["Idle"]!.NormalizedTime, 3);
        Assert.True(player.IsPlaying);
    }

    /// <summary>
    /// One second of clip at speed 2 takes 0.5 s, or 30 frames; at speed 0.5 it takes 2 s, or 120
    /// frames.
    /// </summary>
    [Theory]
    [InlineData(2f, 30)]
    [InlineData(0.5f, 120)]
    public void Speed_scales_the_time_to_play_through(float speed, int frames)
    {
        using var host = DrawKit.NewHost();
        var clip = new AnimationClip("Run") { Length = 1f };
        var (player, _) = Rig(host, clip);
        // The speed is set before any frame runs, so it holds for the whole clip and the frame
        // counts come out exact.
        host.With(() => { player.Play("Walk"); player["Walk"]!.Speed = speed; });
        host.RunFrames(frames - 1);
        Assert.True(player.IsPlaying);
        host.RunFrames(1);
        Assert.False(player.IsPlaying);
        Assert.Equal(1f, player["Walk"]!.NormalizedTime, 4);
    }

    [Fact]
    public void Disabled_or_paused_players_do_not_advance_and_time_scale_zero_freezes_them()
    {
        using var host = DrawKit.NewHost();
        var clip = new AnimationClip("Run") { Length = 1f };
        var (player, _) = Rig(host, clip);
        host.With(() => player.Play("Walk"));
        host.RunFrames(6);
        var state = player["Walk"]!;
        float t = state.Time;
        host.With(() => player.Enabled = false);
        host.RunFrames(10);
        Assert.Equal(t, state.Time);
        // Both changes are made in one call, so no frame runs with the player enabled and not yet
        // paused. The next step pairs Resume with a zero time scale for the same reason.
        host.With(() => { player.Enabled = true; player.Pause(); });
        host.RunFrames(10);
        Assert.Equal(t, state.Time);
        host.With(() => { player.Resume(); Time.TimeScale = 0f; });
        host.RunFrames(10);
        Assert.Equal(t, state.Time);
        host.With(() => Time.TimeScale = 1f);
        host.RunFrames(6);
        // Six frames add 0.1 s to the time held since the player was disabled: the 30 frames spent
        // frozen are not caught up.
        Assert.Equal(t + 0.1f, state.Time, 4);
        host.With(() => player.Stop());
        Assert.False(player.IsPlaying);
        // Stop rewinds the state to its start, where Pause left the time as it was.
        Assert.Equal(0f, state.NormalizedTime);
    }

    [Fact]
    public void Tracks_drive_children_colours_sprites_active_flags_and_material_floats()
    {
        using var host = DrawKit.NewHost();
        var a = Sprite.Create(new Texture2D(2, 2));
        var b = Sprite.Create(new Texture2D(2, 2));
        var clip = new AnimationClip("Dead") { Length = 1f };
        clip.Rotation("Arm", (0f, Vector3.Zero), (1f, new Vector3(0, 0, 90)));
        clip.Tint("", (0f, Color.White), (1f, Color.White.WithAlpha(0f)));
        // The second key lies exactly on the time checked below, so a key must take effect at its
        // own time and not just after it.
        clip.Sprites("Arm", (0f, a), (0.5f, b));
        clip.Active("Arm", (0f, true), (0.9f, false));
        clip.MaterialFloat("", Shaders.MixOpacity, (0f, 1f), (1f, 0f));
        var (player, _) = Rig(host, clip);
        host.With(() => player.Play("Walk"));
        // Half-way, each blended track is at the middle of its two keys: 45 of 90 degrees, and 0.5
        // for both the alpha and the material's float. The flag's key at 0.9 has not been reached.
        host.RunFrames(30);
        host.With(() =>
        {
            var arm = player.Transform.Find("Arm")!;
            Assert.Equal(45f, arm.LocalEulerAngles.Z, 2);
            Assert.Same(b, arm.SceneObject.GetComponent<SpriteRenderer>()!.Sprite);
            var sr = player.GetComponent<SpriteRenderer>()!;
            Assert.Equal(0.5f, sr.Color.A, 3);
            Assert.Equal(0.5f, sr.Material.GetFloat(Shaders.MixOpacity), 3);
            Assert.True(arm.SceneObject.ActiveSelf);
        });
        host.RunFrames(30);
        // Find has to return the child although the clip has switched it off.
        host.With(() => Assert.False(player.Transform.Find("Arm")!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Unknown_states_are_refused_and_a_state_set_to_the_end_reads_as_played_through()
    {
        using var host = DrawKit.NewHost();
        var clip = new AnimationClip("Open") { Length = 0.4f };
        var (player, _) = Rig(host, clip, "Open");
        host.With(() =>
        {
            Assert.False(player.Play("Missing"));
            Assert.Null(player["Missing"]);
            // The state is set without being played: 1 times the length of 0.4 s must read back as
            // a time of 0.4.
            player["Open"]!.NormalizedTime = 1f;
            Assert.Equal(0.4f, player["Open"]!.Time, 5);
        });
    }

    [Fact]
    public void Tracks_on_missing_children_are_skipped_and_a_failing_event_is_reported()
    {
        // With FailOnError off, the exception thrown by the event is collected in the host's
        // Errors, which the assertions below read.
        using var host = new HeadlessHost(new HeadlessOptions { FailOnError = false, Catalog = new ContentCatalog().AddScene("S", _ => { }) });
        host.LoadScene("S");
        var clip = new AnimationClip("Broken") { Length = 0.5f };
        // The rig has no children, so this path leads nowhere.
        clip.Position("No/Such/Child", (0f, Vector3.Zero), (0.5f, Vector3.One));
        clip.Event(0.1f, nameof(Thrower.Boom));
        ClipPlayer player = null!;
        host.With(() =>
        {
            var go = new SceneObject("rig");
            go.AddComponent<Thrower>();
            player = go.AddComponent<ClipPlayer>();
            player.AddClip(clip, "Broken");
            player.Play("Broken");
        });
        // Forty frames are about 0.67 s, past the clip's 0.5 s, so the clip must reach its end in
        // spite of the missing child and the exception at 0.1 s.
        host.RunFrames(40);
        Assert.Equal(1f, player["Broken"]!.NormalizedTime, 4);
        // Exactly one error means that the event fired once and the track without a target was not
        // reported.
        Assert.Single(host.Errors);
        Assert.Contains("Boom", host.Errors[0]);
    }
}

public class ClipCopyTests
{
    [Fact]
    public void A_copied_player_plays_its_own_states_on_its_own_object()
    {
        using var host = DrawKit.NewHost();
        var clip = new AnimationClip("Rise") { Length = 1f };
        clip.Position("", (0f, Vector3.Zero), (1f, new Vector3(0, 4, 0)));
        ClipPlayer original = null!, copy = null!;
        host.With(() =>
        {
            var go = new SceneObject("template");
            original = go.AddComponent<ClipPlayer>();
            original.AddClip(clip, "Rise");
            original.Play("Rise");
        });
        host.RunFrames(30);
        host.With(() =>
        {
            // The copy is taken while the original is half-way through, so a state shared between
            // the two would show in the times below.
            copy = EngineObject.Instantiate(original.SceneObject).GetComponent<ClipPlayer>()!;
            copy.Transform.Position = new Vector3(5, 0, 0);
            copy.Play("Rise");
        });
        // Another 0.25 s takes the original from 0.5 to 0.75, while the copy, started from the
        // beginning, reaches 0.25.
        host.RunFrames(15);
        Assert.Equal(0.75f, original["Rise"]!.NormalizedTime, 3);
        Assert.Equal(0.25f, copy["Rise"]!.NormalizedTime, 3);
        host.With(() =>
        {
            // The track rises to 4, so the heights are 4 × 0.75 = 3 and 4 × 0.25 = 1: each player
            // moves only its own object.
            Assert.Equal(3f, original.Transform.Position.Y, 3);
            Assert.Equal(1f, copy.Transform.Position.Y, 3);
        });
    }
}

/// <summary>
/// Gives a clip event a method that fails; the test looks for the word "Boom" in the reported
/// error.
/// </summary>
public sealed class Thrower : Component
{
    public void Boom() => throw new InvalidOperationException("Boom");
}
