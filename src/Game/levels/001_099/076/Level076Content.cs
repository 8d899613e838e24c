using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 76, the chest a key cannot open: a padlocked chest stands in the study with a key beside it, but the key
/// only knocks. The lock answers the books on the shelf: slide them along until they stand from the shortest to
/// the tallest, and their magic melts the padlock; the chest opens and the level ends on its closing picture.
/// </summary>
internal static class Level076Content
{
    public const int Id = 76;

    public const float ShelfY = 1.0f, FloorY = -3.2f;

    /// <summary>The books, by their own slot (shortest first): width, height and colour.</summary>
    public static readonly (float W, float H, uint Colour)[] Books =
    {
        (0.55f, 1.0f, 0xC0453A), (0.7f, 1.2f, 0x3F7CC0), (0.5f, 1.4f, 0x4E9A52), (0.8f, 1.6f, 0x8A58B0), (0.6f, 1.8f, 0xD89A30),
    };

    /// <summary>Which book (by its own slot) stands in each slot at the start, left to right.</summary>
    public static readonly int[] Start = { 3, 0, 4, 1, 2 };

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x6B4F3A), P.Hex(0x8E6C50), ("Knock", "Hit"), ("Key", "PickItem"), ("Unlock", "SwitchOn"),
            ("Magic", "Shining"), ("Move", "Rub"), ("Fix", "Switch2"));
        root.With<LevelID76Controller>(c => c.fadeTime = 0.8f)
            .Link<LevelID76Controller>("World", (c, w) => c.world = w)
            .Link<LevelID76Controller>("CompleteScene", (c, s) => c.completeScene = s);
        root.SceneObject.GetComponent<LevelID76Controller>()!.fade = StoryLevelKit.Fade(root.SceneObject, "Fade", P.White);

        var world = root.AddChild("World");
        world.AddChild("Wall").Quad(9f, 9f).Color(P.Hex(0x9C7A5C)).At(0, 1.8f).Layer("Bg", 1);
        world.AddChild("Window").Sprite(ArtLibrary.Sprite("RoundBox")).At(2.5f, 3.0f).Scale(0.9f, 1.1f).Color(P.Hex(0x9FD0F0)).Layer("Bg", 2);
        world.AddChild("Floor").Quad(9f, 5f).Color(P.Hex(0x6E4C34)).At(0, FloorY - 2.1f).Layer("Bg", 3);
        world.AddChild("Skirting").Quad(9f, 0.2f).Color(P.DarkWood).At(0, FloorY + 0.4f).Layer("Bg", 4);

        // The shelf and its books, each dragged sideways into its turn.
        world.AddChild("Board").Quad(4.4f, 0.22f).Color(P.DarkWood).At(0, ShelfY - 0.11f).Layer("Back", 1);
        world.AddChild("Bracket").Quad(0.2f, 0.5f).Color(P.DarkWood).At(-1.8f, ShelfY - 0.45f).Layer("Back", 1);
        world.AddChild("Bracket2").Quad(0.2f, 0.5f).Color(P.DarkWood).At(1.8f, ShelfY - 0.45f).Layer("Back", 1);
        var shelf = world.AddChild("Shelf").At(0, ShelfY).With<SlitPuzzleBookGame>()
            .Link<SlitPuzzleBookGame, LevelID76Chest>("Chest", (g, c) => g.chest = c)
            .Link<SlitPuzzleBookGame>("BookMagic", (g, o) => g.particleBook = o)
            .Link<SlitPuzzleBookGame>("ChainMagic", (g, o) => g.particleChain = o)
            .Link<SlitPuzzleBookGame, CompleteImageLevel>("/", (g, c) => g.completeImageLevel = c);
        float x = 0f;
        for (int pos = 0; pos < Start.Length; pos++)
        {
            int id = Start[pos];
            var (w, h, colour) = Books[id];
            var book = shelf.AddChild("Book" + id).At(x, 0).Collider(ColliderShape.Box(w, h).At(w / 2f, h / 2f))
                .With<SlitPuzzleBook>(b => { b.Pos = pos; b.Id = id; b.FixedOrder = true; });
            book.AddChild("Spine").Sprite(ArtLibrary.Sprite(LibraryArt.Book)).At(w / 2f, 0)
                .Scale(w * 100f / LibraryArt.BookW, h * 100f / LibraryArt.BookH).Color(P.Hex(colour)).Layer("Back", 2);
            book.Link<SlitPuzzleBook, SpriteRenderer>("./Spine", (b, r) => b.image = r);
            x += w;
        }
        Sparkles(world, "BookMagic", 0, ShelfY + 1.0f, 1.6f);

        // The chest with its padlock, and the decoy key beside it.
        var chest = world.AddChild("Chest").At(0.7f, FloorY).With<ShakeController>()
            .With<LevelID76Chest>(c => c.drawerOpenY = 0.5f)
            .Link<LevelID76Chest, ShakeController>("Chest", (c, s) => c.shake = s)
            .Link<LevelID76Chest, BoxCollider2D>("ChestBox", (c, b) => c.col = b)
            .Link<LevelID76Chest>("./Drawer", (c, d) => c.drawer = d)
            .Link<LevelID76Chest, NoiseDead>("./Lock", (c, d) => c.dead = d);
        chest.AddChild("Body").Sprite(ArtLibrary.Sprite("Chest")).At(0, 0.85f).Scale(1.5f).Layer("Back", 3);
        chest.AddChild("Drawer").Child("Front", b => b.Quad(1.1f, 0.2f).Color(P.Hex(0x7A4A28)).At(0, 0.55f).Layer("Back", 4));
        var padlock = chest.AddChild("Lock").At(0, 0.95f);
        padlock.AddChild("Chain").Quad(1.9f, 0.12f).Color(P.Steel).Layer("Back", 5);
        padlock.AddChild("Padlock").Sprite(ArtLibrary.Sprite(LibraryArt.Padlock)).Scale(0.8f).Layer("Back", 6);
        LevelsContent.Dissolvable(padlock.SceneObject);
        world.AddChild("ChestBox").At(0.7f, FloorY + 0.85f).Collider(ColliderShape.Box(1.9f, 1.5f, trigger: true));
        Sparkles(world, "ChainMagic", 0.7f, FloorY + 0.95f, 0.9f);

        var keyAt = new Vector3(-1.9f, FloorY + 0.15f, 0);
        var resting = Key(world, "Key", keyAt, drag: false);
        var dragged = Key(world, "KeyDragged", keyAt, drag: true).Inactive();
        resting.Link<LevelID76Key, LevelID76Key>("KeyDragged", (a, b) => a.other = b);
        dragged.Link<LevelID76Key, LevelID76Key>("/World/Key", (a, b) => a.other = b);

        var zizo = world.AddChild("Zizo").At(2.6f, FloorY - 1.4f).Scale(0.9f).Mirror();
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 20);

        // The closing picture: the chest open, full of gold, and Zizo cheering.
        var done = root.AddChild("CompleteScene").Inactive();
        done.AddChild("Wall").Quad(9f, 9f).Color(P.Hex(0x9C7A5C)).At(0, 1.8f).Layer("Bg", 1);
        done.AddChild("Floor").Quad(9f, 5f).Color(P.Hex(0x6E4C34)).At(0, FloorY - 2.1f).Layer("Bg", 3);
        done.AddChild("Open").Sprite(ArtLibrary.Sprite("ChestOpen")).At(0.7f, FloorY + 1.2f).Scale(2.2f).Layer("Back", 3);
        for (int i = 0; i < 5; i++)
            done.AddChild("Gem" + i).Sprite(ArtLibrary.Sprite(i % 2 == 0 ? "Gem" : "Coin")).At(0.1f + i * 0.3f, FloorY + 2.85f + (i % 2) * 0.25f).Scale(0.45f).Layer("Back", 4);
        var cheer = done.AddChild("ZizoWin").At(-1.6f, FloorY - 0.2f);
        StoryLevelKit.Member<Zizo>(cheer, "Zizo", 20);
    }

    /// <summary>A key lying on the floor: its tip is the far end of its bit.</summary>
    private static ObjectBuilder Key(ObjectBuilder world, string name, Vector3 at, bool drag)
    {
        var key = world.AddChild(name).At(at.X, at.Y).Collider(ColliderShape.Box(1.2f, 0.6f))
            .With<LevelID76Key>(u =>
            {
                u.IsDragOne = drag;
                u.interaction = drag ? Unit.Interaction.Drag : Unit.Interaction.Touch;
            })
            .Link<LevelID76Key, LevelID76Chest>("Chest", (u, c) => u.chest = c)
            .Link<LevelID76Key>("./Tip", (u, t) => u.tip = t.Transform);
        key.AddChild("Shape").Sprite(ArtLibrary.Sprite("Key")).Rotate(-90f).Scale(0.8f).Layer("Front", drag ? 20 : 5);
        key.AddChild("Tip").At(0.55f, 0);
        return key;
    }

    /// <summary>Gold sparkles, hidden until the books' magic works.</summary>
    private static void Sparkles(ObjectBuilder parent, string name, float x, float y, float radius)
        => parent.AddChild(name).At(x, y).Inactive().With<ParticleSystem>(ps =>
        {
            ps.Looping = true;
            ps.EmissionRate = 30f;
            ps.Shape = ParticleShape.Circle;
            ps.Radius = radius;
            ps.StartLifetime = new MinMax(0.4f, 0.8f);
            ps.StartSpeed = new MinMax(0.4f, 1.0f);
            ps.StartSize = new MinMax(0.1f, 0.22f);
            ps.Sprite = ArtLibrary.Sprite("Star");
            ps.StartColor = P.Gold;
            ps.StartColor2 = P.Lemon;
            ps.ColorOverLifetime = Gradient.TwoColor(Color.White, new Color(1f, 1f, 1f, 0f));
            ps.SortingLayerName = "Front";
        });
}
