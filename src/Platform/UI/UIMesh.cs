namespace Platform.UI;

/// <summary>One corner of a UI quad: position, texture coordinate (v up, as textures store rows bottom first) and colour.</summary>
public struct UIVertex
{
    public Vector3 Position;
    public Vector2 UV;
    public Color32 Color;

    public UIVertex(Vector3 position, Vector2 uv, Color32 color)
    {
        Position = position;
        UV = uv;
        Color = color;
    }
}

/// <summary>A textured quad, corners counter-clockwise from the bottom-left (a triangle repeats its last corner).</summary>
public struct UIQuad
{
    public Texture2D? Texture;
    public UIVertex V0, V1, V2, V3;

    public UIVertex this[int i]
    {
        readonly get => i switch { 0 => V0, 1 => V1, 2 => V2, _ => V3 };
        set
        {
            switch (i)
            {
                case 0: V0 = value; break;
                case 1: V1 = value; break;
                case 2: V2 = value; break;
                default: V3 = value; break;
            }
        }
    }
}

/// <summary>
/// The quads a graphic draws, in its own rectangle's space while the graphic fills it; mesh effects
/// (<see cref="IMeshModifier"/>) change or copy them afterwards. The canvas moves them to world space.
/// </summary>
public sealed class UIMesh
{
    private readonly List<UIQuad> quads = new();

    public int Count => quads.Count;
    public List<UIQuad> Quads => quads;

    public void Clear() => quads.Clear();

    public void Add(in UIQuad q) => quads.Add(q);

    /// <summary>An axis-aligned rectangle with texture coordinates <paramref name="uv"/> (x, y, width, height).</summary>
    public void AddRect(Rect r, Rect uv, Color32 color, Texture2D? texture)
    {
        quads.Add(new UIQuad
        {
            Texture = texture,
            V0 = new UIVertex(new Vector3(r.XMin, r.YMin, 0), new Vector2(uv.XMin, uv.YMin), color),
            V1 = new UIVertex(new Vector3(r.XMax, r.YMin, 0), new Vector2(uv.XMax, uv.YMin), color),
            V2 = new UIVertex(new Vector3(r.XMax, r.YMax, 0), new Vector2(uv.XMax, uv.YMax), color),
            V3 = new UIVertex(new Vector3(r.XMin, r.YMax, 0), new Vector2(uv.XMin, uv.YMax), color),
        });
    }

    /// <summary>A triangle, stored as a quad whose last corner repeats the third.</summary>
    public void AddTriangle(UIVertex a, UIVertex b, UIVertex c, Texture2D? texture)
        => quads.Add(new UIQuad { Texture = texture, V0 = a, V1 = b, V2 = c, V3 = c });
}

/// <summary>A component beside a graphic that changes its quads after they are made (outlines, shadows).</summary>
public interface IMeshModifier
{
    void ModifyMesh(UIMesh mesh);
}

/// <summary>One quad ready to draw: world-space corners, clipped, with its final colour.</summary>
public readonly record struct UIDrawQuad(Texture2D? Texture, UIVertex V0, UIVertex V1, UIVertex V2, UIVertex V3);
