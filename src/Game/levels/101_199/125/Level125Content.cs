using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 125, the market stall: Zizo holds his last coin. The merchant's goods hang on the rack, each with its price
/// in coins below it; dragged onto him, what costs one coin is sold. The flying carpet carries Zizo and Zave away;
/// the apple or the lamp is only shown off (the apple hides the level's coin) and the level starts over.
/// </summary>
internal static class Level125Content
{
    public const int Id = 125;
    public const float GroundY = -4.7f;
    public static readonly Vector2 MerchantAt = new(2.3f, -3.7f), TargetAt = new(0f, -3.3f);

    private const string At = "Level_id125/World/";

    /// <summary>The goods: name, picture, where it hangs, its size, price, whether it is the carpet, its hit box.</summary>
    private static readonly (string Name, string Art, Vector2 At, float Scale, int Price, bool Carpet, Vector2 Box)[] Goods =
    {
        ("Carpet", ChapterFourPropArt.Carpet, new(-1.5f, 2.2f), 1.25f, 1, true, new(3.4f, 0.9f)),
        ("Sword", "Sword", new(1.2f, 2.3f), 0.9f, 3, false, new(0.8f, 1.4f)),
        ("Apple", "Apple", new(-2.4f, -0.3f), 0.7f, 1, false, new(0.8f, 0.8f)),
        ("Potion", "Potion", new(-0.7f, -0.3f), 0.75f, 2, false, new(0.8f, 1.0f)),
    };

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0xF2B86A), P.Hex(0xFCE3B0), ("Cash", "Cash"), ("Carpet1", "Wing"), ("Carpet2", "Swing"));
        var world = root.AddChild("World");
        Market(world);

        var goods = world.AddChild("Goods").With<LevelID125Controller>()
            .Link<LevelID125Controller, LevelID125Merchant>(At + "Merchant", (c, m) => c.merchant = m)
            .Link<LevelID125Controller>(At + "Display", (c, t) => c.itemTargetPos = t)
            .Link<LevelID125Controller, Zizo>(At + "Zizo/Figure", (c, z) => c.zizo = z)
            .Link<LevelID125Controller, ZaveCore>(At + "Zave/Figure", (c, z) => c.zave = z)
            .Link<LevelID125Controller>(At + "Zizo/HandCoin", (c, h) => c.zizoCoin = h)
            .Link<LevelID125Controller, SimpleAnimationController>(At + "Paid/Money", (c, a) => c.coin = a);
        foreach (var g in Goods) Item(goods, g);

        var merchant = world.AddChild("Merchant").At(MerchantAt.X, MerchantAt.Y).Collider(ColliderShape.Box(1.6f, 2.4f, trigger: true).At(0, 1.2f))
            .With<LevelID125Merchant>(m => { m.interaction = Unit.Interaction.None; m.FixedOrder = true; })
            .Link<LevelID125Merchant, CharacterBase>("./Figure", (m, c) => m.chara = c)
            .Link<LevelID125Merchant>("./Balloon", (m, b) => m.balloon = b)
            .Link<LevelID125Merchant>("./ItemPos", (m, p) => m.itemPos = p.Transform);
        var figure = merchant.AddChild("Figure").Scale(0.95f).Mirror();
        StoryLevelKit.Member<CharacterBase>(figure, "Dwarf", 20);
        PoseClipBaker.AddMove(figure.SceneObject, "Demand", StoryLevelKit.Angry, 0.15f, 0.6f);
        PoseClipBaker.AddMove(figure.SceneObject, "Sold", Poses.Get("Joy"), 0.2f, 0.8f);
        PoseClipBaker.AddMove(figure.SceneObject, "Sell", Poses.Get("Pointing"), 0.2f, 0.5f);
        merchant.AddChild("ItemPos").At(-1.0f, 1.0f);
        // His demand: three coins, not one.
        var balloon = merchant.AddChild("Balloon").At(-1.2f, 2.9f).Inactive();
        balloon.AddChild("Cloud").Sprite(ArtLibrary.Sprite(PotionArt.Balloon)).Scale(0.95f).Layer("Front", 80);
        for (int i = 0; i < 3; i++)
            balloon.AddChild("Coin" + i).Sprite(ArtLibrary.Sprite("Coin")).At(-0.4f + i * 0.4f, 0.08f).Scale(0.3f).Layer("Front", 81);

        // The cloth the goods Zizo buys are laid out on.
        world.AddChild("Display").Sprite(ArtLibrary.Sprite("RoundBox")).At(TargetAt.X, TargetAt.Y - 0.45f).Scale(1.4f, 0.3f)
            .Color(P.Hex(0x6A4A8C)).Layer("Back", 6).Inactive();

        var zizo = world.AddChild("Zizo").At(-1.9f, GroundY);
        StoryLevelKit.Member<Zizo>(zizo.AddChild("Figure").Scale(0.62f), "Zizo", 60);
        zizo.AddChild("HandCoin").Sprite(ArtLibrary.Sprite("Coin")).At(0.45f, 0.85f).Scale(0.3f).Layer("Front", 70);
        var zave = world.AddChild("Zave").At(-0.6f, GroundY);
        StoryLevelKit.Member<ZaveCore>(zave.AddChild("Figure").Scale(0.6f), "Zave", 50);
        foreach (var who in new[] { zizo, zave })
        {
            var f = who.SceneObject.Transform.Find("Figure")!.SceneObject;
            PoseClipBaker.AddMove(f, "OnTheCarpet", Poses.Get("Joy"), 0.2f, 1.0f, loop: true);
            PoseClipBaker.AddMove(f, "OnTheCarpetSurprise", Poses.Get("Surprise"), 0.15f, 1.0f);
        }

        // The coin paid over: it leaves Zizo's hand in an arc and lands with the merchant.
        var paid = world.AddChild("Paid").At(-1.45f, GroundY + 0.85f).Inactive();
        var coin = paid.AddChild("Money").Sprite(ArtLibrary.Sprite("Coin")).Scale(0.3f).Layer("Front", 71);
        var player = coin.SceneObject.AddComponent<ClipPlayer>();
        player.AddClip(PayClip(new Vector3(MerchantAt.X - 0.5f + 1.45f, MerchantAt.Y + 1.3f - GroundY - 0.85f, 0)), "Pop");
        coin.With<SimpleAnimationController>(a => a.anim = player);

        CoinClips.HiddenCoin(root, Id, Goods[2].At.X, Goods[2].At.Y + 0.9f);
    }

    private static void Item(ObjectBuilder goods, (string Name, string Art, Vector2 At, float Scale, int Price, bool Carpet, Vector2 Box) g)
    {
        // Bought, the carpet lands at the heroes' feet; the rest on the display cloth.
        var offset = g.Carpet ? new Vector3(-0.6f, GroundY - TargetAt.Y + 0.1f, 0) : Vector3.Zero;
        var item = goods.AddChild(g.Name).At(g.At.X, g.At.Y).Collider(ColliderShape.Box(g.Box.X, g.Box.Y))
            .With<LevelID125Item>(u =>
            {
                u.IsDragOne = true;
                u.IsBackToPosition = true;
                u.FixedOrder = true;
                u.price = g.Price;
                u.IsCarpet = g.Carpet;
                u.offset = offset;
            });
        if (g.Name == "Apple") item.Link<LevelID125Item, ZenthicCoin>("Level_id125/Coin", (u, c) => u.coin = c);
        item.AddChild("Body").Sprite(ArtLibrary.Sprite(g.Art)).Scale(g.Scale).Layer("Bg", 30);
        if (g.Carpet)
        {
            // Only the carpet's near end has to reach the merchant: it is too long to lay on him whole.
            item.AddChild("Hit").At(1.4f, 0).Collider(ColliderShape.Box(0.6f, 0.8f, trigger: true));
            item.Link<LevelID125Item, BoxCollider2D>("./Hit", (u, c) => u.hitCol = c);
        }
        // The price tag: one coin drawn for each coin asked, on the rack below the piece.
        var tag = goods.AddChild(g.Name + "Price").At(g.At.X, g.At.Y - (g.Carpet ? 0.75f : 0.95f));
        tag.AddChild("Card").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(0.25f + 0.3f * g.Price, 0.3f).Color(P.Cream).Layer("Bg", 28);
        for (int i = 0; i < g.Price; i++)
            tag.AddChild("Coin" + i).Sprite(ArtLibrary.Sprite("Coin")).At((i - (g.Price - 1) / 2f) * 0.3f, 0).Scale(0.22f).Layer("Bg", 29);
    }

    private static AnimationClip PayClip(Vector3 to)
    {
        var clip = new AnimationClip("Level125Pay") { WrapMode = ClipWrapMode.Once, Length = 0.7f };
        clip.Position("", (0f, Vector3.Zero), (0.35f, new Vector3(to.X * 0.5f, to.Y + 1.2f, 0)), (0.7f, to));
        return clip;
    }

    /// <summary>The market street: a sandstone wall, the stall's awning and rack, the dusty road.</summary>
    private static void Market(ObjectBuilder world)
    {
        world.AddChild("Wall").Quad(9f, 6f).Color(P.Hex(0xE2C08A)).At(0, 1.6f).Layer("Bg", 1);
        for (int i = 0; i < 3; i++)
            world.AddChild("Arch" + i).Sprite(ArtLibrary.Sprite("RoundBox")).At(-2.8f + i * 2.8f, 3.2f).Scale(1.3f, 1.6f).Color(P.Hex(0xC89E66)).Layer("Bg", 2);
        world.AddChild("Awning").Sprite(ArtLibrary.Sprite(ChapterFourPropArt.Awning)).At(-0.4f, 4.2f).Scale(3.0f, 1.4f).Layer("Bg", 10);
        foreach (var x in new[] { -3.3f, 2.5f })
            world.AddChild("Pole" + x).Quad(0.16f, 6.4f).Color(P.DarkWood).At(x, 1.0f).Layer("Bg", 8);
        foreach (var y in new[] { 1.5f, -1.2f })
            world.AddChild("Shelf" + y).Quad(5.9f, 0.16f).Color(P.Wood).At(-0.4f, y).Layer("Bg", 9);
        world.AddChild("Counter").Sprite(ArtLibrary.Sprite("Crate")).At(2.3f, -2.2f).Scale(1.5f, 0.8f).Layer("Back", 1);
        world.AddChild("Road").Quad(9f, 4.6f).Color(P.Hex(0xD6A868)).At(0, -4.9f).Layer("Bg", 3);
        world.AddChild("RoadEdge").Quad(9f, 0.12f).Color(P.Hex(0xB08048)).At(0, -2.6f).Layer("Bg", 4);
        world.AddChild("Jar").Sprite(ArtLibrary.Sprite("Barrel")).At(3.1f, -4.3f).Scale(0.6f).Color(P.Hex(0xE0A070)).Layer("Back", 2);
    }
}
