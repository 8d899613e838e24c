using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// One of Echidna's magic balls, flying to its target along a path that swings sideways as a sine. A normal ball
/// that comes within <see cref="detectLen"/> of Zizo while his sword swings is shattered; one that arrives kills
/// him. The curse cannot be shattered and turns him into a frog; the ball aimed at the button destroys it.
/// </summary>
public class LevelID249MagicBall : Component
{
    public LevelID249Zizo? zizo;
    public float detectLen = 1f;
    public SceneObject? hitEffect;
    public SceneObject? hitParticle;
    public SceneObject? buttonHitParticle;
    public bool isFinalOne;

    public void Fire(Vector3 target, float time, float sin, float curveSize, bool isButtonTarget)
    {
        GameController.Instance?.level?.PlaySEInList(isFinalOne ? "Stupid" : "Magic");
        StartSequence(isButtonTarget ? CoFireToButton(target, time, sin, curveSize) : CoFire(target, time, sin, curveSize));
    }

    /// <summary>The point of the path at <paramref name="r"/> of the flight (the sideways swing uses r unclamped).</summary>
    public static Vector3 PathPoint(Vector3 start, Vector3 target, float r, float sin, float curveSize)
    {
        float u = Maths.Clamp01(r);
        var p = Vector3.Lerp(start, target, u);
        p.X += curveSize * MathF.Sin(-r * sin * MathF.PI / 180f);
        return p;
    }

    private void Face(Vector3 from, Vector3 to)
    {
        var d = to - from;
        if (d.X * d.X + d.Y * d.Y < 1e-10f) return;
        Transform.LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(d.Y, d.X) * 180f / MathF.PI);
    }

    /// <summary>The flight at Zizo, in the ball's local coordinates, a step each frame.</summary>
    public IEnumerator CoFire(Vector3 target, float time, float sin, float curveSize)
    {
        var start = Transform.LocalPosition;
        float elapsed = 0f;
        while (elapsed < time)
        {
            elapsed += Time.DeltaTime;
            var p = PathPoint(start, target, elapsed / time, sin, curveSize);
            Face(Transform.LocalPosition, p);
            Transform.LocalPosition = p;
            if (!isFinalOne && zizo != null && zizo.IsAttacking && Vector3.Distance(p, target) <= detectLen)
            {
                GameController.Instance?.level?.PlaySEInList("Hit");
                if (hitParticle != null) GameController.Instance?.ShowParticle(hitParticle, Transform.Position);
                EngineObject.Destroy(SceneObject);
                yield break;
            }
            if (elapsed >= time)
            {
                if (isFinalOne) zizo?.BecomeFrog();
                else zizo?.Dead();
                EngineObject.Destroy(SceneObject);
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>The flight at the attack button, whose place is given in the world.</summary>
    public IEnumerator CoFireToButton(Vector3 target, float time, float sin, float curveSize)
    {
        var gc = GameController.Instance;
        var parent = Transform.Parent;
        var start = parent != null ? parent.InverseTransformPoint(Transform.Position) : Transform.Position;
        var to = parent != null ? parent.InverseTransformPoint(target) : target;
        if (gc != null)
            yield return gc.CoTimeAction(time, r =>
            {
                var p = PathPoint(start, to, r, sin, curveSize);
                Face(Transform.LocalPosition, p);
                Transform.LocalPosition = p;
            });
        gc?.level?.PlaySEInList("Explosion");
        if (buttonHitParticle != null) gc?.ShowParticle(buttonHitParticle, target);
        zizo?.button?.SceneObject.SetActive(false);
        zizo?.Surprise();
        EngineObject.Destroy(SceneObject);
    }
}
