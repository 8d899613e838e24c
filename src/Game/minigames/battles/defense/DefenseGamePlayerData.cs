namespace Morvane;

/// <summary>A cannon of a stage description: its kind, its lane (−1 in reserve) and its attack.</summary>
[Serializable]
public sealed class DefenseGamePlayerData
{
    public enum Type { Normal = 0, Laser = 1 }

    public Type type;
    public int pos;
    public int attack;

    public DefenseGamePlayerData Copy() => new() { type = type, pos = pos, attack = attack };

    public void DebugLog() { }
}
