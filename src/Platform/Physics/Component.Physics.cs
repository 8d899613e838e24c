using System.Collections.Concurrent;
using System.Reflection;

namespace Platform;

public abstract partial class Component
{
    internal bool HasOwner => owner is not null;

    /// <summary>A copy made by Instantiate starts without the engine state (bodies, voices, caches) of its original.</summary>
    internal virtual void ResetEngineState() { }

    /// <summary>A trigger collider of this object started to overlap <paramref name="other"/>, or this object's collider entered a trigger.</summary>
    protected virtual void OnTriggerEnter2D(Collider2D other) { }

    /// <summary>Reported at every physics step while the overlap lasts.</summary>
    protected virtual void OnTriggerStay2D(Collider2D other) { }

    protected virtual void OnTriggerExit2D(Collider2D other) { }

    /// <summary>A solid collider of this object started touching another solid collider.</summary>
    protected virtual void OnCollisionEnter2D(Collision2D collision) { }

    /// <summary>Reported at every physics step while the contact lasts.</summary>
    protected virtual void OnCollisionStay2D(Collision2D collision) { }

    protected virtual void OnCollisionExit2D(Collision2D collision) { }

    private static readonly ConcurrentDictionary<Type, (bool trigger, bool collision)> contactHooks = new();

    /// <summary>Whether this component's type overrides any trigger hook, any collision hook (worked out once per type).</summary>
    internal (bool trigger, bool collision) ContactHooks => contactHooks.GetOrAdd(GetType(), static t =>
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
        bool Over(string name, Type arg) => t.GetMethod(name, flags, null, new[] { arg }, null) is { } m && m.DeclaringType != typeof(Component);
        return (Over(nameof(OnTriggerEnter2D), typeof(Collider2D)) || Over(nameof(OnTriggerStay2D), typeof(Collider2D)) || Over(nameof(OnTriggerExit2D), typeof(Collider2D)),
                Over(nameof(OnCollisionEnter2D), typeof(Collision2D)) || Over(nameof(OnCollisionStay2D), typeof(Collision2D)) || Over(nameof(OnCollisionExit2D), typeof(Collision2D)));
    });

    internal void InvokeTrigger(ContactEvent kind, Collider2D other)
    {
        switch (kind)
        {
            case ContactEvent.Enter: OnTriggerEnter2D(other); break;
            case ContactEvent.Stay: OnTriggerStay2D(other); break;
            default: OnTriggerExit2D(other); break;
        }
    }

    internal void InvokeCollision(ContactEvent kind, Collision2D collision)
    {
        switch (kind)
        {
            case ContactEvent.Enter: OnCollisionEnter2D(collision); break;
            case ContactEvent.Stay: OnCollisionStay2D(collision); break;
            default: OnCollisionExit2D(collision); break;
        }
    }
}

internal enum ContactEvent { Enter, Stay, Exit }
