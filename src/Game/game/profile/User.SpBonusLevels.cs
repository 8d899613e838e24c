using Morvane.Data;

namespace Morvane;

// Progress in the bonus-level sets: the selected set and stage, cleared stages, coin rewards and hints.
public sealed partial class User
{
    private List<UserSpBonusLevelData> SpBonusRecords => userData.spBonusLevelData ??= new List<UserSpBonusLevelData>();

    private UserSpBonusLevelData? FindSpBonusLevel(int id)
    {
        foreach (var r in SpBonusRecords)
            if (r != null && r.id == id) return r;
        return null;
    }

    /// <summary>The set's record, appended (not yet written) when missing.</summary>
    private UserSpBonusLevelData GetOrAddSpBonusLevel(int id)
    {
        var r = FindSpBonusLevel(id);
        if (r != null) return r;
        r = new UserSpBonusLevelData { id = id };
        SpBonusRecords.Add(r);
        return r;
    }

    /// <summary>The selected set in the bonus-level scene's catalogue; null outside that scene.</summary>
    public SpBonusLevelData? SelectedSpBonusLevelData => SpBonusLevelMaster.Instance?.db.GetSpBonusLevelData(SelectedSpBonusLevelId);

    public void SetSpBonusLevel(int id)
    {
        SelectedSpBonusLevelId = id;
        SelectedSpBonusStage = 0;
    }

    public void SetSpBonusStage(int stage) => SelectedSpBonusStage = stage;

    public int GetUserSpBonusLevelClearedStage(int id) => FindSpBonusLevel(id)?.stage ?? 0;

    /// <summary>Keeps the highest cleared stage of a set; a lower or equal one changes nothing.</summary>
    public void ClearSpBonusLevel(int id, int stage)
    {
        var r = GetOrAddSpBonusLevel(id);
        if (stage <= r.stage) return;
        r.stage = stage;
        SaveUserSpBonusLevelData();
    }

    public bool IsSpBonusLevelNew(int id) => FindSpBonusLevel(id)?.isNew ?? true;

    public void SetSpBonusLevelIsNotNew(int id)
    {
        var r = GetOrAddSpBonusLevel(id);
        if (!r.isNew) return;
        r.isNew = false;
        SaveUserSpBonusLevelData();
    }

    public bool IsAquiredSpBonusReward(int id, int stage)
    {
        var r = FindSpBonusLevel(id);
        if (r == null || r.stage < stage) return false;
        return r.aquiredRewardStages.Contains(stage);
    }

    /// <summary>Pays a cleared stage's coins once; false when the stage is not cleared or already paid.</summary>
    public bool AquiredSpBonusReward(int id, int stage, int numCoin)
    {
        var r = FindSpBonusLevel(id);
        if (r == null || r.stage < stage || r.aquiredRewardStages.Contains(stage)) return false;
        AddCoin(numCoin);
        r.aquiredRewardStages.Add(stage);
        SaveUserSpBonusLevelData();
        return true;
    }

    public bool IsSpBonusHintUnlocked(int id, int stage) => FindSpBonusLevel(id)?.hintStages.Contains(stage) ?? false;

    public void UnlockSpBonusHint(int id, int stage)
    {
        var r = GetOrAddSpBonusLevel(id);
        if (r.hintStages.Contains(stage)) return;
        r.hintStages.Add(stage);
        SaveUserSpBonusLevelData();
    }
}
