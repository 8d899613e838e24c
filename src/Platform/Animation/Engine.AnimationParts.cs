namespace Platform;

public sealed partial class Engine
{
    private readonly Dictionary<Type, IFramePart> animationParts = new();

    /// <summary>The engine's one <typeparamref name="T"/>, made and hooked after Update on first use.</summary>
    internal T AnimationPart<T>() where T : class, IFramePart
    {
        if (animationParts.TryGetValue(typeof(T), out var p)) return (T)p;
        var part = (T)Activator.CreateInstance(typeof(T), this)!;
        animationParts[typeof(T)] = part;
        AfterUpdate += part.Step;
        return part;
    }
}
