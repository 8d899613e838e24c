/*
 * Follows the one path to the end of the level, vase, key, chest, treasure, and checks that
 * leaving it early ends nothing. OpenChest plays that path up to the open chest and serves both
 * tests. The first test then waits and expects no quake and no spider; the second taps the
 * treasure and samples the ending at set moments. Those samples depend on the waits before them,
 * so changing one wait shifts the later checks.
 */
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 307, the chest, the vases and the quake, played with the finger in the real level scene.</summary>
public class Level307Tests
{
    private const string World = "/Level_id307/World/";

    private static void OpenChest(GameLevel g)
    {
        // The key has to be out of its vase before it can be dragged, so the tap and the pause
        // come first.
        g.Tap(g.PointOf(World + "Vase" + Level307Content.KeyVase));
        g.Seconds(0.3f);
        g.Drag(g.PointOf(World + "Key"), g.PointOf(World + "Chest"));
        g.Seconds(0.3f);
        Assert.True(g.Find(World + "ChestOpen").ActiveSelf);
    }

    /// <summary>
    /// Each string selects a case in the switch below. The last has no case of its own and runs the
    /// default, as would any new name added without one.
    /// </summary>
    public static TheoryData<string> NotTheEnd => new() { "chest", "empty vases", "key dropped beside the chest", "key opens the chest" };

    [Theory]
    [MemberData(nameof(NotTheEnd))]
    public void Only_the_treasure_in_the_opened_chest_ends_the_level(string move)
    {
        using var g = new GameLevel(Level307Content.Id);
        g.Seconds(0.5f);
        switch (move)
        {
            case "chest":
                g.Tap(g.PointOf(World + "Chest"));
                Assert.True(g.Playing("Denied"));
                break;
            case "empty vases":
                for (int i = 0; i < Level307Content.VaseX.Length; i++)
                    if (i != Level307Content.KeyVase) g.Tap(g.PointOf(World + "Vase" + i));
                Assert.False(g.Find(World + "Key").ActiveSelf);
                break;
            case "key dropped beside the chest":
                g.Tap(g.PointOf(World + "Vase" + Level307Content.KeyVase));
                g.Seconds(0.3f);
                // Taken after the vase has given up the key, so it is the resting place to which a
                // missed drop must return it.
                var home = g.Host.With(() => g.Find(World + "Key").Transform.Position);
                g.Drag(g.PointOf(World + "Key"), new Vector3(-1.5f, 1.5f, 0));
                g.Seconds(0.5f);
                Assert.Equal(home, g.Host.With(() => g.Find(World + "Key").Transform.Position));
                Assert.False(g.Find(World + "ChestOpen").ActiveSelf);
                break;
            default:
                OpenChest(g);
                break;
        }
        // The real ending completes a little over two seconds after the treasure is tapped, so
        // three seconds would show one started by mistake.
        g.Seconds(3f);
        Assert.False(g.Level.IsFinished);
        Assert.False(g.Find(World + "Spider").ActiveSelf);
        Assert.False(g.Host.With(() => g.Get<Shaker>().Enabled));
    }

    [Fact]
    public void The_treasure_starts_the_quake_the_crow_falls_and_the_spider_slides_in_before_the_dark_fanfare()
    {
        using var g = new GameLevel(Level307Content.Id);
        g.Seconds(0.5f);
        OpenChest(g);
        var crow = g.Get<LevelID307Controller>().crow!;
        var spider = g.Find(World + "Spider");
        // Read while the spider is still hidden: its place in the scene is where the slide must
        // end, which makes it the floor for each sample below.
        var place = g.Host.With(() => spider.Transform.LocalPosition);
        g.Tap(g.PointOf(World + "ChestOpen/Treasure"));
        Assert.True(g.Level.disableInput);
        Assert.True(g.Playing("Solved2"));
        Assert.True(g.Host.With(() => crow.anim!.anim!.IsStatePlaying("Win")));
        Assert.False(g.Host.With(() => g.Get<Shaker>().Enabled));
        // The quake follows the tap by about half a second; the check just before shows it does
        // not start at once.
        g.Seconds(0.55f);
        Assert.True(g.Host.With(() => g.Get<Shaker>().Enabled));
        Assert.True(g.Playing("Monster2"));
        Assert.False(spider.ActiveSelf);
        // A second tap on the treasure during the ending starts nothing.
        g.Tap(g.PointOf(World + "ChestOpen/Treasure"));
        g.Seconds(0.5f);
        Assert.True(spider.ActiveSelf);
        Assert.True(g.Host.With(() => crow.anim!.anim!.IsStatePlaying("Fall")));
        // Starting from the largest float lets the first sample pass. After that each height may
        // not exceed the one before, with 1e-4 allowed for rounding.
        float lastY = float.MaxValue;
        for (int i = 0; i < 50; i++)
        {
            float y = g.Host.With(() => spider.Transform.LocalPosition.Y);
            Assert.True(y <= lastY + 1e-4f, $"the spider went back up from {lastY} to {y}");
            Assert.True(y >= place.Y - 1e-4f);
            lastY = y;
            g.Frames();
        }
        // By now about 1.9 seconds have passed since the treasure was tapped (0.55 + 0.5 + 50
        // frames), and 0.3 more must complete the level, which pins the fanfare to a narrow
        // window.
        Assert.False(g.Level.IsComplete);
        g.Seconds(0.3f);
        Assert.True(g.Level.IsComplete);
        Assert.True(g.Playing("FanfareDark"));
        Assert.Equal(place, g.Host.With(() => spider.Transform.LocalPosition));
        // No closing picture: the quaking room stays on screen.
        Assert.True(g.Find("/Level_id307/World").ActiveSelf);
        Assert.True(g.Host.With(() => g.Get<Shaker>().Enabled));
    }
}
