/*
 * Runs one tab of the gacha scene's bar. The menu calls Init on its tabs, then UpdateState
 * whenever the scene's content changes. A press goes through the menu to the scene controller,
 * whose SetContent comes back to restyle the tabs. The badge is separate and follows the user's
 * data.
 */
using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>One tab of the gacha scene's bar: its label, its selected look and its badge.</summary>
public class GachaSceneMenuTab : Component
{
    /// <summary>
    /// The numeric value of kind is added to this, so reordering that enum would swap the labels.
    /// </summary>
    public const int LabelMessageBase = 60000;

    public Image? tabOn;
    public SceneObject? tabOff;
    public GachaSceneMenu? menu;
    public Text? text;
    public Button? button;
    public GachaSceneController.Kind kind;
    public Color ActiveTextColor = Color.White;
    public SceneObject? newBadge;

    public void Init()
    {
        if (text != null) MessageManager.Instance?.SetMessage(text, LabelMessageBase + (int)kind);
        UpdateNewBadge();
    }

    /// <summary>The open tab shows as selected and cannot be pressed again.</summary>
    public void UpdateState(bool on)
    {
        if (tabOn != null) tabOn.Enabled = on;
        tabOff?.SetActive(!on);
        if (text != null) text.Color = on ? ActiveTextColor : menu?.textInactiveColor ?? ActiveTextColor;
        if (button != null) button.Interactable = !on;
    }

    public void UpdateNewBadge()
    {
        if (newBadge == null) return;
        // Hidden first, so a missing user, the machine tab or no matching reward leaves it off.
        newBadge.SetActive(false);
        var user = User.Instance;
        if (user == null) return;
        switch (kind)
        {
            case GachaSceneController.Kind.Reward:
                if (FigureMaster.Instance is { } master)
                {
                    int total = FigureMaster.TotalFP();
                    // The threshold is inclusive: with a total of 30, a row at 30 counts if its
                    // bonus level is still new.
                    foreach (var row in master.rewardDb.datas)
                        if (row != null && row.fp <= total && user.IsSpBonusLevelNew(row.spBonusLevelId))
                        {
                            newBadge.SetActive(true);
                            break;
                        }
                }
                break;
            case GachaSceneController.Kind.Collection:
                newBadge.SetActive(user.IsNewFigureAny);
                break;
        }
    }

    public void OnPressButton() => menu?.OnPressTabButton(this);
}
