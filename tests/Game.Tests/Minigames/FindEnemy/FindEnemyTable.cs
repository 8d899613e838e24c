using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;

namespace Game.Tests.Minigames.FindEnemy;

/// <summary>An enemy-finding board of one-unit tiles at the world origin built in code: castles (position and
/// scene target, 0 to count it from the answer), the hidden answer enemies, blank cells, and cells left without
/// a tile; every tile white, lit yellow.</summary>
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
        F.Stage(root =>
        {
            var go = Child(root, "Board", Vector3.Zero);
            Board = go.AddComponent<FindEnemyGame>();
            Board.gridSize = new Vector2Int(w, h);
            Board.tileSize = new Vector2(1, 1);
            Board.tileNormalColor = Color.White;
            Board.tileActiveColor = Color.Yellow;
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    if (missing?.Contains((x, y)) == true) continue;
                    var t = Child(go, $"Tile{x}_{y}", Point(w, h, x, y)).AddComponent<FindEnemyTile>();
                    t.pos = new Vector2Int(x, y);
                    t.IsBlank = blank?.Contains((x, y)) == true || castles.Any(c => c.X == x && c.Y == y);
                    t.sr = t.SceneObject.AddComponent<SpriteRenderer>();
                }
            foreach (var (x, y) in answer) Child(go, $"Enemy{x}_{y}", Point(w, h, x, y) + new Vector3(0.1f, -0.1f, 0)).AddComponent<FindEnemyEnemy>();
            foreach (var (x, y, max) in castles)
            {
                var c = Child(go, $"Castle{x}_{y}", Point(w, h, x, y)).AddComponent<FindEnemyCastle>();
                c.Max = max;
                c.iconOk = Child(c.SceneObject, "Ok", Vector3.Zero);
                c.iconNg = Child(c.SceneObject, "Ng", Vector3.Zero);
                c.iconOk.SetActive(false);
                c.iconNg.SetActive(false);
            }
            return Board;
        });
        F.Host.RunFrames(1);
    }

    private static Vector3 Point(int w, int h, int x, int y) => new(x - w / 2f + 0.5f, y - h / 2f + 0.5f, 0);

    private static SceneObject Child(SceneObject parent, string name, Vector3 at)
    {
        var c = new SceneObject(name);
        c.Transform.SetParent(parent.Transform, false);
        c.Transform.LocalPosition = at;
        return c;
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
