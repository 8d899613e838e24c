/*
 * Shoots a bow at a knight built from two arrow targets, a shield that moves and a body, and
 * checks how hits raise the shield, renew its time, use it up and kill him. A test builds its own
 * GameLevel, lets ten frames run, shoots through Archery and waits on a target's HitCount before
 * it asserts. Knight and target state is read inside g.Host.With, while g.Frames and g.Seconds
 * move time on. The lowered shield covers the body, so the killing test must raise it first.
 */
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 165, the dark ghost knight behind his shield, played in the real level scene.</summary>
public class Level165Tests
{
    private const string World = "/Level_id165/World/";
    private const string Bow = World + "PepeBow";

    private static LevelID165DarkGhostKnight Knight(GameLevel g) => g.Get<LevelID165DarkGhostKnight>();

    private static LevelID165DarkGhostKnightArrowTarget Target(GameLevel g, string path) =>
        g.Find(World + "DarkGhostKnight/" + path).GetComponent<LevelID165DarkGhostKnightArrowTarget>()!;

    private static Vector3 ShieldAt(GameLevel g) => g.PointOf(World + "DarkGhostKnight/Figure/Shield");

    /// <summary>
    /// Waits for the count to pass the value the caller names, so the same helper serves a first
    /// hit (0) and a second (1). If no hit comes within the limit of 90, the wait ends the test.
    /// </summary>
    private static void RunUntilHit(GameLevel g, LevelID165DarkGhostKnightArrowTarget t, int before)
        => g.Host.RunUntil(() => g.Host.With(() => t.HitCount) > before, 90, "the arrow's hit");

    [Fact]
    public void An_arrow_at_his_body_is_caught_by_the_lowered_shield_and_lifts_it()
    {
        using var g = new GameLevel(165);
        var shield = Target(g, "Figure/Shield");
        g.Frames(10);
        Archery.ShootAt(g, Bow, g.PointOf(World + "DarkGhostKnight/Body"));
        RunUntilHit(g, shield, 0);
        Assert.Equal(0, g.Host.With(() => Target(g, "Body").HitCount));
        Assert.False(g.Host.With(() => Knight(g).IsDead));
        g.Frames(20);
        Assert.True(g.Host.With(() => Knight(g).shieldUpTime) > 0f);
        Assert.True(ShieldAt(g).Y > g.PointOf(World + "DarkGhostKnight/Body").Y + 1f);
    }

    [Fact]
    public void A_second_shield_hit_keeps_the_shield_up_for_the_full_time_after_it()
    {
        using var g = new GameLevel(165);
        var knight = Knight(g);
        var shield = Target(g, "Figure/Shield");
        float duration = g.Host.With(() => knight.ShieldUpDuration);
        g.Frames(10);
        Archery.ShootAt(g, Bow, ShieldAt(g));
        RunUntilHit(g, shield, 0);
        g.Seconds(0.5f);
        Archery.ShootAt(g, Bow, ShieldAt(g));
        RunUntilHit(g, shield, 1);
        // Measured from the second hit. With the half second before that shot, more than duration
        // + 0.35 seconds have passed since the first hit, so a shield still timed from the first
        // would already be down.
        g.Seconds(duration - 0.15f);
        Assert.True(g.Host.With(() => knight.shieldUpTime) > 0f);
        var raisedY = ShieldAt(g).Y;
        // Goes from 0.15 seconds before the renewed time ends to 0.15 after it, which brackets the
        // moment the timer reaches zero.
        g.Seconds(0.3f);
        Assert.Equal(0f, g.Host.With(() => knight.shieldUpTime));
        g.Frames(40);
        Assert.True(ShieldAt(g).Y < raisedY - 1f);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_shield_whose_hit_points_run_out_stops_answering(int hp, bool liftsAgain)
    {
        using var g = new GameLevel(165);
        var knight = Knight(g);
        var shield = Target(g, "Figure/Shield");
        // With 1 the first hit uses the points up and the next shot lifts nothing. With 0 from the
        // start the shield still answers both shots, so starting at zero does not count as having
        // run out.
        g.Host.With(() => shield.hp = hp);
        g.Frames(10);
        Archery.ShootAt(g, Bow, ShieldAt(g));
        RunUntilHit(g, shield, 0);
        g.Seconds(2.5f);
        Assert.Equal(0f, g.Host.With(() => knight.shieldUpTime));
        Archery.ShootAt(g, Bow, ShieldAt(g));
        g.Seconds(0.6f);
        Assert.Equal(liftsAgain, g.Host.With(() => knight.shieldUpTime) > 0f);
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void Two_arrows_into_the_open_body_end_the_level_once_and_leave_every_target_inert()
    {
        using var g = new GameLevel(165);
        var knight = Knight(g);
        var shield = Target(g, "Figure/Shield");
        var body = Target(g, "Body");
        g.Frames(10);
        Archery.ShootAt(g, Bow, ShieldAt(g));
        RunUntilHit(g, shield, 0);
        g.Frames(20);
        // The aim is taken once, after the shield has had 20 frames to rise, and both arrows use
        // it.
        var at = g.PointOf(World + "DarkGhostKnight/Body");
        // Weak pulls fly slowly, so the second is still in the air when the first lands.
        Archery.ShootAt(g, Bow, at, 1.6f);
        Archery.ShootAt(g, Bow, at, 1.6f);
        g.Host.RunUntil(() => g.Host.With(() => knight.IsDead), 120, "the killing hit");
        Assert.True(g.Host.With(() => shield.IsDead && body.IsDead));
        Assert.True(g.Host.With(() => knight.bowController!.DisableShoot));
        g.Seconds(2f);
        // Two seconds leave the second arrow time to arrive, yet the body still counts one hit and
        // no shot is left flying.
        Assert.Equal(1, g.Host.With(() => body.HitCount));
        Assert.True(g.Level.IsComplete);
        Assert.Equal(0, Archery.ShotsInFlight(g));
    }
}
