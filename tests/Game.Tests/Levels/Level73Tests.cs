using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 73, the arrow past the shield: shots at the shield and past it, in the real scene.</summary>
public class Level73Tests
{
    /// <summary>Pulls Crow's bow back by the offset (the arrow flies the other way) and lets go.</summary>
    private static void Shoot(GameLevel g, float dx, float dy)
    {
        var at = g.PointOf("/Level_id73/Crow/Bow");
        g.Drag(at, at + new Vector3(dx, dy, 0));
    }

    [Theory]
    [InlineData(-2f, 0f)] // the first shot a player tries: a straight pull
    [InlineData(-1.72f, -0.54f)] // at his belly
    [InlineData(-1.8f, -0.4f)] // at his knees
    [InlineData(-1.6f, -0.7f)] // at his chest
    [InlineData(-1.9f, 0.3f)] // low, at his feet
    [InlineData(-1.9f, 0.1f)]
    public void Arrows_on_the_shield_make_him_laugh_and_Crow_sweat_as_often_as_they_come(float dx, float dy)
    {
        using var g = new GameLevel(73);
        var shield = g.Get<LevelID73Shield>();
        var mash = g.Get<LevelID73Mash>();
        for (int shot = 1; shot <= 3; shot++)
        {
            Shoot(g, dx, dy);
            g.Seconds(0.5f);
            Assert.Equal(shot, g.Host.With(() => shield.HitCount));
            Assert.Equal("Laugh", g.Host.With(() => mash.anim!.key));
            Assert.True(g.Host.With(() => shield.crow!.sweat!.ActiveSelf));
            Assert.Equal(g.Host.With(() => shield.crow!.faceSprites[1]), g.Host.With(() => shield.crow!.face!.Sprite));
            g.Seconds(1.5f);
            Assert.False(g.Host.With(() => shield.crow!.sweat!.ActiveSelf));
            Assert.Equal(g.Host.With(() => shield.crow!.faceSprites[0]), g.Host.With(() => shield.crow!.face!.Sprite));
        }
        Assert.Equal(0, g.Host.With(() => mash.HitCount));
        Assert.False(g.Level.IsFinished);
        Assert.False(g.Host.With(() => g.Level.disableInput));
    }

    [Theory]
    [InlineData(-1.6f, -0.85f)] // over the rim, at his head
    [InlineData(-1.55f, -0.95f)]
    public void An_arrow_past_the_shield_kills_him_and_the_shield_takes_no_more(float dx, float dy)
    {
        using var g = new GameLevel(73);
        var shield = g.Get<LevelID73Shield>();
        var mash = g.Get<LevelID73Mash>();
        Shoot(g, dx, dy);
        g.Seconds(0.6f);
        Assert.True(g.Host.With(() => mash.IsDead));
        Assert.True(g.Host.With(() => shield.IsDead));
        Assert.Equal(0, g.Host.With(() => shield.HitCount));
        Assert.True(g.Host.With(() => g.Level.disableInput));
        // A late arrow on the shield changes nothing: no laugh over the fallen ogre.
        g.Host.With(() => shield.OnArrowHit());
        Assert.NotEqual("Laugh", g.Host.With(() => mash.anim!.key));
        Assert.False(g.Host.With(() => shield.crow!.sweat!.ActiveSelf));
        g.Seconds(1.5f);
        Assert.True(g.Level.IsComplete);
    }

    [Fact]
    public void The_arrow_leaves_the_bow_where_the_aim_arrow_is_drawn()
    {
        using var g = new GameLevel(73);
        var at = g.PointOf("/Level_id73/Crow/Bow");
        g.Press(at);
        g.MoveTo(at + new Vector3(-1f, 0, 0));
        g.MoveTo(at + new Vector3(-2f, 0, 0));
        var aim = g.Host.With(() => g.Find("/Level_id73/Crow/Bow/AimView/AimArrow").Transform.Position);
        g.Release();
        var arrow = g.Host.With(() => EngineObject.FindFirst<Arrow>()!.Transform.Position);
        Assert.Equal(aim.Y, arrow.Y, 1);
    }
}
