using Platform;

namespace Morvane;

/// <summary>A room of the key maze: tapped while marked, the hero walks into it; it may hold a key.</summary>
public class KeyMazeRoom : Unit
{
    public Vector2Int pos;
    public bool IsKey;
    public SceneObject? key;
    public SceneObject? targetMark;
    public KeyMaze? controller;

    public bool IsTarget { get; private set; }

    public KeyMazeRoom() => interaction = Interaction.Touch;

    public void InitMaze(KeyMaze maze)
    {
        controller = maze;
        GameController.Instance?.level?.AddUnit(this);
        key?.SetActive(IsKey);
        SetTarget(false);
    }

    /// <summary>Only a marked room takes taps: an unmarked one is passed over by the level's input.</summary>
    public void SetTarget(bool on)
    {
        IsTarget = on;
        targetMark?.SetActive(on);
        IsInactive = !on;
    }

    public void RemoveKey()
    {
        key?.SetActive(false);
        IsKey = false;
    }

    public override bool Detect()
    {
        controller?.OnPressRoom(this);
        return base.Detect();
    }
}
