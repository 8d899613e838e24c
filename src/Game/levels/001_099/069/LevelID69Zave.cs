using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 69's Zave against the lizardman: her toggle button opens the spell panel. The right spell burns the
/// lizardman and ends the level on its completion picture; a wrong one makes a puff of smoke, the lizardman strikes
/// her and the level starts over. After the first spell drawn her unit takes no more taps.
/// </summary>
public class LevelID69Zave : ZaveButtonMagic
{
    public SceneObject? smoke;
    public SceneObject? Fx;
    public Character? lizardman;
    public SceneObject? magicParticle;
    public HitEffect? hitEffect;
    public LevelID69Controller? controller;

    private bool isCast;

    public override void OnSpellDrawn(bool isSuccess)
    {
        IsInactive = true;
        // One spell ends the level either way.
        if (isCast) return;
        isCast = true;
        StartSequence(isSuccess ? CoSuccess() : CoFailed());
    }

    public IEnumerator CoSuccess()
    {
        level?.SetInputState(false);
        SoundManager.Instance?.StopBGM();
        level?.PlaySEInList("Magic");
        magicParticle?.SetActive(true);
        zave?.PlayAnimSimple("Magic");
        yield return new WaitForSeconds(1f);
        Fx?.SetActive(true);
        lizardman?.anim?.PlayAnimSimple("Dead");
        lizardman?.dead?.Dead(1f, 0f, false);
        level?.PlaySEInList("Fire");
        magicParticle?.SetActive(false);
        yield return new WaitForSeconds(2f);
        zave?.PlayAnimSimple("Win");
        level?.PlaySound("Solved2");
        if (controller != null) controller.StartSequence(controller.CoComplete());
    }

    public IEnumerator CoFailed()
    {
        level?.SetInputState(false);
        SoundManager.Instance?.StopBGM();
        level?.PlaySEInList("Magic2");
        zave?.PlayAnimSimple("Magic");
        lizardman?.sweat?.SetActive(true);
        yield return new WaitForSeconds(0.5f);
        smoke?.SetActive(true);
        level?.PlaySEInList("Puff");
        yield return new WaitForSeconds(1f);
        zave?.ShowSweat(true);
        lizardman?.sweat?.SetActive(false);
        level?.PlaySound("Stupid3");
        yield return new WaitForSeconds(0.5f);
        lizardman?.anim?.PlayAnimSimple("Attack");
        level?.PlaySound("Hit");
        yield return new WaitForSeconds(0.5f);
        zave?.ShowSweat(false);
        zave?.PlayAnimSimple("Damage");
        if (hitEffect != null)
        {
            var copy = EngineObject.Instantiate(hitEffect.SceneObject, hitEffect.Transform.Parent).GetComponent<HitEffect>()!;
            copy.Show(hitEffect.Transform.Position, 0.5f, 0f, 0);
        }
        zave?.dead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(1f);
        level?.FailAndReloadLevel();
    }
}
