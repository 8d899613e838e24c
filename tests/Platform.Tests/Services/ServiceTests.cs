using System.Diagnostics;
using System.Text.Json;
using Platform;
using Xunit;

namespace Platform.Tests.Services;

public class ServiceTests
{
    /// <summary>
    /// Loads a scene holding just a tagged main camera, so the host has a current scene before a
    /// test reaches for its services. The caller owns the host and must dispose it, which the tests
    /// do with a using declaration.
    /// </summary>
    private static HeadlessHost NewHost()
    {
        var catalog = new ContentCatalog();
        catalog.AddScene("Empty", s =>
        {
            var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
            cam.AddComponent<Camera>();
            cam.Transform.Position = new Vector3(0, 0, -10);
        });
        var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("Empty");
        return host;
    }

    /// <summary>Collects answers that arrive on other threads.</summary>
    private sealed class Inbox
    {
        /// <summary>
        /// Guards Items, because Add runs on the answering threads while the test thread polls the
        /// count.
        /// </summary>
        private readonly object gate = new();
        /// <summary>
        /// Tests enumerate this directly only after WaitFor has seen the expected count; an Add
        /// during the enumeration would make the list's enumerator throw.
        /// </summary>
        public readonly List<(string what, int thread)> Items = new();

        public void Add(string what)
        {
            // The thread id is taken inside the callback, so it names the thread that delivered
            // the answer and can be compared with the test's own.
            lock (gate) Items.Add((what, Environment.CurrentManagedThreadId));
        }

        /// <summary>
        /// Polls about every 2 ms for up to 5 seconds and returns false on timeout instead of
        /// throwing, so callers must assert the result. The count covers the whole life of the
        /// inbox: after "loaded" and "closed", waiting for two more answers means WaitFor(4).
        /// </summary>
        public bool WaitFor(int count)
        {
            var sw = Stopwatch.StartNew();
            while (sw.ElapsedMilliseconds < 5000)
            {
                lock (gate) if (Items.Count >= count) return true;
                Thread.Sleep(2);
            }
            return false;
        }

        /// <summary>
        /// Copies the names under the lock in order of arrival, so comparing the array checks the
        /// order as well as the content.
        /// </summary>
        public string[] Names { get { lock (gate) return Items.Select(i => i.what).ToArray(); } }
    }

    /// <summary>
    /// The two rows flip RewardAfterClose; expected lists what must follow the "loaded" entry, in
    /// that order.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "reward", "closed" })]
    [InlineData(true, new[] { "closed", "reward" })]
    public void A_rewarded_videos_reward_and_close_arrive_from_another_thread_in_either_order(bool rewardAfterClose, string[] expected)
    {
        using var host = NewHost();
        var ads = (RewardedVideoStandIn)host.Engine.Services.RewardedVideo;
        ads.RewardAfterClose = rewardAfterClose;
        // A one-second video lets the later run of 1.1 seconds pass its end.
        ads.VideoSeconds = 1f;
        var inbox = new Inbox();
        IRewardedVideo? video = null;
        // The video is stored before the inbox entry is added. Once WaitFor has seen the entry
        // under the lock, the test thread can rely on the variable being set. A null error means
        // success.
        ads.Load("unit", (v, error) => { video = v; inbox.Add(error ?? "loaded"); });
        Assert.True(inbox.WaitFor(1));
        Assert.NotNull(video);
        Assert.True(video!.CanShow());
        video.Closed += () => inbox.Add("closed");
        host.With(() => video.Show(() => inbox.Add("reward")));
        // Showing uses the video up at once: CanShow is already false before any frame has run.
        Assert.False(video.CanShow());
        Assert.NotNull(ads.Showing);
        Assert.True(host.Engine.Input.Blocked, "the game gets no touches under the video");

        host.RunSeconds(1.1f);
        Assert.True(ads.Showing!.Earned);
        // Tap the close button where it is drawn.
        var (centre, _) = ads.Showing.CloseButton;
        // Press and release each get a frame of their own, so the button sees the pointer go down
        // and then come up.
        host.Input.Press(1, centre);
        host.RunFrames(1);
        host.Input.Release(1);
        host.RunFrames(1);
        Assert.True(inbox.WaitFor(3));
        Assert.Equal(new[] { "loaded" }.Concat(expected), inbox.Names);
        // The inbox holds all three answers here, so the load, the reward and the close are each
        // checked for having come from another thread.
        Assert.All(inbox.Items, i => Assert.NotEqual(Environment.CurrentManagedThreadId, i.thread));
        Assert.Null(ads.Showing);
        Assert.False(host.Engine.Input.Blocked);
        // Showing is already null, but the overlay object is looked for only after one more frame,
        // which leaves its removal time to take effect.
        host.RunFrames(1);
        Assert.Null(host.With(() => SceneObject.Find("Rewarded video")));
    }

    [Fact]
    public void A_rewarded_video_shown_from_another_thread_is_refused_and_builds_nothing()
    {
        using var host = NewHost();
        var ads = (RewardedVideoStandIn)host.Engine.Services.RewardedVideo;
        var inbox = new Inbox();
        IRewardedVideo? video = null;
        ads.Load("unit", (v, error) => { video = v; inbox.Add(error ?? "loaded"); });
        Assert.True(inbox.WaitFor(1));

        Exception? thrown = null;
        // The exception is caught inside the worker because one left unhandled on a thread would
        // end the test process. Join makes the stored value visible to the assertions.
        var worker = new Thread(() =>
        {
            try { video!.Show(() => { }); }
            catch (Exception e) { thrown = e; }
        });
        worker.Start();
        worker.Join();

        // IsType demands this exact type, so a derived one such as ObjectDisposedException would
        // fail the test.
        Assert.IsType<InvalidOperationException>(thrown);
        Assert.Null(ads.Showing);
        Assert.Null(host.With(() => SceneObject.Find("Rewarded video")));
        // Still unused: the main thread may show it.
        Assert.True(video!.CanShow());
        // The same video object is shown again, which proves that the refused call did not use it
        // up.
        host.With(() => video.Show(() => { }));
        Assert.NotNull(ads.Showing);
    }

    [Fact]
    public void A_video_closed_early_pays_no_reward_and_the_switches_fail_loads_and_shows()
    {
        using var host = NewHost();
        var ads = (RewardedVideoStandIn)host.Engine.Services.RewardedVideo;
        var inbox = new Inbox();
        IRewardedVideo? video = null;
        // One inbox serves the whole test, so the counts passed to WaitFor keep rising: 1 load, 2
        // close, 4 failed loads, 5 load, 6 failed show.
        ads.Load("unit", (v, e) => { video = v; inbox.Add(e ?? "loaded"); });
        Assert.True(inbox.WaitFor(1));
        video!.Closed += () => inbox.Add("closed");
        host.With(() => video.Show(() => inbox.Add("reward")));
        host.RunFrames(10);
        host.Input.TapKey(Key.Escape);
        host.RunFrames(1);
        Assert.True(inbox.WaitFor(2));
        // A reward that must not come cannot be waited for, so a short pause gives a late one the
        // chance to arrive before the list is compared.
        Thread.Sleep(50);
        Assert.Equal(new[] { "loaded", "closed" }, inbox.Names);

        // The switch is turned off again right after Load returns. "no fill" can be relied on only
        // if the load takes the switch as it stood at the call, not as it stands when the answer
        // goes out.
        ads.NoFill = true;
        ads.Load("unit", (v, e) => inbox.Add(e ?? "loaded"));
        ads.NoFill = false;
        ads.Offline = true;
        ads.Load("unit", (v, e) => inbox.Add(e ?? "loaded"));
        Assert.True(inbox.WaitFor(4));
        // The two failed loads are checked by content alone, since their answers come from other
        // threads and may arrive in either order.
        Assert.Contains("no fill", inbox.Names);
        Assert.Contains("network error", inbox.Names);

        ads.Offline = false;
        // With this switch the load still succeeds; the failure appears only when the video is
        // shown, through FailedToOpen.
        ads.FailToOpen = true;
        ads.Load("unit", (v, e) => { video = v; inbox.Add(e ?? "loaded"); });
        Assert.True(inbox.WaitFor(5));
        video!.FailedToOpen += e => inbox.Add("failed: " + e);
        host.With(() => video.Show(() => inbox.Add("reward")));
        Assert.True(inbox.WaitFor(6));
        Assert.Equal("failed: failed to open", inbox.Names[^1]);
        Assert.Null(ads.Showing);
    }

    [Fact]
    public void The_share_sheet_writes_the_jpeg_and_the_text_and_calls_back_exactly_once()
    {
        using var host = NewHost();
        var sheet = (ShareSheetStandIn)host.Engine.Services.ShareSheet;
        int calls = 0;
        // The sides differ, so swapped width and height would be noticed, and neither is a
        // multiple of 8 (37 = 4 * 8 + 5, 21 = 2 * 8 + 5), so the encoder has to deal with partly
        // filled edge blocks.
        var tex = new Texture2D(37, 21);
        for (int y = 0; y < 21; y++) for (int x = 0; x < 37; x++) tex.SetPixel(x, y, new Color(x / 37f, y / 21f, 0.5f));
        host.With(() => sheet.Share("I cleared stage 7!", tex, () => calls++));
        Assert.Equal(0, calls); // the sheet closes later, not inside the call
        // Running more frames than the callback needs lets a second, unwanted call show up in the
        // count.
        host.RunFrames(5);
        Assert.Equal(1, calls);
        var (jpeg, text) = sheet.LastPost!.Value;
        Assert.StartsWith(Path.Combine(host.Engine.DataFolder, "shares"), jpeg);
        Assert.Equal("I cleared stage 7!", File.ReadAllText(text));
        var bytes = File.ReadAllBytes(jpeg);
        // A JPEG stream opens with the start-of-image marker FF D8 and closes with the
        // end-of-image marker FF D9, so a cut-off file fails the second check.
        Assert.Equal(new byte[] { 0xFF, 0xD8 }, bytes[..2]);
        Assert.Equal(new byte[] { 0xFF, 0xD9 }, bytes[^2..]);
        // The frame header carries the picture's size (height, then width).
        int sof = IndexOf(bytes, 0xFF, 0xC0);
        // After the two marker bytes come a two-byte length and one precision byte, which puts the
        // height at offset 5 and the width at offset 7. Both are big-endian: 21 is stored as 00
        // 15.
        Assert.Equal(21, bytes[sof + 5] << 8 | bytes[sof + 6]);
        Assert.Equal(37, bytes[sof + 7] << 8 | bytes[sof + 8]);
    }

    [Fact]
    public void A_share_that_cannot_be_written_still_calls_back_once()
    {
        using var host = NewHost();
        var blocked = Path.Combine(host.Engine.DataFolder, "not-a-folder");
        // A plain file now holds the path the sheet is told to use as its folder, so nothing can
        // be created beneath it.
        File.WriteAllText(blocked, "a file where the folder should be");
        // Built by hand to point at the blocked path, but given the host's own Later, so its
        // callback still comes as frames run.
        var sheet = new ShareSheetStandIn(host.Engine.Services.Later, blocked);
        int calls = 0;
        host.With(() => sheet.Share("text", new Texture2D(8, 8), () => calls++));
        host.RunFrames(3);
        Assert.Equal(1, calls);
        // The failure is kept in LastError instead of being thrown, so a caller waiting for the
        // callback is not left hanging.
        Assert.NotNull(sheet.LastError);
    }

    /// <summary>
    /// Returns the first index where the two bytes stand side by side, or -1. In { 01, FF, C0 } the
    /// pair FF C0 is found at 1. The i + 1 bound also makes arrays of zero or one byte give -1.
    /// </summary>
    private static int IndexOf(byte[] b, byte x, byte y)
    {
        for (int i = 0; i + 1 < b.Length; i++) if (b[i] == x && b[i + 1] == y) return i;
        return -1;
    }

    [Fact]
    public void Remote_config_serves_defaults_then_the_overrides_file_after_a_delayed_fetch()
    {
        using var host = NewHost();
        var rc = (RemoteConfigStandIn)host.Engine.Services.RemoteConfig;
        // The file mixes a boolean, a number and a string, while the lookups below read values as
        // text: 12 becomes "12" and true becomes "true".
        File.WriteAllText(rc.OverridesPath, "{\"IsShowCMP\": true, \"Price\": 12, \"Name\": \"x\"}");
        rc.FetchDelaySeconds = 0.5f;
        bool installed = false;
        // Null means not answered yet, which keeps a pending fetch apart from a failed one.
        bool? fetched = null;
        host.With(() => rc.SetDefaults(new Dictionary<string, object> { ["Price"] = 5, ["Other"] = 1.5f, ["IsShowCMP"] = false }, () => installed = true));
        Assert.False(installed);
        host.RunFrames(1);
        Assert.True(installed);
        Assert.Equal("5", rc.GetString("Price"));
        Assert.Equal("1.5", rc.GetString("Other"));
        // An unknown key gives an empty string, not null and not an exception.
        Assert.Equal("", rc.GetString("Missing"));
        host.With(() => rc.FetchAndActivate(ok => fetched = ok));
        // 0.4 seconds is short of the 0.5 second delay and changes nothing; the further 0.2 brings
        // the total to 0.6, past it.
        host.RunSeconds(0.4f);
        Assert.Null(fetched);
        Assert.Equal("5", rc.GetString("Price"));
        host.RunSeconds(0.2f);
        Assert.True(fetched);
        Assert.Equal("12", rc.GetString("Price"));
        Assert.Equal("true", rc.GetString("IsShowCMP"));
        // The overrides file has no "Other", so the default stays: a fetch lays its values over
        // the defaults and does not replace the set.
        Assert.Equal("1.5", rc.GetString("Other"));
    }

    /// <summary>
    /// The two rows fail in different ways: the switch with a valid file, then a file that is not
    /// JSON with the switch off.
    /// </summary>
    [Theory]
    [InlineData(true, "{}")]
    [InlineData(false, "{ not json")]
    public void A_failed_fetch_leaves_the_defaults_and_still_answers(bool failSwitch, string file)
    {
        using var host = NewHost();
        var rc = (RemoteConfigStandIn)host.Engine.Services.RemoteConfig;
        rc.FailFetch = failSwitch;
        rc.FetchDelaySeconds = 0f;
        File.WriteAllText(rc.OverridesPath, file);
        bool? fetched = null;
        host.With(() => rc.SetDefaults(new Dictionary<string, object> { ["A"] = 3 }, () => { }));
        host.With(() => rc.FetchAndActivate(ok => fetched = ok));
        host.RunFrames(2);
        // Assert.False also fails on null, so this proves that the callback came and that it
        // reported failure.
        Assert.False(fetched);
        Assert.Equal("3", rc.GetString("A"));
    }

    [Fact]
    public void Analytics_appends_one_json_line_per_event_while_collection_is_on()
    {
        using var host = NewHost();
        var a = (FileAnalytics)host.Engine.Services.Analytics;
        bool? available = null;
        host.With(() => a.CheckAvailability(ok => available = ok));
        host.RunFrames(1);
        Assert.True(available);
        // An event logged while collection is off is dropped, not held back: only two lines exist
        // once it is on.
        a.LogEvent("ignored_before_collection");
        a.CollectionEnabled = true;
        a.LogEvent("level_complete7");
        a.LogEvent("get_fp\"50"); // names are escaped, never break the line format
        var lines = File.ReadAllLines(a.LogPath);
        Assert.Equal(2, lines.Length);
        // Parse throws on a line that is not a complete JSON document, so each line must stand on
        // its own.
        Assert.All(lines, l => JsonDocument.Parse(l));
        Assert.Equal(new[] { "level_complete7", "get_fp\"50" }, a.ReadEvents());
    }

    [Fact]
    public void Analytics_and_review_logs_that_cannot_be_written_are_told_once_and_the_game_goes_on()
    {
        using var host = NewHost();
        var s = host.Engine.Services;
        var a = (FileAnalytics)s.Analytics;
        var review = (ReviewStandIn)s.Review;
        var told = new List<string>();
        // Both services report into one list, so its length is the total number of complaints.
        a.Report = told.Add;
        review.Report = told.Add;
        // A file where the analytics folder belongs, a folder where the review log belongs: no write can succeed.
        File.WriteAllText(Path.GetDirectoryName(a.LogPath)!, "in the way");
        Directory.CreateDirectory(review.LogPath);
        a.CollectionEnabled = true;

        a.LogEvent("level_start1");
        a.LogEvent("level_start2");
        var op = s.Review.RequestReviewFlow();
        host.RunFrames(1);
        // The result of the first request is read only after a frame has completed it, and serves
        // for both launches.
        var first = s.Review.LaunchReviewFlow(op.Result!);
        var second = s.Review.LaunchReviewFlow(op.Result!);
        host.RunFrames(1);

        Assert.True(first.IsDone && second.IsDone);
        // Both launches are counted although neither could be logged.
        Assert.Equal(2, review.FlowsLaunched);
        // Four writes fail, two for each service, but each service speaks up only the first time.
        Assert.Equal(2, told.Count);
        Assert.Contains(told, t => t.Contains(a.LogPath));
        Assert.Contains(told, t => t.Contains(review.LogPath));
        // Reading back with no log in place gives an empty list instead of an exception.
        Assert.Empty(a.ReadEvents());
    }

    [Fact]
    public void The_cloud_store_keeps_values_through_a_synchronise_on_a_later_frame()
    {
        using var host = NewHost();
        var cloud = (CloudStoreStandIn)host.Engine.Services.Cloud;
        bool? synced = null;
        cloud.SetString("Kestrune_Vexmoor2", "{\"a\":1}");
        host.With(() => cloud.Synchronize(ok => synced = ok));
        Assert.Null(synced);
        // SetString changes only memory; the file first appears when the synchronise is carried
        // out on the next frame.
        Assert.False(File.Exists(cloud.FilePath));
        host.RunFrames(1);
        Assert.True(synced);
        Assert.True(File.Exists(cloud.FilePath));

        // Another install (a fresh store on the same folder) sees the value after its own synchronise.
        var other = new CloudStoreStandIn(host.Engine.Services.Later, cloud.FilePath);
        // No Synchronize is called on this second store: creating it on the same path and asking
        // is enough to see the value.
        Assert.Equal("{\"a\":1}", other.GetString("Kestrune_Vexmoor2"));
        Assert.False(other.HasKey("missing"));

        // An unavailable store still answers on a later frame, with false. synced was true before,
        // so the change shows that a new answer came.
        cloud.IsAvailable = false;
        host.With(() => cloud.Synchronize(ok => synced = ok));
        host.RunFrames(1);
        Assert.False(synced);
    }

    /// <summary>
    /// The rows are JSON cut off midway, an array where an object belongs, an empty file, and a
    /// value that is an object instead of a string.
    /// </summary>
    [Theory]
    [InlineData("{\"Kestrune_Vexmoor2\": \"{\\\"Gem\\\": 3")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    [InlineData("{\"Kestrune_Vexmoor2\": {\"Gem\": 3}}")]
    public void A_cloud_file_that_cannot_be_read_is_never_written_over_and_every_synchronise_fails(string damaged)
    {
        using var host = NewHost();
        var cloud = (CloudStoreStandIn)host.Engine.Services.Cloud;
        Directory.CreateDirectory(Path.GetDirectoryName(cloud.FilePath)!);
        File.WriteAllText(cloud.FilePath, damaged);
        var bytes = File.ReadAllBytes(cloud.FilePath);

        Assert.False(cloud.HasKey("Kestrune_Vexmoor2"));
        Assert.True(cloud.IsDamaged);
        // The value is accepted in memory even though the file is damaged, and must still be there
        // to be written once the file is mended.
        cloud.SetString("Kestrune_Vexmoor2", "{}");
        bool? synced = null;
        host.With(() => cloud.Synchronize(ok => synced = ok));
        host.RunFrames(1);
        Assert.False(synced);
        Assert.True(cloud.IsDamaged);
        Assert.Equal(bytes, File.ReadAllBytes(cloud.FilePath));
        // The damaged file is alone in its folder, so a failed synchronise leaves no temporary or
        // backup file beside it.
        Assert.Equal([Path.GetFileName(cloud.FilePath)], Directory.GetFiles(Path.GetDirectoryName(cloud.FilePath)!).Select(Path.GetFileName));

        // Mended, the file is read and written again.
        File.WriteAllText(cloud.FilePath, "{}");
        host.With(() => cloud.Synchronize(ok => synced = ok));
        host.RunFrames(1);
        Assert.True(synced);
        Assert.False(cloud.IsDamaged);
        Assert.Contains("Kestrune_Vexmoor2", File.ReadAllText(cloud.FilePath));
    }

    [Fact]
    public void Only_allowed_web_addresses_are_opened_and_always_as_one_argument_without_a_shell()
    {
        using var host = NewHost();
        var opener = (WebOpenerStandIn)host.Engine.Services.WebOpener;
        var launched = new List<ProcessStartInfo>();
        // Takes the place of the real launch, so the test records the start info and no browser is
        // opened.
        opener.Launch = psi => { launched.Add(psi); return true; };
        opener.Allow("https://example.org/game?id=1&x=2");
        Assert.True(opener.Open("https://example.org/game?id=1&x=2"));
        Assert.False(opener.Open("https://example.org/other"));
        Assert.False(opener.Open("file:///etc/passwd"));
        Assert.Throws<ArgumentException>(() => opener.Allow("javascript:alert(1)"));
        // Of the three Open calls only the allowed address got as far as Launch.
        var psi = Assert.Single(launched);
        Assert.False(psi.UseShellExecute);
        // The address travels as one entry of ArgumentList and Arguments stays empty, so its & and
        // ? are not split or interpreted on the way.
        Assert.Equal("https://example.org/game?id=1&x=2", psi.ArgumentList[^1]);
        Assert.Equal("", psi.Arguments);
        var log = File.ReadAllLines(opener.LogPath);
        // One line for each Open call, refused or not. The rejected Allow adds none, so index 1 is
        // the second Open.
        Assert.Equal(3, log.Length);
        Assert.Contains("refused https://example.org/other", log[1]);
    }

    [Fact]
    public void Consent_answers_from_a_worker_thread_and_a_required_form_follows_the_players_answer()
    {
        using var host = NewHost();
        var consent = (ConsentStandIn)host.Engine.Services.Consent;
        Assert.Equal(ConsentStatus.NotRequired, consent.Status);
        Assert.True(consent.CanRequestAds);
        consent.Status = ConsentStatus.Required;
        consent.CanRequestAds = false;
        consent.FormGrantsAds = false;
        var inbox = new Inbox();
        consent.RequestInfoUpdate(false, e => inbox.Add(e ?? "updated"));
        consent.LoadAndShowFormIfRequired(e => inbox.Add(e ?? "dismissed"));
        Assert.True(inbox.WaitFor(2));
        Assert.All(inbox.Items, i => Assert.NotEqual(Environment.CurrentManagedThreadId, i.thread));
        // Obtained says that the player has answered, not what the answer was: CanRequestAds is
        // still false because FormGrantsAds is.
        Assert.Equal(ConsentStatus.Obtained, consent.Status);
        Assert.False(consent.CanRequestAds);
        Assert.Equal(1, consent.FormsShown);
    }

    [Fact]
    public void Review_vibration_network_and_the_mute_key_are_recorded_settings()
    {
        using var host = NewHost();
        var s = host.Engine.Services;
        var op = s.Review.RequestReviewFlow();
        Assert.False(op.IsDone);
        host.RunFrames(1);
        Assert.True(op.IsDone);
        var launch = s.Review.LaunchReviewFlow(op.Result!);
        host.RunFrames(1);
        Assert.True(launch.IsDone);
        Assert.Single(File.ReadAllLines(((ReviewStandIn)s.Review).LogPath));

        // A single duration is recorded as a one-entry pattern, so both forms of Vibrate can be
        // checked through Pattern. Cancel adds a record of its own, at index 2.
        s.Vibrator.Vibrate(40);
        s.Vibrator.Vibrate(new long[] { 0, 30, 60, 30 }, -1);
        s.Vibrator.Cancel();
        var rec = ((VibrationRecorder)s.Vibrator).Records;
        Assert.Equal(new long[] { 40 }, rec[0].Pattern);
        Assert.Equal(new long[] { 0, 30, 60, 30 }, rec[1].Pattern);
        Assert.True(rec[2].IsCancel);
        // The device claims to have no vibrator, yet the calls above were still recorded.
        Assert.False(s.Vibrator.HasVibrator);

        Assert.True(s.Network.IsReachable);
        ((NetworkStandIn)s.Network).IsReachable = false;
        Assert.False(s.Network.IsReachable);

        var device = (DeviceAudioStandIn)s.DeviceAudio;
        // Muting reports a volume of 0 but remembers the one set before: 0.6, then 0, then 0.6
        // again.
        device.SetMusicVolume(0.6f);
        device.ToggleMute();
        Assert.Equal(0f, device.MusicVolume);
        Assert.True(device.IsMuteSwitchOn);
        device.ToggleMute();
        Assert.Equal(0.6f, device.MusicVolume);
        Assert.False(device.IsMuteSwitchOn);
    }
}
