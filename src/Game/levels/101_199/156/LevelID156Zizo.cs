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
        if (col == null || !Touching(col.Bounds, doorCol.Bounds)) return;
        level?.SetInputState(false);
        GameController.Instance?.PlayCompleteSound();
        IsDisableInput = true;
        SetKinematic(true);
        Transform.Position = doorCol.Transform.Position;
        zizo?.PlayAnimSimple("Win");
        zizo?.dead?.Dead(1f, 0f, false);
        GameController.Instance?.DelayedAction(() => level?.Complete(), 1f);
    }

    /// <summary>Boxes overlap on every axis, touching edges counting.</summary>
    public static bool Touching(Bounds a, Bounds b) =>
        a.Min.X <= b.Max.X && b.Min.X <= a.Max.X && a.Min.Y <= b.Max.Y && b.Min.Y <= a.Max.Y && a.Min.Z <= b.Max.Z && b.Min.Z <= a.Max.Z;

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
