namespace Platform;

public interface IShareSheet
{
    /// <summary>Offers a text and a picture (sent as JPEG) to the system's share sheet; <paramref name="onClosed"/>
    /// runs exactly once when the sheet closes, whatever happened.</summary>
    void Share(string text, Texture2D image, Action onClosed);
}

/// <summary>
/// The share sheet on the desktop: each post is written into a shares folder of the data folder as a JPEG and a
/// text file with the same time-stamped name, and the callback runs once on the next frame, also when writing failed.
/// </summary>
public sealed class ShareSheetStandIn : IShareSheet
{
    private readonly MainThreadLater later;
    private int counter;

    public ShareSheetStandIn(MainThreadLater later, string folder)
    {
        this.later = later;
        Folder = folder;
    }

    public string Folder { get; }

    public int JpegQuality { get; set; } = 90;

    /// <summary>The files of the last post (JPEG, text), or null.</summary>
    public (string Jpeg, string Text)? LastPost { get; private set; }

    /// <summary>Why the last post could not be written, or null.</summary>
    public string? LastError { get; private set; }

    public void Share(string text, Texture2D image, Action onClosed)
    {
        ArgumentNullException.ThrowIfNull(onClosed);
        LastError = null;
        try
        {
            Directory.CreateDirectory(Folder);
            var stem = Path.Combine(Folder, $"share-{DateTime.UtcNow:yyyyMMdd-HHmmss}-{++counter:000}");
            string? jpeg = null;
            if (image is not null)
            {
                jpeg = stem + ".jpg";
                File.WriteAllBytes(jpeg, image.EncodeToJpg(JpegQuality));
            }
            File.WriteAllText(stem + ".txt", text ?? "");
            LastPost = (jpeg ?? "", stem + ".txt");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LastError = e.Message;
        }
        bool called = false;
        later.Post(() =>
        {
            if (called) return;
            called = true;
            onClosed();
        });
    }
}
