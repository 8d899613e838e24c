using BenchmarkDotNet.Attributes;
using Morvane.Content;
using Morvane.Content.Sound;

namespace Game.Bench;

/// <summary>What the synthesiser costs: the whole effect table (made at start) and one music loop (made when first played).</summary>
[MemoryDiagnoser]
public class SoundBench
{
    private ContentCache cache = null!;
    private string folder = "";

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "vexmoor-soundbench-" + Guid.NewGuid().ToString("N"));
        cache = new ContentCache(folder);
        foreach (var name in SoundEffects.Names) SoundCache.Load("effect", name, () => SoundEffects.Make(name)!, cache);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, true);

    /// <summary>The whole effect table read back from the game's cache, as a second start does (and then only for effects played).</summary>
    [Benchmark]
    public int AllEffectsFromCache()
    {
        int samples = 0;
        foreach (var name in SoundEffects.Names) samples += SoundCache.Load("effect", name, () => SoundEffects.Make(name)!, cache).Samples.Length;
        return samples;
    }

    [Benchmark]
    public int AllEffects()
    {
        int samples = 0;
        foreach (var name in SoundEffects.Names) samples += SoundEffects.Make(name)!.Samples.Length;
        return samples;
    }

    [Benchmark]
    public int OneMusicLoop() => Music.Make(Music.Tracks[1]).Samples.Length;
}
