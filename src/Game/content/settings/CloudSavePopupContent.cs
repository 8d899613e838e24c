/*
 * Builds the popup that saves and loads the player's data through the cloud, and registers the
 * builder under Common.CLOUDSAVE_POPUP_PATH, so registering builds nothing yet. Build adds the
 * CloudSavePopup component first, because the window and both buttons are wired to it, then stores
 * each label in its fields. The title is created empty and the labels get no wording here.
 */
using Morvane.Content.Drawing;
using Platform;
using Platform.UI;

namespace Morvane.Content;

/// <summary>The data-transfer popup opened from the settings: the save and load buttons and how the transfer works.</summary>
internal static class CloudSavePopupContent
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f), Top = new(0.5f, 1f);

    // Over the settings popup (90) and under the dialogs (100) it opens.
    private const int SortingOrder = 94;

    public static void Register(ContentCatalog catalog)
    {
        catalog.AddTemplate(Common.CLOUDSAVE_POPUP_PATH, Build);
    }

    private static SceneObject Build()
    {
        var canvas = UIBuild.Canvas("CloudSavePopup", RenderMode.ScreenSpaceOverlay, SortingOrder);
        var p = canvas.SceneObject.AddComponent<CloudSavePopup>();
        var window = CurrencyPopupContent.Window(canvas, p, 720);
        p.popup = window.Transform;
        p.textTitle = PopupRibbon.Add(window, 460, -1, "");
        // ActionButton binds the handler itself, so the button half of the pair is dropped and
        // just the label is kept.
        var (_, save) = HintPopupContent.ActionButton(window, "CloudSaveButton", "Green", new Vector2(0, 520), p.OnPressCloudSaveButton);
        var (_, load) = HintPopupContent.ActionButton(window, "CloudLoadButton", "Blue", new Vector2(0, 390), p.OnPressCloudLoadButton);
        p.textCloudSave = save;
        p.textCloudLoad = load;
        p.textHowtoTitle = HintPopupContent.Fit(UIBuild.Label(window, "HowtoTitle", Top, new Vector2(0, -440), new Vector2(520, 48), 32, CurrencyPopupContent.Ink), 16);
        p.textHowto = HintPopupContent.Fit(UIBuild.Label(window, "Howto", Top, new Vector2(0, -560), new Vector2(500, 170), 28, CurrencyPopupContent.Ink), 14);
        return canvas.SceneObject;
    }
}
