/*
 * Drives level 310 through its opening scroll, a climb over moving planks and knife throws, and
 * checks the scene after them. Three tests begin with WaitForInput, because the level takes no
 * input until the world has scrolled back to the crow. The ending test then runs Climb before
 * ThrowAt, since the same throw made from the foot of the tower has no effect on the Baron. Frames
 * and Seconds move the game on, so the waits between the asserts are part of what is tested.
 */
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 310, the Baron's tower, played with the jump button and the bow in the real level scene.</summary>
public class Level310Tests
{
    private const string World = "/Level_id310/World/";

    private static JumpGamePlayerCrow Crow(GameLevel g) => g.Get<JumpGamePlayerCrow>();

    /// <summary>
    /// Steps the game until input is given back, for at most 180 rounds, then asserts that it was.
    /// An opening that gets stuck therefore fails here and not as a missed jump or throw later on.
    /// </summary>
    private static void WaitForInput(GameLevel g)
    {
        for (int i = 0; i < 180 && g.Level.disableInput; i++) g.Frames();
        Assert.False(g.Level.disableInput);
    }

    /// <summary>Climbs as a player watching the planks would: on each, waits until the next one is about to pass
    /// overhead (a jump goes straight up and takes about 0.6 s), presses the jump button, and lastly jumps from the
    /// top plank while it carries him under the ledge.</summary>
    private static void Climb(GameLevel g)
    {
        // The counter next is the number of landings made: 0 to 3 aim at Plank0 to Plank3, 4 aims
        // at TopLedge, and 5 ends the climb.
        var crow = Crow(g);
        int next = 0;
        float last = float.NaN;
        for (int f = 0; f < 60 * 60 && next < 5; f++)
        {
            g.Frames();
            Assert.False(g.Level.IsFailed);
            // No position is sampled in mid-jump. Clearing last keeps the next speed from being
            // measured across the gap.
            if (g.Host.With(() => crow.IsJumping)) { last = float.NaN; continue; }
            string name = next < 4 ? "Plank" + next : "TopLedge";
            float p = g.Host.With(() => g.Find(World + name).Transform.Position.X);
            float c = g.Host.With(() => crow.Transform.Position.X);
            // Speed in units per second, from two successive samples at sixty frames a second. The
            // first sample of a target has no predecessor, so the loop goes round once more before
            // it decides.
            float v = float.IsNaN(last) ? float.NaN : (p - last) * 60f;
            last = p;
            if (float.IsNaN(v)) continue;
            // Where the plank will be when the jump reaches it. A plank at 1.0 that was at 1.02
            // one frame earlier has v = -1.2, so ahead is 0.28: a crow at 0.2 jumps, one at 0.6
            // waits.
            float ahead = p + v * 0.6f;
            // For the ledge only the crow's own place counts, as the plank under him does the
            // moving. For a plank, the meeting point and the crow must also both lie within 2
            // units of the middle.
            bool go = next == 4 ? c < -0.6f && c > -3.0f : MathF.Abs(ahead - c) < 0.2f && MathF.Abs(ahead) < 2f && MathF.Abs(c) < 2f;
            if (!go) continue;
            g.Press(g.PointOf("/Level_id310/JumpButton"));
            g.Frames();
            g.Release();
            g.Frames(70);
            // A landing is recognised by the crow having become a child of the target. After a
            // miss next stays as it is, and the same target is tried again.
            if (g.Host.With(() => crow.Transform.Parent?.SceneObject.Name) == name) next++;
            last = float.NaN;
        }
        Assert.Equal(5, next);
        g.Seconds(2f);
    }

    /// <summary>A knife thrown from the crow's bow straight at <paramref name="target"/>.</summary>
    private static void ThrowAt(GameLevel g, string target)
    {
        var from = g.PointOf("/Level_id310/CrowBow");
        var origin = g.Host.With(() => g.Find("/Level_id310/CrowBow/AimView/AimArrow").Transform.Position);
        // The bow is pulled away from the target, as with a sling: for a target straight above, d
        // is (0, 2, 0) and the finger moves two units down.
        var d = (g.PointOf(target) - origin).Normalized * 2f;
        g.Drag(from, from - d, 18);
    }

    [Fact]
    public void The_level_opens_on_the_Baron_and_scrolls_back_to_the_crow_before_the_player_may_act()
    {
        using var g = new GameLevel(Level310Content.Id);
        var world = g.Find("/Level_id310/World");
        Assert.True(g.Level.disableInput);
        Assert.True(g.Host.With(() => Crow(g).IsPauseScroll));
        Assert.True(g.Host.With(() => world.Transform.LocalPosition.Y) < -1f);
        // A press during the opening scroll must be ignored, not kept for later, so the crow is
        // checked right after it.
        g.Press(g.PointOf("/Level_id310/JumpButton"));
        g.Frames();
        g.Release();
        Assert.False(g.Host.With(() => Crow(g).IsJumping));
        WaitForInput(g);
        Assert.Equal(Vector3.Zero, g.Host.With(() => world.Transform.LocalPosition));
        Assert.False(g.Host.With(() => Crow(g).IsPauseScroll));
    }

    [Fact]
    public void From_the_foot_of_the_tower_a_knife_at_the_Baron_out_of_sight_does_nothing()
    {
        using var g = new GameLevel(Level310Content.Id);
        WaitForInput(g);
        ThrowAt(g, World + "Baron/Target");
        g.Seconds(4f);
        Assert.False(g.Level.IsFinished);
        // A hit swaps Target for Knife on the Baron, so Target still showing and Knife still
        // hidden mean that nothing struck him.
        Assert.True(g.Find(World + "Baron/Target").ActiveSelf);
        Assert.False(g.Find(World + "Baron/Knife").ActiveSelf);
    }

    [Fact]
    public void A_knife_in_the_bat_drops_the_hidden_coin_and_the_bat_dissolves()
    {
        using var g = new GameLevel(Level310Content.Id);
        WaitForInput(g);
        int coins = g.Coins;
        // Planks stop knives: the throw waits for the low plank to drift away to the left.
        for (int i = 0; i < 600 && g.Host.With(() => g.Find(World + "Plank0").Transform.Position.X) > -1.5f; i++) g.Frames();
        ThrowAt(g, World + "Bat");
        g.Seconds(1.5f);
        Assert.Equal(coins + 1, g.Coins);
        Assert.True(g.Host.With(() => g.Get<ZenthicCoin>().IsAquired));
        Assert.True(g.Host.With(() => g.Get<LevelID310MedalTarget>().IsDead));
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void On_the_ledge_a_knife_in_the_Baron_sinks_him_and_the_closing_timeline_plays_before_the_level_ends()
    {
        using var g = new GameLevel(Level310Content.Id);
        WaitForInput(g);
        Climb(g);
        var controller = g.Get<LevelID310Controller>();
        var world = g.Find("/Level_id310/World");
        var baron = g.Find(World + "Baron");
        ThrowAt(g, World + "Baron/Target");
        // The flight time is not fixed here: the loop stops at the first frame that shows the
        // knife in the Baron, and the waits below count from there.
        for (int i = 0; i < 90 && !g.Find(World + "Baron/Knife").ActiveSelf; i++) g.Frames();
        Assert.True(g.Find(World + "Baron/Knife").ActiveSelf);
        Assert.False(g.Find(World + "Baron/Target").ActiveSelf);
        Assert.True(g.Level.disableInput);
        Assert.True(g.Host.With(() => Crow(g).IsGoaled));
        Assert.False(g.Find("/Level_id310/JumpButton").ActiveSelf);
        Assert.True(g.Playing("Solved2"));
        Assert.True(g.Host.With(() => controller.baron!.anim!.anim!.IsStatePlaying("Scream")));
        // Height before the sinking starts, which the later drop of more than 40 units is measured
        // from.
        var top = g.Host.With(() => baron.Transform.Position);
        g.Seconds(0.8f);
        Assert.Equal(Level310Content.FinalWorldPos, g.Host.With(() => world.Transform.LocalPosition));
        // The knife dissolves, then the Baron sinks fifty units.
        g.Seconds(2.3f);
        Assert.True(g.Host.With(() => baron.Transform.Position.Y) < top.Y - 40f);
        g.Seconds(0.8f);
        Assert.True(g.Find("/Level_id310/CompleteScene").ActiveSelf);
        Assert.False(world.ActiveSelf);
        Assert.False(g.Level.IsComplete);
        var director = controller.director!;
        // The end is bracketed from the timeline's own remaining time. With 3.0 s left, the level
        // must still be running after 2.9 s and be complete after 3.2 s.
        float left = g.Host.With(() => (float)(director.Duration - director.Time));
        Assert.True(left > 0.5f);
        g.Seconds(left - 0.1f);
        Assert.False(g.Level.IsComplete);
        g.Seconds(0.3f);
        Assert.True(g.Level.IsComplete);
    }
}
