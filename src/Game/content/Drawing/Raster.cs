using Platform;

namespace Morvane.Content.Drawing;

/// <summary>
/// A picture painted from shapes, row 0 at the bottom, y up. Every shape gets the house style: a dark
/// outline, a fill lit from the upper left with a bevel along its edge, and anti-aliased edges.
/// </summary>
public sealed class Raster
{
    private readonly float[] r, g, b, a; // premultiplied

    /// <param name="margin">Clear pixels around the drawing area: painters draw in 0..width, 0..height, and outlines
    /// that reach past it are kept instead of cut.</param>
    public Raster(int width, int height, int margin = 0) : this(width, height, margin, width + 2 * margin, height + 2 * margin) { }

    /// <summary>A picture painted at another density: painters still draw in 0..width, 0..height (margin around),
    /// and the whole of it lands on <paramref name="pixelWidth"/> × <paramref name="pixelHeight"/> pixels, outlines,
    /// bevels and edges scaled with it, so it looks the same, only finer or coarser.</summary>
    public Raster(int width, int height, int margin, int pixelWidth, int pixelHeight)
    {
        if (pixelWidth <= 0 || pixelHeight <= 0) throw new ArgumentOutOfRangeException(nameof(pixelWidth), "a picture needs pixels");
        Margin = margin;
        Width = pixelWidth;
        Height = pixelHeight;
        areaHeight = height;
        scaleX = pixelWidth / (float)(width + 2 * margin);
        scaleY = pixelHeight / (float)(height + 2 * margin);
        scale = (scaleX + scaleY) / 2f;
        r = new float[pixelWidth * pixelHeight];
        g = new float[pixelWidth * pixelHeight];
        b = new float[pixelWidth * pixelHeight];
        a = new float[pixelWidth * pixelHeight];
    }

    // Pixels per unit of the painters' area, across, up and on average (distances).
    private readonly float scaleX, scaleY, scale;
    private readonly int areaHeight;

    /// <summary>The size in pixels, margins included.</summary>
    public int Width { get; }
    public int Height { get; }
    public int Margin { get; }

    /// <summary>Paints a shape over what is there.</summary>
    public Raster Draw(Sdf shape, Paint paint)
    {
        var line = paint.Line ?? Palette.Ink;
        // Distances in pixels: the painters' units times the density.
        float ow = paint.Outline * scale;
        // Light from the upper left; the bevel reaches this far in from the edge.
        const float lx = -0.55f, ly = 0.83f;
        float bevel = 6f * scale;
        float step = 1f / scale;
        for (int y = 0; y < Height; y++)
        {
            float py = (y + 0.5f) / scaleY - Margin;
            for (int x = 0; x < Width; x++)
            {
                float px = (x + 0.5f) / scaleX - Margin;
                float d = shape(px, py) * scale;
                if (d > ow + 1f) continue;
                float outer = Math.Clamp(ow + 0.5f - d, 0f, 1f);
                if (outer <= 0f) continue;
                float inner = Math.Clamp(0.5f - d, 0f, 1f);
                var fill = paint.Fill;
                if (paint.Shade > 0f && d < bevel)
                {
                    // The edge normal from the field's slope: lit edges brighten, the far side darkens.
                    float nx = shape(px + step, py) - shape(px - step, py);
                    float ny = shape(px, py + step) - shape(px, py - step);
                    float len = MathF.Sqrt(nx * nx + ny * ny);
                    if (len > 1e-4f)
                    {
                        float lit = (nx * lx + ny * ly) / len;
                        float near = 1f - Math.Clamp(-d / bevel, 0f, 1f);
                        near *= near;
                        float k = paint.Shade * near * (lit > 0 ? 0.28f * lit : 0.22f * lit);
                        fill = k > 0 ? Color.LerpUnclamped(fill, Color.White, k) : Color.LerpUnclamped(fill, Palette.Ink, -k);
                        fill.A = paint.Fill.A;
                    }
                }
                // Inside the outline: fill; in the outline band: line colour.
                float cr = line.R + (fill.R - line.R) * inner;
                float cg = line.G + (fill.G - line.G) * inner;
                float cb = line.B + (fill.B - line.B) * inner;
                float ca = (ow > 0f ? outer * (line.A + (fill.A - line.A) * inner) : inner * fill.A);
                Over(y * Width + x, cr, cg, cb, ca);
            }
        }
        return this;
    }

    /// <summary>A vertical gradient clipped to a shape, with no outline (skies, water bodies, soft shadows).</summary>
    public Raster Gradient(Sdf shape, Color top, Color bottom)
    {
        for (int y = 0; y < Height; y++)
        {
            // Through the painters' area from its bottom pixel's centre to its top one's.
            float py = (y + 0.5f) / scaleY - Margin;
            var c = Color.Lerp(bottom, top, areaHeight <= 1 ? 1f : Math.Clamp((py - 0.5f) / (areaHeight - 1), 0f, 1f));
            for (int x = 0; x < Width; x++)
            {
                float cov = Math.Clamp(0.5f - shape((x + 0.5f) / scaleX - Margin, py) * scale, 0f, 1f);
                if (cov > 0f) Over(y * Width + x, c.R, c.G, c.B, c.A * cov);
            }
        }
        return this;
    }

    private void Over(int i, float cr, float cg, float cb, float ca)
    {
        float keep = 1f - ca;
        r[i] = cr * ca + r[i] * keep;
        g[i] = cg * ca + g[i] * keep;
        b[i] = cb * ca + b[i] * keep;
        a[i] = ca + a[i] * keep;
    }

    /// <summary>The pixels, straight alpha; clear pixels carry the outline colour so filtered edges stay dark, not grey.</summary>
    public Color32[] ToPixels()
    {
        var px = new Color32[Width * Height];
        Color32 clear = Palette.Ink.WithAlpha(0f);
        for (int i = 0; i < px.Length; i++)
        {
            float al = a[i];
            px[i] = al <= 1e-4f ? clear : (Color32)new Color(r[i] / al, g[i] / al, b[i] / al, al);
        }
        return px;
    }

    public Color ColorAt(int x, int y)
    {
        int i = y * Width + x;
        float al = a[i];
        return al <= 1e-4f ? Color.Clear : new Color(r[i] / al, g[i] / al, b[i] / al, al);
    }
}
