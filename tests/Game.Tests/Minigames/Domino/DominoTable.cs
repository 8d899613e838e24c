using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using DominoPlan = Morvane.Content.DominoBoard.Domino;

namespace Game.Tests.Minigames.Domino;

/// <summary>
/// A domino board built by the family's own builder from rows in its legend, top row first (<c>#</c> a cell, <c>.</c>
/// none), and its pieces. Cells one unit wide, the board at the world origin, the level sounds "PutPiece" and "NG",
/// and the shared effect "Solved2". Pieces are named "Domino" and their index.
/// </summary>
internal sealed class DominoTable : IDisposable
{
    public LevelFixture F { get; }
    public DominoPuzzle Board { get; }
    public List<DominoPuzzlePiece> Pieces { get; }

    /// <param name="more">Changes the board once it is built and wired, before it starts.</param>
    public DominoTable(string[] rows, DominoPlan[] pieces, Action<DominoPuzzle>? more = null)
    {
        F = ObjectsFixture.New();
        F.Host.With(() =>
        {
            SoundManager.Instance!.SEList["Solved2"] = AudioClip.Tone("Solved2", 700, 0.5f);
            foreach (var k in new[] { "PutPiece", "NG" }) F.Level.soundList.Add(new SoundNode { key = k, audioClip = AudioClip.Tone(k, 500, 0.5f) });
        });
        Board = F.Kit(root => DominoBoard.Build(root, new(rows, pieces)).SceneObject.GetComponent<DominoPuzzle>()!, more);
        Pieces = F.Host.With(() => Board.SceneObject.GetComponentsInChildren<DominoPuzzlePiece>(true));
        F.Host.RunFrames(1);
    }

    /// <summary>A piece added to the running board: it joins the board's pieces and the level's units.</summary>
    public int AddPieceLive(DominoPlan plan)
    {
        F.Host.With(() =>
        {
            var kit = new SceneKit();
            var piece = DominoBoard.Piece(kit.Adopt(Board.SceneObject), plan, "Domino" + Pieces.Count, 1f).SceneObject.GetComponent<DominoPuzzlePiece>()!;
            kit.Finish();
            Pieces.Add(piece);
            Board.pieces.Add(piece);
            piece.InitGame(Board);
            F.Level.InitLevel();
        });
        F.Host.RunFrames(1);
        return Pieces.Count - 1;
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
