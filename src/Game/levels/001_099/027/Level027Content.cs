using Morvane.Content.Drawing;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 27, the glowing bridge: Zave's barrier holds the rope bridge over the gorge for eight moments. Two walk
/// at a time with the torch, as slowly as the slower one, and somebody must bring the torch back. Zizo is
/// quickest (1), Pepe takes 2 and Zave 5: Zizo and Pepe over, Zizo back, Zizo and Zave over takes exactly 8.
/// </summary>
internal static class Level027Content
{
    public const int Id = 27;

    public static readonly CrossingBridgeBoard.Stage Stage = new(
        Party: new[] { ("Zizo", 1, -2.4f), ("Pepe", 2, -1.2f), ("Zave", 5, 2.3f) },
        Budget: 8, BankY: -4.5f, NearY: -2.8f, FarY: 0.9f, GoalY: 2.1f, GoalX: new[] { -1.3f, 0.1f, 1.5f });

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x2B2F55), P.Hex(0xC77C6A), CrossingBridgeBoard.Sounds);
        root.AddChild("FarBank").Quad(9f, 5f).Color(P.Hex(0x6E9A4E)).At(0, 4.2f).Layer("Bg", 2);
        root.AddChild("Gorge").Quad(9f, 4.8f).Color(P.Hex(0x2A2333)).At(0, -0.9f).Layer("Bg", 1);
        root.AddChild("NearBank").Quad(9f, 4f).Color(P.Hex(0x7DAA58)).At(0, -5.3f).Layer("Bg", 2);
        root.AddChild("Pine").Sprite(ArtLibrary.Sprite("Map/Pine")).At(-3.0f, 1.8f).Scale(1.0f).Layer("Bg", 3);
        root.AddChild("Rock").Sprite(ArtLibrary.Sprite("Rock")).At(2.9f, -3.6f).Scale(0.8f).Layer("Bg", 3);
        CrossingBridgeBoard.Build(root, Stage);
    }
}
