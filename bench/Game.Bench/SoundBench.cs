using BenchmarkDotNet.Attributes;
using Morvane.Content.Sound;

namespace Game.Bench;

/// <summary>What the synthesiser costs: the whole effect table (made at start) and one music loop (made when first played).</summary>
[MemoryDiagnoser]
public class SoundBench
{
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
