using Platform;

namespace Morvane;

/// <summary>A tactics stage described with its solution and a difficulty; kept beside the stage assets, the board does
/// not read it.</summary>
[Serializable]
public class TacticsGameStageData
{
    public Vector2Int size;
    public int difficulty;
    public List<TacticsPlayerData> players = new();
    public List<TacticsEnemyData> enemies = new();
    public List<TacticsGameState> solution = new();
}
