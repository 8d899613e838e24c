using Platform;

namespace Morvane;

/// <summary>Level 33's enemy: its life gauge, its body's box (where Zizo must be dropped to fight), its character and
/// the damage of one of its blows.</summary>
public class LevelID33Character : Component
{
    public LevelID33HpGauge? hpGauge;
    public BoxCollider2D? col;
    public CharacterBase? chara;
    public int attack;
}
