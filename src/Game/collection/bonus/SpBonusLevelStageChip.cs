using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>One stage of a bonus set's map: its number, a lock until the stage before is cleared, the selector on
/// the stage being played, the check of a cleared stage, and the coin badge of a stage that pays.</summary>
public class SpBonusLevelStageChip : Component
{
    public SceneObject? lockOverlay;
    public Button? button;
    public Text? text;
    public SceneObject? selector;
    public SpBonusLevelStageMap? map;
    public SceneObject? rewardView;
    public Text? rewardText;
    public SceneObject? checkMarkReward;
    /// <summary>Shown on a stage already cleared, so it reads apart from the one still to play.</summary>
    public SceneObject? checkMark;

    public int stage { get; private set; }

    public void Init(int stage, SpBonusLevelStageMap map, bool isUnlocked, bool isCleared = false)
    {
        this.map = map;
        this.stage = stage;
        if (text != null) text.Value = stage.ToString(System.Globalization.CultureInfo.InvariantCulture);
        lockOverlay?.SetActive(!isUnlocked);
        checkMark?.SetActive(isCleared);
        if (button != null) button.Interactable = isUnlocked;
        selector?.SetActive(false);
        if (User.Instance?.SelectedSpBonusStage == stage) Select();
        rewardView?.SetActive(false);
    }

    public void Select() => selector?.SetActive(true);

    public void ShowReward(int numCoin, bool isAquired)
    {
        rewardView?.SetActive(true);
        if (rewardText != null) rewardText.Value = "x" + numCoin.ToString(System.Globalization.CultureInfo.InvariantCulture);
        checkMarkReward?.SetActive(isAquired);
    }

    public void OnButtonPressed() => map?.OnPressStageChip(this);
}
