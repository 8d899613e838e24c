/*
 * Names and paints the pictures of one room's objects. All yields an ArtPiece for each, with its
 * name, its size in pixels, a delegate that paints it and, for some, a pivot given as fractions of
 * width and height from the lower left corner. Loose parts, such as the cork or the small clock's
 * bell and hand, are pieces of their own, so they can be placed and moved apart from the object
 * they belong to. Fill gives most solid shapes the same inked outline.
 */
using Platform;
using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>The pictures of Zave's room: the sky disc seen through the window (day above, night below), the
/// clock's face, the hats of the stand, a feather, the checklist's tick, the plant on the sill, the picture on the
/// wall, the fire flask and its cork, and the little broken clock with its loose bell and hands.</summary>
public static class ZaveRoomArt
{
    public const string SkyDisc = "Room/SkyDisc", ClockFace = "Room/ClockFace", Feather = "Room/Feather", Tick = "Room/Tick", Flask = "Room/Flask",
        PottedPlant = "Room/PottedPlant", Picture = "Room/Picture", FireFlask = "Room/FireFlask", Cork = "Room/Cork",
        SmallClock = "Room/SmallClock", ClockBell = "Room/ClockBell", ClockHand = "Room/ClockHand";

    /// <summary>
    /// The index is the hat's id: All makes one picture per colour, named by Hat with that index.
    /// Reordering the array gives the existing ids other colours.
    /// </summary>
    public static readonly Color[] HatColours = { P.Red, P.Blue, P.Leaf, P.Gold };

    public static string Hat(int id) => "Room/Hat" + id;

    private static Paint Fill(Color c) => new(c, 3f, 1f, P.Ink);

    public static IEnumerable<ArtPiece> All()
    {
        yield return new ArtPiece(SkyDisc, 440, 440, r =>
        {
            // Each half is the whole circle clipped by a box, and the boxes meet at y 220, the
            // circle's centre. Half a turn about that centre therefore swaps day and night
            // exactly.
            r.Draw(Intersect(Circle(220, 220, 214), RoundBox(220, 330, 220, 110, 0)), Fill(P.Hex(0x8CC8F0)));
            r.Draw(Intersect(Circle(220, 220, 214), RoundBox(220, 110, 220, 110, 0)), Fill(P.Hex(0x27305C)));
            r.Draw(Circle(220, 370, 26), Paint.NoLine(P.Lemon, 0.3f));
            // A crescent: the circle cut away is slightly smaller and shifted up and to the right,
            // which leaves the lower left edge of the moon.
            r.Draw(Subtract(Circle(150, 80, 22), Circle(160, 88, 20)), Paint.NoLine(P.Cream, 0.3f));
            for (int i = 0; i < 5; i++) r.Draw(Circle(90 + 60 * i, 140 - 25 * (i % 2), 3), Paint.Flat(P.White));
        });
        yield return new ArtPiece(ClockFace, 150, 150, r =>
        {
            r.Draw(Circle(75, 75, 70), Fill(P.DarkWood));
            r.Draw(Circle(75, 75, 58), Fill(P.Cream));
            for (int i = 0; i < 12; i++)
            {
                // Twelve marks 30 degrees apart, counted anticlockwise from the right: i = 0 lands
                // at (123, 75) and i = 3 at the top, (75, 123). Each third mark is larger.
                float a = i * MathF.PI / 6f;
                r.Draw(Circle(75 + 48 * MathF.Cos(a), 75 + 48 * MathF.Sin(a), i % 3 == 0 ? 5 : 3), Paint.Flat(P.Ink));
            }
        });
        for (int i = 0; i < HatColours.Length; i++)
        {
            // The delegate keeps this copy, made on each pass. The loop variable is shared by all
            // passes and ends at 4, so a delegate that read HatColours[i] later would run past the
            // array.
            var c = HatColours[i];
            yield return new ArtPiece(Hat(i), 120, 110, r =>
            {
                r.Draw(RoundBox(60, 18, 54, 10, 6), Fill(Color.Lerp(c, P.Ink, 0.2f)));
                r.Draw(Round(Polygon(20, 22, 60, 102, 100, 22), 4), Fill(c));
                r.Draw(RoundBox(60, 32, 36, 6, 3), Paint.NoLine(P.Gold, 0.3f));
            });
        }
        yield return new ArtPiece(Feather, 60, 130, r =>
        {
            r.Draw(Ellipse(30, 72, 22, 52), Fill(P.Hex(0xB58A5A)));
            r.Draw(Capsule(30, 8, 30, 118, 2), Paint.Flat(P.Ink));
        });
        yield return new ArtPiece(Flask, 90, 120, r =>
        {
            // Bulb and neck are united so that no outline crosses the glass where they meet. The
            // fire flask is built alike, but without a stopper, as its cork is a separate piece.
            r.Draw(Union(Circle(45, 42, 36), RoundBox(45, 92, 13, 22, 4)), new Paint(P.Hex(0xDDEFF5), 3f, 0.4f, P.Ink));
            r.Draw(RoundBox(45, 110, 10, 8, 3), Fill(P.Wood));
            r.Draw(Ellipse(32, 56, 7, 12), Paint.NoLine(P.White, 0.2f));
        });
        yield return new ArtPiece(PottedPlant, 110, 150, r =>
        {
            for (int i = -2; i <= 2; i++)
                r.Draw(Rotate(Ellipse(55, 105, 11, 34), 55, 70, i * 24f), Fill(Color.Lerp(P.Leaf, P.Ink, 0.1f * (i & 1))));
            r.Draw(Round(Polygon(22, 70, 88, 70, 78, 8, 32, 8), 4), Fill(P.Hex(0xC4683A)));
            r.Draw(RoundBox(55, 70, 36, 7, 3), Fill(P.Hex(0xA8552E)));
        }, 0.5f, 0f);
        yield return new ArtPiece(Picture, 200, 100, r =>
        {
            r.Draw(RoundBox(100, 50, 96, 46, 4), Fill(P.DarkWood));
            r.Draw(RoundBox(100, 50, 82, 33, 1), Paint.Flat(P.Hex(0x9FD0EE)));
            // The hills' lower corners, (18, 17) and (182, 17), are those of the picture inside
            // the frame, so resizing that box means moving them too.
            r.Draw(Intersect(RoundBox(100, 50, 82, 33, 1), Polygon(18, 17, 74, 70, 112, 40, 142, 60, 182, 30, 182, 17)), Paint.Flat(P.Hex(0x6C9A58)));
            r.Draw(Circle(150, 68, 9), Paint.Flat(P.Lemon));
        });
        yield return new ArtPiece(FireFlask, 90, 110, r =>
        {
            r.Draw(Union(Circle(45, 42, 36), RoundBox(45, 92, 13, 18, 4)), new Paint(P.Hex(0xDDEFF5), 3f, 0.4f, P.Ink));
            // The box ends at y 54 and gives the liquid its level surface. The circle's radius, 31
            // against the bulb's 36, leaves a rim of glass around it.
            r.Draw(Intersect(Circle(45, 42, 31), RoundBox(45, 28, 40, 26, 0)), Paint.Flat(P.Hex(0xD8402E)));
            r.Draw(Ellipse(32, 56, 7, 12), Paint.NoLine(P.White, 0.2f));
        });
        yield return new ArtPiece(Cork, 40, 30, r => r.Draw(RoundBox(20, 15, 12, 10, 3), Fill(P.Wood)));
        yield return new ArtPiece(SmallClock, 110, 120, r =>
        {
            r.Draw(RoundBox(55, 12, 40, 8, 3), Fill(P.DarkWood));
            r.Draw(Circle(55, 58, 44), Fill(P.Hex(0xB08A4A)));
            r.Draw(Circle(55, 58, 34), Fill(P.Cream));
            // Steps by 3 to draw just the four quarter marks, at 0, 90, 180 and 270 degrees.
            for (int i = 0; i < 12; i += 3)
            {
                float a = i * MathF.PI / 6f;
                r.Draw(Circle(55 + 27 * MathF.Cos(a), 58 + 27 * MathF.Sin(a), 3), Paint.Flat(P.Ink));
            }
        }, 0.5f, 0f);
        yield return new ArtPiece(ClockBell, 70, 44, r =>
        {
            // The box cuts the ellipse at y 6, which leaves a dome with a flat mouth.
            r.Draw(Intersect(Ellipse(35, 8, 30, 32), RoundBox(35, 24, 34, 18, 0)), Fill(P.Gold));
            r.Draw(Circle(35, 38, 5), Fill(P.Gold));
        }, 0.5f, 0f);
        yield return new ArtPiece(ClockHand, 40, 100, r =>
        {
            r.Draw(Round(Polygon(20, 96, 34, 66, 25, 66, 25, 8, 15, 8, 15, 66, 6, 66), 2), Fill(P.Ink));
            // The boss is centred on the pivot: 0.5 of 40 and 0.1 of 100 give (20, 10). Move one
            // and the other has to follow, or the hand no longer turns about its boss.
            r.Draw(Circle(20, 10, 7), Fill(P.Gold));
        }, 0.5f, 0.1f);
        yield return new ArtPiece(Tick, 80, 80, r => r.Draw(Round(Polygon(8, 44, 22, 58, 30, 50, 70, 76, 76, 66, 30, 18), 2), Fill(P.Leaf)));
    }
}
