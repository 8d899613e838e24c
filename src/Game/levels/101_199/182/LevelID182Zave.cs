/*
 * Plays the scene that follows a finished drawing. OnSpellDrawn picks one of three sequences, and
 * each locks the input first and then steps through sounds, poses and effects with timed waits.
 * CoFire and CoFailed pause the music and give music and input back at the end, so the player can
 * try again; CoFrog keeps the input locked and hands over to the closing picture.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Zave against Echidna: the spell button opens her drawing board. The board's own spell, fire, is blown away by
/// Echidna's mist (and turns up the hidden coin); the frog spell turns Echidna into a frog and ends the level; any
/// other figure fizzles in smoke.
/// </summary>
public class LevelID182Zave : ZaveButtonMagic
{
    /// <summary>
    /// The fields from here on are filled by the links in Level182Content. The sequences check them
    /// for null, so a missing effect is skipped while the timing stays the same.
    /// </summary>
    public SceneObject? smoke;
    public SceneObject? magicOnStickFire, magicOnStickFrog;
    public SceneObject? fire, mist;
    public LevelID182Echidna? echidna;
    public CharacterBase? echidnaFrog;
    public SceneObject? frogSmoke, frogParticle;
    public CompleteImageLevel? completeImageLevel;
    public ZenthicCoin? coin;

    public LevelID182Zave() => interaction = Interaction.None;

    public override void OnSpellDrawn(bool isSuccess)
    {
        // isSuccess refers to the board's own spell, fire, so the winning frog figure arrives here
        // as false and has to be tested before the drawing is treated as a failure.
        if (isSuccess) StartSequence(CoFire());
        else if (spell is LevelID182DrawFreeSpell s && s.IsFrogSpell()) StartSequence(CoFrog());
        else StartSequence(CoFailed());
    }

    private IEnumerator CoFire()
    {
        var gc = GameController.Instance;
        var lv = gc?.level;
        lv?.SetInputState(false);
        SoundManager.Instance?.PauseBGM();
        lv?.PlaySEInList("Magic");
        magicOnStickFire?.SetActive(true);
        zave?.PlayAnimSimple("Magic");
        yield return new WaitForSeconds(1f);

        lv?.PlaySEInList("Fire");
        magicOnStickFire?.SetActive(false);
        if (fire != null) gc?.ShowParticle(fire);
        yield return new WaitForSeconds(0.5f);

        if (mist != null) gc?.ShowParticle(mist);
        echidna?.chara?.PlayAnimSimple("Magic");
        lv?.PlaySEInList("Mist");
        yield return new WaitForSeconds(1f);

        // Laugh starts a sequence of its own and returns at once. The one-second wait below
        // matches its length, so Echidna is back in her default pose when the input returns.
        echidna?.Laugh(1f);
        zave?.ShowSweat(1f);
        zave?.PlayDefault();
        zave?.ShowFace(0, 1f);
        yield return new WaitForSeconds(1f);

        coin?.ShowAndAquire();
        SoundManager.Instance?.ResumeBGM();
        lv?.SetInputState(true);
    }

    private IEnumerator CoFrog()
    {
        var gc = GameController.Instance;
        var lv = gc?.level;
        lv?.SetInputState(false);
        gc?.PlayCompleteSound();
        lv?.PlaySEInList("Magic");
        magicOnStickFrog?.SetActive(true);
        zave?.PlayAnimSimple("Magic");
        yield return new WaitForSeconds(1f);

        magicOnStickFrog?.SetActive(false);
        echidna?.chara?.PlayAnimSimple("Shock");
        lv?.PlaySEInList("FrogMagic");
        // Keeps what ShowParticle returns, as that is the object to switch off later; it stays
        // null when there is no particle or no controller.
        var sparkle = frogParticle != null ? gc?.ShowParticle(frogParticle) : null;
        yield return new WaitForSeconds(1f);

        sparkle?.SetActive(false);
        // The smoke, Echidna's exit and the frog's entry happen with no wait between them, so the
        // puff covers the swap.
        frogSmoke?.SetActive(true);
        echidna?.SceneObject.SetActive(false);
        if (echidnaFrog != null)
        {
            echidnaFrog.SceneObject.SetActive(true);
            echidnaFrog.PlayAnimEndToDefault("Show");
        }
        lv?.PlaySEInList("Frog");
        lv?.PlaySEInList("Bomb");
        zave?.PlayDefault();
        zave?.ShowFace(0, 1f);
        yield return new WaitForSeconds(1.5f);

        echidnaFrog?.ShowSweat(true);
        lv?.PlaySEInList("FrogVoice");
        yield return new WaitForSeconds(1f);
        // Ends the level through the closing picture. It comes 2.5 seconds after the swap, which
        // leaves time for the frog's pop-up and its sweat.
        completeImageLevel?.Complete();
    }

    private IEnumerator CoFailed()
    {
        var gc = GameController.Instance;
        var lv = gc?.level;
        lv?.SetInputState(false);
        SoundManager.Instance?.PauseBGM();
        lv?.PlaySEInList("Magic2");
        zave?.PlayAnimSimple("Magic");
        yield return new WaitForSeconds(0.5f);

        if (smoke != null) gc?.ShowParticle(smoke);
        lv?.PlaySEInList("Puff");
        yield return new WaitForSeconds(0.5f);

        zave?.ShowSweat(1f);
        SoundManager.Instance?.PlaySE("Stupid3", false);
        yield return new WaitForSeconds(1f);

        echidna?.Laugh(1.2f);
        // Must last as long as the laugh started above, or the input would come back while she is
        // still laughing or some time after.
        yield return new WaitForSeconds(1.2f);

        zave?.PlayDefault();
        SoundManager.Instance?.ResumeBGM();
        lv?.SetInputState(true);
    }
}
