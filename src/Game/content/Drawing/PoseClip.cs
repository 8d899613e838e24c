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

/// <summary>One clip per state key: idles breathe, walks and runs swing both ways, actions play once and hold.</summary>
public static class PoseClips
{
    public static readonly IReadOnlyList<PoseClip> All = Build();

    public static PoseClip Get(string name) => All.FirstOrDefault(c => c.Name == name) ?? throw new KeyNotFoundException("no clip named " + name);

    /// <summary>The same pose with every limb swung the other way (the second half of a step).</summary>
    private static Pose Swapped(Pose p) => p with
    {
        Name = p.Name + "B",
        Parts = p.Parts.Select(pp => pp.Part switch
        {
            CastRig.LegFront or CastRig.LegBack or CastRig.ArmFront or CastRig.ArmBack when pp.Turn != 0 => pp with { Turn = -pp.Turn },
            _ => pp,
        }).ToArray(),
    };

    private static Pose Breath(Pose p, float dy) => p with
    {
        Name = p.Name + "Breath",
        Parts = p.Parts.Where(pp => pp.Part != CastRig.Head).Append(new PartPose(CastRig.Head, 0, dy, (p.Find(CastRig.Head)?.Turn ?? 0f) + 2f)).ToArray(),
    };

    private static List<PoseClip> Build()
    {
        var list = new List<PoseClip>();
        var rest = Poses.Get("Default");
        var loops = new[] { "Default", "Idle", "IdleItem", "AttackIdle", "ShootIdle", "Flying", "Frozen", "Laugh", "Joy", "Tornado", "Scream" };
        var steps = new[] { "Walk", "Run" };
        foreach (var pose in Poses.All)
        {
            if (steps.Contains(pose.Name))
            {
                float half = pose.Name == "Run" ? 0.2f : 0.35f;
                list.Add(new PoseClip(pose.Name, true, new(0, pose), new(half, Swapped(pose)), new(2 * half, pose)));
            }
            else if (loops.Contains(pose.Name))
                list.Add(new PoseClip(pose.Name, true, new(0, pose), new(0.6f, Breath(pose, 0.02f)), new(1.2f, pose)));
            else
                // Actions: from rest into the pose, then held (the state has played through at its last key).
                list.Add(new PoseClip(pose.Name, false, new(0, rest), new(pose.Name is "Dead" or "Down" ? 0.45f : 0.2f, pose), new(0.6f, pose)));
        }
        return list;
    }
}
