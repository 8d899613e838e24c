/*
 * Checks the order in which components receive Awake, OnEnable, Start, the updates and OnDisable.
 * A Probe writes each callback as "label.Callback" into a list, which the tests compare with the
 * expected sequence. The moment of creation matters: on a running host a component wakes inside
 * AddComponent, while objects built by a scene wake only after the whole scene is built. Tests
 * therefore clear the list before the part they measure.
 */
using Platform;
using Xunit;

namespace Platform.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Awake_and_OnEnable_run_at_creation_Start_before_the_first_Update()
    {
        using var host = TestKit.NewHost();
        var log = new List<string>();
        host.With(() =>
        {
            var go = new SceneObject("A");
            var p = go.AddComponent<Probe>();
            p.Log = log.Add; // set after Awake ran: the first entries come from the next frame
        });
        Assert.Empty(log);
        host.RunFrames(2);
        // Start comes once, in the first frame, and the second frame has only the updates. No
        // label was set, so the entries begin with the dot.
        Assert.Equal(new[] { ".Start", ".Update", ".LateUpdate", ".Update", ".LateUpdate" }, log);
    }

    [Fact]
    public void An_object_built_inactive_wakes_only_when_first_shown_and_scripts_can_reach_it_before()
    {
        var log = new List<string>();
        var catalog = new ContentCatalog().AddScene("S", _ =>
        {
            var root = new SceneObject("Root");
            root.AddComponent<Probe>().Init(log, "root");
            var hidden = new SceneObject("Hidden");
            hidden.Transform.SetParent(root.Transform);
            hidden.AddComponent<Probe>().Init(log, "hidden");
            // Nothing wakes while the scene is being built, so switching the object off here is
            // early enough to hold back its Awake.
            hidden.SetActive(false);
        });
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("S");
        // The hidden probe is missing from the log although it is part of the loaded scene.
        Assert.Equal(new[] { "root.Awake", "root.OnEnable" }, log);
        host.RunFrames(1);
        log.Clear();
        host.With(() =>
        {
            var hidden = SceneObject.Find("Root")!.Transform.Find("Hidden")!.SceneObject;
            Assert.False(hidden.ActiveInHierarchy);
            // The new label shows in the Awake entry below, which proves that the field was set
            // before Awake ran.
            hidden.GetComponent<Probe>()!.Label = "shown"; // reachable before its Awake
            hidden.SetActive(true);
        });
        Assert.Equal(new[] { "shown.Awake", "shown.OnEnable" }, log);
        host.RunFrames(1);
        Assert.Contains("shown.Start", log);
        // IndexOf answers -1 for a missing entry, which would pass this comparison, so the
        // Contains check before it is needed.
        Assert.True(log.IndexOf("shown.Start") < log.IndexOf("shown.Update"));
    }

    [Fact]
    public void All_Awakes_of_a_scene_load_run_before_any_Start()
    {
        var log = new List<string>();
        var catalog = new ContentCatalog().AddScene("S", _ =>
        {
            for (int i = 0; i < 3; i++)
                new SceneObject("O" + i).AddComponent<Probe>().Init(log, "o" + i);
        });
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("S");
        host.RunFrames(1);
        int lastAwake = log.FindLastIndex(e => e.EndsWith(".Awake"));
        int firstStart = log.FindIndex(e => e.EndsWith(".Start"));
        // Guards the comparison below: with no Awake logged, lastAwake would be -1 and still count
        // as earlier than the first Start.
        Assert.Equal(3, log.Count(e => e.EndsWith(".Awake")));
        Assert.True(lastAwake < firstStart);
    }

    [Fact]
    public void A_disabled_component_does_not_update_and_Start_waits_for_it_to_be_enabled()
    {
        using var host = TestKit.NewHost();
        var log = new List<string>();
        Probe p = null!;
        host.With(() =>
        {
            p = new SceneObject("A").AddComponent<Probe>();
            p.Init(log, "p");
            // Switched off before any frame has run, so Start is still owed when the component is
            // enabled again.
            p.Enabled = false;
        });
        host.RunFrames(3);
        // Awake and OnEnable are filtered out because they belong to creation. What remains shows
        // that three frames brought neither Start nor an update.
        Assert.Equal(new[] { "p.OnDisable" }, log.Where(e => e != "p.Awake" && e != "p.OnEnable"));
        Assert.Equal(0, p.Updates);
        log.Clear();
        host.With(() => p.Enabled = true);
        host.RunFrames(1);
        // OnEnable runs as soon as Enabled is set, and the owed Start follows in the next frame,
        // ahead of the first Update.
        Assert.Equal(new[] { "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate" }, log);
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_subtree_and_reactivating_runs_OnEnable_without_a_second_Awake()
    {
        using var host = TestKit.NewHost();
        var log = new List<string>();
        SceneObject parent = null!;
        host.With(() =>
        {
            parent = new SceneObject("P");
            var child = new SceneObject("C");
            child.Transform.SetParent(parent.Transform);
            child.AddComponent<Probe>().Init(log, "c");
        });
        host.RunFrames(1);
        log.Clear();
        host.With(() => parent.SetActive(false));
        // This frame runs with the parent inactive and must add nothing to the log.
        host.RunFrames(1);
        host.With(() => parent.SetActive(true));
        host.RunFrames(1);
        // Neither Awake nor Start appears again, because each runs once in the life of a
        // component.
        Assert.Equal(new[] { "c.OnDisable", "c.OnEnable", "c.Update", "c.LateUpdate" }, log);
    }

    [Fact]
    public void Execution_order_puts_early_components_first_whatever_their_creation_order()
    {
        using var host = TestKit.NewHost();
        var order = new List<string>();
        host.With(() =>
        {
            // Created first on purpose: in creation order "probe" would come before "early".
            new SceneObject("late").AddComponent<Probe>().OnUpdate = () => order.Add("probe");
            new SceneObject("early").AddComponent<EarlyProbe>().Order = order;
        });
        host.RunFrames(1);
        Assert.Equal(new[] { "early", "probe" }, order);
    }

    /// <summary>
    /// The negative order places it ahead of components without the attribute, such as Probe.
    /// </summary>
    [ExecutionOrder(-100)]
    public sealed class EarlyProbe : Component
    {
        public List<string>? Order;
        protected override void Update() => Order?.Add("early");
    }

    [Fact]
    public void An_exception_in_Update_is_reported_and_other_components_still_update()
    {
        var catalog = new ContentCatalog().AddScene("Empty", _ => { });
        // FailOnError is off so that the exception is collected in host.Errors and the run goes
        // on.
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog, FailOnError = false });
        host.LoadScene("Empty");
        Probe ok = null!;
        host.With(() =>
        {
            new SceneObject("bad").AddComponent<Probe>().OnUpdate = () => throw new InvalidOperationException("boom");
            ok = new SceneObject("ok").AddComponent<Probe>();
        });
        host.RunFrames(2);
        Assert.Equal(2, ok.Updates);
        // The failing component is not switched off: it throws in both frames and each throw is
        // reported.
        Assert.Equal(2, host.Errors.Count);
        Assert.Contains("boom", host.Errors[0]);
    }
}

/// <summary>
/// Shared by the tests that need a named probe writing to a list.
/// </summary>
internal static class ProbeExtensions
{
    /// <summary>
    /// Sets log and label in one step and answers the probe for chaining. In a scene or template
    /// builder this happens before Awake, so Awake is logged. On a running host Awake and OnEnable
    /// have already passed and are missed.
    /// </summary>
    public static Probe Init(this Probe p, List<string> log, string label)
    {
        p.Log = log.Add;
        p.Label = label;
        return p;
    }
}
