using Platform;

namespace Morvane;

/// <summary>
/// Level 92's cloud: dragged about the sky as an ordinary drag unit. Its shadow on the ground marks where its
/// bolt would strike: the higher the cloud inside <see cref="yRange"/>, the further back the shadow lies inside
/// <see cref="shadowYRange"/> and the fainter it is (<see cref="shadowAlphaRange"/>), held at the ends beyond them.
/// </summary>
public class LevelID92Cloud : DragAndDropUnit
{
    /// <summary>The glow shown while the magic line points at this cloud.</summary>
    public SceneObject? particle;

    public SpriteRenderer? shadow;

    /// <summary>The cloud's lowest (x) and highest (y) local y.</summary>
    public Vector2 yRange;

    /// <summary>The shadow's local y under the lowest (x) and the highest (y) cloud.</summary>
    public Vector2 shadowYRange;

    /// <summary>The shadow's alpha under the lowest (x) and the highest (y) cloud.</summary>
    public Vector2 shadowAlphaRange;

    protected override void Start()
    {
        base.Start();
        // A range without width has no inside: the cloud is then at or above it (the high end) or below it.
        if (yRange.Y == yRange.X)
            SceneDataWarning.Report(this, nameof(yRange), $"is empty ({yRange.X} to {yRange.Y}): the shadow jumps between its two ends");
        UpdateShadow();
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        bool r = base.UpdateDrag(point, offset);
        UpdateShadow();
        return r;
    }

    /// <summary>Where the cloud stands between the ends of its range: 0 at the lowest, 1 at the highest.</summary>
    public float HeightRatio()
    {
        float y = Transform.LocalPosition.Y, span = yRange.Y - yRange.X;
        return span != 0f ? Maths.Clamp01((y - yRange.X) / span) : y >= yRange.X ? 1f : 0f;
    }

    public void UpdateShadow()
    {
        if (shadow == null) return;
        float t = HeightRatio();
        var old = shadow.Transform.LocalPosition;
        shadow.Transform.LocalPosition = new Vector3(Transform.LocalPosition.X, shadowYRange.X + (shadowYRange.Y - shadowYRange.X) * t, old.Z);
        var c = shadow.Color;
        shadow.Color = new Color(c.R, c.G, c.B, shadowAlphaRange.X + t * (shadowAlphaRange.Y - shadowAlphaRange.X));
    }

    public void ShowParticle(bool on) => particle?.SetActive(on);
}
