/*
 * Turns the phone over and back by setting the acceleration, and taps chests to see which open,
 * bite or ignore the finger. Start lets the scene settle, Tilt sets a reading and gives the chests
 * time to react, and Real, Mimic and ChestPoint find the chests from the controller's current
 * state. What a tap does depends on the order of events: whether the phone was ever turned over,
 * which way up it is now, and whether the real chest has landed.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 67, the mimic chests, played in the real level scene.</summary>
public class Level67Tests
{
    /// <summary>
    /// The sign of y tells the two apart: -1 is the phone held normally, 1 is the phone turned
    /// over.
    /// </summary>
    private static readonly Vector3 Upright = new(0, -1, 0), UpsideDown = new(0, 1, 0);

    private static GameLevel Start()
    {
        var g = new GameLevel(67);
        g.Seconds(0.5f);
        return g;
    }

    private static void Tilt(GameLevel g, Vector3 a, float seconds = 0.5f)
    {
        g.Host.Input.SetAcceleration(a);
        g.Seconds(seconds);
    }

    private static LevelID67Controller Controller(GameLevel g) => g.Get<LevelID67Controller>();
    /// <summary>
    /// The real chest's place is read from the running level and not assumed, so the tests hold for
    /// whichever of the three it is.
    /// </summary>
    private static int Real(GameLevel g) => g.Host.With(() => Controller(g).chestPos);
    /// <summary>
    /// The next place round the row holds a mimic; with the real chest at 2 this gives (2 + 1) % 3
    /// = 0.
    /// </summary>
    private static int Mimic(GameLevel g) => (Real(g) + 1) % 3;
    private static Vector3 ChestPoint(GameLevel g, int i) => g.Host.With(() => Controller(g).chests[i].col!.Bounds.Center);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Before_the_phone_was_ever_turned_over_every_chest_bites(int offset)
    {
        using var g = Start();
        // Offset 0 is the real chest and 1 and 2 are the mimics, so the three cases cover the row
        // wherever the real one stands. Even the real one plays the mimic's bite here.
        int chest = (Real(g) + offset) % 3;
        g.Tap(ChestPoint(g, chest));
        Assert.True(g.Host.With(() => Controller(g).isFailed));
        Assert.True(g.Host.With(() => Controller(g).chests[chest].anim!.anim!.IsStatePlaying("Mimic")));
        g.Seconds(0.7f);
        Assert.True(g.Level.IsFailed);
    }

    [Fact]
    public void Upside_down_the_mimics_stand_and_every_tap_but_on_the_landed_real_chest_is_ignored()
    {
        using var g = Start();
        Tilt(g, UpsideDown);
        var c = Controller(g);
        Assert.True(g.Host.With(() => c.IsCurrentFlip && c.isMimicOpened && c.isChestOnGround));
        // Y of the range is the chest's resting height with the phone upside down; X is its height
        // once the phone is turned back.
        Assert.Equal(Level067Content.ChestTargetY.Y, g.Host.With(() => c.chests[Real(g)].Transform.LocalPosition.Y), 3);
        for (int i = 0; i < 3; i++)
            if (i != Real(g)) Assert.True(g.Host.With(() => c.chests[i].anim!.anim!.IsStatePlaying("MimicStanding")));
        // Both mimics are tapped first, in the same level, to show that an ignored tap neither
        // locks input nor spoils the winning tap that follows.
        for (int i = 1; i <= 2; i++)
        {
            g.Tap(ChestPoint(g, (Real(g) + i) % 3));
            Assert.False(g.Level.disableInput);
            Assert.False(g.Level.IsFinished);
        }
        g.Tap(ChestPoint(g, Real(g)));
        Assert.True(g.Host.With(() => c.isComplete));
        g.Seconds(0.7f);
        Assert.True(g.Level.IsComplete);
    }

    [Fact]
    public void A_tap_on_the_real_chest_while_it_falls_is_ignored_and_input_comes_back_at_once()
    {
        using var g = Start();
        g.Host.Input.SetAcceleration(UpsideDown);
        // One frame is enough for the turn to be noticed but not for the chest to land, which puts
        // the tap in the middle of the fall.
        g.Frames(1);
        g.Tap(ChestPoint(g, Real(g)));
        var c = Controller(g);
        Assert.False(g.Host.With(() => c.isChestOnGround));
        Assert.False(g.Level.disableInput);
        Assert.False(g.Host.With(() => c.isComplete || c.isFailed));
    }

    [Fact]
    public void Turned_back_a_mimic_bites_but_the_real_chest_on_the_floor_opens()
    {
        // Either tap ends the level, so each case gets a level of its own that has been turned
        // over and back.
        foreach (bool real in new[] { false, true })
        {
            using var g = Start();
            Tilt(g, UpsideDown);
            Tilt(g, Upright);
            var c = Controller(g);
            Assert.True(g.Host.With(() => !c.IsCurrentFlip && c.isChestOnGround));
            Assert.Equal(Level067Content.ChestTargetY.X, g.Host.With(() => c.chests[Real(g)].Transform.LocalPosition.Y), 3);
            g.Tap(ChestPoint(g, real ? Real(g) : Mimic(g)));
            g.Seconds(0.7f);
            Assert.Equal(real, g.Level.IsComplete);
            Assert.Equal(!real, g.Level.IsFailed);
        }
    }

    /// <summary>
    /// A reading above 0.5 turns the world over and one of 0 or below turns it back. So 0.5 itself
    /// leaves an upright phone upright, and 0.01 leaves a flipped one flipped; without the gap a
    /// reading near one limit would flicker.
    /// </summary>
    [Theory]
    // Between 0 and 0.5 the reading never changes the orientation, whichever way up the world is.
    [InlineData(false, 0.3f, false)]
    [InlineData(false, 0.5f, false)]
    [InlineData(false, 0.6f, true)]
    [InlineData(true, 0.3f, true)]
    [InlineData(true, 0.01f, true)]
    [InlineData(true, 0f, false)]
    public void The_turn_over_reading_has_a_gap_that_keeps_the_orientation(bool flippedBefore, float y, bool flippedAfter)
    {
        using var g = Start();
        if (flippedBefore) Tilt(g, UpsideDown);
        Tilt(g, new Vector3(0, y, 0));
        Assert.Equal(flippedAfter, g.Host.With(() => Controller(g).IsCurrentFlip));
    }

    [Fact]
    public void Chest_ids_are_put_right_and_an_empty_height_range_never_turns_the_chest_to_nothing()
    {
        using var g = Start();
        var copy = g.Host.With(() =>
        {
            var c = Controller(g);
            // The scene's own controller is switched off before copying, so it does not work
            // beside the copy, and the copy starts disabled with the bad values already in place.
            // Switching it on later lets its checks meet them.
            c.Enabled = false;
            // Ids 7 and 0 sit on chests 1 and 2; both must come back equal to their index.
            c.chests[1].id = 7;
            c.chests[2].id = 0;
            c.chestTargetY = new Vector2(-2.6f, -2.6f);
            return EngineObject.Instantiate(c.SceneObject, c.Transform.Parent).GetComponent<LevelID67Controller>()!;
        });
        g.Host.With(() => copy.Enabled = true);
        g.Frames(2);
        var warnings = g.Host.With(() => Engine.Current.Warnings.ToList());
        Assert.Contains(warnings, w => w.Contains("id is 7"));
        Assert.Contains(warnings, w => w.Contains("chestTargetY"));
        Assert.Equal(new[] { 0, 1, 2 }, g.Host.With(() => copy.chests.Select(x => x.id).ToArray()));
        Tilt(g, UpsideDown);
        var rot = g.Host.With(() => copy.chests[copy.chestPos].Transform.LocalRotation);
        // A range with equal ends has no width, and a share of the fall worked out by dividing by
        // it would be 0 / 0. The rotation would then show NaN, and the height must still be the
        // range's one value.
        Assert.False(float.IsNaN(rot.X) || float.IsNaN(rot.Z) || float.IsNaN(rot.W));
        Assert.Equal(-2.6f, g.Host.With(() => copy.chests[copy.chestPos].Transform.LocalPosition.Y), 3);
        // Exactly one chest is the real one: the rest stood up.
        Assert.Equal(2, g.Host.With(() => copy.chests.Count(x => x.anim!.anim!.IsStatePlaying("MimicStanding"))));
    }
}
