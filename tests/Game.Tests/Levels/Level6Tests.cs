/*
 * Tilts the ledge by setting the acceleration and watches the figures slide, be held, fall and be
 * shaken off. A figure under the finger stays put while the rest slide, which the tests use to
 * keep Zizo on the ledge. Falling and being gone are separate states, and the level's failure is
 * tied to the second.
 */
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 6, tilting the ledge, in the real scene with the phone's tilt set directly.</summary>
public class Level6Tests
{
    /// <summary>
    /// Sliding starts at a tilt of exactly 0.2, which gives 0.2 x 0.04 = 0.008 a frame; 0.19 gives
    /// nothing. A tilt to the left moves nothing here because the figure is already at its start.
    /// </summary>
    [Theory]
    [InlineData(0.19f, 0f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.2f, 0.2f * 0.04f)]
    [InlineData(0.5f, 0.5f * 0.04f)]
    public void A_figure_slides_a_fixed_step_per_frame_from_a_tilt_of_0_2_and_never_left_of_its_start(float tilt, float perFrame)
    {
        using var g = new GameLevel(6);
        var liz = g.Find("/Level_id6/Lizardman").GetComponent<LevelID6FallingUnit>()!;
        float x0 = g.Host.With(() => liz.Transform.Position.X);
        g.Host.Input.SetAcceleration(new Vector3(tilt, 0, -0.9f));
        g.Frames(10);
        float moved = g.Host.With(() => liz.Transform.Position.X) - x0;
        // Ten frames may hold nine or ten slides, depending on when the tilt is first seen. At 0.5
        // the step is 0.02, so 0.18 to 0.2 is accepted.
        Assert.InRange(moved, perFrame * 9 - 1e-4f, perFrame * 10 + 1e-4f);
    }

    [Fact]
    public void A_held_figure_stays_while_the_others_slide_and_Zizo_falling_fails_only_once_he_is_gone()
    {
        using var g = new GameLevel(6);
        var zizo = g.Find("/Level_id6/Zizo").GetComponent<LevelID6FallingUnit>()!;
        var liz = g.Find("/Level_id6/Lizardman").GetComponent<LevelID6FallingUnit>()!;
        float z0 = g.Host.With(() => zizo.Transform.Position.X), l0 = g.Host.With(() => liz.Transform.Position.X);
        g.Press(g.PointOf("/Level_id6/Zizo"));
        g.Host.Input.SetAcceleration(new Vector3(0.8f, 0, -0.6f));
        g.Frames(20);
        Assert.Equal(z0, g.Host.With(() => zizo.Transform.Position.X));
        // Twenty frames at 0.8 come to about 20 x 0.032 = 0.64, comfortably over the half unit
        // asked for.
        Assert.True(g.Host.With(() => liz.Transform.Position.X) > l0 + 0.5f);
        g.Release();
        g.Host.RunUntil(() => g.Host.With(() => zizo.IsFalling), 600, "Zizo's fall");
        // The fall alone must not fail the level; that waits until Zizo is dead, and two frames
        // are then allowed for the level to notice.
        Assert.False(g.Host.With(() => g.Level.IsFailed));
        Assert.False(g.Host.With(() => zizo.IsDead));
        g.Host.RunUntil(() => g.Host.With(() => zizo.IsDead), 600, "Zizo gone");
        g.Frames(2);
        Assert.True(g.Host.With(() => g.Level.IsFailed));
        Assert.False(g.Host.With(() => g.Level.IsComplete));
    }

    [Fact]
    public void The_hanging_lizardman_lets_go_only_after_five_shakes_counted_while_he_hangs()
    {
        using var g = new GameLevel(6);
        var hanging = g.Find("/Level_id6/LizardmanHanging").GetComponent<LevelID6LizardmanHanging>()!;
        // Shaking before he hangs counts for nothing.
        g.Host.Input.Shake(20);
        g.Frames(25);
        // Holding Zizo keeps him from sliding off and failing the level while the lizardman gets
        // to his grab.
        g.Press(g.PointOf("/Level_id6/Zizo"));
        g.Host.Input.SetAcceleration(new Vector3(0.8f, 0, -0.6f));
        g.Host.RunUntil(() => g.Host.With(() => hanging.SceneObject.ActiveSelf), 600, "the grab");
        Assert.Equal(0, g.Host.With(() => hanging.shakeCount));
        // A second of tilt without shaking shows that time alone does not loosen his grip.
        g.Seconds(1f);
        Assert.False(g.Host.With(() => hanging.IsFalling));
        g.Host.Input.Shake(4);
        g.Frames(6);
        Assert.False(g.Host.With(() => hanging.IsFalling));
        // Four shakes were too few; six more bring the total past five, and the extra frames let
        // them be counted.
        g.Host.Input.Shake(6);
        g.Frames(8);
        Assert.True(g.Host.With(() => hanging.IsFalling));
        g.Release();
    }
}
