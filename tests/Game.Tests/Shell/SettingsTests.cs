/*
 * Checks the settings, information and language popups against the managers and services they act
 * on. The tests that begin on the map start the whole game through ShellGame, get there with a
 * short play script and then call the popups' press handlers directly. Level200 instead builds a
 * scene with level 200 and a few managers, because the kingdom script is offered while that level
 * runs. Popups and managers are used inside With, and frames are run between those calls where an
 * effect needs time.
 */
using Kestrune.Engine;
using Kestrune.UI;
using Morvane;
using Morvane.Checks;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Shell;

public class SettingsTests
{
    private static SettingPopup OpenSettingsFromMap(ShellGame game)
    {
        // The waits give the map and then the popup time to open before the next step. Single
        // fails the test if the settings popup is missing or open twice.
        game.Play("level 1\npress MapButton\nwait 0.5\npress SettingButton\nwait 0.3");
        return game.With(() => Popup.ActiveList.OfType<SettingPopup>().Single());
    }

    [Theory]
    // music muted before, effects muted before → after one press
    [InlineData(false, false, true, true)]
    [InlineData(false, true, true, true)]
    [InlineData(true, true, false, false)]
    [InlineData(true, false, false, false)]
    public void The_sound_toggle_sets_music_and_effects_together_from_the_music_state(bool bgmMuted, bool seMuted, bool bgmAfter, bool seAfter)
    {
        // The music state alone decides: with music on and effects muted, one press mutes both;
        // with music muted and effects on, one press turns both on.
        using var game = new ShellGame();
        var popup = OpenSettingsFromMap(game);
        game.With(() =>
        {
            var sm = SoundManager.Instance!;
            sm.SetBGMMute(bgmMuted);
            sm.SetSeMute(seMuted);
            // The mutes were set without going through the popup, so its button has to be
            // refreshed before it is compared.
            popup.UpdateSoundView();
            Assert.Equal(!bgmMuted, popup.soundButton!.IsOn);
            popup.OnPressSoundButton();
            Assert.Equal(bgmAfter, sm.IsBGMMute());
            Assert.Equal(seAfter, sm.IsSeMute());
            Assert.Equal(!bgmAfter, popup.soundButton.IsOn);
        });
    }

    [Fact]
    public void Switching_vibration_on_plays_one_Nope_and_switching_it_off_plays_none()
    {
        using var game = new ShellGame();
        var popup = OpenSettingsFromMap(game);
        var recorder = (VibrationRecorder)game.Host.Engine.Services.Vibrator;
        game.With(() => SoundManager.Instance!.SetVibration(false));
        // Taken after the setup, so that pulses recorded on the way here don't count; the check is
        // on the difference.
        int before = recorder.Records.Count;
        game.With(popup.OnPressVibrationButton);
        game.Host.RunFrames(20);
        // The Nope pattern: two pulses with a pause between them.
        Assert.Equal(2, recorder.Records.Count - before);
        Assert.True(recorder.Records[^1].Time - recorder.Records[^2].Time >= 0.1);
        game.With(() =>
        {
            Assert.True(SoundManager.Instance!.IsVibrationOn);
            Assert.True(popup.vibrationButton!.IsOn);
        });
        // Counted afresh, so that the two pulses of switching on are not charged to switching off.
        before = recorder.Records.Count;
        game.With(popup.OnPressVibrationButton);
        game.Host.RunFrames(20);
        Assert.Equal(before, recorder.Records.Count);
        game.With(() =>
        {
            Assert.False(SoundManager.Instance!.IsVibrationOn);
            Assert.False(popup.vibrationButton!.IsOn);
        });
    }

    [Fact]
    public void The_map_opens_the_information_popup_whose_buttons_open_only_the_allowed_addresses()
    {
        using var game = new ShellGame();
        game.Play("level 1\npress MapButton\nwait 0.5\npress InfoButton\nwait 0.3");
        game.With(() =>
        {
            var opener = (WebOpenerStandIn)game.Host.Engine.Services.WebOpener;
            var opened = new List<string>();
            // Replaces the launch with a recorder: the address is the last process argument, and
            // returning true reports success without starting a browser.
            opener.Launch = psi =>
            {
                opened.Add(psi.ArgumentList[^1]);
                return true;
            };
            var info = Popup.ActiveList.OfType<InfoPopup>().Single();
            Assert.Equal("Vexmoor", info.textMainTitle!.Value);
            Assert.Equal("- Zizo's Journey -", info.textSubTitle!.Value);
            // English puts the label in the middle of its button.
            Assert.Equal(Vector2.Zero, info.twitterButtonLabel!.GetComponent<Platform.UI.RectTransform>()!.AnchoredPosition);
            Assert.False(info.vadar!.ActiveSelf);
            info.OnPressReviewButton();
            info.OnPressKestruneButton();
            info.OnPressTwitterButton();
            var gm = GameManager.Instance!;
            // The lists are compared in order, so a button that opened another one's address would
            // fail here.
            Assert.Equal(new[] { gm.appStoreUrl, gm.officialSiteUrl, gm.officialTwitterUrl }, opened);
            // An address the game does not name is refused.
            gm.officialSiteUrl = "file:///etc/passwd";
            info.OnPressKestruneButton();
            // The count stays at 3, which shows that the refused address did not reach Launch.
            Assert.Equal(3, opened.Count);
        });
    }

    [Fact]
    public void The_language_popup_marks_the_current_language_and_hides_the_kingdom_script_outside_level_200()
    {
        using var game = new ShellGame();
        var settings = OpenSettingsFromMap(game);
        game.With(() =>
        {
            settings.OnPressLanguageButton();
            var popup = Popup.ActiveList.OfType<LanguageSettingPopup>().Single();
            Assert.Equal(16, popup.languageButtons.Count);
            // The current language's button is on and can't be pressed; the others are off and
            // can.
            Assert.All(popup.languageButtons, b => Assert.Equal(b.language == Language.en, b.IsOn));
            Assert.All(popup.languageButtons, b => Assert.Equal(b.language != Language.en, b.button!.Interactable));
            Assert.False(popup.kingdomButton!.SceneObject.ActiveSelf);
            Assert.Equal("Language", popup.textTitle!.Value);
        });
    }

    /// <summary>Level 200 alone in a scene, the way the level controller runs a level placed in its scene.</summary>
    private static (HeadlessHost host, LevelID200 level) Level200()
    {
        // Filled in by the scene callback during LoadScene, so it is set by the time it is
        // returned.
        LevelID200 level = null!;
        var catalog = GameContent.CreateCatalog(Path.Combine(AppContext.BaseDirectory, "content")).AddScene("L200", _ =>
        {
            new SceneObject("Managers").AddComponent<MessageManager>();
            new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
            new SceneObject("GameController").AddComponent<GameController>();
            level = new SceneObject("Level_id200").AddComponent<LevelID200>();
            level.data = new Morvane.Data.LevelData { level = 200, stage = 200 };
        });
        var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("L200");
        // Lets the scene's components start before a popup looks for the level or the message
        // manager.
        host.RunFrames(2);
        return (host, level);
    }

    [Fact]
    public void At_level_200_the_kingdom_script_is_offered_off_then_on_once_chosen_with_every_language_pressable()
    {
        var (host, level) = Level200();
        using var _h = host;
        // Opens the popup from its template instead of through the settings, so a second call
        // shows what a new popup makes of the level's state.
        LanguageSettingPopup Open() => host.With(() =>
        {
            var p = ShellTestScenes.Open<LanguageSettingPopup>(SettingPopup.LanguagePopupPath)!;
            p.Show(null);
            return p;
        });
        var before = Open();
        host.With(() =>
        {
            Assert.True(before.kingdomButton!.SceneObject.ActiveSelf);
            Assert.False(before.kingdomButton.IsOn);
            Assert.True(before.languageButtons.Single(b => b.language == MessageManager.Instance!.language).IsOn);
            before.OnPressLanguageButton(before.kingdomButton);
            Assert.True(level.IsKingdomLanguageSelect);
        });
        // The choice has to outlive the popup it was made in: a new one opened about a second
        // later still shows it.
        host.RunFrames(60);
        var after = Open();
        host.With(() =>
        {
            Assert.True(after.kingdomButton!.IsOn);
            Assert.All(after.languageButtons, b => Assert.False(b.IsOn));
            // With the kingdom script chosen no ordinary language is marked as current, so none is
            // locked, the one used before included.
            Assert.All(after.languageButtons, b => Assert.True(b.button!.Interactable));
            // The settings popup must follow the choice too, in both the text and the font of its
            // language label.
            var settings = ShellTestScenes.Open<SettingPopup>(SettingPopup.TemplatePath)!;
            settings.Show(null);
            Assert.Equal("bcw", settings.languageLabel!.Value);
            Assert.Same(MessageManager.Instance!.fontKingdom, settings.languageLabel.Font);
        });
    }
}
