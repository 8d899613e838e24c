using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// One of the dark crow's knives: it flies straight from where it was thrown towards the high or the low mark and on
/// past it. While it passes Zizo (its x within <see cref="attackHitXRange"/> of the mark's) it asks the game each
/// frame whether it hits him; one that misses flies on out of the level and is removed.
/// </summary>
public class LevelID243Knife : Component
{
    public Transform? targetUp;
    public Transform? targetDown;
    public float speed = 8f;
    public float attackHitXRange = 2f;

    /// <summary>Where knives that flew past are removed.</summary>
    public const float RemoveX = 15f;

    public void Shoot(bool isUp, JumpAndBendGame? controller) => StartSequence(CoUpdate(isUp, controller));

    public IEnumerator CoUpdate(bool isUp, JumpAndBendGame? controller)
    {
        var mark = isUp ? targetUp : targetDown;
        var target = mark != null ? mark.Position : Transform.Position;
        var delta = target - Transform.Position;
        float len = delta.Magnitude;
        var dir = len <= 0.00001f ? Vector3.Zero : delta / len;
        Transform.Rotation = Quaternion.Euler(0, 0, MathF.Atan2(dir.Y, dir.X) * 180f / MathF.PI);
        while (true)
        {
            Transform.Position += dir * (speed * Time.DeltaTime);
            if (MathF.Abs(target.X - Transform.Position.X) <= attackHitXRange && controller != null && controller.CheckDead(isUp))
            {
                EngineObject.Destroy(SceneObject);
                yield break;
            }
            yield return null;
            if (Transform.Position.X >= RemoveX)
            {
                EngineObject.Destroy(SceneObject);
                yield break;
            }
        }
    }
}
