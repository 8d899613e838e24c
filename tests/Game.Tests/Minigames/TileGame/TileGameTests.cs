/*
 * Tests the sliding path puzzle on small boards built in code, first the current controller and
 * then the older one. TileGameTable turns rows of text into a staged board, drags tiles with
 * simulated input, and reads the board back in the same notation, so a test can compare layouts as
 * strings. Everything that touches the scene goes through F.Host.With, and time passes only when
 * frames or seconds are run. The rule tests go from a single tile's exits, through whole routes,
 * to slides, completion and warnings.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;
using D = Morvane.Common.Dir;
using K = Morvane.TileGameTileN.Type;

namespace Game.Tests.Minigames.TileGame;

/// <summary>A tile path board from rows of kinds separated by spaces, top row first (<c>.</c> an empty slot,
/// <c>-</c> no tile at all), unit cells, the board at the world origin, with walkers (cell, heading).</summary>
internal sealed class TileGameTable<TBoard> : IDisposable where TBoard : TileGameControllerN, new()
{
    /// <summary>
    /// Owned by the table and disposed with it, so each test needs a using around its table.
    /// </summary>
    public LevelFixture F { get; }
    public TBoard Board { get; private set; } = null!;

    /// <summary>
    /// Cells count from the bottom left, so the last row of text is y = 0. The first row sets the
    /// width, and a later row with fewer entries throws. The goal and the walkers may lie outside
    /// the board, as at (-1, 0), from where a walker heading right enters at (0, 0).
    /// </summary>
    public TileGameTable(string[] rows, Vector2Int goal, params (int X, int Y, D Dir)[] walkers)
    {
        F = ObjectsFixture.New();
        // Registered under the key that Swung asks about, before the board is staged.
        F.Host.With(() => SoundManager.Instance!.SEList["Swing"] = AudioClip.Tone("Swing", 440, 3f));
        var cells = rows.Select(r => r.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToArray();
        int w = cells[0].Length, h = cells.Length;
        F.Stage(root =>
        {
            var go = new SceneObject("Board");
            go.Transform.SetParent(root.Transform, false);
            Board = go.AddComponent<TBoard>();
            Board.gridSize = new Vector2Int(w, h);
            Board.tileSize = new Vector2(1, 1);
            Board.GoalTile = goal;
            for (int r = 0; r < h; r++)
                for (int x = 0; x < w; x++)
                {
                    var name = cells[r][x];
                    if (name == "-") continue;
                    var cell = new Vector2Int(x, h - 1 - r);
                    // The tile is placed 0.2 and 0.1 off its grid point on purpose: a test that
                    // later finds a tile exactly on the point shows that the board put it there,
                    // not this setup.
                    var t = LevelFixture.AddUnit<TileGameTileN>(go, $"Tile{x}_{cell.Y}", Board.GridToPoint(cell) + new Vector3(0.2f, -0.1f, 0), new Vector2(1, 1));
                    // Any text other than "." has to be the exact name of a kind, since Enum.Parse
                    // throws on an unknown one.
                    t.type = name == "." ? K.None : Enum.Parse<K>(name);
                    t.FixedOrder = true;
                }
            // Tests read players[0] and players[1] as the first and second walker given here, so
            // the order of the arguments matters.
            foreach (var (x, y, dir) in walkers)
            {
                var p = new SceneObject($"Walker{x}_{y}");
                p.Transform.SetParent(go.Transform, false);
                var walker = p.AddComponent<TileGamePlayer>();
                walker.pos = new Vector2Int(x, y);
                walker.dir = dir;
            }
            return Board;
        });
        // One frame runs before a test uses the board, so that it has started up by then.
        F.Host.RunFrames(1);
    }

    /// <summary>
    /// Meant for cells that hold a tile; a "-" cell has none, and the null is not checked here.
    /// </summary>
    public TileGameTileN At(int x, int y) => F.Host.With(() => Board.GetTile(new Vector2Int(x, y))!);

    /// <summary>
    /// Writes the rows from the top with " / " between them, in the constructor's notation: the
    /// rows "TB ." and "LR -" read back as "TB . / LR -". A slot is a tile of kind None, while "-"
    /// means that GetTile found nothing.
    /// </summary>
    public string Layout() => F.Host.With(() =>
    {
        var rows = new List<string>();
        for (int y = Board.gridSize.Y - 1; y >= 0; y--)
            rows.Add(string.Join(" ", Enumerable.Range(0, Board.gridSize.X).Select(x =>
                Board.GetTile(new Vector2Int(x, y)) is { } t ? (t.type == K.None ? "." : t.type.ToString()) : "-")));
        return string.Join(" / ", rows);
    });

    /// <summary>A finger on the tile at (x, y) dragged by <paramref name="delta"/> over six frames, lifted, and the slide given time.</summary>
    public void Drag(int x, int y, Vector2 delta)
    {
        // The grid point serves as a world point because the board stands at the world origin.
        var at = F.Host.With(() => Board.GridToPoint(new Vector2Int(x, y)));
        F.Host.Input.MouseMove(F.Host.Input.WorldToScreen(at));
        F.Host.Input.PressWorld(0, at);
        F.Host.RunFrames(1);
        // The finger moves by a sixth of the delta in each frame, so the board sees a growing drag
        // and not one jump. With a delta of 1.3 it passes one unit at the fifth step (1.08); with
        // 0.8 it never does.
        for (int i = 1; i <= 6; i++)
        {
            F.Host.Input.MoveToWorld(0, at + new Vector3(delta.X, delta.Y, 0) * (i / 6f));
            F.Host.RunFrames(1);
        }
        F.Host.Input.Release(0);
        F.Host.RunSeconds(0.4f);
    }

    public bool Complete => F.Host.With(() => F.Level.IsComplete);
    public bool InputOff => F.Host.With(() => F.Level.disableInput);
    /// <summary>
    /// True only while the clip is still playing, so it has to be read soon after the drag.
    /// </summary>
    public bool Swung => F.Host.With(() => SoundManager.Instance!.IsSEPlaying("Swing"));
    public IReadOnlyList<string> Warnings => F.Host.Engine.Warnings;

    public void Dispose() => F.Dispose();
}

public class TileGameRulesTests
{
    /// <summary>
    /// The second value is the heading the walker moves in, not the side it enters by: heading down
    /// into TR, it comes in through the top and leaves to the right. BLT works one way only:
    /// headings up and right both leave at the top, but a walker coming down through that open top
    /// is stopped.
    /// </summary>
    [Theory]
    [InlineData(K.TB, D.Top, D.Top)]
    [InlineData(K.TB, D.Bottom, D.Bottom)]
    [InlineData(K.TB, D.Right, D.None)]
    [InlineData(K.LR, D.Right, D.Right)]
    [InlineData(K.LR, D.Left, D.Left)]
    [InlineData(K.LR, D.Top, D.None)]
    [InlineData(K.TR, D.Bottom, D.Right)]
    [InlineData(K.TR, D.Left, D.Top)]
    [InlineData(K.TR, D.Top, D.None)]
    [InlineData(K.BR, D.Top, D.Right)]
    [InlineData(K.BR, D.Left, D.Bottom)]
    [InlineData(K.BR, D.Right, D.None)]
    [InlineData(K.BL, D.Top, D.Left)]
    [InlineData(K.BL, D.Right, D.Bottom)]
    [InlineData(K.BL, D.Left, D.None)]
    [InlineData(K.TL, D.Bottom, D.Left)]
    [InlineData(K.TL, D.Right, D.Top)]
    [InlineData(K.TL, D.Top, D.None)]
    [InlineData(K.BLT, D.Top, D.Top)]
    [InlineData(K.BLT, D.Right, D.Top)]
    [InlineData(K.BLT, D.Bottom, D.None)]
    [InlineData(K.BLT, D.Left, D.None)]
    [InlineData(K.None, D.Top, D.None)]
    public void Each_kind_passes_a_walker_on_by_its_open_sides(K kind, D enter, D exit)
    {
        Assert.Equal(exit, Morvane.TilePath.ExitDir((int)kind, enter));
        Assert.Equal(exit, Morvane.TilePath.ExitDir((int)(Morvane.Tile.Type)(int)kind, enter));
    }

    /// <summary>
    /// The goal cell is not counted as a tile. In the last case the walker goes up through BLT at
    /// (1, 0), left at (1, 1), down at (0, 1), right at (0, 0) and into BLT again, so the search
    /// for a route has to notice the loop and give up.
    /// </summary>
    public static IEnumerable<object[]> Routes => new List<object[]>
    {
        // rows, walker (cell, heading), goal, tiles on the route (-1: no route)
        new object[] { new[] { "LR LR" }, -1, 0, D.Right, 2, 0, 2 },
        new object[] { new[] { "LR LR" }, 1, 0, D.Right, 2, 0, 0 },        // the goal right ahead: a route of no tiles
        new object[] { new[] { "LR ." }, -1, 0, D.Right, 2, 0, -1 },       // into an empty slot
        new object[] { new[] { "LR TB" }, -1, 0, D.Right, 2, 0, -1 },      // into a tile that does not take the heading
        new object[] { new[] { "LR" }, -1, 0, D.Right, 3, 0, -1 },         // off the board
        new object[] { new[] { "BLT", "TB" }, 0, -1, D.Top, 0, 2, 2 },     // the junction sends a walker from below up
        new object[] { new[] { "BLT" }, -1, 0, D.Right, 0, 1, 1 },         // and one from the left up
        new object[] { new[] { "BLT" }, 0, 1, D.Bottom, 0, -1, -1 },       // but not one from above
        new object[] { new[] { "BR BL", "TR BLT" }, 1, -1, D.Top, 5, 5, -1 }, // round the junction for ever: no route
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void A_walker_s_route_follows_the_tiles_to_the_goal(string[] rows, int wx, int wy, D dir, int gx, int gy, int length)
    {
        using var t = new TileGameTable<TileGameControllerN>(rows, new Vector2Int(gx, gy), (wx, wy, dir));
        var route = t.F.Host.With(() => t.Board.ResultPath(t.Board.players[0]));
        // Keeps an empty route (0, the goal is right ahead) apart from a null one (-1, no route).
        Assert.Equal(length, route?.Count ?? -1);
    }

    [Fact]
    public void A_swipe_next_to_the_slot_moves_one_tile_and_a_longer_line_moves_with_the_slot_jumping_back()
    {
        // The goal at (9, 9) is out of reach, so no slide can finish the puzzle and switch the
        // input off between drags; the walker is there because a board without one warns.
        using var t = new TileGameTable<TileGameControllerN>(new[] { "TB LR . TL", "BR BL TR BLT" }, new Vector2Int(9, 9), (0, -1, D.Top));
        t.Drag(1, 1, new Vector2(1.3f, 0));
        Assert.Equal("TB . LR TL / BR BL TR BLT", t.Layout());
        Assert.True(t.Swung);
        // The slot is now at (1, 1), two cells from the dragged TL, so LR and TL both move left
        // and the slot ends up at (3, 1).
        t.Drag(3, 1, new Vector2(-1.3f, 0));
        Assert.Equal("TB LR TL . / BR BL TR BLT", t.Layout());
        using var u = new TileGameTable<TileGameControllerN>(new[] { "TB LR TR ." }, new Vector2Int(9, 9), (0, -1, D.Top));
        u.Drag(0, 0, new Vector2(1.3f, 0));
        Assert.Equal(". TB LR TR", u.Layout());
        // The tile now at (0, 0) is the slot itself, which went back three cells in one slide and
        // must rest exactly on its grid point.
        Assert.Equal(u.F.Host.With(() => u.Board.GridToPoint(new Vector2Int(0, 0))), u.F.Host.With(() => u.At(0, 0).Transform.LocalPosition));
    }

    [Fact]
    public void A_swipe_towards_the_edge_without_a_slot_moves_nothing_and_is_silent()
    {
        using var t = new TileGameTable<TileGameControllerN>(new[] { ". TB LR" }, new Vector2Int(9, 9), (0, -1, D.Top));
        t.Drag(1, 0, new Vector2(1.3f, 0));
        Assert.Equal(". TB LR", t.Layout());
        Assert.False(t.Swung);
        // A refused swipe must leave the input on, or the player could not try again.
        Assert.False(t.InputOff);
    }

    [Fact]
    public void A_drag_shorter_than_a_unit_does_nothing_and_one_drag_makes_one_slide()
    {
        using var t = new TileGameTable<TileGameControllerN>(new[] { "TB . ." }, new Vector2Int(9, 9), (0, -1, D.Top));
        t.Drag(0, 0, new Vector2(0.8f, 0));
        Assert.Equal("TB . .", t.Layout());
        // Long enough for two cells, with two slots ahead, yet the tile may go only one cell for
        // each press.
        t.Drag(0, 0, new Vector2(2.6f, 0));
        Assert.Equal(". TB .", t.Layout());
    }

    [Fact]
    public void With_two_walkers_the_puzzle_is_solved_only_when_both_have_routes_after_the_same_slide()
    {
        // Walker A enters the bottom row from the left, walker B comes up the right column; both need the top right.
        var rows = new[] { "TB TB .", "LR LR BLT" };
        using (var t = new TileGameTable<TileGameControllerN>(rows, new Vector2Int(2, 2), (-1, 0, D.Right), (1, -1, D.Top)))
        {
            // B heads up into a straight across: it never has a route, so A's route alone solves nothing.
            t.Drag(1, 1, new Vector2(1.3f, 0));
            // With TB now at (2, 1), A crosses both LR tiles, turns up at BLT and passes TB to the
            // goal.
            t.F.Host.With(() => Assert.NotNull(t.Board.ResultPath(t.Board.players[0])));
            Assert.False(t.Complete);
            Assert.False(t.InputOff);
        }
        // B now starts below BLT, so the one TB that slides to (2, 1) completes both routes at
        // once.
        using var both = new TileGameTable<TileGameControllerN>(rows, new Vector2Int(2, 2), (-1, 0, D.Right), (2, -1, D.Top));
        both.F.Host.With(() => Assert.Null(both.Board.ResultPath(both.Board.players[1])));
        both.Drag(1, 1, new Vector2(1.3f, 0));
        Assert.True(both.Complete);
    }

    [Fact]
    public void A_deriving_level_replaces_the_ending_and_the_input_stays_off_for_it()
    {
        using var t = new TileGameTable<WalkingController>(new[] { "- LR", "LR ." }, new Vector2Int(2, 0), (-1, 0, D.Right));
        // LR drops from (1, 1) into the slot at (1, 0), which closes the gap in the walker's row.
        t.Drag(1, 1, new Vector2(0, -1.3f));
        Assert.Equal(1, t.F.Host.With(() => t.Board.Completions));
        Assert.False(t.Complete);
        Assert.True(t.InputOff);
        Assert.Equal(2, t.F.Host.With(() => t.Board.Route!.Count));
    }

    public class WalkingController : TileGameControllerN
    {
        public int Completions;
        public List<TileGameTileN>? Route;

        /// <summary>
        /// Leaves out the base call, so the level stays incomplete. The route is taken in here to
        /// show that the slide is already in the layout when the ending starts.
        /// </summary>
        public override void Complete()
        {
            Completions++;
            Route = ResultPath(players[0]);
        }
    }

    [Fact]
    public void A_board_without_walkers_or_a_slot_says_so_once_each()
    {
        // No walker is passed and no "." is in the row, so both warnings are due; Assert.Single
        // also fails if one of them is repeated.
        using var t = new TileGameTable<TileGameControllerN>(new[] { "LR LR" }, new Vector2Int(3, 0));
        Assert.Single(t.Warnings, w => w.Contains("players"));
        Assert.Single(t.Warnings, w => w.Contains("empty slot"));
        t.Drag(0, 0, new Vector2(1.3f, 0));
        // With no walkers, "all walkers have a route" would hold for nobody, and that must not
        // count as solved.
        Assert.False(t.Complete);
    }
}

/// <summary>
/// The older controller is set up by hand: each tile gets its cell in pos, and rows lie 4 units
/// apart. The slide is asked for through CheckSlide, without a drag.
/// </summary>
public class OlderTileGameTests
{
    [Fact]
    public void The_older_game_slides_on_its_lattice_and_completes_the_level_once_the_route_reaches_the_goal()
    {
        using var f = ObjectsFixture.New();
        TileGameController game = null!;
        f.Stage(root =>
        {
            var go = new SceneObject("Game");
            go.Transform.SetParent(root.Transform, false);
            game = go.AddComponent<TileGameController>();
            game.startTile = new Vector2Int(0, 1);
            game.startDir = D.Right;
            game.GoalTile = new Vector2Int(3, 1);
            game.StarTile = new Vector2Int(2, 1);
            foreach (var (x, y, kind) in new[] { (1, 1, Morvane.Tile.Type.LR), (2, 1, Morvane.Tile.Type.None), (2, 2, Morvane.Tile.Type.LR) })
            {
                var t = LevelFixture.AddUnit<Morvane.Tile>(go, $"Tile{x}_{y}", TileGameController.TilePosToCoordinate(new Vector2Int(x, y)), new Vector2(3.5f, 3.5f));
                t.pos = new Vector2Int(x, y);
                t.type = kind;
                t.interaction = Unit.Interaction.Drag;
                t.FixedOrder = true;
            }
            return game;
        });
        f.Host.RunFrames(1);
        Assert.Equal(new Vector3(4, 0, 0), TileGameController.TilePosToCoordinate(new Vector2Int(2, 1)));
        Assert.Null(f.Host.With(() => game.ResultPath()));
        // Fetched before the slide, because afterwards GetTile(2, 2) returns the empty tile that
        // changed places with it.
        var top = f.Host.With(() => game.GetTile(2, 2)!);
        f.Host.With(() => Assert.True(game.CheckSlide(top, D.Bottom)));
        // The slide takes time: after 0.1 s the level must still be open, and after 0.3 s in all
        // it must be complete.
        f.Host.RunSeconds(0.1f);
        Assert.False(f.Host.With(() => f.Level.IsComplete));
        f.Host.RunSeconds(0.2f);
        Assert.Equal(new Vector3(4, 0, 0), f.Host.With(() => top.Transform.LocalPosition));
        Assert.Equal(new Vector3(4, 4, 0), f.Host.With(() => game.GetTile(2, 2)!.Transform.LocalPosition));
        // The star's cell (2, 1) is also the last one before the goal, so the way to it has two
        // tiles, (1, 1) and (2, 1).
        Assert.Equal(2, f.Host.With(() => game.ResultPathToStar()!.Count));
        Assert.True(f.Host.With(() => f.Level.IsComplete));
    }
}
