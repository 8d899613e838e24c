/*
 * Checks the crate-pushing stages first as plain data and then on the real board. SokobanSearch
 * finds the fewest winning turns of each stored stage, and the stored solution must have that
 * length. Tests of play build a Crates fixture, from a stored stage or from rows drawn with Stage,
 * swipe the hero with simulated input, let game time run and read the state back through Get,
 * Piece and the small properties. Direction and Same let a stored solution be replayed swipe by
 * swipe and compared after each turn. Timing matters: a check made before a turn has settled sees
 * the board in mid-move.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Collection.Bonus;

/// <summary>The storeroom-crates set: every stored stage can be won and none is shorter than the one before, every
/// stored solution is a run of legal turns that wins, and the board built from a stage keeps the door, the guards,
/// the holes, the warps, its history and its replay as the stage texts and the menu bar expect.</summary>
public class SokobanSetTests
{
    /// <summary>
    /// Stages are read from the content folder beside the test program, so they must have been
    /// copied to its output.
    /// </summary>
    private static string DataPath(string path) => Path.Combine(AppContext.BaseDirectory, "content", path + ".json");

    /// <summary>
    /// A missing file throws from ReadAllText; text that parses to null throws here with the stage
    /// id, so callers never get null.
    /// </summary>
    private static SokobanData StoredStage(int id)
        => BonusStageText.Parse<SokobanData>(File.ReadAllText(DataPath(SokobanWithData.StagePath + id)))
           ?? throw new Xunit.Sdk.XunitException($"stage {id} does not read");

    private static SokobanSolveData StoredSolution(int id)
        => BonusStageText.Parse<SokobanSolveData>(File.ReadAllText(DataPath(SokobanWithData.SolvePath + id)))
           ?? throw new Xunit.Sdk.XunitException($"the solution of stage {id} does not read");

    /// <summary>A stage from rows, top row first: '.' floor, '#' a block, ' ' no floor, 'P' Zizo, 'B' a crate, 't' a plate,
    /// 'G' the goal, 'S' a sword, 'E' a guard, 'o' a hole, 'W' a warp.</summary>
    internal static SokobanData Stage(params string[] rows)
    {
        // The width comes from the first row, so rows must be equally long: a shorter later row
        // throws when read, and the surplus of a longer one is ignored.
        int h = rows.Length, w = rows[0].Length;
        var d = new SokobanData { id = 900, size = new Vector2Int(w, h) };
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
            {
                // The top row gets the highest y: with three rows, row 0 is y 2. The cells
                // expected in the tests below are counted this way.
                var p = new Vector2Int(x, h - 1 - r);
                // A blank is a wall too, told from a block by typeId 1. Both '.' and 'G' come out
                // as None and add no object; the goal is kept in goalPos alone.
                var (type, id) = rows[r][x] switch
                {
                    '#' => (SokobanData.Type.Wall, 0), ' ' => (SokobanData.Type.Wall, 1), 'P' => (SokobanData.Type.Player, 0),
                    'B' => (SokobanData.Type.Box, 0), 't' => (SokobanData.Type.Switch, 0), 'S' => (SokobanData.Type.Sword, 0),
                    'E' => (SokobanData.Type.Enemy, 0), 'o' => (SokobanData.Type.Hole, 0), 'W' => (SokobanData.Type.Warp, 0),
                    _ => (SokobanData.Type.None, 0),
                };
                if (rows[r][x] == 'G') d.goalPos = p;
                if (type != SokobanData.Type.None) d.data.Add(new SokobanObjectData { Pos = p, type = (int)type, typeId = id });
            }
        return d;
    }

    [Fact]
    public void Every_stored_stage_can_be_won_and_none_needs_fewer_turns_than_the_one_before()
    {
        int last = 0;
        for (int n = 1; n <= SokobanSet.StageCount; n++)
        {
            var way = new SokobanSearch(StoredStage(SokobanSet.StageId(n))).Solve();
            // The search also returns null when it reaches its limit of positions, so this message
            // can mean a stage too large to search through.
            Assert.True(way != null, $"stage {n} cannot be won");
            Assert.True(way!.Count >= last, $"stage {n} needs {way.Count} turns, stage {n - 1} {last}");
            last = way.Count;
            // A stored solution begins with the starting board, so a way of 40 turns goes with 41
            // boards. Since way is a shortest one, this also requires the stored solution to be no
            // longer than needed.
            Assert.Equal(way.Count + 1, StoredSolution(SokobanSet.StageId(n)).histories.Count);
        }
        Assert.True(last >= 40);
    }

    /// <summary>The stored stage on the data-fed board, unit cells at the origin, with the set's sounds.</summary>
    private sealed class Crates : IDisposable
    {
        public readonly LevelFixture F;
        public readonly SokobanWithData Board;

        public Crates(SokobanData stage, SokobanSolveData? solution = null)
        {
            F = ObjectsFixture.New();
            F.Host.With(() =>
            {
                foreach (var (key, _) in SokobanSet.LevelSounds) F.Level.soundList.Add(new SoundNode { key = key, audioClip = AudioClip.Tone(key, 500, 3f) });
                foreach (var se in new[] { "Cancel", "SwitchOn", "Switch3", "Solved2" }) SoundManager.Instance!.SEList[se] = AudioClip.Tone(se, 300, 0.25f);
            });
            Board = F.Kit(root => SokobanSet.Board(root, 1f).SceneObject.GetComponent<SokobanWithData>()!);
            F.Host.With(() =>
            {
                // Set before InitWithData, so the board already has its solution while it is being
                // set up.
                Board.solveData = solution;
                Board.InitWithData(stage);
            });
            F.Host.RunFrames(1);
        }

        /// <summary>
        /// Plays one turn as a drag that starts on the hero and ends 1.4 units away (four moves of
        /// 0.35), then lets settle seconds pass. A short settle can return in mid-turn, which the
        /// timing tests rely on.
        /// </summary>
        public void Swipe(int dx, int dy, float settle = 0.6f)
        {
            // The cell goes through the board's transform because the pointer needs a world point,
            // and the two differ once the board is scaled or moved.
            var at = F.Host.With(() => Board.Transform.TransformPoint(Board.GridToPoint(Board.player!.Pos)));
            F.Host.Input.PressWorld(0, at);
            F.Host.RunFrames(1);
            for (int i = 1; i <= 4; i++)
            {
                F.Host.Input.MoveToWorld(0, at + new Vector3(dx, dy, 0) * (0.35f * i));
                F.Host.RunFrames(1);
            }
            F.Host.Input.Release(0);
            F.Host.RunSeconds(settle);
        }

        public (int, int) Hero => F.Host.With(() => (Board.player!.Pos.X, Board.player.Pos.Y));
        public bool Open => F.Host.With(() => Board.door!.IsOpen);
        /// <summary>
        /// Tells whether the sound is playing now, not whether it ever was, so it has to be asked
        /// soon after the turn.
        /// </summary>
        public bool Played(string se) => F.Host.With(() => SoundManager.Instance!.IsSEPlaying(se));
        public bool Complete => F.Host.With(() => F.Level.IsComplete);
        public bool Failed => F.Host.With(() => F.Level.IsFailed);
        public IReadOnlyList<string> Warnings => F.Host.Engine.Warnings;
        public TR Get<TR>(Func<SokobanWithData, TR> f) => F.Host.With(() => f(Board));
        public void Do(Action<SokobanWithData> a) => F.Host.With(() => { a(Board); return 0; });
        /// <summary>
        /// A null result passes through despite the "!". The tests count ids over the pieces in
        /// reading order: in "PBWB." the crates are 1 and 2, and the warp between them takes no id.
        /// </summary>
        public SokobanObstacle Piece(int id) => F.Host.With(() => Board.GetObstacleById(id)!);

        public void Dispose() => F.Dispose();
    }

    /// <summary>
    /// The scale does not simply shrink as a board gets wider: 7 by 6 gives 0.75, but 8 by 6 gives
    /// 0.95.
    /// </summary>
    [Theory]
    [InlineData(7, 6, 0.75f)]
    [InlineData(8, 6, 0.95f)]
    [InlineData(5, 8, 1.05f)]
    [InlineData(5, 6, 0.95f)]
    [InlineData(6, 7, 0.8f)]
    [InlineData(4, 4, 1.1f)]
    public void The_board_is_scaled_by_its_width_and_height(int w, int h, float scale)
        => Assert.Equal(scale, SokobanWithData.BoardScale(w, h));

    [Fact]
    public void A_crate_on_the_plate_lights_its_lamp_at_once_the_door_opens_at_the_end_of_the_turn_and_closes_when_it_leaves()
    {
        using var m = new Crates(Stage("P.Bt.", ".....", "G...."));
        Assert.False(m.Open);
        m.Swipe(1, 0);
        // This push takes the crate from (2, 2) to the plate at (3, 2). The lamp must be lit after
        // a settle of only 0.05 seconds, while the door is checked 0.15 seconds later.
        m.Swipe(1, 0, 0.05f);
        Assert.True(m.Played("Switch3"));
        Assert.True(m.Get(b => b.door!.currntTargets[0].IsOn));
        m.F.Host.RunSeconds(0.15f);
        Assert.True(m.Open);
        Assert.True(m.Played("SwitchOn"));
        // The lamp is lit, but the hero stands at (2, 2) and the goal is at (0, 0), so there is no
        // win.
        Assert.False(m.Complete);
        // Pushed on off the plate: the lamp goes out and the door closes.
        m.Swipe(1, 0, 0.2f);
        Assert.False(m.Get(b => b.door!.currntTargets[0].IsOn));
        Assert.False(m.Open);
        Assert.True(m.Played("Cancel"));
    }

    [Fact]
    public void A_refused_step_still_turns_zizo_to_the_swiped_side()
    {
        using var m = new Crates(Stage("#P.G", "...t"));
        // The block at (0, 1) refuses the step, so the half turn about y is the only change.
        m.Swipe(-1, 0);
        Assert.Equal((1, 1), m.Hero);
        Assert.Equal(Quaternion.Euler(0, 180, 0), m.Get(b => b.player!.Transform.LocalRotation));
    }

    [Fact]
    public void The_stage_is_won_at_the_end_of_the_turn_that_brings_zizo_onto_the_goal_with_every_lamp_lit()
    {
        using var n = new Crates(Stage(".B.t", "P..G"));
        // Up into the crate's row, then two pushes take the crate from (1, 1) to the plate at (3,
        // 1) and leave the hero at (2, 1).
        n.Swipe(0, 1);
        n.Swipe(1, 0);
        n.Swipe(1, 0);
        Assert.True(n.Open);
        // Steps to (2, 0), beside the goal: a lit lamp and an open door are not enough until the
        // next step reaches (3, 0).
        n.Swipe(0, -1);
        Assert.False(n.Complete);
        n.Swipe(1, 0);
        n.F.Host.RunSeconds(1f);
        Assert.True(n.Complete);
    }

    [Fact]
    public void A_crate_fills_a_hole_that_then_is_floor_and_undo_brings_crate_and_hole_back()
    {
        using var m = new Crates(Stage("PBo.G", "....t"));
        m.Swipe(1, 0);
        Assert.Equal((1, 1), m.Hero);
        // The piece itself is kept across the undo, which shows that the same object comes back to
        // life and not a new one in its place.
        var crate = m.Piece(1);
        Assert.True(m.F.Host.With(() => crate.IsDead));
        Assert.True(m.Played("Hole"));
        Assert.Equal(SokobanHole.State.Covered, m.Get(b => ((SokobanHole)b.GetTargets(SokobanTarget.Type.Hole)[0]).state));
        m.Swipe(1, 0);
        Assert.Equal((2, 1), m.Hero);
        // Two turns were played, so two undos reach the start: the first takes back the step onto
        // the filled hole, the second the push.
        m.Do(b => b.OnPressUndoButton());
        m.Do(b => b.OnPressUndoButton());
        Assert.Equal((0, 1), m.Hero);
        Assert.False(m.F.Host.With(() => crate.IsDead));
        Assert.Equal(new Vector2Int(1, 1), m.F.Host.With(() => crate.Pos));
        Assert.Equal(SokobanHole.State.Hole, m.Get(b => ((SokobanHole)b.GetTargets(SokobanTarget.Type.Hole)[0]).state));
        // Zizo never steps into an open hole.
        using var n = new Crates(Stage("Po.G", "...t"));
        n.Swipe(1, 0);
        Assert.Equal((0, 1), n.Hero);
    }

    [Fact]
    public void A_sword_is_taken_only_unarmed_and_spent_on_a_guard_whose_cell_is_then_free()
    {
        using var m = new Crates(Stage("PSSE.", "....G", "....t"));
        m.Swipe(1, 0);
        Assert.True(m.Get(b => b.player!.HasSword));
        // Armed, the second sword is refused.
        m.Swipe(1, 0);
        Assert.Equal((1, 2), m.Hero);
        using var n = new Crates(Stage("PSE..", "....G", "....t"));
        n.Swipe(1, 0);
        // A strike is a turn without a step: the hero stays at (1, 2) and loses the sword, and
        // only the next swipe enters the guard's cell. It is given a full second to play out.
        n.Swipe(1, 0, 1f);
        Assert.Equal((1, 2), n.Hero);
        Assert.False(n.Get(b => b.player!.HasSword));
        Assert.True(n.Get(b => b.GetObstacle(new Vector2Int(2, 2)) == null));
        Assert.False(n.Failed);
        n.Swipe(1, 0);
        Assert.Equal((2, 2), n.Hero);
    }

    [Fact]
    public void An_unarmed_step_at_a_guard_loses_once_even_when_swiped_again_while_it_plays()
    {
        using var m = new Crates(Stage("PE..", "...G", "...t"));
        // Counted before the step, to show that a losing turn adds no board to the history.
        int snaps = m.Get(b => b.histories.Count);
        m.Swipe(1, 0, 0.2f);
        // The loss is not reported until its animation has run. The second swipe and the undo fall
        // into that gap and must neither move the hero nor change the history.
        Assert.False(m.Failed);
        m.Swipe(1, 0, 0.2f);
        m.Do(b => b.OnPressUndoButton());
        m.F.Host.RunSeconds(1.5f);
        Assert.True(m.Failed);
        Assert.Equal(snaps, m.Get(b => b.histories.Count));
        Assert.Equal((0, 2), m.Hero);
    }

    [Fact]
    public void A_warp_carries_zizo_and_a_crate_to_its_partner_unless_a_crate_stands_there()
    {
        using var m = new Crates(Stage("PW...", ".....", "...WG", "t...."));
        m.Swipe(1, 0);
        // The step enters the warp at (1, 3) and ends on its partner at (3, 1).
        Assert.Equal((3, 1), m.Hero);
        Assert.True(m.Played("Warp"));
        using var n = new Crates(Stage("PBW..", "....t", "...WG"));
        n.Swipe(1, 0);
        Assert.Equal(new Vector2Int(3, 0), n.F.Host.With(() => n.Piece(1).Pos));
        using var o = new Crates(Stage("PBWB.", "....t", "...WG"));
        // Puts the second crate straight onto the partner warp at (3, 0) without playing a turn.
        // The pushed crate then cannot be carried on and stays on the near warp at (2, 2).
        o.Do(b => b.GetObstacleById(2)!.SetPos(new Vector2Int(3, 0), b, true));
        o.Swipe(1, 0);
        Assert.Equal(new Vector2Int(2, 2), o.F.Host.With(() => o.Piece(1).Pos));
    }

    [Fact]
    public void Undo_waits_for_the_move_to_end_and_the_history_keeps_its_last_five_hundred_boards()
    {
        using var m = new Crates(Stage("P....", "....G", "....t"));
        m.Swipe(1, 0, 0f);
        // Pressed while Zizo is still walking: nothing is restored under the move.
        m.Do(b => b.OnPressUndoButton());
        m.F.Host.RunSeconds(0.5f);
        Assert.Equal((1, 2), m.Hero);
        // The starting board and the board after the step; the early undo changed nothing.
        Assert.Equal(2, m.Get(b => b.histories.Count));
        // Undo at the start plays nothing; redo at the end plays its sound and changes nothing.
        m.Do(b => b.OnPressUndoButton());
        Assert.Equal((0, 2), m.Hero);
        // Gives a sound from the first undo time to end, since Played would otherwise still hear
        // it after the second.
        m.F.Host.RunFrames(30);
        m.Do(b => b.OnPressUndoButton());
        Assert.False(m.Played("Cancel"));
        m.Do(b => b.OnPressRedoButton());
        m.Do(b => b.OnPressRedoButton());
        Assert.True(m.F.ResetPlayed());
        Assert.Equal((1, 2), m.Hero);
        m.Do(b =>
        {
            // The 2 boards already held and 510 more would make 512, past the cap, so the oldest
            // ones must go.
            for (int i = 0; i < 510; i++) b.SaveHistory();
        });
        Assert.Equal(SokobanWithData.MaxHistory, m.Get(b => b.histories.Count));
        int back = m.Get(b =>
        {
            int n = 0;
            // Undo has to lower historyIndex for this loop to end; n counts the steps from the
            // newest board to the oldest.
            while (b.historyIndex > 0)
            {
                b.Undo();
                n++;
            }
            return n;
        });
        // A row of boards has one step fewer than it has boards.
        Assert.Equal(SokobanWithData.MaxHistory - 1, back);
    }

    [Fact]
    public void Solve_mode_steps_through_the_stored_boards_and_closing_on_the_last_one_wins()
    {
        var stage = StoredStage(SokobanSet.StageId(1));
        var solution = StoredSolution(SokobanSet.StageId(1));
        int n = solution.histories.Count;
        using var m = new Crates(stage, solution);
        // Builds a menu bar by hand from the parts used here and links it through InitMenu before
        // solve mode starts, so that the bar can show the current place.
        var bar = m.F.Host.With(() =>
        {
            var menu = new SceneObject("Bar").AddComponent<SpBonusGameMenu>();
            menu.solveControllerText = new SceneObject("Text").AddComponent<Platform.UI.Text>();
            menu.buttonSolvePrev = new SceneObject("Prev").AddComponent<Platform.UI.Button>();
            menu.buttonSolveNext = new SceneObject("Next").AddComponent<Platform.UI.Button>();
            menu.undoButton = new SceneObject("Undo").AddComponent<Platform.UI.Button>();
            menu.redoButton = new SceneObject("Redo").AddComponent<Platform.UI.Button>();
            m.Board.InitMenu(menu);
            return menu;
        });
        m.Do(b => b.OnPressHintButton());
        // Solve mode opens on the first board and counts from 1, so n - 1 presses reach the last.
        Assert.Equal($"1/{n}", m.F.Host.With(() => bar.solveControllerText!.Value));
        Assert.True(m.F.Host.With(() => m.F.Level.disableInput));
        for (int i = 1; i < n; i++) m.Do(b => b.OnPressSolveNextButton());
        Assert.Equal($"{n}/{n}", m.F.Host.With(() => bar.solveControllerText!.Value));
        Assert.False(m.F.Host.With(() => bar.buttonSolveNext!.Interactable));
        // Reads the hero and the door from the board itself, to show that stepping restores the
        // pieces and does not just advance the counter.
        var last = solution.histories[^1].player.Pos;
        Assert.Equal((last.X, last.Y), m.Hero);
        Assert.True(m.Open);
        m.Do(b => b.StopSolveMode());
        m.F.Host.RunSeconds(1f);
        Assert.True(m.Complete);
    }

    [Fact]
    public void Every_stored_solution_is_a_run_of_single_legal_turns_that_wins_on_the_real_board()
    {
        for (int id = 1; id <= SokobanSet.StageCount; id++)
        {
            var solution = StoredSolution(SokobanSet.StageId(id));
            using var m = new Crates(StoredStage(SokobanSet.StageId(id)));
            // Board 0 is the start, so turn k leads from board k - 1 to board k.
            for (int k = 1; k < solution.histories.Count; k++)
            {
                var want = solution.histories[k];
                var from = solution.histories[k - 1].player.Pos;
                var to = want.player.Pos;
                // A turn is one swipe: towards the next cell, or (an attack, a warp) towards what was struck or entered.
                var dir = Direction(m, solution.histories[k - 1], want);
                // The two boards tell how long to wait. A turn is slow when the hero did not land
                // where the swipe pointed, when a piece is dead, or when a piece jumped more than
                // one cell: from (2, 2) to (3, 0) counts as 3. A piece that stays dead keeps later
                // turns slow as well.
                var before = solution.histories[k - 1].obstacles;
                // Strikes and warps take longer than a step.
                bool slow = from + dir != to || want.obstacles.Any(o => o.IsDead)
                    || want.obstacles.Any(o => before.Any(b => b.id == o.id && Math.Abs(b.Pos.X - o.Pos.X) + Math.Abs(b.Pos.Y - o.Pos.Y) > 1));
                m.Swipe(dir.X, dir.Y, slow ? 1f : 0.3f);
                // Comparing after each turn makes a failure name the first turn that differs, not
                // just a stage that was not won.
                Assert.True(Same(m, want), $"stage {id} turn {k}: the board differs from the stored one");
            }
            m.F.Host.RunSeconds(1f);
            Assert.True(m.Complete, $"stage {id}: the stored solution does not win");
        }
    }

    /// <summary>The swipe that leads from one stored board to the next: every single step is tried on a copy of the rules.</summary>
    private static Vector2Int Direction(Crates m, SokobanHistory from, SokobanHistory to)
    {
        // Only the warp cells are read from m; the rest comes from the two stored boards.
        foreach (var d in new[] { Vector2Int.Right, Vector2Int.Left, Vector2Int.Up, Vector2Int.Down })
        {
            var next = from.player.Pos + d;
            // A plain step, with or without a push, is known by the hero's new cell alone.
            if (next == to.player.Pos) return d;
            // A step that moved a piece without moving Zizo (a strike), or carried him off through a warp.
            bool struck = from.player.Pos == to.player.Pos && to.obstacles.Any(o => o.IsDead && from.obstacles.Any(f => f.id == o.id && !f.IsDead && f.Pos == next));
            // For a warp, the cell stepped at and the cell where the hero ends must both be warps:
            // from (0, 3) with warps at (1, 3) and (3, 1), ending at (3, 1) gives Right.
            bool warped = m.Get(b => b.GetTargets(SokobanTarget.Type.Warp).Any(w => w.Pos == next)) && to.player.Pos != next
                && m.Get(b => b.GetTargets(SokobanTarget.Type.Warp).Any(w => w.Pos == to.player.Pos));
            if (struck || warped) return d;
        }
        // A stored turn that changes nothing, such as a refused step, ends here and fails the
        // test.
        throw new Xunit.Sdk.XunitException($"no single step leads from {from.player.Pos} to {to.player.Pos}");
    }

    /// <summary>
    /// An id that the board does not know counts as a difference. A dead piece is compared only by
    /// being dead, not by its cell.
    /// </summary>
    private static bool Same(Crates m, SokobanHistory want) => m.Get(b =>
        b.player!.Pos == want.player.Pos && b.player.HasSword == want.HasSword
        && want.obstacles.All(o => b.GetObstacleById(o.id) is { } piece && piece.IsDead == o.IsDead && (o.IsDead || piece.Pos == o.Pos)));

    [Fact]
    public void A_broken_stage_is_told_once_and_played_safely()
    {
        // No text at all: one warning, an empty board.
        using var m = new Crates(Stage("P.G", "..t"));
        m.Do(b => b.LoadById(424242));
        Assert.Single(m.Warnings, w => w.Contains("424242"));
        // A wall of no known kind stands as a plain block; a piece off the board and a lone warp are told and left out.
        var odd = Stage("P..G", "...t");
        odd.data.Add(new SokobanObjectData { Pos = new Vector2Int(1, 1), type = (int)SokobanData.Type.Wall, typeId = 9 });
        odd.data.Add(new SokobanObjectData { Pos = new Vector2Int(8, 8), type = (int)SokobanData.Type.Box });
        odd.data.Add(new SokobanObjectData { Pos = new Vector2Int(2, 0), type = (int)SokobanData.Type.Warp });
        using var n = new Crates(odd);
        Assert.Single(n.Warnings, w => w.Contains("no wall 9"));
        Assert.Single(n.Warnings, w => w.Contains("off the board"));
        Assert.Single(n.Warnings, w => w.Contains("a warp works only in a pair"));
        // The block of unknown kind stands at (1, 1), right beside the hero, and refuses this
        // step.
        n.Swipe(1, 0);
        Assert.Equal((0, 1), n.Hero);
        // No plate: the door is not used and counts as open, so the goal alone wins.
        using var o = new Crates(Stage("P.G"));
        Assert.True(o.Open);
        Assert.False(o.Get(b => b.door!.door!.ActiveSelf));
        o.Swipe(1, 0);
        o.Swipe(1, 0);
        o.F.Host.RunSeconds(1f);
        Assert.True(o.Complete);
    }
}
