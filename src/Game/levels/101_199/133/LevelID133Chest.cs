using System.Collections;
using Platform;

namespace Morvane;

/// <summary>Level 133's chest on its stand; its collider is the keyhole. The key in it opens it, and springs the floor.</summary>
public class LevelID133Chest : Unit
{
    public LevelID133Controller? controller;
    public SimpleAnimationController? anim;

    private bool opened;

    public void Open()
    {
        // The chest opens once, whoever asks.
        if (opened) return;
        opened = true;
        StartSequence(CoOpen());
    }

    public IEnumerator CoOpen()
    {
        var level = GameController.Instance?.level;
        level?.SetInputState(false);
        GameController.Instance?.PlayCompleteSound();
        anim?.PlayAnimSimple("Open");
        level?.PlaySEInList("Open");
        yield return new WaitForSeconds(0.5f);
        level?.PlaySEInList("OpenChest");
        yield return new WaitForSeconds(1f);
        level?.PlaySound("Surprise");
        yield return new WaitForSeconds(0.5f);
        controller?.Complete();
    }
}
