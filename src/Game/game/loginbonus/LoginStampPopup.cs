using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// The five-day stamp card: the days before today's stamp show as received, today's cell pulses, and the claim
/// button presses today's stamp and then grants it, announcing the coins in the simple bonus popup.
/// </summary>
public class LoginStampPopup : QzPopup
{
    public const int DESCRIPTION = 118, CLAIM = 117;

    public List<LoginStampCell> cells = new();
    public List<LoginStampCellHighlight> highlights = new();
    public LoginStampAnim? stampAnim;
    public Button? claimButton;
    public Text? textTitle;
    public Text? textDescription;
    public Text? textClaimButtonLabel;
    public LoginStampCellHighlight? highlight;

    public override void Show(Action? callback)
    {
        PopupText.Set(textTitle, LoginBonusPopup.TITLE);
        PopupText.Set(textDescription, DESCRIPTION);
        PopupText.Set(textClaimButtonLabel, CLAIM);
        int idx = LoginBonusMaster.Instance?.TodaysStampIndex() ?? 0;
        int max = LoginBonusMaster.MaxStep;
        for (int i = 0; i < cells.Count; i++)
            cells[i].Init(i + 1, LoginBonusMaster.MedalRewards[Math.Min(i, max - 1)], i < idx, i == max - 1);
        highlight = idx < highlights.Count ? highlights[idx] : null;
        foreach (var h in highlights) h.SceneObject.SetActive(ReferenceEquals(h, highlight));
        if (stampAnim != null && idx < cells.Count)
            stampAnim.Transform.LocalPosition = cells[idx].Transform.LocalPosition;
        base.Show(callback);
    }

    public void OnPressClaimButton()
    {
        if (claimButton != null)
        {
            if (!claimButton.Interactable) return;
            claimButton.Interactable = false;
        }
        SoundManager.Instance?.PlaySE("Switch2");
        highlight?.SceneObject.SetActive(false);
        if (stampAnim != null) stampAnim.StartAnim(ClaimReward);
        else ClaimReward();
    }

    /// <summary>The stamp has landed: today's coins are granted and announced; the card closes after the announcement.</summary>
    public void ClaimReward()
    {
        int reward = LoginBonusMaster.Instance?.GrantLoginBonus() ?? 0;
        if (reward <= 0)
        {
            Hide();
            return;
        }
        var popup = LoginBonusMaster.Create<LoginBonusPopup>(Common.LOGINBONUS_POPUP_PATH);
        if (popup == null)
        {
            Hide();
            return;
        }
        popup.Init(reward);
        popup.Show(Hide);
    }

    protected override void OnClosed()
    {
        base.OnClosed();
        if (!IsDestroyed) Destroy(SceneObject);
    }
}
