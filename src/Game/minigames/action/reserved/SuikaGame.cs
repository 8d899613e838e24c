using Platform;

namespace Morvane;

/// <summary>A drop-and-merge box that scenes can carry; for now it only drags as any drag unit does.</summary>
public class SuikaGame : DragAndDropUnit
{
    public SuikaGamePiece? piecePrefab;
    public BoxCollider2D? launchArea;
    public Vector3 lastTouchPoint;

    public override void StartDrag(Vector3 point, Vector3 offset) => base.StartDrag(point, offset);

    public override bool UpdateDrag(Vector3 point, Vector3 offset) => base.UpdateDrag(point, offset);
}
