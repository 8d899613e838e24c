namespace Morvane.Content;

/// <summary>The chip of our own check level, shown on the map only while the catalogue holds no world-map stage.
/// It belongs to no stage the profile unlocks, so it is always open.</summary>
public sealed class CheckLevelChip : StageChip
{
    public override void Init()
    {
        if (data == null) return;
        lockOverlay?.SetActive(false);
        if (button != null) button.Interactable = true;
        if (text != null)
        {
            text.Value = "Check";
            text.FontSize = 28;
        }
        zenthicCoin?.SetActive(false);
    }
}
