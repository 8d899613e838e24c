namespace Platform.TextEngine;

/// <summary>Where a glyph sits in an atlas page, and how it is placed against the pen (pixels, y down).</summary>
public readonly record struct AtlasGlyph(Texture2D? Texture, Rect UV, int Width, int Height, int OffsetX, int OffsetY);

/// <summary>
/// The glyphs of one face at one pixel size, packed in rows into texture pages (white, coverage in alpha,
/// rows bottom first like every texture). Glyphs are added on first use and stay.
/// </summary>
public sealed class GlyphAtlas
{
    /// <summary>The largest page; the first pages are smaller, since most sizes of most faces hold few glyphs.</summary>
    public const int MaxPageSize = 1024;
    private const int Padding = 1;
    private readonly FontFace face;
    private readonly int pixelSize;
    private readonly Dictionary<int, AtlasGlyph> glyphs = new();
    private readonly List<Texture2D> pages = new();
    private int penX, penY, rowHeight, pageSize;

    internal GlyphAtlas(FontFace face, int pixelSize)
    {
        this.face = face;
        this.pixelSize = pixelSize;
    }

    public IReadOnlyList<Texture2D> Pages => pages;

    public int PixelSize => pixelSize;

    /// <summary>Glyphs asked for so far (blank ones included).</summary>
    public int GlyphCount
    {
        get { lock (glyphs) return glyphs.Count; }
    }

    public AtlasGlyph Get(int glyph)
    {
        lock (glyphs)
        {
            if (glyphs.TryGetValue(glyph, out var hit)) return hit;
            var made = Add(glyph);
            glyphs[glyph] = made;
            return made;
        }
    }

    private AtlasGlyph Add(int glyph)
    {
        GlyphBitmap bmp;
        try { bmp = face.Rasterize(glyph, pixelSize / face.UnitsPerEm); }
        catch (Exception) { bmp = default; }
        if (bmp.Alpha is null || bmp.Width <= 0 || bmp.Height <= 0)
            return new AtlasGlyph(null, default, 0, 0, 0, 0);
        int w = Math.Min(bmp.Width, MaxPageSize - 2 * Padding), h = Math.Min(bmp.Height, MaxPageSize - 2 * Padding);
        if (pages.Count > 0 && penX + w + Padding > pageSize)
        {
            penX = Padding;
            penY += rowHeight + Padding;
            rowHeight = 0;
        }
        if (pages.Count == 0 || penY + h + Padding > pageSize)
        {
            // 256, 512, then 1024 pixels square, and never smaller than the glyph.
            int size = Math.Min(MaxPageSize, 256 << Math.Min(pages.Count, 2));
            while (size < MaxPageSize && size < Math.Max(w, h) * 4) size *= 2;
            // Written a glyph at a time and kept only on the GPU, as coverage alone.
            var made = Texture2D.BlockWritten($"{face.Name} {pixelSize}px", size, size, TextureFormat.WhiteAlpha);
            made.FilterMode = FilterMode.Bilinear;
            pages.Add(made);
            pageSize = size;
            penX = Padding;
            penY = Padding;
            rowHeight = 0;
        }
        var page = pages[^1];
        // Our textures keep the bottom row first; the bitmap has its top row first.
        var block = new Color32[w * h];
        for (int y = 0; y < h; y++)
        {
            int row = h - 1 - y;
            for (int x = 0; x < w; x++)
                block[row * w + x] = new Color32(255, 255, 255, bmp.Alpha[y * bmp.Width + x]);
        }
        page.WriteBlock(penX, pageSize - penY - h, w, h, block);
        var uv = new Rect((float)penX / pageSize, (float)(pageSize - penY - h) / pageSize, (float)w / pageSize, (float)h / pageSize);
        var result = new AtlasGlyph(page, uv, w, h, bmp.OffsetX, bmp.OffsetY);
        penX += w + Padding;
        rowHeight = Math.Max(rowHeight, h);
        return result;
    }
}
