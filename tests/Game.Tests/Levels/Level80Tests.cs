using Morvane;
using Platform;
using Quillmarsh;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Levels 80 and 81, the tentacle mazes, in their real scenes: the way back closed by tentacles, the
/// lizardman, the goal, and level 81's locked door.</summary>
public class Level80Tests
{
    private static readonly Dictionary<char, Vector3> Step = new()
    {
        ['R'] = new(0.8f, 0, 0), ['L'] = new(-0.8f, 0, 0), ['U'] = new(0, 0.8f, 0), ['D'] = new(0, -0.8f, 0),
    };

    private static GameLevel Start(int id)
    {
        var g = new GameLevel(id);
        g.Seconds(1.5f);
        return g;
    }

    /// <summary>Swipes the hero one cell per letter, letting each step play out.</summary>
    private static void Walk(GameLevel g, LevelID80OneStrokeMaze maze, string moves)
    {
        foreach (var m in moves)
        {
            var at = g.Host.With(() => maze.zizo!.Transform.Position);
            g.Drag(at, at + Step[m], 6);
            g.Seconds(0.7f);
        }
    }

    private static Vector2Int Pos(GameLevel g, LevelID80OneStrokeMaze maze) => g.Host.With(() => maze.zizo!.Pos);

    [Theory]
    // Straight back onto the stone just left.
    [InlineData(80, "RL", 0, 0)]
    // Round a loop and onto the first stone left.
    [InlineData(80, "RRUULLUURRDD", 2, 2)]
    [InlineData(81, "RRUULLDD", 0, 0)]
    // Off level 81's goal stone, which the locked door did not take, and back onto it.
    [InlineData(81, "RRUUUURRDU", 4, 4)]
    public void Stepping_onto_any_stone_left_behind_turns_Zizo_to_stone_there(int id, string moves, int x, int y)
    {
        using var g = Start(id);
        var maze = g.Get<LevelID80OneStrokeMaze>();
        string before = moves[..^1];
        Walk(g, maze, before);
        Assert.False(g.Level.IsFinished);
        // Every stone he left is still there, with its tentacles up and counted as a trap on it.
        var left = g.Host.With(() => maze.cells.OfType<LevelID80OneStrokeMazeCell>().Where(c => c.tentacles!.SceneObject.ActiveSelf).ToList());
        Assert.Equal(before.Length, left.Count);
        Assert.All(left, c => Assert.False(c.IsDead));
        Assert.All(left, c => Assert.Contains(c.tentacles!, maze.items));
        Walk(g, maze, moves[^1..]);
        Assert.Equal(new Vector2Int(x, y), Pos(g, maze));
        var stone = maze.zizoStone!;
        Assert.True(g.Host.With(() => stone.SceneObject.ActiveSelf && stone.Pos == new Vector2Int(x, y)));
        Assert.Equal(g.Host.With(() => maze.GridToPoint(new Vector2Int(x, y))), g.Host.With(() => stone.Transform.LocalPosition));
        Assert.Equal(g.Host.With(() => maze.zizo!.Transform.LocalRotation), g.Host.With(() => stone.Transform.LocalRotation));
        Assert.True(g.Host.With(() => maze.GetItem(new Vector2Int(x, y), OneStrokeMazeCommon.Type.Trap)!.dead!.SceneObject.ActiveSelf == false
            || maze.GetItem(new Vector2Int(x, y), OneStrokeMazeCommon.Type.Trap)!.dead!.mats.All(m => m.GetFloat("_MixOpacity", 1f) < 0.05f)));
        Assert.True(g.Level.disableInput);
        g.Seconds(0.5f);
        Assert.True(g.Level.IsFailed);
        Assert.False(g.Level.IsComplete);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_lizardman_kills_Zizo_without_a_sword_and_falls_to_one(bool armed)
    {
        using var g = Start(80);
        var maze = g.Get<LevelID80OneStrokeMaze>();
        var enemy = g.Host.With(() => maze.items.OfType<OneStrokeMazeEnemy>().Single());
        Walk(g, maze, armed ? "RRRRUULLUU" : "RRUUUU");
        Assert.Equal(armed, g.Host.With(() => maze.zizo!.HasSword));
        Walk(g, maze, "R");
        if (armed)
        {
            // A blow from the next stone: Zizo stays where he is and the sword is spent.
            Assert.True(g.Host.With(() => enemy.IsDead));
            Assert.False(g.Host.With(() => maze.zizo!.HasSword));
            Assert.Equal(new Vector2Int(2, 4), Pos(g, maze));
            Assert.False(g.Level.IsFinished);
            return;
        }
        Assert.False(g.Host.With(() => enemy.IsDead));
        Assert.True(g.Level.disableInput);
        g.Seconds(0.5f);
        Assert.True(g.Level.IsFailed);
    }

    [Fact]
    public void On_the_goal_stone_Zizo_walks_into_the_door_and_the_level_is_won_once()
    {
        using var g = Start(80);
        var maze = g.Get<LevelID80OneStrokeMaze>();
        Walk(g, maze, "RRRRUULLUURRR");
        Assert.Equal(maze.GoalPos, Pos(g, maze));
        Assert.Equal(g.Host.With(() => maze.door!.Position.X), g.Host.With(() => maze.zizo!.Transform.Position.X), 3);
        g.Seconds(1f);
        Assert.True(g.Level.IsComplete);
        Assert.False(g.Level.IsFailed);
    }

    [Fact]
    public void Level_81s_door_wants_the_key_first_and_the_maze_goes_on_until_then()
    {
        using var g = Start(81);
        var maze = g.Get<LevelID81OneStrokeMaze>();
        Walk(g, maze, "RRUUUURR");
        Assert.Equal(maze.GoalPos, Pos(g, maze));
        g.Seconds(1.5f);
        Assert.False(g.Level.IsFinished);
        Assert.False(g.Level.disableInput);
        Assert.False(maze.isDoorUnlocked);
        // With the key the padlock melts and the goal completes.
        using var g2 = Start(81);
        var maze2 = g2.Get<LevelID81OneStrokeMaze>();
        Walk(g2, maze2, "UUUUUU");
        Assert.True(maze2.isDoorUnlocked);
        g2.Seconds(1.2f);
        Assert.True(g2.Host.With(() => !maze2.doorDead!.SceneObject.ActiveSelf || maze2.doorDead.mats.All(m => m.GetFloat("_MixOpacity", 1f) < 0.05f)));
        Walk(g2, maze2, "RDRR");
        Assert.False(g2.Level.IsFinished);
        Walk(g2, maze2, "R");
        g2.Seconds(1.2f);
        Assert.True(g2.Level.IsComplete);
    }
}
