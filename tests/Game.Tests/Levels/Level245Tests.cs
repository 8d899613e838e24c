/*
 * Plays whole leaps in the loaded scene and checks what ends them: the icicle, the open floor, the
 * shelf, the snake's jaws or the pit. Each test opens its own GameLevel, pulls the bow through
 * Pull, and lets time run until a flag on the frog or the level changes. The frog leaps against
 * the pull, so a drag down and to the left sends him up and to the right. Scene values are mostly
 * read inside Host.With, and the level's outcome is checked last.
 */
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 245, the frog, the icicle and the ice snake, played in the real scene by pulling the bow.</summary>
public class Level245Tests
{
    private const string Bow = "/Level_id245/World/Bow";

    private static LevelID245FrogBowFrog Frog(GameLevel g) => g.Get<LevelID245FrogBowFrog>();

    /// <summary>
    /// The wait comes before the bow's position is read, so the drag starts where the bow is by
    /// then. The offsets are in world units: (-1.6, -2.6) ends 1.6 left of the bow and 2.6 below
    /// it.
    /// </summary>
    private static void Pull(GameLevel g, float dx, float dy)
    {
        g.Seconds(0.5f);
        var bow = g.PointOf(Bow);
        g.Drag(bow, bow + new Vector3(dx, dy, 0), 18);
    }

    private static Bounds Box(GameLevel g, Collider2D c) => g.Host.With(() => c.Bounds);

    [Fact]
    public void Struck_icicle_stops_the_frog_which_drops_through_the_snake_s_head_unharmed_and_the_icicle_wins()
    {
        using var g = new GameLevel(Level245Content.Id);
        var frog = Frog(g);
        var head = frog.snakeHeadCol!;
        // Taken while the head's collider is still on. The strike switches it off, so the later
        // overlap test needs this stored box.
        var headBox = Box(g, head);
        Pull(g, -1.6f, -2.6f);
        g.Host.RunUntil(() => frog.isIcicleFall, 120, "the icicle struck");
        // Stopped dead in mid-air, the head's collider switched off.
        Assert.Equal(0f, g.Host.With(() => frog.rb!.Velocity.X), 3);
        Assert.True(g.Host.With(() => frog.isLeaping));
        Assert.False(g.Host.With(() => head.Enabled));
        bool crossedHead = false;
        // The wait's condition also samples the fall: one overlap at any step sets crossedHead for
        // good, and the wait ends when the leap does.
        g.Host.RunUntil(() =>
        {
            var b = frog.SceneObject.GetComponent<BoxCollider2D>()!.Bounds;
            crossedHead |= b.Intersects(headBox);
            return !frog.isLeaping;
        }, 200, "the landing");
        Assert.True(crossedHead, "the frog never came down through the snake's head");
        Assert.Equal("Ground", g.Host.With(() => frog.Transform.Parent!.SceneObject.Name));
        // The closed jaw tells a harmless pass through the head from being eaten, which opens it.
        Assert.False(g.Find("/Level_id245/World/IceSnake/Head/JawOpen").ActiveSelf);
        var level = g.Level;
        g.Host.RunUntil(() => level.IsFinished, 600, "the end");
        Assert.True(level.IsComplete);
    }

    [Fact]
    public void A_frog_struck_out_of_the_air_that_finds_no_floor_loses_though_the_icicle_falls_on_the_snake()
    {
        using var g = new GameLevel(Level245Content.Id);
        var frog = Frog(g);
        // Nothing to land on below the icicle.
        g.Host.With(() => g.Find("/Level_id245/World/Ground").SetActive(false));
        Pull(g, -1.6f, -2.6f);
        g.Host.RunUntil(() => frog.isIcicleFall, 120, "the icicle struck");
        var icicle = g.Get<LevelID245Icicle>();
        var level = g.Level;
        g.Host.RunUntil(() => level.IsFinished, 300, "the end");
        Assert.True(level.IsFailed);
        Assert.False(level.IsComplete);
        Assert.False(g.Host.With(() => icicle.SceneObject.ActiveSelf));
        // Time for a late win to arrive: the loss has to stand even though the icicle has already
        // run its course.
        g.Seconds(4f);
        Assert.False(level.IsComplete);
    }

    [Fact]
    public void A_leap_into_the_ice_shelf_loses_only_its_climb_and_slides_on_under_it()
    {
        using var g = new GameLevel(Level245Content.Id);
        var frog = Frog(g);
        var shelf = Box(g, g.Find("/Level_id245/World/Shelf").GetComponent<Collider2D>()!);
        Pull(g, -0.7f, -2.9f);
        Vector2 before = default, after = default;
        bool met = false;
        // Speed is read on both sides of a single frame, so at the first overlap "before" is the
        // last free flight and "after" the first contact. The loop gives up after 90 frames.
        for (int i = 0; i < 90 && !met; i++)
        {
            before = g.Host.With(() => frog.rb!.Velocity);
            g.Frames();
            var box = g.Host.With(() => frog.SceneObject.GetComponent<BoxCollider2D>()!.Bounds);
            after = g.Host.With(() => frog.rb!.Velocity);
            met = box.Intersects(shelf);
        }
        Assert.True(met, "the leap never reached the shelf");
        // He must still be climbing when he meets the shelf, or a vanished climb would show
        // nothing.
        Assert.True(before.Y > 0f);
        // The climb is gone (gravity has had at most one frame since), the sideways speed is kept.
        Assert.InRange(after.Y, -0.5f, 0.001f);
        Assert.Equal(before.X, after.X, 2);
        Assert.True(after.X > 1f);
        Assert.True(g.Host.With(() => frog.isLeaping));
        Assert.False(g.Level.IsFinished);
    }

    [Theory]
    [InlineData(-2.4f, -1.3f, true)]    // flat across the pit into the jaws
    [InlineData(-1.35f, -0.75f, false)] // short, into the pit
    public void The_frog_is_eaten_a_second_before_the_level_fails_or_fails_at_once_in_the_pit(float dx, float dy, bool eaten)
    {
        // Both pulls point nearly the same way (1.3 / 2.4 = 0.54 and 0.75 / 1.35 = 0.56), so
        // strength decides: about 2.7 units long carries him to the jaws, about 1.5 drops him
        // short.
        using var g = new GameLevel(Level245Content.Id);
        var frog = Frog(g);
        var level = g.Level;
        Pull(g, dx, dy);
        g.Host.RunUntil(() => frog.IsEnding, 150, "the end of the leap");
        Assert.Equal(eaten, g.Find("/Level_id245/World/IceSnake/Head/JawOpen").ActiveSelf);
        Assert.False(g.Host.With(() => frog.isIcicleFall));
        if (eaten)
        {
            // IsEnding comes before the level's own failure here: nothing yet after 0.9 seconds,
            // then the failure within the short wait below.
            Assert.False(level.IsFinished);
            g.Seconds(0.9f);
            Assert.False(level.IsFinished);
        }
        else Assert.True(g.Host.With(() => frog.Transform.LocalPosition.Y) <= Level245Content.FailY);
        g.Host.RunUntil(() => level.IsFinished, 30, "the failure");
        Assert.True(level.IsFailed);
    }
}
