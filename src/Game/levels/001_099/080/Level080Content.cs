using Morvane.Content.Drawing;
using Platform;
using Quillmarsh;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 80, the tentacle maze: stepping stones over a dark marsh, where every stone Zizo leaves grows tentacles
/// and stepping back onto one turns him to stone. A lizardman bars the last stones before the door; the sword lies
/// at the end of a pocket, so the way to it must come round rather than go in and back.
/// </summary>
internal static class Level080Content
{
    public const int Id = 80;

    /// <summary>The stones, top row first. One way: round the bottom to the sword, up the middle, strike, through.</summary>
    public static readonly string[] Layout =
    {
        "...E.",
        ".X.XX",
        "....S",
        "XX.X.",
        "Z....",
    };

    public static readonly Vector2Int Goal = new(4, 4);

    public const float Tile = 1.3f, BoardX = 0f, BoardY = -0.7f;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x2E4A4A), P.Hex(0x5E7A66), OneStrokeMazeKit.TentacleSounds);
        Marsh(root, P.Hex(0x3C5A48), P.Hex(0x2A3E36));
        TentacleMaze<LevelID80OneStrokeMaze>(root, Layout, Goal, Tile, BoardX, BoardY, locked: false);
    }

    /// <summary>A marsh: dark reeds at the edges and murky water under the stones.</summary>
    public static void Marsh(ObjectBuilder root, Color water, Color deep)
    {
        root.AddChild("Water").Quad(9f, 10f).Color(water).At(0, -1.8f).Layer("Bg", 1);
        root.AddChild("Deep").Quad(9f, 3f).Color(deep).At(0, -5.6f).Layer("Bg", 2);
        for (int i = 0; i < 5; i++)
            root.AddChild("Ripple" + i).Sprite(ArtLibrary.Sprite("RoundBox")).At(-3f + i * 1.5f, 3.3f - (i % 2) * 0.4f).Scale(0.9f, 0.08f).Color(P.White.WithAlpha(0.18f)).Layer("Bg", 2);
        root.AddChild("ReedsL").Sprite(ArtLibrary.Sprite("Bush")).At(-3.3f, -5.7f).Scale(1.0f).Color(P.Hex(0x2E5A3A)).Layer("Front", 0);
        root.AddChild("ReedsR").Sprite(ArtLibrary.Sprite("Bush")).At(3.3f, -5.6f).Scale(1.0f).Color(P.Hex(0x2E5A3A)).Layer("Front", 0);
    }

    /// <summary>The maze with its tentacles under every stone, the statue Zizo becomes, and the door on the goal stone
    /// (padlocked when <paramref name="locked"/>, its lock the maze's door lock).</summary>
    public static ObjectBuilder TentacleMaze<TMaze>(ObjectBuilder root, string[] rows, Vector2Int goal, float tile, float x, float y, bool locked)
        where TMaze : LevelID80OneStrokeMaze, new()
    {
        float s = tile / 1.45f;
        var board = OneStrokeMazeKit.Build<TMaze, LevelID80OneStrokeMazeCell, LevelID80Zizo>(root, rows, tile, x, y, cell =>
        {
            var t = cell.AddChild("Tentacles").Inactive();
            t.AddChild("Picture").Sprite(ArtLibrary.Sprite(TentacleArt.Tentacles)).At(0, 0.05f * tile).Scale(0.95f * s).Layer("Back", 1);
            var item = t.SceneObject.AddComponent<OneStrokeMazeItem>();
            item.type = OneStrokeMazeCommon.Type.Trap;
            item.dead = LevelsContent.Dissolvable(t.SceneObject);
            cell.SceneObject.GetComponent<LevelID80OneStrokeMazeCell>()!.tentacles = item;
        });
        var maze = board.SceneObject.GetComponent<TMaze>()!;
        maze.GoalPos = goal;

        // The statue, standing as the hero does on his cell.
        var stone = board.AddChild("ZizoStone").Inactive();
        var body = stone.AddChild("Body").At(0, -0.45f * s).Scale(0.55f * s);
        body.Character("ZizoStone", 10);
        var statue = stone.SceneObject.AddComponent<OneStrokeMazeItem>();
        statue.type = OneStrokeMazeCommon.Type.Blank;
        statue.IsSetOrder = true;
        statue.dead = LevelsContent.Dissolvable(stone.SceneObject);
        maze.zizoStone = statue;

        // The door stands at the back of the goal stone.
        var at = maze.GridToPoint(goal);
        // Its foot low on the stone, so the whole door stands on the goal stone and not on the one behind it.
        var door = board.AddChild("Door").At(at.X, at.Y - 0.42f * tile);
        door.AddChild("Open").Sprite(ArtLibrary.Sprite("DoorOpen")).Scale(0.62f * s).Layer("Back", 3);
        door.AddChild("Mark").At(0, 0.45f * s);
        if (locked)
        {
            var shut = door.AddChild("Lock");
            shut.AddChild("Closed").Sprite(ArtLibrary.Sprite("Door")).Scale(0.62f * s).Layer("Back", 4);
            shut.AddChild("Chain").Quad(0.85f * s, 0.08f * s).Color(P.Steel).At(0, 0.62f * s).Layer("Back", 5);
            shut.AddChild("Padlock").Sprite(ArtLibrary.Sprite(LibraryArt.Padlock)).At(0, 0.55f * s).Scale(0.45f * s).Layer("Back", 6);
            if (maze is LevelID81OneStrokeMaze m81) m81.doorDead = LevelsContent.Dissolvable(shut.SceneObject);
        }
        board.Then((go, _) =>
        {
            var m = go.GetComponent<TMaze>()!;
            m.door = go.Transform.Find("Door/Mark");
            m.zizo = go.GetComponentInChildren<LevelID80Zizo>(includeInactive: true);
        });
        return board;
    }
}
