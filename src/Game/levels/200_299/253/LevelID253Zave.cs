using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Zave in the dark wood: a tap on her opens her spell panel. The light spell drawn right lights the stick with magic,
/// the stick becomes a lamp, and she falls asleep in its glow; a wrong drawing changes nothing.
/// </summary>
public class LevelID253Zave : ZaveMagic
{
    public SceneObject? stickOnMagic;
    public SceneObject? particle;
    public SceneObject? zaveSleeping;

    private bool isCast;

    public override bool Detect()
    {
        spell?.Show();
        return false;
    }

    public override void OnSpellDrawn(bool isSuccess)
    {
        // The ending runs once, whatever spell follows.
        if (!isSuccess || isCast) return;
        isCast = true;
        StartSequence(CoSuccess());
    }

    public IEnumerator CoSuccess()
    {
        var gc = GameController.Instance;
        level?.SetInputState(false);
        gc?.PlayCompleteSound();
        stickOnMagic?.SetActive(true);
        level?.PlaySEInList("Magic");
        IsInactive = true;
        yield return new WaitForSeconds(1f);

        stickOnMagic?.SetActive(false);
        particle?.SetActive(true);
        level?.PlaySEInList("Light", Vibration.Mode.Pop);
        yield return new WaitForSeconds(1f);

        zave?.dead?.Dead(1f, 0f, false);
        if (zaveSleeping != null)
        {
            zaveSleeping.SetActive(true);
            zaveSleeping.GetComponent<NoiseDead>()?.Appear(1f, 0f);
        }
        yield return new WaitForSeconds(1f);
        level?.Complete();
    }
}
