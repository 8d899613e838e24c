using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Level 73's monster behind the shield: the first arrow that reaches him and not the shield kills him
/// and wins the level.</summary>
public class LevelID73Mash : ArrowTarget
{
    public NoiseDead? dead;
    public SimpleAnimationController? anim;
    public LevelID73Shield? shield;

    public override void OnArrowHit()
    {
        var level = GameController.Instance?.level;
        level?.PlaySEInList("MonsterDead");
        StartSequence(CoComplete());
    }

    public IEnumerator CoComplete()
    {
        var level = GameController.Instance?.level;
        level?.SetInputState(false);
        // From now on the shield takes no more arrows.
        if (shield != null) shield.IsDead = true;
        yield return new WaitForSeconds(0.2f);
        GameController.Instance?.PlayCompleteSound();
        dead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(1f);
        level?.Complete();
    }
}
