using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;
using LevelFixture = Game.Tests.Level.LevelFixture;

namespace Game.Tests.Minigames.ColorLogic;

public class ColorLogicTests
{
    private const int R = 1, B = 2;

    private sealed class RecordingDoor : DoorPuzzle
    {
        public readonly List<float> Calls = new();
        public override void Complete(float doorTime) => Calls.Add(doorTime);
    }

    /// <summary>A board of <paramref name="w"/>×<paramref name="h"/> unit cells centred at the origin, its row and
    /// column keys as given (null: left out), and one token per colour in <paramref name="tokens"/> at (0, −5).</summary>
    private static (LevelFixture f, Morvane.ColorLogic board) Board(int w, int h, (int, int)[]?[] rows, (int, int)[]?[] columns, int[] tokens, bool door = false)
    {
        var f = ObjectsFixture.New();
        var board = f.Stage(root =>
        {
            var go = new SceneObject("Board");
            go.Transform.SetParent(root.Transform, false);
            var b = go.AddComponent<Morvane.ColorLogic>();
            b.gridSize = new Vector2Int(w, h);
            b.tileSize = new Vector2(1, 1);
            var cells = new SceneObject("Cells");
            cells.Transform.SetParent(go.Transform, false);
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    var c = new SceneObject($"Cell{x}_{y}");
                    c.Transform.SetParent(cells.Transform, false);
                    c.Transform.LocalPosition = b.GridToPoint(new Vector2Int(x, y));
                    var cell = c.AddComponent<ColorLogicCell>();
                    cell.off = Child(c, "Off");
                    cell.ons.Add(null);
                    cell.ons.Add(Child(c, "Red"));
                    cell.ons.Add(Child(c, "Blue"));
                }
            ColorLogicKey? Key(string name, (int, int)[]? runs)
            {
                if (runs == null) return null;
                var k = new SceneObject(name);
                k.Transform.SetParent(go.Transform, false);
                var p = new SceneObject("Lamp");
                p.Transform.SetParent(k.Transform, false);
                p.AddComponent<ColorLogicPoint>().correctMark = Child(p, "Lit");
                var key = k.AddComponent<ColorLogicKey>();
                foreach (var (id, num) in runs) key.answer.Add(new ColorLogicNode(id, num));
                return key;
            }
            for (int y = 0; y < rows.Length; y++) b.keysH.Add(Key("Row" + y, rows[y]));
            for (int x = 0; x < columns.Length; x++) b.keysV.Add(Key("Column" + x, columns[x]));
            for (int i = 0; i < tokens.Length; i++)
            {
                var u = LevelFixture.AddUnit<ColorLogicUnit>(go, "Token" + i, new Vector3(0, -5, 0), new Vector2(0.8f, 0.8f));
                u.ColorId = tokens[i];
            }
            if (door) b.doorPuzzle = go.AddComponent<RecordingDoor>();
            return b;
        });
        f.Host.RunFrames(1);
        return (f, board);
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, false);
        return o;
    }

    /// <summary>Lifts token <paramref name="i"/> and lets it go over cell (x, y) of the board.</summary>
    private static void Drop(LevelFixture f, Morvane.ColorLogic b, int i, float x, float y) => f.Host.With(() =>
    {
        var u = b.units[i];
        u.StartDrag(u.Transform.Position, Vector3.Zero);
        u.Transform.LocalPosition = b.GridToPoint(new Vector2Int(0, 0)) + new Vector3(x, y, 0);
        u.EndDrag();
    });

    [Theory]
    [InlineData(new[] { R, 2 }, new[] { R, R, 0, 0 }, true)]
    [InlineData(new[] { R, 2 }, new[] { R, 0, R, 0 }, false)] // one run must touch
    [InlineData(new[] { R, 1, R, 1 }, new[] { R, 0, R, 0 }, false)] // two runs of one colour read as one run of two
    [InlineData(new[] { R, 1, R, 1 }, new[] { 0, R, R, 0 }, true)]
    [InlineData(new[] { R, 1, B, 1 }, new[] { R, 0, 0, B }, true)] // other colours may stand apart
    [InlineData(new[] { R, 1, B, 1 }, new[] { B, R, 0, 0 }, false)] // in the key's order
    [InlineData(new[] { R, 1, B, 2 }, new[] { R, B, B, 0 }, true)]
    [InlineData(new[] { R, 1, B, 2 }, new[] { R, B, 0, B }, false)]
    [InlineData(new[] { R, 1 }, new[] { R, R, 0, 0 }, false)] // one token too many
    [InlineData(new int[0], new[] { 0, 0, 0, 0 }, true)] // an empty key: right only while the line is empty
    [InlineData(new int[0], new[] { 0, 0, B, 0 }, false)]
    public void A_row_is_right_when_its_tokens_spell_its_key(int[] key, int[] line, bool right)
    {
        var runs = Enumerable.Range(0, key.Length / 2).Select(i => (key[2 * i], key[2 * i + 1])).ToArray();
        var tokens = line.Where(c => c != 0).ToArray();
        var (f, b) = Board(4, 1, new[] { runs }, new (int, int)[]?[] { null, null, null, null }, tokens);
        using var _ = f;
        int t = 0;
        for (int x = 0; x < 4; x++)
            if (line[x] != 0) Drop(f, b, t++, x, 0);
        Assert.Equal(tokens.Length, f.Host.With(() => b.units.Count(u => u.cell != null)));
        Assert.Equal(right, f.Host.With(() => b.CheckAnswer(-1, 0)));
        Assert.Equal(right, f.Host.With(() => b.keysH[0]!.points[0].correctMark!.ActiveSelf));
    }

    [Fact]
    public void A_column_reads_from_the_bottom_up()
    {
        var (f, b) = Board(1, 3, new (int, int)[]?[] { null, null, null }, new[] { new[] { (B, 1), (R, 1) } }, new[] { R, B });
        using var _ = f;
        Drop(f, b, 0, 0, 2);
        Drop(f, b, 1, 0, 0);
        Assert.True(f.Host.With(() => b.CheckAnswer(0, -1)));
        Drop(f, b, 0, 0, -5);
        Drop(f, b, 1, 0, 2);
        Drop(f, b, 0, 0, 0);
        Assert.False(f.Host.With(() => b.CheckAnswer(0, -1)));
    }

    [Fact]
    public void Tokens_settle_on_free_cells_and_go_back_to_the_tray_from_anywhere_else()
    {
        var (f, b) = Board(2, 1, new[] { new[] { (R, 2) } }, new[] { new[] { (R, 1) }, new[] { (R, 1) } }, new[] { R, R });
        using var _ = f;
        var tray = new Vector3(0, -5, 0);
        Drop(f, b, 0, 0.3f, 0.2f);
        f.Host.With(() =>
        {
            Assert.Equal(b.GridToPoint(new Vector2Int(0, 0)), b.units[0].Transform.LocalPosition);
            Assert.Same(b.GetCell(new Vector2Int(0, 0)), b.units[0].cell);
            Assert.False(b.units[0].cell!.off!.ActiveSelf);
            Assert.True(b.units[0].cell!.ons[R]!.ActiveSelf);
        });
        // Onto the taken cell: back to the tray.
        Drop(f, b, 1, 0, 0);
        Assert.Equal(tray, f.Host.With(() => b.units[1].Transform.Position));
        Assert.True(f.ResetPlayed());
        // Off the grid: back to the tray.
        Drop(f, b, 1, 3, 0);
        Assert.Null(f.Host.With(() => b.units[1].cell));
        Assert.Equal(tray, f.Host.With(() => b.units[1].Transform.Position));
        // Back onto the cell it was lifted from: still its own, so refused; the cell shows empty.
        Drop(f, b, 0, 0, 0);
        f.Host.With(() =>
        {
            Assert.Null(b.units[0].cell);
            Assert.Equal(tray, b.units[0].Transform.Position);
            var cell = b.GetCell(new Vector2Int(0, 0))!;
            Assert.True(cell.off!.ActiveSelf);
            Assert.False(cell.ons[R]!.ActiveSelf);
        });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_solved_board_opens_its_door_or_without_one_completes_the_level_once(bool door)
    {
        var (f, b) = Board(2, 1, new[] { new[] { (R, 1), (B, 1) } }, new[] { new[] { (R, 1) }, new[] { (B, 1) } }, new[] { B, R }, door);
        using var _ = f;
        Drop(f, b, 0, 0, 0);
        Drop(f, b, 1, 1, 0);
        Assert.False(f.Host.With(() => b.IsComplete));
        // Swapped into place: solved.
        Drop(f, b, 0, 4, 0);
        Drop(f, b, 1, 0, 0);
        Drop(f, b, 0, 1, 0);
        Assert.True(f.Host.With(() => b.IsComplete));
        f.Host.With(() => b.Complete());
        if (door)
        {
            Assert.Equal(new[] { 1f }, f.Host.With(() => b.SceneObject.GetComponent<RecordingDoor>()!.Calls));
            Assert.False(f.Level.IsComplete);
        }
        else Assert.True(f.Level.IsComplete);
    }

    [Fact]
    public void A_missing_key_and_an_unknown_colour_warn_once_each_and_the_line_counts_as_empty()
    {
        var (f, b) = Board(2, 1, new (int, int)[]?[] { null }, new[] { new[] { (5, 1) }, new (int, int)[0] }, new[] { 5, 5 });
        using var _ = f;
        var warnings = f.Host.With(() => Engine.Current.Warnings.ToList());
        Assert.Single(warnings, w => w.Contains("keysH[0]"));
        Assert.Single(warnings, w => w.Contains("ColorId 5"));
        Assert.True(f.Host.With(() => b.CheckAnswer(-1, 0)));
        Drop(f, b, 0, 0, 0);
        Assert.False(f.Host.With(() => b.CheckAnswer(-1, 0)));
        Assert.False(f.Level.IsComplete);
    }

    /// <summary>Every filling of the gate's grid allowed by its row keys, checked against its column keys.</summary>
    [Fact]
    public void The_gate_of_level_115_has_one_picture_and_the_tray_holds_its_tokens()
    {
        var rows = Level115Content.Rows;
        var cols = Level115Content.Columns;
        static List<int> Expand((int id, int num)[] runs) => runs.SelectMany(r => Enumerable.Repeat(r.id, r.num)).ToList();
        static bool Spells(int[] line, List<int> expected)
        {
            var placed = line.Select((c, i) => (c, i)).Where(p => p.c != 0).ToList();
            if (placed.Count != expected.Count) return false;
            for (int i = 0; i < placed.Count; i++)
            {
                if (placed[i].c != expected[i]) return false;
                if (i > 0 && expected[i] == expected[i - 1] && placed[i].i - placed[i - 1].i != 1) return false;
            }
            return true;
        }
        var lines = new List<int[]>();
        for (int code = 0; code < 81; code++)
        {
            var line = new int[4];
            for (int x = 0, c = code; x < 4; x++, c /= 3) line[x] = c % 3;
            lines.Add(line);
        }
        var perRow = rows.Select(r => lines.Where(l => Spells(l, Expand(r))).ToList()).ToList();
        var pictures = new List<int[][]>();
        foreach (var a in perRow[0]) foreach (var b in perRow[1]) foreach (var c in perRow[2]) foreach (var d in perRow[3])
        {
            var grid = new[] { a, b, c, d };
            if (Enumerable.Range(0, 4).All(x => Spells(grid.Select(r => r[x]).ToArray(), Expand(cols[x])))) pictures.Add(grid);
        }
        var only = Assert.Single(pictures);
        foreach (var colour in new[] { Level115Content.Red, Level115Content.Blue })
            Assert.Equal(only.Sum(r => r.Count(c => c == colour)), Level115Content.Tokens.Count(t => t == colour));
    }
}
