using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;
using Platform.UI;

namespace Game.Tests.Minigames.MergeBoard;

/// <summary>A merge board of one-unit cells at the world origin built in code, with a template of eight
/// pictures, a count text and a clear button; the deal can be replaced by a layout given bottom row first
/// ("a1 b2 …", the waiting row on top of the board rows).</summary>
internal sealed class MergeTable : IDisposable
{
    public LevelFixture F { get; }
    public MergeGameBoard Board { get; private set; } = null!;
    public Platform.UI.Text Count { get; private set; } = null!;

    public MergeTable(int w, int h, int typeNum = 2, int seed = 1, bool template = true, int pictures = -1, Action<MergeGameBoard>? set = null)
    {
        F = ObjectsFixture.New();
        F.Host.With(() =>
        {
            Rng.InitState(seed);
            foreach (var key in new[] { "Switch2", "Switch3", "SwitchOn", "Solved2" })
                SoundManager.Instance!.SEList[key] = AudioClip.Tone(key, 500, 0.5f);
        });
        F.Stage(root =>
        {
            var go = new SceneObject("Board");
            go.Transform.SetParent(root.Transform, false);
            Board = go.AddComponent<MergeGameBoard>();
            Board.gridSize = new Vector2Int(w, h);
            Board.tileSize = new Vector2(1, 1);
            Board.TypeNum = typeNum;
            if (template)
            {
                var t = new SceneObject("Template");
                t.Transform.SetParent(go.Transform, false);
                Board.tileTemplate = t.AddComponent<MergeGameTile>();
                for (int i = 0; i < (pictures < 0 ? 4 * typeNum : pictures); i++)
                {
                    var img = new SceneObject("Image" + i);
                    img.Transform.SetParent(t.Transform, false);
                    img.AddComponent<SpriteRenderer>().Sprite = Sprite.Create(new Texture2D(4, 4), 4f);
                    Board.tileTemplate.images.Add(img);
                }
            }
            var canvas = UIBuild.Canvas("Canvas");
            canvas.Transform.SetParent(root.Transform, false);
            Count = UIBuild.Label(canvas, "Count", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 40), 20, Color.Black);
            Board.countText = Count;
            Board.clearButton = UIBuild.Button(canvas, "Clear", new Vector2(0.5f, 1f), new Vector2(0, -50), new Vector2(80, 80), Color.White, Board.OnPressClearButton);
            set?.Invoke(Board);
            return Board;
        });
        F.Host.RunFrames(1);
    }

    /// <summary>Lays the tiles out: rows bottom first, "a" kind 0, "b" kind 1, then the number.</summary>
    public void Layout(params string[] rows) => F.Host.With(() =>
    {
        for (int y = 0; y < rows.Length; y++)
        {
            var cells = rows[y].Split(' ');
            for (int x = 0; x < cells.Length; x++)
            {
                var t = Board.tiles.First(q => q.Pos == new Vector2Int(x, y));
                t.type = cells[x][0] - 'a';
                t.num = int.Parse(cells[x][1..]);
                t.UpdateImage();
            }
        }
        Board.UpdateCountText();
    });

    /// <summary>Rows bottom first, the waiting row last, as Layout takes them.</summary>
    public string[] Rows => F.Host.With(() => Enumerable.Range(0, Board.gridSize.Y + 1).Select(y => string.Join(" ",
        Enumerable.Range(0, Board.gridSize.X).Select(x =>
        {
            var t = Board.tiles.FirstOrDefault(q => q.Pos == new Vector2Int(x, y));
            return t == null ? ".." : (char)('a' + t.type) + t.num.ToString();
        }))).ToArray());

    public Vector3 CellPoint(int x, int y) => F.Host.With(() => Board.Transform.Position + Board.GridToPoint(new Vector2Int(x, y)));

    /// <summary>Drags from one cell towards a point, lifts, and lets a merge settle; gives the move sounds that
    /// the drag started ("" for none).</summary>
    public string Drag(int x, int y, Vector3 to, float settle = 0.6f)
    {
        F.Host.With(() => SoundManager.Instance!.StopAllSE());
        F.DragAndHold(CellPoint(x, y), to, 20);
        F.Lift();
        var played = string.Join(" ", new[] { "Switch2", "Switch3", "SwitchOn" }.Where(Playing));
        F.Host.RunFrames((int)(settle * 60));
        return played;
    }

    public string Drag(int x, int y, int tx, int ty, float settle = 0.6f) => Drag(x, y, CellPoint(tx, ty), settle);

    public bool Playing(string key) => F.Host.With(() => SoundManager.Instance!.IsSEPlaying(key));

    public void Dispose() => F.Dispose();
}
