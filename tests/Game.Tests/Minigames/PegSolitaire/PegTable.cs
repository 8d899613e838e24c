using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;
using static Game.Tests.Minigames.BoardBits;

namespace Game.Tests.Minigames.PegSolitaire;

/// <summary>
/// A frog board built in code from rows, top first: '.' an empty tile, 'o' a frog, 'K' a king frog, ' ' no tile.
/// Tiles are one unit apart around the origin, linked up, right, down, left; an undo button sits below. The
/// sounds are tones named "Jump", "Vanish", "Select", "Pick off", plus the shared "Solved2" and "Cancel".
/// </summary>
internal sealed class PegTable : IDisposable
{
    public LevelFixture F { get; }
    public Morvane.PegSolitaire Board { get; private set; } = null!;
    public SpriteButton? Undo { get; private set; }
    private readonly int w, h;

    public PegTable(string[] rows, bool undo = true, Action<Morvane.PegSolitaire>? set = null, bool connect = true)
    {
        h = rows.Length;
        w = rows[0].Length;
        F = ObjectsFixture.New();
        F.Host.With(() =>
        {
            var se = SoundManager.Instance!.SEList;
            se["Solved2"] = AudioClip.Tone("Solved2", 700, 0.5f);
            se["Cancel"] = AudioClip.Tone("Cancel", 300, 0.5f);
        });
        F.Stage(root =>
        {
            var go = Child(root, "Board", Vector3.Zero);
            Board = go.AddComponent<Morvane.PegSolitaire>();
            Board.jumpHeight = 1f;
            Board.jumpSound = AudioClip.Tone("Jump", 400, 0.5f);
            Board.vanishSound = AudioClip.Tone("Vanish", 450, 0.5f);
            Board.selectSound = AudioClip.Tone("Select", 500, 0.5f);
            Board.cancelSound = AudioClip.Tone("Pick off", 550, 0.5f);
            var tiles = new List<PegSolitaireTile>();
            for (int r = 0; r < h; r++)
                for (int x = 0; x < w; x++)
                {
                    char c = rows[r][x];
                    if (c == ' ') continue;
                    int y = h - 1 - r;
                    var t = LevelFixture.AddUnit<PegSolitaireTile>(go, $"Tile{x}_{y}", Point(x, y), new Vector2(0.9f, 0.9f), -10);
                    t.Pos = new Vector2Int(x, y);
                    t.FixedOrder = true;
                    t.outline = Child(t.SceneObject, "Mark", Vector3.Zero);
                    t.outline.SetActive(false);
                    tiles.Add(t);
                    if (c == '.') continue;
                    // Set a little off the tile: the board puts each frog on its nearest tile.
                    var f = LevelFixture.AddUnit<PegSolitaireFrog>(go, $"Frog{x}_{y}", Point(x, y) + new Vector3(0.2f, -0.1f, 0), new Vector2(0.8f, 0.8f), 5);
                    f.type = c == 'K' ? 1 : 0;
                    f.FixedOrder = true;
                    f.outline = Child(f.SceneObject, "Ring", Vector3.Zero);
                    f.outline.SetActive(false);
                    f.dead = f.SceneObject.AddComponent<NoiseDead>();
                    f.dead.sprites.Add(f.SceneObject.GetComponent<SpriteRenderer>()!);
                }
            if (connect)
                foreach (var t in tiles)
                    foreach (var (dx, dy) in new[] { (0, 1), (1, 0), (0, -1), (-1, 0) })
                        t.connects.Add(tiles.Find(o => o.Pos == new Vector2Int(t.Pos.X + dx, t.Pos.Y + dy)));
            if (undo)
            {
                Undo = LevelFixture.AddUnit<SpriteButton>(root, "Undo", new Vector3(0, -h / 2f - 1.5f, 0), new Vector2(0.8f, 0.8f));
                Board.undoButton = Undo;
            }
            set?.Invoke(Board);
            return Board;
        });
        F.Host.RunFrames(1);
    }

    public Vector3 Point(int x, int y) => new(x - (w - 1) / 2f, y - (h - 1) / 2f, 0);

    public void Tap(int x, int y) => F.Tap(Point(x, y));

    /// <summary>Taps the frog at (x0, y0), then the tile at (x1, y1), and waits out the leap.</summary>
    public void Leap(int x0, int y0, int x1, int y1)
    {
        Tap(x0, y0);
        Tap(x1, y1);
        F.Host.RunFrames(70);
    }

    public void PressUndo()
    {
        F.Tap(F.Host.With(() => Undo!.Transform.Position));
        F.Host.RunFrames(2);
    }

    /// <summary>The marked tiles, "xy" each, in the board's order.</summary>
    public string Marked => F.Host.With(() => string.Join(" ", Board.tiles.Where(t => t.isActive).Select(t => $"{t.Pos.X}{t.Pos.Y}")));

    /// <summary>The board as rows, top first, live frogs only.</summary>
    public string[] Rows => F.Host.With(() =>
    {
        var rows = new string[h];
        for (int r = 0; r < h; r++)
        {
            var line = new char[w];
            for (int x = 0; x < w; x++)
            {
                var t = Board.GetTile(new Vector2Int(x, h - 1 - r));
                var f = Board.GetFrog(t);
                line[x] = t == null ? ' ' : f == null ? '.' : f.type == 1 ? 'K' : 'o';
            }
            rows[r] = new string(line);
        }
        return rows;
    });

    public bool Played(string name) => F.Host.With(() => SoundManager.Instance!.IsSEPlaying(name));

    public bool Complete => F.Host.With(() => F.Level.IsComplete);
    public bool Failed => F.Host.With(() => F.Level.IsFailed);

    public IReadOnlyList<string> Warnings => F.Host.Engine.Warnings;

    public void Dispose() => F.Dispose();
}
