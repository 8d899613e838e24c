using Kestrune.Engine;
using Morvane.Data;
using Platform;

namespace Morvane;

/// <summary>
/// The player's profile: one <see cref="UserData"/> in memory, kept on the device as one save entry per
/// field. Every change is written to its key before the operation that made it returns; the in-memory
/// record is the truth between writes.
/// </summary>
public sealed partial class User : SingletonComponent<User>, IPlayerProgress
{
    public UserData userData = new();

    /// <summary>The level id scene "Game" loads next (0: the map); kept in memory only.</summary>
    public int currentLevel { get; set; }

    public int SelectedSpBonusLevelId { get; set; } = 1;
    public int SelectedSpBonusStage { get; set; } = 1;

    public int Gem => userData.Gem;
    public int Coin => userData.Coin;
    public int FP => userData.FP;
    public int SpinCount => userData.SpinCount;
    public int CoinVideoRewardRemainCount => userData.CoinVideoRewardRemainCount;
    public int LastCoinVideoRewardTime => userData.LastCoinVideoRewardTime;
    public LoginStampState loginStampState => userData.stampState ??= new LoginStampState();

    /// <summary>Loads the whole profile; the launch calls it once the remote configuration is known ("InitialGem").</summary>
    public void InitData() => LoadProfile(generateSeed: true);

    /// <summary>Loads every key; a missing base seed is drawn and written only when <paramref name="generateSeed"/>
    /// (the profile export reads without writing).</summary>
    internal void LoadProfile(bool generateSeed)
    {
        LoadGem();
        LoadCoin();
        LoadFP();
        LoadSpinCount();
        LoadUserLevelData();
        LoadUserFigureData();
        LoadUserSpBonusLevelData();
        LoadUserFlagData();
        LoadCoinRewardVideoCount();
        LoadCoinRewardVideoTime();
        LoadLoginStampState();
        // Stage 1 is always playable; this reaches the store with the next write of the level records.
        var first = GetUserLevelData(1);
        if (!first.isUnlocked) first.isUnlocked = true;
        LoadBaseSeed();
        if (userData.baseSeed == 0 && generateSeed)
        {
            userData.baseSeed = SceneObject.Engine.Random.Next(1, int.MaxValue);
            SaveBaseSeed();
        }
    }

    // Each key holds one kind of value: a file of another kind there (another key's file copied over it) is damage,
    // and the store then reads the key's last good copy.
    private static int LoadInt(string key, int missing, Func<object, string?>? refuse = null)
        => BinaryLoader.Load(key, typeof(int), refuse) is int v ? v : missing;

    private static List<T> LoadList<T>(string key) => BinaryLoader.Load(key, typeof(List<T>)) as List<T> ?? new List<T>();

    /// <summary>The amounts a cloud copy may not hold are refused in a local save the same way.</summary>
    private static string? Negative(object v) => v is < 0 ? "a negative amount" : null;

    public void LoadGem() => userData.Gem = LoadInt(Common.SAVEDATA_GEM, Config.InitialGem, Negative);
    public void LoadCoin() => userData.Coin = LoadInt(Common.SAVEDATA_COIN, Config.InitialCoin, Negative);
    public void LoadFP() => userData.FP = LoadInt(Common.SAVEDATA_FP, 0, Negative);
    public void LoadSpinCount() => userData.SpinCount = LoadInt(Common.SAVEDATA_SPINCOUNT, 0, Negative);
    public void LoadUserLevelData() => userData.levelData = LoadList<UserLevelData>(Common.SAVEDATA_LEVELDATA);
    public void LoadUserFigureData() => userData.figureData = LoadList<UserFigureData>(Common.SAVEDATA_FIGUREDATA);
    public void LoadUserSpBonusLevelData() => userData.spBonusLevelData = LoadList<UserSpBonusLevelData>(Common.SAVEDATA_SPBONUSLEVELDATA);
    public void LoadUserFlagData() => userData.flagData = BinaryLoader.Load(Common.SAVEDATA_FLAGDATA, typeof(UserFlagData)) as UserFlagData ?? new UserFlagData();
    public void LoadCoinRewardVideoCount() => userData.CoinVideoRewardRemainCount = LoadInt(Common.SAVEDATA_COINVIDEOCOUNT, 0, Negative);
    public void LoadCoinRewardVideoTime() => userData.LastCoinVideoRewardTime = LoadInt(Common.SAVEDATA_COINVIDEOTIME, 0);
    public void LoadLoginStampState() => userData.stampState = BinaryLoader.Load(Common.SAVEDATA_LOGINSTAMP_STATE, typeof(LoginStampState)) as LoginStampState ?? new LoginStampState();
    public void LoadBaseSeed() => userData.baseSeed = LoadInt(Common.SAVEDATA_BASESEED, 0, Negative);

    public void SaveGem() => BinaryLoader.Save(userData.Gem, Common.SAVEDATA_GEM);
    public void SaveCoin() => BinaryLoader.Save(userData.Coin, Common.SAVEDATA_COIN);
    public void SaveFP() => BinaryLoader.Save(userData.FP, Common.SAVEDATA_FP);
    public void SaveSpinCount() => BinaryLoader.Save(userData.SpinCount, Common.SAVEDATA_SPINCOUNT);
    public void SaveUserLevelData() => BinaryLoader.Save(userData.levelData ??= new(), Common.SAVEDATA_LEVELDATA);
    public void SaveUserFigureData() => BinaryLoader.Save(userData.figureData ??= new(), Common.SAVEDATA_FIGUREDATA);
    public void SaveUserSpBonusLevelData() => BinaryLoader.Save(userData.spBonusLevelData ??= new(), Common.SAVEDATA_SPBONUSLEVELDATA);
    public void SaveUserFlagData() => BinaryLoader.Save(userData.flagData ??= new(), Common.SAVEDATA_FLAGDATA);
    public void SaveCoinRewardVideoCount() => BinaryLoader.Save(userData.CoinVideoRewardRemainCount, Common.SAVEDATA_COINVIDEOCOUNT);
    public void SaveCoinRewardVideoTime() => BinaryLoader.Save(userData.LastCoinVideoRewardTime, Common.SAVEDATA_COINVIDEOTIME);
    public void SaveLoginStampState() => BinaryLoader.Save(userData.stampState ??= new(), Common.SAVEDATA_LOGINSTAMP_STATE);
    public void SaveBaseSeed() => BinaryLoader.Save(userData.baseSeed, Common.SAVEDATA_BASESEED);

    /// <summary>Replaces the profile (the cloud copy) and writes every key; the game then starts from the map.</summary>
    public void UpdateUserData(UserData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // A copy without some record gets that record's empty form, so no later read meets a null.
        data.levelData ??= new();
        data.figureData ??= new();
        data.spBonusLevelData ??= new();
        data.flagData ??= new();
        data.stampState ??= new();
        data.levelData.RemoveAll(r => r is null);
        data.figureData.RemoveAll(r => r is null);
        data.spBonusLevelData.RemoveAll(r => r is null);
        userData = data;
        // Stage 1 is always playable, whatever the copy says.
        var first = GetUserLevelData(1);
        if (!first.isUnlocked) first.isUnlocked = true;
        SaveGem();
        SaveCoin();
        SaveFP();
        SaveSpinCount();
        SaveUserLevelData();
        SaveUserFigureData();
        SaveUserSpBonusLevelData();
        SaveUserFlagData();
        SaveBaseSeed();
        SaveCoinRewardVideoCount();
        SaveCoinRewardVideoTime();
        SaveLoginStampState();
        currentLevel = 0;
    }
}
