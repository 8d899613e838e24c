using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 197, the shifting stones: three lines of stepping stones cross a dark river, and in each line only one
/// stone holds. At first the safe stone of every line glows in turn, the far line first; then, before Zizo may
/// step onto a line, two of its stones slide round each other a few times. Follow the safe one with your eyes,
/// remember the others, and the far bank is reached; a wrong stone sinks with Zizo on it.
/// </summary>
internal static class Level197Content
{
    public const int Id = 197;
    public const float StartY = -4.7f;

    /// <summary>The lines, nearest first ('S' the stone that holds).</summary>
    public static readonly MemoryStepsBoard.Stage Stage = new(new[] { ".S.", "S..", "..S" }, new[] { 2, 2, 3 }, Spacing: 2.3f, Gap: 2.15f);

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x1E3346), P.Hex(0x2C4A5E));
        River(root);
        MemoryStepsBoard.Build(root, Stage).At(0, StartY);
    }

    /// <summary>The river between its banks: the near bank Zizo starts on and the far one with the cave mouth.</summary>
    private static void River(ObjectBuilder root)
    {
        root.AddChild("Water").Quad(9f, 9.4f).Color(P.Hex(0x1F4E6E)).At(0, -0.35f).Layer("Bg", 1);
        for (int i = 0; i < 6; i++)
            root.AddChild("Ripple" + i).Quad(1.4f, 0.06f).Color(P.Hex(0x3F7FA6)).At(-2.6f + 1.05f * i + (i % 2) * 0.4f, -3.4f + 1.45f * i).Layer("Bg", 2);
        root.AddChild("NearBank").Quad(9f, 2.6f).Color(P.Hex(0x7A8F52)).At(0, -6.0f).Layer("Bg", 3);
        root.AddChild("NearEdge").Quad(9f, 0.2f).Color(P.Hex(0x5C6E3C)).At(0, -4.8f).Layer("Bg", 4);
        root.AddChild("FarBank").Quad(9f, 3.4f).Color(P.Hex(0x7A8F52)).At(0, 5.6f).Layer("Bg", 3);
        root.AddChild("FarEdge").Quad(9f, 0.2f).Color(P.Hex(0x5C6E3C)).At(0, 3.95f).Layer("Bg", 4);
        // The cave mouth the far stone leads to, between the HUD's corners.
        root.AddChild("Cave").Sprite(ArtLibrary.Sprite("DoorOpen")).At(0, 4.45f).Scale(0.6f).Layer("Bg", 5);
        for (int i = 0; i < 2; i++)
            root.AddChild("Bush" + i).Sprite(ArtLibrary.Sprite("Bush")).At(i == 0 ? -1.2f : 1.2f, 4.2f).Scale(0.45f).Layer("Bg", 5);
        root.AddChild("Rock").Sprite(ArtLibrary.Sprite("Rock")).At(-2.8f, -5.6f).Scale(0.45f).Layer("Bg", 5);
    }
}
