namespace Morvane.Content.Drawing;

/// <summary>A pose at a time of a clip.</summary>
public readonly record struct PoseKey(float Time, Pose Pose);

/// <summary>
/// A character's animation state as data: poses at times, blended in between. Part offsets, turns and
/// scales are interpolated; the face and whether a part shows change at a key. A clip that does not loop
/// holds its last pose once it has played through.
/// </summary>
public sealed record PoseClip(string Name, bool Loop, params PoseKey[] Keys)
{
    public float Length => Keys.Length == 0 ? 0 : Keys[^1].Time;

    /// <summary>Normalised time: 0 at the start, 1 once a clip that does not loop has played through.</summary>
    public float NormalizedTime(float time) => Length <= 0 ? 1f : Loop ? (time % Length) / Length : Math.Clamp(time / Length, 0f, 1f);

    /// <summary>The pose at <paramref name="time"/> seconds.</summary>
    public Pose Sample(float time)
    {
        if (Keys.Length == 1 || Length <= 0) return Keys[0].Pose with { Name = Name };
        float t = Loop ? ((time % Length) + Length) % Length : Math.Clamp(time, 0f, Length);
        int i = 0;
        while (i < Keys.Length - 2 && Keys[i + 1].Time <= t) i++;
        var a = Keys[i];
        var b = Keys[i + 1];
        float u = b.Time > a.Time ? Math.Clamp((t - a.Time) / (b.Time - a.Time), 0f, 1f) : 1f;
        // Ease in and out between keys, so limbs slow at the ends of a swing.
        u = u * u * (3f - 2f * u);
        var parts = new List<PartPose>();
        foreach (var name in a.Pose.Parts.Select(p => p.Part).Union(b.Pose.Parts.Select(p => p.Part)))
        {
            var pa = a.Pose.Find(name) ?? new PartPose(name);
            var pb = b.Pose.Find(name) ?? new PartPose(name);
            parts.Add(new PartPose(name,
                pa.Dx + (pb.Dx - pa.Dx) * u, pa.Dy + (pb.Dy - pa.Dy) * u, pa.Turn + (pb.Turn - pa.Turn) * u,
                pa.Sx + (pb.Sx - pa.Sx) * u, pa.Sy + (pb.Sy - pa.Sy) * u,
                u >= 1f ? pb.Visible : pa.Visible));
        }
        return new Pose(Name, u >= 1f ? b.Pose.Face : a.Pose.Face, parts.ToArray());
    }
}
