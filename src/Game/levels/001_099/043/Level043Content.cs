using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 43, packed for the road: Zizo's travel chest stands open in his room at the inn, and his kit lies on the
/// rug: a sword, a shield, a boot and a lantern. They never turn, and they fill the chest only one way. Full, the
/// chest completes the level: no door hosts it.
/// </summary>
internal static class Level043Content
{
    public const int Id = 43;

    public const float Cell = 1f, ChestX = -0.75f, ChestY = 1.75f;

    // The round-box prop is 1.28 units across at scale 1.
    private const float Prop = 1f / 1.28f;
    public const int Width = 4, Height = 3;

    /// <summary>The kit by id, and where each piece lies on the rug (world: the centre of its picture).</summary>
    public static readonly (string Picture, Vector2 At)[] Kit =
    {
        (PackingArt.Sword, new(0.75f, -1.35f)),
        (PackingArt.Shield, new(-2.15f, -3.35f)),
        (PackingArt.Boot, new(0.35f, -3.55f)),
        (PackingArt.Lantern, new(2.55f, -3.25f)),
    };

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x8C6A52), P.Hex(0xB8926E));
        root.AddChild("Wall").Quad(8f, 7f).Color(P.Hex(0xD9C09A)).At(0, 3.5f).Layer("Bg", 1);
        for (int i = 0; i < 5; i++)
            root.AddChild("Beam" + i).Quad(0.16f, 7f).Color(P.Hex(0xC4A57E)).At(-3.2f + i * 1.6f, 3.5f).Layer("Bg", 2);
        root.AddChild("Window").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.DarkWood).At(2.55f, 2.85f).Scale(1.2f * Prop, 1.4f * Prop).Layer("Bg", 3);
        root.AddChild("Pane").Quad(0.9f, 1.1f).Color(P.Sky).At(2.55f, 2.85f).Layer("Bg", 4);
        root.AddChild("Sash").Quad(0.08f, 1.1f).Color(P.DarkWood).At(2.55f, 2.85f).Layer("Bg", 5);
        root.AddChild("Floor").Quad(8f, 7f).Color(P.Hex(0x9E7048)).At(0, -3.45f).Layer("Bg", 1);
        root.AddChild("Skirting").Quad(8f, 0.16f).Color(P.DarkWood).At(0, 0.05f).Layer("Bg", 3);
        root.AddChild("Rug").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0xB65E64)).At(0, -2.55f).Scale(6.9f * Prop, 4f * Prop).Layer("Bg", 4);

        float w = Width * Cell, h = Height * Cell;
        var chest = root.AddChild("Chest").At(ChestX, ChestY).With<PackingBox>(b =>
        {
            b.CellSize = Cell;
            b.Size = new Vector2Int(Width, Height);
        });
        chest.AddChild("Lid").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Wood).At(0, h / 2f + 0.5f).Scale((w + 0.4f) * Prop, 0.8f * Prop).Layer("Back", -2);
        chest.AddChild("LidBand").Quad(w + 0.1f, 0.12f).Color(P.DarkWood).At(0, h / 2f + 0.5f).Layer("Back", -1);
        chest.AddChild("Edge").Quad(w + 0.58f, h + 0.58f).Color(P.Ink).Layer("Back", -1);
        chest.AddChild("Frame").Quad(w + 0.46f, h + 0.46f).Color(P.Wood).Layer("Back", 0);
        chest.AddChild("Inside").Quad(w + 0.08f, h + 0.08f).Color(P.Hex(0x4A2F1E)).Layer("Back", 1);
        chest.AddChild("Corner").At(-w / 2f, -h / 2f);
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                chest.AddChild($"Cell{x}_{y}").Sprite(ArtLibrary.Sprite(PackingArt.Cell)).At(-w / 2f + (x + 0.5f) * Cell, -h / 2f + (y + 0.5f) * Cell).Scale(Cell).Layer("Back", 2);
        chest.AddChild("Marker").Sprite(ArtLibrary.Sprite(PackingArt.Marker)).Layer("Default", PackingItem.DragOrder + 1).Inactive();

        for (int i = 0; i < Kit.Length; i++) Item(root, i + 1, Kit[i].Picture, Kit[i].At);

        chest.Then((go, kit) =>
        {
            var box = go.GetComponent<PackingBox>()!;
            box.origin = go.Transform.Find("Corner")!;
            box.checkerBoxTemplate = go.Transform.Find("Marker")!.SceneObject;
            for (int id = 1; id <= Kit.Length; id++) box.items.Add(kit.Find("Item" + id).GetComponent<PackingItem>()!);
        });

        var zizo = root.AddChild("Zizo").At(2.55f, 0.7f).Scale(0.5f);
        LevelsContent.CastMember(zizo, "Zizo", 40).With<CharacterBase>();
    }

    /// <summary>One piece of the kit: its picture over its cells, a collider on each cell, its reference cell the
    /// lowest cell of its left column.</summary>
    private static void Item(ObjectBuilder root, int id, string picture, Vector2 at)
    {
        var mask = PackingArt.Masks[picture];
        int mw = mask[0].Length, mh = mask.Length;
        var cells = new List<Vector2Int>();
        for (int r = 0; r < mh; r++)
            for (int x = 0; x < mw; x++)
                if (mask[r][x] == '#') cells.Add(new Vector2Int(x, mh - 1 - r));
        var reference = cells.Where(c => c.X == 0).OrderBy(c => c.Y).First();
        for (int i = 0; i < cells.Count; i++) cells[i] -= reference;
        // The picture's centre is the item's position; the reference cell's centre sits off it.
        var centre = new Vector2((reference.X + 0.5f - mw / 2f) * Cell, (reference.Y + 0.5f - mh / 2f) * Cell);

        var item = root.AddChild("Item" + id).At(at.X, at.Y).Sprite(null).Layer("Default", id);
        foreach (var c in cells)
            item.Collider(ColliderShape.Box(Cell, Cell).At(centre.X + c.X * Cell, centre.Y + c.Y * Cell));
        item.With<PackingItem>(p =>
        {
            p.id = id;
            p.cells = cells;
        });
        item.AddChild("Center").At(centre.X, centre.Y);
        item.AddChild("Picture").Sprite(ArtLibrary.Sprite(picture)).Scale(Cell).Layer("Default", id);
        item.Then((go, _) =>
        {
            var p = go.GetComponent<PackingItem>()!;
            p.center = go.Transform.Find("Center")!;
            p.sr = go.Transform.Find("Picture")!.SceneObject.GetComponent<SpriteRenderer>();
        });
    }
}
