using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>The gacha scene's tab bar: the machine, the collection and the rewards, and the close button.</summary>
public class GachaSceneMenu : Component
{
    public Color textInactiveColor = new(0.55f, 0.5f, 0.62f);
    public List<GachaSceneMenuTab> tabs = new();

    /// <summary>Over the tab bar: active while the tabs are disabled, opaque when they are also to be hidden.</summary>
    public Image? cover;

    public void Init()
    {
        tabs = GetComponentsInChildren<GachaSceneMenuTab>(includeInactive: true);
        foreach (var t in tabs) t.Init();
        SetDisableButtons(false, false);
    }

    public void SetDisableButtons(bool disable, bool isHideButtons)
    {
        if (cover == null) return;
        cover.SceneObject.SetActive(disable);
        var c = cover.Color;
        cover.Color = new Color(c.R, c.G, c.B, isHideButtons ? 1f : 0f);
    }

    public void UpdateView(GachaSceneController.Kind kind)
    {
        foreach (var t in tabs) t.UpdateState(t.kind == kind);
    }

    public void UpdateNewBadge()
    {
        foreach (var t in tabs) t.UpdateNewBadge();
    }

    public void OnPressTabButton(GachaSceneMenuTab tab)
    {
        SoundManager.Instance?.PlaySE("Switch3");
        GachaSceneController.Instance?.SetContent(tab.kind);
    }

    public void OnPressCloseButton() => GachaSceneController.Instance?.Close();

    public GachaSceneMenuTab? GetMenuTab(GachaSceneController.Kind kind)
    {
        foreach (var t in tabs)
            if (t.kind == kind) return t;
        return null;
    }
}
