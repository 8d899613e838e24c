using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Platform;

namespace Platform.Bench;

/// <summary>
/// Physics cost: 200 dynamic bodies (circles and boxes) falling into a walled pit, two of them tied by a hinge
/// and a distance joint, stepped 600 times (ten seconds of game time) through the engine's fixed step.
/// Every run starts from the same fresh scene.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, iterationCount: 10, warmupCount: 2, invocationCount: 1)]
public class PhysicsBench
{
    private HeadlessHost host = null!;

    [Params(200)]
    public int Bodies;

    [IterationSetup]
    public void Setup()
    {
        var catalog = new ContentCatalog().AddScene("Pit", _ =>
        {
            Wall(new Vector2(0, -0.5f), new Vector2(24, 1));
            Wall(new Vector2(-12, 10), new Vector2(1, 22));
            Wall(new Vector2(12, 10), new Vector2(1, 22));
            Rigidbody2D? first = null, second = null;
            for (int i = 0; i < Bodies; i++)
            {
                var go = new SceneObject("B" + i);
                go.Transform.Position = new Vector3(-10 + (i % 20), 2 + (i / 20) * 1.1f, 0);
                var rb = go.AddComponent<Rigidbody2D>();
                if (i % 2 == 0) go.AddComponent<CircleCollider2D>().Radius = 0.4f;
                else go.AddComponent<BoxCollider2D>().Size = new Vector2(0.8f, 0.8f);
                if (i == 0) first = rb;
                if (i == 1) second = rb;
            }
            var hinge = first!.SceneObject.AddComponent<HingeJoint2D>();
            hinge.ConnectedBody = second;
            hinge.Anchor = new Vector2(0.5f, 0);
            var rope = second!.SceneObject.AddComponent<DistanceJoint2D>();
            rope.AutoConfigureConnectedAnchor = false;
            rope.ConnectedAnchor = new Vector2(-9, 20);
        });
        host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("Pit");
    }

    private static void Wall(Vector2 at, Vector2 size)
    {
        var go = new SceneObject("Wall");
        go.Transform.Position = new Vector3(at.X, at.Y, 0);
        go.AddComponent<BoxCollider2D>().Size = size;
    }

    [IterationCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>600 frames of one physics step each.</summary>
    [Benchmark]
    public void Step600() => host.RunFrames(600);
}
