/*
 * Keeps a fighter's hit points between 0 and HpMax and redraws the icons after each change. It
 * never ends the battle itself: the controller reads Hp after the blows and calls Dead.
 */
using Platform;

namespace Morvane;

/// <summary>The hero or the enemy of the pyramid battle: hit points shown as a row of icons.</summary>
public class PyramidCommandBattleUnit : Component
{
    public CharacterBase? chara;
    public List<SceneObject?> hpIcons = new();
    public SceneObject? gauge;
    public SceneObject? effectRecover;
    public SceneObject? effectGuard;
    public int HpMax { get; set; }
    public int Hp { get; set; }
    public PyramidCommandBattleController? controller;

    public void InitGame(PyramidCommandBattleController owner)
    {
        controller = owner;
        // The icons set the maximum: a row of three means three hit points, and a null entry still
        // counts.
        HpMax = Hp = hpIcons.Count;
        UpdateGauge();
    }

    public void UpdateGauge()
    {
        // With Hp 2 and three icons, indices 0 and 1 show and 2 is hidden.
        for (int i = 0; i < hpIcons.Count; i++) hpIcons[i]?.SetActive(i < Hp);
    }

    public void Damage(int val)
    {
        chara?.PlayAnimEndToDefault("Damage");
        // Stops at zero, so a blow of 3 against 2 points leaves 0.
        Hp = Math.Max(Hp - val, 0);
        UpdateGauge();
    }

    public void Guard()
    {
        chara?.PlayAnimSimple("Guard");
        if (effectGuard != null) GameController.Instance?.ShowParticle(effectGuard);
    }

    public void Recover(int val)
    {
        chara?.PlayAnimSimple("Recover");
        Hp = Math.Min(Hp + val, HpMax);
        UpdateGauge();
        if (effectRecover != null) GameController.Instance?.ShowParticle(effectRecover);
    }

    public void Dead()
    {
        chara?.PlayAnimSimple("Dead");
        chara?.dead?.Dead(1f, 0f, false);
        gauge?.SetActive(false);
    }
}
