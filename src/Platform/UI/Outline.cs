namespace Platform.UI;

/// <summary>
/// A mesh effect: draws copies of the graphic's quads behind it, shifted by <see cref="EffectDistance"/>
/// in the four diagonal directions and tinted with <see cref="EffectColor"/> (its alpha times the quad's),
/// which reads as an outline around text. Other effects implement <see cref="IMeshModifier"/> the same way.
/// </summary>
public sealed class Outline : Component, IMeshModifier
{
    private readonly List<UIQuad> originals = new();

    /// <summary>Bumped by every change of the effect, so the canvas knows its quads are out of date.</summary>
    internal int Version { get; private set; }

    public Color EffectColor { get; set { if (field != value) { field = value; Version++; } } } = new(0, 0, 0, 0.5f);
    public Vector2 EffectDistance { get; set { if (field != value) { field = value; Version++; } } } = new(1, -1);

    public void ModifyMesh(UIMesh mesh)
    {
        originals.Clear();
        originals.AddRange(mesh.Quads);
        mesh.Clear();
        var d = EffectDistance;
        Span<Vector2> shifts = stackalloc Vector2[] { new(d.X, d.Y), new(d.X, -d.Y), new(-d.X, d.Y), new(-d.X, -d.Y) };
        foreach (var s in shifts)
            foreach (var q in originals)
                mesh.Add(Shifted(q, s));
        foreach (var q in originals) mesh.Add(q);
    }

    private UIQuad Shifted(UIQuad q, Vector2 by)
    {
        for (int i = 0; i < 4; i++)
        {
            var v = q[i];
            v.Position += new Vector3(by.X, by.Y, 0);
            var c = (Color32)EffectColor;
            c.A = (byte)(c.A * v.Color.A / 255);
            v.Color = c;
            q[i] = v;
        }
        return q;
    }
}
