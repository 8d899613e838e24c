namespace Morvane;

/// <summary>
/// Level 178: nothing in the tomb opens the way on. The secret wall is broken on the stage map opened over the
/// level (<see cref="Level178MapItem"/>); once it breaks, the party cheers here and the level is won.
/// </summary>
public class LevelID178 : Level
{
    public Zizo? zizo;
    public ZaveCore? zave;
    public Crow? crow;

    public const float CompleteDelay = 1f;

    private bool isCompleting;

    /// <summary>Called from the map once the wall breaks; the level's end is reached once, however often it is called.</summary>
    public void SetComplete()
    {
        if (IsFinished || isCompleting) return;
        isCompleting = true;
        zizo?.PlayAnimSimple("Win");
        zave?.PlayAnimSimple("Win");
        if (crow != null)
        {
            crow.PlayAnimSimple("Idle");
            crow.ShowFace(0);
            crow.ShowSweat(false);
        }
        // The map is still open over the paused level, and closing it would bring back the input it remembered:
        // the level is over, so nothing is to come back.
        lastInputState = false;
        SetInputState(false);
        var gc = GameController.Instance;
        if (gc != null) gc.DelayedAction(Complete, CompleteDelay);
        else Complete();
    }
}
