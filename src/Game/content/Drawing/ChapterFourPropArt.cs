using Platform;
using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>Pictures of more of the fourth chapter's story levels: the flying carpet and the market awning, the
/// key's chain (cold and glowing) and its rail, the trapdoor.</summary>
public static class ChapterFourPropArt
{
    public const string Carpet = "Ch4/Carpet", Awning = "Ch4/Awning", Chain = "Ch4/Chain", ChainHot = "Ch4/ChainHot", Trapdoor = "Ch4/Trapdoor";

    private static Paint Fill(Color c) => new(c, 3f, 1f, P.Ink);

    public static IEnumerable<ArtPiece> All()
    {
        yield return new ArtPiece(Carpet, 288, 96, PaintCarpet);
        yield return new ArtPiece(Awning, 256, 96, PaintAwning, 0.5f, 1f);
        yield return new ArtPiece(Chain, 48, 224, r => PaintChain(r, P.Hex(0x8A8E9A)), 0.5f, 0f);
        yield return new ArtPiece(ChainHot, 48, 224, r => PaintChain(r, P.Hex(0xFF8A3A)), 0.5f, 0f);
        yield return new ArtPiece(Trapdoor, 192, 64, r =>
        {
            r.Draw(Ellipse(96, 32, 88, 24), Fill(P.Hex(0x1E1A22)));
            r.Draw(Polygon(20, 30, 50, 56, 56, 36), Fill(P.Wood));
            r.Draw(Polygon(172, 30, 142, 56, 136, 36), Fill(P.Wood));
        });
    }

    /// <summary>A patterned rug seen from the side, its tassels hanging at both ends.</summary>
    private static void PaintCarpet(Raster r)
    {
        foreach (var x in new[] { 22f, 30f, 258f, 266f })
            r.Draw(Capsule(x, 30, x + (x < 144 ? -8 : 8), 16, 3f), Fill(P.Gold));
        r.Draw(RoundBox(144, 50, 112, 22, 8), Fill(P.Hex(0xA8323E)));
        r.Draw(RoundBox(144, 50, 98, 12, 4), Fill(P.Hex(0xE0B04A)));
        for (int i = 0; i < 5; i++) r.Draw(RegularPolygon(72 + i * 36, 50, 9, 4), Fill(P.Hex(0x2E5A9A)));
    }

    /// <summary>A hanging chain of oval links, alternately face on and edge on.</summary>
    private static void PaintChain(Raster r, Color metal)
    {
        for (int i = 0; i < 7; i++)
        {
            float y = 16 + i * 30;
            if (i % 2 == 0) r.Draw(Subtract(Ellipse(24, y, 14, 20), Ellipse(24, y, 6, 11)), Fill(metal));
            else r.Draw(RoundBox(24, y, 4, 20, 4), Fill(metal));
        }
    }

    /// <summary>A striped cloth awning with a scalloped edge.</summary>
    private static void PaintAwning(Raster r)
    {
        r.Draw(RoundBox(128, 62, 124, 30, 6), Fill(P.Cream));
        for (int i = 0; i < 4; i++) r.Draw(RoundBox(32 + i * 64, 62, 16, 30, 2), Paint.NoLine(P.Hex(0xC8453E)));
        for (int i = 0; i < 8; i++) r.Draw(Circle(16 + i * 32, 30, 16), Fill(i % 2 == 0 ? P.Hex(0xC8453E) : P.Cream));
    }
}
