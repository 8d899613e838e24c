using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A path tile of the tile path game on a grid board. It never follows the finger: a drag of a unit or
/// more asks the controller to slide it, once per drag.</summary>
public class TileGameTileN : DragAndDropUnit, IPathTile
{
    public enum Type
    {
        None = 0,
        TB = 1,
        LR = 2,
        TR = 3,
        BR = 4,
        BL = 5,
        TL = 6,
        BLT = 7,
    }

    public Vector2Int pos;
    public Type type;
    public const float slideDetectLen = 1f;
    public Vector3 dragStartPoint;
    public TileGameControllerN? controller;
    public int id;
    public SceneObject? item;

    Vector2Int IPathTile.Cell => pos;
    bool IPathTile.IsEmptySlot => type == Type.None;
    Common.Dir IPathTile.Exit(Common.Dir enter) => ExitDir(enter);

    public void SetType(Type type)
    {
        this.type = type;
        if (sprite != null) sprite.Enabled = type != Type.None;
    }

    public Common.Dir ExitDir(Common.Dir enter) => TilePath.ExitDir((int)type, enter);

    public void InitTileGame(TileGameControllerN controller)
    {
        this.controller = controller;
        pos = controller.PointToGrid(Transform.LocalPosition);
        Transform.LocalPosition = controller.GridToPoint(pos);
    }

    public override void StartDrag(Vector3 point, Vector3 offset) => dragStartPoint = point;

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        var dir = TilePath.DragDir(point - dragStartPoint, slideDetectLen);
        if (dir == Common.Dir.None) return false;
        controller?.CheckSlide(this, dir);
        // One drag, one attempt, whether the tiles moved or not.
        return true;
    }

    public override void EndDrag() { }
}
