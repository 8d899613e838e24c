using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The magic lamp the ifrit leaves: it rises, the ground quakes, and a tornado sweeps the party away before
/// the closing picture.</summary>
public class LevelID177MagicLamp : Unit
{
    public LevelID177Controller? controller;
    public List<TornadeCharacter> charas = new();
    public SceneObject? tornadoEffect;

    public void Show()
    {
        SceneObject.SetActive(true);
        GameController.Instance?.level?.PlaySEInListLoop("Quake");
        StartSequence(CoDetect());
    }

    private IEnumerator CoDetect()
    {
        if (controller?.shake != null) controller.shake.Enabled = true;
        yield return new WaitForSeconds(1f);
        StartSequence(CoComplete());
    }

    private IEnumerator CoComplete()
    {
        var level = GameController.Instance?.level;
        tornadoEffect?.SetActive(true);
        level?.StopSEInListLoop("Quake");
        level?.PlaySEInList("Tornado");
        if (tornadoEffect != null)
        {
            var t = tornadoEffect.Transform;
            var from = t.Position;
            var to = new Vector3(0, from.Y - 5f, from.Z);
            // Not waited for; run by the lamp so that it ends with the level.
            StartSequence(LevelTime.CoTimeAction(2f, k => t.Position = Vector3.Lerp(from, to, Maths.Clamp01(k))));
        }
        yield return new WaitForSeconds(1.5f);

        foreach (var c in charas) c?.StartTornado();
        SoundManager.Instance?.PlaySE("Stupid2", false);
        yield return new WaitForSeconds(2f);
        controller?.Complete();
    }
}
