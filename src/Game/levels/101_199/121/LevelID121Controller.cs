/*
 * Takes the level from a press on the drum to the open door. A press disables the drum and starts
 * the player's turn on the rhythm game, which later calls back either CancelGamePlay, to make the
 * drum pressable again, or Complete, to run the ending once.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Level 121's door: the drum starts the player's turn, and the right rhythm on it opens the door.</summary>
public class LevelID121Controller : Component
{
    public SpriteButton? drum;
    public LevelID121RhythmGame? rhythmGame;
    public SimpleAnimationController? doorAnim;
    public SceneObject? drumSticks;
    public CharacterBase? zizo;
    public CharacterBase? crow;

    public bool IsComplete { get; private set; }

    protected override void Start()
    {
        if (drum != null) drum.action = OnDrumPressed;
    }

    public void OnDrumPressed()
    {
        // After completion the press is ignored, so no new turn can begin while the door opens.
        if (IsComplete || rhythmGame == null) return;
        if (drum != null) drum.IsInactive = true;
        rhythmGame.SceneObject.SetActive(true);
        rhythmGame.StartGamePlay();
    }

    /// <summary>
    /// The drum comes back 0.1 s later, or at once when there is no GameController to time the
    /// delay.
    /// </summary>
    public void CancelGamePlay()
    {
        var d = drum;
        if (d == null) return;
        if (GameController.Instance is { } gc) gc.DelayedAction(() => d.IsInactive = false, 0.1f);
        else d.IsInactive = false;
    }

    /// <summary>Opens the door; only the first call does anything.</summary>
    public void Complete()
    {
        if (IsComplete) return;
        IsComplete = true;
        StartSequence(CoComplete());
    }

    /// <summary>
    /// Input is locked first, and the one-second wait lets the door and the cheering be seen before
    /// the level is reported complete.
    /// </summary>
    public IEnumerator CoComplete()
    {
        var level = GameController.Instance?.level;
        level?.SetInputState(false);
        GameController.Instance?.PlayCompleteSound();
        drumSticks?.SetActive(false);
        zizo?.PlayAnimSimple("Idle2");
        crow?.PlayAnimSimple("Idle2");
        doorAnim?.PlayAnimSimple("Open");
        level?.PlaySound("Door");
        yield return new WaitForSeconds(1f);
        level?.Complete();
    }
}
