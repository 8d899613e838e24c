using Kestrune.Engine;
using Morvane.Data;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>The panel that shows one drawn figure: its view, name, rarity, the new badge and the points it earned.</summary>
public class GachaResult : Component
{
    public const int FigureNameMessageBase = 80000;

    public Gacha? gacha;
    public Text? title;
    public Transform? figureContainer;
    public SceneObject? figure;
    public SceneObject? newBadge;
    public Image? rarityIcon;
    public Text? textFp;
    public SceneObject? fpView;
    public SceneObject? fpNewView;

    /// <summary>With <paramref name="isFP"/> the points of the figure's rarity show, and the extra point of a first copy.</summary>
    public void Show(FigureData data, bool isNew, bool isFP)
    {
        SceneObject.SetActive(true);
        if (figure != null) Destroy(figure);
        figure = null;
        if (data.figure != null && figureContainer != null)
        {
            figure = Instantiate(data.figure, figureContainer);
            figure.SetActive(true);
            figure.Transform.LocalPosition = Vector3.Zero;
        }
        if (title != null) MessageManager.Instance?.SetMessage(title, FigureNameMessageBase + data.id);
        newBadge?.SetActive(isNew);
        if (rarityIcon != null) rarityIcon.Sprite = (gacha?.controller ?? GachaSceneController.Instance)?.GetRarityIcon(data.rarity);
        fpView?.SetActive(isFP);
        if (isFP && textFp != null) textFp.Value = "+" + data.rarity.ToString(System.Globalization.CultureInfo.InvariantCulture);
        fpNewView?.SetActive(isFP && isNew);
    }

    public void Close()
    {
        if (figure != null) Destroy(figure);
        figure = null;
        SceneObject.SetActive(false);
    }

    public void OnPressCloseButton()
    {
        Close();
        gacha?.CloseResult();
    }
}
