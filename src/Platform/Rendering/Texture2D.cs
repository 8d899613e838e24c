namespace Platform;

public enum FilterMode { Point, Bilinear }
public enum TextureWrapMode { Clamp, Repeat }
/// <summary>How a texture's pixels are kept on the GPU: <c>WhiteAlpha</c> keeps only their alpha (the colour reads
/// white), a quarter of the memory, for pictures that are pure coverage such as glyph pages.</summary>
public enum TextureFormat { RGBA32, RGB24, WhiteAlpha }

/// <summary>
/// A picture in memory, row 0 at the bottom. Pixel changes are uploaded to the GPU by the window backend
/// after <see cref="Apply"/>, which bumps <see cref="Version"/>.
/// A texture made <see cref="FromSource"/> (a painted picture the art cache can give again) keeps no copy of
/// its pixels once the backend has uploaded them, and may store them at another size than the one sprites
/// measure it in (a picture painted at the density the window shows it at).
/// </summary>
public sealed partial class Texture2D : EngineObject
{
    private static readonly LiveSet<Texture2D> live = new();

    private Color32[]? pixels;
    // Makes the pixels again after they were let go; null for a texture whose pixels are its only copy.
    private Func<Color32[]>? source;
    // Something read or wrote the pixels themselves: they stay in memory from then on.
    private bool kept;
    // The pixels are this texture's own copy (a source's may be shared with others).
    private bool owned;

    public Texture2D(int width, int height, TextureFormat format = TextureFormat.RGBA32)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture sizes must be positive");
        Width = PixelWidth = width;
        Height = PixelHeight = height;
        Format = format;
        pixels = new Color32[width * height];
        owned = true;
        live.Add(this);
    }

    private Texture2D(int width, int height, int pixelWidth, int pixelHeight, Func<Color32[]> source)
    {
        if (width <= 0 || height <= 0 || pixelWidth <= 0 || pixelHeight <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), "texture sizes must be positive");
        Width = width;
        Height = height;
        PixelWidth = pixelWidth;
        PixelHeight = pixelHeight;
        Format = TextureFormat.RGBA32;
        this.source = source;
        live.Add(this);
    }

    /// <summary>A picture whose pixels <paramref name="source"/> makes when they are first needed (uploaded or
    /// read), <paramref name="pixelWidth"/> × <paramref name="pixelHeight"/> of them, standing for a texture of
    /// <paramref name="width"/> × <paramref name="height"/> (sprite rectangles and UVs use that size). The
    /// window backend lets go of them once they are on the GPU; reading them makes them again and keeps them.</summary>
    public static Texture2D FromSource(string name, int width, int height, int pixelWidth, int pixelHeight, Func<Color32[]> source)
    {
        var t = new Texture2D(width, height, pixelWidth, pixelHeight, source ?? throw new ArgumentNullException(nameof(source))) { Name = name };
        t.CommitChanges();
        t.Version++;
        return t;
    }

    /// <summary>The size sprites, rectangles and UVs measure this texture in.</summary>
    public int Width { get; }
    public int Height { get; }

    /// <summary>The size of the pixel store: the same as <see cref="Width"/> × <see cref="Height"/> unless the
    /// texture was made <see cref="FromSource"/> at another density. Every pixel call works in these.</summary>
    public int PixelWidth { get; }
    public int PixelHeight { get; }

    public TextureFormat Format { get; }
    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;
    public TextureWrapMode WrapMode { get; set; } = TextureWrapMode.Clamp;

    /// <summary>Bumped by every <see cref="Apply"/>; the backend re-uploads when it changes.</summary>
    public int Version { get; private set; }

    /// <summary>False while a texture made from a source holds no copy of its pixels (not yet made, or let go after upload).</summary>
    public bool HasPixelsInMemory => pixels is not null;

    /// <summary>The pixel store itself (row-major, bottom row first); call <see cref="Apply"/> after writing.
    /// Asking for it keeps the pixels in memory (a texture made from a source takes its own copy first, since
    /// the source's pixels may be shared).</summary>
    public Color32[] RawPixels
    {
        get
        {
            if (source is not null && !owned)
            {
                pixels = (Color32[])Store.Clone();
                owned = true;
            }
            kept = true;
            return Store;
        }
    }

    private Color32[] Store
    {
        get
        {
            if (pixels is not null) return pixels;
            if (blocks is not null) throw NoPixels();
            var made = source!();
            if (made.Length != PixelWidth * PixelHeight)
            {
                // A source that gave the wrong amount is cut or padded, never read past.
                var fitted = new Color32[PixelWidth * PixelHeight];
                Array.Copy(made, fitted, Math.Min(made.Length, fitted.Length));
                made = fitted;
            }
            return pixels = made;
        }
    }

    /// <summary>True for a texture made <see cref="FromSource"/> (its pixels can be made again).</summary>
    public bool HasSource => source is not null;

    /// <summary>For the backend: the pixels to upload (made from the source when let go).</summary>
    internal Color32[] PixelsForUpload => Store;

    /// <summary>For the backend, once the GPU holds every pixel: a texture that can make its pixels again lets
    /// go of them, unless something has read or written them itself.</summary>
    internal void Uploaded()
    {
        if (source is not null && !kept && PendingUpload.Width == 0) pixels = null;
    }

    /// <summary>Every texture still alive, for the memory report.</summary>
    public static List<Texture2D> LiveTextures() => live.Alive();

    /// <summary>A pixel, edges clamped. Reading keeps the pixels in memory (a mask tested every frame does not
    /// make them again each time).</summary>
    public Color GetPixel(int x, int y)
    {
        x = Math.Clamp(x, 0, PixelWidth - 1);
        y = Math.Clamp(y, 0, PixelHeight - 1);
        kept = true;
        return Store[y * PixelWidth + x];
    }

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)PixelWidth || (uint)y >= (uint)PixelHeight) return;
        Color32 p = c;
        if (Format == TextureFormat.RGB24) p.A = 255;
        RawPixels[y * PixelWidth + x] = p;
        NoteChanged(x, y, 1, 1);
    }

    public Color32[] GetPixels32() => (Color32[])Store.Clone();

    public void SetPixels32(Color32[] colors)
    {
        var px = RawPixels;
        if (colors.Length != px.Length) throw new ArgumentException("pixel count differs from the texture's", nameof(colors));
        Array.Copy(colors, px, px.Length);
        if (Format == TextureFormat.RGB24) ForceOpaque(0, 0, PixelWidth, PixelHeight);
        NoteChanged(0, 0, PixelWidth, PixelHeight);
    }

    /// <summary>Fills the whole texture with one colour.</summary>
    public void Fill(Color c)
    {
        Color32 p = c;
        if (Format == TextureFormat.RGB24) p.A = 255;
        Array.Fill(RawPixels, p);
        NoteChanged(0, 0, PixelWidth, PixelHeight);
    }

    /// <summary>Publishes the pixel changes to the drawing backend: only the rectangle changed since the
    /// last Apply is uploaded (all of it after writes straight into <see cref="RawPixels"/>).</summary>
    public void Apply()
    {
        CommitChanges();
        Version++;
    }

    /// <summary>A texture of one colour.</summary>
    public static Texture2D Solid(Color c, int width = 4, int height = 4)
    {
        var t = new Texture2D(width, height) { Name = "Solid" };
        t.Fill(c);
        t.Apply();
        return t;
    }
}
