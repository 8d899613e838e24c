/*
 * Checks small visual helpers: shaking, jitter, highlighting, sorting by height, timed removal,
 * blinking and spinning. AddTo puts one helper on a sprite in a level and configures it before any
 * frame is run. Each test then advances a counted number of frames and reads the result. The
 * expected values rest on 60 frames to a second, so 6 frames stand for 0.1 s. Where a helper draws
 * its times from a range, the tests give equal ends to make the outcome predictable.
 */
using Game.Tests.Level;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.LevelObjects;

public class HelperEffectTests
{
    /// <summary>
    /// The renderer is added before the helper, so a helper or its setup action can look it up on
    /// the same object. The action runs in the same Stage call, ahead of the first frame the test
    /// runs.
    /// </summary>
    private static T AddTo<T>(LevelFixture f, string name, Vector3 pos, Action<T>? set = null) where T : Component, new()
        => f.Stage(root =>
        {
            var go = new SceneObject(name);
            go.Transform.SetParent(root.Transform, false);
            go.Transform.LocalPosition = pos;
            go.AddComponent<SpriteRenderer>();
            var c = go.AddComponent<T>();
            set?.Invoke(c);
            return c;
        });

    [Fact]
    public void A_shake_refuses_a_second_request_and_moves_only_on_every_second_frame_then_comes_home()
    {
        using var f = ObjectsFixture.New();
        var home = new Vector3(1, 2, 0);
        var shake = AddTo<ShakeController>(f, "Box", home);
        // Both requests are made in one With call, from left to right, with no frame between them,
        // so the second meets a shake that is still running.
        var (first, second) = f.Host.With(() => (shake.StartShake(0.1f, 0.5f), shake.StartShake(0.1f, 0.5f)));
        Assert.True(first);
        Assert.False(second);
        Assert.True(shake.isShaking);
        // The first frame of the shake is an odd one: no jump.
        Assert.Equal(home, shake.Transform.Position);
        // Collects the positions after frames 2 to 5 of the shake, in pairs that should match: a
        // jump on an even frame, then a hold.
        var seen = new List<Vector3>();
        for (int i = 0; i < 4; i++)
        {
            f.Host.RunFrames(1);
            seen.Add(f.Host.With(() => shake.Transform.Position));
        }
        Assert.Equal(seen[0], seen[1]); // the 3rd frame holds the 2nd frame's offset
        Assert.Equal(seen[2], seen[3]);
        // The offset is limited on each axis by the shake size of 0.5.
        Assert.All(seen, p => Assert.True(Maths.Abs(p.X - home.X) <= 0.5f && Maths.Abs(p.Y - home.Y) <= 0.5f));
        // Ten frames have now been run against a shake of 0.1 s, about six frames, so it is over.
        // The object must be back at exactly its starting point, and a new request is accepted
        // again.
        f.Host.RunFrames(6);
        Assert.Equal(home, shake.Transform.Position);
        Assert.False(shake.isShaking);
        Assert.True(f.Host.With(() => shake.StartShake(0.1f, 0.5f)));
    }

    [Fact]
    public void A_shake_of_no_time_never_moves_and_ends_at_the_next_step()
    {
        using var f = ObjectsFixture.New();
        var home = new Vector3(-1, 0.5f, 0);
        var shake = AddTo<ShakeController>(f, "Box", home);
        f.Host.With(() => shake.StartShake(0f, 1f));
        Assert.Equal(home, shake.Transform.Position);
        f.Host.RunFrames(1);
        Assert.Equal(home, shake.Transform.Position);
        Assert.False(shake.isShaking);
    }

    [Fact]
    public void Jitter_starts_with_a_rest_that_keeps_the_object_still_and_StopShaking_puts_it_back()
    {
        using var f = ObjectsFixture.New();
        var home = new Vector3(0.5f, 0.5f, 0);
        // A fixed rest of 0.5 s and a fixed shake of 1 s put the phases at known frames: rest for
        // about 30 frames, then shake for about 60.
        var shaker = AddTo<Shaker>(f, "Jitter", home, s => { s.shakeInterval = new Vector2(1f, 1f); s.restInterval = new Vector2(0.5f, 0.5f); s.shakeSize = 0.3f; });
        f.Host.RunFrames(1);
        Assert.False(shaker.isShaking);
        Assert.Equal(0.5f, shaker.interval);
        // 21 frames in all, or 0.35 s, is still inside the rest. The next 20 bring it to about
        // 0.68 s, past the rest and well before the shake ends.
        f.Host.RunFrames(20);
        Assert.Equal(home, f.Host.With(() => shaker.Transform.LocalPosition));
        f.Host.RunFrames(20); // into the shaking phase
        Assert.True(shaker.isShaking);
        f.Host.With(() => shaker.StopShaking());
        // Several frames are run after the stop, to show that the object stays home and does not
        // start jittering again.
        f.Host.RunFrames(5);
        Assert.Equal(home, f.Host.With(() => shaker.Transform.LocalPosition));
    }

    /// <summary>
    /// The ramp climbs to its length and comes back, so it runs from 0 to the length and not from 0
    /// to 1. At 2.5 s with length 2 it has turned: 4 - 2.5 = 1.5. At 4.5 s it is 0.5 into the next
    /// round. A length of 0 gives 0.
    /// </summary>
    [Theory]
    // With a ramp length of 2 the second colour (ramp >= 1) shows from 1 s to 3 s of every 4.
    [InlineData(2f, 0.5f, 0.5f)]
    [InlineData(2f, 1.5f, 1.5f)]
    [InlineData(2f, 2.5f, 1.5f)]
    [InlineData(2f, 3.5f, 0.5f)]
    [InlineData(2f, 4.5f, 0.5f)]
    [InlineData(1f, 1.25f, 0.75f)]
    [InlineData(0.5f, 0.4f, 0.4f)]
    [InlineData(0f, 1f, 0f)]
    public void The_highlight_ramp_is_the_ping_pong_of_the_time_not_divided_by_its_length(float length, float t, float expected)
        => Assert.Equal(expected, SpriteHighlight.Ramp(t, length), 4);

    [Fact]
    public void A_highlight_blends_its_sprites_and_stopping_it_brings_back_the_first_colour()
    {
        using var f = ObjectsFixture.New();
        var h = AddTo<SpriteHighlight>(f, "Glow", Vector3.Zero, s =>
        {
            s.sprites.Add(s.GetComponent<SpriteRenderer>()!);
            s.color1 = new Color(0, 0, 0, 1);
            s.color2 = new Color(1, 1, 1, 1);
        });
        f.Host.With(() => h.StartHighlight());
        // 30 frames are half a second, so the blend from black to white should be about half way.
        f.Host.RunFrames(30);
        Assert.InRange(h.sprites[0].Color.R, 0.45f, 0.55f);
        f.Host.With(() => h.StopHighlight());
        // No frame is run after the stop: the colour and the timer must be reset by the call
        // itself.
        Assert.Equal(0f, h.sprites[0].Color.R);
        Assert.Equal(0f, h.t);
    }

    /// <summary>
    /// Truncation goes towards zero: 10 × 0.99 = 9.9 gives 9, and 10 × -0.99 = -9.9 gives -9, where
    /// rounding down would give -10. The negative factor puts higher objects further back.
    /// </summary>
    [Theory]
    [InlineData(-100, 1.25f, -125)]
    [InlineData(-100, -0.5f, 50)]
    [InlineData(10, 0.99f, 9)]
    [InlineData(10, -0.99f, -9)]
    public void Sorting_by_height_starts_at_the_height_times_the_factor_truncated(int val, float y, int expected)
    {
        using var f = ObjectsFixture.New();
        var s = AddTo<SpriteOrderByYPosition>(f, "Ordered", new Vector3(0, y, 0), c => c.Val = val);
        f.Host.RunFrames(1);
        Assert.Equal(expected, f.Host.With(() => s.GetComponent<SpriteRenderer>()!.SortingOrder));
    }

    [Fact]
    public void AutoDestroy_of_no_time_removes_its_object_on_the_first_frame()
    {
        using var f = ObjectsFixture.New();
        var d = AddTo<AutoDestroy>(f, "Spark", Vector3.Zero, c => c.TimeToDestory = 0f);
        // The object is fetched while the component is still alive, because the component goes
        // away together with it.
        var go = d.SceneObject;
        f.Host.RunFrames(2);
        Assert.True(f.Host.With(() => go.IsDestroyed));
    }

    [Fact]
    public void A_random_blinker_hides_for_good_once_the_level_is_finished()
    {
        using var f = ObjectsFixture.New();
        // Hidden for 0.1 s, then shown for 5 s. After 12 frames the sprite is on and has seconds
        // left to run, so its going off one frame after Complete is due to the level's end.
        var b = AddTo<RandomShowObject>(f, "Blink", Vector3.Zero, c => { c.interval = new Vector2(0.1f, 0.1f); c.duration = new Vector2(5f, 5f); });
        f.Host.RunFrames(12);
        Assert.True(b.sr!.Enabled);
        f.Host.With(() => f.Level.Complete());
        f.Host.RunFrames(1);
        Assert.False(b.sr.Enabled);
        Assert.True(b.isFinished);
    }

    [Fact]
    public void A_spin_turns_a_quarter_clockwise_each_second()
    {
        using var f = ObjectsFixture.New();
        var r = AddTo<AutoRotation>(f, "Wheel", Vector3.Zero);
        f.Host.RunFrames(60);
        // One second of turning. Clockwise is the negative direction of the angle.
        Assert.Equal(-90f, r.rot, 1);
    }
}
