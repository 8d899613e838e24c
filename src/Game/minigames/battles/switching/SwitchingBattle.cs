/*
 * Start splits units into two queues whose index 0 is the head, and records the places of the
 * queue's slots. Each button sets busy and starts one sequence: CoSwitchPlayers rotates the
 * heroes, CoTurn plays the exchange and may remove a fallen enemy. After either change the
 * fighters are set on the recorded places by their new index. CoTurn also decides the end; if
 * neither side has lost, it gives the buttons back.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A battle of two queues: only each side's head fights. The switch button sends the heroes' head to the back;
/// the check button plays one exchange of blows in the order of <see cref="units"/>, then the fighters behind
/// their heads recover. Every enemy down wins (through the completion picture when one is set); a hero down loses.
/// </summary>
public class SwitchingBattle : Component
{
    public Color damageColor;
    /// <summary>
    /// The order of this list is the order of the blows, apart from the queues' own order. Fallen
    /// enemies stay in it and are skipped.
    /// </summary>
    public List<SwitchingBattleUnit> units = new();
    public SpriteButton? buttonSwitch;
    public SpriteButton? buttonCheck;
    public AudioClip? enemyDeadSound;
    public AudioClip? playerDeadSound;
    public List<SwitchingBattleUnit> players = new();
    public List<SwitchingBattleUnit> enemies = new();
    /// <summary>
    /// Places belong to slots, not to fighters: entry i is where the fighter now at index i stands.
    /// </summary>
    public List<Vector3> playerPoses = new();
    public List<Vector3> enemyPoses = new();
    public SceneObject? recoverEffectPrefab;
    public CompleteImageLevel? completeImageLevel;

    /// <summary>
    /// CoTurn resets isWin and isLose for each exchange; busy blocks presses while a sequence runs,
    /// and finished blocks them for good.
    /// </summary>
    private bool isWin, isLose, busy, finished;

    protected static Level? CurrentLevel => GameController.Instance?.level;

    /// <summary>
    /// Heroes pass the test unread, so only the enemies' hit points count.
    /// </summary>
    public bool IsWin => units.TrueForAll(u => u.IsPlayer || u.CurrentHp <= 0);

    public bool IsLose => units.Exists(u => u.IsPlayer && u.CurrentHp <= 0);

    protected override void Start()
    {
        // Null entries go first, because the checks and the loop below read every unit.
        units.RemoveAll(u => u == null);
        CheckSceneData();
        foreach (var u in units)
        {
            u.InitGame(this);
            (u.IsPlayer ? players : enemies).Add(u);
        }
        // Stable sorts: each side's head is the fighter nearest the middle.
        var p = players.OrderBy(u => u.startPos.X).ToList();
        // The sorts run opposite ways: heroes at x 3, 1, 2 are headed by the one at 1, enemies at
        // -1, -3, -2 by the one at -1.
        var e = enemies.OrderByDescending(u => u.startPos.X).ToList();
        players.Clear();
        players.AddRange(p);
        enemies.Clear();
        enemies.AddRange(e);
        playerPoses = players.Select(u => u.startPos).ToList();
        enemyPoses = enemies.Select(u => u.startPos).ToList();
        if (buttonSwitch != null) buttonSwitch.action = OnPressSwitchButton;
        if (buttonCheck != null) buttonCheck.action = OnPressCheckButton;
    }

    /// <summary>Scene data the exchanges cannot use, told once: a battle without heroes or enemies has its buttons off.</summary>
    private void CheckSceneData()
    {
        bool broken = false;
        if (!units.Exists(u => u.IsPlayer)) { SceneDataWarning.Report(this, nameof(units), "holds no hero; the buttons stay off"); broken = true; }
        if (!units.Exists(u => !u.IsPlayer)) { SceneDataWarning.Report(this, nameof(units), "holds no enemy; the buttons stay off"); broken = true; }
        if (buttonSwitch == null) SceneDataWarning.Report(this, nameof(buttonSwitch), "is missing; the heroes cannot be switched");
        if (buttonCheck == null) SceneDataWarning.Report(this, nameof(buttonCheck), "is missing; no exchange can be played");
        foreach (var u in units)
            if (u.hpGauge == null) SceneDataWarning.Report(u, nameof(u.hpGauge), "is missing; the fighter cannot lose hit points");
        if (broken)
        {
            // Also protects CoSwitchPlayers, which takes players[0] without checking for an empty
            // queue.
            finished = true;
            SetButtonsDisable(true);
        }
    }

    public void SetButtonsDisable(bool isDisable)
    {
        buttonSwitch?.SetDisable(isDisable);
        buttonCheck?.SetDisable(isDisable);
    }

    public void OnPressSwitchButton()
    {
        if (busy || finished) return;
        // Set before the sequence starts, so neither button can begin a second one over it.
        busy = true;
        StartSequence(CoSwitchPlayers());
    }

    public void OnPressCheckButton()
    {
        if (busy || finished) return;
        busy = true;
        StartSequence(CoTurn());
    }

    public bool IsHeadUnit(SwitchingBattleUnit u)
    {
        var side = u.IsPlayer ? players : enemies;
        return side.Count > 0 && side[0] == u;
    }

    private IEnumerator CoSwitchPlayers()
    {
        var level = CurrentLevel;
        SetButtonsDisable(true);
        // The head goes to the back: A, B, C becomes B, C, A. A lone hero is taken out and put
        // back in the same place.
        var head = players[0];
        players.RemoveAt(0);
        players.Add(head);
        level?.PlaySEInList("SwitchStart");
        head.SwithingAction(0.2f);
        // Waits as long as the time given to the head's action, so the places change only once it
        // has had that time.
        yield return new WaitForSeconds(0.2f);
        for (int i = 0; i < players.Count; i++) players[i].Transform.Position = playerPoses[i];
        level?.PlaySEInList("SwitchEnd");
        yield return null;
        SetButtonsDisable(false);
        busy = false;
    }

    private IEnumerator CoTurn()
    {
        var level = CurrentLevel;
        SetButtonsDisable(true);
        isWin = isLose = false;
        foreach (var u in units)
        {
            // The head is looked up at each unit's turn, so only the two heads strike, whichever
            // stands earlier in units going first.
            if (u.IsDead || !IsHeadUnit(u))
            {
                yield return null;
                continue;
            }
            var side = u.IsPlayer ? enemies : players;
            if (side.Count == 0)
            {
                yield return null;
                continue;
            }
            var op = side[0];
            u.StartAttack(op);
            yield return new WaitForSeconds(u.attackTime);
            u.ExecAttack(op);
            // Kept for the steps after the wait, which branch on the result of this blow.
            bool fell = op.IsDead;
            if (fell) level?.PlaySound(op.IsPlayer ? playerDeadSound : enemyDeadSound);
            yield return new WaitForSeconds(0.75f);
            if (!fell)
            {
                yield return null;
                continue;
            }
            // A fallen hero is not taken out of the queue, as one loss already ends the level.
            if (op.IsPlayer) isLose = true;
            else
            {
                enemies.Remove(op);
                if (enemies.Count > 0)
                {
                    // The enemies behind move up one slot: the one now at index 0 takes the fallen
                    // head's place.
                    for (int i = 0; i < enemies.Count; i++) enemies[i].Transform.Position = enemyPoses[i];
                    yield return new WaitForSeconds(0.5f);
                }
                else isWin = true;
            }
            // The first fall ends the exchange, so neither the fallen fighter nor the enemy that
            // moved up strikes in this turn.
            break;
        }
        foreach (var u in units)
        {
            // Runs after the queues have changed, so an enemy that has just become head does not
            // recover. The sound and the pause follow only when Recover returns true.
            if (!u.IsDead && !IsHeadUnit(u) && u.RecoverVal > 0 && u.CurrentHp < (u.hpGauge?.max ?? u.Hp) && u.Recover())
            {
                if (recoverEffectPrefab != null && u.hpGauge != null)
                    GameController.Instance?.ShowParticle(recoverEffectPrefab, u.hpGauge.Transform.Position);
                level?.PlaySEInList("Recover");
                yield return new WaitForSeconds(0.25f);
            }
            yield return null;
        }
        // Decided after the recoveries. On a win or a loss busy stays set and the buttons stay
        // disabled.
        if (isWin)
        {
            finished = true;
            if (completeImageLevel != null) completeImageLevel.Complete();
            else level?.Complete();
        }
        else if (isLose)
        {
            finished = true;
            level?.FailAndReloadLevel();
        }
        else
        {
            SetButtonsDisable(false);
            busy = false;
        }
    }
}
