using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// The pass's ending: once the puzzle of the scene calls <see cref="Complete"/>, a blizzard sweeps in (its snow
/// shown, its wind looping, its tint rising from clear to half) and the level completes; the wind keeps blowing
/// under the victory until the level is left or reloaded. No closing picture, and input is left as it is.
/// </summary>
public class LevelID173Controller : CompleteImageLevel
{
    public SceneObject? blizzard;
    public SpriteRenderer? blizzardBg;

    private bool started;

    public override void Complete()
    {
        // Input stays on while the storm comes in, so a second call must not start a second storm and ending.
        if (started || GameController.Instance?.level is { IsFinished: true }) return;
        started = true;
        StartSequence(CoComplete2());
    }

    public IEnumerator CoComplete2()
    {
        var level = GameController.Instance?.level;
        blizzard?.SetActive(true);
        level?.PlaySEInListLoop("Blizzard");
        var c = blizzardBg != null ? blizzardBg.Color : Color.White;
        if (blizzardBg != null) blizzardBg.Color = new Color(c.R, c.G, c.B, 0f);
        yield return LevelTime.CoTimeAction(1f, t =>
        {
            if (blizzardBg != null) blizzardBg.Color = new Color(c.R, c.G, c.B, 0.5f * Maths.Clamp01(t));
        });
        level?.Complete();
    }
}
