using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 18, the hedge garden: Zizo walks a hedge maze with the stick that appears under the finger. The gate
/// stands in a corner the hedges close off; only the cave at the far end of the maze comes out beside it.
/// </summary>
internal static class Level018Content
{
    public const int Id = 18;

    /// <summary>Top row first: '#' hedge, 'Z' Zizo, 'G' the gate, 'C' the cave in the maze, 'c' where it comes out.</summary>
    public static readonly string[] Layout =
    {
        "...#c.G",
        ".#.####",
        ".#.....",
        ".####.#",
        "...#...",
        "##.#.##",
        "...#...",
        ".#####.",
        "Z....#C",
    };

    public const float Tile = 0.9f, BoardX = 0f, BoardY = -0.7f;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.SkyTop, P.SkyBottom, ("Cave", "Landing2"));
        root.AddChild("Hill").Sprite(ArtLibrary.Sprite("Hill")).At(-2f, 3.9f).Scale(1.6f).Layer("Bg", 1);
        root.AddChild("Lawn").Quad(8f, 11f).Color(P.Grass).At(0, -1.6f).Layer("Bg", 2);
        root.AddChild("Path").Quad(Tile * 7 + 0.3f, Tile * 9 + 0.3f).Color(P.Hex(0xE3C48E)).At(BoardX, BoardY).Layer("Bg", 3);

        var board = root.AddChild("Maze").At(BoardX, BoardY);
        var maze = board.SceneObject.AddComponent<SimpleMaze>();
        maze.gridSize = new Vector2Int(Layout[0].Length, Layout.Length);
        maze.tileSize = new Vector2(Tile, Tile);
        SimpleMazeObject? cave = null, exit = null;
        for (int r = 0; r < Layout.Length; r++)
            for (int x = 0; x < Layout[r].Length; x++)
            {
                char c = Layout[r][x];
                if (c == '.') continue;
                var at = maze.GridToPoint(new Vector2Int(x, Layout.Length - 1 - r));
                var piece = Piece(board, c, x, Layout.Length - 1 - r, at);
                if (c == 'C') cave = piece;
                if (c == 'c') exit = piece;
            }
        cave!.other = exit;
        exit!.other = cave;

        // A stick in a ring where the finger comes down.
        var stick = root.AddChild("Stick").With<FloatingJoystick>(j =>
        {
            j.RingSprite = ArtLibrary.Sprite(ShellArt.Ring);
            j.KnobSprite = ArtLibrary.Sprite("Circle");
        });
        maze.joystick = stick.SceneObject.GetComponent<FloatingJoystick>();
    }

    private static SimpleMazeObject Piece(ObjectBuilder board, char c, int x, int y, Vector3 at)
    {
        var b = board.AddChild($"{c switch { '#' => "Hedge", 'Z' => "Zizo", 'G' => "Gate", _ => "Cave" }}{x}_{y}").At(at.X, at.Y);
        var piece = b.SceneObject.AddComponent<SimpleMazeObject>();
        switch (c)
        {
            case '#':
                piece.type = SimpleMazeObject.Type.Wall;
                // Two trims of hedge, one picked at random each play.
                piece.images = new List<SceneObject>
                {
                    b.AddChild("Trim0").Sprite(ArtLibrary.Sprite("MazeHedge")).At(0, 0.05f).Scale(0.74f),
                    b.AddChild("Trim1").Sprite(ArtLibrary.Sprite("Bush")).At(0, -0.35f).Scale(0.62f, 0.9f),
                };
                break;
            case 'Z':
                piece.type = SimpleMazeObject.Type.Player;
                var body = b.AddChild("Body").At(0, -0.38f).Scale(0.36f);
                LevelsContent.CastMember(body, "Zizo", 10).With<CharacterBase>();
                break;
            case 'G':
                piece.type = SimpleMazeObject.Type.Goal;
                b.AddChild("Door").Sprite(ArtLibrary.Sprite("DoorOpen")).At(0, -0.42f).Scale(0.45f);
                b.AddChild("Flag").Sprite(ArtLibrary.Sprite("Flag")).At(0.32f, 0.2f).Scale(0.3f);
                break;
            default:
                piece.type = SimpleMazeObject.Type.Cave;
                b.AddChild("Mouth").Sprite(ArtLibrary.Sprite("MazeCave")).At(0, -0.05f).Scale(0.68f);
                break;
        }
        return piece;
    }
}
