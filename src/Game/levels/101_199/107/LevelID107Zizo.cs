/*
 * Picks between the inherited attack and a finishing sequence, by asking the lizardman's head
 * whether its eye is damaged. The sequence locks input, strikes the enemy down and completes the
 * level.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Zizo in level 107: his attack only gets him knocked down, until a fruit has damaged the lizardman's eye;
/// then it finishes him.</summary>
public class LevelID107Zizo : AttackAndDamageZizo
{
    public LevelID107ArmoredLizardman? lizardmanHead;

    private bool isFinishing;

    public override void StartAttack(Character enemy)
    {
        if (lizardmanHead != null && lizardmanHead.IsEyeDamaged)
        {
            // The flag is not cleared again, so a repeated attack cannot start a second sequence.
            if (isFinishing) return;
            isFinishing = true;
            StartSequence(CoComplete(enemy));
        }
        else base.StartAttack(enemy);
    }

    public IEnumerator CoComplete(Character enemy)
    {
        level?.SetInputState(false);
        // With the enemy at x 2 and an attackOffset x of 0.5, he stands at 1.
        Transform.Position = enemy.Transform.Position + attackOffset - new Vector3(1.5f, 0, 0);
        zizo?.PlayAnimSimple("AttackIdle");
        yield return new WaitForSeconds(0.3f);
        zizo?.PlayAnimSimple("Attack");
        lizardmanHead?.dead?.Dead(1f, 0f, false);
        level?.PlaySEInList("FinalAttack", Vibration.Mode.Nope);
        yield return new WaitForSeconds(1f);
        Transform.LocalPosition = startPos;
        level?.Complete();
    }
}
