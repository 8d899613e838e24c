/*
 * Plays the level's ending as one timed sequence. The fireball calls Complete when it lights the
 * statue, and CoComplete then swaps the bridges and completes the level.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Once the statue burns the ground shakes, the broken bridge sinks away and a whole one takes its place.</summary>
public class LevelID335Controller : Component
{
    public NoiseDead? bridge;
    public NoiseDead? bridgeComplete;
    public ShakeController? shake;

    private bool isCompleting;

    /// <summary>Starts the ending, once.</summary>
    public void Complete()
    {
        // The flag is not cleared again, so a second call cannot start another ending.
        if (isCompleting) return;
        isCompleting = true;
        StartSequence(CoComplete());
    }

    private IEnumerator CoComplete()
    {
        var gc = GameController.Instance;
        var level = gc?.level;
        gc?.PlayCompleteSound();
        yield return new WaitForSeconds(0.5f);

        bridge?.Dead(1f, 1f, false);
        if (bridgeComplete != null)
        {
            // The whole bridge is built inactive, so it is switched on before it fades in.
            bridgeComplete.SceneObject.SetActive(true);
            bridgeComplete.Appear(1f, 1f);
        }
        shake?.StartShake(2f, 0.05f);
        level?.PlaySEInList("Quake");
        if (bridge != null && gc != null)
        {
            var t = bridge.Transform;
            // The starting scale is read once, so each step shrinks Y from the full height: at f =
            // 0.25 a height of 1 becomes 0.75.
            var s = t.LocalScale;
            yield return gc.CoTimeAction(2f, f => t.LocalScale = new Vector3(s.X, s.Y * (1f - Maths.Clamp01(f)), s.Z));
        }
        else yield return new WaitForSeconds(2f);

        level?.PlaySEInList("Bridge", Vibration.Mode.Nope);
        yield return new WaitForSeconds(0.25f);
        level?.Complete();
    }
}
