using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A small fight started on the enemy's unit: the hero is put beside it, the two trade blows on fixed
/// timers until one falls, and a won fight pays experience; the level is won when no enemy is left.
/// </summary>
public class UnitActionFight : UnitAction
{
    public Unit? target;
    public Vector3 targetPosOffset;
    public Unit? unit;
    public ClipPlayer? eAnim;
    public ClipPlayer? pAnim;
    public UnitParam? eParam;
    public UnitParam? pParam;

    public const float FirstHeroBlow = 0.2f, EnemyStart = 0.35f, FirstEnemyBlow = 0.25f, Interval = 0.75f, TintTime = 0.2f;
    public static readonly Color DamageColor = Util.ColorFromRGB(209, 105, 86);

    /// <summary>Whether the running fight has been decided, and how; for scripts and checks.</summary>
    public bool? HeroWon { get; private set; }

    public override void Execute(Unit unit, Unit? invoker)
    {
        this.unit = unit;
        unit.level?.SetInputState(false);
        if (target != null) target.Transform.Position = unit.Transform.Position + targetPosOffset;
        eAnim = GetComponent<ClipPlayer>();
        eParam = GetComponent<UnitParam>();
        pAnim = target?.GetComponent<ClipPlayer>();
        pParam = target?.GetComponent<UnitParam>();
        HeroWon = null;
        StartSequence(CoFight());
    }

    private IEnumerator CoFight()
    {
        if (eParam == null || pParam == null) yield break;
        if (eAnim != null) eAnim.Enabled = true;
        if (pAnim != null) pAnim.Enabled = true;
        Play(pAnim, "Attack");
        float elapsed = 0f, heroTimer = FirstHeroBlow, enemyTimer = FirstEnemyBlow;
        bool enemyStarted = false;
        bool won = false;
        while (true)
        {
            float dt = Time.DeltaTime;
            elapsed += dt;
            bool startedNow = false;
            if (!enemyStarted && elapsed >= EnemyStart)
            {
                enemyStarted = true;
                startedNow = true;
                Play(eAnim, "Attack");
            }
            heroTimer -= dt;
            if (heroTimer <= 0f)
            {
                heroTimer += Interval;
                Tint(unit);
                PlaySE("Hit");
                if (eParam.Damage(pParam.attack - eParam.defense)) { won = true; break; }
            }
            // The enemy's timer runs from the frame its attack starts.
            if (enemyStarted && !startedNow)
            {
                enemyTimer -= dt;
                if (enemyTimer <= 0f)
                {
                    enemyTimer += Interval;
                    Tint(target);
                    PlaySE("Hit2");
                    if (pParam.Damage(eParam.attack - pParam.defense)) break;
                }
            }
            yield return null;
        }
        HeroWon = won;
        yield return null;
        if (won)
        {
            yield return new WaitForSeconds(0.35f);
            yield return CoVictory();
        }
        else
        {
            Play(eAnim, "Win");
            Play(pAnim, "Lose");
            PlaySE("Lose");
            yield return new WaitForSeconds(1.5f);
            GameController.Instance?.ReloadLevel();
        }
    }

    private IEnumerator CoVictory()
    {
        var e = eParam!;
        var p = pParam!;
        Play(eAnim, "Lose");
        Play(pAnim, "Win");
        PlaySE("PickItem");
        e.IsDead = true;
        e.HideUI();
        yield return CoAward(e.exp, p);
        while (p.uiParam != null && p.uiParam.IsAnimPlaying) yield return null;
        if (pAnim != null) pAnim.Enabled = false;
        if (target != null)
        {
            target.BackToDefaultPosition();
            target.ResetSprite();
        }
        yield return null;
        if (CheckComplete())
        {
            p.HideUI();
            if (pAnim != null) pAnim.Enabled = true;
            Play(pAnim, "Win");
        }
        else unit?.level?.SetInputState(true);
    }

    /// <summary>Fills the hero's bar with <paramref name="award"/>, levelling up at every threshold reached. A hero
    /// already at or past its threshold levels up before counting on, and a table without a positive threshold
    /// stops the count, so the loop always ends.</summary>
    public static IEnumerator CoAward(int award, UnitParam hero)
    {
        int current = hero.exp;
        int next = hero.NextLevelExp();
        while (award > 0 && next > 0)
        {
            if (current < next)
            {
                int step = Math.Min(award, next - current);
                award -= step;
                current += step;
                hero.uiParam?.UpdateExpGauge(current, next, 1f);
                while (hero.uiParam != null && hero.uiParam.IsAnimPlaying) yield return null;
            }
            if (current >= next)
            {
                current = 0;
                hero.Levelup();
                SoundManager.Instance?.PlaySE("Solved", false);
                next = hero.NextLevelExp();
            }
            yield return null;
        }
    }

    /// <summary>Completes the level when no active enemy is left alive.</summary>
    public virtual bool CheckComplete()
    {
        foreach (var p in EngineObject.FindAll<UnitParam>())
            if (!p.isPlayer && !p.IsDead && p.SceneObject.ActiveInHierarchy) return false;
        unit?.level?.Complete();
        return true;
    }

    private static void Play(ClipPlayer? anim, string key)
    {
        if (anim == null) return;
        if (GameController.Instance is { } gc) gc.PlayAnimation(anim, key);
        else anim.Play(key);
    }

    private static void PlaySE(string name) => SoundManager.Instance?.PlaySE(name, false);

    /// <summary>The damage colour for a moment: a unit's own sprite, or, for a character made of parts, every part.</summary>
    private void Tint(Unit? u)
    {
        if (u == null) return;
        if (u.SpriteRenderer != null)
        {
            u.SetSpriteColor(DamageColor, TintTime);
            return;
        }
        var parts = u.GetComponentsInChildren<SpriteRenderer>(false);
        var before = new Color[parts.Count];
        for (int i = 0; i < parts.Count; i++)
        {
            before[i] = parts[i].Color;
            parts[i].Color = before[i] * DamageColor;
        }
        StartSequence(CoUntint(parts, before));
    }

    private static IEnumerator CoUntint(List<SpriteRenderer> parts, Color[] before)
    {
        yield return new WaitForSeconds(TintTime);
        for (int i = 0; i < parts.Count; i++) if (parts[i] != null) parts[i].Color = before[i];
    }
}
