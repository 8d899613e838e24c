using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 116: the first time it is shown on this device, the level waits under a popup that explains the two gauges
/// of the header; closed, the popup is not shown again on this device, the level goes on and the tutorial finger
/// shows the first push. The record is a device preference, not part of any profile.
/// </summary>
public class LevelID116 : Level
{
    public LogicGaugePopup? logicGaugePopupPrefab;
    public TutorialFinger? tutorialFinger;

    /// <summary>The popup on screen, while it is.</summary>
    public LogicGaugePopup? OpenPopup { get; private set; }

    /// <summary>Replaces the base: no login-bonus offer is made in this level.</summary>
    public override void OnFadeInComplete()
    {
        IsFadedIn = true;
        if (Common.GetInt(Common.HEADER_HINT, 0) != 0) return;
        if (OpenPopup != null || logicGaugePopupPrefab == null) return;
        Pause();
        OpenPopup = Instantiate(logicGaugePopupPrefab.SceneObject).GetComponent<LogicGaugePopup>();
        OpenPopup?.Show(OnCloseLogicGaugePopup);
    }

    public void OnCloseLogicGaugePopup()
    {
        OpenPopup = null;
        Common.SetInt(Common.HEADER_HINT, 1);
        Resume();
        tutorialFinger?.SceneObject.SetActive(true);
    }
}
