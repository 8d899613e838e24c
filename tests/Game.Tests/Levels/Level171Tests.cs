/*
 * Walks Zave through the dark maze by swiping a stick and checks what a bump and the goal do. Walk
 * turns a string such as "UUR" into one Push per letter, and each Push waits for its step to end
 * before the next begins. Positions are grid cells read from the maze itself, so a blocked move
 * shows as an unchanged cell.
 */
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 171, Zave's dark maze, played in the real level scene.</summary>
public class Level171Tests
{
    private static readonly Vector3 StickAt = new(0, -5.6f, 0);

    /// <summary>One push of the stick, as a swipe of one unit, and the rest of the step.</summary>
    private static void Push(GameLevel g, char dir)
    {
        // U, D and L are matched by name and every other letter falls through to right, so a
        // mistyped move walks right without an error.
        var d = dir switch { 'U' => new Vector3(0, 1, 0), 'D' => new Vector3(0, -1, 0), 'L' => new Vector3(-1, 0, 0), _ => new Vector3(1, 0, 0) };
        g.Drag(StickAt, StickAt + d, 6);
        g.Seconds(0.25f);
    }

    private static void Walk(GameLevel g, string moves)
    {
        foreach (char m in moves) Push(g, m);
    }

    private static Vector2Int ZavePos(GameLevel g) => g.Host.With(() => g.Get<LevelID171SimpleMaze>().player!.Pos);

    /// <summary>
    /// Single throws when the maze holds no object of this type or more than one, so the lookup
    /// also demands exactly one.
    /// </summary>
    private static Vector2Int PosOf(GameLevel g, SimpleMazeObject.Type type)
        => g.Host.With(() => g.Get<LevelID171SimpleMaze>().objects.Single(o => o.type == type).Pos);

    [Fact]
    public void The_first_bump_lights_the_Pegasus_and_turns_up_the_coin_and_holds_Zave_for_half_a_second()
    {
        using var g = new GameLevel(171);
        var maze = g.Get<LevelID171SimpleMaze>();
        int coins = g.Coins;
        g.Seconds(0.5f);
        Walk(g, "UURUURR");
        var before = ZavePos(g);
        // The eighth move is the bump. It uses Drag directly because Push would wait another 0.25
        // seconds and spoil the count of held frames.
        g.Drag(StickAt, StickAt + new Vector3(1, 0, 0), 6);
        Assert.True(g.Host.With(() => maze.isPegasusFound));
        Assert.Equal(Color.White, g.Host.With(() => maze.pegasusSprite!.Color));
        int held = 0;
        // The limit of 60 ends the loop if the hold is not lifted; the range check then fails on
        // it.
        while (g.Host.With(() => maze.isMoving) && held < 60)
        {
            g.Frames();
            held++;
        }
        // Half a second is 30 frames at 60 a second; the lower bound leaves room for frames that
        // pass before counting starts.
        Assert.InRange(held, 25, 31);
        Assert.Equal(before, ZavePos(g));
        Assert.Equal(coins + 1, g.Coins);
    }

    [Fact]
    public void A_second_bump_neither_moves_Zave_nor_plays_anything_again()
    {
        using var g = new GameLevel(171);
        var maze = g.Get<LevelID171SimpleMaze>();
        int coins = g.Coins;
        g.Seconds(0.5f);
        Walk(g, "UURUURRR");
        // Lets the first bump's hold and sound run out, so that "Surprise" playing later could
        // come from the second bump alone.
        g.Seconds(2f);
        var before = ZavePos(g);
        Push(g, 'R');
        Assert.Equal(before, ZavePos(g));
        Assert.NotEqual(PosOf(g, SimpleMazeObject.Type.EventTarget), ZavePos(g));
        Assert.False(g.Playing("Surprise"));
        Assert.False(g.Host.With(() => maze.isMoving));
        Assert.Equal(coins + 1, g.Coins);
        // And she walks on at once.
        Push(g, 'L');
        Assert.Equal(before + new Vector2Int(-1, 0), ZavePos(g));
    }

    [Fact]
    public void The_goal_lights_Zizo_ends_on_the_closing_picture_and_Zave_never_steps_into_it()
    {
        using var g = new GameLevel(171);
        var maze = g.Get<LevelID171SimpleMaze>();
        int coins = g.Coins;
        g.Seconds(0.5f);
        // Twelve moves end beside the goal; the thirteenth, to the left, is the one that reaches
        // for it.
        Walk(g, "UURUULUURRUUL");
        var before = ZavePos(g);
        Push(g, 'L');
        Assert.True(g.Host.With(() => maze.isFinished));
        Assert.True(g.Level.disableInput);
        Assert.True(g.Host.With(() => maze.zizoSprite!.SceneObject.GetComponentsInChildren<SpriteRenderer>(true).All(r => r.Color == Color.White)));
        Push(g, 'R');
        Assert.Equal(before, ZavePos(g));
        Assert.NotEqual(PosOf(g, SimpleMazeObject.Type.Goal), ZavePos(g));
        g.Host.RunUntil(() => g.Level.IsComplete, 240, "the closing picture");
        Assert.True(g.Find("/Level_id171/CompleteScene").ActiveSelf);
        Assert.False(g.Find("/Level_id171/World").ActiveSelf);
        // This route does not bump into the event target, so no coin may be added.
        Assert.Equal(coins, g.Coins);
    }
}
