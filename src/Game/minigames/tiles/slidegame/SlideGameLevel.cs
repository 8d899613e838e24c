namespace Morvane;

/// <summary>The slide game's level: its second hint plays the stored solution back on the board.</summary>
public class SlideGameLevel : Level
{
    public SlideGameHintController? hintController;

    /// <summary>Set once the level has faded in, so a board laid out already solved or lost reports only then.</summary>
    public bool IsFadedIn { get; private set; }

    public override void OnFadeInComplete()
    {
        base.OnFadeInComplete();
        IsFadedIn = true;
    }

    public override void OnHintUsed(int id)
    {
        if (id == 2) hintController?.StartShowHint();
    }
}
