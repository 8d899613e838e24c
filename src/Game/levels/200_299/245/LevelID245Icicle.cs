using System.Collections;
using Platform;

namespace Morvane;

/// <summary>The icicle over level 245's ice snake: it hangs still until the frog strikes it, then falls; once it
/// has fallen to <see cref="detectY"/> the snake is struck down.</summary>
public class LevelID245Icicle : Component
{
    public Rigidbody2D? rb;
    public LevelID245FrogBowFrog? frog;
    public float detectY;

    public bool IsFalling { get; private set; }

    public void StartFall()
    {
        if (IsFalling) return;
        IsFalling = true;
        GameController.Instance?.level?.PlaySEInList("Icicle");
        if (rb != null) rb.BodyType = RigidbodyType2D.Dynamic;
        StartSequence(CoFall());
    }

    public IEnumerator CoFall()
    {
        while (Transform.LocalPosition.Y > detectY) yield return null;
        frog?.Complete();
        SceneObject.SetActive(false);
    }
}
