using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 296, the sun gate, played in the real level scene: the square of symbols behind the door, the
/// door's yellow glow on the way back and the world's glide in towards the doorway.</summary>
public class Level296Tests
{
    private const string Root = "/Level_id296";

    private static void OpenSquare(GameLevel g)
    {
        g.Tap(g.PointOf(Root + "/World/Plate"));
        var level = g.Level;
        g.Host.RunUntil(() => g.Host.With(() => g.Find(Root + "/Puzzle").ActiveSelf && !level.disableInput), 200, "the square");
    }

    private static Vector3 Cell(int x, int row) =>
        new Vector3(Level296Content.BoardX, Level296Content.BoardY, 0) + BoardGrid.CellPoint(4, 4, Level296Content.Tile, x, 3 - row);

    /// <summary>Fills the empty squares from <paramref name="rows"/> (top row first, one symbol digit per square) as a
    /// player does: each time a loose tile lying uncovered on the heap is dragged to a square its symbol still wants.</summary>
    private static void Fill(GameLevel g, string[] rows)
    {
        var wanted = new List<(int Symbol, Vector3 At)>();
        for (int row = 0; row < 4; row++)
            for (int x = 0; x < 4; x++)
                if (Level296Content.Givens[row][x] == '.') wanted.Add((rows[row][x] - '0', Cell(x, row)));
        while (wanted.Count > 0)
        {
            var (from, symbol) = g.Host.With(() =>
            {
                var board = g.Find(Root + "/Puzzle/Board").GetComponent<FiveTilePuzzle>()!;
                var loose = board.tiles.Where(t => t.SceneObject.Name.StartsWith("Loose") && !board.IsInBoard(t.Pos)).ToList();
                int Order(FiveTilePuzzleTile t) => t.GetComponentsInChildren<SpriteRenderer>(false).Max(r => r.SortingOrder);
                bool Covered(FiveTilePuzzleTile t) => loose.Any(o => o != t && Order(o) > Order(t)
                    && o.GetComponent<Collider2D>()!.Bounds.Contains(t.GetComponent<Collider2D>()!.Bounds.Center));
                var pick = loose.First(t => !Covered(t) && wanted.Any(w => w.Symbol == t.id));
                return (pick.GetComponent<Collider2D>()!.Bounds.Center, pick.id);
            });
            var target = wanted.First(w => w.Symbol == symbol);
            wanted.Remove(target);
            g.Drag(from, target.At);
            g.Seconds(0.1f);
        }
    }

    private static string[] Swapped(int row, int a, int b)
    {
        var rows = Level296Content.Solution.ToArray();
        var c = rows[row].ToCharArray();
        (c[a], c[b]) = (c[b], c[a]);
        rows[row] = new string(c);
        return rows;
    }

    public static TheoryData<string, string[]> WrongFillings => new()
    {
        // Two loose symbols of the top row swapped: each still once in its row, twice in its columns.
        { "top row swapped", Swapped(0, 0, 1) },
        { "bottom row swapped", Swapped(3, 0, 3) },
    };

    [Theory]
    [MemberData(nameof(WrongFillings))]
    public void A_square_with_a_repeat_keeps_the_door_shut_and_its_tiles_can_be_moved_again(string name, string[] rows)
    {
        using var g = new GameLevel(Level296Content.Id, seed: 1);
        OpenSquare(g);
        Fill(g, rows);
        g.Seconds(3f);
        Assert.False(g.Level.IsFinished, name);
        Assert.True(g.Find(Root + "/Puzzle").ActiveSelf, name);
        Assert.False(g.Level.disableInput, name);
    }

    [Fact]
    public void The_solved_square_turns_the_door_yellow_then_the_world_glides_in_for_two_seconds_before_the_level_ends()
    {
        using var g = new GameLevel(Level296Content.Id, seed: 1);
        var door = Root + "/World/Door";
        var leaf = g.Find(door + "/Leaf").GetComponent<SpriteRenderer>()!;
        Assert.NotEqual(Level296Content.DoorYellow, g.Host.With(() => leaf.Color));
        OpenSquare(g);
        Fill(g, Level296Content.Solution);
        Assert.True(g.Level.disableInput);

        var level = g.Level;
        g.Host.RunUntil(() => g.Host.With(() => g.Find(Root + "/World").ActiveSelf), 200, "the way back to the world");
        var renderers = g.Host.With(() => g.Find(door).GetComponentsInChildren<SpriteRenderer>(true));
        Assert.All(renderers, r => Assert.Equal(Level296Content.DoorYellow, g.Host.With(() => r.Color)));
        Assert.True(level.disableInput);

        g.Host.RunUntil(() => g.Playing("Door"), 120, "the door's sound");
        // The door itself dissolves in the puzzle's second; the level waits out the whole glide instead.
        g.Seconds(1.5f);
        Assert.False(level.IsFinished);
        var world = g.Find(Root + "/World").Transform;
        float halfway = g.Host.With(() => world.LocalScale.X);
        Assert.InRange(halfway, 1.2f, Level296Content.FinalScale - 0.05f);
        Assert.True(level.disableInput);
        g.Seconds(0.6f);
        Assert.True(level.IsComplete);
        var c = g.Find(Root + "/DoorPuzzle").GetComponent<LevelID296Controller>()!;
        Assert.Equal(Level296Content.FinalScale, g.Host.With(() => world.LocalScale.X), 3);
        Assert.Equal(g.Host.With(() => c.finalWorldPos), g.Host.With(() => world.Position));
        Assert.False(g.Find(Root + "/Puzzle").ActiveSelf);
    }
}
