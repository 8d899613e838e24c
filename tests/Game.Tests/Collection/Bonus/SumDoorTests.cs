/*
 * Checks the counting-stones puzzle as part of a level, where a tap on the plate swaps World for
 * Puzzle and a solved board swaps them back. Taps go through the level's input, while the puzzle's
 * state is read inside host calls. One test follows the winning path and its timing; the other
 * covers history, pin mode and undo on an unsolved board.
 */
using Game.Tests.Levels;
using Morvane;
using Morvane.Checks;
using Platform;
using Xunit;

namespace Game.Tests.Collection.Bonus;

/// <summary>The counting stones from a stored stage behind a door in a level scene (check level 9187).</summary>
public class SumDoorTests
{
    private const string Root = "/Level_id9187/";

    /// <summary>The tiles of the stored stage's one way to light every target, bottom row first.</summary>
    private static readonly int[] Solution = { 0, 4, 5, 8 };

    private static SumPuzzleWithData Board(GameLevel g) => g.Get<SumPuzzleWithData>();

    private static void Open(GameLevel g)
    {
        g.Tap(g.PointOf(Root + "World/Plate"));
        // The swap takes time, and the callers need the puzzle active before they tap a tile.
        g.Seconds(1.3f);
    }

    private static void TapTile(GameLevel g, int i) => g.Tap(g.Host.With(() => Board(g).tiles[i].Transform.Position));

    [Fact]
    public void The_board_is_built_from_its_record_behind_the_door_and_the_level_ends_two_seconds_after_the_last_stone_with_both_cheering()
    {
        using var g = new GameLevel(SumDoorCheck.Id);
        Assert.Equal(9, g.Host.With(() => Board(g).tiles.Count));
        Assert.False(g.Find(Root + "Puzzle").ActiveSelf);
        Open(g);
        Assert.True(g.Find(Root + "Puzzle").ActiveSelf);
        Assert.False(g.Find(Root + "World").ActiveSelf);
        foreach (var i in Solution) TapTile(g, i);
        Assert.True(g.Level.disableInput);
        // The checks at 1.8 and 2.2 seconds bracket the two-second delay.
        g.Seconds(1.8f);
        Assert.False(g.Level.IsComplete);
        Assert.True(g.Find(Root + "World").ActiveSelf);
        Assert.False(g.Find(Root + "Puzzle").ActiveSelf);
        foreach (var who in new[] { "World/Zizo", "World/Vurarazev" })
            Assert.True(g.Host.With(() => g.Find(Root + who).GetComponent<ClipPlayer>()!.IsStatePlaying("Joy")), who);
        g.Seconds(0.4f);
        Assert.True(g.Level.IsComplete);
    }

    [Fact]
    public void Without_a_menu_bar_each_switch_is_still_recorded_and_in_pin_mode_a_tap_only_pins()
    {
        using var g = new GameLevel(SumDoorCheck.Id);
        Open(g);
        // The opening board is the first history entry, so two switches make three.
        Assert.Equal(1, g.Host.With(() => Board(g).historyIndex));
        TapTile(g, 0);
        TapTile(g, 1);
        Assert.Equal(3, g.Host.With(() => Board(g).history.Count));
        Assert.True(g.Find(Root + "Puzzle/PinCanvas/PinToggle").ActiveSelf);
        g.Host.With(() => Board(g).OnPressPinButton(true));
        TapTile(g, 4);
        Assert.True(g.Host.With(() => Board(g).tiles[4].isPinned));
        Assert.False(g.Host.With(() => Board(g).tiles[4].IsOn));
        Assert.Equal(3, g.Host.With(() => Board(g).history.Count));
        // Out of pin mode the pinned stone cannot be switched.
        g.Host.With(() => Board(g).OnPressPinButton(false));
        TapTile(g, 4);
        Assert.False(g.Host.With(() => Board(g).tiles[4].IsOn));
        // Undo takes back the last recorded switch, tile 1. The pin on tile 4 came later but made
        // no entry, and tile 0 stays on.
        g.Host.With(() => Board(g).Undo());
        Assert.False(g.Host.With(() => Board(g).tiles[1].IsOn));
        Assert.True(g.Host.With(() => Board(g).tiles[0].IsOn));
    }
}
