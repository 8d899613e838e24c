using Platform;

namespace Morvane;

/// <summary>
/// Level 65's moon: dragged about the sky as an ordinary drag unit. Its beam follows it sideways and rises or
/// sinks with it: the moon's height inside <see cref="yRange"/> maps onto the beam's height inside
/// <see cref="moonLightYRange"/>, held at the ends beyond them.
/// </summary>
public class LevelID65Moon : DragAndDropUnit
{
    public SceneObject? MoonLight;

    /// <summary>The moon's local y that drives the beam: x the low end, y the high end.</summary>
    public Vector2 yRange;

    /// <summary>The beam's local y with the moon at the low end (x) and at the high end (y).</summary>
    public Vector2 moonLightYRange;

    protected override void Start()
    {
        base.Start();
        // A range without width has no inside: the moon is then either at or above it (the high end) or below it.
        if (yRange.Y == yRange.X)
            SceneDataWarning.Report(this, nameof(yRange), $"is empty ({yRange.X} to {yRange.Y}): the beam jumps between its two ends");
        UpdateMoonLightPos();
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        bool r = base.UpdateDrag(point, offset);
        UpdateMoonLightPos();
        return r;
    }

    public void UpdateMoonLightPos()
    {
        if (MoonLight == null) return;
        var moon = Transform.LocalPosition;
        float span = yRange.Y - yRange.X;
        float b = span != 0f ? Maths.Clamp01((moon.Y - yRange.X) / span) : moon.Y >= yRange.X ? 1f : 0f;
        var beam = MoonLight.Transform.LocalPosition;
        MoonLight.Transform.LocalPosition = new Vector3(moon.X, moonLightYRange.X + (moonLightYRange.Y - moonLightYRange.X) * b, beam.Z);
    }
}
