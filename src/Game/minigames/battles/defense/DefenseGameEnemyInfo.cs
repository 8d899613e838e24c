namespace Morvane;

/// <summary>How many enemies of one kind a stage description holds.</summary>
[Serializable]
public sealed class DefenseGameEnemyInfo
{
    public DefenseGameEnemyData.Type type;
    public int num;
}
