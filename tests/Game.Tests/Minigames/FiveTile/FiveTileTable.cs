using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;
using Morvane.Content;

namespace Game.Tests.Minigames.FiveTile;

/// <summary>
/// A square board built by the family's own builder: an N × N grid of one-unit cells around the origin, givens from
/// rows in its legend (top first, a symbol id or '.'), a scatter area below the board, the level sounds "PutTile",
/// "Fixed" and "NG" and the shared "Solved2".
/// </summary>
internal sealed class FiveTileTable : IDisposable
{
    public LevelFixture F { get; }
    public FiveTilePuzzle Board { get; }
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
        Board = F.Kit(root => FiveTileBoard.Build(root, new(givens, Tray: area ? new(new Vector2(0, -N / 2f - 2.5f), new Vector2(N + 4, 3)) : null))
            .SceneObject.GetComponent<FiveTilePuzzle>()!, set);
        F.Host.RunFrames(1);
    }

    public Vector3 Point(int x, int y) => BoardGrid.CellPoint(N, N, 1f, x, y);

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
