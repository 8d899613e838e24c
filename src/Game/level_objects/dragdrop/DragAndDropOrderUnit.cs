namespace Morvane;

/// <summary>A drag unit whose sprites (and, with <see cref="containsParticle"/>, particles) are drawn above
/// everything while it is dragged, and renumbered from <see cref="defaultOrder"/> on release.</summary>
public class DragAndDropOrderUnit : DragAndDropUnit
{
    public int defaultOrder;
    public int dragOrder = 100;
    public bool containsParticle;

    public override void StartDrag(Platform.Vector3 point, Platform.Vector3 offset)
    {
        base.StartDrag(point, offset);
        Renumber(dragOrder);
    }

    public override void EndDrag()
    {
        base.EndDrag();
        Renumber(defaultOrder);
    }

    /// <summary>A silent cancel for level scripts: home, orders restored; no trigger, no sound.</summary>
    public void EndDragNoSound()
    {
        IsDragging = false;
        Transform.LocalPosition = defaultPos;
        Renumber(defaultOrder);
    }

    private void Renumber(int from)
    {
        var gc = GameController.Instance;
        if (gc == null) return;
        if (containsParticle) gc.SortSpritesAndParticles(SceneObject, from, false, false);
        else gc.SortSprites(SceneObject, from);
    }
}
