using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The crossfire battle: Zizo and Vadar stand back to back while enemies walk in from both edges on a schedule.
/// Each hero has an attack button (both can be held at once); the switch makes them jump and trade sides. Every
/// scheduled enemy dead completes the level a second later; the first enemy to reach its hero fails it, once.
/// </summary>
public class CrossfireBattleController : Component
{
    public List<SpriteButtonMultiTouch> attackButtons = new();
    public SpriteButton? buttonSwitch;
    public List<CrossfireBattlePlayer> players = new();
    public List<CrossfireBattleEnemy> enemies = new();
    public List<CrossfireBattleEnemyData> enemyData = new();
    public List<Vector3> enemyStartPoses = new();
    public List<Vector3> buttonPoses = new();
    public List<Vector3> playerPoses = new();
    public bool isPlayer0Left = true;
    public float time;
    public int enemyIndex;
    public bool IsLose, IsComplete, IsSwitching;

    private bool broken;

    protected static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        CheckSceneData();
        if (attackButtons.Count > 0 && attackButtons[0] != null) attackButtons[0].action = OnPressAttack0Button;
        if (attackButtons.Count > 1 && attackButtons[1] != null) attackButtons[1].action = OnPressAttack1Button;
        if (buttonSwitch != null) buttonSwitch.action = OnPressButtonSwitch;
        buttonPoses = attackButtons.Select(b => b != null ? b.Transform.Position : Vector3.Zero).ToList();
        playerPoses = players.Select(p => p != null ? p.Transform.Position : Vector3.Zero).ToList();
        foreach (var p in players)
            if (p != null) p.controller = this;
    }

    /// <summary>Scene data the battle cannot use, told once: entries whose kind has no template are dropped from the
    /// schedule (they could never enter, and the battle could never be won); without two heroes and two entry points
    /// nothing runs.</summary>
    private void CheckSceneData()
    {
        if (players.Count != 2 || players.Exists(p => p == null))
        {
            SceneDataWarning.Report(this, nameof(players), $"holds {players.Count(p => p != null)} hero(es), not two; the battle does not run");
            broken = true;
        }
        if (attackButtons.Count != 2 || attackButtons.Exists(b => b == null))
            SceneDataWarning.Report(this, nameof(attackButtons), "does not hold two buttons; a hero without one cannot attack");
        if (enemyStartPoses.Count < 2)
        {
            SceneDataWarning.Report(this, nameof(enemyStartPoses), $"holds {enemyStartPoses.Count} entry point(s), not two; the battle does not run");
            broken = true;
        }
        var missing = enemyData.Where(e => e == null || !enemies.Exists(t => t != null && t.id == e.id)).ToList();
        if (missing.Count > 0)
        {
            SceneDataWarning.Report(this, nameof(enemyData), $"names kind(s) {string.Join(", ", missing.Where(e => e != null).Select(e => e.id).Distinct())} with no template in enemies; those entries are dropped");
            enemyData.RemoveAll(e => missing.Contains(e));
        }
        for (int i = 1; i < enemyData.Count; i++)
            if (enemyData[i].time < enemyData[i - 1].time)
            {
                SceneDataWarning.Report(this, nameof(enemyData), $"entry {i} enters at {enemyData[i].time} s, before entry {i - 1}; it follows one frame after it");
                break;
            }
        if (broken) IsLose = true;
    }

    protected override void Update()
    {
        if (IsLose || IsComplete) return;
        // The clock starts once the level is on screen: during the fade-in the player cannot yet see the edges.
        if (CurrentLevel is { IsFadedIn: false }) return;
        time += Time.DeltaTime;
        if (enemyIndex < enemyData.Count && time >= enemyData[enemyIndex].time)
        {
            var entry = enemyData[enemyIndex];
            var template = enemies.Find(t => t != null && t.id == entry.id);
            if (template != null)
            {
                var copy = Instantiate(template.SceneObject, Transform);
                copy.Transform.Position = enemyStartPoses[entry.isLeft ? 0 : 1];
                copy.GetComponent<CrossfireBattleEnemy>()!.Init(entry, this);
            }
            enemyIndex++;
        }
    }

    public CrossfireBattlePlayer? GetTargetPlayer(bool isLeft)
        => players.Count < 2 ? null : isLeft == isPlayer0Left ? players[0] : players[1];

    public void CheckComplete()
    {
        if (enemyData.TrueForAll(e => e.IsDead)) Complete(1f);
    }

    public void Complete(float delay)
    {
        if (IsComplete || IsLose) return;
        IsComplete = true;
        var level = CurrentLevel;
        level?.SetInputState(false);
        if (GameController.Instance is { } gc) gc.DelayedAction(() => level?.Complete(), delay);
        else level?.Complete();
    }

    /// <summary>Ends the battle in a loss, once: true for the call that did it, false when it was already over.</summary>
    public bool Lose(float delay)
    {
        if (IsLose || IsComplete) return false;
        IsLose = true;
        var level = CurrentLevel;
        level?.SetInputState(false);
        if (GameController.Instance is { } gc) gc.DelayedAction(() => level?.FailAndReloadLevel(), delay);
        else level?.FailAndReloadLevel();
        return true;
    }

    public void OnPressAttack0Button()
    {
        if (players.Count > 0) players[0]?.Attack();
    }

    public void OnPressAttack1Button()
    {
        if (players.Count > 1) players[1]?.Attack();
    }

    public void OnPressButtonSwitch()
    {
        if (IsLose || IsComplete || players.Exists(p => p != null && p.IsSwinging)) return;
        StartSequence(CoSwitching());
    }

    private IEnumerator CoSwitching()
    {
        IsSwitching = true;
        foreach (var p in players)
            if (p?.body != null) p.body.Transform.LocalPosition = new Vector3(0, 2, 0);
        CurrentLevel?.PlaySEInList("Switching");
        yield return new WaitForSeconds(0.2f);
        isPlayer0Left = !isPlayer0Left;
        int left = isPlayer0Left ? 0 : 1, right = 1 - left;
        Place(left, 0);
        Place(right, 1);
        players[left].Transform.Rotation = Quaternion.Euler(0, 180f, 0);
        players[right].Transform.Rotation = Quaternion.Identity;
        foreach (var p in players)
            if (p?.body != null) p.body.Transform.LocalPosition = Vector3.Zero;
        IsSwitching = false;
    }

    /// <summary>Hero <paramref name="hero"/> and his button to place <paramref name="place"/> (0 left, 1 right).</summary>
    private void Place(int hero, int place)
    {
        if (hero < attackButtons.Count && attackButtons[hero] != null && place < buttonPoses.Count) attackButtons[hero].Transform.Position = buttonPoses[place];
        if (place < playerPoses.Count) players[hero].Transform.Position = playerPoses[place];
    }
}
