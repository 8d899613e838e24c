using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A thrown fireball: flies straight from its start towards a target point at constant speed, in its parent's
/// space, and burns the first live target whose box holds it; gone on the hit or when its lifetime runs out.
/// The hit is a geometric test each frame, not a physics contact.
/// </summary>
public class Fireball : Component
{
    public List<FireballTarget> targets = new();
    public AudioClip? sound;
    /// <summary>A label for level scripts.</summary>
    public int type;
    protected Vector3 mv;
    public Vector3 MoveVec => mv;
    public float speed;
    public bool isFired;
    /// <summary>Seconds of flight; negative flies on until it hits.</summary>
    public float duration;
    public float time;

    public virtual void Fire(Vector2 start, Vector2 target, float speed, float duration)
    {
        SceneObject.SetActive(true);
        if (sound != null) SoundManager.Instance?.PlaySE(sound, false);
        var d = target - start;
        var n = d.Magnitude > 0f ? d / d.Magnitude : Vector2.Zero;
        mv = new Vector3(n.X, n.Y, 0);
        this.speed = speed;
        this.duration = duration;
        isFired = true;
        Transform.LocalPosition = new Vector3(start.X, start.Y, 0);
        // The art points along +x.
        Transform.LocalRotation = Quaternion.Euler(0, 0, MathF.Atan2(mv.Y, mv.X) * 180f / MathF.PI);
        time = 0f;
    }

    protected override void Update()
    {
        if (!isFired) return;
        Transform.LocalPosition += mv * speed * Time.DeltaTime;
        if (CheckHit())
        {
            EngineObject.Destroy(SceneObject);
            return;
        }
        time += Time.DeltaTime;
        if (duration >= 0f && time > duration) EngineObject.Destroy(SceneObject);
    }

    /// <summary>Burns the first live target, in list order, whose box holds the fireball; one target, once.</summary>
    public virtual bool CheckHit()
    {
        var p = Transform.Position;
        foreach (var t in targets)
        {
            // A switched-off box takes no hits: the target has ducked out of reach.
            if (t == null || !t.SceneObject.ActiveSelf || t.IsDead || t.col == null || !t.col.Enabled) continue;
            if (!t.col.Bounds.Contains(p)) continue;
            t.Hit(this);
            return true;
        }
        return false;
    }
}
