using Morvane;
using Morvane.Content;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 261, the cellar's double lock, played in the real level scene: the plate, the sum board behind the
/// door and the two-step opening that ends on the closing picture.</summary>
public class Level261Tests
{
    private const string Root = "/Level_id261";

    private static void OpenBoard(GameLevel g)
    {
        g.Tap(g.PointOf(Root + "/World/Plate"));
        var level = g.Level;
        g.Host.RunUntil(() => g.Host.With(() => g.Find(Root + "/Puzzle").ActiveSelf && !level.disableInput), 200, "the board");
    }

    /// <summary>Taps the tiles lit in <paramref name="rows"/> (top row first, "#" lit).</summary>
    private static void Light(GameLevel g, string rows)
    {
        var r = rows.Split('/');
        for (int row = 0; row < r.Length; row++)
            for (int x = 0; x < r[row].Length; x++)
                if (r[row][x] == '#')
                {
                    g.Tap(g.PointOf($"{Root}/Puzzle/Board/Tile{x}_{r.Length - 1 - row}"));
                    g.Seconds(0.2f);
                }
    }

    [Theory]
    [InlineData("#.#/.##/##.", true)]
    [InlineData("#.#/.##/#..", false)]
    [InlineData("###/###/###", false)]
    [InlineData("..#/##./.##", false)]
    public void Only_the_board_s_one_lighting_opens_the_door(string rows, bool opens)
    {
        using var g = new GameLevel(Level261Content.Id);
        OpenBoard(g);
        Light(g, rows);
        g.Seconds(7f);
        Assert.Equal(opens, g.Level.IsComplete);
        Assert.False(g.Level.IsFailed);
        Assert.Equal(opens, g.Host.With(() => g.Find(Root + "/CompleteScene").ActiveSelf));
        Assert.Equal(!opens, g.Host.With(() => g.Find(Root + "/Puzzle").ActiveSelf));
    }

    [Fact]
    public void The_door_opens_in_two_steps_a_second_apart_then_the_closing_picture_ends_the_level()
    {
        using var g = new GameLevel(Level261Content.Id);
        OpenBoard(g);
        Light(g, "#.#/.##/#..");
        g.Tap(g.PointOf($"{Root}/Puzzle/Board/Tile1_0"));
        var open = g.Find(Root + "/World/Door/Open");
        var picture = g.Find(Root + "/CompleteScene");
        int frame = 0, opened = -1, bolt2 = -1, shown = -1;
        bool openAtBolt2 = false;
        var level = g.Level;
        while (!level.IsFinished && frame < 900)
        {
            g.Frames();
            frame++;
            if (opened < 0 && g.Playing("Unlock")) opened = frame;
            if (bolt2 < 0 && g.Playing("OpenDoor"))
            {
                bolt2 = frame;
                openAtBolt2 = g.Host.With(() => open.ActiveSelf);
            }
            if (shown < 0 && g.Host.With(() => picture.ActiveSelf)) shown = frame;
        }
        Assert.True(level.IsComplete);
        Assert.True(opened > 0 && bolt2 > 0 && shown > 0, $"open {opened}, second bolt {bolt2}, picture {shown}");
        // The music stops and the view is back on the door (input off) before the door moves.
        Assert.InRange(opened, 80, 100);
        Assert.InRange(bolt2 - opened, 58, 62);
        // The closing picture's own fade (0.8 s) starts a second after the second bolt.
        Assert.InRange(shown - bolt2, 60 + 46, 60 + 50);
        Assert.True(openAtBolt2, "the door was still shut at the second bolt");
        Assert.False(g.Host.With(() => g.Find(Root + "/World").ActiveSelf));
    }
}
