/*
 * Plays level 217 by drawing lines from a friend's start marker to points measured from the bounds
 * of a prop's sprite. One theory ends the owner's line on the picture and expects that pair to be
 * connected; the other takes a different friend's line through the picture and expects failure.
 * Both take their offsets from PictureMiddle, so the aim follows the sprite if the prop is moved.
 */
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 217, the morning camp: each friend's thing is protected and reached where its picture is drawn.</summary>
public class Level217Tests
{
    private const string Root = "/Level_id217/";

    /// <summary>The middle of a prop's picture on the screen, as the player sees it.</summary>
    private static Vector3 PictureMiddle(GameLevel g, string path) => g.Host.With(() =>
    {
        var b = g.Find(Root + path).GetComponent<SpriteRenderer>()!.Bounds;
        return new Vector3(b.Center.X, b.Center.Y, 0);
    });

    private static Vector3 StartOf(GameLevel g, string who) => g.PointOf(Root + who + "Start");

    [Theory]
    [InlineData("ZaveGoal/Potion", "Zave", 1, 0f)]
    [InlineData("ZaveGoal/Potion", "Zave", 1, 0.28f)]
    [InlineData("ZaveGoal/Potion", "Zave", 1, 0.36f)]
    [InlineData("ZaveGoal/Potion", "Zave", 1, -0.28f)]
    [InlineData("PepeGoal/Apple", "Pepe", 2, 0f)]
    [InlineData("PepeGoal/Apple", "Pepe", 2, 0.2f)]
    public void A_line_ending_on_a_things_picture_connects_its_owner(string prop, string who, int pair, float up)
    {
        using var g = new GameLevel(217);
        g.Seconds(1f);
        g.Drag(StartOf(g, who), PictureMiddle(g, prop) + new Vector3(0, up, 0), 40);
        g.Seconds(0.3f);
        Assert.True(g.Host.With(() => g.Get<DrawingBoard>().connectionDatas[pair].IsConnected));
        Assert.False(g.Level.IsFailed);
    }

    [Theory]
    [InlineData("ZaveGoal/Potion", "Pepe", 0.28f)]
    [InlineData("ZaveGoal/Potion", "Pepe", 0.36f)]
    [InlineData("ZaveGoal/Potion", "Pepe", 0f)]
    [InlineData("ZaveGoal/Potion", "Pepe", -0.28f)]
    [InlineData("PepeGoal/Apple", "Zave", 0f)]
    public void A_line_through_anothers_picture_fails(string prop, string who, float up)
    {
        using var g = new GameLevel(217);
        g.Seconds(1f);
        var through = PictureMiddle(g, prop) + new Vector3(0, up, 0);
        var from = StartOf(g, who);
        g.Press(from);
        // The line aims 30% beyond the picture, so it crosses the point instead of stopping there:
        // at i = 46 it has covered 46/60 × 1.3, just under the full distance. Moving stops as soon
        // as the level fails.
        for (int i = 1; i <= 60 && !g.Level.IsFailed; i++) g.MoveTo(Vector3.Lerp(from, through + (through - from) * 0.3f, i / 60f));
        g.Release();
        g.Seconds(0.5f);
        Assert.True(g.Level.IsFailed);
    }
}
