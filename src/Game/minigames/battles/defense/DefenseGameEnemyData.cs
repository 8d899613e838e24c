namespace Morvane;

/// <summary>An enemy of a stage description: its kind, life, lane, the turn it enters and its step.</summary>
[Serializable]
public sealed class DefenseGameEnemyData
{
    public enum Type { Normal = 0, Bomb = 1, PowerDown = 2, Powerup = 3 }

    public Type type;
    public int life;
    public int line;
    public int turn;
    public int step;

    public DefenseGameEnemyData Copy() => new() { type = type, life = life, line = line, turn = turn, step = step };

    public void DebugLog() { }
}
