using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Spawns copies of a shine at random points of a box, at random intervals, while active. The copies are its
/// children and remove themselves (the template carries its own <see cref="AutoDestroy"/>).
/// </summary>
public class ShiningEffect : Component
{
    public BoxCollider2D? targetCol;
    public SceneObject? fxPrefab;
    public float minInterval = 0.2f;
    public float maxInterval = 1f;
    public float nextTime;

    /// <summary>Pauses and resumes spawning; the countdown keeps its value meanwhile.</summary>
    public bool IsActive { get; set; } = true;

    protected override void Start() => nextTime = Util.RandF(minInterval, maxInterval);

    protected override void Update()
    {
        if (!IsActive) return;
        nextTime -= Time.DeltaTime;
        if (nextTime > 0f) return;
        if (fxPrefab != null)
        {
            var fx = Instantiate(fxPrefab, Transform);
            fx.SetActive(true);
            fx.Transform.Position = BoxArea.RandomPoint(targetCol);
        }
        nextTime = Util.RandF(minInterval, maxInterval);
    }
}
