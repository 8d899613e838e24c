namespace Platform;

/// <summary>A rectangle of a texture with a pivot, drawn at <see cref="PixelsPerUnit"/> pixels per world unit.</summary>
public sealed partial class Sprite : EngineObject
{
    private Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit)
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit > 0 ? pixelsPerUnit : 100f;
        Name = texture.Name;
    }

    public Texture2D Texture { get; }

    /// <summary>The area of the texture in pixels.</summary>
    public Rect Rect { get; }

    /// <summary>The pivot, normalised to the rectangle: (0,0) bottom-left, (0.5,0.5) the centre.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>The sprite's size in world units at scale 1.</summary>
    public Vector2 Size => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    /// <summary>The sprite's box in its object's local space (zero depth).</summary>
    public Bounds LocalBounds
    {
        get
        {
            var size = Size;
            var centre = new Vector2((0.5f - Pivot.X) * size.X, (0.5f - Pivot.Y) * size.Y);
            return new Bounds(new Vector3(centre.X, centre.Y, 0), new Vector3(size.X, size.Y, 0));
        }
    }

    /// <summary>A sprite of a texture's area; the pivot is normalised, the default centre, at 100 pixels per unit.</summary>
    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f)
        => new(texture, rect, pivot, pixelsPerUnit);

    /// <summary>A sprite of the whole texture, pivot at the centre.</summary>
    public static Sprite Create(Texture2D texture, float pixelsPerUnit = 100f)
        => new(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit);
}

/// <summary>Named sprites cut from one texture; content loads them by "sheet/name" or all at once.</summary>
public sealed class SpriteSheet : EngineObject
{
    private readonly List<Sprite> sprites = new();

    public SpriteSheet(string name) => Name = name;

    public IReadOnlyList<Sprite> Sprites => sprites;

    public SpriteSheet Add(Sprite sprite)
    {
        sprites.Add(sprite);
        return this;
    }

    public Sprite? Get(string name)
    {
        foreach (var s in sprites)
            if (s.Name == name) return s;
        return null;
    }
}
