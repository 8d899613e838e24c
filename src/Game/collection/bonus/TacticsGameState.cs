namespace Morvane;

/// <summary>The tactics board after one attack: where the heroes stand and which enemies are left with their hit
/// points; <see cref="blocks"/> lists the crates still standing (a state without the list leaves crates as they are).</summary>
[Serializable]
public class TacticsGameState
{
    public int turn;
    public List<TacticsPlayerData> players = new();
    public List<TacticsEnemyData> enemies = new();
    public List<TacticsEnemyData>? blocks;
    public TacticsGameState? prev;

    public TacticsGameState Copy() => new()
    {
        turn = turn,
        players = players.Select(p => p.Copy()).ToList(),
        enemies = enemies.Select(e => e.Copy()).ToList(),
        blocks = blocks?.Select(b => b.Copy()).ToList(),
    };
}
