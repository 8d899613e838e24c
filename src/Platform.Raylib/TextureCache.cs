using System.Runtime.CompilerServices;
using Raylib_cs;
using RlTexture = Raylib_cs.Texture2D;

namespace Platform.RaylibBackend;

/// <summary>GPU copies of our textures, uploaded again when a texture's version changes. A texture that can make
/// its pixels again lets go of its own copy once the GPU has all of them.</summary>
internal sealed class TextureCache : IDisposable
{
    private sealed class Entry
    {
        public RlTexture Gpu;
        public int Version = int.MinValue;
        public FilterMode Filter;
        public bool FilterSet;
        public TextureWrapMode Wrap;
        public bool WrapSet;
        public int LastDrawn;
        // Bytes the GPU copy takes; 0 means four a pixel.
        public long Bytes;
    }

    /// <summary>The drawing's frame number, set by the renderer each frame: what a texture drawn now is stamped with.</summary>
    public int Frame { get; set; }

    private Color32[] scratch = new Color32[1024];

    private readonly ConditionalWeakTable<Platform.Texture2D, Entry> entries = new();
    private readonly List<(WeakReference<Platform.Texture2D> tex, Entry entry)> all = new();

    public unsafe RlTexture Get(Platform.Texture2D tex)
    {
        if (tex.IsBlockWritten) return GetBlockWritten(tex);
        if (!entries.TryGetValue(tex, out var e))
        {
            e = new Entry();
            var px = tex.PixelsForUpload;
            tex.TakePendingUpload();
            fixed (Color32* p = px)
            {
                // Straight from our pixels: no blank picture made and filled first.
                var img = new Image { Data = p, Width = tex.PixelWidth, Height = tex.PixelHeight, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                e.Gpu = Raylib.LoadTextureFromImage(img);
            }
            e.Version = tex.Version;
            entries.Add(tex, e);
            all.Add((new WeakReference<Platform.Texture2D>(tex), e));
            tex.Uploaded();
        }
        if (e.Version != tex.Version)
        {
            var changed = tex.TakePendingUpload();
            bool whole = changed.Width <= 0 || changed.Height <= 0
                || (changed.Width == tex.PixelWidth && changed.Height == tex.PixelHeight);
            var src = tex.PixelsForUpload;
            if (whole)
            {
                fixed (Color32* p = src) Raylib.UpdateTexture(e.Gpu, p);
            }
            else
            {
                // Only the changed rectangle goes up: a large drawing board stays cheap to edit.
                int n = changed.Width * changed.Height;
                if (scratch.Length < n) scratch = new Color32[Math.Max(n, scratch.Length * 2)];
                for (int j = 0; j < changed.Height; j++)
                    Array.Copy(src, (changed.Y + j) * tex.PixelWidth + changed.X, scratch, j * changed.Width, changed.Width);
                fixed (Color32* p = scratch)
                    Raylib.UpdateTextureRec(e.Gpu, new Rectangle(changed.X, changed.Y, changed.Width, changed.Height), p);
            }
            e.Version = tex.Version;
            tex.Uploaded();
        }
        return Finish(tex, e);
    }

    private RlTexture Finish(Platform.Texture2D tex, Entry e)
    {
        e.LastDrawn = Frame;
        if (!e.WrapSet || e.Wrap != tex.WrapMode)
        {
            Raylib.SetTextureWrap(e.Gpu, tex.WrapMode == TextureWrapMode.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
            e.Wrap = tex.WrapMode;
            e.WrapSet = true;
        }
        if (!e.FilterSet || e.Filter != tex.FilterMode)
        {
            Raylib.SetTextureFilter(e.Gpu, tex.FilterMode == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
            e.Filter = tex.FilterMode;
            e.FilterSet = true;
        }
        return e.Gpu;
    }

    private byte[] grayScratch = new byte[4096];

    /// <summary>A block-written texture (a glyph page): made transparent on the GPU, then each new block goes up as
    /// it comes. Only the alpha is kept when the texture says so (two bytes a pixel, the colour read as white).</summary>
    private unsafe RlTexture GetBlockWritten(Platform.Texture2D tex)
    {
        bool gray = tex.Format == TextureFormat.WhiteAlpha;
        int bpp = gray ? 2 : 4;
        if (!entries.TryGetValue(tex, out var e))
        {
            e = new Entry { Bytes = (long)tex.PixelWidth * tex.PixelHeight * bpp };
            var format = gray ? PixelFormat.UncompressedGrayAlpha : PixelFormat.UncompressedR8G8B8A8;
            e.Gpu = new RlTexture
            {
                Id = Rlgl.LoadTexture(null, tex.PixelWidth, tex.PixelHeight, format, 1),
                Width = tex.PixelWidth,
                Height = tex.PixelHeight,
                Mipmaps = 1,
                Format = format,
            };
            // A texture made without pixels holds whatever was there: clear it a strip at a time.
            int rows = Math.Max(1, 64 * 1024 / (tex.PixelWidth * bpp));
            var zeros = new byte[tex.PixelWidth * rows * bpp];
            fixed (byte* z = zeros)
                for (int y = 0; y < tex.PixelHeight; y += rows)
                    Raylib.UpdateTextureRec(e.Gpu, new Rectangle(0, y, tex.PixelWidth, Math.Min(rows, tex.PixelHeight - y)), z);
            entries.Add(tex, e);
            all.Add((new WeakReference<Platform.Texture2D>(tex), e));
        }
        if (e.Version != tex.Version)
        {
            foreach (var (r, px) in tex.TakeBlocks())
            {
                if (gray)
                {
                    int n = px.Length * 2;
                    if (grayScratch.Length < n) grayScratch = new byte[Math.Max(n, grayScratch.Length * 2)];
                    for (int i = 0; i < px.Length; i++)
                    {
                        grayScratch[2 * i] = 255;
                        grayScratch[2 * i + 1] = px[i].A;
                    }
                    fixed (byte* p = grayScratch) Raylib.UpdateTextureRec(e.Gpu, new Rectangle(r.X, r.Y, r.Width, r.Height), p);
                }
                else
                {
                    fixed (Color32* p = px) Raylib.UpdateTextureRec(e.Gpu, new Rectangle(r.X, r.Y, r.Width, r.Height), p);
                }
            }
            e.Version = tex.Version;
        }
        return Finish(tex, e);
    }

    /// <summary>Frees the GPU copies of textures that were destroyed or collected (a capture per share,
    /// a drawing board per level would otherwise pile up).</summary>
    public void Sweep()
    {
        for (int i = all.Count - 1; i >= 0; i--)
        {
            var (weak, e) = all[i];
            bool gone = !weak.TryGetTarget(out var tex) || tex.IsDestroyed;
            if (!gone) continue;
            Raylib.UnloadTexture(e.Gpu);
            if (tex is not null) entries.Remove(tex);
            all.RemoveAt(i);
        }
    }

    /// <summary>Frees the GPU copies of pictures that can make their pixels again (see <see cref="Platform.Texture2D.HasSource"/>)
    /// and were not drawn since frame <paramref name="since"/>: after a scene change, what only the left scene drew
    /// goes from the graphics memory even when something still holds the picture, and is uploaded again if it is
    /// drawn later.</summary>
    public int EvictUndrawn(int since)
    {
        int freed = 0;
        for (int i = all.Count - 1; i >= 0; i--)
        {
            var (weak, e) = all[i];
            if (e.LastDrawn >= since || !weak.TryGetTarget(out var tex) || !tex.HasSource) continue;
            Raylib.UnloadTexture(e.Gpu);
            entries.Remove(tex);
            all.RemoveAt(i);
            freed++;
        }
        return freed;
    }

    public int Count => all.Count;

    /// <summary>The textures on the GPU now, with their sizes, for the memory report.</summary>
    public List<(Platform.Texture2D? Texture, int Width, int Height, long Bytes)> OnGpu()
    {
        var list = new List<(Platform.Texture2D?, int, int, long)>();
        foreach (var (weak, e) in all)
            list.Add((weak.TryGetTarget(out var t) ? t : null, e.Gpu.Width, e.Gpu.Height, e.Bytes > 0 ? e.Bytes : (long)e.Gpu.Width * e.Gpu.Height * 4));
        return list;
    }

    public void Dispose()
    {
        foreach (var (_, e) in all) Raylib.UnloadTexture(e.Gpu);
        all.Clear();
    }
}
