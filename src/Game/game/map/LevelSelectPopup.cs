using Kestrune.UI;
using Platform;

namespace Morvane;

/// <summary>The developer list of every level of the catalogue, one button each, in catalogue order.</summary>
public sealed class LevelSelectPopup : Popup
{
    public const string TemplatePath = "Popup/LevelSelectPopup";
    public const string EndingScene = "Ending";

    public List<LevelSelectButton> buttons = new();

    public override void Show(Action? _callback)
    {
        base.Show(_callback);
        GameController.Instance?.level?.Pause();
        var db = LevelMaster.Instance?.db;
        if (db == null || buttons.Count == 0) return;
        var first = buttons[0];
        for (int i = 0; i < db.datas.Count; i++)
        {
            // Too few buttons in the template: copies of the first, under the same parent.
            if (i >= buttons.Count)
            {
                var copy = Instantiate(first.SceneObject);
                copy.Transform.SetParent(first.Transform.Parent, false);
                buttons.Add(copy.GetComponent<LevelSelectButton>()!);
            }
            buttons[i].SceneObject.SetActive(true);
            buttons[i].Init(db.datas[i], this);
        }
        for (int i = db.datas.Count; i < buttons.Count; i++) buttons[i].SceneObject.SetActive(false);
    }

    public override void Hide()
    {
        GameController.Instance?.level?.Resume();
        base.Hide();
    }

    /// <summary>The ending, as the final level's victory leads to it.</summary>
    public void OpenEnding()
    {
        GameController.Instance?.level?.Resume();
        GameManager.Instance?.SwitchScene(EndingScene);
    }

    /// <summary>The HUD's debug popup, in place of this list.</summary>
    public void OpenDebugPopup()
    {
        Hide();
        UIManager.Instance?.OnPressDebugButton();
    }

    /// <summary>Plays <paramref name="levelId"/>: it becomes current and scene "Game" loads again.</summary>
    public void Select(int levelId)
    {
        var user = User.Instance;
        if (user != null) user.currentLevel = levelId;
        GameController.Instance?.level?.Resume();
        GameManager.Instance?.SwitchScene("Game");
    }

    /// <summary>Opens bonus set <paramref name="id"/> on its stage map, as the gacha's reward row does once it is earned.</summary>
    public void OpenBonusSet(int id)
    {
        if (!SceneObject.Engine.Catalog.HasScene(FigureRewardCell.BonusScene)) return;
        User.Instance?.SetSpBonusLevel(id);
        GameController.Instance?.level?.Resume();
        GameManager.Instance?.SwitchScene(FigureRewardCell.BonusScene);
    }

    /// <summary>Opens scene "Gacha" directly, for checks at any progress.</summary>
    public void OpenGacha()
    {
        if (!SceneObject.Engine.Catalog.HasScene(StageMap.GachaScene)) return;
        GameController.Instance?.level?.Resume();
        GameManager.Instance?.SwitchScene(StageMap.GachaScene);
    }
}
