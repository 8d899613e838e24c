/*
 * Fades the dark cover out while the button group fades in, and passes reload presses to the
 * controller. The controller calls InitGame first, then runs CoOpenGame, and calls
 * UpdateRemainIcon as each run starts.
 */
using System.Collections;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// Level 323's own UI: the dark cover over the opening, and the run reload button with one icon per ghost still to be
/// made. With none left the button goes away.
/// </summary>
public class LevelID323Canvas : Component
{
    public CanvasGroup? overlay;
    public CanvasGroup? itemGroup;
    public List<SceneObject> remainIcons = new();
    public Button? reloadButton;
    public LevelID323Controller? controller;

    public void InitGame(LevelID323Controller c)
    {
        controller = c;
        if (itemGroup == null) return;
        itemGroup.Alpha = 0f;
        itemGroup.Interactable = false;
    }

    public void UpdateRemainIcon(int remain)
    {
        // With remain at 2, icons 0 and 1 show and later ones hide.
        for (int i = 0; i < remainIcons.Count; i++) remainIcons[i]?.SetActive(i < remain);
        if (remain <= 0 && reloadButton != null)
        {
            // Nothing here shows the button again: SetButtonInteractive changes only the group
            // around it.
            reloadButton.Interactable = false;
            reloadButton.SceneObject.SetActive(false);
        }
    }

    public void OnPressReloadButton()
    {
        if (controller != null) controller.OnPressReloadButton();
    }

    public void OpenGame(float time) => StartSequence(CoOpenGame(time));

    public void SetButtonInteractive(bool on)
    {
        if (itemGroup != null) itemGroup.Interactable = on;
    }

    public IEnumerator CoOpenGame(float time)
    {
        void Step(float f)
        {
            // At 0.25 the cover stands at 0.75 and the group at 0.25.
            float t = Maths.Clamp01(f);
            if (overlay != null) overlay.Alpha = 1f - t;
            if (itemGroup != null) itemGroup.Alpha = t;
        }
        var gc = GameController.Instance;
        // With no game controller to time the fade, it jumps straight to the end state.
        if (gc != null) yield return gc.CoTimeAction(time, Step);
        else Step(1f);
        overlay?.SceneObject.SetActive(false);
        if (itemGroup != null)
        {
            itemGroup.Alpha = 1f;
            // Presses count only once the fade is over, undoing the block set in InitGame.
            itemGroup.Interactable = true;
        }
    }
}
