/*
 * Plays level 114, where clouds are rubbed away until the sun comes out and the enemies can be
 * shot. Rub wears down one cloud by its number, and Shoot pulls Pepe's bow by an offset. The sun
 * switches on the living crows' colliders and shadows, so arrows shot earlier pass through them
 * and the tests must rub before they shoot. The coin behind one cloud and the nut bomb that wakes
 * when the leaves fall are tested on their own.
 */
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 114, rubbing away the clouds to shoot the shadowed enemies, played in the real level scene.</summary>
public class Level114Tests
{
    private const string At = "/Level_id114/World/";

    /// <summary>Strokes back and forth over a cloud with the finger held.</summary>
    private static void Rub(GameLevel g, int cloud, int strokes)
    {
        var c = g.PointOf(At + "Cloud" + cloud);
        g.Press(c);
        g.MoveTo(c + new Vector3(0.7f, 0, 0));
        // An even stroke goes from 0.7 to -0.7 in four moves (0.35, 0, -0.35, -0.7) and an odd one
        // comes back the same way, so each stroke starts where the last one ended. Each full
        // stroke clears a fifth of the cloud.
        for (int i = 0; i < strokes; i++)
            for (int f = 1; f <= 4; f++) g.MoveTo(c + new Vector3((i % 2 == 0 ? 0.7f - 0.35f * f : -0.7f + 0.35f * f), 0, 0));
        g.Release();
    }

    /// <summary>
    /// The pull is relative to the bow, so the same offset repeats the same shot.
    /// </summary>
    private static void Shoot(GameLevel g, Vector3 pull) => g.Drag(g.PointOf(At + "PepeBow"), g.PointOf(At + "PepeBow") + pull, 10);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void At_the_start_each_bone_crow_is_hidden_behind_a_cloud_drawn_over_it(int crow)
    {
        using var g = new GameLevel(114);
        g.Host.With(() =>
        {
            var body = g.Find("/Level_id114/World/BoneCrow" + crow + "/Body").GetComponent<SpriteRenderer>()!;
            // One puff must do the hiding alone: it is drawn above the body and reaches past it on
            // all four sides.
            bool covered = Enumerable.Range(0, 3).Select(i => g.Find("/Level_id114/World/Cloud" + i + "/Puff").GetComponent<SpriteRenderer>()!)
                .Any(p => p.SortingOrder > body.SortingOrder && p.Bounds.Min.X < body.Bounds.Min.X && p.Bounds.Max.X > body.Bounds.Max.X
                    && p.Bounds.Min.Y < body.Bounds.Min.Y && p.Bounds.Max.Y > body.Bounds.Max.Y);
            Assert.True(covered);
        });
    }

    [Fact]
    public void The_sun_comes_out_only_when_every_cloud_is_four_fifths_gone()
    {
        using var g = new GameLevel(114);
        var c = g.Get<LevelID114Controller>();
        Rub(g, 0, 6);
        Rub(g, 1, 6);
        Rub(g, 2, 3);
        // Six strokes would make 1.2, but CurrentT stops at 1. Three make 0.6, and that one cloud
        // below 0.8 is enough to keep the sun in.
        Assert.Equal(1f, g.Host.With(() => c.clouds[0].CurrentT));
        Assert.Equal(0.6f, g.Host.With(() => c.clouds[2].CurrentT), 3);
        Assert.False(g.Host.With(() => c.isSunShown));
        Assert.All(g.Host.With(() => c.crows.Select(x => x.col!.Enabled).ToList()), Assert.False);
        Assert.All(g.Host.With(() => c.crows.Select(x => x.shadow!.ActiveSelf).ToList()), Assert.False);
        // A fourth stroke, made with a new touch, lifts the last cloud from 0.6 to 0.8. Rubbing
        // adds up over touches, and a cloud need not be wholly gone.
        Rub(g, 2, 1);
        Assert.True(g.Host.With(() => c.isSunShown));
        Assert.All(g.Host.With(() => c.crows.Select(x => x.col!.Enabled && x.shadow!.ActiveSelf).ToList()), Assert.True);
    }

    /// <summary>
    /// Three strokes leave the cloud at 0.6 with no coin, the fourth reaches 0.8 and gives it, and
    /// going on to six keeps it given.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(6, true)]
    public void The_coin_comes_with_the_stroke_that_takes_its_cloud_to_four_fifths(int strokes, bool given)
    {
        using var g = new GameLevel(114);
        var cloud = g.Host.With(() => g.Find(At + "Cloud" + Level114Content.CoinCloud).GetComponent<LevelID114Cloud>()!);
        int before = g.Coins;
        Rub(g, Level114Content.CoinCloud, strokes);
        g.Seconds(1.5f);
        Assert.Equal(given, g.Host.With(() => cloud.coin!.IsAquired));
        Assert.Equal(given, g.Host.With(() => cloud.isCheckCoin));
        Assert.Equal(given, g.Host.With(() => User.Instance!.IsZenthicCoinAquired(Level114Content.Id)));
        if (!given) Assert.Equal(before, g.Coins);
    }

    [Fact]
    public void A_crow_dead_before_the_sun_gets_neither_shadow_nor_collider()
    {
        using var g = new GameLevel(114);
        var c = g.Get<LevelID114Controller>();
        // Killed by hand before any rubbing. The sun still comes out, but it skips the dead crow
        // and switches on only the living one.
        g.Host.With(() => c.crows[0].IsDead = true);
        for (int i = 0; i < 3; i++) Rub(g, i, 6);
        Assert.True(g.Host.With(() => c.isSunShown));
        Assert.False(g.Host.With(() => c.crows[0].col!.Enabled || c.crows[0].shadow!.ActiveSelf));
        Assert.True(g.Host.With(() => c.crows[1].col!.Enabled && c.crows[1].shadow!.ActiveSelf));
    }

    [Fact]
    public void Arrows_pass_the_crows_before_the_sun_and_bring_them_down_after_once_for_all()
    {
        using var g = new GameLevel(114);
        var c = g.Get<LevelID114Controller>();
        // The first shot after the sun uses this same pull, so the crow's collider is what makes
        // the difference between a pass and a hit.
        Shoot(g, new Vector3(-0.71f, -2.92f, 0));
        g.Seconds(1f);
        Assert.False(g.Host.With(() => c.crows[0].IsDead));
        for (int i = 0; i < 3; i++) Rub(g, i, 6);
        Shoot(g, new Vector3(-0.71f, -2.92f, 0));
        g.Seconds(0.8f);
        Shoot(g, new Vector3(-1.57f, -2.56f, 0));
        g.Seconds(0.8f);
        Assert.All(g.Host.With(() => c.crows.Select(x => x.IsDead).ToList()), Assert.True);
        // A fallen crow's body lands and its shadow goes.
        g.Seconds(1f);
        Assert.Equal(-1f, g.Host.With(() => c.crows[0].body!.Transform.LocalPosition.Y), 3);
        Assert.False(g.Host.With(() => c.crows[0].shadow!.ActiveSelf));
        Assert.False(g.Level.IsFinished);
        // Both crows are dead and the level still runs; this third shot is what finishes it. Input
        // is locked first, and completion is checked after a further wait.
        Shoot(g, new Vector3(-2.97f, -0.44f, 0));
        g.Seconds(0.6f);
        Assert.True(g.Host.With(() => c.isFinished));
        Assert.True(g.Level.disableInput);
        g.Seconds(1.2f);
        Assert.True(g.Level.IsComplete);
    }

    [Fact]
    public void The_nut_bomb_wakes_and_can_be_touched_only_once_the_leaves_are_down()
    {
        using var g = new GameLevel(114);
        var nut = g.Get<LevelID114NutBomb>();
        Assert.False(g.Host.With(() => nut.col!.Enabled));
        for (int i = 0; i < 20; i++)
        {
            g.Host.Input.SetAcceleration(new Vector3(i % 2 == 0 ? 3f : -3f, 0, 0));
            g.Frames();
        }
        // Leaves two frames after the last jerk for the nut bomb to be found and its collider
        // switched on.
        g.Frames(2);
        Assert.True(g.Host.With(() => nut.isFound));
        Assert.True(g.Host.With(() => nut.col!.Enabled));
    }
}
