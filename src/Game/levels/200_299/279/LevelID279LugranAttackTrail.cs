using System.Collections;
using Platform;

namespace Morvane;

/// <summary>The Lugran's dark trail: it flies straight to its target (plus <see cref="targetOffset"/>) at
/// <see cref="speed"/> units a second.</summary>
public class LevelID279LugranAttackTrail : Component
{
    public float speed = 10f;
    public Vector3 targetOffset;

    public IEnumerator CoAttack(Transform target)
    {
        var start = Transform.Position;
        var end = target.Position + targetOffset;
        float time = speed > 0f ? Vector3.Distance(start, end) / speed : 0f;
        if (GameController.Instance is { } gc && time > 0f) yield return gc.CoMoveAction(Transform, start, end, time, false);
        else Transform.Position = end;
    }

    public void StartAttack(Transform target) => StartSequence(CoAttack(target));
}
