using Platform;

namespace Morvane;

/// <summary>
/// Zizo asleep in the tree over the sleeping nut bomb. Each shake of the phone rustles the foliage; enough of them
/// and Zizo drops to the ground. The win shows him awake down there.
/// </summary>
public class LevelID192Controller : Component
{
    public LevelID192Zizo? zizo;
    public GyroController? gyro;
    public List<LevelID192Leaves> leaves = new();
    public LevelID192NutBomb? nutBomb;
    public SceneObject? zizoWakeup;
    public float lastSoundTime = float.NegativeInfinity;
    public int shakeCount;
    public int TargetShakeCount;

    protected override void Start()
    {
        leaves.Clear();
        leaves.AddRange(GetComponentsInChildren<LevelID192Leaves>(true));
    }

    protected override void Update()
    {
        if (zizo == null || zizo.IsFallen || gyro == null) return;
        var level = GameController.Instance?.level;
        if (level == null || level.disableInput || level.IsFinished) return;
        if (!gyro.UpdateShakeCount(false)) return;
        foreach (var l in leaves) l?.Shake(0.1f);
        if (Time.TimeSinceStart - lastSoundTime >= 0.2f)
        {
            level.PlaySEInList("Shake");
            lastSoundTime = Time.TimeSinceStart;
        }
        shakeCount++;
        if (shakeCount >= TargetShakeCount) zizo.StartFall();
    }

    /// <summary>Zizo awake on the ground: the level is won, once.</summary>
    public void Complete()
    {
        var level = GameController.Instance?.level;
        if (level == null || !SharedEnding.Claim(level)) return;
        zizo?.SceneObject.SetActive(false);
        zizoWakeup?.SetActive(true);
        level.Complete();
    }
}
