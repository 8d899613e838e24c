namespace Platform;

public enum FilterMode { Point, Bilinear }
public enum TextureWrapMode { Clamp, Repeat }
public enum TextureFormat { RGBA32, RGB24 }

/// <summary>
/// A picture in memory, row 0 at the bottom. Pixel changes are uploaded to the GPU by the window backend
/// after <see cref="Apply"/>, which bumps <see cref="Version"/>.
/// </summary>
public sealed partial class Texture2D : EngineObject
{
    private readonly Color32[] pixels;

    public Texture2D(int width, int height, TextureFormat format = TextureFormat.RGBA32)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture sizes must be positive");
        Width = width;
        Height = height;
        Format = format;
        pixels = new Color32[width * height];
    }

    public int Width { get; }
    public int Height { get; }
    public TextureFormat Format { get; }
    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;
    public TextureWrapMode WrapMode { get; set; } = TextureWrapMode.Clamp;

    /// <summary>Bumped by every <see cref="Apply"/>; the backend re-uploads when it changes.</summary>
    public int Version { get; private set; }

    /// <summary>The pixel store itself (row-major, bottom row first); call <see cref="Apply"/> after writing.</summary>
    public Color32[] RawPixels => pixels;

    public Color GetPixel(int x, int y)
    {
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        return pixels[y * Width + x];
    }

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        Color32 p = c;
        if (Format == TextureFormat.RGB24) p.A = 255;
        pixels[y * Width + x] = p;
        NoteChanged(x, y, 1, 1);
    }

    public Color32[] GetPixels32() => (Color32[])pixels.Clone();

    public void SetPixels32(Color32[] colors)
    {
        if (colors.Length != pixels.Length) throw new ArgumentException("pixel count differs from the texture's", nameof(colors));
        Array.Copy(colors, pixels, pixels.Length);
        if (Format == TextureFormat.RGB24) ForceOpaque(0, 0, Width, Height);
        NoteChanged(0, 0, Width, Height);
    }

    /// <summary>Fills the whole texture with one colour.</summary>
    public void Fill(Color c)
    {
        Color32 p = c;
        if (Format == TextureFormat.RGB24) p.A = 255;
        Array.Fill(pixels, p);
        NoteChanged(0, 0, Width, Height);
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
