/*
 * Assembles the level's scene: backdrop, missile objects, four skeletons, two archers with their
 * own scripts, two draggable spares and the check for a lost run. Build creates the objects by
 * name, and the Link and Then steps join them by path, so a renamed object needs its path strings
 * changed too. A link may name an object that is only added further down, as the quiver's arrow
 * and the carried copies are. The skeletons, the spares and both bows are shared: the archers and
 * the loss check are given references to the same objects.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 152, counted shots in the old graveyard: four skeletons stand on the broken walls. Crow has one knife and Pepe
/// one arrow: not enough. A knife on a gravestone, dropped on Crow, is thrown before his own; a sword stuck in the
/// earth, dropped on Pepe, is shot without using his arrow. With every skeleton down the level is won, once.
/// </summary>
internal static class Level152Content
{
    public const int Id = 152;
    /// <summary>
    /// Moves the archers, the first skeleton, the tree and the ground together. The other
    /// skeletons, the items, the wall and the gravestones have heights of their own and stay where
    /// they are.
    /// </summary>
    public const float GroundY = -3.8f;
    public static readonly Vector2 CrowAt = new(-2.8f, GroundY), PepeAt = new(-1.4f, GroundY);

    /// <summary>Where the skeletons stand (their feet), each on a slab of the broken wall but the first.</summary>
    public static readonly Vector2[] Skeletons = { new(2.3f, GroundY), new(1.5f, -1.3f), new(3.1f, 0.7f), new(0.6f, 2.3f) };

    /// <summary>
    /// The knife shares its x of 0.1 with Grave0 in Graveyard, which makes it lie on that stone;
    /// move the two together.
    /// </summary>
    public static readonly Vector2 KnifeAt = new(0.1f, -4.3f), SwordAt = new(1.2f, -4.4f);

    /// <summary>
    /// Path prefix for objects under World. The missiles hang from the root instead, so their paths
    /// start at "Level_id152/" without this prefix.
    /// </summary>
    private const string At = "Level_id152/World/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x283250), P.Hex(0x6A6C8E));
        var world = root.AddChild("World");
        Graveyard(world);
        ArcherKit.Shot<Arrow2>(root, "KnifeShot", ChapterFourArt.Knife, 0.5f);
        // The yellow tint is the same one given to the knife on the gravestone and to Crow's
        // HeldItem, so the spare knife keeps its colour from pickup to throw.
        ArcherKit.Shot<Arrow2>(root, "ExtraKnifeShot", ChapterFourArt.Knife, 0.5f).Color(P.Hex(0xFFE08A));
        ArcherKit.Shot<Arrow2>(root, "ArrowShot", "Arrow", 0.5f);
        ArcherKit.Shot<Arrow2>(root, "SwordShot", "Sword", 0.45f).Rotate(-90f);
        // Placed 2.4 above Pepe's feet, at y -1.4. KnifeEffect below gets no position here. Both
        // start inactive, so neither shows when the level opens.
        world.AddChild("AddEffect").Sprite(ArtLibrary.Sprite("Star")).At(PepeAt.X, PepeAt.Y + 2.4f).Scale(0.5f).Layer("Front", 70).Inactive()
            .With<AutoDestroy>(d => d.TimeToDestory = 0.5f);
        world.AddChild("KnifeEffect").Sprite(ArtLibrary.Sprite("Star")).Scale(0.5f).Layer("Front", 70).Inactive()
            .With<AutoDestroy>(d => d.TimeToDestory = 0.5f);

        for (int i = 0; i < Skeletons.Length; i++) Skeleton(world, i);

        var (crow, _) = ArcherKit.Build(world, "Crow", "Crow", CrowAt.X, CrowAt.Y, 0.75f, "Level_id152/KnifeShot", ChapterFourArt.Knife, multiTouch: true);
        // This lookup runs during Build itself, not in a later step, so it has to follow
        // ArcherKit.Build, which makes the figure and its HeldItem.
        crow.SceneObject.Transform.Find("Figure")!.SceneObject.Transform.Find("HeldItem")!.SceneObject
            .GetComponent<SpriteRenderer>()!.Color = P.Hex(0xFFE08A);
        // Crow gets two sets of knife parts: the one in his front arm goes with KnifeShot, the
        // HeldItem with ExtraKnifeShot.
        crow.With<LevelID152Crow>(c => c.FixedOrder = true)
            .Link<LevelID152Crow, Crow>("./Figure", (c, f) => c.crow = f)
            .Link<LevelID152Crow, MultiTouchBowController>(At + "CrowBow", (c, b) => c.bowController = b)
            .Link<LevelID152Crow, SpriteRenderer>("./Figure/Rig/ArmFront/Item", (c, r) => c.knife = r)
            .Link<LevelID152Crow>("./Figure/HeldItem", (c, o) => c.uiKnife = o)
            .Link<LevelID152Crow, Arrow>("Level_id152/KnifeShot", (c, a) => c.knifeArrow = a)
            .Link<LevelID152Crow, Arrow>("Level_id152/ExtraKnifeShot", (c, a) => c.uiKnifeArrow = a)
            .Link<LevelID152Crow>(At + "KnifeEffect", (c, o) => c.particle = o);

        var (pepe, _) = ArcherKit.Build(world, "Pepe", "Pepe", PepeAt.X, PepeAt.Y, 0.7f, "Level_id152/ArrowShot", "Sword");
        // NumArrow of 1 goes with the single Arrow0 in the quiver; a larger count would need more
        // quiver arrows, each linked into myArrows.
        pepe.With<LevelID152Pepe>(c => { c.FixedOrder = true; c.NumArrow = 1; })
            .Link<LevelID152Pepe, Pepe>("./Figure", (c, f) => c.pepe = f)
            .Link<LevelID152Pepe, BowController>(At + "PepeBow", (c, b) => c.bowController = b)
            .Link<LevelID152Pepe>(At + "AddEffect", (c, e) => c.addEffectPrefab = e)
            .Link<LevelID152Pepe, Arrow>("Level_id152/ArrowShot", (c, a) => c.arrowPrefab = a)
            .Link<LevelID152Pepe, Arrow>("Level_id152/SwordShot", (c, a) => c.swordArrowPrefab = a)
            .Link<LevelID152Pepe>("./Quiver/Arrow0", (c, o) => c.myArrows.Add(o));
        var quiver = pepe.AddChild("Quiver").At(0.7f, 0.1f);
        quiver.AddChild("Case").Sprite(ArtLibrary.Sprite("RoundBox")).At(0, 0.3f).Scale(0.22f, 0.5f).Color(P.Brown).Layer("Front", 19);
        quiver.AddChild("Arrow0").Sprite(ArtLibrary.Sprite("Arrow")).At(0, 0.55f).Rotate(90f).Scale(0.35f).Layer("Front", 18);
        // Reads the pepe field, so it must come after the link that fills it; with pepe still
        // null, noticeEffect would be left null without an error.
        pepe.Then((go, _) => go.GetComponent<LevelID152Pepe>()!.noticeEffect = go.GetComponent<LevelID152Pepe>()!.pepe?.noticeEffect);

        // Both archers receive the same four targets, in the order of Skeletons.
        world.Then((go, kit) =>
        {
            var enemies = new List<ArrowTarget>();
            for (int i = 0; i < Skeletons.Length; i++) enemies.Add(kit.Find(At + "Skeleton" + i).GetComponent<ArrowTarget>()!);
            kit.Find(At + "Crow").GetComponent<LevelID152Crow>()!.enemies.AddRange(enemies);
            kit.Find(At + "Pepe").GetComponent<LevelID152Pepe>()!.enemies.AddRange(enemies);
        });

        Item(world, "Knife", ChapterFourArt.Knife, KnifeAt, 0.6f, 15f, "Crow", P.Hex(0xFFE08A));
        Item(world, "Sword", "Sword", SwordAt, 0.55f, 160f, "Pepe", P.White);

        // Four missiles for four skeletons: once a miss has left nothing to throw, the level is lost.
        var loss = world.AddChild("NoShotLeft").With<NoShotLeftLoss>()
            .Link<NoShotLeftLoss, MultiTouchBowController>(At + "CrowBow", (l, b) => l.multiTouchBows.Add(b))
            .Link<NoShotLeftLoss, BowController>(At + "PepeBow", (l, b) => l.bows.Add(b));
        // Each spare is two objects, the one lying there and its carried copy, so both names are
        // listed for the loss check.
        foreach (var item in new[] { "Knife", "KnifeCarried", "Sword", "SwordCarried" })
            loss.Link<NoShotLeftLoss>(At + item, (l, o) => l.spares.Add(o));
        for (int i = 0; i < Skeletons.Length; i++)
            loss.Link<NoShotLeftLoss, ArrowTarget>(At + "Skeleton" + i, (l, t) => l.enemies.Add(t));
    }

    /// <summary>An item lying in the graveyard: touched, its copy follows the finger and is taken by one archer.</summary>
    private static void Item(ObjectBuilder world, string name, string art, Vector2 at, float scale, float rotate, string taker, Color tint)
    {
        // The carried copy starts at the same spot but inactive, and is reached through the lying
        // item's other field. Only the copy has a drop target.
        world.AddChild(name).At(at.X, at.Y).Collider(ColliderShape.Box(0.9f, 0.8f))
            .With<DragAndDropItem>(u => { u.interaction = Unit.Interaction.Touch; u.FixedOrder = true; u.IsRevive = false; })
            .Link<DragAndDropItem, DragAndDropItem>(At + name + "Carried", (u, c) => u.other = c)
            .Child("Look", c => c.Sprite(ArtLibrary.Sprite(art)).Rotate(rotate).Scale(scale).Color(tint).Layer("Front", 10));
        // The taker is looked up as a Unit, so that archer's script must be one. Layer order 80
        // draws the copy above the lying items at 10 and the star effects at 70, and the offset
        // raises it 0.4 while dragged.
        world.AddChild(name + "Carried").At(at.X, at.Y).Collider(ColliderShape.Box(0.7f, 0.6f))
            .With<DragAndDropItem>(u => { u.IsDragOne = true; u.IsRevive = false; u.FixedOrder = true; u.draggingOffset = new Vector3(0, 0.4f, 0); })
            .Link<DragAndDropItem, Unit>(At + taker, (u, t) => u.dropTargetUnits.Add(t))
            .Child("Look", b => b.Sprite(ArtLibrary.Sprite(art)).Rotate(rotate).Scale(scale).Color(tint).Layer("Front", 80))
            .Inactive();
    }

    /// <summary>A skeleton on the wall: one hit and it falls in a heap.</summary>
    private static void Skeleton(ObjectBuilder world, int i)
    {
        var at = Skeletons[i];
        // The first skeleton stands at GroundY and needs no slab. The others get one centred 0.2
        // below their feet: for the second, at y -1.3, that is -1.5.
        if (i > 0) world.AddChild("Slab" + i).Sprite(ArtLibrary.Sprite("RoundBox")).At(at.X, at.Y - 0.2f).Scale(1.5f, 0.45f).Color(P.Hex(0x8C8698)).Layer("Back", 3);
        // The box is raised by half its height of 1.7, so it begins at the feet: for the first
        // skeleton it spans y -3.8 to -2.1.
        var s = world.AddChild("Skeleton" + i).At(at.X, at.Y).Collider(ColliderShape.Box(1.0f, 1.7f, trigger: true).At(0, 0.85f))
            .With<ArrowTarget>(t => { t.hp = 1; t.soundName = "Hit2"; t.allowOutofScreen = true; })
            .Link<ArrowTarget, SimpleAnimationController>("./Figure", (t, a) => t.simpleAnimationController = a);
        StoryLevelKit.Member<CharacterBase>(s.AddChild("Figure").Scale(0.6f).Mirror(), "Skeleton", 10 + i * 5);
    }

    /// <summary>The graveyard at dusk: a broken wall, gravestones, a dead tree, the moon.</summary>
    private static void Graveyard(ObjectBuilder world)
    {
        world.AddChild("Moon").Sprite(ArtLibrary.Sprite("Circle")).At(-2.2f, 2.7f).Scale(0.55f).Color(P.Cream).Layer("Bg", 1);
        world.AddChild("Wall").Quad(4.2f, 6.5f).Color(P.Hex(0x5E5A6E)).At(2.6f, -0.9f).Layer("Bg", 2);
        // Odd rows shift 1.3 to the right, giving x 1.6, 2.9, 1.6, 2.9, 1.6 while y climbs from
        // -3.2 to 1.6.
        for (int row = 0; row < 5; row++)
            world.AddChild("Stones" + row).Sprite(ArtLibrary.Sprite("RoundBox")).At(1.6f + (row % 2) * 1.3f, -3.2f + row * 1.2f).Scale(1.2f, 0.6f)
                .Color(P.Hex(0x6C6880)).Layer("Bg", 3);
        world.AddChild("Tree").Sprite(ArtLibrary.Sprite("Tree")).At(-3.4f, GroundY + 0.4f).Scale(1.1f).Color(P.Hex(0x5A5062)).Layer("Bg", 3);
        // Centred at y -6.1 and 5 tall, the ground reaches up to -3.6, a little above the feet at
        // -3.8, so no gap shows beneath the figures.
        world.AddChild("Ground").Quad(9f, 5f).Color(P.Hex(0x556048)).At(0, GroundY - 2.3f).Layer("Bg", 4);
        world.AddChild("Grave0").Sprite(ArtLibrary.Sprite("RoundBox")).At(0.1f, -4.0f).Scale(0.7f, 0.9f).Color(P.Hex(0x9A96A6)).Layer("Back", 1);
        world.AddChild("Grave1").Sprite(ArtLibrary.Sprite("RoundBox")).At(-0.7f, -3.6f).Scale(0.55f, 0.7f).Color(P.Hex(0x8A8696)).Layer("Bg", 5);
    }
}
