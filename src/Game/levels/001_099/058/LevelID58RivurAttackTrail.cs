using System.Collections;
using Platform;

namespace Morvane;

/// <summary>Rivur's flying attack: it moves along x at <see cref="speed"/> until it has passed the target's x
/// (leftwards when the speed is negative).</summary>
public class LevelID58RivurAttackTrail : Component
{
    public float speed = 10f;
    public Transform? target;

    public IEnumerator CoAttack()
    {
        if (target == null || speed == 0f) yield break;
        while (true)
        {
            var p = Transform.Position;
            Transform.Position = new Vector3(p.X + speed * Time.DeltaTime, p.Y, p.Z);
            float x = Transform.Position.X;
            if (speed >= 0f ? x >= target.Position.X : x < target.Position.X) yield break;
            yield return null;
        }
    }

    public void StartAttack() => StartSequence(CoAttack());
}
