/*
 * Opens the puzzle of level 138 by tapping the plate and checks the ending that lifts the fence.
 * Solving the board, or calling LevelID138Controller.Complete directly, starts an ending of about
 * two seconds whatever door time is passed. The fence range lives on LevelID161Door and is checked
 * when a controller loads, so one test changes it and then makes a second controller.
 */
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 138, the counting gate, played in the real level scene.</summary>
public class Level138Tests
{
    private const string World = "/Level_id138/World/";

    private static float FenceY(GameLevel g) => g.Host.With(() => g.Find(World + "Gate/Fence").Transform.LocalPosition.Y);

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(6f)]
    public void Whatever_the_door_time_the_ending_takes_two_seconds_and_lifts_the_fence_without_a_door(float doorTime)
    {
        using var g = new GameLevel(138);
        var controller = g.Get<LevelID138Controller>();
        g.Tap(g.PointOf(World + "Plate"));
        g.Seconds(1.3f);
        Assert.True(g.Find("/Level_id138/Puzzle").ActiveSelf);
        g.Host.With(() => controller.Complete(doorTime));
        // A second report while the ending runs changes nothing.
        g.Host.With(() => controller.Complete(doorTime));
        Assert.True(g.Level.disableInput);
        bool doorSound = false;
        // 108 frames are 1.8 s at 60 a second, so the level must still be open here and complete
        // after the further 0.3 s. The sound is sampled after each frame, as a short one could be
        // over by the end.
        for (int i = 0; i < 108; i++) { g.Frames(); doorSound |= g.Playing("Door"); }
        Assert.True(g.Find(World + "Solved").ActiveSelf);
        Assert.False(g.Find("/Level_id138/Puzzle").ActiveSelf);
        Assert.True(g.Playing("DoorClose"));
        Assert.False(g.Level.IsComplete);
        g.Seconds(0.3f);
        Assert.True(g.Level.IsComplete);
        Assert.False(doorSound);
        Assert.Equal(Level138Content.FenceRange.Y, FenceY(g), 3);
    }

    [Fact]
    public void The_solved_board_reports_to_the_gate()
    {
        using var g = new GameLevel(138);
        g.Tap(g.PointOf(World + "Plate"));
        g.Seconds(1.3f);
        for (int r = 0; r < 3; r++)
            for (int c = 0; c < 3; c++)
                if (Level138Content.IsLit(r, c))
                {
                    // Input must still be on before each lit tile is tapped, so a board that
                    // reported early would fail here.
                    Assert.False(g.Level.disableInput);
                    // Tile names put the column first and count rows the other way: r 0, c 1 is
                    // Tile1_2.
                    g.Tap(g.PointOf($"/Level_id138/Puzzle/Board/Tile{c}_{2 - r}"));
                    g.Seconds(0.2f);
                }
        g.Seconds(2.2f);
        Assert.True(g.Level.IsComplete);
        Assert.Equal(Level138Content.FenceRange.Y, FenceY(g), 3);
    }

    [Fact]
    public void A_fence_range_without_width_is_refused_at_load_and_the_gate_still_completes()
    {
        using var g = new GameLevel(138);
        var gate = g.Get<LevelID161Door>();
        var copy = g.Host.With(() =>
        {
            gate.fenceYRange = new Vector2(1.5f, 1.5f);
            // Copied after the range is narrowed to zero width, so the copy meets it when it
            // loads; the controller already in the scene loaded with the earlier range.
            var c = EngineObject.Instantiate(g.Get<LevelID138Controller>().SceneObject, g.Find("/Level_id138").Transform).GetComponent<LevelID138Controller>()!;
            return c;
        });
        g.Frames(2);
        Assert.True(g.Host.With(() => copy.IsFenceRangeRefused));
        Assert.Contains(g.Host.With(() => Engine.Current.Warnings.ToList()), w => w.Contains("fenceYRange"));
        var before = FenceY(g);
        g.Host.With(() => copy.Complete(1f));
        g.Seconds(2.3f);
        Assert.True(g.Level.IsComplete);
        // Compared without tolerance: a refused range must leave the fence exactly where it was.
        Assert.Equal(before, FenceY(g));
    }
}
