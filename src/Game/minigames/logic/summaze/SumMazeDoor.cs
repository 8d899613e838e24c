using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A door of a sum-maze room: passable once its number tile has been laid on it.</summary>
public class SumMazeDoor : Component
{
    public bool IsCorrectDoor;
    public bool IsSolved;
    public BoxCollider2D? col;
    public SceneObject? solvedNumber;

    protected override void Awake() => col ??= GetComponent<BoxCollider2D>();

    /// <summary>Takes its number: true the first time, false (and nothing changes) once solved.</summary>
    public bool OnDragNumber()
    {
        if (IsSolved) return false;
        IsSolved = true;
        solvedNumber?.SetActive(true);
        SoundManager.Instance?.PlaySE("Solved", false);
        return true;
    }
}
