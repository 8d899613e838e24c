using Platform;

namespace Quillmarsh;

/// <summary>A goal door: the hero leaves the maze through it while it is open.</summary>
public class OneStrokeMazeDoor : OneStrokeMazeItem
{
    public SceneObject? door;

    public bool IsOpen { get; protected set; }

    public void Open()
    {
        IsOpen = true;
        door?.SetActive(false);
    }

    public void Close()
    {
        IsOpen = false;
        door?.SetActive(true);
    }

    public override void FromHistory(OneStrokeMazeHistoryNode node)
    {
        base.FromHistory(node);
        if (node.val == 1) Open();
        else Close();
    }
}
