using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 30, the sky turned to night and the bushes pushed off the flower, played in the real level scene.</summary>
public class Level30Tests
{
    private static readonly Vector3 SkyRight = new(2.4f, 1.8f, 0), SkyLeft = new(-2.4f, 1.8f, 0);

    private static float Angle(GameLevel g) => g.Host.With(() => g.Get<LevelID30Sky>().CurrentAngle);

    [Fact]
    public void The_sky_turns_only_while_the_finger_goes_further_left_than_before()
    {
        using var g = new GameLevel(30);
        float start = Angle(g);
        g.Drag(SkyLeft, SkyRight);
        Assert.Equal(start, Angle(g), 2);
        // Right, then left past the start: only the part left of the start turns it.
        g.Press(SkyLeft + new Vector3(2f, 0, 0));
        g.MoveTo(SkyRight);
        Assert.Equal(start, Angle(g), 2);
        for (int i = 1; i <= 10; i++) g.MoveTo(Vector3.Lerp(SkyRight, SkyLeft, i / 10f));
        g.Release();
        Assert.Equal(start + 4f * 2f, Angle(g), 1);
    }

    [Fact]
    public void Night_comes_before_the_sky_locks_at_180_and_then_it_turns_no_further()
    {
        using var g = new GameLevel(30);
        var night = g.Find("/Level_id30/Night");
        while (Angle(g) < 100f) g.Drag(SkyRight, SkyLeft);
        Assert.True(g.Host.With(() => night.ActiveSelf));
        Assert.True(Angle(g) < 180f);
        for (int i = 0; i < 6; i++) g.Drag(SkyRight, SkyLeft);
        Assert.Equal(180f, Angle(g), 2);
        Assert.True(g.Host.With(() => g.Get<LevelID30Sky>().IsInactive));
        Assert.True(g.Host.With(() => g.Get<LevelID30Sky>().IsNight));
        Assert.False(g.Level.IsFinished);
    }

    [Theory]
    [InlineData(-1.0f, -1.0f)]
    [InlineData(-5.0f, -3.0f)]
    [InlineData(4.0f, 3.0f)]
    public void A_night_bush_slides_sideways_only_and_at_most_three_units(float dx, float moved)
    {
        using var g = new GameLevel(30);
        while (Angle(g) < 100f) g.Drag(SkyRight, SkyLeft);
        var bush = g.Find("/Level_id30/Night/Bush0").GetComponent<LevelID30Bush>()!;
        var home = g.Host.With(() => bush.Transform.Position);
        var at = g.PointOf("/Level_id30/Night/Bush0");
        g.Drag(at, at + new Vector3(dx, 1.5f, 0));
        var now = g.Host.With(() => bush.Transform.Position);
        // Kept on screen too: the far pushes stop at whichever limit comes first.
        Assert.True(MathF.Abs(now.X - home.X) <= 3.01f);
        if (MathF.Abs(moved) < 2f) Assert.Equal(home.X + moved, now.X, 1);
        Assert.Equal(home.Y, now.Y, 3);
    }

    [Theory]
    [InlineData("/Level_id30/Day")]
    [InlineData("/Level_id30/Night")]
    public void The_flower_is_drawn_behind_the_two_bushes_and_hidden_by_them(string scene)
    {
        using var g = new GameLevel(30);
        g.Host.With(() =>
        {
            var flower = g.Find(scene + "/Flower/Picture").GetComponent<SpriteRenderer>()!;
            var b0 = g.Find(scene + "/Bush0/Picture").GetComponent<SpriteRenderer>()!;
            var b1 = g.Find(scene + "/Bush1/Picture").GetComponent<SpriteRenderer>()!;
            var f = flower.Bounds;
            float left = MathF.Min(b0.Bounds.Min.X, b1.Bounds.Min.X), right = MathF.Max(b0.Bounds.Max.X, b1.Bounds.Max.X);
            float bottom = MathF.Min(b0.Bounds.Min.Y, b1.Bounds.Min.Y), top = MathF.Min(b0.Bounds.Max.Y, b1.Bounds.Max.Y);
            Assert.InRange(f.Min.X, left, right);
            Assert.InRange(f.Max.X, left, right);
            Assert.InRange(f.Min.Y, bottom, top);
            Assert.InRange(f.Max.Y, bottom, top);
            Assert.True(flower.SortingOrder < b0.SortingOrder && flower.SortingOrder < b1.SortingOrder);
        });
    }
}

/// <summary>The great turning sky discs of levels 30 and 54: the screen shows only the part of the disc near its
/// middle, so the day-to-night blend must lie there, or day is murky and night barely darker.</summary>
public class TurningSkyBlendTests
{
    [Theory]
    [InlineData(30, "/Level_id30/SkyDial/Disc")]
    [InlineData(54, "/Level_id54/SkyDial/Disc")]
    public void The_sky_above_the_horizon_is_solid_day_by_day_and_solid_night_once_turned(int id, string disc)
    {
        using var g = new GameLevel(id);
        g.Host.With(() =>
        {
            var r = g.Find(disc).GetComponent<SpriteRenderer>()!;
            var m = r.Material;
            float from = m.GetFloat("_From", 0f), to = m.GetFloat("_To", 1f);
            // Height of the disc in world units, and how far above its middle the screen's top stands.
            float height = r.LocalBounds.Size.Y * r.Transform.LossyScale.Y;
            var cam = Camera.Main!;
            float top = cam.Transform.Position.Y + cam.OrthographicSize;
            float skyAbove = top - r.Transform.Position.Y;
            // The blend is symmetric round the middle (turned half way it is the same line) and over by half way
            // up the sky the player sees, whichever half of the disc is up.
            Assert.Equal(0.5f, (from + to) / 2f, 3);
            Assert.True((to - 0.5f) * height <= skyAbove / 2f, $"the blend runs {(to - 0.5f) * height:0.0} units up a sky of {skyAbove:0.0}");
            Assert.True(to > from);
        });
    }
}
