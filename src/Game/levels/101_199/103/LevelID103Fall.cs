using Platform;

namespace Morvane;

/// <summary>One waterfall of level 103: it runs dry over <see cref="TimeToStop"/> seconds while a finger is near it
/// and fills again at the same rate when the finger leaves.</summary>
public class LevelID103Fall : Component
{
    public SceneObject? splashTop;
    public SceneObject? splashBottom;
    public Transform? mask;
    public bool IsActive { get; private set; } = true;
    public bool IsStopping { get; private set; }
    public float TimeToStop = 1f;
    public float t = 1f;

    public float TValue => t;

    public void SetState(bool isActive) => IsActive = isActive;

    protected override void Update()
    {
        float step = TimeToStop > 0f ? Time.DeltaTime / TimeToStop : 1f;
        t += IsActive ? step : -step;
        splashTop?.SetActive(t > 0f);
        splashBottom?.SetActive(t >= 1f);
        IsStopping = t <= 0f;
        t = Math.Clamp(t, 0f, 1f);
        if (mask != null) mask.LocalScale = new Vector3(1f, t, 1f);
    }
}
