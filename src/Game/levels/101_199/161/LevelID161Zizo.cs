using System.Collections;
using Platform;

namespace Morvane;

/// <summary>Zizo in level 161, dragged by the finger: let go in the doorway once the fence is up, he leaves and the
/// level is won; let go anywhere else, he goes back.</summary>
public class LevelID161Zizo : DragAndDropUnit
{
    public LevelID161Door? door;
    public Zizo? zizo;

    private bool isLeaving;

    public override void EndDrag()
    {
        if (!isLeaving && door != null && door.IsOpen && IsIntersects(door.col))
        {
            isLeaving = true;
            StartSequence(CoComplete());
            return;
        }
        base.EndDrag();
    }

    public IEnumerator CoComplete()
    {
        var gc = GameController.Instance;
        var level = gc?.level;
        level?.SetInputState(false);
        gc?.PlayCompleteSound();
        if (door != null) Transform.Position = door.Transform.Position;
        zizo?.PlayAnimSimple("Win");
        zizo?.dead?.Dead(1f, 0f, false);
        zizo?.StopAllParticles();
        yield return new WaitForSeconds(1f);
        level?.Complete();
    }
}
