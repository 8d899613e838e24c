using Platform.UI;

namespace Morvane.StageEditor;

/// <summary>A tactics editor cell: it can hold a board object and a hero at once.</summary>
public class TacticsStageEditorCell : StageEditorCell
{
    public Image? playerImage;
    /// <summary>The hero's template id on its mark, so heroes without a picture tell apart.</summary>
    public Text? playerText;
    public int playerId;

    public override void SetData(StageEditorItemData? entry)
    {
        if (entry != null && entry.id < 0)
        {
            playerId = -entry.id;
            if (playerImage != null)
            {
                playerImage.Sprite = entry.image;
                playerImage.SceneObject.SetActive(true);
            }
            if (playerText != null) playerText.Value = playerId.ToString(System.Globalization.CultureInfo.InvariantCulture);
            return;
        }
        base.SetData(entry);
        if (entry != null) return;
        playerId = 0;
        playerImage?.SceneObject.SetActive(false);
    }

    public override void SetActive(bool on)
    {
        base.SetActive(on);
        if (on) return;
        playerId = 0;
        playerImage?.SceneObject.SetActive(false);
    }
}
