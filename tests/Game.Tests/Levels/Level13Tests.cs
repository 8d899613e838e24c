/*
 * Pulls clouds out of the wood in level 13 and drops them to see when they merge. A drag that
 * starts at Wood makes LevelID13Controller create a cloud, counted in numCloud and kept in its
 * clouds list. Dropped on another cloud in the sky, the two become one of a larger MyScale;
 * outside the sky they stay apart. A sky cloud that has grown big enough completes the level after
 * a delay.
 */
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 13, merging clouds into rain, played in the real level scene.</summary>
public class Level13Tests
{
    private static readonly Vector3 Sky = new(0, 3f, 0);

    private static Vector3 Wood(GameLevel g) => g.PointOf("/Level_id13/World/Wood");

    /// <summary>
    /// Template 1 serves sizes 2 and 3, template 2 sizes 4 to 6, and each size above a template's
    /// first adds 0.2 to the scale: 6 is 1.0 + 2 * 0.2 = 1.4.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 1.0f)]
    [InlineData(3, 1, 1.2f)]
    [InlineData(4, 2, 1.0f)]
    [InlineData(5, 2, 1.2f)]
    [InlineData(6, 2, 1.4f)]
    public void Clouds_dropped_on_each_other_in_the_sky_grow_by_size(int pulls, int template, float scale)
    {
        using var g = new GameLevel(13);
        var c = g.Get<LevelID13Controller>();
        for (int i = 0; i < pulls; i++) g.Drag(Wood(g), Sky);
        g.Seconds(0.3f);
        var cloud = Assert.Single(g.Host.With(() => c.clouds.ToList()));
        Assert.Equal(pulls, g.Host.With(() => cloud.MyScale));
        Assert.Equal(scale, g.Host.With(() => cloud.Transform.LocalScale.X), 3);
        Assert.Equal(g.Host.With(() => c.cloudPrefabs[template].SceneObject.Name), g.Host.With(() => cloud.SceneObject.Name));
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void Eight_clouds_can_be_pulled_so_one_may_be_wasted_and_the_ninth_tap_pulls_nothing()
    {
        using var g = new GameLevel(13);
        var c = g.Get<LevelID13Controller>();
        // One cloud left on the road, away from the sky.
        g.Drag(Wood(g), new Vector3(2.5f, -1f, 0));
        for (int i = 0; i < 6; i++) g.Drag(Wood(g), Sky);
        Assert.Equal(7, g.Host.With(() => c.numCloud));
        // The seventh cloud for the sky. Size 6 does not finish the level, so this one is needed,
        // and with the cloud lost on the road it makes eight.
        g.Drag(Wood(g), Sky);
        Assert.Equal(8, g.Host.With(() => c.numCloud));
        g.Drag(Wood(g), Sky);
        Assert.Equal(8, g.Host.With(() => c.numCloud));
        g.Seconds(9f);
        Assert.True(g.Level.IsComplete);
    }

    [Fact]
    public void Overlapping_clouds_outside_the_sky_stay_apart_and_a_tap_on_a_cloud_over_the_wood_pulls_none()
    {
        using var g = new GameLevel(13);
        var c = g.Get<LevelID13Controller>();
        var road = new Vector3(2.2f, -0.6f, 0);
        g.Drag(Wood(g), road);
        g.Drag(Wood(g), road + new Vector3(0.3f, 0, 0));
        Assert.Equal(2, g.Host.With(() => c.clouds.Count));
        // A cloud left lying over the wood: a touch there takes that cloud, and pulls no new one.
        g.Drag(Wood(g), Wood(g) + new Vector3(0.05f, 0.02f, 0));
        Assert.Equal(3, g.Host.With(() => c.numCloud));
        // Called directly, since a touch here would take the lying cloud; the count stays at 3
        // because that cloud covers the wood.
        g.Host.With(() => c.CreateCloud());
        Assert.Equal(3, g.Host.With(() => c.numCloud));
    }

    [Fact]
    public void A_drop_on_two_clouds_merges_with_the_first_in_the_list_only()
    {
        using var g = new GameLevel(13);
        var c = g.Get<LevelID13Controller>();
        g.Drag(Wood(g), Sky + new Vector3(-0.85f, 0, 0));
        g.Drag(Wood(g), Sky + new Vector3(0.85f, 0, 0));
        var first = g.Host.With(() => c.clouds[0]);
        var second = g.Host.With(() => c.clouds[1]);
        // Dropped midway, 0.85 from either cloud, near enough to reach both.
        g.Drag(Wood(g), Sky);
        g.Seconds(0.3f);
        Assert.False(g.Host.With(() => first.SceneObject.ActiveSelf));
        Assert.True(g.Host.With(() => second.SceneObject.ActiveSelf));
        // The merged cloud stands last in the list: size 1 is the untouched second cloud, size 2
        // the one that replaced the first.
        Assert.Equal(new[] { 1, 2 }, g.Host.With(() => c.clouds.Select(x => x.MyScale).ToArray()));
    }
}
