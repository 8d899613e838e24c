using Platform;

namespace Morvane;

/// <summary>The devil mage or Zizo in level 169: dragged to the door, the mage knocks his secret rhythm and Zizo starts his try.</summary>
public class LevelID169Unit : DragAndDropUnit
{
    public LevelID169Controller? controller;
    public BoxCollider2D? doorCol;
    public CharacterBase? character;
    public bool IsZizo;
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
        IsDragging = false;
        if (IsZizo) controller?.StartGamePlay();
        else controller?.StartSamplePlay();
    }
}
