using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 229, the sinking stones: a pond of stepping stones that sink once Zizo leaves them, and the golden stone
/// on the far bank. He must step on every stone once and reach the golden one last; the flower stone bounces him two
/// stones on, over one he has already used.
/// </summary>
internal static class Level229Content
{
    public const int Id = 229;

    /// <summary>The pond, far row first (legend in <see cref="StepStonesBoard"/>).</summary>
    public static readonly string[] Rows = { ".Go.", "oooo", "oofo", "oooo", "oSoo" };

    public const float BoardY = -0.5f;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x6FB7D8), P.Hex(0xBFE3EA));
        root.AddChild("FarBank").Quad(9f, 3f).Color(P.Grass).At(0, 4.6f).Layer("Bg", 1);
        root.AddChild("Pond").Quad(9f, 8.4f).Color(P.Hex(0x3F8DB8)).At(0, BoardY).Layer("Bg", 1);
        root.AddChild("NearBank").Quad(9f, 3f).Color(P.Grass).At(0, -5.6f).Layer("Bg", 1);
        for (int i = 0; i < 6; i++)
            root.AddChild("Ripple" + i).Sprite(Morvane.Content.Drawing.ArtLibrary.Sprite("Circle")).Color(P.White.WithAlpha(0.18f))
                .Scale(0.6f + 0.1f * (i % 3), 0.2f).At(-3f + 1.2f * i, BoardY - 3.4f + 1.3f * (i % 5)).Layer("Bg", 2);
        StepStonesBoard.Build(root, new StepStonesBoard.Stage(Rows)).At(0, BoardY);
    }
}
