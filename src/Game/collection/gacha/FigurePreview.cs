/*
 * Fills and opens one preview copy, then destroys it on Close. Show adds a new figure view to the
 * panel at each call, so it is meant to run once per copy. The views are placed first and the
 * sibling order is set last, since later siblings draw on top.
 */
using Kestrune.Engine;
using Morvane.Data;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>A figure's preview: a copy of the scene's template with its name, description, copies owned and a
/// larger view; a guest from the maker's earlier game carries a banner to it. Destroyed when closed.</summary>
public class FigurePreview : Component
{
    /// <summary>
    /// Name and description ids are base plus figure id: figure 12 reads messages 80012 and 90012.
    /// Ids must stay below 10000, or names would run into the description range.
    /// </summary>
    public const int NameMessageBase = 80000, DescriptionMessageBase = 90000, OwnedMessageId = 60005;

    public Text? textNo, textName, textNum, textDescription;
    public Image? rarityIcon;
    public Button? button;
    public Transform? panel;
    public AudioClip? openSound, closeSound;
    public Qz1Banner? Qz1Banner;

    public void Show(FigureData data, GachaSceneController? controller)
    {
        SceneObject.SetActive(true);
        SoundManager.Instance?.PlaySE(openSound);
        var messages = MessageManager.Instance;
        if (messages != null)
        {
            if (textName != null) messages.SetMessage(textName, NameMessageBase + data.id);
            if (textDescription != null) messages.SetMessage(textDescription, DescriptionMessageBase + data.id);
            // The count is appended to the message text, and a missing profile counts as 0.
            if (textNum != null) messages.SetMessage(textNum, messages.GetMessage(OwnedMessageId) + (User.Instance?.NumFigure(data.id) ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        if (textNo != null) textNo.Value = data.DisplayNumber;
        // With no controller the sprite is set to null.
        if (rarityIcon != null) rarityIcon.Sprite = controller?.GetRarityIcon(data.rarity);
        if (data.figureUI != null && panel != null)
        {
            var view = Instantiate(data.figureUI, panel);
            view.SetActive(true);
            view.Transform.LocalScale = new Vector3(0.6f, 0.6f, 0.6f);
            view.Transform.LocalPosition = new Vector3(0, -150f, 0);
        }
        button?.Transform.SetAsLastSibling();
        // The banner shows only for flagged figures, and is raised after the button so that it
        // ends above it where they share a parent.
        if (Qz1Banner != null)
        {
            Qz1Banner.SceneObject.SetActive(data.IsQz1Character);
            if (data.IsQz1Character) Qz1Banner.Transform.SetAsLastSibling();
        }
    }

    public void Close()
    {
        SoundManager.Instance?.PlaySE(closeSound);
        Destroy(SceneObject);
    }
}
