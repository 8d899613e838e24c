/*
 * Plays a parsed script step by step and reports the first failure as a result instead of an
 * exception. Run sets up the seed and RunSteps passes each step to Execute, which turns it into
 * input calls and frames, or hands it to Expect for a check. Time passes through Frame, which
 * steps the driver and fails the step if game code reported an error. The held array carries
 * fingers put down by one line over to later ones, so gestures that need a finger first check that
 * it is up.
 */
using System.Globalization;
using Kestrune.Engine;
using Platform;

namespace Morvane.Playthrough;

/// <summary>The outcome of a script: ok, or the line that failed and why.</summary>
public sealed record PlayResult(bool Ok, int FailedLine, string? Reason)
{
    public string Summary => Ok ? "play: ok" : $"play: failed at line {FailedLine}: {Reason}";
}

/// <summary>
/// Runs a playthrough script against the game through a frame driver, printing one line per step. The first
/// finger is finger 0 and the second finger 1, fed through the engine's one input state as a player's would be.
/// A finger put down with "down" stays down, through any other lines, until its "up".
/// </summary>
public sealed class PlayRunner
{
    /// <summary>
    /// Script times are turned into frame counts, and frame counts back into reported seconds, at
    /// this rate, however fast the driver really runs.
    /// </summary>
    private const float FPS = 60f;

    /// <summary>The most frames the runner waits for the game to settle (a launch, a scene switch, a level start).</summary>
    public const int MaxWaitFrames = 900;

    private readonly IFrameDriver driver;
    private readonly TextWriter output;

    // Where each finger held by "down" is, in world units; null while it is up.
    private readonly Vector3?[] held = new Vector3?[2];

    public PlayRunner(IFrameDriver driver, TextWriter output)
    {
        this.driver = driver;
        this.output = output;
    }

    private Engine Engine => driver.Engine;
    private ManualInput Input => driver.Input;

    /// <summary>
    /// The one exception RunSteps turns into a failed result. Anything else thrown leaves Run,
    /// after its finally block has removed the seed handler.
    /// </summary>
    private sealed class StepFailed : Exception
    {
        public StepFailed(string reason) : base(reason) { }
    }

    /// <summary>A seed to start with, as if the script began with "seed N" (the command line's --seed).</summary>
    public int? Seed { get; init; }

    // The seed of "seed N": the global generator is seeded with it now and again as each scene loads, so a
    // level's draws (orders, scatters, which chest) repeat however long the way to it took.
    private int? seed;

    /// <summary>
    /// The engine is made current and the initial seed applied before the first step. A later
    /// "seed" line replaces that number.
    /// </summary>
    public PlayResult Run(PlayScript script)
    {
        Engine.MakeCurrent();
        if (Seed is { } first) SetSeed(first);
        try
        {
            return RunSteps(script);
        }
        finally
        {
            // A non-null seed is also the sign that Reseed is subscribed, so the handler must be
            // removed before the field is cleared. Otherwise it would stay on the engine after the
            // run.
            if (seed != null) Engine.SceneLoaded -= Reseed;
            seed = null;
        }
    }

    private void SetSeed(int n)
    {
        // Subscribes on the first seed alone; a second "seed" line changes the number without
        // adding another handler. The test has to come before the assignment.
        if (seed == null) Engine.SceneLoaded += Reseed;
        seed = n;
        Engine.SetSeed(n);
    }

    private void Reseed(Scene scene)
    {
        if (seed is { } n) Engine.SetSeed(n);
    }

    /// <summary>Called after every step that played, with the step's line (checks that watch the whole playthrough).</summary>
    public Action<int>? AfterStep { get; set; }

    private PlayResult RunSteps(PlayScript script)
    {
        foreach (var step in script.Steps)
        {
            try
            {
                Engine.MakeCurrent();
                var note = Execute(step);
                output.WriteLine($"{step.Line,4}: {step.Text}{(note is null ? "" : "  -> " + note)}");
                AfterStep?.Invoke(step.Line);
            }
            catch (StepFailed f)
            {
                output.WriteLine($"{step.Line,4}: {step.Text}  -> FAILED: {f.Message}");
                var result = new PlayResult(false, step.Line, f.Message);
                output.WriteLine(result.Summary);
                return result;
            }
        }
        var ok = new PlayResult(true, 0, null);
        output.WriteLine(ok.Summary);
        return ok;
    }

    /// <summary>
    /// Taking the errors also empties the driver's list, so an error fails one step and is not
    /// reported again later. An error reported between frames shows up at the next call; when there
    /// are several, the first is quoted.
    /// </summary>
    private void Frame()
    {
        driver.Step();
        Engine.MakeCurrent();
        var errors = driver.TakeErrors();
        if (errors.Count > 0) throw new StepFailed("game code failed: " + errors[0]);
    }

    private void Frames(int n)
    {
        for (int i = 0; i < n; i++) Frame();
    }

    /// <summary>
    /// Rounds to the nearest frame and turns negative times into 0: 0.5 s gives 30, 0.1 s gives 6
    /// and 0.008 s gives none. Callers that need at least one frame apply their own minimum.
    /// </summary>
    private static int FramesFor(float seconds) => Math.Max(0, (int)MathF.Round(seconds * FPS));

    /// <summary>
    /// Parses with the invariant culture, so "0.5" reads the same under any system locale. NaN and
    /// infinity are refused because they would make meaningless frame counts and positions.
    /// </summary>
    private static float Number(string s, string what)
    {
        if (float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v)) return v;
        throw new StepFailed($"{what} must be a number, not \"{s}\"");
    }

    /// <summary>
    /// Returns a note to print after the line, or null for none, and throws StepFailed when the
    /// step cannot be done. Optional words are guarded by a.Length; the others are indexed
    /// directly, so the step must already carry them.
    /// </summary>
    private string? Execute(PlayStep step)
    {
        var a = step.Args;
        switch (step.Command)
        {
            case "level": return StartLevel(a[0]);
            case "scene": return StartScene(a[0]);
            case "wait":
                Frames(FramesFor(Number(a[0], "the time")));
                return null;
            case "tap":
                {
                    // The press and the release each get a frame of their own, so the game can see
                    // the finger down before it goes up. A finger already held would be pressed
                    // twice, hence the check.
                    RequireUp(0);
                    var p = Screen(Point(a[0]));
                    Press0(p);
                    Frame();
                    Input.Release(0);
                    Frame();
                    return null;
                }
            case "hold":
                {
                    RequireUp(0);
                    var p = Screen(Point(a[0]));
                    Press0(p);
                    // Even a time of 0 keeps the finger down for one frame.
                    Frames(Math.Max(1, FramesFor(Number(a[1], "the time"))));
                    Input.Release(0);
                    Frame();
                    return null;
                }
            case "drag":
                {
                    RequireUp(0);
                    var from = Point(a[0]);
                    var to = Destination(from, a[1]);
                    float seconds = a.Length > 2 ? Number(a[2], "the time") : 0.5f;
                    Drag(from, to, seconds);
                    return null;
                }
            case "swipe":
                {
                    RequireUp(0);
                    var from = Point(a[0]);
                    // The second word is an offset from the start, without the leading plus that
                    // "drag" uses. At 0.1 s the slide takes 6 frames, against 30 for a default
                    // drag.
                    if (!PlayTargets.TryParsePoint(a[1], out var d)) throw new StepFailed($"swipe needs DX,DY, not \"{a[1]}\"");
                    Drag(from, from + d, 0.1f);
                    return null;
                }
            case "pinch":
                {
                    RequireUp(0);
                    RequireUp(1);
                    var c = Point(a[0]);
                    float factor = Number(a[1], "the factor");
                    // The offset's length runs from 1 to the factor. With factor 2 the fingers
                    // start 2 world units apart, are 3 apart halfway and end 4 apart; a factor
                    // below 1 brings them together.
                    TwoFingers(c, t => new Vector3(1f + (factor - 1f) * t, 0, 0));
                    return null;
                }
            case "twist":
                {
                    RequireUp(0);
                    RequireUp(1);
                    var c = Point(a[0]);
                    float deg = Number(a[1], "the angle");
                    // Turns a unit offset about the centre, so the fingers stay 2 units apart. An
                    // angle of 90 puts the offset at 45 degrees halfway through.
                    TwoFingers(c, t => Quaternion.Euler(0, 0, deg * t) * Vector3.Right);
                    return null;
                }
            case "tilt":
                {
                    var g = new Vector3(Number(a[0], "x"), Number(a[1], "y"), Number(a[2], "z"));
                    Input.SetAcceleration(g);
                    // The acceleration is not put back afterwards, so a later line has to set
                    // another one to end the tilt.
                    Frames(Math.Max(1, FramesFor(a.Length > 3 ? Number(a[3], "the time") : 0.5f)));
                    return null;
                }
            case "shake":
                {
                    // Twelve frames, 0.2 s, swing x between 3 and -3 while z keeps its resting
                    // value. The reading taken here is restored at the end, so an earlier tilt
                    // outlasts the shake.
                    var rest = Engine.Input.RawAcceleration;
                    for (int i = 0; i < 12; i++)
                    {
                        Input.SetAcceleration(new Vector3(i % 2 == 0 ? 3f : -3f, 0.5f, rest.Z));
                        Frame();
                    }
                    Input.SetAcceleration(rest);
                    Frame();
                    return null;
                }
            case "upsidedown":
                {
                    bool on = OnOff(a[0]);
                    // Screen up pointing at the floor: gravity along the device's +y.
                    Input.SetAcceleration(on ? new Vector3(0, 1, 0) : new Vector3(0, 0, -1));
                    // Gravity is set beside acceleration so that both readings agree on the pose.
                    // "off" points both along -z, whatever a tilt had set before.
                    Input.SetGravity(on ? new Vector3(0, 1, 0) : new Vector3(0, 0, -1));
                    Frames(30);
                    return null;
                }
            case "mute":
                {
                    bool on = OnOff(a[0]);
                    if (Engine.Services.DeviceAudio is not DeviceAudioStandIn device)
                        throw new StepFailed("this device's volume cannot be set from a script");
                    device.SetMusicVolume(on ? 0f : 1f);
                    Frames(2);
                    return null;
                }
            case "key":
                {
                    var key = KeyOf(a[0]);
                    Input.TapKey(key);
                    Frames(2);
                    return null;
                }
            case "press":
                {
                    var button = PlayButtons.Find(a[0]) ?? throw new StepFailed($"no active button named \"{a[0]}\"");
                    // A button can be found and still refuse presses, so this gets its own
                    // message, apart from a wrong name.
                    if (!button.Interactable) throw new StepFailed($"the button \"{a[0]}\" cannot be pressed now");
                    var p = PlayButtons.ScreenCentre(button);
                    if (held[0] != null)
                    {
                        // With the first finger held (a drag under way) the second finger taps the button.
                        RequireUp(1);
                        Input.Press(1, p);
                        Frame();
                        Input.Release(1);
                        Frame();
                        return null;
                    }
                    // With no finger held, the click goes through the mouse, with a frame for the
                    // press and one for the release.
                    Input.MouseDown(p);
                    Frame();
                    Input.MouseUp();
                    Frame();
                    return null;
                }
            case "down":
                {
                    int f = Finger(a, 1);
                    if (held[f] != null) throw new StepFailed($"finger {f + 1} is already down");
                    var at = Point(a[0]);
                    PressFinger(f, Screen(at));
                    // Kept as a world point, since a later "move" starts from it and may give its
                    // destination relative to it.
                    held[f] = at;
                    Frame();
                    return null;
                }
            case "move":
                {
                    int f = Finger(a, 2);
                    var from = held[f] ?? throw new StepFailed($"finger {f + 1} is not down");
                    var to = Destination(from, a[0]);
                    Slide(f, from, to, a.Length > 1 ? Number(a[1], "the time") : 0.5f);
                    // Updated once the slide is over, so the next "move" continues from where this
                    // one ended.
                    held[f] = to;
                    return null;
                }
            case "up":
                {
                    int f = Finger(a, 0);
                    if (held[f] == null) throw new StepFailed($"finger {f + 1} is not down");
                    Input.Release(f);
                    held[f] = null;
                    Frame();
                    return null;
                }
            case "expect":
                return Expect(a);
            case "screenshot":
                return Screenshot(a[0]);
            case "seed":
                SetSeed(int.Parse(a[0], NumberStyles.Integer, CultureInfo.InvariantCulture));
                return null;
        }
        throw new StepFailed($"unknown command {step.Command}");
    }

    /// <summary>The frame on screen into a PNG file; headless there is no picture and the line says so.</summary>
    private string Screenshot(string path)
    {
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) throw new StepFailed($"a screenshot is a .png file, not \"{path}\"");
        if (FolderCheck.ScreenshotProblem(path) is { } problem) throw new StepFailed(problem);
        // A driver that shows nothing returns false, which becomes a note and not a failure, so
        // the same script can run headless.
        return driver.Screenshot(path) ? "written" : "no window: no picture";
    }

    /// <summary>The finger index a line names at word <paramref name="at"/>; finger 1 when it names none.</summary>
    private static int Finger(string[] a, int at)
    {
        // The result is an index into held, one less than the number in the script: "2" gives 1,
        // and a missing word gives 0.
        if (a.Length <= at) return 0;
        if (PlayScript.TryFinger(a[at], out int f)) return f;
        throw new StepFailed($"the finger is 1 or 2, not \"{a[at]}\"");
    }

    private void RequireUp(int finger)
    {
        if (held[finger] != null) throw new StepFailed($"finger {finger + 1} is held down; lift it with \"up {finger + 1}\" first");
    }

    /// <summary>
    /// The first finger goes through Press0 so that the mouse pointer follows it; the second moves
    /// no pointer.
    /// </summary>
    private void PressFinger(int finger, Vector2 p)
    {
        if (finger == 0) Press0(p);
        else Input.Press(finger, p);
    }

    private void MoveFinger(int finger, Vector2 p)
    {
        if (finger == 0) Move0(p);
        else Input.MoveTo(finger, p);
    }

    private static bool OnOff(string s) => s switch
    {
        "on" => true,
        "off" => false,
        _ => throw new StepFailed($"expected on or off, not \"{s}\""),
    };

    private static Key KeyOf(string name)
    {
        // "Back" is accepted as another name for Escape. Other names are matched to the Key enum
        // without regard to case, and None is refused.
        if (string.Equals(name, "Back", StringComparison.OrdinalIgnoreCase)) return Key.Escape;
        if (Enum.TryParse<Key>(name, true, out var k) && k != Key.None) return k;
        throw new StepFailed($"unknown key \"{name}\"");
    }

    private Vector3 Point(string target)
    {
        if (!PlayTargets.TryPoint(target, out var p, out var error)) throw new StepFailed(error ?? $"cannot find {target}");
        return p;
    }

    private Vector3 Destination(Vector3 from, string to)
    {
        // A leading plus marks an offset, and all plus signs are dropped before parsing: from (3,
        // 4), "+1,+2" leads to (4, 6). Text that does not parse as an offset is looked up as a
        // target by Point.
        if (to.StartsWith('+') && PlayTargets.TryParsePoint(to.Replace("+", ""), out var d)) return from + d;
        return Point(to);
    }

    private Vector2 Screen(Vector3 world) => Input.WorldToScreen(world);

    // The first finger is also the pointer, as the mouse is on a desktop, so the over-UI test sees it.
    private void Press0(Vector2 p)
    {
        Input.Press(0, p);
        Input.MouseMove(p);
    }

    private void Move0(Vector2 p)
    {
        Input.MoveTo(0, p);
        Input.MouseMove(p);
    }

    /// <summary>
    /// The press and the release have frames around the slide, so a drag of 0.5 s takes 32 frames:
    /// 1 down, 30 moving and 1 after lifting.
    /// </summary>
    private void Drag(Vector3 from, Vector3 to, float seconds)
    {
        Press0(Screen(from));
        Frame();
        Slide(0, from, to, seconds);
        Input.Release(0);
        Frame();
    }

    /// <summary>Moves a finger that is down from one world point to another in even steps, a frame each.</summary>
    private void Slide(int finger, Vector3 from, Vector3 to, float seconds)
    {
        int n = Math.Max(1, FramesFor(seconds));
        // Starts at 1 because the finger is already at the starting point, and ends at n so that
        // the last step lands exactly on the destination.
        for (int i = 1; i <= n; i++)
        {
            // Each world point is converted just before it is used, so a view that shifted during
            // the previous frame is taken into account.
            MoveFinger(finger, Screen(Vector3.Lerp(from, to, i / (float)n)));
            Frame();
        }
    }

    /// <summary>Two fingers about a centre, each at ± the offset that <paramref name="offsetAt"/> gives for t in 0..1, over half a second.</summary>
    private void TwoFingers(Vector3 centre, Func<float, Vector3> offsetAt)
    {
        // The fingers go down at the offset for t = 0 and get a frame there, so the game sees the
        // starting spread before any movement. The 30 steps that follow end at t = 1.
        var o = offsetAt(0);
        Press0(Screen(centre - o));
        Input.Press(1, Screen(centre + o));
        Frame();
        int n = FramesFor(0.5f);
        for (int i = 1; i <= n; i++)
        {
            o = offsetAt(i / (float)n);
            Move0(Screen(centre - o));
            Input.MoveTo(1, Screen(centre + o));
            Frame();
        }
        Input.Release(0);
        Input.Release(1);
        Frame();
    }

    /// <summary>Leaves the launch for a test scene, which sets up its own profile and opens what it shows.</summary>
    private string? StartScene(string name)
    {
        if (!Engine.Catalog.HasScene(name)) throw new StepFailed($"there is no scene \"{name}\"");
        // Waits up to 900 frames, 15 s, for the launch to give way; running out is not in itself a
        // failure.
        for (int i = 0; i < 900 && Engine.Scenes.ActiveScene.Name == "Launch"; i++) Frame();
        while (GameManager.Instance is { IsSwitching: true }) Frame();
        Engine.Scenes.LoadScene(name);
        // Gives the load up to 120 frames, 2 s, and ends early once no scene is pending.
        for (int i = 0; i < 120 && Engine.Scenes.PendingSceneName != null; i++) Frame();
        // The scene's starter runs in its first frame, and what it opens a frame later.
        Frames(3);
        return $"scene {name} open";
    }

    /// <summary>
    /// Waits out the launch and any scene switch, checks that the level and the game scene exist,
    /// stores the id as the current level, then loads the scene and runs frames until that level is
    /// up.
    /// </summary>
    private string? StartLevel(string idText)
    {
        if (!int.TryParse(idText, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
            throw new StepFailed($"level needs a level id, not \"{idText}\"");
        // A returning player: the launch has run and left the game in scene "Game".
        for (int i = 0; i < MaxWaitFrames && Engine.Scenes.ActiveScene.Name == "Launch"; i++) Frame();
        WaitForSwitch();
        // Has to come before LevelMaster.Instance is read below.
        PlaySession.EnsureManagers(Engine);
        var master = LevelMaster.Instance;
        if (master == null) throw new StepFailed("the game has no level catalogue");
        if (master.db.GetLevelData(id) == null) throw new StepFailed($"level {id} is not in the catalogue");
        if (!Engine.Catalog.HasScene(PlaySession.GameScene)) throw new StepFailed($"the game has no scene \"{PlaySession.GameScene}\"");
        var progress = PlaySession.EnsureProgress(Engine);
        // Set before the switch, so the id is in place when the game scene starts.
        progress.currentLevel = id;
        var gm = GameManager.Instance;
        if (gm != null) gm.SwitchScene(PlaySession.GameScene);
        else Engine.Scenes.LoadScene(PlaySession.GameScene);
        for (int i = 0; i < MaxWaitFrames; i++)
        {
            Frame();
            var gc = GameController.Instance;
            // Comparing the id keeps a different level that is still loaded from passing as the
            // new one. With a game manager the switch must have ended as well, so the next line of
            // the script does not act during it.
            if (gc != null && gc.level != null && gc.level.data.level == id && (gm == null || !gm.IsSwitching))
            {
                // Without the game manager's fade nobody tells the level its fade-in is over.
                if (gm == null) PlaySession.AfterLevelLoaded(Engine);
                // One more frame so the level's units have started.
                Frame();
                return $"level {id} running";
            }
        }
        throw new StepFailed($"level {id} did not start (no template \"{GameController.LEVEL_PATH}{id}\"?)");
    }

    private void WaitForSwitch()
    {
        for (int i = 0; GameManager.Instance is { IsSwitching: true }; i++)
        {
            // Throws after 900 frames, reported as 15 s. The manager is looked up again on each
            // pass, and the wait also ends if it is gone.
            if (i >= MaxWaitFrames) throw new StepFailed($"the scene switch did not end within {MaxWaitFrames / FPS:0.#} s");
            Frame();
        }
    }

    /// <summary>
    /// Returns a note or null when the check holds and throws StepFailed when it does not.
    /// "complete", "failed", "scene" and "level" may run frames while they wait; the other checks
    /// look at the state as it is now.
    /// </summary>
    private string? Expect(string[] a)
    {
        switch (a[0])
        {
            case "complete":
            case "failed":
                {
                    bool wantComplete = a[0] == "complete";
                    float seconds = a.Length > 1 ? Number(a[1], "the time") : 15f;
                    int frames = FramesFor(seconds);
                    // The state is tested before the first frame and again after the last, so a
                    // time of 0 makes one check without running a frame. The default 15 s means up
                    // to 900 frames.
                    for (int i = 0; i <= frames; i++)
                    {
                        var lv = GameController.Instance?.level;
                        // Being complete is not enough: the victory must have been reached too, or
                        // the loop keeps running frames.
                        if (lv != null && lv.IsComplete && PlaySession.VictoryReached(Engine))
                        {
                            if (wantComplete) return $"complete after {i / FPS:0.##} s";
                            // The opposite outcome fails at once instead of using up the remaining
                            // time.
                            throw new StepFailed("the level completed instead of failing");
                        }
                        if (lv != null && lv.IsFailed)
                        {
                            if (!wantComplete) return $"failed after {i / FPS:0.##} s";
                            throw new StepFailed("the level failed instead of completing");
                        }
                        if (i < frames) Frame();
                    }
                    throw new StepFailed($"the level was neither complete nor failed after {seconds.ToString(CultureInfo.InvariantCulture)} s");
                }
            case "playing":
                {
                    // The negative of complete/failed, checked now: a move that must not end the level.
                    var lv = GameController.Instance?.level ?? throw new StepFailed("no level is running");
                    if (lv.IsComplete) throw new StepFailed("the level has completed");
                    if (lv.IsFailed) throw new StepFailed("the level has failed");
                    return null;
                }
            case "popups":
                {
                    // A missing count is passed on as an empty string, so Number rejects it with
                    // its usual message.
                    int want = (int)Number(a.Length > 1 ? a[1] : "", "the number of popups");
                    int open = Kestrune.UI.Popup.NumActive;
                    if (open != want) throw new StepFailed($"{open} popup(s) open, not {want}");
                    return null;
                }
            case "shared":
                {
                    // What the desktop's share sheet wrote for the last post: a JPEG and its text.
                    if (Engine.Services.ShareSheet is not ShareSheetStandIn sheet) throw new StepFailed("this share sheet keeps no files");
                    // With no post to look at, the reason tells a failed write from a share that
                    // never happened.
                    var post = sheet.LastPost ?? throw new StepFailed(sheet.LastError is { } e ? "the post was not written: " + e : "nothing has been shared");
                    // A missing file is read as empty, so it fails the same test as a file with
                    // the wrong contents. JPEG data begins with the bytes FF D8.
                    var jpeg = File.Exists(post.Jpeg) ? File.ReadAllBytes(post.Jpeg) : Array.Empty<byte>();
                    if (jpeg.Length < 4 || jpeg[0] != 0xFF || jpeg[1] != 0xD8) throw new StepFailed($"{post.Jpeg} is not a JPEG");
                    if (!File.Exists(post.Text) || File.ReadAllText(post.Text).Length == 0) throw new StepFailed($"{post.Text} holds no text");
                    return $"shared {Path.GetFileName(post.Jpeg)} and its text";
                }
            case "scene":
                {
                    // Lets a pending load finish first, for at most 15 s, then compares the exact
                    // name, including case.
                    for (int i = 0; i < MaxWaitFrames && Engine.Scenes.PendingSceneName != null; i++) Frame();
                    var name = Engine.Scenes.ActiveScene.Name;
                    if (name != a[1]) throw new StepFailed($"the scene is \"{name}\", not \"{a[1]}\"");
                    return null;
                }
            case "active":
            case "inactive":
                {
                    bool want = a[0] == "active";
                    // Inactive objects are included in the search, or "inactive" could not find
                    // the object it asks about. ActiveInHierarchy also counts an object under a
                    // switched-off parent as inactive.
                    var go = PlayTargets.FindObject(a[1], includeInactive: true, out var error);
                    if (go == null) throw new StepFailed(error ?? $"cannot find {a[1]}");
                    if (go.ActiveInHierarchy != want) throw new StepFailed($"{a[1]} is {(go.ActiveInHierarchy ? "active" : "inactive")}");
                    return null;
                }
            case "text":
                {
                    if (a.Length < 2) throw new StepFailed("expect text needs a target and the text");
                    var go = PlayTargets.FindObject(a[1], includeInactive: true, out var error);
                    if (go == null) throw new StepFailed(error ?? $"cannot find {a[1]}");
                    var text = go.GetComponent<Platform.UI.Text>() ?? throw new StepFailed($"{a[1]} has no text");
                    // The words after the target are joined with single spaces, so "expect text
                    // Title Level 5" wants "Level 5". With no words after the target, the text
                    // must be empty.
                    var want = string.Join(' ', a.Skip(2));
                    if (text.Value != want) throw new StepFailed($"{a[1]} shows \"{text.Value}\", not \"{want}\"");
                    return null;
                }
            case "level":
                {
                    // The level running once the scene has settled; 0 means the stage map stands in for one.
                    if (a.Length < 2) throw new StepFailed("expect level needs a level id");
                    int want = (int)Number(a[1], "the level id");
                    // Waits at most 300 frames, 5 s, for loads and switches, then compares
                    // whatever is running. A missing controller or level reads as 0.
                    for (int i = 0; i < 300 && (Engine.Scenes.PendingSceneName != null || GameManager.Instance is { IsSwitching: true }); i++) Frame();
                    int shown = GameController.Instance?.level?.data.level ?? 0;
                    if (shown != want) throw new StepFailed($"level {shown} is running, not {want}");
                    return null;
                }
            case "cleared":
            case "skipped":
                {
                    if (a.Length < 2) throw new StepFailed($"expect {a[0]} needs a stage");
                    var user = User.Instance ?? throw new StepFailed("the game has no profile");
                    var r = user.GetUserLevelData((int)Number(a[1], "the stage"));
                    // A skipped stage counts as cleared as well, so "cleared" accepts both kinds
                    // while "skipped" needs both flags.
                    bool ok = a[0] == "cleared" ? r.isCleared : r.isCleared && r.isSkipped;
                    if (!ok) throw new StepFailed($"stage {a[1]} is not {a[0]}");
                    return null;
                }
        }
        throw new StepFailed($"expect what? {a[0]}");
    }
}
