using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Runs on the main thread, once per frame, the callbacks that services deliver on other threads.
/// <see cref="Enqueue"/> may be called from any thread. Each engine has its own queue: a caller on a thread
/// with no engine reaches the queue of the engine whose main thread started its work (the ambient engine,
/// which flows into thread-pool work and tasks), and failing that a queue shared by the process, which every
/// dispatcher drains. Actions enqueued before the dispatcher exists wait for its first update.
/// </summary>
[ExecutionOrder(-900)]
public sealed class MainThreadDispatcher : SingletonComponent<MainThreadDispatcher>
{
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Platform.Engine, MainThreadQueue> queues = new();
    private static readonly AsyncLocal<WeakReference<Platform.Engine>?> ambient = new();
    private static readonly MainThreadQueue shared = new();

    /// <summary>The queue of an engine.</summary>
    public static MainThreadQueue QueueOf(Platform.Engine engine) => queues.GetValue(engine, _ => new MainThreadQueue());

    /// <summary>Appends an action to run on the main thread at the next drain; callable from any thread.</summary>
    public static void Enqueue(Action action)
    {
        if (action is null) return;
        var engine = Platform.Engine.CurrentOrNull;
        if (engine is null && ambient.Value is { } weak && weak.TryGetTarget(out var e)) engine = e;
        (engine is null ? shared : QueueOf(engine)).Enqueue(action);
    }

    protected override void Init() => MarkAmbient();

    protected override void Update()
    {
        MarkAmbient();
        var own = QueueOf(SceneObject.Engine);
        try
        {
            own.Drain();
        }
        finally
        {
            // A failure of an own action must not keep the shared ones waiting a frame.
            shared.Drain();
        }
    }

    /// <summary>Work started from this thread from now on knows which engine it belongs to.</summary>
    private void MarkAmbient()
    {
        var engine = SceneObject.Engine;
        if (ambient.Value is { } weak && weak.TryGetTarget(out var e) && ReferenceEquals(e, engine)) return;
        ambient.Value = new WeakReference<Platform.Engine>(engine);
    }
}
