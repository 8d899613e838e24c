namespace Morvane;

/// <summary>A projectile of level 110: a knife, an arrow, or Zizo's sword itself (<see cref="IsSword"/>).</summary>
public class LevelID110Knife : Arrow2
{
    public bool IsSword;
}
