using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Swaps the level's world for the puzzle behind a door and back, under the level's cover: the stand's tap
/// opens the puzzle, the puzzle's report closes it, opens the door and completes the level. Story levels
/// derive from it to add their own steps.
/// </summary>
public class DoorPuzzleController : Component
{
    public SceneObject? world;
    public DoorPuzzle? puzzle;
    public FadeCanvas? fade;
    public SimpleAnimationController? doorAnim;
    public NoiseDead? doorDead;
    /// <summary>With two or more: entry 0 shows before the puzzle is solved, entry 1 after.</summary>
    public List<SceneObject> startAndEndImages = new();

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        // The swaps need all three; without one the level still plays, its door simply does less.
        if (world == null) Log.Warning(SceneObject.Name + ": DoorPuzzleController.world is not set");
        if (puzzle == null) Log.Warning(SceneObject.Name + ": DoorPuzzleController.puzzle is not set");
        if (fade == null) Log.Warning(SceneObject.Name + ": DoorPuzzleController.fade is not set");
    }

    public virtual void StartPuzzle() => StartSequence(CoStartPuzzle());

    public virtual IEnumerator CoStartPuzzle()
    {
        SoundManager.Instance?.PlaySE("OpenDoor");
        CurrentLevel?.SetInputState(false);
        if (fade != null) yield return fade.CoFadeOut(0.5f);
        world?.SetActive(false);
        puzzle?.SceneObject.SetActive(true);
        if (fade != null) yield return fade.CoFadeIn(0.5f);
        CurrentLevel?.SetInputState(true);
    }

    /// <summary>The puzzle is solved: back to the world, the door opens over <paramref name="doorTime"/> seconds,
    /// then the level completes. A second call during the sequence is not guarded against.</summary>
    public virtual void Complete(float doorTime) => StartSequence(CoComplete(doorTime));

    public virtual void OnSwitchScene()
    {
        puzzle?.SceneObject.SetActive(false);
        world?.SetActive(true);
        if (startAndEndImages.Count >= 2)
        {
            startAndEndImages[0]?.SetActive(false);
            startAndEndImages[1]?.SetActive(true);
        }
    }

    private IEnumerator CoComplete(float doorTime)
    {
        SoundManager.Instance?.StopBGM();
        CurrentLevel?.SetInputState(false);
        yield return new WaitForSeconds(0.5f);
        if (fade != null) yield return fade.CoFadeOut(0.5f);
        OnSwitchScene();
        if (fade != null) yield return fade.CoFadeIn(0.5f);
        OpenDoor(doorTime);
        yield return new WaitForSeconds(doorTime);
        CurrentLevel?.Complete();
    }

    /// <summary>Opens the door in the world, whichever way the scene made it: its "Open" clip, or a picture that
    /// dissolves over <paramref name="doorTime"/> seconds and is then put away. Every way of finishing a door
    /// puzzle goes through here, so a level's completion never leaves its door shut.</summary>
    protected void OpenDoor(float doorTime)
    {
        GameController.Instance?.SoundAndVibration("Door", Vibration.Mode.Nope);
        doorAnim?.PlayAnimSimple("Open", false);
        doorDead?.Dead(doorTime, 0f, true);
    }
}
