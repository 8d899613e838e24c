using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 296's door: when the solved puzzle brings the world back, the door glows yellow; then, while it opens, the
/// whole world glides and swells to its closing framing for two seconds, and the level completes. A second report
/// while that runs is ignored, so the level ends once.
/// </summary>
public class LevelID296Controller : DoorPuzzleController
{
    /// <summary>The door's pictures that take <see cref="colorYellow"/> on the way back; none leaves the swap plain.</summary>
    public List<SpriteRenderer> doorTextures = new();
    public Color colorYellow = new(1f, 0.9f, 0.3f, 1f);
    public Vector3 finalWorldScale = Vector3.One;
    public Vector3 finalWorldPos;

    public const float ZoomTime = 2f;

    private bool completing;

    private static Level? CurrentLevel => GameController.Instance?.level;

    public override void OnSwitchScene()
    {
        base.OnSwitchScene();
        foreach (var r in doorTextures)
            if (r != null) r.Color = colorYellow;
    }

    public override void Complete(float doorTime)
    {
        if (completing || CurrentLevel is { IsFinished: true }) return;
        completing = true;
        StartSequence(CoComplete2(doorTime));
    }

    public IEnumerator CoComplete2(float doorTime)
    {
        SoundManager.Instance?.StopBGM();
        var level = CurrentLevel;
        level?.SetInputState(false);
        yield return new WaitForSeconds(0.5f);
        if (fade != null) yield return fade.CoFadeOut(0.5f);
        OnSwitchScene();
        if (fade != null) yield return fade.CoFadeIn(0.5f);
        GameController.Instance?.SoundAndVibration("Door", Vibration.Mode.Nope);
        doorAnim?.PlayAnimSimple("Open", false);
        // Left active when done: the level may complete while a slow door still dissolves.
        doorDead?.Dead(doorTime, 0f, false);
        StartSequence(CoWorldScale(ZoomTime));
        yield return new WaitForSeconds(ZoomTime);
        level?.Complete();
    }

    public IEnumerator CoWorldScale(float time)
    {
        if (world == null) yield break;
        var t = world.Transform;
        Vector3 fromPos = t.Position, fromScale = t.LocalScale;
        var gc = GameController.Instance;
        if (gc == null) yield break;
        yield return gc.CoTimeAction(time, f =>
        {
            t.Position = Vector3.Lerp(fromPos, finalWorldPos, f);
            t.LocalScale = Vector3.Lerp(fromScale, finalWorldScale, f);
        });
    }
}
