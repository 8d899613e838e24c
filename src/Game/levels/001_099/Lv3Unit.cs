namespace Morvane;

/// <summary>A figure's numbers as a scene sets them (hit points, level, attack, defence, experience); nothing reads them.</summary>
public class Lv3Unit : Platform.Component
{
    public int hp;
    public int level;
    public int attack;
    public int defense;
    public int exp;
}
