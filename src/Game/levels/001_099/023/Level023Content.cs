using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 23, the frozen pond: Zizo and Zave must both reach the cabin door across a pond full of holes in
/// the ice. Tap a hero to choose who walks; snowballs pushed into holes fill them. One hero can set up a
/// snowball for the other, and the arrow button takes moves back.
/// </summary>
internal static class Level023Content
{
    public const int Id = 23;

    public const float Tile = 1.1f, BoardY = -0.55f;

    /// <summary>The pond, top row first: G the cabin door's cell, o holes, B snowballs, 1 Zizo, 2 Zave.</summary>
    public static readonly string[] Map =
    {
        "##G##",
        "oBo.o",
        "..#..",
        ".B.B.",
        ".....",
        "1...2",
    };

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0xA9C8E8), P.Hex(0xEAF2FA), SokobanContent.LevelSounds);
        root.AddChild("Mountains").Sprite(ArtLibrary.Sprite("Mountain")).At(-1.8f, 2.6f).Scale(1.4f).Color(P.Hex(0xDCE6F2)).Layer("Bg", 1);
        root.AddChild("Mountains2").Sprite(ArtLibrary.Sprite("Mountain")).At(2.2f, 2.8f).Scale(1.1f).Color(P.Hex(0xC8D6E8)).Layer("Bg", 1);
        root.AddChild("Snowfield").Quad(8f, 8f).Color(P.Hex(0xF4F8FC)).At(0, -2.4f).Layer("Bg", 2);
        // The cabin above the goal cell.
        var goal = SokobanContent.Find(Map, 'G');
        var top = BoardGrid.CellPoint(Map[0].Length, Map.Length, Tile, goal.X, goal.Y);
        var cabin = root.AddChild("Cabin").At(top.X, BoardY + top.Y + Tile * 0.5f);
        cabin.AddChild("Walls").Sprite(ArtLibrary.Sprite("Wall")).At(0, 0.75f).Scale(2.2f, 1.2f).Color(P.Hex(0xC48A52)).Layer("Bg", 3);
        cabin.AddChild("Roof").Sprite(ArtLibrary.Sprite("Triangle")).At(0, 2.0f).Scale(3.2f, 1.2f).Color(P.White).Layer("Bg", 4);
        cabin.AddChild("Door").Sprite(ArtLibrary.Sprite("DoorOpen")).At(0, 0f).Scale(0.8f).Layer("Bg", 5);
        for (int i = 0; i < 2; i++)
            root.AddChild("Drift" + i).Sprite(ArtLibrary.Sprite("Cloud")).At(i == 0 ? -3.0f : 3.0f, 2.2f).Scale(0.9f).Layer("Bg", 3);

        SokobanBoard.Build<SnowballSokoban>(root, new(Map, Tile, SokobanBoard.SnowField)).At(0, BoardY).With<SnowballSokoban>(b => b.goalPos = goal)
            .Then((go, _) =>
            {
                var b = go.GetComponent<SnowballSokoban>()!;
                foreach (var name in new[] { "Hero1", "Hero2" }) b.players.Add(go.Transform.Find(name)!.SceneObject.GetComponent<SokobanPlayer>()!);
            });
        SokobanContent.UndoButton(root, 0, -4.45f)
            .Then((go, kit) => go.GetComponent<SpriteButton>()!.action = kit.Find("Board").GetComponent<Sokoban>()!.Undo);
    }
}
