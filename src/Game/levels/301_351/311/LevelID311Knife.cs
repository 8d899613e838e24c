using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Crow's knife in level 311: it shrinks as it flies off into the distance; landing over the found mark it
/// lights up the map button.</summary>
public class LevelID311Knife : Arrow2
{
    public Vector2 scaleRange = new(1f, 0.25f);
    public float scaleTime = 0.6f;
    public BoxCollider2D? targetArea;
    public LevelID311Crow? crow;
    public bool isTargetHit;

    private Sequence? scaling;

    public override void Shoot(Vector2 v)
    {
        base.Shoot(v);
        float from = scaleRange.X, to = scaleRange.Y;
        scaling = StartSequence(LevelTime.CoTimeAction(scaleTime, t =>
        {
            float s = from + (to - from) * Maths.Clamp01(t);
            Transform.LocalScale = new Vector3(s, s, s);
        }));
    }

    public override void Remove()
    {
        if (scaling != null) StopSequence(scaling);
        scaling = null;
        base.Remove();
    }

    protected override void LateUpdate()
    {
        if (isTargetHit || targetArea == null) return;
        var p = Transform.Position;
        var b = targetArea.Bounds;
        if (p.X < b.Min.X || p.X > b.Max.X || p.Y < b.Min.Y || p.Y > b.Max.Y) return;
        isTargetHit = true;
        // Far off on the island, it stays where it struck.
        if (rb != null) rb.Velocity = Vector2.Zero;
        crow?.HighlightButton();
    }
}
