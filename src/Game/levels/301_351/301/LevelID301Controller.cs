using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 301's rhythm door: the drum starts the player's turn, Vadar stepping aside while it is played; the right
/// rhythm opens the door, Vadar cheers, and the level ends on its closing picture. A wrong or cut turn only lets the
/// drum and the board be used again a moment later.
/// </summary>
public class LevelID301Controller : CompleteImageLevel
{
    public SpriteButton? drum;
    public LevelID301RhythmGame? rhythmGame;
    public CharacterBase? vadar;
    public LevelID301Board? board;
    public SimpleAnimationController? doorAnim;

    /// <summary>How long the drum and the board stay shut after a turn.</summary>
    public const float ReopenDelay = 0.1f;

    public bool IsCompleting { get; private set; }

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        if (drum != null) drum.action = OnDrumPressed;
    }

    public void OnDrumPressed()
    {
        if (IsCompleting || rhythmGame == null || rhythmGame.IsPlaying) return;
        if (drum != null) drum.IsInactive = true;
        if (board != null) board.IsInactive = true;
        rhythmGame.SceneObject.SetActive(true);
        rhythmGame.StartGamePlay();
        vadar?.SceneObject.SetActive(false);
    }

    public void CancelGamePlay()
    {
        vadar?.SceneObject.SetActive(true);
        void Reopen()
        {
            if (IsCompleting) return;
            if (drum != null) drum.IsInactive = false;
            if (board != null) board.IsInactive = false;
        }
        if (GameController.Instance is { } gc) gc.DelayedAction(Reopen, ReopenDelay);
        else Reopen();
    }

    /// <summary>The door opens once, whoever asks again.</summary>
    public override void Complete()
    {
        if (IsCompleting) return;
        IsCompleting = true;
        StartSequence(CoComplete2());
    }

    public IEnumerator CoComplete2()
    {
        CurrentLevel?.SetInputState(false);
        vadar?.SceneObject.SetActive(true);
        GameController.Instance?.PlayCompleteSound();
        vadar?.PlayAnimSimple("Win");
        doorAnim?.PlayAnimSimple("Open");
        CurrentLevel?.PlaySound("Door");
        yield return new WaitForSeconds(1f);
        base.Complete();
    }
}
