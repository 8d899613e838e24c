using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Zave's spell against a group of foes: her toggle button opens the spell panel. The right spell strikes every foe
/// and wins; a wrong one fizzles into smoke while the foes mock her, and she may try again. Levels say who the foes
/// are, where the strike appears, its sound and how the foes mock.
/// </summary>
public abstract class ZaveStrikeMagic : ZaveButtonMagic
{
    public SceneObject? smoke;
    public SceneObject? Fx;
    public SceneObject? magicParticle;

    private bool isStriking;

    protected abstract IEnumerable<CharacterBase?> Foes { get; }

    /// <summary>Where the strike appears, from a foe's feet.</summary>
    protected virtual Vector3 StrikeOffset => Vector3.Zero;

    protected abstract string StrikeSound { get; }

    /// <summary>The clip the foes play when a spell fizzles.</summary>
    protected abstract string MockClip { get; }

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
        foreach (var foe in Foes)
        {
            if (foe == null) continue;
            if (Fx != null)
            {
                var fx = Instantiate(Fx, Transform.Parent);
                fx.Transform.Position = foe.Transform.Position + StrikeOffset;
                fx.SetActive(true);
            }
            foe.PlayAnimSimple("Dead");
            foe.dead?.Dead(1f, 0f, false);
        }
        level?.PlaySEInList(StrikeSound);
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
        foreach (var foe in Foes) foe?.ShowSweat(1f);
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
        foreach (var foe in Foes) foe?.PlayAnimEndToDefault(MockClip);
        level?.PlaySEInList("Laugh");
        yield return new WaitForSeconds(1f);
        zave?.PlayAnimSimple("Default");
        SoundManager.Instance?.ResumeBGM();
        level?.SetInputState(true);
    }
}
