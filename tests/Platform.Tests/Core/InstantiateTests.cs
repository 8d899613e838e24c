/*
 * Checks what EngineObject.Instantiate copies, what it shares and when the copy wakes. The
 * component and data classes at the top are fixtures whose fields hold references in different
 * shapes: direct, in lists and arrays, inside plain objects and in a delegate. The tests build a
 * small tree, copy it and compare identities: a reference into the tree must lead to the matching
 * part of the copy, and one leading out of it must stay as it was.
 */
using Platform;
using Xunit;

namespace Platform.Tests.Core;

/// <summary>
/// Carries one field for each kind of reference the copier has to deal with, plus a plain number
/// and a hit counter that shows which instance a copied delegate calls.
/// </summary>
public sealed class Linker : Component
{
    public SceneObject? Inside;
    public Linker? Peer;
    public Transform? Outside;
    public List<Component> List = new();
    /// <summary>
    /// System.Array is written in full because the plain name Array means this field inside the
    /// class.
    /// </summary>
    public Component[] Array = System.Array.Empty<Component>();
    public Pair Record = new();
    public Action? Callback;
    public int Number;
    public int Hits;

    public void Hit() => Hits++;
}

/// <summary>
/// Marked serializable, unlike Step, so that both kinds of data class are tested for being copied
/// and redirected.
/// </summary>
[Serializable]
public sealed class Pair
{
    public Linker? Unit;
    public int Action;
}

/// <summary>A plain data class, not marked serializable, that names a component: one stored step of a solution.</summary>
public sealed class Step
{
    public Linker? Block;
    public int To;
}

/// <summary>A plain class with nothing of the engine in it: shared by copies, as before.</summary>
public sealed class Settings
{
    public int Speed;
}

/// <summary>
/// Holds data that names a component (Steps, Single) next to data that names none (Shared). The
/// first must be copied, the second shared.
/// </summary>
public sealed class StepHolder : Component
{
    public List<Step> Steps = new();
    public Step? Single;
    public Settings Shared = new();
}

public class InstantiateTests
{
    [Fact]
    public void Plain_data_that_names_parts_of_the_tree_is_copied_and_follows_the_copy()
    {
        using var host = TestKit.NewHost();
        host.With(() =>
        {
            var root = new SceneObject("Root");
            var child = new SceneObject("Block");
            child.Transform.SetParent(root.Transform);
            var block = child.AddComponent<Linker>();
            var holder = root.AddComponent<StepHolder>();
            holder.Steps.Add(new Step { Block = block, To = 2 });
            holder.Steps.Add(new Step { Block = block, To = 5 });
            // The same Step is now reachable by two paths, which shows whether the copier
            // remembers objects it has already copied.
            holder.Single = holder.Steps[1];

            var copy = EngineObject.Instantiate(root).GetComponent<StepHolder>()!;
            var copiedBlock = copy.Transform.GetChild(0).SceneObject.GetComponent<Linker>()!;
            Assert.All(copy.Steps, s => Assert.Same(copiedBlock, s.Block));
            Assert.Equal(new[] { 2, 5 }, copy.Steps.Select(s => s.To));
            Assert.NotSame(holder.Steps[0], copy.Steps[0]);
            // One step held twice stays one step in the copy.
            Assert.Same(copy.Steps[1], copy.Single);
            Assert.Same(block, holder.Steps[0].Block);
            // Settings refers to nothing in the tree, so original and copy hold the same instance,
            // and a change through one is seen through the other.
            Assert.Same(holder.Shared, copy.Shared);
        });
    }

    [Fact]
    public void Copies_point_inside_references_at_the_copies_and_keep_outside_ones()
    {
        using var host = TestKit.NewHost();
        host.With(() =>
        {
            var outside = new SceneObject("Outside");
            var root = new SceneObject("Root");
            var child = new SceneObject("Child");
            child.Transform.SetParent(root.Transform);
            var a = root.AddComponent<Linker>();
            var b = child.AddComponent<Linker>();
            a.Inside = child;
            a.Peer = b;
            // This object is not under root, so the copy must keep pointing at the original.
            a.Outside = outside.Transform;
            a.List.Add(b);
            // One inside and one outside reference in the same list: the copier has to decide for
            // each element, not for the list as a whole.
            a.List.Add(outside.Transform);
            a.Array = new Component[] { b, outside.Transform };
            a.Record = new Pair { Unit = b, Action = 3 };
            // The delegate's target is a component in the tree, so the copy needs a delegate bound
            // to the copied component.
            a.Callback = b.Hit;
            a.Number = 7;

            var copy = EngineObject.Instantiate(root);
            var ca = copy.GetComponent<Linker>()!;
            var cb = copy.Transform.GetChild(0).SceneObject.GetComponent<Linker>()!;

            Assert.NotSame(a, ca);
            Assert.Same(cb.SceneObject, ca.Inside);
            Assert.Same(cb, ca.Peer);
            Assert.Same(outside.Transform, ca.Outside);
            Assert.NotSame(a.List, ca.List);
            Assert.Same(cb, ca.List[0]);
            Assert.Same(outside.Transform, ca.List[1]);
            Assert.Same(cb, ca.Array[0]);
            Assert.Same(outside.Transform, ca.Array[1]);
            Assert.NotSame(a.Record, ca.Record);
            Assert.Same(cb, ca.Record.Unit);
            Assert.Equal(3, ca.Record.Action);
            Assert.Equal(7, ca.Number);
            // Calling the copied delegate shows its target: the count rises on the copied child
            // and stays 0 on the original one.
            ca.Callback!();
            Assert.Equal(1, cb.Hits);
            Assert.Equal(0, b.Hits);
            // The original is untouched.
            Assert.Same(b, a.Peer);
            Assert.Same(b, a.List[0]);
        });
    }

    [Fact]
    public void Awake_and_OnEnable_of_the_copy_run_inside_Instantiate_and_Start_later()
    {
        var log = new List<string>();
        var catalog = new ContentCatalog().AddScene("Empty", _ => { }).AddTemplate("Templates/Thing", () =>
        {
            var t = new SceneObject("Thing");
            t.AddComponent<Probe>().Init(log, "thing");
            return t;
        });
        using var host = TestKit.NewHost(catalog);
        host.With(() =>
        {
            var template = host.Engine.Content.Load<SceneObject>("Templates/Thing")!;
            Assert.Empty(log); // templates never wake
            // The copy wakes inside this call, so its Awake and OnEnable are logged before
            // "returned".
            var copy = EngineObject.Instantiate(template, new Vector3(1, 2, 0), Quaternion.Identity);
            log.Add("returned");
            Assert.Equal(new Vector3(1, 2, 0), copy.Transform.Position);
            // Loading the same path again answers the same template object, so a change made to a
            // template would reach later copies.
            Assert.Same(template, host.Engine.Content.Load<SceneObject>("Templates/Thing"));
        });
        host.RunFrames(1);
        // The copy's entries arrive in the same list with the label given to the template, so both
        // the log delegate and the label were carried over.
        Assert.Equal(new[] { "thing.Awake", "thing.OnEnable", "returned", "thing.Start", "thing.Update", "thing.LateUpdate" }, log);
    }

    [Fact]
    public void An_inactive_template_is_copied_inactive_under_a_parent_keeping_its_local_pose()
    {
        using var host = TestKit.NewHost();
        host.With(() =>
        {
            var parent = new SceneObject("Parent");
            parent.Transform.Position = new Vector3(10, 0, 0);
            var template = new SceneObject("T");
            // Set before the copy and without a parent. Under a parent at x = 10 the kept local x
            // of 1 gives a world x of 11.
            template.Transform.LocalPosition = new Vector3(1, 1, 0);
            template.AddComponent<Probe>();
            template.SetActive(false);

            var copy = EngineObject.Instantiate(template, parent.Transform);
            Assert.False(copy.ActiveSelf);
            Assert.Same(parent.Transform, copy.Transform.Parent);
            Assert.Equal(new Vector3(11, 1, 0), copy.Transform.Position);
            copy.SetActive(true);
            Assert.True(copy.ActiveInHierarchy);
        });
    }

    [Fact]
    public void Instantiating_a_component_answers_the_copy_of_that_component()
    {
        using var host = TestKit.NewHost();
        host.With(() =>
        {
            var go = new SceneObject("A");
            var l = go.AddComponent<Linker>();
            // Passing a component copies its whole object and answers the matching component, so
            // the new object's name is the original's, with nothing added.
            var copy = EngineObject.Instantiate(l);
            Assert.NotSame(l, copy);
            Assert.NotSame(go, copy.SceneObject);
            Assert.Equal("A", copy.SceneObject.Name);
        });
    }
}
