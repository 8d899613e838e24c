using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;

namespace Game.Tests.Minigames.FindEnemy;

/// <summary>An enemy-finding board of one-unit tiles at the world origin, built by the family's own builder: castles
/// (position and count, 0 to count it from the answer), the hidden answer enemies and blank cells, every tile white,
/// lit yellow; cells left without a tile lose theirs before the board wakes.</summary>
internal sealed class FindEnemyTable : IDisposable
{
    public LevelFixture F { get; }
    public FindEnemyGame Board { get; private set; } = null!;

    public FindEnemyTable(int w, int h, (int X, int Y, int Max)[] castles, (int X, int Y)[] answer, (int X, int Y)[]? blank = null,
        (int X, int Y)[]? missing = null)
    {
        F = ObjectsFixture.New();
        F.Host.With(() =>
        {
            foreach (var key in new[] { "Popup", "Cancel" })
                SoundManager.Instance!.SEList[key] = AudioClip.Tone(key, 500, 0.5f);
        });
        var stage = new FindEnemyBoard.Stage(new Vector2Int(w, h), 1f, castles.Select(c => new Vector2Int(c.X, c.Y)).ToArray(),
            answer.Select(a => new Vector2Int(a.X, a.Y)).ToArray(), Color.White, Color.Yellow,
            castles.Select(c => c.Max).ToArray(), blank?.Select(b => new Vector2Int(b.X, b.Y)).ToArray());
        Board = F.Kit(root => FindEnemyBoard.Build(root, stage).SceneObject.GetComponent<FindEnemyGame>()!, board =>
        {
            foreach (var (x, y) in missing ?? [])
                SceneObject.DestroyImmediate(board.Transform.Find($"Tile{x}_{y}")!.SceneObject);
        });
        F.Host.RunFrames(1);
    }

    public Vector3 CellPoint(int x, int y) => F.Host.With(() => Board.Transform.Position + Board.GridToPoint(new Vector2Int(x, y)));

    public void Tap(int x, int y) => F.Tap(CellPoint(x, y));

    /// <summary>Each castle's count and sign: "." below its target, "O" met, "N" too many.</summary>
    public string Castles => F.Host.With(() => string.Join(" ", Board.castles.Select(c =>
        c.Num + (c.iconOk!.ActiveSelf ? "O" : c.iconNg!.ActiveSelf ? "N" : "."))));

    /// <summary>The cells whose enemy picture is shown, "xy" each.</summary>
    public string Shown => F.Host.With(() => string.Join(" ", Board.enemies.Where(e => e.SceneObject.ActiveSelf)
        .Select(e => $"{e.pos.X}{e.pos.Y}").OrderBy(s => s)));

    public bool Complete => F.Host.With(() => F.Level.IsComplete);

    public void Dispose() => F.Dispose();
}
