using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;
using static Game.Tests.Minigames.BoardBits;

namespace Game.Tests.Minigames.LightPath;

/// <summary>
/// A light board built in code: a w × h grid of one-unit slots around the origin. Each slot is given as
/// (x, y, kind, rot, free) with kind −1 for an empty slot; the light comes from (lightX, lightY) going down.
/// Tray pieces (kind, rot) wait in a row below the board. The shared sounds are tones of their own names.
/// </summary>
internal sealed class LightTable : IDisposable
{
    public LevelFixture F { get; }
    public RotationTrickPuzzle Board { get; private set; } = null!;
    public List<RotationTrickPuzzleDraggingPiece> Tray { get; } = new();
    private readonly int w, h;

    public LightTable(int w, int h, (int X, int Y, int Id, int Rot, bool Free)[] slots, int lightX, int lightY,
        (int Id, int Rot)[]? tray = null, Action<RotationTrickPuzzle>? set = null)
    {
        this.w = w;
        this.h = h;
        F = ObjectsFixture.New();
        F.Host.With(() =>
        {
            foreach (var n in new[] { "Switch2", "Switch3", "SwitchOn", "Solved2", "Denied" })
                SoundManager.Instance!.SEList[n] = AudioClip.Tone(n, 300 + n.Length * 40, 0.3f);
        });
        F.Stage(root =>
        {
            var go = Child(root, "Board", Vector3.Zero);
            Board = go.AddComponent<RotationTrickPuzzle>();
            Board.gridSize = new Vector2Int(w, h);
            Board.tileSize = new Vector2(1, 1);
            Board.lightStartPos = new Vector2Int(lightX, lightY);
            foreach (var (x, y, id, rot, free) in slots)
            {
                var s = Child(go, $"Slot{x}_{y}", Point(x, y)).AddComponent<RotationTrickPuzzleSlot>();
                s.Pos = new Vector2Int(x, y);
                s.IsFreeSlot = free;
                s.bg = s.SceneObject.AddComponent<SpriteRenderer>();
                if (id >= 0)
                {
                    s.id = id;
                    s.rot = rot;
                    s.piece = Child(s.SceneObject, "Piece", Vector3.Zero);
                }
                if (id == 3) s.lights = new List<SceneObject> { Child(s.SceneObject, "Dark", Vector3.Zero), Child(s.SceneObject, "Lit", Vector3.Zero) };
                Board.slots.Add(s);
            }
            int i = 0;
            foreach (var (id, rot) in tray ?? Array.Empty<(int, int)>())
            {
                var p = LevelFixture.AddUnit<RotationTrickPuzzleDraggingPiece>(root, "Tray" + i, new Vector3(i * 1.5f - 1.5f, -h / 2f - 2f, 0), new Vector2(0.9f, 0.9f));
                p.puzzle = Board;
                p.id = id;
                p.rot = rot;
                p.piece = Child(p.SceneObject, "Piece", Vector3.Zero);
                p.bg = Child(p.SceneObject, "Bg", Vector3.Zero);
                Tray.Add(p);
                i++;
            }
            set?.Invoke(Board);
            return Board;
        });
        F.Host.RunFrames(1);
    }

    public Vector3 Point(int x, int y) => new(x - (w - 1) / 2f, y - (h - 1) / 2f, 0);

    /// <summary>A tap on slot (x, y), a couple of frames after anything before it.</summary>
    public void Tap(int x, int y)
    {
        F.Host.RunFrames(2);
        F.Tap(Point(x, y));
    }

    public void Update() => F.Host.With(() => Board.UpdateLights());

    /// <summary>The lit slots, "xy" each, in list order.</summary>
    public string Lit => F.Host.With(() => string.Join(" ", Board.slots.Where(s => s.IsOn).Select(s => $"{s.Pos.X}{s.Pos.Y}")));

    public bool Played(string n) => F.Host.With(() => SoundManager.Instance!.IsSEPlaying(n));

    public IReadOnlyList<string> Warnings => F.Host.Engine.Warnings;

    public void Dispose() => F.Dispose();
}
