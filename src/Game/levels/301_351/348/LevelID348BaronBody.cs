using Platform;

namespace Morvane;

/// <summary>The Baron's hovering body, the part a finger takes: it hands its drag to the Baron.</summary>
public class LevelID348BaronBody : Unit
{
    public LevelID348Baron? baron;

    public LevelID348BaronBody() => interaction = Interaction.Drag;

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        IsDragging = true;
        baron?.StartDrag(point, offset);
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset) => baron?.UpdateDrag(point, offset) ?? false;

    public override void EndDrag()
    {
        IsDragging = false;
        baron?.EndDrag();
    }
}
