using BenchmarkDotNet.Attributes;
using Morvane;
using Morvane.Playthrough;
using Platform;

namespace Game.Bench;

/// <summary>One frame of a spell being drawn on the spell check level: the finger crosses a check square every frame,
/// so each frame paints a dab, fills the gap and uploads what it painted. The memory column is what such a frame
/// allocates.</summary>
[MemoryDiagnoser]
public class SpellStrokeBench
{
    private HeadlessHost host = null!;
    private readonly Vector3 a = new(-0.4f, 1.2f, 0), b = new(0.4f, 1.2f, 0);
    private bool flip;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new HeadlessOptions { Catalog = Morvane.Content.GameContent.CreateCatalog() });
        host.LoadScene("Launch");
        host.RunUntil(() => host.Engine.Scenes.ActiveScene.Name == "Game", 900, "the launch");
        var result = new PlayRunner(new HeadlessDriver(host.Engine), TextWriter.Null)
            .Run(PlayScript.Parse("level 9174\ntap /Level_id9174/Zave\nwait 0.2", out _)!);
        if (!result.Ok) throw new InvalidOperationException(result.Summary);
        // An endless stroke, so every measured frame paints.
        host.With(() => EngineObject.FindFirst<DrawFreeSpellDrawingBoard>()!.drawMaxLen = float.MaxValue);
        host.Input.PressWorld(0, a);
        host.RunFrames(2);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame()
    {
        flip = !flip;
        host.Input.MoveToWorld(0, flip ? b : a);
        host.RunFrames(1);
    }
}
