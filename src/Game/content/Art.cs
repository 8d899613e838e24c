using Platform;

namespace Morvane.Content;

/// <summary>Pictures drawn by code, so the game needs no image files.</summary>
public static class Art
{
    /// <summary>A vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public static Texture2D VerticalGradient(Color top, Color bottom, int width, int height)
    {
        var t = new Texture2D(width, height) { Name = "Gradient" };
        for (int y = 0; y < height; y++)
        {
            var c = Color.Lerp(bottom, top, height == 1 ? 1f : y / (float)(height - 1));
            for (int x = 0; x < width; x++) t.SetPixel(x, y, c);
        }
        t.Apply();
        return t;
    }

    /// <summary>A band of mist: <paramref name="color"/> at its full alpha along the middle, thinning smoothly to
    /// nothing at the top and the bottom, so a layer of fog has no hard edge.</summary>
    public static Texture2D MistBand(Color color, int height = 64)
    {
        var t = new Texture2D(4, height) { Name = "MistBand" };
        for (int y = 0; y < height; y++)
        {
            float v = (y + 0.5f) / height, edge = Maths.Min(v, 1f - v) * 2f;
            float a = edge * edge * (3f - 2f * edge);
            for (int x = 0; x < 4; x++) t.SetPixel(x, y, new Color(color.R, color.G, color.B, color.A * a));
        }
        t.Apply();
        return t;
    }

    /// <summary>A filled disc with a soft one-pixel edge on a clear background.</summary>
    public static Texture2D Disc(Color color, int size)
    {
        var t = new Texture2D(size, size) { Name = "Disc" };
        float r = size / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = x + 0.5f - r, dy = y + 0.5f - r;
                float d = Maths.Sqrt(dx * dx + dy * dy);
                float a = Maths.Clamp01(r - d);
                t.SetPixel(x, y, color.WithAlpha(color.A * a));
            }
        t.Apply();
        return t;
    }
}
