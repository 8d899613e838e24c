/*
 * Fills one grid box from the profile and reacts to a press on it. FigureCollection.Show calls
 * Init on each listed box at every showing, so Init sets both the owned and the unowned look. The
 * copy count it stores in owned is what OnPressButton later checks before clearing the new state
 * and opening the preview.
 */
using Morvane.Data;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>One box of the collection: an owned figure's small view, number, rarity and new badge, or a question mark.</summary>
public class FigureBox : Component
{
    public Text? textNo;
    public FigureData? data;
    public SceneObject? figure;
    public SceneObject? question;
    public Image? rarityIcon;
    public SceneObject? newBadge;
    public Button? button;
    public FigureCollection? figureCollection;
    public int owned;

    public void Init(FigureData data, FigureCollection figureCollection)
    {
        this.data = data;
        this.figureCollection = figureCollection;
        if (textNo != null) textNo.Value = data.DisplayNumber;
        var controller = figureCollection.controller ?? GachaSceneController.Instance;
        if (rarityIcon != null) rarityIcon.Sprite = controller?.GetRarityIcon(data.rarity);
        owned = User.Instance?.NumFigure(data.id) ?? 0;
        if (figure == null && data.figureUI != null)
        {
            figure = Instantiate(data.figureUI, Transform);
            figure.SetActive(true);
            figure.Transform.LocalPosition = new Vector3(0, -152.8f, 0);
            figure.Transform.LocalScale = new Vector3(0.35f, 0.35f, 0.35f);
        }
        // No copies, or no profile at all, gives the question mark and a dead button; the early
        // return keeps the badge query for owned figures.
        if (owned <= 0)
        {
            newBadge?.SetActive(false);
            figure?.SetActive(false);
            question?.SetActive(true);
            if (button != null) button.Interactable = false;
            return;
        }
        figure?.SetActive(true);
        question?.SetActive(false);
        bool isNew = User.Instance?.IsNewFigure(data.id) ?? false;
        newBadge?.SetActive(isNew);
        // The view was instantiated under this same transform, so the badge has to move behind it
        // in sibling order to be drawn over it.
        if (isNew) newBadge?.Transform.SetAsLastSibling();
        if (button != null)
        {
            button.Interactable = true;
            // Comes after the badge's move, so the button ends as the last sibling, above both
            // view and badge.
            button.Transform.SetAsLastSibling();
        }
    }

    /// <summary>The first look at a new figure clears its badge (and the tab's, when it was the last) and opens its preview.</summary>
    public void OnPressButton()
    {
        if (owned <= 0 || data == null) return;
        var controller = figureCollection?.controller ?? GachaSceneController.Instance;
        // Only a real change of state refreshes the badges; the preview opens either way.
        if (User.Instance?.UpdateFigureNewState(data.id) == true)
        {
            newBadge?.SetActive(false);
            controller?.menu?.UpdateNewBadge();
        }
        controller?.ShowPreview(data);
    }
}
