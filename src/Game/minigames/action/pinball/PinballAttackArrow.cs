using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The trick-shot arrow: it runs along the aimed line, turning at each bounce (with a knock at every corner), and
/// kills every live enemy whose box it touches on the way, and the shooter too when the scene allows it (once it has
/// left him: the shot starts from the bow in his hands). When the
/// line ends, the level is won if every enemy is dead and the shooter alive, and lost otherwise; decided once.
/// </summary>
public class PinballAttackArrow : AimArrow
{
    public List<PinballAttackEnemy> enemies = new();
    public PinballAttackPlayer? player;
    public NoiseDead? dead;
    public bool IsPlayerTarget;
    public CompleteImageLevel? completeImageLevel;

    // The bow is held inside the shooter's own box: the arrow only counts him once it has been clear of him.
    private bool clearOfShooter;

    public override bool Next()
    {
        bool remains = base.Next();
        if (remains && currentTargetIndex > 1) GameController.Instance?.level?.PlaySEInList("Bound");
        return remains;
    }

    public override void Finish()
    {
        if (isFinish) return;
        isFinish = true;
        if (dead != null) dead.Dead(1f, 0f, false);
        else SceneObject.SetActive(false);
        var lv = GameController.Instance?.level;
        bool won = player is not { IsDead: true } && enemies.All(e => e == null || e.IsDead);
        if (!won)
        {
            lv?.FailAndReloadLevel();
            return;
        }
        if (completeImageLevel != null) completeImageLevel.Complete();
        else GameController.Instance?.StartSequence(CoFinish());
    }

    public IEnumerator CoFinish()
    {
        yield return new WaitForSeconds(1f);
        GameController.Instance?.level?.CompleteWithUIVictory();
    }

    protected override void Update()
    {
        var before = Transform.Position;
        base.Update();
        if (isFinish) return;
        var step = Transform.Position - before;
        if (step.SqrMagnitude > 1e-8f) Transform.Rotation = Quaternion.Euler(0, 0, MathF.Atan2(step.Y, step.X) * 180f / MathF.PI);
        col ??= GetComponent<BoxCollider2D>();
        if (col == null) return;
        var box = col.Bounds;
        foreach (var e in enemies)
            if (e != null && !e.IsDead && e.col != null && Touches(box, e.col.Bounds)) e.Dead();
        if (!IsPlayerTarget || player == null || player.IsDead || player.col == null) return;
        bool touching = Touches(box, player.col.Bounds);
        if (!touching) clearOfShooter = true;
        else if (clearOfShooter) player.Dead();
    }

    // Overlap on all three axes; touching edges count.
    private static bool Touches(Bounds a, Bounds b)
        => a.Min.X <= b.Max.X && a.Max.X >= b.Min.X && a.Min.Y <= b.Max.Y && a.Max.Y >= b.Min.Y && a.Min.Z <= b.Max.Z && a.Max.Z >= b.Min.Z;
}
