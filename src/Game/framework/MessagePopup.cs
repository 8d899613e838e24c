/*
 * Builds a dialog for a single use: Create instantiates the template, keeps it inactive and has
 * Init fill in texts, buttons and delegates, after which the caller shows it. A button runs its
 * delegate and then Hide, which passes through the base class's closing sound and Show callback
 * before the object is destroyed. The template's references may be unset, so each is checked
 * before use. Texts go through the message manager when there is one, which gives them the current
 * language's font.
 */
using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Kestrune.UI;

/// <summary>
/// The message and confirmation dialog, made from the template at <see cref="TemplatePath"/>: a message, an
/// optional title, and either an OK button or YES and NO. OK and YES run the OK delegate, NO and the back key the
/// cancel delegate; then the dialog closes and is destroyed, unless it was told not to close.
/// </summary>
public class MessagePopup : Popup
{
    public const string TemplatePath = "Popup/MessagePopup";

    public RectTransform? window;
    public Text? messageText;
    public Text? titleText;
    public SceneObject? buttonOK, buttonYES, buttonNO;
    public Image? overlay;
    public Text? yesButtonLabel, noButtonLabel;

    private Action? okButtonDelegate;
    private Action? cancelButtonDelegate;
    private bool dontClose;

    public const int MinMessageFontSize = 10;

    public static MessagePopup? Create(int messageId, MessagePopupOptions? options = null)
    {
        var mm = MessageManager.Instance;
        // The null title hides the title object, whereas a missing manager gives an empty message,
        // which leaves the message object active.
        return Create(mm != null ? mm.GetMessage(messageId) : "", null, options);
    }

    public static MessagePopup? Create(int messageId, int titleId, MessagePopupOptions? options = null)
    {
        var mm = MessageManager.Instance;
        return Create(mm != null ? mm.GetMessage(messageId) : "", mm != null ? mm.GetMessage(titleId) : "", options);
    }

    /// <summary>A new dialog, not yet shown (call <see cref="Popup.Show"/>); null when the template is missing.</summary>
    public static MessagePopup? Create(string? message, string? title, MessagePopupOptions? options = null)
    {
        var go = ResourceManager.LoadAndInstantiate(TemplatePath, true);
        if (go == null) return null;
        // An active popup counts as open and would compete for the back key, so it stays off until
        // Show.
        go.SetActive(false);
        var popup = go.GetComponent<MessagePopup>();
        if (popup == null)
        {
            Destroy(go);
            return null;
        }
        popup.Init(message, title, options);
        return popup;
    }

    public virtual void Init(string? message, string? title, MessagePopupOptions? options)
    {
        var mm = MessageManager.Instance;
        // In other languages, or with either label unset, the labels keep the template's text.
        if (options is { style: MessagePopupOptions.Style.YESNO } && yesButtonLabel != null && noButtonLabel != null
            && mm != null && mm.language == Language.en)
        {
            mm.SetMessage(yesButtonLabel, "YES");
            mm.SetMessage(noButtonLabel, "NO");
        }

        if (messageText != null)
        {
            if (message is null) messageText.SceneObject.SetActive(false);
            else
            {
                messageText.SceneObject.SetActive(true);
                Write(mm, messageText, message);
                // Comes after the write because the fit depends on the text and font just set. The
                // title is not fitted.
                Util.AdjustFontSizeToFitText(messageText, MinMessageFontSize);
            }
        }

        if (titleText != null)
        {
            if (title is null) titleText.SceneObject.SetActive(false);
            else
            {
                titleText.SceneObject.SetActive(true);
                Write(mm, titleText, title);
            }
        }

        // No delegates are set here, so OK merely closes the dialog.
        if (options is null)
        {
            if (overlay != null) overlay.Color = new Color(0f, 0f, 0f, 0.7f);
            ShowButtons(ok: true);
            return;
        }
        // Added to the present position: from y 10, an offset of 40 gives 50, and a second Init on
        // the same dialog would give 90.
        if (window != null) window.AnchoredPosition += new Vector2(0f, options.offsetY);
        if (overlay != null) overlay.Color = new Color(0f, 0f, 0f, options.overrayAlpha);
        okButtonDelegate = options.okButtonDelegate;
        cancelButtonDelegate = options.cancelButtonDelegate;
        dontClose = options.dontClose;
        ShowButtons(ok: options.style == MessagePopupOptions.Style.OK);
    }

    private static void Write(MessageManager? mm, Text text, string value)
    {
        if (mm != null) mm.SetMessage(text, value);
        else text.Value = value;
    }

    private void ShowButtons(bool ok)
    {
        if (buttonOK != null) buttonOK.SetActive(ok);
        if (buttonYES != null) buttonYES.SetActive(!ok);
        if (buttonNO != null) buttonNO.SetActive(!ok);
    }

    /// <summary>The OK and YES buttons.</summary>
    public void OKButtonTapped()
    {
        // Runs while the dialog is still open; if the delegate throws, Hide is not reached.
        okButtonDelegate?.Invoke();
        Hide();
    }

    /// <summary>The NO button.</summary>
    public void CancelButtonTapped()
    {
        cancelButtonDelegate?.Invoke();
        Hide();
    }

    /// <summary>
    /// Applies to the OK style too: the back key there runs the cancel delegate, not the OK one.
    /// </summary>
    protected override void OnBackKeyPressed() => CancelButtonTapped();

    public override void Hide()
    {
        // Stops the closing for buttons, back key and direct calls alike. HideNoSound does not
        // pass through here, so it still runs the callback and deactivates the dialog, but without
        // destroying it.
        if (dontClose) return;
        base.Hide();
        // Last, so that the Show callback has run before the object goes.
        Destroy(SceneObject);
    }
}
