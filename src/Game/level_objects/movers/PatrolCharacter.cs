using Platform;

namespace Morvane;

/// <summary>
/// Walks a closed loop of waypoints at constant speed, each leg from where it stands to the next waypoint,
/// turning to face the way it goes (the art faces +x; <see cref="isFlip"/> reverses the rule).
/// </summary>
public class PatrolCharacter : Component
{
    public List<Transform> moveTargets = new();
    public float speed;
    public int idx;
    public bool isFlip;
    public Vector3 start, target;
    public float t;
    public float time;
    public bool IsPausing { get; set; }
    public bool IsBodyFlip;
    public Transform? body;
    public bool IsUseLocalPosition;
    public Transform? rotationTarget;
    /// <summary>Seconds into the first leg at which the walk begins.</summary>
    public float defaultTime;
    public bool isFacingRight;
    public bool NoRotation;

    protected override void Start()
    {
        Reset();
        t = defaultTime;
    }

    protected Vector3 Position
    {
        get => IsUseLocalPosition ? Transform.LocalPosition : Transform.Position;
        set { if (IsUseLocalPosition) Transform.LocalPosition = value; else Transform.Position = value; }
    }

    protected Vector3 PositionOf(Transform t) => IsUseLocalPosition ? t.LocalPosition : t.Position;

    public virtual void Reset()
    {
        idx = 0;
        if (moveTargets.Count > 0) Position = PositionOf(moveTargets[0]);
        rotationTarget = IsBodyFlip ? body : Transform;
        SetTarget();
    }

    public void SetTarget()
    {
        if (moveTargets.Count == 0) return;
        idx++;
        if (idx >= moveTargets.Count) idx = 0;
        start = Position;
        target = PositionOf(moveTargets[idx]);
        t = 0f;
        time = (target - start).Magnitude / speed;
        isFacingRight = target.X - start.X >= 0f;
        if (NoRotation || rotationTarget == null) return;
        var e = rotationTarget.LocalRotation.EulerAngles;
        rotationTarget.LocalRotation = Quaternion.Euler(e.X, isFacingRight != !isFlip ? 180f : 0f, e.Z);
    }

    protected override void Update()
    {
        if (IsPausing) return;
        Step();
    }

    protected virtual void Step()
    {
        t += Time.DeltaTime;
        float f = time > 0f ? Maths.Clamp01(t / time) : 1f;
        Position = start + (target - start) * f;
        if (f >= 1f) SetTarget();
    }

    /// <summary>A new speed that keeps the share of the leg already walked.</summary>
    public void ChangeSpeed(float speed)
    {
        this.speed = speed;
        float newTime = (target - start).Magnitude / speed;
        t = (time > 0f ? Maths.Clamp01(t / time) : 1f) * newTime;
        time = newTime;
    }

    /// <summary>Re-reads the current leg from waypoints that move.</summary>
    public void UpdateTargetPosition()
    {
        if (moveTargets.Count == 0) return;
        int prev = idx == 0 ? moveTargets.Count - 1 : idx - 1;
        start = PositionOf(moveTargets[prev]);
        target = PositionOf(moveTargets[idx]);
    }
}
