using Platform;
using Xunit;

namespace Platform.Tests.Rendering;

/// <summary>The draw list keeps last frame's order while nothing changes; every change made in a frame
/// (from game code's Update, as levels make them) must show in that same frame's list.</summary>
public class DrawListChangeTests
{
    /// <summary>Runs one change in its Update, once.</summary>
    public sealed class OneChange : Component
    {
        public Action? Change;
        protected override void Update()
        {
            var c = Change;
            Change = null;
            c?.Invoke();
        }
    }

    public static TheoryData<string, string[]> Changes => new()
    {
        { "order", new[] { "b", "c", "c1", "a" } },
        { "layer", new[] { "b", "c", "c1", "a" } },
        { "reparent", new[] { "a", "b", "c1", "c" } },
        { "sibling", new[] { "b", "a", "c", "c1" } },
        { "new", new[] { "a", "b", "n", "c", "c1" } },
        { "removed", new[] { "a", "c" } },
        { "disabled", new[] { "b", "c" } },
        { "hidden", new[] { "a", "b" } },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_made_in_update_reaches_the_draw_list_of_that_frame(string change, string[] expected)
    {
        using var host = DrawKit.NewHost();
        SpriteRenderer a = null!, b = null!, c = null!, c1 = null!;
        OneChange changer = null!;
        host.With(() =>
        {
            a = DrawKit.Quad("a", order: 1);
            b = DrawKit.Quad("b", order: 1);
            c = DrawKit.Quad("c", order: 2);
            c1 = DrawKit.Quad("c1", order: 2, parent: c.Transform);
            changer = new SceneObject("changer").AddComponent<OneChange>();
        });
        host.RunFrames(2);
        Assert.Equal(new[] { "a", "b", "c", "c1" }, DrawKit.Names(host));

        changer.Change = change switch
        {
            "order" => () => a.SortingOrder = 3,
            "layer" => () => a.SortingLayerName = "Front",
            // c1 leaves c for a: it ties with c and now comes before it in the hierarchy.
            "reparent" => () => c1.Transform.SetParent(a.Transform, false),
            // b ties with a and moves in front of it.
            "sibling" => () => b.Transform.SetAsFirstSibling(),
            "new" => () => { var n = DrawKit.Quad("n", order: 1); },
            "removed" => () => { EngineObject.Destroy(b.SceneObject); c1.SceneObject.SetActive(false); },
            "disabled" => () => { a.Enabled = false; c1.Enabled = false; },
            "hidden" => () => c.SceneObject.SetActive(false),
            _ => throw new ArgumentException(change),
        };
        host.RunFrames(1);
        Assert.Null(changer.Change);
        Assert.Equal(expected, DrawKit.Names(host));
    }

    [Fact]
    public void A_frame_where_nothing_changed_sorts_nothing_and_keeps_the_order()
    {
        using var host = DrawKit.NewHost();
        SpriteRenderer moving = null!;
        host.With(() =>
        {
            for (int i = 0; i < 20; i++) DrawKit.Quad("q" + i, order: (i * 7) % 5);
            moving = DrawKit.Quad("moving", order: 2);
        });
        host.RunFrames(2);
        var before = DrawKit.Names(host);
        int sorts = host.DrawList.SortCount;
        // Moving or turning a renderer leaves the order alone.
        host.With(() => moving.Transform.Position = new Vector3(3, 1, 0));
        host.RunFrames(5);
        Assert.Equal(sorts, host.DrawList.SortCount);
        Assert.Equal(before, DrawKit.Names(host));
        host.With(() => moving.SortingOrder = -1);
        host.RunFrames(1);
        Assert.Equal(sorts + 1, host.DrawList.SortCount);
        Assert.Equal("moving", DrawKit.Names(host)[0]);
    }
}
