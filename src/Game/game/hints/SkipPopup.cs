using System.Globalization;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// Offers to skip the level: the skip records it as cleared by skipping, picks the stage to go to, and hands over
/// to a level skipper's fade. Closed without skipping, the HUD's callback resumes the level.
/// </summary>
public class SkipPopup : QzPopup
{
    public const int MESSAGE = 54, BUTTON_LABEL = 43;

    public Text? textMessage;
    public Text? textButtonLabel;
    public Text? textPrice;
    public SceneObject? levelSkipper;

    public override void Show(Action? callback)
    {
        base.Show(callback);
        PopupText.Set(textMessage, MESSAGE);
        PopupText.Set(textButtonLabel, BUTTON_LABEL);
        PopupText.SetLiteral(textPrice, Config.SkipPrice.ToString(CultureInfo.InvariantCulture));
    }

    public void OnPressSkipButton()
    {
        if (isHiding) return;
        isHiding = true;
        var lv = GameController.Instance?.level;
        var user = User.Instance;
        var data = lv?.data;
        if (data != null && user != null) user.SkipStage(data);
        user?.UseGem(Config.SkipPrice);
        if (data != null && UIManager.Instance is { } hud) hud.CheckSpecialLevelTransition(data.level);
        if (user != null) ChooseNextLevel(user, data);
        var skipper = levelSkipper != null ? Instantiate(levelSkipper).GetComponent<LevelSkipper>() : null;
        if (skipper != null) skipper.StartSkip();
        else GameManager.Instance?.SwitchScene("Game");
        // The level stays paused until the scene changes: the resume callback is never run.
        callback = null;
        Destroy(SceneObject);
    }

    /// <summary>
    /// The latest unlocked stage, through the map when it is marked locked. When that is the skipped stage itself
    /// (nothing further is unlocked) the map opens rather than the same level again; a stage without a scene
    /// opens the map through the level controller.
    /// </summary>
    public static void ChooseNextLevel(User user, Morvane.Data.LevelData? skipped)
    {
        var latest = user.GetLatestLevel;
        var entry = latest == null ? null : LevelMaster.Instance?.db.GetLevelDataByStage(latest.stage);
        if (entry == null || user.IsForceShowMap(entry))
        {
            user.currentLevel = 0;
            return;
        }
        user.currentLevel = entry.level;
        if (skipped != null && entry.stage == skipped.stage) StageMapFlags.ForceShowMap = true;
    }

    protected override void OnClosed()
    {
        base.OnClosed();
        if (!IsDestroyed) Destroy(SceneObject);
    }
}
