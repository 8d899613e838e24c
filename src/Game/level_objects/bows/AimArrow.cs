using Platform;

namespace Morvane;

/// <summary>The aimed arrow: runs along the traced path at constant speed, point after point, and is gone at its end.
/// It does not turn; level subclasses turn it or test hits.</summary>
public class AimArrow : Component
{
    public List<Vector3> targets = new();
    public float speed;
    public int currentTargetIndex;
    public bool isFinish;
    public BoxCollider2D? col;

    public virtual void Shoot(List<Vector2> points, float speed)
    {
        targets = points.Select(p => new Vector3(p.X, p.Y, 0)).ToList();
        this.speed = speed;
        SceneObject.SetActive(true);
        currentTargetIndex = 0;
        if (targets.Count > 0) Transform.Position = targets[0];
        Next();
    }

    /// <summary>On to the next point; answers whether one remains.</summary>
    public virtual bool Next()
    {
        currentTargetIndex++;
        if (currentTargetIndex >= targets.Count)
        {
            Finish();
            return false;
        }
        return true;
    }

    public virtual void Finish()
    {
        SceneObject.SetActive(false);
        isFinish = true;
    }

    protected override void Update()
    {
        if (isFinish || currentTargetIndex >= targets.Count) return;
        var target = targets[currentTargetIndex];
        var pos = Transform.Position;
        float d = Vector3.Distance(pos, target);
        if (d <= 0.01f)
        {
            Next();
            return;
        }
        var step = (target - pos) / d * speed * Time.DeltaTime;
        float x = pos.X + step.X, y = pos.Y + step.Y;
        bool reachedX = step.X >= 0 ? x >= target.X : x <= target.X;
        bool reachedY = step.Y >= 0 ? y >= target.Y : y <= target.Y;
        if (reachedX) x = target.X;
        if (reachedY) y = target.Y;
        Transform.Position = new Vector3(x, y, pos.Z + step.Z);
        if (reachedX && reachedY) Next();
    }
}
