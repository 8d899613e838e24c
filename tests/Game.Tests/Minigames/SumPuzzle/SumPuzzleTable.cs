using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;

namespace Game.Tests.Minigames.SumPuzzle;

/// <summary>A board of one-unit tiles at the world origin built in code: numbers given bottom row first,
/// column and row targets, pictures for 1..20 and -1..-5, optional pin objects; "Pin" in the level's sounds.</summary>
internal sealed class SumPuzzleTable : IDisposable
{
    public LevelFixture F { get; }
    public Morvane.SumPuzzle Board { get; private set; } = null!;
    public readonly List<string> Played = new();

    public SumPuzzleTable(int[][] numbers, int[] columnTargets, int[] rowTargets, bool pins = false, Type? boardType = null, Action<Morvane.SumPuzzle>? set = null)
    {
        F = ObjectsFixture.New();
        F.Host.With(() =>
        {
            foreach (var key in new[] { "Switch2", "SwitchOn", "Solved2" })
                SoundManager.Instance!.SEList[key] = AudioClip.Tone(key, 500, 0.5f);
            F.Level.soundList.Add(new SoundNode { key = "Pin", audioClip = AudioClip.Tone("Pin", 400, 0.5f) });
        });
        int h = numbers.Length, w = numbers[0].Length;
        F.Stage(root =>
        {
            var go = new SceneObject("Board");
            go.Transform.SetParent(root.Transform, false);
            Board = (Morvane.SumPuzzle)go.AddComponent(boardType ?? typeof(Morvane.SumPuzzle));
            Board.gridSize = new Vector2Int(w, h);
            Board.tileSize = new Vector2(1, 1);
            Board.SumSpriteStartNum = 1;
            for (int i = 0; i < 20; i++) Board.NumSprites.Add(Sprite.Create(new Texture2D(4, 4), 4f));
            for (int i = 0; i < 5; i++) Board.MinusSprites.Add(Sprite.Create(new Texture2D(4, 4), 4f));
            for (int i = 0; i < 30; i++)
            {
                Board.SumSpritesOn.Add(Sprite.Create(new Texture2D(4, 4), 4f));
                Board.SumSpritesOff.Add(Sprite.Create(new Texture2D(4, 4), 4f));
            }
            Board.tileOn = Sprite.Create(new Texture2D(4, 4), 4f);
            Board.tileOff = Sprite.Create(new Texture2D(4, 4), 4f);
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    if (numbers[y][x] == int.MinValue) continue;
                    var t = Child(go, $"Tile{x}_{y}", new Vector3(x - w / 2f + 0.5f, y - h / 2f + 0.5f, 0)).AddComponent<SumPuzzleTile>();
                    t.Num = numbers[y][x];
                    t.bg = Child(t.SceneObject, "Bg", Vector3.Zero).AddComponent<SpriteRenderer>();
                    t.image = Child(t.SceneObject, "Number", Vector3.Zero).AddComponent<SpriteRenderer>();
                    if (pins) t.pin = Child(t.SceneObject, "Pin", Vector3.Zero);
                    t.pin?.SetActive(false);
                }
            foreach (var n in columnTargets) Board.sumX.Add(View(go, "Column", n));
            foreach (var n in rowTargets) Board.sumY.Add(View(go, "Row", n));
            set?.Invoke(Board);
            return Board;
        });
        F.Host.RunFrames(1);
    }

    private static SumPuzzleSumView View(SceneObject board, string name, int num)
    {
        var v = Child(board, name + num, new Vector3(10, 10, 0)).AddComponent<SumPuzzleSumView>();
        v.Num = num;
        v.sprite = v.SceneObject.AddComponent<SpriteRenderer>();
        return v;
    }

    private static SceneObject Child(SceneObject parent, string name, Vector3 at)
    {
        var c = new SceneObject(name);
        c.Transform.SetParent(parent.Transform, false);
        c.Transform.LocalPosition = at;
        return c;
    }

    public Vector3 CellPoint(int x, int y) => F.Host.With(() => Board.Transform.Position + Board.GridToPoint(new Vector2Int(x, y)));

    /// <summary>Taps the cell and notes which of the sounds started on that tap.</summary>
    public void Tap(int x, int y)
    {
        F.Host.With(() => { SoundManager.Instance!.StopAllSE(); });
        F.Tap(CellPoint(x, y));
        F.Host.With(() =>
        {
            var sm = SoundManager.Instance!;
            foreach (var key in new[] { "Switch2", "SwitchOn", "Solved2" })
                if (sm.IsSEPlaying(key)) Played.Add(key);
            if (sm.IsSEPlaying(F.Level.GetSEInList("Pin"))) Played.Add("Pin");
        });
    }

    public SumPuzzleTile Tile(int x, int y) => F.Host.With(() => Board.GetTile(new Vector2Int(x, y))!);

    /// <summary>Column targets then row targets, lit "+" or not "-".</summary>
    public string Lit => F.Host.With(() => string.Concat(Board.sumX.Concat(Board.sumY).Select(v => v.IsOn ? "+" : "-")));

    public bool Complete => F.Host.With(() => F.Level.IsComplete);

    public IReadOnlyList<string> Warnings => F.Host.Engine.Warnings;

    public void Dispose() => F.Dispose();
}
