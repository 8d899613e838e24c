using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>The path on the stage map to the island the crow found: shown on every visit of the map once level 311 is
/// cleared (but not over level 311 itself before its crow has reached the spot).</summary>
public class LevelID311MapPath : Component
{
    public Image? flash;

    protected override void Start()
    {
        var user = User.Instance;
        var lv = GameController.Instance?.level;
        bool cleared = user != null && user.IsLevelClearedByLevelId(Common.ENTER_LIGHTHOUSE_LEVEL);
        bool away = user == null || user.currentLevel != Common.ENTER_LIGHTHOUSE_LEVEL || lv == null || (lv is LevelID311 l && l.State >= 2);
        bool show = cleared && away;
        SceneObject.SetActive(show);
        if (show) flash?.SceneObject.SetActive(false);
    }
}
