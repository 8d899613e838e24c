using Platform;

namespace Morvane;

/// <summary>
/// Level 5's stone: dragged onto the ledge, onto the carrying lizardman's head or back to the floor; any other
/// drop puts it back where the drag began. Zizo can stand on its top.
/// </summary>
public class LevelID5Stone : DragAndDropOrderUnit
{
    public enum Place { Floor = 0, Ledge = 1, Carried = 2 }

    /// <summary>The place on top of the stone; its transform is where Zizo stands on it.</summary>
    public BoxCollider2D? standCol;

    public LevelID5Zizo? zizo;

    public int CurrentPos { get; set; }

    public Vector3 startPos;
    public Vector3 dragStartPos;

    /// <summary>How far below the ledge's standing point the stone rests there.</summary>
    public const float LedgeDrop = 0.15f;

    protected override void Start()
    {
        base.Start();
        startPos = Transform.LocalPosition;
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        dragStartPos = Transform.LocalPosition;
        base.StartDrag(point, offset);
    }

    public override void EndDrag()
    {
        int previous = CurrentPos;
        var z = zizo;
        if (z != null && IsIntersects(z.standPosL))
        {
            // Zizo stands on the ledge: there is no room for the stone.
            if (z.CurrentPos == (int)LevelID5Zizo.Stand.Ledge)
            {
                PutBack();
                return;
            }
            CurrentPos = (int)Place.Ledge;
            Transform.Position = z.standPosL!.Transform.Position + new Vector3(0, -LedgeDrop, 0);
            level?.PlaySEInList("Step");
        }
        else if (z?.lizardman is { } carrier && IsIntersects(carrier.standCol))
        {
            CurrentPos = (int)Place.Carried;
            Transform.Position = carrier.standCol!.Transform.Position;
            carrier.Carry();
        }
        else if (z != null && IsIntersects(z.floorCol))
        {
            CurrentPos = (int)Place.Floor;
            Transform.LocalPosition = startPos;
        }
        else
        {
            PutBack();
            return;
        }
        base.EndDrag();
        if (previous == (int)Place.Carried && CurrentPos != (int)Place.Carried) z?.lizardman?.SetDefault();
    }

    private void PutBack()
    {
        base.EndDrag();
        Transform.LocalPosition = dragStartPos;
    }
}
