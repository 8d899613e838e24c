using System.Runtime.InteropServices;
using StbTrueTypeSharp;

namespace Platform.TextEngine;

/// <summary>
/// A face of a TrueType or OpenType file (a collection's face by index): outlines rasterised in managed
/// code, shaping (joining, reordering, marks, ligatures) by the shaping library. Both read the same bytes.
/// A face opened from a file reads it only when it is first used, so a fallback for a script no text shows
/// (a large CJK collection behind a Latin font) costs nothing.
/// </summary>
public sealed unsafe class TrueTypeFace : FontFace, IDisposable
{
    /// <summary>What a read file gives: its pinned bytes and the two libraries' views of them.</summary>
    private sealed class Loaded
    {
        public GCHandle Pin;
        public StbTrueType.stbtt_fontinfo Info = null!;
        public HarfBuzzSharp.Blob? Blob;
        public HarfBuzzSharp.Face? HbFace;
        public HarfBuzzSharp.Font? HbFont;
        public float UnitsPerEm = 1000f, Ascent = 800f, Descent = -200f, LineGap;
        public long Bytes;
        // A file that turned out not to be a usable face: no glyphs, plain metrics.
        public bool Broken;
    }

    private readonly object gate = new();
    private readonly Dictionary<int, int> cmap = new();
    private readonly string? path;
    private readonly int faceIndex;
    private Loaded? loaded;
    private bool disposed;

    private TrueTypeFace(string name, Loaded state)
    {
        Name = name;
        loaded = state;
    }

    private TrueTypeFace(string name, string path, int faceIndex)
    {
        Name = name;
        this.path = path;
        this.faceIndex = faceIndex;
    }

    /// <summary>Reads one face of a font file; null (with the reason) when the file is not a usable font.</summary>
    public static TrueTypeFace? Load(byte[] data, string name, int faceIndex, out string? error)
    {
        var state = Read(data, name, faceIndex, out error);
        return state is null ? null : new TrueTypeFace(name, state);
    }

    /// <summary>A face of the font file at <paramref name="path"/>, read when first used. A file that then cannot
    /// be read, or is not a font, gives a face without glyphs (a font's next face draws instead).</summary>
    public static TrueTypeFace Open(string path, string name, int faceIndex = 0) => new(name, path, faceIndex);

    /// <summary>Whether a file starts as a font with this face (a collection's header counts its faces), from its
    /// first bytes only: what <see cref="Open"/> is worth trying on.</summary>
    public static bool HasFace(string path, int faceIndex)
    {
        if (faceIndex < 0) return false;
        try
        {
            using var f = File.OpenRead(path);
            Span<byte> head = stackalloc byte[12];
            if (f.ReadAtLeast(head, 12, false) < 12) return false;
            uint tag = (uint)(head[0] << 24 | head[1] << 16 | head[2] << 8 | head[3]);
            if (tag == 0x74746366) // "ttcf": a collection, its face count after the version
                return faceIndex < (head[8] << 24 | head[9] << 16 | head[10] << 8 | head[11]);
            bool single = tag is 0x00010000 or 0x4F54544F or 0x74727565; // TrueType, "OTTO", "true"
            return single && faceIndex == 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>True once the file has been read (or found unusable).</summary>
    public bool IsRead
    {
        get { lock (gate) return loaded is not null; }
    }

    private static Loaded? Read(byte[] data, string name, int faceIndex, out string? error)
    {
        error = null;
        try
        {
            int offset;
            fixed (byte* p = data) offset = StbTrueType.stbtt_GetFontOffsetForIndex(p, faceIndex);
            if (offset < 0 || offset >= data.Length)
            {
                error = $"{name}: no face {faceIndex}";
                return null;
            }
            var s = new Loaded { Bytes = data.Length, Pin = GCHandle.Alloc(data, GCHandleType.Pinned) };
            var ptr = (byte*)s.Pin.AddrOfPinnedObject();
            s.Info = new StbTrueType.stbtt_fontinfo();
            if (StbTrueType.stbtt_InitFont(s.Info, ptr, offset) == 0)
            {
                s.Pin.Free();
                error = $"{name}: not a font face";
                return null;
            }
            int a, d, g;
            StbTrueType.stbtt_GetFontVMetrics(s.Info, &a, &d, &g);
            s.Ascent = a;
            s.Descent = d;
            s.LineGap = g;
            s.UnitsPerEm = 1f / StbTrueType.stbtt_ScaleForMappingEmToPixels(s.Info, 1f);
            try
            {
                s.Blob = new HarfBuzzSharp.Blob(s.Pin.AddrOfPinnedObject(), data.Length, HarfBuzzSharp.MemoryMode.ReadOnly);
                s.HbFace = new HarfBuzzSharp.Face(s.Blob, faceIndex);
                if (s.HbFace.UnitsPerEm > 0) s.UnitsPerEm = s.HbFace.UnitsPerEm;
                s.HbFont = new HarfBuzzSharp.Font(s.HbFace);
                s.HbFont.SetScale((int)s.UnitsPerEm, (int)s.UnitsPerEm);
            }
            catch (Exception e) when (e is DllNotFoundException or TypeInitializationException or EntryPointNotFoundException or BadImageFormatException)
            {
                // Without the shaping library text still draws, one glyph per character.
                s.HbFont = null;
            }
            return s;
        }
        catch (Exception e) when (e is InvalidDataException or IndexOutOfRangeException or AccessViolationException)
        {
            error = e.Message;
            return null;
        }
    }

    // Called under the gate.
    private Loaded State()
    {
        if (loaded is not null) return loaded;
        Loaded? s = null;
        if (!disposed && path is not null)
        {
            try { s = Read(File.ReadAllBytes(path), Name, faceIndex, out _); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { s = null; }
        }
        return loaded = s ?? new Loaded { Broken = true };
    }

    /// <summary>The size of the font file held in memory (none before it is read).</summary>
    public long FileBytes
    {
        get { lock (gate) return loaded?.Bytes ?? 0; }
    }

    /// <summary>Whether complex scripts are shaped (the shaping library was found).</summary>
    public bool Shapes
    {
        get { lock (gate) return State().HbFont is not null; }
    }

    public override float UnitsPerEm
    {
        get { lock (gate) return State().UnitsPerEm; }
    }

    public override float Ascent
    {
        get { lock (gate) return State().Ascent; }
    }

    public override float Descent
    {
        get { lock (gate) return State().Descent; }
    }

    public override float LineGap
    {
        get { lock (gate) return State().LineGap; }
    }

    public override int GlyphIndex(int codepoint)
    {
        lock (gate)
        {
            if (cmap.TryGetValue(codepoint, out var g)) return g;
            var s = State();
            g = s.Broken ? 0 : StbTrueType.stbtt_FindGlyphIndex(s.Info, codepoint);
            cmap[codepoint] = g;
            return g;
        }
    }

    public override float Advance(int glyph)
    {
        int adv, lsb;
        lock (gate)
        {
            var s = State();
            if (s.Broken) return s.UnitsPerEm / 2f;
            StbTrueType.stbtt_GetGlyphHMetrics(s.Info, glyph, &adv, &lsb);
        }
        return adv;
    }

    public override GlyphBitmap Rasterize(int glyph, float scale)
    {
        lock (gate)
        {
            var s = State();
            if (s.Broken) return new GlyphBitmap(0, 0, 0, 0, null);
            int x0, y0, x1, y1;
            StbTrueType.stbtt_GetGlyphBitmapBox(s.Info, glyph, scale, scale, &x0, &y0, &x1, &y1);
            int w = x1 - x0, h = y1 - y0;
            if (w <= 0 || h <= 0) return new GlyphBitmap(0, 0, 0, 0, null);
            var pixels = new byte[w * h];
            fixed (byte* p = pixels) StbTrueType.stbtt_MakeGlyphBitmap(s.Info, p, w, h, w, scale, scale, glyph);
            return new GlyphBitmap(w, h, x0, y0, pixels);
        }
    }

    public override void Shape(string text, int start, int length, bool rightToLeft, List<ShapedGlyph> output)
    {
        if (length <= 0) return;
        lock (gate)
        {
            var hbFont = State().HbFont;
            if (hbFont is null)
            {
                base.Shape(text, start, length, rightToLeft, output);
                return;
            }
            using var buffer = new HarfBuzzSharp.Buffer();
            // The whole text is context, so joining sees neighbours across a colour change.
            buffer.AddUtf16(text, start, length);
            buffer.Direction = rightToLeft ? HarfBuzzSharp.Direction.RightToLeft : HarfBuzzSharp.Direction.LeftToRight;
            buffer.GuessSegmentProperties();
            hbFont.Shape(buffer);
            var infos = buffer.GetGlyphInfoSpan();
            var positions = buffer.GetGlyphPositionSpan();
            for (int i = 0; i < infos.Length; i++)
            {
                output.Add(new ShapedGlyph
                {
                    Face = this,
                    Glyph = (int)infos[i].Codepoint,
                    XAdvance = positions[i].XAdvance,
                    XOffset = positions[i].XOffset,
                    YOffset = positions[i].YOffset,
                    Cluster = (int)infos[i].Cluster,
                });
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            disposed = true;
            if (loaded is not { Broken: false } s) return;
            s.HbFont?.Dispose();
            s.HbFace?.Dispose();
            s.Blob?.Dispose();
            s.Pin.Free();
        }
    }
}
