namespace Morvane;

/// <summary>Zave's fireball in the hollow: it only burns the ant lion while the ant lion is open to fire, and flies
/// through it at any other time.</summary>
public class LevelID176Fireball : Fireball
{
    public override bool CheckHit()
    {
        var p = Transform.Position;
        foreach (var t in targets)
        {
            if (t is not LevelID176AntLion a || a.col == null || !a.IsFireballTarget) continue;
            if (!a.col.Bounds.Contains(p)) continue;
            a.Hit(this);
            return true;
        }
        return false;
    }
}
