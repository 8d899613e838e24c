/*
 * Supplies the pictures for the rhythm bar and the memory boards. The constants and SymbolPart
 * give the names, and All() yields one ArtPiece per name, joining it to a canvas size and a
 * painter. Simple pictures are painted in the lambda itself; several that come in variants share a
 * private Paint method, which takes the difference as arguments, such as a colour, a flag or a
 * sink depth. Painters run when a caller invokes them, keep no state between runs, and rely on
 * draw order, because later shapes cover earlier ones.
 */
using Platform;
using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>The pictures of the rhythm and memory games: the drums, notes and buttons of the rhythm bar, and the
/// tiles, stands, symbols and pads of the memory boards.</summary>
public static class MemoryGameArt
{
    public const string Drum = "Rhythm/Drum", NoteOn = "Rhythm/NoteOn", NoteOff = "Rhythm/NoteOff", NoteGlow = "Rhythm/NoteGlow",
        PlayButton = "Rhythm/Play", PlayButtonDown = "Rhythm/PlayDown", ListenButton = "Rhythm/Listen", ListenButtonDown = "Rhythm/ListenDown",
        Lantern = "Rhythm/Lantern", LanternOut = "Rhythm/LanternOut";

    public const string SlabPath = "MemoryMaze/Path", SlabLit = "MemoryMaze/Lit", SlabStart = "MemoryMaze/Start", SlabStartOn = "MemoryMaze/StartOn";

    /// <summary>
    /// MapLayerArt has a Crystal constant too; the prefix keeps the two names apart,
    /// "MemoryMatch/Crystal" here and "Underground/Crystal" there.
    /// </summary>
    public const string TileBack = "MemoryMatch/TileBack", TileTurned = "MemoryMatch/TileTurned", TileCleared = "MemoryMatch/TileCleared",
        Pedestal = "MemoryMatch/Pedestal", Crystal = "MemoryMatch/Crystal", Glow = "MemoryMatch/Glow",
        Claw = "MemoryMatch/Claw", ClawOpen = "MemoryMatch/ClawOpen";

    public const string Stone = "MemorySteps/Stone", StoneLit = "MemorySteps/StoneLit", StoneGoal = "MemorySteps/Goal", StoneMark = "MemorySteps/Mark";

    public const string SymbolDisc = "Symbol/Disc", Pad = "Symbol/Pad", PadOn = "Symbol/PadOn", CheckButton = "Symbol/Check", CheckButtonOff = "Symbol/CheckOff";

    /// <summary>The nine parts a symbol is made of: an outline (0-2), a stroke across it (3-5) and a mark at its heart (6-8).</summary>
    public static string SymbolPart(int i) => "Symbol/Part" + i;

    /// <summary>
    /// The shared look of the main shapes: a 3 pixel ink outline. A change here reaches the drum,
    /// notes, buttons, stones, claw and lanterns, but not the pieces that build their own Paint,
    /// such as the slabs.
    /// </summary>
    private static Paint Fill(Color c) => new(c, 3f, 1f, P.Ink);

    public static IEnumerable<ArtPiece> All()
    {
        yield return new ArtPiece(Drum, 128, 128, PaintDrum, 0.5f, 0f);
        yield return new ArtPiece(NoteOn, 96, 96, r =>
        {
            r.Draw(Circle(48, 48, 40), Fill(P.Gold));
            r.Draw(Round(Star(48, 47, 24, 11), 2), Paint.NoLine(P.Lemon, 0.5f));
        });
        yield return new ArtPiece(NoteOff, 96, 96, r =>
        {
            r.Draw(Circle(48, 48, 40), Fill(P.DarkStone));
            r.Draw(Circle(48, 48, 24), Paint.NoLine(P.Charcoal, 0.3f));
        });
        yield return new ArtPiece(NoteGlow, 128, 128, r =>
        {
            r.Draw(Ring(64, 64, 50, 12), Fill(P.Lemon));
        });
        // The pressed pictures differ from the resting ones just in the sink of 6, so swapping the
        // two on screen reads as a push.
        yield return new ArtPiece(PlayButton, 128, 128, r => PaintButton(r, P.ButtonGreen, false, 0));
        yield return new ArtPiece(PlayButtonDown, 128, 128, r => PaintButton(r, P.ButtonGreen, false, 6));
        yield return new ArtPiece(ListenButton, 128, 128, r => PaintButton(r, P.ButtonBlue, true, 0));
        yield return new ArtPiece(ListenButtonDown, 128, 128, r => PaintButton(r, P.ButtonBlue, true, 6));
        yield return new ArtPiece(Lantern, 64, 96, r => PaintLantern(r, true), 0.5f, 0f);
        yield return new ArtPiece(LanternOut, 64, 96, r => PaintLantern(r, false), 0.5f, 0f);
        yield return new ArtPiece(SlabPath, 128, 128, r => PaintSlab(r, P.Teal, false));
        yield return new ArtPiece(SlabLit, 128, 128, r => PaintSlab(r, P.Lemon, false));
        yield return new ArtPiece(SlabStart, 128, 128, r => PaintSlab(r, P.DarkStone, true));
        yield return new ArtPiece(SlabStartOn, 128, 128, r => PaintSlab(r, P.Gold, true));
        yield return new ArtPiece(TileBack, 128, 128, r =>
        {
            // The three tile states use this same box, so one can replace another without its edge
            // jumping.
            r.Draw(RoundBox(64, 64, 56, 56, 14), Fill(P.Hex(0x3D3A5C)));
            r.Draw(Round(Polygon(64, 30, 94, 64, 64, 98, 34, 64), 3), new Paint(P.Hex(0x5E5A8A), 2f, 0.5f, P.Ink));
        });
        yield return new ArtPiece(TileTurned, 128, 128, r =>
        {
            r.Draw(RoundBox(64, 64, 56, 56, 14), Fill(P.Cream));
            r.Draw(Round(Polygon(64, 26, 98, 64, 64, 102, 30, 64), 3), new Paint(P.White, 2f, 0.6f, P.Lemon));
            r.Draw(Circle(64, 64, 12), Paint.NoLine(P.Lemon, 0.3f));
        });
        yield return new ArtPiece(TileCleared, 128, 128, r =>
        {
            r.Draw(RoundBox(64, 64, 56, 56, 14), new Paint(P.Hex(0x2A2840), 3f, 0.3f, P.Ink));
            r.Draw(Round(Star(64, 64, 26, 11), 2), Paint.NoLine(P.Gold, 0.4f));
        });
        yield return new ArtPiece(Pedestal, 96, 160, r =>
        {
            r.Draw(RoundBox(48, 12, 40, 10, 4), Fill(P.DarkStone));
            r.Draw(RoundBox(48, 70, 22, 52, 4), Fill(P.Stone));
            r.Draw(RoundBox(48, 128, 34, 8, 4), Fill(P.DarkStone));
        }, 0.5f, 0f);
        yield return new ArtPiece(Crystal, 128, 128, r =>
        {
            r.Draw(Circle(64, 64, 52), new Paint(P.Hex(0x34364E), 3f, 0.8f, P.Ink));
            r.Draw(Ellipse(46, 84, 14, 9), Paint.NoLine(new Color(1, 1, 1, 0.6f), 0.2f));
        });
        yield return new ArtPiece(Glow, 128, 128, r =>
        {
            // The glow fades outward in steps: opacity 1 up to radius 40, 0.6 up to 50 and 0.35 up
            // to 60. The widest disc must come first, or it would veil the brighter ones.
            r.Draw(Circle(64, 64, 60), new Paint(new Color(1, 1, 1, 0.35f), 2f, 0f, P.Ink));
            r.Draw(Circle(64, 64, 50), Paint.Flat(new Color(1, 1, 1, 0.6f)));
            r.Draw(Circle(64, 64, 40), Paint.Flat(Color.White));
        });
        yield return new ArtPiece(Claw, 128, 128, r => PaintClaw(r, false), 0.5f, 1f);
        yield return new ArtPiece(ClawOpen, 128, 128, r => PaintClaw(r, true), 0.5f, 1f);
        yield return new ArtPiece(Stone, 160, 96, r => PaintStone(r, P.Hex(0x8E8A9E), null));
        yield return new ArtPiece(StoneLit, 160, 96, r => PaintStone(r, P.Orange, P.Lemon));
        yield return new ArtPiece(StoneGoal, 160, 96, r => PaintStone(r, P.Gold, P.Cream));
        // The canvas and the centre (80, 54) match the top face in PaintStone, so the mark rings a
        // stone's rim when laid over it at the same place.
        yield return new ArtPiece(StoneMark, 160, 96, r => r.Draw(Subtract(Ellipse(80, 54, 70, 31), Ellipse(80, 54, 58, 22)), new Paint(P.White, 2f, 0.3f, P.Ink)));
        yield return new ArtPiece(SymbolDisc, 128, 128, r => r.Draw(Circle(64, 64, 58), new Paint(P.Hex(0x2F2A45), 3f, 0.6f, P.Ink)));
        yield return new ArtPiece(Pad, 128, 128, r => r.Draw(Circle(64, 64, 56), new Paint(P.Hex(0x6E6A7E), 3f, 0.7f, P.Ink)));
        yield return new ArtPiece(PadOn, 128, 128, r => r.Draw(Ring(64, 64, 56, 9), new Paint(P.Lemon, 2f, 0.3f, P.Ink)));
        yield return new ArtPiece(CheckButton, 128, 128, r => PaintCheck(r, P.ButtonGreen));
        yield return new ArtPiece(CheckButtonOff, 128, 128, r => PaintCheck(r, P.ButtonGrey));
        for (int i = 0; i < 9; i++)
        {
            // The painter may run after the loop has moved on, and a for loop has one shared i.
            // Without this copy, painters run after the loop would see i as 9 and fall to the
            // default case, drawing the last heart nine times.
            int part = i;
            yield return new ArtPiece(SymbolPart(part), 128, 128, r => PaintSymbolPart(r, part));
        }
    }

    /// <summary>The dark claw of a crane on its short rope: closed round a catch, or open and empty. The pivot is at the rope's top.</summary>
    private static void PaintClaw(Raster r, bool open)
    {
        var dark = Fill(P.Hex(0x2B2636));
        // The rope spans y 72 to 128, right up to the canvas edge where the pivot lies, so no gap
        // shows at the point it hangs from.
        r.Draw(RoundBox(64, 100, 5, 28, 2), dark);
        r.Draw(RoundBox(64, 70, 26, 10, 5), dark);
        // Moves each finger tip outward by the same amount: closed, the tips are at x 32 and 96;
        // open, at 14 and 114, which still fits the 128 pixel canvas.
        float spread = open ? 26 : 8;
        r.Draw(Taper(46, 66, 40 - spread, 20, 7, 3), dark);
        r.Draw(Taper(82, 66, 88 + spread, 20, 7, 3), dark);
        r.Draw(Circle(64, 70, 5), Paint.NoLine(P.Red, 0.3f));
    }

    /// <summary>A flat stepping stone seen from above and a little in front; the lit one glows.</summary>
    private static void PaintStone(Raster r, Color top, Color? shine)
    {
        // The dark ellipse lies 14 pixels lower than the top face, so a strip of it stays visible
        // below as the stone's front edge.
        r.Draw(Ellipse(80, 40, 72, 32), Fill(P.DarkStone));
        r.Draw(Ellipse(80, 54, 72, 30), Fill(top));
        // A null shine leaves the stone plain; the unlit Stone is painted that way.
        if (shine is { } s) r.Draw(Ellipse(80, 56, 44, 16), Paint.NoLine(s, 0.3f));
    }

    /// <summary>
    /// Repeats the two discs of PaintButton at a sink of 0, so the check button matches the resting
    /// play and listen buttons. Change the discs in both places to keep them alike.
    /// </summary>
    private static void PaintCheck(Raster r, Color colour)
    {
        r.Draw(Circle(64, 60, 54), Fill(Color.Lerp(colour, P.Ink, 0.35f)));
        r.Draw(Circle(64, 66, 52), Fill(colour));
        r.Draw(Round(Polygon(38, 70, 50, 82, 60, 62, 92, 96, 100, 84, 60, 44), 2), Paint.NoLine(P.White, 0.3f));
    }

    /// <summary>One part of a symbol, drawn to lie over the other two: outlines in gold, strokes in sky blue, hearts in rose.</summary>
    private static void PaintSymbolPart(Raster r, int part)
    {
        // The colour tells the group of a part. All parts share the 128 pixel canvas of
        // SymbolDisc, so pictures stacked at one position line up without offsets.
        var gold = new Paint(P.Gold, 2f, 0.4f, P.Ink);
        var blue = new Paint(P.Sky, 2f, 0.4f, P.Ink);
        var rose = new Paint(P.Pink, 2f, 0.4f, P.Ink);
        switch (part)
        {
            case 0: r.Draw(Ring(64, 64, 50, 9), gold); break;
            case 1: r.Draw(Subtract(RegularPolygon(64, 64, 58, 4), RegularPolygon(64, 64, 45, 4)), gold); break;
            // Both triangles need the same centre and turn; the difference in size, 60 against 44,
            // is what leaves an even band.
            case 2: r.Draw(Subtract(RegularPolygon(64, 58, 60, 3, 90), RegularPolygon(64, 58, 44, 3, 90)), gold); break;
            case 3: r.Draw(RoundBox(64, 64, 40, 5, 3), blue); break;
            // Each bar is turned about the disc's centre, one by 45 degrees and one by -45, which
            // makes a diagonal cross.
            case 4: r.Draw(Union(Rotate(RoundBox(64, 64, 36, 5, 3), 64, 64, 45), Rotate(RoundBox(64, 64, 36, 5, 3), 64, 64, -45)), blue); break;
            case 5: r.Draw(Union(Capsule(38, 48, 64, 74, 5), Capsule(64, 74, 90, 48, 5)), blue); break;
            case 6: r.Draw(Circle(64, 64, 11), rose); break;
            case 7: r.Draw(Round(Star(64, 64, 16, 7), 1), rose); break;
            // Part 8, the small four-sided heart. Any number without a case of its own lands here
            // as well.
            default: r.Draw(RegularPolygon(64, 64, 13, 4), rose); break;
        }
    }

    /// <summary>A war drum seen from the side: a red body with gold hoops, cords zigzagging between them, and a pale skin on top.</summary>
    private static void PaintDrum(Raster r)
    {
        r.Draw(RoundBox(64, 52, 50, 42, 10), Fill(P.Red));
        r.Draw(RoundBox(64, 16, 54, 8, 4), Fill(P.Gold));
        r.Draw(RoundBox(64, 90, 54, 8, 4), Fill(P.Gold));
        for (int i = 0; i < 4; i++)
        {
            // The cords start at x 28, 52, 76 and 100 and each leans 12 pixels to the right. They
            // run from y 24 to 82, exactly the inner edges of the two hoops, so moving a hoop
            // means moving these ends.
            float x = 28 + 24 * i;
            r.Draw(Capsule(x, 24, x + 12, 82, 2.5f), Paint.NoLine(P.Cream, 0.4f));
        }
        // Drawn last, so the skin covers the upper part of the top hoop and the drum seems open to
        // the viewer.
        r.Draw(Ellipse(64, 102, 52, 14), Fill(P.Cream));
    }

    /// <summary>A round button, pressed in by <paramref name="sink"/> pixels: a play triangle, or a note for listening.</summary>
    private static void PaintButton(Raster r, Color colour, bool note, float sink)
    {
        // The base drops half as far as the face. At rest their centres are 6 pixels apart (60 and
        // 66); at a sink of 6 they are 3 apart (57 and 60), so the rim showing below gets thinner.
        r.Draw(Circle(64, 60 - sink / 2, 54), Fill(Color.Lerp(colour, P.Ink, 0.35f)));
        r.Draw(Circle(64, 66 - sink, 52), Fill(colour));
        // The face's centre, 66 at rest and 60 when pressed. The symbols are placed from it so
        // that they sink with the face.
        float y = 66 - sink;
        if (note)
        {
            r.Draw(Ellipse(54, y - 16, 14, 11), Paint.NoLine(P.White, 0.3f));
            // The stem runs from y - 18 to y + 30, so it overlaps the note's head below and meets
            // the flag's top corner above.
            r.Draw(RoundBox(66, y + 6, 3.5f, 24, 2), Paint.NoLine(P.White, 0.3f));
            r.Draw(Polygon(66, y + 30, 88, y + 18, 88, y + 10, 66, y + 20), Paint.NoLine(P.White, 0.3f));
        }
        else r.Draw(Round(Polygon(50, y - 24, 50, y + 24, 88, y), 4), Paint.NoLine(P.White, 0.3f));
    }

    /// <summary>A glowing face laid over a floor slab; the start slab carries a rune circle.</summary>
    private static void PaintSlab(Raster r, Color colour, bool rune)
    {
        // The rune and the plain face share this box, so start slabs and path slabs are the same
        // size and can sit side by side in one grid.
        r.Draw(RoundBox(64, 64, 54, 54, 12), new Paint(colour, 3f, 0.6f, P.Ink));
        if (rune) r.Draw(Ring(64, 64, 30, 7), Paint.NoLine(P.Cream, 0.3f));
        else r.Draw(RoundBox(64, 64, 36, 36, 8), Paint.NoLine(Color.Lerp(colour, P.White, 0.45f), 0.3f));
    }

    /// <summary>A hanging lantern: lit, a warm flame behind its panes; out, dark glass.</summary>
    private static void PaintLantern(Raster r, bool lit)
    {
        r.Draw(RoundBox(32, 86, 8, 6, 3), Fill(P.Charcoal));
        r.Draw(RoundBox(32, 46, 20, 30, 6), Fill(lit ? P.Lemon : P.DarkStone));
        if (lit) r.Draw(Ellipse(32, 44, 8, 14), Paint.NoLine(P.Orange, 0.3f));
        // The base and the cap come after the glass because they overlap its ends, hiding the
        // outline there.
        r.Draw(RoundBox(32, 12, 24, 6, 3), Fill(P.Charcoal));
        r.Draw(RoundBox(32, 78, 24, 5, 3), Fill(P.Charcoal));
    }
}
