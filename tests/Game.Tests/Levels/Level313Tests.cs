/*
 * Plays level 313, in which Zizo's attack on the mage in the hall is dodged and only a strike on
 * the mage inside the HUD's video popup wins. Attack starts the failing path, and the tests then
 * sample positions at set times while it plays out and everything returns to its place. Pressing
 * the video button takes the mage out of the hall and puts him in the popup; closing it early
 * sends him back. The HUD outlives the level, so several tests note the button's position first
 * and check that it is restored.
 */
using Kestrune.UI;
using Morvane;
using Morvane.Content;
using Morvane.Playthrough;
using Platform;
using Platform.UI;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 313, the dark mage who cannot be caught in the hall and hides in the HUD's video popup, played in
/// the real level scene with the real HUD and popup.</summary>
public class Level313Tests
{
    private const string World = "/Level_id313/World/";

    private static LevelID313Controller Controller(GameLevel g) => g.Get<LevelID313Controller>();
    private static Vector3 Place(GameLevel g, string path) => g.Host.With(() => g.Find(World + path).Transform.Position);
    /// <summary>
    /// Reads the anchored position, the button's place within the HUD, which is what the shake
    /// changes.
    /// </summary>
    private static Vector2 ButtonAt(GameLevel g) => g.Host.With(() => UIManager.Instance!.videoButton!.GetComponent<RectTransform>()!.AnchoredPosition);

    /// <summary>
    /// Runs a script on the game as it stands. Bad script text throws with the parser's message,
    /// and a failed step fails the test with the run's summary.
    /// </summary>
    private static void Play(GameLevel g, string lines)
    {
        var result = new PlayRunner(new HeadlessDriver(g.Host.Engine), TextWriter.Null).Run(PlayScript.Parse(lines, out var error) ?? throw new InvalidOperationException(error));
        Assert.True(result.Ok, result.Summary);
    }

    /// <summary>
    /// Drops Zizo on the mage in the hall. This is the one drop there that sets off the dodge, so
    /// it needs the popup closed.
    /// </summary>
    private static void Attack(GameLevel g) => g.Drag(g.PointOf(World + "Zizo"), g.PointOf(World + "DarkMage"));

    [Fact]
    public void An_attack_in_the_hall_is_dodged_and_Zizo_is_burnt_while_the_HUDs_video_button_shakes()
    {
        using var g = new GameLevel(Level313Content.Id);
        var home = ButtonAt(g);
        Attack(g);
        Assert.True(g.Level.disableInput);
        g.Seconds(1.1f);
        // The mage has come back where Zizo stood, turned the other way.
        Assert.Equal(Level313Content.ZizoAt.X, Place(g, "DarkMage").X, 2);
        // Two seconds after the attack the shake is under way, and the next twenty frames are
        // sampled from it.
        g.Seconds(0.9f);
        var shaken = new List<Vector2>();
        for (int i = 0; i < 20; i++)
        {
            g.Frames();
            shaken.Add(ButtonAt(g));
        }
        Assert.Contains(shaken, p => p != home);
        // The shake may move the button by up to 2 on each axis, so the furthest corner is 2 times
        // the root of 2, about 2.83, from home. The 0.01 allows for rounding.
        Assert.All(shaken, p => Assert.InRange((p - home).Magnitude, 0f, 2f * MathF.Sqrt(2f) + 0.01f));
        // By now the attack has played out: the button is back exactly, both figures stand where
        // they began, and the player may try again.
        g.Seconds(2.5f);
        Assert.Equal(home, ButtonAt(g));
        Assert.False(g.Level.disableInput);
        Assert.Equal(Level313Content.ZizoAt.X, Place(g, "Zizo").X, 2);
        Assert.Equal(Level313Content.MageAt.X, Place(g, "DarkMage").X, 2);
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void While_an_attack_plays_out_the_HUDs_video_button_opens_nothing_and_afterwards_it_does()
    {
        using var g = new GameLevel(Level313Content.Id);
        Attack(g);
        // One and a half seconds in, the attack is still running, so the press falls while input
        // is off.
        g.Seconds(1.5f);
        var result = new PlayRunner(new HeadlessDriver(g.Host.Engine), TextWriter.Null).Run(PlayScript.Parse("press VideoButton\nwait 0.3\nexpect popups 0", out _)!);
        Assert.True(result.Ok, result.Summary);
        Assert.False(g.Host.With(() => Controller(g).IsShowPopup));
        g.Seconds(3f);
        Assert.False(g.Level.disableInput);
        Assert.Equal(Level313Content.ZizoAt.X, Place(g, "Zizo").X, 2);
        Play(g, "press VideoButton\nwait 2.5\nexpect popups 1");
        Assert.True(g.Host.With(() => Controller(g).IsShowPopup));
        Assert.False(g.Find(World + "DarkMage").ActiveSelf);
        // Input has to be on while the popup is open, because the winning move is to drag Zizo
        // onto the mage inside it.
        Assert.False(g.Level.disableInput);
    }

    /// <summary>
    /// The text is compared in the test: "the hall's mage" picks his place, and other text means
    /// the floor. That mage with the popup closed is left out, since it is the attack and does not
    /// simply send Zizo home.
    /// </summary>
    public static TheoryData<string, bool> Drops => new()
    {
        // Where Zizo is dropped, and whether the popup is open by then: each returns him home and nothing ends.
        { "the empty floor", false },
        { "the empty floor", true },
        { "the hall's mage", true },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void Dropped_anywhere_but_on_a_mage_he_can_strike_Zizo_goes_back(string where, bool popup)
    {
        using var g = new GameLevel(Level313Content.Id);
        // Taken before the popup opens, because opening it hides the mage. The third row thus
        // drops Zizo on the spot where the mage used to stand.
        var mageInHall = g.PointOf(World + "DarkMage");
        if (popup) Play(g, "press VideoButton\nwait 2.5\nexpect popups 1");
        var to = where == "the hall's mage" ? mageInHall : g.PointOf(World + "Zizo") + new Vector3(-1.2f, -1.2f, 0);
        g.Drag(g.PointOf(World + "Zizo"), to);
        g.Seconds(0.5f);
        Assert.Equal(Level313Content.ZizoAt.X, Place(g, "Zizo").X, 2);
        Assert.Equal(Level313Content.ZizoAt.Y, Place(g, "Zizo").Y, 2);
        Assert.False(g.Level.disableInput);
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void The_popup_closed_before_the_mage_is_beaten_sends_him_back_to_the_hall_and_he_can_be_found_again()
    {
        using var g = new GameLevel(Level313Content.Id);
        Play(g, "press VideoButton\nwait 2.5\nexpect popups 1\nexpect inactive /Level_id313/World/DarkMage");
        Play(g, "press /GemPopup/Window/CloseButton\nwait 0.5\nexpect popups 0\nexpect active /Level_id313/World/DarkMage");
        Assert.False(g.Host.With(() => Controller(g).IsShowPopup));
        Assert.False(g.Find(World + "PopupMage").ActiveSelf);
        // Closing the popup must leave the game running at normal speed, or the second try would
        // play at the wrong pace.
        Assert.Equal(1f, g.Host.With(() => Time.TimeScale));
        Play(g, "press VideoButton\nwait 2.5\nexpect popups 1");
        // The second visit has to be winnable, which shows that closing the popup early did not
        // use up the mage.
        g.Drag(g.PointOf(World + "Zizo"), g.PointOf(World + "PopupMage/DarkMage"));
        g.Seconds(2f);
        Assert.True(g.Level.IsComplete);
    }

    [Fact]
    public void Zizo_dropped_on_the_mage_in_the_popup_beats_him_and_the_popup_closes_on_the_victory()
    {
        using var g = new GameLevel(Level313Content.Id);
        var home = ButtonAt(g);
        Play(g, "press VideoButton\nwait 2.5");
        // The popup stays the HUD's own: its texts, and the price shown as a dash since gems are unlimited.
        var gem = g.Get<GemPopup>();
        Assert.Equal("-", g.Host.With(() => gem.textPrice!.Value));
        g.Drag(g.PointOf(World + "Zizo"), g.PointOf(World + "PopupMage/DarkMage"));
        // Input goes off at the moment of the drop. The win itself comes between one and two
        // seconds later, which the two waits below pin down.
        Assert.True(g.Level.disableInput);
        g.Seconds(1f);
        Assert.False(g.Level.IsFinished);
        g.Seconds(1f);
        Assert.True(g.Level.IsComplete);
        // The popup must have closed itself by the victory, as the test does not press its close
        // button.
        Assert.Equal(0, g.Host.With(() => Popup.NumActive));
        Assert.Equal(home, ButtonAt(g));
        Assert.Equal(Level313Content.ZizoAt.X, Place(g, "Zizo").X, 2);
    }

    [Fact]
    public void Reloading_the_level_mid_shake_leaves_the_HUDs_video_button_where_it_belongs()
    {
        using var g = new GameLevel(Level313Content.Id);
        var home = ButtonAt(g);
        Attack(g);
        g.Seconds(2.2f);
        // Proves that the reload comes in the middle of the shake. Were the button at rest, the
        // last assert would hold without testing anything.
        Assert.NotEqual(home, ButtonAt(g));
        Play(g, "press ReloadButton");
        // Waits for a level that is present and not finished, since there may be none for a while
        // during the reload.
        g.Host.RunUntil(() => g.Host.With(() => GameController.Instance?.level is { IsFinished: false }), 600, "the reload");
        g.Frames(2);
        Assert.Equal(home, ButtonAt(g));
    }
}
