using Morvane.Data;

namespace Morvane;

/// <summary>The whole profile; kept on the device as one save entry per field (see <see cref="User"/>).</summary>
[Serializable]
public sealed class UserData
{
    public int Gem;
    public int Coin;

    /// <summary>Figure points, 0 to <see cref="Config.MAXFP"/>.</summary>
    public int FP;

    public int SpinCount;

    /// <summary>Per-install random seed, 1…2147483646 once generated.</summary>
    public int baseSeed;

    public int CoinVideoRewardRemainCount;

    /// <summary>Unix seconds at which the period's last allowed coin video was rewarded.</summary>
    public int LastCoinVideoRewardTime;

    public List<UserLevelData>? levelData;
    public List<UserFigureData>? figureData;
    public List<UserSpBonusLevelData>? spBonusLevelData;
    public UserFlagData? flagData;
    public LoginStampState? stampState;
}
