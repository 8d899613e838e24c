using Platform;

namespace Morvane;

/// <summary>
/// Pulses on the map where the lost memory is to be used: only while level 334 or 339 is current, the lost
/// memory is available and the tablet memory is not yet recovered; otherwise it switches itself off.
/// </summary>
public sealed class StageChip334Effect : Component
{
    public const int ITEM_LOST_MEMORY = 17;
    private float startTime;

    protected override void Start()
    {
        if (!IsActive())
        {
            SceneObject.SetActive(false);
            return;
        }
        startTime = Time.UnscaledTime;
    }

    public static bool IsActive()
    {
        var user = User.Instance;
        if (user == null || user.currentLevel is not (334 or 339)) return false;
        int unlock = EngineObject.FindFirst<IStoryItemUnlockLevels>(includeInactive: true)?.UnlockLevelIdOf(ITEM_LOST_MEMORY) ?? 0;
        return unlock > 0 && user.IsLevelClearedByLevelId(unlock) && !user.IsTabletMemoryAquired;
    }

    // Up over 1 s and down over 1 s, on real time.
    protected override void Update()
    {
        float t = Time.UnscaledTime - startTime;
        float p = Maths.PingPong(t / 1f, 1f);
        float s = 1f + 0.25f * p;
        Transform.LocalScale = new Vector3(s, s, s);
    }
}
