/*
 * Checks level 221 from its numbers to its ending: a search through every lighting of the stones,
 * the layout of the heap, the tap that swaps World for Puzzle, and the ending begun by the
 * controller's Complete. The ending test opens the puzzle by a tap and then calls Complete
 * directly, without solving the board. There Watch steps one frame at a time and remembers what it
 * saw, since a sound or clip may be over before the final asserts.
 */
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 221, the counting stones under the heap of leaves, played in the real level scene.</summary>
public class Level221Tests
{
    private const string World = "/Level_id221/World/";

    private static bool PuzzleOpen(GameLevel g) => g.Find("/Level_id221/Puzzle").ActiveSelf;

    /// <summary>
    /// Leaves are listed in child order as value tuples, so comparing two lists compares name,
    /// place, turn and order leaf by leaf. ToList takes the values out before the level is
    /// disposed.
    /// </summary>
    private static List<(string Name, Vector3 At, float Turn, int Order)> Heap(GameLevel g) => g.Host.With(() =>
        g.Find(World + "Heap").Transform.Cast<Transform>()
            .Select(t => (t.SceneObject.Name, t.LocalPosition, t.LocalEulerAngles.Z, t.SceneObject.GetComponent<SpriteRenderer>()!.SortingOrder))
            .ToList());

    [Fact]
    public void The_board_has_exactly_one_lighting_that_meets_every_target()
    {
        var n = Level221Content.Numbers;
        int found = 0;
        // Nine stones, each lit or not, give 2^9 = 512 lightings. The stone at row r, column c is
        // bit r * 3 + c, so bits = 5 lights the first and third stones of the top row.
        for (int bits = 0; bits < 512; bits++)
        {
            bool Lit(int r, int c) => (bits >> (r * 3 + c) & 1) == 1;
            bool ok = true;
            for (int i = 0; i < 3 && ok; i++)
            {
                int row = 0, col = 0;
                for (int j = 0; j < 3; j++)
                {
                    if (Lit(i, j)) row += n[i][j];
                    if (Lit(j, i)) col += n[j][i];
                }
                // Row i and column i are summed in the same pass, and the first mismatch ends the
                // search of this lighting.
                ok = row == Level221Content.RowTargets[i] && col == Level221Content.ColumnTargets[i];
            }
            if (!ok) continue;
            found++;
            // A lighting that meets the targets must be the stored solution, so a second one would
            // already fail here; the count below catches the case where none is found.
            for (int r = 0; r < 3; r++)
                for (int c = 0; c < 3; c++)
                    Assert.Equal(Level221Content.Solution[r][c], Lit(r, c));
        }
        Assert.Equal(1, found);
    }

    [Fact]
    public void The_heap_lies_the_same_on_every_play_inside_its_box_each_leaf_over_the_ones_before()
    {
        List<(string Name, Vector3 At, float Turn, int Order)> first, second;
        using (var g = new GameLevel(221)) first = Heap(g);
        using (var g = new GameLevel(221)) second = Heap(g);
        Assert.Equal(Level221Content.NumLeaves, first.Count);
        Assert.Equal(first, second);
        var half = Level221Content.HeapSize / 2f;
        for (int i = 0; i < first.Count; i++)
        {
            Assert.Equal(i, first[i].Order);
            Assert.InRange(first[i].At.X, -half.X - 1e-4f, half.X + 1e-4f);
            Assert.InRange(first[i].At.Y, -half.Y - 1e-4f, half.Y + 1e-4f);
            // Euler angles are read from 0 to 360, so a leaf turned by -30 shows as 330 and
            // becomes 330 - 360 = -30 before the range check.
            var turn = first[i].Turn > 180f ? first[i].Turn - 360f : first[i].Turn;
            Assert.InRange(turn, -45.01f, 44.01f);
        }
        // Not every leaf is the same picture, nor on the same side.
        Assert.True(first.Select(l => l.Name).Distinct().Count() == first.Count);
        Assert.Contains(first, l => l.At.X < 0);
        Assert.Contains(first, l => l.At.X > 0);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-0.48f, 0.45f)]
    [InlineData(0.48f, -0.45f)]
    public void A_tap_anywhere_on_the_heap_opens_the_puzzle_although_its_start_is_its_own(float fx, float fy)
    {
        using var g = new GameLevel(221);
        var heap = g.Get<LevelID221Leaves>();
        // What the unit's own start would have measured is there all the same.
        var rect = g.Host.With(() => heap.rect);
        Assert.Equal(Level221Content.HeapSize.X, rect.Width, 3);
        Assert.Equal(Level221Content.HeapSize.Y, rect.Height, 3);
        var centre = g.PointOf(World + "Heap");
        // The offsets are fractions of the heap's size: 0.48 lies just inside the edge, which is
        // at 0.5 from the middle.
        g.Tap(centre + new Vector3(fx * Level221Content.HeapSize.X, fy * Level221Content.HeapSize.Y, 0));
        g.Seconds(1.2f);
        Assert.True(PuzzleOpen(g));
        Assert.False(g.Find(World.TrimEnd('/')).ActiveSelf);
        Assert.False(g.Level.disableInput);
    }

    [Fact]
    public void A_heap_of_no_leaves_is_empty_and_still_opens_the_puzzle()
    {
        using var g = new GameLevel(221);
        var real = g.Get<LevelID221Leaves>();
        // The real heap is switched off so that the tap can only land on the bare one. That one
        // gets the same place, size, seed, pictures and controller, leaving the count of 0 as the
        // difference under test.
        var empty = g.Host.With(() =>
        {
            real.SceneObject.SetActive(false);
            var go = new SceneObject("EmptyHeap");
            go.Transform.SetParent(real.Transform.Parent, false);
            go.Transform.LocalPosition = real.Transform.LocalPosition;
            go.AddComponent<BoxCollider2D>().Size = new Vector2(Level221Content.HeapSize.X, Level221Content.HeapSize.Y);
            var l = go.AddComponent<LevelID221Leaves>();
            l.interaction = Unit.Interaction.Touch;
            l.numLeaves = 0;
            l.seed = Level221Content.Seed;
            l.leaves.AddRange(real.leaves);
            l.controller = real.controller;
            return go;
        });
        g.Frames(2);
        Assert.Equal(0, g.Host.With(() => empty.Transform.ChildCount));
        g.Tap(g.Host.With(() => empty.Transform.Position));
        g.Seconds(1.2f);
        Assert.True(PuzzleOpen(g));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(6f)]
    public void Whatever_the_door_time_the_ending_takes_two_seconds_once_and_opens_no_door(float doorTime)
    {
        using var g = new GameLevel(221);
        var controller = g.Get<LevelID221Controller>();
        g.Tap(g.PointOf(World + "Heap"));
        g.Seconds(1.2f);
        Assert.True(PuzzleOpen(g));
        // Input has to be locked by the call itself, as no frame runs before the next assert.
        g.Host.With(() => controller.Complete(doorTime));
        Assert.True(g.Level.disableInput);
        var zizo = g.Host.With(() => g.Find(World + "Zizo").GetComponent<ClipPlayer>()!);
        bool doorSound = false, surprised = false;
        void Watch(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                g.Frames();
                doorSound |= g.Playing("Door");
                surprised |= g.Host.With(() => zizo.IsStatePlaying("Surprise"));
            }
        }
        Watch(60);
        // A second report half way through starts nothing new.
        g.Host.With(() => controller.Complete(doorTime));
        // 60 + 56 = 116 frames, about 1.93 seconds at 60 a second, so the level must not be won
        // yet; the 0.1 seconds further down carry it past two. Had the second report restarted the
        // ending, it would still be running then.
        Watch(56);
        Assert.False(PuzzleOpen(g));
        Assert.False(g.Find(World + "Heap").ActiveSelf);
        Assert.True(g.Find(World + "Uncovered").ActiveSelf);
        Assert.False(g.Find(World + "StoneCorner").ActiveSelf);
        Assert.True(surprised);
        Assert.True(g.Host.With(() => g.Find(World + "Crow").GetComponent<Crow>()!.face!.SceneObject.ActiveSelf));
        Assert.False(g.Level.IsComplete);
        g.Seconds(0.1f);
        Assert.True(g.Level.IsComplete);
        Assert.False(doorSound);
        // Nothing after the end: the level stays won, the puzzle stays shut.
        g.Host.With(() => controller.Complete(doorTime));
        // Longer than a whole ending, so one begun by the late report would have run its course
        // before the last checks.
        g.Seconds(2.5f);
        Assert.True(g.Level.IsComplete);
        Assert.False(g.Level.IsFailed);
        Assert.False(PuzzleOpen(g));
    }
}
