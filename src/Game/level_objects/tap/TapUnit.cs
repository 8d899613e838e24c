namespace Morvane;

/// <summary>Base of the units that do one thing when tapped: touched, not dragged, unless a scene says otherwise.</summary>
public abstract class TapUnit : Unit
{
    protected TapUnit() => interaction = Interaction.Touch;
}
