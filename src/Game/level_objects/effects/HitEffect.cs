using Platform;

namespace Morvane;

/// <summary>A one-shot effect sprite (a spark, an exclamation mark): shown at a point with a sorting order,
/// then dissolved by its own <see cref="NoiseDead"/> and deactivated or destroyed.</summary>
public class HitEffect : Component
{
    public NoiseDead? dead;
    public SpriteRenderer? sr;

    /// <summary>Destroy the effect at the end of its dissolve instead of deactivating it.</summary>
    public bool IsDestroy;

    /// <summary>Shows the effect at <paramref name="pos"/> with sorting order <paramref name="order"/>; after
    /// <paramref name="delay"/> seconds it dissolves over <paramref name="time"/>. Shown again (itself, not a
    /// copy) it stays invisible through the delay: its materials keep the opacity its last dissolve left.</summary>
    public void Show(Vector3 pos, float time, float delay, int order)
    {
        SceneObject.SetActive(true);
        if (sr != null) sr.SortingOrder = order;
        Transform.Position = pos;
        if (dead == null) return;
        dead.IsDestroy = IsDestroy;
        dead.Dead(time, delay, true);
    }
}
