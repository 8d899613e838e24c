namespace Morvane;

/// <summary>The key hidden in level 302's hoard: the thing to find. A tap on it is what completes the level, through
/// the picture's controller; it takes no second tap.</summary>
public class LevelID302Key : Unit
{
    public LevelID302Controller? controller;

    public LevelID302Key() => interaction = Interaction.Touch;

    public override bool Detect()
    {
        if (IsInactive || controller == null) return false;
        IsInactive = true;
        level?.PlaySEInList("Found");
        controller.Complete();
        return base.Detect();
    }
}
