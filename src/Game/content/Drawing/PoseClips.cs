namespace Morvane.Content.Drawing;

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
