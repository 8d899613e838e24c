using Platform;
using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>Pictures of more of the fourth chapter's story levels: the flying carpet and the market awning, the
/// key's chain (cold and glowing) and its rail, the trapdoor, the two-armed swamp beast (painted pale, so a tint
/// colours it), the sundial with its shadow, the sun and its orb.</summary>
public static class ChapterFourPropArt
{
    public const string Carpet = "Ch4/Carpet", Awning = "Ch4/Awning", Chain = "Ch4/Chain", ChainHot = "Ch4/ChainHot", Trapdoor = "Ch4/Trapdoor",
        Beast = "Ch4/Beast", BeastArm = "Ch4/BeastArm", Sundial = "Ch4/Sundial", DialShadow = "Ch4/DialShadow", Sun = "Ch4/Sun", SunOrb = "Ch4/SunOrb";

    private static Paint Fill(Color c) => new(c, 3f, 1f, P.Ink);

    public static IEnumerable<ArtPiece> All()
    {
        yield return new ArtPiece(Carpet, 288, 96, PaintCarpet);
        yield return new ArtPiece(Awning, 256, 96, PaintAwning, 0.5f, 1f);
        yield return new ArtPiece(Chain, 48, 240, r => PaintChain(r, P.Hex(0x8A8E9A)), 0.5f, 0f);
        yield return new ArtPiece(ChainHot, 48, 240, r => PaintChain(r, P.Hex(0xFF8A3A)), 0.5f, 0f);
        yield return new ArtPiece(Beast, 320, 320, PaintBeast, 0.5f, 0f);
        yield return new ArtPiece(BeastArm, 256, 96, PaintBeastArm, 0.05f, 0.5f);
        yield return new ArtPiece(Sundial, 256, 256, PaintSundial);
        yield return new ArtPiece(DialShadow, 40, 128, r => r.Draw(Polygon(20, 8, 34, 16, 20, 120, 6, 16), new Paint(P.Hex(0x3A3040), 2f, 0.3f, P.Ink)), 0.5f, 0.1f);
        yield return new ArtPiece(Sun, 192, 192, r =>
        {
            r.Draw(Star(96, 96, 88, 58, 12), Fill(P.Hex(0xFFC23A)));
            r.Draw(Circle(96, 96, 52), Fill(P.Hex(0xFFE27A)));
        });
        yield return new ArtPiece(SunOrb, 128, 128, r =>
        {
            r.Draw(Circle(64, 64, 56), Paint.NoLine(P.Hex(0xFFF0A0).WithAlpha(0.45f)));
            r.Draw(Circle(64, 64, 38), Fill(P.Hex(0xFFD040)));
            r.Draw(Circle(52, 76, 10), Paint.Flat(P.White.WithAlpha(0.8f)));
        });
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

    /// <summary>The beast's body: a hulking mound with horns, a wide mouth of teeth and two small angry eyes.</summary>
    private static void PaintBeast(Raster r)
    {
        var skin = P.Hex(0xD8E4C8);
        r.Draw(Union(Taper(110, 250, 80, 300, 16, 4), Taper(210, 250, 240, 300, 16, 4)), Fill(P.Cream));
        r.Draw(Blend(20, Ellipse(160, 130, 140, 120), Circle(160, 230, 80)), Fill(skin));
        r.Draw(Ellipse(160, 110, 80, 38), Fill(P.Hex(0x5A2030)));
        for (int i = 0; i < 6; i++) r.Draw(Polygon(100 + i * 24, 146, 112 + i * 24, 122, 124 + i * 24, 146), Paint.NoLine(P.White));
        foreach (var x in new[] { 122f, 198f })
        {
            r.Draw(Circle(x, 210, 16), Fill(P.Hex(0xFFE070)));
            r.Draw(Circle(x, 206, 7), Paint.Flat(P.Ink));
        }
        r.Draw(Union(Capsule(100, 236, 140, 226, 5), Capsule(220, 236, 180, 226, 5)), Paint.Flat(P.Ink));
    }

    /// <summary>One long arm of the beast, from the shoulder (left) to the clawed hand (right).</summary>
    private static void PaintBeastArm(Raster r)
    {
        var skin = P.Hex(0xD8E4C8);
        r.Draw(Taper(30, 48, 190, 48, 24, 18), Fill(skin));
        r.Draw(Circle(206, 50, 30), Fill(skin));
        foreach (var (ax, ay) in new[] { (226f, 76f), (240f, 52f), (226f, 24f) })
            r.Draw(Taper(220, 50 + (ay - 50) * 0.5f, ax + 4, ay, 7, 2), Fill(P.Cream));
    }

    /// <summary>A stone dial face with twelve hour marks and a gold sector between one and two o'clock.</summary>
    private static void PaintSundial(Raster r)
    {
        r.Draw(Circle(128, 128, 118), Fill(P.Hex(0xC8C0B0)));
        r.Draw(Circle(128, 128, 100), Fill(P.Hex(0xDDD6C6)));
        // The marked sector: from 20 to 45 degrees anticlockwise of straight up.
        float a0 = (90f + 20f) * MathF.PI / 180f, a1 = (90f + 45f) * MathF.PI / 180f;
        r.Draw(Polygon(128, 128, 128 + 96 * MathF.Cos(a0), 128 + 96 * MathF.Sin(a0), 128 + 96 * MathF.Cos((a0 + a1) / 2), 128 + 96 * MathF.Sin((a0 + a1) / 2),
            128 + 96 * MathF.Cos(a1), 128 + 96 * MathF.Sin(a1)), new Paint(P.Gold, 2f, 0.4f, P.Hex(0xA07020)));
        for (int i = 0; i < 12; i++)
        {
            float a = i * 30f * MathF.PI / 180f;
            r.Draw(Capsule(128 + 84 * MathF.Cos(a), 128 + 84 * MathF.Sin(a), 128 + 98 * MathF.Cos(a), 128 + 98 * MathF.Sin(a), 3f), Paint.Flat(P.Ink));
        }
        r.Draw(Circle(128, 128, 10), Fill(P.Hex(0x8A8070)));
    }

    /// <summary>A hanging chain of oval links, alternately face on and edge on.</summary>
    private static void PaintChain(Raster r, Color metal)
    {
        for (int i = 0; i < 7; i++)
        {
            float y = 24 + i * 30;
            if (i % 2 == 0) r.Draw(Subtract(Ellipse(24, y, 14, 18), Ellipse(24, y, 6, 10)), Fill(metal));
            else r.Draw(RoundBox(24, y, 4, 18, 4), Fill(metal));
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
