namespace Platform;

/// <summary>
/// Answers, before anything is opened, whether the game can write where it was told to: a data folder that
/// is a file or read-only, or a screenshot into a folder that cannot take it, becomes one clear sentence
/// instead of an exception (or a launch that waits for ever on a save that never lands).
/// </summary>
public static class FolderCheck
{
    /// <summary>Null when <paramref name="folder"/> is (or can be made) a folder the game can write in;
    /// else what is wrong, in a sentence that names the folder.</summary>
    public static string? DataFolderProblem(string folder)
    {
        string full;
        try { full = Path.GetFullPath(folder); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"the data folder \"{folder}\" is not a usable path ({e.Message})";
        }
        if (File.Exists(full)) return $"the data folder \"{folder}\" is a file, not a folder";
        try { Directory.CreateDirectory(full); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the data folder \"{folder}\" cannot be made ({e.Message})";
        }
        return WriteProblem(full) is { } why ? $"the data folder \"{folder}\" cannot be written ({why})" : null;
    }

    /// <summary>Null when a picture can be written to <paramref name="file"/>; else what is wrong.</summary>
    public static string? ScreenshotProblem(string file)
    {
        string full;
        try { full = Path.GetFullPath(file); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"the screenshot \"{file}\" is not a usable path ({e.Message})";
        }
        if (Directory.Exists(full)) return $"the screenshot \"{file}\" names a folder, not a file";
        var dir = Path.GetDirectoryName(full);
        if (string.IsNullOrEmpty(dir) || !Directory.Exists(dir))
            return $"the folder of the screenshot \"{file}\" does not exist";
        return WriteProblem(dir) is { } why ? $"the screenshot \"{file}\" cannot be written into its folder ({why})" : null;
    }

    /// <summary>Tries a file of our own in the folder, removed again at once (the only way to know, as
    /// permissions, read-only mounts and quotas all have their say).</summary>
    private static string? WriteProblem(string dir)
    {
        var probe = Path.Combine(dir, ".vexmoor-write-check-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e is UnauthorizedAccessException ? "permission denied" : e.Message;
        }
    }
}
