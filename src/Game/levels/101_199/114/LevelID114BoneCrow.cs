/*
 * Keeps a crow unhittable until the level's controller calls ShowShadow and EnableShoot, then
 * plays its fall after a fatal arrow. The controller counts the crow as down from IsDead alone and
 * does not wait for the fall.
 */
using System.Collections;
using Platform;

namespace Morvane;

/// <summary>A bone crow of level 114, out of reach above the clouds until the sun throws its shadow; shot, it falls.</summary>
public class LevelID114BoneCrow : ArrowTarget
{
    public SceneObject? body;
    public NoiseDead? dead;
    public SceneObject? shadow;

    public void ShowShadow()
    {
        if (!IsDead) shadow?.SetActive(true);
    }

    public void EnableShoot()
    {
        if (IsDead) return;
        col ??= GetComponent<BoxCollider2D>();
        if (col != null) col.Enabled = true;
    }

    public override void OnArrowHit()
    {
        if (IsDead) StartSequence(CoDead());
    }

    /// <summary>
    /// Moves only the body, in local units, from its rest at 0 down to -1; the shadow goes and the
    /// dissolve starts on landing.
    /// </summary>
    public IEnumerator CoDead()
    {
        if (body == null) yield break;
        var t = body.Transform;
        var target = new Vector3(0, -1f, 0);
        float speed = 10f;
        while (true)
        {
            float y = t.LocalPosition.Y - speed * Time.DeltaTime;
            if (y <= target.Y)
            {
                t.LocalPosition = target;
                shadow?.SetActive(false);
                dead?.Dead(1f, 0f, false);
                yield break;
            }
            var p = t.LocalPosition;
            t.LocalPosition = new Vector3(p.X, y, p.Z);
            // Grows 2 % per frame, not per second: at 60 frames a second the steps start near
            // 0.167 and the sixth passes -1.
            speed *= 1.02f;
            yield return null;
        }
    }
}
