using Platform;

namespace Morvane;

/// <summary>
/// The party dragged through the cat rooms: let go on the nearer door of a room it walks through it; the party of
/// the last room walks out through the final door and the level ends. Any other release is an ordinary drop.
/// </summary>
public class LevelID174Character : DragAndDropUnit
{
    public LevelID174Controller? controller;
    public List<CharacterBase> characters = new();
    public Vector3 startPos;
    public bool IsFinalRoom;

    protected override void Awake()
    {
        base.Awake();
        startPos = Transform.Position;
    }

    public override void EndDrag()
    {
        IsDragging = false;
        if (controller != null)
        {
            if (!IsFinalRoom)
            {
                var door = NearestDoor();
                if (door != null && IsIntersects(door.col))
                {
                    controller.SelectDoor(door);
                    return;
                }
            }
            else if (controller.finalRoomDoor is { } exit && IsIntersects(exit.col))
            {
                Transform.Position = exit.Transform.Position;
                Dead(1f);
                Win();
                controller.Complete();
                return;
            }
        }
        base.EndDrag();
    }

    /// <summary>The room's door nearest the party; on a tie the earlier one of the list.</summary>
    public LevelID174Door? NearestDoor()
    {
        if (controller == null) return null;
        LevelID174Door? best = null;
        float bestDistance = float.MaxValue;
        foreach (var door in controller.doors)
        {
            if (door == null) continue;
            float d = Vector3.Distance(door.Transform.Position, Transform.Position);
            if (d < bestDistance)
            {
                best = door;
                bestDistance = d;
            }
        }
        return best;
    }

    public void Dead(float time)
    {
        foreach (var c in characters) c?.dead?.Dead(time, 0f, false);
    }

    public void Win()
    {
        foreach (var c in characters) c?.PlayAnimSimple("Win");
    }

    public void Reset()
    {
        Transform.Position = startPos;
        foreach (var c in characters) c?.dead?.ResetAll();
    }
}
