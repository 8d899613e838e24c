/*
 * Builds a playable slide board from text rows and gives tests short ways to drag blocks and read
 * the outcome. The constructor registers the sounds, then lays out floor, blocks and the optional
 * hint inside F.Stage, lets the caller adjust the board, and finally fills in the hint steps. Grid
 * coordinates start at the lower left, whereas rows are written top first. Reads of the scene go
 * through F.Host.With, and disposing the table disposes the fixture it owns.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;
using static Game.Tests.Minigames.BoardBits;

namespace Game.Tests.Minigames.SlideGame;

/// <summary>
/// A slide board built in code from rows, top first: '.' floor, '#' wall, 'G' the goal (floor), and blocks by letter:
/// 'P' the hero, 'E' an enemy, other capitals plain blocks; a letter repeated in neighbouring cells is one block.
/// Cells are one unit around the origin. The shared "Select2" and "DoorClose" are tones.
/// </summary>
internal sealed class SlideTable : IDisposable
{
    public LevelFixture F { get; }
    public SlideGameController Board { get; private set; } = null!;
    public SlideGameHintController? Hint { get; private set; }
    private readonly int w, h;

    public SlideTable(string[] rows, Action<SlideGameController>? set = null, (char Block, int X, int Y)[]? solution = null)
    {
        h = rows.Length;
        w = rows[0].Length;
        F = ObjectsFixture.New();
        F.Host.With(() =>
        {
            SoundManager.Instance!.SEList["Select2"] = AudioClip.Tone("Select2", 700, 0.3f);
            SoundManager.Instance!.SEList["DoorClose"] = AudioClip.Tone("DoorClose", 300, 0.3f);
        });
        F.Stage(root =>
        {
            var go = Child(root, "Board", Vector3.Zero);
            Board = go.AddComponent<SlideGameController>();
            Board.size = new Vector2Int(w, h);
            Board.tileSize = 1f;
            // Centres the grid on the origin: four columns lie at x = -1.5, -0.5, 0.5 and 1.5.
            // Point repeats this sum for a tile size of 1, so the two must change together.
            Board.originTilePos = new Vector2(-(w - 1) / 2f, -(h - 1) / 2f);
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    char c = rows[h - 1 - y][x];
                    // Flags are stored row by row from the bottom, so cell (x, y) has index y * w
                    // + x. Cells under blocks count as floor.
                    Board.data.Add(c != '#');
                    if (c == 'G') Board.goal = new Vector2Int(x, y);
                }
            var letters = new Dictionary<char, List<Vector2Int>>();
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    char c = rows[h - 1 - y][x];
                    if (char.IsUpper(c) && c != 'G') (letters.TryGetValue(c, out var l) ? l : letters[c] = new()).Add(new Vector2Int(x, y));
                }
            foreach (var (c, cells) in letters)
            {
                // The bounding box of the letter's cells: for "A.BB" as the bottom row, B gets x0
                // = 2, y0 = 0, bw = 2 and bh = 1.
                int x0 = cells.Min(p => p.X), y0 = cells.Min(p => p.Y), bw = cells.Max(p => p.X) - x0 + 1, bh = cells.Max(p => p.Y) - y0 + 1;
                // Placed a little off its cell, so a test that finds the block exactly on Point
                // shows that the board put it there.
                var b = Child(go, c.ToString(), Point(x0, y0) + new Vector3(0.1f, -0.2f, 0));
                b.AddComponent<SpriteRenderer>();
                var col = b.AddComponent<BoxCollider2D>();
                col.Size = new Vector2(bw * 0.9f, bh * 0.9f);
                // The object stands at the centre of its lower-left cell, so a block two wide
                // needs its collider shifted by 0.5 to cover both cells.
                col.Offset = new Vector2((bw - 1) / 2f, (bh - 1) / 2f);
                var t = b.AddComponent<SlideGameTile>();
                t.size = new Vector2Int(bw, bh);
                t.IsPlayer = c == 'P';
                t.IsEnemy = c == 'E';
                // Cells of the box without the letter become false, which lets a block have a
                // shape other than a full rectangle.
                for (int i = 0; i < bh; i++)
                    for (int j = 0; j < bw; j++) t.data.Add(cells.Contains(new Vector2Int(x0 + j, y0 + i)));
            }
            if (solution != null)
            {
                Hint = go.AddComponent<SlideGameHintController>();
                Hint.controller = Board;
                var mark = Child(go, "Mark", Vector3.Zero);
                mark.AddComponent<SpriteRenderer>();
                Hint.hintTileTemplate = mark.AddComponent<SlideGameHintTile>();
                mark.SetActive(false);
                Hint.fade = Child(root, "Fade", Vector3.Zero).AddComponent<SpriteRenderer>();
                Hint.hintColor = Color.Yellow;
            }
            // Runs after the layout, so a test can override the goal or cut floor flags that were
            // just written.
            set?.Invoke(Board);
            return Board;
        });
        if (solution != null)
            F.Host.With(() =>
            {
                // Steps keep the order of the solution array, and each refers to its block through
                // the letter used in the rows.
                foreach (var (c, x, y) in solution)
                    Hint!.data.Add(new SlideGameHintNode { tile = Block(c), targetPos = new Vector2Int(x, y) });
            });
        F.Host.RunFrames(2);
    }

    public Vector3 Point(int x, int y) => new(x - (w - 1) / 2f, y - (h - 1) / 2f, 0);

    /// <summary>
    /// Blocks are named after their letters; First throws if the rows hold no such block.
    /// </summary>
    public SlideGameTile Block(char c) => Board.GetComponentsInChildren<SlideGameTile>(true).First(t => t.Name == c.ToString());

    public Vector2Int Pos(char c) => F.Host.With(() => Block(c).pos);

    /// <summary>Presses on the block's first cell and moves the finger by (dx, dy) in the given number of frames.</summary>
    public void Drag(char c, float dx, float dy, int frames = 20)
    {
        // The finger starts at the centre of the block's lower-left cell, wherever earlier drags
        // have left it.
        var from = F.Host.With(() => Block(c).Transform.Position);
        F.Drag(from, from + new Vector3(dx, dy, 0), frames);
        F.Host.RunFrames(1);
    }

    public bool Complete => F.Host.With(() => F.Level.IsComplete);
    public bool Failed => F.Host.With(() => F.Level.IsFailed);

    public IReadOnlyList<string> Warnings => F.Host.Engine.Warnings;

    public void Dispose() => F.Dispose();
}
