using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 123, the bookshelf doors: in the old library a tall shelf is shut by two sliding wooden halves. They move only
/// when two fingers push them the same way at once; pushed fully apart they lock, and the books behind can be taken
/// down. Each opens on its page; the one marked like the picture over the shelf is the one that was sought.
/// </summary>
internal static class Level123Content
{
    public const int Id = 123;
    public const float ShelfY = 0.2f, HalfWidth = 2.1f, HalfHeight = 4.8f;

    /// <summary>The left half's local x: open (lower) and shut (upper). The right half mirrors it.</summary>
    public static readonly Vector2 MoveXRange = new(-3.3f, -HalfWidth / 2f);

    /// <summary>The books on the shelf: spine colour, where it stands (relative to the shelf), the page it opens on.</summary>
    public static readonly (Color Spine, Vector2 At, int Page)[] Books =
    {
        (P.Hex(0xB83A3A), new(-1.2f, 1.2f), 1),
        (P.Hex(0x3A7A4A), new(0.9f, 1.2f), 2),
        (P.Hex(0x5A3A8A), new(0.3f, -0.6f), 0),
        (P.Hex(0x3A5A9A), new(-0.8f, -0.6f), 3),
    };

    private const string At = "Level_id123/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x4A3A34), P.Hex(0x7A5E4E));
        Library(root);
        var shelf = root.AddChild("Shelf").At(0, ShelfY);
        shelf.AddChild("Frame").Quad(HalfWidth * 2 + 0.4f, HalfHeight + 0.4f).Color(P.Hex(0x3A2418)).Layer("Back", 0);
        shelf.AddChild("Inside").Quad(HalfWidth * 2, HalfHeight).Color(P.Hex(0x24160E)).Layer("Back", 1);
        foreach (var y in new[] { 0.55f, -1.25f })
            shelf.AddChild("Board" + y).Quad(HalfWidth * 2, 0.14f).Color(P.Hex(0x6A4A30)).At(0, y).Layer("Back", 2);
        for (int i = 0; i < Books.Length; i++) Book(shelf, i);

        Half(shelf, "Left", true);
        Half(shelf, "Right", false);

        // The room dims behind the open book, which is drawn (and so hit) above the shelf.
        var open = root.AddChild("OpenBook").At(0, 0.8f).Quad(9f, 16f).Color(Color.Black.WithAlpha(0.35f)).Layer("Front", 79)
            .Collider(ColliderShape.Box(4.6f, 3.4f))
            .With<LevelID123Book>(b => { b.interaction = Unit.Interaction.Touch; b.FixedOrder = true; })
            .Link<LevelID123Book>("./Book", (b, o) => b.book = o)
            .Link<LevelID123Book, LevelID123BookShelf>(At + "Shelf/Left", (b, s) => b.bookShelf = s);
        var book = open.AddChild("Book");
        book.AddChild("Cover").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(4.4f / 1.12f, 3.2f / 1.12f).Color(P.Hex(0x6A3A2A)).Layer("Front", 80);
        book.AddChild("LeftPage").Quad(2.0f, 2.9f).Color(P.Cream).At(-1.03f, 0).Layer("Front", 81);
        book.AddChild("RightPage").Quad(2.0f, 2.9f).Color(P.Cream).At(1.03f, 0).Layer("Front", 81);
        book.AddChild("Spine").Quad(0.06f, 2.9f).Color(P.Hex(0x8A6A4A)).Layer("Front", 82);
        for (int page = 0; page < Books.Length; page++) Page(book, page);
        open.Then((go, kit) =>
        {
            var b = go.GetComponent<LevelID123Book>()!;
            for (int page = 0; page < Books.Length; page++) b.pages.Add(kit.Find(At + "OpenBook/Book/Page" + page));
        });
        open.Inactive();
    }

    /// <summary>The library: panelled walls, a rug, a lamp, and the framed picture of the star the right book bears.</summary>
    private static void Library(ObjectBuilder root)
    {
        root.AddChild("Floor").Quad(9f, 4f).Color(P.Hex(0x5E4030)).At(0, -4.6f).Layer("Bg", 1);
        root.AddChild("Rug").Sprite(ArtLibrary.Sprite("RoundBox")).At(0, -3.7f).Scale(3.2f, 0.5f).Color(P.Hex(0x8A2E3A)).Layer("Bg", 2);
        root.AddChild("PictureFrame").Quad(1.2f, 1.0f).Color(P.Gold).At(0, 3.55f).Layer("Bg", 3);
        root.AddChild("Picture").Quad(1.0f, 0.8f).Color(P.Hex(0x2A2238)).At(0, 3.55f).Layer("Bg", 4);
        root.AddChild("PictureStar").Sprite(ArtLibrary.Sprite("Star")).At(0, 3.55f).Scale(0.45f).Layer("Bg", 5);
        root.AddChild("Lamp").Sprite(ArtLibrary.Sprite("Torch")).At(-2.85f, 1.6f).Scale(0.6f).Layer("Bg", 3);
    }

    /// <summary>A book on the shelf: tapped once the shelf is open, it is taken down and opens on its page.</summary>
    private static void Book(ObjectBuilder shelf, int i)
    {
        var (spine, at, page) = Books[i];
        var b = shelf.AddChild("Book" + i).At(at.X, at.Y).Quad(0.42f, 1.1f).Color(spine).Layer("Back", 5)
            .Collider(ColliderShape.Box(0.5f, 1.1f))
            .With<Unit>(u => { u.interaction = Unit.Interaction.Touch; u.FixedOrder = true; })
            .With<ActionTrigger>(t => t.sound = "Select");
        b.AddChild("Band").Quad(0.42f, 0.08f).Color(P.Gold).At(0, 0.35f).Layer("Back", 6);
        if (page == 0) b.AddChild("Star").Sprite(ArtLibrary.Sprite("Star")).At(0, -0.1f).Scale(0.22f).Layer("Back", 6);
        b.Then((go, kit) => go.GetComponent<ActionTrigger>()!.actions.Add(new TargetAction(kit.Find(At + "OpenBook").GetComponent<LevelID123Book>()!, page)));
    }

    /// <summary>A sliding half: wooden panels with a handle at the middle edge.</summary>
    private static void Half(ObjectBuilder shelf, string name, bool left)
    {
        float x = left ? MoveXRange.Y : -MoveXRange.Y;
        var h = shelf.AddChild(name).At(x, 0).Quad(HalfWidth, HalfHeight).Color(P.Hex(0x8A5E3A)).Layer("Back", 20)
            .Collider(ColliderShape.Box(HalfWidth, HalfHeight))
            .With<LevelID123BookShelf>(s =>
            {
                s.IsLeftOne = left;
                s.moveXRange = MoveXRange;
                // A tap on the shut shelf stops here instead of reaching the books behind it.
                s.interaction = Unit.Interaction.Touch;
                s.FixedOrder = true;
            })
            .Link<LevelID123BookShelf, LevelID123BookShelf>(At + "Shelf/" + (left ? "Right" : "Left"), (s, o) => s.Another = o);
        for (int j = 0; j < 3; j++)
            h.AddChild("Panel" + j).Quad(HalfWidth - 0.5f, HalfHeight / 3f - 0.4f).Color(P.Hex(0x7A4E2E)).At(0, (j - 1) * HalfHeight / 3f).Layer("Back", 21);
        h.AddChild("Handle").Sprite(ArtLibrary.Sprite("Circle")).At(left ? HalfWidth / 2f - 0.25f : -HalfWidth / 2f + 0.25f, 0).Scale(0.22f).Color(P.Gold).Layer("Back", 22);
    }

    /// <summary>A page of the open book: the sought one shows the star; the others only lines of writing and a picture.</summary>
    private static void Page(ObjectBuilder book, int page)
    {
        var p = book.AddChild("Page" + page).Inactive();
        for (int l = 0; l < 6; l++)
            p.AddChild("Line" + l).Quad(1.5f, 0.06f).Color(P.Hex(0x8A7A6A)).At(-1.03f, 1.0f - l * 0.4f).Layer("Front", 83);
        string[] pictures = { "Star", "Key", "Sword", "Mushroom" };
        p.AddChild("Picture").Sprite(ArtLibrary.Sprite(pictures[page])).At(1.03f, 0.1f).Scale(page == 0 ? 0.9f : 0.7f).Layer("Front", 83);
    }
}
