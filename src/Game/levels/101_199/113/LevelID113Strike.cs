using Platform;

namespace Morvane;

/// <summary>Level 113's blow: the awake nut bomb on the ground, tapped, is struck by Zizo's sword and bursts; its spark
/// is what lights the bonfire.</summary>
public class LevelID113Strike : UnitAction
{
    public Zizo? zizo;

    public override void Execute(Unit unit, Unit? invoker)
    {
        if (unit is not Character c || c.IsDead) return;
        c.IsDead = true;
        c.IsInactive = true;
        zizo?.PlayAnimEndToDefault("Attack");
        unit.level?.PlaySound("SmallBomb");
        c.dead?.Dead(0.5f, 0.1f, true);
    }
}
