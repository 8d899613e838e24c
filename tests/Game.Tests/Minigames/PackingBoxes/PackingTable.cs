using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;

namespace Game.Tests.Minigames.PackingBoxes;

/// <summary>An item of a table: its id, its cells as rows top first (# a cell; the bottom-left of the rows is the
/// reference cell), where it lies (world), and where its reference cell's centre sits from its own position.</summary>
internal sealed record ItemEntry(int Id, string[] Mask, float X, float Y, float Cx = 0, float Cy = 0)
{
    public List<Vector2Int> Cells()
    {
        var list = new List<Vector2Int>();
        int h = Mask.Length;
        for (int r = 0; r < h; r++)
            for (int x = 0; x < Mask[r].Length; x++)
                if (Mask[r][x] == '#') list.Add(new Vector2Int(x, h - 1 - r));
        return list;
    }
}

/// <summary>
/// Packing boxes built in code: one-unit cells, each box's lower-left corner at (-1.5, 2) of its own position, items
/// named "I" and their id with a picture "Picture" and a collider per cell, the marker template "Marker", and the
/// shared effects the boxes play. Either one box of <c>w</c> × <c>h</c>, or a set of boxes (a multi box) with
/// arrow buttons "Next" and "Back".
/// </summary>
internal sealed class PackingTable : IDisposable
{
    public static readonly Vector3 Corner = new(-1.5f, 2, 0);

    public LevelFixture F { get; }
    public PackingBox Box { get; private set; } = null!;
    public MultiPackingBox Multi => (MultiPackingBox)Box;
    public List<PackingItem> Items { get; } = new();

    public PackingTable(int w, int h, ItemEntry[] items, Action<PackingBox>? set = null)
        : this(root =>
        {
            var go = new SceneObject("Box");
            go.Transform.SetParent(root.Transform, false);
            var box = go.AddComponent<PackingBox>();
            Shape(box, w, h);
            return box;
        }, items, set) { }

    /// <summary>A multi box at the world origin holding boxes of the given sizes, the first on view, side by side in its parent.</summary>
    public static PackingTable WithBoxes(Vector2Int[] sizes, ItemEntry[] items, Action<MultiPackingBox>? set = null) => new(root =>
    {
        var go = new SceneObject("Multi");
        go.Transform.SetParent(root.Transform, false);
        var multi = go.AddComponent<MultiPackingBox>();
        multi.CellSize = 1;
        for (int i = 0; i < sizes.Length; i++)
        {
            var b = BoardBits.Child(go, "Box" + i, Vector3.Zero);
            var box = b.AddComponent<PackingBox>();
            Shape(box, sizes[i].X, sizes[i].Y);
            multi.boxes.Add(box);
            if (i > 0) b.SetActive(false);
        }
        foreach (var (name, dir) in new[] { ("Next", 1), ("Back", -1) })
        {
            var button = LevelFixture.AddUnit<MultiPackingBoxButton>(root, name, new Vector3(dir * 3f, -4f, 0), new Vector2(1, 1));
            button.box = multi;
            button.dir = dir;
        }
        return multi;
    }, items, b => set?.Invoke((MultiPackingBox)b));

    private PackingTable(Func<SceneObject, PackingBox> makeBox, ItemEntry[] items, Action<PackingBox>? set)
    {
        F = ObjectsFixture.New();
        F.Host.With(() =>
        {
            foreach (var k in new[] { "Select4", "Swing", "Solved2" }) SoundManager.Instance!.SEList[k] = AudioClip.Tone(k, 600, 0.5f);
        });
        F.Stage(root =>
        {
            Box = makeBox(root);
            var marker = BoardBits.Child(root, "Marker", Vector3.Zero);
            marker.AddComponent<SpriteRenderer>().QuadSize = new Vector2(1, 1);
            marker.SetActive(false);
            Box.checkerBoxTemplate = marker;
            foreach (var e in items) Box.items.Add(AddItem(Box.SceneObject, e));
            Items.AddRange(Box.items);
            set?.Invoke(Box);
            return Box;
        });
        F.Host.RunFrames(1);
    }

    private static void Shape(PackingBox box, int w, int h)
    {
        box.CellSize = 1;
        box.Size = new Vector2Int(w, h);
        box.origin = BoardBits.Child(box.SceneObject, "Origin", Corner).Transform;
    }

    private static PackingItem AddItem(SceneObject parent, ItemEntry e)
    {
        var go = BoardBits.Child(parent, "I" + e.Id, new Vector3(e.X, e.Y, 0));
        go.AddComponent<SpriteRenderer>().QuadSize = new Vector2(0.1f, 0.1f);
        foreach (var c in e.Cells())
        {
            var col = go.AddComponent<BoxCollider2D>();
            col.Size = new Vector2(1, 1);
            col.Offset = new Vector2(e.Cx + c.X, e.Cy + c.Y);
        }
        var item = go.AddComponent<PackingItem>();
        item.id = e.Id;
        item.cells = e.Cells();
        item.center = BoardBits.Child(go, "Center", new Vector3(e.Cx, e.Cy, 0)).Transform;
        var pic = BoardBits.Child(go, "Picture", Vector3.Zero).AddComponent<SpriteRenderer>();
        pic.QuadSize = new Vector2(1, 1);
        pic.SortingOrder = e.Id;
        item.sr = pic;
        return item;
    }

    public PackingItem Item(int id) => F.Host.With(() => Items.First(i => i.id == id));

    /// <summary>World centre of a cell of the box on view.</summary>
    public Vector3 CellPoint(int x, int y) => F.Host.With(() =>
    {
        var b = Box is MultiPackingBox m ? m.boxes[m.currentBoxIndex] : Box;
        var o = b.OriginPosition;
        return new Vector3(o.X + x + 0.5f, o.Y + y + 0.5f, 0);
    });

    /// <summary>Drags item <paramref name="id"/> by its reference cell until that cell's centre is over <paramref name="to"/>.</summary>
    public void Drop(int id, Vector3 to)
    {
        var from = F.Host.With(() => Item(id).CenterPosition);
        F.DragAndHold(from, to);
        F.Lift();
    }

    public void Lay(int id, int x, int y) => Drop(id, CellPoint(x, y));

    /// <summary>A box's cells, top row first: '.' free, else the id.</summary>
    public string DataOf(PackingBox b) => F.Host.With(() => string.Join("|", Enumerable.Range(0, b.Size.Y).Reverse().Select(y => new string(
        Enumerable.Range(0, b.Size.X).Select(x => b.GetData(new Vector2Int(x, y)) is var v && v == 0 ? '.' : (char)('0' + v)).ToArray()))));

    public string Data => DataOf(Box);

    public int Order(int id) => F.Host.With(() => Item(id).sr!.SortingOrder);

    public bool Played(string key) => F.Host.With(() => SoundManager.Instance!.IsSEPlaying(key));

    public bool Complete => F.Host.With(() => F.Level.IsComplete);

    public IReadOnlyList<string> Warnings => F.Host.Engine.Warnings;

    public void Dispose() => F.Dispose();
}

/// <summary>A completion picture that records being asked to end the level.</summary>
public class ProbeCompleteImage : CompleteImageLevel
{
    public int Calls;
    public override void Complete() => Calls++;
}
