using Platform;

namespace Morvane;

/// <summary>The island's mark on the stage map: there only while level 311 runs unfinished.</summary>
public class LevelID311WorldMapItem : Component
{
    public bool isActive;

    protected override void Start()
    {
        var lv = GameController.Instance?.level;
        isActive = User.Instance is { currentLevel: Common.ENTER_LIGHTHOUSE_LEVEL } && lv != null && !lv.IsFinished;
        if (!isActive) SceneObject.SetActive(false);
    }
}
