using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// Level 310: the crow's jump course with the Baron waiting at its end. The level opens on the end of the course and
/// scrolls back to the start; a knife in the Baron ends it: he screams and sinks away, and the closing scene's
/// timeline plays before the level completes.
/// </summary>
public class LevelID310Controller : Component
{
    public CharacterBase? baron;
    public SceneObject? world;
    public SceneObject? completeScene;
    public FadeCanvas? fade;
    public JumpGamePlayer? crow;
    public SceneObject? jumpButton;
    public Vector3 finalWorldPos;
    public NoiseDead? knife;
    public TimelineDirector? director;

    public const float ShowEndTime = 0.5f, ScrollBackTime = 1f, ScrollEndTime = 0.75f, SinkDepth = 50f;

    /// <summary>The Baron has been hit: the ending runs once.</summary>
    public bool IsCompleting { get; private set; }

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start() => StartSequence(CoStart());

    public IEnumerator CoStart()
    {
        var gc = GameController.Instance;
        CurrentLevel?.SetInputState(false);
        if (crow != null) crow.IsPauseScroll = true;
        if (world != null) world.Transform.LocalPosition = finalWorldPos;
        yield return new WaitForSeconds(ShowEndTime);
        if (world != null && gc != null) yield return gc.CoMoveAction(world.Transform, finalWorldPos, Vector3.Zero, ScrollBackTime, true);
        // A knife thrown in the opening's last frame may already have ended the level.
        if (IsCompleting) yield break;
        CurrentLevel?.SetInputState(true);
        if (crow != null) crow.IsPauseScroll = false;
    }

    public void Complete()
    {
        if (IsCompleting || CurrentLevel is { IsFinished: true }) return;
        IsCompleting = true;
        StopAllSequences();
        StartSequence(CoComplete());
    }

    public IEnumerator CoComplete()
    {
        var gc = GameController.Instance;
        var level = CurrentLevel;
        level?.SetInputState(false);
        gc?.PlayCompleteSound();
        level?.PlaySEInList("Monster", Kestrune.Engine.Vibration.Mode.Nope);
        if (crow != null) crow.IsGoaled = true;
        jumpButton?.SetActive(false);
        StartSequence(CoScrollEnd());
        baron?.PlayAnimSimple("Scream");
        yield return new WaitForSeconds(1f);

        knife?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(1f);

        if (baron != null)
        {
            var t = baron.Transform;
            var from = t.Position;
            if (gc != null) yield return gc.CoMoveAction(t, from, from - new Vector3(0, SinkDepth, 0), 1f, false);
            else t.Position = from - new Vector3(0, SinkDepth, 0);
        }
        if (fade != null) yield return fade.CoFadeOut(0.5f);

        world?.SetActive(false);
        completeScene?.SetActive(true);
        if (director != null && gc != null) gc.StartSequence(gc.CoPlayDirector(director, () => CurrentLevel?.Complete()));
        else level?.Complete();
        if (fade != null) yield return fade.CoFadeIn(0.5f);
    }

    private IEnumerator CoScrollEnd()
    {
        var gc = GameController.Instance;
        if (world == null || gc == null) yield break;
        yield return gc.CoMoveAction(world.Transform, world.Transform.LocalPosition, finalWorldPos, ScrollEndTime, true);
    }
}
