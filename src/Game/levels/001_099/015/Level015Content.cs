using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 15, the woodcutter's stack: blocks of wood crowd a square of boards in the yard. A tapped block
/// slides the way its arrow points and goes off the square when nothing stands in its way; clear them all.
/// </summary>
internal static class Level015Content
{
    public const int Id = 15;

    public const float Tile = 1.25f, BoardY = 0.35f;

    /// <summary>The blocks, top row first (legend in <see cref="TapAwayBoard"/>).</summary>
    public static readonly string[] Map =
    {
        "v>vv",
        "v.<<",
        "...v",
        "v<..",
    };

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.SkyTop, P.SkyBottom, ("Move", "Swing"), ("Bound", "Bound"));
        root.AddChild("Grass").Quad(8f, 9f).Color(P.Grass).At(0, -2.6f).Layer("Bg", 1);
        // The hill and trees stand on the horizon beside the board, clear of the HUD's top buttons.
        root.AddChild("Hill").Sprite(ArtLibrary.Sprite("Hill")).At(-2.4f, 1.9f).Scale(1.0f).Layer("Bg", 0);
        root.AddChild("TreeLeft").Sprite(ArtLibrary.Sprite("Tree")).At(-2.35f, 2.25f).Scale(0.7f).Layer("Bg", 3);
        root.AddChild("TreeRight").Sprite(ArtLibrary.Sprite("Tree")).At(2.35f, 2.1f).Scale(0.65f).Layer("Bg", 3);
        TapAwayBoard.Build(root, new(Map, Tile)).At(0, BoardY);

        var zizo = root.AddChild("Zizo").At(0, -4.5f).Scale(0.75f);
        LevelsContent.CastMember(zizo, "Zizo", 20).With<CharacterBase>();
    }
}
