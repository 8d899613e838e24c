using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;

namespace Game.Tests.Minigames.TileSliding;

/// <summary>
/// A sliding-tile board built by the family's own builder, unit cells, the board at the world origin; <c>cells</c> and
/// <c>pieces</c> are rows, top first, in its legend (<c>#</c> a wall, a digit the place of that tile id, <c>.</c> plain
/// floor; a digit a normal tile of that id, a letter <c>a</c>–<c>i</c> an ice tile of id 1–9, <c>.</c> none).
/// </summary>
internal sealed class TileSlidingTable<TBoard> : IDisposable where TBoard : GameBoard, new()
{
    public LevelFixture F { get; }
    public TBoard Board { get; }
    public List<TileSlidingGameTile> Tiles { get; }
    public static readonly string[] Effects = { "Switch2", "SwitchOn", "Solved2" };

    public TileSlidingTable(string[] cells, string[] pieces, Action<TBoard, SceneObject>? set = null, bool withWallTemplate = true)
    {
        F = ObjectsFixture.New();
        F.Host.With(() =>
        {
            foreach (var e in Effects) SoundManager.Instance!.SEList[e] = AudioClip.Tone(e, 440, 3f);
        });
        var look = withWallTemplate ? TileSlidingBoard.Skin.Shelf() : TileSlidingBoard.Skin.Shelf() with { Wall = null };
        Board = F.Kit(root => TileSlidingBoard.Build<TBoard>(root, new(cells, pieces, Look: look)).SceneObject.GetComponent<TBoard>()!,
            b => set?.Invoke(b, b.SceneObject));
        Tiles = F.Host.With(() => Board.SceneObject.GetComponentsInChildren<TileSlidingGameTile>(true));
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
