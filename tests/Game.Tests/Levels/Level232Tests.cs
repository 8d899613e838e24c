/*
 * Plays the level by tapping tiles in the loaded scene and checks how a solved board ends it. One
 * test works on Level232Content alone: it goes through all lightings of the number board and
 * expects the stored solution to be the single one that meets the targets. The others each build
 * their own GameLevel, call OpenTablet to bring up the board, tap tiles, then step the clock and
 * look at sounds, active objects and level flags. LightSolution taps the tiles IsLit names, so
 * those tests lean on the board test being right.
 */
using Morvane;
using Kestrune.Engine;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 232, the warding tablet, played in the real level scene through the tablet and the board's tiles.</summary>
public class Level232Tests
{
    private const string World = "/Level_id232/World/";

    /// <summary>
    /// Content rows count from the top while tile names count from the bottom, so the row is
    /// flipped: with three rows, r 0 and c 1 give Tile1_2.
    /// </summary>
    private static string TileOf(int r, int c) => $"/Level_id232/Puzzle/Board/Tile{c}_{Level232Content.Numbers.Length - 1 - r}";

    /// <summary>
    /// Answers 1 when the dead figure has no materials, and passes 1 as the fallback otherwise, so
    /// anything below 1 means a fade has begun.
    /// </summary>
    private static float Opacity(CharacterBase c) => c.dead!.mats.Count == 0 ? 1f : c.dead.mats[0].GetFloat(Shaders.MixOpacity, 1f);

    private static void OpenTablet(GameLevel g)
    {
        g.Tap(g.PointOf(World + "Tablet"));
        g.Seconds(1.3f);
        Assert.True(g.Find("/Level_id232/Puzzle").ActiveSelf);
    }

    private static void LightSolution(GameLevel g)
    {
        for (int r = 0; r < Level232Content.Numbers.Length; r++)
            for (int c = 0; c < Level232Content.Numbers[r].Length; c++)
                if (Level232Content.IsLit(r, c))
                {
                    g.Tap(g.PointOf(TileOf(r, c)));
                    g.Seconds(0.2f);
                }
    }

    [Fact]
    public void The_board_has_one_lighting_that_meets_every_target()
    {
        var n = Level232Content.Numbers;
        int h = n.Length, w = n[0].Length, found = 0;
        // Each bit of m is one tile, bit r * w + c: on a board four wide, row 1 and column 2 is
        // bit 6. The int shift needs w * h to stay below 31.
        for (int m = 0; m < 1 << (w * h); m++)
        {
            bool Lit(int r, int c) => (m >> (r * w + c) & 1) == 1;
            bool rows = Enumerable.Range(0, h).All(r => Enumerable.Range(0, w).Where(c => Lit(r, c)).Sum(c => n[r][c]) == Level232Content.RowTargets[r]);
            bool cols = Enumerable.Range(0, w).All(c => Enumerable.Range(0, h).Where(r => Lit(r, c)).Sum(r => n[r][c]) == Level232Content.ColumnTargets[c]);
            if (!rows || !cols) continue;
            found++;
            for (int r = 0; r < h; r++)
                for (int c = 0; c < w; c++)
                    Assert.Equal(Level232Content.IsLit(r, c), Lit(r, c));
        }
        // If no lighting fitted, the loop would end without a single comparison, so this count is
        // what proves a solution exists.
        Assert.Equal(1, found);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Solved_the_skeletons_dissolve_the_heroes_cheer_and_the_picture_ends_it_with_the_special_message_and_no_door(bool withEnemies)
    {
        using var g = new GameLevel(232);
        var controller = g.Get<LevelID232Controller>();
        // Copied before the list may be cleared below, so the skeletons' opacity can still be read
        // once the controller no longer holds them.
        var skeletons = g.Host.With(() => controller.worldEnemys.ToList());
        Assert.Equal(Level232Content.SkeletonX.Length, skeletons.Count);
        if (!withEnemies) g.Host.With(() => controller.worldEnemys.Clear());
        Assert.True(g.Host.With(() => controller.vadar!.sweat!.ActiveSelf));
        OpenTablet(g);
        LightSolution(g);
        Assert.True(g.Level.disableInput);

        // The world comes back after 0.5 s and a 0.5 s cover; then the bones break and fade.
        bool door = false, dead = false;
        // Asked on each frame, because a short sound could start and end between two later checks.
        for (int i = 0; i < 60 * 2; i++) { g.Frames(); door |= g.Playing("Door"); dead |= g.Playing("Crack"); }
        Assert.True(dead);
        Assert.True(g.Find("/Level_id232/World").ActiveSelf);
        Assert.False(g.Find("/Level_id232/Puzzle").ActiveSelf);
        Assert.False(g.Host.With(() => controller.vadar!.sweat!.ActiveSelf));
        if (withEnemies)
            Assert.All(skeletons, s => Assert.True(g.Host.With(() => Opacity(s) < 1f)));
        else
            Assert.All(skeletons, s => Assert.Equal(1f, g.Host.With(() => Opacity(s))));

        // Every wait runs, enemies or none: the level completes 5 s after the last tile, not before.
        for (int i = 0; i < 60 * 2 + 45; i++) { g.Frames(); door |= g.Playing("Door"); }
        // About 4.95 s after the last tap: 0.2 s in LightSolution, 2 s in the first loop and 2.75
        // s in the second. The next 0.4 s carries it past 5 s.
        Assert.False(g.Level.IsComplete);
        g.Seconds(0.4f);
        Assert.True(g.Level.IsComplete);
        Assert.False(door);
        Assert.True(g.Playing("FanfareSpecial"));
        Assert.False(g.Find("/Level_id232/World").ActiveSelf);
        Assert.True(g.Find("/Level_id232/CompleteScene").ActiveSelf);
        var message = g.Host.With(() => UIManager.Instance!.victoryMessage!.Value);
        Assert.Equal(g.Host.With(() => MessageManager.Instance!.GetMessage(LevelID232Controller.CompleteMessageId)), message);
        Assert.StartsWith("The ward's light", message);
    }

    [Fact]
    public void Rows_that_add_up_while_a_column_does_not_leave_the_crypt_shut()
    {
        using var g = new GameLevel(232);
        OpenTablet(g);
        // Row sums met by another choice: top 5+1, middle 1+6, bottom 3+2+5; the columns are off.
        foreach (var (r, c) in new[] { (0, 1), (0, 2), (1, 1), (1, 2), (2, 0), (2, 1), (2, 3) })
        {
            g.Tap(g.PointOf(TileOf(r, c)));
            g.Seconds(0.2f);
        }
        // A solved board locks input at once and has hidden the puzzle about 2.2 s later, so 3 s
        // is long enough to show that no ending began.
        g.Seconds(3f);
        Assert.False(g.Level.IsFinished);
        Assert.False(g.Level.disableInput);
        Assert.True(g.Find("/Level_id232/Puzzle").ActiveSelf);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(4f)]
    public void A_second_report_whatever_its_door_time_runs_no_second_ending(float doorTime)
    {
        using var g = new GameLevel(232);
        var controller = g.Get<LevelID232Controller>();
        OpenTablet(g);
        LightSolution(g);
        g.Seconds(1f);
        // Reported about 1.2 s after the last tile, while the first ending still runs. The 5 s
        // that follow and the 4 s watched below leave room for a late ending at either door time.
        g.Host.With(() => controller.Complete(doorTime));
        g.Seconds(5f);
        Assert.True(g.Level.IsComplete);
        // A second ending would bring the crypt back over the picture and cover the victory screen.
        for (int i = 0; i < 60 * 4; i++)
        {
            g.Frames();
            Assert.False(g.Find("/Level_id232/World").ActiveSelf);
            Assert.True(g.Find("/Level_id232/CompleteScene").ActiveSelf);
            Assert.False(g.Find("/Level_id232/DoorFade/Cover").ActiveSelf);
        }
    }
}
