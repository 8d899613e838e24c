/*
 * Registers the test's scene in a catalog, starts a HeadlessHost on it and loads the scene, so the
 * constructor returns a game ready to step. Tests advance it with Frames and touch its objects
 * inside With.
 */
using Kestrune.Engine;
using Platform;

namespace Game.Tests.Framework;

/// <summary>A headless game whose one scene is built by the test (managers and whatever it needs).</summary>
internal sealed class FrameworkHost : IDisposable
{
    public HeadlessHost Host { get; }

    public FrameworkHost(Action<Scene> build, ContentCatalog? catalog = null, Action<Platform.Engine>? beforeLoad = null, bool withInput = true)
    {
        catalog ??= new ContentCatalog();
        catalog.AddScene("Test", scene =>
        {
            if (withInput) new SceneObject("Input").AddComponent<InputManager>();
            build(scene);
        });
        Host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        // Runs when the engine exists but the scene doesn't, for settings that components read as
        // they wake.
        beforeLoad?.Invoke(Host.Engine);
        Host.LoadScene("Test");
    }

    public void Frames(int n = 1) => Host.RunFrames(n);

    public T With<T>(Func<T> f) => Host.With(f);

    public void With(Action f) => Host.With(f);

    public void Dispose() => Host.Dispose();
}
