using Kestrune.Engine;
using Kestrune.UI;
using Morvane.Data;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// A bonus set's stage map: a numbered chip per stage, open up to one past the highest cleared stage, with the
/// coin badge of a stage that pays (checked once taken). Full screen when no stage runs; over a running stage it
/// is a popup whose close button resumes it.
/// </summary>
public class SpBonusLevelStageMap : Popup
{
    /// <summary>The grid always holds at least this many places; empty ones fill a short set.</summary>
    public const int MinPlaces = 10;

    public Image? headerImage;
    public Text? titleText;
    public SpBonusLevelStageChip? chipPrefab;
    public SceneObject? dummyChipPrefab;
    public SpBonusLevelData? data;
    public Button? closeButton;
    public readonly List<SpBonusLevelStageChip> chips = new();

    public int dataId => data?.id ?? 0;

    public void Init(SpBonusLevelData set)
    {
        data = set;
        var user = User.Instance;
        int cleared = user?.GetUserSpBonusLevelClearedStage(set.id) ?? 0;
        if (chipPrefab != null)
            for (int stage = 1; stage <= set.numLevel; stage++)
            {
                var chip = Instantiate(chipPrefab, chipPrefab.Transform.Parent);
                chip.SceneObject.Name = "Chip" + stage.ToString(System.Globalization.CultureInfo.InvariantCulture);
                chip.SceneObject.SetActive(true);
                chip.Init(stage, this, stage <= cleared + 1, stage <= cleared);
                int coins = set.GetRewardNum(stage);
                if (coins > 0) chip.ShowReward(coins, user != null && user.IsAquiredSpBonusReward(set.id, stage));
                chips.Add(chip);
            }
        if (dummyChipPrefab != null)
            for (int i = set.numLevel; i < MinPlaces; i++)
                Instantiate(dummyChipPrefab, dummyChipPrefab.Transform.Parent).SetActive(true);
        if (headerImage != null) headerImage.Sprite = set.headerImage;
        if (titleText != null) MessageManager.Instance?.SetMessage(titleText, FigureRewardCell.SetTitleMessageBase + set.id);
        closeButton?.SceneObject.SetActive(GameController.Instance?.level != null);
        user?.SetSpBonusLevelIsNotNew(set.id);
    }

    public void OnPressStageChip(SpBonusLevelStageChip chip)
    {
        User.Instance?.SetSpBonusStage(chip.stage);
        GameManager.Instance?.SwitchScene(SpBonusGameController.SceneName);
    }

    public void OnPressCloseButton() => Hide();

    /// <summary>Back to the gacha scene, on its reward tab.</summary>
    public void OnPressExitButton()
    {
        GachaSceneController.SelectedKind = GachaSceneController.Kind.Reward;
        GameManager.Instance?.SwitchScene(GachaSceneController.SceneName);
    }

    /// <summary>Full screen the map has no close; the back key leaves for the gacha scene as the exit button does.</summary>
    protected override void OnBackKeyPressed()
    {
        if (GameController.Instance?.level != null) Hide();
        else OnPressExitButton();
    }
}
