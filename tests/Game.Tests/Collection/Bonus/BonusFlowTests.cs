/*
 * Drives the bonus scene in a running game through BonusGame: Play runs script text that presses
 * buttons, waits and checks the screen, and With runs code against the live objects. The flow
 * tests alternate the two, acting by script and then reading the user's progress, coins and
 * popups. Each of them opens the set in a game of its own, so no progress carries over between
 * tests. The title theories need no game and call SpBonusRewardPopup.TitleId directly.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Collection.Bonus;

/// <summary>The bonus scene from the set's map to a won stage, its coin reward and the next stage, and the map
/// opened over a running stage.</summary>
public class BonusFlowTests
{
    private static int Set => FiveTileSet.Id;

    [Fact]
    public void With_no_stage_the_map_fills_the_screen_without_a_close_button_and_no_level_runs()
    {
        using var g = new BonusGame();
        g.Play(BonusGame.OpenSet);
        // With hands back its function's result, so a block that only asserts returns 0.
        g.With(() =>
        {
            Assert.Null(GameController.Instance!.level);
            Assert.IsType<SpBonusGameController>(GameController.Instance);
            var map = EngineObject.FindFirst<SpBonusLevelStageMap>()!;
            Assert.True(map.SceneObject.ActiveInHierarchy);
            Assert.False(map.closeButton!.SceneObject.ActiveSelf);
            Assert.Equal(FiveTileSet.Stages.Length, map.chips.Count);
            Assert.Equal(FiveTileSet.Music, SoundManager.Instance!.CurrentBGMIndex);
            // Opening the map cleared the set's new mark.
            Assert.False(User.Instance!.IsSpBonusLevelNew(Set));
            return 0;
        });
        // With nothing under it, the back key leaves the map for the gacha's rewards, as the exit button does.
        g.Play("key Back\nwait 1\nexpect scene Gacha\nexpect active FigureReward");
    }

    [Fact]
    public void A_won_stage_is_recorded_its_coins_are_paid_once_and_next_plays_the_following_stage()
    {
        using var g = new BonusGame();
        // The blank first line of the raw string ends the last command of OpenSet. A raw string
        // drops the line break before its closing quotes, hence the "\n" added before SolveStage1.
        g.Play(BonusGame.OpenSet + """

            press SpBonusLevelStageMap.chips[0].button
            wait 1
            expect text SpBonusGameUIManager.textLv Level 1
            """ + "\n" + BonusGame.SolveStage1);
        // The balance is read after the win but before the reward popup, so the later coins + 1
        // measures the popup's payment alone.
        int coins = g.With(() =>
        {
            Assert.Equal(1, User.Instance!.GetUserSpBonusLevelClearedStage(Set));
            // The menu is expected to be inactive, so the search has to include inactive objects
            // to find it.
            Assert.False(EngineObject.FindFirst<SpBonusGameMenu>(includeInactive: true)!.SceneObject.ActiveSelf);
            return User.Instance.Coin;
        });
        g.Play("""
            wait 1
            press NextButton
            wait 0.3
            expect active SpBonusRewardPopup
            expect text SpBonusRewardPopup.textNumCoin x1
            press RewardButton
            wait 1
            expect scene SpBonusGame
            expect text SpBonusGameUIManager.textLv Level 2
            """);
        g.With(() =>
        {
            // One coin more matches the "x1" the popup showed.
            Assert.Equal(coins + 1, User.Instance!.Coin);
            Assert.True(User.Instance.IsAquiredSpBonusReward(Set, 1));
            Assert.Equal(2, User.Instance.SelectedSpBonusStage);
            // The board of stage 2 is a fresh one: a 3 × 3 square with its own givens.
            var board = EngineObject.FindFirst<FiveTilePuzzleWithData>()!;
            Assert.Equal(9, board.tiles.Count);
            Assert.Equal(3, board.tiles.Count(t => t.IsFixed));
            return 0;
        });
        // Stage 1 again: its reward is taken, so next goes straight on and pays nothing.
        g.Play("""
            press MapButton
            wait 1
            expect active SpBonusLevelStageMap.closeButton
            expect active SpBonusLevelStageMap.chips[0].checkMarkReward
            expect active SpBonusLevelStageMap.chips[1].selector
            press SpBonusLevelStageMap.chips[0].button
            wait 1
            expect text SpBonusGameUIManager.textLv Level 1
            """ + "\n" + BonusGame.SolveStage1 + """

            wait 1
            press NextButton
            wait 1
            expect popups 0
            expect text SpBonusGameUIManager.textLv Level 2
            """);
        // The balance is still coins + 1 after the second win of stage 1, so the reward was not
        // paid again.
        Assert.Equal(coins + 1, g.With(() => User.Instance!.Coin));
    }

    [Fact]
    public void The_last_stage_offers_its_reward_with_the_special_fanfare_and_then_the_map_opens()
    {
        using var g = new BonusGame();
        g.Play(BonusGame.OpenSet);
        int last = FiveTileSet.Stages.Length;
        g.With(() =>
        {
            var user = User.Instance!;
            // Clearing and selecting the last stage directly on the user reaches the end of the
            // set without solving the stages before it.
            user.ClearSpBonusLevel(Set, last);
            user.SetSpBonusStage(last);
            var hud = (SpBonusGameUIManager)UIManager.Instance!;
            // Calling the handler stands for pressing the button, and the popup can be found right
            // after it in the same block.
            hud.OnPressNextButton();
            var popup = EngineObject.FindFirst<SpBonusRewardPopup>()!;
            Assert.Equal(SpBonusRewardPopup.FinalStageTitleId, SpBonusRewardPopup.TitleId(Set, last, true));
            Assert.Equal("x" + FiveTileSet.Rewards[^1].coins, popup.textNumCoin!.Value);
            Assert.True(SoundManager.Instance!.IsSEPlaying("FanfareSpecial"));
            // The back key closes it without paying; the next stage follows all the same.
            popup.Hide();
            Assert.False(user.IsAquiredSpBonusReward(Set, last));
            // The selection moves one past the last stage, a number with no stage behind it; that
            // is why the script below expects the map and level 0.
            Assert.Equal(last + 1, user.SelectedSpBonusStage);
            return 0;
        });
        g.Play("""
            wait 1
            expect scene SpBonusGame
            expect active SpBonusLevelStageMap
            expect level 0
            """);
        g.With(() =>
        {
            // The selected stage is last + 1, which matches no chip, so no chip shows the
            // selector.
            Assert.DoesNotContain(EngineObject.FindFirst<SpBonusLevelStageMap>()!.chips, c => c.selector!.ActiveSelf);
            return 0;
        });
    }

    [Fact]
    public void Every_stage_of_every_set_starts_its_board_without_a_warning()
    {
        using var g = new BonusGame();
        g.Play(BonusGame.OpenSet);
        foreach (var set in BonusSets.Sets)
            for (int stage = 1; stage <= set.Stages; stage++)
            {
                // A for loop shares one variable between its passes, so the lambda captures n, a
                // copy that keeps this pass's value.
                int id = set.Id, n = stage;
                g.With(() =>
                {
                    // Set and stage are chosen before the scene switch, so that the scene comes up
                    // on them; the script then confirms the stage by its "Level" text.
                    User.Instance!.SetSpBonusLevel(id);
                    User.Instance.SetSpBonusStage(n);
                    GameManager.Instance!.SwitchScene(SpBonusGameController.SceneName);
                    return 0;
                });
                g.Play($"wait 1\nexpect playing\nexpect text SpBonusGameUIManager.textLv Level {n}");
                // One game runs through all the sets and its warnings are checked after each
                // stage, so the message names the stage at which the first warning appeared.
                Assert.True(g.Host.Engine.Warnings.Count == 0, $"set {id} stage {n}: {string.Join("; ", g.Host.Engine.Warnings)}");
            }
    }

    /// <summary>
    /// The rows fix the precedence: the final title beats the default one, and the break title
    /// beats both. Stage 10 of set 2 shows it, giving the break title even when final is true,
    /// while stage 11 with final true gives the final title. These calls leave out the stage count.
    /// With a count of 10, as in the next theory, the breaks move to stage 5 for set 2 and stage 2
    /// for set 5, so stage 10 of set 2 then gets the final title.
    /// </summary>
    [Theory]
    [InlineData(1, 3, false, SpBonusRewardPopup.DefaultTitleId)]
    [InlineData(1, 12, true, SpBonusRewardPopup.FinalStageTitleId)]
    [InlineData(2, 10, false, SpBonusRewardPopup.BreakTitleId)]
    [InlineData(2, 10, true, SpBonusRewardPopup.BreakTitleId)]
    [InlineData(5, 20, false, SpBonusRewardPopup.BreakTitleId)]
    [InlineData(5, 30, true, SpBonusRewardPopup.BreakTitleId)]
    [InlineData(5, 40, false, SpBonusRewardPopup.DefaultTitleId)]
    [InlineData(5, 40, true, SpBonusRewardPopup.FinalStageTitleId)]
    [InlineData(2, 11, true, SpBonusRewardPopup.FinalStageTitleId)]
    public void The_reward_title_follows_the_last_rule_that_holds(int set, int stage, bool final, int title)
        => Assert.Equal(title, SpBonusRewardPopup.TitleId(set, stage, final));

    /// <summary>The sets as the game holds them, ten stages with rewards at 2, 5, 8 and 10: the frozen pond and the
    /// frog pond break halfway, and still end on "Set complete!".</summary>
    [Theory]
    [InlineData(5, 2, false, SpBonusRewardPopup.BreakTitleId)]
    [InlineData(5, 5, false, SpBonusRewardPopup.DefaultTitleId)]
    [InlineData(5, 8, false, SpBonusRewardPopup.DefaultTitleId)]
    [InlineData(5, 10, true, SpBonusRewardPopup.FinalStageTitleId)]
    [InlineData(2, 5, false, SpBonusRewardPopup.BreakTitleId)]
    [InlineData(2, 8, false, SpBonusRewardPopup.DefaultTitleId)]
    [InlineData(2, 10, true, SpBonusRewardPopup.FinalStageTitleId)]
    [InlineData(1, 2, false, SpBonusRewardPopup.DefaultTitleId)]
    public void A_ten_stage_set_breaks_halfway_and_ends_complete(int set, int stage, bool final, int title)
        => Assert.Equal(title, SpBonusRewardPopup.TitleId(set, stage, final, 10));
}
