/*
 * Opens message dialogs from the real template and checks what they show, which delegates they run
 * and when they go away. Game builds the scene with a MessageManager, because the button labels
 * come from its tables, and lets a test add objects of its own. A dialog is made by
 * MessagePopup.Create, opened by Show and ended by a button tap or the back key; its destruction
 * is checked after a further frame. The last tests press the back key with and without an open
 * popup, to fix which of popup, scene action and quit dialog receives it.
 */
using Kestrune.Engine;
using Kestrune.Module;
using Kestrune.UI;
using Morvane.Content;
using Platform;

namespace Game.Tests.Framework;

/// <summary>The game's real content (dialog template, message tables) with input, sound and messages.</summary>
public class MessageDialogTests
{
    /// <summary>
    /// The optional build action runs while the scene is being made, after the message manager
    /// exists; the back key tests use it to add their handler.
    /// </summary>
    private static PopupGame Game(Action? build = null)
    {
        var catalog = GameContent.CreateCatalog();
        return new PopupGame(() =>
        {
            new SceneObject("Messages").AddComponent<MessageManager>();
            build?.Invoke();
        }, catalog);
    }

    [Fact]
    public void The_template_is_read_once_and_each_dialog_is_its_own_copy()
    {
        using var g = Game();
        g.F.With(() =>
        {
            var a = MessagePopup.Create("one", null)!;
            var b = MessagePopup.Create("two", "title")!;
            Assert.NotSame(a, b);
            Assert.True(ResourceManager.IsCached(MessagePopup.TemplatePath));
            Assert.Equal("one", a.messageText!.Value);
            // A null title switches the title text off instead of leaving it empty.
            Assert.False(a.titleText!.SceneObject.ActiveSelf);
            Assert.True(b.titleText!.SceneObject.ActiveSelf);
            // Create leaves the dialog inactive; opening it is the job of Show.
            Assert.False(a.SceneObject.ActiveSelf);
        });
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("title", true)]
    public void The_ribbon_shows_with_the_title_and_goes_without_it(string? title, bool ribbon)
    {
        using var g = Game();
        MessagePopup d = null!;
        g.F.With(() =>
        {
            d = MessagePopup.Create("message", title)!;
            d.Show(null);
        });
        g.F.Frames(2);
        g.F.With(() =>
        {
            var band = d.window!.SceneObject.Transform.Find("Ribbon")!.SceneObject;
            // ActiveInHierarchy also depends on the parents, so this is meaningful only because
            // the dialog has been shown.
            Assert.Equal(ribbon, band.ActiveInHierarchy);
            Assert.Equal(ribbon, d.titleText!.SceneObject.ActiveInHierarchy);
            if (ribbon) Assert.Equal("title", d.titleText.Value);
        });
    }

    [Fact]
    public void A_plain_dialog_shows_ok_and_closing_destroys_it_after_the_callback()
    {
        using var g = Game();
        MessagePopup d = null!;
        int closed = 0;
        g.F.With(() =>
        {
            d = MessagePopup.Create("hello", null)!;
            d.Show(() => closed++);
            Assert.True(d.buttonOK!.ActiveSelf);
            Assert.False(d.buttonYES!.ActiveSelf);
            // 0.7 is the overlay's alpha when no options are given.
            Assert.Equal(0.7f, d.overlay!.Color.A, 3);
            d.OKButtonTapped();
        });
        // The tap starts the closing; callback and destruction are checked after one more frame.
        g.F.Frames();
        Assert.Equal(1, closed);
        Assert.True(d.IsDestroyed);
    }

    [Fact]
    public void Yes_no_runs_the_right_delegate_and_english_labels_read_yes_and_no()
    {
        using var g = Game();
        var log = new List<string>();
        g.F.With(() =>
        {
            // The language is set before Create, which is when the labels are written.
            MessageManager.Instance!.SetLanguage(Language.en);
            var options = new MessagePopupOptions
            {
                style = MessagePopupOptions.Style.YESNO,
                okButtonDelegate = () => log.Add("ok"),
                cancelButtonDelegate = () => log.Add("cancel"),
                overrayAlpha = 0.3f,
                offsetY = 50,
            };
            var d = MessagePopup.Create("q?", null, options)!;
            Assert.Equal("YES", d.yesButtonLabel!.Value);
            Assert.Equal("NO", d.noButtonLabel!.Value);
            Assert.False(d.buttonOK!.ActiveSelf);
            Assert.True(d.buttonNO!.ActiveSelf);
            Assert.Equal(0.3f, d.overlay!.Color.A, 3);
            Assert.Equal(50f, d.window!.AnchoredPosition.Y, 3);
            d.Show(null);
            d.CancelButtonTapped();
            // The same options serve a second dialog, so the log shows one delegate per dialog:
            // cancel from the first, then ok from the second.
            var e = MessagePopup.Create("q?", null, options)!;
            e.Show(null);
            e.OKButtonTapped();
        });
        Assert.Equal(new[] { "cancel", "ok" }, log);
    }

    [Fact]
    public void In_other_languages_the_template_labels_stay()
    {
        using var g = Game();
        g.F.With(() =>
        {
            var mm = MessageManager.Instance!;
            mm.SetLanguage(Language.ja);
            var d = MessagePopup.Create("q?", null, new MessagePopupOptions { style = MessagePopupOptions.Style.YESNO })!;
            // Message 40 is the text of the yes label. The next check makes sure that it isn't the
            // English word, which would satisfy this one without proving anything.
            Assert.Equal(mm.GetMessage(40), d.yesButtonLabel!.Value);
            Assert.NotEqual("YES", d.yesButtonLabel.Value);
        });
    }

    [Fact]
    public void A_dialog_that_must_not_close_runs_its_delegate_on_every_tap_and_stays()
    {
        using var g = Game();
        int taps = 0;
        MessagePopup d = null!;
        g.F.With(() =>
        {
            d = MessagePopup.Create("stay", null, new MessagePopupOptions { okButtonDelegate = () => taps++, dontClose = true })!;
            d.Show(null);
            d.OKButtonTapped();
            d.OKButtonTapped();
        });
        // The back key must neither close this dialog nor count as a tap on OK: taps stays at 2.
        g.BackKey();
        g.F.Frames();
        Assert.Equal(2, taps);
        Assert.False(d.IsDestroyed);
        Assert.True(d.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_back_key_with_no_popup_opens_the_quit_dialog_whose_yes_quits_and_no_closes()
    {
        AndroidBackKeyHandler handler = null!;
        using var g = Game(() => handler = new SceneObject("Back").AddComponent<AndroidBackKeyHandler>());
        var other = g.NewPopup("Other");
        g.F.With(() => other.Show(null));
        g.BackKey();
        // The open popup took the key; the quit dialog did not open in the same frame.
        Assert.Equal(0, g.F.With(() => Popup.NumActive));

        // With no popup left, the second press opens the quit dialog.
        g.BackKey();
        var dialog = g.F.With(() => (MessagePopup)Popup.ActiveList[^1]);
        Assert.Equal(AndroidBackKeyHandler.DefaultQuitMessage, dialog.messageText!.Value);
        // The third press answers the quit dialog with no: it closes and no quit is requested.
        g.BackKey();
        g.F.Frames();
        Assert.True(dialog.IsDestroyed);
        Assert.False(g.F.With(() => ApplicationQuit.Requested));

        // The fourth press opens a new quit dialog, and this time yes is tapped.
        g.BackKey();
        g.F.With(() => ((MessagePopup)Popup.ActiveList[^1]).OKButtonTapped());
        Assert.True(g.F.With(() => ApplicationQuit.Requested));
    }

    /// <summary>
    /// Three presses give three runs, or one with CallOnce.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 3)]
    public void A_scene_action_on_the_back_key_runs_once_or_every_time(bool callOnce, int expected)
    {
        AndroidBackKeyHandler handler = null!;
        int runs = 0;
        using var g = Game(() => handler = new SceneObject("Back").AddComponent<AndroidBackKeyHandler>());
        g.F.With(() =>
        {
            handler.BackKeyAction = () => runs++;
            handler.CallOnce = callOnce;
        });
        g.BackKey();
        g.BackKey();
        g.BackKey();
        Assert.Equal(expected, runs);
        // The scene action replaces the quit dialog. That holds for CallOnce too: the second and
        // third press find the action used up and still open nothing.
        Assert.Equal(0, g.F.With(() => Popup.NumActive));
    }
}
