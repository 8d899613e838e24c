using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Loses a shooting level once it can no longer be won: an enemy still stands, nothing is left to throw and no
/// missile is still flying. Without it a missed last shot would leave a level that can be neither won nor lost. A way
/// is left while a bow of <see cref="bows"/> or <see cref="multiTouchBows"/> can still shoot, an object of
/// <see cref="spares"/> is shown (an item lying to be given, one carried or held) or a unit of <see cref="helpers"/>
/// still takes touches (a hero who can go and fetch another). The loss comes <see cref="delay"/> seconds of game time
/// later, so the last missile's miss is seen first.
/// </summary>
public class NoShotLeftLoss : Component
{
    public List<ArrowTarget> enemies = new();
    public List<BowController> bows = new();
    public List<MultiTouchBowController> multiTouchBows = new();
    public List<SceneObject> spares = new();
    public List<Unit> helpers = new();
    public float delay = 1.5f;
    public float t;
    public bool isLost;

    protected override void Update()
    {
        var lv = GameController.Instance?.level;
        if (isLost || lv == null || lv.IsFinished) return;
        if (AllDead() || WayLeft() || EngineObject.FindFirst<Arrow>() != null)
        {
            t = 0f;
            return;
        }
        t += Time.DeltaTime;
        if (t < delay) return;
        isLost = true;
        lv.FailAndReloadLevel();
    }

    private bool AllDead()
    {
        foreach (var e in enemies)
            if (e != null && !e.IsDead) return false;
        return true;
    }

    public bool WayLeft()
    {
        foreach (var b in bows)
            if (b != null && !b.DisableShoot) return true;
        foreach (var b in multiTouchBows)
            if (b != null && !b.DisableShoot) return true;
        foreach (var s in spares)
            if (s != null && s.ActiveSelf) return true;
        foreach (var h in helpers)
            if (h != null && !h.IsInactive) return true;
        return false;
    }
}
