using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// Level 226's ogre: it swings its club high or low, <see cref="JumpAndBendGameEnemy.MaxTurn"/> times in the order
/// of <see cref="pattern"/>. Each swing is shown first, for <see cref="JumpAndBendGameEnemy.attackInterval"/>: the
/// club raised over its head and a mark at head height for a high blow, the club held low and a mark at the feet for
/// a low one. A blow Zizo lives through to the last ends the level in his favour.
/// </summary>
public class LevelID226Ogre : JumpAndBendGameEnemy
{
    /// <summary>true: a high blow (bend under it); false: a low one (jump over it).</summary>
    public List<bool> pattern = new();
    public SceneObject? markHigh;
    public SceneObject? markLow;
    public SceneObject? swingHigh;
    public SceneObject? swingLow;
    public float startDelay = 2.5f, restTime = 0.8f;
    public int turn;

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        if (controller == null) SceneDataWarning.Report(this, nameof(controller), "is empty: nobody is attacked");
        else if (pattern.Count == 0) SceneDataWarning.Report(this, nameof(pattern), "is empty: the ogre never swings");
        else StartSequence(CoAttackLoop());
    }

    private IEnumerator CoAttackLoop()
    {
        yield return new WaitForSeconds(startDelay);
        for (turn = 0; turn < MaxTurn; turn++)
        {
            if (controller!.IsFailed) yield break;
            bool high = pattern[turn % pattern.Count];
            chara?.PlayAnimSimple(high ? "SwingUp" : "SwingLow");
            (high ? markHigh : markLow)?.SetActive(true);
            CurrentLevel?.PlaySEInList("Warn");
            yield return new WaitForSeconds(attackInterval);
            (high ? markHigh : markLow)?.SetActive(false);
            chara?.PlayAnimSimple("Attack");
            (high ? swingHigh : swingLow)?.SetActive(true);
            CurrentLevel?.PlaySEInList("Swing");
            bool hit = false;
            for (float t = 0f; t < attackTime && !hit; t += Time.DeltaTime)
            {
                hit = controller.CheckDead(high);
                yield return null;
            }
            (high ? swingHigh : swingLow)?.SetActive(false);
            if (hit)
            {
                chara?.PlayAnimSimple("Laugh");
                yield break;
            }
            chara?.PlayDefault();
            yield return new WaitForSeconds(restTime);
        }
        var level = CurrentLevel;
        if (level == null || level.IsFinished) yield break;
        level.SetInputState(false);
        chara?.PlayAnimSimple("Lose");
        yield return new WaitForSeconds(0.6f);
        level.Complete();
    }
}
