using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// A passenger of the river crossing: dragged onto the raft it boards (when the load allows), dragged off onto its
/// own bank it steps ashore. Its bank changes only by riding the raft.
/// </summary>
public class RCPUnit : DragAndDropUnit
{
    public RCPController? controller;
    public int Weight = 1;
    public bool IsOtherSide { get; set; }
    public bool IsPlayer;
    public SceneObject? sweat;
    public SceneObject? weightView;
    public Text? weightText;
    public SpriteOrderByYPosition? orderByYPosition;
    public CharacterBase? chara;
    public bool CanControl = true;

    protected override void Awake()
    {
        base.Awake();
        orderByYPosition = GetComponent<SpriteOrderByYPosition>();
    }

    public virtual void InitGame(RCPController controller)
    {
        this.controller = controller;
        orderByYPosition?.UpdateOrder();
        if (weightText != null) weightText.Value = Weight.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (weightView != null) weightView.SetActive(controller.IsAlwaysShowWeight);
    }

    private bool AlwaysShowWeight => controller != null && controller.IsAlwaysShowWeight;

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        defaultPos = Transform.LocalPosition;
        base.StartDrag(point, offset);
        if (!AlwaysShowWeight) weightView?.SetActive(true);
        GameController.Instance?.SortSprites(SceneObject, 1000);
    }

    public override void EndDrag()
    {
        IsDragging = false;
        SetSpriteSortOrder();
        if (!AlwaysShowWeight) weightView?.SetActive(false);
        var c = controller;
        var raft = c?.raft;
        if (c == null || raft == null)
        {
            BackToDefaultPosition();
            return;
        }
        var p = Transform.Position;
        var bank = IsOtherSide ? c.area2Col : c.area1Col;
        bool inBank = bank != null && RubbingMask.Contains2D(bank.Bounds, p);
        if (IsOtherSide != raft.IsOtherSide)
        {
            if (!inBank) BackToDefaultPosition();
            return;
        }
        bool onRaft = raft.col != null && RubbingMask.Contains2D(raft.col.Bounds, p);
        if (raft.IsUnit(this))
        {
            if (inBank && !onRaft) raft.RemoveUnit(this);
            else if (!onRaft) BackToDefaultPosition();
            return;
        }
        if (onRaft)
        {
            if (!raft.PutUnit(this)) BackToDefaultPosition();
        }
        else if (!inBank) BackToDefaultPosition();
    }

    public void Lose() => sweat?.SetActive(true);

    public void Attack()
    {
        var anim = chara?.anim ?? GetComponent<SimpleAnimationController>();
        anim?.PlayAnim("Attack", null, false);
    }

    public void SetSpriteSortOrder() => orderByYPosition?.UpdateOrder();
}
