using BenchmarkDotNet.Attributes;
using Morvane.Content;
using Morvane.Content.Drawing;
using Platform;

namespace Game.Bench;

/// <summary>What building a level costs: a typical ten-object level (a hero, props, a door wired to its key)
/// built from the kit, and a copy of the built template as the level controller makes it.</summary>
[MemoryDiagnoser]
public class LevelBuildBench
{
    private HeadlessHost host = null!;
    private Func<SceneObject> build = null!;
    private SceneObject template = null!;

    public sealed class Lever : Component
    {
        public SceneObject? Door;
        public SceneObject? Key;
        public float Speed;
    }

    /// <summary>A level as content writes it: about one line an object.</summary>
    public static void TypicalLevel(SceneKit k)
    {
        var root = k.Object("Level_id1");
        root.AddChild("Floor").Sprite(ArtLibrary.Sprite("Floor")).Scale(6f, 1f).At(0, -3f).Layer("Back");
        root.AddChild("Tree").Sprite(ArtLibrary.Sprite("Tree")).At(-2.4f, -2.8f).Layer("Back", 1);
        root.AddChild("Zizo").At(-1.2f, -2.7f).Character("Zizo", 10);
        root.AddChild("Door").Sprite(ArtLibrary.Sprite("Door")).At(2.2f, -2.7f).Order(2);
        root.AddChild("Key").Sprite(ArtLibrary.Sprite("Key")).At(0.6f, 1.5f).Scale(0.6f).Order(30).Tag("Item");
        root.AddChild("Chest").Sprite(ArtLibrary.Sprite("Chest")).At(0.8f, -2.7f).Order(3);
        root.AddChild("Cloud").Sprite(ArtLibrary.Sprite("Cloud")).At(-1.5f, 4f).Layer("Bg", 1);
        root.AddChild("Coin").Sprite(ArtLibrary.Sprite("Coin")).At(2.8f, 3.5f).Scale(0.4f).Inactive();
        root.AddChild("Rock").Sprite(ArtLibrary.Sprite("Rock")).At(-0.2f, -2.8f).Order(4);
        root.AddChild("Lever").At(0, 0).With<Lever>(l => l.Speed = 2f)
            .Link<Lever>("Door", (l, d) => l.Door = d).Link<Lever>("Key", (l, key) => l.Key = key);
    }

    [GlobalSetup]
    public void Setup()
    {
        var catalog = new ContentCatalog().AddScene("Empty", _ => { }).AddLevel(1, TypicalLevel);
        host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("Empty");
        build = SceneKit.Template(TypicalLevel);
        template = host.With(() => host.Engine.Content.Load<SceneObject>(ContentPaths.Level(1))!);
        host.With(() => EngineObject.DestroyImmediate(build())); // paints the pictures once
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>Running the level's content code: objects, sprites, components, links.</summary>
    [Benchmark]
    public void BuildLevel() => host.With(() => EngineObject.DestroyImmediate(build()));

    /// <summary>Copying the built level into the scene, as the level controller does each time a level starts.</summary>
    [Benchmark]
    public void InstantiateLevel() => host.With(() => EngineObject.DestroyImmediate(EngineObject.Instantiate(template)));
}
