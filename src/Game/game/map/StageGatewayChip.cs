using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>An entrance to the underground layer, or on that layer the way back.</summary>
public sealed class StageGatewayChip : Component
{
    public enum Type { Hole = 0, Stairs = 1 }

    public SceneObject? lockImage;
    public SceneObject? selector;
    public int id;
    public bool IsUnderground;
    public int levelIdForUnlock;
    public Type type;
    public float offset;
    public bool isUnlocked;
    public Button? button;

    public void Init()
    {
        var db = LevelMaster.Instance?.db;
        // A gateway whose unlock level is not in the catalogue is open.
        isUnlocked = db?.GetLevelData(levelIdForUnlock) == null || (User.Instance?.IsLevelClearedByLevelId(levelIdForUnlock) ?? false);
        lockImage?.SetActive(!isUnlocked);
        if (button != null) button.Interactable = isUnlocked;
    }

    public void Select() => selector?.SetActive(true);

    public void OnPressed()
    {
        if (!isUnlocked) return;
        SoundManager.Instance?.PlaySE(type == Type.Stairs ? "FootStepFastx3" : "Warp");
        var layer = GetComponentInParent<StageMap>()?.undergroundMap;
        if (layer == null) return;
        if (IsUnderground) layer.BackToMainMap(offset);
        else layer.FlipToUnderground(offset);
    }
}
