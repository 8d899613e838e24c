using Platform;

namespace Morvane;

/// <summary>
/// A shade of level 323: it drifts over floor and pit alike towards the nearest Zave-like figure within its search range
/// (Zave or a ghost), and the one it reaches falls. Out of range of everybody it forgets whom it chased.
/// </summary>
public class LevelID323Enemy : Component
{
    public LevelID323Controller? controller;
    public float searchRange = 3f;
    public float speed = 1.6f;
    public Vector3 startPos;
    public List<LevelID323ZaveCore>? targets;
    public LevelID323ZaveCore? currentTarget;

    /// <summary>How close a shade must come to catch.</summary>
    public const float CatchDistance = 0.2f;

    public void InitGame(LevelID323Controller c)
    {
        controller = c;
        startPos = Transform.LocalPosition;
    }

    public void Reset()
    {
        Transform.LocalPosition = startPos;
        currentTarget = null;
        targets = controller?.GetTargetList();
    }

    public void UpdateMove(float time)
    {
        if (targets == null) return;
        LevelID323ZaveCore? nearest = null;
        float best = float.MaxValue;
        var here = LocalPoint;
        // On a tie the first listed wins: Zave before the ghosts, older ghosts before newer.
        foreach (var t in targets)
        {
            if (t == null || t.IsDead) continue;
            float d = (t.LocalPoint - here).SqrMagnitude;
            if (d < best)
            {
                best = d;
                nearest = t;
            }
        }
        if (nearest == null) return;
        if (MathF.Sqrt(best) > searchRange)
        {
            currentTarget = null;
            return;
        }
        if (currentTarget == null)
        {
            GameController.Instance?.level?.PlaySEInList("Found");
            currentTarget = nearest;
            if (controller != null && ReferenceEquals(nearest, controller.zave)) controller.zave!.ForceRecord(time);
        }
        var to = nearest.Transform.Position - Transform.Position;
        to = new Vector3(to.X, to.Y, 0f);
        float len = to.Magnitude;
        var dir = len > 1e-5f ? to / len : Vector3.Zero;
        Transform.Position += dir * speed * Time.DeltaTime;
        if ((nearest.LocalPoint - LocalPoint).Magnitude <= CatchDistance) nearest.Dead();
    }

    private Vector2 LocalPoint => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);
}
