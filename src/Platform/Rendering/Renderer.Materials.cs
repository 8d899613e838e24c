namespace Platform;

/// <summary>How a renderer takes part in sprite masks.</summary>
public enum SpriteMaskInteraction
{
    None = 0,
    /// <summary>Drawn only where a mask that covers its sorting range is opaque.</summary>
    VisibleInsideMask = 1,
    /// <summary>Drawn only where no such mask is opaque.</summary>
    VisibleOutsideMask = 2,
}

public abstract partial class Renderer
{
    private Material? sharedMaterial;
    private Material? ownMaterial;

    /// <summary>How masks affect this renderer.</summary>
    public SpriteMaskInteraction MaskInteraction { get; set; }

    /// <summary>The material as set by content, shared with every renderer that uses it; null draws plainly.
    /// Setting it drops (and destroys) this renderer's own copy.</summary>
    public Material? SharedMaterial
    {
        // A copy made by Instantiate holds the original's copy here: it draws with it until it makes its own.
        get => ownMaterial is { IsDestroyed: false } own ? own : sharedMaterial;
        set
        {
            ReleaseOwnMaterial();
            sharedMaterial = value;
        }
    }

    /// <summary>This renderer's own copy of its material, made on first use (named "material (copy)")
    /// and destroyed with the renderer. With no material it copies the default sprite material.
    /// Setting it makes that material this renderer's without copying.</summary>
    public Material Material
    {
        get
        {
            if (ownMaterial is { } own && own.Owner == this && !own.IsDestroyed) return own;
            // A copy made by Instantiate still points at the original's copy: copy that, never write to it.
            var source = (ownMaterial is { IsDestroyed: false } theirs ? theirs : sharedMaterial) ?? new Material(Shaders.Sprite);
            var copy = new Material(source) { Name = source.Name + " (copy)", Owner = this };
            ownMaterial = copy;
            return copy;
        }
        set
        {
            ReleaseOwnMaterial();
            sharedMaterial = value;
        }
    }

    /// <summary>Whether this renderer holds its own material copy now.</summary>
    public bool HasOwnMaterial => ownMaterial is { } own && own.Owner == this && !own.IsDestroyed;

    /// <summary>The material to draw with: the own copy, else the shared one, else null.</summary>
    public Material? ActiveMaterial => SharedMaterial;

    private void ReleaseOwnMaterial()
    {
        if (ownMaterial is { } own && own.Owner == this && !own.IsDestroyed) DestroyMaterial(own);
        ownMaterial = null;
    }

    private static void DestroyMaterial(Material m)
    {
        if (Engine.CurrentOrNull is not null) EngineObject.DestroyImmediate(m);
        else m.IsDestroyed = true;
    }

    /// <summary>Destroys this renderer's own material copy. Subclasses that override it call the base.</summary>
    protected override void OnDestroy()
    {
        ReleaseOwnMaterial();
        base.OnDestroy();
    }
}
