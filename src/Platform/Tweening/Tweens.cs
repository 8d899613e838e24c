namespace Platform;

/// <summary>Something with a 2D anchored position (UI rectangles), for <see cref="Tweens.AnchoredMove"/>.</summary>
public interface IAnchoredPosition
{
    Vector2 AnchoredPosition { get; set; }
}

/// <summary>Something with an alpha over a whole subtree (canvas groups), for <see cref="Tweens.Fade(IAlphaGroup, Component, float, float)"/>.</summary>
public interface IAlphaGroup
{
    float Alpha { get; set; }
}

/// <summary>Starting tweens. Each belongs to a component and dies with it. Start values are read when the delay ends.</summary>
public static class Tweens
{
    /// <summary>A tween calling <paramref name="apply"/> with the eased progress 0..1.</summary>
    public static Tween Run(Component owner, float duration, Action<float> apply)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var engine = owner.SceneObject.engine;
        var t = new Tween(owner, duration, apply);
        engine.AnimationPart<TweenSystem>().Add(t);
        return t;
    }

    public static Tween Float(Component owner, Func<float> get, Action<float> set, float to, float duration)
    {
        float from = 0f;
        return Run(owner, duration, p => set(Maths.LerpUnclamped(from, to, p))).OnStart(() => from = get());
    }

    public static Tween Vector(Component owner, Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration)
    {
        Vector3 from = default;
        return Run(owner, duration, p => set(Vector3.LerpUnclamped(from, to, p))).OnStart(() => from = get());
    }

    public static Tween Colour(Component owner, Func<Color> get, Action<Color> set, Color to, float duration)
    {
        Color from = default;
        return Run(owner, duration, p => set(Color.LerpUnclamped(from, to, p))).OnStart(() => from = get());
    }

    /// <summary>Local scale to <paramref name="to"/>.</summary>
    public static Tween ScaleTo(this Transform t, Vector3 to, float duration)
        => Vector(t, () => t.LocalScale, v => t.LocalScale = v, to, duration);

    /// <summary>World position to <paramref name="to"/>.</summary>
    public static Tween MoveTo(this Transform t, Vector3 to, float duration)
        => Vector(t, () => t.Position, v => t.Position = v, to, duration);

    public static Tween LocalMoveTo(this Transform t, Vector3 to, float duration)
        => Vector(t, () => t.LocalPosition, v => t.LocalPosition = v, to, duration);

    /// <summary>Moves the local position by <paramref name="delta"/> from where it is when the delay ends.</summary>
    public static Tween LocalMoveBy(this Transform t, Vector3 delta, float duration)
    {
        Vector3 from = default;
        return Run(t, duration, p => t.LocalPosition = Vector3.LerpUnclamped(from, from + delta, p)).OnStart(() => from = t.LocalPosition);
    }

    /// <summary>An anchored position to <paramref name="to"/> (or by it, when <paramref name="relative"/>).</summary>
    public static Tween AnchoredMove(IAnchoredPosition target, Component owner, Vector2 to, float duration, bool relative = false)
    {
        Vector2 from = default, end = to;
        return Run(owner, duration, p => target.AnchoredPosition = Vector2.LerpUnclamped(from, end, p))
            .OnStart(() =>
            {
                from = target.AnchoredPosition;
                end = relative ? from + to : to;
            });
    }

    /// <summary>The alpha of a group (a canvas group) to <paramref name="to"/>.</summary>
    public static Tween Fade(IAlphaGroup group, Component owner, float to, float duration)
        => Float(owner, () => group.Alpha, a => group.Alpha = a, to, duration);

    /// <summary>A sprite's colour to <paramref name="to"/>.</summary>
    public static Tween ColorTo(this SpriteRenderer r, Color to, float duration)
        => Colour(r, () => r.Color, c => r.Color = c, to, duration);

    /// <summary>A sprite's alpha to <paramref name="to"/>.</summary>
    public static Tween Fade(this SpriteRenderer r, float to, float duration)
        => Float(r, () => r.Color.A, a => r.Color = r.Color.WithAlpha(a), to, duration);

    /// <summary>Kills every running tween owned by <paramref name="owner"/>.</summary>
    public static int KillAll(Component owner) => owner.SceneObject.engine.AnimationPart<TweenSystem>().KillOwnedBy(owner);
}
