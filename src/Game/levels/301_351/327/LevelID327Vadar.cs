using Platform;

namespace Morvane;

/// <summary>Level 327's Vadar: he catches his breath only on his own spot (carried off it, he cannot breathe fire
/// until he is put back and held again), and his breath lights Zave's staff when it reaches it.</summary>
public class LevelID327Vadar : FireVadar
{
    public FireMagicZave? zave;
    /// <summary>How far from his mouth the breath lights the staff.</summary>
    public float reach = 1.6f;

    public override string GetFireIdleAnimKey() => "Breathe";

    public override void ShowFire()
    {
        base.ShowFire();
        var staff = zave?.fireOnStick;
        if (zave == null || staff == null || firePos == null) return;
        var a = firePos.Position;
        var b = staff.Transform.Position;
        if (new Vector2(a.X - b.X, a.Y - b.Y).Magnitude <= reach) zave.OnItemDropped(this);
    }
}
