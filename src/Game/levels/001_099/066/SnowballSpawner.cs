using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 66's snow field: a drag over it rolls up a snowball. Every drag step adds the finger's present distance
/// from where the drag began, so a finger held still away from its start keeps adding; at <see cref="spawnLen"/> a
/// snowball is made under the finger and takes over the drag. One ball at a time: the field rests while it exists.
/// </summary>
public class SnowballSpawner : DragAndDropUnit
{
    public float moveLen;
    public float spawnLen = 2f;
    public LevelID66SnowBall? snowBall;
    public LevelID66Controller? controller;
    public Vector3 lastPos;

    /// <summary>The field never moves, so the base start of a drag is not run.</summary>
    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        moveLen = 0f;
        lastPos = point;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        moveLen += Vector3.Distance(point, lastPos);
        if (moveLen < spawnLen || snowBall == null || level == null) return false;
        var copy = EngineObject.Instantiate(snowBall.SceneObject, snowBall.Transform.Parent).GetComponent<LevelID66SnowBall>()!;
        copy.Transform.Position = snowBall.Transform.Position;
        copy.SceneObject.SetActive(true);
        copy.snowballSpawner = this;
        copy.Init(level);
        copy.ForceStartDrag();
        controller?.SetSnowball(copy);
        level.PlaySound("Solved");
        IsInactive = true;
        return false;
    }

    public override void EndDrag() { }

    public void Reset()
    {
        controller?.ResetSnowball();
        IsInactive = false;
    }
}
