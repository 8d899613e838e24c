using Kestrune.Engine;
using Kestrune.UI;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// The game's titles with the way to the credits, the store page, the maker's site and the social account. It
/// opens plainly (no haptic, no open animation). From chapter 7 Vadar peeks in, unless level 240's item is due here.
/// </summary>
public class InfoPopup : Popup
{
    public const int MAIN_TITLE = 2, SUB_TITLE = 3, CREDIT = 28, REVIEW = 27, TWITTER = 35;
    public const string CreditsScene = "Credits";

    public Text? creditButtonLabel;
    public Text? reviewButtonLabel;
    public Text? twitterButtonLabel;
    public SceneObject? twitterButton;
    public Text? textMainTitle;
    public Text? textSubTitle;
    public SceneObject? vadar;
    public LevelID240MapItem? mapItem;

    public override void Show(Action? callback)
    {
        base.Show(callback);
        var mm = MessageManager.Instance;
        PopupText.Set(textMainTitle, MAIN_TITLE);
        PopupText.SetLiteral(textSubTitle, "- " + (mm?.GetMessage(SUB_TITLE) ?? "") + " -");
        PopupText.Set(creditButtonLabel, CREDIT);
        PopupText.Set(reviewButtonLabel, REVIEW);
        PopupText.Set(twitterButtonLabel, TWITTER);
        if (mm is { language: Language.en } && twitterButtonLabel?.GetComponent<RectTransform>() is { } rt) rt.AnchoredPosition = Vector2.Zero;
        bool itemDue = mapItem != null && mapItem.CheckIfActive();
        vadar?.SetActive(User.Instance is { } user && user.CurrentChapter() >= 7 && !itemDue);
    }

    /// <summary>Without a credits scene in the content the button does nothing rather than load an empty scene.</summary>
    public void OnPressCreditButton()
    {
        if (SceneObject.Engine.Catalog.HasScene(CreditsScene)) GameManager.Instance?.SwitchScene(CreditsScene);
    }

    public void OnPressReviewButton() => GameManager.Instance?.OpenAppStore();

    public void OnPressKestruneButton() => GameManager.Instance?.OpenOfficialSite();

    public void OnPressTwitterButton() => GameManager.Instance?.OpenOfficialTwitter();

    protected override void OnClosed()
    {
        base.OnClosed();
        if (!IsDestroyed) Destroy(SceneObject);
    }
}
