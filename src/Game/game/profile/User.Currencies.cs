using Morvane.Data;

namespace Morvane;

// Coins, gems, figure points, the gacha seed and the coin-video counters.
public sealed partial class User
{
    /// <summary>The figure points at which an analytics event is sent, in sending order.</summary>
    public static readonly int[] FP_THRESHOLDS = [1, 50, 100, 150, 200, 250, 300];

    /// <summary>Adds coins; the count stops at the largest storable value instead of wrapping round.</summary>
    public void AddCoin(int n)
    {
        userData.Coin = Saturate((long)userData.Coin + n);
        SaveCoin();
    }

    /// <summary>Spends coins when there are enough; otherwise nothing changes and nothing is written.</summary>
    public bool UseCoin(int n)
    {
        if (userData.Coin < n) return false;
        userData.Coin -= n;
        SaveCoin();
        return true;
    }

    /// <summary>Gems are unlimited: every price can be paid.</summary>
    public bool HasGem(int val) => true;

    /// <summary>Gems are unlimited: nothing is deducted and nothing is written.</summary>
    public bool UseGem(int val) => true;

    public void AddGem(int val)
    {
        userData.Gem = Saturate((long)userData.Gem + val);
        SaveGem();
    }

    /// <summary>Adds figure points up to the cap, sends an event for every threshold crossed, and answers the
    /// points actually added.</summary>
    public int AddFP(int n)
    {
        int old = userData.FP;
        if (old >= Config.MAXFP) return 0;
        userData.FP = (int)Math.Min((long)old + n, Config.MAXFP);
        SaveFP();
        foreach (int t in FP_THRESHOLDS)
            if (old < t && userData.FP >= t) AnalyticsManager.Instance?.GetFP(t);
        return userData.FP - old;
    }

    public void SetSpinCount(int n, bool isSave)
    {
        userData.SpinCount = n;
        if (isSave) SaveSpinCount();
    }

    /// <summary>The seed of the next gacha draw; the sum is taken in 64 bits so it cannot wrap.</summary>
    public int GetCurrentSeed() => (int)(((long)userData.SpinCount + userData.baseSeed) % int.MaxValue);

    public void SetCoinVideoRewardRemainCount(int count)
    {
        userData.CoinVideoRewardRemainCount = count;
        SaveCoinRewardVideoCount();
    }

    /// <summary>The Unix second at which the current coin-video window began (0: never). The save file keeps
    /// it in 32 bits, read as unsigned so that times after 2038 still come back right.</summary>
    public long LastCoinVideoRewardUnixTime => CoinVideoTimeFromStored(userData.LastCoinVideoRewardTime);

    /// <summary>Stores a Unix second in the save file's 32-bit form.</summary>
    public void SetLastCoinVideoRewardTime(long time)
    {
        userData.LastCoinVideoRewardTime = CoinVideoTimeToStored(time);
        SaveCoinRewardVideoTime();
    }

    /// <summary>The 32-bit form of a Unix second: its low 32 bits, so values up to 2106 survive; earlier
    /// values (all positive before 2038) are stored exactly as before.</summary>
    public static int CoinVideoTimeToStored(long time) => unchecked((int)(uint)Math.Clamp(time, 0L, uint.MaxValue));

    public static long CoinVideoTimeFromStored(int stored) => unchecked((uint)stored);

    private static int Saturate(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
