using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>Pictures of the third chapter's night, snow, mimic, mine and spell levels: the moon and its beam (painted solid, shown see-through), the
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
        yield return new ArtPiece(Beam, 128, 256, r =>
        {
            r.Draw(Polygon(20, 6, 108, 6, 84, 250, 44, 250), new Paint(P.Hex(0xFFF3B8), 2f, 0.3f, P.Hex(0x6A5A20)));
            r.Draw(Polygon(46, 10, 82, 10, 72, 246, 56, 246), Paint.Flat(P.Hex(0xFFFBE4)));
        });
        yield return new ArtPiece(NightHill, 256, 120, r =>
            r.Draw(Intersect(Ellipse(128, 0, 124, 110), RoundBox(128, 60, 128, 60, 0)), new Paint(P.Hex(0x2F4A5A), 3, 0.5f)), 0.5f, 0f);
    }
}
