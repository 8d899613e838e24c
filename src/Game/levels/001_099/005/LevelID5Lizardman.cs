using Platform;

namespace Morvane;

/// <summary>A lizardman of level 5 whose head is a place for the stone: put there, he carries it high.</summary>
public class LevelID5Lizardman : DragAndDropUnit
{
    /// <summary>Where a carried stone is placed.</summary>
    public BoxCollider2D? standCol;

    public Lizardman? lizardman;

    public LevelID5Lizardman() => interaction = Interaction.None;

    public void Carry()
    {
        lizardman?.PlayAnimSimple("Carry");
        level?.PlaySEInList("Carry");
    }

    public void SetDefault() => lizardman?.PlayAnimSimple("Default");
}
