/*
 * Tests a maze whose floor falls behind the hero, both on the stages stored as text in the content
 * folder and on small boards that Stage builds from rows of characters. The hand-made boards are
 * wrapped in a Maze, which plays them by swipes, taps and button calls and reads the state back
 * inside F.Host.With. Input takes effect as frames run, so Swipe and Tap run them before they
 * return. Solution turns the way found by OneStrokeSearch into replay data, which a Maze must be
 * given when it is made. Tests that need the surrounding scenes drive a BonusGame by script
 * instead.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Quillmarsh;
using Xunit;
using T = Quillmarsh.OneStrokeMazeCommon.Type;

namespace Game.Tests.Collection.Bonus;

/// <summary>The falling-floor set: every stored stage can be won and none is shorter than the one before, every stored
/// solution replayed in solve mode wins its stage, and the board built from a stage keeps its rules, its history and
/// its replay as the stage texts and the menu bar expect.</summary>
public class OneStrokeSetTests
{
    /// <summary>
    /// The content folder is looked for beside the test binaries, not in the working directory, so
    /// it does not matter where the run is started.
    /// </summary>
    private static string DataPath(string path) => Path.Combine(AppContext.BaseDirectory, "content", path + ".json");

    /// <summary>
    /// Reads the text straight from disk, without a catalog or a board. A text that parses to null
    /// becomes a failure naming the stage, so callers need no check of their own; an absent file
    /// throws from ReadAllText.
    /// </summary>
    private static StageEditData StoredStage(int id)
        => BonusStageText.Parse<StageEditData>(File.ReadAllText(DataPath(BonusOneStrokeMaze.StagePath + id)))
           ?? throw new Xunit.Sdk.XunitException($"stage {id} does not read");

    private static SolveData StoredSolution(int id)
        => BonusStageText.Parse<SolveData>(File.ReadAllText(DataPath(BonusOneStrokeMaze.SolvePath + id)))
           ?? throw new Xunit.Sdk.XunitException($"the solution of stage {id} does not read");

    /// <summary>A stage from rows, top row first: '.' floor, '=' fixed floor, '#' none; 'Z' Zizo, 'V' Zave, 'g' a gem,
    /// 'G' the goal, 'E' 'O' 'B' enemies of one, two and three hearts, 'S' 's' their swords, 'K' a key, 'L' its door,
    /// 'C' a treasure, 'T' a trap, 'w' its switch, '^' '>' 'v' '<' arrows, 'W' a warp.</summary>
    internal static StageEditData Stage(params string[] rows)
    {
        // The longest row sets the width. A shorter one is filled up on its right with '#', so
        // Stage("Z.G", ".") is 3 by 2 with no floor at (1, 0) and (2, 0).
        int h = rows.Length, w = rows.Max(r => r.Length);
        var d = new StageEditData { id = 900, size = new Vector2Int(w, h) };
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // Rows are written top first while y counts upward, so the index is turned over:
                // with three rows, y = 0 reads rows[2] and y = 2 reads rows[0].
                char c = x < rows[h - 1 - y].Length ? rows[h - 1 - y][x] : '#';
                // The id beside the type picks the variant, such as the hero's number or the
                // arrow's direction, counted clockwise from up. Characters without a case, among
                // them '.', '=' and '#', hold no item and differ only in their floor.
                var (type, id) = c switch
                {
                    'Z' => (T.Player, 0), 'V' => (T.Player, 1), 'g' => (T.Gem, 0), 'G' => (T.Goal, 0), 'E' => (T.Enemy, 0),
                    'O' => (T.Enemy, 3), 'B' => (T.Enemy, 4), 'S' => (T.Sword, 0), 's' => (T.Sword, 1), 'K' => (T.Key, 0),
                    'L' => (T.GoalLocked, 0), 'C' => (T.Treasure, 0), 'T' => (T.Trap, 0), 'w' => (T.Switch, 0),
                    '^' => (T.OneWay, 0), '>' => (T.OneWay, 1), 'v' => (T.OneWay, 2), '<' => (T.OneWay, 3), 'W' => (T.Warp, 0),
                    _ => (T.None, 0),
                };
                // -1 is no floor, 1 a fixed floor and 0 a floor that falls. A cell with an item
                // gets 0, so these rows cannot put an item on a fixed floor.
                int floor = c == '#' ? -1 : c == '=' ? 1 : 0;
                // A '#' is stored as a cell too, so the list covers the full rectangle and the
                // board finds none missing.
                d.cells.Add(new CellData { Pos = new Vector2Int(x, y), type = (int)type, typeId = id, fType = floor });
            }
        return d;
    }

    [Fact]
    public void Every_stored_stage_can_be_won_and_none_needs_fewer_turns_than_the_one_before()
    {
        // Holds the turn count of the stage before. Starting at 0 lets the first stage pass at any
        // length, and equal lengths are allowed later on.
        int last = 0;
        for (int n = 1; n <= OneStrokeSet.StageCount; n++)
        {
            var stage = StoredStage(OneStrokeSet.StageId(n));
            // Counts distinct positions, so a cell given twice cannot make up for an absent one: a
            // stage of 5 by 6 must name 30 different places.
            Assert.Equal(stage.size.X * stage.size.Y, stage.cells.Select(c => c.Pos).Distinct().Count());
            var way = new OneStrokeSearch(stage).Solve();
            Assert.True(way != null, $"stage {n} cannot be won");
            Assert.True(way!.Count >= last, $"stage {n} needs {way.Count} turns, stage {n - 1} {last}");
            last = way.Count;
            // The stored solution is one of the shortest ways.
            Assert.Equal(way.Count, StoredSolution(OneStrokeSet.StageId(n)).turns.Count - 1);
        }
        // After the loop this is the length of the final stage, which must need 25 turns or more.
        Assert.True(last >= 25);
    }

    /// <summary>The stored stage on the data-fed board, unit cells at the origin, with the maze's sounds.</summary>
    private sealed class Maze : IDisposable
    {
        public readonly LevelFixture F;
        public readonly BonusOneStrokeMaze Board;

        /// <summary>
        /// The order matters: the sounds are registered before the board is made, the solution is
        /// set before Init builds the stage, and one frame runs before a test looks at the result.
        /// The optional catalog supplies the content for a board that loads a stage by number.
        /// </summary>
        public Maze(StageEditData stage, SolveData? solution = null, ContentCatalog? catalog = null)
        {
            F = ObjectsFixture.New(catalog);
            F.Host.With(() =>
            {
                foreach (var (key, _) in OneStrokeMazeKit.LevelSounds) F.Level.soundList.Add(new SoundNode { key = key, audioClip = AudioClip.Tone(key, 500, 3f) });
                SoundManager.Instance!.SEList["Cancel"] = AudioClip.Tone("Cancel", 300, 0.5f);
            });
            Board = F.Kit(root => OneStrokeSet.Board(root, 1f).SceneObject.GetComponent<BonusOneStrokeMaze>()!);
            F.Host.With(() =>
            {
                Board.solveData = solution;
                Board.Init(stage);
            });
            F.Host.RunFrames(1);
        }

        /// <summary>
        /// Goes through the board's own transform, so a tap still lands on the cell when the board
        /// is drawn smaller.
        /// </summary>
        public Vector3 Cell(int x, int y) => F.Host.With(() => Board.Transform.TransformPoint(Board.GridToPoint(new Vector2Int(x, y))));

        /// <summary>A swipe from the current hero one cell along (dx, dy), then the step played out.</summary>
        public void Swipe(int dx, int dy)
        {
            // The swipe has to start on the hero in play, who may have changed since the last tap,
            // so the point is read afresh each time.
            var at = F.Host.With(() => Board.Transform.TransformPoint(Board.GridToPoint(Board.player!.Pos)));
            F.Host.Input.PressWorld(0, at);
            F.Host.RunFrames(1);
            // The pointer makes four moves of 0.3, one frame each, and ends 1.2 units away, just
            // past the centre of the next cell on a board of unit cells.
            for (int i = 1; i <= 4; i++)
            {
                F.Host.Input.MoveToWorld(0, at + new Vector3(dx, dy, 0) * (0.3f * i));
                F.Host.RunFrames(1);
            }
            F.Host.Input.Release(0);
            // Lets the step finish, so that callers can check the result or swipe again at once.
            F.Host.RunSeconds(1.2f);
        }

        public void Tap(int x, int y)
        {
            F.Tap(Cell(x, y));
            F.Host.RunFrames(2);
        }

        public (int, int) Hero => F.Host.With(() => (Board.player!.Pos.X, Board.player.Pos.Y));
        public int Index => F.Host.With(() => Board.historyIndex);
        /// <summary>
        /// Counts the start as well, so after one step this is 2 while Index is 1.
        /// </summary>
        public int Snapshots => F.Host.With(() => Board.histories.Count);
        public bool Complete => F.Host.With(() => F.Level.IsComplete);
        public bool Failed => F.Host.With(() => F.Level.IsFailed);
        public IReadOnlyList<string> Warnings => F.Host.Engine.Warnings;
        public void Do(Action<BonusOneStrokeMaze> a) => F.Host.With(() => { a(Board); return 0; });
        public TR Get<TR>(Func<BonusOneStrokeMaze, TR> f) => F.Host.With(() => f(Board));

        public void Dispose() => F.Dispose();
    }

    [Theory]
    [InlineData(5, 1f)]
    [InlineData(6, 0.86f)]
    [InlineData(7, 0.72f)]
    public void The_board_is_drawn_smaller_for_six_and_seven_columns(int width, float scale)
    {
        // A width of 5 gives "Z...G". With the plain row below it the stage has two full rows, so
        // the cell count is twice the width at any scale.
        var row = "Z" + new string('.', width - 2) + "G";
        using var m = new Maze(Stage(row, new string('.', width)));
        Assert.Equal(scale, m.Get(b => b.Transform.LocalScale.X), 3);
        Assert.Equal(width * 2, m.Get(b => b.cells.Count));
    }

    [Fact]
    public void The_floor_left_behind_falls_and_the_last_gem_opens_the_goal()
    {
        // The second row is y = 0, so the hero starts at (0, 1), the gem lies at (2, 1) and the
        // goal at (3, 1).
        using var m = new Maze(Stage("Z.gG", "=..."));
        Assert.False(m.Get(b => ((OneStrokeMazeDoor)b.GetItem(new Vector2Int(3, 1), T.Goal)!).IsOpen));
        m.Swipe(1, 0);
        Assert.True(m.Get(b => b.GetCell(new Vector2Int(0, 1))!.IsDead));
        // Back onto the fallen cell is refused: a bump, no step and no snapshot.
        int snaps = m.Snapshots;
        m.Swipe(-1, 0);
        Assert.Equal((1, 1), m.Hero);
        Assert.Equal(snaps, m.Snapshots);
        // Onto the only gem of the stage, so the goal opens before the hero reaches it.
        m.Swipe(1, 0);
        Assert.True(m.Get(b => ((OneStrokeMazeDoor)b.GetItem(new Vector2Int(3, 1), T.Goal)!).IsOpen));
        m.Swipe(1, 0);
        Assert.True(m.Complete);
    }

    [Fact]
    public void An_unarmed_hero_walking_into_an_enemy_is_lost_and_an_armed_one_strikes_from_where_he_stands()
    {
        using (var m = new Maze(Stage("ZE.G", "....")))
        {
            m.Swipe(1, 0);
            Assert.True(m.Failed);
        }
        // The sword lies above the hero at (0, 2) and an enemy of two hearts next to it at (1, 2),
        // so one swipe up arms him and one to the right strikes.
        using (var m = new Maze(Stage("SO..", "Z..G", "S...")))
        {
            m.Swipe(0, 1);
            Assert.True(m.Get(b => b.player!.HasSword));
            m.Swipe(1, 0);
            // One heart off, the sword spent, the hero where he was.
            Assert.Equal((0, 2), m.Hero);
            Assert.Equal(1, m.Get(b => ((OneStrokeMazeEnemy)b.GetItem(new Vector2Int(1, 2), T.Enemy)!).hp));
            Assert.False(m.Get(b => b.player!.HasSword));
            Assert.False(m.Failed);
        }
    }

    [Fact]
    public void Two_heroes_the_smaller_id_starts_a_tap_on_the_other_switches_and_undo_switches_back()
    {
        // V is hero 1 at (0, 2) and Z is hero 0 at (0, 0).
        using var m = new Maze(Stage("V...", "....", "Z..G"));
        Assert.Equal(0, m.Get(b => b.player!.id));
        m.Tap(0, 2);
        Assert.Equal(1, m.Get(b => b.player!.id));
        // Changing heroes is a history step of its own, though nobody has moved.
        Assert.Equal(1, m.Index);
        m.Do(b => b.OnPressUndoButton());
        Assert.Equal(0, m.Get(b => b.player!.id));
        Assert.Equal(0, m.Index);
        m.Do(b => b.OnPressRedoButton());
        Assert.Equal(1, m.Get(b => b.player!.id));
    }

    [Fact]
    public void Undo_restores_the_fallen_floor_and_a_new_move_after_it_drops_the_redo_steps()
    {
        // Two swipes take the hero from (0, 1) to (2, 1) and leave three snapshots: the start and
        // one for each step.
        using var m = new Maze(Stage("Z...G", "....."));
        m.Swipe(1, 0);
        m.Swipe(1, 0);
        Assert.Equal(2, m.Index);
        m.Do(b => b.OnPressUndoButton());
        m.Do(b => b.OnPressUndoButton());
        Assert.Equal((0, 1), m.Hero);
        Assert.False(m.Get(b => b.GetCell(new Vector2Int(0, 1))!.IsDead || b.GetCell(new Vector2Int(1, 1))!.IsDead));
        // A third undo after only two steps: at the start of the history it changes nothing.
        m.Do(b => b.OnPressUndoButton());
        Assert.Equal(0, m.Index);
        // A different move from the start. The two undone steps are dropped, so three snapshots
        // become two.
        m.Swipe(0, -1);
        Assert.Equal(2, m.Snapshots);
        Assert.Equal(1, m.Index);
    }

    [Fact]
    public void A_hero_on_a_trap_dies_when_the_other_steps_off_its_switch()
    {
        // The switch is at (1, 2) and the trap at (2, 1). Hero 1 steps onto the switch, which
        // turns the trap off; hero 0 walks by (1, 0) and (2, 0) up onto the trap; then hero 1
        // moves on to (2, 2).
        using var m = new Maze(Stage("Vw..", "..T.", "Z..G"));
        m.Tap(0, 2);
        m.Swipe(1, 0);
        Assert.False(m.Get(b => ((OneStrokeMazeSwitch)b.GetItem(new Vector2Int(2, 1), T.Trap)!).IsOn));
        m.Tap(0, 0);
        m.Swipe(1, 0);
        m.Swipe(1, 0);
        m.Swipe(0, 1);
        Assert.Equal((2, 1), m.Hero);
        m.Tap(1, 2);
        m.Swipe(1, 0);
        // The hero just moved stands on plain floor. The level is lost through the other one,
        // still on the trap.
        Assert.True(m.Failed);
    }

    [Fact]
    public void Arrows_that_loop_or_point_off_the_floor_block_the_way_with_one_warning_and_never_hang()
    {
        // The arrows at (1, 2) and (2, 2) point at each other, and the one at (0, 0) points below
        // the bottom row. Both kinds are on the board, yet one warning is expected for the two
        // together.
        using var m = new Maze(Stage("Z><.", "....", "v..G"));
        Assert.Single(m.Warnings, w => w.Contains("loop or lead off the floor"));
        // The cells open to the hero at (0, 2): the arrow on his right is ruled out, the plain
        // floor below him is not.
        var targets = m.Get(b => b.targetCells.Select(c => c.Pos).ToList());
        Assert.DoesNotContain(new Vector2Int(1, 2), targets);
        Assert.Contains(new Vector2Int(0, 1), targets);
        // An arrow pointing off the board is a wall too.
        Assert.Equal(new Vector2Int(0, -1), m.Get(b => b.OneWayFinalPos(new Vector2Int(0, 0))));
        Assert.DoesNotContain(new Vector2Int(0, 0), m.Get(b => { b.SetPlayer(b.players[0]); return b.targetCells.Select(c => c.Pos).ToList(); }));
    }

    [Fact]
    public void A_missing_or_broken_stage_text_is_told_once_and_leaves_an_empty_board()
    {
        using var m = new Maze(Stage("Z.G"));
        m.Do(b => b.LoadById(424242));
        Assert.Single(m.Warnings, w => w.Contains("424242"));
        var half = Stage("Z..G", "....");
        // Takes away the bottom row, four cells of eight, and adds one far outside the 4 by 2
        // size. The stray cell replaces nothing, so the warning still speaks of 4.
        half.cells.RemoveAll(c => c.Pos.Y == 0);
        half.cells.Add(new CellData { Pos = new Vector2Int(9, 9), type = (int)T.Gem });
        using var n = new Maze(half);
        Assert.Single(n.Warnings, w => w.Contains("lacks 4 of its cells"));
        // The gaps are filled with cells that are already dead, so the grid keeps its 8 cells and
        // a lookup in the bottom row still finds one.
        Assert.Equal(8, n.Get(b => b.cells.Count));
        Assert.True(n.Get(b => b.GetCell(new Vector2Int(0, 0))!.IsDead));
    }

    /// <summary>
    /// Turn 0 selects the hero with the smallest number, the one the board starts with, and way[i]
    /// becomes turn i + 1. A way of 4 turns thus gives 5 entries, and an entry's index equals its
    /// turn number. The stage must be one that can be won, since Solve gives null otherwise.
    /// </summary>
    private static SolveData Solution(StageEditData stage)
    {
        var way = new OneStrokeSearch(stage).Solve()!;
        var hero = stage.cells.Where(c => c.type == (int)T.Player).OrderBy(c => c.typeId).First();
        var d = new SolveData { turns = { new SolveTurnData { id = hero.typeId, pos = hero.Pos, act = (int)SolveTurnData.Act.Selected } } };
        for (int i = 0; i < way.Count; i++)
        {
            d.turns.Add(new SolveTurnData { turn = i + 1, id = way[i].Hero, pos = new Vector2Int(way[i].Pos.X, way[i].Pos.Y), act = (int)way[i].Act });
            // Floor that falls is listed under the number of the turn that drops it; one turn can
            // add several cells.
            foreach (var f in way[i].Fallen) d.deadCells.Add(new SolveDeadCellData { turn = i + 1, pos = new Vector2Int(f.X, f.Y) });
        }
        return d;
    }

    /// <summary>
    /// The third column has no floor, so only the warps at (0, 0) and (4, 2) join the hero's side
    /// to the goal's, and the replay has to cover a jump between them.
    /// </summary>
    private static readonly string[] ReplayStage = { "Z.#.W", "S.#Eg", "W.#.G" };

    [Fact]
    public void Solve_mode_counts_its_steps_restores_steps_seen_and_hands_back_every_replayed_step_as_history()
    {
        var stage = Stage(ReplayStage);
        var solution = Solution(stage);
        // Counts entries, not moves: the opening selection is shown as 1 of n.
        int n = solution.turns.Count;
        using var m = new Maze(stage, solution);
        // The menu is put together by hand and given to the board before the hint button is
        // pressed, because the replay writes its counter and button states to it.
        var bar = m.F.Host.With(() =>
        {
            var go = new SceneObject("Bar");
            var menu = go.AddComponent<SpBonusGameMenu>();
            menu.solveControllerText = new SceneObject("Text").AddComponent<Platform.UI.Text>();
            menu.buttonSolvePrev = new SceneObject("Prev").AddComponent<Platform.UI.Button>();
            menu.buttonSolveNext = new SceneObject("Next").AddComponent<Platform.UI.Button>();
            menu.undoButton = new SceneObject("Undo").AddComponent<Platform.UI.Button>();
            menu.redoButton = new SceneObject("Redo").AddComponent<Platform.UI.Button>();
            Board(m).InitMenu(menu);
            return menu;
        });
        m.Do(b => b.OnPressHintButton());
        Assert.True(m.Get(b => b.IsSolveMode));
        Assert.True(m.F.Host.With(() => m.F.Level.disableInput));
        Assert.Equal($"1/{n}", m.F.Host.With(() => bar.solveControllerText!.Value));
        Assert.False(m.F.Host.With(() => bar.buttonSolvePrev!.Interactable));
        // Makes n - 3 presses, which brings the counter from 1 to n - 2.
        for (int i = 1; i < n - 2; i++) m.Do(b => b.OnPressSolveNextButton());
        // The state is kept as text so that it can be compared by value: each hero's position and
        // flags, then a digit for each cell and item, 1 when dead.
        string seen = m.Get(Board => Picture(Board));
        m.Do(b => b.OnPressSolveNextButton());
        m.Do(b => b.OnPressSolvePrevButton());
        Assert.Equal(seen, m.Get(Board => Picture(Board)));
        m.Do(b => b.OnPressSolvePrevButton());
        // Closed one step further back than the furthest seen: undo walks to the start, redo up to that step.
        m.Do(b => b.StopSolveMode());
        // Counted from 0, the furthest entry seen is n - 2, and two steps back from it is n - 4.
        // With n = 7 the index would be 3 and the history would keep 6 snapshots, entries 0 to 5.
        int shown = n - 4;
        Assert.Equal(shown, m.Index);
        Assert.Equal(n - 1, m.Snapshots);
        Assert.False(m.Complete);
        Assert.False(m.F.Host.With(() => m.F.Level.disableInput));
        Assert.True(m.F.Host.With(() => bar.redoButton!.Interactable));
        // There are more presses than steps, so this also shows that redo stops at the last entry
        // seen, and the loop below that undo stops at 0.
        for (int i = 0; i < n; i++) m.Do(b => b.OnPressRedoButton());
        Assert.Equal(n - 2, m.Index);
        for (int i = 0; i < n; i++) m.Do(b => b.OnPressUndoButton());
        Assert.Equal(0, m.Index);
        Assert.Equal((0, 2), m.Hero);
        // Played to its end, the replay wins when the view is closed.
        m.Do(b => b.OnPressHintButton());
        // The replay starts over at its first entry, so n - 1 presses reach the end.
        for (int i = 1; i < n; i++) m.Do(b => b.OnPressSolveNextButton());
        Assert.Equal($"{n}/{n}", m.F.Host.With(() => bar.solveControllerText!.Value));
        Assert.False(m.F.Host.With(() => bar.buttonSolveNext!.Interactable));
        m.Do(b => b.StopSolveMode());
        m.F.Host.RunFrames(2);
        Assert.True(m.Complete);
    }

    private static BonusOneStrokeMaze Board(Maze m) => m.Board;

    /// <summary>Every hero, cell and item as shown: where, alive and what it holds.</summary>
    private static string Picture(BonusOneStrokeMaze b)
        => string.Join(";", b.players.Select(p => $"{p.Pos}{p.HasSword}{p.HasKey}{p.IsGoaled}"))
           + "|" + string.Concat(b.cells.Select(c => c.IsDead ? '1' : '0'))
           + "|" + string.Concat(b.items.Select(i => i.IsDead ? '1' : '0'));

    [Fact]
    public void Replaying_an_open_door_turn_changes_nothing_and_the_move_into_the_door_still_reaches_the_goal()
    {
        // The key is at (1, 1) and the locked goal at (3, 1). The way spends one turn on opening
        // the door and another on walking in.
        var stage = Stage("ZK.L", "....");
        var solution = Solution(stage);
        Assert.Contains(solution.turns, t => t.act == (int)SolveTurnData.Act.OpenDoor);
        using var m = new Maze(stage, solution);
        m.Do(b => b.StartSolveMode());
        // The index is also the number of presses needed to show that entry, because entry 0 is on
        // view from the start.
        int door = solution.turns.FindIndex(t => t.act == (int)SolveTurnData.Act.OpenDoor);
        for (int i = 1; i <= door; i++) m.Do(b => b.OnPressSolveNextButton());
        // The door's turn has been shown, yet the door is still shut and the key still held. It is
        // the next entry, the move, that brings the hero in.
        Assert.False(m.Get(b => ((OneStrokeMazeDoor)b.GetItem(new Vector2Int(3, 1), T.GoalLocked)!).IsOpen));
        Assert.True(m.Get(b => b.player!.HasKey));
        m.Do(b => b.OnPressSolveNextButton());
        Assert.True(m.Get(b => b.player!.IsGoaled));
        m.Do(b => b.StopSolveMode());
        Assert.True(m.Complete);
    }

    [Fact]
    public void Every_stored_solution_stepped_through_in_the_bonus_scene_wins_its_stage()
    {
        // One game runs through the whole set, so the cleared stage read at the end of each round
        // must rise with every win.
        using var g = new BonusGame();
        g.Play("scene TestBonusMaze\nwait 1\nexpect scene SpBonusGame");
        for (int stage = 1; stage <= OneStrokeSet.StageCount; stage++)
        {
            int n = StoredSolution(OneStrokeSet.StageId(stage)).turns.Count;
            int s = stage;
            // Level, stage and hint are set on the user before the scene is switched, so the new
            // scene opens on this stage with its hint already unlocked.
            g.With(() =>
            {
                var user = User.Instance!;
                user.SetSpBonusLevel(OneStrokeSet.Id);
                user.SetSpBonusStage(s);
                user.UnlockSpBonusHint(OneStrokeSet.Id, s);
                GameManager.Instance!.SwitchScene(SpBonusGameController.SceneName);
                return 0;
            });
            // The counter opens at 1/n, so n - 1 presses show n/n. The level still counts as
            // playing then and is complete only after the replay is closed.
            g.Play($"wait 1\nexpect text SpBonusGameUIManager.textLv Level {stage}\npress HintButton\nexpect text SpBonusGameMenu.solveControllerText 1/{n}\n"
                + string.Concat(Enumerable.Repeat("press SolveNextButton\n", n - 1))
                + $"expect text SpBonusGameMenu.solveControllerText {n}/{n}\nexpect playing\npress SolveCloseButton\nexpect complete");
            Assert.DoesNotContain(g.Host.Engine.Warnings, w => w.Contains(nameof(BonusOneStrokeMaze)));
            Assert.Equal(stage, g.With(() => User.Instance!.GetUserSpBonusLevelClearedStage(OneStrokeSet.Id)));
        }
    }

    [Fact]
    public void The_gachas_reward_row_at_the_cap_opens_the_falling_floor_sets_map()
    {
        using var g = new BonusGame();
        g.Play("scene TestBonusMaze\nwait 1\npress ExitButton\nwait 1\nexpect scene Gacha");
        g.With(() =>
        {
            // The cap opens the falling floors and the ice cellars together.
            var rows = EngineObject.FindAll<FigureRewardCell>(includeInactive: true).Where(r => r.data?.fp == 300).ToList();
            // Sorted before comparing, so the order in which the rows are found does not matter.
            Assert.Equal(new[] { OneStrokeSet.Id, IceMazeSet.Id }, rows.Select(r => r.SetId).Order());
            var row = rows.Single(r => r.SetId == OneStrokeSet.Id);
            Assert.NotNull(row.spData);
            Assert.True(row.playButton!.ActiveSelf);
            row.OnPressPlayButton();
            return 0;
        });
        g.Play("wait 1\nexpect scene SpBonusGame\nexpect active SpBonusLevelStageMap");
        g.With(() =>
        {
            Assert.Equal(OneStrokeSet.StageCount, EngineObject.FindFirst<SpBonusLevelStageMap>()!.chips.Count);
            Assert.Equal(OneStrokeSet.Id, User.Instance!.SelectedSpBonusLevelId);
            return 0;
        });
    }

    [Fact]
    public void A_stage_stored_without_a_solution_offers_no_hint_to_buy()
    {
        // The catalog is given the text of stage 901 but nothing for it under SolvePath.
        var catalog = new ContentCatalog();
        var stage = Stage("Z.gG", "....");
        catalog.AddAsset(BonusOneStrokeMaze.StagePath + "901", () => new TextAsset("901", BonusStageText.Write(stage)));
        using var m = new Maze(Stage("Z.G"), catalog: catalog);
        // The menu is connected before LoadById, so the hint button is there when the stage turns
        // out to have no solution.
        var hint = m.F.Host.With(() =>
        {
            var menu = new SceneObject("Bar").AddComponent<SpBonusGameMenu>();
            menu.hintButton = new SceneObject("Hint").AddComponent<Platform.UI.Button>();
            foreach (var c in m.Board.cells.ToList()) c.SceneObject.SetActive(false);
            m.Board.InitMenu(menu);
            m.Board.LoadById(901);
            return menu.hintButton;
        });
        Assert.False(m.F.Host.With(() => hint.Interactable));
        Assert.Null(m.Get(b => b.solveData));
        // The stage itself reads and plays.
        Assert.Equal(new Vector2Int(4, 2), m.Get(b => b.gridSize));
        // Calls the handler directly, past the disabled button: without solve data it must not
        // enter solve mode.
        m.Do(b => b.OnPressHintButton());
        Assert.False(m.Get(b => b.IsSolveMode));
    }
}
