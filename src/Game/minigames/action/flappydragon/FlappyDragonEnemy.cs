/*
 * Runs a one-time number fight when the dragon enters the trigger. OnTriggerEnter2D finds the
 * dragon and starts CoBattle, which lowers both numbers by FlappyFight.Step each frame and then
 * lets FlappyFight.IsLost decide. The dragon's Power is changed directly, so ShowPowerNow must
 * follow each change.
 */
using System.Collections;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>A single character on the dragon's course with a number, fought as a <see cref="FlappyEnemy"/> is.</summary>
public class FlappyDragonEnemy : Component
{
    public CharacterBase? chara;
    public Text? text;
    public int val;
    public bool isBattleStart;

    protected override void Start()
    {
        if (text != null) text.Value = val.ToString();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (isBattleStart || !other.SceneObject.CompareTag("Player")) return;
        var dragon = other.SceneObject.GetComponent<FlappyDragon>() ?? other.GetComponentInParent<FlappyDragon>();
        if (dragon == null || dragon.IsDead) return;
        isBattleStart = true;
        StartSequence(CoBattle(dragon));
    }

    public IEnumerator CoBattle(FlappyDragon dragon)
    {
        var level = GameController.Instance?.level;
        level?.PlaySEInList("BattleStart");
        chara?.PlayAnimSimple("Attack");
        // Step never exceeds the smaller number, so neither falls below 0: 50 against 30 goes to
        // 47 and 27, then 45 and 25.
        while (dragon.Power > 0 && val > 0)
        {
            int d = FlappyFight.Step(dragon.Power, val);
            dragon.Power -= d;
            val -= d;
            dragon.ShowPowerNow();
            if (text != null) text.Value = val.ToString();
            yield return null;
        }
        if (FlappyFight.IsLost(dragon.Power, val))
        {
            level?.PlaySEInList("Lose");
            dragon.Dead(false);
            // Only a tie brings both to 0: the dragon has lost, yet this character goes too.
            if (val == 0) Vanish();
            yield break;
        }
        level?.PlaySEInList("Win");
        Vanish();
        yield return new WaitForSeconds(1f);
        dragon.SetKingImage(0);
    }

    private void Vanish()
    {
        chara?.dead?.Dead(1f, 0f, false);
        text?.SceneObject.SetActive(false);
    }
}
