/*
 * Builds the scene tree of level 45 and wires its scripts together; the play itself runs in those
 * scripts. Build makes the level root, lets one helper per prop add its pictures, colliders and
 * script, then adds the coin, the finished scene and the controller. Then callbacks fill the
 * script references by looking children up by name, so a name given to AddChild and the path given
 * to Find must change together. The last callback, on the root, fills the controller and hands it
 * to the pieces, which reach each other through it.
 */
using Kestrune.Engine;
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 45, brewing the potion: Zave's work table. The mushroom goes from its plate into the mortar and is ground to
/// powder with the pestle; the mortar tips the powder into the magic pot; the mandragora, held in its flask over the
/// brazier, melts into the flask's water, which is then poured into the pot; the lid goes on and the phone is shaken.
/// Water poured before the mandragora melted spoils the potion. The mushroom burned over the brazier on its plate
/// gives up the hidden coin, and then the potion can no longer be made.
/// </summary>
internal static class Level045Content
{
    /// <summary>
    /// Also becomes part of the path Level_id45/World/ that Build looks the pieces up by, so it has
    /// to agree with the name of the level root.
    /// </summary>
    public const int Id = 45;

    /// <summary>
    /// The height of the table's far edge, where the pot and the brazier stand. The movable pieces
    /// lie lower on the screen, which puts them nearer the player.
    /// </summary>
    private const float TableY = -2.0f;
    /// <summary>
    /// FlaskAt is almost straight below FireAt but 2.5 units lower. Heating is decided by the
    /// flask's collider meeting the brazier's, so the resting place has to stay clear of the fire.
    /// </summary>
    public static readonly Vector3 PotAt = new(0.3f, TableY, 0), FireAt = new(2.55f, TableY, 0), MortarAt = new(-1.3f, -3.75f, 0),
        PlateAt = new(-2.55f, -3.1f, 0), FlaskAt = new(2.35f, -4.5f, 0), PestleAt = new(0.25f, -4.55f, 0), LidAt = new(0.55f, -3.05f, 0);

    /// <summary>
    /// The flask's water runs from FlaskWater to MeltedWater as the mandragora heats, and pouring
    /// gives the pot whichever of the two matches IsMelt. Shaking blends from PotWater towards
    /// Potion after a melt, or towards Spoiled without one.
    /// </summary>
    public static readonly Color PotWater = P.Hex(0x7FB8D8), FlaskWater = P.Hex(0x8FD0E8), MeltedWater = P.Hex(0xB46BD6),
        Potion = P.Hex(0xE25FA8), Spoiled = P.Hex(0x6E7A3A);

    /// <summary>
    /// Pieces come first and links last: the closing callback searches for what the helpers added.
    /// Lid looks up Pot/LidPlace, which Pot creates, so Pot is called before it.
    /// </summary>
    public static void Build(SceneKit k)
    {
        // Rub, Heat, Water and Cap are the names the scripts pass to PlaySEInList, so the first
        // word of a pair can't be renamed here alone. The GyroController sits on the root and is
        // passed to the pot below; with a null gyro the pot counts no shakes.
        var root = LevelFrame.Story(k, Id, P.Hex(0x4A3850), P.Hex(0x8C6A72),
            ("Fire", "Fire2"), ("Rub", "Rub"), ("Heat", "Shock"), ("Water", "Water"), ("Cap", "Capped"))
            .With<GyroController>();
        // Holds the pieces of play as one object, because CompleteImageLevel is given it whole
        // beside the finished scene. The coin, the finished scene and the fade hang from the root
        // instead.
        var world = root.AddChild("World");
        Hut(world);

        var zave = world.AddChild("Zave").At(-2.45f, TableY - 0.3f).Scale(0.95f);
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 10);
        // The quad is 4.6 high and centred 2.3 below TableY, so its top edge falls exactly on
        // TableY: from -2.0 down to -6.6. Its order of -20 keeps it behind the props, whose orders
        // in Front start at 0.
        world.AddChild("Table").Quad(9.5f, 4.6f).Color(P.Wood).At(0, TableY - 2.3f).Layer("Front", -20);
        world.AddChild("TableEdge").Quad(9.5f, 0.18f).Color(P.DarkWood).At(0, TableY - 0.05f).Layer("Front", -19);
        // Hidden until the pot's CoFailed switches it on, half a second before the level reloads.
        // Order 90 is above the resting props, the highest being the loose lid at 60, and below
        // the 100 of a dragged one.
        world.AddChild("FailedBalloon").At(-1.35f, 0.9f).Inactive().Sprite(ArtLibrary.Sprite(PotionArt.Balloon)).Scale(0.9f).Layer("Front", 90);

        // The brazier and its fire.
        var brazier = world.AddChild("Brazier").At(FireAt.X, FireAt.Y).Collider(ColliderShape.Box(1.3f, 1.3f).At(0, 1.1f));
        brazier.AddChild("Grate").Sprite(ArtLibrary.Sprite(PotionArt.Grate)).Scale(0.9f).Layer("Front", 1);
        // Only a picture: heat is tested against the brazier's box, centred at 1.1. The flame is
        // drawn at 1.05 so that what the player sees matches that box; move the two together.
        brazier.AddChild("Flame").Sprite(ArtLibrary.Sprite("Fire")).At(0, 1.05f).Scale(0.7f).Layer("Front", 2);

        Pot(world);
        Mortar(world);
        Plate(world, root);
        Flask(world);
        Lid(world);
        var coin = CoinClips.HiddenCoin(root, Id, FireAt.X - 0.2f, 1.2f);

        var complete = root.AddChild("CompleteScene").Inactive();
        Finished(complete);
        var fade = StoryLevelKit.Fade(root);

        // The controller and CompleteImageLevel share one object, and the callback fetches both
        // from it. The pot's CoSuccess plays the complete sound itself, half a second before it
        // calls Complete, so the sound is off here.
        var controller = root.AddChild("Brewing").With<LevelID45Controller>()
            .With<CompleteImageLevel>(c => { c.fade = fade; c.IsPlayCompleteSound = false; });
        root.Then((rootGo, kit) =>
        {
            string at = "Level_id" + Id + "/World/";
            var c = controller.SceneObject.GetComponent<LevelID45Controller>()!;
            var image = controller.SceneObject.GetComponent<CompleteImageLevel>()!;
            image.world = world.SceneObject;
            image.completeScene = complete.SceneObject;
            // CoSuccess ends the level through this link; were it null, the pot would call the
            // level's own Complete and bypass the finished scene.
            c.completeImageLevel = image;
            c.crusher = kit.Find(at + "Mortar").GetComponent<LevelID45Crusher>();
            c.mashroom = kit.Find(at + "Plate/Mushroom").GetComponent<LevelID45Mashroom>();
            c.mashroomPlate = kit.Find(at + "Plate").GetComponent<LevelID45MashroomPlate>();
            // The box is on the brazier object itself, not on its picture children. The flask
            // compares bounds with it on each drag update to gain heat, and in Update to lose it.
            c.fireCol = brazier.SceneObject.GetComponent<BoxCollider2D>();
            c.magicPot = kit.Find(at + "Pot").GetComponent<LevelID45MagicPot>();
            c.mandragora = kit.Find(at + "Flask").GetComponent<LevelID45Mandragora>();
            c.zaveAnim = zave.SceneObject.GetComponent<SimpleAnimationController>();
            c.failedBalloon = kit.Find(at + "FailedBalloon");
            // This line and the next use links set just above, so they must stay after them. A Pot
            // or Mushroom without its script throws here, while a missing crusher would merely
            // stay null and be skipped by the scripts' null checks.
            c.magicPot!.gyro = rootGo.GetComponent<GyroController>();
            c.mashroom!.coin = coin.SceneObject.GetComponent<ZenthicCoin>();
            // The true argument includes inactive objects, which matters because the standing
            // pestle and the loose lid start inactive. A new kind of piece needs its own case
            // here, or its controller stays null.
            foreach (var u in rootGo.GetComponentsInChildren<Component>(true))
                switch (u)
                {
                    case LevelID45Mashroom m: m.controller = c; break;
                    case LevelID45MashroomPlate m: m.controller = c; break;
                    case LevelID45CrusherStick m: m.controller = c; break;
                    case LevelID45Crusher m: m.controller = c; break;
                    case LevelID45MagicPot m: m.controller = c; break;
                    case LevelID45Mandragora m: m.controller = c; break;
                    case LevelID45BottleCap m: m.controller = c; break;
                }
        });
    }

    /// <summary>The magic pot: its dark inside, the liquid rising in it (a mask scaled from the bottom), the dry and the
    /// floating powder, and the glass belly and iron rim over them.</summary>
    private static void Pot(ObjectBuilder world)
    {
        // The scripts read these values at run time: Start paints the liquid with liquidColor.
        // With a target of 10, each shake moves the colour a tenth of the way; after 3 shakes the
        // floating powder has faded from 0.45 to 0.315, and the tenth ends the level.
        var pot = world.AddChild("Pot").At(PotAt.X, PotAt.Y).With<LevelID45MagicPot>(p =>
        {
            p.liquidColor = PotWater;
            p.finalColor = Potion;
            p.failedColor = Spoiled;
            p.targetShakeCount = 10;
        });
        // Orders 3 to 7 sandwich the contents: back, water, surface line, powder, then the front
        // over them all, so the powder and water look as if they are inside.
        pot.AddChild("Back").Sprite(ArtLibrary.Sprite(PotionArt.PotBack)).Layer("Front", 3);
        // The range spans 1.5, the height of the water quad, and starts at 0.2, where the mask
        // sits. A volume of 0 starts the pot empty, so powder tipped in first shows dry.
        var liquid = pot.AddChild("Liquid").With<LiquidController>(l => { l.liquidTopYRange = new Vector2(0.2f, 1.7f); l.defaultVolume = 0f; });
        // The quad is raised by half its height, which puts its lower edge on the mask's origin.
        // Scaling the mask then lifts the surface and leaves the bottom in place.
        liquid.AddChild("Mask").At(0, 0.2f).AddChild("Water").Quad(1.7f, 1.5f).At(0, 0.75f).Color(PotWater).Layer("Front", 4);
        liquid.AddChild("Top").At(0, 0.2f).Quad(1.6f, 0.12f).Color(new Color(1, 1, 1, 0.45f)).Layer("Front", 5);
        liquid.Then((go, _) =>
        {
            var l = go.GetComponent<LiquidController>()!;
            l.liquidMask = go.Transform.Find("Mask")!.SceneObject;
            l.liquidTop = go.Transform.Find("Top")!.SceneObject;
            l.liquid = go.Transform.Find("Mask/Water")!.SceneObject.GetComponent<SpriteRenderer>();
        });
        // Both powders start hidden. PutPowder shows this one in an empty pot and the floating one
        // in a filled pot; AddLiquid and RemoveLiquid crossfade between them.
        var dry = pot.AddChild("Powder").At(0, 0.35f).Inactive().Sprite(ArtLibrary.Sprite(PotionArt.Powder)).Scale(1.3f).Layer("Front", 6);
        var floating = pot.AddChild("PowderLiquid").At(0, 1.1f).Inactive().Sprite(ArtLibrary.Sprite(PotionArt.Powder)).Scale(1.4f, 0.8f).Layer("Front", 6);
        pot.AddChild("Front").Sprite(ArtLibrary.Sprite(PotionArt.PotFront)).Layer("Front", 7);
        // The drop area for the mortar and the flask. The lid is tested against Mouth instead, so
        // the slight overlap of the two boxes confuses neither test.
        pot.AddChild("Body").At(0, 0.95f).Collider(ColliderShape.Box(2.0f, 1.7f, trigger: true));
        pot.AddChild("Mouth").At(0, 1.85f).Collider(ColliderShape.Box(1.7f, 0.6f, trigger: true));
        LevelsContent.Marker(pot, "LidPlace", 0, 1.95f);
        pot.Then((go, _) =>
        {
            var p = go.GetComponent<LevelID45MagicPot>()!;
            p.liquid = go.Transform.Find("Liquid")!.SceneObject.GetComponent<LiquidController>();
            p.col = go.Transform.Find("Body")!.SceneObject.GetComponent<BoxCollider2D>();
            p.topCol = go.Transform.Find("Mouth")!.SceneObject.GetComponent<BoxCollider2D>();
            p.powder = LevelsContent.Dissolvable(go.Transform.Find("Powder")!.SceneObject);
            p.powderLiquid = LevelsContent.Dissolvable(go.Transform.Find("PowderLiquid")!.SceneObject);
        });
        _ = dry;
        _ = floating;
    }

    /// <summary>The mortar (picked up only once it holds powder) and the two pestles: on the table, and standing in it.</summary>
    private static void Mortar(ObjectBuilder world)
    {
        // IsInactive is cleared by the standing pestle's UpdateDrag at the moment the mushroom
        // becomes powder. The default order of 10 equals the bowl's layer order below.
        var mortar = world.AddChild("Mortar").At(MortarAt.X, MortarAt.Y).Collider(ColliderShape.Box(1.5f, 1.0f).At(0, 0.45f))
            .With<LevelID45Crusher>(u => { u.IsInactive = true; u.IsBackToPosition = true; u.defaultOrder = 10; u.dragOrder = 100; });
        mortar.AddChild("Bowl").Sprite(ArtLibrary.Sprite(PotionArt.Mortar)).Layer("Front", 10);
        // Smaller than the mortar's own box, so the bowl itself has to reach the pot's Body before
        // the powder is tipped in.
        mortar.AddChild("BodyBox").At(0, 0.35f).Collider(ColliderShape.Box(1.2f, 0.7f, trigger: true));
        LevelsContent.Marker(mortar, "Middle", 0, 0.75f);
        mortar.Then((go, _) => go.GetComponent<LevelID45Crusher>()!.bodyCol = go.Transform.Find("BodyBox")!.SceneObject.GetComponent<BoxCollider2D>());

        // It stands 0.15 beside and 0.35 above Middle, about 0.38 away. That is within maxLen of
        // 0.5, so the first drag doesn't pull it inwards.
        var standing = world.AddChild("PestleInMortar").At(MortarAt.X + 0.15f, MortarAt.Y + 1.1f).Inactive().Collider(ColliderShape.Box(0.9f, 1.5f))
            .With<LevelID45CrusherStick>(u => { u.maxLen = 0.5f; u.defaultOrder = 30; u.dragOrder = 100; });
        standing.AddChild("Picture").Sprite(ArtLibrary.Sprite(PotionArt.Pestle)).Rotate(-15f).Layer("Front", 30);
        // Dropped on the mortar while the mushroom is not yet powder, this pestle hides and shows
        // the standing one. The mushroom need not be in the mortar yet; grinding waits for
        // IsInCrusher.
        var lying = world.AddChild("Pestle").At(PestleAt.X, PestleAt.Y).Collider(ColliderShape.Box(1.5f, 0.6f))
            .With<LevelID45CrusherStick>(u => { u.IsOnTable = true; u.IsBackToPosition = true; u.defaultOrder = 30; u.dragOrder = 100; });
        lying.AddChild("Shadow").At(0, -0.22f).Sprite(ArtLibrary.Sprite("Shadow")).Scale(1.2f, 0.35f).Layer("Front", 29);
        // Only the picture is turned, so the collider stays upright; that is why the lying pestle
        // has a wide box and the standing one a tall box.
        lying.AddChild("Picture").Sprite(ArtLibrary.Sprite(PotionArt.Pestle)).Rotate(75f).Layer("Front", 30);
        // Registered on the world because the two pestles are siblings and Middle belongs to the
        // mortar. Each needs the other to switch it on as it hides itself; only the standing one
        // uses center.
        world.Then((go, _) =>
        {
            var s = go.Transform.Find("PestleInMortar")!.SceneObject.GetComponent<LevelID45CrusherStick>()!;
            var l = go.Transform.Find("Pestle")!.SceneObject.GetComponent<LevelID45CrusherStick>()!;
            s.other = l;
            l.other = s;
            l.shadow = go.Transform.Find("Pestle/Shadow")!.SceneObject;
            s.center = go.Transform.Find("Mortar/Middle");
        });
    }

    /// <summary>The plate and the mushroom on it, with the mushroom's own powder (clear at first) and the flame that
    /// shows when it burns.</summary>
    private static void Plate(ObjectBuilder world, ObjectBuilder root)
    {
        var plate = world.AddChild("Plate").At(PlateAt.X, PlateAt.Y).Collider(ColliderShape.Box(1.5f, 0.9f).At(0, 0.2f))
            .With<LevelID45MashroomPlate>(u => { u.IsBackToPosition = true; u.defaultOrder = 0; u.dragOrder = 100; });
        plate.AddChild("Dish").Sprite(ArtLibrary.Sprite(PotionArt.Plate)).Layer("Front", 0);
        // A child of the plate, so it travels with the plate when that is dragged. Its three looks
        // are separate children, which lets the script fade or show each one alone.
        var m = plate.AddChild("Mushroom").With<LevelID45Mashroom>();
        m.AddChild("Whole").At(0, 0.35f).Sprite(ArtLibrary.Sprite("Mushroom")).Scale(0.55f).Layer("Front", 1);
        m.AddChild("Ground").At(0, 0.12f).Sprite(ArtLibrary.Sprite(PotionArt.Powder)).Scale(0.8f).Layer("Front", 2);
        m.AddChild("Flame").At(0, 0.4f).Inactive().Sprite(ArtLibrary.Sprite("Fire")).Scale(0.45f).Layer("Front", 3);
        m.Then((go, _) =>
        {
            var mm = go.GetComponent<LevelID45Mashroom>()!;
            mm.mashrooms = LevelsContent.Dissolvable(go.Transform.Find("Whole")!.SceneObject);
            mm.powder = LevelsContent.Dissolvable(go.Transform.Find("Ground")!.SceneObject);
            mm.fire = go.Transform.Find("Flame")!.SceneObject;
        });
        _ = root;
    }

    /// <summary>The flask: its water (a mask scaled from the bottom of the belly), the mandragora in it and the glass.</summary>
    private static void Flask(ObjectBuilder world)
    {
        var flask = world.AddChild("Flask").At(FlaskAt.X, FlaskAt.Y).Collider(ColliderShape.Box(1.2f, 1.6f).At(0, 0.8f))
            .With<LevelID45Mandragora>(u =>
            {
                u.IsBackToPosition = true;
                u.FixedOrder = true;
                u.startColor = FlaskWater;
                u.endColor = MeltedWater;
                // Seconds over the fire until the melt. After 1.5 the mandragora is half faded and
                // the water half coloured; taken off then, it cools at ten times the rate and is
                // whole again in 0.15 seconds. At 3 the change is final.
                u.heatTime = 3f;
            });
        flask.AddChild("Shadow").At(0, 0.02f).Sprite(ArtLibrary.Sprite("Shadow")).Scale(1.1f, 0.3f).Layer("Front", 39);
        // CoPour also refills an emptied flask to this default volume when it takes the pot's
        // liquid back. The flask must start with water in it, since a mandragora heated in an
        // empty one vanishes without setting IsMelt.
        var liquid = flask.AddChild("Liquid").With<LiquidController>(l => { l.liquidTopYRange = new Vector2(0.12f, 1.1f); l.defaultVolume = 0.85f; });
        liquid.AddChild("Mask").At(0, 0.12f).AddChild("Water").Quad(0.95f, 1.0f).At(0, 0.5f).Color(FlaskWater).Layer("Front", 40);
        liquid.AddChild("Top").At(0, 0.12f).Quad(0.9f, 0.08f).Color(new Color(1, 1, 1, 0.45f)).Layer("Front", 41);
        liquid.Then((go, _) =>
        {
            var l = go.GetComponent<LiquidController>()!;
            l.liquidMask = go.Transform.Find("Mask")!.SceneObject;
            l.liquidTop = go.Transform.Find("Top")!.SceneObject;
            l.liquid = go.Transform.Find("Mask/Water")!.SceneObject.GetComponent<SpriteRenderer>();
        });
        var body = flask.AddChild("Mandragora").At(0, 0.6f);
        body.AddChild("Picture").Sprite(ArtLibrary.Sprite(PotionArt.Mandragora)).Scale(0.75f).Layer("Front", 42);
        var player = body.SceneObject.AddComponent<ClipPlayer>();
        // CoPour plays Down once the flask has been emptied and Default once it is refilled, both
        // only while the mandragora is unmelted. Down tips the picture by 80 degrees and lowers it
        // by 0.25; Default has zero at both ends and so sets it upright.
        foreach (var (key, turn, y) in new[] { ("Default", 0f, 0f), ("Down", -80f, -0.25f) })
        {
            var clip = new AnimationClip(key) { WrapMode = ClipWrapMode.Once };
            clip.Rotation("Picture", (0f, Vector3.Zero), (0.25f, new Vector3(0, 0, turn)));
            clip.Position("Picture", (0f, Vector3.Zero), (0.25f, new Vector3(0, y, 0)));
            // Slightly longer than the last key at 0.25, so the end pose is reached before the
            // clip stops.
            clip.Length = 0.3f;
            player.AddClip(clip, key);
        }
        body.With<SimpleAnimationController>(a => a.anim = player);
        // Drawn above the water at 40 and the mandragora at 42, so both appear behind the glass.
        flask.AddChild("Glass").Sprite(ArtLibrary.Sprite(PotionArt.Flask)).Layer("Front", 43);
        flask.Then((go, _) =>
        {
            var u = go.GetComponent<LevelID45Mandragora>()!;
            u.shadow = go.Transform.Find("Shadow")!.SceneObject;
            u.liquid = go.Transform.Find("Liquid")!.SceneObject.GetComponent<LiquidController>();
            // The clips move the Picture child, while the animation controller and the fading both
            // belong to this parent.
            var b = go.Transform.Find("Mandragora")!.SceneObject;
            u.anim = b.GetComponent<SimpleAnimationController>();
            u.dead = LevelsContent.Dissolvable(b);
        });
    }

    /// <summary>The pot's lid lying on the table (a tap takes it up) and the loose lid that follows the finger.</summary>
    private static void Lid(ObjectBuilder world)
    {
        // A tap hides this lid and starts a drag of the loose one in its place. The loose lid
        // dropped off the pot's mouth reverses the swap, so one of the two shows at a time.
        var onTable = world.AddChild("Lid").At(LidAt.X, LidAt.Y).Collider(ColliderShape.Box(1.5f, 0.6f))
            .With<LevelID45BottleCap>(u => { u.IsOnTable = true; u.interaction = Unit.Interaction.Touch; u.FixedOrder = true; });
        onTable.AddChild("Shadow").At(0, -0.22f).Sprite(ArtLibrary.Sprite("Shadow")).Scale(1.3f, 0.3f).Layer("Front", 19);
        onTable.AddChild("Picture").Sprite(ArtLibrary.Sprite(PotionArt.Lid)).Scale(0.8f).Layer("Front", 20);
        // Order 60 keeps the lid in front of the pot, whose front is at 7, when it rests on it. It
        // stays draggable there, and dropping it elsewhere uncaps the pot.
        var loose = world.AddChild("LooseLid").At(LidAt.X, LidAt.Y).Inactive().Collider(ColliderShape.Box(1.5f, 0.6f))
            .With<LevelID45BottleCap>(u => { u.defaultOrder = 60; u.dragOrder = 100; });
        loose.AddChild("Picture").Sprite(ArtLibrary.Sprite(PotionArt.Lid)).Scale(0.8f).Layer("Front", 60);
        world.Then((go, _) =>
        {
            var t = go.Transform.Find("Lid")!.SceneObject.GetComponent<LevelID45BottleCap>()!;
            var l = go.Transform.Find("LooseLid")!.SceneObject.GetComponent<LevelID45BottleCap>()!;
            t.other = l;
            l.other = t;
            t.shadow = go.Transform.Find("Lid/Shadow")!.SceneObject;
            // Both lids get the place, but only the loose one uses it, as EndDrag returns early
            // for the lid on the table.
            t.snapPos = l.snapPos = go.Transform.Find("Pot/LidPlace");
        });
    }

    /// <summary>Zave's hut: plank walls, a shelf of jars and a round window on the night.</summary>
    private static void Hut(ObjectBuilder world)
    {
        // Six planks, each 1.5 wide with centres 1.5 apart from -3.75 to 3.75, cover -4.5 to 4.5
        // without gaps. Odd and even ones differ in shade so the joints show.
        for (int i = 0; i < 6; i++)
            world.AddChild("Plank" + i).Quad(1.5f, 9f).Color(i % 2 == 0 ? P.Hex(0x6E4E3E) : P.Hex(0x664838)).At(-3.75f + 1.5f * i, 2.4f).Layer("Bg", 1);
        world.AddChild("Window").Sprite(ArtLibrary.Sprite("Circle")).At(1.9f, 2.6f).Scale(1.3f).Color(P.Hex(0x2C3A5E)).Layer("Bg", 2);
        world.AddChild("Moon").Sprite(ArtLibrary.Sprite("Circle")).At(2.2f, 2.85f).Scale(0.35f).Color(P.Hex(0xF4EFD2)).Layer("Bg", 3);
        world.AddChild("Shelf").Quad(3.4f, 0.16f).Color(P.DarkWood).At(-1.6f, 2.0f).Layer("Bg", 2);
        string[] jars = { "Potion", "Barrel", "Potion", "Apple" };
        // The jars stand at -2.9, -2.05, -1.2 and -0.35, within the shelf's span of -3.3 to 0.1. A
        // fifth would land at 0.5, past its end.
        for (int i = 0; i < jars.Length; i++)
            world.AddChild("Jar" + i).Sprite(ArtLibrary.Sprite(jars[i])).At(-2.9f + 0.85f * i, 2.45f).Scale(0.4f).Layer("Bg", 3);
    }

    /// <summary>The finished potion: Zave holds up the glowing flask.</summary>
    private static void Finished(ObjectBuilder complete)
    {
        // Order 10 puts this wall above the hut's background, which uses 1 to 3.
        complete.AddChild("Wall").Quad(9.5f, 14f).Color(P.Hex(0x5A3E50)).Layer("Bg", 10);
        complete.AddChild("Glow").Sprite(ArtLibrary.Sprite("Circle")).At(0.6f, 0.3f).Scale(3.2f).Color(new Color(1f, 0.6f, 0.85f, 0.35f)).Layer("Bg", 11);
        var zave = complete.AddChild("ZaveDone").At(-0.4f, -2.6f).Scale(1.2f);
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 30);
        // The same pose name that CoSuccess plays on the Zave at the table, so he is still
        // rejoicing when the picture changes.
        LevelsContent.HoldPose(zave.SceneObject, "Joy");
        // Tinted with the colour the pot reaches on its last good shake, so the flask matches the
        // brew.
        complete.AddChild("PotionFlask").Sprite(ArtLibrary.Sprite("Potion")).At(0.9f, 0.6f).Scale(0.9f).Color(Potion).Layer("Front", 10);
        for (int i = 0; i < 5; i++)
            complete.AddChild("Sparkle" + i).Sprite(ArtLibrary.Sprite("Star")).At(-1.8f + 0.9f * i, 1.9f + 0.4f * (i % 2)).Scale(0.35f).Color(P.Lemon).Layer("Front", 11);
    }
}
