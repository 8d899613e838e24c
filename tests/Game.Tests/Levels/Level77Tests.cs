/*
 * Plays the four-button chest of level 77 with numbered fingers, so that two buttons can be held
 * at once. Each test starts from AtTheChest, and Down and Up are the parts from which taps and
 * holds are built. The chest's index counts the steps accepted so far: heart and apple bring it to
 * 2, then star and gem must be down together to unlock. A wrong press or an early lift puts the
 * lights out and the index back to 0.
 */
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 77, the chest whose last two buttons are held together, in the real scene behind its door.</summary>
public class Level77Tests
{
    // Buttons left to right: 0 star, 1 heart, 2 gem, 3 apple; the code is heart, apple, then star and gem held.
    private static GameLevel AtTheChest()
    {
        // The caller owns the level returned and disposes it with using. The wait lets the puzzle
        // come up after the tap on the stand, before a button is pressed.
        var g = new GameLevel(77);
        g.Tap(g.PointOf("/Level_id77/World/Stand"));
        g.Seconds(1.3f);
        return g;
    }

    private static Vector3 Button(GameLevel g, int i) => g.PointOf("/Level_id77/Puzzle/Chest/Button" + i);

    private static void Down(GameLevel g, int finger, int button)
    {
        // Input takes screen points, so the button's world position is converted. The finger stays
        // down until Up is called with the same number, and the frame lets the press be seen
        // before anything else happens.
        g.Host.Input.Press(finger, g.Host.Input.WorldToScreen(Button(g, button)));
        g.Frames();
    }

    private static void Up(GameLevel g, int finger)
    {
        g.Host.Input.Release(finger);
        g.Frames();
    }

    private static void Tap(GameLevel g, int button)
    {
        Down(g, 1, button);
        Up(g, 1);
    }

    /// <summary>
    /// A button counts as lit only if its flag is set and its lit picture is showing. Entry i
    /// belongs to button i.
    /// </summary>
    private static bool[] Lit(GameLevel g, LevelID77Chest c) => g.Host.With(() => c.buttons.Select(b => b.IsOn && b.buttonOn!.ActiveSelf).ToArray());

    [Theory]
    [InlineData(new[] { 0 })]
    [InlineData(new[] { 2 })]
    [InlineData(new[] { 1, 0 })]
    [InlineData(new[] { 1, 2 })]
    public void A_wrong_button_in_the_first_two_steps_lights_briefly_then_the_whole_code_is_cleared(int[] taps)
    {
        using var g = AtTheChest();
        var c = g.Get<LevelID77Chest>();
        foreach (var b in taps) Tap(g, b);
        // Only the last tap is wrong: in { 1, 0 } the heart is accepted as step one and the star
        // fails as step two.
        int wrong = taps[^1];
        Assert.True(Lit(g, c)[wrong]);
        // Input is locked while the wrong button still shows its light, so the 0.6 seconds must
        // pass before the code can be tried again.
        Assert.True(g.Level.disableInput);
        g.Seconds(0.6f);
        Assert.True(g.Playing("Cancel"));
        Assert.All(Lit(g, c), Assert.False);
        Assert.Equal(0, g.Host.With(() => c.index));
        Assert.False(g.Level.disableInput);
        // The code starts over from its first step.
        Tap(g, 1);
        Assert.True(Lit(g, c)[1]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Lifting_one_of_the_held_pair_before_the_other_is_down_clears_the_code(int first)
    {
        using var g = AtTheChest();
        var c = g.Get<LevelID77Chest>();
        Tap(g, 1);
        Tap(g, 3);
        Down(g, 1, first);
        Assert.True(Lit(g, c)[first]);
        // Keeps the first button down for a while, so that the lift is what clears the code and
        // not the press itself.
        g.Frames(20);
        Up(g, 1);
        g.Seconds(0.3f);
        Assert.All(Lit(g, c), Assert.False);
        Assert.Equal(0, g.Host.With(() => c.index));
        Assert.False(g.Host.With(() => c.chest!.IsUnlocked));
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(2, 0)]
    public void The_held_pair_opens_the_chest_in_either_order_and_the_level_ends_on_its_closing_picture(int first, int second)
    {
        using var g = AtTheChest();
        var c = g.Get<LevelID77Chest>();
        Tap(g, 1);
        Tap(g, 3);
        Down(g, 1, first);
        Down(g, 2, second);
        // The chest unlocks the moment the second finger is down. The lifts that follow would
        // clear an unfinished code but no longer matter.
        Assert.True(g.Host.With(() => c.chest!.IsUnlocked && c.IsInactive));
        Up(g, 2);
        Up(g, 1);
        g.Seconds(1.2f);
        Assert.True(g.Host.With(() => g.Find("/Level_id77/Puzzle/Chest/LidOpen").ActiveSelf));
        g.Seconds(4f);
        Assert.True(g.Level.IsComplete);
        Assert.True(g.Host.With(() => g.Find("/Level_id77/CompleteScene").ActiveSelf && !g.Find("/Level_id77/Puzzle").ActiveSelf));
    }

    [Fact]
    public void A_lit_button_ignores_more_presses_and_an_open_chest_ignores_every_touch()
    {
        using var g = AtTheChest();
        var c = g.Get<LevelID77Chest>();
        Tap(g, 1);
        Tap(g, 1);
        // The second tap on the lit heart neither advances the code nor counts as wrong, which
        // would have locked the input.
        Assert.Equal(1, g.Host.With(() => c.index));
        Assert.False(g.Level.disableInput);
        Tap(g, 3);
        Down(g, 1, 0);
        Down(g, 2, 2);
        // Lifting the pair and pressing again once the chest is unlocked changes nothing.
        Up(g, 2);
        Up(g, 1);
        Tap(g, 0);
        Assert.All(Lit(g, c), Assert.True);
        // The held pair unlocks the chest without raising the index, so it stays at the 2 reached
        // by heart and apple.
        Assert.Equal(2, g.Host.With(() => c.index));
    }

    [Fact]
    public void The_chest_reads_no_finger_while_the_level_takes_no_input()
    {
        using var g = AtTheChest();
        var c = g.Get<LevelID77Chest>();
        g.Host.With(() => g.Level.Pause());
        Tap(g, 1);
        // Checked before Resume, so a press read during the pause would show here. As it was
        // ignored, the heart is still the right first step afterwards.
        Assert.All(Lit(g, c), Assert.False);
        g.Host.With(() => g.Level.Resume());
        Tap(g, 1);
        Assert.True(Lit(g, c)[1]);
    }
}
