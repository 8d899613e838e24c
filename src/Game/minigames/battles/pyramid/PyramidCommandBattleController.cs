/*
 * Runs the battle as a loop between taps and one coroutine. Start links the buttons, draws the
 * lines and calls InitTurn, which lights the buttons on offer; a tap comes in through
 * SelectButton, which extends the path and starts CoAction. CoAction plays the hero's command and
 * the enemy's reply, then either ends the level or clears acting and calls InitTurn again. The
 * order in selectedButtons is the path itself, so its last entry decides what is offered next.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A one-against-one battle steered by a path of command buttons laid out as a pyramid: from the top button, each
/// turn the player taps a button linked to the last one chosen and never chosen before. After the hero's command
/// the enemy strikes back for one point unless the hero guarded. The enemy at nothing wins; the hero at nothing,
/// or a path with no unchosen neighbour left, loses.
/// </summary>
public class PyramidCommandBattleController : Component
{
    public List<PyramidCommandBattleButton> buttons = new();
    public Color selectingColor;
    public Color selectedColor;
    public Color disableColor;
    public PyramidCommandBattleUnit? player;
    public PyramidCommandBattleUnit? enemy;
    public List<PyramidCommandBattleButton> selectedButtons = new();
    public List<Sprite?> icons = new();
    public PyramidCommandBattleLine? linePrefab;
    public List<PyramidCommandBattleLine> lines = new();

    /// <summary>
    /// The flag acting covers one command from tap to next turn; finished is set once and stays,
    /// and with it InitTurn and SelectButton do nothing.
    /// </summary>
    private bool acting, finished;

    protected static Level? CurrentLevel => GameController.Instance?.level;

    public PyramidCommandBattleButton? lastSelectedButton => selectedButtons.Count > 0 ? selectedButtons[^1] : null;

    /// <summary>True while a command plays out; taps then start nothing.</summary>
    public bool IsActing => acting;

    protected override void Start()
    {
        buttons = GetComponentsInChildren<PyramidCommandBattleButton>(includeInactive: true);
        lines = new List<PyramidCommandBattleLine>();
        // Runs before InitTurn, so that a missing fighter has set finished before any button could
        // be lit.
        CheckSceneData();
        foreach (var b1 in buttons)
        {
            b1.InitGame(this);
            foreach (var b2 in b1.nexts.ToArray())
            {
                if (b2 == null || b2 == b1) continue;
                // Links are made two-way, so a scene needs to name each pair on one side only: if
                // A lists B, B gains A here.
                if (!b2.nexts.Contains(b1)) b2.nexts.Add(b1);
                // A pair met again from its other end already has its line, so A-B and B-A share
                // one.
                if (GetLine(b1, b2) != null || linePrefab == null) continue;
                var copy = Instantiate(linePrefab.SceneObject, linePrefab.Transform.Parent).GetComponent<PyramidCommandBattleLine>()!;
                copy.Init(b1, b2, this);
                lines.Add(copy);
            }
            // InitTurn walks nexts without null checks, so bad entries have to go before the first
            // turn.
            b1.nexts.RemoveAll(b => b == null || b == b1);
        }
        selectedButtons = new List<PyramidCommandBattleButton>();
        player?.InitGame(this);
        enemy?.InitGame(this);
        InitTurn();
    }

    /// <summary>Scene data the path cannot use, told once: without a start button or either fighter nothing can be chosen.</summary>
    private void CheckSceneData()
    {
        if (GetButton(Vector2Int.Zero) == null) SceneDataWarning.Report(this, nameof(buttons), "has no button at (0, 0); nothing can be chosen");
        if (player == null) SceneDataWarning.Report(this, nameof(player), "is missing; no command can be played");
        if (enemy == null) SceneDataWarning.Report(this, nameof(enemy), "is missing; no command can be played");
        if (linePrefab == null) SceneDataWarning.Report(this, nameof(linePrefab), "is missing; the links are not drawn");
        foreach (var b in buttons)
            if ((int)b.type < 0 || (int)b.type >= icons.Count) SceneDataWarning.Report(b, nameof(b.type), $"{b.type} has no icon in icons ({icons.Count}); the button shows none");
        // CoAction uses both fighters without null checks; finished keeps it from ever being
        // started when one is missing.
        if (player == null || enemy == null) finished = true;
    }

    public PyramidCommandBattleButton? GetButton(Vector2Int pos) => buttons.Find(b => b.Pos == pos);

    /// <summary>
    /// The order of the two buttons does not matter; the result is null when they are not linked or
    /// no line was drawn.
    /// </summary>
    public PyramidCommandBattleLine? GetLine(PyramidCommandBattleButton b1, PyramidCommandBattleButton b2)
        => lines.Find(l => l.buttons.Contains(b1) && l.buttons.Contains(b2));

    /// <summary>
    /// Offers the next choices. SelectButton has disabled the buttons outside the path by then, so
    /// only the neighbours of the last choice need lighting.
    /// </summary>
    public void InitTurn()
    {
        if (finished) return;
        var last = lastSelectedButton;
        // An empty path means the first turn, when the button at (0, 0) is the only choice.
        if (last == null)
        {
            GetButton(Vector2Int.Zero)?.SetSelecting();
            return;
        }
        bool any = false;
        foreach (var b in last.nexts)
        {
            // A chosen button stays out for good; as links are two-way, this also stops a step
            // straight back.
            if (selectedButtons.Contains(b)) continue;
            b.SetSelecting();
            GetLine(last, b)?.Highlight(true);
            any = true;
        }
        // A dead end loses even with hit points left. It is found only after the enemy's reply, so
        // a last command that fells the enemy still wins.
        if (!any)
        {
            finished = true;
            CurrentLevel?.FailAndReloadLevel();
        }
    }

    public void SelectButton(PyramidCommandBattleButton button)
    {
        // One command at a time, and only a button the path offers now.
        if (acting || finished || button.IsInactive || selectedButtons.Contains(button)) return;
        // Set before the coroutine starts, so a second tap cannot begin another command.
        acting = true;
        // Read before the new button is added, as lastSelectedButton would then return that
        // button.
        var last = lastSelectedButton;
        button.SetSelected();
        // Only the link just taken stays lit. After A, B and then C, the loop over B's neighbours
        // also dims A-B, leaving B-C.
        if (last != null)
            foreach (var b in last.nexts)
                if (b != button) GetLine(last, b)?.Highlight(false);
        selectedButtons.Add(button);
        // Withdraws the other offers while the command plays; chosen buttons keep their selected
        // look.
        foreach (var b in buttons)
            if (!selectedButtons.Contains(b)) b.SetDisabled();
        StartSequence(CoAction(button.type, button.val));
    }

    /// <summary>
    /// Plays one full turn. The strength val counts only for an attack; a guard or a recovery
    /// ignores it.
    /// </summary>
    private IEnumerator CoAction(PyramidCommandBattleButton.Type type, int val)
    {
        var level = CurrentLevel;
        var hero = player!;
        var foe = enemy!;
        bool guarded = false;
        switch (type)
        {
            case PyramidCommandBattleButton.Type.Recover:
                // Asking for HpMax always fills the gauge, since Recover caps the sum: 1 + 3 with
                // a maximum of 3 gives 3.
                hero.Recover(hero.HpMax);
                level?.PlaySEInList("Recover");
                yield return new WaitForSeconds(1f);
                hero.chara?.PlayDefault();
                break;
            case PyramidCommandBattleButton.Type.Guard:
                hero.Guard();
                level?.PlaySEInList("Guard");
                guarded = true;
                yield return new WaitForSeconds(0.3f);
                break;
            // Attack lands here, as would any type value outside the enum.
            default:
                hero.chara?.PlayAnimSimple("Attack_Idle");
                yield return new WaitForSeconds(0.25f);
                hero.chara?.PlayAnimSimple("Attack_Exec");
                foe.Damage(val);
                level?.PlaySEInList("Attack");
                yield return new WaitForSeconds(0.75f);
                hero.chara?.PlayDefault();
                foe.chara?.PlayDefault();
                break;
        }
        // Checked before the reply, so a fallen enemy never strikes back. On this exit acting
        // stays true as well.
        if (foe.Hp <= 0)
        {
            finished = true;
            foe.Dead();
            level?.PlaySEInList("EnemyDead");
            yield return new WaitForSeconds(1f);
            hero.chara?.PlayAnimSimple("Win");
            level?.Complete();
            yield break;
        }
        yield return new WaitForSeconds(0.2f);
        foe.chara?.PlayAnimSimple("Attack");
        yield return new WaitForSeconds(0.25f);
        // A guard takes away the whole blow, but for this turn only, as guarded is local to the
        // coroutine.
        if (guarded) level?.PlaySEInList("NoDamage");
        else
        {
            level?.PlaySEInList("EnemyAttack");
            hero.Damage(1);
        }
        yield return new WaitForSeconds(0.75f);
        foe.chara?.PlayDefault();
        if (hero.Hp <= 0)
        {
            finished = true;
            hero.Dead();
            level?.PlaySEInList("PlayerDead");
            yield return new WaitForSeconds(1f);
            level?.FailAndReloadLevel();
            yield break;
        }
        hero.chara?.PlayDefault();
        yield return new WaitForSeconds(0.2f);
        // Cleared only on the path where both fighters still stand; the buttons InitTurn lights
        // next could not be chosen while it was set.
        acting = false;
        InitTurn();
    }
}
