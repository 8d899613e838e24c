using System.Globalization;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>A character of the bridge party: dragged from the torch's bank onto a bridge place of that side; let go
/// elsewhere it goes back to its bank with "Reset". Its label shows how long it takes to cross.</summary>
public class CrossingBridgeUnit : DragAndDropUnit
{
    public CrossingBridgePuzzle? puzzle;
    public int Time;
    public Text? textTime;
    public bool IsStartSide = true;
    public int positionId = -1;
    public SceneObject? balloon;
    public CharacterBase? chara;
    public Vector3 myStartPos;
    public Vector3 myGoalPos;
    public BoxCollider2D? detectRect;

    public void InitGame(CrossingBridgePuzzle owner)
    {
        puzzle = owner;
        myStartPos = Transform.LocalPosition;
        if (textTime != null) textTime.Value = Time.ToString(CultureInfo.InvariantCulture);
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        puzzle?.OnStartUnitDrag(this);
        GameController.Instance?.SortSprites(SceneObject, 50);
    }

    public override void EndDrag()
    {
        IsDragging = false;
        if (puzzle != null && puzzle.OnEndUnitDrag(this)) return;
        GameController.Instance?.SortSprites(SceneObject, 0);
        Transform.LocalPosition = IsStartSide ? myStartPos : myGoalPos;
        level?.PlaySound("Reset");
    }

    public void Failed()
    {
        balloon?.SetActive(false);
        chara?.PlayAnimSimple("Dead");
        chara?.dead?.Dead(1f, 0f, false);
    }
}
