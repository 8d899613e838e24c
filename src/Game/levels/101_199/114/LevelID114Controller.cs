using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Level 114's sky: with every cloud rubbed at least 80 % away the sun comes out and the bone crows cast
/// shadows and can be shot; with every listed enemy down the level is won.</summary>
public class LevelID114Controller : Component
{
    public List<LevelID114Cloud> clouds = new();
    public List<LevelID114BoneCrow> crows = new();
    public List<ArrowTarget> enemies = new();
    public bool isSunShown;
    public bool isFinished;

    public void CheckCloudRemove()
    {
        if (isSunShown || clouds.Count == 0) return;
        if (clouds.Any(c => c == null || c.CurrentT < 0.8f)) return;
        foreach (var c in crows) c?.ShowShadow();
        foreach (var c in crows) c?.EnableShoot();
        GameController.Instance?.level?.PlaySound("Solved");
        isSunShown = true;
    }

    protected override void Update()
    {
        if (isFinished || enemies.Count == 0) return;
        if (enemies.Any(e => e == null || !e.IsDead)) return;
        isFinished = true;
        StartSequence(CoComplete());
    }

    public IEnumerator CoComplete()
    {
        var level = GameController.Instance?.level;
        level?.SetInputState(false);
        GameController.Instance?.PlayCompleteSound();
        yield return new WaitForSeconds(1f);
        level?.Complete();
    }
}
