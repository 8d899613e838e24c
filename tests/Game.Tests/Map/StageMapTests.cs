/*
 * Drives the stage map as a player meets it: opening, notices, scrolling, gateways, closing and
 * its buttons. Each test makes a MapFixture, prepares cleared stages, the current level or the
 * static ForceShow flags, and only then opens the map, because these decide what the opening
 * shows. Engine objects are touched inside Host.With, and frames are run between steps so that
 * popups can open, close or be destroyed. Popup.ActiveList is the shared stack the tests read,
 * with the topmost popup last. The stages' level ids used here are ten times the stage number, so
 * level 50 is stage 5.
 */
using Kestrune.UI;
using Morvane;
using Platform;

namespace Game.Tests.Map;

public class StageMapTests
{
    /// <summary>
    /// Gives null when no popup is open or the top one is not a message, so comparing with an
    /// expected text then fails instead of throwing.
    /// </summary>
    private static string? TopMessage(MapFixture f) => f.Host.With(() => (Popup.ActiveList.LastOrDefault() as MessagePopup)?.messageText?.Value);

    /// <summary>
    /// Needs at least one open popup, since the index from the end throws on an empty list. The
    /// frame afterwards lets the next waiting popup open before the test looks again.
    /// </summary>
    private static void CloseTop(MapFixture f)
    {
        f.Host.With(() => Popup.ActiveList[^1].Hide());
        f.Host.RunFrames(1);
    }

    [Fact]
    public void Due_notices_open_one_after_another_inventory_gacha_login_bonus_and_never_again()
    {
        using var f = new MapFixture(m => m.AddComponent<LoginBonusMaster>());
        f.Clear(1, 2, 3, 4); // stage 3 is the inventory's level, stage 4 the gacha's
        var map = f.Open();
        var texts = f.Host.With(() => (Inventory: MessageText(60100), Gacha: MessageText(60101)));
        // The map and one notice: the second notice is already due but must wait until the first
        // is closed, not stack on top of it.
        Assert.Equal(2, f.OpenPopups.Count);
        Assert.Equal(texts.Inventory, TopMessage(f));
        CloseTop(f);
        Assert.Equal(texts.Gacha, TopMessage(f));
        CloseTop(f);
        // The simple bonus (the stamp card is off) was paid before its popup opened.
        Assert.IsType<LoginBonusPopup>(f.Host.With(() => Popup.ActiveList[^1]));
        // Read while the bonus popup is still up, so the coins cannot have come from closing it.
        Assert.Equal(Config.LoginBonusMedalNum, f.Host.With(() => f.User.userData.Coin));
        CloseTop(f);
        Assert.Equal(new Popup[] { map }, f.OpenPopups);

        // The two notices are remembered in the save and today's bonus is taken; the next opening shows nothing.
        f.Host.With(() =>
        {
            map.HideNoSound();
            f.User.InitData();
        });
        f.Open();
        Assert.Single(f.OpenPopups);
    }

    /// <summary>
    /// Uses the engine's message singleton, so callers run it inside Host.With.
    /// </summary>
    private static string MessageText(int id) => Kestrune.Engine.MessageManager.Instance!.GetMessage(id);

    [Fact]
    public void Only_the_notices_whose_levels_are_cleared_are_shown()
    {
        // Without a LoginBonusMaster no bonus popup follows, and stage 4 is left uncleared, so
        // after the inventory notice the map stands alone.
        using var f = new MapFixture();
        f.Clear(1, 2, 3);
        f.Open();
        Assert.Equal(f.Host.With(() => MessageText(60100)), TopMessage(f));
        CloseTop(f);
        Assert.Single(f.OpenPopups);
    }

    [Fact]
    public void As_the_main_screen_the_map_cannot_be_closed_by_its_button_nor_by_the_back_key()
    {
        using var f = new MapFixture();
        var map = f.Open();
        Assert.False(f.Host.With(() => map.closeButton!.Interactable));
        // Calls the handler directly, past the disabled button, so the handler itself must refuse
        // to close the main screen.
        f.Host.With(() => map.OnPressCloseButton());
        // Key down and key up fall in different frames so that the press is seen as held for one;
        // the later frames give a wrongly started close time to show.
        f.Host.Input.KeyDown(Key.Escape);
        f.Host.RunFrames(1);
        f.Host.Input.KeyUp(Key.Escape);
        f.Host.RunFrames(2);
        Assert.Equal(new Popup[] { map }, f.OpenPopups);
        Assert.True(f.Host.With(() => map.SceneObject.ActiveInHierarchy));
    }

    [Fact]
    public void Closing_the_map_runs_its_callback_and_destroys_it()
    {
        using var f = new MapFixture();
        int closed = 0;
        var map = f.Host.With(() =>
        {
            // The map is instantiated by hand rather than through Open, so that the test can pass
            // its own callback to Show.
            var template = f.Host.Engine.Content.Load<SceneObject>(StageMap.TemplatePath)!;
            var m = EngineObject.Instantiate(template).GetComponent<StageMap>()!;
            m.Show(() => closed++);
            m.Hide();
            return m;
        });
        f.Host.RunFrames(1);
        Assert.Equal(1, closed);
        // The variable still holds a reference; the engine's == reports a destroyed object as
        // equal to null, which is what shows the destruction.
        Assert.True(f.Host.With(() => map == null));
    }

    /// <summary>
    /// How far the map must move for the chip to sit at 640, half the 1280 reference height. A chip
    /// 900 up the map gives 640 - 900 = -260. The result ignores the map's scale, so a test with a
    /// scaled map multiplies it.
    /// </summary>
    private static float CentredY(StageMap map, StageChip chip)
        => 640f - (chip.RectTransform.AnchoredPosition.Y + chip.RectTransform.ParentRect!.AnchoredPosition.Y);

    [Fact]
    public void The_current_stage_is_selected_and_scrolled_to_the_middle()
    {
        using var f = new MapFixture();
        f.Clear(1, 2, 3, 4);
        f.Host.With(() => f.User.currentLevel = 50);
        var map = f.Open();
        f.Host.With(() =>
        {
            var chip = map.GetStageChip(5)!;
            Assert.True(chip.selector!.ActiveSelf);
            // Checks the scroll offset in map units; the next assertion checks the same centring
            // in screen pixels.
            Assert.Equal(CentredY(map, chip), map.map!.AnchoredPosition.Y, 2);
            // Centred on the 1280-unit reference height, whatever the screen.
            Assert.Equal(Screen.Height / 2f, chip.Transform.Position.Y, 1);
        });
    }

    // 720 × 1560 shows 1280 × 720/1560 units of width: the 720-unit map shrinks to fit, 9:16 leaves it whole.
    [Theory]
    [InlineData(720, 1280, 1f)]
    [InlineData(720, 1560, 1280f * 720f / 1560f / 720f)]
    public void The_map_is_fitted_to_the_screen_width_before_its_first_scroll(int width, int height, float scale)
    {
        // For the tall screen, 1280 × 720 / 1560 is about 590.8 units of width, and 590.8 / 720
        // gives a scale of about 0.8205.
        using var f = new MapFixture(screenWidth: width, screenHeight: height);
        f.Clear(1, 2, 3, 4);
        f.Host.With(() => f.User.currentLevel = 50);
        // Checked as the map opens, before its layer has started (and before the scroll view clamps a short map).
        f.Host.With(() =>
        {
            // Show and the assertions share one Host.With call, so no frame runs between them;
            // Open is not used here for that reason.
            var map = EngineObject.Instantiate(f.Host.Engine.Content.Load<SceneObject>(StageMap.TemplatePath)!).GetComponent<StageMap>()!;
            map.Show(null);
            var chip = map.GetStageChip(5)!;
            Assert.Equal(scale, map.map!.Transform.LocalScale.Y, 4);
            Assert.Equal(CentredY(map, chip) * scale, map.map.AnchoredPosition.Y, 2);
        });
        f.Host.RunFrames(1);
        // The fit must not be applied again on top of itself once frames run: twice over, 0.8205
        // would become about 0.67.
        f.Host.With(() => Assert.Equal(scale, EngineObject.FindFirst<StageMap>()!.map!.Transform.LocalScale.Y, 4));
    }

    [Fact]
    public void A_current_level_not_in_the_catalogue_scrolls_to_the_latest_open_stage_without_selecting_it()
    {
        using var f = new MapFixture();
        f.Clear(1, 2);
        // No level has id 0. With stages 1 and 2 cleared, stage 3 is the latest open one and
        // becomes the scroll target.
        f.Host.With(() => f.User.currentLevel = 0);
        var map = f.Open();
        f.Host.With(() =>
        {
            var chip = map.GetStageChip(3)!;
            Assert.False(chip.selector!.ActiveSelf);
            Assert.All(map.stageChips, c => Assert.False(c.selector!.ActiveSelf));
            Assert.Equal(CentredY(map, chip), map.map!.AnchoredPosition.Y, 2);
        });
    }

    [Fact]
    public void A_gateway_id_that_is_not_on_the_map_is_cleared_and_the_current_stage_is_selected()
    {
        using var f = new MapFixture();
        f.Host.With(() =>
        {
            f.User.currentLevel = 10;
            // The flag is static, so it has to be set before the map opens, and a value left in it
            // would reach the next map. Id 10 belongs to a level, stage 1's, but to no gateway.
            StageMap.ForceShowGatewayId = 10;
        });
        var map = f.Open();
        f.Host.With(() =>
        {
            Assert.Equal(0, StageMap.ForceShowGatewayId);
            Assert.True(map.GetStageChip(1)!.selector!.ActiveSelf);
        });
    }

    [Theory]
    [InlineData(0, true)]     // no unlock level: open
    [InlineData(777, true)]   // an unlock level the catalogue does not hold: open
    [InlineData(20, false)]   // stage 2's level, not cleared
    public void A_gateway_is_open_when_its_unlock_level_is_cleared_or_unknown(int unlockLevel, bool open)
    {
        using var f = new MapFixture();
        f.Host.With(() =>
        {
            var g = new SceneObject("Gateway").AddComponent<StageGatewayChip>();
            // The unlock level must be set before Init, which works out isUnlocked from it and
            // shows or hides the lock picture accordingly.
            g.levelIdForUnlock = unlockLevel;
            g.lockImage = new SceneObject("Lock");
            g.Init();
            Assert.Equal(open, g.isUnlocked);
            Assert.Equal(!open, g.lockImage.ActiveSelf);
        });
        // Clearing stage 2 clears level 20, so the locked case now opens too, while the two open
        // cases stay open.
        f.Clear(1, 2);
        f.Host.With(() =>
        {
            // A fresh gateway is initialised after the clearing. It has no lockImage, so Init must
            // also work without one.
            var g = new SceneObject("Gateway2").AddComponent<StageGatewayChip>();
            g.levelIdForUnlock = unlockLevel;
            g.Init();
            Assert.True(g.isUnlocked);
        });
    }

    [Fact]
    public void The_info_popup_flag_is_used_once_and_holds_back_the_notices()
    {
        using var f = new MapFixture();
        f.Clear(1, 2, 3);
        // Set before opening, and stage 3 is cleared so that the inventory notice is really due
        // and would appear if it were not held back.
        f.Host.With(() => StageMap.ForceShowInfoPopup = true);
        f.Open();
        Assert.False(f.Host.With(() => StageMap.ForceShowInfoPopup));
        // The info popup opens over the map, and the inventory notice waits for the next opening.
        Assert.Equal(2, f.OpenPopups.Count);
        Assert.IsType<InfoPopup>(f.OpenPopups[^1]);
    }
}

public class StageMapOverLevelTests
{
    [Fact]
    public void Over_a_running_level_the_map_pauses_it_and_its_close_button_closes_it_and_resumes_the_level()
    {
        // The level, its controller and the HUD are put together by hand, then one frame lets them
        // start, so that GameController has its level before the map is shown.
        using var f = new MapFixture(m =>
        {
            m.AddComponent<GameController>().isDebugEdit = true;
            new SceneObject("Level_id10").AddComponent<Morvane.Level>().data = new Morvane.Data.LevelData { level = 10, stage = 1 };
            new SceneObject("HUD").AddComponent<UIManager>();
        });
        f.Host.RunFrames(1);
        f.Host.With(() => UIManager.Instance!.ShowMap(true));
        f.Host.RunFrames(1);
        // Both references are taken while the map is open, because FindFirst could not find it
        // once it is closed.
        var (map, lv) = f.Host.With(() => (EngineObject.FindFirst<StageMap>()!, GameController.Instance!.level!));
        f.Host.With(() =>
        {
            Assert.True(lv.IsPausing);
            Assert.True(map.closeButton!.Interactable);
            // The same handler that does nothing when the map is the main screen must close it
            // here.
            map.OnPressCloseButton();
        });
        f.Host.RunFrames(1);
        f.Host.With(() =>
        {
            Assert.True(map == null);
            Assert.False(lv.IsPausing);
        });
    }
}

public class StageMapButtonTests
{
    [Fact]
    public void The_gacha_button_leads_to_the_gacha_scene()
    {
        // The button's scene change goes through GameManager, which the test therefore adds to the
        // scene.
        using var f = new MapFixture(m => m.AddComponent<GameManager>());
        var map = f.Open();
        f.Host.With(() =>
        {
            map.OnPressGachaButton();
            // The switch has only begun at this point; the 40 frames that follow give it time to
            // finish before the active scene is read.
            Assert.True(GameManager.Instance!.IsSwitching);
        });
        f.Host.RunFrames(40);
        Assert.Equal("Gacha", f.Host.Engine.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void The_settings_and_information_buttons_open_their_popups_over_the_map_and_close_them()
    {
        using var f = new MapFixture(m =>
        {
            m.AddComponent<GameManager>();
            m.AddComponent<GameController>().isDebugEdit = true;
        });
        var map = f.Open();
        // Each popup is hidden, and frames run, before the next button is pressed, so the last
        // entry of OpenPopups is the one just opened.
        f.Host.With(map.OnPressSettingButton);
        f.Host.RunFrames(2);
        var settings = Assert.IsType<SettingPopup>(f.OpenPopups[^1]);
        f.Host.With(settings.Hide);
        f.Host.RunFrames(2);
        f.Host.With(map.OnPressInfoButton);
        f.Host.RunFrames(2);
        var info = Assert.IsType<InfoPopup>(f.OpenPopups[^1]);
        f.Host.With(info.Hide);
        f.Host.RunFrames(2);
        Assert.Equal(new Kestrune.UI.Popup[] { map }, f.OpenPopups);
    }

    [Fact]
    public void The_inventory_button_opens_the_inventory_over_the_map_and_its_close_returns_to_the_map()
    {
        using var f = new MapFixture();
        // ClearLevels takes level ids, whereas Clear takes stage numbers.
        f.ClearLevels(Common.UNLOCK_INVENTORY_LEVEL);
        var map = f.Open();
        f.Host.With(() => map.OnPressInventoryButton());
        f.Host.RunFrames(1);
        var inv = f.Host.With(() => Assert.IsType<Inventory>(f.OpenPopups[^1]));
        f.Host.With(() => inv.Hide());
        f.Host.RunFrames(1);
        // Clearing the level that opens the bag may leave its notice up too; the inventory itself is gone.
        Assert.Contains(map, f.OpenPopups);
        Assert.DoesNotContain(f.OpenPopups, p => p is Inventory);
    }
}
