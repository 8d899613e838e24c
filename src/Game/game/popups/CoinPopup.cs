using System.Collections;
using System.Globalization;
using Kestrune.Engine;
using Kestrune.UI;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// The gacha's coin popup: rewarded videos pay coins, at most <see cref="Config.CoinVideoRewardCount"/> per
/// window. The window starts when its last video pays and ends <see cref="Config.CoinVideoRewardInterval"/>
/// seconds later; meanwhile the popup counts down to it. All times are Unix seconds in 64 bits.
/// </summary>
public class CoinPopup : QzPopup
{
    public const int MESSAGE = 74, VIDEO_LABEL = 56, REMAIN = 76, NO_INTERNET = 70;

    public Text? textMessage;
    public Text? textVideoButtonLabel;
    public Text? textPrice;
    public Button? videoButton;
    public Text? textRemain;
    public Text? textTime;

    /// <summary>The gacha scene's controller, set by whoever opens the popup; may be empty.</summary>
    public Gacha? gacha;

    public Sequence? countDownCoroutine;

    public override void Show(Action? callback)
    {
        base.Show(callback);
        PopupText.Set(textMessage, MESSAGE);
        PopupText.Set(textVideoButtonLabel, VIDEO_LABEL);
        PopupText.SetLiteral(textPrice, "+" + Config.MedalsPerAdView.ToString(CultureInfo.InvariantCulture));
        ResetRemainView();
    }

    public void ResetRemainView()
    {
        StopCountDown();
        var user = User.Instance;
        int used = user?.CoinVideoRewardRemainCount ?? 0;
        int count = Config.CoinVideoRewardCount;
        if (count <= 0)
        {
            // A configuration without videos: nothing to count down to (a countdown would reset and restart
            // itself without end).
            SetActive(textRemain, false);
            SetActive(textTime, false);
            SetInteractable(false);
            return;
        }
        if (used < count)
        {
            SetActive(textRemain, true);
            SetActive(textTime, false);
            var mm = MessageManager.Instance;
            PopupText.SetLiteral(textRemain, mm?.GetMessage(REMAIN, "n", (count - used).ToString(CultureInfo.InvariantCulture)) ?? "");
            SetInteractable(true);
            return;
        }
        SetActive(textRemain, false);
        SetActive(textTime, true);
        SetInteractable(false);
        countDownCoroutine = StartSequence(CoCountDown(user?.LastCoinVideoRewardUnixTime ?? 0));
    }

    public void StopCountDown()
    {
        if (countDownCoroutine == null) return;
        StopSequence(countDownCoroutine);
        countDownCoroutine = null;
    }

    public IEnumerator CoCountDown(long lastTime)
    {
        long interval = Config.CoinVideoRewardInterval;
        while (true)
        {
            long left = lastTime + interval - UnixTime.Now;
            if (left <= 0)
            {
                countDownCoroutine = null;
                User.Instance?.SetCoinVideoRewardRemainCount(0);
                ResetRemainView();
                yield break;
            }
            PopupText.SetLiteral(textTime, Util.TimeString((int)Math.Min(left, int.MaxValue)));
            yield return new WaitForSeconds(1f);
        }
    }

    public void OnPressVideoButton()
    {
        if (!SceneObject.Engine.Services.Network.IsReachable)
        {
            // Closing the notice closes this popup too.
            MessagePopup.Create(NO_INTERNET)?.Show(Hide);
            return;
        }
        SetInteractable(false);
        int amount = Config.MedalsPerAdView;
        bool rewarded = false, closed = false, effectStarted = false;

        void Effect()
        {
            if (!rewarded || !closed || effectStarted) return;
            effectStarted = true;
            if (gacha != null) gacha.ShowAddCoinAsReward(0.2f);
        }

        void Reward()
        {
            if (rewarded) return;
            var user = User.Instance;
            if (user != null)
            {
                user.AddCoin(amount);
                int used = user.CoinVideoRewardRemainCount;
                user.SetCoinVideoRewardRemainCount(used + 1);
                // The window starts when its last video pays.
                if (used + 1 >= Config.CoinVideoRewardCount) user.SetLastCoinVideoRewardTime(UnixTime.Now);
            }
            rewarded = true;
            Effect();
        }

        void Close()
        {
            if (closed) return;
            closed = true;
            // The popup may have closed while the video played (a scene change closes every popup without sound);
            // one already closed, or destroyed, is not closed again.
            if (!IsDestroyed && !SceneObject.IsDestroyPending && SceneObject.ActiveSelf) Hide();
            Effect();
        }

        var ads = AdMobManager.Instance;
        if (ads == null || !ads.ShowBonusLevelReward(Reward, Close)) SetInteractable(true);
    }

    protected override void OnClosed()
    {
        base.OnClosed();
        Destroy(SceneObject);
    }

    private void SetInteractable(bool on)
    {
        if (videoButton != null) videoButton.Interactable = on;
    }

    private static void SetActive(Text? text, bool on)
    {
        if (text != null) text.SceneObject.SetActive(on);
    }
}
