/*
 * Checks the transform hierarchy: how world pose is composed from a parent, what reparenting
 * keeps, and how siblings and paths behave. Each test builds a few scene objects inside
 * `host.With` on a fresh host and compares results worked out by hand. Vectors go through `Near`,
 * which allows for rounding in the rotation maths.
 */
using Platform;
using Xunit;

namespace Platform.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Compares by the length of the difference, so the tolerance covers all three axes together.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float eps = 1e-4f)
    {
        Assert.True((expected - actual).Magnitude < eps, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void World_pose_follows_the_parent_and_reparenting_keeps_it()
    {
        using var host = TestKit.NewHost();
        host.With(() =>
        {
            var parent = new SceneObject("P").Transform;
            parent.Position = new Vector3(2, 0, 0);
            parent.Rotation = Quaternion.Euler(0, 0, 90);
            parent.LocalScale = new Vector3(2, 2, 1);
            var child = new SceneObject("C").Transform;
            child.SetParent(parent, false);
            child.LocalPosition = new Vector3(1, 0, 0);
            // Scale applies first, then rotation, then position: (1,0,0) becomes (2,0,0), turns to
            // (0,2,0), and moves to (2,2,0).
            Near(new Vector3(2, 2, 0), child.Position);
            Near(new Vector3(2, 2, 1), child.LossyScale);

            var other = new SceneObject("O").Transform;
            other.Position = new Vector3(-5, 1, 0);
            // Passing true keeps the world pose, so the local one is recomputed: (2,2,0) minus
            // (-5,1,0) is (7,1,0). The false used earlier keeps the local values instead.
            child.SetParent(other, true);
            Near(new Vector3(2, 2, 0), child.Position);
            Near(new Vector3(7, 1, 0), child.LocalPosition);
            Near(new Vector3(2, 2, 1), child.LossyScale);
            Assert.Equal(90f, child.EulerAngles.Z, 3);

            // Moving the former parent shows that the child is no longer tied to it.
            parent.Position = new Vector3(100, 0, 0);
            Near(new Vector3(2, 2, 0), child.Position);
        });
    }

    [Fact]
    public void A_half_turn_about_y_mirrors_children()
    {
        using var host = TestKit.NewHost();
        host.With(() =>
        {
            var hero = new SceneObject("Hero").Transform;
            var sword = new SceneObject("Sword").Transform;
            sword.SetParent(hero, false);
            sword.LocalPosition = new Vector3(1, 0.5f, 0);
            hero.Rotation = Quaternion.Euler(0, 180, 0);
            // The half turn negates X and leaves Y alone. Z would turn too, but is 0 here.
            Near(new Vector3(-1, 0.5f, 0), sword.Position);
        });
    }

    [Fact]
    public void Siblings_keep_their_order_and_paths_find_them()
    {
        using var host = TestKit.NewHost();
        host.With(() =>
        {
            var root = new SceneObject("Root").Transform;
            var a = new SceneObject("A").Transform;
            var b = new SceneObject("B").Transform;
            a.SetParent(root);
            b.SetParent(root);
            Assert.Equal(1, b.SiblingIndex);
            b.SetAsFirstSibling();
            Assert.Same(b, root.GetChild(0));
            var deep = new SceneObject("Deep").Transform;
            deep.SetParent(a);
            Assert.Same(deep, root.Find("A/Deep"));
            Assert.Null(root.Find("A/Nope"));
            Assert.Equal("/Root/A/Deep", deep.Path);
            // `SceneObject.Find` takes the path from the scene root, here without the leading
            // slash that `Path` returns, while `root.Find` above is relative to root.
            Assert.Same(deep.SceneObject, SceneObject.Find("Root/A/Deep"));
            // Root is an ancestor of Deep, so this would close a loop in the hierarchy.
            Assert.Throws<InvalidOperationException>(() => root.SetParent(deep));
        });
    }
}
