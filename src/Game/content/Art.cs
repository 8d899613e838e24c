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
