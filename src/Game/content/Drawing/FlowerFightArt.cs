using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>The fight with the evil flower: its seed, and the wooden shield whole and split.</summary>
public static class FlowerFightArt
{
    public const string Seed = "FlowerFight/Seed", WoodShield = "FlowerFight/WoodShield", WoodShieldBroken = "FlowerFight/WoodShieldBroken";

    public static IEnumerable<ArtPiece> All()
    {
        yield return new ArtPiece(Seed, 64, 48, r =>
        {
            r.Draw(Ellipse(32, 24, 24, 16), new Paint(P.Hex(0x8A5A2E), 3, 0.9f));
            r.Draw(Ellipse(24, 30, 7, 4), Paint.Flat(P.White.WithAlpha(0.45f)));
        });
        yield return new ArtPiece(WoodShield, 128, 128, r => PaintShield(r, false));
        yield return new ArtPiece(WoodShieldBroken, 128, 128, r => PaintShield(r, true));
    }

    /// <summary>A round shield of planks in an iron rim with a boss; broken, it is split down the middle.</summary>
    private static void PaintShield(Raster r, bool broken)
    {
        Sdf disc = Circle(64, 64, 56);
        if (broken) disc = Subtract(disc, Polygon(58, 130, 72, 130, 60, 80, 70, 50, 56, 0, 44, 0, 56, 50, 48, 80));
        r.Draw(disc, new Paint(P.Wood, 3, 0.8f));
        r.Draw(Intersect(Ring(64, 64, 50, 5), disc), Paint.Flat(P.DarkStone));
        for (int i = -1; i <= 1; i++) r.Draw(Intersect(RoundBox(64 + i * 28, 64, 1.5f, 50, 1), disc), Paint.Flat(P.DarkWood.WithAlpha(0.6f)));
        if (!broken) r.Draw(Circle(64, 64, 13), new Paint(P.Steel, 2.5f, 0.7f));
    }
}
