/*
 * Keeps a party member's standing or lying state in step with his pose and touch box. Start saves
 * the collider's box, Down swaps in the one from colForDown, and WakeUp, reached from StartDrag,
 * puts the saved one back. Vadar and Zizo override parts of this.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A party member of the fight with Lugran. Knocked down he lies still; a touch wakes him.</summary>
public class LevelID338Unit : DragAndDropOrderUnit
{
    public LevelID338Controller? controller;
    public CharacterBase? chara;
    public BoxCollider2D? colForDown;
    public Vector2 defaultColOffset, defaultColSize;
    public AdjustColliderSize? adjustColliderSize;

    public bool IsDown { get; set; }

    protected override void Start()
    {
        base.Start();
        if (col != null)
        {
            defaultColOffset = col.Offset;
            defaultColSize = col.Size;
        }
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        if (!IsDown)
        {
            base.StartDrag(point, offset);
            return;
        }
        // A touch on a member lying down only wakes him; the finger moves nothing.
        WakeUp();
        level?.CancelDrag(this);
    }

    public override void EndDrag() => base.EndDrag();

    public virtual void InitGame(LevelID338Controller controller) => this.controller = controller;

    public virtual void WakeUp()
    {
        level?.PlaySEInList("WakeUp");
        BackToDefaultPosition();
        chara?.anim?.PlayDefault();
        adjustColliderSize?.ResetDefaultSize(defaultColOffset, defaultColSize);
        chara?.ShowSweat(1f);
        IsDown = false;
    }

    public virtual void Down() => StartSequence(CoDown());

    /// <summary>
    /// IsInactive is held for the half second of the fall, while IsDown turns true one frame in. It
    /// ends false, so even Vadar, whose WakeUp makes him inactive, is left active on the ground
    /// until he is woken.
    /// </summary>
    private IEnumerator CoDown()
    {
        IsInactive = true;
        yield return null;
        chara?.PlayAnimSimple("Down");
        IsDown = true;
        if (colForDown != null) adjustColliderSize?.ResetDefaultSize(colForDown.Offset, colForDown.Size);
        yield return new WaitForSeconds(0.5f);
        IsInactive = false;
    }

    public virtual void SetInactive() => IsInactive = true;
}
