using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// A streak with a head that flies towards a point along a sine-shaped path, stops at a fraction of the way and
/// dissolves. <see cref="ThreadTrail"/> and <see cref="DarkTrail"/> are this streak under the names their levels use.
/// </summary>
public abstract class StreakTrail : Component
{
    public float speed = 10f;
    public float sinVal = 3f;
    public float sinAngle = 180f;
    public Vector3 target;
    public TrailRenderer? trail;
    public TrailRenderer? trailOutline;
    public SpriteRenderer? tip;
    public SpriteRenderer? tipOutline;
    public float duration;
    public bool isVanish;
    public bool IsSinXDir;

    public void StartTrail(float _speed, float _sinVal, float _sinAngle, float _duration, Vector3 _target, int order)
    {
        SceneObject.SetActive(true);
        speed = _speed;
        sinVal = _sinVal;
        sinAngle = _sinAngle;
        duration = _duration;
        target = _target;
        if (trailOutline != null) trailOutline.SortingOrder = order;
        if (tipOutline != null) tipOutline.SortingOrder = order + 1;
        if (trail != null) trail.SortingOrder = order + 2;
        if (tip != null) tip.SortingOrder = order + 3;
        StartSequence(CoFly());
    }

    /// <summary>Dissolves now over <paramref name="time"/> seconds, unless the streak is already going on its own.</summary>
    public void ForceVanish(float time)
    {
        if (isVanish) return;
        StopAllSequences();
        StartSequence(CoVanish(time));
    }

    private IEnumerator CoFly()
    {
        var start = Transform.Position;
        float seconds = speed > 0f ? Vector3.Distance(start, target) / speed : 0f;
        yield return LevelTime.CoTimeAction(seconds, f =>
        {
            if (f < duration)
            {
                var p = Vector3.Lerp(start, target, Maths.Clamp01(f));
                float side = sinVal * MathF.Sin(sinAngle * f * Maths.Deg2Rad);
                Transform.Position = IsSinXDir ? p + new Vector3(side, 0, 0) : p + new Vector3(0, side, 0);
            }
            else Vanish();
        });
        Vanish();
    }

    private void Vanish()
    {
        if (isVanish) return;
        isVanish = true;
        StartSequence(CoVanish(1f));
    }

    private IEnumerator CoVanish(float time)
    {
        var mats = new List<Material>(4);
        foreach (var r in new Renderer?[] { tip, trail, tipOutline, trailOutline })
            if (r != null) mats.Add(r.Material);
        yield return LevelTime.CoTimeAction(time, f =>
        {
            foreach (var m in mats) m.SetFloat(Shaders.MixOpacity, 1f - f);
        });
        Destroy(SceneObject);
    }
}
