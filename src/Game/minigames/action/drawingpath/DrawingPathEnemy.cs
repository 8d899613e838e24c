using System.Collections;
using Platform;

namespace Morvane;

/// <summary>An enemy of the path drawing game: while the routes are replayed it walks back and forth over its way
/// points, waiting where a point says; a one-time point is dropped after its first visit.</summary>
public class DrawingPathEnemy : Component
{
    public CharacterBase? chara;
    public float moveSpeed = 1f;
    public List<DrawingPathEnemyPoint> points = new();
    public CircleCollider2D? col;

    protected override void Start()
    {
        col ??= GetComponent<CircleCollider2D>();
        if (points.Count > 0 && points.All(p => p.IsOnce))
            SceneDataWarning.Report(this, nameof(points), "holds only one-time points: the patrol stops once they are used up");
        if (moveSpeed <= 0f)
        {
            SceneDataWarning.Report(this, nameof(moveSpeed), "is not positive: the enemy stands still");
        }
    }

    public void StartActive()
    {
        chara?.PlayAnimSimple("Idle");
        StartSequence(CoActive());
    }

    public void Reset() => StopAllSequences();

    public IEnumerator CoActive()
    {
        var list = points.ToList();
        int index = 0, dir = 1;
        while (list.Count > 0)
        {
            index = Math.Clamp(index, 0, list.Count - 1);
            var p = list[index];
            Transform.Position = p.position;
            if (p.time > 0f) yield return new WaitForSeconds(p.time);
            if (p.IsOnce)
            {
                list.RemoveAt(index);
                index--;
                // Every point used up: the patrol ends where it is, instead of looping for ever.
                if (list.Count == 0) yield break;
            }
            if (index >= list.Count - 1) dir = -1;
            if (index <= 0) dir = 1;
            int next = Math.Clamp(index + dir, 0, list.Count - 1);
            var from = Transform.Position;
            var to = list[next].position;
            float d = Vector3.Distance(from, to);
            if (d > 0f && moveSpeed > 0f && GameController.Instance is { } gc) yield return gc.CoMoveAction(Transform, from, to, d / moveSpeed, false);
            else yield return null;
            index = next;
        }
    }
}
