using Platform;

namespace Morvane;

/// <summary>Level 6's referee: lost once Zizo has fallen out of the scene, won once every enemy has while he
/// still stands. While Zizo is falling nothing is decided.</summary>
public class LevelID6Controller : Component
{
    public List<LevelID6FallingUnit> enemies = new();
    public LevelID6FallingUnit? zizo;

    public bool IsFinished { get; private set; }

    protected override void Update()
    {
        if (IsFinished) return;
        var level = GameController.Instance?.level;
        if (zizo != null && zizo.IsDead)
        {
            IsFinished = true;
            level?.FailAndReloadLevel();
            return;
        }
        if (zizo != null && zizo.IsFalling) return;
        foreach (var e in enemies)
            if (e != null && !e.IsDead) return;
        IsFinished = true;
        level?.Complete();
    }
}
