/*
 * Covers the two halves of level 76: a key that can only knock on the chest, and books whose right
 * order opens it. A pressed key is replaced by a separate KeyDragged object and comes back once
 * let go, and knocks are counted by watching the chest's shake flag step by step. The book test
 * drags the shelf into order, then follows the melting lock through to the closing scene.
 */
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 76, the chest a key cannot open: the decoy key's knocks, its way home, the drawer, and the books'
/// magic that ends the level, in the real scene.</summary>
public class Level76Tests
{
    /// <summary>Runs a frame and counts it when the chest starts a new shake.</summary>
    private sealed class Knocks(GameLevel g, LevelID76Chest chest)
    {
        /// <summary>
        /// Goes up only when isShaking turns from false to true, so a shake lasting many frames
        /// counts once. A shake restarted while another is still running would not show.
        /// </summary>
        public int Count;
        private bool was;

        /// <summary>
        /// The move, when given, takes the place of the plain frame. The flag is read after either
        /// one, so no step may be skipped or a knock could be missed.
        /// </summary>
        public void Step(Action? move = null)
        {
            if (move != null) move();
            else g.Frames();
            bool now = g.Host.With(() => chest.shake!.isShaking);
            if (now && !was) Count++;
            was = now;
        }
    }

    [Fact]
    public void The_tip_knocks_once_on_each_entry_into_the_chest_however_long_it_stays()
    {
        using var g = new GameLevel(76);
        var chest = g.Get<LevelID76Chest>();
        var knocks = new Knocks(g, chest);
        var key = g.PointOf("/Level_id76/World/Key");
        var box = g.PointOf("/Level_id76/World/ChestBox");
        // The tip leads the key's middle by its offset; the finger holds the key by its middle.
        var tipOffset = g.Host.With(() => g.Find("/Level_id76/World/KeyDragged/Tip").Transform.LocalPosition);
        // Taking the offset away puts the tip, not the finger, on the chest. With a box at x = 2
        // and a tip offset of 0.4, the finger goes to 1.6 and the tip lands on 2.
        var inside = box - tipOffset;
        var outside = new Vector3(-2.5f, 0.5f, 0);
        g.Press(key);
        Assert.True(g.Host.With(() => g.Find("/Level_id76/World/KeyDragged").ActiveSelf));
        Assert.False(g.Host.With(() => g.Find("/Level_id76/World/Key").ActiveSelf));
        void Glide(Vector3 from, Vector3 to)
        {
            // Runs from 1/12 to 12/12, so it ends exactly on the target and crosses the chest's
            // edge in small steps, not in one jump.
            for (int i = 1; i <= 12; i++) knocks.Step(() => g.MoveTo(Vector3.Lerp(from, to, i / 12f)));
        }
        Glide(key, inside);
        // Offsets of 0, 0.02 and 0.04 keep the finger moving without taking the tip out. A knock
        // repeated from inside the chest would raise the count above 1.
        for (int i = 0; i < 60; i++) knocks.Step(() => g.MoveTo(inside + new Vector3(0.02f * (i % 3), 0, 0)));
        Assert.Equal(1, knocks.Count);
        Glide(inside, outside);
        Glide(outside, inside);
        Assert.Equal(2, knocks.Count);
        // The key now rests without moving, and these steps still count, so a knock caused by mere
        // waiting would spoil the total of 3.
        for (int i = 0; i < 40; i++) knocks.Step();
        Glide(inside, outside);
        Glide(outside, inside);
        g.Release();
        Assert.Equal(3, knocks.Count);
        Assert.False(g.Level.IsFinished);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Let_go_anywhere_the_key_rests_again_and_the_chest_stays_locked(bool onChest)
    {
        using var g = new GameLevel(76);
        var chest = g.Get<LevelID76Chest>();
        var key = g.PointOf("/Level_id76/World/Key");
        var to = onChest ? g.PointOf("/Level_id76/World/ChestBox") : new Vector3(1.5f, -0.5f, 0);
        g.Drag(key, to);
        g.Seconds(1f);
        Assert.True(g.Host.With(() => g.Find("/Level_id76/World/Key").ActiveSelf));
        Assert.False(g.Host.With(() => g.Find("/Level_id76/World/KeyDragged").ActiveSelf));
        Assert.Equal(key, g.PointOf("/Level_id76/World/Key"));
        // The lock counts as whole while every material keeps its _MixOpacity near 1; the book
        // test expects the same value below 0.05 once it has melted.
        Assert.True(g.Host.With(() => chest.dead!.SceneObject.ActiveSelf && chest.dead.mats.All(m => m.GetFloat("_MixOpacity", 1f) > 0.99f)));
        Assert.False(g.Level.IsFinished);
        // And the key can be taken up again.
        g.Press(key);
        Assert.True(g.Host.With(() => g.Find("/Level_id76/World/KeyDragged").ActiveSelf));
        g.Release();
    }

    [Fact]
    public void The_drawer_slides_out_to_its_open_height_over_the_time_given()
    {
        using var g = new GameLevel(76);
        var chest = g.Get<LevelID76Chest>();
        // Starts the opening directly with a length of one second, so the drawer is tested without
        // solving the books.
        g.Host.With(() => chest.StartSequence(chest.CoOpen(1f)));
        g.Seconds(0.5f);
        float half = g.Host.With(() => chest.drawer!.Transform.LocalPosition.Y);
        // The wide band of 20 to 80 percent allows for eased motion, yet rules out a drawer that
        // jumps or has not started.
        Assert.InRange(half, 0.2f * chest.drawerOpenY, 0.8f * chest.drawerOpenY);
        g.Seconds(0.7f);
        Assert.Equal(new Vector3(0, chest.drawerOpenY, 0), g.Host.With(() => chest.drawer!.Transform.LocalPosition));
    }

    [Fact]
    public void Books_in_order_melt_the_lock_and_the_level_ends_on_the_open_chest()
    {
        using var g = new GameLevel(76);
        var chest = g.Get<LevelID76Chest>();
        var game = g.Get<SlitPuzzleBookGame>();
        g.Drag(g.PointOf("/Level_id76/World/Shelf/Book4"), new Vector3(1.6f, 1.8f, 0));
        // One book moved is not enough: the magic must wait for the second drag, which completes
        // the order.
        Assert.False(g.Host.With(() => game.particleBook!.ActiveSelf));
        g.Drag(g.PointOf("/Level_id76/World/Shelf/Book3"), new Vector3(0.9f, 1.8f, 0));
        // Sorted by place on the shelf, the ids must read 0 to 4, so each book stands in the place
        // of its own number.
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, g.Host.With(() => game.pieces.OrderBy(p => p.Pos).Select(p => p.Id).ToArray()));
        Assert.True(g.Host.With(() => g.Level.disableInput));
        Assert.True(g.Host.With(() => game.particleBook!.ActiveSelf && game.particleChain!.ActiveSelf));
        g.Seconds(2.1f);
        Assert.True(g.Host.With(() => chest.dead!.mats.All(m => m.GetFloat("_MixOpacity", 1f) < 0.05f)));
        g.Seconds(2.5f);
        Assert.True(g.Level.IsComplete);
        Assert.True(g.Host.With(() => g.Find("/Level_id76/CompleteScene").ActiveSelf && !g.Find("/Level_id76/World").ActiveSelf));
    }
}
