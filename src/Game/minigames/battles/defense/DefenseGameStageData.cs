using Platform;

namespace Morvane;

/// <summary>A lane defence stage as data: its turns, board size, difficulty, cannon kinds, enemies and starting cannons.</summary>
[Serializable]
public sealed class DefenseGameStageData
{
    public int turn;
    public Vector2Int size;
    public int difficulty = 1;
    public bool isLaser;
    public bool isNormal = true;
    public List<DefenseGameEnemyData> enemies = new();
    public List<DefenseGamePlayerData> startPlayers = new() { new DefenseGamePlayerData { type = DefenseGamePlayerData.Type.Normal, pos = -1, attack = 1 } };
}
