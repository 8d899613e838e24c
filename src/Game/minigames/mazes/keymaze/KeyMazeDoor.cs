using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A locked door across a corridor of the key maze, made by the maze for each locked corridor: tapped
/// while marked, it takes one key and dissolves open.</summary>
public class KeyMazeDoor : Unit
{
    public KeyMazeConnects? connects;
    public SceneObject? targetMark;
    public KeyMaze? controller;

    public bool IsTarget { get; private set; }
    public bool IsOpened { get; private set; }

    public KeyMazeDoor() => interaction = Interaction.Touch;

    public void InitMaze(KeyMaze maze)
    {
        controller = maze;
        // Made while the level runs, after the level gathered its units: registering it is what lets the
        // level's input and sorting know it.
        GameController.Instance?.level?.AddUnit(this);
        SetTarget(false);
    }

    public void SetTarget(bool on)
    {
        IsTarget = on;
        targetMark?.SetActive(on);
        IsInactive = !on;
    }

    public void Open()
    {
        SoundManager.Instance?.PlaySE("DoorClose", false);
        IsOpened = true;
        // Left active and invisible: the corridor behind it stays drawn.
        GetComponent<NoiseDead>()?.Dead(0.5f, 0f, false);
    }

    public override bool Detect()
    {
        controller?.OnPressDoor(this);
        return base.Detect();
    }
}
