/*
 * Plays timelines through a director in a headless host and checks what reaches the bound objects.
 * Most tests take a two-second asset from Cutscene, let Build create and bind its targets by track
 * name, then change the director inside host.With and advance it with RunFrames. Sixty frames make
 * one second, so each frame count below is a timeline position. Effects are read from the calls
 * list, the FakeAudio log and the scene objects themselves.
 */
using Platform;
using Platform.Tests.Rendering;
using Xunit;

namespace Platform.Tests.Animation;

/// <summary>
/// Receives an audio track's calls and logs them in order, so a test can compare the whole
/// exchange.
/// </summary>
public sealed class FakeAudio : Component, ITimelineAudio
{
    public readonly List<string> Log = new();
    public bool TimelineMute { get; set; }
    /// <summary>
    /// The mute flag is read at the moment of the call, so the logged value also proves that the
    /// director sets TimelineMute before it starts the clip.
    /// </summary>
    public void PlayFromTimeline(object clip, float offset) => Log.Add($"play {clip} muted={TimelineMute}");
    public void StopFromTimeline() => Log.Add("stop");
}

public class TimelineTests
{
    /// <summary>
    /// Marks write into the caller's list, so each test passes its own. Sparkle is on at 1 s and
    /// off again by 1.6 s.
    /// </summary>
    private static TimelineAsset Cutscene(List<string> calls)
    {
        var tl = new TimelineAsset("Level_Complete1") { Duration = 2f };
        var zoom = new AnimationClip("Zoom") { Length = 2f };
        // The camera's x goes from 0 to 4 in 2 s, so the tests expect x = 2 × time: 2 at 1 s, 3.4
        // at 1.7 s. Z stays at -10 in both keys.
        zoom.Position("", (0f, new Vector3(0, 0, -10)), (2f, new Vector3(4, 0, -10)));
        tl.Add(new AnimationTrack("Animation Track (3)")).Add(zoom, 0f);
        tl.Add(new ActivationTrack("Sparkle")).Add(0.5f, 1f);
        tl.Add(new AudioTrack("Audio")).Add("Fanfare", 0.25f, 1f);
        // The last mark sits exactly on Duration, so it checks that the final instant is still
        // played before the director stops.
        tl.Add(new CallbackTrack("Marks")).At(0f, _ => calls.Add("start")).At(1.6f, d => calls.Add($"at {d.Time:0.00}")).At(2f, _ => calls.Add("end"));
        return tl;
    }

    private sealed record Rig(TimelineDirector Director, ClipPlayer CameraPlayer, SceneObject Sparkle, FakeAudio Audio);

    /// <summary>
    /// Needs a main camera in the host, because the zoom clip plays on it. Nothing starts here;
    /// tests call Play themselves so they can set mute, speed or wrap mode first.
    /// </summary>
    private static Rig Build(HeadlessHost host, TimelineAsset asset) => host.With(() =>
    {
        var cam = Camera.Main!;
        var camPlayer = cam.SceneObject.AddComponent<ClipPlayer>();
        var sparkle = new SceneObject("Sparkle");
        // Starts inactive, so a later active state can only come from the activation track.
        sparkle.SetActive(false);
        var d = new SceneObject("Director").AddComponent<TimelineDirector>();
        var audio = d.SceneObject.AddComponent<FakeAudio>();
        d.Asset = asset;
        // The names must match the track names in Cutscene exactly, since the name is the binding
        // key. The Marks track needs no binding because it calls its delegates directly.
        d.SetBinding("Animation Track (3)", camPlayer);
        d.SetBinding("Sparkle", sparkle);
        d.SetBinding("Audio", audio);
        return new Rig(d, camPlayer, sparkle, audio);
    });

    [Fact]
    public void Tracks_act_on_what_is_bound_to_their_names_over_the_duration()
    {
        using var host = DrawKit.NewHost();
        var calls = new List<string>();
        var rig = Build(host, Cutscene(calls));
        bool stopped = false;
        host.With(() =>
        {
            rig.Director.Stopped += _ => stopped = true;
            Assert.Contains("Animation Track (3)", rig.Director.OutputNames);
            rig.Director.Play();
        });
        // The mark at 0 s has run although no frame has passed: Play itself evaluates the starting
        // instant.
        Assert.Equal(new[] { "start" }, calls);
        host.RunFrames(60);
        host.With(() =>
        {
            Assert.Equal(2f, Camera.Main!.Transform.Position.X, 3);
            Assert.True(rig.Sparkle.ActiveSelf);
        });
        Assert.Equal(new[] { "play Fanfare muted=False" }, rig.Audio.Log);
        // 60 + 36 = 96 frames, or 1.6 s: Sparkle's span is over and the second mark is just
        // reached.
        host.RunFrames(36);
        Assert.False(rig.Sparkle.ActiveSelf);
        Assert.Equal("at 1.60", calls[1]);
        Assert.False(stopped);
        // The total is now 120 frames, exactly the 2 s Duration, where the end mark runs and
        // Stopped is raised.
        host.RunFrames(24);
        Assert.True(stopped);
        Assert.Equal(DirectorState.Stopped, rig.Director.State);
        Assert.Equal(new[] { "start", "at 1.60", "end" }, calls);
        // The last pose stays after the director stops; the camera does not return to its starting
        // place.
        host.With(() => Assert.Equal(4f, Camera.Main!.Transform.Position.X, 3));
    }

    /// <summary>
    /// A root speed of zero holds Time at 0 but leaves the state Playing, so no second Play is
    /// needed to go on. The last part shows that the director also follows scaled game time: with
    /// TimeScale 0 it stays at 0.5 s.
    /// </summary>
    [Fact]
    public void Root_speed_zero_freezes_the_timeline_and_one_runs_it()
    {
        using var host = DrawKit.NewHost();
        var rig = Build(host, Cutscene(new List<string>()));
        host.With(() => { rig.Director.Play(); rig.Director.RootSpeed = 0f; });
        host.RunFrames(30);
        Assert.Equal(0.0, rig.Director.Time);
        Assert.Equal(DirectorState.Playing, rig.Director.State);
        host.With(() => rig.Director.RootSpeed = 1f);
        host.RunFrames(30);
        Assert.Equal(0.5, rig.Director.Time, 3);
        host.With(() => Time.TimeScale = 0f);
        host.RunFrames(30);
        Assert.Equal(0.5, rig.Director.Time, 3);
    }

    /// <summary>
    /// Muting does not skip the clip: it is still started and stopped, only with the flag set.
    /// AudioMuted is set before Play so the flag is in place when Fanfare starts at 0.25 s.
    /// </summary>
    [Fact]
    public void Audio_tracks_follow_the_directors_mute()
    {
        using var host = DrawKit.NewHost();
        var rig = Build(host, Cutscene(new List<string>()));
        host.With(() => { rig.Director.AudioMuted = true; rig.Director.Play(); });
        host.RunFrames(30);
        Assert.Equal(new[] { "play Fanfare muted=True" }, rig.Audio.Log);
        Assert.True(rig.Audio.TimelineMute);
        // 90 frames in all, 1.5 s, which is past the end of Fanfare.
        host.RunFrames(60);
        Assert.Contains("stop", rig.Audio.Log);
    }

    [Fact]
    public void An_unbound_track_finds_its_default_path_and_content_serves_timelines_by_path()
    {
        var asset = new TimelineAsset("FromContent");
        var move = new AnimationClip("Move") { Length = 1f };
        move.Position("", (0f, Vector3.Zero), (1f, new Vector3(0, 3, 0)));
        // No SetBinding is made for this track, so the director must resolve the path itself, and
        // it does so among its own children: the object found is Director/Box. Box is given no
        // ClipPlayer here, and the asset no Duration.
        asset.Add(new AnimationTrack("Lift") { DefaultBindingPath = "Box" }).Add(move, 0f);
        var catalog = new ContentCatalog()
            .AddScene("S", _ =>
            {
                var d = new SceneObject("Director");
                d.AddComponent<TimelineDirector>();
                new SceneObject("Box").Transform.SetParent(d.Transform, false);
            })
            .AddAsset("Timeline/Level_id339_Complete1", () => asset);
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("S");
        host.With(() =>
        {
            var loaded = host.Engine.Content.Load<TimelineAsset>("Timeline/Level_id339_Complete1");
            Assert.Same(asset, loaded);
            // An unknown path gives null rather than an exception.
            Assert.Null(host.Engine.Content.Load<TimelineAsset>("Timeline/Missing"));
            SceneObject.Find("Director")!.GetComponent<TimelineDirector>()!.Play(loaded!);
        });
        host.RunFrames(30);
        // 30 frames are half of the one-second clip, so y is half of 3.
        host.With(() => Assert.Equal(1.5f, SceneObject.Find("Director/Box")!.Transform.LocalPosition.Y, 3));
    }

    /// <summary>
    /// The jump to 1.7 s passes the 1.6 s mark without running it, yet poses the camera at once,
    /// before a frame runs. The 30 frames after it cross 2 s, so only the end mark follows.
    /// </summary>
    [Fact]
    public void Setting_the_time_jumps_without_running_the_callbacks_in_between()
    {
        using var host = DrawKit.NewHost();
        var calls = new List<string>();
        var rig = Build(host, Cutscene(calls));
        host.With(() => { rig.Director.Play(); rig.Director.Time = 1.7; });
        Assert.Equal(new[] { "start" }, calls);
        host.With(() => Assert.Equal(3.4f, Camera.Main!.Transform.Position.X, 3));
        host.RunFrames(30);
        Assert.Equal(new[] { "start", "end" }, calls);
    }

    [Fact]
    public void A_looping_director_wraps_and_runs_its_callbacks_again()
    {
        using var host = DrawKit.NewHost();
        var calls = new List<string>();
        var rig = Build(host, Cutscene(calls));
        host.With(() => { rig.Director.WrapMode = DirectorWrapMode.Loop; rig.Director.Play(); });
        // 150 frames are 2.5 s, so the director wraps once at 2 s and stands at 0.5 s. That gives
        // start marks at 0 s and at the wrap, and Fanfare at 0.25 s in each pass.
        host.RunFrames(150);
        Assert.Equal(DirectorState.Playing, rig.Director.State);
        Assert.Equal(0.5, rig.Director.Time, 3);
        Assert.Equal(2, calls.Count(c => c == "start"));
        Assert.Equal(2, rig.Audio.Log.Count(l => l.StartsWith("play")));
    }

    /// <summary>
    /// Instantiate has to redirect the binding from the original's Light to the copied one. Only
    /// the copy plays, so a binding still aimed at the original would turn on the wrong light and
    /// fail both checks.
    /// </summary>
    [Fact]
    public void A_copied_director_keeps_bindings_to_its_own_copied_children()
    {
        using var host = DrawKit.NewHost();
        var asset = new TimelineAsset("Show");
        asset.Add(new ActivationTrack("Light")).Add(0f, 1f);
        TimelineDirector original = null!, copy = null!;
        host.With(() =>
        {
            original = new SceneObject("stage").AddComponent<TimelineDirector>();
            var light = new SceneObject("Light");
            light.Transform.SetParent(original.Transform, false);
            light.SetActive(false);
            original.Asset = asset;
            original.SetBinding("Light", light);
            copy = EngineObject.Instantiate(original.SceneObject).GetComponent<TimelineDirector>()!;
            copy.Play();
        });
        host.RunFrames(2);
        host.With(() =>
        {
            Assert.True(copy.Transform.Find("Light")!.SceneObject.ActiveSelf);
            Assert.False(original.Transform.Find("Light")!.SceneObject.ActiveSelf);
        });
    }
}
