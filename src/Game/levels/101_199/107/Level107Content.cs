/*
 * Builds the scene of level 107 and joins its parts by path. Crow and Pepe each get a bow and two
 * shot templates, their usual one and a fruit, and are the two units the dragged fruit can be
 * dropped on. The lizardman is split up: a Character on the outer object is the enemy Zizo is
 * given, and two LevelID107ArmoredLizardman parts, body and head, take the shots, both working on
 * the one figure's animation and dissolve. Links often name objects that are built further down,
 * so they must be resolved after the tree is complete, and a renamed object needs its paths
 * changed as well.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 107, the armoured lizardman: he bars the forest path in plate armour. Crow's knives and Pepe's arrows glance
/// off it, and Zizo sent at him is knocked down. A fruit from the basket dropped on Crow or Pepe becomes their next
/// shot; a fruit on the head gets in his one unarmoured spot, the eye, and then Zizo beats him.
/// </summary>
internal static class Level107Content
{
    public const int Id = 107;
    public const float GroundY = -3.6f;
    /// <summary>
    /// These are the points where the feet stand; colliders are shifted up from them. Pepe's is 3.1
    /// above GroundY, hence the rock built under him.
    /// </summary>
    public static readonly Vector2 LizardAt = new(2.3f, GroundY), CrowAt = new(-2.7f, GroundY), PepeAt = new(-2.6f, -0.5f), ZizoAt = new(-0.5f, GroundY);

    /// <summary>
    /// Prefix of the absolute paths; paths that begin with "./" start at the object that holds the
    /// link.
    /// </summary>
    private const string At = "Level_id107/World/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x7FB8A0), P.Hex(0xD8ECC8), ("FruitHit", "Pashi"), ("FinalAttack", "SwordHit"));
        var world = root.AddChild("World");
        Forest(world);
        ArcherKit.Shot<Arrow2>(root, "KnifeShot", ChapterFourArt.Knife, 0.5f);
        ArcherKit.Shot<Arrow2>(root, "ArrowShot", "Arrow", 0.5f);
        // Both fruit shots take their layer from the lizardman's class, so shot and target share
        // one value; the knife and the arrow are given none. The two differ in name alone, one for
        // each archer.
        ArcherKit.Shot<Arrow2>(root, "FruitShot", ChapterFourArt.Fruit, 0.45f, LevelID107ArmoredLizardman.FruitLayer);
        ArcherKit.Shot<Arrow2>(root, "PepeFruitShot", ChapterFourArt.Fruit, 0.45f, LevelID107ArmoredLizardman.FruitLayer);

        Lizardman(world);

        // The knife's path stands here for the bow and again below as arrowPrefab; change both
        // together, or the bow starts with a different shot from the one Crow's component holds.
        var (crow, _) = ArcherKit.Build(world, "Crow", "Crow", CrowAt.X, CrowAt.Y, 0.75f, "Level_id107/KnifeShot", ChapterFourArt.Fruit);
        crow.With<LevelID107Crow>(c => c.FixedOrder = true)
            .Link<LevelID107Crow, Crow>("./Figure", (c, f) => c.crow = f)
            .Link<LevelID107Crow, BowController>(At + "CrowBow", (c, b) => c.bowController = b)
            .Link<LevelID107Crow, Arrow>("Level_id107/KnifeShot", (c, a) => c.arrowPrefab = a)
            .Link<LevelID107Crow, Arrow>("Level_id107/FruitShot", (c, a) => c.fruitArrowPrefab = a);
        // Set 0.35 below Pepe's point, so that he stands on the rock and not in front of its
        // middle.
        world.AddChild("PepeRock").Sprite(ArtLibrary.Sprite("Rock")).At(PepeAt.X, PepeAt.Y - 0.35f).Scale(1.2f, 0.8f).Color(P.Hex(0xA0988C)).Layer("Back", 3);
        // Built as Crow is, but with ArrowShot as the usual shot and PepeFruitShot as the fruit.
        var (pepe, _) = ArcherKit.Build(world, "Pepe", "Pepe", PepeAt.X, PepeAt.Y, 0.7f, "Level_id107/ArrowShot", ChapterFourArt.Fruit);
        pepe.With<LevelID107Pepe>(c => c.FixedOrder = true)
            .Link<LevelID107Pepe, Pepe>("./Figure", (c, f) => c.pepe = f)
            .Link<LevelID107Pepe, BowController>(At + "PepeBow", (c, b) => c.bowController = b)
            .Link<LevelID107Pepe, Arrow>("Level_id107/ArrowShot", (c, a) => c.arrowPrefab = a)
            .Link<LevelID107Pepe, Arrow>("Level_id107/PepeFruitShot", (c, a) => c.fruitArrowPrefab = a);

        var zizo = world.AddChild("Zizo").At(ZizoAt.X, ZizoAt.Y).Collider(ColliderShape.Box(1.0f, 1.7f, trigger: true).At(0, 0.85f))
            .With<LevelID107Zizo>(z =>
            {
                z.FixedOrder = true;
                z.IsBackToPosition = true;
                z.attackOffset = new Vector3(-1.3f, 0, 0);
                z.TimeToRevive = 1.2f;
                // The same 30 the figure is given below; keep the two equal.
                z.defaultOrder = 30;
            })
            .Link<LevelID107Zizo, Zizo>("./Figure", (z, f) => z.zizo = f)
            .Link<LevelID107Zizo, LevelID107ArmoredLizardman>(At + "Lizardman/Head", (z, h) => z.lizardmanHead = h)
            .Link<LevelID107Zizo, Character>(At + "Lizardman", (z, e) => z.enemies.Add(e));
        // Added after the "./Figure" link that names it, which works because links are resolved
        // later. The name has to stay "Figure".
        StoryLevelKit.Member<Zizo>(zizo.AddChild("Figure").Scale(0.7f), "Zizo", 30);

        // The fruit basket: a fruit lifted out of it is carried to an archer; the basket never runs out.
        var basket = world.AddChild("Basket").At(0.7f, -4.45f).Sprite(ArtLibrary.Sprite("Bag")).Scale(0.8f).Layer("Front", 10)
            .Collider(ColliderShape.Box(1.1f, 1.1f))
            .With<DragAndDropItem>(u => { u.interaction = Unit.Interaction.Touch; u.FixedOrder = true; })
            .Link<DragAndDropItem, DragAndDropItem>(At + "Fruit", (u, c) => u.other = c);
        // Only a picture, drawn one order above the basket. It is not the fruit that is dragged,
        // so the basket looks full whatever happens to that one.
        basket.AddChild("Fruits").Sprite(ArtLibrary.Sprite(ChapterFourArt.Fruit)).At(0, 0.5f).Scale(0.55f).Layer("Front", 11);
        // The fruit that is really dragged: inactive at first, and known to the basket as its
        // other. Crow and Pepe are its drop targets, and order 60 draws it over the basket's 10
        // and 11 and over the archers.
        world.AddChild("Fruit").Sprite(ArtLibrary.Sprite(ChapterFourArt.Fruit)).At(0.7f, -4.0f).Scale(0.55f).Layer("Front", 60)
            .Collider(ColliderShape.Box(0.6f, 0.6f))
            .With<DragAndDropItem>(u => { u.IsDragOne = true; u.IsRevive = false; u.FixedOrder = true; u.draggingOffset = new Vector3(0, 0.4f, 0); })
            .Link<DragAndDropItem, Unit>(At + "Crow", (u, c) => u.dropTargetUnits.Add(c))
            .Link<DragAndDropItem, Unit>(At + "Pepe", (u, c) => u.dropTargetUnits.Add(c))
            .Inactive();
    }

    /// <summary>The lizardman in his plate: an enemy for Zizo, and two parts for the shots, the armoured body and the head.</summary>
    private static void Lizardman(ObjectBuilder world)
    {
        var lizard = world.AddChild("Lizardman").At(LizardAt.X, LizardAt.Y).Collider(ColliderShape.Box(1.4f, 2.2f, trigger: true).At(0, 1.1f))
            .With<Character>(c => { c.interaction = Unit.Interaction.None; c.FixedOrder = true; });
        // The mirroring is on Figure alone, so the colliders and the two parts, which hang on the
        // outer object, keep plain coordinates.
        var figure = lizard.AddChild("Figure").Scale(0.85f).Mirror();
        StoryLevelKit.Member<CharacterBase>(figure, "Lizardman", 20);
        PoseClipBaker.AddMove(figure.SceneObject, "Damage", Poses.Get("Damage"), 0.1f, 1.0f);
        // A child of Figure, so it takes the figure's scale and mirroring and is found when the
        // sprites to dissolve are gathered again below.
        figure.AddChild("Armour").Sprite(ArtLibrary.Sprite("RoundBox")).At(0, 0.95f).Scale(0.62f, 0.5f).Color(P.Hex(0x9AA4B4)).Layer("Default", 60);
        lizard.Then((go, _) =>
        {
            var c = go.GetComponent<Character>()!;
            var fig = go.Transform.Find("Figure")!.SceneObject;
            // The Character sits on the outer object but the animation on Figure, so the link
            // between them is made by hand.
            c.anim = fig.GetComponent<SimpleAnimationController>();
            // Again, now that the armour is on: it dissolves with him.
            fig.GetComponent<NoiseDead>()!.sprites.Clear();
            c.dead = LevelsContent.Dissolvable(fig);
        });

        // An inactive template that both parts hold as splashEffect. Its renderer and its dissolve
        // are set in the callback, as for the hit star of level 106.
        var splash = world.AddChild("Splash").Sprite(ArtLibrary.Sprite(ChapterFourArt.Splat)).Scale(0.5f).Layer("Front", 60).Inactive().With<HitEffect>();
        splash.Then((go, _) =>
        {
            var h = go.GetComponent<HitEffect>()!;
            h.sr = go.GetComponent<SpriteRenderer>();
            h.dead = LevelsContent.Dissolvable(go);
            h.IsDestroy = true;
        });
        world.AddChild("Spark").Sprite(ArtLibrary.Sprite("Star")).Scale(0.35f).Layer("Front", 61).Inactive().With<AutoDestroy>(d => d.TimeToDestory = 0.3f);

        // The body's box spans heights 0.2 to 1.2 and the head's 1.25 to 2.05. The gap of 0.05
        // keeps them from overlapping, so one point never lies in both; keep it when resizing
        // either.
        Part(lizard, "Body", new Vector2(0, 0.7f), new Vector2(1.3f, 1.0f), head: false);
        Part(lizard, "Head", new Vector2(0, 1.65f), new Vector2(1.0f, 0.8f), head: true);
    }

    private static void Part(ObjectBuilder lizard, string name, Vector2 at, Vector2 size, bool head)
    {
        // Both parts get the same settings, and IsHead is what tells them apart.
        var part = lizard.AddChild(name).At(at.X, at.Y).Collider(ColliderShape.Box(size.X, size.Y, trigger: true))
            .With<LevelID107ArmoredLizardman>(t => { t.IsHead = head; t.hp = 0; t.soundName = "Hit2"; t.arrowTime = 0.5f; })
            .Link<LevelID107ArmoredLizardman, LevelID107Crow>(At + "Crow", (t, c) => t.crow = c)
            .Link<LevelID107ArmoredLizardman, HitEffect>(At + "Splash", (t, s) => t.splashEffect = s)
            .Link<LevelID107ArmoredLizardman>(At + "Spark", (t, s) => t.effectPrefab = s);
        // Each part has its own stuck arrow, hidden at first and turned by 180 degrees to point
        // the other way.
        part.AddChild("Stuck").Sprite(ArtLibrary.Sprite("Arrow")).Rotate(180f).Scale(0.45f).Layer("Front", 62).Inactive();
        part.Link<LevelID107ArmoredLizardman>("./Stuck", (t, s) => t.arrowObject = s)
            .Then((go, kit) =>
            {
                // Body and head share the figure's animation and dissolve, so whichever part is
                // hit, the whole lizardman answers. The figure must already have both components,
                // which Member gives it.
                var t = go.GetComponent<LevelID107ArmoredLizardman>()!;
                var fig = kit.Find(At + "Lizardman/Figure");
                t.simpleAnimationController = fig.GetComponent<SimpleAnimationController>();
                t.dead = fig.GetComponent<NoiseDead>();
            });
    }

    /// <summary>The forest path: tall trees, ferns, the path under them.</summary>
    private static void Forest(ObjectBuilder world)
    {
        // Five trees from x -3.4 to 3.4, every second one raised by 0.6 so that the row looks
        // uneven.
        for (int i = 0; i < 5; i++)
            world.AddChild("Tree" + i).Sprite(ArtLibrary.Sprite("Tree")).At(-3.4f + i * 1.7f, 0.4f + (i % 2) * 0.6f).Scale(1.5f).Color(P.Hex(0xB8D8A8)).Layer("Bg", 1);
        // The top edge is at -5.8 + 2.5 = -3.3, a little above the feet at -3.6, so the figures
        // stand on the grass and not on its rim. The path, from -4.2 to -3.4, runs under the same
        // line.
        world.AddChild("Ground").Quad(9f, 5f).Color(P.Hex(0x6FA85A)).At(0, GroundY - 2.2f).Layer("Bg", 2);
        world.AddChild("Path").Quad(9f, 0.8f).Color(P.Hex(0xC8A878)).At(0, GroundY - 0.2f).Layer("Bg", 3);
        world.AddChild("Fern0").Sprite(ArtLibrary.Sprite("Bush")).At(-1.4f, GroundY - 0.9f).Scale(0.6f).Layer("Back", 2);
        world.AddChild("Fern1").Sprite(ArtLibrary.Sprite("Bush")).At(3.3f, GroundY + 0.1f).Scale(0.5f).Layer("Back", 2);
    }
}
