/*
 * Plays level 312, where a fight is decided by the numbers on two labels, through text scripts run
 * on the live engine. A typical test carries the header's stage label onto a fighter, which
 * overwrites that fighter's number, and then drags Zizo into the fight. The outcome follows from
 * comparing the two numbers at that point, so the label has to be carried before Fight. Other
 * tests cover the label's wording, its scale, the coin and the HUD's own level label, which has to
 * come back when the level is left.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Morvane.Playthrough;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 312, the level label as a power-up, played in the real scene under the real HUD.</summary>
public class Level312Tests
{
    private const string Root = "/Level_id312/";

    /// <summary>
    /// Runs the lines as one script against the current game and fails with the run's summary if a
    /// step does not hold. Text that cannot be parsed throws before anything is played.
    /// </summary>
    private static void Play(GameLevel g, params string[] lines)
    {
        var runner = new PlayRunner(new HeadlessDriver(g.Host.Engine), TextWriter.Null);
        var result = runner.Run(PlayScript.Parse(string.Join("\n", lines), out var error) ?? throw new InvalidOperationException(error));
        Assert.True(result.Ok, result.Summary);
    }

    /// <summary>
    /// Picks up the header's label, moves it onto the named fighter's label and lets go. The last
    /// wait gives the drop time to take effect before a test reads the number.
    /// </summary>
    private static string[] CarryStageLabelTo(string who) => new[] { "down " + Root + "StageLabel", "move " + Root + who + "/Label 0.5", "up", "wait 0.5" };
    private const string Fight = "drag " + Root + "Zizo -0.8,-2.2 0.5";

    private static int LabelLevel(GameLevel g, string who) => g.Host.With(() => g.Find(Root + who + "/Label").GetComponent<LevelID312LevelText>()!.myLevel);

    /// <summary>
    /// Looks at the parent of the HUD's level text, since that is the object switched off and on.
    /// </summary>
    private static bool HudLabelShown(GameLevel g) => g.Host.With(() => UIManager.Instance!.textLv!.Transform.Parent!.SceneObject.ActiveSelf);

    [Theory]
    [InlineData("Zizo", true)]
    [InlineData("Knight", false)]
    public void The_stage_label_gives_its_number_to_the_label_it_is_dropped_on_once(string onto, bool wins)
    {
        using var g = new GameLevel(Level312Content.Id);
        // The number is read from the level's data, so the test does not depend on which stage the
        // level is placed at.
        int stage = g.Host.With(() => g.Level.data.stage);
        Play(g, new[] { "wait 0.5" }.Concat(CarryStageLabelTo(onto)).ToArray());
        Assert.Equal(stage, LabelLevel(g, onto));
        Assert.Equal("Level " + stage, g.Host.With(() => g.Find(Root + onto + "/Label").GetComponent<LevelID312LevelText>()!.text!.Value));
        // Used once: the header's label stays greyed and no longer hands out a copy.
        var source = g.Host.With(() => g.Find(Root + "StageLabel").GetComponent<LevelID312DragLevelText>()!);
        Assert.True(g.Host.With(() => source.IsInactive));
        // The second carry goes to the other fighter, whose number must still be the one he
        // started with. After a first drop on Zizo, that is the knight's KnightLevel.
        Play(g, CarryStageLabelTo(onto == "Zizo" ? "Knight" : "Zizo"));
        Assert.Equal(onto == "Zizo" ? Level312Content.KnightLevel : Level312Content.HeroLevel, LabelLevel(g, onto == "Zizo" ? "Knight" : "Zizo"));
        // Zizo's sweat shows while he is the weaker one, so it must be gone exactly in the case he
        // goes on to win.
        Assert.Equal(wins, g.Host.With(() => !g.Find(Root + "Zizo/Figure").GetComponent<CharacterBase>()!.sweat!.ActiveSelf));
        Play(g, Fight, wins ? "expect complete 3" : "expect failed 3");
    }

    [Theory]
    [InlineData(200, false)] // equal levels: Zizo loses
    [InlineData(199, false)]
    [InlineData(201, true)]
    public void The_higher_label_wins_and_an_equal_one_loses(int zizo, bool wins)
    {
        using var g = new GameLevel(Level312Content.Id);
        // Sets the number directly, without a label drop, to test the comparison right at its
        // edge: against 200, Zizo loses with 199 and 200 and wins with 201.
        g.Host.With(() => g.Find(Root + "Zizo/Label").GetComponent<LevelID312LevelText>()!.myLevel = zizo);
        Play(g, "wait 0.5", Fight, "wait 2.3");
        Assert.Equal(wins, g.Level.IsComplete);
        Assert.Equal(!wins, g.Level.IsFailed);
        // The loser's label is the one taken away: the knight's after a win, Zizo's after a
        // defeat.
        Assert.False(g.Host.With(() => g.Find(Root + (wins ? "Knight" : "Zizo") + "/Label").ActiveSelf));
    }

    [Theory]
    [InlineData(Language.zh_CN, true)]
    [InlineData(Language.zh_TW, true)]
    [InlineData(Language.th, true)]
    [InlineData(Language.ja, false)]
    [InlineData(Language.ru, false)]
    public void In_Chinese_and_Thai_the_labels_read_Level_in_Latin_letters(Language language, bool latin)
    {
        using var g = new GameLevel(Level312Content.Id, _ => MessageManager.Instance!.SetLanguage(language));
        Play(g, "wait 0.5");
        // For Chinese and Thai the word must be the literal "Level". For the other languages it is
        // whatever the message table gives, so a changed translation does not break the test.
        string word = latin ? "Level" : g.Host.With(() => MessageManager.Instance!.GetMessage(IndicatorDragCanvas.LEVEL_LABEL_MESSAGE));
        Assert.NotEqual("", word);
        int stage = g.Host.With(() => g.Level.data.stage);
        Assert.Equal(word + " " + stage, g.Host.With(() => g.Get<LevelID312Canvas>().textLv!.Value));
        Assert.Equal(word + " " + Level312Content.HeroLevel, g.Host.With(() => g.Find(Root + "Zizo/Label").GetComponent<LevelID312LevelText>()!.text!.Value));
    }

    [Fact]
    public void The_HUD_label_is_hidden_while_the_level_runs_and_back_once_it_is_left()
    {
        using var g = new GameLevel(Level312Content.Id);
        Play(g, "wait 0.5");
        Assert.False(HudLabelShown(g));
        // Lost and reloaded: hidden again in the new run.
        Play(g, Fight, "expect failed 3", "wait 2");
        Play(g, "level 312", "wait 0.5");
        Assert.False(HudLabelShown(g));
        // Going on to another level must show the HUD's label again, or it would stay missing for
        // the rest of the game.
        Play(g, "level 306", "wait 0.5");
        Assert.True(HudLabelShown(g));
    }

    [Fact]
    public void The_coin_under_Crow_is_lost_once_he_gets_up_at_the_win()
    {
        using var g = new GameLevel(Level312Content.Id);
        // Stops after the fight is won but before completion is checked, when Crow has already got
        // up.
        Play(g, new[] { "wait 0.5" }.Concat(CarryStageLabelTo("Zizo")).Append(Fight).Append("wait 1.6").ToArray());
        Assert.True(g.Host.With(() => g.Find(Root + "CrowWin").ActiveSelf));
        Assert.False(g.Host.With(() => g.Find(Root + "CrowDown").ActiveSelf));
        Assert.False(g.Host.With(() => g.Find(Root + "Coin").ActiveSelf));
        // The coin object being hidden is not enough, as a collected coin could vanish too. The
        // user's record shows that it was not gained.
        Assert.False(g.Host.With(() => User.Instance!.IsZenthicCoinAquired(Level312Content.Id)));
        Play(g, "expect complete 2");
    }

    [Fact]
    public void A_tap_on_a_fighters_label_is_refused()
    {
        using var g = new GameLevel(Level312Content.Id);
        Play(g, "wait 0.5", "tap " + Root + "Knight/Label");
        Assert.True(g.Playing("Denied"));
        Assert.Equal(Level312Content.KnightLevel, LabelLevel(g, "Knight"));
    }

    [Theory]
    [InlineData(0f, 30)]
    [InlineData(26f, 0)]
    public void A_label_scale_from_a_font_size_of_nothing_leaves_the_label_as_it_was(float hudFontSize, int ownFontSize)
    {
        using var g = new GameLevel(Level312Content.Id);
        Play(g, "wait 0.5");
        var copy = g.Host.With(() => g.Find(Root + "StageLabelCopy").GetComponent<LevelID312DragLevelText>()!);
        var before = g.Host.With(() => copy.canvas!.Transform.LocalScale);
        // Each row sets one of the two font sizes to zero. Taken as a ratio, 26 to 0 would be
        // infinite and 0 to 30 would shrink the label to nothing, so the scale has to stay
        // untouched.
        g.Host.With(() =>
        {
            copy.text!.FontSize = ownFontSize;
            copy.InitScale(hudFontSize, 1f);
        });
        var after = g.Host.With(() => copy.canvas!.Transform.LocalScale);
        Assert.Equal(before, after);
        // Equality alone would also pass if the scale had been broken before the call, so the
        // value is checked to be finite as well.
        Assert.True(float.IsFinite(after.X));
    }
}
