using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 9, the crumbling courtyard: an old garden floor of slabs that fall away behind Zizo. He must take every
/// gem and strike down the lizardman before the last one, or the door stays shut; the sword lies beside him.
/// </summary>
internal static class Level009Content
{
    public const int Id = 9;

    /// <summary>The courtyard, top row first. One way through: sword, the two low gems, the strike, then up the
    /// left side to the last gem and along the top to the door.</summary>
    public static readonly string[] Layout =
    {
        "g..G",
        ".XE.",
        "...g",
        "S.X.",
        "Z.g.",
    };

    public const float Tile = 1.45f, BoardX = 0f, BoardY = -1.1f;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.SkyTop, P.SkyBottom, OneStrokeMazeKit.LevelSounds);
        root.AddChild("Hills").Sprite(ArtLibrary.Sprite("Mountain")).At(-1.6f, 3.2f).Scale(1.6f).Layer("Bg", 1);
        root.AddChild("Hill").Sprite(ArtLibrary.Sprite("Hill")).At(2.2f, 3.3f).Scale(1.5f).Layer("Bg", 2);
        root.AddChild("Grass").Quad(8f, 10f).Color(P.Grass).At(0, -1.7f).Layer("Bg", 3);
        // The courtyard's old walls around the slabs.
        root.AddChild("Plinth").Quad(Tile * 4 + 0.5f, Tile * 5 + 0.5f).Color(P.DarkStone).At(BoardX, BoardY).Layer("Bg", 4);
        for (int i = 0; i < 5; i++)
            root.AddChild("Wall" + i).Sprite(ArtLibrary.Sprite("Wall")).At(-2.56f + i * 1.28f, BoardY + Tile * 2.5f + 0.75f).Scale(1f, 0.9f).Layer("Bg", 5);
        root.AddChild("TreeLeft").Sprite(ArtLibrary.Sprite("Tree")).At(-3.3f, BoardY + 3.6f).Scale(0.7f).Layer("Bg", 6);
        root.AddChild("BushRight").Sprite(ArtLibrary.Sprite("Bush")).At(3.2f, BoardY - 4.3f).Scale(0.8f).Layer("Front", 0);
        root.AddChild("BushLeft").Sprite(ArtLibrary.Sprite("Bush")).At(-3.1f, BoardY - 4.4f).Scale(0.7f).Layer("Front", 0);
        OneStrokeMazeKit.Build(root, Layout, Tile, BoardX, BoardY);
    }
}
