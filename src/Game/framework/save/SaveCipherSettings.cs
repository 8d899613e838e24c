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
    {
        problem = null;
        foreach (var path in Candidates(dataFolder))
        {
            if (!File.Exists(path)) continue;
            var s = TryRead(path, out var why);
            if (s != null)
            {
                source = path;
                return s;
            }
            problem = $"{path}: {why}";
            // A damaged override must not silently fall through to another key: files would not decipher.
            source = path;
            return null;
        }
        source = "";
        problem ??= $"no {FileName} under {Path.Combine(dataFolder, DataSubfolder)} or beside the executable";
        return null;
    }

    public static IEnumerable<string> Candidates(string dataFolder)
    {
        yield return Path.Combine(dataFolder, DataSubfolder, FileName);
        yield return Path.Combine(AppContext.BaseDirectory, FileName);
    }

    public static SaveCipherSettings? TryRead(string path, out string? problem)
    {
        problem = null;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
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
            return s;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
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
