using Platform;

namespace Morvane;

/// <summary>
/// A key of level 202. A key on the rack hands the drag to the one loose copy, which takes on its look; the copy's
/// tip rattles the lock each time it newly touches it. No key opens the door.
/// </summary>
public class LevelID202Key : DragAndDropItem
{
    public int id;
    public List<SceneObject> keys = new();
    public BoxCollider2D? lockCol;
    public BoxCollider2D? tipCol;
    public bool isOnLock;

    public void InitKey(int id)
    {
        this.id = id;
        for (int i = 0; i < keys.Count; i++) keys[i]?.SetActive(i == id);
    }

    public override bool Detect()
    {
        if (IsDragOne) return false;
        if (other is LevelID202Key copy)
        {
            copy.Show();
            copy.InitKey(id);
            copy.other = this;
            (level ?? GameController.Instance?.level)?.ForceStartDrag(copy, true);
            Hide();
            PlaySound("Select2");
        }
        return false;
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        isOnLock = false;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        bool result = base.UpdateDrag(point, offset);
        bool touching = tipCol != null && lockCol != null && Touches(tipCol.Bounds, lockCol.Bounds);
        if (touching != isOnLock)
        {
            isOnLock = touching;
            if (touching)
            {
                lockCol!.GetComponent<ShakeController>()?.StartShake(0.25f, 0.025f);
                (level ?? GameController.Instance?.level)?.PlaySEInList("Locked");
            }
        }
        return result;
    }

    /// <summary>Overlap on all three axes, edges touching included.</summary>
    private static bool Touches(Bounds a, Bounds b)
        => a.Min.X <= b.Max.X && b.Min.X <= a.Max.X && a.Min.Y <= b.Max.Y && b.Min.Y <= a.Max.Y && a.Min.Z <= b.Max.Z && b.Min.Z <= a.Max.Z;
}
