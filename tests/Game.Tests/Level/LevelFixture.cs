using Kestrune.Engine;
using Morvane;
using Morvane.Data;
using Platform;

namespace Game.Tests.Level;

/// <summary>A headless game with the input and sound managers, a camera and a level root to put units under.</summary>
internal sealed class LevelFixture : IDisposable
{
    public HeadlessHost Host { get; }
    public Morvane.Level Level { get; private set; } = null!;
    public SceneObject Root { get; private set; } = null!;

    public LevelFixture(Action<SceneObject>? buildUnits = null, ContentCatalog? catalog = null)
    {
        catalog ??= new ContentCatalog();
        catalog.AddScene("Test", _ =>
        {
            var managers = new SceneObject("Managers");
            managers.AddComponent<InputManager>();
            managers.AddComponent<SoundManager>();
            // Without an event system every touch counts as over the UI.
            new SceneObject("EventSystem").AddComponent<Platform.UI.EventSystem>();
            var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
            cam.AddComponent<Camera>();
            cam.Transform.Position = new Vector3(0, 0, -10);
            Root = new SceneObject("Level");
            Level = Root.AddComponent<Morvane.Level>();
            Level.data = new LevelData { level = 1, stage = 1 };
            buildUnits?.Invoke(Root);
        });
        Host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        Host.LoadScene("Test");
        Host.With(() => Level.InitLevel());
        Host.RunFrames(1);
    }

    public T Add<T>(string name, Vector3 pos, Vector2 size, int order = 0) where T : Unit, new()
        => Stage(p => AddUnit<T>(p, name, pos, size, order));

    /// <summary>Builds objects under the level the way a scene is built: every component is in place before
    /// any of them wakes; then the level is initialised again so it knows the new units.</summary>
    public T Stage<T>(Func<SceneObject, T> build) => Host.With(() =>
    {
        var holder = new SceneObject("Stage");
        holder.SetActive(false);
        holder.Transform.SetParent(Root.Transform, false);
        var result = build(holder);
        holder.SetActive(true);
        Level.InitLevel();
        return result;
    });

    /// <summary>As <see cref="Stage{T}"/>, with the game's scene kit: <paramref name="build"/> makes objects under the
    /// stage's holder, their links are wired, then <paramref name="wired"/> may change them, all before anything wakes.</summary>
    public T Kit<T>(Func<Morvane.Content.ObjectBuilder, T> build, Action<T>? wired = null) => Stage(holder =>
    {
        var kit = new Morvane.Content.SceneKit();
        var result = build(kit.Adopt(holder));
        kit.Finish();
        wired?.Invoke(result);
        return result;
    });

    public static T AddUnit<T>(SceneObject parent, string name, Vector3 pos, Vector2 size, int order = 0) where T : Unit, new()
    {
        var go = new SceneObject(name);
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = pos;
        var r = go.AddComponent<SpriteRenderer>();
        r.QuadSize = size;
        r.SortingOrder = order;
        go.AddComponent<BoxCollider2D>().Size = size;
        return go.AddComponent<T>();
    }

    /// <summary>Presses the first finger at a world point for one frame, then lifts it for one frame.</summary>
    public void Tap(Vector3 world)
    {
        Host.Input.MouseMove(Host.Input.WorldToScreen(world));
        Host.Input.PressWorld(0, world);
        Host.RunFrames(1);
        Host.Input.Release(0);
        Host.RunFrames(1);
    }

    public void Drag(Vector3 from, Vector3 to, int frames = 10)
    {
        Host.Input.PressWorld(0, from);
        Host.RunFrames(1);
        for (int i = 1; i <= frames; i++)
        {
            Host.Input.MoveToWorld(0, Vector3.Lerp(from, to, i / (float)frames));
            Host.RunFrames(1);
        }
        Host.Input.Release(0);
        Host.RunFrames(1);
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>A unit that counts what the level asks of it.</summary>
public class CountingUnit : Unit
{
    public int Taps, DragStarts, DragEnds;

    public override bool Detect()
    {
        Taps++;
        return base.Detect();
    }

    public override void StartDrag(Vector3 point, Vector3 offset) => DragStarts++;

    public override void EndDrag() => DragEnds++;
}
