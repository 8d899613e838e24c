using BenchmarkDotNet.Attributes;
using Morvane.Content;
using Morvane.Content.Drawing;

namespace Game.Bench;

/// <summary>What painting the art costs the first time it is used (afterwards it comes from the cache).</summary>
[MemoryDiagnoser]
public class ArtBench
{
    private ContentCache cache = null!;
    private string folder = "";

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "vexmoor-artbench-" + Guid.NewGuid().ToString("N"));
        cache = new ContentCache(folder);
        foreach (var name in ArtLibrary.Names) ArtLibrary.Load(ArtLibrary.Piece(name), cache);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, true);

    /// <summary>What a second start costs for the same pictures: every one read back from the game's cache.</summary>
    [Benchmark]
    public int ReadEverythingFromCache()
    {
        int pixels = 0;
        foreach (var name in ArtLibrary.Names) pixels += ArtLibrary.Load(ArtLibrary.Piece(name), cache).Length;
        return pixels;
    }

    [Benchmark]
    public int PaintEverything()
    {
        int pixels = 0;
        foreach (var name in ArtLibrary.Names)
        {
            var piece = ArtLibrary.Piece(name);
            var raster = new Raster(piece.Width, piece.Height, piece.Margin);
            piece.Paint(raster);
            pixels += raster.ToPixels().Length;
        }
        return pixels;
    }

    /// <summary>One character's parts, the most a typical level adds at once.</summary>
    [Benchmark]
    public int PaintOneCharacter()
    {
        int pixels = 0;
        foreach (var name in ArtLibrary.Names.Where(n => n.StartsWith("Cast/Zizo/", StringComparison.Ordinal)))
        {
            var piece = ArtLibrary.Piece(name);
            var raster = new Raster(piece.Width, piece.Height, piece.Margin);
            piece.Paint(raster);
            pixels += raster.ToPixels().Length;
        }
        return pixels;
    }
}
