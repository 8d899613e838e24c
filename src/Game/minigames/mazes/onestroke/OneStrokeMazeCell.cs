/*
 * Holds the state of one floor cell and shows or hides its objects to match. Init sets the cell up
 * from its floor type, Dead drops it, Show brings it back, and FromHistory picks between those two
 * from a saved node.
 */
using Morvane;
using Platform;

namespace Quillmarsh;

/// <summary>One floor cell of the one-stroke maze: entered once, it falls away when the hero leaves, unless fixed.</summary>
public class OneStrokeMazeCell : Component
{
    public Vector2Int Pos;
    public SceneObject? selector;
    public SceneObject? floor;
    public SceneObject? fixedFloor;
    public OneStrokeMazeCommon.FloorType fType;
    public NoiseDead? dead;

    public bool IsDead { get; protected set; }
    public bool IsFixed { get; protected set; }

    public void Init(Vector2Int pos, OneStrokeMazeCommon.FloorType fType)
    {
        Pos = pos;
        Select(false);
        this.fType = fType;
        if (fType == OneStrokeMazeCommon.FloorType.Fixed) Fixed(true);
        else if (fType == OneStrokeMazeCommon.FloorType.Blank) Dead(false);
    }

    public void Select(bool on) => selector?.SetActive(on);

    public void Fixed(bool on)
    {
        // The two floor objects are switched as opposites, so one look shows at a time; IsFixed is
        // what makes Dead refuse.
        fType = OneStrokeMazeCommon.FloorType.Fixed;
        IsFixed = on;
        floor?.SetActive(!on);
        fixedFloor?.SetActive(on);
    }

    public virtual void Dead(bool isEffect)
    {
        // A fixed cell ignores the call, so callers may drop whatever cell they hold.
        if (IsFixed) return;
        IsDead = true;
        if (isEffect && dead != null) dead.Dead(0.5f, 0f, false);
        else SceneObject.SetActive(false);
    }

    public void Show()
    {
        IsDead = false;
        // Clears what an earlier fade left on the cell before it is shown again.
        dead?.ResetAll();
        SceneObject.SetActive(true);
    }

    public void FromHistory(OneStrokeMazeHistoryNode node)
    {
        if (node.IsDead) Dead(false);
        else Show();
    }
}
