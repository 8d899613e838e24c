/*
 * Shakes robes off marching mages by finger and follows what happens to a robe, to a disguised
 * Zizo, to the coin and to the looping footsteps. Finger keeps a press down over several moves,
 * which shaking needs, and Undress and RobeOnZizo are built on it in turn. Undress returns with
 * the finger still down, so its caller must move on or release. The mages keep walking while time
 * runs, so their positions are asked for right before they are used.
 */
using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 168, the devil mages' procession and the shaken-off robe, played in the real level scene.</summary>
public class Level168Tests
{
    private const string World = "/Level_id168/World/";
    private const string Steps = "FootStepFastx3";

    private static LevelID168DevilMage Mage(GameLevel g, int i) => g.Find(World + "Mage" + i).GetComponent<LevelID168DevilMage>()!;

    private sealed class Finger
    {
        private readonly GameLevel g;
        public Vector3 At;
        /// <summary>
        /// Building a Finger already presses. It has no release of its own; the test ends the touch
        /// with g.Release.
        /// </summary>
        public Finger(GameLevel g, Vector3 at) { this.g = g; At = at; g.Press(at); }

        public void Move(Vector3 d, int steps = 6)
        {
            var from = At;
            At += d;
            // Steps run from the old place to the new one, and the last has a fraction of 1, so
            // the finger ends exactly on At and the next move starts without a jump.
            for (int i = 1; i <= steps; i++) g.MoveTo(Vector3.Lerp(from, At, i / (float)steps));
        }

        public void Shake(int swings)
        {
            // Even swings go 2 right and odd ones 2 left, so an even number, such as the 12 of
            // Undress, ends where it began.
            for (int k = 0; k < swings; k++) Move(new Vector3(k % 2 == 0 ? 2f : -2f, 0, 0));
        }
    }

    /// <summary>Shakes mage <paramref name="i"/> out of his robe and leaves the finger holding it.</summary>
    private static Finger Undress(GameLevel g, int i)
    {
        var f = new Finger(g, g.PointOf(World + "Mage" + i));
        f.Shake(12);
        Assert.True(g.Host.With(() => Mage(g, i).IsRemoveCloth));
        return f;
    }

    private static void RobeOnZizo(GameLevel g, int i)
    {
        var f = Undress(g, i);
        // Move takes a distance, not a place, hence the subtraction of where the finger is now.
        f.Move(g.PointOf(World + "Zizo") - f.At, 10);
        g.Release();
        g.Frames(2);
        Assert.True(g.Host.With(() => g.Get<LevelID168Zizo>().IsMage));
    }

    [Fact]
    public void Small_movements_add_up_to_one_stroke_and_only_reversals_count()
    {
        using var g = new GameLevel(168);
        var mage = Mage(g, 1);
        g.Seconds(0.3f);
        var f = new Finger(g, g.PointOf(World + "Mage1"));
        // Adds up to 1.2 to the right in pieces of 0.3. The first stroke has nothing to reverse,
        // so the count stays 0.
        for (int i = 0; i < 4; i++) f.Move(new Vector3(0.3f, 0, 0), 2);
        Assert.Equal(0, g.Host.With(() => mage.shakeCount));
        // The same 1.2 back to the left is one reversal, however many pieces it comes in.
        for (int i = 0; i < 4; i++) f.Move(new Vector3(-0.3f, 0, 0), 2);
        Assert.Equal(1, g.Host.With(() => mage.shakeCount));
        // Only 0.6 to the right: the direction has turned, but the way is too short to count as a
        // stroke.
        for (int i = 0; i < 2; i++) f.Move(new Vector3(0.3f, 0, 0), 2);
        Assert.Equal(1, g.Host.With(() => mage.shakeCount));
        g.Release();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_robe_given_to_Zizo_is_gone_for_good_and_one_dropped_elsewhere_comes_back_next_pass(bool toZizo)
    {
        using var g = new GameLevel(168);
        var mage = Mage(g, 1);
        g.Seconds(0.3f);
        if (toZizo) RobeOnZizo(g, 1);
        else
        {
            var f = Undress(g, 1);
            f.Move(new Vector3(0, 1.5f, 0));
            g.Release();
        }
        g.Frames(2);
        Assert.True(g.Host.With(() => mage.IsInactive));
        // A whole pass of the procession: every mage wraps round once.
        g.Seconds(9.6f / 0.8f + 0.5f);
        Assert.Equal(toZizo, g.Host.With(() => mage.IsInactive));
        Assert.Equal(!toZizo, g.Find(World + "Mage1/Body").ActiveSelf);
    }

    [Fact]
    public void The_disguised_Zizo_joins_only_a_robeless_gap_right_of_the_mark()
    {
        using var g = new GameLevel(168);
        var zizo = g.Get<LevelID168Zizo>();
        g.Seconds(0.3f);
        RobeOnZizo(g, 1);
        // Taken after he has put the robe on, as this is the place a refused drop must return him
        // to.
        var home = g.Host.With(() => zizo.Transform.Position);
        // On a robed mage: he goes back.
        g.Drag(g.PointOf(World + "Zizo"), g.PointOf(World + "Mage2"), 10);
        g.Seconds(0.5f);
        Assert.False(g.Host.With(() => zizo.isFinished));
        Assert.Equal(home.X, g.Host.With(() => zizo.Transform.Position.X), 1);
        // Into the gap: he marches with the line.
        g.Drag(g.PointOf(World + "Zizo"), g.PointOf(World + "Mage1"), 10);
        Assert.True(g.Host.With(() => zizo.isFinished));
        // He must follow the very mage whose robe he wears, since that is the gap he was dropped
        // into.
        Assert.Same(Mage(g, 1), g.Host.With(() => zizo.targetMage));
        g.Seconds(1.2f);
        Assert.True(g.Level.IsComplete);
    }

    [Fact]
    public void Only_the_first_robe_shows_the_coin()
    {
        using var g = new GameLevel(168);
        g.Seconds(0.3f);
        Undress(g, 1);
        g.Release();
        Assert.Equal(1, g.Coins);
        // Lets the line walk on before the second mage is grabbed at his new place.
        g.Seconds(0.5f);
        Undress(g, 2);
        g.Release();
        g.Seconds(1f);
        Assert.Equal(1, g.Coins);
    }

    [Fact]
    public void The_footsteps_stop_when_the_level_is_won_and_when_it_is_left()
    {
        using (var g = new GameLevel(168))
        {
            g.Seconds(0.5f);
            Assert.True(g.Playing(Steps));
            RobeOnZizo(g, 1);
            g.Drag(g.PointOf(World + "Zizo"), g.PointOf(World + "Mage1"), 10);
            g.Seconds(1.5f);
            Assert.True(g.Level.IsComplete);
            g.Seconds(2f);
            Assert.False(g.Playing(Steps));
            // Silence alone could be a pause; an empty list shows that the level no longer holds
            // the loop either.
            Assert.Empty(g.Host.With(() => g.Level.LoopingKeys));
        }
        using (var g = new GameLevel(168))
        {
            g.Seconds(0.5f);
            Assert.True(g.Playing(Steps));
            // Leaves the level without winning, by destroying its scene object, so the sound has
            // to be stopped on the way out.
            g.Host.With(() => EngineObject.Destroy(g.Level.SceneObject));
            g.Frames(3);
            Assert.False(g.Playing(Steps));
        }
    }
}
