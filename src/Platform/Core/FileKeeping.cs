namespace Platform;

/// <summary>
/// The two file moves every store of the game makes: a new file written under a temporary name of its own (so no
/// file that happens to bear a fixed temporary name is ever written over), and a damaged file set aside under a
/// name not yet taken, so a second damage never costs the first one.
/// </summary>
public static class FileKeeping
{
    public const string BadSuffix = ".bad";
    public const string TempSuffix = ".tmp";

    /// <summary>Creates a new, empty temporary file beside <paramref name="path"/> ("name.XXXXXXXX.tmp") and opens it
    /// for writing; an existing file is never opened.</summary>
    public static FileStream CreateTemp(string path, out string tempPath)
    {
        for (int attempt = 0; ; attempt++)
        {
            tempPath = $"{path}.{Guid.NewGuid().ToString("N")[..8]}{TempSuffix}";
            try
            {
                return new FileStream(tempPath, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (attempt < 4 && File.Exists(tempPath))
            {
            }
        }
    }

    /// <summary>Whether a file name is one of the temporary files <see cref="CreateTemp"/> makes for <paramref name="path"/>.</summary>
    public static bool IsTempOf(string path, string candidate)
    {
        var name = Path.GetFileName(candidate);
        var stem = Path.GetFileName(path) + ".";
        return name.Length == stem.Length + 8 + TempSuffix.Length && name.StartsWith(stem, StringComparison.Ordinal)
               && name.EndsWith(TempSuffix, StringComparison.Ordinal) && IsHex(name.AsSpan(stem.Length, 8));
    }

    private static bool IsHex(ReadOnlySpan<char> s)
    {
        foreach (var c in s)
            if (!char.IsAsciiHexDigitLower(c) && !char.IsAsciiDigit(c)) return false;
        return true;
    }

    /// <summary>The name a damaged <paramref name="path"/> is kept under: "name.bad", else "name.bad-2", "name.bad-3" …</summary>
    public static string BadName(string path, int n) => n <= 1 ? path + BadSuffix : $"{path}{BadSuffix}-{n}";

    /// <summary>Every set-aside copy of <paramref name="path"/> there is, oldest first.</summary>
    public static IEnumerable<string> BadCopies(string path)
    {
        for (int n = 1; n < 10000; n++)
        {
            var bad = BadName(path, n);
            if (!File.Exists(bad) && !Directory.Exists(bad)) yield break;
            yield return bad;
        }
    }

    /// <summary>Moves a damaged file aside under the first name not taken; the new path. Throws the file system's
    /// error when it cannot be moved (it is then left where it is).</summary>
    public static string SetAside(string path)
    {
        for (int n = 1; ; n++)
        {
            var bad = BadName(path, n);
            if (File.Exists(bad) || Directory.Exists(bad)) continue;
            try
            {
                File.Move(path, bad, overwrite: false);
                return bad;
            }
            catch (IOException) when ((File.Exists(bad) || Directory.Exists(bad)) && n < 100000)
            {
                // Taken between the look and the move: the next name.
            }
        }
    }
}
