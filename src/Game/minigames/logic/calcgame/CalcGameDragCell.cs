using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A number tile of the calculation board: dragged onto a free answer slot it settles there, elsewhere it
/// goes back to where the drag began.</summary>
public class CalcGameDragCell : DragAndDropOrderUnit
{
    public int num;
    public CalcGameController? controller;
    public CalcGameAnswerCell? answerCell { get; set; }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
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
