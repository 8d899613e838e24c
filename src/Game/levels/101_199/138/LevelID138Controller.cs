using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 138's fenced gateway: the stone plate beside it opens the counting puzzle, and the solved puzzle lifts the
/// fence instead of opening a door.
/// </summary>
public class LevelID138Controller : DoorPuzzleController
{
    public LevelID161Door? door;
    public SceneObject? solvedImage;

    /// <summary>True when the fence's range was refused at load (no width): the fence then stays where it is.</summary>
    public bool IsFenceRangeRefused { get; private set; }

    private bool completing;

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        base.Start();
        CheckFenceRange();
    }

    /// <summary>Refuses a fence range without width (or not a number): such a fence has nowhere to lift to.</summary>
    public bool CheckFenceRange()
    {
        IsFenceRangeRefused = false;
        if (door == null) return true;
        var r = door.fenceYRange;
        if (float.IsFinite(r.X) && float.IsFinite(r.Y) && r.X != r.Y) return true;
        IsFenceRangeRefused = true;
        SceneDataWarning.Report(door, nameof(LevelID161Door.fenceYRange), $"has no width ({r.X} to {r.Y}): the fence does not lift");
        return false;
    }

    /// <summary>The puzzle is solved: back to the world and its solved picture, the fence lifts, the level completes.
    /// The door time is not used; a second report while the ending runs is ignored.</summary>
    public override void Complete(float doorTime)
    {
        if (completing) return;
        completing = true;
        StartSequence(CoComplete2());
    }

    public IEnumerator CoComplete2()
    {
        SoundManager.Instance?.StopBGM();
        CurrentLevel?.SetInputState(false);
        yield return new WaitForSeconds(0.5f);
        if (fade != null) yield return fade.CoFadeOut(0.5f);
        puzzle?.SceneObject.SetActive(false);
        world?.SetActive(true);
        solvedImage?.SetActive(true);
        if (fade != null) yield return fade.CoFadeIn(0.5f);
        var gc = GameController.Instance!;
        gc.SoundAndVibration("DoorClose", Vibration.Mode.Nope);
        var fence = door != null && !IsFenceRangeRefused ? door : null;
        yield return gc.CoTimeAction(0.5f, t => fence?.MoveFence(t));
        CurrentLevel?.Complete();
    }
}
