using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 154's Zave before the enemies: her toggle button opens the spell panel. The right spell strikes every enemy
/// from above and wins; a wrong one fizzles into smoke while the enemies strike at the air in mockery, and she may
/// try again.
/// </summary>
public class LevelID154Zave : ZaveMagic
{
    public ToggleSpriteButton? button;
    public SceneObject? smoke;
    public SceneObject? Fx;
    public List<CharacterBase> enemies = new();
    public SceneObject? magicParticle;

    /// <summary>How far above each enemy the strike appears.</summary>
    public const float StrikeHeight = 2f;

    private bool isStriking;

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

    public override void OnSpellDrawn(bool isSuccess)
    {
        if (isStriking) return;
        isStriking = isSuccess;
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
        foreach (var e in enemies)
        {
            if (e == null) continue;
            if (Fx != null)
            {
                var fx = Instantiate(Fx, Transform.Parent);
                fx.Transform.Position = e.Transform.Position + new Vector3(0, StrikeHeight, 0);
                fx.SetActive(true);
            }
            e.PlayAnimSimple("Dead");
            e.dead?.Dead(1f, 0f, false);
        }
        level?.PlaySEInList("ExecMagic");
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
        foreach (var e in enemies) e?.ShowSweat(1f);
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
        foreach (var e in enemies) e?.PlayAnimEndToDefault("Attack");
        level?.PlaySEInList("Laugh");
        yield return new WaitForSeconds(1f);
        zave?.PlayAnimSimple("Default");
        SoundManager.Instance?.ResumeBGM();
        level?.SetInputState(true);
    }
}
