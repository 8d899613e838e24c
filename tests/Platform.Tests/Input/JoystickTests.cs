/*
 * Checks `FloatingJoystick`: how a finger's drag becomes a direction, which finger it follows,
 * when it reads zero, and how large its ring and knob are drawn. `Setup` builds a host with a main
 * camera and one stick, and the tests feed `host.Input` and run a frame before reading the stick.
 */
using Platform;
using Xunit;

namespace Platform.Tests.Input;

public class JoystickTests
{
    /// <summary>
    /// Hands the host over to the caller, which must dispose it; the tests do so through `using var
    /// _`. A range of 100 makes the arithmetic plain: a drag of 50 reads 0.5.
    /// </summary>
    private static (HeadlessHost host, FloatingJoystick stick) Setup()
    {
        var catalog = new ContentCatalog();
        catalog.AddScene("Empty", _ =>
        {
            var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
            cam.AddComponent<Camera>();
            cam.Transform.Position = new Vector3(0, 0, -10);
        });
        var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("Empty");
        var stick = host.With(() => new SceneObject("Stick").AddComponent<FloatingJoystick>());
        stick.Range = 100f;
        return (host, stick);
    }

    [Fact]
    public void Dragging_from_anywhere_gives_a_direction_scaled_by_the_range_and_capped_at_one()
    {
        var (host, stick) = Setup();
        using var _ = host;
        host.Input.Press(0, new Vector2(300, 400));
        host.RunFrames(1);
        Assert.True(stick.IsHeld);
        // The press point becomes the centre, so a press alone gives no direction.
        Assert.Equal(Vector2.Zero, stick.Direction);
        host.Input.MoveTo(0, new Vector2(350, 400));
        host.RunFrames(1);
        Assert.Equal(0.5f, stick.Horizontal, 4);
        Assert.Equal(0f, stick.Vertical, 4);
        host.Input.MoveTo(0, new Vector2(300, 100));
        host.RunFrames(1);
        // The drag is 300 down, three times the range, and is capped at -1.
        Assert.Equal(-1f, stick.Vertical, 4);
        host.Input.MoveTo(0, new Vector2(600, 700));
        host.RunFrames(1);
        Assert.Equal(1f, stick.Direction.Magnitude, 4);
        // The offset is (300,300) from the press point, so both axes are equal. That holds because
        // the centre stayed at (300,400) during the long drag down.
        Assert.Equal(stick.Horizontal, stick.Vertical, 4);
        host.Input.Release(0);
        host.RunFrames(1);
        Assert.False(stick.IsHeld);
        Assert.Equal(Vector2.Zero, stick.Direction);
    }

    [Fact]
    public void It_follows_one_finger_and_reads_zero_inside_the_dead_zone_or_under_a_modal_cover()
    {
        var (host, stick) = Setup();
        using var _ = host;
        stick.DeadZone = 0.2f;
        host.Input.Press(3, new Vector2(100, 100));
        host.RunFrames(1);
        host.Input.Press(4, new Vector2(500, 500)); // a second finger does not take over
        host.Input.MoveTo(3, new Vector2(110, 100));
        host.RunFrames(1);
        // A drag of 10 is 0.1 of the range, inside the dead zone of 0.2.
        Assert.Equal(Vector2.Zero, stick.Direction);
        host.Input.MoveTo(3, new Vector2(130, 100));
        host.RunFrames(1);
        // Outside the dead zone the value is the plain 0.3, not rescaled from the zone's edge.
        Assert.Equal(0.3f, stick.Horizontal, 4);
        // Blocking lets go of the stick although finger 3 was never released.
        host.Engine.Input.Blocked = true;
        host.RunFrames(1);
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.False(stick.IsHeld);
    }
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_ring_and_knob_are_drawn_the_same_size_as_plain_squares_or_as_their_pictures(bool pictures)
    {
        var (host, stick) = Setup();
        using var _ = host;
        if (pictures)
        {
            // The pictures differ in pixels, density and shape (0.64 by 0.64 and 0.64 by 0.32
            // units), so the drawn size matches just if the stick scales them.
            stick.RingSprite = host.With(() => Sprite.Create(new Texture2D(64, 64), 100f));
            stick.KnobSprite = host.With(() => Sprite.Create(new Texture2D(32, 16), 50f));
        }
        host.Input.Press(0, new Vector2(300, 400));
        host.RunFrames(1);
        var (ring, knob, across) = host.With(() =>
        {
            var parts = stick.SceneObject.GetComponentsInChildren<SpriteRenderer>();
            var cam = Camera.Main!;
            // World width of 100 screen pixels, which is the stick's range; the sizes below are
            // measured against it.
            float r = MathF.Abs(cam.ScreenToWorldPoint(new Vector3(400, 400, 1)).X - cam.ScreenToWorldPoint(new Vector3(300, 400, 1)).X);
            return (parts.Single(p => p.SceneObject.Name == "Joystick ring"), parts.Single(p => p.SceneObject.Name == "Joystick knob"), r);
        });
        host.With(() =>
        {
            Assert.Equal(pictures, ring.Sprite != null);
            // The ring spans the range on both sides of the centre. The longer side is compared
            // because the knob's picture is not square.
            Assert.Equal(2f * across, MathF.Max(ring.Bounds.Size.X, ring.Bounds.Size.Y), 3);
            Assert.Equal(0.8f * across, MathF.Max(knob.Bounds.Size.X, knob.Bounds.Size.Y), 3);
        });
    }
}
