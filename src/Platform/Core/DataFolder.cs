namespace Platform;

/// <summary>Where the game keeps its files: save files directly inside, preferences and service files in subfolders.</summary>
public static class DataFolder
{
    /// <summary>The folder's name under the user's data folder.</summary>
    public const string AppFolderName = "vexmoor";

    /// <summary>The user's data folder for the game: $XDG_DATA_HOME/vexmoor or ~/.local/share/vexmoor on
    /// Linux, the local application data folder on Windows, Application Support on macOS.</summary>
    public static string Default()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), AppFolderName);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", AppFolderName);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(root, AppFolderName);
    }

    /// <summary>Makes sure the folder exists and answers its full path.</summary>
    public static string Ensure(string folder)
    {
        var full = Path.GetFullPath(folder);
        Directory.CreateDirectory(full);
        return full;
    }
}
