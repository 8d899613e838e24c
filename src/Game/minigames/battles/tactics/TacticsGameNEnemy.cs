using Platform;

namespace Morvane;

/// <summary>An enemy of the tactics board with a row of hit-point displays; a lost point's display shows
/// <see cref="NoHpIcon"/>.</summary>
public class TacticsGameNEnemy : TacticsGameNObject
{
    public CharacterBase? chara;
    public List<SpriteRenderer> HPIcons = new();
    public Sprite? NoHpIcon;

    public TacticsGameNEnemy()
    {
        type = Type.Enemy;
        interaction = Interaction.None;
    }

    /// <summary>True when the hit leaves it at no hit points.</summary>
    public bool Damage(int n)
    {
        hp -= n;
        UpdateHPGauge();
        return hp <= 0;
    }

    public void SetHp(int n)
    {
        hp = n;
        UpdateHPGauge();
    }

    /// <summary>Displays below <see cref="TacticsGameNObject.hp"/> are left as they are.</summary>
    public void UpdateHPGauge()
    {
        for (int i = Math.Max(0, hp); i < HPIcons.Count; i++)
            if (HPIcons[i] != null) HPIcons[i].Sprite = NoHpIcon;
    }

    public override void Dead()
    {
        IsDead = true;
        chara?.anim?.PlayAnimSimple("Dead");
        chara?.dead?.Dead(1f, 0f, false);
        foreach (var icon in HPIcons)
            if (icon != null) icon.SceneObject.SetActive(false);
    }
}
