/*
 * Shows the coin count handed to Init and destroys its own object once closed. It grants nothing
 * itself: LoginBonusMaster or LoginStampPopup adds the coins first, then Init fills the texts
 * before Show.
 */
using System.Globalization;
using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>Announces the coins of a login bonus; its own clip replaces the popup's opening sound.</summary>
public class LoginBonusPopup : QzPopup
{
    public const int TITLE = 111, MESSAGE_ONE = 112, MESSAGE_MANY = 113, MESSAGE2 = 114;

    public Text? textTitle;
    public Text? textMessage;
    public Text? textMessage2;
    public AudioClip? sound;

    public void Init(int reward)
    {
        PopupText.Set(textTitle, TITLE);
        string n = reward.ToString(CultureInfo.InvariantCulture);
        // A reward of 1 takes the singular message, 3 the plural; with no message manager the bare
        // number is shown.
        PopupText.SetLiteral(textMessage, MessageManager.Instance?.GetMessage(reward == 1 ? MESSAGE_ONE : MESSAGE_MANY, "n", n) ?? n);
        PopupText.Set(textMessage2, MESSAGE2);
    }

    public override void Show(Action? callback)
    {
        seOpen = "";
        base.Show(callback);
        SoundManager.Instance?.PlaySE(sound);
    }

    protected override void OnClosed()
    {
        base.OnClosed();
        if (!IsDestroyed) Destroy(SceneObject);
    }
}
