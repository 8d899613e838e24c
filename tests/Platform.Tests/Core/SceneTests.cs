/*
 * Checks scene loading: the order of events in a switch, what survives it, when a waiting sequence
 * resumes, how scene-wide searches walk the tree and what an unknown scene name does. LoadScene on
 * the engine's Scenes only asks for the switch, which happens in the next frame, so those tests
 * call it inside host.With and then run frames. A Probe logs the callbacks, and sequences that
 * never end show whether their owner is still alive.
 */
using System.Collections;
using Platform;
using Xunit;

namespace Platform.Tests.Core;

public class SceneTests
{
    [Fact]
    public void The_unloaded_event_comes_between_the_old_scene_going_and_the_new_one_being_built()
    {
        var log = new List<string>();
        var catalog = new ContentCatalog()
            .AddScene("One", _ => new SceneObject("Old").AddComponent<Probe>().Init(log, "old"))
            .AddScene("Two", _ => log.Add("build Two"));
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("One");
        // Searching inside the handler proves that the old objects are already gone when the event
        // fires, not merely marked for removal.
        host.Engine.SceneUnloaded += () => log.Add("unloaded, Old found: " + (host.With(() => SceneObject.Find("Old")) is not null));
        host.Engine.SceneLoaded += s => log.Add("loaded " + s.Name);
        // Drops the entries from loading scene One, so that only the switch is compared.
        log.Clear();
        host.With(() => host.Engine.Scenes.LoadScene("Two"));
        host.RunFrames(1);
        // The old probe also logs its other callbacks. Only its OnDestroy matters for this order,
        // so the rest are filtered out.
        var order = log.Where(l => !l.StartsWith("old.", StringComparison.Ordinal) || l == "old.OnDestroy").ToList();
        Assert.Equal(["old.OnDestroy", "unloaded, Old found: False", "build Two", "loaded Two"], order);
    }

    [Fact]
    public void A_single_load_drops_objects_that_are_not_persistent_with_their_sequences()
    {
        var log = new List<string>();
        var catalog = new ContentCatalog()
            .AddScene("One", _ =>
            {
                new SceneObject("Stays").AddComponent<Host>();
                new SceneObject("Goes").AddComponent<Probe>().Init(log, "goes");
            })
            .AddScene("Two", _ => new SceneObject("New").AddComponent<Probe>().Init(log, "new"));
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("One");
        Host keeper = null!;
        Sequence persistentSeq = null!, droppedSeq = null!;
        host.With(() =>
        {
            keeper = SceneObject.Find("Stays")!.GetComponent<Host>()!;
            // Marked before the switch. Without it the object would go with scene One and end its
            // sequence.
            EngineObject.DontDestroyOnLoad(keeper.SceneObject);
            persistentSeq = keeper.StartSequence(Forever());
            droppedSeq = SceneObject.Find("Goes")!.GetComponent<Probe>()!.StartSequence(Forever());
        });
        host.RunFrames(2);
        log.Clear();
        SceneLoad load = null!;
        // Nothing is unloaded yet: the answered SceneLoad is done only after the frame below.
        host.With(() => load = host.Engine.Scenes.LoadScene("Two"));
        host.RunFrames(1);
        Assert.True(load.IsDone);
        Assert.Equal("Two", host.Engine.Scenes.ActiveScene.Name);
        Assert.Contains("goes.OnDestroy", log);
        Assert.Contains("new.Awake", log);
        // A sequence ends with the component that started it, so the endless one of the destroyed
        // probe is done while the keeper's goes on.
        Assert.True(droppedSeq.IsDone);
        Assert.False(persistentSeq.IsDone);
        Assert.False(keeper.IsDestroyed);
        Assert.Null(host.With(() => SceneObject.Find("Goes")));
        Assert.NotNull(host.With(() => SceneObject.Find("Stays")));
    }

    /// <summary>
    /// Yields once a frame without end, so it can be done only when something stops it from
    /// outside.
    /// </summary>
    private static IEnumerator Forever()
    {
        while (true) yield return null;
    }

    [Fact]
    public void The_loader_resumes_one_frame_after_the_load()
    {
        var catalog = new ContentCatalog()
            .AddScene("One", _ => { })
            .AddScene("Two", _ => new SceneObject("In Two"));
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("One");
        var log = new List<string>();
        host.With(() =>
        {
            var mgr = new SceneObject("Manager").AddComponent<Host>();
            // The manager must outlive the switch, or its sequence would end with scene One and
            // never resume.
            EngineObject.DontDestroyOnLoad(mgr.SceneObject);
            mgr.StartSequence(Switch(log));
        });
        host.RunFrames(3);
        // The sequence runs up to its first yield at once, at frame 0. The load happens in frame 1
        // and the sequence goes on in frame 2, when the objects of the new scene can be found.
        Assert.Equal(new[] { "asked@0", "resumed@2 found=True" }, log);
    }

    private static IEnumerator Switch(List<string> log)
    {
        log.Add($"asked@{Time.FrameCount}");
        // Yielding the load makes the sequence wait until the new scene is in place.
        yield return Engine.Current.Scenes.LoadScene("Two");
        log.Add($"resumed@{Time.FrameCount} found={SceneObject.Find("In Two") != null}");
    }

    [Fact]
    public void Scene_wide_finds_walk_hierarchy_order_and_skip_inactive_unless_asked()
    {
        using var host = TestKit.NewHost();
        host.With(() =>
        {
            var a = new SceneObject("A");
            var a1 = new SceneObject("A1");
            a1.Transform.SetParent(a.Transform);
            var pa1 = a1.AddComponent<Probe>();
            var b = new SceneObject("B");
            var pb = b.AddComponent<Probe>();
            // Added last on purpose: the expected order below follows the tree, parent before
            // child, and not the order of creation.
            var pa = a.AddComponent<Probe>();
            Assert.Equal(new[] { pa, pa1, pb }, EngineObject.FindAll<Probe>());
            Assert.Same(pa, EngineObject.FindFirst<Probe>());
            a.SetActive(false);
            // Only A was switched off, yet the probe on its child A1 drops out too, since
            // inactivity passes down the tree.
            Assert.Equal(new[] { pb }, EngineObject.FindAll<Probe>());
            Assert.Equal(3, EngineObject.FindAll<Probe>(includeInactive: true).Count);
            // The search includes the object itself and lists it first, so Skip(1) leaves just the
            // child.
            Assert.Equal(new[] { pa1 }, a.GetComponentsInChildren<Probe>(true).Skip(1));
            Assert.Empty(a.GetComponentsInChildren<Probe>());
        });
    }

    [Fact]
    public void A_missing_scene_loads_empty_with_a_warning()
    {
        using var host = TestKit.NewHost();
        host.With(() => host.Engine.Scenes.LoadScene("Nowhere"));
        host.RunFrames(1);
        // The unknown name still becomes the active scene, so the missing content shows only in
        // the warning and the run does not fail.
        Assert.Equal("Nowhere", host.Engine.Scenes.ActiveScene.Name);
        Assert.Contains(host.Warnings, w => w.Contains("Nowhere"));
    }
}
