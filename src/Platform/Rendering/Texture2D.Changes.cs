namespace Platform;

public sealed partial class Texture2D
{
    // Changed since the last Apply (x0,y0 inclusive, x1,y1 exclusive); empty when x1 <= x0.
    private int cx0, cy0, cx1, cy1;
    // Applied but not yet taken by the backend.
    private int px0, py0, px1, py1;

    private void NoteChanged(int x, int y, int w, int h)
    {
        if (cx1 <= cx0)
        {
            cx0 = x; cy0 = y; cx1 = x + w; cy1 = y + h;
            return;
        }
        cx0 = Math.Min(cx0, x);
        cy0 = Math.Min(cy0, y);
        cx1 = Math.Max(cx1, x + w);
        cy1 = Math.Max(cy1, y + h);
    }

    private void CommitChanges()
    {
        // Nothing tracked: the caller wrote RawPixels directly, so all of it goes up.
        if (cx1 <= cx0) { cx0 = 0; cy0 = 0; cx1 = PixelWidth; cy1 = PixelHeight; }
        if (px1 <= px0) { px0 = cx0; py0 = cy0; px1 = cx1; py1 = cy1; }
        else
        {
            px0 = Math.Min(px0, cx0);
            py0 = Math.Min(py0, cy0);
            px1 = Math.Max(px1, cx1);
            py1 = Math.Max(py1, cy1);
        }
        cx0 = cy0 = cx1 = cy1 = 0;
    }

    /// <summary>The rectangle applied since the backend last uploaded, without taking it.</summary>
    public RectInt PendingUpload => px1 <= px0 ? RectInt.Zero : new RectInt(px0, py0, px1 - px0, py1 - py0);

    /// <summary>For the backend: the rectangle to upload now (empty when nothing changed), cleared by the call.</summary>
    public RectInt TakePendingUpload()
    {
        var r = PendingUpload;
        px0 = py0 = px1 = py1 = 0;
        return r;
    }

    /// <summary>Marks a rectangle changed after writing <see cref="RawPixels"/> directly, so Apply uploads just that.</summary>
    public void MarkChanged(RectInt rect)
    {
        var r = Clip(rect);
        if (r.Width > 0 && r.Height > 0) NoteChanged(r.X, r.Y, r.Width, r.Height);
    }

    private RectInt Clip(RectInt r)
    {
        int x0 = Math.Max(0, r.X), y0 = Math.Max(0, r.Y);
        int x1 = Math.Min(PixelWidth, r.X + r.Width), y1 = Math.Min(PixelHeight, r.Y + r.Height);
        return new RectInt(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private void ForceOpaque(int x, int y, int w, int h)
    {
        var px = RawPixels;
        for (int j = y; j < y + h; j++)
        {
            int row = j * PixelWidth;
            for (int i = x; i < x + w; i++) px[row + i].A = 255;
        }
    }

    /// <summary>Fills a rectangle (clipped to the texture) with one colour.</summary>
    public void FillRect(RectInt rect, Color c)
    {
        var r = Clip(rect);
        if (r.Width == 0 || r.Height == 0) return;
        Color32 p = c;
        if (Format == TextureFormat.RGB24) p.A = 255;
        var px = RawPixels;
        for (int j = r.Y; j < r.Y + r.Height; j++)
            px.AsSpan(j * PixelWidth + r.X, r.Width).Fill(p);
        NoteChanged(r.X, r.Y, r.Width, r.Height);
    }

    /// <summary>Writes a block of <paramref name="w"/>×<paramref name="h"/> pixels (rows bottom first) at (x, y).</summary>
    public void SetPixels32(int x, int y, int w, int h, ReadOnlySpan<Color32> block)
    {
        if (w < 0 || h < 0 || block.Length < w * h) throw new ArgumentException("block smaller than its size", nameof(block));
        if (x < 0 || y < 0 || x + w > PixelWidth || y + h > PixelHeight) throw new ArgumentOutOfRangeException(nameof(x), "block outside the texture");
        var px = RawPixels;
        for (int j = 0; j < h; j++)
            block.Slice(j * w, w).CopyTo(px.AsSpan((y + j) * PixelWidth + x, w));
        if (Format == TextureFormat.RGB24) ForceOpaque(x, y, w, h);
        NoteChanged(x, y, w, h);
    }

    /// <summary>The pixels as colours (row-major, bottom row first).</summary>
    public Color[] GetPixels()
    {
        var px = RawPixels;
        var result = new Color[px.Length];
        for (int i = 0; i < px.Length; i++) result[i] = px[i];
        return result;
    }

    public void SetPixels(Color[] colors)
    {
        var px = RawPixels;
        if (colors.Length != px.Length) throw new ArgumentException("pixel count differs from the texture's", nameof(colors));
        for (int i = 0; i < px.Length; i++) px[i] = colors[i];
        if (Format == TextureFormat.RGB24) ForceOpaque(0, 0, PixelWidth, PixelHeight);
        NoteChanged(0, 0, PixelWidth, PixelHeight);
    }

    /// <summary>Copies a rectangle of the screen as drawn this frame into this texture at (destX, destY).
    /// Called after drawing (in an end-of-frame wait) it reads the finished frame; headless it reads the
    /// frame's background colour. Parts outside the screen or the texture are skipped.</summary>
    public void ReadPixels(Rect source, int destX, int destY)
    {
        var engine = Engine.Current;
        var rect = new RectInt((int)MathF.Round(source.X), (int)MathF.Round(source.Y), (int)MathF.Round(source.Width), (int)MathF.Round(source.Height));
        var screen = new RectInt(0, 0, engine.Screen.Width, engine.Screen.Height);
        int x0 = Math.Max(rect.X, screen.X), y0 = Math.Max(rect.Y, screen.Y);
        int x1 = Math.Min(rect.X + rect.Width, screen.Width), y1 = Math.Min(rect.Y + rect.Height, screen.Height);
        if (x1 <= x0 || y1 <= y0) return;
        var shot = ScreenCapture.ReadScreen(engine, new RectInt(x0, y0, x1 - x0, y1 - y0));
        int w = x1 - x0, h = y1 - y0;
        int dx0 = destX + (x0 - rect.X), dy0 = destY + (y0 - rect.Y);
        var px = RawPixels;
        for (int j = 0; j < h; j++)
        {
            int ty = dy0 + j;
            if ((uint)ty >= (uint)PixelHeight) continue;
            for (int i = 0; i < w; i++)
            {
                int tx = dx0 + i;
                if ((uint)tx >= (uint)PixelWidth) continue;
                var p = shot[j * w + i];
                if (Format == TextureFormat.RGB24) p.A = 255;
                px[ty * PixelWidth + tx] = p;
            }
        }
        MarkChanged(new RectInt(dx0, dy0, w, h));
    }
}
