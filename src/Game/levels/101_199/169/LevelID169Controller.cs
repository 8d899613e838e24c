/*
 * Moves level 169 between its stages by switching the draggable units, the knocking figures and
 * the bars on and off. A unit dropped on the door calls StartSamplePlay or StartGamePlay, and the
 * rhythm bar reports back through EndSamplePlay, ClearGame or ResetGamePlay. The sample path turns
 * input off at its start, and CoEndSamplePlay turns it on again as its last step. A failed or
 * cancelled try returns to dragging, while a successful one runs CoClearGame.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 169's door with the secret knock: the devil mage brought to it knocks his rhythm and is let in (and comes
/// back); Zizo brought to it taps his own try on the bar, and the same rhythm lets him in.
/// </summary>
public class LevelID169Controller : Component
{
    public LevelID169RhythmGame? rhythumGamePlay;
    public LevelID169RhythmGame? rhythumGameSample;
    public LevelID169Unit? devilMage;
    public CharacterBase? devilMageKnocking;
    public LevelID169Unit? zizo;
    public Zizo? zizoKnocking;
    public SimpleAnimationController? doorAnim;
    public SceneObject? doorKnob;

    private Level? Lv => GameController.Instance?.level;

    public void StartSamplePlay()
    {
        Lv?.SetInputState(false);
        SoundManager.Instance?.PauseBGM();
        doorKnob?.SetActive(false);
        devilMage?.SceneObject.SetActive(false);
        devilMageKnocking?.SceneObject.SetActive(true);
        if (rhythumGameSample != null)
        {
            // The bar starts out hidden, so it is activated before it is told to play.
            rhythumGameSample.SceneObject.SetActive(true);
            rhythumGameSample.StartSamplePlay();
        }
    }

    /// <summary>
    /// This only sets the scene for the try. The run itself, and the pause of the music, begin in
    /// the play bar's StartGamePlay.
    /// </summary>
    public void StartGamePlay()
    {
        Lv?.PlaySEInList("Game");
        doorKnob?.SetActive(false);
        devilMage?.SceneObject.SetActive(false);
        zizo?.SceneObject.SetActive(false);
        zizoKnocking?.SceneObject.SetActive(true);
        zizoKnocking?.PlayAnimSimple("Idle");
        rhythumGamePlay?.SceneObject.SetActive(true);
    }

    public void ResetGamePlay()
    {
        SoundManager.Instance?.ResumeBGM();
        doorKnob?.SetActive(true);
        devilMage?.SceneObject.SetActive(true);
        zizoKnocking?.SceneObject.SetActive(false);
        if (zizo != null)
        {
            zizo.SceneObject.SetActive(true);
            // A drop on the door skips the base EndDrag, so Zizo is still where he was let go and
            // has to be put back here.
            zizo.Transform.Position = zizo.startPosition;
            zizo.character?.ShowSweat(1f);
        }
        rhythumGamePlay?.SceneObject.SetActive(false);
    }

    public void EndSamplePlay() => StartSequence(CoEndSamplePlay());

    public void ClearGame() => StartSequence(CoClearGame());

    public IEnumerator CoEndSamplePlay()
    {
        var lv = Lv;
        lv?.SetInputState(false);
        rhythumGameSample?.SceneObject.SetActive(false);
        doorKnob?.SetActive(true);
        // A local keeps the steps after each wait on the same unit.
        var mage = devilMage;
        if (mage != null)
        {
            mage.SceneObject.SetActive(true);
            // The unit takes the knocking figure's place before that figure is hidden, so the mage
            // does not jump when the two are swapped.
            if (devilMageKnocking != null) mage.Transform.Position = devilMageKnocking.Transform.Position;
            mage.character?.ShowShadow(false);
        }
        devilMageKnocking?.SceneObject.SetActive(false);
        doorAnim?.PlayAnimSimple("Open");
        SoundManager.Instance?.PlaySE("OpenDoor", false);
        yield return new WaitForSeconds(1f);
        mage?.character?.dead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(1f);
        lv?.PlaySound("DoorClose");
        doorAnim?.PlayAnimSimple("Close");
        yield return new WaitForSeconds(0.5f);
        // The music comes back 1 + 1 + 0.5 = 2.5 seconds into the sequence, after the door has
        // closed.
        SoundManager.Instance?.ResumeBGM();
        if (mage != null)
        {
            mage.character?.ShowShadow(true);
            mage.character?.dead?.Appear(0.5f, 0f);
            mage.character?.PlayAnimSimple("Walk");
            var home = mage.startPosition;
            // The mage walks in from 5 units to the right: with his home at X = 2.4 he starts at
            // 7.4. Clamping t keeps him from passing home.
            var from = home + new Vector3(5f, 0, 0);
            yield return GameController.Instance!.CoTimeAction(1f, t => mage.Transform.Position = Vector3.Lerp(from, home, Maths.Clamp01(t)));
            mage.character?.PlayDefault();
        }
        lv?.SetInputState(true);
    }

    public IEnumerator CoClearGame()
    {
        var lv = Lv;
        // The ending is claimed before the first wait, and the result is kept for the last step
        // 2.5 seconds later.
        bool ends = SharedEnding.Claim(lv);
        lv?.SetInputState(false);
        rhythumGamePlay?.SceneObject.SetActive(false);
        doorKnob?.SetActive(true);
        zizoKnocking?.PlayDefault();
        doorAnim?.PlayAnimSimple("Open");
        lv?.PlaySound("OpenDoor");
        yield return new WaitForSeconds(1f);
        zizoKnocking?.dead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(1f);
        lv?.PlaySound("DoorClose");
        doorAnim?.PlayAnimSimple("Close");
        yield return new WaitForSeconds(0.5f);
        if (ends) lv?.Complete();
    }
}
