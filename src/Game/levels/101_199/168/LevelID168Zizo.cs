/*
 * A draggable unit with two looks, where a one-way switch from the plain figure to the robed one
 * is what allows a winning drop. OnClothDropped makes the switch, EndDrag tests the drop against
 * the nearest mage in the controller's list, and a good drop stores that mage in targetMage. From
 * then on Update copies the mage's position on each call, and hides this object once the pair
 * nears the mage's moveTarget.
 */
using Platform;

namespace Morvane;

/// <summary>
/// Zizo in level 168: dragged about; wearing a devil mage's robe he can be dropped into the gap a robeless mage
/// leaves in the procession, and marches off with it.
/// </summary>
public class LevelID168Zizo : DragAndDropUnit
{
    public Zizo? zizo;
    public SceneObject? mageZizo;
    public SimpleAnimationController? mageZizoAnim;
    public LevelID168Controller? controller;
    public Transform? detectPos;
    public bool IsMage { get; private set; }
    public LevelID168DevilMage? targetMage;
    public bool isFinished;

    private Level? Lv => level ?? GameController.Instance?.level;

    public void OnClothDropped(LevelID168DevilMage devilMage)
    {
        if (IsMage) return;
        IsMage = true;
        zizo?.SceneObject.SetActive(false);
        mageZizo?.SetActive(true);
        Lv?.PlaySound("Solved");
        mageZizoAnim?.PlayAnimSimple("Default");
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        if (IsMage) mageZizoAnim?.PlayAnimSimple("Walk");
    }

    public override void EndDrag()
    {
        // Nearest picks by distance alone, so a closer mage with IsRemoveCloth false makes the
        // drop an ordinary one. A null detectPos, controller or mage collider does the same.
        if (IsMage && detectPos != null && Transform.Position.X >= detectPos.Position.X && Nearest() is { } mage
            && mage.col != null && IsIntersects(mage.col) && mage.IsRemoveCloth)
        {
            targetMage = mage;
            Transform.Position = mage.Transform.Position;
            isFinished = true;
            IsInactive = true;
            IsDragging = false;
            var lv = Lv;
            bool ends = SharedEnding.Claim(lv);
            lv?.SetInputState(false);
            GameController.Instance?.PlayCompleteSound();
            // Complete is queued with a delay of 1, and only when the claim on the level's ending
            // succeeded.
            if (ends) GameController.Instance?.DelayedAction(() => lv?.Complete(), 1f);
            return;
        }
        if (IsMage) mageZizoAnim?.PlayAnimSimple("Default");
        base.EndDrag();
    }

    /// <summary>The mage of the procession nearest to Zizo; the earlier in the list on a tie.</summary>
    private LevelID168DevilMage? Nearest()
    {
        LevelID168DevilMage? best = null;
        float bestD = float.MaxValue;
        if (controller == null) return null;
        foreach (var m in controller.mages)
        {
            if (m == null) continue;
            float d = Vector3.Distance(m.Transform.Position, Transform.Position);
            if (d < bestD) { bestD = d; best = m; }
        }
        return best;
    }

    protected override void Update()
    {
        base.Update();
        if (targetMage == null) return;
        Transform.Position = targetMage.Transform.Position;
        // Hiding happens 3 units short of the goal: with moveTarget at X = 10, the object goes
        // once X reaches 7.
        if (targetMage.moveTarget != null && Transform.Position.X >= targetMage.moveTarget.Position.X - 3f) SceneObject.SetActive(false);
    }
}
