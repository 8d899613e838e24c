/*
 * Checks the battle-stones set as data and in play. CanWin searches a stage for a win with strike
 * rules of its own, apart from the board's code. The stored solutions are stepped through in the
 * bonus scene, stage after stage in one game. The other tests use Battle, which joins a data-fed
 * board to a small menu built by hand, to check layout, undo and redo, the replay and the
 * warnings.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Collection.Bonus;

/// <summary>The battle-stones set: every stage can be won and none takes fewer heroes than the one before, every stored
/// solution stepped through wins in the bonus scene, and the board built from a stage asset keeps its hero row, its
/// history and its replay.</summary>
public class TacticsSetTests
{
    private static TacticsGameSolveData StoredSolution(int id)
        => BonusStageText.Parse<TacticsGameSolveData>(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", TacticsGameWithData.SolvePath + id + ".json")))
           ?? throw new Xunit.Sdk.XunitException($"the solution of stage {id} does not read");

    /// <summary>Whether some order and cells of the heroes kill every enemy: each hero set down on a free stone strikes
    /// its pattern (lines stop at rocks, and at crates for those that cannot break them); all set down with an enemy
    /// left loses.</summary>
    internal static bool CanWin(TacticsGameData d)
    {
        // Each object vector holds its template id in X and its cell in Y and Z.
        int w = d.size.X, h = d.size.Y;
        var rocks = d.objectData.Where(o => o.X == TacticsSet.Rock).Select(o => (o.Y, o.Z)).ToHashSet();
        var crates0 = d.objectData.Where(o => o.X == TacticsSet.Crate).Select(o => (o.Y, o.Z)).ToList();
        // An ogre takes two hits and a lizardman one. An enemy's place in this list is also its
        // index in every hp array.
        var enemies = d.objectData.Where(o => o.X is TacticsSet.Lizardman or TacticsSet.Ogre).Select(o => (cell: (o.Y, o.Z), hp: o.X == TacticsSet.Ogre ? 2 : 1)).ToList();
        // The order counts: bit i of used stands for the hero at index i. An id without a template
        // makes First throw.
        var kinds = d.playerIds.Select(p => TacticsSet.Heroes.First(k => k.Id == p.X)).ToList();
        var seen = new HashSet<string>();
        bool Search(int used, List<(int, int)> placed, int[] hp, List<(int, int)> crates)
        {
            // Cuts off a position that was reached before. The cells are sorted, so setting heroes
            // on (1, 1) and (2, 2) gives the same text in either order. Which hero stands where is
            // left out, because a placed hero only blocks its stone from then on.
            if (!seen.Add($"{used}|{string.Join(";", placed.OrderBy(p => p))}|{string.Join(",", hp)}|{crates.Count}")) return false;
            for (int i = 0; i < kinds.Count; i++)
            {
                if ((used >> i & 1) == 1) continue;
                var k = kinds[i];
                for (int x = 0; x < w; x++)
                    for (int y = 0; y < h; y++)
                    {
                        var p = (x, y);
                        // A killed enemy no longer blocks its stone, so a later hero may be set
                        // down there.
                        if (rocks.Contains(p) || crates.Contains(p) || placed.Contains(p) || enemies.Where((e, j) => hp[j] > 0 && e.cell == p).Any()) continue;
                        var hit = new HashSet<(int, int)>();
                        foreach (var r in k.Range)
                        {
                            // Each range entry is an offset from the hero. A line hero repeats it
                            // until the board's edge, a rock or a crate it cannot break; others
                            // strike one cell. With offset (0, 1) from (2, 1) on a board five
                            // high, a line strikes (2, 2), (2, 3) and (2, 4). Enemies do not stop
                            // a line.
                            var c = (x + r.X, y + r.Y);
                            while (c.Item1 >= 0 && c.Item1 < w && c.Item2 >= 0 && c.Item2 < h && !rocks.Contains(c) && (!crates.Contains(c) || k.Breaks))
                            {
                                hit.Add(c);
                                if (!k.Line) break;
                                c = (c.Item1 + r.X, c.Item2 + r.Y);
                            }
                        }
                        // Struck cells form a set, so an enemy loses at most one point per hero,
                        // even where two offsets meet. A new array keeps the caller's values for
                        // its other tries.
                        var nhp = hp.Select((v, j) => v > 0 && hit.Contains(enemies[j].cell) ? v - 1 : v).ToArray();
                        // Tested before the check for the last hero, because that hero's strike
                        // may still win.
                        if (nhp.All(v => v <= 0)) return true;
                        // All heroes are down when every bit is set: with three heroes, (1 << 3) -
                        // 1 is 7. Enemies are left, so this branch is lost.
                        if ((used | 1 << i) == (1 << kinds.Count) - 1) continue;
                        // Crates broken by this strike are gone for the heroes after it. The
                        // filtered copy leaves the caller's list whole for its next try.
                        var left = k.Breaks ? crates.Where(c => !hit.Contains(c)).ToList() : crates;
                        if (Search(used | 1 << i, placed.Append(p).ToList(), nhp, left)) return true;
                    }
            }
            return false;
        }
        return Search(0, new List<(int, int)>(), enemies.Select(e => e.hp).ToArray(), crates0);
    }

    [Fact]
    public void Every_stage_can_be_won_and_none_takes_fewer_heroes_than_the_one_before()
    {
        // Starting from 0 lets the first stage pass with any number of heroes; later stages may
        // repeat the count before them but not go below it.
        int last = 0;
        for (int n = 1; n <= TacticsSet.Stages.Length; n++)
        {
            var d = TacticsSet.Data(n, TacticsSet.Stages[n - 1]);
            Assert.True(CanWin(d), $"stage {n} cannot be won");
            Assert.True(d.playerIds.Count >= last, $"stage {n} has {d.playerIds.Count} heroes, stage {n - 1} {last}");
            last = d.playerIds.Count;
            // The stored solution starts on the stage's own enemies and ends with none.
            var solution = StoredSolution(n);
            Assert.Equal(d.objectData.Count(o => o.X is TacticsSet.Lizardman or TacticsSet.Ogre), solution.solution[0].enemies.Count);
            Assert.Empty(solution.solution[^1].enemies);
        }
        Assert.Equal(4, last);
    }

    [Fact]
    public void Every_stored_solution_stepped_through_in_the_bonus_scene_wins_its_stage()
    {
        using var g = new BonusGame();
        g.Play("scene TestBonusBattle\nwait 1\nexpect scene SpBonusGame");
        for (int stage = 1; stage <= TacticsSet.Stages.Length; stage++)
        {
            int n = StoredSolution(stage).solution.Count;
            // The variable of a for loop is shared by all its rounds, so the lambda captures a
            // copy.
            int s = stage;
            g.With(() =>
            {
                User.Instance!.SetSpBonusStage(s);
                User.Instance.UnlockSpBonusHint(TacticsSet.Id, s);
                GameManager.Instance!.SwitchScene(SpBonusGameController.SceneName);
                return 0;
            });
            // A solution of n states takes n - 1 presses. The game must still be playing on the
            // last state, and only closing the bar completes it.
            g.Play($"wait 1\nexpect text SpBonusGameUIManager.textLv Level {stage}\npress HintButton\nexpect text SpBonusGameMenu.solveControllerText 1/{n}\n"
                + string.Concat(Enumerable.Repeat("press SolveNextButton\n", n - 1))
                + $"expect text SpBonusGameMenu.solveControllerText {n}/{n}\nexpect playing\npress SolveCloseButton\nexpect complete");
            Assert.Equal(stage, g.With(() => User.Instance!.GetUserSpBonusLevelClearedStage(TacticsSet.Id)));
        }
        Assert.DoesNotContain(g.Host.Engine.Warnings, w => w.Contains(nameof(TacticsGameWithData)));
    }

    /// <summary>A stage asset on the data-fed board, with the board's own spacing rules.</summary>
    private sealed class Battle : IDisposable
    {
        public readonly LevelFixture F;
        public readonly TacticsGameWithData Board;
        public readonly SpBonusGameMenu Menu;

        public Battle(TacticsGameData d, Action<TacticsGameWithData>? set = null, TacticsGameSolveData? solution = null)
        {
            F = ObjectsFixture.New();
            Board = F.Kit(root => TacticsSet.Board(root, TacticsSet.Tile).SceneObject.GetComponent<TacticsGameWithData>()!);
            Menu = F.Host.With(() =>
            {
                var bar = new SceneObject("Bar").AddComponent<SpBonusGameMenu>();
                bar.solveControllerText = new SceneObject("Text").AddComponent<Platform.UI.Text>();
                bar.buttonSolvePrev = new SceneObject("Prev").AddComponent<Platform.UI.Button>();
                bar.buttonSolveNext = new SceneObject("Next").AddComponent<Platform.UI.Button>();
                bar.undoButton = new SceneObject("Undo").AddComponent<Platform.UI.Button>();
                bar.redoButton = new SceneObject("Redo").AddComponent<Platform.UI.Button>();
                // The menu is joined and the caller's spacing set before InitWithData lays out the
                // board. The solution comes after it, so a given one replaces what the call left.
                Board.InitMenu(bar);
                set?.Invoke(Board);
                Board.InitWithData(d);
                if (solution != null) Board.solveData = solution;
                return bar;
            });
            F.Host.RunFrames(2);
        }

        /// <summary>
        /// Goes from cell to board point to world point, so the board's scale is taken into
        /// account.
        /// </summary>
        public Vector3 Floor(int x, int y) => F.Host.With(() => Board.Transform.TransformPoint(Board.GridToPoint(new Vector2Int(x, y))));
        public TacticsGameNPlayer Hero(int uid) => F.Host.With(() => Board.objects.OfType<TacticsGameNPlayer>().First(p => p.uid == uid));

        public void Place(int uid, int x, int y)
        {
            F.Drag(F.Host.With(() => Hero(uid).Transform.Position), Floor(x, y), 12);
            // Gives the strike time to play out, so callers can read hit points, history and
            // buttons straight after.
            F.Host.RunSeconds(1.6f);
        }

        /// <summary>
        /// Dead enemies are filtered out here, since being killed does not by itself take an object
        /// off the list.
        /// </summary>
        public int Enemies => F.Host.With(() => Board.objects.Count(o => o.type == TacticsGameNObject.Type.Enemy && !o.IsDead));
        public bool Undo => F.Host.With(() => Menu.undoButton!.Interactable);
        public bool Redo => F.Host.With(() => Menu.redoButton!.Interactable);
        public void Do(Action<TacticsGameWithData> a) => F.Host.With(() => { a(Board); return 0; });
        public T Get<T>(Func<TacticsGameWithData, T> f) => F.Host.With(() => f(Board));

        public void Dispose() => F.Dispose();
    }

    /// <summary>
    /// Rows are written from the top down: of five rows, the second string is y = 3 and the last is
    /// y = 0.
    /// </summary>
    private static TacticsGameData Asset(string[] rows, params int[] heroes) => TacticsSet.Data(900, new TacticsSet.Stage(rows, heroes));

    [Theory]
    [InlineData(1, new[] { 0f })]
    [InlineData(3, new[] { -4f, 0f, 4f })]
    [InlineData(4, new[] { -6f, -2f, 2f, 6f })]
    [InlineData(5, new[] { -6f, -3f, 0f, 3f, 6f })]
    public void The_hero_row_is_centred_and_kept_within_its_widest_spacing(int n, float[] xs)
    {
        using var b = new Battle(Asset(new[] { ".....", "..L..", ".....", ".....", "....." }, Enumerable.Repeat(1, n).ToArray()), t =>
        {
            // The row may span 12 at most. Four heroes 4 apart span exactly 12 and keep their
            // spacing; five would span 16, so they close up to 12 / 4 = 3.
            t.playerMergin = 4f;
            t.maxPlayerViewWidth = 12f;
        });
        var got = b.Get(t => t.objects.OfType<TacticsGameNPlayer>().OrderBy(p => p.uid).Select(p => p.Transform.LocalPosition.X).ToArray());
        Assert.Equal(xs.Length, got.Length);
        for (int i = 0; i < xs.Length; i++) Assert.Equal(xs[i], got[i], 3);
    }

    [Theory]
    [InlineData(5, 1f, 0f)]
    [InlineData(6, 0.95f, -1.2f)]
    public void A_board_of_six_rows_is_drawn_smaller_with_its_hero_row_lower(int rows, float scale, float drop)
    {
        // The enemy's row is put in front of rows - 1 empty ones, so the layout has just the
        // number of rows asked for.
        var layout = Enumerable.Repeat(".....", rows - 1).Prepend("..L..").ToArray();
        using var b = new Battle(Asset(layout, 1, 1));
        Assert.Equal(scale, b.Get(t => t.Transform.LocalScale.X), 3);
        var hero = b.Hero(1);
        // The row's height is taken through the board's transform, which already holds the scale,
        // so the drop is an extra shift in world units.
        var expected = b.Get(t => t.Transform.TransformPoint(new Vector3(0, t.playerYPos, 0)).Y) + drop;
        Assert.Equal(expected, b.F.Host.With(() => hero.initialPos.Y), 2);
    }

    [Fact]
    public void Undo_after_two_attacks_returns_to_the_start_brings_a_killed_enemy_back_and_a_new_attack_drops_the_redo_states()
    {
        using var b = new Battle(Asset(new[] { ".....", ".O...", ".....", "...L.", "....." }, 1, 1, 1));
        Assert.False(b.Undo);
        // Hero 1 goes below the ogre at (1, 3) and hero 2 above the lizardman at (3, 1). Only the
        // lizardman falls, and the start plus two attacks make three history states.
        b.Place(1, 1, 2);
        b.Place(2, 3, 2);
        Assert.Equal(1, b.Enemies);
        Assert.Equal(3, b.Get(t => t.history.Count));
        b.Do(t => t.OnPressUndoButton());
        Assert.Equal(2, b.Enemies);
        b.Do(t => t.OnPressUndoButton());
        Assert.False(b.Undo);
        Assert.True(b.Redo);
        // A position of (-1, -1) means that the hero is off the board again.
        Assert.Equal(new Vector2Int(-1, -1), b.F.Host.With(() => b.Hero(1).Pos));
        Assert.Equal(2, b.Get(t => t.objects.OfType<TacticsGameNEnemy>().First(e => e.id == TacticsSet.Ogre).hp));
        // Played from the start state, so the history is that state and this attack: two entries,
        // with both undone attacks gone.
        b.Place(3, 0, 4);
        Assert.Equal(2, b.Get(t => t.history.Count));
        Assert.False(b.Redo);
    }

    [Fact]
    public void Undo_stands_a_crate_broken_after_the_state_up_again()
    {
        using var b = new Battle(Asset(new[] { ".....", ".B...", ".....", "...L.", "....." }, 4, 1));
        // The crate stands at (1, 3), next to this hero, whose strike must break it.
        b.Place(1, 1, 2);
        var crate = b.Get(t => t.objects.First(o => o.type == TacticsGameNObject.Type.Block));
        Assert.True(b.F.Host.With(() => crate.IsDead));
        b.Do(t => t.OnPressUndoButton());
        Assert.False(b.F.Host.With(() => crate.IsDead));
        // The crate must block its stone again, not merely count as standing.
        Assert.True(b.Get(t => !t.CanPlacePlayer(new Vector2Int(1, 3))));
    }

    [Fact]
    public void Closing_the_solution_on_its_last_state_wins_and_on_its_first_leaves_the_start_without_undo_or_redo()
    {
        var d = TacticsSet.Data(1, TacticsSet.Stages[0]);
        var solution = StoredSolution(1);
        using (var b = new Battle(d, solution: solution))
        {
            b.Do(t => t.OnPressHintButton());
            Assert.Equal($"1/{solution.solution.Count}", b.F.Host.With(() => b.Menu.solveControllerText!.Value));
            // Closed on the first state, where no step has been taken, so there is nothing to
            // undo, redo or win.
            b.Do(t => t.StopSolveMode());
            Assert.False(b.Undo);
            Assert.False(b.Redo);
            Assert.False(b.F.Host.With(() => b.F.Level.IsFinished));
        }
        using (var b = new Battle(d, solution: solution))
        {
            b.Do(t => t.OnPressHintButton());
            // The replay starts on state 1, so one press fewer than there are states leads to the
            // last.
            for (int i = 1; i < solution.solution.Count; i++) b.Do(t => t.OnPressSolveNextButton());
            Assert.Equal(0, b.Enemies);
            b.Do(t => t.StopSolveMode());
            // The board is given two frames after closing before completion is read.
            b.F.Host.RunFrames(2);
            Assert.True(b.F.Host.With(() => b.F.Level.IsComplete));
        }
    }

    [Fact]
    public void Unknown_templates_are_told_and_left_out()
    {
        var d = Asset(new[] { ".....", "..L..", ".....", ".....", "....." }, 1);
        // Both unknown ids go straight into the finished data. Each must give exactly one warning,
        // and the board must still come up with its one known hero.
        d.objectData.Add(new Vector3Int(77, 0, 0));
        d.playerIds.Add(new Vector3Int(99, 1, 0));
        using var b = new Battle(d);
        Assert.Single(b.F.Host.Engine.Warnings, w => w.Contains("no object 77"));
        Assert.Single(b.F.Host.Engine.Warnings, w => w.Contains("names a hero with no template"));
        Assert.Equal(1, b.Get(t => t.objects.OfType<TacticsGameNPlayer>().Count()));
    }
}
