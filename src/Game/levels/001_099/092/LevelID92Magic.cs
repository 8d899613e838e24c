using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 92's magic at Zave's staff: a drag from it stretches a line to the finger, and letting go over a cloud
/// makes that cloud strike straight down. The large cloud's bolt kills whatever stands within
/// <see cref="hitDetectLen"/> of its strike point (Zave first), or else can reveal the coin; the small cloud's bolt
/// only hurts Zave or angers the lizardman, who then strikes her. The magic itself never moves.
/// </summary>
public class LevelID92Magic : DragAndDropUnit
{
    public LineRenderer? line;
    public LevelID92Cloud? cloudS, cloudL;

    /// <summary>Bolt templates placed in the scene; their heights are the strike heights.</summary>
    public SceneObject? thunderS, thunderL, thunderSEnemy, thunderSEnemyBolt;

    public float thunderSLengthRatio = 1f;
    public float thunderLLengthRatio = 1f;
    public ZaveMagic? zave;

    /// <summary>The magic's glow.</summary>
    public SceneObject? particle;

    public Lizardman? lizardman;
    public ZenthicCoin? coin;
    public float hitDetectLen = 2f;

    /// <summary>How long a shown bolt is kept before its copy is removed.</summary>
    private const float BoltLife = 1.5f;

    public override void StartDrag(Vector3 point, Vector3 offset) => base.StartDrag(point, offset);

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        if (line != null)
        {
            line.PositionCount = 2;
            var from = Transform.Position;
            line.SetPosition(0, from);
            line.SetPosition(1, new Vector3(point.X, point.Y, from.Z));
        }
        bool onL = IsInside(cloudL, point);
        bool onS = !onL && IsInside(cloudS, point);
        cloudL?.ShowParticle(onL);
        cloudS?.ShowParticle(onS);
        return false;
    }

    public override void EndDrag()
    {
        var p = level != null ? level.TouchPosition() : Transform.Position;
        if (IsInside(cloudL, p)) StartSequence(CoThunderL());
        else if (IsInside(cloudS, p)) StartSequence(CoThunderS());
        cloudL?.ShowParticle(false);
        cloudS?.ShowParticle(false);
        if (line != null) line.PositionCount = 0;
        base.EndDrag();
    }

    private static bool IsInside(LevelID92Cloud? cloud, Vector3 p)
    {
        if (cloud?.col == null || !cloud.SceneObject.ActiveInHierarchy) return false;
        var b = cloud.col.Bounds;
        return b.Contains(new Vector3(p.X, p.Y, b.Center.Z));
    }

    public IEnumerator CoThunderL()
    {
        level?.SetInputState(false);
        particle?.SetActive(false);
        level?.PlaySEInList("ThunderL");
        var cloud = cloudL!.Transform.Position;
        float y = cloudL.shadow != null ? cloudL.shadow.Transform.Position.Y : thunderL?.Transform.Position.Y ?? 0f;
        var p = new Vector3(cloud.X, y, thunderL?.Transform.Position.Z ?? 0f);
        ShowBolt(thunderL, p, (cloud.Y - p.Y) * thunderLLengthRatio);
        yield return new WaitForSeconds(0.1f);

        // Zave is tested first: a bolt that reaches both of them loses the level.
        if (zave != null && Vector3.Distance(zave.Transform.Position, p) <= hitDetectLen)
        {
            zave.zave?.PlayAnimSimple("Damage");
            yield return new WaitForSeconds(1f);
            level?.FailAndReloadLevel();
            yield break;
        }
        if (lizardman != null && Vector3.Distance(lizardman.Transform.Position, p) <= hitDetectLen)
        {
            lizardman.PlayAnimSimple("Dead");
            lizardman.dead?.Dead(1f, 0.5f, false);
            yield return new WaitForSeconds(2f);
            zave?.zave?.PlayAnimSimple("Win");
            level?.CompleteWithUIVictory();
            yield break;
        }
        if (coin != null && !coin.IsAquired && Vector3.Distance(coin.Transform.Position, p) <= hitDetectLen) coin.ShowAndAquire();
        particle?.SetActive(true);
        level?.SetInputState(true);
    }

    public IEnumerator CoThunderS()
    {
        level?.SetInputState(false);
        particle?.SetActive(false);
        level?.PlaySEInList("ThunderS");
        var cloud = cloudS!.Transform.Position;
        float x = cloud.X;
        bool isEnemy = WithinX(lizardman?.GetComponent<BoxCollider2D>(), x);
        var template = isEnemy ? thunderSEnemy : thunderS;
        var at = template?.Transform.Position ?? Vector3.Zero;
        var p = new Vector3(x, at.Y, at.Z);
        ShowBolt(template, p, (cloud.Y - p.Y) * thunderSLengthRatio);
        if (isEnemy && thunderSEnemyBolt != null)
        {
            var spark = GameController.Instance?.ShowParticle(thunderSEnemyBolt);
            Destroy(spark, BoltLife);
        }
        yield return new WaitForSeconds(0.1f);

        if (WithinX(zave?.col, x))
        {
            zave!.zave?.PlayAnimSimple("Damage");
            yield return new WaitForSeconds(1f);
            level?.FailAndReloadLevel();
            yield break;
        }
        if (isEnemy)
        {
            yield return new WaitForSeconds(0.5f);
            level?.PlaySEInList("EnemyAttack");
            lizardman?.PlayAnimSimple("Attack");
            yield return new WaitForSeconds(0.2f);
            zave?.zave?.PlayAnimSimple("Damage");
            zave?.zave?.dead?.Dead(1f, 0f, false);
            yield return new WaitForSeconds(1f);
            level?.FailAndReloadLevel();
            yield break;
        }
        particle?.SetActive(true);
        level?.SetInputState(true);
    }

    /// <summary>Min inclusive, max exclusive, as a strike on a box's right edge belongs to its neighbour.</summary>
    private static bool WithinX(BoxCollider2D? c, float x)
    {
        if (c == null || !c.SceneObject.ActiveInHierarchy) return false;
        var b = c.Bounds;
        return x >= b.Min.X && x < b.Max.X;
    }

    /// <summary>A copy of a bolt template at the strike point, its stretched bolts reaching <paramref name="length"/>
    /// up to the cloud. A stretched particle is drawn about its centre, so its emitter is raised by half the length.</summary>
    private void ShowBolt(SceneObject? template, Vector3 p, float length)
    {
        if (template == null) return;
        var copy = Instantiate(template, template.Transform.Parent);
        copy.Transform.Position = p;
        foreach (var ps in copy.GetComponentsInChildren<ParticleSystem>(true))
        {
            if (ps.RenderMode != ParticleRenderMode.Stretched) continue;
            ps.LengthScale = MathF.Max(0f, length);
            var lp = ps.Transform.LocalPosition;
            ps.Transform.LocalPosition = new Vector3(lp.X, MathF.Max(0f, length) * 0.5f, lp.Z);
        }
        copy.SetActive(true);
        Destroy(copy, BoltLife);
    }
}
