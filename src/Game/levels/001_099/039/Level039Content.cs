using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 39, the frozen pond: three lizardmen wait on the ice. Zizo and Zave slide across it and knock them off
/// the pond or into the holes; a hero who strikes nothing slides off the ice himself.
/// </summary>
internal static class Level039Content
{
    public const int Id = 39;

    public const float Tile = 1.1f, BoardY = -0.7f;

    /// <summary>Top row first (legend in <see cref="IcePushOutBoard"/>): Zizo selected at the start, Zave, three lizardmen.</summary>
    public static readonly string[] Map =
    {
        "...#.",
        "EE..#",
        ".o#.#",
        "o...E",
        ".....",
        "P..Q#",
    };

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0xA9CBE8), P.Hex(0xE8F2FA), ("Fall", "Fall"), ("PushOut", "Hit"), ("Hit", "Hit2"));
        root.AddChild("Hill").Sprite(ArtLibrary.Sprite("Hill")).At(-2.2f, 4.4f).Scale(1.4f).Layer("Bg", 1);
        root.AddChild("TreeRight").Sprite(ArtLibrary.Sprite("Tree")).At(3.0f, 4.2f).Scale(0.6f).Layer("Bg", 2);
        root.AddChild("Bank").Quad(9f, 11f).Color(P.Hex(0xF1F6FA)).At(0, -2.2f).Layer("Bg", 2);

        IcePushOutBoard.Build(root, new(Map, Tile), "PushOut").At(0, BoardY).With<IcePushOutPuzzle>(b => b.touchDetectLen = 0.8f);
    }
}
