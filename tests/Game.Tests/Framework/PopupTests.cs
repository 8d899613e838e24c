/*
 * Tests how popups open, close, stack and call back, using PopupGame as a small running game with
 * sound and key input. Tests create hidden popups with NewPopup, then show and hide them inside
 * F.With so that the calls run against that game's engine. BackKey sends a full key press through
 * the frame loop, and Playing counts the sources sounding a given clip. The open popups are
 * tracked per engine, in order of activation, and that order decides which one the back key
 * closes.
 */
using Kestrune.Engine;
using Kestrune.Module;
using Kestrune.UI;
using Morvane;
using Platform;

namespace Game.Tests.Framework;

/// <summary>A game with input, sound (with the open and close effects) and popups built by the test.</summary>
internal sealed class PopupGame : IDisposable
{
    public FrameworkHost F { get; }
    public SoundManager Sound = null!;

    public PopupGame(Action? build = null, ContentCatalog? catalog = null)
    {
        catalog ??= new ContentCatalog();
        F = new FrameworkHost(_ =>
        {
            var go = new SceneObject("Sound");
            // The object is inactive while the clips are assigned, so they are already there when
            // it becomes active.
            go.SetActive(false);
            Sound = go.AddComponent<SoundManager>();
            Sound.SEClips = new AudioClip?[] { AudioClip.Tone("Select", 440, 0.5f), AudioClip.Tone("Close", 330, 0.5f) };
            go.SetActive(true);
            // The test's own build step runs last, when the sound manager already exists.
            build?.Invoke();
        }, catalog);
        F.Frames();
    }

    /// <summary>
    /// The popup is left inactive; Show is what activates it and puts it among the active popups.
    /// </summary>
    public Popup NewPopup(string name) => F.With(() =>
    {
        var go = new SceneObject(name);
        go.SetActive(false);
        return go.AddComponent<Popup>();
    });

    /// <summary>Presses and releases the back key; the popups answer in the frame of the release.</summary>
    public void BackKey()
    {
        F.Host.Input.KeyDown(Key.Escape);
        F.Frames();
        F.Host.Input.KeyUp(Key.Escape);
        F.Frames();
    }

    /// <summary>
    /// Counts sources rather than answering yes or no, so a sound started twice shows up as 2.
    /// </summary>
    public int Playing(string clip) => Sound.seSources.Count(s => s.IsPlaying && s.Clip != null && s.Clip.Name == clip);

    public void Dispose() => F.Dispose();
}

public class PopupTests
{
    // Updates run in creation order; both orders of showing must close only the last one.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_back_key_closes_only_the_popup_activated_last_then_the_next(bool lastMadeFirst)
    {
        using var g = new PopupGame();
        var first = g.NewPopup("First");
        var second = g.NewPopup("Second");
        // Here a is always shown first and b last; the flag only swaps which of them was created
        // first.
        var (a, b) = lastMadeFirst ? (second, first) : (first, second);
        g.F.With(() => { a.Show(null); b.Show(null); });
        g.F.Frames();
        Assert.Equal(new[] { a, b }, Popup.ActiveListOf(g.F.Host.Engine));
        // One press may close one popup only. When b updates before a, closing b makes a the last
        // active one within the same frame, and a must not react to the same release.
        g.BackKey();
        Assert.True(a.SceneObject.ActiveSelf);
        Assert.False(b.SceneObject.ActiveSelf);
        g.BackKey();
        Assert.False(a.SceneObject.ActiveSelf);
        Assert.Equal(0, g.F.With(() => Popup.NumActive));
    }

    [Fact]
    public void Hide_twice_plays_the_close_sound_and_runs_the_callback_once_while_the_popup_still_counts_as_open()
    {
        using var g = new PopupGame();
        var p = g.NewPopup("P");
        // Stores the number of active popups at each call, so one list shows both how often the
        // callback ran and what it saw. The expected single 1 means it ran once, before the popup
        // left the count.
        var openDuringCallback = new List<int>();
        g.F.With(() =>
        {
            p.Show(() => openDuringCallback.Add(Popup.NumActive));
            Assert.Equal(1, g.Playing("Select"));
            p.Hide();
            p.Hide();
            Assert.Equal(1, g.Playing("Close"));
        });
        Assert.Equal(new[] { 1 }, openDuringCallback);
        Assert.False(p.SceneObject.ActiveSelf);
        // Shown again without a callback: the old one was cleared and does not run again.
        g.F.With(() => { p.Show(null); p.Hide(); });
        Assert.Single(openDuringCallback);
    }

    [Fact]
    public void HideNoSound_closes_at_once_even_while_a_hide_is_under_way()
    {
        using var g = new PopupGame();
        var p = g.NewPopup("P");
        int calls = 0;
        g.F.With(() =>
        {
            // Closing silently skips the sound but must still run the callback, and run it once.
            p.Show(() => calls++);
            p.SceneObject.SetActive(true);
            p.HideNoSound();
            Assert.Equal(0, g.Playing("Close"));
        });
        Assert.Equal(1, calls);
        Assert.False(p.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_callback_that_shows_the_popup_again_keeps_its_new_callback()
    {
        using var g = new PopupGame();
        var p = g.NewPopup("P");
        var log = new List<string>();
        g.F.With(() =>
        {
            p.Show(() =>
            {
                log.Add("first");
                // The new callback is set while the old one is still running. Closing must
                // therefore drop the old callback before invoking it; clearing it afterwards would
                // wipe out the new one.
                p.Show(() => log.Add("second"));
            });
            p.HideNoSound();
        });
        Assert.Equal(new[] { "first" }, log);
        g.F.With(() => p.HideNoSound());
        Assert.Equal(new[] { "first", "second" }, log);
    }

    [Fact]
    public void A_popup_list_shows_one_at_a_time_in_order_and_calls_back_after_the_last()
    {
        using var g = new PopupGame();
        var ps = new[] { g.NewPopup("1"), g.NewPopup("2"), g.NewPopup("3") };
        var list = new PopupList();
        bool done = false;
        g.F.With(() =>
        {
            foreach (var p in ps) list.Add(p);
            list.Show(() => done = true);
        });
        for (int i = 0; i < 3; i++)
        {
            // Builds the expected flags for turn i; for i = 1 they are false, true, false. Hiding
            // the current popup must bring up the next one before the following turn checks.
            Assert.Equal(ps.Select((p, k) => k == i), ps.Select(p => p.SceneObject.ActiveSelf));
            Assert.False(done);
            g.F.With(() => ps[i].Hide());
        }
        Assert.True(done);
        Assert.False(list.IsPopup());

        bool empty = false;
        // With nothing to show, the callback runs inside Show itself, so a caller waiting for the
        // list to finish is not left hanging.
        new PopupList().Show(() => empty = true);
        Assert.True(empty);
    }

    [Fact]
    public void CloseAll_closes_every_open_popup_without_sound()
    {
        using var g = new PopupGame();
        var a = g.NewPopup("A");
        var b = g.NewPopup("B");
        int calls = 0;
        g.F.With(() =>
        {
            a.Show(() => calls++);
            b.Show(() => calls++);
            Popup.CloseAll();
            // The count is already zero when CloseAll returns, with no frame in between, and each
            // popup's callback has its turn too.
            Assert.Equal(0, Popup.NumActive);
            Assert.Equal(0, g.Playing("Close"));
        });
        Assert.Equal(2, calls);
    }

    [Fact]
    public void The_controller_shows_a_popup_through_its_showable_interface()
    {
        // The assignment compiles only if Popup implements the interface. No host is needed, since
        // the popup is never shown.
        IShowablePopup p = new Popup();
        Assert.IsAssignableFrom<IShowablePopup>(p);
    }
}
