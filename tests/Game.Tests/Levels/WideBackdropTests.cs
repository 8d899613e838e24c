using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>
/// Levels whose view zooms out and scrolls far: pinched right out and dragged to each end of the scroll, the view
/// still lies wholly on the level's sky, so no edge or seam of the backdrop comes into sight.
/// </summary>
public class WideBackdropTests
{
    private static readonly string[] SkyPieces = { "Sky", "SkyAbove", "SkyBelow" };

    public static TheoryData<int, float> Levels() => new()
    {
        { Level103Content.Id, Level103Content.MaxSize },
        { Level106Content.Id, Level106Content.MaxSize },
        // No zoom: the camera's own size, scrolled sideways end to end.
        { Level113Content.Id, 0f },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_sky_fills_the_view_at_the_widest_zoom_and_every_end_of_the_scroll(int id, float widest)
    {
        using var g = new GameLevel(id);
        g.Seconds(0.5f);
        if (widest > 0) g.Host.With(() => EngineObject.FindFirst<PinchZoomController>()!.SetOrthoSize(widest));
        g.Frames(2);
        AssertSkyFillsView(g, "at rest");
        var drags = new (string Where, Vector3 By)[] { ("left", new(8f, 0, 0)), ("right", new(-8f, 0, 0)), ("top", new(0, -8f, 0)), ("bottom", new(0, 8f, 0)) };
        foreach (var (where, by) in drags)
        {
            for (int i = 0; i < 3; i++)
            {
                var at = g.Host.With(() => Camera.Main!.Transform.Position);
                // Dragged from low in the view, clear of the cast and the pieces that take a finger.
                var from = new Vector3(at.X, at.Y - 1f, 0);
                g.Drag(from, from + by * 0.5f);
                g.Seconds(0.4f);
            }
            AssertSkyFillsView(g, "scrolled to the " + where);
        }
    }

    private static void AssertSkyFillsView(GameLevel g, string when)
    {
        var (view, skies) = g.Host.With(() =>
        {
            var cam = Camera.Main!;
            var p = cam.Transform.Position;
            float h = cam.OrthographicSize, w = h * cam.Aspect;
            var boxes = EngineObject.FindAll<SpriteRenderer>()
                .Where(r => r.SceneObject.ActiveInHierarchy && SkyPieces.Contains(r.SceneObject.Name) && r.SceneObject.Transform.Parent?.Parent == null)
                .Select(r => r.Bounds).ToList();
            return (Rect.MinMaxRect(p.X - w, p.Y - h, p.X + w, p.Y + h), boxes);
        });
        Assert.NotEmpty(skies);
        for (int i = 0; i <= 8; i++)
            for (int j = 0; j <= 8; j++)
            {
                float x = view.XMin + view.Width * i / 8f, y = view.YMin + view.Height * j / 8f;
                Assert.True(skies.Any(b => x >= b.Min.X && x <= b.Max.X && y >= b.Min.Y && y <= b.Max.Y),
                    $"{when}: ({x:0.##},{y:0.##}) of the view ({view.XMin:0.##},{view.YMin:0.##})..({view.XMax:0.##},{view.YMax:0.##}) lies off the sky");
            }
    }
}
