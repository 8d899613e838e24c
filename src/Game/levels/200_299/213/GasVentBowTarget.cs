using Platform;

namespace Morvane;

/// <summary>A squashed gas vent in level 213: the shell that touches it opens it once, and its gas kills the flymen
/// inside its cloud at that moment (not those that fly in later).</summary>
public class GasVentBowTarget : Component
{
    public ParticleSystem? gas;
    public bool IsActive { get; private set; }
    public SceneObject? outlet;
    public SceneObject? outletSquashed;
    public BoxCollider2D? col;
    public BoxCollider2D? hitRect;

    public void SetActive(LevelID213ShellArrow arrow)
    {
        if (IsActive) return;
        IsActive = true;
        gas?.SceneObject.SetActive(true);
        outlet?.SetActive(true);
        outletSquashed?.SetActive(false);
        GameController.Instance?.level?.PlaySEInList("Spray");
        if (hitRect == null) return;
        foreach (var e in arrow.enemies)
            if (e != null && !e.IsDead && e.col != null && e.col.Bounds.Intersects(hitRect.Bounds)) e.Dead();
    }
}
