using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 181: the Ifrit guards a door whose gem formulas are the only way past. Every slot filled, the result is
/// judged once: right, the Ifrit is startled, rages and fades away, and the level is won; wrong, it laughs and burns
/// Zizo and Zave, and the level is lost. Either way the world comes back before the Ifrit answers.
/// </summary>
public class LevelID181Controller : DoorPuzzleController
{
    public CharacterBase? ifrit;
    public MathGemGame? game;
    public Zizo? zizo;
    public ZaveCore? zave;
    public SceneObject? fireParticle;

    public const float FireRise = 1f;

    private bool isJudged;

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        base.Start();
        zave?.ShowFace(0);
    }

    /// <summary>The gem game's report; its door time is not used, and a second report is ignored.</summary>
    public override void Complete(float doorTime)
    {
        if (isJudged || CurrentLevel is { IsFinished: true }) return;
        isJudged = true;
        StartSequence(game is { IsSuccess: true } ? CoComplete() : CoFailed());
    }

    /// <summary>Back from the puzzle to the world under the cover.</summary>
    private IEnumerator CoBackToWorld(Action? whileCovered)
    {
        if (fade != null) yield return fade.CoFadeOut(0.5f);
        puzzle?.SceneObject.SetActive(false);
        world?.SetActive(true);
        whileCovered?.Invoke();
        if (fade != null) yield return fade.CoFadeIn(0.5f);
    }

    public IEnumerator CoComplete()
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        yield return new WaitForSeconds(0.5f);
        GameController.Instance?.PlayCompleteSound();
        yield return CoBackToWorld(() => ifrit?.PlayAnimSimple("Surprise"));
        level?.PlaySEInList("Surprise");
        yield return new WaitForSeconds(1f);
        level?.PlaySEInList("Monster");
        ifrit?.PlayAnimSimple("Angry");
        yield return new WaitForSeconds(1f);
        ifrit?.dead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(1f);
        level?.Complete();
    }

    public IEnumerator CoFailed()
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        yield return new WaitForSeconds(0.5f);
        yield return CoBackToWorld(null);
        level?.PlaySEInList("Laugh");
        yield return new WaitForSeconds(0.2f);
        Burn(zave);
        Burn(zizo);
        zizo?.dead?.Dead(1f, 0f, false);
        zave?.dead?.Dead(1f, 0f, false);
        level?.PlaySEInList("Fire");
        yield return new WaitForSeconds(1f);
        level?.FailAndReloadLevel();
    }

    private void Burn(CharacterBase? hero)
    {
        if (hero == null || fireParticle == null) return;
        var fire = Instantiate(fireParticle, fireParticle.Transform.Parent);
        var p = hero.Transform.Position;
        fire.Transform.Position = new Vector3(p.X, p.Y + FireRise, p.Z);
        fire.SetActive(true);
    }
}
