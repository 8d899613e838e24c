/*
 * Plays level 109 with the phone's acceleration as the main control. Shaking frees the rope in
 * stages, Zizo's failed attack puts the sword on the ground, and SwordToTip ties it to the rope,
 * which tilting then swings into the golem. FreeTheRope has to run before the rope is used, and
 * the sword can be carried only while Zizo is not holding it. Separate tests cover the speed and
 * direction the blow needs, the force of the tilt, and the coin crack.
 */
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 109, the swinging sword, played in the real level scene.</summary>
public class Level109Tests
{
    private const string World = "/Level_id109/World/";

    /// <summary>
    /// Flips the sideways reading between 3 and -3 for twelve frames, enough for one stage of the
    /// rope. The rest reading at the end runs for a frame of its own, so the shaking is over when
    /// the method returns.
    /// </summary>
    private static void Shake(GameLevel g)
    {
        for (int i = 0; i < 12; i++)
        {
            g.Host.Input.SetAcceleration(new Vector3(i % 2 == 0 ? 3f : -3f, 0.5f, 0));
            g.Frames();
        }
        g.Host.Input.SetAcceleration(new Vector3(0, -1f, 0));
        g.Frames();
    }

    /// <summary>Carries the sword from the ground onto the rope's tip, following the tip as it swings.</summary>
    private static void SwordToTip(GameLevel g, LevelID109Rope rope)
    {
        var from = g.PointOf(World + "Sword");
        g.Press(from);
        // The tip is looked up again at every step because it keeps swinging. At step 10 the
        // finger is halfway to where the tip is then; at step 20 it is right on it.
        for (int i = 1; i <= 20; i++) g.MoveTo(Vector3.Lerp(from, g.Host.With(() => rope.tip!.rb!.Transform.Position), i / 20f));
        g.Release();
    }

    /// <summary>
    /// Two stages have to be shaken loose. The pause after a shake lets the stage change finish,
    /// since shaking during the change is not counted.
    /// </summary>
    private static void FreeTheRope(GameLevel g)
    {
        Shake(g);
        g.Seconds(1.1f);
        Shake(g);
        g.Seconds(1.1f);
    }

    [Fact]
    public void A_stage_change_counts_no_shakes_and_the_rope_comes_free_after_the_last_stage()
    {
        using var g = new GameLevel(109);
        var c = g.Get<LevelID109Controller>();
        Shake(g);
        Assert.Equal(1, g.Host.With(() => c.currentIndex));
        Assert.True(g.Level.disableInput);
        // This shake falls within the stage change, so the index stays at 1 and shakeCount is
        // still 0 once the change is over.
        Shake(g);
        Assert.Equal(1, g.Host.With(() => c.currentIndex));
        g.Seconds(1.1f);
        Assert.Equal(0, g.Host.With(() => c.shakeCount));
        Assert.False(g.Find(World + "RopeStages/Free").ActiveSelf);
        Shake(g);
        g.Seconds(1.1f);
        Assert.Equal(2, g.Host.With(() => c.currentIndex));
        Assert.True(g.Find(World + "RopeStages/Free").ActiveSelf);
        Assert.False(g.Find(World + "RopeStages/Loose").ActiveSelf);
        // Index 2 is the last stage, and more shaking does not move it on.
        Shake(g);
        Assert.Equal(2, g.Host.With(() => c.currentIndex));
    }

    /// <summary>
    /// The first row kills; each of the others breaks one condition: too slow at -7, moving right
    /// at 9, or no sword on the tip.
    /// </summary>
    [Theory]
    [InlineData(true, -9f, true)]
    [InlineData(true, -7f, false)]
    [InlineData(true, 9f, false)]
    [InlineData(false, -9f, false)]
    public void Only_the_armed_tip_swung_fast_to_the_left_breaks_the_golem(bool armed, float vx, bool kills)
    {
        using var g = new GameLevel(109);
        FreeTheRope(g);
        var rope = g.Get<LevelID109Rope>();
        var golem = g.Find(World + "Golem").GetComponent<Character>()!;
        if (armed) g.Host.With(() => rope.SetSword());
        // Held in the golem at that speed for a moment, out of the physics' hands.
        for (int i = 0; i < 3; i++)
        {
            g.Host.With(() =>
            {
                var rb = rope.tip!.rb!;
                // Puts the tip at the golem's middle, 0.3 below the top of its collider, so that
                // the two overlap. It is set again every frame because the simulation moves the
                // tip in between.
                rb.Position = new Vector2(golem.col!.Bounds.Center.X, golem.col.Bounds.Max.Y - 0.3f);
                rb.Velocity = new Vector2(vx, 0);
            });
            g.Frames();
        }
        Assert.Equal(kills, golem.IsDead);
        g.Seconds(1.5f);
        Assert.Equal(kills, g.Level.IsComplete);
    }

    [Fact]
    public void The_tilt_pushes_the_tip_a_tenth_as_hard_once_the_sword_is_tied_on()
    {
        using var g = new GameLevel(109);
        FreeTheRope(g);
        var rope = g.Get<LevelID109Rope>();
        g.Host.Input.SetAcceleration(new Vector3(1f, -0.3f, 0));
        g.Frames(2);
        // A sideways reading of 1 gives ten times SwordForceRatio on the bare rope and exactly
        // SwordForceRatio with the sword tied on.
        Assert.Equal(10f * Level109Content.SwordForceRatio, g.Host.With(() => rope.force.X), 3);
        // Held level while the sword is tied on, and tipped again after.
        g.Host.Input.SetAcceleration(new Vector3(0f, -1f, 0));
        g.Seconds(3f);
        // Zizo's attack fails and leaves the sword on the ground, where SwordToTip can pick it up.
        g.Drag(g.PointOf(World + "Zizo"), g.PointOf(World + "Golem"));
        g.Seconds(1f);
        SwordToTip(g, rope);
        Assert.True(g.Host.With(() => rope.IsSword));
        g.Host.Input.SetAcceleration(new Vector3(1f, -0.3f, 0));
        g.Frames(2);
        Assert.Equal(Level109Content.SwordForceRatio, g.Host.With(() => rope.force.X), 3);
    }

    [Fact]
    public void The_sword_given_back_stands_Zizo_up_armed_and_once_it_is_on_the_rope_he_gets_up_to_watch()
    {
        using var g = new GameLevel(109);
        var zizo = g.Get<LevelID109Zizo>();
        g.Drag(g.PointOf(World + "Zizo"), g.PointOf(World + "Golem"));
        g.Seconds(1f);
        Assert.True(g.Host.With(() => zizo.IsDown));
        // Given back to Zizo, the sword disappears from the ground, so he has to attack and fall
        // once more below before it can go to the rope.
        g.Drag(g.PointOf(World + "Sword"), g.PointOf(World + "Zizo"));
        Assert.False(g.Host.With(() => zizo.IsDown));
        Assert.False(g.Find(World + "Sword").ActiveSelf);
        FreeTheRope(g);
        g.Drag(g.PointOf(World + "Zizo"), g.PointOf(World + "Golem"));
        g.Seconds(1f);
        var rope = g.Get<LevelID109Rope>();
        SwordToTip(g, rope);
        g.Tap(g.PointOf(World + "Zizo"));
        Assert.True(g.Host.With(() => zizo.IsInactive));
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void The_crack_opens_on_the_coin_at_its_last_stage_and_then_stops_answering()
    {
        using var g = new GameLevel(109);
        var crack = g.Get<LevelID109CoinCrack>();
        int coins = g.Coins;
        // Two taps bring the crack to step 2 without a coin. The third pays one coin and makes the
        // crack inactive while step stays 2, so the fourth has no effect.
        for (int i = 0; i < 2; i++) g.Tap(g.PointOf(World + "Crack"));
        Assert.Equal(2, g.Host.With(() => crack.step));
        Assert.Equal(coins, g.Coins);
        g.Tap(g.PointOf(World + "Crack"));
        Assert.Equal(coins + 1, g.Coins);
        Assert.True(g.Host.With(() => crack.IsInactive));
        g.Tap(g.PointOf(World + "Crack"));
        Assert.Equal(2, g.Host.With(() => crack.step));
        Assert.Equal(coins + 1, g.Coins);
    }

    /// <summary>Swings a player makes: how long the phone stays tipped each way, and how far.</summary>
    public static TheoryData<float, float> Swings => new()
    {
        { 0.5f, 1f },
        { 0.6f, 1f },
        { 0.8f, 1f },
        { 0.5f, 0.8f },
        { 0.6f, 0.8f },
        { 0.8f, 0.8f },
        { 0.5f, 0.5f },
        { 0.8f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Swings))]
    public void The_armed_rope_swung_from_side_to_side_at_a_players_pace_breaks_the_golem(float side, float tilt)
    {
        using var g = new GameLevel(109);
        FreeTheRope(g);
        var rope = g.Get<LevelID109Rope>();
        g.Drag(g.PointOf(World + "Zizo"), g.PointOf(World + "Golem"));
        g.Seconds(1f);
        SwordToTip(g, rope);
        Assert.True(g.Host.With(() => rope.IsSword));
        var golem = g.Find(World + "Golem").GetComponent<Character>()!;
        // Gives the player at most 300 frames, five seconds, and stops as soon as the golem is
        // dead.
        for (int f = 0; f < 5 * 60 && !g.Host.With(() => golem.IsDead); f++)
        {
            // Counts the swings so far; even ones tip right, odd ones left. With side 0.5, frames
            // 0 to 29 give 0 and frames 30 to 59 give 1.
            int s = (int)(f / 60f / side);
            g.Host.Input.SetAcceleration(new Vector3(s % 2 == 0 ? tilt : -tilt, -0.3f, -0.3f));
            g.Frames();
        }
        Assert.True(g.Host.With(() => golem.IsDead));
        g.Seconds(1.5f);
        Assert.True(g.Level.IsComplete);
    }
}
