using Kestrune.Engine;
using Kestrune.UI;
using Morvane.Data;
using Platform;

namespace Morvane;

/// <summary>
/// The HUD of scene "SpBonusGame": the set's title and the stage label, the victory panel with a random completion
/// text, the coin reward offered before the next stage, and the set's stage map (full screen with no stage, a
/// popup over the paused stage otherwise).
/// </summary>
public class SpBonusGameUIManager : UIManager
{
    public const int StageLabelMessageId = 50000, FirstCompletionMessageId = 11001, CompletionMessageCount = 6;
    public const string StageMapPath = "SpBonusLevelStageMap";

    public SpBonusGameMenu? menu;
    public AudioClip? rewardSound;

    private static User? Profile => User.Instance;
    private static SpBonusLevelData? Set => Profile?.SelectedSpBonusLevelData;

    public void InitSpBonusLevel(int stage)
    {
        int id = Set?.id ?? Profile?.SelectedSpBonusLevelId ?? 0;
        Show(textTitle, Message(FigureRewardCell.SetTitleMessageBase + id));
        Show(textLv, Message(StageLabelMessageId) + " " + stage.ToString(System.Globalization.CultureInfo.InvariantCulture));
        UpdateHeader(false);
    }

    public override void ShowCompleteButton()
    {
        menu?.Hide();
        menuButtons?.SetActive(false);
        Show(completeMessage, Message(FirstCompletionMessageId + Util.Rand(CompletionMessageCount)));
        completeButtons?.SetActive(true);
        if (completeButton != null) completeButton.Interactable = false;
        PlayCompleteAnim();
    }

    /// <summary>An untaken coin reward of the stage is offered first; its popup, or no reward, moves on.</summary>
    public override void OnPressNextButton()
    {
        var user = Profile;
        var set = Set;
        if (user == null || set == null)
        {
            Next();
            return;
        }
        int stage = user.SelectedSpBonusStage;
        int coins = set.GetRewardNum(stage);
        if (coins > 0 && !user.IsAquiredSpBonusReward(set.id, stage)
            && SceneObject.Engine.Content.Load<SceneObject>(Common.SPBONUS_REWARD_POPUP_PATH) is { } template
            && Instantiate(template).GetComponent<SpBonusRewardPopup>() is { } popup)
        {
            bool final = stage >= set.numLevel;
            popup.Init(set.id, stage, coins, final, set.numLevel);
            popup.Show(Next);
            if (!final) SoundManager.Instance?.PlaySE(rewardSound, false);
            else SoundManager.Instance?.PlaySE("FanfareSpecial", false);
            return;
        }
        Next();
    }

    /// <summary>The next stage; after the last one the reloaded scene opens the stage map.</summary>
    public void Next()
    {
        var user = Profile;
        user?.SetSpBonusStage(user.SelectedSpBonusStage + 1);
        GameManager.Instance?.SwitchScene(SpBonusGameController.SceneName);
    }

    /// <summary>The set's stage map: over the paused stage while one runs (its close resumes it), else full screen
    /// with no close button and no sound.</summary>
    public override void ShowMap(bool isShowCloseButton)
    {
        var set = Set;
        if (set == null) return;
        var template = SceneObject.Engine.Content.Load<SceneObject>(StageMapPath);
        var map = template != null ? Instantiate(template).GetComponent<SpBonusLevelStageMap>() : null;
        if (map == null) return;
        map.Init(set);
        var lv = GameController.Instance?.level;
        if (lv == null) return;
        lv.Pause();
        map.Show(lv.Resume);
    }
}
