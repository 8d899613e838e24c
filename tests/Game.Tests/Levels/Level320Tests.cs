/*
 * Drives level 320 with taps and drags and checks both outcomes of its sliding-tile lock. Each
 * test builds the level and calls OpenLock before touching a tile, then moves tiles through Slide.
 * One plays the whole Solution and watches the ending frame by frame; the other leaves the tiles
 * unsolved and expects the puzzle to stay open and take input.
 */
using Morvane;
using Kestrune.Engine;
using Morvane.Content;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 320, the sealed door, played in the real level scene: the lock behind the lectern, and the ending
/// that melts the door instead of swinging it open.</summary>
public class Level320Tests
{
    private const string Root = "/Level_id320";
    private const float Tile = Level320Content.Tile;

    private static readonly (int Tile, float Dx, float Dy)[] Solution =
    {
        (2, Tile, 0), (4, 0, -Tile), (1, -Tile, 0), (2, 0, Tile), (5, -Tile, 0), (6, 0, Tile),
    };

    private static void OpenLock(GameLevel g)
    {
        g.Tap(g.PointOf(Root + "/World/Lectern"));
        var level = g.Level;
        // Waits for the puzzle and for input, so that the first slide is not made while
        // disableInput is still set.
        g.Host.RunUntil(() => g.Host.With(() => g.Find(Root + "/Puzzle").ActiveSelf && !level.disableInput), 200, "the lock");
    }

    private static void Slide(GameLevel g, int tile, float dx, float dy)
    {
        // Looked up afresh for each slide, because tile 2 moves twice in Solution and its second
        // drag must start where the first left it.
        var from = g.PointOf($"{Root}/Puzzle/Tile{tile}");
        g.Drag(from, from + new Platform.Vector3(dx, dy, 0));
        g.Seconds(0.5f);
    }

    [Fact]
    public void The_solved_lock_melts_the_door_with_input_off_throughout_and_ends_on_the_gallery_with_its_own_message()
    {
        using var g = new GameLevel(Level320Content.Id);
        OpenLock(g);
        // The last slide is made by hand below, because the half-second wait in Slide would skip
        // the first frames of the ending.
        foreach (var (tile, dx, dy) in Solution[..^1]) Slide(g, tile, dx, dy);
        var level = g.Level;
        Assert.False(level.IsFinished);
        var last = Solution[^1];
        var from = g.PointOf($"{Root}/Puzzle/Tile{last.Tile}");
        g.Drag(from, from + new Platform.Vector3(last.Dx, last.Dy, 0));
        bool inputOn = false, doorHeard = false, worldBack = false, cheered = false;
        // Runs up to 360 frames. The flags are or-ed, so one frame is enough: a single frame with
        // input on fails the test.
        for (int i = 0; i < 60 * 6 && !level.IsComplete; i++)
        {
            g.Frames();
            inputOn |= !level.disableInput;
            doorHeard |= g.Playing("Door");
            worldBack |= g.Host.With(() => g.Find(Root + "/World").ActiveSelf);
            cheered |= g.Host.With(() => g.Find(Root + "/World/Zave").GetComponent<CharacterBase>()!.anim!.anim!.IsStatePlaying("Win"));
        }
        Assert.True(level.IsComplete);
        Assert.False(inputOn);
        Assert.True(doorHeard);
        Assert.True(worldBack);
        Assert.True(cheered);
        Assert.True(g.Find(Root + "/CompleteScene").ActiveSelf);
        Assert.False(g.Find(Root + "/World").ActiveSelf);
        Assert.True(g.Playing("FanfareSpecial"));
        var message = g.Host.With(() => UIManager.Instance!.victoryMessage!.Value);
        Assert.Equal(g.Host.With(() => MessageManager.Instance!.GetMessage(Level320Content.CompleteMessageId)), message);
        // Pins the wording too, since the comparison above would also hold if both sides were the
        // same wrong text.
        Assert.StartsWith("The seal is broken", message);
    }

    [Fact]
    public void A_lock_with_some_tiles_still_astray_keeps_the_door_shut()
    {
        using var g = new GameLevel(Level320Content.Id);
        OpenLock(g);
        // The first slide a newcomer tries: the gem into the hole beside it, then back again.
        Slide(g, 2, Tile, 0);
        Slide(g, 2, -Tile, 0);
        Slide(g, 5, -Tile, 0);
        g.Seconds(2f);
        Assert.False(g.Level.IsFinished);
        Assert.True(g.Find(Root + "/Puzzle").ActiveSelf);
        Assert.False(g.Level.disableInput);
    }
}
