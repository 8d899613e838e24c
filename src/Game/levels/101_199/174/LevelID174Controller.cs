using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Five rooms of cat doors: in room n the door under cat n leads on, the other back to room 1. Which side each of
/// the room's two cats is on is drawn afresh every time a room is entered. After room 5 the final room with its one
/// door replaces the rooms for good.
/// </summary>
public class LevelID174Controller : Component
{
    public const int LastRoom = 5;

    public List<LevelID174Door> doors = new();
    public LevelID174Character? character;
    public FadeCanvas? fade;
    public SceneObject? emblem;
    public int currentRoom = 1;
    public SceneObject? world;
    public SceneObject? finalRoom;
    public LevelID174Door? finalRoomDoor;
    public List<Vector2Int> catIds = new();

    private bool completing;

    private static Level? Lv => GameController.Instance?.level;

    protected override void Start()
    {
        if (doors.Count != 2) SceneDataWarning.Report(this, nameof(doors), $"holds {doors.Count} doors: a room has two");
        if (catIds.Count < LastRoom) SceneDataWarning.Report(this, nameof(catIds), $"holds {catIds.Count} pairs for {LastRoom} rooms: a room without a pair shows no cats");
        SetRoom(1);
    }

    /// <summary>Enters room <paramref name="room"/> with a fresh draw deciding which door shows which cat.</summary>
    public void SetRoom(int room) => SetRoom(room, Util.Rand(100));

    /// <summary>Enters the room with the draw <paramref name="draw"/> (0 to 99): below 50 door 0 shows the pair's
    /// first cat, from 50 on door 1 does.</summary>
    public void SetRoom(int room, int draw)
    {
        currentRoom = room;
        if (room >= 1 && room <= catIds.Count && doors.Count >= 2)
        {
            var (x, y) = (catIds[room - 1].X, catIds[room - 1].Y);
            doors[0].SetCat(draw < 50 ? x : y);
            doors[1].SetCat(draw < 50 ? y : x);
        }
        emblem?.SetActive(room == 1);
    }

    public void SelectDoor(LevelID174Door door)
    {
        if (character != null) character.Transform.Position = door.Transform.Position;
        StartSequence(CoNextRoom(door.CatIndex == currentRoom));
    }

    /// <summary>The party has walked out through the final door; the level ends once, whatever calls it again.</summary>
    public void Complete()
    {
        if (completing) return;
        completing = true;
        StartSequence(CoComplete());
    }

    public IEnumerator CoNextRoom(bool isCorrect)
    {
        var level = Lv;
        level?.SetInputState(false);
        character?.Dead(1f);
        level?.PlaySEInList("Step");
        if (fade != null) yield return fade.CoFadeOut(0.5f);
        if (isCorrect && currentRoom == LastRoom)
        {
            world?.SetActive(false);
            finalRoom?.SetActive(true);
            yield return new WaitForSeconds(0.25f);
            level?.PlaySound("Solved");
        }
        else
        {
            SetRoom(isCorrect ? currentRoom + 1 : 1);
            character?.Reset();
            yield return new WaitForSeconds(0.25f);
            if (currentRoom == 1) level?.PlaySEInList("Reset");
        }
        if (fade != null) yield return fade.CoFadeIn(0.75f);
        level?.SetInputState(true);
    }

    public IEnumerator CoComplete()
    {
        GameController.Instance?.PlayCompleteSound();
        var level = Lv;
        level?.SetInputState(false);
        yield return new WaitForSeconds(1f);
        level?.Complete();
    }
}
