using Platform;

namespace Morvane;

/// <summary>
/// A 2D rain over the view: streaks fall from a band above the screen through the particle system on the same
/// object. <see cref="intensity"/> is how hard it rains, 0 for none and 1 for the scene's usual downpour (higher is
/// heavier still); the drops already falling finish their fall when it drops.
/// </summary>
public class Rain2D : Component
{
    /// <summary>Drops started a second at intensity 1.</summary>
    public float dropsPerSecond = 90f;

    private float intensity = 1f;

    /// <summary>What keeps the rain off (an umbrella, a roof): while shown, a drop that reaches one ends there.</summary>
    public readonly List<Renderer> shelters = new();

    private ParticleSystem? drops;

    public float Intensity
    {
        get => intensity;
        set
        {
            intensity = Math.Max(0f, value);
            Apply();
        }
    }

    protected override void Awake()
    {
        drops = GetComponent<ParticleSystem>();
        if (drops != null) drops.Stops = Sheltered;
        Apply();
    }

    private bool Sheltered(Vector3 p)
    {
        foreach (var s in shelters)
        {
            if (s == null || s.IsDestroyed || !s.SceneObject.ActiveInHierarchy) continue;
            var b = s.Bounds;
            if (p.X >= b.Min.X && p.X <= b.Max.X && p.Y >= b.Min.Y && p.Y <= b.Max.Y) return true;
        }
        return false;
    }

    private void Apply()
    {
        if (drops != null) drops.EmissionRate = dropsPerSecond * intensity;
    }
}
