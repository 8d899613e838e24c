/*
 * Plays level 285 by tapping the door to bring up the puzzle and then tapping its stones, and
 * compares the puzzle with its copy in the world. OpenDoor has to come before any stone is tapped.
 * Solve plays the full list of taps, while one test leaves out the last to show that nothing is
 * then set off. The solved test follows a timeline: input locks, the world returns, the copy
 * glows, copy and door fade, and only then does the level complete.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 285, the sleeping door, played with the finger in the real level scene.</summary>
public class Level285Tests
{
    private const string Board = "/Level_id285/Puzzle/Board/";

    /// <summary>The taps that wake every stone from the seeded start, in the order the won script plays them.</summary>
    private static readonly string[] Solution = { "0_2", "0_2", "1_2", "1_2", "1_2", "2_2", "2_2", "2_2", "0_0", "0_0" };

    private static void OpenDoor(GameLevel g)
    {
        g.Seconds(0.5f);
        g.Tap(g.PointOf("/Level_id285/World/Door"));
        g.Seconds(1.3f);
        Assert.True(g.Find("/Level_id285/Puzzle").ActiveSelf);
    }

    private static void Solve(GameLevel g)
    {
        foreach (var s in Solution)
        {
            g.Tap(g.PointOf(Board + "Stone" + s));
            g.Seconds(0.2f);
        }
    }

    /// <summary>
    /// Reads the first material only. With no materials the result is 1, fully opaque, so an object
    /// that has not begun to fade compares as 1.
    /// </summary>
    private static float Opacity(NoiseDead d) => d.mats.Count == 0 ? 1f : d.mats[0].GetFloat(Shaders.MixOpacity, 1f);

    [Fact]
    public void The_copy_in_the_door_starts_in_the_puzzles_turns_with_its_eyes_shut()
    {
        using var g = new GameLevel(Level285Content.Id);
        OpenDoor(g);
        var copy = g.Get<RotationPuzzleInWorld>();
        var puzzle = g.Get<RotationPuzzle>();
        Assert.Equal(9, g.Host.With(() => copy.pieces.Count));
        foreach (var p in g.Host.With(() => copy.pieces.ToArray()))
        {
            // Pieces are matched by Pos and not by their order in the two lists.
            Assert.Equal(g.Host.With(() => puzzle.GetPiece(p.Pos)!.rot), p.rot);
            Assert.False(g.Host.With(() => p.eye!.ActiveSelf));
        }
        // At least one stone must start out wrong, or there would be nothing to solve.
        Assert.False(g.Host.With(() => puzzle.pieces.All(p => p.IsComplete)));
    }

    [Fact]
    public void Stones_left_asleep_keep_the_door_shut()
    {
        using var g = new GameLevel(Level285Content.Id);
        OpenDoor(g);
        // Nine of the ten taps: the second one on 0_0 is missing.
        foreach (var s in Solution.Take(Solution.Length - 1))
        {
            g.Tap(g.PointOf(Board + "Stone" + s));
            g.Seconds(0.2f);
        }
        // A solved puzzle locks input at once and is hidden within 1.6 s, so after 3 s any such
        // ending would have shown.
        g.Seconds(3f);
        Assert.False(g.Level.IsFinished);
        Assert.False(g.Level.disableInput);
        Assert.True(g.Find("/Level_id285/Puzzle").ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Solved_the_copy_wakes_glows_and_crumbles_with_the_door_before_the_level_ends(bool ownVictory)
    {
        using var g = new GameLevel(Level285Content.Id);
        var controller = g.Get<LevelID285Controller>();
        // Set before play begins. The checks differ by this flag only at the end, in the fanfare
        // and the message.
        g.Host.With(() => controller.IsLevelID285 = ownVictory);
        OpenDoor(g);
        Solve(g);
        Assert.True(g.Level.disableInput);
        // 0.5 s, then the cover falls and lifts again over the world.
        g.Seconds(1.5f + 0.1f);
        Assert.True(g.Find("/Level_id285/World").ActiveSelf);
        Assert.False(g.Find("/Level_id285/Puzzle").ActiveSelf);
        var copy = g.Get<RotationPuzzleInWorld>();
        var puzzle = g.Get<RotationPuzzle>();
        foreach (var p in g.Host.With(() => copy.pieces.ToArray()))
        {
            Assert.Equal(g.Host.With(() => puzzle.GetPiece(p.Pos)!.rot), p.rot);
            Assert.True(g.Host.With(() => p.eye!.ActiveSelf));
        }
        Assert.True(g.Find("/Level_id285/World/PuzzleInWorldFlash").ActiveSelf);
        Assert.True(g.Find("/Level_id285/World/PuzzleInWorld").ActiveSelf);
        // The flash is already on while the door is still fully opaque: the fade must not start
        // before the glow.
        Assert.Equal(1f, g.Host.With(() => Opacity(controller.doorDead!)));

        // The glow takes its second, then copy and door go together; the door's own opening never plays.
        bool doorSound = false;
        // The sound is polled on every frame and remembered, so it counts even if it has stopped
        // by the end of the loop.
        for (int i = 0; i < 60; i++) { g.Frames(); doorSound |= g.Playing("Door"); }
        Assert.True(doorSound);
        Assert.False(g.Find("/Level_id285/World/PuzzleInWorld").ActiveSelf);
        g.Seconds(1f);
        // Both fades must be under way together while the level is still not complete.
        Assert.True(g.Host.With(() => Opacity(controller.doorDead!)) < 0.9f);
        Assert.True(g.Host.With(() => Opacity(controller.puzzleInWorldDead!)) < 0.9f);
        Assert.False(g.Level.IsComplete);
        g.Seconds(1.1f);
        Assert.True(g.Level.IsComplete);
        var message = g.Host.With(() => UIManager.Instance!.victoryMessage!.Value);
        if (ownVictory)
        {
            Assert.True(g.Playing("FanfareSpecial"));
            Assert.Equal(g.Host.With(() => MessageManager.Instance!.GetMessage(LevelID285Controller.CompleteMessageId)), message);
            // Checks the wording itself, since the comparison above would also hold if the lookup
            // gave a wrong text.
            Assert.StartsWith("Every stone is awake", message);
        }
        else
        {
            Assert.True(g.Playing("Fanfare"));
            Assert.False(g.Playing("FanfareSpecial"));
            // The plain victory screen: no message of its own.
            Assert.Equal("", message);
        }
    }
}
