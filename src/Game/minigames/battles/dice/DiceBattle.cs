using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A battle decided by dice: the player taps a die, the marker walks that many cells round a ring of the two
/// sides' cells, and the side of the cell where it stops attacks. Each die is used once. The level fails when
/// the player's hearts are gone or every die is spent with the enemy standing, and completes when the enemy's
/// are gone; battles of particular levels derive from it and replace the roll.
/// </summary>
public class DiceBattle : Component
{
    public List<Sprite?> diceSprites = new();
    public Color playerColor;
    public Color enemyColor;
    public List<DiceBattleCell> cells = new();
    public List<DiceBattleDice> dices = new();
    public SceneObject? marker;
    public SceneObject? guideArrow;
    public DiceBattleCharacter? player;
    public DiceBattleCharacter? enemy;
    public float stepAngle;
    public int currentIndex;
    public bool isActing;

    private const float StepWait = 0.2f;

    protected static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        CheckSceneData();
        foreach (var c in cells) c.InitGame(this);
        foreach (var d in dices) d.InitGame(this);
        stepAngle = cells.Count > 0 ? -360f / cells.Count : 0f;
    }

    /// <summary>Scene data the roll cannot use, told once each: the roll then skips what is missing.</summary>
    private void CheckSceneData()
    {
        if (cells.Count == 0) SceneDataWarning.Report(this, nameof(cells), "is empty; every die is refused");
        if (marker == null) SceneDataWarning.Report(this, nameof(marker), "is missing; nothing shows the current cell");
        if (player == null) SceneDataWarning.Report(this, nameof(player), "is missing; the player's cells strike nobody");
        if (enemy == null) SceneDataWarning.Report(this, nameof(enemy), "is missing; the enemy's cells strike nobody");
        foreach (var d in dices)
            if (d.Num < 1 || d.Num > diceSprites.Count)
                SceneDataWarning.Report(d, nameof(d.Num), $"{d.Num} has no face in diceSprites ({diceSprites.Count}); the die shows none");
    }

    public Sprite? FaceOf(DiceBattleDice d) => d.Num >= 1 && d.Num <= diceSprites.Count ? diceSprites[d.Num - 1] : null;

    public bool OnDicePressed(DiceBattleDice dice)
    {
        if (isActing || cells.Count == 0) return false;
        StartStep(dice.Num);
        return true;
    }

    public virtual void StartStep(int num) => StartSequence(CoStep(num));

    public virtual IEnumerator CoStep(int num)
    {
        var level = CurrentLevel;
        level?.PlaySound("SwitchOn");
        isActing = true;
        guideArrow?.SetActive(false);
        for (int i = 0; i < num; i++)
        {
            currentIndex = (currentIndex + 1) % cells.Count;
            if (marker != null) marker.Transform.LocalRotation = Quaternion.Euler(0, 0, stepAngle * currentIndex);
            level?.PlaySEInList("Step");
            yield return Wait(StepWait);
        }
        var cell = cells[currentIndex];
        cell.ShowHighlight();
        if (cell.IsPlayer)
        {
            level?.PlaySEInList("pSelect");
            if (player != null) yield return player.CoAttack(1);
        }
        else
        {
            level?.PlaySEInList("eSelect");
            if (enemy != null) yield return enemy.CoAttack(cell.IsDouble ? 2 : 1);
        }
        if (player != null && player.IsDead)
        {
            level?.FailAndReloadLevel();
            yield break;
        }
        if (enemy != null && enemy.IsDead)
        {
            level?.Complete();
            yield break;
        }
        // Every die spent with the enemy still standing: the battle is lost, not left hanging.
        if (!dices.Exists(d => !d.IsInactive))
        {
            level?.FailAndReloadLevel();
            yield break;
        }
        isActing = false;
    }

    private static IEnumerator Wait(float time)
    {
        for (float e = 0; e < time; e += Time.DeltaTime) yield return null;
    }
}
