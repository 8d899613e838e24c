namespace Morvane;

/// <summary>Level 4's attack button: a short touch attacks, a longer one drags the button aside (and uncovers
/// the secret button under it).</summary>
public class LevelID4AttackButton : PressOrDragUnit
{
    public LevelID4Ruroz? ruroz;

    public override void EndDrag()
    {
        if (!dragStarted) ruroz?.Attack();
        base.EndDrag();
    }

    /// <summary>For a scene that binds the button's press to an attack.</summary>
    public void Pressed() => ruroz?.Attack();
}
