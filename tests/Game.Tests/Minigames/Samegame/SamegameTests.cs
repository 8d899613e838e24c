/*
 * Plays small same-colour boards written as text and checks removal, falling, the tap budget,
 * winning and losing, connectors and tolerance of bad scene data. SamegameTable builds a staged
 * level from the rows and runs two frames, so a board is ready when its constructor returns. Tests
 * then tap cells through the simulated input and let time run, because a shot and a fall must end
 * before the board is settled. Rows turns the live pieces back into the same text, so start and
 * end boards can be compared directly. Each table owns its level fixture and must be disposed.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.Samegame;

/// <summary>A same-colour board from rows, top row first: a digit a colour, <c>B</c> a bomb, <c>.</c> empty.
/// The controller sits at the world origin with unit cells unless a piece size is given.</summary>
internal sealed class SamegameTable : IDisposable
{
    public LevelFixture F { get; }
    public SamegameController Game { get; private set; } = null!;

    /// <summary>
    /// The set callback runs last, over otherwise complete data, so a test can spoil one thing at a
    /// time. Without a template the pieces list starts out empty.
    /// </summary>
    public SamegameTable(string[] rows, int step, Vector2? pieceSize = null, Action<SamegameController>? set = null, bool withTemplate = true)
    {
        F = ObjectsFixture.New();
        int w = rows[0].Length, h = rows.Length;
        F.Stage(root =>
        {
            var go = new SceneObject("Samegame");
            go.Transform.SetParent(root.Transform, false);
            Game = go.AddComponent<SamegameController>();
            Game.size = new Vector2Int(w, h);
            Game.step = step;
            if (pieceSize is { } s) Game.pieceSize = s;
            else Game.pieceSize = new Vector2(1, 1);
            Game.colors = new List<Color> { new(1, 0, 0, 1), new(0, 1, 0, 1), new(0, 0, 1, 1) };
            var data = new List<int>(new int[w * h]);
            for (int r = 0; r < h; r++)
                for (int x = 0; x < w; x++)
                {
                    char c = rows[r][x];
                    // Rows are written top first but data is stored bottom row first. In "12" over
                    // "11" the 2 has r = 0 and x = 1, and lands at index 1 + 1 * 2 = 3.
                    data[x + (h - 1 - r) * w] = c == 'B' ? SamegameController.ID_BOMB : c == '.' ? 0 : c - '0';
                }
            Game.data = data;
            // The template is the one entry in pieces at this point; the controller lays out the
            // board from it once the frames below run.
            if (withTemplate) Game.pieces.Add(Template(go, Game.pieceSize));
            var chara = new SceneObject("Archer");
            chara.Transform.SetParent(root.Transform, false);
            Game.chara = chara.AddComponent<CharacterBase>();
            var arrow = new SceneObject("Arrow");
            arrow.Transform.SetParent(go.Transform, false);
            arrow.SetActive(false);
            Game.arrow = arrow;
            set?.Invoke(Game);
            return Game;
        });
        F.Host.RunFrames(2);
    }

    private static SamegamePiece Template(SceneObject parent, Vector2 size)
    {
        var go = new SceneObject("Piece");
        go.Transform.SetParent(parent.Transform, false);
        // The collider is slightly smaller than the cell, which leaves a gap of 5 % of a cell
        // between neighbours.
        go.AddComponent<BoxCollider2D>().Size = size * 0.95f;
        var p = go.AddComponent<SamegamePiece>();
        var body = new SceneObject("Body");
        body.Transform.SetParent(go.Transform, false);
        p.piece = body.AddComponent<SpriteRenderer>();
        var bomb = new SceneObject("Bomb");
        bomb.Transform.SetParent(go.Transform, false);
        p.bomb = bomb;
        for (int i = 0; i < 4; i++)
        {
            var c = new SceneObject("Connect" + i);
            c.Transform.SetParent(go.Transform, false);
            p.connects.Add(c.AddComponent<SpriteRenderer>());
        }
        return p;
    }

    /// <summary>The board as rows, top row first, from the live pieces' cells.</summary>
    public string[] Rows() => F.Host.With(() =>
    {
        var rows = new List<string>();
        // Goes from the highest y down so the result reads like the constructor's rows. A cell
        // with no piece, or with a dead one, becomes a dot.
        for (int y = Game.size.Y - 1; y >= 0; y--)
            rows.Add(string.Concat(Enumerable.Range(0, Game.size.X).Select(x =>
                Game.GetPiece(x, y) is { IsDead: false } p ? (p.id == SamegameController.ID_BOMB ? 'B' : (char)('0' + p.id)) : '.')));
        return rows.ToArray();
    });

    /// <summary>
    /// Adds the cell offset without any scale, which holds only while the controller keeps the unit
    /// scale it has here.
    /// </summary>
    public Vector3 World(int x, int y) => F.Host.With(() => Game.Transform.Position + Game.PosToVector3(new Vector2Int(x, y)));

    /// <summary>
    /// The default wait covers the 0.3 s shot and the fall on these small boards. A test that looks
    /// at the board mid-shot or mid-fall has to use F.Tap instead.
    /// </summary>
    public void Tap(int x, int y, float settle = 1.5f)
    {
        F.Tap(World(x, y));
        F.Host.RunSeconds(settle);
    }

    public SamegameController.State State => F.Host.With(() => Game.state);
    public int Step => F.Host.With(() => Game.step);
    public bool Complete => F.Host.With(() => F.Level.IsComplete);
    public bool Failed => F.Host.With(() => F.Level.IsFailed);

    public void Dispose() => F.Dispose();
}

public class SamegameTests
{
    [Theory]
    [InlineData(new[] { "12", "11" }, 0, 0, new[] { "..", ".2" })]        // an L of one colour goes; the rest falls
    [InlineData(new[] { "21", "12" }, 0, 0, new[] { ".1", "22" })]        // diagonal neighbours are not joined
    [InlineData(new[] { "3", "1", "2" }, 0, 1, new[] { ".", "3", "2" })]  // a lone piece goes alone
    [InlineData(new[] { "333", "1B2" }, 1, 0, new[] { "...", "333" })]    // a bomb takes its left and right, not the piece above
    [InlineData(new[] { "1.1", "B22" }, 0, 0, new[] { "..1", "1.2" })]    // a bomb at the edge takes itself and its one neighbour
    public void A_tap_removes_the_joined_colour_or_the_bomb_s_row_and_the_rest_falls_straight_down(string[] start, int x, int y, string[] end)
    {
        using var t = new SamegameTable(start, 5);
        t.Tap(x, y);
        Assert.Equal(end, t.Rows());
        // A tap costs one step however many pieces it removes, so 5 becomes 4 in every case.
        Assert.Equal(4, t.Step);
        Assert.Equal(SamegameController.State.Idle, t.State);
    }

    [Fact]
    public void An_emptied_column_stays_empty_nothing_closes_up_sideways()
    {
        using var t = new SamegameTable(new[] { "213", "213" }, 5);
        t.Tap(1, 0);
        Assert.Equal(new[] { "2.3", "2.3" }, t.Rows());
    }

    [Fact]
    public void A_piece_falling_two_cells_takes_0_64_s_at_the_default_speed()
    {
        // Two cells of 2.56 are 5.12 units, which at speed 8 take 0.64 s.
        using var t = new SamegameTable(new[] { "2", "1", "1" }, 5, pieceSize: new Vector2(2.56f, 2.56f));
        Assert.Equal(8f, t.F.Host.With(() => t.Game.PieceFallSpeed));
        t.F.Tap(t.World(0, 0));
        // 0.3 s of shot, then the fall.
        t.F.Host.RunSeconds(0.3f + 0.55f);
        // 0.55 s into the fall is still short of 0.64 s; the further 0.15 s brings it to 0.70 s,
        // just past the landing.
        Assert.Equal(SamegameController.State.Falling, t.State);
        t.F.Host.RunSeconds(0.15f);
        Assert.Equal(SamegameController.State.Idle, t.State);
        // The comparison with the cell's own point also shows that the fall ends on the cell and
        // does not overshoot it.
        Assert.Equal(new Vector3(0, 0, 0), t.F.Host.With(() => t.Game.pieces[0].Transform.LocalPosition));
    }

    [Fact]
    public void The_last_tap_that_leaves_a_piece_loses_and_the_one_that_empties_the_board_wins()
    {
        // One step for two colours: removing the 1 uses it up while the 2 is still standing.
        using (var lose = new SamegameTable(new[] { "12" }, 1))
        {
            lose.Tap(0, 0);
            Assert.Equal(SamegameController.State.Lose, lose.State);
            Assert.True(lose.Failed);
        }
        using var win = new SamegameTable(new[] { "12", "11" }, 2);
        win.Tap(0, 0);
        Assert.Equal(SamegameController.State.Idle, win.State);
        // The first tap took all three 1s and the 2 fell from (1, 1) to (1, 0), so that is where
        // the second tap goes.
        win.Tap(1, 0);
        Assert.Equal(SamegameController.State.Win, win.State);
        Assert.True(win.Complete);
    }

    [Fact]
    public void An_empty_board_wins_at_once_whatever_taps_remain()
    {
        using var t = new SamegameTable(new[] { "11" }, 5);
        t.Tap(1, 0);
        // The win comes with four steps unspent, so it is the empty board that decides it and not
        // the step count.
        Assert.Equal(4, t.Step);
        Assert.Equal(SamegameController.State.Win, t.State);
        Assert.True(t.Complete);
        Assert.False(t.Failed);
    }

    [Fact]
    public void A_tap_beside_the_pieces_or_during_a_shot_costs_nothing()
    {
        using var t = new SamegameTable(new[] { "1.", "22" }, 5);
        // Cell (1, 1) is the dot in the top row, so this tap meets no piece.
        t.Tap(1, 1);
        Assert.Equal(5, t.Step);
        t.F.Tap(t.World(0, 1));
        // Follows the first tap without waiting for the shot to end. Had it counted, the pair of
        // 2s would be gone and the step count would be 3.
        t.F.Tap(t.World(0, 0));
        t.F.Host.RunSeconds(1.5f);
        Assert.Equal(4, t.Step);
        Assert.Equal(new[] { "..", "22" }, t.Rows());
    }

    [Fact]
    public void Connectors_show_exactly_towards_live_neighbours_of_the_same_colour()
    {
        using var t = new SamegameTable(new[] { "12", "11" }, 5);
        var shown = t.F.Host.With(() => t.Game.GetPiece(0, 0)!.connects.Select(c => c.SceneObject.ActiveSelf).ToArray());
        // The piece at (0, 0) has its equals to the right and above, so the first two connector
        // slots stand for those sides and the last two for left and down. The 2 at (1, 1) touches
        // only 1s and shows none.
        Assert.Equal(new[] { true, true, false, false }, shown);
        var top = t.F.Host.With(() => t.Game.GetPiece(1, 1)!.connects.Select(c => c.SceneObject.ActiveSelf).ToArray());
        Assert.Equal(new[] { false, false, false, false }, top);
    }

    [Fact]
    public void A_paused_level_takes_no_tap()
    {
        using var t = new SamegameTable(new[] { "11" }, 5);
        t.F.Host.With(() => t.F.Level.Pause());
        t.Tap(0, 0);
        Assert.Equal(5, t.Step);
    }

    [Fact]
    public void Malformed_scene_data_warns_once_and_nothing_throws()
    {
        using (var none = new SamegameTable(new[] { "12" }, 3, withTemplate: false))
        {
            Assert.Single(none.F.Host.Engine.Warnings, w => w.Contains("template"));
            Assert.Empty(none.F.Host.With(() => none.Game.pieces));
        }
        // Removing one entry leaves a 2 × 1 board with a single cell of data.
        using var colours = new SamegameTable(new[] { "15" }, 3, set: g => g.data.RemoveAt(1));
        Assert.Single(colours.F.Host.Engine.Warnings, w => w.Contains("data holds 1 cells"));
        // The table defines three colours, so id 5 has none. The tap on its cell must still work
        // and leave the 1 alone.
        using var wide = new SamegameTable(new[] { "15" }, 3);
        Assert.Single(wide.F.Host.Engine.Warnings, w => w.Contains("colour 5"));
        wide.Tap(1, 0);
        Assert.Equal(new[] { "1." }, wide.Rows());
    }
}
