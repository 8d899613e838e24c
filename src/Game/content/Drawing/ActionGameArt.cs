/*
 * Paints its pictures from geometric shapes, layer by layer, without loading image files. The
 * entry point is an iterator that yields one named piece per picture, pairing a canvas size with a
 * delegate that draws on the raster it is handed. Simple pictures are drawn inside those
 * delegates, while gates, buttons, stones, levers, the frog and the dragon go through private
 * painters that take a colour, angle or pose. Coordinates are canvas units with y growing upwards,
 * and later draws cover earlier ones, so the order of draws matters throughout. No state is kept
 * between pictures.
 */
using Platform;
using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>The pictures of the runner, flyer, jumper and stepping games: gate plates, lane marks, platforms,
/// stones, buttons and the things met on the way.</summary>
public static class ActionGameArt
{
    /// <summary>
    /// Each name is given to exactly one piece in All, so a name added here has no picture until a
    /// matching yield is added there.
    /// </summary>
    public const string GateGain = "Runner/GateGain", GateLoss = "Runner/GateLoss", GateSpeed = "Runner/GateSpeed", LaneDash = "Runner/Dash",
        NumberPlate = "Runner/Plate", Lever = "Move/Lever", LeverDown = "Move/LeverDown",
        JumpButton = "Jump/Button", JumpButtonDown = "Jump/ButtonDown", BendButton = "Jump/Bend", BendButtonDown = "Jump/BendDown",
        Stone = "Step/Stone", FlowerStone = "Step/Flower", GoalStone = "Step/Goal", StoneMark = "Step/Mark",
        FrogDown = "Step/FrogDown", FrogDownLeap = "Step/FrogDownLeap", FrogSide = "Step/FrogSide", FrogSideLeap = "Step/FrogSideLeap",
        FrogUp = "Step/FrogUp", FrogUpLeap = "Step/FrogUpLeap",
        Dragon = "Flyer/Dragon", DragonWing = "Flyer/DragonWing", StormColumn = "Flyer/Storm";

    /// <summary>
    /// The inked paint most solid parts share; a change here alters the outline style of gates,
    /// buttons, stones, lever and dragon together. The frog builds its own paints and would not
    /// follow.
    /// </summary>
    private static Paint Fill(Color c) => new(c, 3f, 1f, P.Ink);

    /// <summary>
    /// Runs lazily: enumerating only creates the pieces, and a picture is drawn when its delegate
    /// is called. The delegates in the frog loop may therefore run after the loop has moved on,
    /// which works because a foreach gives each pass its own turn and leap.
    /// </summary>
    public static IEnumerable<ArtPiece> All()
    {
        yield return new ArtPiece(GateGain, 160, 96, r => PaintGate(r, P.Teal));
        yield return new ArtPiece(GateLoss, 160, 96, r => PaintGate(r, P.ButtonRed));
        yield return new ArtPiece(GateSpeed, 160, 96, r =>
        {
            PaintGate(r, P.Gold);
            // Three chevrons pointing right, 22 apart: their tips fall at x = 74, 96 and 118, all
            // on the plate.
            for (int i = 0; i < 3; i++)
                r.Draw(Round(Polygon(52 + 22 * i, 30, 66 + 22 * i, 48, 52 + 22 * i, 66, 60 + 22 * i, 66, 74 + 22 * i, 48, 60 + 22 * i, 30), 1), Paint.NoLine(P.White, 0.3f));
        });
        yield return new ArtPiece(LaneDash, 20, 64, r => r.Draw(RoundBox(10, 32, 4, 26, 3), new Paint(P.Cream, 2f, 0.2f, P.Ink)));
        yield return new ArtPiece(NumberPlate, 96, 64, r => r.Draw(RoundBox(48, 32, 42, 26, 12), Fill(P.Paper)));
        yield return new ArtPiece(Lever, 160, 112, r => PaintLever(r, 20f), 0.5f, 0f);
        yield return new ArtPiece(LeverDown, 160, 112, r => PaintLever(r, -60f), 0.5f, 0f);
        yield return new ArtPiece(JumpButton, 128, 128, r => PaintRoundButton(r, P.ButtonGreen, 0, up: true));
        // Same canvas and colour as the raised button, with only the sink changed, so swapping the
        // two moves just the painted parts.
        yield return new ArtPiece(JumpButtonDown, 128, 128, r => PaintRoundButton(r, P.ButtonGreen, 6, up: true));
        yield return new ArtPiece(BendButton, 128, 128, r => PaintRoundButton(r, P.ButtonBlue, 0, up: false));
        yield return new ArtPiece(BendButtonDown, 128, 128, r => PaintRoundButton(r, P.ButtonBlue, 6, up: false));
        yield return new ArtPiece(Stone, 128, 96, r => PaintStone(r, P.Stone));
        yield return new ArtPiece(FlowerStone, 128, 96, r =>
        {
            PaintStone(r, P.Leaf);
            // Five petals 72 degrees apart on a ring flattened to 14 by 10, to lie along the
            // stone's oval top: the first is at (78, 54), the second near (68, 63). The yellow
            // centre comes last to cover their inner ends.
            for (int i = 0; i < 5; i++)
            {
                float a = i * MathF.PI * 2f / 5f;
                r.Draw(Circle(64 + 14 * MathF.Cos(a), 54 + 10 * MathF.Sin(a), 9), Fill(P.Pink));
            }
            r.Draw(Circle(64, 54, 7), Fill(P.Lemon));
        });
        yield return new ArtPiece(GoalStone, 128, 96, r =>
        {
            PaintStone(r, P.Gold);
            r.Draw(Round(Star(64, 52, 22, 10), 2), Paint.NoLine(P.Lemon, 0.4f));
        });
        yield return new ArtPiece(Dragon, 220, 150, PaintDragon);
        // The wing is a picture of its own because PaintDragon draws none, so it can be moved
        // apart from the body.
        yield return new ArtPiece(DragonWing, 120, 110, r =>
        {
            r.Draw(Round(Polygon(10, 8, 60, 100, 112, 104, 92, 70, 104, 46, 76, 38, 82, 14), 3), Fill(P.Hex(0x3E8E5A)));
            r.Draw(Polygon(22, 16, 62, 88, 98, 94, 82, 66, 90, 48, 70, 42, 74, 22), Paint.NoLine(P.Hex(0x8CD08A), 0.2f));
        }, 0.1f, 0.08f);
        yield return new ArtPiece(StormColumn, 100, 400, r =>
        {
            r.Draw(RoundBox(50, 200, 40, 192, 30), new Paint(P.Hex(0x8A8EA8), 3f, 0.3f, P.Ink));
            // Four bolts, 90 apart. Each is 76 tall, running from y = 360 to 284 for the first,
            // which leaves a gap of 14 before the next; the last ends at y = 14.
            for (int i = 0; i < 4; i++) r.Draw(Round(Polygon(58, 360 - 90 * i, 38, 320 - 90 * i, 54, 318 - 90 * i, 40, 284 - 90 * i, 64, 326 - 90 * i, 50, 328 - 90 * i), 1), Paint.NoLine(P.Lemon, 0.2f));
        });
        // The stepping frog seen from above, facing down, right and up, sitting and leaping.
        foreach (var (name, turn, leap) in new[] { (FrogDown, 180f, false), (FrogDownLeap, 180f, true), (FrogSide, -90f, false), (FrogSideLeap, -90f, true),
            (FrogUp, 0f, false), (FrogUpLeap, 0f, true) })
            yield return new ArtPiece(name, 128, 128, r => PaintTopFrog(r, turn, leap));
        // A hollow ring, made by cutting the smaller ellipse out of the larger: 10 wide at the
        // sides and 9 at top and bottom. It shares the stones' canvas size, and its middle stays
        // clear.
        yield return new ArtPiece(StoneMark, 128, 96, r => r.Draw(Subtract(Ellipse(64, 48, 58, 40), Ellipse(64, 48, 48, 31)), new Paint(P.Lemon, 2f, 0.3f, P.Ink)));
    }

    /// <summary>A frog from above, its head up the picture turned by <paramref name="turn"/> degrees; leaping, its legs
    /// stretch out before and behind it.</summary>
    private static void PaintTopFrog(Raster r, float turn, bool leap)
    {
        var body = P.Leaf;
        var dark = Color.Lerp(body, P.Ink, 0.25f);
        // Every shape must pass through T, which turns it about the canvas centre (64, 64); one
        // drawn without it would stay put while the rest of the frog turns. At -90 the head, near
        // (64, 94), lands near (94, 64), facing right.
        Sdf T(Sdf s) => Rotate(s, 64, 64, turn);
        // Left and right legs mirror each other about x = 64, so paired x values add up to 128 (46
        // and 82). A sitting hind leg is two capsules meeting at the knee; a leaping one is a
        // single straight capsule.
        var hind = leap
            ? Union(Capsule(50, 46, 40, 6, 6), Capsule(78, 46, 88, 6, 6))
            : Union(Capsule(46, 48, 28, 36, 7), Capsule(28, 36, 42, 20, 6), Capsule(82, 48, 100, 36, 7), Capsule(100, 36, 86, 20, 6));
        var fore = leap
            ? Union(Capsule(50, 80, 42, 118, 5), Capsule(78, 80, 86, 118, 5))
            : Union(Capsule(46, 78, 34, 90, 5), Capsule(82, 78, 94, 90, 5));
        r.Draw(T(Union(hind, fore)), new Paint(dark, 4, 1f, P.Ink));
        // Body and head are joined before drawing, so one outline runs round both with no ink line
        // between them. Drawn after the legs, they hide where the legs attach.
        r.Draw(T(Union(Ellipse(64, 58, 27, 30), Ellipse(64, 84, 23, 16))), new Paint(body, 4, 1f, P.Ink));
        r.Draw(T(Ellipse(64, 56, 14, 18)), Paint.NoLine(P.Lemon, 0.5f));
        foreach (int x in new[] { 52, 76 })
        {
            r.Draw(T(Circle(x, 94, 9)), new Paint(body, 4, 1f, P.Ink));
            r.Draw(T(Circle(x, 96, 5)), Paint.Flat(P.Ink));
        }
    }

    /// <summary>A young dragon flying to the right: green scales, a cream belly, little horns, a curled tail.</summary>
    private static void PaintDragon(Raster r)
    {
        var green = P.Hex(0x4FA86A);
        r.Draw(Taper(60, 58, 8, 82, 20, 5), Fill(green));
        r.Draw(Round(Polygon(2, 82, 14, 98, 18, 74), 2), Fill(P.Hex(0xE36B4A)));
        // The neck goes before the body and head, which then cover its two ends.
        r.Draw(Capsule(150, 72, 176, 100, 17), Fill(green));
        r.Draw(Ellipse(102, 64, 58, 34), Fill(green));
        r.Draw(Ellipse(108, 52, 40, 16), Paint.NoLine(P.Cream, 0.3f));
        r.Draw(Capsule(88, 36, 80, 16, 8), Fill(green));
        r.Draw(Capsule(128, 36, 136, 16, 8), Fill(green));
        r.Draw(Ellipse(186, 108, 30, 22), Fill(green));
        r.Draw(Ellipse(206, 100, 14, 11), Fill(green));
        r.Draw(Round(Polygon(172, 124, 166, 146, 182, 128), 2), Fill(P.Cream));
        r.Draw(Round(Polygon(190, 128, 194, 148, 200, 126), 2), Fill(P.Cream));
        r.Draw(Circle(192, 112, 7), Paint.NoLine(P.White, 0.2f));
        // The pupil sits 2 to the right of the white's centre, so the dragon looks ahead; with
        // radius 4 inside 7 it stays within the white.
        r.Draw(Circle(194, 112, 4), Paint.Flat(P.Ink));
        r.Draw(Circle(214, 104, 2), Paint.Flat(P.Ink));
    }

    /// <summary>A lever on an iron base, its stick leaning <paramref name="turn"/> degrees from upright (to the right when negative).</summary>
    private static void PaintLever(Raster r, float turn)
    {
        // The stick turns about (80, 20), near its foot, and the base is painted afterwards to
        // hide that joint at any lean.
        r.Draw(Rotate(Union(Capsule(80, 20, 80, 84, 5), Circle(80, 90, 11)), 80, 20, turn), Fill(P.Red));
        r.Draw(RoundBox(80, 14, 30, 10, 5), Fill(P.Steel));
    }

    /// <summary>A round button pressed in by <paramref name="sink"/> pixels, with an arrow pointing up or down.</summary>
    private static void PaintRoundButton(Raster r, Color colour, float sink, bool up)
    {
        r.Draw(Circle(64, 60 - sink / 2, 54), Fill(Color.Lerp(colour, P.Ink, 0.35f)));
        // The face drops by the full sink but the rim below by half, so the offset between them
        // shrinks from 6 to 3 at a sink of 6 and the button looks pressed.
        r.Draw(Circle(64, 66 - sink, 52), Fill(colour));
        // The arrow is placed from the face's centre, so it sinks with it; d flips its offsets to
        // point it down. Shaft and head overlap slightly, leaving no gap.
        float y = 66 - sink, d = up ? 1f : -1f;
        r.Draw(Round(Polygon(40, y - 6 * d, 64, y + 24 * d, 88, y - 6 * d), 3), Paint.NoLine(P.White, 0.3f));
        r.Draw(RoundBox(64, y - 16 * d, 9, 12, 3), Paint.NoLine(P.White, 0.3f));
    }

    /// <summary>A flat stepping stone seen from above, its top face lighter than its side.</summary>
    private static void PaintStone(Raster r, Color colour)
    {
        // The darker side is the same kind of oval set 8 lower and slightly wider, so it shows
        // mostly as a rim under the top face.
        r.Draw(Ellipse(64, 42, 56, 34), Fill(Color.Lerp(colour, P.Ink, 0.3f)));
        r.Draw(Ellipse(64, 50, 54, 32), Fill(colour));
    }

    /// <summary>A gate: two posts holding a glowing plate the label is written on.</summary>
    private static void PaintGate(Raster r, Color colour)
    {
        r.Draw(RoundBox(14, 40, 8, 36, 4), Fill(P.DarkWood));
        r.Draw(RoundBox(146, 40, 8, 36, 4), Fill(P.DarkWood));
        r.Draw(RoundBox(80, 50, 66, 38, 12), Fill(colour));
        // The lighter panel is centred 4 above the plate, leaving a thicker band of the plate's
        // own colour below it than above.
        r.Draw(RoundBox(80, 54, 56, 28, 9), Paint.NoLine(Color.Lerp(colour, P.White, 0.3f), 0.4f));
    }
}
