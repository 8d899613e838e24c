using Platform;

namespace Morvane.Data;

/// <summary>One level's definition: its content id, its place in the play order and how it is presented.</summary>
public sealed class LevelData : EngineObject
{
    /// <summary>Level id: names the scene template "Levels/Level_id" + id, the messages and the hint images.</summary>
    public int level;

    /// <summary>Stage number: 1…999 world map in play order, 1001…1999 bonus stages.</summary>
    public int stage;

    public int bgmIndex;

    /// <summary>Which pin marker of the HUD is shown (1-based); 0 shows none.</summary>
    public int IRScore;

    public int bonusLevelRewardGem;
    public bool IsHintImage1;
    public bool IsHintImage2;

    /// <summary>For a bonus stage: the level id whose clear unlocks it.</summary>
    public int PrevLevelId;

    /// <summary>When this is the next stage, the Next button goes to the map instead.</summary>
    public bool IsLocked;

    public bool IsNoShare;

    /// <summary>The level hides a collectible coin.</summary>
    public bool IsZenthicCoin;

    public bool IsBonusLevel => stage >= 1001 && stage <= 1999;
    public bool IsWorldMapStage => stage >= 1 && stage <= 999;
    public int bonusStageId => stage - 1000;
    public int TitleMessageId => 4 * level + 997;
    public int CompleteMessageId => 4 * level + 998;
    public int Hint1MessageId => 4 * level + 999;
    public int Hint2MessageId => 4 * level + 1000;
    public int StarHintMessageId => stage + 20000;

    /// <summary>The content path of hint picture <paramref name="id"/>.</summary>
    public string HintImagePath(int id) => "HintImages/id" + level + "_" + id;

    public override string ToString() => $"LevelData(level {level}, stage {stage})";
}
