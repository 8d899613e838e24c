namespace Platform;

/// <summary>Why a file of the game could not be written, in the terms the player is told.</summary>
public enum WriteFailureReason
{
    /// <summary>The folder (or the file) may not be written: no rights, a read-only disk.</summary>
    NotWritable,
    /// <summary>No space is left on the disk.</summary>
    DiskFull,
    /// <summary>A folder (or a file) stands where the file or its folder should be.</summary>
    InTheWay,
    /// <summary>Any other error of the file system.</summary>
    Other,
}

/// <summary>A write that failed: the folder it was meant for, why, and the system's own words (for the log).</summary>
public sealed record WriteFailure(string Folder, WriteFailureReason Reason, string Detail)
{
    // errno values of Linux and macOS, and Windows error codes, for the causes the player can act on.
    private const int ENOSPC = 28, EROFS = 30, EDQUOT_LINUX = 122, EDQUOT_MAC = 69;
    private const int ERROR_HANDLE_DISK_FULL = 39, ERROR_DISK_FULL = 112, ERROR_WRITE_PROTECT = 19;

    /// <summary>Classifies the error of a write of <paramref name="path"/> into <paramref name="folder"/>.</summary>
    public static WriteFailure From(Exception e, string folder, string path)
    {
        int code = e.HResult;
        int low = code & 0xFFFF;
        var reason = e switch
        {
            UnauthorizedAccessException => WriteFailureReason.NotWritable,
            IOException when code is ENOSPC or EDQUOT_LINUX || (OperatingSystem.IsMacOS() && code == EDQUOT_MAC)
                             || (OperatingSystem.IsWindows() && low is ERROR_HANDLE_DISK_FULL or ERROR_DISK_FULL) => WriteFailureReason.DiskFull,
            IOException when code == EROFS || (OperatingSystem.IsWindows() && low == ERROR_WRITE_PROTECT) => WriteFailureReason.NotWritable,
            _ when Directory.Exists(path) || File.Exists(folder) => WriteFailureReason.InTheWay,
            _ => WriteFailureReason.Other,
        };
        return new WriteFailure(folder, reason, e.Message);
    }

    public override string ToString() => $"{Folder}: {Reason} ({Detail})";
}
