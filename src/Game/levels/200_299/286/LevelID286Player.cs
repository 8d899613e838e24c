/*
 * Lets a hero be dragged and, when dropped on the merged cloud while it is large enough, ride
 * along on it. EndDrag tests the drop and hands over to Board, which sets IsOnCloud. The
 * controller reads that flag to count passengers and to decide whether the level can complete.
 */
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A hero of level 286, dragged onto the big cloud while it is at full size; aboard, it rides along.</summary>
public class LevelID286Player : DragAndDropOrderUnit
{
    public LevelID286Controller? controller;
    public SpriteOrderByYPosition? spriteOrderByYPosition;
    public BoxCollider2D? defaultRestrictionArea;
    public Transform? defaultParent;
    public Vector3 startPosition;
    public bool IsOnCloud { get; private set; }

    protected override void Start()
    {
        base.Start();
        spriteOrderByYPosition = GetComponent<SpriteOrderByYPosition>();
        defaultRestrictionArea = restrictionArea;
        defaultParent = Transform.Parent;
        startPosition = Transform.Position;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        if (InputManager.Instance is { IsMultiTouch: true }) return true;
        return base.UpdateDrag(point, offset);
    }

    public override void EndDrag()
    {
        // Boarding needs the three-unit cloud, a scale of at least 0.9 and the hero's position,
        // not its collider, inside the cloud's bounds. This path skips base.EndDrag, so IsDragging
        // is cleared here.
        var c = controller;
        var cloud = c?.targetCloud;
        if (c != null && cloud != null && c.currentScale >= LevelID286Controller.BoardingScale && cloud.col != null
            && Contains2D(cloud.col.Bounds, Transform.Position))
        {
            IsDragging = false;
            if (!IsOnCloud) Board(c, cloud);
            c.UpdatePlayersOrder();
            return;
        }
        base.EndDrag();
    }

    private void Board(LevelID286Controller c, LevelID286CutCloud cloud)
    {
        // Counted before IsOnCloud is set, so the first hero takes stand point 0 and the second 1.
        // Parenting precedes placing because stand points are local to the cloud.
        int n = c.NumPlayerOnCloud;
        Transform.SetParent(cloud.Transform, true);
        if (n < cloud.standPoints.Count) Transform.LocalPosition = cloud.standPoints[n].LocalPosition;
        GameController.Instance?.SetSpriteSortingLayer(SceneObject, "Front");
        restrictionArea = null;
        IsOnCloud = true;
        var lv = level;
        lv?.PlaySEInList("Stand", Vibration.Mode.Pop);
        lv?.PlaySound("Solved");
        IsInactive = true;
    }

    public void UpdateOrder() => spriteOrderByYPosition?.UpdateOrder();

    private static bool Contains2D(Bounds b, Vector3 p) => p.X >= b.Min.X && p.X <= b.Max.X && p.Y >= b.Min.Y && p.Y <= b.Max.Y;
}
