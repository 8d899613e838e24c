/*
 * Checks a bonus stage's menu bar and the chips of the stage map inside the headless game. The
 * menu tests open stage 1 with StageOne, look up the live menu inside With and call its press
 * handlers directly, so what is tested is the handlers' own rules and not whether a button can be
 * clicked. The chip test builds maps for made-up sets in MapOf and compares plain arrays copied
 * out of them. Each test owns its game and disposes it.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Data;
using Platform;
using Xunit;

namespace Game.Tests.Collection.Bonus;

/// <summary>The menu bar of a bonus stage: the hint bought once through its confirmation, the buttons of a set
/// without stored solutions, the pin toggle; and the map's chips for a set's progress.</summary>
public class BonusMenuTests
{
    /// <summary>
    /// The caller owns the returned game and must dispose it. The stage is reached as a player
    /// would, through the reward row and the first chip of the map.
    /// </summary>
    private static BonusGame StageOne()
    {
        var g = new BonusGame();
        // The blank first line of this literal supplies the line break that OpenSet lacks at its
        // end; without it, "press" would run on from the last expect line.
        g.Play(BonusGame.OpenSet + """

            press SpBonusLevelStageMap.chips[0].button
            wait 1
            """);
        return g;
    }

    [Fact]
    public void The_hint_is_bought_once_after_asking_then_shows_its_check_mark_and_runs_at_once_even_after_a_reload()
    {
        using var g = StageOne();
        int runs = 0;
        g.With(() =>
        {
            // The tests put their own counter in hintButtonAction, so the popup and the purchase
            // can be followed even though this set has no solution to show.
            var menu = EngineObject.FindFirst<SpBonusGameMenu>()!;
            Assert.Equal("30", menu.hintButtonPrice!.Value);
            Assert.False(menu.hintButtonCheck!.ActiveSelf);
            menu.hintButtonAction = () => runs++;
            menu.OnPressHintButton();
            var popup = EngineObject.FindFirst<SpBonusGameHintConfirmPopup>()!;
            Assert.Equal("30", popup.textPrice!.Value);
            Assert.Equal(MessageManager.Instance!.GetMessage(SpBonusGameHintConfirmPopup.MessageId), popup.textMessage!.Value);
            Assert.Equal(MessageManager.Instance.GetMessage(SpBonusGameHintConfirmPopup.ButtonLabelMessageId), popup.textButtonLabel!.Value);
            Assert.Equal(0, runs);
            popup.OnPressYesButton();
            // The second yes stands for a double press: the counter must stay at 1, so one
            // confirmation runs the hint once.
            popup.OnPressYesButton();
            Assert.Equal(1, runs);
            Assert.True(menu.hintButtonCheck.ActiveSelf);
            Assert.False(menu.hintButtonPrice.SceneObject.ActiveSelf);
            Assert.True(User.Instance!.IsSpBonusHintUnlocked(1, 1));
            return 0;
        });
        g.Play("""
            press ReloadButton
            wait 1
            expect popups 0
            """);
        g.With(() =>
        {
            // The menu is looked up afresh and given the counter again after the reload. The
            // counter goes on from 1, so 2 below means that this press ran the hint without a
            // popup.
            var menu = EngineObject.FindFirst<SpBonusGameMenu>()!;
            Assert.True(menu.hintButtonCheck!.ActiveSelf);
            menu.hintButtonAction = () => runs++;
            menu.OnPressHintButton();
            Assert.Null(EngineObject.FindFirst<SpBonusGameHintConfirmPopup>());
            Assert.Equal(2, runs);
            return 0;
        });
    }

    [Fact]
    public void A_hint_confirmation_closed_without_yes_buys_nothing_and_runs_nothing()
    {
        using var g = StageOne();
        g.With(() =>
        {
            int runs = 0;
            var menu = EngineObject.FindFirst<SpBonusGameMenu>()!;
            menu.hintButtonAction = () => runs++;
            menu.OnPressHintButton();
            EngineObject.FindFirst<SpBonusGameHintConfirmPopup>()!.Hide();
            Assert.Equal(0, runs);
            Assert.False(User.Instance!.IsSpBonusHintUnlocked(1, 1));
            Assert.False(menu.hintButtonCheck!.ActiveSelf);
            return 0;
        });
    }

    [Fact]
    public void In_a_set_without_stored_solutions_the_bar_is_greyed_and_its_buttons_do_nothing()
    {
        using var g = StageOne();
        g.With(() =>
        {
            var menu = EngineObject.FindFirst<SpBonusGameMenu>()!;
            Assert.False(menu.undoButton!.Interactable);
            Assert.False(menu.redoButton!.Interactable);
            Assert.False(menu.hintButton!.Interactable);
            // The handlers are called past the greyed buttons, so they have to hold back by
            // themselves when no action is set.
            menu.OnPressHintButton();
            menu.OnPressUndoButton();
            menu.OnPressSolveCloseButton();
            Assert.Equal(0, Kestrune.UI.Popup.NumActive);
            Assert.False(menu.solveController!.ActiveSelf);
            Assert.False(menu.pinButton!.SceneObject.ActiveSelf);
            return 0;
        });
    }

    [Fact]
    public void The_pin_toggle_flips_its_picture_and_reports_each_state()
    {
        using var g = StageOne();
        g.With(() =>
        {
            var menu = EngineObject.FindFirst<SpBonusGameMenu>()!;
            var seen = new List<bool>();
            // The pin button is hidden until this call hands over a callback; the list then
            // records the state passed on each press, first true with picture 1, then false with
            // picture 0.
            menu.InitPinButton(seen.Add);
            Assert.True(menu.pinButton!.SceneObject.ActiveSelf);
            var image = menu.pinButton.GetComponent<Platform.UI.Image>()!;
            menu.OnPressPinButton();
            Assert.Same(menu.pinButtonImages[1], image.Sprite);
            menu.OnPressPinButton();
            Assert.Same(menu.pinButtonImages[0], image.Sprite);
            Assert.Equal(new[] { true, false }, seen);
            return 0;
        });
    }

    /// <summary>A made-up set in the catalogue, its map built for a profile that cleared <paramref name="cleared"/>.</summary>
    private static (bool[] open, int dummies, bool[] checkedOff) MapOf(BonusGame g, int stages, int cleared)
        => g.With(() =>
        {
            // The id depends on the stage count, which keeps these sets apart from one another and
            // from set 1 used above.
            var set = new SpBonusLevelData { id = 900 + stages, numLevel = stages };
            SpBonusLevelMaster.Instance!.db.datas.Add(set);
            if (cleared > 0) User.Instance!.ClearSpBonusLevel(set.id, cleared);
            var template = Engine.Current.Content.Load<SceneObject>(SpBonusGameUIManager.StageMapPath)!;
            var map = EngineObject.Instantiate(template).GetComponent<SpBonusLevelStageMap>()!;
            map.Init(set);
            var grid = map.chipPrefab!.Transform.Parent!;
            // A filler is an active child of the chips' parent that has no chip component, so an
            // inactive child is not counted.
            int dummies = grid.Cast<Transform>().Count(t => t.SceneObject.ActiveSelf && t.SceneObject.GetComponent<SpBonusLevelStageChip>() == null);
            // A chip counts as open only if it can be pressed and its lock is hidden; the arrays
            // are read out before the map is destroyed.
            var open = map.chips.Select(c => c.button!.Interactable && !c.lockOverlay!.ActiveSelf).ToArray();
            var checkedOff = map.chips.Select(c => c.checkMark!.ActiveSelf).ToArray();
            EngineObject.Destroy(map.SceneObject);
            return (open, dummies, checkedOff);
        });

    /// <summary>
    /// With 4 of 30 cleared, 5 chips are open; with 12 of 12 cleared there is no thirteenth to
    /// open. Six stages leave 10 - 6 = 4 fillers, while ten or more leave none.
    /// </summary>
    [Theory]
    [InlineData(30, 4, 5, 0)]
    [InlineData(6, 0, 1, 4)]
    [InlineData(12, 12, 12, 0)]
    [InlineData(10, 0, 1, 0)]
    public void Chips_open_up_to_one_past_the_cleared_stage_and_short_sets_fill_ten_places(int stages, int cleared, int open, int dummies)
    {
        using var g = new BonusGame();
        g.Play(BonusGame.OpenSet);
        var (chips, made, checkedOff) = MapOf(g, stages, cleared);
        Assert.Equal(stages, chips.Length);
        // The cleared stages carry the check; the one still to play and the locked ones do not.
        Assert.Equal(Enumerable.Range(1, stages).Select(s => s <= cleared), checkedOff);
        Assert.Equal(open, chips.Count(o => o));
        // The count alone would accept open chips anywhere; this pins them to the front of the
        // map.
        Assert.All(chips.Take(open), Assert.True);
        Assert.Equal(dummies, made);
    }
}
