using System.Globalization;
using Kestrune.Engine;
using Kestrune.UI;
using Platform;

namespace Morvane;

/// <summary>
/// The daily login bonus: whether one is due on today's local calendar date and its grant, either the simple
/// fixed number of coins or the stamp of a five-day card. The dates live in the profile's stamp state.
/// </summary>
public sealed class LoginBonusMaster : SingletonComponent<LoginBonusMaster>, ILoginBonusOffer
{
    public const string DATE_FORMAT = "yyyy-MM-dd";

    /// <summary>The coins of the stamp card, by stamp index.</summary>
    public static readonly int[] MedalRewards = { 1, 1, 1, 2, 3 };

    private static readonly EngineLocal<Func<DateTime>?> fixedNow = new();

    public static int MaxStep => MedalRewards.Length;

    public LoginStampState state => User.Instance?.loginStampState ?? new LoginStampState();

    /// <summary>Today on the machine's local calendar, at midnight.</summary>
    public static DateTime Today
    {
        get
        {
            if (Engine.CurrentOrNull is not null && fixedNow.Value is { } now) return now().Date;
            return DateTime.Now.Date;
        }
    }

    /// <summary>Replaces the local clock for the current engine (tests and checks); null goes back to the machine's.</summary>
    public static void SetClock(Func<DateTime>? now) => fixedNow.Value = now;

    public bool CheckLoginBonus()
    {
        if (!Config.IsGachaAvailable) return false;
        var user = User.Instance;
        if (user == null || !user.IsLevelClearedByLevelId(Config.GachaUnlockLevelId)) return false;
        var s = state;
        if (!TryParseDate(s.lastClaimDate, out var last) || !TryParseDate(s.maxClaimDate, out var max)) return false;
        var today = Today;
        // A clock set back before the latest claim pauses the bonus until that day has passed again.
        if (today < max) return false;
        return today > last;
    }

    public static bool TryParseDate(string? input, out DateTime result)
    {
        if (DateTime.TryParseExact(input, DATE_FORMAT, CultureInfo.InvariantCulture, DateTimeStyles.None, out result)
            || DateTime.TryParse(input, CultureInfo.InvariantCulture, DateTimeStyles.None, out result)
            || DateTime.TryParse(input, CultureInfo.CurrentCulture, DateTimeStyles.None, out result))
        {
            result = result.Date;
            return true;
        }
        result = default;
        return false;
    }

    /// <summary>The stamp today's claim takes: the next one after a claim yesterday (the last repeats), else the first.</summary>
    public int TodaysStampIndex()
    {
        var s = state;
        if (!TryParseDate(s.lastClaimDate, out var last)) return 0;
        if ((Today - last).TotalDays != 1) return 0;
        return Math.Min(s.stampIndex + 1, MaxStep - 1);
    }

    /// <summary>The stamp card's grant; 0 when nothing is due.</summary>
    public int GrantLoginBonus()
    {
        if (!CheckLoginBonus()) return 0;
        var user = User.Instance!;
        var s = state;
        s.stampIndex = TodaysStampIndex();
        int reward = MedalRewards[s.stampIndex];
        user.AddCoin(reward);
        RecordClaim(user, s);
        return reward;
    }

    /// <summary>The simple grant: the configured number of coins; the stamp index stays.</summary>
    public int GrantLoginBonusSimple()
    {
        if (!CheckLoginBonus()) return 0;
        var user = User.Instance!;
        int reward = Config.LoginBonusMedalNum;
        user.AddCoin(reward);
        RecordClaim(user, state);
        return reward;
    }

    private static void RecordClaim(User user, LoginStampState s)
    {
        s.lastClaimDate = Today.ToString(DATE_FORMAT, CultureInfo.InvariantCulture);
        if (string.CompareOrdinal(s.lastClaimDate, s.maxClaimDate) > 0) s.maxClaimDate = s.lastClaimDate;
        user.SaveLoginStampState();
    }

    /// <summary>The popup a due bonus opens with, as the configuration chooses: the stamp card, or the simple bonus
    /// granted first and then announced. Null when nothing is due or the template is missing.</summary>
    public Popup? CreatePopup()
    {
        if (!CheckLoginBonus()) return null;
        if (Config.IsLoginStamp) return Create<LoginStampPopup>(Common.LOGINSTAMP_POPUP_PATH);
        // Nothing is paid for a popup that cannot be shown.
        var popup = Create<LoginBonusPopup>(Common.LOGINBONUS_POPUP_PATH);
        if (popup == null) return null;
        GrantLoginBonusSimple();
        popup.Init(Config.LoginBonusMedalNum);
        return popup;
    }

    public static T? Create<T>(string path) where T : Component
    {
        var template = Engine.Current.Content.Load<SceneObject>(path);
        if (template == null) return null;
        var made = Instantiate(template);
        var popup = made.GetComponent<T>();
        if (popup == null) Destroy(made);
        return popup;
    }

    /// <summary>A level's fade-in has ended: a due bonus opens over the paused level, which resumes when it closes.</summary>
    public void OfferOnFadeIn(Level level)
    {
        var popup = CreatePopup();
        if (popup == null) return;
        level.Pause();
        popup.Show(level.Resume);
    }
}
