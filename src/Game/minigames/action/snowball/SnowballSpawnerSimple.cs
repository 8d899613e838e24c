using Platform;

namespace Morvane;

/// <summary>A snow patch: dragged, it stays put, and once the finger has travelled <see cref="spawnLen"/> it brings
/// out its snowball and hands the drag over to it.</summary>
public class SnowballSpawnerSimple : DragAndDropUnit
{
    public float spawnLen = 2f;
    public Snowball? snowball;
    public float moveLen;
    public Vector3 lastPos;

    protected override void Start()
    {
        base.Start();
        if (snowball == null) SceneDataWarning.Report(this, nameof(snowball), "is empty: the patch gives no snowball");
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        IsDragging = true;
        moveLen = 0f;
        lastPos = point;
    }

    /// <summary>Counts, every frame, the distance from where the drag began (not from the last frame).</summary>
    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        moveLen += Vector3.Distance(lastPos, point);
        if (moveLen >= spawnLen && snowball != null && !IsInactive)
        {
            IsInactive = true;
            snowball.SceneObject.SetActive(true);
            snowball.ForceStartDrag();
            PlaySound("Solved");
        }
        return false;
    }

    public override void EndDrag() => IsDragging = false;
}
