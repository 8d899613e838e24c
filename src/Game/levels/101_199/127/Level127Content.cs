using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 127, the loose pages: the old storybook on the library desk has lost four pages, which lie scattered
/// below it. Each page shows its number; dragged into the right place of the open book, the book is whole again.
/// </summary>
internal static class Level127Content
{
    public const int Id = 127;

    public const float CameraSize = 7f, BookY = 1.6f;

    public static readonly float[] SlotX = { -2.65f, -0.95f, 0.95f, 2.65f };

    /// <summary>The loose pages as they lie: the slot each belongs in, where, and turned how far.</summary>
    public static readonly (int page, float x, float y, float rot)[] Loose =
    {
        (2, -2.5f, -2.5f, 12f),
        (0, -0.8f, -3.4f, -9f),
        (3, 0.9f, -2.6f, 16f),
        (1, 2.5f, -3.5f, -13f),
    };

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Root(k, Id).With<LevelCameraSize>(c => c.orthographicSize = CameraSize);
        LevelsContent.Sky(root, P.Hex(0x6B4E3D), P.Hex(0x4A3528));
        root.AddChild("Desk").Quad(16f, 9f).Color(P.Wood).At(0, -3.2f).Layer("Bg", 1);

        // The open book: two leaves on a dark cover, a spine down the middle.
        root.AddChild("Cover").Quad(7.6f, 3.2f).Color(P.Hex(0x7A2E2E)).At(0, BookY).Layer("Back", 0);
        root.AddChild("LeafL").Quad(3.55f, 2.9f).Color(P.Paper).At(-1.8f, BookY).Layer("Back", 1);
        root.AddChild("LeafR").Quad(3.55f, 2.9f).Color(P.Paper).At(1.8f, BookY).Layer("Back", 1);
        root.AddChild("Spine").Quad(0.08f, 2.9f).Color(P.Hex(0x9C8C74)).At(0, BookY).Layer("Back", 2);

        var puzzle = root.AddChild("Puzzle").With<BookPagePuzzle>();
        for (int s = 0; s < SlotX.Length; s++)
        {
            var slot = puzzle.AddChild("Slot" + s).At(SlotX[s], BookY).Collider(ColliderShape.Box(1.4f, 2.4f, trigger: true)).With<BookPagePuzzleSlot>();
            slot.AddChild("Place").Quad(1.4f, 2.4f).Color(P.Hex(0xE3D8C2)).Layer("Back", 3);
            slot.AddChild("Number").Sprite(ArtLibrary.Sprite(BoardGameArt.Number(s + 1))).Color(P.Hex(0xB3A68E)).At(0, -0.85f).Scale(0.35f).Layer("Back", 4);
            slot.AddChild("Glow").Quad(1.55f, 2.55f).Color(P.Lemon).Layer("Back", 2).Inactive();
            slot.Link<BookPagePuzzleSlot>("./Glow", (c, o) => c.highlight = o);
        }
        foreach (var (page, x, y, rot) in Loose)
        {
            var p = puzzle.AddChild("Page" + (page + 1)).At(x, y).Rotate(rot).Collider(ColliderShape.Box(1.3f, 2.2f)).With<BookPagePuzzlePage>(pp => pp.page = page);
            p.AddChild("Sheet").Quad(1.3f, 2.2f).Color(P.Cream).Order(0);
            for (int line = 0; line < 4; line++)
                p.AddChild("Line" + line).Quad(0.9f, 0.07f).Color(P.Hex(0x8E8576)).At(0, 0.75f - 0.28f * line).Order(1);
            p.AddChild("Number").Sprite(ArtLibrary.Sprite(BoardGameArt.Number(page + 1))).Color(P.Ink).At(0, -0.6f).Scale(0.55f).Order(2);
        }

        LevelsContent.CastMember(root.AddChild("Zizo").At(-3.2f, -4.95f).Scale(0.6f), "Zizo", 40);

        root.Then((go, kit) =>
        {
            string at = "Level_id" + Id + "/Puzzle/";
            var c = puzzle.SceneObject.GetComponent<BookPagePuzzle>()!;
            for (int s = 0; s < SlotX.Length; s++) c.slots.Add(kit.Find(at + "Slot" + s).GetComponent<BookPagePuzzleSlot>());
            foreach (var (page, _, _, _) in Loose) c.pages.Add(kit.Find(at + "Page" + (page + 1)).GetComponent<BookPagePuzzlePage>()!);
            c.level = go.GetComponent<Level>();
        });
    }
}
