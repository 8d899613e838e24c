/*
 * Runs sequences (iterators started on a `Host` component) on a headless host and checks in which
 * frame, and in which order, their segments run. The iterators here write entries to a log list,
 * mostly stamped with `Time.FrameCount`, so a late, early or missing resume shows up as a wrong or
 * absent entry. Tests create objects and start or stop sequences inside `host.With`, advance with
 * `host.RunFrames`, then compare the log. A fresh host starts at frame 0, and the expected numbers
 * count from there.
 */
using System.Collections;
using Platform;
using Xunit;

namespace Platform.Tests.Core;

public class SequenceTests
{
    /// <summary>
    /// Logs before each suspension and once more when the loop is done, so `count` yields make
    /// `count + 1` entries: a count of 2 gives 0, 1 and end in three successive frames. A count of
    /// 0 ends in the first segment without suspending. The frame number is read when the segment
    /// runs, not when the iterator is made.
    /// </summary>
    private static IEnumerator Steps(List<string> log, string name, int count)
    {
        for (int i = 0; i < count; i++)
        {
            log.Add($"{name}{i}@{Time.FrameCount}");
            yield return null;
        }
        log.Add($"{name}.end@{Time.FrameCount}");
    }

    [Fact]
    public void The_first_segment_runs_before_the_starter_continues_then_once_per_frame_after_Update()
    {
        using var host = TestKit.NewHost();
        var log = new List<string>();
        host.With(() =>
        {
            var h = new SceneObject("H").AddComponent<Host>();
            // The first segment runs inside this call, which is why s0@0 comes before "after
            // start" in the log.
            h.StartSequence(Steps(log, "s", 2));
            log.Add("after start");
            // The probe logs from Update, which fixes the order inside a frame: in frame 1
            // update@1 must precede s1@1.
            new SceneObject("U").AddComponent<Probe>().OnUpdate = () => log.Add($"update@{Time.FrameCount}");
        });
        host.RunFrames(2);
        Assert.Equal(new[] { "s0@0", "after start", "update@1", "s1@1", "update@2", "s.end@2" }, log);
    }

    [Fact]
    public void Stopping_by_handle_by_name_and_all_at_once()
    {
        using var host = TestKit.NewHost();
        var log = new List<string>();
        Host h = null!;
        Sequence a = null!;
        host.With(() =>
        {
            h = new SceneObject("H").AddComponent<Host>();
            a = h.StartSequence(Steps(log, "a", 100));
            h.StartSequence(Steps(log, "b", 100));
            // Two sequences share this explicit name, so one stop by name has to end both c and d.
            h.StartSequence(Steps(log, "c", 100), "Named");
            h.StartSequence(Steps(log, "d", 100), "Named");
            // Started without a name; the later `StopSequence("Other")` finds it by the name of
            // its iterator method.
            h.StartSequence(Other(log));
        });
        // Every stop below follows the same pattern: the sequence has already logged the current
        // frame, so the proof is that the next frame's entry is missing. Here a has logged a1@1,
        // is stopped, and a2@2 must not appear while b2@2 must.
        host.RunFrames(1);
        host.With(() => h.StopSequence(a));
        host.RunFrames(1);
        // A stopped sequence counts as done too, and `WasStopped` tells it apart from one that ran
        // to its end.
        Assert.True(a.IsDone && a.WasStopped);
        Assert.DoesNotContain("a2@2", log);
        Assert.Contains("b2@2", log);

        host.With(() => h.StopSequence("Named"));
        host.RunFrames(1);
        Assert.DoesNotContain("c3@3", log);
        Assert.DoesNotContain("d3@3", log);
        Assert.Contains("b3@3", log);

        host.With(() => h.StopSequence("Other"));
        host.RunFrames(1);
        Assert.DoesNotContain("other@4", log);

        host.With(() => h.StopAllSequences());
        host.RunFrames(1);
        Assert.DoesNotContain("b5@5", log);
        // Stopped sequences must also leave the engine's list, not just stay silent.
        Assert.Equal(0, host.Engine.Sequences.Count);
    }

    /// <summary>
    /// Has no end of its own, so a stop is what makes its entries cease.
    /// </summary>
    private static IEnumerator Other(List<string> log)
    {
        while (true)
        {
            log.Add($"other@{Time.FrameCount}");
            yield return null;
        }
    }

    [Fact]
    public void Deactivating_the_owner_stops_its_sequences_at_the_next_suspension_disabling_the_component_does_not()
    {
        using var host = TestKit.NewHost();
        var log = new List<string>();
        Host h = null!;
        host.With(() => h = new SceneObject("H").AddComponent<Host>());
        host.With(() => h.StartSequence(HideSelfThenGoOn(h, log)));
        // Checked before any frame runs: deactivating the owner does not cut the running segment
        // short, so the line after `SetActive(false)` is still logged.
        Assert.Equal(new[] { "before hide", "after hide, same step" }, log);
        host.RunFrames(3);
        // Still two entries after three frames: the sequence was dropped at its yield and never
        // resumed.
        Assert.Equal(2, log.Count);

        var log2 = new List<string>();
        Host k = null!;
        host.With(() =>
        {
            k = new SceneObject("K").AddComponent<Host>();
            k.StartSequence(Steps(log2, "k", 5));
            // Disabling the component, unlike deactivating its object, leaves the sequence
            // running.
            k.Enabled = false;
        });
        host.RunFrames(6);
        // The sequence starts in frame 3, after the three frames above: k0@3 to k4@7, then the end
        // at 8. Six frames reach frame 9, enough to see it.
        Assert.Equal("k.end@8", log2.Last());
    }

    private static IEnumerator HideSelfThenGoOn(Component owner, List<string> log)
    {
        log.Add("before hide");
        owner.SceneObject.SetActive(false);
        log.Add("after hide, same step");
        yield return null;
        log.Add("never");
    }

    [Fact]
    public void Scaled_waits_freeze_at_time_scale_zero_while_real_time_waits_run_on()
    {
        using var host = TestKit.NewHost();
        var log = new List<string>();
        host.With(() =>
        {
            Time.TimeScale = 0f;
            var h = new SceneObject("H").AddComponent<Host>();
            h.StartSequence(Wait(log, "scaled", new WaitForSeconds(0.5f)));
            h.StartSequence(Wait(log, "real", new WaitForSecondsRealtime(0.5f)));
        });
        // Half a second is 30 frames at the host's 60 frames per second. The real-time wait ends
        // there, while the scaled one has gained no time at all.
        host.RunFrames(30);
        Assert.Equal(new[] { "real@30" }, log);
        host.RunFrames(100);
        Assert.Equal(new[] { "real@30" }, log);
        host.With(() => Time.TimeScale = 1f);
        // The scaled wait begins counting once the scale is 1: 30 + 100 frozen frames + 30 gives
        // frame 160.
        host.RunFrames(30);
        Assert.Equal(new[] { "real@30", "scaled@160" }, log);
    }

    private static IEnumerator Wait(List<string> log, string name, object wait)
    {
        yield return wait;
        log.Add($"{name}@{Time.FrameCount}");
    }

    [Fact]
    public void A_wait_of_one_second_at_double_speed_takes_thirty_frames()
    {
        using var host = TestKit.NewHost();
        var log = new List<string>();
        host.With(() =>
        {
            Time.TimeScale = 2f;
            new SceneObject("H").AddComponent<Host>().StartSequence(Wait(log, "w", new WaitForSeconds(1f)));
        });
        // At scale 2 a frame adds 1/30 of a scaled second, so one second is full after 30 frames.
        host.RunFrames(31);
        Assert.Equal(new[] { "w@30" }, log);
    }

    [Fact]
    public void Nested_sequences_run_at_once_and_the_outer_one_resumes_in_the_frame_the_inner_ends()
    {
        using var host = TestKit.NewHost();
        var log = new List<string>();
        host.With(() =>
        {
            var h = new SceneObject("H").AddComponent<Host>();
            h.StartSequence(Outer(h, log));
        });
        Assert.Equal(new[] { "outer@0", "inner0@0" }, log);
        host.RunFrames(4);
        // When the inner iterator ends in frame 2, the outer one goes on in that same frame. The
        // handle sequence has no yields and is finished before it is yielded, yet waiting on it
        // still costs a frame, hence the last entry at 3.
        Assert.Equal(new[] { "outer@0", "inner0@0", "inner1@1", "inner.end@2", "outer after inner@2", "handle.end@2", "outer after handle@3" }, log);
    }

    private static IEnumerator Outer(Host h, List<string> log)
    {
        log.Add($"outer@{Time.FrameCount}");
        yield return Steps(log, "inner", 2);
        log.Add($"outer after inner@{Time.FrameCount}");
        yield return h.StartSequence(Steps(log, "handle", 0));
        log.Add($"outer after handle@{Time.FrameCount}");
    }

    [Fact]
    public void WaitUntil_is_polled_each_frame_and_end_of_frame_waits_resume_after_drawing()
    {
        using var host = TestKit.NewHost();
        var log = new List<string>();
        bool flag = false;
        host.With(() =>
        {
            var h = new SceneObject("H").AddComponent<Host>();
            h.StartSequence(Until(log, () => flag));
            h.StartSequence(EndOfFrame(log));
            new SceneObject("U").AddComponent<Probe>().OnUpdate = () => { if (Time.FrameCount == 3) flag = true; };
        });
        host.RunFrames(4);
        // The flag is set in Update of frame 3 and the condition is polled after Update, so the
        // wait ends in that same frame. The end-of-frame wait, begun in frame 0 outside a running
        // frame, resumes at the end of frame 1.
        Assert.Equal(new[] { "end of frame 1", "until@3" }, log);
    }

    private static IEnumerator Until(List<string> log, Func<bool> f)
    {
        yield return new WaitUntil(f);
        log.Add($"until@{Time.FrameCount}");
    }

    private static IEnumerator EndOfFrame(List<string> log)
    {
        yield return new WaitForEndOfFrame();
        log.Add($"end of frame {Time.FrameCount}");
    }

    [Fact]
    public void An_exception_ends_only_that_sequence()
    {
        var catalog = new ContentCatalog().AddScene("Empty", _ => { });
        // Built by hand rather than through `TestKit.NewHost` because `FailOnError` has to be off:
        // the error is expected and is read from `host.Errors` below.
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog, FailOnError = false });
        host.LoadScene("Empty");
        var log = new List<string>();
        Sequence bad = null!;
        host.With(() =>
        {
            var h = new SceneObject("H").AddComponent<Host>();
            bad = h.StartSequence(Throws());
            h.StartSequence(Steps(log, "good", 3));
        });
        host.RunFrames(4);
        Assert.True(bad.IsDone);
        Assert.Single(host.Errors);
        Assert.Contains("good.end@3", log);
    }

    /// <summary>
    /// Yields first so that the exception comes from a resume in frame 1, not from inside
    /// `StartSequence`.
    /// </summary>
    private static IEnumerator Throws()
    {
        yield return null;
        throw new InvalidOperationException("bad step");
    }

    [Fact]
    public void The_name_of_a_sequence_is_its_iterator_method()
    {
        Assert.Equal(nameof(Steps), Sequence.NameOf(Steps(new List<string>(), "x", 1)));
        // A local function must give its own name, not that of the test method around it.
        IEnumerator Local() { yield return null; }
        Assert.Equal("Local", Sequence.NameOf(Local()));
    }
}
