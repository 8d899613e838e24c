using Platform;
using Morvane.Data;

namespace Morvane;

// Stages: records made on demand, starts and clears, the unlock rule, the latest stage, chapters, hints and hidden coins.
public sealed partial class User
{
    private static LevelDatabase? Catalogue => LevelMaster.Instance?.db;

    private List<UserLevelData> LevelRecords
    {
        get
        {
            if (userData.levelData == null) LoadUserLevelData();
            return userData.levelData!;
        }
    }

    /// <summary>The record of a stage, made (locked, and not yet written) when first asked about.</summary>
    public UserLevelData GetUserLevelData(int stage)
    {
        var records = LevelRecords;
        foreach (var r in records)
            if (r.stage == stage) return r;
        var made = new UserLevelData { stage = stage, level = Catalogue?.GetLevelDataByStage(stage)?.level ?? 0 };
        records.Add(made);
        return made;
    }

    /// <summary>The record of the stage that holds the level; for an id the catalogue does not hold, a default record
    /// that belongs to no stage and is never stored.</summary>
    public UserLevelData GetUserLevelDataByLevelId(int levelId)
    {
        var data = Catalogue?.GetLevelData(levelId);
        return data == null ? new UserLevelData() : GetUserLevelData(data.stage);
    }

    private bool IsStored(UserLevelData record) => LevelRecords.Contains(record);

    public LevelData? GetLevelData(UserLevelData userLevelData) => Catalogue?.GetLevelDataByStage(userLevelData.stage);

    public int GetLevelId(UserLevelData data) => GetLevelData(data)?.level ?? 0;

    public bool IsUnlocked(int stage) => GetUserLevelData(stage).isUnlocked;
    public bool IsUnlocked(UserLevelData udt) => udt.isUnlocked;
    public bool IsUnlockedByLevelId(int levelId) => GetUserLevelDataByLevelId(levelId).isUnlocked;
    public bool IsCleared(int stage) => GetUserLevelData(stage).isCleared;

    /// <summary>Cleared by play or by a skip.</summary>
    public bool IsLevelClearedByLevelId(int id)
    {
        var r = GetUserLevelDataByLevelId(id);
        return r.isCleared || r.isSkipped;
    }

    public bool IsClearedAllLevels => IsLevelClearedByLevelId(Common.FINAL_LEVEL);

    public void UnlockStage(int stage, bool isSaveData)
    {
        GetUserLevelData(stage).isUnlocked = true;
        if (isSaveData) SaveUserLevelData();
    }

    /// <summary>The first start of a level is recorded; later starts change nothing.</summary>
    public void StartLevel(LevelData data)
    {
        var r = GetUserLevelData(data.stage);
        if (r.isLaunched) return;
        r.isLaunched = true;
        SaveUserLevelData();
        AnalyticsManager.Instance?.LevelStart(data.stage);
    }

    /// <summary>Records a clear (or a skip), tells analytics of a first clear and unlocks what follows.</summary>
    public void StageCleared(LevelData data, bool isSkipped)
    {
        var r = GetUserLevelData(data.stage);
        if (r.isCleared)
        {
            CheckNextStageUnlock(r);
            return;
        }
        if (EngineObject.FindFirst<IStoryItemCatalogue>(includeInactive: true)?.ItemTypeUnlockedBy(data.level) is int type)
        {
            var flags = userData.flagData ??= new UserFlagData();
            if (!flags.itemNotificationIds.Contains(type))
            {
                flags.itemNotificationIds.Add(type);
                SaveUserFlagData();
            }
        }
        r.isCleared = true;
        if (isSkipped) r.isSkipped = true;
        AnalyticsManager.Instance?.LevelComplete(data.stage);
        if (!CheckNextStageUnlock(r)) SaveUserLevelData();
    }

    public void SkipStage(LevelData data)
    {
        AnalyticsManager.Instance?.LevelSkip(data.stage);
        StageCleared(data, true);
    }

    /// <summary>
    /// Unlocks what a cleared stage opens: the bonus stages chained to its level, then, for a world-map stage
    /// that is not the last of the last chapter, the chapter-7 routes, level 323 after the routes, or the next
    /// stage number. True when it unlocked anything (and then it has written the records).
    /// </summary>
    public bool CheckNextStageUnlock(UserLevelData data)
    {
        var db = Catalogue;
        var def = db?.GetLevelDataByStage(data.stage);
        if (db == null || def == null) return false;
        int last = LevelMaster.Instance!.GetChapterLastLevelId(Config.MaxAvailableChapter);
        if (!data.isCleared && !data.isSkipped) return false;

        bool bonusUnlocked = false;
        foreach (var d in db.datas)
        {
            if (!d.IsBonusLevel || d.PrevLevelId != def.level) continue;
            var bonus = GetUserLevelData(d.stage);
            if (bonus.isUnlocked) continue;
            bonus.isUnlocked = true;
            bonusUnlocked = true;
        }

        if (!def.IsBonusLevel && def.level != last)
        {
            if (data.level == Common.CHAPTER7_ZAVE_HUB_LEVEL) return CheckChapter7SpecialUnlock();
            if (IsChapter7RouteFinale(data.level)) return CheckDarkMageLevelFinish();
            var next = db.GetLevelDataByStage(data.stage + 1);
            if (next != null)
            {
                var nextRecord = GetUserLevelData(next.stage);
                if (!nextRecord.isUnlocked)
                {
                    nextRecord.isUnlocked = true;
                    SaveUserLevelData();
                    return true;
                }
            }
        }
        if (!bonusUnlocked) return false;
        SaveUserLevelData();
        return true;
    }

    private static IEnumerable<Chapter7SpecialLevel> Routes
        => (IEnumerable<Chapter7SpecialLevel>?)LevelMaster.Instance?.chapter7SpecialLevels ?? [];

    private static bool IsChapter7RouteFinale(int levelId)
    {
        foreach (var route in Routes)
            if (route.levelIds.Count > 0 && route.DarkMageLevelId == levelId) return true;
        return false;
    }

    public bool IsChapter7HubLevel(UserLevelData data) => data.level == Common.CHAPTER7_ZAVE_HUB_LEVEL;

    /// <summary>The clear of the hub opens the first level of every chapter-7 route.</summary>
    public bool CheckChapter7SpecialUnlock()
    {
        bool any = false;
        foreach (var route in Routes)
        {
            if (route.levelIds.Count == 0) continue;
            var r = GetUserLevelDataByLevelId(route.StartLevelId);
            if (r.isUnlocked || !IsStored(r)) continue;
            r.isUnlocked = true;
            any = true;
        }
        if (any) SaveUserLevelData();
        return any;
    }

    /// <summary>Level 323 opens once all three routes' finales are cleared.</summary>
    public bool CheckDarkMageLevelFinish()
    {
        var r = GetUserLevelDataByLevelId(Common.ZAVE_ESCAPE_DARK_LEVEL);
        if (r.isUnlocked || !IsStored(r) || NumDarkMageLevelCleared() != 3) return false;
        r.isUnlocked = true;
        SaveUserLevelData();
        return true;
    }

    /// <summary>The routes whose finale is cleared or skipped.</summary>
    public int NumDarkMageLevelCleared()
    {
        int n = 0;
        foreach (var route in Routes)
            if (route.levelIds.Count > 0 && IsLevelClearedByLevelId(route.DarkMageLevelId)) n++;
        return n;
    }

    /// <summary>The unlocked world-map stage with the highest number; none when no such record exists.</summary>
    public UserLevelData? GetLatestLevel
    {
        get
        {
            UserLevelData? best = null;
            foreach (var r in LevelRecords)
            {
                if (!r.isUnlocked || GetLevelData(r) is not { IsWorldMapStage: true }) continue;
                if (best == null || r.stage > best.stage) best = r;
            }
            return best;
        }
    }

    LevelData? IPlayerProgress.GetLatestLevel() => GetLatestLevel is { } r ? GetLevelData(r) : null;

    /// <summary>One more than the highest chapter whose last level is cleared; 0 when none is.</summary>
    public int CurrentChapter()
    {
        var master = LevelMaster.Instance;
        if (master == null) return 0;
        foreach (var c in master.ChapterLevels.OrderByDescending(c => c.X))
            if (IsLevelClearedByLevelId(c.Z)) return c.X + 1;
        return 0;
    }

    /// <summary>A level marked locked is not entered straight from the one before it.</summary>
    public bool IsForceShowMap(LevelData level) => level.IsLocked;

    /// <summary>A bonus stage is unlocked and has never been started.</summary>
    public bool IsShowBadgeOnMenu()
    {
        foreach (var r in LevelRecords)
        {
            if (GetLevelData(r) is not { IsBonusLevel: true }) continue;
            if (r.isUnlocked && !r.isLaunched) return true;
        }
        return false;
    }

    /// <summary>Hints used only grow: a higher hint is recorded and written.</summary>
    public void UseHint(int stage, int id)
    {
        var r = GetUserLevelData(stage);
        if (id <= r.UseHintState) return;
        r.UseHintState = id;
        SaveUserLevelData();
        AnalyticsManager.Instance?.UseHint(stage, id);
    }

    public void SetCurrentLevel(int level) => currentLevel = level;

    public bool IsZenthicCoinAquired(int levelId) => GetUserLevelDataByLevelId(levelId).IsAquireCoin;

    /// <summary>Takes the level's hidden coin once: one coin, written with the flag. Always true.</summary>
    public bool AquireZenthicCoin(int levelId)
    {
        var r = GetUserLevelDataByLevelId(levelId);
        if (!r.IsAquireCoin && IsStored(r))
        {
            AddCoin(1);
            r.IsAquireCoin = true;
            SaveUserLevelData();
        }
        return true;
    }
}
