/*
 * Plays the ending, its share and the credits in a headless game, entering through the TestEnding
 * and TestInfoPopup scenes. Tests move time with Play scripts, RunSeconds and RunUntil, which runs
 * on until a condition holds, and compare the ending's CurrentStep and visible objects at each
 * stop. TheEnding finds the live Ending once its scene is up. ShareFromTheMenu takes the whole way
 * to a finished share and checks the screen as it goes, leaving its caller to check the post.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Morvane.Data;
using Morvane.Playthrough;
using Platform;
using Xunit;

namespace Game.Tests.Collection;

/// <summary>The ending, the credits and the ending's share, played in the real game from its check scenes.</summary>
public class EndingTests
{
    private static HeadlessHost NewGame(string? dataFolder = null)
    {
        var catalog = GameContent.CreateCatalog(Path.Combine(AppContext.BaseDirectory, "content"));
        var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog, DataFolder = dataFolder });
        host.LoadScene("Launch");
        return host;
    }

    /// <summary>
    /// A script that does not parse throws with the parser's error; a failed one reports the
    /// runner's output.
    /// </summary>
    private static void Play(HeadlessHost host, string script)
    {
        var output = new StringWriter();
        var result = new PlayRunner(new HeadlessDriver(host.Engine), output).Run(PlayScript.Parse(script, out var error) ?? throw new Xunit.Sdk.XunitException(error));
        Assert.True(result.Ok, output.ToString());
    }

    /// <summary>
    /// Call it only once the Ending scene is active; otherwise the result is null despite the mark.
    /// </summary>
    private static Ending TheEnding(HeadlessHost host) => host.With(() => EngineObject.FindFirst<Ending>())!;

    [Fact]
    public void The_letter_is_given_once_and_its_badge_only_with_it()
    {
        using var host = NewGame();
        Play(host, "scene TestEnding\nwait 1\nexpect scene Ending");
        host.With(() =>
        {
            var user = User.Instance!;
            Assert.True(user.IsIlmasLetterAquired);
            Assert.True(user.IsItemBadge((int)ItemData.Type.IlmasLetter));
            // Looked at in the inventory: the badge goes; a second visit to the ending must not bring it back.
            user.RemoveItemBadge((int)ItemData.Type.IlmasLetter);
            // Enters the same scene again with the same profile, where the letter is already
            // owned. Giving it a second time would set the badge again.
            GameManager.Instance!.SwitchScene("Ending");
        });
        host.RunSeconds(2);
        Assert.Equal("Ending", host.Engine.Scenes.ActiveScene.Name);
        host.With(() => Assert.False(User.Instance!.IsItemBadge((int)ItemData.Type.IlmasLetter)));
    }

    [Fact]
    public void The_sequence_waits_for_a_tap_after_the_logo_and_the_menu_answers_only_after_its_fade_in()
    {
        using var host = NewGame();
        Play(host, "scene TestEnding\nwait 1\nexpect scene Ending");
        var ending = TheEnding(host);
        Assert.Equal(5, ending.sceneImages.Count);
        host.RunUntil(() => ending.CurrentStep == Ending.Step.Logo, 60 * 70, "the logo");
        // Taps while the logo comes out and in the half second after it are not read.
        Play(host, "tap 0,0\nwait 1.5\ntap 0,0");
        // Had either tap been read, the step would have moved on to ToMenu, so still waiting after
        // two more seconds shows that both were dropped.
        host.RunSeconds(2);
        Assert.Equal(Ending.Step.WaitingForTap, ending.CurrentStep);

        Play(host, "tap 0,0");
        Assert.Equal(Ending.Step.ToMenu, ending.CurrentStep);
        host.RunUntil(() => ending.menuCanvas!.SceneObject.ActiveInHierarchy, 120, "the menu");
        // The menu is already active while it fades in, so being visible does not mean that it
        // answers; Interactable turns true only with the Menu step.
        Assert.False(ending.menuCanvas!.Interactable);
        host.RunUntil(() => ending.CurrentStep == Ending.Step.Menu, 120, "the menu's fade-in");
        Assert.True(ending.menuCanvas.Interactable);
        Assert.False(ending.logoCanvas!.ActiveInHierarchy);
    }

    [Fact]
    public void The_last_picture_scrolls_down_to_minus_thirty_with_a_slow_start()
    {
        using var host = NewGame();
        Play(host, "scene TestEnding\nwait 1\nexpect scene Ending");
        var ending = TheEnding(host);
        host.RunUntil(() => ending.CurrentStep == Ending.Step.FinalPicture, 60 * 60, "the last picture");
        // The start height is read from the scene, so the check below holds wherever the picture
        // begins.
        float start = host.With(() => ending.finalImage!.Transform.Position.Y);
        host.RunSeconds(3);
        // Half the time, a quarter of the way.
        float half = host.With(() => ending.finalImage!.Transform.Position.Y);
        // The whole way is start - (-30), that is start + 30. With a quadratic slow start half the
        // time gives 0.5 x 0.5 = 0.25 of it, while an even scroll would give 0.5 and fail.
        Assert.InRange((start - half) / (start + 30f), 0.2f, 0.3f);
        host.RunUntil(() => ending.CurrentStep == Ending.Step.Logo, 60 * 4, "the logo");
        Assert.Equal(-30f, host.With(() => ending.finalImage!.Transform.Position.Y), 3);
    }

    [Fact]
    public void The_share_posts_the_title_text_and_a_photo_of_the_safe_area_and_lets_the_photo_go()
    {
        using var host = NewGame();
        var share = ShareFromTheMenu(host);
        var sheet = Assert.IsType<ShareSheetStandIn>(host.Engine.Services.ShareSheet);
        var post = Assert.NotNull(sheet.LastPost);
        // Message 30002 has a title placeholder, filled here with message 2.
        string want = host.With(() => MessageManager.Instance!.GetMessage(30002, "title", MessageManager.Instance.GetMessage(2)));
        // Guards the expected text itself: if the placeholder were not filled, the comparison
        // below could still match.
        Assert.Contains(host.With(() => MessageManager.Instance!.GetMessage(2)), want);
        Assert.Equal(want, File.ReadAllText(post.Text));
        // FF D8 are the two bytes that open a JPEG file.
        Assert.Equal(new byte[] { 0xFF, 0xD8 }, File.ReadAllBytes(post.Jpeg)[..2]);
        // The photo is held only while the share runs; keeping it afterwards would hold its
        // memory.
        Assert.Null(share.Picture);
        Assert.False(share.IsSharing);
    }

    [Fact]
    public void A_second_share_while_one_runs_starts_nothing()
    {
        using var host = NewGame();
        Play(host, "scene TestEnding\nwait 1\nexpect scene Ending");
        var ending = TheEnding(host);
        host.RunUntil(() => ending.CurrentStep == Ending.Step.WaitingForTap, 60 * 70, "the tap");
        Play(host, "tap 0,0");
        host.RunUntil(() => ending.CurrentStep == Ending.Step.Menu, 180, "the menu");
        var share = host.With(() => EngineObject.FindFirst<SocialShareInEnding>())!;
        var sheet = Assert.IsType<ShareSheetStandIn>(host.Engine.Services.ShareSheet);
        // Both calls run in one With, with no frame between them, so the second meets a share that
        // has just begun.
        host.With(() => { share.Share(); share.Share(); });
        host.RunSeconds(2);
        var first = Assert.NotNull(sheet.LastPost);
        // A second share would have left another jpg beside the first.
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(first.Jpeg)!, "*.jpg"));
    }

    /// <summary>
    /// Returns after the share has ended and the menu is back, so callers can check the result
    /// without waiting.
    /// </summary>
    private static SocialShareInEnding ShareFromTheMenu(HeadlessHost host)
    {
        Play(host, "scene TestEnding\nwait 1\nexpect scene Ending");
        var ending = TheEnding(host);
        host.RunUntil(() => ending.CurrentStep == Ending.Step.WaitingForTap, 60 * 70, "the tap");
        Play(host, "tap 0,0");
        host.RunUntil(() => ending.CurrentStep == Ending.Step.Menu, 180, "the menu");
        var share = host.With(() => EngineObject.FindFirst<SocialShareInEnding>())!;
        // The wait is kept short so that the checks below see the screen as arranged for the
        // photo, before the menu returns.
        Play(host, "press ShareButton\nwait 0.05");
        // In the photo: the characters, not the buttons.
        Assert.False(share.menuButtons!.ActiveInHierarchy);
        Assert.False(share.socialButton!.ActiveInHierarchy);
        Assert.True(share.characters!.ActiveInHierarchy);
        // The picture has to be caught while the share runs, because it is null again at the end.
        host.RunUntil(() => share.Picture != null, 30, "the photo");
        var safe = host.With(() => Screen.SafeArea);
        // The safe area is measured in floats and the photo in whole pixels, so the fraction is
        // cut off before comparing.
        Assert.Equal((int)safe.Width, share.Picture!.Width);
        Assert.Equal((int)safe.Height, share.Picture.Height);
        host.RunUntil(() => !share.IsSharing, 120, "the sheet to close");
        // The three objects must be back the other way round, or the menu would stay without
        // buttons after a share.
        Assert.True(share.menuButtons.ActiveInHierarchy);
        Assert.True(share.socialButton.ActiveInHierarchy);
        Assert.False(share.characters.ActiveInHierarchy);
        return share;
    }

    [Fact]
    public void The_credits_show_the_logo_before_the_last_fade_and_ignore_taps_until_the_roll_ends()
    {
        using var host = NewGame();
        Play(host, "scene TestInfoPopup\nwait 0.5\npress CreditButton\nwait 1\nexpect scene Credits");
        var credit = host.With(() => EngineObject.FindFirst<Credit>())!;
        int last = credit.sceneImages.Count - 1;
        // With at least two pictures, reaching the last one means that the roll has really moved
        // on.
        Assert.True(last >= 1);
        host.RunUntil(() => credit.sceneImages[last].ActiveInHierarchy, 60 * 60, "the last picture");
        Assert.False(credit.logo!.ActiveInHierarchy);
        Play(host, "tap 0,0\nwait 0.5");
        Assert.Equal("Credits", host.Engine.Scenes.ActiveScene.Name);
        host.RunUntil(() => credit.logo.ActiveInHierarchy, 60 * 6, "the logo");
        // The logo comes with the last fade to black still to run.
        Assert.True(credit.fade!.Alpha < 0.05f);
        Assert.False(credit.isFinished);
        // The logo appears while the screen is still clear; the roll only counts as finished when
        // the fade reaches full black, with the logo still active.
        host.RunUntil(() => credit.isFinished, 60 * 2, "the end of the roll");
        Assert.Equal(1f, credit.fade.Alpha);
        Assert.True(credit.logo.ActiveInHierarchy);
    }
}
