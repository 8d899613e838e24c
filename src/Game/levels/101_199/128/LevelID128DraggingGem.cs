using Platform;

namespace Morvane;

/// <summary>The gem icon of level 128's header, dragged out of it.</summary>
public class LevelID128DraggingGem : DragAndDropItem
{
    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        GameController.Instance?.level?.PlaySEInList("StartDrag", Kestrune.Engine.Vibration.Mode.Nope);
    }
}
