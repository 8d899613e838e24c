namespace Morvane;

/// <summary>Level 96's Reziru: a tap makes him cast and calls up the symbol game; he takes no more taps.</summary>
public class LevelID96Reziru : Unit
{
    public LevelID96Controller? controller;
    public CharacterBase? chara;

    public LevelID96Reziru() => interaction = Interaction.Touch;

    public override bool Detect()
    {
        chara?.PlayAnimSimple("Magic");
        controller?.ShowGame();
        IsInactive = true;
        return base.Detect();
    }
}
