/*
 * Checks the frog ponds in PegSet.Stages by search and by play. Solve looks for leaps that clear a
 * pond, working on the rows alone, and so shows that each pond has an answer. The play tests make
 * leaps on a DataPond, built from the stored rows, and two of them make the same leaps on a
 * PegTable to compare the outcomes. Positions count x from the left and y from the bottom while
 * rows are written top first, so Solve and DataPond.Rows both turn the row index over.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Game.Tests.Minigames.PegSolitaire;
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Collection.Bonus;

/// <summary>The frog-pond set: every stored pond can be cleared (the king last, never leapt over), the ponds grow,
/// and a pond built from a stored stage plays as the same pond laid out in a scene.</summary>
public class PegSetTests
{
    /// <summary>
    /// Leaps go straight, never diagonally. The order decides which of several ways the search
    /// finds first.
    /// </summary>
    private static readonly (int X, int Y)[] Steps = { (0, 1), (1, 0), (0, -1), (-1, 0) };

    /// <summary>A way to clear the pond, as leaps (from x, y to x, y), found by a search; null when there is none.</summary>
    public static List<(int x0, int y0, int x1, int y1)>? Solve(string[] rows)
    {
        // The first row sets the width, so there must be at least one row and all must be equally
        // long.
        int h = rows.Length, w = rows[0].Length;
        // Maps each occupied pad to its frog, 1 for the king and 0 for the others. The top row, r
        // = 0, gets y = h - 1.
        var start = new Dictionary<(int, int), int>();
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
                if (rows[r][x] is 'o' or 'K') start[(x, h - 1 - r)] = rows[r][x] == 'K' ? 1 : 0;
        bool king = start.ContainsValue(1);
        var seen = new HashSet<string>();
        var path = new List<(int, int, int, int)>();
        // Goes depth first: it makes a leap on a copy of the pond, searches on from there and
        // takes the leap off path again if that fails, so path holds the whole way when true comes
        // back. It must end, as each leap removes a frog. A pond of one frog gives an empty list,
        // an empty pond null.
        bool Search(Dictionary<(int, int), int> frogs)
        {
            if (frogs.Count == 1) return !king || frogs.Values.Single() == 1;
            // A pond met before has already failed, or the search would have stopped, so it is not
            // tried again. Sorting by pad gives the same key whatever order the leaps came in.
            if (!seen.Add(string.Join(";", frogs.OrderBy(p => p.Key).Select(p => $"{p.Key}{p.Value}")))) return false;
            foreach (var (p, type) in frogs.ToList())
                foreach (var (dx, dy) in Steps)
                {
                    var over = (p.Item1 + dx, p.Item2 + dy);
                    var to = (p.Item1 + 2 * dx, p.Item2 + 2 * dy);
                    // A leap needs a frog other than the king on the next pad and a free pad
                    // inside the pond beyond it. Downward from (1, 4) that means a frog on (1, 3)
                    // and nothing on (1, 2).
                    if (!frogs.TryGetValue(over, out int leapt) || leapt == 1 || to.Item1 < 0 || to.Item1 >= w || to.Item2 < 0 || to.Item2 >= h || frogs.ContainsKey(to)) continue;
                    var next = new Dictionary<(int, int), int>(frogs);
                    next.Remove(p);
                    next.Remove(over);
                    next[to] = type;
                    path.Add((p.Item1, p.Item2, to.Item1, to.Item2));
                    if (Search(next)) return true;
                    path.RemoveAt(path.Count - 1);
                }
            return false;
        }
        return Search(start) ? path : null;
    }

    public static TheoryData<int> StageNumbers()
    {
        var d = new TheoryData<int>();
        for (int i = 1; i <= PegSet.Stages.Length; i++) d.Add(i);
        return d;
    }

    [Theory]
    [MemberData(nameof(StageNumbers))]
    public void Every_pond_can_be_cleared_on_the_square_of_pads(int stage)
    {
        var rows = PegSet.Stages[stage - 1];
        Assert.Equal(PegSet.Side, rows.Length);
        Assert.All(rows, r => Assert.Equal(PegSet.Side, r.Length));
        Assert.True(rows.Sum(r => r.Count(c => c == 'K')) <= 1, "a pond holds one king at most");
        Assert.NotNull(Solve(rows));
    }

    [Fact]
    public void The_ponds_never_shrink_and_the_last_holds_the_most_frogs()
    {
        int Frogs(string[] rows) => rows.Sum(r => r.Count(c => c is 'o' or 'K'));
        for (int i = 1; i < PegSet.Stages.Length; i++)
            Assert.True(Frogs(PegSet.Stages[i]) >= Frogs(PegSet.Stages[i - 1]), $"pond {i + 1} has fewer frogs than pond {i}");
        // The last pond must hold at least six frogs more than the first, so a set that stays
        // level does not pass.
        Assert.True(Frogs(PegSet.Stages[^1]) > Frogs(PegSet.Stages[0]) + 5);
    }

    /// <summary>The stored pond on the data-fed board, with the same sounds and undo button as the scene's table.</summary>
    private sealed class DataPond : IDisposable
    {
        public readonly LevelFixture F;
        public readonly PegSolitaireWithData Board;
        private readonly SpriteButton undo;

        /// <summary>
        /// Sounds, board and undo button are in place before InitWithData lays out the frogs, and
        /// one frame runs before the first tap.
        /// </summary>
        public DataPond(string[] rows)
        {
            var catalog = new ContentCatalog();
            foreach (var name in new[] { "Jump", "Water", "Select", "Cancel" })
                catalog.AddAsset(ContentPaths.Sound(name), () => AudioClip.Tone(name, 400, 0.5f));
            F = ObjectsFixture.New(catalog);
            F.Host.With(() =>
            {
                SoundManager.Instance!.SEList["Solved2"] = AudioClip.Tone("Solved2", 700, 0.5f);
                SoundManager.Instance.SEList["Cancel"] = AudioClip.Tone("Cancel", 300, 0.5f);
            });
            // A readonly field cannot be assigned inside a lambda, so the button is passed out
            // through this variable.
            SpriteButton? u = null;
            Board = F.Kit(root =>
            {
                var b = PegSet.Board(root, 1f).SceneObject.GetComponent<PegSolitaireWithData>()!;
                u = LevelFixture.AddUnit<SpriteButton>(root.SceneObject, "Undo", new Vector3(0, -PegSet.Side / 2f - 1.5f, 0), new Vector2(0.8f, 0.8f));
                b.undoButton = u;
                return b;
            });
            undo = u!;
            F.Host.With(() => Board.InitWithData(PegSet.Data(rows)));
            F.Host.RunFrames(1);
        }

        private static Vector3 Point(int x, int y) => BoardGrid.CellPoint(PegSet.Side, PegSet.Side, 1f, x, y);

        /// <summary>
        /// Taps the frog, then the pad to land on, and runs 70 frames so the leap is over before
        /// anything is read.
        /// </summary>
        public void Leap(int x0, int y0, int x1, int y1)
        {
            F.Tap(Point(x0, y0));
            F.Tap(Point(x1, y1));
            F.Host.RunFrames(70);
        }

        public void PressUndo()
        {
            F.Tap(F.Host.With(() => undo.Transform.Position));
            F.Host.RunFrames(2);
        }

        /// <summary>
        /// Writes the board back in the notation of PegSet.Stages, so the two can be compared
        /// directly: r = 0 reads y = Side - 1, the top row.
        /// </summary>
        public string[] Rows => F.Host.With(() => Enumerable.Range(0, PegSet.Side).Select(r => new string(Enumerable.Range(0, PegSet.Side).Select(x =>
        {
            var f = Board.GetFrog(Board.GetTile(new Vector2Int(x, PegSet.Side - 1 - r)));
            return f == null ? '.' : f.type == 1 ? 'K' : 'o';
        }).ToArray())).ToArray());

        public bool Complete => F.Host.With(() => F.Level.IsComplete);
        public bool Failed => F.Host.With(() => F.Level.IsFailed);

        public void Dispose() => F.Dispose();
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(8)]
    public void A_stored_pond_plays_leap_for_leap_as_the_same_pond_laid_out_in_a_scene(int stage)
    {
        var rows = PegSet.Stages[stage - 1];
        var way = Solve(rows)!;
        using var scene = new PegTable(rows);
        using var data = new DataPond(rows);
        Assert.Equal(scene.Rows, data.Rows);
        // isOnlyType must be set exactly when the pond holds a king.
        Assert.Equal(rows.Contains("K") || rows.Any(r => r.Contains('K')), data.F.Host.With(() => data.Board.isOnlyType));
        // A leap taken back on both, then the whole way.
        var (a, b, c, d) = way[0];
        scene.Leap(a, b, c, d);
        data.Leap(a, b, c, d);
        Assert.Equal(scene.Rows, data.Rows);
        scene.PressUndo();
        data.PressUndo();
        Assert.Equal(rows, data.Rows);
        Assert.Equal(scene.Rows, data.Rows);
        foreach (var (x0, y0, x1, y1) in way)
        {
            // Checked before each leap, so neither pond may count as cleared until the last leap
            // of the way is made.
            Assert.False(scene.Complete || data.Complete);
            scene.Leap(x0, y0, x1, y1);
            data.Leap(x0, y0, x1, y1);
            Assert.Equal(scene.Rows, data.Rows);
        }
        Assert.True(scene.Complete);
        Assert.True(data.Complete);
    }

    [Fact]
    public void Leaping_the_king_of_a_stored_pond_loses_it_as_in_the_scene()
    {
        // Pond 5: the frog right of the king can leap over him onto the empty pad on his left.
        var rows = PegSet.Stages[4];
        using var scene = new PegTable(rows);
        using var data = new DataPond(rows);
        // The king sits between, on (2, 1). Solve never makes this leap, but both boards carry it
        // out and the pond is lost.
        scene.Leap(3, 1, 1, 1);
        data.Leap(3, 1, 1, 1);
        Assert.True(scene.Failed);
        Assert.True(data.Failed);
    }

    [Fact]
    public void A_pond_without_a_king_ends_on_any_frog()
    {
        using var data = new DataPond(PegSet.Stages[0]);
        Assert.False(data.F.Host.With(() => data.Board.isOnlyType));
        // One leap over (1, 3) ends the pond, and with no king it does not matter which frog is
        // left.
        data.Leap(1, 4, 1, 2);
        Assert.True(data.Complete);
    }
}
