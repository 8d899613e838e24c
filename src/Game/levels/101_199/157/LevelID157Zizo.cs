using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Zizo in level 157: frozen in the dark until a torch is dropped on him, then walked by the finger; reaching the exit
/// he fades away and the level is won.
/// </summary>
public class LevelID157Zizo : Unit
{
    public Zizo? zizo;
    public bool HasTorch { get; private set; }
    public PhysicalDragUnitSimple? dragUnit;
    public BoxCollider2D? doorCol;
    public SceneObject? fireParticle;

    private bool isLeaving;

    protected override void Start()
    {
        base.Start();
        if (dragUnit == null) return;
        dragUnit.SetKinematic(true);
        dragUnit.IsDisableInput = true;
    }

    public override void OnItemDropped(Unit item)
    {
        if (HasTorch) return;
        level?.PlaySound("Solved", Vibration.Mode.Pop);
        HasTorch = true;
        // The torch stays with Zizo: its lying copy does not come back.
        if (item is DragAndDropItem d)
        {
            d.IsRevive = false;
            if (d.other != null) d.other.IsRevive = false;
        }
        zizo?.PlayAnimSimple("IdleWithTorch");
        zizo?.ShowSweat(false);
        if (dragUnit == null) return;
        dragUnit.SetKinematic(false);
        dragUnit.IsDisableInput = false;
    }

    protected override void Update()
    {
        base.Update();
        var lv = GameController.Instance?.level;
        if (isLeaving || (lv != null && lv.disableInput) || doorCol == null || !doorCol.SceneObject.ActiveSelf) return;
        if (!IsIntersects(doorCol)) return;
        isLeaving = true;
        lv?.SetInputState(false);
        GameController.Instance?.PlayCompleteSound();
        if (dragUnit != null)
        {
            dragUnit.IsDisableInput = true;
            dragUnit.SetKinematic(true);
        }
        Transform.Position = doorCol.Transform.Position;
        zizo?.dead?.Dead(1f, 0f, false);
        fireParticle?.SetActive(false);
        GameController.Instance?.DelayedAction(() => lv?.Complete(), 1f);
    }
}
