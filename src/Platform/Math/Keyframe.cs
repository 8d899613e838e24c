using System.Globalization;

namespace Platform;

/// <summary>
/// One key of an AnimationCurve. Tangents are slopes (value per unit of time);
/// float.PositiveInfinity as the out tangent of a key, or the in tangent of the next, makes that segment a step.
/// </summary>
public struct Keyframe
{
    public float Time, Value, InTangent, OutTangent;

    /// <summary>A key with flat (zero) tangents.</summary>
    public Keyframe(float time, float value)
    {
        Time = time;
        Value = value;
        InTangent = 0f;
        OutTangent = 0f;
    }

    public Keyframe(float time, float value, float inTangent, float outTangent)
    {
        Time = time;
        Value = value;
        InTangent = inTangent;
        OutTangent = outTangent;
    }

    public override readonly string ToString()
        => "Keyframe(" + Time.ToString(CultureInfo.InvariantCulture) + ", " + Value.ToString(CultureInfo.InvariantCulture)
            + ", in " + InTangent.ToString(CultureInfo.InvariantCulture) + ", out " + OutTangent.ToString(CultureInfo.InvariantCulture) + ")";
}
