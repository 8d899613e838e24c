/*
 * Plays level 328 through the game's own input, throwing knives with the bow at the monster or the
 * crack and dragging the stuck knife by finger. The two throw helpers wait long enough for their
 * outcome, so a test can read the scene as soon as they return. The tests share no state, since
 * each builds its own level. Between them they cover the monster's walks, the rockfall with its
 * hit and miss endings, the feel of the pull, and input being off during a walk.
 */
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 328, the knife in the crack, played in the real scene: knives thrown with Crow's bow, the stuck
/// knife pulled down by the finger.</summary>
public class Level328Tests
{
    private const string World = "/Level_id328/World/";
    private const string Bow = World + "CrowBow";

    private static LevelID328Enemy Monster(GameLevel g) => g.Get<LevelID328Enemy>();

    /// <summary>
    /// The 3.5 seconds cover the knife's flight and the monster's whole walk, so a caller can read
    /// its new stage or throw again at once.
    /// </summary>
    private static void ThrowAtMonster(GameLevel g)
    {
        Archery.ShootAt(g, Bow, g.PointOf(World + "Monster"), 2f);
        g.Seconds(3.5f);
    }

    private static void ThrowAtCrack(GameLevel g)
    {
        Archery.ShootAt(g, Bow, g.PointOf(World + "Crack"), 2f);
        g.Seconds(1f);
    }

    /// <summary>The stuck knife dragged <paramref name="dy"/> units down (up when positive) by the finger and let go.</summary>
    private static void PullKnife(GameLevel g, float dy)
    {
        var at = g.PointOf(World + "CrackWithKnife");
        g.Drag(at, at + new Vector3(0, dy, 0), 20);
    }

    private static bool Active(GameLevel g, string path) => g.Host.With(() => g.Find(path).ActiveSelf);

    [Fact]
    public void Every_knife_on_the_monster_walks_it_a_stage_nearer_and_the_third_walk_ends_in_crows_death()
    {
        using var g = new GameLevel(328);
        for (int i = 1; i <= 2; i++)
        {
            ThrowAtMonster(g);
            Assert.Equal(i, g.Host.With(() => Monster(g).currentPosition));
            Assert.False(g.Level.IsFinished);
        }
        ThrowAtMonster(g);
        g.Seconds(0.5f);
        Assert.True(g.Level.IsFailed);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_knife_pulled_brings_the_rocks_down_and_only_a_monster_walked_twice_is_crushed(int walks, bool crushed)
    {
        using var g = new GameLevel(328);
        // Two walks are the most that can be set up here, because a third loses the level before
        // the crack is used.
        for (int i = 0; i < walks; i++) ThrowAtMonster(g);
        ThrowAtCrack(g);
        Assert.True(Active(g, World + "CrackWithKnife"));
        Assert.False(Active(g, World + "Crack/Closed"));
        PullKnife(g, -4f);
        Assert.True(Active(g, World + "Crack/Hole"));
        Assert.False(Active(g, World + "Crack/Bump"));
        Assert.False(Active(g, World + "CrackWithKnife"));
        // Times run from the pull: at 0.6 s the hit or miss is settled with input still off, and
        // at 2.1 s a crushed monster has completed the level.
        g.Seconds(0.6f);
        Assert.Equal(crushed, Active(g, World + "Monster/Broken"));
        Assert.True(g.Level.disableInput);
        g.Seconds(1.5f);
        Assert.Equal(crushed, g.Level.IsComplete);
        if (crushed) return;
        // The rocks missed: they dissolve, input comes back and the crack is spent.
        g.Seconds(0.6f);
        Assert.False(g.Level.disableInput);
        Assert.False(g.Level.IsFinished);
        ThrowAtCrack(g);
        Assert.False(Active(g, World + "CrackWithKnife"));
    }

    [Fact]
    public void Pushed_up_the_knife_does_not_move_and_let_go_early_it_springs_back()
    {
        using var g = new GameLevel(328);
        ThrowAtCrack(g);
        var knife = g.Find(World + "CrackWithKnife/Knife");
        var start = g.Host.With(() => knife.Transform.Position);
        var at = g.PointOf(World + "CrackWithKnife");
        g.Press(at);
        // The finger climbs 2 units in steps of 0.2, and the knife must not follow.
        for (int i = 1; i <= 10; i++) g.MoveTo(at + new Vector3(0, 0.2f * i, 0));
        Assert.Equal(start, g.Host.With(() => knife.Transform.Position));
        for (int i = 1; i <= 10; i++) g.MoveTo(at + new Vector3(0, 2f - 0.2f * i, 0));
        // The finger is now only back where it was pressed, yet the knife hangs over 0.3 lower.
        // The pull therefore counts downward movement from the top of the climb, not the offset
        // from the press.
        Assert.True(g.Host.With(() => knife.Transform.Position.Y) < start.Y - 0.3f);
        g.Release();
        Assert.Equal(start, g.Host.With(() => knife.Transform.Position));
        Assert.True(Active(g, World + "CrackWithKnife"));
        Assert.False(Active(g, World + "Crack/Hole"));
    }

    [Fact]
    public void Knives_on_the_walking_monster_do_not_provoke_it_again()
    {
        using var g = new GameLevel(328);
        Archery.ShootAt(g, Bow, g.PointOf(World + "Monster"), 2f);
        g.Seconds(1.2f);
        Assert.True(g.Host.With(() => Monster(g).isMoving));
        // Its walk has begun and input is off: the bow cannot be drawn again.
        Archery.ShootAt(g, Bow, g.PointOf(World + "Monster"), 2f);
        // The count is read right after the attempt, before a knife could have flown and gone.
        Assert.Equal(0, Archery.ShotsInFlight(g));
        g.Seconds(2.5f);
        Assert.Equal(1, g.Host.With(() => Monster(g).currentPosition));
        Assert.False(g.Host.With(() => Monster(g).isMoving));
    }
}
