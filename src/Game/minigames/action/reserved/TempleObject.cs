namespace Morvane;

/// <summary>A heavy temple stone that drags as any drag unit does.</summary>
public class TempleObject : DragAndDropUnit
{
    public int weight = 1000;
}
