using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The Cerebrum. An arrow that reaches it makes it angry: it throws a volley of five meteors and waits for
/// every one of them to land or burn out before it can be angered again.</summary>
public class LevelID348Cerebrum : Component
{
    public LevelID348Meteor? meteorPrefab;
    public BoxCollider2D? meteorStartArea;
    public Vector2 meteorSpeedRange = new(6f, 9f), meteorScaleRange = new(0.8f, 1.2f);
    public CharacterBase? chara;
    public Material? lightMaterial, normalMaterial;
    public List<SpriteRenderer> materialTargetSprites = new();

    /// <summary>Dissolves the Cerebrum's lobes with its figure at the end.</summary>
    public NoiseDead? lobesDead;

    public bool IsAttacking { get; private set; }

    private static Level? CurrentLevel => GameController.Instance?.level;

    public void StartAttack(float delay)
    {
        if (IsAttacking) return;
        StartSequence(CoAttack(delay));
    }

    private IEnumerator CoAttack(float delay)
    {
        var level = CurrentLevel;
        // The finger's drag ends here, once: what it held is let go.
        level?.ResetDrag();
        IsAttacking = true;
        level?.PlaySEInList("Angry");
        yield return new WaitForSeconds(0.5f);
        chara?.PlayAnimSimple("Attack");
        yield return new WaitForSeconds(delay + 0.5f);
        yield return CoMeteor(5, 0.2f);
        chara?.PlayDefault();
        IsAttacking = false;
    }

    private IEnumerator CoMeteor(int num, float interval)
    {
        CurrentLevel?.PlaySEInList("MeteorFall");
        var volley = new List<LevelID348Meteor>();
        for (int i = 0; i < num; i++)
        {
            var m = CreateMeteor();
            if (m != null) volley.Add(m);
            yield return new WaitForSeconds(interval);
        }
        // A meteor that has gone (destroyed with its object) counts as landed.
        while (volley.Any(m => !m.IsDestroyed && !m.SceneObject.IsDestroyed && !m.IsDead)) yield return null;
    }

    public LevelID348Meteor? CreateMeteor()
    {
        if (meteorPrefab == null || meteorStartArea == null) return null;
        var b = meteorStartArea.Bounds;
        var c = b.Center;
        var e = b.Extents;
        float x = Util.RandF(c.X - e.X, c.X + e.X);
        float y = Util.RandF(c.Y - e.Y, c.Y + e.Y);
        float dx = Util.RandF(-4f, 4f);
        float speed = Util.RandF(meteorSpeedRange);
        float scale = Util.RandF(meteorScaleRange);
        var copy = Instantiate(meteorPrefab);
        copy.SceneObject.SetActive(true);
        copy.StartFall(new Vector3(x, y, 0), new Vector3(x + dx, -15f, 0), speed, scale);
        return copy;
    }

    public void Dead()
    {
        SetNormalMaterial();
        chara?.PlayAnimSimple("Dead");
        chara?.dead?.Dead(3f, 0f, false);
        lobesDead?.Dead(3f, 0f, false);
        CurrentLevel?.PlaySEInList("CerebrumDead");
    }

    public void SetNormalMaterial() => SetMaterial(normalMaterial);

    public void SetLightMaterial() => SetMaterial(lightMaterial);

    private void SetMaterial(Material? m)
    {
        if (m == null) return;
        foreach (var r in materialTargetSprites) r.SharedMaterial = m;
    }
}
