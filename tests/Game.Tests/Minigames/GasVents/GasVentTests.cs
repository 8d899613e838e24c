/*
 * Runs single gas vents over simulated time and checks their puffs, sound, squashing and reach.
 * OneVent owns the fixture and one vent made by GasVentBoard.Build, and its helpers advance time,
 * tap the vent's collider and read its state inside the host. A vent's clock runs through a cycle
 * of active time followed by interval, beginning at the start value; a squash stops that clock for
 * the squash time. The tests sample the state a little before or after each expected change, so
 * frame steps do not matter.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.GasVents;

public class GasVentTests
{
    /// <summary>One vent built by the family's builder at (<paramref name="x"/>, 0), with a "Spray" sound in the level's list.</summary>
    private sealed class OneVent : IDisposable
    {
        public readonly LevelFixture F = ObjectsFixture.New();
        public GasVent Vent = null!;

        public OneVent(GasVentBoard.Vent v)
        {
            // The sound and the screen size are set before the vent is built, so both are in place
            // from its first frame.
            F.Host.With(() =>
            {
                F.Level.soundList.Add(new SoundNode { key = "Spray", audioClip = AudioClip.Tone("Spray", 500, 1f) });
                F.Level.UpdateScreenSize();
            });
            F.Kit(root => GasVentBoard.Build(root, "Vent", v).SceneObject, go => Vent = go.GetComponent<GasVent>()!);
        }

        public bool On => F.Host.With(() => Vent.IsActive);
        public bool GasShown => F.Host.With(() => Vent.gas!.ActiveSelf);
        public void Seconds(float s) => F.Host.RunSeconds(s);
        public void Tap() => F.Tap(F.Host.With(() => Vent.GetComponent<Collider2D>()!.Bounds.Center));
        public void Dispose() => F.Dispose();
    }

    /// <summary>
    /// With interval 1, active 2 and start 1, one second of the puff is left: on until 1 s, off
    /// until 2 s, on until 4 s. An interval of zero or less leaves no gap, so the vent stays on.
    /// </summary>
    [Theory]
    // interval, active, start; (time, on) samples from the first frame
    [InlineData(1f, 2f, 1f, new[] { 0.5f, 1.5f, 2.5f, 3.5f, 4.5f }, new[] { true, false, true, true, false })]
    [InlineData(1f, 2f, 0f, new[] { 0.5f, 1.5f, 2.5f, 3.2f }, new[] { true, true, false, true })]
    [InlineData(0f, 2f, 1f, new[] { 0.5f, 5f }, new[] { true, true })]
    [InlineData(-1f, 2f, 1f, new[] { 0.5f }, new[] { true })]
    public void A_vent_puffs_on_its_rhythm(float interval, float active, float start, float[] times, bool[] on)
    {
        using var t = new OneVent(new(0f, 0f, interval, active, start));
        float now = 0f;
        for (int i = 0; i < times.Length; i++)
        {
            // The sample times are absolute, so only the difference from the last one is run.
            t.Seconds(times[i] - now);
            now = times[i];
            Assert.True(on[i] == t.On, $"at {times[i]} s the vent should be {(on[i] ? "on" : "off")}");
            Assert.Equal(on[i], t.GasShown);
        }
    }

    [Theory]
    [InlineData(0f, true)]   // on screen
    [InlineData(30f, false)] // far off to the side: silent
    public void A_vent_turning_on_sprays_only_on_screen(float x, bool heard)
    {
        // The cycle is 2 s and starts at 1.2, which is 0.2 s into the gap, so 0.8 s pass before
        // the next puff. The one-second tone is still playing when it is checked at 0.9 s.
        using var t = new OneVent(new(x, 0f, 1f, 1f, 1.2f));
        // The clock starts in the gap; the gas comes at 0.8 s.
        t.Seconds(0.5f);
        Assert.False(t.On);
        t.Seconds(0.4f);
        Assert.True(t.On);
        Assert.Equal(heard, t.F.Host.With(() => SoundManager.Instance!.IsSEPlaying("Spray")));
    }

    [Fact]
    public void A_squash_in_the_middle_of_a_puff_shuts_the_vent_and_resumes_that_puff_afterwards()
    {
        // The tap comes at 0.5 s and the squash lasts until about 2 s. The puff then has 1.5 s to
        // go, so the vent is still on near 3.4 s and off near 3.8 s.
        using var t = new OneVent(new(0f, 0f, 1f, 2f, 0f, Squash: true, SquashTime: 1.5f));
        t.Seconds(0.5f);
        Assert.True(t.On);
        t.Tap();
        Assert.False(t.On);
        Assert.False(t.GasShown);
        Assert.True(t.F.Host.With(() => t.Vent.outletSquashed!.ActiveSelf && !t.Vent.outlet!.ActiveSelf));
        // Taps are refused while squashed, and the clock stands still.
        Assert.True(t.F.Host.With(() => t.Vent.IsInactive));
        float clock = t.F.Host.With(() => t.Vent.clock);
        t.Seconds(1.2f);
        Assert.Equal(clock, t.F.Host.With(() => t.Vent.clock));
        t.Seconds(0.4f);
        // Back open: 1.5 s of the puff remain.
        Assert.True(t.On);
        Assert.False(t.F.Host.With(() => t.Vent.IsInactive));
        t.Seconds(1.3f);
        Assert.True(t.On);
        t.Seconds(0.4f);
        Assert.False(t.On);
    }

    [Fact]
    public void An_always_on_vent_comes_back_on_after_every_squash()
    {
        using var t = new OneVent(new(0f, 0f, 0f, Squash: true, SquashTime: 1f));
        // The second round shows that a squash leaves the vent ready to be squashed again.
        for (int i = 0; i < 2; i++)
        {
            t.Seconds(0.3f);
            Assert.True(t.On);
            t.Tap();
            Assert.False(t.On);
            t.Seconds(1.1f);
            Assert.True(t.On);
        }
    }

    [Fact]
    public void A_vent_that_cannot_be_squashed_refuses_the_tap()
    {
        using var t = new OneVent(new(0f, 0f, 0f, Squash: false));
        // The refusal sound has to be in the list before the tap for the check below to hear it.
        t.F.Host.With(() => SoundManager.Instance!.SEList["Denied"] = AudioClip.Tone("Denied", 300, 0.5f));
        t.Seconds(0.2f);
        t.Tap();
        Assert.True(t.On);
        Assert.True(t.F.Host.With(() => SoundManager.Instance!.IsSEPlaying("Denied")));
        Assert.False(t.F.Host.With(() => t.Vent.isSquashed));
    }

    /// <summary>
    /// IsHit takes a position along x and not a distance, so the vent stands at 1 to tell the two
    /// apart. A distance equal to the reach of 0.6 still hits.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(-0.6f, true)]
    [InlineData(0.7f, false)]
    public void A_character_within_the_reach_of_an_active_vent_is_hit(float dx, bool hit)
    {
        using var t = new OneVent(new(1f, 0f, 0f, Reach: 0.6f));
        t.Seconds(0.2f);
        Assert.Equal(hit, t.F.Host.With(() => t.Vent.IsHit(1f + dx)));
    }
}
