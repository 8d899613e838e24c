/*
 * Tests a puzzle in which tapping corners places or removes balls, and a square lights when the
 * balls on its four corners equal its number. Grid stages the corners and squares and runs a
 * frame; Tap then presses corners at their positions, and Lit reads the squares back as a string
 * of ones and zeros. The tests go from layout and lighting to sounds, completion, doors and faulty
 * setups. The last one needs no scene: it tries every ball layout for level 140's numbers.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.CornerSquares;

public class CornerSquaresTests
{
    /// <summary>
    /// A grid of <paramref name="sx"/> × <paramref name="sy"/> corners one unit apart, its squares numbered row by row
    /// from the bottom; the pieces are put in the scene in a scrambled order so the layout alone gives positions.
    /// </summary>
    private static (LevelFixture f, SquarO game) Grid(int sx, int sy, int[] nums, string balls = "", string caps = "", int digits = 4)
    {
        var f = ObjectsFixture.New();
        var ballSet = Corners(balls);
        var capSet = Corners(caps);
        var game = f.Stage(root =>
        {
            var go = new SceneObject("Grid");
            go.Transform.SetParent(root.Transform, false);
            var g = go.AddComponent<SquarO>();
            // The size counts corners, so there is one square fewer in each direction: 4 × 3
            // corners enclose 3 × 2 squares.
            g.Size = new Vector2Int(sx, sy);
            for (int n = 1; n <= digits; n++) g.numImages.Add(Digit());
            g.onSound = AudioClip.Tone("On", 440, 0.05f);
            g.offSound = AudioClip.Tone("Off", 220, 0.05f);
            // Sorting by a scrambled key visits every corner once, out of order: for 4 × 3 the
            // order begins 0, 7, 2, 9. A grid that numbered its corners by scene order would then
            // fail.
            var order = Enumerable.Range(0, sx * sy).OrderBy(i => (i * 7) % (sx * sy)).ToList();
            foreach (int i in order)
            {
                int x = i % sx, y = i / sx;
                var s = LevelFixture.AddUnit<SquarOSlot>(go, $"Slot{x}{y}", new Vector3(x, y, 0), new Vector2(0.8f, 0.8f));
                s.interaction = Unit.Interaction.Touch;
                // State 0 is an empty corner, 1 a ball and 2 a cap; a corner named in both lists
                // becomes a cap.
                s.State = capSet.Contains((x, y)) ? 2 : ballSet.Contains((x, y)) ? 1 : 0;
                s.Ball = Child(s.SceneObject, "Ball");
                s.Cap = Child(s.SceneObject, "Cap");
            }
            // Squares are added last to first, again so that scene order misleads, while nums[i]
            // still belongs to square i counted from the bottom left.
            for (int i = (sx - 1) * (sy - 1) - 1; i >= 0; i--)
            {
                int x = i % (sx - 1), y = i / (sx - 1);
                var c = new SceneObject($"Square{x}{y}");
                c.Transform.SetParent(go.Transform, false);
                // A square's centre lies half a unit from its corners, so square (x, y) sits
                // between corners (x, y) and (x + 1, y + 1).
                c.Transform.LocalPosition = new Vector3(x + 0.5f, y + 0.5f, 0);
                var cell = c.AddComponent<SquarOCell>();
                cell.Num = nums[i];
                cell.square = c.AddComponent<SpriteRenderer>();
                cell.sr = Child(c, "Digit").AddComponent<SpriteRenderer>();
            }
            return g;
        });
        f.Host.RunFrames(1);
        return (f, game);
    }

    private static Sprite Digit() => Sprite.Create(new Texture2D(4, 4));

    private static SceneObject Child(SceneObject parent, string name)
    {
        var c = new SceneObject(name);
        c.Transform.SetParent(parent.Transform, false);
        return c;
    }

    /// <summary>
    /// Reads corners such as "00 21" as pairs of single digits, x before y; an empty string gives
    /// an empty set.
    /// </summary>
    private static HashSet<(int, int)> Corners(string list) =>
        list.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(p => (p[0] - '0', p[1] - '0')).ToHashSet();

    private static void Tap(LevelFixture f, int x, int y) => f.Tap(new Vector3(x, y, 0));

    /// <summary>
    /// Sorted by row from the bottom, then left to right, so the string does not depend on the
    /// order in which the grid lists its squares.
    /// </summary>
    private static string Lit(SquarO g) =>
        string.Concat(g.cells.OrderBy(c => c.Pos.Y).ThenBy(c => c.Pos.X).Select(c => c.IsOn ? '1' : '0'));

    [Fact]
    public void Positions_come_from_the_layout_whatever_order_the_scene_lists_the_pieces_in()
    {
        var (f, g) = Grid(4, 3, new[] { 1, 1, 1, 1, 1, 1 });
        using var _ = f;
        Assert.Equal(12, g.slots.Count);
        Assert.Equal(6, g.cells.Count);
        Assert.All(g.slots, s => Assert.Equal(s.SceneObject.Name, $"Slot{s.Pos.X}{s.Pos.Y}"));
        Assert.All(g.cells, c => Assert.Equal(c.SceneObject.Name, $"Square{c.Pos.X}{c.Pos.Y}"));
        Assert.Same(g.slots.Single(s => s.SceneObject.Name == "Slot21"), g.GetSlot(2, 1));
        // Four corners across run from x = 0 to 3, so x = 4 is just outside and gives null instead
        // of throwing.
        Assert.Null(g.GetSlot(4, 0));
    }

    [Theory]
    // One row of two squares over a 3 × 2 grid of corners; squares are listed left to right.
    [InlineData(new[] { 1, 1 }, "10", "11")] // a corner shared by both squares counts for each
    [InlineData(new[] { 1, 1 }, "00", "10")]
    [InlineData(new[] { 4, 2 }, "00 10 01 11", "11")] // a 4 needs every corner
    [InlineData(new[] { 4, 2 }, "00 10 01", "00")]
    [InlineData(new[] { 0, 1 }, "20", "11")] // a square without a digit is lit only with no ball around it
    [InlineData(new[] { 0, 1 }, "10", "01")]
    [InlineData(new[] { 2, 1 }, "00 21 10", "10")] // too many balls is as unlit as too few (taps in order, never solved on the way)
    public void A_square_lights_exactly_when_its_corners_hold_its_number_of_balls(int[] nums, string taps, string lit)
    {
        var (f, g) = Grid(3, 2, nums);
        using var _ = f;
        // Take the numbers 2 and 1 with taps 00, 21, 10. The first two taps leave one ball at each
        // square, so only the right one is lit. The third lands on a shared corner and raises both
        // to two, which lights the left and puts out the right.
        foreach (var p in taps.Split(' ')) Tap(f, p[0] - '0', p[1] - '0');
        Assert.Equal(lit, Lit(g));
    }

    [Theory]
    [InlineData(0, "1,0,1", "On,Off,On")]
    [InlineData(2, "0,1,0", "Off,On,Off")] // a cap counts as no ball and is emptied by its first tap
    public void Taps_toggle_a_corner_with_its_sound(int start, string states, string sounds)
    {
        // Numbers no two taps on one corner can satisfy, so the grid never completes mid-test.
        var (f, g) = Grid(2, 2, new[] { 3 }, caps: start == 2 ? "00" : "");
        using var _ = f;
        var slot = g.GetSlot(0, 0)!;
        // The cap shows only for a corner that starts in state 2; after the first tap it must be
        // hidden for good.
        Assert.Equal(start == 2, slot.Cap!.ActiveSelf);
        var seen = new List<int>();
        var heard = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            Tap(f, 0, 0);
            seen.Add(slot.State);
            heard.Add(f.Host.With(() => SoundManager.Instance!.IsSEPlaying("On")) ? "On" : "Off");
            Assert.Equal(slot.State == 1, slot.Ball!.ActiveSelf);
            Assert.False(slot.Cap.ActiveSelf);
        }
        Assert.Equal(states, string.Join(",", seen));
        Assert.Equal(sounds, string.Join(",", heard));
    }

    [Fact]
    public void A_cap_does_not_count_as_a_ball()
    {
        var (f, g) = Grid(2, 2, new[] { 1 }, caps: "00");
        using var _ = f;
        f.Host.RunFrames(3);
        Assert.Equal("0", Lit(g));
        // The cap is still at (0, 0) when this ball goes down opposite it. The square reads
        // exactly one and the level completes, so a cap need not be removed first.
        Tap(f, 1, 1);
        f.Host.RunFrames(2);
        Assert.Equal("1", Lit(g));
        Assert.True(f.Level.IsComplete);
    }

    [Fact]
    public void A_grid_laid_out_solved_completes_only_after_the_level_has_faded_in()
    {
        // The left square has balls at 00 and 01 and the right one at 20, so both numbers are met
        // before any tap.
        var (f, g) = Grid(3, 2, new[] { 2, 1 }, balls: "00 01 20");
        using var _ = f;
        Assert.Equal("11", Lit(g));
        f.Host.RunFrames(30);
        Assert.False(f.Level.IsComplete);
        // The fade is ended by hand here, which shows that the grid was waiting for it and not for
        // a number of frames.
        f.Host.With(() => f.Level.OnFadeInComplete());
        f.Host.RunFrames(3);
        Assert.True(f.Level.IsComplete);
    }

    [Fact]
    public void Solved_by_a_tap_the_grid_opens_its_door_once()
    {
        var f = ObjectsFixture.New();
        using var _ = f;
        var door = f.Stage(root =>
        {
            var go = new SceneObject("Grid");
            go.Transform.SetParent(root.Transform, false);
            var g = go.AddComponent<SquarO>();
            g.numImages.Add(Digit());
            foreach (var (x, y) in new[] { (0, 0), (1, 0), (0, 1), (1, 1) })
                LevelFixture.AddUnit<SquarOSlot>(go, $"Slot{x}{y}", new Vector3(x, y, 0), new Vector2(0.8f, 0.8f)).interaction = Unit.Interaction.Touch;
            var c = Child(go, "Square");
            c.Transform.LocalPosition = new Vector3(0.5f, 0.5f, 0);
            c.AddComponent<SquarOCell>().Num = 1;
            // Nothing assigns the door to the grid; sitting on the same object is what connects
            // them.
            return go.AddComponent<CountingDoor>();
        });
        f.Host.RunFrames(1);
        Tap(f, 1, 1);
        Assert.Equal(1, door.Completes);
        Tap(f, 0, 0); // off
        Tap(f, 0, 0); // on again: two balls, unlit
        Tap(f, 1, 1); // one ball, lit again
        // Later taps around the square must not complete the door a second time, and the level
        // stays open because finishing it is the door's business.
        Assert.Equal(1, door.Completes);
        Assert.False(f.Level.IsComplete);
    }

    private sealed class CountingDoor : DoorPuzzle
    {
        /// <summary>
        /// A count, not a flag, so that a repeated completion is noticed.
        /// </summary>
        public int Completes;
        public override void Complete(float doorTime) => Completes++;
    }

    [Theory]
    [InlineData(9, 2, "has no digit picture")]
    [InlineData(1, 1, "SquarO.Size")]
    public void Broken_grids_warn_once_and_keep_playing(int num, int size, string warning)
    {
        var f = ObjectsFixture.New();
        using var _ = f;
        var g = f.Stage(root =>
        {
            var go = new SceneObject("Grid");
            go.Transform.SetParent(root.Transform, false);
            var sq = go.AddComponent<SquarO>();
            // The cases break one thing each: number 9 where a single digit picture exists, or a
            // size of 1 × 1 over four corners.
            sq.Size = new Vector2Int(size, size);
            sq.numImages.Add(Digit());
            foreach (var (x, y) in new[] { (0, 0), (1, 0), (0, 1), (1, 1) })
                LevelFixture.AddUnit<SquarOSlot>(go, $"Slot{x}{y}", new Vector3(x, y, 0), new Vector2(0.8f, 0.8f)).interaction = Unit.Interaction.Touch;
            var c = Child(go, "Square");
            c.Transform.LocalPosition = new Vector3(0.5f, 0.5f, 0);
            var cell = c.AddComponent<SquarOCell>();
            cell.Num = num;
            cell.sr = Child(c, "Digit").AddComponent<SpriteRenderer>();
            return sq;
        });
        f.Host.RunFrames(1);
        Assert.Single(f.Host.Engine.Warnings, w => w.Contains(warning));
        // Despite the warning, a tap still has to put a ball on the corner.
        Tap(f, 0, 0);
        Assert.Equal(1, g.GetSlot(0, 0)!.State);
    }

    [Fact]
    public void The_seal_of_level_140_has_exactly_one_ball_layout()
    {
        var nums = Level140Content.Numbers;
        var found = new List<int>();
        // A 4 × 4 grid of corners has 65,536 ball layouts, few enough to try them all, with one
        // bit per corner.
        for (int bits = 0; bits < 1 << 16; bits++)
        {
            // Corner (x, y) is bit y * 4 + x, so (1, 2) is bit 9.
            bool Ball(int x, int y) => ((bits >> (y * 4 + x)) & 1) == 1;
            bool ok = true;
            // Both loops stop at the first square whose four corners do not add up to its number,
            // so a failed square cannot be overwritten by a later match.
            for (int y = 0; y < 3 && ok; y++)
                for (int x = 0; x < 3 && ok; x++)
                    ok = (Ball(x, y) ? 1 : 0) + (Ball(x + 1, y) ? 1 : 0) + (Ball(x, y + 1) ? 1 : 0) + (Ball(x + 1, y + 1) ? 1 : 0) == nums[y, x];
            if (ok) found.Add(bits);
        }
        Assert.Single(found);
        // Packs the level's listed solution into bits in the same way, so it must be the one
        // layout found and not merely a valid one.
        Assert.Equal(Level140Content.Solution.Sum(c => 1 << (c.Y * 4 + c.X)), found[0]);
        // The capped corner holds no ball in the solution, so the level can be solved without
        // touching the cap.
        Assert.DoesNotContain(Level140Content.Capped, Level140Content.Solution);
    }
}
