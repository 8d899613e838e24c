using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 153's Zave against the mash monsters: her toggle button opens the spell panel. The right spell calls down
/// thunder on every mash and wins; a wrong one fizzles into smoke while the mashes laugh, and she may try again.
/// </summary>
public class LevelID153Zave : ZaveMagic
{
    public ToggleSpriteButton? button;
    public SceneObject? smoke;
    public SceneObject? Fx;
    public List<CharacterBase> mashes = new();
    public SceneObject? magicParticle;

    public override void Init(Level lv)
    {
        base.Init(lv);
        if (button != null) button.action = OnButtonPressed;
        if (spell != null) spell.CloseAction = OnSpellClosed;
    }

    public void OnButtonPressed(bool on)
    {
        if (on) spell?.Show();
    }

    public void OnSpellClosed() => button?.UpdateState(false);

    private bool isStriking;

    public override void OnSpellDrawn(bool isSuccess)
    {
        if (isStriking) return;
        isStriking = isSuccess;
        StartSequence(isSuccess ? CoSuccess() : CoFailed());
    }

    public IEnumerator CoSuccess()
    {
        // Input off from the start, so neither Zizo's attack nor the button can start a second ending.
        level?.SetInputState(false);
        SoundManager.Instance?.StopBGM();
        level?.PlaySEInList("Magic");
        magicParticle?.SetActive(true);
        zave?.PlayAnimSimple("Magic");
        yield return new WaitForSeconds(1f);
        foreach (var m in mashes)
        {
            if (m == null) continue;
            if (Fx != null)
            {
                var fx = Instantiate(Fx, Transform.Parent);
                fx.Transform.Position = m.Transform.Position;
                fx.SetActive(true);
            }
            m.PlayAnimSimple("Dead");
            m.dead?.Dead(1f, 0f, false);
        }
        level?.PlaySEInList("Thunder");
        magicParticle?.SetActive(false);
        yield return new WaitForSeconds(2f);
        level?.Complete();
    }

    public IEnumerator CoFailed()
    {
        level?.SetInputState(false);
        SoundManager.Instance?.PauseBGM();
        level?.PlaySEInList("Magic2");
        zave?.PlayAnimSimple("Magic");
        foreach (var m in mashes) m?.ShowSweat(1f);
        yield return new WaitForSeconds(0.5f);
        if (smoke != null)
        {
            var puff = Instantiate(smoke, smoke.Transform.Parent);
            puff.Transform.Position = smoke.Transform.Position;
            puff.SetActive(true);
        }
        level?.PlaySEInList("Puff");
        yield return new WaitForSeconds(0.5f);
        zave?.ShowSweat(1f);
        level?.PlaySound("Stupid3");
        yield return new WaitForSeconds(1f);
        foreach (var m in mashes) m?.PlayAnimEndToDefault("Laugh");
        level?.PlaySEInList("Laugh");
        yield return new WaitForSeconds(1f);
        zave?.PlayAnimSimple("Default");
        SoundManager.Instance?.ResumeBGM();
        level?.SetInputState(true);
    }
}
