using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Zizo and Zave as one marker dragged through a chain of rooms: dropped on a door, they go through it. The correct
/// door, once its number is placed, leads to the next room; any other door sends them back to the first room.
/// Through the last room's correct door, the level completes.
/// </summary>
public class SumMazePlayer : DragAndDropUnit
{
    public List<SceneObject> rooms = new();
    public FadeCanvas? fade;
    public Zizo? zizo;
    public ZaveCore? zave;
    public List<SumMazeDoor> doors = new();
    public int currentRoomId;
    public Vector3 startPos;

    protected override void Start()
    {
        base.Start();
        startPos = Transform.Position;
        if (rooms.Count == 0) Log.Warning(SceneObject.Name + ": SumMazePlayer has no rooms");
        SetRoom(0);
    }

    public void SetRoom(int id)
    {
        if (currentRoomId >= 0 && currentRoomId < rooms.Count) rooms[currentRoomId]?.SetActive(false);
        doors.Clear();
        currentRoomId = id;
        if (id < 0 || id >= rooms.Count || rooms[id] == null) return;
        rooms[id].SetActive(true);
        doors.AddRange(rooms[id].GetComponentsInChildren<SumMazeDoor>(includeInactive: true));
    }

    public override void EndDrag()
    {
        SumMazeDoor? nearest = null;
        float best = float.MaxValue;
        foreach (var d in doors)
        {
            if (d == null) continue;
            float dist = Vector3.Distance(Transform.Position, d.Transform.Position);
            if (dist < best)
            {
                best = dist;
                nearest = d;
            }
        }
        if (nearest == null || !IsIntersects(nearest.col))
        {
            base.EndDrag();
            return;
        }
        IsDragging = false;
        Transform.Position = nearest.Transform.Position;
        StartSequence(CoSwitchRoom(nearest.IsCorrectDoor && nearest.IsSolved ? currentRoomId + 1 : 0));
    }

    public IEnumerator CoSwitchRoom(int id)
    {
        var lv = level ?? GameController.Instance?.level;
        lv?.SetInputState(false);
        zizo?.dead?.Dead(0.5f, 0f, false);
        zave?.dead?.Dead(0.5f, 0f, false);
        PlaySound("DoorClose");
        yield return new WaitForSeconds(0.2f);
        if (id >= rooms.Count)
        {
            lv?.Complete();
            yield break;
        }
        if (fade != null) yield return fade.CoFadeOut(0.5f);
        SetRoom(id);
        zizo?.dead?.Appear(0f, 0f);
        zave?.dead?.Appear(0f, 0f);
        Transform.Position = startPos;
        if (id == 0)
        {
            PlaySound("Stupid3");
            zizo?.ShowSweat(0.7f);
            zave?.ShowSweat(0.7f);
        }
        if (fade != null) yield return fade.CoFadeIn(0.5f);
        lv?.SetInputState(true);
    }
}
