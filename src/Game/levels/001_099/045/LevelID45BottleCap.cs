using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The pot's lid: one class for the lid lying on the table (tapped: it is picked up, and the loose lid comes under
/// the finger) and the loose lid (dragged: dropped on the pot's mouth it closes the pot, anywhere else it goes back
/// on the table).
/// </summary>
public class LevelID45BottleCap : DragAndDropOrderUnit
{
    public LevelID45Controller? controller;

    /// <summary>Where the lid sits on the pot.</summary>
    public Transform? snapPos;
    public bool IsOnTable;
    public LevelID45BottleCap? other;
    public SceneObject? shadow;

    public override bool Detect()
    {
        if (IsOnTable && other != null)
        {
            shadow?.SetActive(false);
            SceneObject.SetActive(false);
            other.SceneObject.SetActive(true);
            level?.ForceStartDrag(other, true);
        }
        return base.Detect();
    }

    public override void EndDrag()
    {
        base.EndDrag();
        if (IsOnTable) return;
        var pot = controller?.magicPot;
        if (pot?.topCol != null && IsIntersects(pot.topCol))
        {
            if (snapPos != null) Transform.Position = snapPos.Position;
            level?.PlaySEInList("Cap", Vibration.Mode.Nope);
            pot.IsCapped = true;
            return;
        }
        other?.SceneObject.SetActive(true);
        other?.shadow?.SetActive(true);
        SceneObject.SetActive(false);
        if (pot != null) pot.IsCapped = false;
    }
}
