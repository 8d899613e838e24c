using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 4's duel: Ruroz's blows are guarded until he points and his opponent looks away; a blow while he
/// points is the jumping attack that wins. The fifth guarded blow is answered by a counter-attack that loses.
/// </summary>
public class LevelID4Ruroz : Component
{
    public SimpleAnimationController? anim;
    public SimpleAnimationController? fighterAnim;
    public SceneObject? sweat;
    /// <summary>The audience: 0 before the win, 1 after it.</summary>
    public SceneObject?[] people = Array.Empty<SceneObject?>();

    public bool isPointing;
    public bool isFinalAttacking;
    public int numAttackCount;

    /// <summary>The guarded attack that loses the duel is the fifth.</summary>
    public const int kNumLoseCount = 5;

    private static Level? CurrentLevel => GameController.Instance?.level;

    public void Attack()
    {
        if (isFinalAttacking) return;
        if (isPointing)
        {
            CurrentLevel?.SetInputState(false);
            anim?.PlayAnim("JumpingAttack", Complete, false);
            fighterAnim?.PlayAnimSimple("Damaged");
            isFinalAttacking = true;
            sweat?.SetActive(false);
            return;
        }
        if (anim != null && anim.IsAnimPlaying) return;
        if (Util.Rand(100) >= 50)
        {
            anim?.PlayAnimEndToDefault("Attack_Middle");
            fighterAnim?.PlayAnimEndToDefault("Guard_Middle");
        }
        else
        {
            anim?.PlayAnimEndToDefault("Attack_Down");
            fighterAnim?.PlayAnimEndToDefault("Guard_Down");
        }
        GameController.Instance?.SoundAndVibration("Pashi", Vibration.Mode.Peek);
        numAttackCount++;
        if (numAttackCount > kNumLoseCount - 1) StartSequence(CoLose());
    }

    public void Pointing()
    {
        if (isPointing || isFinalAttacking) return;
        isPointing = true;
        CurrentLevel?.PlaySound("Surprise");
        anim?.PlayAnim("Pointing", () =>
        {
            anim.PlayDefault();
            isPointing = false;
        }, false);
        fighterAnim?.PlayAnimEndToDefault("Pointed");
    }

    /// <summary>The end of the jumping attack: the opponent is down and the crowd cheers.</summary>
    public void Complete()
    {
        anim?.PlayAnimSimple("Victory");
        fighterAnim?.PlayAnimSimple("Lose");
        CurrentLevel?.PlaySound("Cheer");
        if (people.Length > 0) people[0]?.SetActive(false);
        if (people.Length > 1) people[1]?.SetActive(true);
        GameController.Instance?.DelayedAction(() => CurrentLevel?.Complete(), 0.5f);
    }

    private IEnumerator CoLose()
    {
        sweat?.SetActive(false);
        CurrentLevel?.SetInputState(false);
        isFinalAttacking = true;
        yield return new WaitForSeconds(0.4f);
        fighterAnim?.PlayAnim("Attack", () =>
        {
            CurrentLevel?.PlaySound("Laugh2");
            fighterAnim.PlayAnimSimple("Laugh");
            CurrentLevel?.FailAndReloadLevel();
        }, false);
        yield return new WaitForSeconds(0.33f);
        anim?.PlayAnimSimple("Lose");
        CurrentLevel?.PlaySound("Strike");
    }
}
