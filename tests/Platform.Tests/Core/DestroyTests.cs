/*
 * Checks when destroyed objects and components disappear, and what still works until then. Destroy
 * only marks its target: it stays usable for the rest of the frame, and later compares equal to
 * null although the C# reference remains. Tests therefore call Destroy, run frames and look again;
 * Probe components log their lifecycle calls for checks of order.
 */
using Platform;
using Xunit;

namespace Platform.Tests.Core;

public class DestroyTests
{
    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_the_object_then_reads_as_null()
    {
        using var host = TestKit.NewHost();
        var log = new List<string>();
        SceneObject target = null!;
        bool seenAliveAfterDestroyCall = false;
        host.With(() =>
        {
            target = new SceneObject("T");
            target.AddComponent<Probe>().Init(log, "t");
            new SceneObject("Killer").AddComponent<Probe>().OnUpdate = () =>
            {
                // Acts only in the second frame, so the target has lived through a whole frame
                // first.
                if (Time.FrameCount != 2) return;
                EngineObject.Destroy(target);
                // Still there for the rest of the frame, as two triggers of one step both need to see it.
                seenAliveAfterDestroyCall = target != null && target.GetComponent<Probe>() != null;
            };
        });
        host.RunFrames(1);
        // Leaves only the entries of the frame in which the target is destroyed.
        log.Clear();
        host.RunFrames(1);
        Assert.True(seenAliveAfterDestroyCall);
        Assert.True(target == null);
        Assert.False(target);
        // The variable still refers to the object, which is why its members can be read after it
        // compared equal to null.
        Assert.True(target!.IsDestroyed);
        Assert.Contains("t.OnDisable", log);
        // OnDestroy is the last call the target gets, after OnDisable.
        Assert.Equal("t.OnDestroy", log[^1]);
        host.RunFrames(1);
        Assert.DoesNotContain("t.Update", log.Skip(log.IndexOf("t.OnDestroy")));
    }

    /// <summary>
    /// Only the parent is passed to Destroy; the child, its component and the lookup by name must
    /// follow.
    /// </summary>
    [Fact]
    public void Destroying_an_object_destroys_its_children_and_their_components_read_as_null()
    {
        using var host = TestKit.NewHost();
        SceneObject parent = null!;
        Probe childProbe = null!;
        host.With(() =>
        {
            parent = new SceneObject("P");
            var child = new SceneObject("C");
            child.Transform.SetParent(parent.Transform);
            childProbe = child.AddComponent<Probe>();
            EngineObject.Destroy(parent);
        });
        host.RunFrames(1);
        Assert.True(childProbe == null);
        Assert.Null(host.With(() => SceneObject.Find("C")));
    }

    [Fact]
    public void Destroy_of_a_component_removes_only_it()
    {
        using var host = TestKit.NewHost();
        SceneObject go = null!;
        host.With(() =>
        {
            go = new SceneObject("A");
            var p = go.AddComponent<Probe>();
            go.AddComponent<Host>();
            EngineObject.Destroy(p);
            // In the same frame the component is still found; it is gone only after the next frame
            // has run.
            Assert.NotNull(go.GetComponent<Probe>());
        });
        host.RunFrames(1);
        Assert.Null(go.GetComponent<Probe>());
        Assert.NotNull(go.GetComponent<Host>());
        Assert.False(go.IsDestroyed);
    }

    [Fact]
    public void Destroy_with_a_delay_waits_scaled_time()
    {
        using var host = TestKit.NewHost();
        SceneObject go = null!;
        host.With(() =>
        {
            go = new SceneObject("A");
            EngineObject.Destroy(go, 0.5f);
        });
        // The delay of 0.5 s is 30 frames. The checks at 29 and 31 leave a frame on each side, so
        // rounding in the summed time cannot upset them.
        host.RunFrames(29);
        Assert.False(go.IsDestroyed);
        host.RunFrames(2);
        Assert.True(go.IsDestroyed);
    }
}
