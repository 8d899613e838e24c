using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 218, behind the guard's back: draw Zizo's way through the gaps of two hedges to the garden gate. When the finger
/// lifts he runs the drawn way at the pace it was drawn, while the lizardman guard walks the path before the gate, a
/// walk between the high hedge and the back hedge that he fills: no one gets past him there. He first stands a while
/// above the high hedge's gap, then walks off to the left end and back, resting at each end. Holding the finger still
/// makes Zizo wait; a way drawn in one quick stroke meets the guard at his post, and only one that waits below the gap
/// until he has walked off reaches the gate behind his back.
/// </summary>
internal static class Level218Content
{
    public const int Id = 218;

    /// <summary>The guard's walk, his post over the high hedge's gap, and how long he stands there first.</summary>
    public const float PathY = 1.4f, GuardPostX = 2.0f, FirstStand = 5f;

    public static readonly DrawingPathKit.Stage Stage = new(
        new DrawingPathKit.Runner[] { new("Zizo", "Zizo", new(0f, -4.3f), P.Blue) },
        new DrawingPathKit.Enemy[]
        {
            // His first stand, over the gap, is longer than the rests that follow, and his patrol never comes back to it.
            new("Guard", "Lizardman", new DrawingPathKit.Point[]
            {
                new(new(GuardPostX, PathY), FirstStand, Once: true), new(new(-2.6f, PathY), 1.2f), new(new(GuardPostX, PathY), 1.2f),
            }, 1.6f),
        },
        new DrawingPathKit.Wall[]
        {
            new("HedgeLow", new(1.1f, -2.2f), new(5.0f, 0.6f)),
            new("HedgeHigh", new(-1.1f, 0.3f), new(5.0f, 0.6f)),
            // The back hedge closes the walk but for the gate.
            new("HedgeBackLeft", new(-2.4f, 2.7f), new(3.4f, 0.6f)),
            new("HedgeBackRight", new(2.4f, 2.7f), new(3.4f, 0.6f)),
        },
        new Vector2(0f, 2.9f), new Vector2(1.4f, 1.0f));

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x9CCBEA), P.Hex(0xE2F0D8), ("DrawStart", "Select3"), ("Start", "Switch"), ("Attack", "SwordHit"));
        root.AddChild("Lawn").Quad(9f, 10f).Color(P.Grass).At(0, -1.6f).Layer("Bg", 1);
        root.AddChild("Path").Quad(6.4f, 0.9f).Color(P.Hex(0xD8C48E)).At(0, 1.6f).Layer("Bg", 2);
        root.AddChild("WallBack").Quad(9f, 0.7f).Color(P.Hex(0x9A8870)).At(0, 3.15f).Layer("Bg", 2);
        root.AddChild("GateLook").Sprite(ArtLibrary.Sprite("Door")).At(0, 3.0f).Scale(0.7f).Layer("Bg", 3);
        DrawingPathKit.Build(root, Stage);
    }
}
