/*
 * Runs the battle as a loop of sequences: SetTurn starts the turn of units[index], and each turn
 * ends in NextTurn, which checks for an outcome, advances the index and calls SetTurn again. A
 * hero's turn has two halves: CoWaitPlayerCommand offers the targets and ends, then a tap reaches
 * OnSelectTarget, which starts CoPlayerAction. The sequences share currentUnit, which stays the
 * same until the next SetTurn. Hit points and guards are kept by the fighters themselves.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A turn battle: every fighter acts in the order of <see cref="units"/>. A hero waits for the player to tap a
/// target (an enemy to strike, an ally to guard when the hero has the guard skill); an enemy strikes the next
/// hero of its own target list each pass. Flying fighters dodge every blow but a flying attacker's. Any hero down
/// fails the level at once; every enemy down completes it half a second after that turn.
/// </summary>
public class TurnBattle : Component
{
    public List<TurnBattleUnit> units = new();
    public Color damageColor;
    public TurnBattleUnit? currentUnit;
    public int turn;
    public int index;
    public AudioClip? enemyDeadSound;
    public AudioClip? playerDeadSound;
    public AudioClip? GuardSound;
    public AudioClip? GuardHitSound;

    private const float MoveTime = 0.25f;
    private bool started;
    private bool waitingCommand;
    /// <summary>
    /// Once set, SetTurn, NextTurn and OnSelectTarget all return at once, so the outcome is decided
    /// a single time.
    /// </summary>
    private bool finished;

    protected static Level? CurrentLevel => GameController.Instance?.level;

    /// <summary>
    /// Heroes and null entries count as passed, so a battle without enemies is won at the first
    /// NextTurn.
    /// </summary>
    public bool IsWin => units.TrueForAll(u => u == null || u.IsPlayer || u.CurrentHp <= 0);

    public bool IsLose => units.Exists(u => u != null && u.IsPlayer && u.CurrentHp <= 0);

    /// <summary>True while a hero's turn waits for the player's tap.</summary>
    public bool IsWaitingCommand => waitingCommand;

    protected override void Start()
    {
        // Nulls go first, because the loops here and in the turn sequences use each unit without a
        // null test.
        units.RemoveAll(u => u == null);
        CheckSceneData();
        // InitGame fills the gauge and records the home position that every step forward and back
        // is measured from.
        foreach (var u in units) u.InitGame(this);
        // Nothing is tapped before the first hero's turn offers its targets.
        foreach (var u in units)
        {
            u.IsInactive = true;
            u.targetIcon?.Hide();
            u.ShowTurnIcon(false);
        }
    }

    protected override void Update()
    {
        // The first turn waits for the first Update, when Start has already prepared the fighters.
        if (started) return;
        started = true;
        index = 0;
        turn = 0;
        SetTurn();
    }

    /// <summary>Scene data the turns cannot use, told once: an enemy without targets passes its turns.</summary>
    private void CheckSceneData()
    {
        if (units.Count == 0) SceneDataWarning.Report(this, nameof(units), "is empty; the battle never starts");
        foreach (var u in units)
        {
            if (u.hpGauge == null) SceneDataWarning.Report(u, nameof(u.hpGauge), "is missing; the fighter cannot lose hit points");
            if (!u.IsPlayer)
            {
                // Targets must belong to units, since the win and loss tests look only there and
                // only those fighters get InitGame.
                int removed = u.targetList.RemoveAll(t => t == null || !units.Contains(t));
                if (removed > 0) SceneDataWarning.Report(u, nameof(u.targetList), $"names {removed} fighter(s) outside the battle; they are dropped");
                if (u.targetList.Count == 0) SceneDataWarning.Report(u, nameof(u.targetList), "is empty; the enemy passes its turns");
            }
        }
        if (!units.Exists(u => u.IsPlayer)) SceneDataWarning.Report(this, nameof(units), "holds no hero; nobody can be tapped");
    }

    public void SetTurn()
    {
        if (finished || units.Count == 0) return;
        currentUnit = units[index];
        // A fallen fighter is skipped through NextTurn, which calls back here. This cannot go
        // round forever: NextTurn goes on only while IsWin is false, so some enemy still has hit
        // points.
        if (currentUnit.CurrentHp <= 0)
        {
            NextTurn();
            return;
        }
        if (currentUnit.IsPlayer) StartSequence(CoWaitPlayerCommand());
        else StartSequence(CoEnemyTurn());
    }

    public void NextTurn()
    {
        if (finished) return;
        // Loss is tested before win, so a battle where both hold counts as lost.
        if (IsLose)
        {
            finished = true;
            CurrentLevel?.FailAndReloadLevel();
            return;
        }
        if (IsWin)
        {
            finished = true;
            // The level is taken now, so the delayed call completes this one even if the
            // controller's level changes meanwhile.
            var level = CurrentLevel;
            if (GameController.Instance is { } gc) gc.DelayedAction(() => level?.Complete(), 0.5f);
            else level?.Complete();
            return;
        }
        index++;
        if (index >= units.Count)
        {
            // Counts full passes through units, and enemies pick their target by it. With three
            // units, index goes 0, 1, 2, then back to 0 with turn raised by one.
            turn++;
            index = 0;
        }
        SetTurn();
    }

    public void OnSelectTarget(TurnBattleUnit unit)
    {
        // Only a hero's waiting turn takes a target, and only once.
        if (!waitingCommand || finished) return;
        waitingCommand = false;
        StartSequence(CoPlayerAction(unit));
    }

    private IEnumerator CoWaitPlayerCommand()
    {
        var level = CurrentLevel;
        var hero = currentUnit!;
        level?.SetInputState(false);
        // Besides marking targets, SetPlayerTurn lifts the guard this hero laid earlier, so a
        // guard lasts until its giver's next turn.
        foreach (var u in units)
            if (u.CurrentHp > 0) u.SetPlayerTurn(hero);
        yield return CoMove(hero.Transform, hero.startPos, hero.startPos + new Vector3(-1.5f, 0, 0));
        // Set only after the step forward; until then OnSelectTarget ignores taps.
        waitingCommand = true;
        level?.SetInputState(true);
    }

    private IEnumerator CoPlayerAction(TurnBattleUnit target)
    {
        var hero = currentUnit!;
        CurrentLevel?.SetInputState(false);
        foreach (var u in units) u.targetIcon?.Hide();
        // An ally tapped by a hero with neither guard skill causes no action; the hero just steps
        // back and the turn passes.
        if (!target.IsPlayer) yield return CoAttack(target);
        else if (hero.skill == TurnBattleUnit.SkillType.SelfGuard) yield return CoSelfGuard(target);
        else if (hero.skill == TurnBattleUnit.SkillType.Guard) yield return CoGuard(target);
        hero.ShowTurnIcon(false);
        yield return CoMove(hero.Transform, hero.Transform.Position, hero.startPos);
        NextTurn();
    }

    private IEnumerator CoAttack(TurnBattleUnit target)
    {
        var attacker = currentUnit!;
        attacker.chara?.PlayAnimSimple("Attack");
        yield return new WaitForSeconds(0.1f);
        // A miss deals no damage at all: the target dodges, and the attacker shows sweat
        // afterwards.
        bool miss = target.skill == TurnBattleUnit.SkillType.Flying && attacker.skill != TurnBattleUnit.SkillType.FlyingAttack;
        var sm = SoundManager.Instance;
        if (miss) sm?.PlaySE("Swing", false);
        else if (attacker.attackSound != null) sm?.PlaySE(attacker.attackSound, false);
        if (target.GuardMeUnit != null && GuardHitSound != null) sm?.PlaySE(GuardHitSound, false);
        yield return new WaitForSeconds(0.2f);
        if (miss)
        {
            target.chara?.PlayAnimEndToDefault("Dodge");
            sm?.PlaySE("Lose", false);
        }
        else
        {
            if (attacker.attackEffectPrefab != null) GameController.Instance?.ShowParticle(attacker.attackEffectPrefab, target.MarkerPoint);
            // A negative attack counts as zero. Damage halves the blow for a guarded target, so an
            // attack of 5 takes 2.
            target.Damage(Math.Max(attacker.Attack, 0), true);
        }
        // As long as the wait in the target's CoDamage, which then either shows the fall or clears
        // the tint.
        yield return new WaitForSeconds(0.5f);
        if (miss) attacker.chara?.ShowSweat(1f);
        if (target.CurrentHp <= 0)
        {
            var fall = target.IsPlayer ? playerDeadSound : enemyDeadSound;
            if (fall != null) sm?.PlaySE(fall, false);
        }
        // An attacker still guarding someone returns to its guard pose instead of the default one.
        attacker.PlayDefaultAnim();
    }

    private IEnumerator CoGuard(TurnBattleUnit target)
    {
        var guard = currentUnit!;
        guard.chara?.PlayAnimSimple("Guard");
        yield return new WaitForSeconds(0.1f);
        // The guard is stored on the protected fighter, pointing back to its giver. It must be
        // laid before PlayDefaultAnim below, which finds it through IsOnGuard and so keeps the
        // guard pose.
        target.Guard(guard);
        if (GuardSound != null) SoundManager.Instance?.PlaySE(GuardSound, false);
        yield return new WaitForSeconds(0.2f);
        yield return new WaitForSeconds(0.5f);
        guard.PlayDefaultAnim();
    }

    private IEnumerator CoSelfGuard(TurnBattleUnit target)
    {
        yield return new WaitForSeconds(0.1f);
        CurrentLevel?.PlaySEInList("Guard");
        target.chara?.PlayAnimSimple("Guard");
        // The fighter becomes its own guard, which halves blows against it. IsOnGuard is true only
        // for the Guard skill, so calling PlayDefaultAnim at the end would drop the pose; it is
        // left out.
        target.Guard(target);
        yield return new WaitForSeconds(0.2f);
        yield return new WaitForSeconds(0.5f);
    }

    private IEnumerator CoEnemyTurn()
    {
        var enemy = currentUnit!;
        enemy.ShowTurnIcon(true);
        yield return CoMove(enemy.Transform, enemy.startPos, enemy.startPos + new Vector3(1.5f, 0, 0));
        // With two targets, passes 0, 1, 2 strike the first, the second, then the first again. The
        // count test also keeps the remainder from dividing by zero.
        if (enemy.targetList.Count > 0) yield return CoAttack(enemy.targetList[turn % enemy.targetList.Count]);
        enemy.ShowTurnIcon(false);
        yield return CoMove(enemy.Transform, enemy.Transform.Position, enemy.startPos);
        NextTurn();
    }

    /// <summary>A straight move of a world position over a quarter of a second.</summary>
    internal static IEnumerator CoMove(Transform t, Vector3 from, Vector3 to)
        => LevelTime.CoTimeAction(MoveTime, f => t.Position = Vector3.Lerp(from, to, Maths.Clamp01(f)));
}
