/*
 * Builds the scene objects of the message dialog and of the black fader cover. Register hands the
 * two builder methods to the catalog under the paths that MessagePopup and Fader define. Each
 * builder makes a canvas, adds the component that drives it and fills that component's fields with
 * the parts it has to control. The dialog's buttons go through DialogButton, which gives each
 * caption a MessageLabel, and that replaces the fallback word with the message from MessageManager
 * when there is one.
 */
using Kestrune.Engine;
using Kestrune.UI;
using Platform;
using Platform.TextEngine;
using Platform.UI;
using UIText = Platform.UI.Text;

namespace Morvane.Content;

/// <summary>The framework's own templates: the message dialog and the fader cover.</summary>
internal static class FrameworkContent
{
    // Message ids of the dialog's labels.
    private const int YesId = 40, NoId = 41, OkId = 42;

    public static void Register(ContentCatalog catalog)
    {
        catalog.AddTemplate(MessagePopup.TemplatePath, BuildMessagePopup);
        catalog.AddTemplate(Fader.TemplatePath, BuildFader);
    }

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// Looks a picture up under "Art/" plus its drawing name, so the names have to match those in
    /// UiSkin. The result may be null and is passed on as it is.
    /// </summary>
    private static Sprite? Art(string name) => Engine.Current.Content.Load<Sprite>("Art/" + name);

    private static SceneObject BuildMessagePopup()
    {
        var canvas = UIBuild.Canvas("MessagePopup", sortingOrder: 100);
        var popup = canvas.SceneObject.AddComponent<MessagePopup>();

        var overlayRt = UIBuild.Fill(canvas, "Overlay");
        var overlay = overlayRt.SceneObject.AddComponent<Image>();
        overlay.Color = new Color(0f, 0f, 0f, 0.7f);
        popup.overlay = overlay;

        var window = UIBuild.Image(canvas, "Window", Centre, Vector2.Zero, new Vector2(600, 380), Color.White, Art("Ui/Panel"));
        popup.window = window.RectTransform;

        popup.titleText = PopupRibbon.Add(window.RectTransform, 460, -1, "", 34);
        popup.messageText = UIBuild.Label(window, "Message", Centre, new Vector2(0, 4), new Vector2(520, 150), 30, new Color(0.2f, 0.17f, 0.25f));

        // OK lies in the middle of the row and overlaps both YES and NO, so it is an alternative
        // to the pair. The popup gets all three objects to choose from. OK and YES run the same
        // handler.
        var ok = DialogButton(window, "ButtonOK", new Vector2(0, 0), "Green", OkId, "OK", popup.OKButtonTapped);
        var yes = DialogButton(window, "ButtonYES", new Vector2(-130, 0), "Green", YesId, "YES", popup.OKButtonTapped);
        var no = DialogButton(window, "ButtonNO", new Vector2(130, 0), "Red", NoId, "NO", popup.CancelButtonTapped);
        popup.buttonOK = ok.SceneObject;
        popup.buttonYES = yes.SceneObject;
        popup.buttonNO = no.SceneObject;
        popup.yesButtonLabel = yes.SceneObject.GetComponentInChildren<UIText>(true);
        popup.noButtonLabel = no.SceneObject.GetComponentInChildren<UIText>(true);
        return canvas.SceneObject;
    }


    /// <summary>
    /// Only offset.X is used, as the height is fixed at 70 above the window's bottom edge. With a
    /// width of 220, offsets of -130 and 130 leave a gap of 40 between two buttons.
    /// </summary>
    private static Button DialogButton(Component window, string name, Vector2 offset, string colour, int labelId, string fallback, Action onClick)
    {
        var b = UIBuild.Button(window, name, new Vector2(0.5f, 0f), new Vector2(offset.X, 70), new Vector2(220, 86), Color.White, onClick);
        b.GetComponent<Image>()!.Sprite = Art(Drawing.UiSkin.ButtonName(colour));
        var label = UIBuild.Label(b, "Label", Centre, new Vector2(0, 4), new Vector2(200, 60), 30, Color.White);
        label.Value = fallback;
        // The id is set after the component is added. A label that wakes during the add still has
        // -1, leaves the fallback alone and takes the message when it is next enabled.
        label.SceneObject.AddComponent<MessageLabel>().messageId = labelId;
        return b;
    }

    private static SceneObject BuildFader()
    {
        var canvas = UIBuild.Canvas("Fader", sortingOrder: 200);
        var fader = canvas.SceneObject.AddComponent<Fader>();
        // The cover is opaque black, and the fader is given the group on the canvas above it, not
        // the image.
        fader.cg = canvas.SceneObject.AddComponent<CanvasGroup>();
        var cover = UIBuild.Fill(canvas, "Cover").SceneObject.AddComponent<Image>();
        cover.Color = Color.Black;
        return canvas.SceneObject;
    }
}

/// <summary>A label that shows a message in the language current when it wakes and each time it is shown again
/// (the dialog's button captions, the HUD's banners), so a change of language reaches it.</summary>
public sealed class MessageLabel : Component
{
    /// <summary>
    /// A negative id means no message, and Refresh then leaves the text as it is.
    /// </summary>
    public int messageId = -1;

    protected override void Awake() => Refresh();

    protected override void OnEnable() => Refresh();

    private void Refresh()
    {
        var mm = MessageManager.Instance;
        var text = GetComponent<UIText>();
        // With no manager, no text component or no such message, the present text stays, which is
        // how a button keeps its fallback word.
        if (mm == null || text == null || messageId < 0 || !mm.HasMessage(messageId)) return;
        mm.SetMessage(text, messageId);
    }
}
