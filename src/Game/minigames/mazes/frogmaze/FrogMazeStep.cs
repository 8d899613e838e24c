using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A sliding floor of the frog maze; pushed to the end of its travel, the key step uncovers the key.</summary>
public class FrogMazeStep : SlidingUnit
{
    public FrogMazeFrog? frog;
    public Vector3 startPos;

    public override void Init(Level lv)
    {
        base.Init(lv);
        startPos = Transform.LocalPosition;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        bool result = base.UpdateDrag(point, offset);
        frog?.CheckKeyGet();
        return result;
    }

    public bool IsOpened() => dir == Dir.Vertical
        ? Transform.LocalPosition.Y <= startPos.Y + minDistance + 0.2f
        : Transform.LocalPosition.X >= startPos.X + maxDistance - 0.2f;

    /// <summary>The little dip of a vertical step under a landing frog.</summary>
    public void Move()
    {
        if (dir != Dir.Vertical) return;
        StartSequence(CoMove());
    }

    private IEnumerator CoMove()
    {
        var p = Transform.LocalPosition;
        p.Y = Math.Max(p.Y, startPos.Y + minDistance);
        var gc = GameController.Instance;
        if (gc != null) yield return gc.CoTimeAction(0.1f, t => Transform.LocalPosition = p - new Vector3(0, 0.1f * Maths.Clamp01(t), 0));
        Transform.LocalPosition = p;
    }
}
