/*
 * Carries a torch flame over four stands and checks which ones catch fire, in what order, and what
 * the fourth one sets off. With Config.IsLevel1EasyMode on, any order wins; with it off, only the
 * list order does, and a wrong one clears the fires for another try. LightInOrder leaves the
 * finger down, so a test can move on to a further stand or must call Release itself. Fired and
 * Burning look at the same event from two sides, the controller's list and the flame in the scene.
 */
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 155, the torch stands, played in the real level scene.</summary>
public class Level155Tests
{
    private const string World = "/Level_id155/World/";

    /// <summary>Picks up the hand torch and carries its flame over the stands in the given order.</summary>
    private static void LightInOrder(GameLevel g, params int[] order)
    {
        // The press must land on the torch, since the moves that follow light stands only while it
        // is being carried.
        g.Press(g.PointOf(World + "Torch"));
        foreach (int i in order) g.MoveTo(g.PointOf(World + "Stand" + i));
    }

    private static LevelID155Controller Controller(GameLevel g) => g.Get<LevelID155Controller>();

    private static int[] Fired(GameLevel g) => g.Host.With(() =>
    {
        var c = Controller(g);
        // Stands are reported by their index in torchStands but in the order they were lit, so the
        // result can be compared directly with the order that was asked for.
        return c.firedTorches.Select(t => c.torchStands.IndexOf(t)).ToArray();
    });

    private static bool Burning(GameLevel g, int i) => g.Find(World + "Stand" + i + "/Fire").ActiveSelf;

    [Theory]
    [InlineData(new[] { 3, 2, 1, 0 })]
    [InlineData(new[] { 1, 0, 3, 2 })]
    [InlineData(new[] { 0, 1, 2, 3 })]
    public void With_the_easy_switch_on_any_order_opens_the_door_and_wins(int[] order)
    {
        using var g = new GameLevel(155);
        // Three stands are lit first so that the state just before the decision can be seen: all
        // three recorded and input still on.
        LightInOrder(g, order[..3]);
        Assert.Equal(order[..3], Fired(g));
        Assert.False(g.Level.disableInput);
        g.MoveTo(g.PointOf(World + "Stand" + order[3]));
        // The drag ends at once through the torch's own release: the torch is back by Zizo.
        Assert.True(g.Level.disableInput);
        Assert.False(g.Find(World + "HandTorch").ActiveSelf);
        Assert.True(g.Find(World + "Torch").ActiveSelf);
        Assert.True(g.Find(World + "Sparkle").ActiveSelf);
        g.Release();
        // The ending runs in steps: the door is open after one second with the soldiers hidden,
        // they are visible after three, and the level is won after four.
        g.Seconds(1f);
        Assert.True(g.Find(World + "Door/Open").ActiveSelf);
        Assert.False(g.Find(World + "Soldiers").ActiveSelf);
        g.Seconds(2f);
        Assert.True(g.Find(World + "Soldiers").ActiveSelf);
        Assert.False(g.Level.IsComplete);
        g.Seconds(1f);
        Assert.True(g.Level.IsComplete);
        Assert.Equal(Level155Content_SoldiersAt(), g.Host.With(() => g.Find(World + "Soldiers").Transform.Position.X), 3);
    }

    /// <summary>
    /// The content class is written with its full name because its namespace is not imported here.
    /// </summary>
    private static float Level155Content_SoldiersAt() => Morvane.Content.Level155Content.SoldiersAt.X;

    [Fact]
    public void Passing_the_flame_over_a_burning_stand_again_adds_nothing()
    {
        using var g = new GameLevel(155);
        // Five passes over two stands must leave two entries. A repeated entry would bring the
        // list to four with only two stands burning, and the order would be judged too early.
        LightInOrder(g, 0, 1, 0, 1, 0);
        Assert.Equal(new[] { 0, 1 }, Fired(g));
        Assert.True(Burning(g, 0) && Burning(g, 1));
        Assert.False(Burning(g, 2) || Burning(g, 3));
        g.Release();
        // Released, the torch goes back by Zizo and the stands go on burning.
        Assert.True(g.Find(World + "Torch").ActiveSelf);
        Assert.True(Burning(g, 0));
    }

    [Fact]
    public void Two_stands_under_the_flame_in_one_step_are_both_lit_in_list_order()
    {
        using var g = new GameLevel(155);
        // Stand 2 moved onto stand 1: one step of the torch lies inside both.
        g.Host.With(() => g.Find(World + "Stand2").Transform.Position = g.Find(World + "Stand1").Transform.Position);
        g.Frames(2);
        // The flame goes to one point where both stands now lie. The result 1, 2 shows that a
        // single step does not stop at the first stand it finds.
        LightInOrder(g, 1);
        Assert.Equal(new[] { 1, 2 }, Fired(g));
    }

    [Fact]
    public void With_the_easy_switch_off_the_signs_show_and_the_list_order_wins()
    {
        // The switch is changed in the callback given to the constructor, not after the scene is
        // up, because the banners already have to show their signs.
        using var g = new GameLevel(155, _ => Config.IsLevel1EasyMode = false);
        Assert.True(g.Find(World + "Banner0/Sign").ActiveSelf);
        Assert.False(g.Find(World + "Banner0/Crest").ActiveSelf);
        LightInOrder(g, 0, 1, 2, 3);
        g.Release();
        Assert.True(g.Level.disableInput);
        g.Seconds(4f);
        Assert.True(g.Level.IsComplete);
    }

    [Fact]
    public void With_the_easy_switch_on_the_banners_show_the_crest()
    {
        using var g = new GameLevel(155);
        for (int i = 0; i < 4; i++)
        {
            // Sign and crest exclude each other, so both are checked on all four banners.
            Assert.False(g.Find(World + $"Banner{i}/Sign").ActiveSelf);
            Assert.True(g.Find(World + $"Banner{i}/Crest").ActiveSelf);
        }
    }

    [Fact]
    public void With_the_easy_switch_off_a_wrong_order_puts_every_fire_out_and_play_resumes()
    {
        using var g = new GameLevel(155, _ => Config.IsLevel1EasyMode = false);
        // The order is already wrong at the second stand, yet input stays on: the judgement waits
        // until the fourth stand is lit.
        LightInOrder(g, 0, 2, 1);
        Assert.False(g.Level.disableInput);
        g.MoveTo(g.PointOf(World + "Stand3"));
        Assert.True(g.Level.disableInput);
        Assert.True(g.Find(World + "Torch").ActiveSelf);
        g.Release();
        g.Seconds(0.3f);
        // The fires are not put out at once. They still burn at 0.3 seconds and are gone by 0.7.
        Assert.True(Burning(g, 0));
        g.Seconds(0.4f);
        for (int i = 0; i < 4; i++) Assert.False(Burning(g, i));
        // The list must be emptied together with the flames, or the second attempt below would
        // start with old entries and could not win.
        Assert.Empty(Fired(g));
        Assert.False(g.Level.disableInput);
        // The mistake is also shown to the player, by Zizo's sweat and at least one blinking hint
        // button.
        Assert.True(g.Find(World + "Zizo").GetComponent<Zizo>()!.sweat!.ActiveSelf);
        Assert.True(g.Host.With(() => UIManager.Instance!.hintButtons.Any(b => b.blinker != null && b.blinker.SceneObject.ActiveSelf)));
        Assert.False(g.Level.IsFinished);
        // And the stands lit again in their order win.
        LightInOrder(g, 0, 1, 2, 3);
        g.Release();
        g.Seconds(4f);
        Assert.True(g.Level.IsComplete);
    }
}
