using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;

namespace Game.Tests.Minigames.TapAway;

/// <summary>
/// A tap-away board built by the family's own builder from rows, top row first, in its legend (<c>^ &gt; v &lt;</c>
/// a block pointing up, right, down, left, <c>.</c> a free cell), cells one unit wide, the board at the origin,
/// in a headless level with "Move" and "Bound" sounds. A <c>?</c> puts a piece with no direction there, which no
/// level holds, to see the board cope with it.
/// </summary>
internal sealed class TapAwayTable : IDisposable
{
    public LevelFixture F { get; }
    public Morvane.TapAway Board { get; private set; } = null!;
    public Dictionary<string, TapAwayPiece> Pieces { get; } = new();

    public TapAwayTable(string[] rows, Action<SceneObject, TapAwayTable>? more = null)
    {
        F = ObjectsFixture.New();
        F.Host.With(() =>
        {
            foreach (var k in new[] { "Move", "Bound" }) F.Level.soundList.Add(new SoundNode { key = k, audioClip = AudioClip.Tone(k, 500, 0.4f) });
        });
        F.Kit(root =>
        {
            Board = TapAwayBoard.Build(root, new(rows.Select(r => r.Replace('?', '.')).ToArray())).SceneObject.GetComponent<Morvane.TapAway>()!;
            foreach (var p in Board.GetComponentsInChildren<TapAwayPiece>(true)) Pieces[p.SceneObject.Name] = p;
            for (int r = 0; r < rows.Length; r++)
                for (int x = 0; x < rows[r].Length; x++)
                    if (rows[r][x] == '?') AddPiece(new Vector2Int(x, rows.Length - 1 - r), 7);
            more?.Invoke(Board.SceneObject, this);
            return Board;
        });
        F.Host.RunFrames(1);
    }

    public TapAwayPiece AddPiece(Vector2Int cell, int dir, bool withArrow = true)
    {
        var go = new SceneObject($"P{cell.X}_{cell.Y}");
        go.Transform.SetParent(Board.Transform, false);
        go.Transform.LocalPosition = Point(cell);
        var p = go.AddComponent<TapAwayPiece>();
        p.dir = dir;
        if (withArrow)
        {
            var arrow = new SceneObject("Arrow");
            arrow.Transform.SetParent(go.Transform, false);
            p.arrow = arrow;
        }
        Pieces[go.Name] = p;
        return p;
    }

    public Vector3 Point(Vector2Int c) => BoardGrid.CellPoint(Board.gridSize.X, Board.gridSize.Y, 1f, c.X, c.Y);

    public T With<T>(Func<Morvane.TapAway, T> f) => F.Host.With(() => f(Board));

    public void Do(Action<Morvane.TapAway> a) => F.Host.With(() => a(Board));

    /// <summary>A finger down and up on the cell, through the board's own reading of the touch.</summary>
    public void Tap(Vector2Int cell)
    {
        F.Host.Input.PressWorld(0, Point(cell));
        F.Host.RunFrames(1);
        F.Host.Input.Release(0);
        F.Host.RunFrames(1);
    }

    /// <summary>Live pieces as "cell:dir", in list order.</summary>
    public string Live => With(b => string.Join(" ", b.pieces.Where(p => !p.IsDead).Select(p => $"{p.Pos.X},{p.Pos.Y}")));

    public bool Moving => With(b => b.isMoving);

    public bool Played(string key) => F.Host.With(() => SoundManager.Instance!.IsSEPlaying(F.Level.GetSEInList(key)));

    public bool Complete => F.Host.With(() => F.Level.IsComplete);

    public IReadOnlyList<string> Warnings => F.Host.Engine.Warnings;

    public void Dispose() => F.Dispose();
}
