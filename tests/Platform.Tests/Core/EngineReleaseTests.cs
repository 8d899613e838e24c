using System.Runtime.CompilerServices;
using Platform;
using Platform.UI;
using Xunit;

namespace Platform.Tests.Core;

/// <summary>An engine that is dropped, its scene still loaded (a closed test's, a window's after it shut), is
/// collected: nothing the engine layer keeps for every engine holds it.</summary>
public class EngineReleaseTests
{
    public sealed class Everything : Component
    {
        protected override void Update() { }
    }

    // Outside the test method, so no local of the test keeps the engine alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference RunAndDrop()
    {
        var catalog = new ContentCatalog().AddScene("Busy", _ =>
        {
            new SceneObject("EventSystem").AddComponent<EventSystem>();
            var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
            cam.AddComponent<Camera>();
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent<Canvas>();
            new SceneObject("Thing").AddComponent<Everything>();
        });
        var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("Busy");
        host.RunFrames(3);
        var weak = new WeakReference(host.Engine);
        host.Dispose();
        return weak;
    }

    [Fact]
    public void A_dropped_engine_with_its_scene_loaded_is_collected()
    {
        var engines = Enumerable.Range(0, 3).Select(_ => RunAndDrop()).ToList();
        for (int i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.All(engines, w => Assert.False(w.IsAlive));
    }
}
