using System.Collections;
using System.Globalization;
using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// The gacha scene's controller, as far as the coin video needs it: the coin counter and the floating
/// reward label. The machine and its draws join it later.
/// </summary>
public partial class Gacha : Component
{
    public Text? textCoin;

    /// <summary>The floating "+n" label, copied under its parent for each reward.</summary>
    public AddNumberPopup? addCoinPopup;

    /// <summary>True while the scene refreshes for an opening or a reward; the machine's buttons wait for it.</summary>
    public bool isOpening;

    protected override void Start() => InitView();

    /// <summary>Shows the profile's coin count.</summary>
    public virtual void InitView()
    {
        if (textCoin != null) textCoin.Value = (User.Instance?.Coin ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>After <paramref name="delay"/> real seconds: the view is refreshed, "Cash" plays and the
    /// video's coins float up over the counter.</summary>
    public void ShowAddCoinAsReward(float delay) => StartSequence(CoShowAddCoinAsReward(delay));

    private IEnumerator CoShowAddCoinAsReward(float delay)
    {
        isOpening = true;
        yield return new WaitForSecondsRealtime(delay);
        InitView();
        SoundManager.Instance?.PlaySE("Cash", false);
        if (addCoinPopup != null)
        {
            var copy = Instantiate(addCoinPopup, addCoinPopup.Transform.Parent);
            copy.Play(Config.MedalsPerAdView);
        }
        isOpening = false;
    }
}
