using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 167's ghost knight before the exit: Zizo in his area, or anything thrown at him or the wrong thing, makes
/// him charge and kill Zizo; the right noise makes him float off after it and vanish. Whichever comes first holds.
/// </summary>
public class LevelID167GhostKnight : ArrowTarget
{
    public LevelID167Zizo? zizo;
    public CharacterBase? chara;
    public HitEffect? ExMark;
    public HitEffect? NoticeMark;
    public HitEffect? hitEffect;
    public bool IsActing { get; private set; }
    public bool IsDisapper { get; private set; }

    /// <summary>Charge speed, units a second.</summary>
    public const float ChargeSpeed = 6f;

    private Level? Lv => GameController.Instance?.level;

    public override void OnArrowHit()
    {
        base.OnArrowHit();
        ShowCopy(hitEffect, hitPoint, 0.5f);
        Attack();
    }

    public void Attack()
    {
        if (IsActing) return;
        IsActing = true;
        StartSequence(CoAttack());
    }

    public void Notice()
    {
        if (IsActing) return;
        IsActing = true;
        StartSequence(CoNotice());
    }

    /// <summary>An active copy of an effect template beside it, shown at <paramref name="at"/> for <paramref name="time"/> seconds.</summary>
    public static void ShowCopy(HitEffect? template, Vector3 at, float time)
    {
        if (template == null) return;
        var copy = EngineObject.Instantiate(template.SceneObject, template.Transform.Parent);
        copy.GetComponent<HitEffect>()?.Show(at, time, 0f, 0);
    }

    public IEnumerator CoAttack()
    {
        var lv = Lv;
        bool ends = SharedEnding.Claim(lv);
        lv?.SetInputState(false);
        SoundManager.Instance?.StopBGM();
        var hero = zizo?.zizo;
        hero?.ShowSweat(true);
        hero?.PlayAnimSimple("Upset");
        GameController.Instance?.SortSprites(SceneObject, 100);
        if (ExMark != null) ShowCopy(ExMark, ExMark.Transform.Position, 1f);
        lv?.PlaySound("Surprise");
        yield return new WaitForSeconds(0.5f);
        var start = Transform.Position;
        var v = (zizo != null ? zizo.Transform.Position : start) - start;
        bool right = v.X > 0;
        Transform.LocalRotation = Quaternion.Euler(0, right ? 0f : 180f, 0);
        lv?.PlaySEInList("Move");
        // The time is fixed by the distance at the start; the aim follows Zizo while the knight flies.
        yield return GameController.Instance!.CoTimeAction(v.Magnitude / ChargeSpeed, t =>
        {
            var p = zizo != null ? zizo.Transform.Position : start + v;
            var target = new Vector3(right ? p.X - 2f : p.X + 2f, p.Y + 2f, p.Z);
            Transform.Position = start + (target - start) * Maths.Clamp01(t);
        });
        chara?.anim?.PlayAnimSimple("Attack");
        yield return new WaitForSeconds(0.8f);
        lv?.PlaySEInList("Attack");
        hero?.PlayAnimSimple("Dead");
        hero?.dead?.Dead(1f, 0f, false);
        hero?.StopAllParticles();
        yield return new WaitForSeconds(1f);
        if (ends) lv?.FailAndReloadLevel();
    }

    public IEnumerator CoNotice()
    {
        var lv = Lv;
        lv?.SetInputState(false);
        zizo?.Reset();
        yield return new WaitForSeconds(0.5f);
        lv?.PlaySEInList("Notice");
        if (NoticeMark != null && ExMark != null) ShowCopy(NoticeMark, ExMark.Transform.Position, 1f);
        yield return new WaitForSeconds(0.5f);
        var from = Transform.Position;
        var to = from - new Vector3(5f, 0, 0);
        yield return GameController.Instance!.CoTimeAction(1f, t => Transform.Position = Vector3.Lerp(from, to, Maths.Clamp01(t)));
        chara?.dead?.SetOpacity(0f);
        SoundManager.Instance?.PlaySE("Solved", false);
        IsDisapper = true;
        lv?.SetInputState(true);
    }
}
