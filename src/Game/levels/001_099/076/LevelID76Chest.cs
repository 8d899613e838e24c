using System.Collections;
using Platform;

namespace Morvane;

/// <summary>Level 76's chest, locked by the books on the shelf behind it: a key's tip only knocks on it and it
/// shakes; the book game dissolves its lock once the books stand in their order.</summary>
public class LevelID76Chest : Component
{
    /// <summary>Where a key's tip knocks.</summary>
    public BoxCollider2D? col;
    public ShakeController? shake;
    public SceneObject? drawer;

    /// <summary>The drawer's local height when open.</summary>
    public float drawerOpenY;

    /// <summary>The lock's dissolve, run by the book game.</summary>
    public NoiseDead? dead;

    /// <summary>How long and how far a knock shakes the chest.</summary>
    public const float ShakeTime = 0.4f, ShakeLength = 0.02f;

    public void Shake()
    {
        GameController.Instance?.level?.PlaySEInList("Knock");
        shake?.StartShake(ShakeTime, ShakeLength);
    }

    /// <summary>Slides the drawer out from its closed place to its open height over <paramref name="time"/>.</summary>
    public IEnumerator CoOpen(float time)
    {
        var t = drawer?.Transform;
        if (t == null) yield break;
        var open = new Vector3(0, drawerOpenY, 0);
        void Place(float f) => t.LocalPosition = Vector3.Lerp(Vector3.Zero, open, Maths.Clamp01(f));
        if (GameController.Instance is { } gc && time > 0f) yield return gc.CoTimeAction(time, Place);
        Place(1f);
    }
}
