using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;

namespace Game.Tests.Minigames.Domino;

/// <summary>One domino of a table: horizontal or not, the symbols of its halves, and where it starts:
/// a preset cell, or (when <see cref="Cell"/> is null) a waiting place off the board, board-local.</summary>
internal sealed record DominoPlan(bool Horizontal, int A, int B, Vector2Int? Cell = null, float X = 0f, float Y = -5f);

/// <summary>
/// A domino board built in code from rows, top row first: <c>#</c> a cell, <c>.</c> none. Cells one unit wide,
/// the board at the world origin, three symbols with pictures, the level sounds "PutPiece" and "NG", and the
/// shared effect "Solved2". Pieces are named "D" and their index.
/// </summary>
internal sealed class DominoTable : IDisposable
{
    public LevelFixture F { get; }
    public DominoPuzzle Board { get; private set; } = null!;
    public List<DominoPuzzlePiece> Pieces { get; } = new();

    public DominoTable(string[] rows, DominoPlan[] pieces, Action<SceneObject, DominoTable>? more = null, int symbols = 3)
    {
        F = ObjectsFixture.New();
        F.Host.With(() =>
        {
            SoundManager.Instance!.SEList["Solved2"] = AudioClip.Tone("Solved2", 700, 0.5f);
            foreach (var k in new[] { "PutPiece", "NG" }) F.Level.soundList.Add(new SoundNode { key = k, audioClip = AudioClip.Tone(k, 500, 0.5f) });
        });
        F.Stage(root =>
        {
            var go = new SceneObject("Board");
            go.Transform.SetParent(root.Transform, false);
            Board = go.AddComponent<DominoPuzzle>();
            int w = rows[0].Length, h = rows.Length;
            Board.gridSize = new Vector2Int(w, h);
            Board.tileSize = new Vector2(1, 1);
            for (int i = 0; i < symbols; i++)
            {
                Board.symbolSprites.Add(Sprite.Create(new Texture2D(4, 4), 4f));
                Board.highlightSprites.Add(Sprite.Create(new Texture2D(4, 4), 4f));
            }
            for (int r = 0; r < h; r++)
                for (int x = 0; x < w; x++)
                {
                    if (rows[r][x] != '#') continue;
                    var c = new SceneObject($"Cell{x}_{h - 1 - r}");
                    c.Transform.SetParent(go.Transform, false);
                    var g = c.AddComponent<DominoPuzzleGrid>();
                    g.Pos = new Vector2Int(x, h - 1 - r);
                    var hl = new SceneObject("Glow");
                    hl.Transform.SetParent(c.Transform, false);
                    hl.SetActive(false);
                    g.highlight = hl;
                }
            foreach (var plan in pieces) AddPiece(plan);
            more?.Invoke(go, this);
            return Board;
        });
        F.Host.RunFrames(1);
    }

    public DominoPuzzlePiece AddPiece(DominoPlan plan, int halves = 2)
    {
        var go = new SceneObject("D" + Pieces.Count);
        go.Transform.SetParent(Board.Transform, false);
        go.Transform.LocalPosition = new Vector3(plan.X, plan.Y, 0);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = plan.Horizontal ? new Vector2(2, 1) : new Vector2(1, 2);
        box.Offset = plan.Horizontal ? new Vector2(0.5f, 0) : new Vector2(0, 0.5f);
        var p = go.AddComponent<DominoPuzzlePiece>();
        p.IsHorizontal = plan.Horizontal;
        if (plan.Cell is { } c) p.Pos = c;
        for (int i = 0; i < halves; i++)
        {
            var half = new SceneObject("Half" + i);
            half.Transform.SetParent(go.Transform, false);
            var part = half.AddComponent<DominoPuzzlePiecePart>();
            part.id = i == 0 ? plan.A : plan.B;
            var sym = new SceneObject("Symbol");
            sym.Transform.SetParent(half.Transform, false);
            part.symbol = sym.AddComponent<SpriteRenderer>();
            var pulse = new SceneObject("Pulse");
            pulse.Transform.SetParent(half.Transform, false);
            part.highlight = pulse.AddComponent<SpriteRenderer>();
            pulse.SetActive(false);
            p.parts.Add(part);
        }
        Pieces.Add(p);
        return p;
    }

    /// <summary>A piece added to the running board: it joins the board's pieces and the level's units.</summary>
    public int AddPieceLive(DominoPlan plan)
    {
        var p = F.Host.With(() =>
        {
            var piece = AddPiece(plan);
            Board.pieces.Add(piece);
            piece.InitGame(Board);
            F.Level.InitLevel();
            return piece;
        });
        F.Host.RunFrames(1);
        return Pieces.IndexOf(p);
    }

    /// <summary>The world centre of a cell.</summary>
    public Vector3 CellPoint(Vector2Int c) => F.Host.With(() => Board.Transform.Position + Board.GridToPoint(c));

    /// <summary>Drags piece <paramref name="i"/> by its half 0 until half 0 lies over <paramref name="to"/>
    /// (a world point), and lets go.</summary>
    public void DragTo(int i, Vector3 to)
    {
        var from = F.Host.With(() => Pieces[i].Transform.Position);
        F.DragAndHold(from, to);
        F.Lift();
    }

    public void DragTo(int i, Vector2Int cell) => DragTo(i, CellPoint(cell));


    public T With<T>(Func<DominoPuzzle, T> f) => F.Host.With(() => f(Board));

    public void Do(Action<DominoPuzzle> a) => F.Host.With(() => a(Board));

    /// <summary>The cells' ids, top row first, '.' for a free cell, ' ' for none.</summary>
    public string[] Cells => With(b => Enumerable.Range(0, b.gridSize.Y).Reverse().Select(y => new string(Enumerable.Range(0, b.gridSize.X)
        .Select(x => b.GetGrid(new Vector2Int(x, y)) is { } g ? (g.id < 0 ? '.' : (char)('0' + g.id)) : ' ').ToArray())).ToArray());

    public Vector2Int Pos(int i) => With(_ => Pieces[i].Pos);

    /// <summary>Each half's validity, "+" or "-", piece by piece.</summary>
    public string Valid => With(_ => string.Join(" ", Pieces.Select(p => string.Concat(p.parts.Select(h => h.IsValidate ? "+" : "-")))));

    public bool Played(string key) => F.Host.With(() =>
    {
        var sm = SoundManager.Instance!;
        if (sm.SEList.ContainsKey(key)) return sm.IsSEPlaying(key);
        return sm.IsSEPlaying(F.Level.GetSEInList(key));
    });

    public bool Complete => F.Host.With(() => F.Level.IsComplete);

    public IReadOnlyList<string> Warnings => F.Host.Engine.Warnings;

    public void Dispose() => F.Dispose();
}
