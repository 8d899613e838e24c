using BenchmarkDotNet.Attributes;
using Morvane;
using Morvane.Content;
using Morvane.Playthrough;
using Platform;

namespace Game.Bench;

/// <summary>One frame of the real game, headless, with nothing touched: in the first level after the
/// launch, and with the stage map open over it. The memory column is what a frame allocates.</summary>
[MemoryDiagnoser]
public class PlayFrameBench
{
    private HeadlessHost host = null!;

    [Params("level", "map")]
    public string Where = "level";

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new HeadlessOptions { Catalog = GameContent.CreateCatalog() });
        host.LoadScene("Launch");
        host.RunUntil(() => host.Engine.Scenes.ActiveScene.Name == "Game" && GameManager.Instance is { IsSwitching: false }, 900, "the launch");
        var script = Where == "map" ? "wait 1\npress MapButton\nwait 1\nexpect active StageMap" : "wait 2\nexpect active /Level_id1";
        var result = new PlayRunner(new HeadlessDriver(host.Engine), TextWriter.Null).Run(PlayScript.Parse(script, out _)!);
        if (!result.Ok) throw new InvalidOperationException(result.Summary);
        host.RunFrames(120);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame() => host.RunFrames(1);
}
