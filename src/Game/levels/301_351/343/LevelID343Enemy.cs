using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Level 343's dark mage in his hole: he sinks out of reach of the fire and pops up again; once found on
/// the map he stands out of the hole, sweating, and can be burned.</summary>
public class LevelID343Enemy : Component
{
    public BoxCollider2D? col;
    public CharacterBase? chara;
    public Vector3 charaDefaultPos;
    public float hideDistance = 5f;
    public HitEffect? attackEffect;
    public SceneObject? hole;

    public bool IsFound { get; private set; }

    protected override void Start()
    {
        if (chara != null) charaDefaultPos = chara.Transform.LocalPosition;
    }

    private Vector3 Hidden => charaDefaultPos - new Vector3(0, hideDistance, 0);

    private static Level? Lv => GameController.Instance?.level;

    public IEnumerator CoEscape(float time, float delay)
    {
        yield return new WaitForSeconds(delay);
        Lv?.PlaySEInList("EnemyHide");
        yield return CoMove(charaDefaultPos, Hidden, time);
    }

    public IEnumerator CoAppear(float time, float delay)
    {
        yield return new WaitForSeconds(delay);
        Lv?.PlaySEInList("EnemyShow");
        yield return CoMove(Hidden, charaDefaultPos, time);
    }

    private IEnumerator CoMove(Vector3 from, Vector3 to, float time)
    {
        if (chara == null || GameController.Instance is not { } gc) yield break;
        var t = chara.Transform;
        yield return gc.CoTimeAction(time, f => t.LocalPosition = Vector3.Lerp(from, to, Maths.Clamp01(f)));
    }

    /// <summary>A blow at whoever stands at <paramref name="at"/>: the strike and its flash.</summary>
    public void Strike(Vector3 at)
    {
        chara?.PlayAnimSimple("Attack");
        Lv?.PlaySEInList("EnemyAttack", Vibration.Mode.Nope);
        if (attackEffect != null)
        {
            var copy = Instantiate(attackEffect.SceneObject, attackEffect.Transform.Parent).GetComponent<HitEffect>();
            copy?.Show(at + new Vector3(0, 1f, 0), 0.5f, 0f, 20);
        }
    }

    public void Dead()
    {
        chara?.ShowSweat(false);
        chara?.PlayAnimSimple("Dead");
        chara?.dead?.Dead(1f, 0f, false);
        Lv?.PlaySEInList("EnemyDead", Vibration.Mode.Nope);
    }

    /// <summary>Found on the map: out of his hole for good, surprised, and a second later sweating in the open.</summary>
    public void SetFinalState()
    {
        StopAllSequences();
        var lv = Lv;
        lv?.SetInputState(false);
        if (chara != null)
        {
            chara.Transform.LocalPosition = Vector3.Zero;
            chara.ShowShadow(true);
            GameController.Instance?.SetMaskInteraction(chara.SceneObject, SpriteMaskInteraction.None);
            chara.PlayAnimSimple("Surprise");
        }
        hole?.SetActive(false);
        SoundManager.Instance?.PlaySE("Stupid3", false);
        GameController.Instance?.DelayedAction(() =>
        {
            chara?.ShowSweat(true);
            IsFound = true;
            SoundManager.Instance?.PlayBGM(2);
            lv?.SetInputState(true);
        }, 1f);
    }
}
