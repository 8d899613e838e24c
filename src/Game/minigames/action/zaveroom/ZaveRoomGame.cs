namespace Morvane;

/// <summary>The object-finding game of Zave's room: when the checklist is full Zave rejoices and the HUD shows the victory.</summary>
public class ZaveRoomGame : ObjectFindGame
{
    public SimpleAnimationController? zaveAnim;

    public override void CheckComplete()
    {
        if (isCompleted || !IsComplete) return;
        isCompleted = true;
        zaveAnim?.PlayAnim("Joy", null, false);
        GameController.Instance?.level?.CompleteWithUIVictory();
    }
}
