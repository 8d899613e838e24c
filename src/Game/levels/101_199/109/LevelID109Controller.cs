using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 109's rope and ending: shaking the phone works the rope loose stage by stage (<see cref="targetShakeCount"/>
/// shakes a stage, none counted while a stage changes) until it hangs free and swings with the tilt; once the enemy is
/// dead the level is won.
/// </summary>
public class LevelID109Controller : Component
{
    public GyroController? gyro;
    public List<SceneObject> ropes = new();
    public int targetShakeCount = 6;
    public int currentIndex;
    public int shakeCount;
    public LevelID109Zizo? zizo;
    public bool isEnemyDead;
    public bool isFinished;

    private bool isChanging;

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        for (int i = 0; i < ropes.Count; i++) ropes[i]?.SetActive(i == 0);
    }

    protected override void Update()
    {
        var level = CurrentLevel;
        if (level == null || level.disableInput || isFinished) return;
        if (isEnemyDead)
        {
            isFinished = true;
            level.Complete();
            return;
        }
        if (isChanging || currentIndex >= ropes.Count - 1 || gyro == null) return;
        if (!gyro.UpdateShakeCount(false)) return;
        shakeCount++;
        if (shakeCount >= targetShakeCount) NextRope();
    }

    public void NextRope()
    {
        if (isChanging || currentIndex >= ropes.Count - 1) return;
        isChanging = true;
        StartSequence(CoNextRope());
    }

    public IEnumerator CoNextRope()
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        level?.PlaySound("Solved");
        var current = ropes[currentIndex];
        var next = ropes[currentIndex + 1];
        next?.SetActive(true);
        if (currentIndex < ropes.Count - 2)
        {
            current?.GetComponent<NoiseDead>()?.Dead(1f, 0f, true);
            next?.GetComponent<NoiseDead>()?.Appear(1f, 0f);
        }
        else current?.SetActive(false);
        currentIndex++;
        yield return new WaitForSeconds(1f);
        // The last sample before the change is stale by now: start the reversal test afresh.
        gyro?.UpdateShakeCount(true);
        shakeCount = 0;
        isChanging = false;
        level?.SetInputState(true);
    }

    public void SetEnemyDead()
    {
        zizo?.zizo?.PlayAnimSimple("Win");
        zizo?.zizo?.HideSweat();
        GameController.Instance?.PlayCompleteSound();
        GameController.Instance?.DelayedAction(() => isEnemyDead = true, 1f);
    }
}
