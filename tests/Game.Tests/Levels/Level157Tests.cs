/*
 * Checks the crack that opens by taps, the torch handed to Zizo and the exit of level 157. The
 * tests of the crack's rules go round the gestures: LightAt sets the distance, TapCrack calls
 * Detect itself, and Shown reads the stage from the active object. The tests of the start and of
 * the torch use real taps and drags, so they also cover where things stand in the scene. Each test
 * opens a new GameLevel, so taps and positions do not carry over.
 */
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 157, the torch and the crack in the dark, played in the real level scene.</summary>
public class Level157Tests
{
    private const string World = "/Level_id157/World/";

    private static LevelID157Crack Crack(GameLevel g) => g.Get<LevelID157Crack>();

    /// <summary>Puts the light at a distance from the crack along x (both moved so the distance is exact).</summary>
    private static void LightAt(GameLevel g, float distance) => g.Host.With(() =>
    {
        var c = Crack(g);
        // The light lies to the left of the crack: a distance of 5 puts it at x = -4.
        c.Transform.Position = new Vector3(1f, 0f, 0f);
        c.torchMask!.Transform.Position = new Vector3(1f - distance, 0f, 0f);
    });

    /// <summary>
    /// Gives the index of the first active stage object, or -1 if none is active.
    /// </summary>
    private static int Shown(GameLevel g) => g.Host.With(() => Crack(g).cracks.FindIndex(o => o.ActiveSelf));

    private static void TapCrack(GameLevel g) => g.Host.With(() => Crack(g).Detect());

    /// <summary>
    /// The stage is half the number of taps, rounded down: 3 taps give 1 and 5 give 2. The sixth
    /// tap reaches stage 3, the last, and finishes the crack.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(2, 1, false)]
    [InlineData(3, 1, false)]
    [InlineData(4, 2, false)]
    [InlineData(5, 2, false)]
    [InlineData(6, 3, true)]
    [InlineData(8, 3, true)]
    public void Every_two_taps_open_the_crack_one_stage_and_the_last_stage_ends_the_taps(int taps, int stage, bool finished)
    {
        using var g = new GameLevel(157);
        LightAt(g, 1f);
        for (int i = 0; i < taps; i++)
        {
            // Stops once the crack is finished, so the row with 8 taps really sends only 6.
            if (g.Host.With(() => Crack(g).IsInactive)) break;
            TapCrack(g);
        }
        Assert.Equal(stage, Shown(g));
        Assert.Equal(finished, g.Host.With(() => Crack(g).IsInactive));
        // Two taps are needed for each step between stages. With the last stage at index 3 the
        // limit is 2 * 3 = 6, so 8 planned taps are counted as 6.
        Assert.Equal(Math.Min(taps, 2 * (Level157Content.Stages - 1)), g.Host.With(() => Crack(g).tapCount));
    }

    [Fact]
    public void A_crack_of_a_single_stage_is_finished_by_its_first_tap_in_reach()
    {
        using var g = new GameLevel(157);
        // Keeps only the first stage, which is then also the last, so no second tap is needed to
        // finish.
        g.Host.With(() => Crack(g).cracks.RemoveRange(1, Crack(g).cracks.Count - 1));
        LightAt(g, 2f);
        TapCrack(g);
        Assert.True(g.Host.With(() => Crack(g).IsInactive));
        Assert.Equal(0, Shown(g));
    }

    /// <summary>
    /// The limit itself is in reach: one tap at exactly 5 counts and one at 5.01 does not.
    /// </summary>
    [Theory]
    [InlineData(5f, 1)]
    [InlineData(5.01f, 0)]
    [InlineData(8f, 0)]
    public void A_tap_counts_only_with_the_light_within_five_units(float distance, int counted)
    {
        using var g = new GameLevel(157);
        LightAt(g, distance);
        TapCrack(g);
        Assert.Equal(counted, g.Host.With(() => Crack(g).tapCount));
    }

    [Fact]
    public void At_the_start_Zizo_is_out_of_reach_of_the_crack_and_cannot_be_walked()
    {
        using var g = new GameLevel(157);
        g.Tap(g.PointOf(World + "Crack"));
        Assert.Equal(0, g.Host.With(() => Crack(g).tapCount));
        var zizo = g.Get<LevelID157Zizo>();
        float x = g.Host.With(() => zizo.Transform.Position.X);
        // Pulls him two units to the right. His x must stay the same to three decimals, since he
        // has no torch yet.
        g.Drag(g.PointOf(World + "Zizo"), g.PointOf(World + "Zizo") + new Vector3(2f, 0, 0));
        Assert.Equal(x, g.Host.With(() => zizo.Transform.Position.X), 3);
        Assert.False(g.Host.With(() => zizo.HasTorch));
    }

    [Fact]
    public void The_torch_on_Zizo_lights_him_up_frees_him_and_stays_with_him()
    {
        using var g = new GameLevel(157);
        var zizo = g.Get<LevelID157Zizo>();
        g.Drag(g.PointOf(World + "Torch"), g.PointOf(World + "Zizo"));
        g.Seconds(0.4f);
        Assert.True(g.Host.With(() => zizo.HasTorch));
        Assert.True(g.Find(World + "Zizo/Light").ActiveSelf);
        Assert.False(g.Host.With(() => zizo.zizo!.sweat!.ActiveSelf));
        Assert.False(g.Host.With(() => zizo.dragUnit!.IsDisableInput));
        // Both the torch on the ground and the one shown while dragging must be gone, leaving the
        // light on Zizo as the one that stays.
        Assert.False(g.Find(World + "Torch").ActiveSelf);
        Assert.False(g.Find(World + "TorchCarried").ActiveSelf);
        // A second item changes nothing.
        g.Host.With(() => zizo.OnItemDropped(zizo));
        Assert.True(g.Host.With(() => zizo.HasTorch));
    }

    [Fact]
    public void Zizo_overlapping_the_exit_leaves_only_while_its_own_object_is_active()
    {
        using var g = new GameLevel(157);
        var zizo = g.Get<LevelID157Zizo>();
        g.Host.With(() => g.Find(World + "Exit").SetActive(false));
        g.Host.With(() => zizo.Transform.Position = new Vector3(Level157Content.ExitAt.X, Level157Content.ExitAt.Y + 0.05f, 0));
        g.Seconds(0.5f);
        Assert.False(g.Level.disableInput);
        // He already overlaps the exit and is not moved, so switching the object on must be enough
        // to start his leaving.
        g.Host.With(() => g.Find(World + "Exit").SetActive(true));
        g.Frames(2);
        Assert.True(g.Level.disableInput);
        g.Seconds(1.2f);
        Assert.True(g.Level.IsComplete);
    }
}
