using Kestrune.Engine;

namespace Morvane.Data;

/// <summary>The player's progress in one bonus set.</summary>
[Serializable, SaveRecord]
public sealed class UserSpBonusLevelData
{
    public int id;

    /// <summary>Highest cleared stage of the set; 0 none.</summary>
    public int stage;

    public List<int> aquiredRewardStages = new();
    public List<int> hintStages = new();
    public bool isNew = true;
}
