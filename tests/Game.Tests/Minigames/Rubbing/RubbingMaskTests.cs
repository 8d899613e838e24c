using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.Rubbing;

/// <summary>The scratch-off mask: the brush's weights, when a pixel opens, the stamp that lags behind the finger,
/// obstacles, the targets and the goal, and the upload of only what changed.</summary>
public class RubbingMaskTests
{
    /// <summary>A 100 × 100 pixel mask centred on the origin (one world unit across), default brush of 30.</summary>
    private sealed class Board : IDisposable
    {
        public LevelFixture F { get; } = ObjectsFixture.New();
        public RubbingMask Mask { get; }

        public Board(Action<RubbingMask>? set = null, Vector3? obstacleAt = null)
        {
            F.Host.With(() => F.Level.soundList.Add(new SoundNode { key = "Show", audioClip = AudioClip.Tone("Show", 620, 0.5f) }));
            Mask = F.Stage(root =>
            {
                var go = new SceneObject("Mask");
                go.Transform.SetParent(root.Transform, false);
                go.AddComponent<SpriteMask>();
                var m = go.AddComponent<RubbingMask>();
                m.width = 100;
                m.height = 100;
                if (obstacleAt is { } at)
                {
                    var o = new SceneObject("Rock");
                    o.Transform.SetParent(root.Transform, false);
                    o.Transform.LocalPosition = at;
                    var box = o.AddComponent<BoxCollider2D>();
                    box.Size = new Vector2(0.3f, 0.3f);
                    m.obstacles.Add(box);
                }
                set?.Invoke(m);
                return m;
            });
            F.Host.RunFrames(2);
        }

        /// <summary>The world point of a mask pixel's lower-left corner nudged inside it.</summary>
        public static Vector3 At(int px, int py) => new((px + 0.5f) / 100f - 0.5f, (py + 0.5f) / 100f - 0.5f, 0);

        public int Data(int x, int y) => F.Host.With(() => Mask.maskData[y * 100 + x]);

        public bool IsOpen(int x, int y) => F.Host.With(() => Mask.tex!.GetPixel(x, y).A > 0.5f);

        public void Dispose() => F.Dispose();
    }

    [Fact]
    public void The_brush_weighs_sixteen_at_its_centre_and_one_at_its_rim_and_nothing_beyond()
    {
        using var b = new Board();
        b.F.Host.With(() =>
        {
            var w = b.Mask.brush;
            Assert.Equal(30 * 30, w.Length);
            Assert.Equal(16, w[15 * 30 + 15]);
            Assert.Equal(1, w[(15 + 5) * 30 + 15 + 14]);   // 14.9 from the centre
            Assert.Equal(0, w[0]);                          // the corner lies outside the circle
            Assert.Equal(w[15 * 30 + 15 + 7], w[(15 + 7) * 30 + 15]);
        });
    }

    [Theory]
    // Stamps at one pixel, and the pixel watched (offset from it): the stamp after which it opens.
    [InlineData(0, 0, 4)]     // 16 x 4 = 64 >= 60
    [InlineData(14, 5, 60)]   // weight 1 at the rim
    public void A_pixel_opens_once_its_gathered_weight_reaches_the_limit(int dx, int dy, int stamps)
    {
        using var b = new Board();
        var c = new Vector2Int(50, 50);
        for (int i = 1; i < stamps; i++) b.F.Host.With(() => b.Mask.Stamp(c));
        Assert.False(b.IsOpen(50 + dx, 50 + dy));
        b.F.Host.With(() => b.Mask.Stamp(c));
        b.F.Host.With(() => b.Mask.tex!.Apply());
        Assert.True(b.IsOpen(50 + dx, 50 + dy));
        Assert.Equal(60, b.Data(50 + dx, 50 + dy));
        // An open pixel takes no more weight.
        b.F.Host.With(() => b.Mask.Stamp(c));
        Assert.Equal(60, b.Data(50 + dx, 50 + dy));
    }

    [Fact]
    public void The_stamp_lands_on_the_previously_recorded_pixel_and_a_resting_finger_draws_nothing()
    {
        using var b = new Board();
        b.F.Host.Input.PressWorld(0, Board.At(20, 50));
        b.F.Host.RunFrames(1);
        Assert.Equal(0, b.Data(20, 50));
        b.F.Host.Input.MoveToWorld(0, Board.At(50, 50));
        b.F.Host.RunFrames(1);
        Assert.Equal(16, b.Data(20, 50));
        Assert.Equal(0, b.Data(50, 50));
        // Resting, or moving inside the same ten-pixel cell, stamps nothing.
        b.F.Host.RunFrames(5);
        b.F.Host.Input.MoveToWorld(0, Board.At(53, 52));
        b.F.Host.RunFrames(1);
        Assert.Equal(0, b.Data(50, 50));
        Assert.Equal(16, b.Data(20, 50));
        // A new stroke elsewhere first stamps where the last one ended.
        b.F.Lift();
        b.F.Host.Input.PressWorld(0, Board.At(80, 80));
        b.F.Host.RunFrames(1);
        Assert.Equal(16, b.Data(50, 50));
        b.F.Lift();
    }

    [Fact]
    public void Over_an_obstacle_nothing_is_drawn_and_leaving_it_stamps_once_at_the_last_point_over_it()
    {
        // The rock covers pixels 35..65 both ways.
        using var b = new Board(obstacleAt: Vector3.Zero);
        b.F.Host.Input.PressWorld(0, Board.At(50, 50));
        b.F.Host.RunFrames(1);
        b.F.Host.Input.MoveToWorld(0, Board.At(60, 50));
        b.F.Host.RunFrames(1);
        Assert.Equal(0, b.Data(50, 50));
        Assert.Equal(0, b.Data(60, 50));
        b.F.Host.Input.MoveToWorld(0, Board.At(80, 50));
        b.F.Host.RunFrames(1);
        Assert.Equal(16, b.Data(60, 50));
        Assert.Equal(0, b.Data(80, 50));
        b.F.Lift();
    }

    public static TheoryData<string, bool, string> Goals => new()
    {
        // Targets (W wanted / F fail, at left or right), what is rubbed clean, whether the goal is reached.
        { "W:left", true, "left" },
        { "W:left W:right", false, "left" },
        { "W:left W:right", true, "left right" },
        { "W:left F:right", true, "left" },
        { "W:left F:right", false, "right left" },   // the fail target first: the goal can no longer be reached
        { "W:left F:right", true, "left right" },    // reached before the fail target: it stays reached
    };

    [Theory]
    [MemberData(nameof(Goals))]
    public void The_goal_is_reached_when_every_wanted_target_is_uncovered_and_no_fail_target(string targets, bool complete, string rubbed)
    {
        var rects = new Dictionary<string, RectInt> { ["left"] = new(10, 40, 10, 10), ["right"] = new(80, 40, 10, 10) };
        using var b = new Board(m =>
        {
            foreach (var t in targets.Split(' '))
                m.targets.Add(new BurnPictureTarget { TargetRect = rects[t[2..]], IsFailTarget = t[0] == 'F' });
        });
        foreach (var side in rubbed.Split(' '))
        {
            var at = new Vector2Int(rects[side].X + 5, rects[side].Y + 5);
            for (int i = 0; i < 7; i++) b.F.Host.With(() => b.Mask.Stamp(at));
            // Seven stamps leave the rectangle's corners just short; the finger's stamp there opens them, which checks the targets.
            b.F.Host.Input.PressWorld(0, Board.At(at.X, at.Y + 20));
            b.F.Host.RunFrames(1);
            b.F.Host.Input.MoveToWorld(0, Board.At(at.X, at.Y));
            b.F.Host.RunFrames(1);
            b.F.Host.Input.MoveToWorld(0, Board.At(at.X, at.Y - 20));
            b.F.Host.RunFrames(1);
            b.F.Lift();
            Assert.True(b.F.Host.With(() => b.Mask.targets.First(t => t.TargetRect.Equals(rects[side])).IsComplete), side);
        }
        Assert.Equal(complete, b.F.Host.With(() => b.Mask.IsComplete));
        Assert.True(b.F.Host.With(() => SoundManager.Instance!.IsSEPlaying(b.F.Level.GetSEInList("Show"))));
    }

    [Fact]
    public void A_target_completes_at_its_fill_rate_and_a_stamp_uploads_only_the_brush_square()
    {
        using var b = new Board(m =>
        {
            m.fillCheckRate = 0.9f;
            m.targets.Add(new BurnPictureTarget { TargetRect = new RectInt(40, 40, 40, 20) });
        });
        b.F.Host.With(() => b.Mask.tex!.TakePendingUpload());
        b.F.Host.Input.PressWorld(0, Board.At(50, 50));
        b.F.Host.RunFrames(1);
        for (int i = 0; i < 9; i++)
        {
            b.F.Host.Input.MoveToWorld(0, Board.At(i % 2 == 0 ? 62 : 50, 50));
            b.F.Host.RunFrames(1);
        }
        b.F.Host.With(() =>
        {
            var t = b.Mask.targets[0];
            Assert.True(t.FillRate > 0f && t.FillRate < 0.9f, $"fill {t.FillRate}");
            Assert.False(t.IsComplete);
            // Every change so far lies under the brush round the two stamped points, never the whole texture.
            var up = b.Mask.tex!.PendingUpload;
            Assert.True(up.Width > 0 && up.Width <= 30 + 12 && up.Height <= 30, $"uploads {up}");
            Assert.True(up.X >= 50 - 15 && up.Y >= 50 - 15, $"uploads {up}");
        });
        // Back and forth along rows over the whole rectangle, in small steps, until nine in ten of its pixels are open.
        for (int pass = 0; pass < 2; pass++)
            for (int y = 38; y <= 62; y += 6)
                for (int x = 30; x <= 90; x += 5)
                {
                    b.F.Host.Input.MoveToWorld(0, Board.At(x, y));
                    b.F.Host.RunFrames(1);
                }
        b.F.Lift();
        Assert.True(b.F.Host.With(() => b.Mask.targets[0].IsComplete && b.Mask.IsComplete));
    }

    [Fact]
    public void Sizes_the_mask_cannot_use_are_named_once_and_replaced()
    {
        using var b = new Board(m =>
        {
            m.brushSize = 0;
            m.gridSize = -2;
            m.targets.Add(new BurnPictureTarget { TargetRect = new RectInt(90, 90, 20, 20) });
        });
        var w = b.F.Host.Engine.Warnings;
        Assert.Single(w, x => x.Contains("brushSize"));
        Assert.Single(w, x => x.Contains("gridSize"));
        Assert.Single(w, x => x.Contains("targets[0]"));
        b.F.Host.Input.PressWorld(0, Board.At(20, 20));
        b.F.Host.RunFrames(1);
        b.F.Host.Input.MoveToWorld(0, Board.At(60, 60));
        b.F.Host.RunFrames(1);
        Assert.True(b.Data(20, 20) > 0);
        b.F.Lift();
    }
}
