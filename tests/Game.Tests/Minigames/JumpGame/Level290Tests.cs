using Game.Tests.Levels;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.JumpGame;

/// <summary>Level 290, the ladybug pond: the web can only be cut from the top ledge, and the crow's bow rests while
/// he is in the air.</summary>
public class Level290Tests
{
    [Theory]
    // Each of these, aimed from the foot of the cliff, would reach the web if the crag were not in the way.
    [InlineData(1.5f, -1.5f)]
    [InlineData(1.6f, -1.5f)]
    [InlineData(1.5f, -1.3f)]
    [InlineData(1.4f, -1.3f)]
    [InlineData(1.3f, -1.2f)]
    public void A_knife_thrown_from_the_foot_of_the_cliff_is_caught_by_the_crag(float dx, float dy)
    {
        using var g = new GameLevel(290);
        g.Seconds(1f);
        var bow = g.PointOf("/Level_id290/World/CrowBow");
        g.Drag(bow, bow + new Vector3(dx, dy, 0), 18);
        g.Seconds(1.5f);
        var web = g.Get<LevelID290Web>();
        Assert.False(g.Host.With(() => web.IsDead));
        Assert.True(g.Find("/Level_id290/World/Web/Strands").ActiveSelf);
    }

    [Fact]
    public void The_bow_is_put_away_while_the_crow_is_in_the_air_and_follows_him_onto_the_branch()
    {
        using var g = new GameLevel(290);
        g.Seconds(1f);
        var crow = g.Get<JumpGamePlayerCrow>();
        var bow = g.Get<BowController>();
        g.Tap(g.PointOf("/Level_id290/JumpButton"));
        g.Seconds(0.2f);
        Assert.True(g.Host.With(() => crow.IsJumping && bow.IsInactive));
        g.Seconds(1f);
        var (jumping, inactive, branch, at, crowAt) = g.Host.With(() => (crow.IsJumping, bow.IsInactive, crow.Transform.Parent!.SceneObject.Name, bow.Transform.Position, crow.Transform.Position));
        Assert.False(jumping);
        Assert.False(inactive);
        Assert.Equal("Branch0", branch);
        Assert.Equal(crowAt.Y, at.Y, 3);
    }
}
