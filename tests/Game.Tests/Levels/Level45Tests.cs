/*
 * Plays the potion level through its real scene: grinding the mushroom, pouring between flask and
 * pot, heating the mandragora, shaking the pot and burning the mushroom for the coin. Each test
 * makes its own Play, which owns a fresh level and offers the gestures the tests share. Some tests
 * reach a state by dragging, while others write it straight into the level's objects to single out
 * one rule. Reads and writes of scene objects mostly go through Host.With, and waits are given in
 * game seconds that add up within a test.
 */
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 45, brewing the potion, played in the real level scene.</summary>
public class Level45Tests
{
    private const string W = "/Level_id45/World/";

    /// <summary>
    /// Owns the level for one test, so disposing it disposes the level. The properties look their
    /// object up again at each use instead of keeping it.
    /// </summary>
    private sealed class Play : IDisposable
    {
        public readonly GameLevel G = new(45);
        public LevelID45Controller C => G.Get<LevelID45Controller>();
        public LevelID45Mashroom Mushroom => G.Host.With(() => C.mashroom!);
        public LevelID45MagicPot Pot => G.Host.With(() => C.magicPot!);
        public LevelID45Mandragora Flask => G.Host.With(() => C.mandragora!);

        /// <summary>
        /// Names are relative to the World object. The short wait after the drop gives the level
        /// time to react before the next gesture.
        /// </summary>
        public void DragOnto(string from, string to)
        {
            G.Drag(G.PointOf(W + from), G.PointOf(W + to));
            G.Seconds(0.2f);
        }

        /// <summary>The mushroom into the mortar and the pestle standing in it, held by the finger at the mortar's middle.</summary>
        public LevelID45CrusherStick HoldPestleInMortar()
        {
            // The mushroom has to be in the mortar before the pestle, and PestleInMortar is
            // pressed only after the pestle was dropped there. The finger is still down on return,
            // so the caller rubs and then releases.
            DragOnto("Plate", "Mortar");
            DragOnto("Pestle", "Mortar");
            var stick = G.Host.With(() => G.Find(W + "PestleInMortar").GetComponent<LevelID45CrusherStick>()!);
            G.Press(G.PointOf(W + "PestleInMortar"));
            return stick;
        }

        /// <summary>Rubs the pestle left and right across the mortar for <paramref name="strokes"/> one-frame strokes.</summary>
        public void Rub(int strokes, Action? eachFrame = null)
        {
            var mid = G.PointOf(W + "Mortar/Middle");
            for (int i = 0; i < strokes; i++)
            {
                // The first stroke covers 0.45 units from the middle and later ones 0.9, from one
                // side to the other.
                G.MoveTo(mid + new Vector3(i % 2 == 0 ? 0.45f : -0.45f, 0, 0));
                eachFrame?.Invoke();
            }
        }

        /// <summary>
        /// Flips the sideways acceleration between 3 and -3 for twelve frames, then sets the device
        /// at rest, so that one shake does not run on into the next.
        /// </summary>
        public void Shake()
        {
            for (int i = 0; i < 12; i++)
            {
                G.Host.Input.SetAcceleration(new Vector3(i % 2 == 0 ? 3f : -3f, 0.5f, -1f));
                G.Frames();
            }
            G.Host.Input.SetAcceleration(new Vector3(0, 0, -1));
            G.Frames();
        }

        public void Dispose() => G.Dispose();
    }

    /// <summary>
    /// Position 0 is the plate and 1 the mortar. The same drag from plate to mortar that brought
    /// the mushroom in takes it back out, unless strokes have begun to turn it to powder: no
    /// strokes give 0, four strokes leave it at 1.
    /// </summary>
    [Theory]
    // Back to the plate works only while the mushroom is whole.
    [InlineData(0, 0)]
    [InlineData(4, 1)]
    public void The_mushroom_goes_back_to_its_plate_only_before_grinding_has_started(int strokes, int expectedPos)
    {
        using var p = new Play();
        p.HoldPestleInMortar();
        p.Rub(strokes);
        p.G.Release();
        Assert.Equal(1, p.G.Host.With(() => p.Mushroom.currentPos));
        Assert.Equal(strokes > 0, p.G.Host.With(() => p.Mushroom.IsStartPowder));
        p.DragOnto("Plate", "Mortar");
        Assert.Equal(expectedPos, p.G.Host.With(() => p.Mushroom.currentPos));
    }

    [Fact]
    public void Grinding_plays_its_sound_at_most_every_half_second_and_ends_the_drag_once_the_mushroom_is_powder()
    {
        using var p = new Play();
        var stick = p.HoldPestleInMortar();
        var times = new List<float>();
        // The list grows only when the time of the last sound changes, so its length is the number
        // of sounds seen, not of frames.
        p.Rub(70, () =>
        {
            float t = p.G.Host.With(() => stick.lastSETime);
            if (times.Count == 0 || times[^1] != t) times.Add(t);
        });
        p.G.Release();
        // 70 frames of fast rubbing: the sound at the first stroke and then every half second at most.
        Assert.InRange(times.Count, 2, 3);
        // The small allowance keeps float rounding in the subtraction from failing an interval
        // that is exactly the limit.
        for (int i = 1; i < times.Count; i++) Assert.True(times[i] - times[i - 1] >= LevelID45CrusherStick.RubInterval - 1e-4f);
        Assert.True(p.G.Host.With(() => p.Mushroom.IsPowder));
        Assert.False(p.G.Find(W + "PestleInMortar").ActiveSelf);
        Assert.True(p.G.Find(W + "Pestle").ActiveSelf);
        // The pestle is back at its place and must still be usable, so the crusher may not be left
        // inactive.
        Assert.False(p.G.Host.With(() => p.C.crusher!.IsInactive));
    }

    [Fact]
    public void Pouring_before_heating_is_allowed_and_an_empty_flask_takes_the_pots_liquid_back()
    {
        using var p = new Play();
        var flaskLiquid = p.G.Host.With(() => p.Flask.liquid!);
        var potLiquid = p.G.Host.With(() => p.Pot.liquid!);
        p.DragOnto("Flask", "Pot/Body");
        p.G.Seconds(1.1f);
        Assert.Equal(0f, p.G.Host.With(() => flaskLiquid.currentVolume), 3);
        Assert.Equal(LevelID45MagicPot.PouredVolume, p.G.Host.With(() => potLiquid.currentVolume), 3);
        Assert.Equal(Level045Content.FlaskWater, p.G.Host.With(() => potLiquid.liquid!.Color));
        Assert.False(p.G.Level.disableInput);
        // The gesture is the same as before; what differs is that the flask is now empty, which
        // turns the pouring round.
        p.DragOnto("Flask", "Pot/Body");
        p.G.Seconds(1.1f);
        Assert.Equal(0.85f, p.G.Host.With(() => flaskLiquid.currentVolume), 3);
        Assert.True(p.G.Host.With(() => potLiquid.IsEmpty));
        Assert.False(p.G.Host.With(() => p.Flask.IsMelt));
    }

    [Theory]
    // A full flask melts the mandragora into the water; an empty one only makes it vanish.
    [InlineData(false)]
    [InlineData(true)]
    public void Three_seconds_over_the_fire_make_the_mandragora_vanish_and_it_melts_only_into_water(bool emptyFirst)
    {
        using var p = new Play();
        if (emptyFirst)
        {
            // Pouring first empties the flask, so the heat later finds no water for the mandragora
            // to melt into.
            p.DragOnto("Flask", "Pot/Body");
            p.G.Seconds(1.1f);
        }
        p.G.Press(p.G.PointOf(W + "Flask"));
        var fire = p.G.PointOf(W + "Brazier");
        // The starting point is read anew at each step, so the steps need not be equal when the
        // flask follows the finger. The last has factor 1 and lands on the fire.
        for (int i = 1; i <= 10; i++) p.G.MoveTo(Vector3.Lerp(p.G.PointOf(W + "Flask"), fire, i / 10f));
        // The two waits bracket the three seconds: after 2.5 it must still be there, after 3.1 it
        // must be gone. The finger stays down throughout, as heat is gained only during a drag.
        p.G.Seconds(2.5f);
        Assert.False(p.G.Host.With(() => p.Flask.isMandragoraVanish));
        p.G.Seconds(0.6f);
        p.G.Release();
        Assert.True(p.G.Host.With(() => p.Flask.isMandragoraVanish));
        Assert.Equal(!emptyFirst, p.G.Host.With(() => p.Flask.IsMelt));
        var colour = p.G.Host.With(() => p.Flask.liquid!.liquid!.Color);
        Assert.Equal(emptyFirst ? Level045Content.FlaskWater : Level045Content.MeltedWater, colour);
        // Once it has vanished the heat neither grows nor falls.
        float heat = p.G.Host.With(() => p.Flask.currentTime);
        p.G.Seconds(0.5f);
        Assert.Equal(heat, p.G.Host.With(() => p.Flask.currentTime));
    }

    [Theory]
    // Left over the fire without a finger it keeps its heat; off the fire it loses ten times what it gained a second.
    [InlineData(true, 1.5f)]
    [InlineData(false, 1.0f)]
    public void Heat_is_gained_only_while_dragged_over_the_fire_and_lost_ten_times_as_fast_off_it(bool overFire, float after)
    {
        using var p = new Play();
        var fire = p.G.PointOf(W + "Brazier");
        // Heat is set by hand to 1.5 with no finger down. In 0.05 seconds at ten a second the
        // flask off the fire loses 0.5 and comes to 1.0; over the fire it stays at 1.5.
        p.G.Host.With(() =>
        {
            if (overFire) p.Flask.Transform.Position = new Vector3(fire.X, fire.Y - 0.8f, 0);
            p.Flask.currentTime = 1.5f;
        });
        p.G.Seconds(0.05f);
        Assert.Equal(after, p.G.Host.With(() => p.Flask.currentTime), 1);
    }

    /// <summary>
    /// Names the one condition that is left unmet while the other two are fulfilled, so an ignored
    /// shake can be put down to it alone.
    /// </summary>
    public enum Missing { Lid, Powder, Liquid }

    [Theory]
    [InlineData(Missing.Lid)]
    [InlineData(Missing.Powder)]
    [InlineData(Missing.Liquid)]
    public void A_shake_is_ignored_unless_the_pot_is_capped_with_powder_and_liquid_in_it(Missing missing)
    {
        using var p = new Play();
        p.G.Host.With(() =>
        {
            p.Pot.IsCapped = missing != Missing.Lid;
            if (missing != Missing.Liquid) p.Pot.liquid!.SetLiquid(0.4f);
            if (missing != Missing.Powder) p.Pot.PutPowder();
        });
        p.Shake();
        Assert.Equal(0, p.G.Host.With(() => p.Pot.shakeCount));
        Assert.False(p.G.Level.IsFinished);
        // With everything in place the same shake counts.
        p.G.Host.With(() =>
        {
            // Fills in whatever was missing. Powder is put in only if there is none yet, since two
            // of the three cases have it already.
            p.Pot.IsCapped = true;
            p.Pot.liquid!.SetLiquid(0.4f);
            if (!p.Pot.IsPowder) p.Pot.PutPowder();
        });
        p.Shake();
        Assert.True(p.G.Host.With(() => p.Pot.shakeCount) > 0);
    }

    [Fact]
    public void The_burned_mushroom_gives_the_coin_once_written_to_the_profile_at_once_and_never_reaches_the_mortar()
    {
        using var p = new Play();
        int coins = p.G.Coins;
        p.G.Press(p.G.PointOf(W + "Plate"));
        // The finger crosses the fire without letting go, and the second small move keeps the drag
        // over it before going on to the mortar. Burning on the way is enough to make the drop
        // there fail.
        p.G.MoveTo(p.G.PointOf(W + "Brazier"));
        p.G.MoveTo(p.G.PointOf(W + "Brazier") + new Vector3(0.1f, 0, 0));
        p.G.MoveTo(p.G.PointOf(W + "Mortar"));
        p.G.Release();
        Assert.True(p.G.Host.With(() => p.Mushroom.IsBurned));
        Assert.Equal(0, p.G.Host.With(() => p.Mushroom.currentPos));
        Assert.False(p.G.Host.With(() => User.Instance!.IsZenthicCoinAquired(45)));
        // The coin is not yet in the profile at the release and must be there about a second
        // later, without the level being finished.
        p.G.Seconds(1.05f);
        Assert.True(p.G.Host.With(() => User.Instance!.IsZenthicCoinAquired(45)));
        Assert.Equal(coins + 1, p.G.Coins);
        // Over the fire again: it is burned already, no second coin.
        p.G.Drag(p.G.PointOf(W + "Plate"), p.G.PointOf(W + "Brazier"));
        p.G.Seconds(1.2f);
        Assert.Equal(coins + 1, p.G.Coins);
    }
}
