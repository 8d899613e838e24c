using BenchmarkDotNet.Attributes;
using Morvane.Playthrough;
using Platform;

namespace Game.Bench;

/// <summary>One frame of a check level while the player works its piece: Zizo carried in the air (ground rays
/// every frame), both stones held by two fingers (the multi-touch units reading every touch), a line being drawn
/// (the rubber band redrawn), and, to compare, a finger held over nothing. The memory column is what such a
/// frame allocates.</summary>
[MemoryDiagnoser]
public class LevelObjectFrameBench
{
    private HeadlessHost host = null!;
    private Vector3 a, b;
    private bool flip;
    private bool twoFingers;

    [Params("carry", "two fingers", "line", "nothing")]
    public string Piece = "carry";

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new HeadlessOptions { Catalog = Morvane.Content.GameContent.CreateCatalog() });
        host.LoadScene("Launch");
        host.RunUntil(() => host.Engine.Scenes.ActiveScene.Name == "Game", 900, "the launch");
        int id = Piece switch { "carry" => 9106, "two fingers" => 9102, "line" => 9103, _ => 9001 };
        var result = new PlayRunner(new HeadlessDriver(host.Engine), TextWriter.Null).Run(PlayScript.Parse($"level {id}\nwait 1", out _)!);
        if (!result.Ok) throw new InvalidOperationException(result.Summary);
        (a, b, twoFingers) = Piece switch
        {
            "carry" => (new Vector3(-2.2f, -2.1f, 0), new Vector3(-1.6f, -0.6f, 0), false),
            "two fingers" => (new Vector3(-1f, -4.9f, 0), new Vector3(1f, -4.9f, 0), true),
            "line" => (new Vector3(-2.4f, -3.2f, 0), new Vector3(-1.9f, -2.6f, 0), false),
            // The same held finger over a level with nothing under it: what the finger itself costs.
            _ => (new Vector3(0f, 4.5f, 0), new Vector3(0.5f, 4.5f, 0), false),
        };
        host.Input.PressWorld(0, a);
        if (twoFingers) host.Input.PressWorld(1, b);
        host.RunFrames(1);
        if (!twoFingers) host.Input.MoveToWorld(0, b);
        host.RunFrames(30);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame()
    {
        // The held finger wobbles, so the piece has something to follow every frame.
        flip = !flip;
        var d = new Vector3(flip ? 0.02f : -0.02f, 0, 0);
        host.Input.MoveToWorld(0, (twoFingers ? a : b) + d);
        host.RunFrames(1);
    }
}
