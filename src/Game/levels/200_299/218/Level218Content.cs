using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 218, behind the guard's back: draw Zizo's way through the gaps of two hedges to the garden gate. When the finger
/// lifts he runs the drawn way at the pace it was drawn, while the lizardman guard walks the path before the gate,
/// resting at each end. Holding the finger still makes Zizo wait there; he must cross behind the guard's back.
/// </summary>
internal static class Level218Content
{
    public const int Id = 218;

    public static readonly DrawingPathKit.Stage Stage = new(
        new DrawingPathKit.Runner[] { new("Zizo", "Zizo", new(0f, -4.3f), P.Blue) },
        new DrawingPathKit.Enemy[]
        {
            new("Guard", "Lizardman", new DrawingPathKit.Point[] { new(new(-2.6f, 1.4f), 1.2f), new(new(2.6f, 1.4f), 1.2f) }, 1.6f),
        },
        new DrawingPathKit.Wall[]
        {
            new("HedgeLow", new(1.1f, -2.2f), new(5.0f, 0.6f)),
            new("HedgeHigh", new(-1.1f, 0.3f), new(5.0f, 0.6f)),
        },
        new Vector2(0f, 2.9f), new Vector2(1.4f, 1.0f));

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x9CCBEA), P.Hex(0xE2F0D8), ("DrawStart", "Select3"), ("Start", "Switch"), ("Attack", "SwordHit"));
        root.AddChild("Lawn").Quad(9f, 10f).Color(P.Grass).At(0, -1.6f).Layer("Bg", 1);
        root.AddChild("Path").Quad(6.4f, 0.9f).Color(P.Hex(0xD8C48E)).At(0, 1.6f).Layer("Bg", 2);
        root.AddChild("WallBack").Quad(9f, 0.7f).Color(P.Hex(0x9A8870)).At(0, 3.15f).Layer("Bg", 2);
        root.AddChild("GateLook").Sprite(ArtLibrary.Sprite("Door")).At(0, 3.0f).Scale(0.7f).Layer("Bg", 3);
        root.AddChild("FlowerLeft").Sprite(ArtLibrary.Sprite("Bush")).At(-3.0f, 2.9f).Scale(0.5f).Layer("Bg", 3);
        root.AddChild("FlowerRight").Sprite(ArtLibrary.Sprite("Bush")).At(3.0f, 2.9f).Scale(0.5f).Layer("Bg", 3);
        DrawingPathKit.Build(root, Stage);
    }
}
