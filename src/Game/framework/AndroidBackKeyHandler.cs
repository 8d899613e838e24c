using Kestrune.Engine;
using Kestrune.UI;
using Platform;

namespace Kestrune.Module;

/// <summary>
/// Answers the back key while no popup is open: runs the scene's action (by default only on the first press),
/// or, without one, asks whether to quit the game.
/// </summary>
public sealed class AndroidBackKeyHandler : Component
{
    public const string DefaultQuitMessage = "QUIT GAME?";

    private static readonly EngineLocal<int> quitMessageId = new(() => -1);

    /// <summary>Message id of the quit question; negative: <see cref="DefaultQuitMessage"/>.</summary>
    public static int ApplicationQuitMessageId
    {
        get => quitMessageId.Value;
        set => quitMessageId.Value = value;
    }

    public Action? BackKeyAction { get; set; }

    public bool _callOnce = true;
    private int numCalled;

    public bool CallOnce
    {
        get => _callOnce;
        set
        {
            _callOnce = value;
            numCalled = 0;
        }
    }

    public int NumCalled => numCalled;

    protected override void Update()
    {
        var im = InputManager.Instance;
        if (im == null || !im.IsBackKeyTouch || Popup.NumActive > 0 || Popup.BackKeyTakenThisFrame) return;
        Popup.TakeBackKey();
        if (BackKeyAction is null)
        {
            ShowApplicationQuitDialog();
            return;
        }
        if (!_callOnce || numCalled <= 0)
        {
            numCalled++;
            BackKeyAction();
        }
    }

    /// <summary>The quit question, only while the back key is being pressed; YES quits, NO or the back key closes it.</summary>
    public void ShowApplicationQuitDialog()
    {
        var im = InputManager.Instance;
        if (im == null || !im.IsBackKeyTouch) return;
        string message = DefaultQuitMessage;
        if (ApplicationQuitMessageId >= 0)
        {
            var mm = MessageManager.Instance;
            message = mm != null ? mm.GetMessage(ApplicationQuitMessageId) : "";
        }
        var dialog = MessagePopup.Create(message, null, new MessagePopupOptions
        {
            style = MessagePopupOptions.Style.YESNO,
            overrayAlpha = 0.7f,
            okButtonDelegate = ApplicationQuit.Quit,
        });
        dialog?.Show(null);
    }
}
