/*
 * Checks the camera's conversions between screen pixels, viewport fractions and world positions,
 * for an orthographic view on a 720 by 1280 screen. Each test builds its own host through
 * DrawKit.NewHost and runs its body inside host.With, where Camera.Main is the scene's camera at z
 * = -10. Tests then adjust that camera and compare results with hand-worked numbers, with the
 * inverse conversion, or with ScreenTransform.
 */
using Platform;
using Xunit;

namespace Platform.Tests.Rendering;

public class CameraTests
{
    [Theory]
    [InlineData(0f, 0f, -3.6f, -6.4f)]
    [InlineData(720f, 1280f, 3.6f, 6.4f)]
    [InlineData(360f, 640f, 0f, 0f)]
    public void Screen_pixels_map_onto_the_orthographic_view(float sx, float sy, float wx, float wy)
    {
        using var host = DrawKit.NewHost();
        host.With(() =>
        {
            // OrthographicSize is half the view height, so the half width is 6.4 * 720 / 1280 =
            // 3.6. Depth 10 from z = -10 lands on world z = 0.
            var cam = Camera.Main!;
            cam.OrthographicSize = 6.4f;
            var w = cam.ScreenToWorldPoint(new Vector3(sx, sy, 10));
            Assert.Equal(wx, w.X, 3);
            Assert.Equal(wy, w.Y, 3);
            // The z of a screen point is the distance in front of the camera.
            Assert.Equal(0f, w.Z, 3);
            var back = cam.WorldToScreenPoint(w);
            Assert.Equal(sx, back.X, 2);
            Assert.Equal(sy, back.Y, 2);
        });
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 1f, 1f, 6.4f)]
    [InlineData(2f, 1f, -10f, 30f, 0f, 1f, 0.8f, 5f)]
    [InlineData(-1.5f, 4f, -3f, -135f, 0.1f, 0.5f, 0.5f, 2.5f)]
    [InlineData(0.5f, -2f, -10f, 90f, 0.25f, 0f, 0.75f, 8f)]
    public void The_frame_transform_agrees_with_the_camera_point_by_point(float x, float y, float z, float roll, float rx, float ry, float rh, float size)
    {
        using var host = DrawKit.NewHost();
        host.With(() =>
        {
            var cam = Camera.Main!;
            cam.Transform.Position = new Vector3(x, y, z);
            cam.Transform.Rotation = Quaternion.Euler(0, 0, roll);
            // Width 1 - rx ends the viewport at the right screen edge; ry counts tenths, so 0.5
            // gives a bottom of 0.05.
            cam.Rect = new Rect(rx, 0.1f * ry, 1f - rx, rh);
            cam.OrthographicSize = size;
            var t = ScreenTransform.Of(cam);
            // The point at z = 2 checks that depth leaves x and y alone; the last lies straight
            // ahead of the camera.
            var points = new[] { new Vector3(0, 0, 0), new Vector3(3.2f, -1.7f, 0), new Vector3(-5f, 9f, 2f), new Vector3(x, y, 0) };
            foreach (var p in points)
            {
                var expected = cam.WorldToScreenPoint(p);
                var got = t.Apply(p);
                Assert.Equal(expected.X, got.X, 2);
                Assert.Equal(expected.Y, got.Y, 2);
            }
        });
    }

    [Fact]
    public void A_letterboxed_viewport_and_a_moved_camera_shift_the_mapping()
    {
        using var host = DrawKit.NewHost();
        host.With(() =>
        {
            var cam = Camera.Main!;
            cam.Rect = new Rect(0, 0.1f, 1, 0.8f);
            cam.Transform.Position = new Vector3(2, 1, -10);
            cam.OrthographicSize = 5f;
            // The viewport's bottom-left pixel is at y = 128.
            var bl = cam.ScreenToWorldPoint(new Vector3(0, 128, 10));
            // The left edge is one half width from the camera's x of 2, and the bottom is 1 - 5 =
            // -4.
            Assert.Equal(2f - 5f * cam.Aspect, bl.X, 3);
            Assert.Equal(-4f, bl.Y, 3);
            var c = cam.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, 10));
            Assert.Equal(new Vector3(2, 1, 0), c);
            Assert.Equal(new Vector3(360, 640, 0), cam.ViewportToScreenPoint(new Vector3(0.5f, 0.5f, 0)));
            var world = cam.WorldRect;
            Assert.Equal(10f, world.Height, 4);
        });
    }

    [Fact]
    public void A_ray_from_a_screen_point_runs_along_the_view_through_that_point()
    {
        using var host = DrawKit.NewHost();
        host.With(() =>
        {
            // The size is not set here, so the expected 3.6 relies on the camera's default.
            var ray = Camera.Main!.ScreenPointToRay(new Vector3(720, 640, 0));
            Assert.Equal(new Vector3(0, 0, 1), ray.Direction);
            // The direction is exactly +z, so the distance cannot change x or y.
            var p = ray.GetPoint(1000f + 10f);
            Assert.Equal(3.6f, p.X, 3);
            Assert.Equal(0f, p.Y, 3);
        });
    }
}
