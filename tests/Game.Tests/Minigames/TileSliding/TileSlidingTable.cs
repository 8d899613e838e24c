using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;

namespace Game.Tests.Minigames.TileSliding;

/// <summary>
/// A sliding-tile board built in code, unit cells, the board at the world origin. <c>cells</c>, top row first:
/// <c>#</c> a wall, a digit the target of that tile id, <c>.</c> plain floor. <c>pieces</c>: a digit a normal tile
/// of that id, a letter <c>a</c>–<c>i</c> an ice tile of id 1–9, <c>.</c> none.
/// </summary>
internal sealed class TileSlidingTable<TBoard> : IDisposable where TBoard : GameBoard, new()
{
    public LevelFixture F { get; }
    public TBoard Board { get; private set; } = null!;
    public List<TileSlidingGameTile> Tiles { get; } = new();
    public static readonly string[] Effects = { "Switch2", "SwitchOn", "Solved2" };

    public TileSlidingTable(string[] cells, string[] pieces, Action<TBoard, SceneObject>? set = null, bool withWallTemplate = true)
    {
        F = ObjectsFixture.New();
        F.Host.With(() =>
        {
            foreach (var e in Effects) SoundManager.Instance!.SEList[e] = AudioClip.Tone(e, 440, 3f);
        });
        int w = cells[0].Length, h = cells.Length;
        F.Stage(root =>
        {
            var go = new SceneObject("Board");
            go.Transform.SetParent(root.Transform, false);
            Board = go.AddComponent<TBoard>();
            Board.gridSize = new Vector2Int(w, h);
            Board.tileSize = new Vector2(1, 1);
            var data = new List<int>(new int[w * h]);
            for (int r = 0; r < h; r++)
                for (int x = 0; x < w; x++)
                {
                    int y = h - 1 - r;
                    char c = cells[r][x];
                    data[x + y * w] = c == '#' ? -1 : char.IsDigit(c) ? c - '0' : 0;
                    char p = pieces[r][x];
                    if (p == '.') continue;
                    var t = new SceneObject("Tile" + p);
                    t.Transform.SetParent(go.Transform, false);
                    t.Transform.LocalPosition = Board.GridToPoint(new Vector2Int(x, y)) + new Vector3(0.1f, 0.2f, 0);
                    t.AddComponent<SpriteRenderer>().QuadSize = new Vector2(0.9f, 0.9f);
                    var tile = t.AddComponent<TileSlidingGameTile>();
                    tile.id = char.IsDigit(p) ? p - '0' : p - 'a' + 1;
                    tile.type = char.IsDigit(p) ? 0 : 1;
                    Tiles.Add(tile);
                }
            SceneObject? wall = null;
            if (withWallTemplate)
            {
                wall = new SceneObject("WallTemplate");
                wall.Transform.SetParent(root.Transform, false);
                wall.AddComponent<SpriteRenderer>().QuadSize = new Vector2(1, 1);
                wall.SetActive(false);
            }
            switch (Board)
            {
                case TileSlidingGameBoard b:
                    b.tiles = Tiles.ToList();
                    b.data = data;
                    b.wallTemplate = wall;
                    break;
                case TileSlidingGameBoard2 b2:
                    b2.tiles = Tiles.ToList();
                    b2.data = data;
                    b2.wallTemplate = wall;
                    break;
            }
            set?.Invoke(Board, go);
            return Board;
        });
        F.Host.RunFrames(1);
    }

    public TileSlidingGameTile Tile(int id) => Tiles.First(t => t.id == id);

    public Vector2Int PosOf(int id) => F.Host.With(() => Tile(id).Pos);

    public Vector3 Cell(int x, int y) => F.Host.With(() => Board.GridToPoint(new Vector2Int(x, y)));

    public Vector3 Drawn(int id) => F.Host.With(() => Tile(id).Transform.LocalPosition);

    public void Down(Vector3 world)
    {
        F.Host.Input.PressWorld(0, world);
        F.Host.RunFrames(1);
    }

    public void MoveTo(Vector3 world, int frames = 1)
    {
        F.Host.Input.MoveToWorld(0, world);
        F.Host.RunFrames(frames);
    }

    public void Up()
    {
        F.Host.Input.Release(0);
        F.Host.RunFrames(1);
    }

    /// <summary>A finger from the centre of a cell along the path of offsets, a few frames per leg, then lifted.</summary>
    public void Drag(Vector2Int from, params Vector2[] legs)
    {
        var at = Cell(from.X, from.Y);
        Down(at);
        foreach (var leg in legs)
        {
            var start = at;
            at += new Vector3(leg.X, leg.Y, 0);
            for (int i = 1; i <= 10; i++) MoveTo(Vector3.Lerp(start, at, i / 10f));
        }
        Up();
    }

    public bool Played(string name) => F.Host.With(() => SoundManager.Instance!.IsSEPlaying(name));
    public bool Complete => F.Host.With(() => F.Level.IsComplete);
    public bool InputOff => F.Host.With(() => F.Level.disableInput);
    public IReadOnlyList<string> Warnings => F.Host.Engine.Warnings;

    public void Dispose() => F.Dispose();
}

/// <summary>A door puzzle that only records its report.</summary>
public class RecordingDoorPuzzle : DoorPuzzle
{
    public List<float> Reports = new();

    public override void Complete(float doorTime) => Reports.Add(doorTime);
}
