/*
 * Tests the play script language from text to effect: PlayScript parses lines into steps,
 * PlayRunner plays them through a HeadlessDriver, and PlayTargets turns names into world points.
 * Scene builds a small stage whose recorder notes the touches and tilt of each frame, and whose
 * holders give the target names something to find. Errors in the form of a line are expected from
 * Parse, before anything runs, while errors that depend on the state of the game come back in the
 * PlayResult with the line that failed.
 */
using Morvane.Playthrough;
using Platform;
using Xunit;

namespace Game.Tests.Playthrough;

/// <summary>Writes down, every frame, the fingers the game sees and how the phone is held.</summary>
public sealed class TouchRecorder : Component
{
    /// <summary>
    /// Grows by one entry for each Update, so tests index it from the end or clear it between
    /// scripts.
    /// </summary>
    public readonly List<(Touch[] touches, Vector3 acceleration)> frames = new();

    /// <summary>
    /// ToArray gives each frame an array of its own, so the tests can compare frames after the run.
    /// </summary>
    protected override void Update() => frames.Add((SceneObject.engine.Input.Touches.ToArray(), SceneObject.engine.Input.Acceleration));
}

/// <summary>A component that holds colliders in a list and another holder, for chained targets.</summary>
public sealed class ColliderHolder : Component
{
    public List<BoxCollider2D> boxes = new();
    public ColliderHolder? other;
    /// <summary>
    /// Left null by Scene, for the chain that must report an empty field.
    /// </summary>
    public ColliderHolder? empty;
    public Vector2 spot = new(30, 40);
    public Vector3 place = new(5, 6, 0);
    public Transform? marker;
}

/// <summary>Draws from the global generator when it starts, as a level's set-up does.</summary>
public sealed class StartDraw : Component
{
    /// <summary>
    /// Stays -1 until Start has run, which tells a missing draw from a real one when the tests
    /// compare seeds.
    /// </summary>
    public float drawn = -1;

    protected override void Start() => drawn = Rng.Value;
}

public class FingerCommandTests
{
    /// <summary>
    /// After the point, move takes a time and then a finger, so "0.5 2" is half a second with
    /// finger 2. The limit of 3600 seconds is itself allowed, and the number after "expect scene"
    /// is not held to it.
    /// </summary>
    [Theory]
    [InlineData("down 1,2")]
    [InlineData("down ColliderHolder.boxes[1] 2")]
    [InlineData("move +1,0")]
    [InlineData("move 1,2 0.5 2")]
    [InlineData("up")]
    [InlineData("up 2")]
    [InlineData("wait 3600")]
    [InlineData("expect scene 4000")]
    public void Finger_lines_and_times_up_to_an_hour_parse(string line)
    {
        var script = PlayScript.Parse(line, out var error);
        Assert.True(script != null, error);
        Assert.Single(script!.Steps);
    }

    [Theory]
    [InlineData("down 1,2 3", "the finger is 1 or 2")]
    [InlineData("up 0", "the finger is 1 or 2")]
    [InlineData("move 1,2 0.5 first", "the finger is 1 or 2")]
    [InlineData("down", "takes 1 to 2 argument")]
    [InlineData("up 1 2", "takes 0 to 1 argument")]
    [InlineData("move 1,2 0.5 1 1", "takes 1 to 3 argument")]
    [InlineData("wait 3601", "longer than an hour")]
    [InlineData("wait 1e9", "longer than an hour")]
    [InlineData("wait Infinity", "longer than an hour")]
    [InlineData("hold Lever 7200", "longer than an hour")]
    [InlineData("drag A B 5000", "longer than an hour")]
    [InlineData("tilt 0 0 -1 4000", "longer than an hour")]
    [InlineData("move 1,2 9999", "longer than an hour")]
    [InlineData("expect complete 86400", "longer than an hour")]
    public void Bad_finger_and_time_lines_are_refused_before_anything_runs(string line, string message)
    {
        // A good line goes first, so the error has to count lines from one and name the second.
        // The null result shows that one bad line refuses the whole script.
        Assert.Null(PlayScript.Parse("level 1\n" + line, out var error));
        Assert.Contains("line 2", error);
        Assert.Contains(message, error);
    }

    /// <summary>
    /// Boxes 0 and 1 stand at (100, 200) and (150, 200), and the box reached through the inner
    /// holder stands at (400, 500). The caller disposes the returned host.
    /// </summary>
    private static (HeadlessHost host, TouchRecorder recorder) Scene()
    {
        var catalog = new ContentCatalog().AddScene("Touch", _ =>
        {
            new SceneObject("Recorder").AddComponent<TouchRecorder>();
            var holder = new SceneObject("Holder").AddComponent<ColliderHolder>();
            var inner = new SceneObject("Inner").AddComponent<ColliderHolder>();
            holder.other = inner;
            for (int i = 0; i < 2; i++)
            {
                var box = new SceneObject("Box" + i).AddComponent<BoxCollider2D>();
                box.Transform.Position = new Vector3(100 + 50 * i, 200, 0);
                holder.boxes.Add(box);
            }
            var marker = new SceneObject("Marker");
            // The offset puts the collider's centre at (57, 8) while the transform stays at (7,
            // 8), so a test can tell which of the two points a Transform field gives.
            marker.AddComponent<BoxCollider2D>().Offset = new Vector2(50, 0);
            marker.Transform.Position = new Vector3(7, 8, 0);
            holder.marker = marker.Transform;
            var far = new SceneObject("Far").AddComponent<BoxCollider2D>();
            far.Transform.Position = new Vector3(400, 500, 0);
            inner.boxes.Add(far);
        });
        // A scene of its own, so that StartDraw draws when a script switches to it and not when
        // the host is set up.
        catalog.AddScene("Draw", _ => new SceneObject("Drawer").AddComponent<StartDraw>());
        var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("Touch");
        return (host, host.With(() => EngineObject.FindFirst<TouchRecorder>()!));
    }

    /// <summary>
    /// The text must parse, since the parse error is dropped here. Each call makes a new runner and
    /// driver, so tests that carry a held finger from one script to the next keep one runner and
    /// use Play.
    /// </summary>
    private static PlayResult Run(HeadlessHost host, string text)
        => new PlayRunner(new HeadlessDriver(host.Engine), TextWriter.Null).Run(PlayScript.Parse(text, out _)!);

    /// <summary>
    /// Fails the test with the runner's summary if any step of the script fails.
    /// </summary>
    private static void Play(PlayRunner runner, string text)
    {
        var result = runner.Run(PlayScript.Parse(text, out _)!);
        Assert.True(result.Ok, result.Summary);
    }

    [Fact]
    public void A_finger_put_down_stays_down_through_a_tilt_then_moves_and_lifts()
    {
        var (host, rec) = Scene();
        using (host)
        {
            var runner = new PlayRunner(new HeadlessDriver(host.Engine), TextWriter.Null);
            Play(runner, "down 100,200\ntilt 0.5 -0.5 -0.7 0.5");
            // The first recorded frame is left out because the finger is not yet down in it. Half
            // a second of tilt at 60 frames a second gives the 30 frames expected below.
            var tilt = rec.frames.Skip(1).ToList();
            Assert.True(tilt.Count >= 30);
            // Every frame of the tilt the game sees the one finger, still where it went down.
            Assert.All(tilt, f =>
            {
                var t = Assert.Single(f.touches);
                // Scripts number fingers from 1 and the game from 0, so finger 1 appears as
                // FingerId 0.
                Assert.Equal((0, new Vector2(100, 200)), (t.FingerId, t.Position));
                Assert.NotEqual(TouchPhase.Ended, t.Phase);
            });
            Assert.Equal(new Vector3(0.5f, -0.5f, -0.7f), tilt[^1].acceleration);

            rec.frames.Clear();
            Play(runner, "move +60,0 0.25\nup");
            // The plus sign makes the move relative: 100 + 60 = 160. The last frame belongs to the
            // lift, so the end of the move is read from the one before it, and the touch is gone
            // one frame after it ended.
            Assert.Equal(new Vector2(160, 200), rec.frames[^2].touches.Single().Position);
            Assert.Equal(TouchPhase.Ended, rec.frames[^1].touches.Single().Phase);
            host.RunFrames(1);
            Assert.Empty(rec.frames[^1].touches);
        }
    }

    [Fact]
    public void The_second_finger_stays_down_while_the_first_taps()
    {
        var (host, rec) = Scene();
        using (host)
        {
            var runner = new PlayRunner(new HeadlessDriver(host.Engine), TextWriter.Null);
            Play(runner, "down ColliderHolder.boxes[1] 2\ntap 300,300");
            var both = rec.frames.Where(f => f.touches.Length == 2).ToList();
            // Assert.All passes on an empty list, so this makes sure the two fingers really were
            // down together.
            Assert.NotEmpty(both);
            Assert.All(both, f => Assert.Equal(new Vector2(150, 200), f.touches.Single(t => t.FingerId == 1).Position));
            // Finger 2 of the script is FingerId 1, and it must be there in the frames before,
            // during and after the tap, apart from the first recorded one.
            Assert.All(rec.frames.Skip(1), f => Assert.Contains(f.touches, t => t.FingerId == 1));
            Play(runner, "up 2");
        }
    }

    /// <summary>
    /// These lines parse and fail only when their turn comes, so the failed line is the one reached
    /// after the earlier lines succeeded. A tap needs finger 1 and a pinch needs both, which is why
    /// a finger already held blocks them. No folder can be created under /proc, so the last case
    /// fails at writing the file.
    /// </summary>
    [Theory]
    [InlineData("up", 1, "finger 1 is not down")]
    [InlineData("move 1,1", 1, "finger 1 is not down")]
    [InlineData("down 1,1\ndown 2,2", 2, "finger 1 is already down")]
    [InlineData("down 1,1\ntap 2,2", 2, "lift it with \"up 1\" first")]
    [InlineData("down 1,1 2\npinch 5,5 2", 2, "finger 2 is held down")]
    [InlineData("down 1,1\nup 2", 2, "finger 2 is not down")]
    [InlineData("wait 0\nscreenshot shot.jpg", 2, "a screenshot is a .png file")]
    [InlineData("screenshot /proc/no-such-folder/shot.png", 1, "no-such-folder")]
    public void Finger_lines_out_of_turn_fail_with_the_reason(string text, int line, string reason)
    {
        var (host, _) = Scene();
        using (host)
        {
            var result = Run(host, text);
            Assert.False(result.Ok);
            Assert.Equal(line, result.FailedLine);
            Assert.Contains(reason, result.Reason);
        }
    }

    [Fact]
    public void A_screenshot_without_a_window_says_so_and_writes_nothing()
    {
        var (host, _) = Scene();
        using (host)
        {
            // The random name keeps a file left by another run from being mistaken for this one.
            // The step counts as a success even though no picture is written.
            var file = Path.Combine(Path.GetTempPath(), "vexmoor-shot-" + Guid.NewGuid().ToString("N") + ".png");
            var output = new StringWriter();
            var result = new PlayRunner(new HeadlessDriver(host.Engine), output).Run(PlayScript.Parse("screenshot " + file, out _)!);
            Assert.True(result.Ok, output.ToString());
            Assert.Contains("no window", output.ToString());
            Assert.False(File.Exists(file));
        }
    }

    /// <summary>
    /// Without a number the type name means the first holder, so "other" leads to the inner holder
    /// and its box at (400, 500).
    /// </summary>
    [Theory]
    [InlineData("ColliderHolder.boxes[0]", 100, 200)]
    [InlineData("ColliderHolder.boxes[1]", 150, 200)]
    [InlineData("ColliderHolder.other.boxes[0]", 400, 500)]
    public void Chained_fields_and_list_items_name_the_collider_they_hold(string target, float x, float y)
    {
        var (host, _) = Scene();
        using (host)
            host.With(() =>
            {
                Assert.True(PlayTargets.TryPoint(target, out var p, out var error), error);
                Assert.Equal(new Vector3(x, y, 0), p);
            });
    }

    /// <summary>
    /// Holder numbers start at 1: "#1" is the outer holder, the one whose "other" is set. The
    /// marker gives its transform's position (7, 8), not its collider's centre at (57, 8).
    /// </summary>
    [Theory]
    [InlineData("ColliderHolder.spot", 30, 40)]
    [InlineData("ColliderHolder.place", 5, 6)]
    [InlineData("ColliderHolder.marker", 7, 8)]
    [InlineData("ColliderHolder#1.other.boxes[0]", 400, 500)]
    public void Vector_fields_and_markers_name_their_point_in_the_world(string target, float x, float y)
    {
        var (host, _) = Scene();
        using (host)
            host.With(() =>
            {
                Assert.True(PlayTargets.TryPoint(target, out var p, out var error), error);
                Assert.Equal(new Vector3(x, y, 0), p);
            });
    }

    /// <summary>
    /// In the first case the hash in "ColliderHolder#2" follows a letter and stays in the target,
    /// while the next one follows a space and cuts off the rest. A tab works like a space, and a
    /// line that is all comment adds no step.
    /// </summary>
    [Theory]
    [InlineData("tap ColliderHolder#2 # the second holder", "ColliderHolder#2")]
    [InlineData("tap ColliderHolder#1.boxes[0]#x", "ColliderHolder#1.boxes[0]#x")]
    [InlineData("# a whole line of comment\ntap 1,2\t# and a tab before this one", "1,2")]
    public void A_hash_starts_a_comment_only_at_the_start_or_after_a_space(string text, string target)
    {
        var script = PlayScript.Parse(text, out var error);
        Assert.True(script != null, error);
        var step = Assert.Single(script!.Steps);
        Assert.Equal(target, step.Args[0]);
    }

    [Fact]
    public void A_seed_makes_a_scenes_draws_repeat_however_long_the_way_to_it()
    {
        // Each call plays its script in a fresh host, so no generator state or scene is carried
        // over. The wait after "scene Draw" gives Start time to run before the value is read.
        float Drawn(string text)
        {
            var (host, _) = Scene();
            using (host)
            {
                var result = Run(host, text);
                Assert.True(result.Ok, result.Summary);
                return host.With(() => EngineObject.FindFirst<StartDraw>()!.drawn);
            }
        }
        float first = Drawn("seed 5\nscene Draw\nwait 0.1");
        // The extra wait and tap put many more frames between the seed and the scene, and the draw
        // must still be the same.
        Assert.Equal(first, Drawn("seed 5\nwait 1.5\ntap 3,3\nscene Draw\nwait 0.1"));
        // Also guards the check above: if Start had not run, both values would be -1 and equal,
        // and this line would fail.
        Assert.NotEqual(first, Drawn("seed 6\nscene Draw\nwait 0.1"));
        Assert.Null(PlayScript.Parse("seed x", out var error));
        Assert.Contains("the seed is a whole number", error);
    }

    /// <summary>
    /// Each message names the chain as far as it could be followed, then what stopped it. Index 2
    /// is one past the end of the two boxes, and two dots in a row count as a missing field name.
    /// </summary>
    [Theory]
    [InlineData("ColliderHolder.boxes[2]", "ColliderHolder.boxes holds 2 item(s), no [2]")]
    [InlineData("ColliderHolder.boxes[x]", "bad index in ColliderHolder.boxes[x]")]
    [InlineData("ColliderHolder.empty.boxes[0]", "ColliderHolder.empty is empty")]
    [InlineData("ColliderHolder.other.nothing", "ColliderHolder has no field nothing")]
    [InlineData("ColliderHolder.other[0]", "ColliderHolder.other holds a ColliderHolder, not a list")]
    [InlineData("ColliderHolder.other..boxes", "a field name is missing after ColliderHolder.other")]
    public void A_chain_that_leads_nowhere_says_where_it_broke(string target, string error)
    {
        var (host, _) = Scene();
        using (host)
            host.With(() =>
            {
                Assert.False(PlayTargets.TryPoint(target, out _, out var why));
                Assert.Equal(error, why);
            });
    }

    [Fact]
    public void A_scene_switch_that_never_ends_fails_the_level_line_instead_of_hanging()
    {
        var catalog = new ContentCatalog()
            .AddScene("Start", _ => new SceneObject("Managers").AddComponent<Morvane.GameManager>().fadeOutTime = 1e9f)
            .AddScene("Other", _ => { });
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog, FailOnError = false });
        host.LoadScene("Start");
        host.With(() => Morvane.GameManager.Instance!.SwitchScene("Other"));
        // The level line has to wait for the running switch, and it must give up after 15 seconds
        // with a reason, not wait forever.
        var result = Run(host, "level 1");
        Assert.False(result.Ok);
        Assert.Contains("the scene switch did not end within 15 s", result.Reason);
    }
}
