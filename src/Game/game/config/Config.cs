using System.Globalization;
using Platform;

namespace Morvane;

/// <summary>
/// The game's tuning values: keys the remote configuration may override, each with a local default, and
/// values fixed in the game. Review prompts already shown are kept in the preferences.
/// </summary>
public static class Config
{
    // Held per engine, as the map's flags are, so games side by side (parallel tests) never see each other's values.
    private sealed class Values
    {
        public bool useFirebase = true;
        public IReadOnlyDictionary<string, object> localValues = new Dictionary<string, object>();
        public int InitialCoin = 0;
        public int HintBlinkTime1 = 30;
        public int HintBlinkTime2 = 30;
        public int GachaUnlockLevelId = 177;
        public bool IsGachaAvailable = true;
        public int MAXFP = 300;
        public bool IsLoginStamp = false;
        public bool IsLevel1EasyMode = true;
        public int MaxAvailableChapter = 7;
    }

    private static readonly EngineLocal<Values> values = new(() => new Values());

    private static Values V => values.Value;

    /// <summary>Read the keys through the remote-configuration client; false reads the local defaults directly.</summary>
    public static bool useFirebase { get => V.useFirebase; set => V.useFirebase = value; }

    /// <summary>The local defaults, filled by <see cref="Init"/>; empty before.</summary>
    public static IReadOnlyDictionary<string, object> localValues { get => V.localValues; set => V.localValues = value; }

    public static int InitialCoin { get => V.InitialCoin; set => V.InitialCoin = value; }
    public static int HintBlinkTime1 { get => V.HintBlinkTime1; set => V.HintBlinkTime1 = value; }
    public static int HintBlinkTime2 { get => V.HintBlinkTime2; set => V.HintBlinkTime2 = value; }
    public static int GachaUnlockLevelId { get => V.GachaUnlockLevelId; set => V.GachaUnlockLevelId = value; }
    public static bool IsGachaAvailable { get => V.IsGachaAvailable; set => V.IsGachaAvailable = value; }
    public static int MAXFP { get => V.MAXFP; set => V.MAXFP = value; }
    public static bool IsLoginStamp { get => V.IsLoginStamp; set => V.IsLoginStamp = value; }
    public static bool IsLevel1EasyMode { get => V.IsLevel1EasyMode; set => V.IsLevel1EasyMode = value; }
    public static int MaxAvailableChapter { get => V.MaxAvailableChapter; set => V.MaxAvailableChapter = value; }

    /// <summary>The keys and their local defaults, in the order they are installed.</summary>
    public static readonly IReadOnlyList<KeyValuePair<string, int>> Defaults =
    [
        new("HintPrice1", 20), new("HintPrice2", 30), new("InitialGem", 50), new("InterstitialInterval", 300),
        new("InterstitialStartInterval", 60), new("InterstitialStartLevel", 5), new("InterstitialLevels", 4),
        new("ReviewLevel1", 23), new("ReviewLevel2", 69), new("RewardGem", 20), new("SkipPrice", 40),
        new("SpecialSpinInterval", 10), new("BonusLevelVideoVal", 5), new("SpBonusHintPrice", 30),
        new("InterstitialSpBonusLevels", 3), new("IsShowCMP", 1), new("CoinVideoRewardCount", 2),
        new("CoinVideoRewardInterval", 21600), new("IsAppOpenAdActive", 1), new("AppOpenAdInterval", 60),
        new("LoginBonusMedalNum", 3), new("MedalsPerAdView", 2), new("IsShowReviewPopupOnEnding", 1),
    ];

    /// <summary>Fills the local defaults and, with the client, installs them as its defaults and starts the one fetch.</summary>
    public static void Init()
    {
        var defaults = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var (k, v) in Defaults) defaults[k] = v;
        localValues = defaults;
        if (useFirebase) FirebaseManager.Instance?.InitRemoteConfig(defaults);
    }

    /// <summary>The key's value; 0 when it is unknown, unfetched or not a whole number.</summary>
    public static int GetInt(string key)
    {
        // Without the client (a tool or a test that runs no launch scene) the local defaults stand in for it.
        if (useFirebase && FirebaseManager.Instance is { } client) return client.GetInt(key, 0);
        if (!localValues.TryGetValue(key, out var v)) return 0;
        try
        {
            return Convert.ToInt32(v, CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
        {
            return 0;
        }
    }

    public static bool GetBool(string key) => GetInt(key) > 0;

    public static int HintPrice1 => GetInt("HintPrice1");
    public static int HintPrice2 => GetInt("HintPrice2");
    public static int InitialGem => GetInt("InitialGem");
    public static int InterstitialInterval => GetInt("InterstitialInterval");
    public static int InterstitialStartInterval => GetInt("InterstitialStartInterval");
    public static int InterstitialStartLevel => GetInt("InterstitialStartLevel");
    public static int InterstitialLevels => GetInt("InterstitialLevels");
    public static int ReviewLevel1 => GetInt("ReviewLevel1");
    public static int ReviewLevel2 => GetInt("ReviewLevel2");
    public static int RewardGem => GetInt("RewardGem");
    public static int SkipPrice => GetInt("SkipPrice");
    public static int SpecialSpinInterval => GetInt("SpecialSpinInterval");
    public static int BonusLevelVideoVal => GetInt("BonusLevelVideoVal");
    public static int SpBonusHintPrice => GetInt("SpBonusHintPrice");
    public static int InterstitialSpBonusLevels => GetInt("InterstitialSpBonusLevels");
    public static bool IsShowCMP => GetBool("IsShowCMP");
    public static int CoinVideoRewardCount => GetInt("CoinVideoRewardCount");
    public static int CoinVideoRewardInterval => GetInt("CoinVideoRewardInterval");
    public static bool IsAppOpenAdActive => GetBool("IsAppOpenAdActive");
    public static int AppOpenAdInterval => GetInt("AppOpenAdInterval");
    public static int LoginBonusMedalNum => GetInt("LoginBonusMedalNum");
    public static int MedalsPerAdView => GetInt("MedalsPerAdView");
    public static bool IsShowReviewPopupOnEnding => GetBool("IsShowReviewPopupOnEnding");

    /// <summary>Which review prompt a stage offers: 1, 2, or -1 for none.</summary>
    public static int IsShowReviewPopup(int level)
    {
        if (level == ReviewLevel1) return 1;
        if (level == ReviewLevel2) return 2;
        return -1;
    }

    public static bool IsReviewShowen(int id) => Prefs.GetInt(ReviewKey(id), 0) > 0;

    public static void ShowReview(int id)
    {
        Prefs.SetInt(ReviewKey(id), 1);
        Prefs.Save();
    }

    public static bool IsReviewShowenOnEnding() => Prefs.GetInt("ReviewOnEnding", 0) > 0;

    public static void ShowReviewOnEnding()
    {
        Prefs.SetInt("ReviewOnEnding", 1);
        Prefs.Save();
    }

    private static string ReviewKey(int id) => "Review" + id.ToString(CultureInfo.InvariantCulture);
}
