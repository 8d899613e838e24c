using Platform;

namespace Morvane;

/// <summary>Zave's fireball, sized by its charge; the seed judges it by <see cref="MyScale"/>.</summary>
public class LevelID183Fireball : Fireball
{
    public Vector2 scaleRange = new(0.5f, 2f);
    public SceneObject? body;

    /// <summary>The charge (0 to 1) it was thrown with.</summary>
    public float MyScale { get; set; }

    public bool IsDead { get; private set; }

    public void Vanish()
    {
        body?.SetActive(false);
        IsDead = true;
    }
}
