using System.Collections;
using Platform;

namespace Morvane;

/// <summary>A meteor of the Cerebrum: one that crosses the party's ground explodes there, shakes the scene and takes
/// every light away; one that crosses nothing burns out at its end.</summary>
public class LevelID348Meteor : Meteor
{
    public LevelID348Controller? controller;

    public bool IsDead { get; private set; }

    public override IEnumerator CoFalling(Vector3 startPos, Vector3 targetPos, float speed)
    {
        IsDead = false;
        var d = targetPos - startPos;
        if (IsLookTarget) Transform.Rotation = Quaternion.Euler(0, 0, MathF.Atan2(d.Y, d.X) * Maths.Rad2Deg + 90f);
        float duration = speed > 0f ? d.Magnitude / speed : 0f;
        float elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += Time.DeltaTime;
            var p = startPos + d * Maths.Clamp01(duration > 0f ? elapsed / duration : 1f);
            Transform.Position = p;
            if (effectTargetRects.Any(r => r != null && r.Bounds.Contains(p)))
            {
                if (explosionPrefab != null) GameController.Instance?.ShowParticle(explosionPrefab, p);
                controller?.shakeController?.StartShake(0.2f, 0.05f);
                GameController.Instance?.level?.PlaySEInList("MeteorHit");
                controller?.DamageAll();
                break;
            }
            yield return null;
        }
        IsDead = true;
        Destroy(SceneObject);
    }
}
