using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 146, the tangled charm: Zave's rune slate holds six glowing stones tied by threads of light that cross one
/// another. Drag the stones until no two threads cross and the charm settles.
/// </summary>
internal static class Level146Content
{
    public const int Id = 146;
    public const float SlateY = 0.8f, SlateScale = 1.1f;

    /// <summary>The threads, as pairs of stone ids.</summary>
    public static readonly (int A, int B)[] Threads = { (0, 1), (1, 2), (2, 3), (3, 4), (4, 5), (5, 0), (0, 2), (0, 3), (3, 5) };

    /// <summary>Where the stones start on the slate (local to it): tangled.</summary>
    public static readonly (float X, float Y)[] Start = { (2.4f, 0f), (-1.2f, -2.1f), (0.4f, -0.9f), (-2.4f, 0f), (1.2f, 2.1f), (1.2f, -2.1f) };

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x2B2145), P.Hex(0x5A3F73));
        root.AddChild("Ground").Quad(9f, 4f).Color(P.Hex(0x3D3350)).At(0, -5.4f).Layer("Bg", 2);
        var zave = root.AddChild("Zave").At(-2.3f, -4.6f).Scale(0.7f);
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 30);

        // The slate sits off the origin and scaled, as the threads are drawn and judged in world space.
        var slate = root.AddChild("Slate").At(0, SlateY).Scale(SlateScale);
        slate.AddChild("Stone").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(5f).Color(P.Hex(0x4A4060)).Layer("Back", 0);
        UntangleBoard.Build(slate, "Charm", new(Threads, Start, UntangleBoard.CharmThread, UntangleBoard.CharmCrossed, UntangleBoard.CharmStone));
    }
}
