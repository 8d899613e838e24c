/*
 * Checks the gauges that show a value as a bar, as graduation marks, as life icons or as a liquid
 * level. Tests of animated changes use a level fixture and run simulated seconds, looking once
 * part way and once after the end. Tests of immediate changes need only a headless host and do
 * everything inside one With call. In the bar tests the value changes at once while the body's x
 * scale follows, so the two are checked separately.
 */
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.LevelObjects;

public class GaugeTests
{
    /// <summary>
    /// The body is assigned before SetValue, so the first value can already be shown on it. Must be
    /// called inside the host's With.
    /// </summary>
    private static Gauge Bar(int val, int max)
    {
        var go = new SceneObject("Gauge");
        var body = new SceneObject("Body");
        body.Transform.SetParent(go.Transform, false);
        var g = go.AddComponent<Gauge>();
        g.body = body.Transform;
        g.SetValue(val, max);
        return g;
    }

    [Fact]
    public void An_animated_change_sets_the_value_at_once_and_moves_the_bar_over_its_share_of_the_time()
    {
        var f = ObjectsFixture.New();
        using var _ = f;
        var g = f.Host.With(() => Bar(100, 100));
        f.Host.With(() => g.ChangeValue(30, true));
        Assert.Equal(70, g.val);
        Assert.True(g.IsAnimating);
        // A loss of 30 out of 100 should be about half shown here, with the scale near 0.85 on its
        // way from 1 to 0.7. By 0.35 s in all it must be over.
        f.Host.RunSeconds(0.15f);
        Assert.InRange(g.body!.LocalScale.X, 0.8f, 0.9f);
        f.Host.RunSeconds(0.2f);
        Assert.False(g.IsAnimating);
        Assert.Equal(0.7f, g.body.LocalScale.X, 4);
    }

    /// <summary>
    /// The damage is subtracted and the result clamped: 50 + 80 = 130 becomes 100, 50 - 80 = -30
    /// becomes 0, and 3 - 1 = 2 becomes 0 because the maximum is 0.
    /// </summary>
    [Theory]
    [InlineData(50, 100, -80, 100)] // a negative damage raises, but not past the maximum
    [InlineData(50, 100, 80, 0)]
    [InlineData(3, 0, 1, 0)] // no maximum: the value goes to 0 and the bar is left alone
    public void Changes_keep_the_value_within_zero_and_the_maximum(int val, int max, int damage, int expected)
    {
        var f = ObjectsFixture.New();
        using var _ = f;
        var g = f.Host.With(() => Bar(val, max));
        // Kept for the case with no maximum, where val / max has no meaning and the scale must
        // stay as it was.
        var before = g.body!.LocalScale;
        f.Host.With(() => g.ChangeValue(damage, true));
        f.Host.RunSeconds(1.2f);
        Assert.Equal(expected, g.val);
        Assert.False(g.IsAnimating);
        if (max > 0) Assert.Equal((float)expected / max, g.body.LocalScale.X, 4);
        else Assert.Equal(before, g.body.LocalScale);
    }

    [Fact]
    public void A_new_change_stops_the_running_one()
    {
        var f = ObjectsFixture.New();
        using var _ = f;
        var g = f.Host.With(() => Bar(100, 100));
        f.Host.With(() => g.ChangeValue(50, true));
        f.Host.RunSeconds(0.1f);
        // UpdateValue takes the new value itself, whereas ChangeValue takes an amount to subtract.
        f.Host.With(() => g.UpdateValue(90, false));
        Assert.False(g.IsAnimating);
        // Time enough for the stopped change to pull the bar towards 0.5 if it were still running.
        // The scale must stay at 90 / 100.
        f.Host.RunSeconds(0.6f);
        Assert.Equal(0.9f, g.body!.LocalScale.X, 4);
    }

    /// <summary>
    /// Marks begin at minus half the length and stand length / max apart: 2 / 4 = 0.5 gives -1,
    /// -0.5, 0 and 0.5. The right end gets no mark, and a maximum of 0 shows none.
    /// </summary>
    [Theory]
    [InlineData(4, 2f, new[] { -1f, -0.5f, 0f, 0.5f })]
    [InlineData(2, 2f, new[] { -1f, 0f })]
    [InlineData(0, 2f, new float[0])]
    public void Marks_start_at_the_left_end_one_unit_apart_and_the_rest_hide(int max, float length, float[] xs)
    {
        using var host = new HeadlessHost();
        host.With(() =>
        {
            var go = new SceneObject("Gauge");
            var first = new SceneObject("Mark");
            first.Transform.SetParent(go.Transform, false);
            var g = go.AddComponent<GaugeWithGraduation>();
            g.graduations.Add(first);
            g.gaugeLength = length;
            g.SetValue(3, 6); // six marks first, so some must hide afterwards
            g.SetValue(3, max);
            var shown = g.graduations.Where(m => m.ActiveSelf).Select(m => m.Transform.LocalPosition.X).ToArray();
            Assert.Equal(xs, shown);
            // Marks that are not needed are hidden but stay in the list, so the count remains at
            // the six made by the first call, the given mark included.
            Assert.Equal(6, g.graduations.Count);
        });
    }

    [Fact]
    public void Life_icons_follow_the_points_and_never_go_below_zero()
    {
        using var host = new HeadlessHost();
        host.With(() =>
        {
            var lg = new SceneObject("Life").AddComponent<LifeGauge>();
            for (int i = 0; i < 3; i++) lg.lifes.Add(new SceneObject("Heart" + i));
            // Five points against three icons: points beyond the icons are allowed and simply
            // light all of them. Setting Hp is followed by UpdateView here, while Damage refreshes
            // the icons itself.
            lg.Hp = 5;
            lg.UpdateView();
            Assert.All(lg.lifes, h => Assert.True(h.ActiveSelf));
            lg.Damage(3);
            // 5 - 3 leaves 2 points, so the first two icons stay on and the last goes off.
            Assert.Equal(new[] { true, true, false }, lg.lifes.Select(h => h.ActiveSelf));
            lg.Damage(9);
            Assert.Equal(0, lg.Hp);
            Assert.All(lg.lifes, h => Assert.False(h.ActiveSelf));
        });
    }

    /// <summary>
    /// The volume is clamped to 0 to 1 and then placed in the top's range of -1 to 1: 0.5 gives -1
    /// + 0.5 × 2 = 0, and 1.4 counts as 1.
    /// </summary>
    [Theory]
    [InlineData(-0.2f, 0f, true, -1f)]
    [InlineData(0.5f, 0.5f, false, 0f)]
    [InlineData(1.4f, 1f, false, 1f)]
    public void The_liquid_shows_a_clamped_volume_and_hides_when_empty(float volume, float fill, bool empty, float topY)
    {
        using var host = new HeadlessHost();
        host.With(() =>
        {
            var go = new SceneObject("Bottle");
            var lc = go.AddComponent<LiquidController>();
            lc.liquidTop = new SceneObject("Top");
            lc.liquidMask = new SceneObject("Mask");
            lc.liquid = new SceneObject("Liquid").AddComponent<SpriteRenderer>();
            lc.liquidTopYRange = new Vector2(-1f, 1f);
            lc.SetLiquid(volume);
            Assert.Equal(fill, lc.currentVolume);
            Assert.Equal(new Vector3(1, fill, 1), lc.liquidMask.Transform.LocalScale);
            Assert.Equal(topY, lc.liquidTop.Transform.LocalPosition.Y, 4);
            Assert.Equal(empty, lc.IsEmpty);
            Assert.Equal(!empty, lc.liquidTop.ActiveSelf);
            Assert.Equal(!empty, lc.liquid.SceneObject.ActiveSelf);
        });
    }

    [Fact]
    public void A_liquid_change_ends_exactly_at_its_target()
    {
        var f = ObjectsFixture.New();
        using var _ = f;
        var lc = f.Host.With(() =>
        {
            var c = new SceneObject("Bottle").AddComponent<LiquidController>();
            c.SetLiquid(0.2f);
            c.ChangeLiquidVolume(0.8f, 0.5f);
            return c;
        });
        // Half of the 0.5 s has passed, so the volume should be near 0.5, midway between 0.2 and
        // 0.8.
        f.Host.RunSeconds(0.25f);
        Assert.InRange(lc.currentVolume, 0.4f, 0.6f);
        f.Host.RunSeconds(0.4f);
        // Compared without a tolerance: the change has to finish on the target value itself, not
        // on a sum of small steps.
        Assert.Equal(0.8f, lc.currentVolume);
    }
}
