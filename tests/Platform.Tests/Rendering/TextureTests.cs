/*
 * Checks runtime textures: which rectangle a change hands over for upload, how writes are clipped
 * or refused, and how pixels come in from the screen and go out as encoded images. Writes gather a
 * changed area, Apply makes it pending, and TakePendingUpload returns it and empties it, as the
 * rendering backend would do. Capture tests run in a headless host, one with a fake screen reader
 * in place of a real screen.
 */
using System.Collections;
using Platform;
using Xunit;

namespace Platform.Tests.Rendering;

public class TextureTests
{
    [Fact]
    public void Apply_hands_over_only_the_rectangle_changed_since_the_last_upload()
    {
        var board = new Texture2D(1300, 1800);
        // A new texture has an upload of its own pending. Taking it first leaves only the later
        // changes to be measured.
        board.TakePendingUpload();
        board.SetPixel(10, 20, Color.Red);
        board.SetPixel(14, 25, Color.Red);
        // Written pixels stay out of the pending rectangle until Apply is called.
        Assert.Equal(RectInt.Zero, board.PendingUpload);
        board.Apply();
        board.SetPixel(100, 30, Color.Red);
        board.Apply();
        // Two applies before the backend uploads: their rectangles join.
        Assert.Equal(new RectInt(10, 20, 91, 11), board.TakePendingUpload());
        Assert.Equal(RectInt.Zero, board.TakePendingUpload());
    }

    [Fact]
    public void Direct_writes_upload_whole_unless_marked_and_points_outside_are_ignored()
    {
        var t = new Texture2D(64, 32);
        t.TakePendingUpload();
        // A write straight into the array leaves no record of where it happened, so Apply falls
        // back to the whole texture. MarkChanged supplies the missing rectangle and narrows the
        // upload to it.
        t.RawPixels[5] = new Color32(1, 2, 3, 4);
        t.Apply();
        Assert.Equal(new RectInt(0, 0, 64, 32), t.TakePendingUpload());
        t.RawPixels[5] = new Color32(9, 9, 9, 9);
        t.MarkChanged(new RectInt(5, 0, 1, 1));
        t.Apply();
        Assert.Equal(new RectInt(5, 0, 1, 1), t.TakePendingUpload());
        t.SetPixel(-1, 3, Color.Red);
        t.SetPixel(64, 3, Color.Red);
        // From (60, 30) only 4 columns and 2 rows are left inside 64 by 32, so the fill is cut to
        // that. The two SetPixel calls outside must not widen the rectangle.
        t.FillRect(new RectInt(60, 30, 10, 10), Color.Blue);
        t.Apply();
        Assert.Equal(new RectInt(60, 30, 4, 2), t.TakePendingUpload());
        Assert.Equal(Color.Blue, t.GetPixel(63, 31));
    }

    [Fact]
    public void An_rgb_texture_has_no_transparency()
    {
        var t = new Texture2D(4, 4, TextureFormat.RGB24);
        // Three ways of writing are tried, a single pixel, a fill and a block, and each must store
        // full alpha whatever alpha it was given.
        t.SetPixel(1, 1, new Color(1, 0, 0, 0.2f));
        Assert.Equal(1f, t.GetPixel(1, 1).A);
        t.Fill(Color.Clear);
        Assert.Equal(1f, t.GetPixel(3, 3).A);
        t.SetPixels32(0, 0, 2, 1, new[] { new Color32(1, 1, 1, 0), new Color32(2, 2, 2, 0) });
        Assert.Equal(255, t.RawPixels[1].A);
    }

    [Fact]
    public void A_block_write_outside_the_texture_is_refused()
    {
        var t = new Texture2D(4, 4);
        // Starting at (3, 3), a 2 by 2 block would end at 5 in a texture of 4. Unlike single
        // points, blocks are not clipped but throw, as does an array shorter than the 4 pixels the
        // block needs.
        Assert.Throws<ArgumentOutOfRangeException>(() => t.SetPixels32(3, 3, 2, 2, new Color32[4]));
        Assert.Throws<ArgumentException>(() => t.SetPixels32(0, 0, 2, 2, new Color32[3]));
    }

    private sealed class Shooter : Component
    {
        public Texture2D? Shot;
        public Rect Area;
        /// <summary>
        /// The capture has to wait for the end of the frame, so it runs as a sequence. Shot stays
        /// null until then, which is what the test polls for.
        /// </summary>
        protected override void Start() => StartSequence(Run());
        private IEnumerator Run()
        {
            yield return new WaitForEndOfFrame();
            Shot = ScreenCapture.Capture(Area);
        }
    }

    [Fact]
    public void Headless_capture_answers_a_texture_of_the_asked_size_in_the_background_colour()
    {
        using var host = DrawKit.NewHost();
        Shooter s = null!;
        host.With(() =>
        {
            Camera.Main!.BackgroundColor = new Color(0, 0, 1);
            // A safe area smaller than the screen shows that the size of the shot comes from the
            // area asked for.
            host.Engine.Screen.SafeArea = new Rect(0, 40, 720, 1200);
            s = new SceneObject("shooter").AddComponent<Shooter>();
            s.Area = Screen.SafeArea;
        });
        host.RunUntil(() => s.Shot is not null, 5, "the capture");
        Assert.Equal(720, s.Shot!.Width);
        Assert.Equal(1200, s.Shot.Height);
        Assert.Equal(TextureFormat.RGB24, s.Shot.Format);
        Assert.Equal(new Color32(0, 0, 255, 255), s.Shot.RawPixels[0]);
    }

    /// <summary>
    /// Stands in for the screen by storing each pixel's own screen x in red and y in green, so a
    /// test can tell from a colour where the pixel came from. Coordinates must stay below 256 to
    /// survive the cast to byte. Asked keeps the rectangle last requested, which shows the
    /// clipping.
    /// </summary>
    private sealed class FakeScreen : IScreenReader
    {
        public RectInt Asked;
        public Color32[] Read(RectInt rect)
        {
            Asked = rect;
            var px = new Color32[rect.Width * rect.Height];
            for (int i = 0; i < px.Length; i++) px[i] = new Color32((byte)(rect.X + i % rect.Width), (byte)(rect.Y + i / rect.Width), 0, 255);
            return px;
        }
    }

    [Fact]
    public void ReadPixels_clips_the_source_to_the_screen_and_places_it_at_the_destination()
    {
        using var host = DrawKit.NewHost();
        var fake = new FakeScreen();
        host.With(() =>
        {
            host.Engine.ScreenReader = fake;
            var t = new Texture2D(10, 10);
            // The source spans x -2 to 4, so only 0 to 4 is read, 4 pixels wide. Screen (3, 4)
            // lands at x 1 + 2 + 3 = 6, y 1 + 1 = 2, while (1, 1), which matches the cut-off part,
            // keeps its old value.
            t.ReadPixels(new Rect(-2, 3, 6, 2), 1, 1);
            Assert.Equal(new RectInt(0, 3, 4, 2), fake.Asked);
            // Screen x 0 lands 2 pixels in from the destination, as the source began 2 left of the screen.
            Assert.Equal(new Color32(0, 3, 0, 255), t.RawPixels[1 * 10 + 3]);
            Assert.Equal(new Color32(3, 4, 0, 255), t.RawPixels[2 * 10 + 6]);
            Assert.Equal(default, t.RawPixels[1 * 10 + 1]);
        });
    }

    [Fact]
    public void Png_and_jpeg_come_out_in_memory_with_their_signatures_and_jpeg_quality_counts()
    {
        var t = new Texture2D(64, 48);
        // A fixed seed repeats the same red noise on every run. Noise compresses badly, which
        // makes the gap in size between the two qualities plain.
        var rng = new Random(1);
        for (int y = 0; y < 48; y++)
            for (int x = 0; x < 64; x++)
                t.SetPixel(x, y, new Color((float)rng.NextDouble(), x / 64f, y / 48f));
        var png = t.EncodeToPng();
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
        var low = t.EncodeToJpg(20);
        var high = t.EncodeToJpg(95);
        // A JPEG stream opens with FF D8 and closes with FF D9. One image is checked at its start
        // and the other at its end.
        Assert.Equal(new byte[] { 0xFF, 0xD8 }, low[..2]);
        Assert.Equal(new byte[] { 0xFF, 0xD9 }, high[^2..]);
        Assert.True(high.Length > low.Length, $"q95 {high.Length} bytes vs q20 {low.Length}");
    }
}
