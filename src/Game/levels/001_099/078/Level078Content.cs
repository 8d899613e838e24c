using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 78, the button that becomes a shield: in a garden an evil flower faces Zizo, and a big red button sits on
/// the path. Pressed, the flower spits its seed at Zizo and he is beaten. Dragged onto Zizo, the button becomes
/// his shield: touch it, and the seed bounces off it back into the flower. A wooden shield lies by the wall; worn,
/// it only splits under the seed (and the level's hidden coin is behind it).
/// </summary>
internal static class Level078Content
{
    public const int Id = 78;

    public const float GroundY = -1.6f, FlowerX = -2.2f, ZizoX = 2.0f;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.SkyTop, P.SkyBottom, ("Attack", "Swing"), ("EnemyAttack", "Shoot"), ("Damage", "Hit"), ("Repel", "Bound"));
        Garden(root);

        // The flower, its mouth where the seed leaves it.
        var flower = root.AddChild("EvilFlower").At(FlowerX, GroundY).Scale(1.25f);
        StoryLevelKit.Member<CharacterBase>(flower, "EvilFlower", 20);
        flower.With<LevelID78EvelFlower>().Then((go, _) =>
        {
            var f = go.GetComponent<LevelID78EvelFlower>()!;
            var c = go.GetComponent<CharacterBase>()!;
            f.anim = c.anim;
            f.dead = c.dead;
        });
        root.AddChild("SeedEnemyPos").At(FlowerX + 0.3f, GroundY + 1.5f);

        var zizo = root.AddChild("Zizo").At(ZizoX, GroundY).Mirror();
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 30);
        root.AddChild("ZizoArea").At(ZizoX, GroundY + 1.0f).Collider(ColliderShape.Box(1.6f, 2.2f, trigger: true));
        root.AddChild("SeedPlayerPos").At(ZizoX - 0.15f, GroundY + 0.9f);

        // What Zizo can wear: the button held up as a shield, or the wooden shield.
        var worn = root.AddChild("Shield").At(ZizoX - 0.75f, GroundY + 0.85f).Inactive().Collider(ColliderShape.Box(1.1f, 1.3f, trigger: true));
        worn.AddChild("Picture").Sprite(ArtLibrary.Sprite(DoorHoldArt.Push)).Rotate(90f).Scale(1.25f).Layer("Front", 10);
        root.AddChild("SeedShieldPos").At(ZizoX - 1.25f, GroundY + 0.85f);
        root.AddChild("WornWoodenShield").At(ZizoX - 0.55f, GroundY + 0.8f).Sprite(ArtLibrary.Sprite(FlowerFightArt.WoodShield)).Scale(0.85f).Layer("Front", 10).Inactive();
        CoinClips.HiddenCoin(root, Id, ZizoX - 0.55f, GroundY + 1.6f);

        // The seed and the two sparks.
        root.AddChild("Seed").At(FlowerX + 0.3f, GroundY + 1.5f).Sprite(ArtLibrary.Sprite(FlowerFightArt.Seed)).Scale(0.6f).Layer("Front", 20).Inactive();
        Effect(root, "DamageSpark", ZizoX - 0.2f, GroundY + 1.0f, P.Orange, 0.8f);
        Effect(root, "RepelSpark", ZizoX - 1.25f, GroundY + 0.85f, P.Lemon, 0.9f);

        var script = root.AddChild("Fight").With<LevelID78Zizo>()
            .Link<LevelID78Zizo, LevelID78EvelFlower>("EvilFlower", (z, f) => z.evelFlower = f)
            .Link<LevelID78Zizo>("Seed", (z, o) => z.seed = o)
            .Link<LevelID78Zizo>("SeedEnemyPos", (z, o) => z.seedEnemyPos = o.Transform)
            .Link<LevelID78Zizo>("SeedPlayerPos", (z, o) => z.seedPlayerPos = o.Transform)
            .Link<LevelID78Zizo>("SeedShieldPos", (z, o) => z.seedShieldPos = o.Transform)
            .Link<LevelID78Zizo, HitEffect>("DamageSpark", (z, h) => z.effectDamage = h)
            .Link<LevelID78Zizo, HitEffect>("RepelSpark", (z, h) => z.effectRepel = h)
            .Link<LevelID78Zizo, BoxCollider2D>("ZizoArea", (z, c) => z.col = c)
            .Link<LevelID78Zizo>("Shield", (z, o) => z.shield = o)
            .Link<LevelID78Zizo, BoxCollider2D>("Shield", (z, c) => z.shieldCol = c)
            .Link<LevelID78Zizo, SpriteRenderer>("WornWoodenShield", (z, r) => z.woodenShield = r)
            .Link<LevelID78Zizo, Zizo>("Zizo", (z, c) => z.zizo = c)
            .Link<LevelID78Zizo, ZenthicCoin>("Coin", (z, c) => z.coin = c);
        script.SceneObject.GetComponent<LevelID78Zizo>()!.woodenShieldBroken = ArtLibrary.Sprite(FlowerFightArt.WoodShieldBroken);

        // The button on its stone, and the wooden shield against the wall.
        var button = root.AddChild("Button").At(-0.7f, -3.45f).Collider(ColliderShape.Box(1.2f, 0.9f))
            .With<LevelID78Button>(b => { b.IsBackToPosition = true; })
            .Link<LevelID78Button, LevelID78Zizo>("Fight", (b, z) => b.zizo = z);
        button.AddChild("Picture").Sprite(ArtLibrary.Sprite(DoorHoldArt.Push)).Scale(1.1f).Layer("Front", 5);

        var wood = root.AddChild("WoodenShield").At(1.6f, -3.7f).Collider(ColliderShape.Box(1.1f, 1.1f))
            .With<LevelID78WoodenShield>(w => { w.IsBackToPosition = true; w.defaultOrder = 4; w.FixedOrder = true; })
            .Link<LevelID78WoodenShield, LevelID78Zizo>("Fight", (w, z) => w.ruroz = z)
            .Link<LevelID78WoodenShield>("./Shadow", (w, o) => w.shadow = o);
        wood.AddChild("Shadow").Sprite(ArtLibrary.Sprite("Shadow")).At(0, -0.5f).Scale(0.9f, 0.6f).Layer("Back", 6);
        wood.AddChild("Picture").Sprite(ArtLibrary.Sprite(FlowerFightArt.WoodShield)).Rotate(8f).Scale(0.85f).Layer("Front", 4);
    }

    /// <summary>A spark that flashes where the seed hits.</summary>
    private static void Effect(ObjectBuilder root, string name, float x, float y, Color colour, float scale)
    {
        var fx = root.AddChild(name).At(x, y).Sprite(ArtLibrary.Sprite("Star")).Scale(scale).Color(colour).Layer("Overlay", 0).Inactive().With<HitEffect>();
        fx.Then((go, _) =>
        {
            var h = go.GetComponent<HitEffect>()!;
            h.sr = go.GetComponent<SpriteRenderer>();
            h.dead = LevelsContent.Dissolvable(go);
        });
    }

    /// <summary>A walled garden: a hedge, a stone wall and a lawn with a path.</summary>
    private static void Garden(ObjectBuilder root)
    {
        root.AddChild("Hill").Sprite(ArtLibrary.Sprite("Hill")).At(1.6f, GroundY + 1.5f).Scale(1.3f, 0.9f).Layer("Bg", 1);
        root.AddChild("Hill2").Sprite(ArtLibrary.Sprite("Hill")).At(-2.0f, GroundY + 1.5f).Scale(1.0f, 0.7f).Color(P.Hex(0x9ACD7E)).Layer("Bg", 1);
        root.AddChild("Cloud").Sprite(ArtLibrary.Sprite("Cloud")).At(0.6f, 2.9f).Scale(0.9f).Layer("Bg", 1);
        for (int i = 0; i < 7; i++)
            root.AddChild("Wall" + i).Sprite(ArtLibrary.Sprite("Wall")).At(-3.84f + i * 1.28f, GroundY + 0.9f).Layer("Bg", 2);
        for (int i = 0; i < 4; i++)
            root.AddChild("Hedge" + i).Sprite(ArtLibrary.Sprite("Bush")).At(-3.2f + i * 2.1f, GroundY + 1.5f).Scale(1.1f).Layer("Bg", 3);
        root.AddChild("Lawn").Quad(9f, 6f).Color(P.Grass).At(0, GroundY - 3f).Layer("Bg", 4);
        root.AddChild("Path").Quad(9f, 1.1f).Color(P.Hex(0xD8C49C)).At(0, GroundY - 0.1f).Layer("Bg", 5);
    }
}
