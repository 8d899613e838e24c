using Platform;

namespace Morvane;

/// <summary>A fighter's statistics in a scripted fight, with its gauges.</summary>
public class UnitParam : Component
{
    public bool isPlayer;
    public int hpmax;
    public int hp;
    public int level;
    public int attack;
    public int defense;

    /// <summary>An enemy's award; for the hero, where its experience bar starts in every fight.</summary>
    public int exp;

    /// <summary>Experience needed to leave each level, indexed by level.</summary>
    public List<int> levelUpExp = new();

    public bool IsDead { get; set; }
    public UIUnitParam? uiParam;
    public SceneObject? heartIcon;

    protected override void Start() => uiParam?.SetLevel(level);

    /// <summary>Takes max(0, <paramref name="damage"/>) off the hit points, never below 0; true when none are left.</summary>
    public bool Damage(int damage)
    {
        hp = Math.Max(0, hp - Math.Max(0, damage));
        uiParam?.UpdateGauge(hp, hpmax);
        return hp <= 0;
    }

    public void Levelup()
    {
        hpmax += 2;
        hp = hpmax;
        defense += 1;
        level += 1;
        attack += 2;
        if (uiParam == null) return;
        uiParam.SetLevel(level);
        uiParam.UpdateGauge(hp, hpmax);
        uiParam.UpdateExpGauge(0, NextLevelExp());
        uiParam.ShowLevelupPop();
    }

    /// <summary>The threshold of the current level; past the end of the table the last entry holds, so a hero who
    /// outgrows a short table keeps a threshold instead of reading beyond it (0 with an empty table).</summary>
    public int NextLevelExp()
    {
        if (levelUpExp.Count == 0) return 0;
        return levelUpExp[Math.Clamp(level, 0, levelUpExp.Count - 1)];
    }

    public void HideUI()
    {
        uiParam?.SceneObject.SetActive(false);
        heartIcon?.SetActive(false);
    }
}
