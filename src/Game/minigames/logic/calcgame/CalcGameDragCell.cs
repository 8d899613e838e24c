using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A number tile of the calculation board: dragged onto a free answer slot it settles there, elsewhere it
/// goes back to where the drag began, or, lifted out of a slot, to its place on the shelf.</summary>
public class CalcGameDragCell : DragAndDropOrderUnit
{
    public int num;
    public CalcGameController? controller;
    public CalcGameAnswerCell? answerCell { get; set; }

    // Where the tile lay on the shelf when the level began.
    private Vector3 shelf;

    protected override void Start()
    {
        base.Start();
        shelf = Transform.LocalPosition;
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        // Lifted out of a slot, a tile let go away from the slots goes home to the shelf: the slot it left is
        // free, and the slate never shows a number it does not count.
        if (answerCell != null) defaultPos = shelf;
        controller?.StartDrag(this);
    }

    public override void EndDrag()
    {
        // Not the base release: the board alone decides where the tile goes.
        IsDragging = false;
        GameController.Instance?.SortSprites(SceneObject, defaultOrder);
        bool settled = controller != null && controller.EndDrag(this);
        if (settled) GameController.Instance?.SoundAndVibration("Switch3", Vibration.Mode.Pop);
        else BackToDefaultPosition(true);
    }
}
