/*
 * Runs the plant-pulling level headlessly and checks what a pull does to an ordinary plant and to
 * the mandragora. The tests read the mandragora's index from the controller, so they hold wherever
 * it grows. Pull stretches a plant by dragging upwards, and Silence switches the sound that
 * decides whether the scream is heard. Each test opens its own GameLevel and advances time itself,
 * so the outcome depends on the order of silencing, pulling and waiting.
 */
using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 26, the plants and the mandragora that must not be heard, played in the real level scene.</summary>
public class Level26Tests
{
    private static string PlantPath(int i) => "/Level_id26/Garden/Plant" + i;

    private static LevelID26Controller Controller(GameLevel g) => g.Get<LevelID26Controller>();

    private static int Mandragora(GameLevel g) => g.Host.With(() => Controller(g).mandragoraIndex);

    /// <summary>
    /// The stretched height is 1 + dy, so the 3.5 used by most callers reaches 4.5, past the 4 at
    /// which a plant comes out.
    /// </summary>
    private static void Pull(GameLevel g, int i, float dy)
    {
        var at = g.PointOf(PlantPath(i));
        g.Drag(at, at + new Vector3(0, dy, 0));
    }

    /// <summary>
    /// "device" sets the device's music volume to 0 or back to 1, while "music" mutes the game's
    /// own background music. Another word, such as "none", changes nothing and leaves the scream
    /// audible.
    /// </summary>
    private static void Silence(GameLevel g, string how, bool on) => g.Host.With(() =>
    {
        if (how == "device") ((DeviceAudioStandIn)g.Host.Engine.Services.DeviceAudio).SetMusicVolume(on ? 0f : 1f);
        else if (how == "music") SoundManager.Instance!.SetBGMMute(on);
    });

    /// <summary>
    /// The cases bracket the threshold from both sides: 1 + 2.9 = 3.9 springs back, 1 + 3.1 = 4.1
    /// comes out.
    /// </summary>
    [Theory]
    [InlineData(1.0f, false)]
    [InlineData(2.9f, false)]
    [InlineData(3.1f, true)]
    [InlineData(6.0f, true)]
    public void A_plant_comes_out_once_stretched_to_four_and_springs_back_when_let_go_before(float dy, bool comesOut)
    {
        using var g = new GameLevel(26);
        // The neighbour of the mandragora is an ordinary plant, and the remainder wraps the index:
        // mandragora 4 gives plant 0.
        int i = (Mandragora(g) + 1) % 5;
        var plant = g.Find(PlantPath(i)).GetComponent<LevelID26Plant>()!;
        // The plant stretches with the finger, but stays where it grows.
        var home = g.Host.With(() => plant.Transform.Position);
        var at = g.PointOf(PlantPath(i));
        g.Press(at);
        for (int k = 1; k <= 10; k++) g.MoveTo(at + new Vector3(0, dy * k / 10f, 0));
        Assert.Equal(home, g.Host.With(() => plant.Transform.Position));
        // Read before the finger lifts, because the release sets the scale back to 1 in both
        // cases.
        if (!comesOut) Assert.Equal(1f + dy, g.Host.With(() => plant.plant!.Transform.LocalScale.Y), 2);
        g.Release();
        Assert.Equal(1f, g.Host.With(() => plant.plant!.Transform.LocalScale.Y), 3);
        Assert.Equal(comesOut, g.Host.With(() => g.Find(PlantPath(i) + "/Turnip").ActiveSelf));
        Assert.Equal(comesOut, g.Host.With(() => plant.IsInactive));
        if (comesOut) return;
        // Sprung back, it can be pulled again.
        Pull(g, i, 3.5f);
        Assert.True(g.Host.With(() => g.Find(PlantPath(i) + "/Turnip").ActiveSelf));
    }

    [Fact]
    public void Ordinary_plants_come_out_in_any_order_each_holding_input_off_only_while_it_comes_up()
    {
        using var g = new GameLevel(26);
        int m = Mandragora(g);
        // Runs from the highest index down with the mandragora left out: if it is 2, the order is
        // 4, 3, 1, 0.
        var order = Enumerable.Range(0, 5).Reverse().Where(i => i != m).ToList();
        for (int k = 0; k < order.Count; k++)
        {
            Pull(g, order[k], 3.5f);
            Assert.True(g.Host.With(() => g.Find(PlantPath(order[k]) + "/Turnip").ActiveSelf));
            Assert.True(g.Level.disableInput);
            if (k + 1 < order.Count)
            {
                // While it comes up the next one cannot be pulled.
                Pull(g, order[k + 1], 3.5f);
                // The refused pull must leave this plant whole, since the next turn of the loop
                // pulls the same one and expects it to come out.
                Assert.False(g.Host.With(() => g.Find(PlantPath(order[k + 1]) + "/Turnip").ActiveSelf));
            }
            g.Seconds(1.5f);
            Assert.False(g.Level.disableInput);
        }
        Assert.False(g.Level.IsFinished);
        Assert.False(g.Host.With(() => Controller(g).IsShocked));
    }

    /// <summary>
    /// The shock and the end of the level come apart: at 3.6 s she is already shocked if she heard
    /// the scream, yet the level is undecided. The result is there one second later.
    /// </summary>
    [Theory]
    [InlineData("device", true)]
    [InlineData("music", true)]
    [InlineData("none", false)]
    public void The_mandragora_pulled_while_the_game_is_silent_wins_and_heard_fails(string silence, bool wins)
    {
        using var g = new GameLevel(26);
        Silence(g, silence, true);
        Pull(g, Mandragora(g), 3.5f);
        // Nothing is decided before the scream's clip ends.
        g.Seconds(3.6f);
        Assert.False(g.Level.IsFinished);
        Assert.Equal(!wins, g.Host.With(() => Controller(g).IsShocked));
        g.Seconds(1f);
        Assert.Equal(wins, g.Level.IsComplete);
        Assert.Equal(!wins, g.Level.IsFailed);
    }

    [Theory]
    // Seconds after the pull that the sound comes back; the scream is heard from 1.5 s to 3.5 s.
    [InlineData(2.0f, true)]
    [InlineData(3.2f, true)]
    [InlineData(3.8f, false)]
    public void Sound_back_on_while_the_scream_is_heard_faints_her_that_frame_and_later_does_not(float unmuteAt, bool faints)
    {
        using var g = new GameLevel(26);
        Silence(g, "device", true);
        Pull(g, Mandragora(g), 3.2f);
        g.Seconds(unmuteAt);
        // At 2.0 s and 3.2 s the scream is already under way, so only the silence keeps her from
        // being shocked here.
        Assert.False(g.Host.With(() => Controller(g).IsShocked));
        Silence(g, "device", false);
        g.Frames();
        Assert.Equal(faints, g.Host.With(() => Controller(g).IsShocked));
        // Silenced again after she fainted, it is too late.
        Silence(g, "device", true);
        // Brings the total to about 5 s after the pull in each case, for example 2.0 + 3.0, by
        // which time the level has been decided.
        g.Seconds(5f - unmuteAt);
        Assert.Equal(faints, g.Level.IsFailed);
        Assert.Equal(!faints, g.Level.IsComplete);
    }
}
