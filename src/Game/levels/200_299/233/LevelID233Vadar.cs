using Platform;

namespace Morvane;

/// <summary>Level 233's Vadar: held still he takes a breath and breathes fire; breathed right over the brazier, his
/// fire joins the ring (once: a second breath adds none).</summary>
public class LevelID233Vadar : FireVadar
{
    public LevelID233Ring? ring;
    public Collider2D? brazier;

    public override string GetFireIdleAnimKey() => "Breathe";

    public override void ShowFire()
    {
        base.ShowFire();
        if (ring == null || brazier == null || firePos == null) return;
        var p = firePos.Position;
        if (brazier.Bounds.Contains(new Vector3(p.X, p.Y, brazier.Bounds.Center.Z))) ring.AddFire(LevelID233Ring.VadarFire);
    }
}
