/*
 * Names and paints the gacha scene's pictures out of simple shapes. The constants and name methods
 * give the sprite names that the scene and the figure views look up, and All pairs those names
 * with a canvas size and a painting callback. The private Paint methods do the larger pictures and
 * are shared between variants through colour arguments, while the small pictures are painted
 * inline. Within a picture y grows upwards and later draws cover earlier ones, so the order of the
 * Draw calls matters.
 */
using Platform;
using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>The pictures of the gacha scene: the capsule machine and its demon twin, the lever knob, capsules,
/// the figures' pedestals, the rarity stars, the figure-point star and the burst behind a result.</summary>
public static class GachaArt
{
    public const string Machine = "Gacha/Machine", DemonMachine = "Gacha/DemonMachine", Knob = "Gacha/Knob",
        DemonKnob = "Gacha/DemonKnob", FPStar = "Gacha/FPStar", Burst = "Gacha/Burst", Plate = "Gacha/Plate";

    /// <summary>
    /// The position in this array is part of the sprite name. The scene asks for one capsule per
    /// spin of a batch, counting from 0, and for number 5 on the demon machine, so a shorter array
    /// would leave names that nothing paints.
    /// </summary>
    public static readonly Color[] CapsuleColours = { P.Red, P.Water, P.Leaf, P.Gold, P.Pink, P.Violet };

    public static string CapsuleName(int colour) => "Gacha/Capsule" + colour;
    /// <summary>
    /// Clamped because three pedestals are painted: rarity 0 gives pedestal 1 and rarity 4 gives
    /// pedestal 3. Rarity below is not clamped and has pictures for 1 to 4.
    /// </summary>
    public static string Pedestal(int rarity) => "Gacha/Pedestal" + Math.Clamp(rarity, 1, 3);
    public static string Rarity(int rarity) => "Gacha/Rarity" + rarity;

    private static readonly Color Bronze = P.Hex(0xC98A4B), Silver = P.Hex(0xC9D3E0), Glass = P.Hex(0xCFEFFB);
    private static readonly Color DemonRed = P.Hex(0x7A1F3D), DemonDark = P.Hex(0x2A1E3A);

    public static IEnumerable<ArtPiece> All()
    {
        yield return new ArtPiece(Machine, 420, 600, r => PaintMachine(r, P.Red, P.Gold, Glass, demon: false), 0.5f, 0f);
        yield return new ArtPiece(DemonMachine, 420, 600, r => PaintMachine(r, DemonRed, P.Hex(0xC23A5A), P.Hex(0x5A4A7A), demon: true), 0.5f, 0f);
        yield return new ArtPiece(Knob, 120, 120, r => PaintKnob(r, P.Gold));
        yield return new ArtPiece(DemonKnob, 120, 120, r => PaintKnob(r, P.Hex(0xC23A5A)));
        for (int i = 0; i < CapsuleColours.Length; i++)
        {
            // The callback captures this copy rather than i. A for loop has a single i, which
            // stands at the array's length once the loop is over, so a callback run later would
            // index past the end.
            var c = CapsuleColours[i];
            yield return new ArtPiece(CapsuleName(i), 96, 96, r => PaintCapsule(r, c));
        }
        yield return new ArtPiece(Pedestal(1), 340, 120, r => PaintPedestal(r, Bronze), 0.5f, 0f);
        yield return new ArtPiece(Pedestal(2), 340, 120, r => PaintPedestal(r, Silver), 0.5f, 0f);
        yield return new ArtPiece(Pedestal(3), 340, 120, r => PaintPedestal(r, P.Gold), 0.5f, 0f);
        for (int n = 1; n <= 4; n++)
        {
            int stars = n;
            yield return new ArtPiece(Rarity(n), 200, 56, r =>
            {
                float w = 200f / 4;
                // Centres the row in the 200 wide picture, with 50 units to a star. One star
                // stands at 100; four start at 100 - 3 * 50 / 2 = 25 and stand at 25, 75, 125 and
                // 175.
                float x0 = 100 - (stars - 1) * w / 2;
                for (int i = 0; i < stars; i++) r.Draw(Round(Star(x0 + i * w, 28, 24, 11), 2), new Paint(P.Gold, 2.5f));
            });
        }
        yield return new ArtPiece(FPStar, 96, 96, r =>
        {
            r.Draw(Round(Star(48, 46, 40, 20, 4), 3), new Paint(P.Violet, 3));
            r.Draw(Round(Star(48, 46, 18, 8, 4), 1), Paint.NoLine(P.Lemon, 0.4f));
        });
        yield return new ArtPiece(Burst, 512, 512, PaintBurst);
        yield return new ArtPiece(Plate, 200, 200, r =>
        {
            r.Draw(Circle(100, 100, 88), new Paint(P.Hex(0x4A3F66), 3, 0.6f));
            r.Draw(Ring(100, 100, 74, 4), Paint.NoLine(P.Hex(0x6A5C8C)));
        });
    }

    private static void PaintMachine(Raster r, Color body, Color trim, Color glass, bool demon)
    {
        // The base, with its coin slot and the hatch the capsule rolls out of.
        r.Draw(RoundBox(210, 120, 180, 120, 28), new Paint(body, 4));
        r.Draw(RoundBox(210, 236, 196, 14, 8), new Paint(trim, 3));
        r.Draw(RoundBox(210, 16, 170, 14, 8), new Paint(trim, 3));
        r.Draw(RoundBox(210, 84, 70, 44, 18), new Paint(P.Ink, 3, 0.3f));
        r.Draw(RoundBox(210, 70, 56, 26, 14), Paint.NoLine(P.Hex(0x1E1828), 0.2f));
        r.Draw(RoundBox(330, 170, 26, 30, 10), new Paint(P.Steel, 3));
        r.Draw(RoundBox(330, 172, 5, 18, 3), Paint.Flat(P.Ink));
        // The globe full of capsules, with its shine.
        r.Draw(Circle(210, 410, 180), new Paint(glass, 4, 0.5f));
        // A fixed seed gives the same heap of capsules at every painting, and the two machines get
        // different heaps. The square root on the distance spreads the capsules evenly over the
        // disc instead of crowding them at its centre.
        var rnd = new Random(demon ? 7 : 3);
        for (int i = 0; i < 26; i++)
        {
            float a = (float)(rnd.NextDouble() * Math.PI * 2), d = 150f * MathF.Sqrt((float)rnd.NextDouble());
            float x = 210 + d * MathF.Cos(a), y = 380 + 0.75f * d * MathF.Sin(a) - 20;
            var c = demon ? P.Hex(i % 2 == 0 ? 0xC23A5Au : 0x8A5CC9u) : CapsuleColours[i % CapsuleColours.Length];
            r.Draw(Circle(x, y, 26), new Paint(c, 2.5f));
            // The second shape is negative above the capsule's middle, so the intersection keeps
            // its upper half and leaves the lower half coloured.
            r.Draw(Intersect(Circle(x, y, 26), (px, py) => y - py), Paint.NoLine(P.White, 0.6f));
        }
        r.Draw(Ring(210, 410, 180, 6), Paint.NoLine(trim));
        r.Draw(Capsule(120, 470, 150, 530, 14), Paint.NoLine(new Color(1f, 1f, 1f, 0.55f), 0f));
        r.Draw(RoundBox(210, 596 - 10, 60, 10, 6), new Paint(trim, 3));
        if (demon)
        {
            r.Draw(Round(Polygon(60, 520, 24, 584, 110, 556), 3), new Paint(P.Hex(0xE8DCC8), 3));
            r.Draw(Round(Polygon(360, 520, 396, 584, 310, 556), 3), new Paint(P.Hex(0xE8DCC8), 3));
            r.Draw(Circle(170, 150, 12), Paint.Flat(P.Lemon));
            r.Draw(Circle(250, 150, 12), Paint.Flat(P.Lemon));
        }
        else r.Draw(Round(Star(210, 170, 34, 15), 2), new Paint(P.Lemon, 3));
    }

    private static void PaintKnob(Raster r, Color c)
    {
        r.Draw(Circle(60, 60, 54), new Paint(c, 4));
        r.Draw(RoundBox(60, 60, 46, 12, 8), new Paint(P.Paper, 3));
        r.Draw(Circle(60, 60, 10), Paint.Flat(P.Ink));
    }

    private static void PaintCapsule(Raster r, Color c)
    {
        r.Draw(Circle(48, 48, 42), new Paint(P.White, 3));
        // 50 - y is negative above 50, so the colour fills the upper half of the white ball and
        // the ink band at 48 hides the seam.
        r.Draw(Intersect(Circle(48, 48, 42), (x, y) => 50 - y), new Paint(c, 0f));
        r.Draw(RoundBox(48, 48, 42, 3, 2), Paint.Flat(P.Ink));
        r.Draw(Capsule(28, 66, 36, 76, 5), Paint.NoLine(new Color(1f, 1f, 1f, 0.7f), 0f));
    }

    private static void PaintPedestal(Raster r, Color c)
    {
        r.Draw(RoundBox(170, 40, 150, 40, 14), new Paint(c, 3.5f));
        // The top face the figure stands on. FigureViews puts the feet at 78, close to this
        // ellipse's middle at 80, so moving one means moving the other.
        r.Draw(Ellipse(170, 80, 150, 34), new Paint(c, 3.5f, 0.6f));
        r.Draw(Ellipse(170, 84, 120, 22), Paint.NoLine(new Color(1f, 1f, 1f, 0.35f), 0f));
        r.Draw(RoundBox(170, 36, 110, 5, 3), Paint.NoLine(P.Ink, 0f));
    }

    private static void PaintBurst(Raster r)
    {
        var rays = new List<Sdf>();
        for (int i = 0; i < 12; i++)
        {
            // Twelve rays start 30 degrees apart and are 0.13 radians wide, about 7 degrees. They
            // reach 250 from the middle of a 512 canvas, which leaves 6 units for the outline.
            float a = i * MathF.PI / 6, b = a + 0.13f;
            rays.Add(Polygon(256, 256, 256 + 250 * MathF.Cos(a), 256 + 250 * MathF.Sin(a), 256 + 250 * MathF.Cos(b), 256 + 250 * MathF.Sin(b)));
        }
        // Painted solid with the house outline; the scene shows it see-through.
        r.Draw(Union(rays.ToArray()), new Paint(P.Lemon, 2.5f, 0f));
        r.Draw(Circle(256, 256, 120), new Paint(P.Cream, 2.5f, 0f));
    }
}
