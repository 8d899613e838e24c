/*
 * Checks the knife supply from both sides: the text on the counter and the state of the crow,
 * against which kobolds have fallen. Throw shoots at a kobold by number and waits for the knife to
 * land, while Take drags an item onto a target, either a knife onto Crow or the charm onto the
 * Counter. The supply carries through a test, so the order of Take and Throw calls decides each
 * expected count. The level gives one knife at the start and has two more lying about, against
 * four kobolds.
 */
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 304, the knife count, played in the real scene: Crow's bow pulled by the finger, knives and the loop
/// charm dragged about the room.</summary>
public class Level304Tests
{
    private const string World = "/Level_id304/World/";

    private static string Count(GameLevel g) => g.Host.With(() => g.Find(World + "Counter/Num/Count/Text").GetComponent<Platform.UI.Text>()!.Value);

    /// <summary>
    /// Asserts nothing itself, so it also serves where the caller wants to judge the outcome. The
    /// wait covers both the flight and the fall, which lets Dead be asked straight afterwards.
    /// </summary>
    private static void Throw(GameLevel g, int kobold)
    {
        Archery.ShootAt(g, World + "CrowBow", g.PointOf(World + "Kobold" + kobold), pull: 2f);
        g.Seconds(1.5f);
    }

    private static void Take(GameLevel g, string item, string onto) => g.Drag(g.PointOf(World + item), g.PointOf(World + onto));

    private static bool Dead(GameLevel g, int kobold) => g.Host.With(() => g.Find(World + "Kobold" + kobold).GetComponent<LevelID304Enemy>()!.IsDead);

    [Fact]
    public void Knives_count_down_to_nothing_and_an_empty_bow_only_refuses()
    {
        using var g = new GameLevel(Level304Content.Id);
        // The count at the start is the base for the other sums here: one throw leaves x0, and two
        // knives picked up make x3.
        Assert.Equal("x1", Count(g));
        Throw(g, 0);
        Assert.True(Dead(g, 0));
        Assert.Equal("x0", Count(g));
        // Pulled again with nothing to throw: no knife, no negative count.
        Archery.ShootAt(g, World + "CrowBow", g.PointOf(World + "Kobold1"), pull: 2f);
        g.Seconds(1f);
        Assert.Equal("x0", Count(g));
        Assert.False(Dead(g, 1));
        // The text could hide a wrong number, so the crow's own count is checked as well.
        Assert.Equal(0, g.Host.With(() => g.Get<LevelID304Crow>().NumArrow));
    }

    [Fact]
    public void Every_knife_in_the_room_leaves_one_kobold_standing_and_nothing_is_lost()
    {
        using var g = new GameLevel(Level304Content.Id);
        Take(g, "Knife0", "Crow");
        Take(g, "Knife1", "Crow");
        Assert.Equal("x3", Count(g));
        // Taken once each: the knives do not come back.
        Assert.False(g.Host.With(() => g.Find(World + "Knife0").ActiveSelf || g.Find(World + "Knife1").ActiveSelf));
        Throw(g, 0);
        Throw(g, 1);
        Throw(g, 2);
        g.Seconds(2f);
        Assert.Equal("x0", Count(g));
        // Three knives for four kobolds: the last one stands, and the level must stay open,
        // neither won nor lost.
        Assert.False(Dead(g, 3));
        Assert.False(g.Level.IsFinished);
        // The charm still saves it.
        Take(g, "Charm", "Counter");
        var level = g.Level;
        Throw(g, 3);
        g.Seconds(2.5f);
        Assert.True(level.IsComplete);
    }

    [Fact]
    public void The_counter_glows_only_while_the_charm_is_held_over_it_and_takes_it_once()
    {
        using var g = new GameLevel(Level304Content.Id);
        var glow = g.Find(World + "Counter/Highlight");
        // A local function rather than a value, because the highlight is asked about again after
        // each move of the finger.
        bool Glows() => g.Host.With(() => glow.ActiveSelf);
        var from = g.PointOf(World + "Charm");
        var counter = g.PointOf(World + "Counter");
        g.Press(from);
        // Four tenths of the way from the charm to the counter: already carried, but not yet over
        // it.
        g.MoveTo(Vector3.Lerp(from, counter, 0.4f));
        g.Frames(2);
        Assert.False(Glows());
        // The charm is carried a little above the finger.
        g.MoveTo(counter - new Vector3(0, 0.4f, 0));
        g.Frames(2);
        Assert.True(Glows());
        // Three units below the counter, to show that the glow goes out again on leaving while the
        // charm is still held.
        g.MoveTo(counter + new Vector3(0, -3f, 0));
        g.Frames(2);
        Assert.False(Glows());
        g.MoveTo(counter - new Vector3(0, 0.4f, 0));
        g.Frames(2);
        Assert.True(Glows());
        g.Release();
        g.Frames(2);
        Assert.False(Glows());
        // The drop swaps the number for the endless sign and uses up the charm, so there is
        // nothing left to drop a second time.
        Assert.True(g.Host.With(() => g.Find(World + "Counter/Endless").ActiveSelf));
        Assert.False(g.Host.With(() => g.Find(World + "Counter/Num").ActiveSelf));
        Assert.False(g.Host.With(() => g.Find(World + "Charm").ActiveSelf));
        Assert.True(g.Host.With(() => g.Get<LevelID304Crow>().IsInfinite));
    }

    [Fact]
    public void Endless_knives_fell_all_four_and_a_knife_brought_after_only_chimes_and_goes_back()
    {
        using var g = new GameLevel(Level304Content.Id);
        // The order matters: with the charm already on the counter, the knife must stay in the
        // room and NumArrow must stay at 1.
        Take(g, "Charm", "Counter");
        Take(g, "Knife0", "Crow");
        Assert.True(g.Host.With(() => g.Find(World + "Knife0").ActiveSelf));
        Assert.Equal(1, g.Host.With(() => g.Get<LevelID304Crow>().NumArrow));
        var level = g.Level;
        // Four throws while the count stood at 1 can only succeed if throwing no longer uses
        // knives up. IsFinished is checked before each throw, so the level may not end while a
        // kobold is left.
        for (int i = 0; i < 4; i++)
        {
            Assert.False(level.IsFinished);
            Throw(g, i);
            Assert.True(Dead(g, i), $"kobold {i} still stands");
        }
        g.Seconds(1.5f);
        Assert.True(level.IsComplete);
    }

    [Fact]
    public void The_chained_kobold_drops_to_its_base_before_it_fades()
    {
        using var g = new GameLevel(Level304Content.Id);
        var body = g.Find(World + "Kobold3/Body");
        // Hang is the height of the body above its own root, so the 0 expected after the hit means
        // it has come down to the base.
        Assert.Equal(Level304Content.Kobolds[3].Hang, g.Host.With(() => body.Transform.LocalPosition.Y), 3);
        Throw(g, 3);
        Assert.True(Dead(g, 3));
        Assert.Equal(0f, g.Host.With(() => body.Transform.LocalPosition.Y), 3);
    }
}
