using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The mortar: it can be picked up once the mushroom in it is powder, and tipped into the pot.</summary>
public class LevelID45Crusher : DragAndDropOrderUnit
{
    public LevelID45Controller? controller;

    /// <summary>The part of the mortar that must touch the pot's body.</summary>
    public BoxCollider2D? bodyCol;

    public override void EndDrag()
    {
        if (controller is { mashroom: { IsPowder: true } m, magicPot: { IsPowder: false, IsCapped: false } pot }
            && bodyCol != null && pot.col != null && bodyCol.Bounds.Intersects(pot.col.Bounds))
        {
            m.PutInPot();
            pot.PutPowder();
            level?.PlaySound("Solved", Vibration.Mode.Nope);
        }
        base.EndDrag();
    }
}
