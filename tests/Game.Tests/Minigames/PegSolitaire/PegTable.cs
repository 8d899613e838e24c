using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;
using Morvane.Content;

namespace Game.Tests.Minigames.PegSolitaire;

/// <summary>
/// A frog board built by the family's own builder from rows, top first, in its legend ('.' an empty pad, 'o' a
/// frog, 'K' the king, ' ' no pad), one unit apart around the origin, with an undo button below. The board's
/// sounds are tones named "Jump", "Vanish", "Select", "Pick off", plus the shared "Solved2" and "Cancel".
/// </summary>
internal sealed class PegTable : IDisposable
{
    private static readonly PegSolitaireBoard.Skin Heard = PegSolitaireBoard.Skin.Pond with
    {
        JumpSound = "Jump", VanishSound = "Vanish", SelectSound = "Select", CancelSound = "Pick off",
    };

    public LevelFixture F { get; }
    public Morvane.PegSolitaire Board { get; private set; } = null!;
    public SpriteButton? Undo { get; private set; }
    private readonly int w, h;

    public PegTable(string[] rows, bool undo = true, Action<Morvane.PegSolitaire>? set = null)
    {
        h = rows.Length;
        w = rows[0].Length;
        var catalog = new ContentCatalog();
        foreach (var (name, hz) in new[] { ("Jump", 400f), ("Vanish", 450f), ("Select", 500f), ("Pick off", 550f) })
            catalog.AddAsset(ContentPaths.Sound(name), () => AudioClip.Tone(name, hz, 0.5f));
        F = ObjectsFixture.New(catalog);
        F.Host.With(() =>
        {
            var se = SoundManager.Instance!.SEList;
            se["Solved2"] = AudioClip.Tone("Solved2", 700, 0.5f);
            se["Cancel"] = AudioClip.Tone("Cancel", 300, 0.5f);
        });
        F.Kit(root =>
        {
            Board = PegSolitaireBoard.Build(root, new(rows, Look: Heard)).SceneObject.GetComponent<Morvane.PegSolitaire>()!;
            if (undo)
            {
                Undo = LevelFixture.AddUnit<SpriteButton>(root.SceneObject, "Undo", new Vector3(0, -h / 2f - 1.5f, 0), new Vector2(0.8f, 0.8f));
                Board.undoButton = Undo;
            }
            return Board;
        }, set);
        F.Host.RunFrames(1);
    }

    public Vector3 Point(int x, int y) => BoardGrid.CellPoint(w, h, 1f, x, y);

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
