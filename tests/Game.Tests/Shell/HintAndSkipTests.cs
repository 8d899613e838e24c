using Kestrune.UI;
using Morvane;
using Xunit;

namespace Game.Tests.Shell;

public class HintAndSkipTests
{
    private static HintButton Button(int id) => UIManager.Instance!.hintButtons.Single(b => b.id == id);

    [Theory]
    // Stage 1: both hints free. Stage 2: hint 1 only; hint 2 costs its price.
    [InlineData(1, 1, 0, "Free")]
    [InlineData(1, 2, 0, "Free")]
    [InlineData(2, 1, 0, "Free")]
    [InlineData(2, 2, 30, "30")]
    public void The_first_two_stages_give_their_hints_free(int level, int id, int price, string shown)
    {
        using var game = new ShellGame();
        game.Play("level " + level);
        game.With(() =>
        {
            Assert.Equal(price, Button(id).price);
            Assert.Equal(shown, Button(id).textPrice!.Value);
            Assert.True(Button(id).gemIcon!.ActiveSelf);
        });
    }

    [Fact]
    public void Hint_2_is_refused_before_hint_1_and_opens_once_hint_1_was_taken()
    {
        using var game = new ShellGame();
        game.Play("level 2");
        game.With(() =>
        {
            var two = Button(2);
            Assert.False(two.button!.Interactable);
            Assert.True(two.cover!.ActiveSelf);
            Assert.Equal(two.inactiveTextColor, two.textPrice!.Color);
            Assert.Equal(two.gemInactiveColor, two.gemIcon!.GetComponent<Platform.UI.Image>()!.Color);
            Assert.True(Button(1).button!.Interactable);
            Assert.False(Button(1).cover!.ActiveSelf);
        });
        game.Play("press HintButton1\nwait 0.3\npress YesButton\nwait 0.3\npress CloseButton\nwait 0.3");
        game.With(() =>
        {
            Assert.Equal(1, User.Instance!.GetUserLevelData(2).UseHintState);
            Assert.True(Button(1).checkMark!.ActiveSelf);
            Assert.False(Button(1).textPrice!.Enabled);
            Assert.False(Button(1).gemIcon!.ActiveSelf);
            Assert.True(Button(2).button!.Interactable);
            Assert.False(Button(2).cover!.ActiveSelf);
            Assert.Equal(Button(2).activeTextColor, Button(2).textPrice!.Color);
        });
    }

    [Fact]
    public void Declining_the_confirmation_resumes_the_level_and_books_nothing()
    {
        using var game = new ShellGame();
        game.Play("level 2\npress HintButton1\nwait 0.3");
        game.With(() => Assert.True(GameController.Instance!.level!.IsPausing));
        game.Play("press CloseButton\nwait 0.3");
        game.With(() =>
        {
            Assert.False(GameController.Instance!.level!.IsPausing);
            Assert.Equal(0, User.Instance!.GetUserLevelData(2).UseHintState);
        });
    }

    [Fact]
    public void Level_2_shows_its_hint_picture_and_the_level_hears_of_the_hint_when_it_closes()
    {
        using var game = new ShellGame();
        game.Play("level 2\npress HintButton1\nwait 0.3\npress YesButton\nwait 0.3");
        game.With(() =>
        {
            var popup = Popup.ActiveList.OfType<HintImagePopup>().Single();
            Assert.Equal("HintImages/id2_1", popup.image!.Sprite!.Name);
            Assert.Equal("Hint 1", popup.textTitle!.Value);
            Assert.Equal("Drag anywhere on the screen, left or right.", popup.textMessage!.Value);
            Assert.True(GameController.Instance!.level!.IsPausing);
        });
        game.Play("press CloseButton\nwait 0.3");
        game.With(() => Assert.False(GameController.Instance!.level!.IsPausing));
    }

    [Fact]
    public void An_untaken_hint_blinks_after_30_seconds_of_play_not_while_paused_and_never_after_a_stop()
    {
        using var game = new ShellGame();
        game.Play("level 2");
        game.With(() => GameController.Instance!.level!.Pause());
        game.Host.RunFrames(60 * 31);
        game.With(() =>
        {
            Assert.False(Button(1).isBlinking);
            GameController.Instance!.level!.Resume();
        });
        game.Host.RunFrames(60 * 29);
        game.With(() => Assert.False(Button(1).isBlinking));
        game.Host.RunFrames(60 * 2);
        game.With(() =>
        {
            Assert.True(Button(1).isBlinking);
            Assert.True(Button(1).blinker!.SceneObject.ActiveSelf);
            // Hint 2 is not available yet, so it never blinks.
            Assert.False(Button(2).isBlinking);
            UIManager.Instance!.StopHintButtonBlink();
            Assert.False(Button(1).blinker!.SceneObject.ActiveSelf);
        });
        game.Host.RunFrames(60 * 31);
        game.With(() => Assert.False(Button(1).isBlinking));
    }

    [Fact]
    public void A_press_during_a_drag_opens_no_popup()
    {
        using var game = new ShellGame();
        game.Play("level 1");
        game.With(() =>
        {
            var lv = GameController.Instance!.level!;
            lv.draggingUnit = lv.GetComponentsInChildren<Unit>().First();
            var hud = UIManager.Instance!;
            hud.OnPressHintButton(1);
            hud.OnPressSkipButton();
            hud.OnPressGemButton();
            hud.OnPressPlayVideoButton();
            hud.OnPressHeader();
            Assert.Empty(Popup.ActiveList);
            Assert.False(lv.IsPausing);
        });
    }

    [Fact]
    public void The_skipper_cover_shows_alpha_0_first_and_1_on_its_61st_frame_then_switches()
    {
        using var game = new ShellGame();
        game.Play("level 1");
        var skipper = game.With(() =>
        {
            var template = game.Host.Engine.Content.Load<Platform.SceneObject>("Popup/LevelSkipper")!;
            var s = Platform.EngineObject.Instantiate(template).GetComponent<LevelSkipper>()!;
            s.StartSkip();
            return s;
        });
        game.Host.RunFrames(1);
        game.With(() => Assert.Equal(0f, skipper.fade!.Alpha));
        game.Host.RunFrames(60);
        game.With(() =>
        {
            Assert.Equal(1f, skipper.fade!.Alpha);
            Assert.Equal(3, skipper.state);
            Assert.True(GameManager.Instance!.IsSwitching);
        });
    }

    private sealed class RecordedAnalytics : Platform.IAnalytics
    {
        public readonly List<string> Events = new();
        public bool CollectionEnabled { get; set; } = true;
        public void CheckAvailability(Action<bool> onDone) => onDone(true);
        public void LogEvent(string name) => Events.Add(name);
    }

    [Fact]
    public void Taking_a_hint_records_it_and_sends_no_analytics_event()
    {
        using var game = new ShellGame();
        var analytics = new RecordedAnalytics();
        game.Play("level 2");
        game.With(() => game.Host.Engine.Services.Analytics = analytics);
        game.Play("press HintButton1\nwait 0.3\npress YesButton\nwait 0.3\npress CloseButton\nwait 0.3");
        game.With(() => Assert.Equal(1, User.Instance!.GetUserLevelData(2).UseHintState));
        Assert.Empty(analytics.Events);
    }

    [Fact]
    public void Skipping_level_1_leads_on_to_level_2()
    {
        using var game = new ShellGame();
        game.Play("level 1\npress SkipButton\nwait 0.3\npress SkipYesButton\nwait 1.5\nexpect skipped 1\nexpect level 2");
    }
}

public class SkipDestinationTests
{
    [Theory]
    // stages unlocked, the skipped stage, whether the latest is marked locked → the level chosen, map forced
    [InlineData(new[] { 1, 2, 3 }, 2, false, 3, false)]
    [InlineData(new[] { 1, 2, 3 }, 2, true, 0, false)]
    [InlineData(new[] { 1, 2 }, 2, false, 2, true)]
    public void A_skip_leads_to_the_latest_unlocked_stage_through_the_map_when_it_is_locked_or_the_same(
        int[] unlocked, int skipped, bool latestLocked, int expectedIndex, bool forceMap)
    {
        using var f = new Game.Tests.Map.MapFixture();
        f.Host.With(() =>
        {
            foreach (var s in unlocked) f.User.UnlockStage(s, false);
            var latest = f.Master.db.GetLevelDataByStage(unlocked[^1])!;
            latest.IsLocked = latestLocked;
            StageMapFlags.ForceShowMap = false;
            SkipPopup.ChooseNextLevel(f.User, f.Master.db.GetLevelDataByStage(skipped));
            int expected = expectedIndex == 0 ? 0 : f.Master.db.GetLevelDataByStage(expectedIndex)!.level;
            Assert.Equal(expected, f.User.currentLevel);
            Assert.Equal(forceMap, StageMapFlags.ForceShowMap);
        });
    }
}
