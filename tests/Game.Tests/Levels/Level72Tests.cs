using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 72, levelling up on the tree: blows, level-ups and the three ways a fight with the ogre ends, in
/// the real scene.</summary>
public class Level72Tests
{
    private static Vector3 Zizo(GameLevel g) => g.PointOf("/Level_id72/Zizo");

    /// <summary>Drops Zizo on the tree and lets the blow play out.</summary>
    private static void Blow(GameLevel g)
    {
        g.Drag(Zizo(g), g.PointOf("/Level_id72/Tree"));
        g.Seconds(0.8f);
    }

    private static bool Faded(NoiseDead d) => d.mats.Count > 0 && d.mats.All(m => m.GetFloat("_MixOpacity", 1f) < 0.05f);

    [Theory]
    [InlineData(0, 1, false, false)] // weaker: Zizo falls alone
    [InlineData(2, 2, false, true)] // the same level: both fall
    [InlineData(4, 3, true, true)] // stronger: the ogre falls
    public void The_fight_is_won_only_above_the_ogres_level(int blows, int lv, bool won, bool ogreFalls)
    {
        using var g = new GameLevel(72);
        var z = g.Get<LevelID72Zizo>();
        for (int i = 0; i < blows; i++) Blow(g);
        Assert.Equal(lv, g.Host.With(() => z.lv));
        Assert.Equal("LV " + lv, g.Host.With(() => z.textLv!.Value));
        var level = g.Level;
        g.Drag(Zizo(g), g.PointOf("/Level_id72/Ogre"));
        Assert.True(g.Host.With(() => level.disableInput));
        g.Seconds(2.0f);
        Assert.Equal(won, level.IsComplete);
        Assert.Equal(!won, level.IsFailed);
        Assert.Equal(ogreFalls, g.Host.With(() => Faded(z.enemy!.dead!)));
        Assert.Equal(!won, g.Host.With(() => Faded(z.zizo!.dead!)));
        // Whatever the end, the enemy's level goes once he has fallen, and Zizo's labels once he has.
        Assert.Equal(!ogreFalls, g.Host.With(() => z.enemyLvText!.ActiveSelf));
        Assert.Equal(won, g.Host.With(() => z.textLv!.SceneObject.ActiveInHierarchy));
        Assert.Equal(z.DefaultPos, g.Host.With(() => z.Transform.LocalPosition));
    }

    [Fact]
    public void Two_blows_make_a_level_the_bar_starts_again_and_the_second_level_up_uses_the_tree_up()
    {
        using var g = new GameLevel(72);
        var z = g.Get<LevelID72Zizo>();
        var tree = g.Find("/Level_id72/Tree");
        var steps = new List<(int Val, int Lv, bool TreeGone)>();
        for (int i = 0; i < 4; i++)
        {
            g.Drag(Zizo(g), g.PointOf("/Level_id72/Tree"));
            g.Seconds(0.3f);
            // Striking, he stands at the tree turned towards it.
            Assert.Equal(-1f, g.Host.With(() => z.Transform.LocalScale.X));
            g.Seconds(0.5f);
            steps.Add(g.Host.With(() => (z.expGauge!.val, z.lv, z.isTreeDead)));
            Assert.Equal(Vector3.One, g.Host.With(() => z.Transform.LocalScale));
            Assert.False(g.Host.With(() => g.Level.disableInput));
        }
        Assert.Equal(new[] { (5, 1, false), (0, 2, false), (5, 2, false), (0, 3, true) }, steps);
        g.Seconds(1.2f);
        Assert.True(g.Host.With(() => Faded(tree.GetComponent<NoiseDead>()!)));

        // The tree is gone: a drop where it stood sends Zizo home and gives nothing.
        g.Drag(Zizo(g), g.PointOf("/Level_id72/Tree"));
        g.Seconds(1f);
        Assert.Equal((0, 3), g.Host.With(() => (z.expGauge!.val, z.lv)));
        Assert.Equal(z.DefaultPos, g.Host.With(() => z.Transform.LocalPosition));
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void A_drop_on_the_tree_and_the_ogre_at_once_strikes_the_tree()
    {
        using var g = new GameLevel(72);
        var z = g.Get<LevelID72Zizo>();
        var tree = g.Find("/Level_id72/Tree");
        // The ogre stands close by the tree, so one drop can touch both.
        g.Host.With(() => z.enemy!.Transform.Position = tree.Transform.Position + new Vector3(1.7f, 0, 0));
        var between = g.Host.With(() => tree.Transform.Position + new Vector3(0.85f, 1.4f, 0));
        g.Drag(Zizo(g), between);
        g.Seconds(0.8f);
        Assert.Equal(5, g.Host.With(() => z.expGauge!.val));
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void A_drop_on_neither_sends_Zizo_home()
    {
        using var g = new GameLevel(72);
        var z = g.Get<LevelID72Zizo>();
        g.Drag(Zizo(g), new Vector3(0.2f, 1.5f, 0));
        g.Seconds(0.5f);
        Assert.Equal(z.DefaultPos, g.Host.With(() => z.Transform.LocalPosition));
        Assert.Equal((0, 1), g.Host.With(() => (z.expGauge!.val, z.lv)));
        Assert.False(g.Level.IsFinished);
    }
}
