using Raylib_cs;

namespace Platform.RaylibBackend;

/// <summary>Checks of picture files written by the game (used by CI on its screenshots).</summary>
public static class ImageCheck
{
    /// <summary>True when the file is a readable picture with more than one colour.</summary>
    public static unsafe bool HasContent(string path, out string message)
    {
        if (!File.Exists(path))
        {
            message = $"{path}: missing";
            return false;
        }
        var img = Raylib.LoadImage(path);
        try
        {
            if (img.Width <= 0 || img.Height <= 0 || img.Data == null)
            {
                message = $"{path}: not a readable picture";
                return false;
            }
            Raylib.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
            var px = (uint*)img.Data;
            int n = img.Width * img.Height;
            uint first = px[0];
            var seen = new HashSet<uint>();
            for (int i = 0; i < n && seen.Count < 64; i++) seen.Add(px[i]);
            if (seen.Count <= 1)
            {
                message = $"{path}: {img.Width}x{img.Height}, a single colour #{first:X8}";
                return false;
            }
            message = $"{path}: {img.Width}x{img.Height}, {(seen.Count >= 64 ? "64+" : seen.Count.ToString())} colours";
            return true;
        }
        finally
        {
            Raylib.UnloadImage(img);
        }
    }
}
