/*
 * Plays level 200 headlessly through GameLevel: the letters on the bubbles are read, one bubble is
 * tapped, and game time is stepped until the tap's sequence is over. Letters supplies the current
 * offer, Choose turns a letter into a tap on the bubble with the same index, and PlayRightWord
 * repeats that for the whole word. Play drives the HUD and popups of the same running engine with
 * script lines, which is how the tests switch to the kingdom script. Scene state is mostly read
 * inside g.Host.With, and an offer has to be read again after each choice because the bubbles
 * change.
 */
using Kestrune.Engine;
using Kestrune.UI;
using Morvane;
using Morvane.Checks;
using Morvane.Content;
using Morvane.Playthrough;
using Platform;
using Platform.TextEngine;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 200, the true word spelt from floating letters, played in the real level scene.</summary>
public class Level200Tests
{
    private const string World = "/Level_id200/World/";

    /// <summary>Runs script lines on the running game (the HUD's and popups' buttons pressed as a player does).</summary>
    private static void Play(GameLevel g, string lines)
    {
        // The driver wraps this level's own engine, so the script acts on the scene the test is
        // holding. A script that does not parse throws with the parser's message, while one that
        // parses but fails on the way is reported by the assertion below.
        var result = new PlayRunner(new HeadlessDriver(g.Host.Engine), TextWriter.Null).Run(PlayScript.Parse(lines, out var error) ?? throw new InvalidOperationException(error));
        Assert.True(result.Ok, result.Summary);
    }

    /// <summary>The map, its settings, the language list and the kingdom script's button, as a player reaches them.</summary>
    private const string ChooseKingdom = "press MapButton\nwait 0.5\npress SettingButton\nwait 0.3\npress LanguageButton\nwait 0.3\npress Language_qz\nwait 1";

    /// <summary>
    /// The order is that of floatingTexts, and Choose relies on it: index i here is the object
    /// named "Bubble" + i. ToArray runs the query inside With, since a lazy query would read the
    /// texts only after the call had returned.
    /// </summary>
    private static string[] Letters(GameLevel g, LevelID200 lv) => g.Host.With(() => lv.floatingTexts.Select(f => f.text!.Value).ToArray());

    /// <summary>Taps the bubble showing <paramref name="letter"/> and lets its sequence run out.</summary>
    private static void Choose(GameLevel g, LevelID200 lv, string letter)
    {
        // IndexOf gives -1 when no bubble shows the letter, and the assertion stops the test
        // before a path such as "Bubble-1" is looked up.
        int i = Array.IndexOf(Letters(g, lv), letter);
        Assert.True(i >= 0, $"no bubble shows {letter}");
        g.Tap(g.PointOf(World + "Bubble" + i));
        g.Seconds(1.6f);
    }

    /// <summary>
    /// Spells the right word from the first turn and returns the offers met on the way, one array
    /// per letter, so "truth" gives five. The level must be at turn 0 when this is called.
    /// </summary>
    private static List<string[]> PlayRightWord(GameLevel g, LevelID200 lv)
    {
        var seen = new List<string[]>();
        foreach (var c in Level200Content.Word)
        {
            // Recorded before the tap, because the tap moves the level on to another offer.
            seen.Add(Letters(g, lv));
            Choose(g, lv, c.ToString());
        }
        return seen;
    }

    [Fact]
    public void Every_turn_offers_the_right_letter_once_among_distinct_wrong_ones_and_two_plays_see_the_same_layouts()
    {
        List<string[]> first, second;
        // Each game is disposed before the next one starts, so the second play begins from a
        // freshly loaded level.
        using (var g = new GameLevel(200)) first = PlayRightWord(g, (LevelID200)g.Level);
        using (var g = new GameLevel(200)) second = PlayRightWord(g, (LevelID200)g.Level);
        for (int turn = 0; turn < first.Count; turn++)
        {
            var offer = first[turn];
            string right = Level200Content.Word[turn].ToString();
            Assert.Equal(Level200Content.Bubbles.Length, offer.Length);
            Assert.Single(offer, l => l == right);
            Assert.Equal(offer.Length, offer.Distinct().Count());
            Assert.All(offer, l => Assert.Single(l));
            // Compares element by element, so the two plays must agree on which bubble holds each
            // letter as well as on the set of letters.
            Assert.Equal(offer, second[turn]);
        }
    }

    public static TheoryData<string, bool> Words => new()
    {
        // The letters chosen, turn by turn, and whether the level is won.
        { "truth", true },
        { "truts", false },
        { "hruth", false },
    };

    /// <summary>
    /// Both losing words hold a single wrong letter, one at the last turn and one at the first.
    /// "hruth" shows that an early mistake is not punished until the fifth letter is in.
    /// </summary>
    [Theory]
    [MemberData(nameof(Words))]
    public void Only_once_the_last_letter_is_in_is_the_word_judged(string word, bool wins)
    {
        using var g = new GameLevel(200);
        var lv = (LevelID200)g.Level;
        for (int i = 0; i < word.Length; i++)
        {
            // Wrong letters the offer does not hold are replaced by any wrong one shown.
            var offer = Letters(g, lv);
            string pick = word[i].ToString();
            // For "hruth" at turn 0, "h" is tapped if it is offered; otherwise the first letter
            // other than "t" is. Either way that turn is wrong, so the expected result does not
            // depend on which wrong letters are shown.
            if (!offer.Contains(pick)) pick = offer.First(l => l != Level200Content.Word[i].ToString());
            Choose(g, lv, pick);
            if (i < word.Length - 1) Assert.False(g.Level.IsFinished);
        }
        // A loss is already visible once the last letter's sequence has run, whereas completion is
        // checked after the longer wait for the ending.
        Assert.Equal(!wins, g.Level.IsFailed);
        g.Seconds(8f);
        if (!wins) return;
        Assert.True(g.Level.IsComplete);
        Assert.True(g.Find("/Level_id200/CompleteScene").ActiveSelf);
    }

    [Fact]
    public void The_kingdom_script_chosen_mid_turn_starts_the_letters_over_and_writes_the_title_as_it_stands()
    {
        using var g = new GameLevel(200);
        var lv = (LevelID200)g.Level;
        var start = Letters(g, lv);
        Choose(g, lv, "t");
        Assert.Equal("t", g.Host.With(() => lv.answerText!.Value));
        // The second letter tapped, and the kingdom script chosen while its sequence runs.
        g.Tap(g.PointOf(World + "Bubble0"));
        Play(g, ChooseKingdom);
        // The script's own waits add up to 2.1 seconds. This further wait gives the interrupted
        // tap time to finish, so a late letter or turn from it would show in the checks below.
        g.Seconds(1.6f);
        Assert.Equal(0, g.Host.With(() => lv.turn));
        Assert.Equal("", g.Host.With(() => lv.answerText!.Value));
        // The restart must bring back the very first offer, bubble for bubble, and not merely
        // another valid one.
        Assert.Equal(start, Letters(g, lv));
        Assert.False(g.Level.disableInput);
        Assert.Equal(0, g.Host.With(() => Popup.NumActive));
        g.Host.With(() =>
        {
            var hud = UIManager.Instance!;
            var kingdom = MessageManager.Instance!.fontKingdom;
            Assert.Equal(LevelID200.LEVEL_TITLE, hud.textTitle!.Value);
            Assert.Same(kingdom, hud.textTitle.Font);
            Assert.Same(kingdom, hud.textLv!.Font);
            Assert.StartsWith("lv ", hud.textLv.Value);
            // The text layer knows only its own tags: "<truth>" is drawn as written.
            Assert.Equal(LevelID200.LEVEL_TITLE, RichText.Parse(hud.textTitle.Value, 30, new List<CharStyle>()));
            Assert.All(lv.floatingTexts, f => Assert.Same(kingdom, f.text!.Font));
        });
        // Spelling the word again from turn 0 shows that the restarted level can still be won.
        PlayRightWord(g, lv);
        g.Seconds(8f);
        Assert.True(g.Level.IsComplete);
    }

    [Fact]
    public void The_kingdom_script_chosen_once_the_right_word_is_in_changes_nothing()
    {
        using var g = new GameLevel(200);
        var lv = (LevelID200)g.Level;
        PlayRightWord(g, lv);
        // Establishes the state under test: the ending has begun, but the level need not be
        // complete yet.
        Assert.True(g.Host.With(() => lv.IsCompleting));
        // The language list opened over the ending, its kingdom button pressed.
        g.Host.With(() =>
        {
            var p = ShellTestScenes.Open<LanguageSettingPopup>(SettingPopup.LanguagePopupPath)!;
            p.Show(null);
            p.OnPressLanguageButton(p.kingdomButton!);
        });
        Assert.False(g.Host.With(() => lv.IsKingdomLanguageSelect));
        Assert.Equal("truth", g.Host.With(() => lv.answerText!.Value));
        g.Seconds(8f);
        Assert.True(g.Level.IsComplete);
        Assert.True(g.Find("/Level_id200/CompleteScene").ActiveSelf);
        Assert.NotEqual(LevelID200.LEVEL_TITLE, g.Host.With(() => UIManager.Instance!.textTitle!.Value));
    }

    [Fact]
    public void A_failure_after_the_kingdom_script_starts_the_level_afresh_in_the_players_own_language()
    {
        using var g = new GameLevel(200);
        var lv = (LevelID200)g.Level;
        string title = g.Host.With(() => UIManager.Instance!.textTitle!.Value);
        Play(g, ChooseKingdom);
        for (int i = 0; i < Level200Content.Word.Length; i++)
            Choose(g, lv, Letters(g, lv).First(l => l != Level200Content.Word[i].ToString()));
        Assert.True(g.Level.IsFailed);
        // Waits for a different LevelID200 that has not failed. Without the comparison with lv,
        // the old instance could not be told from the reloaded one by type alone.
        g.Host.RunUntil(() => g.Host.With(() => GameController.Instance?.level is LevelID200 { IsFailed: false } l && l != lv), 600, "the reload");
        g.Seconds(0.5f);
        // Read again from the game because lv still refers to the level that was lost.
        var again = (LevelID200)g.Level;
        Assert.False(g.Host.With(() => again.IsKingdomLanguageSelect));
        Assert.Equal(title, g.Host.With(() => UIManager.Instance!.textTitle!.Value));
        Assert.NotSame(g.Host.With(() => MessageManager.Instance!.fontKingdom), g.Host.With(() => again.floatingTexts[0].text!.Font));
    }

    [Fact]
    public void Zave_sends_one_spark_to_the_map_button_however_often_she_is_tapped()
    {
        using var g = new GameLevel(200);
        var zave = g.Get<LevelID200Zave>();
        var at = g.PointOf(World + "Zave");
        g.Tap(at);
        g.Seconds(0.5f);
        g.Tap(at);
        // Counts active sprites whose names start with "Magic". The second tap comes half a second
        // after the first, so a spark started by each tap would make this 2.
        int sparks = g.Host.With(() => EngineObject.FindAll<SpriteRenderer>().Count(r => r.SceneObject.Name.StartsWith("Magic") && r.SceneObject.ActiveInHierarchy));
        Assert.Equal(1, sparks);
        Assert.True(g.Host.With(() => zave.isMagicActive));
        g.Seconds(2f);
        Assert.False(g.Host.With(() => zave.isMagicActive));
        Assert.True(g.Host.With(() => UIManager.Instance!.mapButtonHighlight!.SceneObject.ActiveSelf));
        // Zave's tap is no letter: the word has not moved on.
        Assert.Equal(0, g.Host.With(() => ((LevelID200)g.Level).turn));
    }

    public static TheoryData<string, int, string> Layouts => new()
    {
        // A stage laid out another way (how many bubbles it keeps, the first letter it expects), then restarted
        // from the language list's kingdom script as a player would.
        { "a single bubble", 1, "t" },
        { "a first letter outside the alphabet", 4, "Q" },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Every_offer_holds_the_expected_letter_whatever_the_layout(string what, int bubbles, string first)
    {
        using var g = new GameLevel(200);
        var lv = (LevelID200)g.Level;
        g.Host.With(() =>
        {
            // The surplus bubbles are made to disappear while the list still holds them; after
            // RemoveRange they could no longer be reached through it. With bubbles = 1, index 0
            // stays and the rest go.
            foreach (var f in lv.floatingTexts.Skip(bubbles)) f.Disappear(false);
            lv.floatingTexts.RemoveRange(bubbles, lv.floatingTexts.Count - bubbles);
            lv.answer[0] = first;
        });
        // The changed list and answer take effect through the restart this triggers, which deals
        // the first offer again.
        Play(g, ChooseKingdom);
        var offer = Letters(g, lv);
        Assert.True(bubbles == offer.Length, what);
        Assert.Single(offer, l => l == first);
        Assert.Equal(offer.Length, offer.Distinct().Count());
        Assert.All(offer.Where(l => l != first), l => Assert.Contains(l, lv.texts));
        Choose(g, lv, first);
        Assert.Equal(first, g.Host.With(() => lv.answerText!.Value));
    }
}
