using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;

namespace Game.Tests.Minigames.TapAway;

/// <summary>
/// A tap-away board built in code from rows, top row first: <c>^ &gt; v &lt;</c> a piece pointing up, right, down,
/// left, <c>?</c> a piece with no direction, <c>.</c> a free cell. Cells one unit wide, the board at the origin,
/// each piece named after its starting cell ("P" x "_" y), in a headless level with "Move" and "Bound" sounds.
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
        F.Stage(root =>
        {
            var go = new SceneObject("Board");
            go.Transform.SetParent(root.Transform, false);
            Board = go.AddComponent<Morvane.TapAway>();
            Board.gridSize = new Vector2Int(rows[0].Length, rows.Length);
            Board.tileSize = new Vector2(1, 1);
            for (int r = 0; r < rows.Length; r++)
                for (int x = 0; x < rows[r].Length; x++)
                {
                    int dir = "^>v<?".IndexOf(rows[r][x]);
                    if (dir < 0) continue;
                    AddPiece(new Vector2Int(x, rows.Length - 1 - r), dir == 4 ? 7 : dir);
                }
            more?.Invoke(go, this);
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

    public Vector3 Point(Vector2Int c) => new(c.X - Board.gridSize.X / 2f + 0.5f, c.Y - Board.gridSize.Y / 2f + 0.5f, 0);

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
