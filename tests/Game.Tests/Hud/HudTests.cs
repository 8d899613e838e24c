/*
 * Tests the HUD on its own, without loading a level. NewHud builds a scene with a fake message
 * source, the User records, a camera and the HUD, and a test then feeds the HUD hand-made
 * LevelData and reads its objects, running frames where an animation is involved. The debug label
 * at the end needs no host, because it is worked out from a LevelDatabase alone.
 */
using Game.Tests.Level;
using Morvane;
using Morvane.Data;
using Platform;
using Platform.UI;
using Xunit;

namespace Game.Tests.Hud;

public class HudTests
{
    /// <summary>
    /// Stands in for the message source with texts that a test fills in. An unknown id gives an
    /// empty string, so a test sets only the texts it checks, and it must do so before InitLevel
    /// reads them.
    /// </summary>
    public sealed class FakeMessages : Component, IMessageSource
    {
        public readonly Dictionary<int, string> Texts = new();
        public string Language = "en";
        public string GetMessage(int id) => Texts.TryGetValue(id, out var s) ? s : "";
        /// <summary>
        /// The best-fit flag is ignored, so the text component gets exactly the given message and
        /// keeps its own font settings.
        /// </summary>
        public void SetMessage(Platform.UI.Text text, string message, bool isBestFit) => text.Value = message;
        public string CurrentLanguageCode => Language;
    }

    /// <summary>
    /// Builds the scene and returns its parts. The caller owns the host and must dispose it, which
    /// the tests do through their _h variable.
    /// </summary>
    private static (HeadlessHost host, UIManager hud, FakeMessages msgs, User records) NewHud()
    {
        UIManager hud = null!;
        FakeMessages msgs = null!;
        User records = null!;
        var catalog = new ContentCatalog().AddScene("S", _ =>
        {
            var svc = new SceneObject("Services");
            msgs = svc.AddComponent<FakeMessages>();
            records = svc.AddComponent<User>();
            new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
            hud = Morvane.Content.GameContentAccess.BuildHud();
        });
        var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        // Loading runs the scene builder above, which fills the three captured variables; until
        // then they are null.
        host.LoadScene("S");
        host.With(Config.Init); // the local defaults: no remote client in this scene
        host.RunFrames(1);
        return (host, hud, msgs, records);
    }

    /// <summary>
    /// Levels 339 and 348 hide the button by their level number, stage 1005 by its stage although
    /// level 12 alone would show it. A cleared stage keeps the button visible, but covered and not
    /// pressable.
    /// </summary>
    [Theory]
    [InlineData(12, 3, false, true)]
    [InlineData(339, 3, false, false)]
    [InlineData(348, 3, false, false)]
    [InlineData(12, 1005, false, false)]
    [InlineData(12, 3, true, true)]
    public void The_skip_button_shows_except_for_the_last_levels_and_bonus_stages_and_is_covered_once_cleared(int level, int stage, bool cleared, bool shown)
    {
        var (host, hud, _, records) = NewHud();
        using var _h = host;
        // The record has to be marked before InitLevel, which sets up the cover and the button's
        // state.
        if (cleared) host.With(() => records.GetUserLevelData(stage).isCleared = true);
        host.With(() => hud.InitLevel(new LevelData { level = level, stage = stage }, true));
        Assert.Equal(shown, hud.skipButton!.SceneObject.ActiveSelf);
        Assert.Equal(cleared, hud.skipButtonCover!.ActiveSelf);
        // The cover dims the button in its own round shape.
        host.With(() => Assert.Same(hud.skipButton.GetComponent<Image>()!.Sprite, hud.skipButtonCover.GetComponent<Image>()!.Sprite));
        Assert.Equal(!cleared, hud.skipButton.Interactable);
        Assert.Equal("40", hud.textSkipPrice!.Value);
    }

    [Fact]
    public void The_label_title_and_unlimited_gems_show_at_level_start()
    {
        var (host, hud, msgs, _) = NewHud();
        using var _h = host;
        var data = new LevelData { level = 17, stage = 4 };
        // The label joins message 50000 with the stage number, not the level number: level 17 at
        // stage 4 reads "Level 4".
        msgs.Texts[50000] = "Level";
        msgs.Texts[data.TitleMessageId] = "A rather long title that certainly needs more than one line";
        host.With(() => hud.InitLevel(data, true));
        Assert.Equal("Level 4", hud.textLv!.Value);
        Assert.Equal(msgs.Texts[data.TitleMessageId], hud.textTitle!.Value);
        Assert.Equal(70f, hud.textTitle.GetComponent<RectTransform>()!.SizeDelta.Y);
        // With unlimited gems the icon takes the place of the gem count, so exactly one of the two
        // is active.
        Assert.True(hud.infiniteIcon!.ActiveSelf);
        Assert.False(hud.textGem!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_failed_screen_grows_for_a_second_then_goes_and_calls_back_once()
    {
        var (host, hud, _, _) = NewHud();
        using var _h = host;
        int calls = 0;
        host.With(() => hud.ShowFailed(() => calls++));
        Assert.True(hud.failed!.ActiveSelf);
        // The callback must come after frame 30 and by frame 70, with the banner gone by then. The
        // last 60 frames show that it is not repeated.
        host.RunFrames(30);
        Assert.Equal(0, calls);
        host.RunFrames(40);
        Assert.Equal(1, calls);
        Assert.False(hud.failed.ActiveSelf);
        host.RunFrames(60);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_victory_shows_the_complete_panel_with_its_message_and_enables_Next()
    {
        var (host, hud, msgs, _) = NewHud();
        using var _h = host;
        var data = new LevelData { level = 9, stage = 2 };
        msgs.Texts[data.CompleteMessageId] = "Well done!";
        host.With(() =>
        {
            hud.InitLevel(data, true);
            hud.ShowVictory();
        });
        host.RunFrames(2);
        Assert.True(hud.completeButtons!.ActiveSelf);
        Assert.False(hud.menuButtons!.ActiveSelf);
        Assert.Equal("Well done!", hud.completeMessage!.Value);
        // Next waits for the panel's animation.
        Assert.False(hud.completeButton!.Interactable);
        // The overlay is optional: a HUD without one passes, but one that exists must be showing.
        Assert.True(hud.victoryCanvas == null || hud.victoryCanvas.SceneObject.ActiveSelf);
        host.RunFrames(40);
        Assert.True(hud.completeButton.Interactable);
        // A scale of exactly one shows that the panel's animation has run to its end by the time
        // Next is enabled.
        Assert.Equal(Vector3.One, hud.completeButtons.Transform.LocalScale);
        Assert.True(hud.shareButton!.ActiveSelf);
    }

    /// <summary>
    /// A score of n lights the nth of seven pins and no other, so 2 lights the second and 0 lights
    /// none.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(7)]
    [InlineData(0)]
    public void Pins_show_the_marker_of_the_score(int score)
    {
        var (host, hud, _, _) = NewHud();
        using var _h = host;
        host.With(() => hud.InitLevel(new LevelData { level = 1, stage = 1, IRScore = score }, true));
        Assert.Equal(Enumerable.Range(1, 7).Select(n => n == score), hud.pins.Select(p => p.ActiveSelf));
    }
}

public class DebugPopupTests
{
    /// <summary>
    /// The lookup goes by level, while the label puts the stage first: level 17 at stage 4 gives
    /// "Level4 (data17)". Level 99 has no entry and gives an empty label.
    /// </summary>
    [Theory]
    [InlineData(17, "Level4 (data17)")]
    [InlineData(99, "")]
    public void The_label_names_the_current_level_or_is_empty(int current, string label)
    {
        var db = new Morvane.Data.LevelDatabase();
        db.datas.Add(new Morvane.Data.LevelData { level = 17, stage = 4 });
        Assert.Equal(label, DebugPopup.LabelFor(db, current));
    }
}
