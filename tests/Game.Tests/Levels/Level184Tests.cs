/*
 * Tests the drill and the boss's heads of level 184, some by play and some by setting the state
 * directly. DrillTheUpperHead slides two panels so that the track leads to heads[1], then waits
 * for the drill to kill it; the tests of the restart and of the emptied cell build on that. The
 * head lookup and the ending are reached by calling the puzzle's own methods, which spares a full
 * run. Puzzle and Drill fetch the two components that share this state.
 */
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 184, the drill on the sliding panels and the boss's heads, played in the real level scene.</summary>
public class Level184Tests
{
    private const string Board = "/Level_id184/World/Board/";

    private static LevelID184BlockTheClock Puzzle(GameLevel g) => g.Get<LevelID184BlockTheClock>();

    private static LevelID184BlockTheClockPlayer Drill(GameLevel g) => g.Get<LevelID184BlockTheClockPlayer>();

    /// <summary>Lays the track to the head above the board and waits until the drill has drilled it.</summary>
    private static void DrillTheUpperHead(GameLevel g)
    {
        // The two taps come in this order with a pause between them, which gives the first panel
        // time to slide before the second is touched.
        g.Tap(g.PointOf(Board + "Panel1_1"));
        g.Seconds(0.3f);
        g.Tap(g.PointOf(Board + "Panel1_0"));
        var heads = g.Host.With(() => Puzzle(g).bossHeads);
        g.Host.RunUntil(() => g.Host.With(() => heads[1].IsDead), 60 * 12, "the drill to reach the upper head");
    }

    [Fact]
    public void The_first_living_head_of_a_cell_is_found_and_dead_heads_are_passed_over()
    {
        using var g = new GameLevel(184);
        var puzzle = Puzzle(g);
        g.Host.With(() =>
        {
            var heads = puzzle.bossHeads;
            var cell = heads[0].Pos;
            // Both heads are put in one cell so that the lookup has a choice. It must give
            // heads[0] first, then heads[1] once the first is dead, and null when neither lives.
            heads[1].Pos = cell;
            Assert.Same(heads[0], puzzle.GetBossHead(cell));
            heads[0].Dead();
            Assert.Same(heads[1], puzzle.GetBossHead(cell));
            heads[1].Dead();
            Assert.Null(puzzle.GetBossHead(cell));
            Assert.Null(puzzle.GetBossHead(new Vector2Int(0, 0)));
            return 0;
        });
    }

    [Fact]
    public void After_a_head_the_drill_starts_over_at_normal_speed_with_the_panels_as_they_lie()
    {
        using var g = new GameLevel(184);
        var drill = Drill(g);
        // Fast running is switched on first; otherwise the drop back to normal speed after the
        // head could not be seen.
        g.Tap(g.PointOf("/Level_id184/World/FFButton"));
        Assert.Equal(g.Host.With(() => drill.ffSpeed), g.Host.With(() => drill.currentSpeed));
        var start = g.Host.With(() => drill.startPoint);
        DrillTheUpperHead(g);
        Assert.True(g.Host.With(() => drill.isGoaled));
        // The name of the panel in cell (2, 1) is noted before the restart and compared after it,
        // so panels put back to their first layout would show. An empty cell gives null and must
        // stay empty.
        var moved = g.Host.With(() => Puzzle(g).GetPanel(new Vector2Int(2, 1))?.SceneObject.Name);
        g.Seconds(1.4f);
        Assert.False(g.Host.With(() => drill.isGoaled));
        Assert.Same(start, g.Host.With(() => drill.currentPoint));
        // The button still shows fast, the drill runs at its normal speed.
        Assert.True(g.Host.With(() => g.Find("/Level_id184/World/FFButton/On").ActiveSelf));
        Assert.Equal(g.Host.With(() => drill.speed), g.Host.With(() => drill.currentSpeed));
        Assert.Equal(moved, g.Host.With(() => Puzzle(g).GetPanel(new Vector2Int(2, 1))?.SceneObject.Name));
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void A_track_into_the_cell_of_a_head_already_drilled_wrecks_the_drill()
    {
        using var g = new GameLevel(184);
        DrillTheUpperHead(g);
        // The same track again: the head it leads to is gone, and the cell is empty.
        g.Host.RunUntil(() => g.Level.IsFinished, 60 * 14, "the drill to run the same track again");
        Assert.True(g.Level.IsFailed);
        Assert.False(g.Level.IsComplete);
    }

    [Fact]
    public void The_last_head_ends_the_level_without_a_fade_or_a_restart()
    {
        using var g = new GameLevel(184);
        var puzzle = Puzzle(g);
        var drill = Drill(g);
        g.Host.With(() =>
        {
            // Killing heads[1] by hand makes heads[0] the last one. The goal flag is set as it
            // stands when a drill has arrived, and DefeatBossHead then takes the path for the
            // final head.
            puzzle.bossHeads[1].Dead();
            drill.isGoaled = true;
            puzzle.DefeatBossHead(puzzle.bossHeads[0]);
            return 0;
        });
        // The cover is checked on each of 90 frames, 1.5 seconds, because a short fade could slip
        // between two distant checks. After an earlier head the restart is over within 1.4
        // seconds.
        for (int i = 0; i < 90; i++)
        {
            g.Frames(1);
            Assert.False(g.Find("/Level_id184/RestartFade/Cover").ActiveSelf);
        }
        // A restart would have cleared the flag.
        Assert.True(g.Host.With(() => drill.isGoaled));
        g.Host.RunUntil(() => g.Level.IsComplete, 60 * 4, "the closing picture");
        Assert.True(g.Find("/Level_id184/CompleteScene").ActiveSelf);
    }
}
