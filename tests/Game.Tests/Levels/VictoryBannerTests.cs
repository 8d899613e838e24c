/*
 * Checks the win banner against the levels it is shown over: nothing in a level may draw above it,
 * it must sit high in the view but under the header, and it must look the same size through any of
 * the tested cameras. Each test opens a level, lets it settle for half a second, and measures
 * inside Host.With. The last two show the canvas themselves, without winning the level.
 */
using Kestrune.Engine;
using Morvane;
using Platform;
using Platform.UI;

namespace Game.Tests.Levels;

/// <summary>The "Clear!" banner shown over the world on a win is drawn above everything a level draws.</summary>
public class VictoryBannerTests
{
    public static TheoryData<int> Ids() => EveryLevelTests.Ids();

    [Theory]
    [MemberData(nameof(Ids))]
    public void The_victory_banner_draws_above_every_renderer_of_the_level(int id)
    {
        using var g = new GameLevel(id);
        g.Seconds(0.5f);
        var under = g.Host.With(() =>
        {
            // The banner is looked up with inactive objects included, because no win has shown it
            // yet.
            var banner = UIManager.Instance!.victoryCanvas!.GetComponentInChildren<Canvas>(true)!;
            var level = GameController.Instance!.level!;
            // Hidden renderers are checked too, as they may be switched on later. The sorting
            // layer decides first and the order within it second; an equal order counts as a
            // failure, since it does not put the banner on top.
            return level.SceneObject.GetComponentsInChildren<Renderer>(true)
                .Where(r => r is not Canvas && (r.SortingLayerIndex > banner.SortingLayerIndex
                    || (r.SortingLayerIndex == banner.SortingLayerIndex && r.SortingOrder >= banner.SortingOrder)))
                .Select(r => $"{r.SceneObject.Name} ({r.SortingLayerName} {r.SortingOrder})").ToList();
        });
        Assert.True(under.Count == 0, $"level {id}: drawn over the banner: " + string.Join(", ", under.Take(10)));
    }
    [Theory]
    [InlineData(19)]
    [InlineData(21)]
    [InlineData(40)]
    [InlineData(61)]
    [InlineData(141)]
    public void Shown_the_banner_sits_high_in_the_view_below_the_header(int id)
    {
        using var g = new GameLevel(id);
        g.Seconds(0.5f);
        var (box, header, cam, half) = g.Host.With(() =>
        {
            var vc = UIManager.Instance!.victoryCanvas!;
            vc.Show();
            Span<Vector3> c = stackalloc Vector3[4];
            // Corners 0 and 2 lie opposite each other, lower left and upper right, so they are
            // enough to give the box.
            vc.banner!.GetWorldCorners(c);
            var rects = new List<Rect>();
            UIManager.Instance.CoveredScreenRects(rects);
            var camera = Camera.Main!;
            // The first covered rectangle is taken as the header; its lower edge is turned into
            // world units to compare with the banner.
            var lo = camera.ScreenToWorldPoint(new Vector3(rects[0].XMin, rects[0].YMin, 0));
            return (Rect.MinMaxRect(c[0].X, c[0].Y, c[2].X, c[2].Y), lo.Y, camera.Transform.Position.Y, camera.OrthographicSize);
        });
        // The view reaches half above and below the camera, so its top quarter starts at half of
        // that: with a half height of 6, 3 units above the middle.
        Assert.True(box.Center.Y > cam + 0.5f * half, $"level {id}: the banner's middle {box.Center.Y} is not in the top quarter of the view");
        Assert.True(box.YMax <= header + 0.01f, $"level {id}: the banner's top {box.YMax} reaches under the header at {header}");
    }

    /// <summary>Levels with cameras of their own size (wider, nearer) beside ones on the design camera.</summary>
    [Theory]
    [InlineData(19)]
    [InlineData(66)]
    [InlineData(97)]
    [InlineData(119)]
    [InlineData(124)]
    [InlineData(130)]
    public void Shown_the_banner_keeps_one_size_on_screen_whatever_the_camera(int id)
    {
        using var g = new GameLevel(id);
        g.Seconds(0.5f);
        var (share, wide) = g.Host.With(() =>
        {
            var vc = UIManager.Instance!.victoryCanvas!;
            vc.Show();
            Span<Vector3> c = stackalloc Vector3[4];
            vc.banner!.GetWorldCorners(c);
            var cam = Camera.Main!;
            // Dividing by the view's height cancels the camera's size. The width is divided by the
            // height too, so the shape of the window does not matter.
            return ((c[2].Y - c[0].Y) / (2f * cam.OrthographicSize), (c[2].X - c[0].X) / (2f * cam.OrthographicSize));
        });
        // The banner is 150 by 460 of the 1280-pixel-high design.
        Assert.True(MathF.Abs(share - 150f / 1280f) < 0.002f, $"level {id}: the banner is {share:0.000} of the view's height, not {150f / 1280f:0.000}");
        // 460 of 1280 is about 0.359, and the tolerance of 0.004 is roughly 5 design pixels; the
        // height, about 0.117, is held to half that.
        Assert.True(MathF.Abs(wide - 460f / 1280f) < 0.004f, $"level {id}: the banner is {wide:0.000} of the view's height wide");
    }
}
