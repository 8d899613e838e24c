using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 278's door: the untangled threads do not send the view back to the door. It fades to the hillside instead,
/// where the ground starts to quake: Zizo and Vadar start, vanish, and Vadar comes back flying. The quake rumbles on
/// under the victory until the level is left. A second report while that runs is ignored.
/// </summary>
public class LevelID278Controller : DoorPuzzleController
{
    public UntanglePuzzle? untanglePuzzleWorld;
    public SceneObject? CompleteScene;
    public int CompleteMessageId;
    public CharacterBase? zizoFinal;
    public CharacterBase? vadarFinal;
    public CharacterBase? vadarFlying;
    public SimpleAnimationController? completeBgAnim;

    private bool completing;

    private static Level? CurrentLevel => GameController.Instance?.level;

    /// <summary>The puzzle's report; its door time plays no part in this ending.</summary>
    public override void Complete(float doorTime)
    {
        if (completing || CurrentLevel is { IsFinished: true }) return;
        completing = true;
        StartSequence(CoComplete2());
    }

    public IEnumerator CoComplete2()
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        GameController.Instance?.PlayCompleteSound();
        yield return new WaitForSeconds(0.5f);
        if (fade != null) yield return fade.CoFadeOut(1f);
        puzzle?.SceneObject.SetActive(false);
        CompleteScene?.SetActive(true);
        level?.PlaySEInListLoop("Quake");
        if (fade != null) yield return fade.CoFadeIn(1f);
        yield return new WaitForSeconds(0.2f);
        completeBgAnim?.PlayAnimSimple("Shake");
        zizoFinal?.anim?.PlayAnimSimple("Surprise");
        vadarFinal?.anim?.PlayAnimSimple("Surprise");
        yield return new WaitForSeconds(0.3f);
        zizoFinal?.dead?.Dead(0.25f, 0f, false);
        vadarFinal?.dead?.Dead(0.25f, 0f, false);
        if (vadarFlying != null)
        {
            vadarFlying.Transform.Parent?.SceneObject.SetActive(true);
            vadarFlying.dead?.Appear(0.25f, 0f);
        }
        level?.PlaySEInList("Shock");
        yield return new WaitForSeconds(1f);
        level?.CompleteSpecial(CompleteMessageId, true);
    }
}
