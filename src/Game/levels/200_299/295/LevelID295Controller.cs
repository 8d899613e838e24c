using System.Collections;
using Platform;

namespace Morvane;

/// <summary>Level 295: the field under the Flymen. Holds the cast, the Flymen's area and the gas zones, and judges
/// the burst of the balloon: every Flyman dies, and so does anyone on foot (or Vadar) inside a gas zone.</summary>
public class LevelID295Controller : Component
{
    public LevelID295Zizo? zizo;
    public LevelID295Vadar? vadar;
    public BoxCollider2D? enemyRect;
    public List<LevelID295Flyman> enemies = new();
    public Transform? attackPos;
    public HitEffect? hitEffect;
    public List<BoxCollider2D> gasZone = new();

    /// <summary>The burst has been judged once; a second burst changes nothing.</summary>
    public bool IsFinished { get; private set; }

    public void Finish()
    {
        if (IsFinished) return;
        IsFinished = true;
        StartSequence(CoFinish());
    }

    public IEnumerator CoFinish()
    {
        var level = GameController.Instance?.level;
        level?.SetInputState(false);
        yield return new WaitForSeconds(0.1f);
        bool win = true;
        if (zizo != null && !zizo.IsOnVadar && InGas(zizo.hitPoint))
        {
            win = false;
            zizo.Dead();
        }
        if (vadar != null && InGas(vadar.hitPoint))
        {
            win = false;
            vadar.Dead();
        }
        foreach (var e in enemies) e?.Dead();
        yield return new WaitForSeconds(1f);
        if (level == null) yield break;
        if (win) level.Complete();
        else level.FailAndReloadLevel();
    }

    private bool InGas(Transform? point)
    {
        if (point == null) return false;
        var p = point.Position;
        foreach (var zone in gasZone)
        {
            if (zone == null) continue;
            var b = zone.Bounds;
            if (b.Contains(new Vector3(p.X, p.Y, b.Center.Z))) return true;
        }
        return false;
    }

    /// <summary>A copy of the hit effect where its template stands, fading over half a second.</summary>
    public void ShowHit()
    {
        if (hitEffect == null) return;
        var copy = Instantiate(hitEffect.SceneObject, hitEffect.Transform.Parent).GetComponent<HitEffect>();
        if (copy == null) return;
        copy.IsDestroy = true;
        copy.Show(hitEffect.Transform.Position, 0.5f, 0f, 20);
    }
}
