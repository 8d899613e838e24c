using System.Runtime.CompilerServices;
using Platform;

namespace Morvane.Content;

/// <summary>Configures one object of a <see cref="SceneKit"/>; every call answers the same builder.</summary>
public readonly struct ObjectBuilder
{
    private readonly SceneKit kit;

    internal ObjectBuilder(SceneKit kit, SceneObject go)
    {
        this.kit = kit;
        SceneObject = go;
    }

    public SceneObject SceneObject { get; }

    public Transform Transform => SceneObject.Transform;

    /// <summary>Local position (the parent's space for a child).</summary>
    public ObjectBuilder At(float x, float y, float z = 0f)
    {
        Transform.LocalPosition = new Vector3(x, y, z);
        return this;
    }

    public ObjectBuilder Scale(float s) => Scale(s, s);

    public ObjectBuilder Scale(float x, float y, float z = 1f)
    {
        Transform.LocalScale = new Vector3(x, y, z);
        return this;
    }

    /// <summary>Turns about z by <paramref name="degrees"/>, counter-clockwise.</summary>
    public ObjectBuilder Rotate(float degrees)
    {
        Transform.LocalRotation = Quaternion.Euler(0, 0, degrees);
        return this;
    }

    /// <summary>A half turn about y: the object faces the other way.</summary>
    public ObjectBuilder Mirror()
    {
        Transform.LocalRotation = Quaternion.Euler(0, 180f, 0) * Transform.LocalRotation;
        return this;
    }

    public ObjectBuilder Tag(string tag)
    {
        SceneObject.Tag = tag;
        return this;
    }

    /// <summary>The physics layer by name (added to the engine's table when new).</summary>
    public ObjectBuilder PhysicsLayer(string layer)
    {
        SceneObject.Layer = Engine.Current.Layers.Add(layer);
        return this;
    }

    /// <summary>Starts inactive: shown later by a script.</summary>
    public ObjectBuilder Inactive()
    {
        SceneObject.SetActive(false);
        return this;
    }

    private SpriteRenderer Renderer => SceneObject.GetComponent<SpriteRenderer>() ?? SceneObject.AddComponent<SpriteRenderer>();

    public ObjectBuilder Sprite(Sprite? sprite)
    {
        Renderer.Sprite = sprite;
        return this;
    }

    /// <summary>Scales the picture set on this object so that its larger side spans <paramref name="cell"/> units
    /// times <paramref name="fill"/> (below 1 leaves a seam between neighbours). Boards size their cell pictures
    /// through this, whatever size the picture was drawn at, so nothing overhangs its cell.</summary>
    public ObjectBuilder CellSized(float cell, float fill = 1f)
    {
        var size = Renderer.Sprite?.Size ?? new Vector2(1f, 1f);
        float side = MathF.Max(size.X, size.Y);
        return Scale(side > 0f ? cell * fill / side : cell * fill);
    }

    /// <summary>A plain quad of the renderer's colour (blocks, backdrops).</summary>
    public ObjectBuilder Quad(float width, float height)
    {
        Renderer.QuadSize = new Vector2(width, height);
        return this;
    }

    public ObjectBuilder Color(Color color)
    {
        Renderer.Color = color;
        return this;
    }

    /// <summary>The sorting layer and the order within it.</summary>
    public ObjectBuilder Layer(string sortingLayer, int order = 0)
    {
        var r = Renderer;
        r.SortingLayerName = sortingLayer;
        r.SortingOrder = order;
        return this;
    }

    public ObjectBuilder Order(int order)
    {
        Renderer.SortingOrder = order;
        return this;
    }

    public ObjectBuilder FlipX(bool flip = true)
    {
        Renderer.FlipX = flip;
        return this;
    }

    /// <summary>A physics collider of the given shape (several may be added).</summary>
    public ObjectBuilder Collider(ColliderShape shape)
    {
        shape.AddTo(SceneObject);
        return this;
    }

    /// <summary>Adds a component (or takes the one already there) and sets its fields.</summary>
    public ObjectBuilder With<T>(Action<T>? set = null) where T : Component, new()
    {
        var c = SceneObject.GetComponent<T>() ?? SceneObject.AddComponent<T>();
        set?.Invoke(c);
        return this;
    }

    /// <summary>Sets a reference of component <typeparamref name="T"/> to the object at <paramref name="target"/>, once
    /// the whole scene is built: a name the scene holds once, a path "Root/A/B" from a root, "./A/B" below this
    /// object, "/A/B" below this object's root or "/" that root. A target missing, named twice or without the component fails the
    /// build with this object's path and the field set.</summary>
    public ObjectBuilder Link<T>(string target, Action<T, SceneObject> set, [CallerArgumentExpression(nameof(set))] string field = "")
        where T : Component, new()
    {
        var self = With<T>();
        var k = kit;
        var go = SceneObject;
        k.AddLink(() => set(go.GetComponent<T>()!, k.Resolve(go, target, typeof(T), field)));
        return self;
    }

    /// <summary>As <see cref="Link{T}(string, Action{T, SceneObject}, string)"/>, to a component <typeparamref name="TTarget"/> of the object.</summary>
    public ObjectBuilder Link<T, TTarget>(string target, Action<T, TTarget> set, [CallerArgumentExpression(nameof(set))] string field = "")
        where T : Component, new() where TTarget : class
    {
        var self = With<T>();
        var k = kit;
        var go = SceneObject;
        k.AddLink(() =>
        {
            var found = k.Resolve(go, target, typeof(T), field);
            var c = found.GetComponent<TTarget>()
                ?? throw SceneKit.WiringError(go, typeof(T), field, target, $"it has no {typeof(TTarget).Name}");
            set(go.GetComponent<T>()!, c);
        });
        return self;
    }

    /// <summary>Runs arbitrary code on the object once the scene is built (for links that need several names).</summary>
    public ObjectBuilder Then(Action<SceneObject, SceneKit> finish)
    {
        var k = kit;
        var go = SceneObject;
        k.AddLink(() => finish(go, k));
        return this;
    }

    /// <summary>A child object, configured by <paramref name="build"/>.</summary>
    public ObjectBuilder Child(string name, Func<ObjectBuilder, ObjectBuilder>? build = null)
    {
        var child = kit.ChildOf(SceneObject, name);
        build?.Invoke(child);
        return this;
    }

    /// <summary>A child object, answered for further configuration (returns the child's builder).</summary>
    public ObjectBuilder AddChild(string name) => kit.ChildOf(SceneObject, name);

    public static implicit operator SceneObject(ObjectBuilder b) => b.SceneObject;
}
