/*
 * Checks level 161, where a tapestry must be lifted before the chain behind it can be pulled, and
 * the chain raises the fence that bars Zizo's door. Most tests follow that order: LiftTapestry
 * first, then a press and moves on the chain, then a look at the chain, the fence and the door.
 * ChainY and FenceY read local heights, which are compared with the ranges in Level161Content. The
 * last test builds a second chain to try a range the level itself does not use.
 */
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 161, the chain behind the tapestry, played in the real level scene.</summary>
public class Level161Tests
{
    private const string World = "/Level_id161/World/";

    private static LevelID161Chain Chain(GameLevel g) => g.Get<LevelID161Chain>();
    private static float ChainY(GameLevel g) => g.Host.With(() => Chain(g).Transform.LocalPosition.Y);
    private static float FenceY(GameLevel g) => g.Host.With(() => g.Find(World + "Door/Fence").Transform.LocalPosition.Y);

    private static void LiftTapestry(GameLevel g)
    {
        var at = g.PointOf(World + "Tapestry");
        g.Drag(at, at + new Vector3(0, 3.2f, 0));
        g.Seconds(0.3f);
        // Confirms the tapestry is open before the caller goes on, so a failed lift is reported
        // here and not as a chain that will not move.
        Assert.True(g.Host.With(() => g.Get<FlippingTapestry>().IsOpen));
    }

    [Fact]
    public void The_chain_behind_the_closed_tapestry_does_not_move_and_the_release_springs_it_back()
    {
        using var g = new GameLevel(161);
        // The tapestry lifted only a third of the way: the chain's lower end shows, but the tapestry is not open.
        var t = g.PointOf(World + "Tapestry");
        g.Drag(t, t + new Vector3(0, 1.0f, 0));
        Assert.False(g.Host.With(() => g.Get<FlippingTapestry>().IsOpen));
        // Grabs the chain 0.2 above the lower end of its collider, the part that the half-lifted
        // tapestry leaves showing.
        var at = g.Host.With(() => new Vector3(Chain(g).col!.Bounds.Center.X, Chain(g).col!.Bounds.Min.Y + 0.2f, 0));
        g.Press(at);
        g.MoveTo(at + new Vector3(0, -0.6f, 0));
        g.MoveTo(at + new Vector3(0, -1.2f, 0));
        Assert.Equal(0f, ChainY(g), 4);
        Assert.Equal(Level161Content.FenceYRange.X, FenceY(g), 4);
        g.Release();
        // Input is locked from the release while the refused pull is undone, and is back within
        // 0.3 seconds.
        Assert.True(g.Level.disableInput);
        Assert.True(g.Playing("Cancel"));
        g.Seconds(0.3f);
        Assert.False(g.Level.disableInput);
    }

    /// <summary>
    /// One grab is near the top of the chain and one 0.8 lower. Both must give the same movement,
    /// so the chain follows the change in the finger's position and does not jump to the finger.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.9f)]
    public void The_chain_moves_by_the_fingers_motion_wherever_it_is_grabbed(float fromTop)
    {
        using var g = new GameLevel(161);
        LiftTapestry(g);
        var top = g.Host.With(() => new Vector3(Chain(g).col!.Bounds.Center.X, Chain(g).col!.Bounds.Max.Y, 0));
        var at = top - new Vector3(0, fromTop, 0);
        g.Press(at);
        g.MoveTo(at + new Vector3(0, -0.4f, 0));
        Assert.Equal(-0.4f, ChainY(g), 2);
        // The share of the chain's range that was pulled, which the fence must match within its
        // own range. If the range were 2 high, a pull of 0.4 would give 0.2 and lift the fence a
        // fifth of the way.
        float t = 0.4f / (Level161Content.MoveYRange.Y - Level161Content.MoveYRange.X);
        Assert.Equal(Level161Content.FenceYRange.X + t * (Level161Content.FenceYRange.Y - Level161Content.FenceYRange.X), FenceY(g), 2);
        // Let go half way, it springs back and the fence drops with it.
        g.Release();
        g.Seconds(0.4f);
        Assert.Equal(0f, ChainY(g), 3);
        Assert.Equal(Level161Content.FenceYRange.X, FenceY(g), 3);
        Assert.False(g.Host.With(() => g.Get<LevelID161Door>().IsOpen));
    }

    [Fact]
    public void One_big_pull_past_the_bottom_opens_the_chain_at_once_with_the_fence_fully_up()
    {
        using var g = new GameLevel(161);
        LiftTapestry(g);
        var at = g.PointOf(World + "ChainHook/Chain");
        g.Press(at);
        // A single move of 3 units goes past the end of the range, so the chain has to be stopped
        // at its lowest height. The checks below run before the release, which shows that it opens
        // while still held.
        g.MoveTo(at + new Vector3(0, -3f, 0));
        Assert.True(g.Host.With(() => Chain(g).IsOpen && Chain(g).IsInactive));
        Assert.True(g.Host.With(() => g.Get<LevelID161Door>().IsOpen));
        Assert.Equal(Level161Content.MoveYRange.X, ChainY(g), 4);
        Assert.Equal(Level161Content.FenceYRange.Y, FenceY(g), 4);
        g.Release();
        g.Seconds(0.5f);
        // It stays down: no spring back once open.
        Assert.Equal(Level161Content.MoveYRange.X, ChainY(g), 4);
        Assert.False(g.Level.disableInput);
    }

    [Fact]
    public void Zizo_let_go_in_the_doorway_before_the_chain_is_down_goes_back_and_after_it_walks_out()
    {
        using var g = new GameLevel(161);
        var start = g.Host.With(() => g.Find(World + "Zizo").Transform.Position);
        g.Drag(g.PointOf(World + "Zizo"), g.PointOf(World + "Door"));
        // Gives him time to walk back, so the position compared below is where he ends and not a
        // point on the way.
        g.Seconds(1.5f);
        Assert.False(g.Level.IsFinished);
        Assert.Equal(start.X, g.Host.With(() => g.Find(World + "Zizo").Transform.Position.X), 2);
        LiftTapestry(g);
        var at = g.PointOf(World + "ChainHook/Chain");
        g.Drag(at, at + new Vector3(0, -2.2f, 0));
        g.Drag(g.PointOf(World + "Zizo"), g.PointOf(World + "Door"));
        // Read straight after the drop: with the door open, leaving starts at once and locks the
        // input.
        Assert.True(g.Level.disableInput);
        g.Seconds(1.2f);
        Assert.True(g.Level.IsComplete);
    }

    [Fact]
    public void A_chain_whose_range_has_no_height_is_refused_when_the_scene_starts()
    {
        using var g = new GameLevel(161);
        var chain = g.Host.With(() =>
        {
            // Puts a second chain beside the real one and gives it the same tapestry and door, so
            // whatever it did to the fence would show on the real fence.
            var go = new SceneObject("FlatChain");
            go.Transform.SetParent(g.Find(World + "ChainHook").Transform, false);
            var c = go.AddComponent<LevelID161Chain>();
            c.moveYRange = new Vector2(0.5f, 0.5f);
            c.tapestry = Chain(g).tapestry;
            c.door = Chain(g).door;
            return c;
        });
        // Lets the new component start, which is when its range is checked.
        g.Frames(2);
        Assert.True(g.Host.With(() => chain.IsInactive));
        Assert.Contains(g.Host.With(() => g.Host.Engine.Warnings.ToList()), w => w.Contains("moveYRange"));
        // Sets the tapestry as lifted, so that it is not what holds the chain back in the drag
        // below.
        g.Host.With(() => g.Get<FlippingTapestry>().currentPer = 1f);
        g.Host.With(() => { chain.StartDrag(Vector3.Zero, Vector3.Zero); chain.UpdateDrag(new Vector3(0, -1f, 0), Vector3.Zero); });
        // Dividing by a range of height zero would give infinity or NaN, and this checks that no
        // such value reached the fence.
        Assert.True(float.IsFinite(FenceY(g)));
    }
}
