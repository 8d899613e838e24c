/*
 * Alternates two eased legs between the starting point and a point moveDistance above it. Both
 * ends are fixed when StartMove is called, so errors do not build up over the rounds.
 */
using System.Collections;
using Platform;

namespace Morvane;

/// <summary>Bobs up and down for ever from where it was when told to start, each leg eased.</summary>
public class VerticalPingPongBounce : Component
{
    public float moveDistance = 1f;
    public float duration = 1f;
    public Vector3 basePos;

    public void StartMove()
    {
        basePos = Transform.Position;
        StartSequence(CoBounce(basePos));
    }

    private IEnumerator CoBounce(Vector3 from)
    {
        var up = from + new Vector3(0, moveDistance, 0);
        while (true)
        {
            yield return CoLeg(from, up);
            yield return CoLeg(up, from);
        }
    }

    private IEnumerator CoLeg(Vector3 a, Vector3 b)
    {
        float p = 0f;
        while (p < 1f)
        {
            // A duration of zero or less finishes the leg in one frame.
            p += duration > 0f ? Time.DeltaTime / duration : 1f;
            float s = Maths.Clamp01(p);
            // Smoothstep, slow at both ends: s 0.25 gives about 0.16, and 0.5 gives 0.5.
            Transform.Position = Vector3.Lerp(a, b, s * s * (3f - 2f * s));
            yield return null;
        }
        Transform.Position = b;
    }
}
