/*
 * Plays level 192 through GameLevel, with presses, moves and shakes as input, and checks what
 * becomes of the bomb, the shake count and the end of the level. A test builds and disposes its
 * own GameLevel, so no state carries over to the next. Component state is mostly read inside
 * Host.With, while Seconds and Frames let the game run between an input and its check. The order
 * of events decides the ending: with the bomb flicked away before the fall Zizo wakes and the
 * level is won, otherwise he lands on it and the level fails.
 */
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 192, Zizo shaken out of the tree over the nut bomb, played in the real level scene.</summary>
public class Level192Tests
{
    private const string World = "/Level_id192/World/";

    /// <summary>
    /// The fast diagonal rows move about 0.67 units a frame, the slow one about 0.11. The slow drag
    /// still covers 1 by 2 units in its 20 frames, so distance and direction alone do not throw the
    /// bomb.
    /// </summary>
    public static TheoryData<string, float, float, int, bool> Flicks => new()
    {
        // What the finger does, its step per frame (x, y) over a number of frames, and whether the bomb flies.
        { "a fast swipe up and right", 0.3f, 0.6f, 6, true },
        { "a fast swipe up and left", -0.3f, 0.6f, 6, true },
        { "a fast swipe down and right", 0.3f, -0.6f, 6, false },
        { "a fast swipe straight up", 0f, 0.7f, 6, false },
        { "a slow drag up and right", 0.05f, 0.1f, 20, false },
    };

    [Theory]
    [MemberData(nameof(Flicks))]
    public void Only_a_fast_upward_flick_with_some_sideways_throws_the_bomb_away(string what, float dx, float dy, int frames, bool flies)
    {
        using var g = new GameLevel(192);
        var bomb = g.Get<LevelID192NutBomb>();
        var from = g.PointOf(World + "NutBomb");
        g.Press(from);
        for (int i = 1; i <= frames; i++) g.MoveTo(from + new Vector3(dx * i, dy * i, 0));
        g.Release();
        Assert.True(flies == g.Host.With(() => bomb.IsThrowAway), what);
        // The flag is set by the time of the release, but the object is checked only after 1.2 s,
        // which gives a thrown bomb time to be switched off.
        g.Seconds(1.2f);
        Assert.Equal(!flies, g.Find(World + "NutBomb").ActiveSelf);
        if (!flies) Assert.Equal(Level192Content.BombAt.X, g.Host.With(() => bomb.Transform.Position.X), 3);
    }

    [Fact]
    public void Rustles_are_heard_at_most_every_fifth_of_a_second_and_taps_are_no_shakes()
    {
        using var g = new GameLevel(192);
        var c = g.Get<LevelID192Controller>();
        g.Tap(g.PointOf(World + "Tree/Leaves0"));
        Assert.Equal(0, g.Host.With(() => c.shakeCount));
        var sounds = new List<float>();
        float last = g.Host.With(() => c.lastSoundTime);
        for (int i = 0; i < 12; i++)
        {
            g.Host.Input.Shake(2);
            g.Frames(1);
            float now = g.Host.With(() => c.lastSoundTime);
            // A changed lastSoundTime stands for one new rustle. A shake that leaves it as it was
            // made no sound and adds nothing to the list.
            if (now != last) { sounds.Add(now); last = now; }
        }
        int counted = g.Host.With(() => c.shakeCount);
        // More shakes than rustles shows that some shakes were counted in silence, so the spacing
        // below comes from the limit and not from slow shaking.
        Assert.True(counted > sounds.Count, $"{counted} shakes, {sounds.Count} rustles");
        for (int i = 1; i < sounds.Count; i++) Assert.True(sounds[i] - sounds[i - 1] >= 0.2f - 1e-4f);
    }

    [Fact]
    public void Landing_on_the_bomb_loses_three_seconds_after_the_bump_and_later_shakes_and_flicks_do_nothing()
    {
        using var g = new GameLevel(192);
        var c = g.Get<LevelID192Controller>();
        var zizo = g.Get<LevelID192Zizo>();
        var bomb = g.Get<LevelID192NutBomb>();
        while (!g.Host.With(() => zizo.IsFallen)) { g.Host.Input.Shake(2); g.Frames(2); }
        Assert.Equal(Level192Content.TargetShakes, g.Host.With(() => c.shakeCount));
        Assert.True(g.Level.disableInput);
        // Still shaken, and flicked, while he falls: nothing more is counted and the bomb stays.
        for (int i = 0; i < 5; i++) { g.Host.Input.Shake(2); g.Frames(2); }
        Assert.Equal(Level192Content.TargetShakes, g.Host.With(() => c.shakeCount));
        var from = g.PointOf(World + "NutBomb");
        g.Press(from);
        for (int i = 1; i <= 6; i++) g.MoveTo(from + new Vector3(0.3f * i, 0.6f * i, 0));
        g.Release();
        Assert.False(g.Host.With(() => bomb.IsThrowAway));
        // The level must still be open 1.1 s after the flick and again 2.5 s later, then fail
        // within the next 60 frames. The loop looks after each frame and stops at the first
        // failure.
        g.Seconds(1.1f);
        Assert.False(g.Level.IsFinished);
        g.Seconds(2.5f);
        Assert.False(g.Level.IsFinished);
        bool failed = false;
        for (int i = 0; i < 60 && !failed; i++) { g.Frames(1); failed = g.Level.IsFailed; }
        Assert.True(failed);
    }

    [Fact]
    public void With_the_bomb_gone_Zizo_wakes_on_the_grass_and_the_level_is_won_once()
    {
        using var g = new GameLevel(192);
        var c = g.Get<LevelID192Controller>();
        var bomb = g.Get<LevelID192NutBomb>();
        var from = g.PointOf(World + "NutBomb");
        g.Press(from);
        for (int i = 1; i <= 6; i++) g.MoveTo(from + new Vector3(0.3f * i, 0.6f * i, 0));
        g.Release();
        g.Seconds(1.2f);
        // StartFall is called directly, so the ending is tested without first shaking Zizo down.
        // The bomb has to be gone before this call.
        g.Host.With(() => { g.Get<LevelID192Zizo>().StartFall(); return 0; });
        g.Seconds(2.2f);
        Assert.True(g.Level.IsComplete);
        Assert.True(g.Find(World + "ZizoWakeup").ActiveSelf);
        Assert.False(g.Find(World + "Zizo").ActiveSelf);
        g.Host.With(() => { c.Complete(); return 0; });
        Assert.True(g.Level.IsComplete);
        Assert.False(g.Level.IsFailed);
    }
}
