using Platform;
using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>
/// The sorting game's test tube, all four pictures on one area with their pivot at the middle of the lip, so they
/// line up on one object: the glass (clear enough for the liquid behind it to show), the inside that clips the
/// liquid, and the golden glow of a tube that will take a pour.
/// </summary>
public static class TubeArt
{
    public const string Glass = "TubeGlass", Inside = "TubeInside", Glow = "TubeGlow";

    public const int Width = 84, Height = 262;
    private const float Cx = Width / 2f, Lip = 246f, InsideBottom = 20f, InsideTop = 226f, InsideHalf = 22f;
    private const float PivotY = Lip / Height;

    /// <summary>The inside, where the liquid lies, in the tube's own units from its pivot.</summary>
    public static Vector2 InsideCentre => new(0, ((InsideBottom + InsideTop) / 2f - Lip) / ArtLibrary.PixelsPerUnit);

    public static Vector2 InsideSize => new(2 * InsideHalf / ArtLibrary.PixelsPerUnit, (InsideTop - InsideBottom) / ArtLibrary.PixelsPerUnit);

    /// <summary>The glass body and lip, in the tube's own units from its pivot (the touch box).</summary>
    public static Vector2 BodyCentre => new(0, ((14f + Lip + 7f) / 2f - Lip) / ArtLibrary.PixelsPerUnit);

    public static Vector2 BodySize => new(68f / ArtLibrary.PixelsPerUnit, (Lip + 7f - 14f) / ArtLibrary.PixelsPerUnit);

    private static Sdf Below(Sdf a, float top) => Intersect(a, (x, y) => y - top);

    private static Sdf Body(float half, float bottom, float top) => Below(Capsule(Cx, bottom + half, Cx, 1000f, half), top);

    public static IEnumerable<ArtPiece> All()
    {
        yield return new ArtPiece(Glass, Width, Height, r =>
        {
            r.Draw(Body(28, 14, Lip), new Paint(P.Steel.WithAlpha(0.22f), 3.5f, 0.3f, P.Ink));
            r.Draw(RoundBox(Cx, Lip, 34, 7, 4), new Paint(P.Steel, 3.5f, 0.8f, P.Ink));
            // The shine down the left of the glass.
            r.Draw(Capsule(Cx - 15, 60, Cx - 15, 210, 4), Paint.Flat(P.White.WithAlpha(0.55f)));
            r.Draw(Circle(Cx - 15, 44, 3.5f), Paint.Flat(P.White.WithAlpha(0.45f)));
        }, 0.5f, PivotY);
        // A clip shape only, never shown: it needs neither the margin nor the outline of a picture.
        yield return new ArtPiece(Inside, Width, Height, r => r.Draw(Body(InsideHalf, InsideBottom, InsideTop), Paint.Flat(P.White)), 0.5f, PivotY, Tile: true);
        yield return new ArtPiece(Glow, Width, Height, r =>
        {
            // A rim round the glass only, so the liquid keeps its own colours inside.
            var outer = Union(Body(38, 4, Lip + 6), RoundBox(Cx, Lip, 41, 12, 7));
            r.Draw(Subtract(outer, Body(27, 15, Lip - 2)), new Paint(P.Lemon, 3f, 0.4f, P.Hex(0x6B4410)));
        }, 0.5f, PivotY);
    }
}
