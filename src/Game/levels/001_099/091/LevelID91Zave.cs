/*
 * Turns the rune panel's verdict into one of two timed endings. Init hooks the toggle button,
 * which shows the panel when switched on. The panel switches input off and, 0.2 s later, calls
 * OnSpellDrawn, which starts the coroutine that completes or reloads the level.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 91's Zave against the salamander: her toggle button opens the rune panel. The spell judged right freezes
/// the salamander; any other only makes smoke, and the salamander burns her.
/// </summary>
public class LevelID91Zave : ZaveMagic
{
    public ToggleSpriteButton? button;
    public SceneObject? smoke;
    public SceneObject? FxFreeze;
    public Salamander? salamander;
    public SceneObject? magicParticle;

    private bool isCast;

    public override void Init(Level lv)
    {
        base.Init(lv);
        if (button != null) button.action = OnButtonPressed;
    }

    public void OnButtonPressed(bool on)
    {
        // Switching off does nothing here; the panel's own Close sets the button back to off.
        if (on) spell?.Show();
    }

    public override void OnSpellDrawn(bool isSuccess)
    {
        // One spell ends the level either way.
        if (isCast) return;
        // Set before the sequence starts and not cleared in this class, so a repeated verdict
        // cannot run a second ending over the first.
        isCast = true;
        StartSequence(isSuccess ? CoSuccess() : CoFailed());
    }

    public IEnumerator CoSuccess()
    {
        SoundManager.Instance?.StopBGM();
        level?.PlaySEInList("Magic");
        magicParticle?.SetActive(true);
        zave?.PlayAnimSimple("Magic");
        // The freeze lands 1 s in, and completion follows at 3 s.
        yield return new WaitForSeconds(1f);
        FxFreeze?.SetActive(true);
        salamander?.Freeze();
        level?.PlaySEInList("Freeze");
        magicParticle?.SetActive(false);
        yield return new WaitForSeconds(2f);
        zave?.PlayAnimSimple("Win");
        level?.Complete();
    }

    public IEnumerator CoFailed()
    {
        SoundManager.Instance?.StopBGM();
        level?.PlaySEInList("Magic2");
        zave?.PlayAnimSimple("Magic");
        yield return new WaitForSeconds(0.5f);
        smoke?.SetActive(true);
        level?.PlaySEInList("Puff");
        yield return new WaitForSeconds(0.5f);
        zave?.ShowSweat(true);
        yield return new WaitForSeconds(0.5f);
        // Fire comes 1.5 s in, the damage pose at 3 s and the reload at 4 s, so her fall plays
        // before the level goes.
        salamander?.Fire();
        yield return new WaitForSeconds(1.5f);
        zave?.HideSweat();
        zave?.PlayAnimSimple("Damage");
        zave?.dead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(1f);
        level?.FailAndReloadLevel();
    }
}
