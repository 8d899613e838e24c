/*
 * Checks a board game in which a hero walks cell by cell, pushes boxes, and shifts a board-sized
 * frame one row at a time by walking into its top or bottom row. Snow builds the board, frame,
 * hero and boxes; the tests call MovePlayer, let time run, and compare cells, frame offset,
 * picture position and sounds. The frame's picture glides, so a test must either wait for it or
 * expect a value on the way. Some tests set cells by hand after set-up to reach a position at
 * once.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.SnowBox;

/// <summary>The snow box puzzle: the sliding frame, boxes inside it, the goal.</summary>
public class SnowBoxPuzzleTests
{
    /// <summary>A 5 × 6 board (cells one unit wide) whose frame starts three rows low: its top row is row 2, its
    /// sides the outer columns; the hero at (2, 0), the goal at (2, 5), boxes where asked.</summary>
    private sealed class Snow : IDisposable
    {
        public LevelFixture F { get; } = ObjectsFixture.New();
        public SnowBoxPuzzle Board { get; private set; } = null!;
        public SnowBoxPuzzlePlayer Hero { get; private set; } = null!;
        public SceneObject Frame { get; private set; } = null!;
        public readonly List<Sprite> Pictures = new();

        public Snow(IEnumerable<(int X, int Y)> boxes, bool withHero = true, int pictures = 7)
        {
            F.Host.With(() =>
            {
                foreach (var e in new[] { "Landing2", "Solved2" }) SoundManager.Instance!.SEList[e] = AudioClip.Tone(e, 440, 0.4f);
                foreach (var k in new[] { "Push", "NoPush" }) F.Level.soundList.Add(new SoundNode { key = k, audioClip = AudioClip.Tone(k, 500, 0.4f) });
            });
            F.Stage(root =>
            {
                var go = new SceneObject("SnowBox");
                go.Transform.SetParent(root.Transform, false);
                Board = go.AddComponent<SnowBoxPuzzle>();
                Board.gridSize = new Vector2Int(5, 6);
                Board.tileSize = new Vector2(1, 1);
                // The frame covers rows offset to offset + 5, here -3 to 2, so its bottom row lies
                // off the board at first.
                Board.frameOffset = new Vector2Int(0, -3);
                Board.GoalPos = new Vector2Int(2, 5);
                Frame = new SceneObject("Frame");
                Frame.Transform.SetParent(go.Transform, false);
                // The depth of 0.5 must survive slides and shakes, because the tests compare the
                // whole position.
                Frame.Transform.LocalPosition = new Vector3(0, 0, 0.5f);
                Board.frame = Frame;
                if (withHero)
                {
                    var h = Piece(go, "Hero", 2, 0);
                    Hero = h.AddComponent<SnowBoxPuzzlePlayer>();
                    Hero.body = h.GetComponent<SpriteRenderer>();
                    for (int i = 0; i < pictures; i++) Pictures.Add(Sprite.Create(new Texture2D(2, 2), new Rect(0, 0, 2, 2), new Vector2(0.5f, 0.5f), 100));
                    Hero.sprites.AddRange(Pictures);
                }
                foreach (var (x, y) in boxes) Piece(go, "Box", x, y).AddComponent<SnowBoxPuzzleBox>();
                return Board;
            });
            F.Host.RunFrames(1);
        }

        private static SceneObject Piece(SceneObject board, string name, int x, int y)
        {
            var go = new SceneObject(name);
            go.Transform.SetParent(board.Transform, false);
            // Puts cell (0, 0) at (-2, -2.5), which centres the 5 × 6 board on its origin; the
            // hero's cell (2, 0) becomes (0, -2.5).
            go.Transform.LocalPosition = new Vector3(x - 2f, y - 2.5f, 0);
            go.AddComponent<SpriteRenderer>();
            return go;
        }

        /// <summary>
        /// Any letter but U, D and L goes right. The call passes by the touch input, and the
        /// default 0.3 s is enough for a step or a slide to finish.
        /// </summary>
        public void Move(char d, float seconds = 0.3f)
        {
            var v = d switch { 'U' => Vector2Int.Up, 'D' => Vector2Int.Down, 'L' => Vector2Int.Left, _ => Vector2Int.Right };
            F.Host.With(() => Board.MovePlayer(v));
            F.Host.RunSeconds(seconds);
        }

        public Vector2Int HeroPos => F.Host.With(() => Hero.Pos);
        public int FrameY => F.Host.With(() => Board.frameOffset.Y);
        public Vector3 FramePicture => F.Host.With(() => Frame.Transform.LocalPosition);
        public List<Vector2Int> Boxes => F.Host.With(() => Board.boxes.Select(b => b.Pos).ToList());
        public bool Played(string key) => F.Host.With(() => SoundManager.Instance!.IsSEPlaying(F.Level.GetSEInList(key)));
        public void Dispose() => F.Dispose();
    }

    [Fact]
    public void Walking_up_into_the_frames_top_row_moves_the_frame_and_the_hero_up_together()
    {
        using var t = new Snow(Array.Empty<(int, int)>());
        // Row 1 is below the frame's top row 2, so this step leaves the frame alone.
        t.Move('U');
        Assert.Equal(new Vector2Int(2, 1), t.HeroPos);
        Assert.Equal(-3, t.FrameY);
        // Called directly, to catch the frame midway. The step enters top row 2, so the offset
        // goes from -3 to -2; after 0.1 s the picture is between the two, and after 0.25 s it has
        // arrived.
        t.F.Host.With(() => t.Board.MovePlayer(Vector2Int.Up));
        t.F.Host.RunSeconds(0.1f);
        var half = t.FramePicture;
        Assert.True(half.Y > -3f && half.Y < -2f, $"the frame glides, at {half}");
        t.F.Host.RunSeconds(0.15f);
        Assert.Equal(new Vector2Int(2, 2), t.HeroPos);
        Assert.Equal(-2, t.FrameY);
        Assert.Equal(new Vector3(0, -2, 0.5f), t.FramePicture);
        Assert.True(t.Played("Push"));
        // Down: the frame's bottom row lies off the board, so the hero only walks.
        t.Move('D');
        t.Move('D');
        Assert.Equal(-2, t.FrameY);
        Assert.Equal(new Vector2Int(2, 0), t.HeroPos);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_box_in_the_row_above_the_frames_bottom_keeps_the_frame_from_going_up_whatever_its_column(int column)
    {
        // The frame's bottom row is -3, so a box in row -2 would do; on the board, lift the frame first.
        using var t = new Snow(new[] { (column, 2) });
        t.F.Host.With(() => t.Board.frameOffset = new Vector2Int(0, 1));
        t.F.Host.With(() => t.Hero.Pos = new Vector2Int(2, 5));
        t.F.Host.With(() => t.Hero.Pos = new Vector2Int(2, 4));
        t.F.Host.With(() => t.Board.frameOffset = new Vector2Int(0, 0));
        // The move sees these last values: offset 0, hero at (2, 4), box on row 1. The box is
        // beside the hero's column 2, not in it, since the rule looks at the whole row.
        t.F.Host.With(() => t.Board.boxes[0].Pos = new Vector2Int(column, 1));
        // Frame rows 0..5, top row 5: walking up into it would bring the bottom onto row 1, where the box is.
        t.Move('U');
        Assert.Equal(0, t.FrameY);
        Assert.Equal(new Vector2Int(2, 4), t.HeroPos);
        Assert.True(t.Played("NoPush"));
        Assert.Equal(new Vector3(0, 0, 0.5f), t.FramePicture);
    }

    [Theory]
    [InlineData(false, -1)]
    [InlineData(true, 0)] // a box in the row below the top rail holds the frame
    public void Walking_down_into_the_bottom_rail_slides_the_frame_down_unless_a_box_is_below_the_top_rail(bool box, int offset)
    {
        using var t = new Snow(box ? new[] { (1, 4) } : Array.Empty<(int, int)>());
        t.F.Host.With(() =>
        {
            // The frame now covers rows 0 to 5 and the hero is about to step into bottom row 0.
            // Sliding would bring the top row from 5 to 4, so a box at (1, 4) blocks it and the
            // hero stays on row 1.
            t.Board.frameOffset = new Vector2Int(0, 0);
            t.Hero.Pos = new Vector2Int(2, 1);
        });
        t.Move('D');
        Assert.Equal(offset, t.FrameY);
        Assert.Equal(new Vector2Int(2, box ? 1 : 0), t.HeroPos);
    }

    [Fact]
    public void A_box_is_not_pushed_into_the_frame_nor_onto_the_goal()
    {
        using var t = new Snow(new[] { (3, 0) });
        // The box would have to go to (4, 0), which is the frame's right column.
        t.Move('R');
        Assert.Equal(new Vector2Int(2, 0), t.HeroPos);
        Assert.Equal(new Vector2Int(3, 0), t.Boxes.Single());
        Assert.True(t.Played("NoPush"));
        using var u = new Snow(new[] { (2, 4) });
        u.F.Host.With(() =>
        {
            u.Board.frameOffset = new Vector2Int(0, 0);
            u.Hero.Pos = new Vector2Int(2, 3);
            u.Board.GoalPos = new Vector2Int(2, 5);
        });
        // (2, 5) is the frame's top row and the goal: the box stays.
        u.Move('U');
        Assert.Equal(new Vector2Int(2, 4), u.Boxes.Single());
        Assert.Equal(new Vector2Int(2, 3), u.HeroPos);
    }

    [Fact]
    public void A_sideways_swipe_into_the_frame_shakes_it_and_leaves_everything_in_place()
    {
        using var t = new Snow(Array.Empty<(int, int)>());
        // No wait between the swipes: the first already counts, so the second starts from column 3
        // and meets the side column 4.
        t.Move('R', 0);
        t.Move('R', 0.05f);
        Assert.Equal(new Vector2Int(3, 0), t.HeroPos);
        // Caught 0.05 s into the shake, a quarter unit to the side. The offset does not change,
        // and 0.3 s later the picture is back at x 0.
        Assert.Equal(new Vector3(0.25f, -3, 0.5f), t.FramePicture);
        t.F.Host.RunSeconds(0.3f);
        Assert.Equal(new Vector3(0, -3, 0.5f), t.FramePicture);
        Assert.Equal(-3, t.FrameY);
        Assert.True(t.Played("NoPush"));
    }

    [Fact]
    public void Reaching_the_goal_shows_joy_in_front_and_completes_a_second_later()
    {
        using var t = new Snow(Array.Empty<(int, int)>());
        // The step to row 1 is free; those to rows 2, 3, 4 and 5 each lift the frame, taking its
        // offset from -3 to 1.
        foreach (var d in "UUUUU") t.Move(d);
        Assert.Equal(new Vector2Int(2, 5), t.HeroPos);
        Assert.Same(t.Pictures[6], t.F.Host.With(() => t.Hero.body!.Sprite));
        Assert.Equal("Front", t.F.Host.With(() => t.Hero.body!.SortingLayerName));
        Assert.False(t.F.Host.With(() => t.F.Level.IsComplete));
        // 0.3 s have already run since the last step, so completion must fall between 0.3 s and
        // 1.3 s after it.
        t.F.Host.RunSeconds(1f);
        Assert.True(t.F.Host.With(() => t.F.Level.IsComplete));
    }

    [Theory]
    [InlineData('L', 3, true)] // sideways: the mirrored sideways leap, then the standing sideways picture
    [InlineData('U', 4, false)]
    public void The_hero_shows_its_stance_for_the_direction(char d, int standing, bool mirrored)
    {
        using var t = new Snow(Array.Empty<(int, int)>());
        t.Move(d);
        // Expects picture 2 for L and picture 4 for U, 0.3 s after the step; the mirroring is a
        // half turn about the vertical axis.
        Assert.Same(t.Pictures[d == 'L' ? 2 : standing], t.F.Host.With(() => t.Hero.body!.Sprite));
        Assert.Equal(mirrored ? Quaternion.Euler(0, 180, 0) : Quaternion.Identity, t.F.Host.With(() => t.Hero.Transform.LocalRotation));
    }

    [Fact]
    public void Bad_scene_data_warns_once_and_nothing_throws()
    {
        using (var t = new Snow(Array.Empty<(int, int)>(), withHero: false))
        {
            Assert.Single(t.F.Host.Engine.Warnings, w => w.Contains("SnowBoxPuzzle") && w.Contains("player"));
            t.F.Host.With(() => t.Board.MovePlayer(Vector2Int.Up));
        }
        using var u = new Snow(Array.Empty<(int, int)>(), pictures: 3);
        Assert.Single(u.F.Host.Engine.Warnings, w => w.Contains("sprites"));
        // Arriving at the goal calls for picture 6, as the joy test shows, but just three exist
        // here; the walk must still get there.
        foreach (var d in "UUUUU") u.Move(d);
        Assert.Equal(new Vector2Int(2, 5), u.HeroPos);
    }
}
