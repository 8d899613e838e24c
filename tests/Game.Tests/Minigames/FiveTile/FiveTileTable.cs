using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;
using static Game.Tests.Minigames.BoardBits;

namespace Game.Tests.Minigames.FiveTile;

/// <summary>
/// A square board built in code: an N × N grid of one-unit cells around the origin, givens from rows (top first, a
/// digit or '.'), a scatter area below the board, symbol pictures 0 .. N − 1, the level sounds "PutTile",
/// "Fixed" and "NG" and the shared "Solved2".
/// </summary>
internal sealed class FiveTileTable : IDisposable
{
    public LevelFixture F { get; }
    public FiveTilePuzzle Board { get; private set; } = null!;
    public readonly int N;

    public FiveTileTable(string[] givens, Action<FiveTilePuzzle>? set = null, bool area = true)
    {
        N = givens.Length;
        F = ObjectsFixture.New();
        F.Host.With(() =>
        {
            SoundManager.Instance!.SEList["Solved2"] = AudioClip.Tone("Solved2", 700, 0.5f);
            foreach (var key in new[] { "PutTile", "Fixed", "NG" })
                F.Level.soundList.Add(new SoundNode { key = key, audioClip = AudioClip.Tone(key, 400 + key.Length * 20, 0.5f) });
        });
        F.Stage(root =>
        {
            var go = Child(root, "Board", Vector3.Zero);
            Board = go.AddComponent<FiveTilePuzzle>();
            Board.gridSize = new Vector2Int(N, N);
            Board.tileSize = new Vector2(1, 1);
            for (int i = 0; i < N; i++) Board.symbols.Add(Sprite.Create(new Texture2D(4, 4), 4f));
            var cells = Child(go, "Cells", Vector3.Zero);
            for (int y = 0; y < N; y++)
                for (int x = 0; x < N; x++)
                {
                    var c = Child(cells, $"Cell{x}_{y}", Point(x, y)).AddComponent<FiveTilePuzzleCell>();
                    c.highlight = Child(c.SceneObject, "Glow", Vector3.Zero);
                    c.highlight.SetActive(false);
                }
            for (int r = 0; r < N; r++)
                for (int x = 0; x < N; x++)
                {
                    if (givens[r][x] == '.') continue;
                    int y = N - 1 - r;
                    // Set a little off the cell: a given snaps to the cell it lies in.
                    var t = LevelFixture.AddUnit<FiveTilePuzzleTile>(go, $"Given{x}_{y}", Point(x, y) + new Vector3(0.2f, -0.1f, 0), new Vector2(0.9f, 0.9f));
                    t.id = givens[r][x] - '0';
                    t.FixedOrder = true;
                    var sym = Child(t.SceneObject, "Symbol", Vector3.Zero);
                    t.symbol = sym.AddComponent<SpriteRenderer>();
                    t.ngBlink = sym.AddComponent<AutoBlink>();
                    t.ngBlink.Enabled = false;
                    t.fixedMark = Child(t.SceneObject, "Pin", Vector3.Zero);
                    t.shake = t.SceneObject.AddComponent<ShakeController>();
                }
            if (area)
            {
                var tray = Child(root, "Tray", new Vector3(0, -N / 2f - 2.5f, 0));
                Board.tileBoardCol = tray.AddComponent<BoxCollider2D>();
                Board.tileBoardCol.Size = new Vector2(N + 4, 3);
            }
            set?.Invoke(Board);
            return Board;
        });
        F.Host.RunFrames(1);
    }

    public Vector3 Point(int x, int y) => new(x - (N - 1) / 2f, y - (N - 1) / 2f, 0);

    /// <summary>The loose tiles of a symbol, topmost first (the last made lies on top).</summary>
    public FiveTilePuzzleTile Loose(int id, int skip = 0) => F.Host.With(() =>
        Board.tiles.Where(t => t.id == id && !t.IsFixed && t.Pos == new Vector2Int(-1, -1)).Reverse().Skip(skip).First());

    /// <summary>Takes the tile from where it lies, moving everything on top of it aside first, and drops it at the point.</summary>
    public void Drop(FiveTilePuzzleTile tile, Vector3 to)
    {
        var from = F.Host.With(() =>
        {
            GameController.Instance!.SortSprites(tile.SceneObject, 10000);
            return tile.Transform.Position;
        });
        F.DragAndHold(from, to);
        F.Lift();
    }

    public void Drop(FiveTilePuzzleTile tile, int x, int y) => Drop(tile, Point(x, y));

    public void Place(int id, int x, int y) => Drop(Loose(id), x, y);

    public bool Played(string key) => F.Host.With(() =>
    {
        var sm = SoundManager.Instance!;
        if (sm.SEList.ContainsKey(key)) return sm.IsSEPlaying(key);
        return sm.IsSEPlaying(F.Level.GetSEInList(key));
    });

    /// <summary>The blinking tiles' cells, "xy" each, in the board's order.</summary>
    public string Blinking => F.Host.With(() => string.Join(" ", Board.tiles.Where(t => t.IsNG).Select(t => $"{t.Pos.X}{t.Pos.Y}")));

    public bool Complete => F.Host.With(() => F.Level.IsComplete);

    public IReadOnlyList<string> Warnings => F.Host.Engine.Warnings;

    public void Dispose() => F.Dispose();
}
