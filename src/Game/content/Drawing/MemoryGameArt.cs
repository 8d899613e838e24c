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
    }

    /// <summary>A war drum seen from the side: a red body with gold hoops, cords zigzagging between them, and a pale skin on top.</summary>
    private static void PaintDrum(Raster r)
    {
        r.Draw(RoundBox(64, 52, 50, 42, 10), Fill(P.Red));
        r.Draw(RoundBox(64, 16, 54, 8, 4), Fill(P.Gold));
        r.Draw(RoundBox(64, 90, 54, 8, 4), Fill(P.Gold));
        for (int i = 0; i < 4; i++)
        {
            float x = 28 + 24 * i;
            r.Draw(Capsule(x, 24, x + 12, 82, 2.5f), Paint.NoLine(P.Cream, 0.4f));
        }
        r.Draw(Ellipse(64, 102, 52, 14), Fill(P.Cream));
    }

    /// <summary>A round button, pressed in by <paramref name="sink"/> pixels: a play triangle, or a note for listening.</summary>
    private static void PaintButton(Raster r, Color colour, bool note, float sink)
    {
        r.Draw(Circle(64, 60 - sink / 2, 54), Fill(Color.Lerp(colour, P.Ink, 0.35f)));
        r.Draw(Circle(64, 66 - sink, 52), Fill(colour));
        float y = 66 - sink;
        if (note)
        {
            r.Draw(Ellipse(54, y - 16, 14, 11), Paint.NoLine(P.White, 0.3f));
            r.Draw(RoundBox(66, y + 6, 3.5f, 24, 2), Paint.NoLine(P.White, 0.3f));
            r.Draw(Polygon(66, y + 30, 88, y + 18, 88, y + 10, 66, y + 20), Paint.NoLine(P.White, 0.3f));
        }
        else r.Draw(Round(Polygon(50, y - 24, 50, y + 24, 88, y), 4), Paint.NoLine(P.White, 0.3f));
    }

    /// <summary>A glowing face laid over a floor slab; the start slab carries a rune circle.</summary>
    private static void PaintSlab(Raster r, Color colour, bool rune)
    {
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
        r.Draw(RoundBox(32, 12, 24, 6, 3), Fill(P.Charcoal));
        r.Draw(RoundBox(32, 78, 24, 5, 3), Fill(P.Charcoal));
    }
}
