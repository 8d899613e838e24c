/*
 * Builds the maze scene from a text grid: Build walks Layout and Piece turns each character other
 * than '.' into a named object with a SimpleMazeObject type. LevelID171SimpleMaze on the board
 * then runs the play, reaching Zave, the two hidden sprites, the coin and the ending through links
 * that find them by path. Names given in Piece and Build therefore have to agree with those paths.
 * When the goal is reached, the maze calls CompleteImageLevel on the root, which holds the world,
 * the closing picture and the fade.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 171, Zave's maze: a dark stone maze walked with the stick that appears under the finger. In a side
/// passage a Pegasus waits unseen, and Zizo waits unseen at the goal; each lights up when Zave bumps into it.
/// </summary>
internal static class Level171Content
{
    public const int Id = 171;

    /// <summary>Top row first: '#' wall, 'Z' Zave, 'P' the hidden Pegasus, 'G' the goal where Zizo waits.</summary>
    public static readonly string[] Layout =
    {
        "G..#...",
        "##.#.#.",
        "...#.#.",
        ".###.#.",
        "....P#.",
        "#.####.",
        "..#....",
        ".##.##.",
        "Z...#..",
    };

    /// <summary>
    /// Tile is the side of one cell in world units, so the 7 by 9 grid covers 6.3 by 8.1.
    /// </summary>
    public const float Tile = 0.9f, BoardX = 0f, BoardY = -0.6f;

    /// <summary>The unlit tint of the Pegasus and of Zizo until Zave finds them.</summary>
    public static readonly Color Unlit = P.Hex(0x2A2438);

    /// <summary>
    /// Prefix for link paths that start at the level's root; paths beginning with "./" start at the
    /// linking object instead.
    /// </summary>
    private const string At = "Level_id171/";

    public static void Build(SceneKit k)
    {
        // The sound name registered here is the one LevelID171SimpleMaze plays for both
        // discoveries.
        var root = LevelFrame.Story(k, Id, P.Hex(0x1E1A2C), P.Hex(0x3A3248), ("Surprise", "Surprise"));
        var world = root.AddChild("World");
        world.AddChild("Ground").Quad(9f, 12f).Color(P.Hex(0x3A3444)).At(0, -1.4f).Layer("Bg", 1);
        // The 7 and 9 repeat the size of Layout and must change with it; the extra 0.3 leaves a
        // rim of 0.15 on each side.
        world.AddChild("Path").Quad(Tile * 7 + 0.3f, Tile * 9 + 0.3f).Color(P.Hex(0x5A5266)).At(BoardX, BoardY).Layer("Bg", 3);
        world.AddChild("Moon").Sprite(ArtLibrary.Sprite("MazeMoon")).At(1.1f, 4.3f).Scale(0.5f).Layer("Bg", 2);

        var board = world.AddChild("Maze").At(BoardX, BoardY);
        var maze = board.SceneObject.AddComponent<LevelID171SimpleMaze>();
        // The width comes from the first row, so all rows need the same length. Both sizes are set
        // before the loop below asks GridToPoint for positions.
        maze.gridSize = new Vector2Int(Layout[0].Length, Layout.Length);
        maze.tileSize = new Vector2(Tile, Tile);
        for (int r = 0; r < Layout.Length; r++)
            for (int x = 0; x < Layout[r].Length; x++)
            {
                char c = Layout[r][x];
                if (c == '.') continue;
                // Layout lists the top row first while grid y grows upwards, so the row is
                // flipped: 'G' in row 0 lands on (0, 8) and 'Z' in row 8 on (0, 0).
                Piece(board, c, x, Layout.Length - 1 - r, maze.GridToPoint(new Vector2Int(x, Layout.Length - 1 - r)));
            }
        // CompleteImageLevel is added to the root only further down, so the maze is given a path
        // to it here and not the object itself.
        board.Link<LevelID171SimpleMaze, ZaveCore>("./Zave/Body", (m, z) => m.zave = z)
            .Link<LevelID171SimpleMaze, SpriteRenderer>("./Goal/Zizo", (m, s) => m.zizoSprite = s)
            .Link<LevelID171SimpleMaze, SpriteRenderer>("./Pegasus/Picture", (m, s) => m.pegasusSprite = s)
            .Link<LevelID171SimpleMaze, CompleteImageLevel>("/", (m, c) => m.completeImageLevel = c)
            .Link<LevelID171SimpleMaze, ZenthicCoin>(At + "Coin", (m, c) => m.coin = c);

        var stick = root.AddChild("Stick").With<FloatingJoystick>(j =>
        {
            j.RingSprite = ArtLibrary.Sprite(ShellArt.Ring);
            j.KnobSprite = ArtLibrary.Sprite("Circle");
        });
        // Read directly from the finished stick, so this has to follow its construction.
        maze.joystick = stick.SceneObject.GetComponent<FloatingJoystick>();
        CoinClips.HiddenCoin(root, Id, 1.4f, 1.2f);

        ClosingPicture(root);
        var fade = StoryLevelKit.Fade(root.SceneObject, "Fade");
        root.With<CompleteImageLevel>(c => { c.fade = fade; c.fadeTime = 0.8f; })
            .Link<CompleteImageLevel>("World", (c, w) => c.world = w)
            .Link<CompleteImageLevel>("CompleteScene", (c, s) => c.completeScene = s);
    }

    private static void Piece(ObjectBuilder board, char c, int x, int y, Vector3 at)
    {
        // Any character without a case of its own becomes the goal, here and in the switch below,
        // so a new letter in Layout needs a case in both. Walls carry their cell in the name, such
        // as Wall3_8 for the first one in the top row.
        string name = c switch { '#' => $"Wall{x}_{y}", 'Z' => "Zave", 'P' => "Pegasus", _ => "Goal" };
        var b = board.AddChild(name).At(at.X, at.Y);
        var piece = b.SceneObject.AddComponent<SimpleMazeObject>();
        switch (c)
        {
            case '#':
                piece.type = SimpleMazeObject.Type.Wall;
                b.AddChild("Block").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x2A2432)).Scale(0.77f);
                // A smaller, paler box raised by 0.06 over the dark one makes the wall look like a
                // solid block.
                b.AddChild("Top").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x4A4254)).At(0, 0.06f).Scale(0.55f);
                break;
            case 'Z':
                piece.type = SimpleMazeObject.Type.Player;
                StoryLevelKit.Member<ZaveCore>(b.AddChild("Body").At(0, -0.4f).Scale(0.36f), "Zave", 10);
                break;
            case 'P':
                // A bump here leads to ShowEvent in the maze class. The way to the goal does not
                // pass this cell, so the Pegasus can be missed.
                piece.type = SimpleMazeObject.Type.EventTarget;
                b.AddChild("Picture").Sprite(ArtLibrary.Sprite(ChapterTwoArt.Pegasus)).Color(Unlit).At(0, -0.05f).Scale(0.42f);
                break;
            default:
                piece.type = SimpleMazeObject.Type.Goal;
                // Zizo is drawn from parts: the spot he stands on carries his tint, and the parts take it with it.
                var zizo = b.AddChild("Zizo").Sprite(ArtLibrary.Sprite("Shadow")).Color(Unlit).At(0, -0.4f).Scale(0.36f);
                LevelsContent.CastMember(zizo, "Zizo", 10);
                // The parts are tinted one by one, inactive ones included, matching how Light
                // later turns this sprite and all those under it white. The rig's own shadow is
                // switched off, as the tinted sprite above already draws one.
                zizo.Then((go, _) =>
                {
                    go.GetComponent<CharacterRig>()!.Shadow?.SetActive(false);
                    foreach (var r in go.GetComponentsInChildren<SpriteRenderer>(true)) r.Color = Unlit;
                });
                break;
        }
    }

    /// <summary>The closing picture: Zave and Zizo together again, the Pegasus above them in the moonlight.</summary>
    private static void ClosingPicture(ObjectBuilder root)
    {
        // Starts inactive and is handed to CompleteImageLevel as its completeScene.
        var scene = root.AddChild("CompleteScene").Inactive();
        // The backdrop uses orders 4 to 6 in the Bg layer, above the 1 to 3 taken by the maze's
        // ground, moon and path.
        scene.AddChild("Night").Quad(9f, 16f).Color(P.Hex(0x2E2A48)).Layer("Bg", 4);
        scene.AddChild("Ground").Quad(9f, 6f).Color(P.Hex(0x4A4258)).At(0, -4.6f).Layer("Bg", 5);
        scene.AddChild("Moon").Sprite(ArtLibrary.Sprite("MazeMoon")).At(2.2f, 3.4f).Scale(1.1f).Layer("Bg", 6);
        scene.AddChild("Pegasus").Sprite(ArtLibrary.Sprite(ChapterTwoArt.Pegasus)).At(-1.2f, 1.4f).Scale(1.1f).Layer("Back", 5);
        var zave = scene.AddChild("ZaveCheer").At(-1.0f, -2.0f).Scale(0.9f);
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 20);
        LevelsContent.HoldPose(zave.SceneObject, "Joy");
        var zizo = scene.AddChild("ZizoCheer").At(1.1f, -2.0f).Scale(0.9f).Mirror();
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 20);
        LevelsContent.HoldPose(zizo.SceneObject, "Win");
    }
}
