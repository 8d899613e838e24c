using Platform;
using Platform.UI;

namespace Kestrune.UI;

/// <summary>
/// An outline of copies of the graphic placed round a circle (more even than the four diagonal copies of a plain
/// outline). The copies come first, so the graphic itself is drawn over them.
/// </summary>
public class CircleOutlineEx : Component, IMeshModifier
{
    public Color m_EffectColor = new(0f, 0f, 0f, 0.5f);
    public Vector2 m_EffectDistance = new(1f, 1f);
    public Vector2 m_EffectOffset = Vector2.Zero;
    public int m_nEffectNumber = 4;
    public bool m_UseGraphicAlpha = true;

    private readonly List<UIQuad> pass = new();

    public void ModifyMesh(UIMesh mesh)
    {
        if (!IsActiveAndEnabled || m_nEffectNumber <= 0) return;
        var quads = mesh.Quads;
        // The vertices the previous pass added: the graphic's own at first, then each new unchanged copy.
        int start = 0, count = quads.Count;
        var colour = (Color32)m_EffectColor;
        for (int i = 0; i < m_nEffectNumber; i++)
        {
            float angle = i * 2f * MathF.PI / m_nEffectNumber;
            var shift = new Vector3(MathF.Cos(angle) * m_EffectDistance.X + m_EffectOffset.X, MathF.Sin(angle) * m_EffectDistance.Y + m_EffectOffset.Y, 0f);
            pass.Clear();
            for (int k = start; k < start + count; k++) pass.Add(quads[k]);
            quads.AddRange(pass);
            for (int k = start; k < start + count; k++)
            {
                var q = quads[k];
                for (int c = 0; c < 4; c++)
                {
                    var v = q[c];
                    v.Position += shift;
                    var col = colour;
                    if (m_UseGraphicAlpha) col.A = (byte)(col.A * v.Color.A / 255);
                    v.Color = col;
                    q[c] = v;
                }
                quads[k] = q;
            }
            start += count;
        }
    }
}
