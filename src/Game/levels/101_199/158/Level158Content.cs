using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 158, the ogre's stair: Zizo faces an ogre from the top of a pyramid of command stones. Each turn he takes a
/// stone linked to the last (never one taken before): a sword strikes for its number, a shield blocks the ogre's
/// answer, a heart heals him fully. The ogre strikes back for one heart after every command but a shield.
/// </summary>
internal static class Level158Content
{
    public const int Id = 158;

    /// <summary>The stones, top row first (legend in <see cref="PyramidCommandBoard"/>).</summary>
    public static readonly PyramidCommandBoard.Stage Stage = new(new[]
    {
        "A1",
        "G G",
        "A1 R A2",
        "G A2 G A2",
    }, HeroHp: 3, EnemyHp: 7);

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x7FA8D8), P.Hex(0xE8E0F0), PyramidCommandBoard.Sounds);
        root.AddChild("Peaks").Sprite(ArtLibrary.Sprite("Mountain")).At(0.8f, 3.4f).Scale(1.5f).Layer("Bg", 1);
        root.AddChild("Ledge").Quad(9f, 1.1f).Color(P.Hex(0xB9A98C)).At(0, 1.6f).Layer("Bg", 2);
        root.AddChild("Stair").Quad(9f, 6.6f).Color(P.Hex(0x8C8296)).At(0, -2.2f).Layer("Bg", 3);
        root.AddChild("Steps").Quad(6.6f, 5.4f).Color(P.Hex(0xA79DB1)).At(0, -1.45f).Layer("Bg", 4);
        PyramidCommandBoard.Build(root, Stage);
    }
}
