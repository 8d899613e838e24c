/*
 * Writes the stored profile to a file for --export-profile and answers the process exit code: 0
 * when written, 2 when the data folder is missing or the file cannot be written. An engine opened
 * read-only on the data folder supplies the JSON and is disposed before the target file is
 * touched.
 */
using Morvane;
using Platform;

namespace App;

/// <summary>--export-profile: writes the stored profile as compact JSON and exits; the data folder is only read.</summary>
internal static class ExportProfileCommand
{
    public static int Run(AppOptions options, ContentCatalog catalog)
    {
        var dataDir = options.DataDir ?? DataFolder.Default();
        if (!Directory.Exists(dataDir))
        {
            Console.Error.WriteLine($"export-profile: no data folder at {dataDir}");
            return 2;
        }
        string json;
        using (var engine = new Engine(new EngineOptions { Catalog = catalog, DataFolder = dataDir, ReadOnlyData = true }))
            json = ProfileExport.ToJson(engine);
        try
        {
            // The caller comes here only with ExportProfile set. The full path is needed so that a
            // bare file name also has a folder part.
            var full = Path.GetFullPath(options.ExportProfile!);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            File.WriteAllText(full, json);
            Console.WriteLine($"profile: {full}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"export-profile: cannot write {options.ExportProfile}: {e.Message}");
            return 2;
        }
    }
}
