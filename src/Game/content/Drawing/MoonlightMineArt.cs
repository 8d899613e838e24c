using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>Pictures of the third chapter's night, snow, mimic, mine and spell levels: the moon and its beam, the
/// snowballs, the wolf and the yeti, the mimic chest's teeth and legs, the mine cart and its rails, a puff of smoke.</summary>
public static class MoonlightMineArt
{
    public const string Moon = "Ch3M/Moon", Beam = "Ch3M/Beam", NightHill = "Ch3M/NightHill";

    public static IEnumerable<ArtPiece> All()
    {
        yield return new ArtPiece(Moon, 160, 160, r =>
        {
            r.Draw(Circle(80, 80, 70), new Paint(P.Hex(0xF6EDBE), 3f, 0.7f));
            r.Draw(Circle(56, 96, 14), Paint.Flat(P.Hex(0xE2D59A)));
            r.Draw(Circle(100, 60, 18), Paint.Flat(P.Hex(0xE2D59A)));
            r.Draw(Circle(104, 108, 9), Paint.Flat(P.Hex(0xE2D59A)));
        });
        // A soft shaft of light, widening downwards and fading at its edges.
        yield return new ArtPiece(Beam, 128, 256, r =>
        {
            for (int i = 0; i < 6; i++)
            {
                float grow = i * 6f;
                r.Draw(Polygon(44 - grow, 0, 84 + grow, 0, 76 + grow * 0.6f, 256, 52 - grow * 0.6f, 256),
                    Paint.Flat(P.Hex(0xFFF6C8).WithAlpha(0.10f)));
            }
        });
        yield return new ArtPiece(NightHill, 256, 120, r =>
            r.Draw(Intersect(Ellipse(128, 0, 124, 110), RoundBox(128, 60, 128, 60, 0)), new Paint(P.Hex(0x2F4A5A), 3, 0.5f)), 0.5f, 0f);
    }
}
