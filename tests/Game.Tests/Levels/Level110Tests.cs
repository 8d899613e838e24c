/*
 * Plays level 110 through GameLevel, whose calls send touches and pass time, while component state
 * is read inside g.Host.With. Each test builds its own GameLevel and disposes of it, so a test
 * sets up what it needs from the start. The sword tests call KnockDown first, then press or drag
 * the sword, and Archery.ShootAt fires an archer's bow at a point. The checks cover Zizo's
 * recovery, what the bow is loaded with, the ogre's hits and death, and how the level ends.
 */
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 110, the ogre and the sword, played in the real level scene.</summary>
public class Level110Tests
{
    private const string World = "/Level_id110/World/";

    /// <summary>
    /// Drags Zizo onto the ogre and lets a second pass, so that he is down before a test touches
    /// the sword.
    /// </summary>
    private static void KnockDown(GameLevel g)
    {
        g.Drag(g.PointOf(World + "Zizo"), g.PointOf(World + "Ogre"));
        g.Seconds(1f);
    }

    private static Vector3 Ogre(GameLevel g) => g.PointOf(World + "Ogre/Body");

    [Fact]
    public void Zizo_gets_up_by_himself_but_never_while_his_sword_is_carried()
    {
        using var g = new GameLevel(110);
        var zizo = g.Get<LevelID110Zizo>();
        KnockDown(g);
        Assert.True(g.Host.With(() => zizo.IsDown));
        g.Press(g.PointOf(World + "Sword"));
        // The finger stays down through all these moves, so the sword counts as carried until
        // Release.
        for (int i = 0; i < 300; i++) g.MoveTo(new Vector3(0f, 0.5f, 0));
        Assert.True(g.Host.With(() => zizo.IsDown));
        g.Release();
        // Three frames after the sword is let go, Zizo is up and the loose sword object is
        // inactive.
        g.Frames(3);
        Assert.False(g.Host.With(() => zizo.IsDown));
        Assert.False(g.Find(World + "Sword").ActiveSelf);
    }

    [Fact]
    public void Giving_the_sword_away_keeps_Zizo_down_for_good_and_a_missed_sword_shot_leaves_the_plain_arrow()
    {
        using var g = new GameLevel(110);
        var zizo = g.Get<LevelID110Zizo>();
        var pepe = g.Get<LevelID110Pepe>();
        KnockDown(g);
        g.Drag(g.PointOf(World + "Sword"), g.PointOf(World + "Pepe"));
        Assert.True(g.Host.With(() => zizo.IsInactive));
        // Five seconds is far longer than the three frames he needs to rise once the sword is
        // dropped, so what keeps him down is the handover and not a delay.
        g.Seconds(5f);
        Assert.True(g.Host.With(() => zizo.IsDown));
        Archery.ShootAt(g, World + "PepeBow", new Vector3(-1f, 3f, 0));
        // The miss uses the sword up: Pepe holds no item, his bow is back on his own arrow prefab,
        // and he has one arrow that he may still shoot.
        Assert.False(g.Host.With(() => pepe.pepe!.HasItem));
        Assert.Same(g.Host.With(() => pepe.arrowPrefab), g.Host.With(() => pepe.bowController!.arrowPrefab));
        Assert.Equal(1, g.Host.With(() => pepe.NumArrow));
        Assert.False(g.Host.With(() => pepe.bowController!.DisableShoot));
        g.Seconds(2f);
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void Every_ordinary_hit_startles_Crow_and_only_scratches_the_ogre()
    {
        using var g = new GameLevel(110);
        var crow = g.Get<LevelID110Crow>();
        var ogre = g.Find(World + "Ogre/Body").GetComponent<LevelID110Ogre>()!;
        foreach (var bow in new[] { "CrowBow", "PepeBow" })
        {
            Archery.ShootAt(g, World + bow, Ogre(g));
            g.Host.RunUntil(() => g.Host.With(() => crow.crow!.sweat!.ActiveSelf), 90, "Crow's start");
            // The pause separates the two hits. Sweat still showing from the first would satisfy
            // the second wait before the second arrow had landed.
            g.Seconds(0.8f);
        }
        Assert.Equal(2, g.Host.With(() => ogre.HitCount));
        Assert.False(g.Host.With(() => ogre.IsDead));
        // Each archer has shot once and both bows are now disabled, yet the level is neither won
        // nor lost.
        Assert.True(g.Host.With(() => crow.bowController!.DisableShoot && g.Get<LevelID110Pepe>().bowController!.DisableShoot));
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void An_ogre_worn_down_by_plain_hits_ends_the_level_once_though_both_archers_see_it_fall()
    {
        using var g = new GameLevel(110);
        var ogre = g.Find(World + "Ogre/Body").GetComponent<LevelID110Ogre>()!;
        // With one point of health left, the next plain hit is the fatal one. At the starting
        // health two such hits leave the ogre alive.
        g.Host.With(() => ogre.hp = 1);
        Archery.ShootAt(g, World + "PepeBow", Ogre(g));
        g.Host.RunUntil(() => g.Host.With(() => ogre.IsDead), 90, "the hit");
        g.Frames(2);
        Assert.True(g.Host.With(() => g.Get<LevelID110Crow>().IsComplete && g.Get<LevelID110Pepe>().IsComplete));
        g.Seconds(1.2f);
        Assert.True(g.Level.IsComplete);
        // Both archers report completion, but the ending can be claimed once. A further claim gets
        // false because it was already taken during play.
        Assert.False(g.Host.With(() => SharedEnding.Claim(g.Level)));
    }

    [Fact]
    public void The_sword_shot_into_the_ogre_kills_it_and_leaves_the_sword_standing()
    {
        using var g = new GameLevel(110);
        KnockDown(g);
        g.Drag(g.PointOf(World + "Sword"), g.PointOf(World + "Crow"));
        Archery.ShootAt(g, World + "CrowBow", Ogre(g));
        g.Host.RunUntil(() => g.Host.With(() => g.Find(World + "Ogre/Body").GetComponent<LevelID110Ogre>()!.IsDead), 90, "the sword's hit");
        var stuck = g.Find(World + "Ogre/Figure/Rig/Body/StuckSword");
        Assert.True(g.Host.With(() => stuck.ActiveSelf));
        // The sword in the ogre follows his body as he falls, and dissolves with him: nothing is left in the air.
        g.Seconds(1.7f);
        Assert.True(g.Level.IsComplete);
        Assert.True(g.Find(World + "SwordFinal").ActiveSelf);
        g.Host.With(() =>
        {
            // As a child of the ogre's body the sword moves with it, and its place in the
            // NoiseDead sprites makes it fade along with the figure. An opacity of 0 after 1.7
            // seconds shows that the fade has run out.
            Assert.Same(g.Find(World + "Ogre/Figure/Rig/Body").Transform, stuck.Transform.Parent);
            var r = stuck.GetComponent<SpriteRenderer>()!;
            Assert.Contains(r, g.Find(World + "Ogre/Figure").GetComponent<NoiseDead>()!.sprites);
            Assert.Equal(0f, r.Material.GetFloat(Shaders.MixOpacity, 1f), 2);
        });
    }
}
