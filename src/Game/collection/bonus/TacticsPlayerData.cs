using Platform;

namespace Morvane;

/// <summary>A hero in a tactics board state: its template, its slot in the row (<see cref="uid"/>, 1 + its place) and
/// its cell, (-1, -1) while it waits in the row.</summary>
[Serializable]
public class TacticsPlayerData
{
    public int id;
    public int uid;
    public int attack = 1;
    public int num = 1;
    public Vector2Int pos = new(-1, -1);
    public int index;
    public int turn;

    public TacticsPlayerData Copy() => new() { id = id, uid = uid, attack = attack, num = num, pos = pos, index = index, turn = turn };
}
