using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;
using UIText = Platform.UI.Text;

namespace Morvane.Content;

/// <summary>
/// The HUD's debug popup template: the level's name over a column of buttons that clear stages in bulk, and the
/// wipe of the profile (red, at the foot), which asks before it does anything. It lies over the developer list of
/// levels and under the question it asks.
/// </summary>
public static class DebugPopupContent
{
    public const string TemplatePath = "Popup/DebugPopup";
    public const int SortingOrder = 95;
    /// <summary>The stage ranges offered as buttons.</summary>
    public static readonly (int start, int end)[] Ranges = { (1, 10), (1, 50), (1, 100) };

    private static readonly Vector2 Centre = new(0.5f, 0.5f), Top = new(0.5f, 1f);

    public static void Register(ContentCatalog catalog) => catalog.AddTemplate(TemplatePath, Build);

    private static SceneObject Build()
    {
        var canvas = UIBuild.Canvas("DebugPopup", RenderMode.ScreenSpaceOverlay, SortingOrder);
        var popup = canvas.SceneObject.AddComponent<DebugPopup>();
        var window = CurrencyPopupContent.Window(canvas, popup, 980);
        popup.textLevel = UIBuild.Label(window, "TextLevel", Top, new Vector2(0, -90), new Vector2(440, 60), 36, P.Ink);

        // The labels are written when the popup opens, in the language of that moment.
        float y = -190;
        popup.labelUnlockAll = Row(window, "UnlockAllStagesButton", "Blue", ref y, popup.UnlockAllStages);
        popup.labelForceUnlockAll = Row(window, "ForceUnlockAllStagesButton", "Blue", ref y, popup.ForceUnlockAllStages);
        for (int i = 0; i < Ranges.Length; i++)
        {
            int index = i;
            var (start, end) = Ranges[i];
            popup.ranges.Add(new Vector2Int(start, end));
            popup.rangeLabels.Add(Row(window, $"UnlockStages{start}to{end}Button", "Green", ref y, () => popup.UnlockRange(index)));
        }
        y -= 30;
        popup.labelReset = Row(window, "ResetStagesButton", "Red", ref y, popup.OnPressResetButton);
        canvas.SceneObject.SetActive(false);
        return canvas.SceneObject;
    }

    private static UIText Row(RectTransform window, string name, string colour, ref float y, Action onClick)
    {
        var b = UIBuild.Button(window, name, Top, new Vector2(0, y), new Vector2(480, 96), Color.White, onClick);
        b.GetComponent<Image>()!.Sprite = ArtLibrary.Sprite(UiSkin.ButtonName(colour));
        var t = HintPopupContent.Fit(UIBuild.Label(b, "Label", Centre, new Vector2(0, 6), new Vector2(440, 64), 30, Color.White), 14);
        y -= 120;
        return t;
    }
}
