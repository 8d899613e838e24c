/*
 * Checks small screen effects: pooled sparkles, a bounce, a growing mark, a finger marker, a tap
 * popup and an endless strip of tiles. On puts one component on a fresh object in a staged level,
 * and the strip test builds its own object with a tile. The tests then move time or the finger
 * through the host and read positions, scales and active flags. Effects that obey the time scale
 * are told apart from those that run on by setting it to 0.
 */
using Game.Tests.Level;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.LevelObjects;

public class UiEffectTests
{
    private static T On<T>(LevelFixture f, string name, Action<SceneObject>? before = null) where T : Component, new() => f.Stage(root =>
    {
        var go = new SceneObject(name);
        go.Transform.SetParent(root.Transform, false);
        // Runs before the component is added, so a collider or an inactive state is already there
        // when the component starts.
        before?.Invoke(go);
        return go.AddComponent<T>();
    });

    [Fact]
    public void Pooled_sparkles_twinkle_under_a_pause_while_the_bounce_and_the_mark_stand_still()
    {
        var f = ObjectsFixture.New();
        using var _ = f;
        // The box is four wide and centred on the object, which gives the range of -2 to 2 checked
        // below.
        var sparkles = On<SparkleEffect2D_Pooled>(f, "Sparkles", go => go.AddComponent<BoxCollider2D>().Size = new Vector2(4, 2));
        var bounce = On<VerticalPingPongBounce>(f, "Bob");
        var mark = On<CorrectMark>(f, "Mark");
        mark.time = 1f;
        mark.targetScale = 2f;
        f.Host.With(() =>
        {
            Time.TimeScale = 0f;
            bounce.StartMove();
            mark.Show();
        });
        Assert.Equal(20, sparkles.instances.Count);
        f.Host.RunSeconds(4f);
        // One sparkle that has left its waiting state, or whose timer is below its duration, is
        // enough to show that the pool runs under the pause.
        Assert.Contains(sparkles.instances, s => s.state != SparkleEffect2D_Pooled.State.Waiting || s.timer < s.duration);
        Assert.All(sparkles.instances, s => Assert.InRange(s.tf.LocalPosition.X, -2f, 2f));
        Assert.Equal(Vector3.Zero, bounce.Transform.Position);
        Assert.Equal(Vector3.One, mark.Transform.LocalScale);
        // The bounce and the mark were started during the pause and must now carry on without a
        // second call.
        f.Host.With(() => Time.TimeScale = 1f);
        f.Host.RunSeconds(0.5f);
        Assert.InRange(bounce.Transform.Position.Y, 0.3f, 0.7f);
        f.Host.RunSeconds(0.6f);
        // By now 1.1 unpaused seconds have passed, more than the mark's time of 1, and the scale
        // must have ended exactly on its target.
        Assert.Equal(new Vector3(2, 2, 2), mark.Transform.LocalScale);
    }

    [Fact]
    public void A_sparkle_pool_without_its_box_switches_itself_off()
    {
        var f = ObjectsFixture.New();
        using var _ = f;
        var sparkles = On<SparkleEffect2D_Pooled>(f, "Sparkles");
        // Without the box there is no area to fill, so the component disables itself and creates
        // no sparkles.
        Assert.False(sparkles.Enabled);
        Assert.Empty(sparkles.instances);
    }

    [Fact]
    public void The_finger_marker_shows_only_while_the_finger_moves()
    {
        var f = ObjectsFixture.New();
        using var _ = f;
        var marker = On<PromoFinger>(f, "Marker");
        var picture = f.Host.With(() =>
        {
            var p = new SceneObject("Finger");
            p.Transform.SetParent(marker.Transform, false);
            marker.image = p;
            return p;
        });
        f.Host.Input.PressWorld(0, new Vector3(1, 1, 0));
        f.Host.RunFrames(1);
        // The picture was built active, so the marker must have hidden it: a press without
        // movement is not enough.
        Assert.False(picture.ActiveSelf);
        f.Host.Input.MoveToWorld(0, new Vector3(2, 1, 0));
        f.Host.RunFrames(1);
        Assert.True(picture.ActiveSelf);
        // The marker itself follows the finger, and the picture moves along as its child.
        ObjectsFixture.Near(new Vector3(2, 1, 0), marker.Transform.Position);
        f.Host.Input.Release(0);
        f.Host.RunFrames(1);
        Assert.False(picture.ActiveSelf);
    }

    [Fact]
    public void A_tap_popup_shown_under_a_held_finger_waits_for_the_next_whole_tap()
    {
        var f = ObjectsFixture.New();
        using var _ = f;
        // Made inactive before the popup is added, so that it first appears under the finger that
        // is already down.
        var popup = On<PopupUnit>(f, "Notice", go => go.SetActive(false));
        f.Host.Input.PressWorld(0, Vector3.Zero);
        f.Host.RunFrames(1);
        f.Host.With(() => popup.SceneObject.SetActive(true));
        // While it is shown, the popup blocks the level's input. Closing it must give the input
        // back.
        Assert.True(f.Level.disableInput);
        // This lift ends a touch that began before the popup appeared, so it must not count as a
        // tap.
        f.Lift();
        Assert.True(popup.SceneObject.ActiveSelf);
        f.Tap(Vector3.Zero);
        Assert.False(popup.SceneObject.ActiveSelf);
        Assert.False(f.Level.disableInput);
    }

    [Fact]
    public void The_strip_lays_three_tiles_around_the_scroller_and_sends_one_round_past_the_edge()
    {
        var f = ObjectsFixture.New();
        using var _ = f;
        var strip = f.Stage(root =>
        {
            var go = new SceneObject("Strip");
            go.Transform.SetParent(root.Transform, false);
            var s = go.AddComponent<InfiniteScroll>();
            var tile = new SceneObject("Tile");
            tile.Transform.SetParent(go.Transform, false);
            // The width of the tile's box, 6, is the spacing between the three tiles.
            tile.AddComponent<BoxCollider2D>().Size = new Vector2(6, 1);
            s.node = tile;
            return s;
        });
        f.Host.RunFrames(1);
        // Sorted because the order of the nodes in the list is not part of the check.
        Assert.Equal(new[] { -6f, 0f, 6f }, strip.nodes.Select(n => n.Transform.LocalPosition.X).Order());
        // Move the strip right until its right tile is past the screen edge plus a tile: it goes round to the left.
        var bounds = f.Host.With(() => f.Level.ScreenBounds());
        float limit = bounds.Extents.X + 6f;
        // Puts the right tile at limit + 0.5, just past the edge, and the middle one at limit -
        // 5.5.
        f.Host.With(() => strip.Transform.Position = new Vector3(limit - 6f + 0.5f, 0, 0));
        f.Host.RunFrames(1);
        var xs = strip.nodes.Select(n => n.Transform.Position.X).Order().ToArray();
        // The right tile has moved three widths left, to limit - 17.5, so the tiles are evenly
        // spaced again and the rightmost is at limit - 5.5.
        Assert.Equal(xs[1] - 6f, xs[0], 3);
        Assert.Equal(xs[1] + 6f, xs[2], 3);
        Assert.True(xs[2] <= limit);
    }
}
