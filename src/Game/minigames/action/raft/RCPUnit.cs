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
        CalcRect();
        GameController.Instance?.SortSprites(SceneObject, 1000);
    }

    /// <summary>The box a drag keeps on screen and clear of the HUD: the touch box, and the weight label over it
    /// while the label shows, so that the number can still be read wherever the passenger is put down.</summary>
    public override void CalcRect()
    {
        base.CalcRect();
        if (weightView is not { ActiveSelf: true } view || view.GetComponent<RectTransform>() is not { } rt) return;
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        var at = Transform.Position;
        var r = rect;
        float x0 = MathF.Min(r.X - r.Width / 2f, MathF.Min(c[0].X, c[2].X) - at.X), x1 = MathF.Max(r.X + r.Width / 2f, MathF.Max(c[0].X, c[2].X) - at.X);
        float y0 = MathF.Min(r.Y - r.Height / 2f, MathF.Min(c[0].Y, c[2].Y) - at.Y), y1 = MathF.Max(r.Y + r.Height / 2f, MathF.Max(c[0].Y, c[2].Y) - at.Y);
        rect = new Rect((x0 + x1) / 2f, (y0 + y1) / 2f, x1 - x0, y1 - y0);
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
