/*
 * Plays level 107, where the lizardman can be beaten only after a fruit arrow has hit his eye.
 * GiveFruit drags the basket onto an archer, Archery.ShootAt fires that archer's bow, and Zizo is
 * then dragged onto the lizardman to see whether the level is won. Head reads the eye's state
 * between those steps.
 */
using Morvane;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 107, the armoured lizardman, played in the real level scene.</summary>
public class Level107Tests
{
    private const string World = "/Level_id107/World/";

    private static LevelID107ArmoredLizardman Head(GameLevel g) => g.Find(World + "Lizardman/Head").GetComponent<LevelID107ArmoredLizardman>()!;

    private static void GiveFruit(GameLevel g, string archer) => g.Drag(g.PointOf(World + "Basket"), g.PointOf(World + archer));

    [Theory]
    [InlineData("CrowBow", "Lizardman/Head")]
    [InlineData("PepeBow", "Lizardman/Body")]
    public void Plain_shots_glance_off_startle_Crow_and_Zizo_is_still_knocked_down(string bow, string part)
    {
        using var g = new GameLevel(107);
        var crow = g.Get<LevelID107Crow>();
        Archery.ShootAt(g, World + bow, g.PointOf(World + part));
        // Crow is the one who starts in both rows, even when the arrow came from Pepe's bow.
        g.Host.RunUntil(() => g.Host.With(() => crow.crow!.sweat!.ActiveSelf), 90, "Crow's start");
        Assert.False(Head(g).IsEyeDamaged);
        Assert.False(g.Host.With(() => g.Find(World + "Lizardman").GetComponent<Character>()!.IsDead));
        g.Seconds(0.5f);
        // With the eye unharmed, Zizo's attack must not finish the level, and input must be back
        // on after the wait.
        g.Drag(g.PointOf(World + "Zizo"), g.PointOf(World + "Lizardman"));
        g.Seconds(2.5f);
        Assert.False(g.Level.IsFinished);
        Assert.False(g.Level.disableInput);
    }

    [Fact]
    public void A_pull_too_weak_to_shoot_keeps_the_fruit_in_hand_and_a_fruit_on_the_body_only_splashes()
    {
        using var g = new GameLevel(107);
        var pepe = g.Get<LevelID107Pepe>();
        GiveFruit(g, "Pepe");
        Assert.True(g.Host.With(() => pepe.pepe!.HasItem));
        var at = g.PointOf(World + "PepeBow");
        // A pull of 0.05 is too short to fire, so Pepe keeps the item and his bow stays loaded
        // with the fruit arrow.
        g.Drag(at, at + new Platform.Vector3(-0.05f, 0, 0), 5);
        Assert.True(g.Host.With(() => pepe.pepe!.HasItem));
        Assert.Same(g.Host.With(() => pepe.fruitArrowPrefab), g.Host.With(() => pepe.bowController!.arrowPrefab));
        // The real shot uses up the fruit: HasItem turns false and the bow goes back to the plain
        // arrowPrefab.
        Archery.ShootAt(g, World + "PepeBow", g.PointOf(World + "Lizardman/Body"));
        Assert.False(g.Host.With(() => pepe.pepe!.HasItem));
        Assert.Same(g.Host.With(() => pepe.arrowPrefab), g.Host.With(() => pepe.bowController!.arrowPrefab));
        g.Seconds(1f);
        Assert.False(Head(g).IsEyeDamaged);
        g.Drag(g.PointOf(World + "Zizo"), g.PointOf(World + "Lizardman"));
        g.Seconds(2.5f);
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void A_fruit_in_the_eye_damages_it_once_and_then_Zizo_beats_the_lizardman()
    {
        using var g = new GameLevel(107);
        GiveFruit(g, "Crow");
        Archery.ShootAt(g, World + "CrowBow", g.PointOf(World + "Lizardman/Head"));
        g.Seconds(1f);
        Assert.True(Head(g).IsEyeDamaged);
        // A second fruit in the damaged eye must change nothing; the level still waits for Zizo.
        GiveFruit(g, "Pepe");
        Archery.ShootAt(g, World + "PepeBow", g.PointOf(World + "Lizardman/Head"));
        g.Seconds(1f);
        Assert.True(Head(g).IsEyeDamaged);
        Assert.False(g.Level.IsFinished);
        g.Drag(g.PointOf(World + "Zizo"), g.PointOf(World + "Lizardman"));
        g.Seconds(1.6f);
        Assert.True(g.Level.IsComplete);
    }
}
