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
    public const int ClearChapters = 66010, ClearEverything = 66011, ClearRange = 66012, Wipe = 66013;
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

        float y = -190;
        Row(window, "UnlockAllStagesButton", "Blue", ref y, popup.UnlockAllStages, Message(ClearChapters));
        Row(window, "ForceUnlockAllStagesButton", "Blue", ref y, popup.ForceUnlockAllStages, Message(ClearEverything));
        foreach (var (start, end) in Ranges)
        {
            int s = start, e = end;
            var text = Kestrune.Engine.MessageManager.Instance?.GetMessage(ClearRange, new[] { "start", "end" },
                new[] { s.ToString(System.Globalization.CultureInfo.InvariantCulture), e.ToString(System.Globalization.CultureInfo.InvariantCulture) }) ?? "";
            Row(window, $"UnlockStages{s}to{e}Button", "Green", ref y, () => popup.UnlockStages(s, e), text);
        }
        y -= 30;
        Row(window, "ResetStagesButton", "Red", ref y, popup.OnPressResetButton, Message(Wipe));
        canvas.SceneObject.SetActive(false);
        return canvas.SceneObject;
    }

    private static string Message(int id) => Kestrune.Engine.MessageManager.Instance?.GetMessage(id) ?? "";

    private static void Row(RectTransform window, string name, string colour, ref float y, Action onClick, string label)
    {
        var b = UIBuild.Button(window, name, Top, new Vector2(0, y), new Vector2(480, 96), Color.White, onClick);
        b.GetComponent<Image>()!.Sprite = ArtLibrary.Sprite(UiSkin.ButtonName(colour));
        UIText t = HintPopupContent.Fit(UIBuild.Label(b, "Label", Centre, new Vector2(0, 6), new Vector2(440, 64), 30, Color.White), 14);
        PopupText.SetLiteral(t, label);
        y -= 120;
    }
}
