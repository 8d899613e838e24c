/*
 * Starts the rhythm sample when tapped and turns the note ids the game reports into short flashes
 * of the two lights.
 */
using System.Collections;
using Platform;

namespace Morvane;

/// <summary>Level 121's sample board: tapped, it plays the rhythm; its two lights flash with the two lanes' notes.</summary>
public class LevelID121SampleBoard : Unit
{
    public LevelID121RhythmGame? rhythmGame;
    public SpriteRenderer? light1;
    public SpriteRenderer? light2;

    public override bool Detect()
    {
        if (rhythmGame != null)
        {
            rhythmGame.SceneObject.SetActive(true);
            rhythmGame.StartSamplePlay();
        }
        return base.Detect();
    }

    /// <summary>
    /// Id 3 passes both tests, so the two lights flash together; a rest, 0, passes neither.
    /// </summary>
    public void OnPlay(int id)
    {
        if (id == 1 || id == 3) StartSequence(CoPlay(light1));
        if (id == 2 || id == 3) StartSequence(CoPlay(light2));
    }

    public IEnumerator CoPlay(int id) => CoPlay(id == 1 ? light1 : light2);

    /// <summary>
    /// Alpha climbs from 0 to 1 in 0.15 s and falls back in another 0.15 s. Clamping makes the last
    /// step end at exactly 0 even if t overshoots 1, so no light stays faintly lit.
    /// </summary>
    private static IEnumerator CoPlay(SpriteRenderer? light)
    {
        if (light == null || GameController.Instance is not { } gc) yield break;
        yield return gc.CoTimeAction(0.15f, t => light.Color = new Color(1f, 1f, 1f, Math.Clamp(t, 0f, 1f)));
        yield return gc.CoTimeAction(0.15f, t => light.Color = new Color(1f, 1f, 1f, 1f - Math.Clamp(t, 0f, 1f)));
    }
}
