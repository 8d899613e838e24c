/*
 * A hit marks the arm as cut at once, but the boss hears of it only after ReactionTime, and in
 * that gap the other arm can still be cut and count. Meanwhile the arm dissolves and the freed
 * companion appears on the bank.
 */
using System.Collections;
using Platform;

namespace Morvane;

/// <summary>One arm of level 136's beast: a shot cuts it off and the companion it held drops free.</summary>
public class LevelID136BossArm : ArrowTarget
{
    public LevelID136Boss? boss;
    public CharacterBase? myCharacter;
    public SimpleAnimationController? anim;
    public NoiseDead? dead;
    public List<SpriteRenderer> skins = new();
    public SceneObject? characterInHand;
    public bool IsCut { get; private set; }

    public override void OnArrowHit()
    {
        IsCut = true;
        IsDead = true;
        if (boss != null) GameController.Instance?.DelayedAction(boss.OnCutArm, LevelID136Boss.ReactionTime);
        StartSequence(CoFallChara());
    }

    public IEnumerator CoFallChara()
    {
        dead?.Dead(0.5f, 0f, false);
        yield return new WaitForSeconds(0.25f);
        if (myCharacter == null) yield break;
        // The wrapper was built inactive and must be switched on before Appear.
        myCharacter.Transform.Parent?.SceneObject.SetActive(true);
        myCharacter.dead?.Appear(0.5f, 0f);
    }
}
