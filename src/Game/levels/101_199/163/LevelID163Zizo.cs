using Platform;

namespace Morvane;

/// <summary>Zizo in level 163's rooms: dragged by the player, his drop goes to the controller first.</summary>
public class LevelID163Zizo : DragAndDropUnit
{
    public LevelID163Controller? controller;
    public Zizo? zizo;
    public Vector3 startPos;

    protected override void Start()
    {
        base.Start();
        startPos = Transform.Position;
    }

    public override void EndDrag()
    {
        IsDragging = false;
        if (controller != null && controller.OnDrop(this)) return;
        base.EndDrag();
    }

    /// <summary>Back at the start of a room, fully visible.</summary>
    public void Reset()
    {
        Transform.Position = startPos;
        zizo?.dead?.ResetAll();
        zizo?.StartAllParticles();
    }
}
