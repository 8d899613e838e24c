/*
 * Drives a knight who answers in one of two ways: he charges Zizo, which fails the level, or he
 * notices the bell and disappears, which opens the way to the exit. Tests start either by walking
 * Zizo 2.6 units towards him or by GivePebble followed by ThrowAt. They wait for IsActing, the
 * flag raised by both answers, and then let time run to see which one was played out. GivePebble
 * has to come before a throw, and a Zizo holding the pebble cannot be walked.
 */
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 167, the ghost knight at the gate and the thrown pebble, played in the real level scene.</summary>
public class Level167Tests
{
    private const string World = "/Level_id167/World/";

    private static LevelID167GhostKnight Knight(GameLevel g) => g.Get<LevelID167GhostKnight>();

    private static LevelID167Zizo Zizo(GameLevel g) => g.Get<LevelID167Zizo>();

    private static void Walk(GameLevel g, float dx)
    {
        var at = g.PointOf(World + "Zizo");
        g.Press(at);
        for (int i = 1; i <= 40; i++) g.MoveTo(at + new Vector3(dx * i / 40f, 0, 0));
        g.Release();
    }

    private static void GivePebble(GameLevel g)
    {
        g.Seconds(0.3f);
        g.Drag(g.PointOf(World + "Pebbles"), g.PointOf(World + "Zizo"));
        // Checked here so that a drag that missed fails at once, and not later as a throw that did
        // nothing.
        Assert.True(g.Find(World + "Zizo/Figure/Held").ActiveSelf);
    }

    private static void ThrowAt(GameLevel g, string target) => Archery.ShootAt(g, World + "ZizoBow", g.PointOf(World + target));

    [Theory]
    [InlineData("Portrait", true)]
    [InlineData("GhostKnight", true)]
    [InlineData("Bell", false)]
    public void Only_the_bell_draws_the_knight_off_and_anything_else_hit_sets_him_on_Zizo(string target, bool fails)
    {
        using var g = new GameLevel(167);
        var knight = Knight(g);
        GivePebble(g);
        ThrowAt(g, target);
        // IsActing tells only that an answer has begun. The three seconds after it let the charge
        // or the notice run to its end, where the two outcomes differ.
        g.Host.RunUntil(() => g.Host.With(() => knight.IsActing), 60, "the knight answering");
        g.Seconds(3f);
        Assert.Equal(fails, g.Level.IsFailed);
        // The outcomes exclude each other: a knight who fails the level has not disappeared, and
        // one who has disappeared has not failed it.
        Assert.Equal(!fails, g.Host.With(() => knight.IsDisapper));
    }

    [Fact]
    public void A_weak_pull_throws_nothing_and_Zizo_keeps_the_pebble_and_cannot_walk()
    {
        using var g = new GameLevel(167);
        GivePebble(g);
        var at = g.PointOf(World + "ZizoBow");
        // A pull of a tenth of a unit is too weak to release the pebble, so the bow stays active
        // and Zizo's hand stays full.
        g.Drag(at, at + new Vector3(0, -0.1f, 0), 5);
        g.Seconds(0.5f);
        Assert.True(g.Find(World + "Zizo/Figure/Held").ActiveSelf);
        Assert.False(g.Host.With(() => g.Find(World + "ZizoBow").GetComponent<BowController>()!.IsInactive));
        var x = g.Host.With(() => Zizo(g).Transform.Position.X);
        // The same 2.6 units set off the charge in other tests. Here he must stay at the same x to
        // two decimals, because he still holds the pebble.
        Walk(g, 2.6f);
        g.Seconds(0.5f);
        Assert.Equal(x, g.Host.With(() => Zizo(g).Transform.Position.X), 2);
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void The_charge_takes_the_time_of_the_first_distance_but_ends_where_Zizo_is_now()
    {
        using var g = new GameLevel(167);
        var knight = Knight(g);
        var zizo = Zizo(g);
        g.Seconds(0.3f);
        Walk(g, 2.6f);
        g.Host.RunUntil(() => g.Host.With(() => knight.IsActing), 60, "the knight's charge");
        // Past the exclamation, at the start of the flight.
        g.Seconds(0.5f);
        var (start, first) = g.Host.With(() => (knight.Transform.Position, zizo.Transform.Position));
        // Repeats the knight's own timing: distance at the start divided by speed, so 6 units at a
        // speed of 12 would take half a second. It must be worked out before Zizo is moved.
        float duration = (first - start).Magnitude / LevelID167GhostKnight.ChargeSpeed;
        var moved = first + new Vector3(-1.5f, 0, 0);
        // Moved directly, since the finger cannot be relied on during the charge. The shift of 1.5
        // is large enough to tell the two possible end points apart.
        g.Host.With(() => zizo.Transform.Position = moved);
        g.Seconds(duration + 0.1f);
        var end = g.Host.With(() => knight.Transform.Position);
        // The flight ends 2 units right of and 2 above Zizo's new place. Aimed at the old place,
        // it would end 1.5 further right and fail.
        Assert.Equal(moved.X + 2f, end.X, 1);
        Assert.Equal(moved.Y + 2f, end.Y, 1);
        g.Host.RunUntil(() => g.Level.IsFailed, 180, "the reload");
        Assert.False(g.Level.IsComplete);
    }

    [Fact]
    public void A_notice_under_way_keeps_the_knight_from_attacking_and_an_attack_from_noticing()
    {
        using (var g = new GameLevel(167))
        {
            GivePebble(g);
            ThrowAt(g, "Bell");
            g.Host.RunUntil(() => g.Host.With(() => Knight(g).IsActing), 60, "the notice");
            // Called directly, because play gives no sure way to provoke an attack in the middle
            // of a notice. The call must be ignored, so he still disappears and the level does not
            // fail.
            g.Host.With(() => Knight(g).Attack());
            g.Seconds(3f);
            Assert.True(g.Host.With(() => Knight(g).IsDisapper));
            Assert.False(g.Level.IsFailed);
        }
        using (var g = new GameLevel(167))
        {
            g.Seconds(0.3f);
            Walk(g, 2.6f);
            g.Host.RunUntil(() => g.Host.With(() => Knight(g).IsActing), 60, "the charge");
            // The reverse case: a notice asked for during the charge must not turn it into a
            // disappearance, and the level still fails.
            g.Host.With(() => Knight(g).Notice());
            g.Host.RunUntil(() => g.Level.IsFailed, 240, "the reload");
            Assert.False(g.Host.With(() => Knight(g).IsDisapper));
        }
    }

    [Fact]
    public void A_pebble_given_during_the_charge_puts_Zizo_back_at_the_start_without_the_cue()
    {
        using var g = new GameLevel(167);
        var zizo = Zizo(g);
        g.Seconds(0.3f);
        Walk(g, 2.6f);
        g.Host.RunUntil(() => g.Host.With(() => Knight(g).IsActing), 60, "the charge");
        g.Seconds(0.6f);
        // Hands the pebble over through the drop handler and not by a drag, so the result does not
        // depend on input during the charge.
        g.Host.With(() => zizo.OnItemDropped(g.Get<DragAndDropItem>()));
        g.Frames();
        Assert.Equal(g.Host.With(() => zizo.startPosition.X), g.Host.With(() => zizo.Transform.Position.X), 2);
        Assert.False(g.Playing("Solved"));
    }

    [Fact]
    public void Once_the_knight_is_gone_his_area_is_harmless_and_the_exit_wins_once()
    {
        using var g = new GameLevel(167);
        GivePebble(g);
        ThrowAt(g, "Bell");
        g.Host.RunUntil(() => g.Host.With(() => Knight(g).IsDisapper), 240, "the knight gone");
        // Input has to be free again before the walks below can move him.
        Assert.False(g.Level.disableInput);
        Walk(g, 2.0f);
        g.Seconds(0.5f);
        Assert.False(g.Level.IsFinished);
        // Continues from where the first walk ended, so the exit is reached after 4.9 units in
        // all; the first 2.0 must finish nothing.
        Walk(g, 2.9f);
        g.Host.RunUntil(() => g.Level.IsComplete, 150, "the exit");
        Assert.False(g.Level.IsFailed);
    }
}
