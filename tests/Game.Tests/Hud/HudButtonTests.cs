/*
 * Drives the HUD in a running game: most tests start a ShellGame, play a short script into level
 * 1, call UIManager inside With and read the objects it changed. Effects that take time are
 * checked by running the host for some frames or seconds between two With blocks. The victory
 * overlay test builds its own HeadlessHost instead, since it sets the screen size.
 */
using Game.Tests.Shell;
using Kestrune.Engine;
using Kestrune.Module;
using Kestrune.UI;
using Morvane;
using Morvane.Content;
using Morvane.Data;
using Morvane.Playthrough;
using Platform;
using Xunit;

namespace Game.Tests.Hud;

/// <summary>The HUD's header, its kingdom-script title, the check button of a bonus stage and the victory overlay's size.</summary>
public class HudButtonTests
{
    [Fact]
    public void The_header_opens_the_gauge_explanation_over_the_paused_level_and_its_close_resumes_it()
    {
        using var game = new ShellGame();
        game.Play("level 1\nwait 0.5");
        game.With(() =>
        {
            UIManager.Instance!.OnPressHeader();
            Assert.IsType<LogicGaugePopup>(Assert.Single(Popup.ActiveList));
            Assert.True(GameController.Instance!.level!.IsPausing);
            // Hiding the popup takes it off the active list and lifts the pause at once; no frame
            // is run before the checks.
            Popup.ActiveList[0].Hide();
            Assert.Empty(Popup.ActiveList);
            Assert.False(GameController.Instance.level.IsPausing);
            // With the level's input off nothing opens.
            GameController.Instance.level.SetInputState(false);
            UIManager.Instance.OnPressHeader();
            Assert.Empty(Popup.ActiveList);
        });
    }

    [Fact]
    public void The_kingdom_title_writes_the_stage_and_the_title_in_the_kingdom_script()
    {
        using var game = new ShellGame();
        game.Play("level 1\nwait 0.5");
        game.With(() =>
        {
            var hud = UIManager.Instance!;
            var mm = MessageManager.Instance!;
            hud.UpdateLevelTitleWithKingdomLanguage("Zaveh ordu");
            Assert.Equal("lv 1", hud.textLv!.Value);
            Assert.Equal("Zaveh ordu", hud.textTitle!.Value);
            // Without this check the two font comparisons below would also pass if all the fonts
            // were null.
            Assert.NotNull(mm.fontKingdom);
            Assert.Same(mm.fontKingdom, hud.textLv.Font);
            Assert.Same(mm.fontKingdom, hud.textTitle.Font);
        });
    }

    /// <summary>
    /// The cleared record decides which of two things appears: the check button when the stage is
    /// cleared, the bonus popup when it is not. The ordinary menu and complete buttons stay hidden
    /// in both cases.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_finished_bonus_stage_shows_the_check_button_only_once_rewarded_and_the_button_opens_the_map(bool cleared)
    {
        using var game = new ShellGame();
        game.Play("level 1\nwait 0.5");
        game.With(() =>
        {
            var hud = UIManager.Instance!;
            var bonus = new LevelData { level = 1, stage = 1005 };
            // The record is keyed by stage, not level, and has to be set before ShowCompleteButton
            // reads it.
            if (cleared) User.Instance!.GetUserLevelData(1005).isCleared = true;
            // Only the HUD's data is swapped; level 1 stays loaded underneath, so no bonus level
            // has to be played.
            hud.data = bonus;
            hud.ShowCompleteButton();
            Assert.Equal(cleared, hud.checkButton!.ActiveInHierarchy);
            Assert.Equal(!cleared, hud.bonusPopup!.SceneObject.ActiveInHierarchy);
            Assert.False(hud.menuButtons!.ActiveInHierarchy);
            Assert.False(hud.completeButtons!.ActiveInHierarchy);
        });
        // In the uncleared case the check button is not showing, so there is nothing to press.
        if (!cleared) return;
        game.Play("press CheckButton\nwait 0.5");
        game.With(() => Assert.NotNull(EngineObject.FindFirst<StageMap>()));
    }

    [Fact]
    public void The_video_button_offers_gems_through_the_gem_popup_and_shows_the_reward_of_a_video()
    {
        using var game = new ShellGame();
        // The script's own expect lines check the +20 badge and the opened popup; only the pause
        // is left to read from the level afterwards.
        game.Play("level 1\nwait 0.5\nexpect text /HUD/MenuButtons/VideoButton/BonusBadge/Bonus +20\npress VideoButton\nwait 0.3\nexpect active /GemPopup/Window");
        game.With(() => Assert.True(GameController.Instance!.level!.IsPausing));
    }

    [Fact]
    public void A_reward_floats_a_plus_label_over_the_gems_and_the_label_goes()
    {
        using var game = new ShellGame();
        game.Play("level 1\nwait 0.5");
        var gems = game.With(() =>
        {
            var hud = UIManager.Instance!;
            hud.ShowReward(5);
            // The labels are looked up below this object, so it is handed out for the two later
            // checks.
            return hud.animationNumberGem!.SceneObject;
        });
        game.Host.RunFrames(20);
        game.With(() =>
        {
            // Inactive labels are left out, so the test holds whether a finished label is
            // destroyed or merely switched off.
            var labels = gems.GetComponentsInChildren<AddNumberPopup>().Where(p => p.SceneObject.ActiveSelf).ToList();
            Assert.Equal("+5", Assert.Single(labels).text!.Value);
        });
        game.Host.RunSeconds(1.5f);
        game.With(() => Assert.DoesNotContain(gems.GetComponentsInChildren<AddNumberPopup>(), p => p.SceneObject.ActiveSelf));
    }

    [Fact]
    public void The_map_button_highlight_fades_in_holds_and_goes()
    {
        using var game = new ShellGame();
        game.Play("level 1\nwait 0.5");
        var glow = game.With(() =>
        {
            var hud = UIManager.Instance!;
            hud.HighlightMapButton(0.5f);
            return hud.mapButtonHighlight!;
        });
        // After 0.4 seconds the glow has reached its alpha of 0.7 and is still showing; after 1
        // second in all it must have switched itself off.
        game.Host.RunSeconds(0.4f);
        game.With(() =>
        {
            Assert.True(glow.SceneObject.ActiveInHierarchy);
            Assert.Equal(0.7f, glow.Color.A, 2);
        });
        game.Host.RunSeconds(0.6f);
        game.With(() => Assert.False(glow.SceneObject.ActiveSelf));
    }

    [Fact]
    public void The_reload_highlight_breathes_until_stopped_and_then_hides()
    {
        using var game = new ShellGame();
        game.Play("level 1\nwait 0.5");
        var glow = game.With(() =>
        {
            UIManager.Instance!.HighlightReloadButton();
            return UIManager.Instance.reloadButtonHighlight!;
        });
        // Eight samples, 0.25 seconds apart, cover two seconds. The range check bounds the pulse,
        // and the spread of more than 0.3 proves that it moves, which a constant alpha within the
        // range would not.
        var alphas = new List<float>();
        for (int i = 0; i < 8; i++)
        {
            game.Host.RunSeconds(0.25f);
            alphas.Add(game.With(() => glow.Color.A));
        }
        Assert.All(alphas, a => Assert.InRange(a, 0.2f, 0.7f));
        Assert.True(alphas.Max() - alphas.Min() > 0.3f);
        game.With(() => UIManager.Instance!.StopHighlightReloadButton());
        game.Host.RunFrames(2);
        game.With(() =>
        {
            Assert.False(glow.SceneObject.ActiveSelf);
            // Shown again by hand, it no longer changes: the sequence is gone.
            glow.SceneObject.SetActive(true);
        });
        // Hiding the glow could mask a sequence that still runs, so the alpha is compared across
        // half a second while the glow is active again.
        float kept = game.With(() => glow.Color.A);
        game.Host.RunSeconds(0.5f);
        Assert.Equal(kept, game.With(() => glow.Color.A));
    }

    // 720 × 1560 is taller than the 9:16 design by 1560/1280.
    [Theory]
    [InlineData(720, 1280, 1f)]
    [InlineData(720, 1560, 1.21875f)]
    [InlineData(900, 1280, 1f)]
    public void The_victory_overlay_grows_with_the_camera_fitted_to_a_taller_screen(int width, int height, float scale)
    {
        var catalog = GameContent.CreateCatalog(Path.Combine(AppContext.BaseDirectory, "content"));
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog, ScreenWidth = width, ScreenHeight = height });
        host.LoadScene("Launch");
        var result = new PlayRunner(new HeadlessDriver(host.Engine), TextWriter.Null).Run(PlayScript.Parse("level 1\nwait 0.5", out _)!);
        Assert.True(result.Ok, result.Reason);
        var canvas = host.With(() =>
        {
            // The scale is 1560 / 1280 = 1.21875 on the taller screen and stays 1 on the wider
            // one, as the 900 × 1280 row shows.
            Assert.Equal(scale, Camera.Main!.GetComponent<OrthoCameraAspectFitter>()!.OrthoScale, 4);
            // For the tall screen this gives 6.4 × 1.21875 = 7.8.
            Assert.Equal(6.4f * scale, Camera.Main.OrthographicSize, 4);
            var vc = UIManager.Instance!.victoryCanvas!;
            vc.Show();
            return vc;
        });
        host.RunFrames(2);
        host.With(() =>
        {
            // The overlay takes the camera's scale on all three axes and its x and y, but stays at
            // z 0 instead of the camera's own depth.
            Assert.Equal(new Vector3(scale, scale, scale), canvas.Transform.LocalScale);
            var cam = Camera.Main!.Transform.Position;
            Assert.Equal(new Vector3(cam.X, cam.Y, 0), canvas.Transform.Position);
        });
    }
}
