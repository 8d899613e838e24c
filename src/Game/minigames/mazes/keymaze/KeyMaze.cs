using System.Collections;
using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// Rooms joined by corridors, some closed by locked doors. The rooms the hero can walk into are marked and a tap
/// takes it there; a room's key is picked up on entry; a locked door beside the hero is marked while a key is held,
/// and a tap spends one to open it. The goal room ends the maze: the hero leaves and the level completes, through
/// the completion picture when the maze carries one. There is no failure: shut in without a key, the maze simply
/// offers nothing more, and the level's hints, reload and skip remain.
/// </summary>
public class KeyMaze : Component
{
    public List<KeyMazeConnects> connects = new();
    public SceneObject? pathTemplate;
    public KeyMazeDoor? doorTemplate;
    public KeyMazePlayer? player;
    public Vector3 playerOffset = new(0f, -0.7f, 0f);
    public Text? textNumKey;
    public ParticleSystem? particleGetKey;
    public int NumKey;
    public Vector2Int goalPos;
    public List<KeyMazeRoom> rooms = new();
    public List<KeyMazeDoor> doors = new();

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        rooms = GetComponentsInChildren<KeyMazeRoom>();
        foreach (var r in rooms) r.InitMaze(this);
        doors.Clear();
        connects = BuildCorridors();
        if (GetRoom(goalPos) == null)
            SceneDataWarning.Report(this, nameof(goalPos), $"({goalPos.X}, {goalPos.Y}) has no room; the maze can never be finished");
        if (player == null)
        {
            SceneDataWarning.Report(this, nameof(player), "is not set; nothing can be walked");
            return;
        }
        var start = GetRoom(player.pos);
        if (start == null) SceneDataWarning.Report(player, nameof(player.pos), $"({player.pos.X}, {player.pos.Y}) has no room; nothing is marked");
        else player.Transform.Position = start.Transform.Position + playerOffset;
        Activate();
    }

    /// <summary>Draws every corridor and makes its door; a corridor the scene cannot back (a missing room, a
    /// locked one without a door to show) is told once and left out, so it can never be walked.</summary>
    private List<KeyMazeConnects> BuildCorridors()
    {
        var kept = new List<KeyMazeConnects>();
        if (pathTemplate == null && connects.Count > 0)
            SceneDataWarning.Report(this, nameof(pathTemplate), "is not set; the corridors are not drawn");
        for (int i = 0; i < connects.Count; i++)
        {
            var c = connects[i];
            if (c == null)
            {
                SceneDataWarning.Report(this, $"{nameof(connects)}[{i}]", "is empty; left out");
                continue;
            }
            var r1 = GetRoom(c.pos1);
            var r2 = GetRoom(c.pos2);
            if (r1 == null || r2 == null)
            {
                var missing = r1 == null ? c.pos1 : c.pos2;
                SceneDataWarning.Report(this, $"{nameof(connects)}[{i}]", $"ends at ({missing.X}, {missing.Y}), where there is no room; left out");
                continue;
            }
            if (c.doorId > 0 && doorTemplate == null)
            {
                SceneDataWarning.Report(this, nameof(doorTemplate), $"is not set, so the locked corridor {nameof(connects)}[{i}] stays shut");
                continue;
            }
            kept.Add(c);
            var mid = (r1.Transform.Position + r2.Transform.Position) / 2f;
            if (pathTemplate != null)
            {
                var path = Instantiate(pathTemplate, Transform);
                path.Transform.Position = mid;
                if (c.pos1.Y != c.pos2.Y) path.Transform.LocalRotation = Quaternion.Euler(0f, 0f, 90f);
                path.SetActive(true);
            }
            if (c.doorId > 0)
            {
                var door = Instantiate(doorTemplate!.SceneObject, doorTemplate.Transform.Parent).GetComponent<KeyMazeDoor>()!;
                door.SceneObject.Name = $"Door{c.pos1.X}_{c.pos1.Y}-{c.pos2.X}_{c.pos2.Y}";
                door.Transform.Position = mid;
                door.SceneObject.SetActive(true);
                door.connects = c;
                doors.Add(door);
                door.InitMaze(this);
            }
        }
        return kept;
    }

    public KeyMazeRoom? GetRoom(Vector2Int pos)
    {
        foreach (var r in rooms)
            if (r != null && r.pos == pos) return r;
        return null;
    }

    public KeyMazeDoor? GetDoor(KeyMazeConnects connects)
    {
        foreach (var d in doors)
            if (d != null && ReferenceEquals(d.connects, connects)) return d;
        return null;
    }

    /// <summary>Marks what the hero can use from its room: rooms through open corridors, and the locked doors
    /// there while a key is held.</summary>
    public void Activate()
    {
        if (player == null) return;
        var here = player.pos;
        foreach (var c in connects)
        {
            if (c.pos1 != here && c.pos2 != here) continue;
            var d = GetDoor(c);
            if (d == null || d.IsOpened) GetRoom(c.pos1 == here ? c.pos2 : c.pos1)?.SetTarget(true);
            else if (NumKey > 0) d.SetTarget(true);
        }
    }

    public void ResetTarget()
    {
        foreach (var r in rooms) r?.SetTarget(false);
        foreach (var d in doors) d?.SetTarget(false);
    }

    public void OnPressRoom(KeyMazeRoom room)
    {
        if (player == null) return;
        ResetTarget();
        int dx = room.pos.X - player.pos.X;
        if (dx > 0) player.Transform.LocalRotation = Quaternion.Identity;
        else if (dx < 0) player.Transform.LocalRotation = Quaternion.Euler(0f, 180f, 0f);
        player.Transform.Position = room.Transform.Position + playerOffset;
        player.pos = room.pos;
        SoundManager.Instance?.PlaySE("Landing2", false);
        if (room.IsKey)
        {
            GetKey();
            room.RemoveKey();
            SoundManager.Instance?.PlaySE("Solved", false);
        }
        if (room.pos == goalPos) StartSequence(CoComplete());
        else Activate();
    }

    public void OnPressDoor(KeyMazeDoor door)
    {
        if (door.IsOpened || NumKey <= 0) return;
        UseKey();
        door.Open();
        ResetTarget();
        Activate();
    }

    public void GetKey()
    {
        NumKey++;
        ShowKeys();
        particleGetKey?.Play();
    }

    public void UseKey()
    {
        NumKey--;
        ShowKeys();
    }

    private void ShowKeys()
    {
        if (textNumKey != null) textNumKey.Value = "x" + NumKey;
    }

    public IEnumerator CoComplete()
    {
        CurrentLevel?.SetInputState(false);
        if (player != null) yield return player.CoExit();
        var image = GetComponent<CompleteImageLevel>();
        if (image != null) image.Complete();
        else CurrentLevel?.Complete();
    }
}
