/*
 * Answers taps on Zave and plays her waking and her spell as timed sequences. Detect either opens
 * the puzzle through the controller at once or starts a one-second hint at the map button. The
 * hint and the waking both set IsInactive while they run and clear it at the end. The waking is
 * started by LevelID339ZaveOnFloor.WakeUp.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Zave, awake. A tap on her casts: with the memory of the tablet she opens the broken tablet; without it
/// she can only show the way to the map, where the memory is to be found.</summary>
public class LevelID339Zave : LevelID339Unit
{
    public Transform? targetButton;
    public SceneObject? buttonEffect;
    public SceneObject? lightOnStick;

    public bool IsWakeUp { get; private set; }

    private Level? CurrentLevel => level ?? GameController.Instance?.level;

    public LevelID339Zave() => interaction = Interaction.Touch;

    public override bool Detect()
    {
        if (User.Instance is { IsTabletMemoryAquired: true })
        {
            chara?.PlayAnimSimple("Chanting");
            controller?.ShowTabletPuzzle();
        }
        else StartSequence(CoMapButtonHighlight());
        return base.Detect();
    }

    private IEnumerator CoMapButtonHighlight()
    {
        IsInactive = true;
        chara?.PlayAnimSimple("Magic");
        CurrentLevel?.PlaySEInList("ZaveHint");
        // A button set on the object wins over the UI's map button. With no world point the
        // particle is left out, but the highlight and the wait still run.
        var button = targetButton ?? UIManager.Instance?.mapButton?.Transform;
        if (buttonEffect != null && LevelID240BoneCrow.WorldPointOf(button) is { } at)
            GameController.Instance?.ShowParticle(buttonEffect, at);
        UIManager.Instance?.HighlightMapButton(1f);
        yield return new WaitForSeconds(1f);
        chara?.PlayDefault();
        IsInactive = false;
    }

    public void WakeUp()
    {
        SceneObject.SetActive(true);
        StartSequence(CoWakeUp());
    }

    private IEnumerator CoWakeUp()
    {
        IsInactive = true;
        chara?.dead?.Appear(1f, 0f);
        chara?.PlayAnimSimple("Surprise");
        yield return new WaitForSeconds(0.5f);
        SoundManager.Instance?.PlaySE("Surprise", false);
        // Turns true half a second in, while she stays inactive for one second more, so it does
        // not yet mean she can be tapped.
        IsWakeUp = true;
        yield return new WaitForSeconds(1f);
        IsInactive = false;
    }

    public void SpellOfLight() => StartSequence(CoSpellOfLight());

    public IEnumerator CoSpellOfLight()
    {
        CurrentLevel?.PlaySEInList("SpellOfLight");
        chara?.PlayAnimSimple("Chanting");
        var gc = GameController.Instance;
        if (lightOnStick != null)
        {
            lightOnStick.SetActive(true);
            var t = lightOnStick.Transform;
            // The scale grows from 1 to 8 over 4.5 seconds; f = 0.5 gives 4.5. Without a game
            // controller there is no wait and the next pose follows at once.
            if (gc != null) yield return gc.CoTimeAction(4.5f, f => t.LocalScale = Vector3.Lerp(Vector3.One, new Vector3(8, 8, 8), Maths.Clamp01(f)));
            gc?.StopParticle(lightOnStick);
        }
        chara?.PlayAnimSimple("Magic");
        CurrentLevel?.PlaySEInList("SpellOfLightExec");
    }
}
