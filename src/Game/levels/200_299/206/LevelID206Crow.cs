/*
 * A tap on Crow runs a short timed scene with input switched off: the golem swings, the hit star
 * and Crow's fall come a quarter of a second later, and then both input and Crow's default pose
 * return.
 */
using System.Collections;
using Platform;

namespace Morvane;

/// <summary>Crow in level 206: a tap only gets him swatted by the golem.</summary>
public class LevelID206Crow : Unit
{
    public Crow? crow;
    public LevelID206StoneGolem? stoneGolem;
    public HitEffect? hitEffect;

    public LevelID206Crow() => interaction = Interaction.Touch;

    public override bool Detect()
    {
        StartSequence(CoAttack());
        return base.Detect();
    }

    public IEnumerator CoAttack()
    {
        var lv = level ?? GameController.Instance?.level;
        lv?.SetInputState(false);
        crow?.PlayAnimSimple("ShootIdle");
        stoneGolem?.PlayAnimEndToDefault("Attack");
        lv?.PlaySEInList("Monster");
        yield return new WaitForSeconds(0.25f);
        if (hitEffect != null)
        {
            // The linked star remains as the pattern, so later taps can copy it again.
            var copy = Instantiate(hitEffect.SceneObject, hitEffect.Transform.Parent).GetComponent<HitEffect>()!;
            copy.Show(hitEffect.Transform.Position, 0.5f, 0f, 0);
        }
        PlaySound("Hit");
        crow?.PlayAnimSimple("Fall");
        yield return new WaitForSeconds(0.5f);
        crow?.PlayDefault();
        // Stopping the sequence before this point would leave input off.
        lv?.SetInputState(true);
    }
}
