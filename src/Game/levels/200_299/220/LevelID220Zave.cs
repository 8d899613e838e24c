/*
 * Carries the spell scene from the tap on Zave to its outcome. Detect starts CoStartMagic, which
 * plays her casting pose and shows the board; the drawn figure comes back through OnSpellDrawn,
 * which picks CoSuccess or CoFailed. Input is locked along the way: a failure unlocks it for
 * another try, while a success leaves it locked and hands over to completeImageLevel.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Zave before Rivur's shadow: a tap on her opens her drawing board. The right spell destroys the shadow and the
/// heroes cheer; any other figure fizzles into a puff of smoke and she may try again.
/// </summary>
public class LevelID220Zave : ZaveMagic
{
    public SceneObject? smoke;
    public SceneObject? Fx;
    public SceneObject? magicParticle;
    public bool isMagic;
    public CharacterBase? rivurShadow;
    public CompleteImageLevel? completeImageLevel;

    public override void Init(Level lv)
    {
        base.Init(lv);
        // Lets a board closed without a figure put her back in her default pose.
        if (spell != null) spell.CloseAction = OnSpellClosed;
    }

    public override bool Detect()
    {
        // The board already up (or opening), a tap on her starts nothing new.
        if ((spell != null && spell.SceneObject.ActiveSelf) || isOpening) return base.Detect();
        StartSequence(CoStartMagic());
        return base.Detect();
    }

    /// <summary>
    /// Covers the quarter second before Show, when the board is not yet active and a second tap
    /// would start the opening again.
    /// </summary>
    private bool isOpening;

    public IEnumerator CoStartMagic()
    {
        isOpening = true;
        level?.SetInputState(false);
        zave?.PlayAnimSimple("Magic");
        yield return new WaitForSeconds(0.25f);
        // Forgets the previous figure; left true after a failed try, it would keep OnSpellClosed
        // from resetting her pose.
        isMagic = false;
        isOpening = false;
        spell?.Show();
    }

    public void OnSpellClosed()
    {
        // Once a figure is drawn, CoSuccess or CoFailed has charge of her pose.
        if (!isMagic) zave?.PlayDefault();
    }

    public override void OnSpellDrawn(bool isSuccess)
    {
        isMagic = true;
        StartSequence(isSuccess ? CoSuccess() : CoFailed());
    }

    public IEnumerator CoSuccess()
    {
        var lv = level;
        lv?.SetInputState(false);
        SoundManager.Instance?.StopBGM();
        lv?.PlaySEInList("Magic");
        magicParticle?.SetActive(true);
        zave?.PlayAnimSimple("Magic");
        yield return new WaitForSeconds(1f);

        lv?.PlaySEInList("ExecMagic");
        lv?.PlaySEInList("Monster");
        rivurShadow?.PlayAnimSimple("Dead");
        rivurShadow?.dead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(1f);

        magicParticle?.SetActive(false);
        if (lv != null)
            foreach (var c in lv.winCharacters) c?.PlayAnimSimple("Win");
        yield return new WaitForSeconds(1f);
        // Reached three seconds after the figure: one of casting, one for the shadow's end and one
        // of cheering.
        completeImageLevel?.Complete();
    }

    public IEnumerator CoFailed()
    {
        var lv = level;
        var gc = GameController.Instance;
        lv?.SetInputState(false);
        // Paused, not stopped as on success, because the music resumes two seconds later when she
        // may try again.
        SoundManager.Instance?.PauseBGM();
        lv?.PlaySEInList("Magic2");
        yield return new WaitForSeconds(0.5f);

        if (smoke != null) gc?.ShowParticle(smoke, smoke.Transform.Position, smoke.Transform.Parent);
        lv?.PlaySEInList("Puff");
        yield return new WaitForSeconds(0.5f);

        zave?.ShowSweat(1f);
        lv?.PlaySound("Stupid3");
        yield return new WaitForSeconds(1f);

        zave?.PlayDefault();
        SoundManager.Instance?.ResumeBGM();
        lv?.SetInputState(true);
    }
}
