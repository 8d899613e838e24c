using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>The giant spider of the dark castle, drawn from shapes: its flat front (legs spread, the red mark on its
/// back, four red eyes and a fang) and its narrow side, for the levels it hangs in.</summary>
internal static class GiantSpiderKit
{
    public static readonly Color Shell = P.Hex(0x3A2A4A), ShellDark = P.Hex(0x22182E), Leg = P.Hex(0x2A1E36);

    /// <summary>The front view's parts under <paramref name="body"/>, about 2.6 wide and 1.8 tall around its origin,
    /// on <paramref name="layer"/> from <paramref name="order"/>.</summary>
    public static void Front(ObjectBuilder body, string layer = "Back", int order = 11)
    {
        for (int side = -1; side <= 1; side += 2)
            for (int i = 0; i < 4; i++)
            {
                float angle = side * (20f + 22f * i);
                body.AddChild($"Leg{side}_{i}").Quad(1.3f, 0.1f).Color(Leg).At(side * 1.0f, 0.35f - 0.25f * i).Rotate(-angle * 0.5f).Layer(layer, order);
            }
        body.AddChild("Abdomen").Sprite(ArtLibrary.Sprite("Circle")).Color(Shell).At(0, 0.35f).Scale(1.5f, 1.2f).Layer(layer, order + 1);
        body.AddChild("Mark").Sprite(ArtLibrary.Sprite("Triangle")).Color(P.Hex(0xC83A5A)).At(0, 0.45f).Scale(0.35f, 0.3f).Layer(layer, order + 2);
        body.AddChild("Head").Sprite(ArtLibrary.Sprite("Circle")).Color(ShellDark).At(0, -0.45f).Scale(0.9f, 0.7f).Layer(layer, order + 2);
        foreach (var x in new[] { -0.2f, 0.2f, -0.08f, 0.08f })
            body.AddChild($"Eye{x}").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xFF4A3A)).At(x, MathF.Abs(x) > 0.1f ? -0.38f : -0.5f).Scale(0.12f).Layer(layer, order + 3);
        body.AddChild("Fang").Quad(0.25f, 0.08f).Color(P.Cream).At(0, -0.75f).Layer(layer, order + 3);
    }

    /// <summary>The side view's parts under <paramref name="depth"/>: a narrow shell with its legs hanging below.</summary>
    public static void Side(ObjectBuilder depth, string layer = "Back", int order = 9)
    {
        depth.AddChild("Side").Sprite(ArtLibrary.Sprite("Circle")).Color(ShellDark).Scale(0.5f, 1.5f).Layer(layer, order + 1);
        for (int i = 0; i < 4; i++)
            depth.AddChild("SideLeg" + i).Quad(0.08f, 1.4f).Color(Leg).At(0.05f * (i - 1.5f), -0.9f - 0.05f * i).Rotate(8f * (i - 1.5f)).Layer(layer, order);
    }
}
