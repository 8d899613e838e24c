/*
 * Ties dragging to the board: the drag callbacks run the inherited handling or their own and
 * report to the board, whose DropUnit decides on release whether the unit stays. A refused unit
 * goes back to its default position and order. Attack only plays the animation and tidies up
 * afterwards through OnPlayAnim; no damage is dealt here.
 */
using Platform;

namespace Morvane;

/// <summary>A hero of the older tactics board: dragged once onto a free floor, it strikes every enemy its pattern
/// reaches from there and stays.</summary>
public class TacticsUnit : DragAndDropUnit
{
    public int id;
    public Vector2Int pos { get; set; } = new(-1, -1);
    public List<Vector2Int> attackRange = new();
    public int attackPower;
    public bool isLineAttack;
    public float timeToAttack = 0.5f;
    public float timeToAttackSound = 0.2f;
    public SceneObject? attackEffect;
    public AudioClip? attackSound;
    public SceneObject? attackPwIcon;
    public SimpleAnimationController? anim;
    public TacticsBoard? board;

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        board?.StartDragUnit(this);
        level?.SortSprites(SceneObject, 100);
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        bool result = base.UpdateDrag(point, offset);
        board?.DragUnit(this);
        return result;
    }

    public override void EndDrag()
    {
        // The base method is not called here, so the drag flag has to be cleared by hand before
        // either outcome.
        IsDragging = false;
        if (board == null || !board.DropUnit(this))
        {
            BackToDefaultPosition(true);
            SetDefaultOrder();
            return;
        }
        // Reached only when the board accepts the drop; a refused unit stays active and can be
        // dragged again.
        IsInactive = true;
    }

    public virtual void InitUnit(TacticsBoard owner)
    {
        board = owner;
        anim = GetComponentInChildren<SimpleAnimationController>(true);
    }

    public bool IsInGrid() => board != null && board.IsInGrid(pos);

    public virtual void Attack()
    {
        // Without an animation the callback is run directly, so the power icon is hidden either
        // way.
        if (anim == null)
        {
            OnPlayAnim();
            return;
        }
        anim.PlayAnim("Attack", OnPlayAnim, true);
    }

    private void OnPlayAnim()
    {
        anim?.PlayAnimSimple("Default");
        attackPwIcon?.SetActive(false);
    }

    public virtual void OnAttackEnd() { }

    public virtual void SetDefaultOrder() => level?.SortSprites(SceneObject, 0);
}
