using Platform;

namespace Morvane;

/// <summary>
/// Zizo in level 156, walked by the finger: reaching the door he leaves and the level is won; touched by the rock he
/// dies and the level reloads. Each happens at most once, and a death after the win is ignored.
/// </summary>
public class LevelID156Zizo : PhysicalDragUnitSimple
{
    public bool IsDead { get; private set; }
    public Zizo? zizo;
    public BoxCollider2D? doorCol;

    protected override void Update()
    {
        base.Update();
        var level = GameController.Instance?.level;
        if (IsDisableInput || (level != null && level.disableInput) || doorCol == null || !doorCol.SceneObject.ActiveSelf) return;
        if (col == null || !col.Bounds.Intersects(doorCol.Bounds)) return;
        level?.SetInputState(false);
        GameController.Instance?.PlayCompleteSound();
        IsDisableInput = true;
        SetKinematic(true);
        Transform.Position = doorCol.Transform.Position;
        zizo?.PlayAnimSimple("Win");
        zizo?.dead?.Dead(1f, 0f, false);
        GameController.Instance?.DelayedAction(() => level?.Complete(), 1f);
    }

    public void Dead()
    {
        // Once he is leaving through the door (or the level has ended), a late touch of the rock changes nothing.
        var level = GameController.Instance?.level;
        if (IsDead || IsDisableInput || (level != null && level.IsFinished)) return;
        IsDead = true;
        IsDisableInput = true;
        SetKinematic(true);
        if (col != null) col.IsTrigger = true;
        zizo?.PlayAnimSimple("Dead");
        zizo?.dead?.Dead(1f, 0f, false);
        GameController.Instance?.DelayedAction(() => level?.FailAndReloadLevel(), 1f);
    }
}
