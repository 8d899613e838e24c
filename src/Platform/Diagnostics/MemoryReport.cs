using System.Globalization;
using Platform.TextEngine;

namespace Platform;

/// <summary>
/// Where the process's memory is, by kind, for the developer's <c>--memory-report</c>: the process's resident
/// size and its peak, the managed heap, the pixels textures keep in memory (by size), the fonts' files and glyph
/// atlases per face, and the sound samples made. A window backend adds what it holds on the graphics and sound
/// devices. Figures are what is held when it is asked, not what a kind ever took.
/// </summary>
public static class MemoryReport
{
    /// <summary>One line of a table: what, how many, how many bytes.</summary>
    public readonly record struct Row(string What, int Count, long Bytes);

    /// <summary>The size class of a picture, by its larger side.</summary>
    public static string SizeClass(int width, int height)
    {
        int side = Math.Max(width, height);
        foreach (int limit in new[] { 32, 64, 128, 256, 512, 1024 })
            if (side <= limit) return "up to " + limit + " px";
        return "over 1024 px";
    }

    /// <summary>Rows by size class, smallest first, with a total.</summary>
    public static List<Row> BySize(IEnumerable<(int Width, int Height, long Bytes)> pictures)
    {
        var rows = pictures.GroupBy(p => SizeClass(p.Width, p.Height))
            .Select(g => (order: g.Max(p => Math.Max(p.Width, p.Height)), row: new Row(g.Key, g.Count(), g.Sum(p => p.Bytes))))
            .OrderBy(r => r.order).Select(r => r.row).ToList();
        rows.Add(new Row("total", rows.Sum(r => r.Count), rows.Sum(r => r.Bytes)));
        return rows;
    }

    /// <summary>Whether this is the build compiled to native code ahead of time: it has compiled no method as it runs,
    /// where the managed build has compiled hundreds before its first frame. (The runtime's dynamic-code switch cannot
    /// tell them apart: the project's ahead-of-time setting turns it off in the managed build's settings too.)</summary>
    public static bool IsNativeBuild => System.Runtime.JitInfo.GetCompiledMethodCount() == 0;

    /// <summary>The CPU side: process, managed heap, texture pixels, fonts, sounds.</summary>
    public static List<string> Lines()
    {
        var lines = new List<string>();
        var (rss, peak) = ProcessMemory();
        lines.Add($"process: resident {Mb(rss)}, peak {Mb(peak)}");
        var gc = GC.GetGCMemoryInfo();
        lines.Add($"managed heap: {Mb(GC.GetTotalMemory(false))} in objects, heap {Mb(gc.HeapSizeBytes)}, committed {Mb(gc.TotalCommittedBytes)}, " +
                  $"fragmented {Mb(gc.FragmentedBytes)}; collections {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}");
        // A natively compiled build has no compiler and no type-load events: say so rather than print zeros.
        if (IsNativeBuild)
            lines.Add("compiled code: native build, nothing compiled at run time");
        else
            lines.Add($"compiled code: managed build, {System.Runtime.JitInfo.GetCompiledMethodCount()} methods compiled at run time from " +
                      $"{Mb(System.Runtime.JitInfo.GetCompiledILBytes())} of IL in {System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds:0} ms");
        if (IsNativeBuild && TypeLoadCounter.Running is not null)
            lines.Add("types loaded: not counted in the native build");
        else if (TypeLoadCounter.Running is { } types)
            lines.Add($"types loaded: {types.Total} (" + string.Join(", ", types.Top(8).Select(t => $"{t.Prefix} {t.Count}")) + ")");

        var textures = Texture2D.LiveTextures();
        var held = textures.Where(t => t.HasPixelsInMemory).ToList();
        Table(lines, $"texture pixels in memory ({held.Count} of {textures.Count} textures hold a copy)",
            BySize(held.Select(t => (t.PixelWidth, t.PixelHeight, (long)t.PixelWidth * t.PixelHeight * 4))));

        lines.Add("fonts (face: file, atlases by pixel size/glyphs, pages and what of them is in memory):");
        foreach (var face in FontFace.LiveFaces().OrderBy(f => f.Name, StringComparer.Ordinal))
        {
            long file = face is TrueTypeFace tt ? tt.FileBytes : 0;
            var atlases = face.Atlases;
            var pages = atlases.SelectMany(a => a.Pages).ToList();
            // A page written in blocks holds only the glyphs the GPU has not taken yet.
            long pageBytes = pages.Sum(p => p.HasPixelsInMemory ? (long)p.PixelWidth * p.PixelHeight * 4 : p.PendingBlockBytes);
            string sizes = atlases.Count == 0 ? "none" : string.Join(" ", atlases.Select(a => a.PixelSize + "px/" + a.GlyphCount));
            lines.Add($"  {face.Name}: file {Mb(file)}, atlases {sizes}, {pages.Count} pages, {Mb(pageBytes)} in memory");
        }

        var clips = AudioClip.LiveClips();
        var loaded = clips.Where(c => c.IsLoaded).ToList();
        lines.Add($"sound samples made: {loaded.Count} of {clips.Count} clips, {Mb(loaded.Sum(c => c.SampleBytes))}" +
                  (loaded.Count == 0 ? "" : " (" + string.Join(", ", loaded.OrderByDescending(c => c.SampleBytes).Take(6).Select(c => $"{c.Name} {Mb(c.SampleBytes)}")) + ")"));
        return lines;
    }

    public static void Table(List<string> lines, string title, List<Row> rows)
    {
        lines.Add(title + ":");
        foreach (var r in rows) lines.Add($"  {r.What,-14} {r.Count,5}  {Mb(r.Bytes),10}");
    }

    public static string Mb(long bytes) => (bytes / (1024.0 * 1024.0)).ToString("0.0", CultureInfo.InvariantCulture) + " MB";

    /// <summary>The resident size and its peak (Linux's own accounting; elsewhere the working set twice).</summary>
    public static (long Resident, long Peak) ProcessMemory()
    {
        try
        {
            if (File.Exists("/proc/self/status"))
            {
                long rss = 0, hwm = 0;
                foreach (var line in File.ReadLines("/proc/self/status"))
                {
                    if (line.StartsWith("VmRSS:", StringComparison.Ordinal)) rss = Kb(line);
                    else if (line.StartsWith("VmHWM:", StringComparison.Ordinal)) hwm = Kb(line);
                }
                return (rss, hwm);
            }
        }
        catch (IOException) { }
        long ws = Environment.WorkingSet;
        return (ws, ws);
    }

    private static long Kb(string line)
    {
        var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return parts.Length >= 2 && long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var kb) ? kb * 1024 : 0;
    }
}
