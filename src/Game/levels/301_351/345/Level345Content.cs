using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 345, the castle moat: a frog hops across the stepping stones of the dark castle's moat to the golden stone
/// by the gate. Every stone sinks once the frog leaves it, so each must be used once and the golden one last. The
/// flower throws the frog two stones on, and the far stone out by the castle wall carries it out and back again one
/// stone beyond; taken from below, that leap ends beyond the pond.
/// </summary>
internal static class Level345Content
{
    public const int Id = 345;

    /// <summary>The moat, far row first (legend in <see cref="StepStonesBoard"/>).</summary>
    public static readonly string[] Rows = { "GoFoo", "ooooo", "oofoo", "oo.oo", "oo.So" };

    public const float BoardY = -1.5f, Spacing = 1.15f;

    /// <summary>Where the moat meets the castle wall, just above the far stone.</summary>
    public const float WaterTop = 2.55f;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x241C30), P.Hex(0x4A3A5C), ("Splash", "Water"));
        Castle(root);
        StepStonesBoard.Build<StepGameController, StepGamePoint, StepGameFrog>(root, new StepStonesBoard.Stage(Rows, Spacing: Spacing, HeroScale: 0.4f)).At(0, BoardY);
    }

    /// <summary>The castle wall and its gate beyond the moat, the dark water, and the near bank.</summary>
    private static void Castle(ObjectBuilder root)
    {
        float top = BoardY + Spacing * Rows.Length / 2f;
        // The wall stands between the far stone and the header; the gate sits behind the golden stone.
        root.AddChild("Wall").Quad(9f, 4f).Color(P.Hex(0x3B3446)).At(0, WaterTop + 2f).Layer("Bg", 1);
        for (int i = 0; i < 6; i++)
            root.AddChild("Course" + i).Quad(9f, 0.04f).Color(P.Hex(0x2E2838)).At(0, WaterTop + 0.3f + 0.45f * i).Layer("Bg", 1);
        root.AddChild("Gate").Sprite(ArtLibrary.Sprite("Door")).Scale(0.55f).Color(P.Hex(0x8E7AA0)).At(-Spacing * 2f, WaterTop - 0.05f).Layer("Bg", 2);
        foreach (var x in new[] { -3.25f, -1.35f })
            root.AddChild(x < -2.3f ? "TorchLeft" : "TorchRight").Sprite(ArtLibrary.Sprite("Torch")).Scale(0.45f).At(x, WaterTop + 0.75f).Layer("Bg", 3);
        root.AddChild("Moat").Quad(9f, 9f).Color(P.Hex(0x2E4A5E)).At(0, WaterTop - 4.5f).Layer("Bg", 1);
        for (int i = 0; i < 6; i++)
            root.AddChild("Ripple" + i).Sprite(ArtLibrary.Sprite("Circle")).Color(P.White.WithAlpha(0.12f))
                .Scale(0.6f + 0.1f * (i % 3), 0.2f).At(-3.2f + 1.25f * i, BoardY - 2.6f + 1.2f * (i % 5)).Layer("Bg", 2);
        root.AddChild("NearBank").Quad(9f, 3f).Color(P.Hex(0x3E4A36)).At(0, BoardY - Spacing * Rows.Length / 2f - 1.9f).Layer("Bg", 1);
    }
}
