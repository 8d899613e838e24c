/*
 * Loads the real level and checks that its puzzle is fair and its colours can be told apart. The
 * puzzle test copies the rack into TubeData and searches every position that Pours can produce
 * from it, without playing the scene. That search relies on Pours following the same rules as the
 * controller, so a change to the pouring rules has to be made in both. The other test checks the
 * level's stage data and compares the colours pair by pair.
 */
using Game.Tests.Levels;
using Morvane;
using Morvane.Content;
using Morvane.Data;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.ColorSort;

public class Level94Tests
{
    /// <summary>Every pour the rules allow from a position: the top run of one tube into another with room, onto the
    /// same colour or into an empty tube when top colours must match.</summary>
    private static IEnumerable<List<TubeData>> Pours(List<TubeData> s, bool checkTop)
    {
        for (int a = 0; a < s.Count; a++)
        {
            // Both are read before anything moves. An empty tube has a run of 0 and is skipped as
            // a source.
            int run = s[a].TopColorVolume(), c = s[a].TopColor();
            if (run == 0) continue;
            for (int b = 0; b < s.Count; b++)
            {
                if (a == b) continue;
                // A top colour of −1 means an empty tube, which takes any colour.
                if (checkTop && s[b].TopColor() != -1 && s[b].TopColor() != c) continue;
                // A run of three into a tube with two free slots moves two; a full tube gives 0
                // and is no move at all.
                int p = Math.Min(run, TubeData.NumColor - s[b].Volume());
                if (p <= 0) continue;
                // Every tube is copied, so the position passed in stays as it was while further
                // pours are tried from it.
                var next = s.Select(t => t.Copy()).ToList();
                for (int i = 0; i < p; i++)
                {
                    next[a].RemoveColor();
                    next[b].AddColor(c);
                }
                yield return next;
            }
        }
    }

    /// <summary>
    /// An empty tube counts as sorted, so IsOneColor is asked only of tubes that hold something.
    /// </summary>
    private static bool Solved(List<TubeData> s) => s.All(t => t.Volume() == 0 || t.IsOneColor());

    // Tubes are interchangeable, so a position is its multiset of tubes.
    private static string Key(List<TubeData> s) => string.Join("|", s.Select(t => string.Join(",", t.colors)).Order());

    [Fact]
    public void The_rack_starts_mixed_can_always_still_be_sorted_and_needs_a_dozen_pours_or_more()
    {
        using var g = new GameLevel(Level094Content.Id);
        var (start, checkTop, colours) = g.Host.With(() =>
        {
            var game = EngineObject.FindFirst<ColorSortGameController>(includeInactive: true)!;
            // Cuts each tube down to its filled slots, so the −1 padding is not taken for a
            // colour.
            var tubes = game.tubes.Select(t => new TubeData(t.ColorIndexes.Take(t.liquidVolume).ToArray())).ToList();
            var cols = Enumerable.Range(0, game.colorIds.Count).Select(game.GetColor).ToList();
            return (tubes, game.IsCheckTopColor, cols);
        });
        Assert.DoesNotContain(g.Host.With(() => Engine.Current.Warnings.ToList()), w => w.Contains("ColorSort") || w.Contains("TestTube"));
        Assert.True(checkTop);
        // Four units of each colour; none sorted yet.
        var units = start.SelectMany(t => t.colors.Take(t.Volume())).GroupBy(c => c).ToList();
        Assert.Equal(colours.Count, units.Count);
        Assert.All(units, u => Assert.Equal(TubeData.NumColor, u.Count()));
        Assert.DoesNotContain(start, t => t.IsOneColor());

        // Breadth first over every position the player can reach.
        var depth = new Dictionary<string, int> { [Key(start)] = 0 };
        // Which positions each one leads to, kept for the backward sweep after the search.
        var edges = new Dictionary<string, List<string>>();
        var queue = new Queue<List<TubeData>>();
        queue.Enqueue(start);
        // The queue hands out positions in order of depth, so the first solved one met gives the
        // fewest pours needed.
        int firstWin = -1;
        var wins = new HashSet<string>();
        while (queue.Count > 0)
        {
            var s = queue.Dequeue();
            string k = Key(s);
            if (Solved(s))
            {
                wins.Add(k);
                if (firstWin < 0) firstWin = depth[k];
            }
            var next = edges[k] = new List<string>();
            foreach (var n in Pours(s, checkTop))
            {
                string nk = Key(n);
                next.Add(nk);
                // TryAdd succeeds only the first time a position is seen, so it is queued once and
                // keeps its smallest depth. This also ends the search, since pours can lead back
                // to earlier positions.
                if (depth.TryAdd(nk, depth[k] + 1)) queue.Enqueue(n);
            }
        }
        Assert.InRange(firstWin, 12, 20);
        // No dead end: from every reachable position some pours still sort the rack, so a player never has to start over.
        var good = new HashSet<string>(wins);
        bool grew = true;
        // Spreads backwards from the wins: a position is good once one of its pours leads to a
        // good one. The sweep repeats until a pass adds nothing, because a position may be visited
        // before the one it depends on has been marked.
        while (grew)
        {
            grew = false;
            foreach (var (k, next) in edges)
                if (!good.Contains(k) && next.Any(good.Contains)) grew = good.Add(k) | grew;
        }
        // A position left unmarked would be a dead end, from which no series of pours reaches a
        // win.
        Assert.DoesNotContain(edges.Keys, k => !good.Contains(k));
    }

    [Fact]
    public void Level_94_is_stage_94_of_chapter_3_with_text_hints_and_four_colours_well_apart()
    {
        using var g = new GameLevel(Level094Content.Id);
        var data = g.Host.With(() => Engine.Current.Content.Load<LevelData>(LevelsContent.DataPath(Level094Content.Id))!);
        Assert.Equal(94, data.stage);
        Assert.Equal(3, StageTable.ChapterOf(Level094Content.Id));
        Assert.False(data.IsHintImage1);
        Assert.False(data.IsHintImage2);
        var colours = g.Host.With(() =>
        {
            var game = EngineObject.FindFirst<ColorSortGameController>(includeInactive: true)!;
            return Enumerable.Range(0, game.colorIds.Count).Select(game.GetColor).ToList();
        });
        // The fallback colour would mean that one of the level's ids is missing from its ring.
        Assert.DoesNotContain(ColorSortGameController.FallbackColor, colours);
        // Brightness with green weighing most: pure green gives 0.587 and pure blue 0.114, so
        // those two would pass the lightness check by a wide margin.
        static float Luma(Color c) => 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;
        for (int i = 0; i < colours.Count; i++)
            for (int j = i + 1; j < colours.Count; j++)
            {
                var (a, b) = (colours[i], colours[j]);
                // Straight-line distance between the colours as points in red, green and blue;
                // black and white lie about 1.73 apart, and 0.5 is the least allowed.
                float d = MathF.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B));
                Assert.True(d > 0.5f, $"colours {i} and {j} are only {d:0.00} apart");
                // Lightness apart as well, for players who tell hues apart poorly.
                Assert.True(MathF.Abs(Luma(a) - Luma(b)) > 0.08f, $"colours {i} and {j} are as light as each other");
            }
    }
}
