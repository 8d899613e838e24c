/*
 * Ends the level from the lizardman's side through two coroutines. A drop on him starts
 * CoAngryAttack, which turns input off, plays the blow on the pair and reloads the level. CoLose
 * is started by the pair's winning charge and only throws him out of the scene, leaving the
 * level's outcome to that charge.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Level 118's lizardman barring the road: handed the flower he takes offence and strikes the pair down; run
/// down by the charging horse he is knocked flying.</summary>
public class LevelID118Lizardman : Character
{
    public LevelID118Zizo? zizo;

    public override void OnItemDropped(Unit item)
    {
        if (zizo != null)
        {
            // The flag is shared with the pair's own endings, so a late drop can't start a defeat
            // over a charge already under way.
            if (zizo.IsEnding) return;
            zizo.IsEnding = true;
        }
        StartSequence(CoAngryAttack());
    }

    public IEnumerator CoAngryAttack()
    {
        level?.SetInputState(false);
        anim?.PlayAnimSimple("SwingUp");
        level?.PlaySound("Monster1", Vibration.Mode.Nope);
        yield return new WaitForSeconds(0.5f);
        anim?.PlayAnimSimple("AngryAttack");
        level?.PlaySound("Swing2");
        yield return new WaitForSeconds(0.2f);
        level?.PlaySEInList("EnemyAttack");
        var z = zizo?.zizo;
        z?.ShowSweat(false);
        z?.PlayAnimSimple("Neigh");
        z?.dead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(1f);
        level?.FailAndReloadLevel();
    }

    public IEnumerator CoLose(float delay)
    {
        yield return new WaitForSeconds(delay);
        anim?.PlayAnimSimple("Dead");
        level?.PlaySEInList("Hit");
        shadow?.SetActive(false);
        var from = Transform.Position;
        var to = from + new Vector3(10f, 20f, 0);
        if (GameController.Instance is { } gc) yield return gc.CoTimeAction(1f, t => Transform.Position = Vector3.Lerp(from, to, Math.Clamp(t, 0f, 1f)));
        SceneObject.SetActive(false);
    }
}
