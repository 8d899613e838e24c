using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Game.Tests.Minigames.TileSliding;
using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.TilePaint;

/// <summary>A region-painting board from rows of region digits, top row first, unit cells, the board at the world
/// origin, the cells under a child of the board. Clues: (x, y, number), x = −1 for a row.</summary>
internal sealed class PaintTable : IDisposable
{
    public LevelFixture F { get; }
    public Morvane.TilePaint Board { get; private set; } = null!;
    public List<TilePaintAnswer> Clues { get; } = new();
    public static readonly Sprite[] Numbers = Enumerable.Range(1, 4).Select(i => Sprite.Create(Texture2D.Solid(Color.White, 2, 2), 100f)).ToArray();
    public static readonly Sprite[] NumbersOn = Enumerable.Range(1, 4).Select(i => Sprite.Create(Texture2D.Solid(Color.White, 2, 2), 100f)).ToArray();
    public static readonly Sprite Off = Sprite.Create(Texture2D.Solid(Color.White, 2, 2), 100f), On = Sprite.Create(Texture2D.Solid(Color.White, 2, 2), 100f);

    public PaintTable(string[] rows, (int X, int Y, int Num)[] clues, Action<Morvane.TilePaint, SceneObject>? set = null, int sprites = 4)
    {
        F = ObjectsFixture.New();
        F.Host.With(() =>
        {
            foreach (var k in new[] { "On", "Off" }) F.Level.soundList.Add(new SoundNode { key = k, audioClip = AudioClip.Tone(k, 500, 3f) });
            SoundManager.Instance!.SEList["Solved2"] = AudioClip.Tone("Solved2", 440, 3f);
        });
        int w = rows[0].Length, h = rows.Length;
        F.Stage(root =>
        {
            var go = new SceneObject("Board");
            go.Transform.SetParent(root.Transform, false);
            Board = go.AddComponent<Morvane.TilePaint>();
            Board.gridSize = new Vector2Int(w, h);
            Board.tileSize = new Vector2(1, 1);
            Board.numSprites = Numbers.Take(sprites).ToList();
            Board.numSpritesOn = NumbersOn.Take(sprites).ToList();
            Board.cellSprites = new List<Sprite> { Off, On };
            Board.answerOff = new Color(0.5f, 0.5f, 0.5f, 1);
            Board.answerOn = new Color(1, 1, 0, 1);
            // The cells' holder sits half a cell off, so a cell's place is its own position plus the holder's.
            var holder = new SceneObject("Cells");
            holder.Transform.SetParent(go.Transform, false);
            holder.Transform.LocalPosition = new Vector3(0.5f, 0, 0);
            for (int r = 0; r < h; r++)
                for (int x = 0; x < w; x++)
                {
                    if (rows[r][x] == '.') continue;
                    var cell = new SceneObject($"Cell{x}_{h - 1 - r}");
                    cell.Transform.SetParent(holder.Transform, false);
                    cell.Transform.LocalPosition = Board.GridToPoint(new Vector2Int(x, h - 1 - r)) - new Vector3(0.5f, 0, 0);
                    var c = cell.AddComponent<TilePaintCell>();
                    c.id = rows[r][x] - '0';
                    c.sr = cell.AddComponent<SpriteRenderer>();
                    for (int i = 0; i < 5; i++)
                    {
                        var line = new SceneObject("Line" + i);
                        line.Transform.SetParent(cell.Transform, false);
                        c.lines.Add(line);
                    }
                }
            foreach (var (x, y, num) in clues)
            {
                var clue = new SceneObject($"Clue{x}_{y}");
                clue.Transform.SetParent(go.Transform, false);
                var a = clue.AddComponent<TilePaintAnswer>();
                a.Pos = new Vector2Int(x, y);
                a.num = num;
                a.sr = clue.AddComponent<SpriteRenderer>();
                Clues.Add(a);
            }
            set?.Invoke(Board, go);
            return Board;
        });
        F.Host.RunFrames(1);
    }

    public TilePaintCell Cell(int x, int y) => F.Host.With(() => Board.GetCell(new Vector2Int(x, y))!);

    public void Tap(int x, int y)
    {
        F.Tap(F.Host.With(() => Board.GridToPoint(new Vector2Int(x, y))));
        F.Host.RunFrames(1);
    }

    public string Painted() => F.Host.With(() => string.Join("/", Enumerable.Range(0, Board.gridSize.Y).Reverse().Select(y =>
        string.Concat(Enumerable.Range(0, Board.gridSize.X).Select(x => Board.GetCell(new Vector2Int(x, y)) is { IsOn: true } ? '#' : '.')))));

    public string Lines(int x, int y) => F.Host.With(() => string.Concat(Cell(x, y).lines.Select(l => l.ActiveSelf ? '1' : '0')));

    public bool Played(string key) => F.Host.With(() =>
        SoundManager.Instance!.SEList.ContainsKey(key) ? SoundManager.Instance.IsSEPlaying(key) : SoundManager.Instance.IsSEPlaying(F.Level.GetSEInList(key)));

    public void Dispose() => F.Dispose();
}

public class TilePaintTests
{
    [Fact]
    public void A_tap_paints_the_whole_region_with_On_and_a_second_tap_anywhere_in_it_clears_it_with_Off()
    {
        using var t = new PaintTable(new[] { "112", "132" }, new[] { (-1, 0, 3) });
        t.Tap(0, 0);
        Assert.Equal("##./#..", t.Painted());
        Assert.True(t.Played("On"));
        Assert.False(t.Played("Off"));
        t.Tap(1, 1);
        Assert.Equal(".../...", t.Painted());
        Assert.True(t.Played("Off"));
        Assert.True(t.F.Host.With(() => t.Cell(0, 0).sr!.Sprite == PaintTable.Off));
    }

    [Theory]
    [InlineData(new[] { 0 }, false)] // one painted cell in a row that needs two
    [InlineData(new[] { 0, 1 }, true)] // two: met
    [InlineData(new[] { 0, 1, 2 }, false)] // three: over, not met
    public void A_clue_is_met_only_by_its_exact_count(int[] taps, bool met)
    {
        // Row 0 holds regions 1, 2, 3 and 4, one cell each; the clue asks for two.
        using var t = new PaintTable(new[] { "5555", "1234" }, new[] { (-1, 0, 2), (-1, 1, 4) });
        foreach (var x in taps) t.Tap(x, 0);
        var clue = t.Clues[0];
        Assert.Equal(met, t.F.Host.With(() => clue.IsCorrect));
        Assert.Same(met ? PaintTable.NumbersOn[1] : PaintTable.Numbers[1], t.F.Host.With(() => clue.sr!.Sprite));
        Assert.Equal(met ? new Color(1, 1, 0, 1) : new Color(0.5f, 0.5f, 0.5f, 1), t.F.Host.With(() => clue.sr!.Color));
    }

    [Fact]
    public void Column_clues_count_down_their_column()
    {
        using var t = new PaintTable(new[] { "12", "13" }, new[] { (0, -1, 2), (1, -1, 1) });
        t.Tap(0, 0);
        Assert.True(t.F.Host.With(() => t.Clues[0].IsCorrect));
        Assert.False(t.F.Host.With(() => t.Clues[1].IsCorrect));
    }

    [Fact]
    public void Borders_are_drawn_below_and_left_of_region_changes_with_the_corner_piece_at_the_bottom_left()
    {
        using var t = new PaintTable(new[] { "12", "11" }, new[] { (-1, 0, 1) });
        // Five pieces per cell: bottom, top, left, right, and the corner that joins bottom and left.
        Assert.Equal("00001", t.Lines(0, 0)); // the board's bottom-left corner: the corner piece only
        Assert.Equal("10010", t.Lines(1, 0)); // bottom row, right column, same region on its left
        Assert.Equal("01100", t.Lines(0, 1)); // top row, left column, same region below
        Assert.Equal("01011", t.Lines(1, 1)); // another region below and to the left: the corner; the board's top and right
    }

    [Fact]
    public void Meeting_every_clue_without_a_door_completes_the_level()
    {
        using var t = new PaintTable(new[] { "12", "13" }, new[] { (0, -1, 2), (1, -1, 1) });
        t.Tap(0, 0);
        t.Tap(1, 0);
        Assert.True(t.F.Host.With(() => t.Board.IsComplete));
        Assert.True(t.F.Host.With(() => t.F.Level.IsComplete));
    }

    [Fact]
    public void Meeting_every_clue_inside_a_door_plays_Solved2_and_opens_the_door_over_two_seconds()
    {
        RecordingDoorPuzzle? door = null;
        using var t = new PaintTable(new[] { "12" }, new[] { (-1, 0, 1) }, (b, go) => b.doorPuzzle = door = go.AddComponent<RecordingDoorPuzzle>());
        t.Tap(1, 0);
        Assert.True(t.Played("Solved2"));
        Assert.Equal(new[] { 2f }, t.F.Host.With(() => door!.Reports.ToArray()));
        Assert.False(t.F.Host.With(() => t.F.Level.IsComplete));
    }

    [Fact]
    public void A_tap_outside_every_cell_does_nothing_and_missing_pictures_or_cells_warn_without_throwing()
    {
        using var t = new PaintTable(new[] { "1.", "12" }, new[] { (-1, 0, 3) }, sprites: 2);
        Assert.Single(t.F.Host.Engine.Warnings, w => w.Contains("no picture for the clue 3"));
        Assert.Single(t.F.Host.Engine.Warnings, w => w.Contains("no cell at (1, 1)"));
        Assert.Null(t.F.Host.With(() => t.Clues[0].sr!.Sprite));
        t.Tap(1, 1);
        Assert.Equal("../..", t.Painted());
        t.Tap(1, 0);
        Assert.Equal("../.#", t.Painted());
    }
}
