namespace Platform;

/// <summary>What a host that draws offers for reading its frame back. Pixels come row-major, bottom row first.</summary>
public interface IScreenReader
{
    /// <summary>The pixels of a rectangle of the last drawn frame (already clipped to the screen).</summary>
    Color32[] Read(RectInt rect);
}

/// <summary>Reading the drawn screen into textures.</summary>
public static class ScreenCapture
{
    internal static Color32[] ReadScreen(Engine engine, RectInt rect)
    {
        if (engine.ScreenReader is { } reader) return reader.Read(rect);
        var result = new Color32[rect.Width * rect.Height];
        Array.Fill(result, (Color32)engine.CaptureFallback);
        return result;
    }

    /// <summary>The whole screen as an RGBA texture (call it after the frame is drawn, e.g. after WaitForEndOfFrame).</summary>
    public static Texture2D CaptureScreen() => Capture(new Rect(0, 0, Screen.Width, Screen.Height), TextureFormat.RGBA32);

    /// <summary>A rectangle of the screen (such as the safe area) as a new texture of its size.</summary>
    public static Texture2D Capture(Rect area, TextureFormat format = TextureFormat.RGB24)
    {
        int w = Math.Max(1, (int)MathF.Round(area.Width)), h = Math.Max(1, (int)MathF.Round(area.Height));
        var tex = new Texture2D(w, h, format) { Name = "Capture", FilterMode = FilterMode.Point };
        tex.ReadPixels(area, 0, 0);
        tex.Apply();
        return tex;
    }
}
