using Platform;
using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>Single fallen leaves, for heaps laid out a leaf at a time: a round oak-like leaf, a pointed maple leaf and a
/// long willow leaf, each in its own autumn colour with a darker vein.</summary>
public static class LeafArt
{
    public const string Round = "Leaf/Round", Maple = "Leaf/Maple", Long = "Leaf/Long";

    private static Paint Fill(Color c) => new(c, 3f, 1f, P.Ink);

    public static IEnumerable<ArtPiece> All()
    {
        yield return new ArtPiece(Round, 128, 96, r =>
        {
            r.Draw(Blend(10, Ellipse(64, 48, 46, 30), Circle(34, 40, 20), Circle(94, 40, 20), Circle(64, 28, 20)), Fill(P.Hex(0xE39A2E)));
            r.Draw(Capsule(20, 50, 108, 46, 2.5f), Paint.Flat(P.Hex(0xA8601E)));
        });
        yield return new ArtPiece(Maple, 112, 112, r =>
        {
            r.Draw(Round(Star(56, 56, 48, 22, 5, 90), 3), Fill(P.Hex(0xD2552C)));
            r.Draw(Capsule(56, 56, 56, 14, 2.5f), Paint.Flat(P.Hex(0x8E3320)));
        });
        yield return new ArtPiece(Long, 144, 64, r =>
        {
            r.Draw(Ellipse(72, 32, 60, 20), Fill(P.Hex(0xF0C040)));
            r.Draw(Capsule(12, 32, 126, 32, 2f), Paint.Flat(P.Hex(0xB08420)));
        });
    }
}
