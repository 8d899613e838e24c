using StbImageWriteSharp;

namespace Platform;

/// <summary>PNG and JPEG files of textures, in memory.</summary>
public static class ImageEncoding
{
    /// <summary>PNG bytes of the texture (RGBA, or RGB for an RGB24 texture).</summary>
    public static byte[] EncodeToPng(this Texture2D tex)
    {
        var (data, comp) = TopDown(tex);
        using var ms = new MemoryStream();
        new ImageWriter().WritePng(data, tex.PixelWidth, tex.PixelHeight, comp, ms);
        return ms.ToArray();
    }

    /// <summary>JPEG bytes of the texture at a quality of 1..100 (JPEG keeps no alpha).</summary>
    public static byte[] EncodeToJpg(this Texture2D tex, int quality = 75)
    {
        var (data, comp) = TopDown(tex, forceRgb: true);
        using var ms = new MemoryStream();
        new ImageWriter().WriteJpg(data, tex.PixelWidth, tex.PixelHeight, comp, ms, Math.Clamp(quality, 1, 100));
        return ms.ToArray();
    }

    // Files run top row first; textures bottom row first.
    private static (byte[] data, ColorComponents comp) TopDown(Texture2D tex, bool forceRgb = false)
    {
        bool rgb = forceRgb || tex.Format == TextureFormat.RGB24;
        int n = rgb ? 3 : 4;
        var px = tex.RawPixels;
        var data = new byte[tex.PixelWidth * tex.PixelHeight * n];
        int o = 0;
        for (int y = tex.PixelHeight - 1; y >= 0; y--)
        {
            int row = y * tex.PixelWidth;
            for (int x = 0; x < tex.PixelWidth; x++)
            {
                var p = px[row + x];
                data[o++] = p.R;
                data[o++] = p.G;
                data[o++] = p.B;
                if (!rgb) data[o++] = p.A;
            }
        }
        return (data, rgb ? ColorComponents.RedGreenBlue : ColorComponents.RedGreenBlueAlpha);
    }
}
