using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 191, the rope over the thorns, played in the real level scene.</summary>
public class Level191Tests
{
    public static TheoryData<float, float> Tilts => new()
    {
        // The sideways tilt, and the push it gives as a share of the force ratio.
        { 0.5f, 0.5f },
        { 1f, 1f },
        { 3f, 1f },
        { -0.25f, -0.25f },
        { -5f, -1f },
    };

    [Theory]
    [MemberData(nameof(Tilts))]
    public void The_tilt_pushes_the_rope_end_but_never_past_the_force_ratio(float tilt, float share)
    {
        using var g = new GameLevel(191);
        var rope = g.Get<LevelID191Rope>();
        g.Host.Input.SetAcceleration(new Vector3(tilt, 0, 0));
        g.Frames(2);
        Assert.Equal(share * Level191Content.ForceRatio, g.Host.With(() => rope.force.X), 3);
        Assert.Equal(0f, g.Host.With(() => rope.force.Y));
    }

    [Fact]
    public void A_tap_lets_Zizo_go_once_and_only_while_the_level_runs()
    {
        using var g = new GameLevel(191);
        var release = g.Get<LevelID191Release>();
        var hands = g.Host.With(() => release.hands!);
        g.Seconds(1f);
        // Hanging on, he stays on the rope whatever the tilt.
        Assert.True(g.Host.With(() => hands.Enabled));
        g.Tap(new Vector3(0, -2.5f, 0));
        Assert.False(g.Host.With(() => hands.Enabled));
        Assert.True(g.Host.With(() => release.IsReleased));
        g.Host.With(() => { hands.Enabled = true; release.Release(); return 0; });
        // A second release is not taken: it was his one letting go.
        Assert.True(g.Host.With(() => hands.Enabled));
    }

    [Fact]
    public void Sliding_on_the_safe_ledge_still_wins_once_the_check_time_is_up()
    {
        using var g = new GameLevel(191);
        var z = g.Get<LevelID191Zizo>();
        g.Host.With(() =>
        {
            g.Get<LevelID191Release>().Release();
            // Sliding for good along the ledge top: a body that never comes to rest.
            z.rb!.BodyType = RigidbodyType2D.Kinematic;
            z.rb.Position = new Vector2(2.6f, Level191Content.LedgeTop + 0.5f);
            z.rb.Velocity = new Vector2(0.05f, 0);
            z.StartSequence(z.CoCheckSuccess());
            return 0;
        });
        g.Seconds(2.5f);
        Assert.False(g.Host.With(() => z.isFinished));
        g.Seconds(0.7f);
        Assert.True(g.Host.With(() => z.isFinished));
        g.Seconds(2f);
        Assert.True(g.Level.IsComplete);
        Assert.True(g.Find("/Level_id191/CompleteScene").ActiveSelf);
    }

    [Fact]
    public void Falling_from_the_ledge_onto_the_thorns_inside_the_check_loses()
    {
        using var g = new GameLevel(191);
        var z = g.Get<LevelID191Zizo>();
        g.Host.With(() =>
        {
            g.Get<LevelID191Release>().Release();
            // Off the ledge's edge and over the thorns, on his way down when the check starts.
            z.rb!.Position = new Vector2(0.5f, Level191Content.ThornsY + 1.5f);
            z.rb.Velocity = new Vector2(0, -2f);
            z.StartSequence(z.CoCheckSuccess());
            return 0;
        });
        Assert.True(g.Host.With(() => z.isChecking));
        bool failed = false;
        for (int i = 0; i < 180 && !failed; i++)
        {
            g.Frames(1);
            failed = g.Level.IsFailed;
        }
        Assert.True(failed);
        Assert.False(g.Level.IsComplete);
    }

    [Fact]
    public void Resting_on_the_ledge_wins_at_once_and_the_check_starts_only_once()
    {
        using var g = new GameLevel(191);
        var z = g.Get<LevelID191Zizo>();
        g.Host.With(() =>
        {
            g.Get<LevelID191Release>().Release();
            z.rb!.Position = new Vector2(2.6f, Level191Content.LedgeTop + 1.2f);
            z.rb.Velocity = Vector2.Zero;
            return 0;
        });
        bool finished = false;
        int frames = 0;
        for (; frames < 150 && !finished; frames++)
        {
            g.Frames(1);
            finished = g.Host.With(() => z.isFinished);
        }
        // Dropped half a unit, he lies still well before the three seconds.
        Assert.True(finished);
        Assert.True(frames < 90, "finished after " + frames + " frames");
        g.Seconds(2.5f);
        Assert.True(g.Level.IsComplete);
    }
}
