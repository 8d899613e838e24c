using Platform;

namespace Morvane;

/// <summary>Level 46's two draggable characters, the injured soldier and Zizo: dropped on the door, the soldier knocks
/// his rhythm for the player to hear and Zizo takes his turn at knocking; dropped elsewhere they go home.</summary>
public class LevelID46Unit : DragAndDropOrderUnit
{
    public LevelID46Controller? controller;
    public BoxCollider2D? doorCol;
    public CharacterBase? character;
    public bool IsZizo;

    /// <summary>Where the character stood when the level started (world).</summary>
    public Vector3 startPosition { get; private set; }

    protected override void Start()
    {
        base.Start();
        startPosition = Transform.Position;
    }

    public override void EndDrag()
    {
        if (doorCol == null || !IsIntersects(doorCol))
        {
            base.EndDrag();
            return;
        }
        // At the door: the character stays where it was let go (drawn at its own order again) and knocks.
        IsDragging = false;
        GameController.Instance?.SortSprites(SceneObject, defaultOrder);
        if (IsZizo) controller?.StartGamePlay();
        else controller?.StartSamplePlay();
    }
}
