namespace Morvane.Content.Drawing;

/// <summary>One part's place in a pose, relative to its rest place: an offset in units, a turn in degrees,
/// a scale, and whether it shows. The part "Root" moves the whole character.</summary>
public readonly record struct PartPose(string Part, float Dx = 0, float Dy = 0, float Turn = 0, float Sx = 1, float Sy = 1, bool Visible = true);

/// <summary>A named pose: the parts it moves and the face it shows. A clip is made from poses and the times between them.</summary>
public sealed record Pose(string Name, Expression Face, params PartPose[] Parts)
{
    /// <summary>Shorthand for poses written by hand: a part turned by <paramref name="turn"/> degrees and moved.</summary>
    public static PartPose Part(string part, float turn = 0, float dx = 0, float dy = 0) => new(part, dx, dy, turn);

    /// <summary>Shorthand for poses written by hand: the whole character moved and turned.</summary>
    public static PartPose Root(float dx = 0, float dy = 0, float turn = 0) => new(CastRig.Root, dx, dy, turn);

    public PartPose? Find(string part)
    {
        foreach (var p in Parts)
            if (p.Part == part) return p;
        return null;
    }
}
