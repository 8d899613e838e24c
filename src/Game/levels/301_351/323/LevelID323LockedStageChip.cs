namespace Morvane;

/// <summary>Level 323's chip under the seal: padlocked, not pressable, only its stage number shown; it reads neither
/// the map picture nor the profile.</summary>
public class LevelID323LockedStageChip : StageChip
{
    public override void Init()
    {
        lockOverlay?.SetActive(true);
        if (button != null) button.Interactable = false;
        if (text != null && data != null) text.Value = data.stage.ToString(System.Globalization.CultureInfo.InvariantCulture);
        zenthicCoin?.SetActive(false);
    }
}
