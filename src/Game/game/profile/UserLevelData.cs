using System.Text.Json.Serialization;
using Kestrune.Engine;

namespace Morvane.Data;

/// <summary>The player's record of one stage, keyed by its stage number.</summary>
[Serializable, SaveRecord]
public sealed class UserLevelData
{
    public int stage;
    public bool isUnlocked;
    public bool isCleared;

    /// <summary>The level id the catalogue held at this stage when the record was made; 0 when none.</summary>
    public int level;

    public bool isLaunched;

    /// <summary>Highest hint used: 0 none, 1 or 2.</summary>
    public int UseHintState;

    public bool isSkipped;
    public bool IsAquireCoin;

    [JsonIgnore]
    public bool IsBonusStage => stage >= 1001 && stage <= 1999;
}
