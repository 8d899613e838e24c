/*
 * Builds a scene of moving quads under a headless host and measures one frame of it. Each Mover
 * changes its position in Update and its scale in an endless sequence, both driven by the same
 * phase. Setup loads the scene once, and the measured frames then keep advancing it.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Platform;

namespace Platform.Bench;

/// <summary>Headless frame cost of a scene of 1,000 objects, each with an Update and a running sequence.</summary>
[MemoryDiagnoser]
public class FrameBench
{
    private HeadlessHost host = null!;

    [Params(1000)]
    public int Objects;

    public sealed class Mover : Component
    {
        private float phase;
        protected override void Awake() => StartSequence(Pulse());
        protected override void Update()
        {
            phase += Time.DeltaTime;
            Transform.LocalPosition = new Vector3(Maths.Sin(phase), 0, 0);
        }

        private IEnumerator Pulse()
        {
            // Never finishes by itself; the yield hands control back after each scale change, and
            // without it the loop would hang the frame.
            while (true)
            {
                // The scale swings between 0.9 and 1.1, at three times the rate of the sideways
                // movement.
                Transform.LocalScale = Vector3.One * (1f + 0.1f * Maths.Sin(phase * 3f));
                yield return null;
            }
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        var catalog = new ContentCatalog().AddScene("Bench", _ =>
        {
            new SceneObject("Cam") { Tag = "MainCamera" }.AddComponent<Camera>();
            for (int i = 0; i < Objects; i++)
            {
                var go = new SceneObject("O" + i);
                go.AddComponent<Mover>();
                go.AddComponent<SpriteRenderer>().QuadSize = new Vector2(1, 1);
            }
        });
        host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("Bench");
        // Runs two frames ahead of measurement, so the scene's first-frame work stays out of
        // Frame's figures.
        host.RunFrames(2);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>One frame: updates, sequences and the draw list.</summary>
    [Benchmark]
    public void Frame() => host.RunFrames(1);
}
