namespace Morvane;

/// <summary>Zizo in the switching battle: his sword cannot reach a flying enemy, which dodges while he sweats.</summary>
public class SwitchingBattleUnitZizo : SwitchingBattleUnit
{
    public SwitchingBattleUnitZizo() => attackTime = 0.2f;

    public override void ExecAttack(SwitchingBattleUnit op)
    {
        if (op.IsFlying)
        {
            op.Dodge();
            chara?.ShowSweat(1f);
            return;
        }
        base.ExecAttack(op);
    }
}
