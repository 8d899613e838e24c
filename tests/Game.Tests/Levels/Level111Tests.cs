/*
 * Plays level 111 by dragging the nut bomb and Zizo about and by shooting both bows. Dropped on
 * Crow, the bomb becomes his item and loads his bow; dropped in the open, it returns to its place.
 * Tests that shoot the bomb must therefore hand it over first. Later waits give a hit or a failure
 * time to show before the level's state is read.
 */
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 111, the nut bomb, played in the real level scene.</summary>
public class Level111Tests
{
    private const string World = "/Level_id111/World/";

    private static Vector3 Lizard(GameLevel g) => g.PointOf(World + "Lizardman/Target");

    [Fact]
    public void A_nut_bomb_let_go_away_from_Crow_goes_back_and_a_pull_too_weak_keeps_it_in_hand()
    {
        using var g = new GameLevel(111);
        var bomb = g.Get<LevelID111NutBomb>();
        var crow = g.Get<LevelID111Crow>();
        // Read before the first drag, so that the comparison after it proves a full return.
        var home = g.Host.With(() => bomb.Transform.Position);
        g.Drag(g.PointOf(World + "NutBomb"), new Vector3(0f, 0.5f, 0));
        Assert.Equal(home, g.Host.With(() => bomb.Transform.Position));
        Assert.False(g.Host.With(() => bomb.IsDead));
        g.Drag(g.PointOf(World + "NutBomb"), g.PointOf(World + "Crow"));
        // IsDead here means that the bomb object is spent: it turns true when Crow takes the bomb,
        // with no explosion needed.
        Assert.True(g.Host.With(() => bomb.IsDead));
        Assert.True(g.Host.With(() => crow.crow!.HasItem));
        var at = g.PointOf(World + "CrowBow");
        // A pull of 0.05 units is too short to shoot, so Crow keeps the item and the bow keeps the
        // bomb's arrow prefab.
        g.Drag(at, at + new Vector3(-0.05f, 0, 0), 5);
        Assert.True(g.Host.With(() => crow.crow!.HasItem));
        Assert.Same(g.Host.With(() => crow.nutBombArrowPrefab), g.Host.With(() => crow.bowController!.arrowPrefab));
    }

    [Fact]
    public void A_missed_nut_bomb_is_lost_and_the_lizardman_stands()
    {
        using var g = new GameLevel(111);
        var crow = g.Get<LevelID111Crow>();
        g.Drag(g.PointOf(World + "NutBomb"), g.PointOf(World + "Crow"));
        Archery.ShootAt(g, World + "CrowBow", new Vector3(1f, 3.5f, 0), 2f);
        Assert.False(g.Host.With(() => crow.crow!.HasItem));
        Assert.Same(g.Host.With(() => crow.arrowPrefab), g.Host.With(() => crow.bowController!.arrowPrefab));
        g.Seconds(3f);
        Assert.False(g.Host.With(() => g.Find(World + "Lizardman").GetComponent<Character>()!.IsDead));
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void Plain_shots_glance_off_and_Zizo_on_the_lizardman_is_only_knocked_down()
    {
        using var g = new GameLevel(111);
        var crow = g.Get<LevelID111Crow>();
        Archery.ShootAt(g, World + "PepeBow", Lizard(g));
        g.Host.RunUntil(() => g.Host.With(() => crow.crow!.sweat!.ActiveSelf), 90, "Crow's start");
        Assert.False(g.Host.With(() => g.Find(World + "Lizardman").GetComponent<Character>()!.IsDead));
        g.Seconds(0.6f);
        g.Drag(g.PointOf(World + "Zizo"), g.PointOf(World + "Lizardman"));
        // This is longer than the two seconds after which the bomb-strike test finds its level
        // failed, so a failure started by this drop would have shown by now.
        g.Seconds(2.5f);
        Assert.False(g.Level.IsFinished);
        Assert.False(g.Level.disableInput);
    }

    [Fact]
    public void Zizo_striking_the_nut_bomb_fails_the_level_once()
    {
        using var g = new GameLevel(111);
        g.Drag(g.PointOf(World + "Zizo"), g.PointOf(World + "NutBomb"));
        // Failing takes two steps: input is locked as soon as the drag ends, and IsFailed is read
        // only after the wait.
        Assert.True(g.Level.disableInput);
        g.Seconds(2f);
        Assert.True(g.Level.IsFailed);
        Assert.False(g.Level.IsComplete);
    }
}
