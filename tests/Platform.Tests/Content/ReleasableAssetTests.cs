/*
 * Tests the lifetime of loaded content by counting factory runs and watching objects through weak
 * references. NewHost registers one releasable and one ordinary texture, and ChangeScene triggers
 * the release. A test that expects an object to be gone loads it in a separate, non-inlined
 * method, changes scene and then forces a collection. That order matters: the engine must let go
 * before the collector can take the object.
 */
using System.Runtime.CompilerServices;
using Platform;
using Xunit;

namespace Platform.Tests.Content;

/// <summary>At a scene change an engine lets go of the assets that can be made again; one that something
/// still holds stays the same object, one that nothing holds is made again; other assets are never dropped.</summary>
public class ReleasableAssetTests
{
    /// <summary>
    /// A component whose field is a strong reference, as a game script would hold a texture.
    /// </summary>
    public sealed class Holder : Component
    {
        public Texture2D? Held;
    }

    /// <summary>
    /// A class, so the factories and the test share one set of counters.
    /// </summary>
    private sealed class Counts
    {
        public int Releasable, Kept;
    }

    /// <summary>
    /// The factories run only on a real load, so the counters tell a new object from a cached one.
    /// The caller disposes the host.
    /// </summary>
    private static (HeadlessHost host, Counts counts) NewHost()
    {
        var counts = new Counts();
        var catalog = new ContentCatalog()
            .AddScene("A", _ => { })
            .AddScene("B", _ => { })
            .AddReleasableAsset("Art/Made", () => { counts.Releasable++; return new Texture2D(4, 4) { Name = "Made" }; })
            .AddAsset("Data/Kept", () => { counts.Kept++; return new Texture2D(2, 2) { Name = "Kept" }; });
        var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("A");
        return (host, counts);
    }

    /// <summary>
    /// Asks for the change as game code would, then runs one frame so that it has taken effect on
    /// return.
    /// </summary>
    private static void ChangeScene(HeadlessHost host, string name)
    {
        host.With(() => host.Engine.Scenes.LoadScene(name));
        host.RunFrames(1);
    }

    // Outside the test method, so no local of the test keeps the asset alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference LoadWeakly(HeadlessHost host, string path) =>
        new(host.With(() => host.Engine.Content.Load<Texture2D>(path)));

    [Fact]
    public void An_asset_nothing_holds_is_made_again_after_a_scene_change()
    {
        var (host, counts) = NewHost();
        using var _ = host;
        var weak = LoadWeakly(host, "Art/Made");
        Assert.Equal(1, counts.Releasable);
        // Within a scene it is loaded once.
        LoadWeakly(host, "Art/Made");
        Assert.Equal(1, counts.Releasable);
        ChangeScene(host, "B");
        // Collected only after the scene change. A weak reference that is dead now shows that
        // neither the engine nor the test still held the texture.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(weak.IsAlive);
        Assert.NotNull(host.With(() => host.Engine.Content.Load<Texture2D>("Art/Made")));
        Assert.Equal(2, counts.Releasable);
    }

    [Fact]
    public void An_asset_a_live_object_holds_stays_the_same_object()
    {
        var (host, counts) = NewHost();
        using var _ = host;
        var first = host.With(() =>
        {
            var tex = host.Engine.Content.Load<Texture2D>("Art/Made")!;
            var keeper = new SceneObject("Keeper").AddComponent<Holder>();
            keeper.Held = tex;
            // Keeps the holder, and with it the reference in Held, alive through the scene change.
            EngineObject.DontDestroyOnLoad(keeper.SceneObject);
            return tex;
        });
        ChangeScene(host, "B");
        GC.Collect();
        Assert.Same(first, host.With(() => host.Engine.Content.Load<Texture2D>("Art/Made")));
        Assert.Equal(1, counts.Releasable);
    }

    /// <summary>
    /// The test keeps only a weak reference, so the texture survives two scene changes and a
    /// collection because the engine itself holds it.
    /// </summary>
    [Fact]
    public void Other_assets_are_kept_for_the_engine_s_life()
    {
        var (host, counts) = NewHost();
        using var _ = host;
        var weak = LoadWeakly(host, "Data/Kept");
        ChangeScene(host, "B");
        ChangeScene(host, "A");
        GC.Collect();
        Assert.True(weak.IsAlive);
        Assert.Same(weak.Target, host.With(() => host.Engine.Content.Load<Texture2D>("Data/Kept")));
        Assert.Equal(1, counts.Kept);
    }

    /// <summary>
    /// Not inlined, so the loaded asset does not linger in the calling test's frame and survive the
    /// collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference LoadFileWeakly(HeadlessHost host, string path) =>
        new(host.With(() => host.Engine.Content.Load<TextAsset>(path)));

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static bool SameAfterChange(HeadlessHost host, WeakReference weak, string path, string scene)
    {
        // This strong reference lasts for the scene change and the collection, then ends with the
        // method. Kept in the test itself, it could hold the asset alive for the later step that
        // needs it gone.
        var held = weak.Target;
        ChangeScene(host, scene);
        GC.Collect();
        return ReferenceEquals(held, host.With(() => host.Engine.Content.Load<TextAsset>(path)));
    }

    [Fact]
    public void A_file_of_the_content_folder_is_read_again_after_a_scene_change_unless_something_holds_it()
    {
        var root = Directory.CreateTempSubdirectory("content-files-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(root, "table.json"), "[1]");
            var catalog = new ContentCatalog { FileRoot = root }.AddScene("A", _ => { }).AddScene("B", _ => { });
            // Declared inside the try, so the host is disposed before the finally block deletes
            // the folder it reads from.
            using var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
            host.LoadScene("A");
            // Loaded by its name without the extension.
            var weak = LoadFileWeakly(host, "table");
            // Held across a change: the same object comes back.
            Assert.True(SameAfterChange(host, weak, "table", "B"));
            // Held by nothing: gone after the next change, and read afresh (the file's new text shows).
            ChangeScene(host, "A");
            GC.Collect();
            GC.WaitForPendingFinalizers();
            Assert.False(weak.IsAlive);
            // The text changes only after the old asset is gone, so reading "[2]" proves a new
            // read of the file.
            File.WriteAllText(Path.Combine(root, "table.json"), "[2]");
            Assert.Equal("[2]", host.With(() => host.Engine.Content.Load<TextAsset>("table"))!.Text);
        }
        finally { Directory.Delete(root, recursive: true); }
    }
}
