/*
 * Runs a one-time number fight between the dragon and a group sharing one number. The trigger
 * starts CoBattle, which plays the attacks, drains both numbers frame by frame through
 * FlappyFight, and then either kills the dragon or makes the whole group vanish. The dragon's king
 * image is switched to index 1 for the fight and back to 0 one second after a win.
 */
using System.Collections;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>A group of figures on the dragon's course with one number: flown into, it fights the dragon, both
/// numbers falling each frame until one is spent. The dragon must carry more.</summary>
public class FlappyEnemy : Component
{
    public List<NoiseDead> deads = new();
    public List<SimpleAnimationController> anims = new();
    public Text? text;
    public int val;
    public bool isBattleStart;
    public bool IsSetDragonKingLose;

    protected override void Start()
    {
        if (text != null) text.Value = val.ToString();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (isBattleStart || !other.SceneObject.CompareTag("Player")) return;
        var dragon = other.SceneObject.GetComponent<FlappyDragon>() ?? other.GetComponentInParent<FlappyDragon>();
        if (dragon == null || dragon.IsDead) return;
        // Set before the sequence starts, so another trigger entry cannot open a second fight over
        // the same numbers.
        isBattleStart = true;
        StartSequence(CoBattle(dragon));
    }

    public IEnumerator CoBattle(FlappyDragon dragon)
    {
        var level = GameController.Instance?.level;
        level?.PlaySEInList("BattleStart");
        foreach (var a in anims) a?.PlayAnim("Attack", null, false);
        dragon.SetKingImage(1);
        while (dragon.Power > 0 && val > 0)
        {
            int d = FlappyFight.Step(dragon.Power, val);
            dragon.Power -= d;
            val -= d;
            dragon.ShowPowerNow();
            if (text != null) text.Value = val.ToString();
            yield return null;
        }
        // The loop ends with at least one number at 0, so a tie at 0 and 0 counts as lost; the
        // group then stays on screen.
        if (FlappyFight.IsLost(dragon.Power, val))
        {
            level?.PlaySEInList("Lose");
            dragon.Dead(false);
            yield break;
        }
        level?.PlaySEInList("Win");
        foreach (var d in deads) d?.Dead(1f, 0f, false);
        text?.SceneObject.SetActive(false);
        if (IsSetDragonKingLose) dragon.SetDragonKingImage(1);
        yield return new WaitForSeconds(1f);
        dragon.SetKingImage(0);
    }
}
