using System.Runtime.CompilerServices;

namespace Platform;

/// <summary>
/// A value kept per engine, for state the game treats as global (flags that outlive a scene). Each engine
/// (each test's host) sees its own value, starting from <c>default</c> or the given initial value.
/// </summary>
public sealed class EngineLocal<T>
{
    private sealed class Box
    {
        public T Value = default!;
    }

    private readonly ConditionalWeakTable<Engine, Box> values = new();
    private readonly Func<T>? initial;

    public EngineLocal(Func<T>? initial = null) => this.initial = initial;

    /// <summary>The value of the current engine.</summary>
    public T Value
    {
        get => BoxOf(Engine.Current).Value;
        set => BoxOf(Engine.Current).Value = value;
    }

    // Looked up before anything is made: the maker captures this, so passing it every time would allocate
    // on every read, and game code reads these each frame.
    private Box BoxOf(Engine engine) =>
        values.TryGetValue(engine, out var box) ? box : values.GetValue(engine, _ => new Box { Value = initial is null ? default! : initial() });
}
