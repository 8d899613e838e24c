/*
 * Names and paints the interface pictures. All yields one ArtPiece per picture, made of a name, a
 * size in pixels and a delegate that paints it on a Raster, and it takes in the stage map's pieces
 * from MapPieces. Code that shows a picture asks for it by the same name, through the constants,
 * IconName or ButtonName, as the message dialog does for its buttons. In the painting code y grows
 * upward from the bottom edge, and a later Draw covers an earlier one, so backing shapes come
 * first and shines last.
 */
using Platform;
using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>The UI skin: panels, buttons, the header and the icons, in the same style as the world.</summary>
public static class UiSkin
{
    /// <summary>
    /// All does not read this list, since each icon is yielded by hand there. A new icon needs both
    /// an entry here and a piece in All named through IconName with the same word.
    /// </summary>
    public static readonly string[] Icons = { "Gem", "Coin", "Hint", "Skip", "Lock", "Unlimited", "Settings", "Back", "Share", "Video", "Close", "Check", "Star", "Bag", "Reload" };
    /// <summary>
    /// All makes one picture per entry and takes its colour from ButtonColour, so a new word also
    /// needs a case there or its button comes out grey.
    /// </summary>
    public static readonly string[] Buttons = { "Green", "Blue", "Red", "Grey", "Gold" };

    public const string Header = "Ui/Header";
    public const string Ribbon = "Ui/Ribbon";
    public const string VideoScreen = "Ui/VideoScreen";
    public const string CountBadge = "Ui/CountBadge";
    public const string PriceBadge = "Ui/PriceBadge";

    /// <summary>
    /// Joins the words without checking them against Icons: "Gem" gives "Ui/IconGem", and a
    /// misspelt icon gives a name that All does not yield.
    /// </summary>
    public static string IconName(string icon) => "Ui/Icon" + icon;
    public static string ButtonName(string colour) => "Ui/Button" + colour;

    /// <summary>
    /// "Grey" has no case of its own. It reaches the default, as does a word that is not listed.
    /// </summary>
    private static Color ButtonColour(string name) => name switch
    {
        "Green" => P.ButtonGreen,
        "Blue" => P.ButtonBlue,
        "Red" => P.ButtonRed,
        "Gold" => P.ButtonGold,
        _ => P.ButtonGrey,
    };

    /// <summary>
    /// An iterator: its body runs step by step as the caller enumerates, and again from the start
    /// for each new enumeration. The order of the pieces carries no meaning, but each name has to
    /// stay unique and equal to what its users ask for.
    /// </summary>
    public static IEnumerable<ArtPiece> All()
    {
        yield return new ArtPiece("Ui/Panel", 384, 448, PaintPanel);
        yield return new ArtPiece(Ribbon, 512, 120, PaintRibbon);
        yield return new ArtPiece(Header, 540, 96, PaintHeader, Tile: true);
        // The corner radius equals the half height, 26, which turns the box into a pill. The price
        // badge does the same with 20.
        yield return new ArtPiece("Ui/Counter", 200, 64, r => r.Draw(RoundBox(100, 32, 94, 26, 26), new Paint(P.Hex(0x3E3256), 3, 0.5f)));
        foreach (var b in Buttons)
        {
            // A local made anew on each pass, so each button's delegate keeps its own colour
            // however late it is run.
            var c = ButtonColour(b);
            yield return new ArtPiece(ButtonName(b), 256, 100, r => PaintButton(r, c));
        }
        yield return new ArtPiece("Ui/ButtonRound", 112, 116, r => PaintRoundButton(r, P.ButtonBlue));
        yield return new ArtPiece(IconName("Gem"), 96, 96, r => ScaledGem(r));
        yield return new ArtPiece(IconName("Coin"), 96, 96, PaintCoinIcon);
        yield return new ArtPiece(IconName("Hint"), 96, 96, PaintHint);
        yield return new ArtPiece(IconName("Skip"), 96, 96, r =>
        {
            r.Draw(Round(Polygon(14, 20, 50, 48, 14, 76), 4), new Paint(P.White));
            r.Draw(Round(Polygon(46, 20, 82, 48, 46, 76), 4), new Paint(P.White));
        });
        yield return new ArtPiece(IconName("Lock"), 96, 96, r =>
        {
            // The shackle is a full loop from y 30 to 86. The body, drawn next, reaches up to y 60
            // and hides the loop's lower part, so swapping these two draws would show the loop in
            // front of the lock.
            r.Draw(Subtract(RoundBox(48, 58, 22, 28, 22), RoundBox(48, 58, 12, 18, 12)), new Paint(P.Steel));
            r.Draw(RoundBox(48, 34, 32, 26, 7), new Paint(P.Gold));
            r.Draw(Union(Circle(48, 38, 6), RoundBox(48, 28, 3, 8, 2)), Paint.Flat(P.Ink));
        });
        yield return new ArtPiece(IconName("Unlimited"), 96, 96, r =>
            r.Draw(Union(Ring(30, 48, 14, 9), Ring(66, 48, 14, 9)), new Paint(P.Lemon, 3, 0.8f)));
        yield return new ArtPiece(IconName("Settings"), 96, 96, r =>
        {
            // The teeth are blended into a disc of radius 32 before the hole of radius 12 is cut.
            // The wheel is thus one shape, painted once, with no line between teeth and disc.
            var teeth = Round(Polygon(RingPoints(48, 48, 8, 40, 30, 11.25f)), 2);
            r.Draw(Subtract(Blend(4, teeth, Circle(48, 48, 32)), Circle(48, 48, 12)), new Paint(P.Steel));
        });
        yield return new ArtPiece(IconName("Back"), 96, 96, r =>
            r.Draw(Union(Round(Polygon(10, 48, 44, 80, 44, 16), 3), RoundBox(60, 48, 26, 10, 5)), new Paint(P.White)));
        yield return new ArtPiece(IconName("Share"), 96, 96, r =>
        {
            // The links go first so that the three discs, centred on the links' ends, cover them.
            r.Draw(Union(Capsule(26, 48, 70, 74, 4), Capsule(26, 48, 70, 22, 4)), new Paint(P.White));
            r.Draw(Circle(26, 48, 14), new Paint(P.White));
            r.Draw(Circle(70, 74, 14), new Paint(P.White));
            r.Draw(Circle(70, 22, 14), new Paint(P.White));
        });
        yield return new ArtPiece(IconName("Close"), 96, 96, r =>
            r.Draw(Union(Capsule(24, 24, 72, 72, 9), Capsule(24, 72, 72, 24, 9)), new Paint(P.White)));
        // Both strokes share the point (38, 24), and the union paints them as one shape with no
        // seam at the corner.
        yield return new ArtPiece(IconName("Check"), 96, 96, r =>
            r.Draw(Union(Capsule(14, 50, 38, 24, 9), Capsule(38, 24, 82, 74, 9)), new Paint(P.ButtonGreen)));
        yield return new ArtPiece(IconName("Star"), 96, 96, r => r.Draw(Round(Star(48, 46, 42, 19), 3), new Paint(P.Gold)));
        yield return new ArtPiece(IconName("Bag"), 96, 96, r =>
        {
            r.Draw(Blend(10, Circle(48, 36, 32), RoundBox(48, 70, 14, 10, 5)), new Paint(P.Hex(0xD9A86A)));
            r.Draw(RoundBox(48, 66, 20, 4, 2), new Paint(P.Brown, 2, 0));
        });
        yield return new ArtPiece(IconName("Reload"), 96, 96, r =>
        {
            // Three quarters of a ring, its open end at the upper right, with the arrowhead on it.
            var arc = Subtract(Ring(48, 46, 28, 13), Polygon(48, 46, 100, 46, 100, 100, 48, 100));
            // The cut leaves the ring's upper end at x 48, near y 74. The arrowhead's flat side
            // stands on that x from y 50 to 90 and its tip points right to x 76, into the gap.
            r.Draw(Union(arc, Round(Polygon(48, 90, 48, 50, 76, 70), 2.5f)), new Paint(P.White));
        });
        // Counts and prices on buttons: a dark disc or pill with a light rim reads over any ground.
        yield return new ArtPiece(CountBadge, 48, 48, r => r.Draw(Circle(24, 24, 21), new Paint(P.Ink, 3.5f, 0.5f, P.White)));
        yield return new ArtPiece(PriceBadge, 112, 48, r => r.Draw(RoundBox(56, 24, 52, 20, 20), new Paint(P.Ink, 3.5f, 0.5f, P.White)));
        yield return new ArtPiece(VideoScreen, 520, 320, r =>
        {
            r.Draw(RoundBox(260, 160, 254, 154, 22), new Paint(P.Navy, 3, 0.4f));
            r.Gradient(RoundBox(260, 160, 238, 138, 16), P.SkyTop, P.Hex(0x3F6FB0));
            // The same box as the sky's, used to clip the hills. The left hill alone would span x
            // -30 to 270 and y -20 to 100, over the frame, while the screen starts at 22 on both
            // axes. Change both boxes together.
            var inside = RoundBox(260, 160, 238, 138, 16);
            r.Draw(Intersect(Ellipse(120, 40, 150, 60), inside), Paint.Flat(P.Grass));
            r.Draw(Intersect(Ellipse(420, 30, 170, 64), inside), Paint.Flat(Color.Lerp(P.Grass, P.Forest, 0.4f)));
        });
        // The map's pieces are already part of this sequence, so a caller that takes All has no
        // need to add MapPieces.
        foreach (var m in MapPieces()) yield return m;
        yield return new ArtPiece(IconName("Video"), 96, 96, r =>
        {
            r.Draw(RoundBox(40, 48, 32, 24, 8), new Paint(P.ButtonRed));
            r.Draw(Round(Polygon(70, 48, 90, 66, 90, 30), 2), new Paint(P.ButtonRed));
            r.Draw(Round(Polygon(32, 62, 54, 48, 32, 34), 2), Paint.Flat(P.White));
        });
    }

    /// <summary>The stage map's chips: open, cleared and locked, and the dots of the path between them.</summary>
    public static IEnumerable<ArtPiece> MapPieces()
    {
        yield return new ArtPiece("Ui/Chip", 112, 116, r => PaintRoundButton(r, P.ButtonGold));
        yield return new ArtPiece("Ui/ChipCleared", 112, 116, r =>
        {
            PaintRoundButton(r, P.ButtonGreen);
            // Centred at (84, 96), the star sits over the button's upper right rim and has to be
            // drawn after it.
            r.Draw(Round(Star(84, 96, 20, 9), 1.5f), new Paint(P.Gold, 3, 0.6f));
        });
        yield return new ArtPiece("Ui/ChipLocked", 112, 116, r =>
        {
            PaintRoundButton(r, P.ButtonGrey);
            // The same build as the lock icon, in small: the loop starts at y 54 and the body,
            // drawn after it, covers it up to y 70.
            r.Draw(Subtract(RoundBox(56, 72, 14, 18, 14), RoundBox(56, 72, 7, 11, 7)), new Paint(P.Steel));
            r.Draw(RoundBox(56, 54, 20, 16, 5), new Paint(P.Gold));
        });
        yield return new ArtPiece("Ui/PathDot", 24, 24, r => r.Draw(Circle(12, 12, 8), new Paint(P.Cream, 2.5f, 0.5f)));
        yield return new ArtPiece("Ui/Badge", 40, 40, r => r.Draw(Circle(20, 20, 15), new Paint(P.ButtonRed, 3, 0.6f)));
    }

    private static void PaintPanel(Raster r)
    {
        // The edge box spans x 6 to 378 and y 2 to 430, and the fill spans x 20 to 364 and y 14 to
        // 406. The visible border is therefore 14 wide at the sides, 12 at the bottom and 24 at
        // the top.
        r.Draw(RoundBox(192, 216, 186, 214, 34), new Paint(P.PanelEdge, 4, 0.6f));
        r.Draw(RoundBox(192, 210, 172, 196, 26), new Paint(P.PanelFill, 0, 0.5f));
    }

    /// <summary>A popup's title band, laid over the panel's top edge: its gloss runs along the band's upper
    /// rim, clear of the title that sits in the middle.</summary>
    private static void PaintRibbon(Raster r)
    {
        // The folded tails behind the band, a shade darker.
        var tail = Color.Lerp(P.Header, P.Ink, 0.35f);
        r.Draw(Round(Polygon(6, 30, 70, 30, 70, 84, 6, 84, 26, 57), 3), new Paint(tail, 3, 0.4f));
        // The left tail mirrored in a width of 512: each x becomes 512 - x, so 70 turns into 442
        // and the notch at 26 into 486. Both tails run 28 pixels under the band, which covers x 42
        // to 470.
        r.Draw(Round(Polygon(506, 30, 442, 30, 442, 84, 506, 84, 486, 57), 3), new Paint(tail, 3, 0.4f));
        r.Draw(RoundBox(256, 64, 214, 40, 22), new Paint(P.Header, 4, 0.8f));
        r.Draw(RoundBox(256, 95, 186, 3.5f, 3.5f), Paint.Flat(P.White.WithAlpha(0.3f)));
    }

    private static void PaintHeader(Raster r)
    {
        // Spans the full width with square corners, from y 8 to the top at 96. The dark strip
        // below covers y 3 to 11, so it overlaps the band by 3 pixels and leaves no gap under it.
        r.Gradient(RoundBox(270, 52, 270, 44, 0), P.Header, Color.Lerp(P.Header, P.Ink, 0.35f));
        r.Draw(RoundBox(270, 7, 270, 4, 0), Paint.Flat(P.Ink.WithAlpha(0.5f)));
        r.Draw(RoundBox(270, 90, 270, 3, 0), Paint.Flat(P.White.WithAlpha(0.15f)));
    }

    /// <summary>
    /// Gets its raised look from two equal boxes: a darker one and, 10 pixels higher, the face in
    /// the full colour. The face covers y 16 to 92 and the dark one starts at y 6, so a 10 pixel
    /// lip shows below. The order matters, as the dark box would otherwise hide the face.
    /// </summary>
    private static void PaintButton(Raster r, Color c)
    {
        r.Draw(RoundBox(128, 44, 122, 38, 36), new Paint(Color.Lerp(c, P.Ink, 0.4f), 3, 0));
        r.Draw(RoundBox(128, 54, 122, 38, 36), new Paint(c, 3, 1f));
        r.Draw(RoundBox(128, 76, 96, 6, 6), Paint.Flat(P.White.WithAlpha(0.35f)));
    }

    /// <summary>
    /// The round counterpart of PaintButton, with the same 10 pixel lip between two circles of
    /// radius 50. The map's chips use it as their ground, so a change here alters them as well as
    /// the round button.
    /// </summary>
    private static void PaintRoundButton(Raster r, Color c)
    {
        r.Draw(Circle(56, 50, 50), new Paint(Color.Lerp(c, P.Ink, 0.4f), 3, 0));
        r.Draw(Circle(56, 60, 50), new Paint(c, 3, 1f));
        r.Draw(Ellipse(40, 86, 18, 8), Paint.Flat(P.White.WithAlpha(0.35f)));
    }

    private static void ScaledGem(Raster r)
    {
        var c = P.Hex(0x4FD1E8);
        var outline = Polygon(26, 76, 70, 76, 90, 54, 48, 8, 6, 54);
        r.Draw(outline, new Paint(c));
        r.Draw(Polygon(26, 76, 70, 76, 60, 54, 36, 54), Paint.Flat(Color.Lerp(c, P.White, 0.45f)));
        r.Draw(Polygon(60, 54, 88, 54, 49, 11), Paint.Flat(Color.Lerp(c, P.Ink, 0.25f)));
        // The rim is the outline minus a copy of itself drawn in by 3 pixels. It comes last
        // because the flat facets run up to the gem's edge, the light one along the whole top from
        // x 26 to 70, and paint over the line of the first draw.
        r.Draw(Subtract(outline, Round(outline, -3f)), Paint.Flat(P.Ink));
    }

    private static void PaintCoinIcon(Raster r)
    {
        r.Draw(Circle(48, 48, 42), new Paint(P.Gold));
        r.Draw(Ring(48, 48, 31, 3), Paint.Flat(Color.Lerp(P.Gold, P.Brown, 0.45f)));
        r.Draw(Round(Star(48, 47, 18, 8), 1.5f), new Paint(P.Lemon, 2, 0.6f, Color.Lerp(P.Gold, P.Brown, 0.5f)));
    }

    private static void PaintHint(Raster r)
    {
        r.Draw(Blend(10, Circle(48, 58, 28), RoundBox(48, 30, 13, 10, 4)), new Paint(P.Lemon));
        // The cap covers y 10 to 26 and the bulb's neck starts at y 20, so drawing the cap second
        // hides the neck's lower end.
        r.Draw(RoundBox(48, 18, 14, 8, 4), new Paint(P.Steel));
        r.Draw(Capsule(40, 66, 36, 54, 3), Paint.Flat(P.White.WithAlpha(0.8f)));
    }
}
