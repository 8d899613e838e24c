using System.Runtime.InteropServices;
using StbTrueTypeSharp;

namespace Platform.TextEngine;

/// <summary>
/// A face of a TrueType or OpenType file (a collection's face by index): outlines rasterised in managed
/// code, shaping (joining, reordering, marks, ligatures) by the shaping library. Both read the same bytes.
/// </summary>
public sealed unsafe class TrueTypeFace : FontFace, IDisposable
{
    private readonly GCHandle pin;
    private readonly StbTrueType.stbtt_fontinfo info;
    private readonly HarfBuzzSharp.Blob? blob;
    private readonly HarfBuzzSharp.Face? hbFace;
    private readonly HarfBuzzSharp.Font? hbFont;
    private readonly float unitsPerEm, ascent, descent, lineGap;
    private readonly object gate = new();
    private readonly Dictionary<int, int> cmap = new();
    private bool disposed;

    private TrueTypeFace(string name, byte[] data, int faceIndex, int offset)
    {
        Name = name;
        FileBytes = data.Length;
        pin = GCHandle.Alloc(data, GCHandleType.Pinned);
        var ptr = (byte*)pin.AddrOfPinnedObject();
        info = new StbTrueType.stbtt_fontinfo();
        if (StbTrueType.stbtt_InitFont(info, ptr, offset) == 0)
        {
            pin.Free();
            throw new InvalidDataException($"{name}: not a font face");
        }
        int a, d, g;
        StbTrueType.stbtt_GetFontVMetrics(info, &a, &d, &g);
        ascent = a;
        descent = d;
        lineGap = g;
        unitsPerEm = 1f / StbTrueType.stbtt_ScaleForMappingEmToPixels(info, 1f);
        try
        {
            blob = new HarfBuzzSharp.Blob(pin.AddrOfPinnedObject(), data.Length, HarfBuzzSharp.MemoryMode.ReadOnly);
            hbFace = new HarfBuzzSharp.Face(blob, faceIndex);
            if (hbFace.UnitsPerEm > 0) unitsPerEm = hbFace.UnitsPerEm;
            hbFont = new HarfBuzzSharp.Font(hbFace);
            hbFont.SetScale((int)unitsPerEm, (int)unitsPerEm);
        }
        catch (Exception e) when (e is DllNotFoundException or TypeInitializationException or EntryPointNotFoundException or BadImageFormatException)
        {
            // Without the shaping library text still draws, one glyph per character.
            hbFont = null;
        }
    }

    /// <summary>Reads one face of a font file; null (with the reason) when the file is not a usable font.</summary>
    public static TrueTypeFace? Load(byte[] data, string name, int faceIndex, out string? error)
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
            return new TrueTypeFace(name, data, faceIndex, offset);
        }
        catch (Exception e) when (e is InvalidDataException or IndexOutOfRangeException or AccessViolationException)
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>The size of the font file held in memory.</summary>
    public long FileBytes { get; }

    /// <summary>Whether complex scripts are shaped (the shaping library was found).</summary>
    public bool Shapes => hbFont is not null;

    public override float UnitsPerEm => unitsPerEm;
    public override float Ascent => ascent;
    public override float Descent => descent;
    public override float LineGap => lineGap;

    public override int GlyphIndex(int codepoint)
    {
        lock (gate)
        {
            if (cmap.TryGetValue(codepoint, out var g)) return g;
            g = StbTrueType.stbtt_FindGlyphIndex(info, codepoint);
            cmap[codepoint] = g;
            return g;
        }
    }

    public override float Advance(int glyph)
    {
        int adv, lsb;
        lock (gate) StbTrueType.stbtt_GetGlyphHMetrics(info, glyph, &adv, &lsb);
        return adv;
    }

    public override GlyphBitmap Rasterize(int glyph, float scale)
    {
        lock (gate)
        {
            int x0, y0, x1, y1;
            StbTrueType.stbtt_GetGlyphBitmapBox(info, glyph, scale, scale, &x0, &y0, &x1, &y1);
            int w = x1 - x0, h = y1 - y0;
            if (w <= 0 || h <= 0) return new GlyphBitmap(0, 0, 0, 0, null);
            var pixels = new byte[w * h];
            fixed (byte* p = pixels) StbTrueType.stbtt_MakeGlyphBitmap(info, p, w, h, w, scale, scale, glyph);
            return new GlyphBitmap(w, h, x0, y0, pixels);
        }
    }

    public override void Shape(string text, int start, int length, bool rightToLeft, List<ShapedGlyph> output)
    {
        if (length <= 0) return;
        if (hbFont is null)
        {
            base.Shape(text, start, length, rightToLeft, output);
            return;
        }
        lock (gate)
        {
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
            hbFont?.Dispose();
            hbFace?.Dispose();
            blob?.Dispose();
            pin.Free();
        }
    }
}
