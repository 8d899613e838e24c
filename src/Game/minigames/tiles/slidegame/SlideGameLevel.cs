namespace Morvane;

/// <summary>The slide game's level: its second hint plays the stored solution back on the board.</summary>
public class SlideGameLevel : Level
{
    public SlideGameHintController? hintController;

    public override void OnHintUsed(int id)
    {
        if (id == 2) hintController?.StartShowHint();
    }
}
