using BenchmarkDotNet.Attributes;
using Platform;

namespace Platform.Bench;

/// <summary>A scene where nothing changes between frames: sprites in groups of ten under parents, spread
/// over three sorting layers and many orders. What a frame and the draw list cost when there is nothing to do.</summary>
[MemoryDiagnoser]
public class StillFrameBench
{
    private HeadlessHost host = null!;
    private readonly DrawList list = new();

    [Params(1000, 10000)]
    public int Objects;

    [GlobalSetup]
    public void Setup()
    {
        var tex = new Texture2D(16, 16);
        string[] layers = { "Back", "Default", "Front" };
        var catalog = new ContentCatalog().AddScene("Bench", _ =>
        {
            new SceneObject("Cam") { Tag = "MainCamera" }.AddComponent<Camera>();
            var sprite = Sprite.Create(tex);
            SceneObject? parent = null;
            for (int i = 0; i < Objects; i++)
            {
                if (i % 10 == 0) parent = new SceneObject("G" + i);
                var go = new SceneObject("O" + i);
                go.Transform.SetParent(parent!.Transform, false);
                go.Transform.LocalPosition = new Vector3(i % 7, i % 11, 0);
                var r = go.AddComponent<SpriteRenderer>();
                r.Sprite = sprite;
                r.SortingLayerName = layers[i % 3];
                r.SortingOrder = (i * 7919) % 101;
            }
        });
        host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("Bench");
        host.RunFrames(2);
        host.With(() => list.Build(host.Engine));
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>One whole frame (the host builds its draw list in it).</summary>
    [Benchmark]
    public void Frame() => host.RunFrames(1);

    /// <summary>The draw list alone, built again over an unchanged scene.</summary>
    [Benchmark]
    public int DrawListBuild()
    {
        host.Engine.MakeCurrent();
        list.Build(host.Engine);
        return list.Items.Count;
    }
}
