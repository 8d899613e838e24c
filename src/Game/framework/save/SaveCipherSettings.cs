using System.Text;
using System.Text.Json;

namespace Kestrune.Engine;

/// <summary>
/// Key and IV of the save files, read from a setting file: first "settings/savecipher.json" under the data
/// folder (a subfolder, so the first-run wipe of the save files leaves it), else "savecipher.json" beside
/// the executable, which the build ships with the values every existing profile was written with.
/// The file is a JSON object {"AesKey": 32 ASCII characters, "AesIV": 16 ASCII characters}.
/// </summary>
public sealed record SaveCipherSettings(string AesKey, string AesIV)
{
    public const string FileName = "savecipher.json";
    public const string DataSubfolder = "settings";

    /// <summary>The setting in force for a data folder, and where it came from; null when no valid file is found
    /// (<paramref name="problem"/> then says why).</summary>
    public static SaveCipherSettings? Find(string dataFolder, out string source, out string? problem)
        => Find(dataFolder, setAsideDamaged: false, out source, out problem, out _);

    /// <summary>
    /// As <see cref="Find(string, out string, out string?)"/>, but a data-folder setting that is damaged (not JSON,
    /// not both texts, texts of the wrong length) does not stop the saves: it is moved aside when
    /// <paramref name="setAsideDamaged"/> (to <paramref name="setAside"/>, never over an earlier copy), or else only
    /// passed over, and the shipped setting beside the executable is used. One that cannot be opened at all is not
    /// damaged and is never passed over: files written with its key would not decipher with another.
    /// </summary>
    public static SaveCipherSettings? Find(string dataFolder, bool setAsideDamaged, out string source, out string? problem, out string? setAside)
    {
        problem = null;
        setAside = null;
        string? passedOver = null;
        bool first = true;
        foreach (var path in Candidates(dataFolder))
        {
            bool isOverride = first;
            first = false;
            if (!File.Exists(path)) continue;
            var s = TryRead(path, out var why, out bool damaged);
            if (s != null)
            {
                source = path;
                problem = passedOver;
                return s;
            }
            if (isOverride && damaged)
            {
                passedOver = $"{path}: {why}";
                if (setAsideDamaged)
                {
                    try { setAside = Platform.FileKeeping.SetAside(path); }
                    catch (Exception e) when (e is IOException or UnauthorizedAccessException) { passedOver += $" (not moved aside: {e.Message})"; }
                }
                continue;
            }
            problem = $"{path}: {why}";
            source = path;
            return null;
        }
        source = "";
        problem = passedOver ?? $"no {FileName} under {Path.Combine(dataFolder, DataSubfolder)} or beside the executable";
        return null;
    }

    public static IEnumerable<string> Candidates(string dataFolder)
    {
        yield return Path.Combine(dataFolder, DataSubfolder, FileName);
        yield return Path.Combine(AppContext.BaseDirectory, FileName);
    }

    public static SaveCipherSettings? TryRead(string path, out string? problem) => TryRead(path, out problem, out _);

    /// <param name="damaged">The file was read but holds no valid setting (as opposed to not opening at all).</param>
    public static SaveCipherSettings? TryRead(string path, out string? problem, out bool damaged)
    {
        problem = null;
        damaged = false;
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
        damaged = true;
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("AesKey", out var k) || k.ValueKind != JsonValueKind.String
                || !root.TryGetProperty("AesIV", out var v) || v.ValueKind != JsonValueKind.String)
            {
                problem = "needs the texts AesKey and AesIV";
                return null;
            }
            var s = new SaveCipherSettings(k.GetString()!, v.GetString()!);
            if (!s.IsValid(out problem)) return null;
            damaged = false;
            return s;
        }
        catch (JsonException e)
        {
            problem = e.Message;
            return null;
        }
    }

    public bool IsValid(out string? problem)
    {
        problem = Encoding.UTF8.GetByteCount(AesKey) != 32 ? "AesKey must be 32 bytes of UTF-8"
            : Encoding.UTF8.GetByteCount(AesIV) != 16 ? "AesIV must be 16 bytes of UTF-8"
            : null;
        return problem is null;
    }

    /// <summary>Never print the key itself.</summary>
    public override string ToString() => "SaveCipherSettings(set)";
}
