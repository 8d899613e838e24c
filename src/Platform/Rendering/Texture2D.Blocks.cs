namespace Platform;

public sealed partial class Texture2D
{
    // For a texture written a block at a time: the blocks the backend has not uploaded yet. Null for every other texture.
    private List<(RectInt Rect, Color32[] Pixels)>? blocks;

    private Texture2D(string name, int width, int height, TextureFormat format, bool blockWritten)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture sizes must be positive");
        Name = name;
        Width = PixelWidth = width;
        Height = PixelHeight = height;
        Format = format;
        blocks = blockWritten ? new() : null;
        live.Add(this);
    }

    /// <summary>A texture, transparent to begin with, written one rectangle at a time with <see cref="WriteBlock"/> (a
    /// glyph page): it keeps no copy of its pixels, and each block only until the backend has uploaded it. Its
    /// pixels cannot be read back.</summary>
    public static Texture2D BlockWritten(string name, int width, int height, TextureFormat format = TextureFormat.RGBA32)
    {
        var t = new Texture2D(name, width, height, format, blockWritten: true);
        t.Version++;
        return t;
    }

    /// <summary>True for a texture made <see cref="BlockWritten"/>.</summary>
    public bool IsBlockWritten => blocks is not null;

    /// <summary>Writes <paramref name="pixels"/> (row-major, bottom row first) into the rectangle at
    /// (<paramref name="x"/>, <paramref name="y"/>) of a block-written texture, for the backend's next upload.</summary>
    public void WriteBlock(int x, int y, int width, int height, Color32[] pixels)
    {
        if (blocks is null) throw new InvalidOperationException("only a block-written texture takes blocks");
        if (x < 0 || y < 0 || width <= 0 || height <= 0 || x + width > PixelWidth || y + height > PixelHeight)
            throw new ArgumentOutOfRangeException(nameof(x), "the block must lie inside the texture");
        if (pixels.Length != width * height) throw new ArgumentException("the block's pixel count differs from its size", nameof(pixels));
        blocks.Add((new RectInt(x, y, width, height), pixels));
        Version++;
    }

    /// <summary>For the backend: the blocks written since it last asked, in order; taking them lets them go.</summary>
    public List<(RectInt Rect, Color32[] Pixels)> TakeBlocks()
    {
        if (blocks is null || blocks.Count == 0) return [];
        var taken = blocks;
        blocks = new();
        return taken;
    }

    /// <summary>Blocks waiting for the backend, for the memory report.</summary>
    public long PendingBlockBytes => blocks?.Sum(b => (long)b.Pixels.Length * 4) ?? 0;

    private InvalidOperationException NoPixels() => new($"the texture \"{Name}\" is written in blocks and keeps no pixels to read");
}
