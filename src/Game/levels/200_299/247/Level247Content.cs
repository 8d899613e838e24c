/*
 * Builds the scene tree of level 247 in code. Build lays the camp, then the rock, egg, cup,
 * bonfire and loose items under World, and joins their components by scene path. The play itself
 * runs in those components; here they get positions, looks, drop targets and tuning. The item ids
 * hold the two sides together, since the cup and the bonfire choose what to do by id. Links may
 * name objects added later in the build (the egg links to the cup before the cup is built), so a
 * renamed or moved object needs its paths changed too.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 247, the medicine: by a snowbound camp lie a flower, an egg beside a rock, a jug of water, a stick, a cup and
/// a bonfire. Swing the egg hard against the rock until it breaks; put the flower, the egg and the water in the cup,
/// then the stick, and stir; then hold the cup over the fire until the brew turns into medicine. Heated before it is
/// stirred, the cup burns to charcoal; the flower thrown on the fire burns too. Water poured on the fire puffs into
/// mist, and something glints in it.
/// </summary>
internal static class Level247Content
{
    public const int Id = 247;
    /// <summary>
    /// Places the snow in Camp only; the things lying on it have their own coordinates and do not
    /// move with it.
    /// </summary>
    public const float GroundY = -2.6f;
    public static readonly Vector2 RockAt = new(-2.4f, -1.6f), EggAt = new(-1.1f, -1.9f), CupAt = new(0.5f, -1.7f), FireAt = new(2.3f, -1.9f);
    public static readonly Vector2 FlowerAt = new(-2.5f, -3.6f), WaterAt = new(-0.8f, -3.6f), StickAt = new(1.0f, -3.7f);
    /// <summary>
    /// Also the reach of a hit: the egg compares its distance from the rock's centre with half the
    /// width of this collider. At rest the egg is about 1.33 away, well outside 0.6.
    /// </summary>
    public const float RockRadius = 0.6f;

    /// <summary>
    /// Prefix for links to objects under World, while "./" starts at the linking object itself. The
    /// number is written out and not taken from Id, so the two must change together.
    /// </summary>
    private const string At = "Level_id247/World/";

    public static void Build(SceneKit k)
    {
        // The first name of each pair is the key the components ask for: "Crack" and "Break" by
        // the egg, "Fire2" by the cup and the bonfire, "Puff" by the bonfire.
        var root = LevelFrame.Story(k, Id, P.Hex(0x6A7EA8), P.Hex(0xD8E2EE), ("Crack", "Crack"), ("Break", "Hit2"), ("Fire2", "Fire2"), ("Puff", "Breathe"));
        var world = root.AddChild("World");
        Camp(world);
        // A template: the egg finds it by path and shows a copy of it at the finger for each hit.
        SpellPanelKit.HitEffect(world, 0, 0);

        Rock(world);
        Egg(world);
        Cup(world);
        Bonfire(root, world);
        // Both targets accept the flower but with opposite results: the cup counts it as an
        // ingredient, the bonfire burns it and fails the level.
        Item(world, "Flower", 1, FlowerAt, b => b.AddChild("Look").Sprite(ArtLibrary.Sprite(ChapterTwoArt.Flower)).Scale(0.6f).Layer("Back", 20))
            .Link<LevelID247Object, Unit>(At + "Cup", (o, c) => o.dropTargetUnits.Add(c))
            .Link<LevelID247Object, Unit>(At + "Bonfire", (o, f) => o.dropTargetUnits.Add(f));
        // The cup clears IsRevive when it takes the water; the bonfire leaves it alone and only
        // answers with mist and the coin.
        Item(world, "Water", 3, WaterAt, b => b.AddChild("Look").Sprite(ArtLibrary.Sprite("Potion")).Color(P.Hex(0xA8D8F8)).Scale(0.6f).Layer("Back", 20))
            .Link<LevelID247Object, Unit>(At + "Cup", (o, c) => o.dropTargetUnits.Add(c))
            .Link<LevelID247Object, Unit>(At + "Bonfire", (o, f) => o.dropTargetUnits.Add(f));
        // This is the stick as it lies in the snow. The one that stirs is a separate object inside
        // the cup, woken when this one is accepted.
        Item(world, "StickItem", 4, StickAt, b => b.AddChild("Look").Quad(1.3f, 0.14f).Rotate(15f).Color(P.Wood).Layer("Back", 20))
            .Link<LevelID247Object, Unit>(At + "Cup", (o, c) => o.dropTargetUnits.Add(c));

        ClosingPicture(root);
        var fade = StoryLevelKit.Fade(root.SceneObject, "Fade");
        // The complete sound is off here because the cup plays it itself when the medicine
        // appears, a second before it calls Complete.
        root.With<CompleteImageLevel>(c => { c.fade = fade; c.fadeTime = 0.8f; c.IsPlayCompleteSound = false; })
            .Link<CompleteImageLevel>("World", (c, w) => c.world = w)
            .Link<CompleteImageLevel>("CompleteScene", (c, s) => c.completeScene = s);
    }

    /// <summary>A thing to carry: its collider, its look and the shadow it leaves on the snow.</summary>
    private static ObjectBuilder Item(ObjectBuilder world, string name, int id, Vector2 at, Action<ObjectBuilder> look)
    {
        // The id must match the cases in the cup's and the bonfire's OnItemDropped. The collider
        // sits on the item itself, so its size does not depend on the look added below.
        var b = world.AddChild(name).At(at.X, at.Y).Collider(ColliderShape.Box(0.9f, 0.9f))
            .With<LevelID247Object>(o => { o.id = id; o.IsDragOne = true; o.IsBackToPosition = true; o.FixedOrder = true; });
        look(b);
        // Kept as a child apart from the look, so that it can be switched off alone while the item
        // is carried.
        b.AddChild("Shadow").Sprite(ArtLibrary.Sprite("Shadow")).At(0, -0.4f).Scale(0.7f, 0.3f).Layer("Back", 15);
        // The builder is handed back so that the caller can chain the drop targets, which differ
        // from item to item.
        return b.Link<LevelID247Object>("./Shadow", (o, s) => o.shadow = s);
    }

    private static void Rock(ObjectBuilder world)
    {
        var rock = world.AddChild("Rock").At(RockAt.X, RockAt.Y).Collider(ColliderShape.Circle(RockRadius, trigger: true));
        rock.AddChild("Look").Sprite(ArtLibrary.Sprite("Rock")).Scale(1.1f).Color(P.Hex(0x9AA0AC)).Layer("Back", 10);
        // A white copy one order above the rock, invisible at alpha 0. Each hit sets it to full
        // white and fades it out over 0.2 seconds.
        rock.AddChild("White").Sprite(ArtLibrary.Sprite("Rock")).Scale(1.1f).Color(new Color(1f, 1f, 1f, 0f)).Layer("Back", 11);
    }

    /// <summary>The egg by the rock: whole, with two cracks to show, and broken open.</summary>
    private static void Egg(ObjectBuilder world)
    {
        // No drop target is given here: the egg adds the cup to its own list on the hit that
        // breaks it, so a whole egg cannot be put in.
        var egg = world.AddChild("Egg").At(EggAt.X, EggAt.Y).Collider(ColliderShape.Box(0.7f, 0.8f))
            .With<LevelID247Egg>(e => { e.id = 2; e.IsDragOne = true; e.IsBackToPosition = true; e.FixedOrder = true; });
        var whole = egg.AddChild("Whole");
        whole.AddChild("Shell").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.55f, 0.7f).Color(P.Hex(0xFFF8EC)).Layer("Back", 20);
        // The number of cracks sets the number of hits: with two, the first hit shows Crack0, the
        // second Crack1, and the third finds none left and breaks the egg.
        whole.AddChild("Crack0").Quad(0.3f, 0.04f).Rotate(-30f).Color(P.Ink).At(0.05f, 0.1f).Layer("Back", 21).Inactive();
        whole.AddChild("Crack1").Quad(0.45f, 0.05f).Rotate(25f).Color(P.Ink).At(-0.02f, -0.05f).Layer("Back", 21).Inactive();
        whole.AddChild("White").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.55f, 0.7f).Color(new Color(1f, 1f, 1f, 0f)).Layer("Back", 22);
        var broken = egg.AddChild("Broken").Inactive();
        broken.AddChild("Half").Sprite(ArtLibrary.Sprite("Circle")).At(-0.15f, -0.1f).Scale(0.4f, 0.3f).Color(P.Hex(0xFFF8EC)).Layer("Back", 20);
        broken.AddChild("Yolk").Sprite(ArtLibrary.Sprite("Circle")).At(0.15f, -0.12f).Scale(0.3f, 0.22f).Color(P.Hex(0xF8C838)).Layer("Back", 21);
        egg.AddChild("Shadow").Sprite(ArtLibrary.Sprite("Shadow")).At(0, -0.4f).Scale(0.6f, 0.25f).Layer("Back", 15);
        // The cracks are shown in the order they are added to the list below, so Crack0 must be
        // linked before Crack1.
        egg.Link<LevelID247Egg>("./Shadow", (o, s) => o.shadow = s)
            .Link<LevelID247Egg, CircleCollider2D>(At + "Rock", (e, c) => e.rockCol = c)
            .Link<LevelID247Egg, HitEffect>(At + "HitEffect", (e, h) => e.hitEffect = h)
            .Link<LevelID247Egg>("./Whole/Crack0", (e, c) => e.cracks.Add(c))
            .Link<LevelID247Egg>("./Whole/Crack1", (e, c) => e.cracks.Add(c))
            .Link<LevelID247Egg>("./Whole", (e, c) => e.egg = c)
            .Link<LevelID247Egg>("./Broken", (e, c) => e.brokenEgg = c)
            .Link<LevelID247Egg, LevelID247Cup>(At + "Cup", (e, c) => e.cup = c)
            .Link<LevelID247Egg, SpriteRenderer>(At + "Rock/White", (e, s) => e.rockWhite = s)
            .Link<LevelID247Egg, SpriteRenderer>("./Whole/White", (e, s) => e.eggWhite = s);
    }

    /// <summary>The cup and what shows in it, and the stick that stands in it once it is put in.</summary>
    private static void Cup(ObjectBuilder world)
    {
        // The cup's id stays 0, so no handler takes it for an ingredient. It has no drop target
        // either: heating is read from its overlap with the bonfire's collider during a drag. At
        // rest its right edge is at 1.05 and the fire's left edge at 1.7, so it starts clear of
        // the heat.
        var cup = world.AddChild("Cup").At(CupAt.X, CupAt.Y).Collider(ColliderShape.Box(1.1f, 1.1f))
            .With<LevelID247Cup>(c =>
            {
                c.IsDragOne = true;
                c.IsBackToPosition = true;
                c.FixedOrder = true;
                c.heatColor = new Color(1f, 0.45f, 0.3f, 1f);
            });
        cup.AddChild("Body").Sprite(ArtLibrary.Sprite(SokobanArt.Cup)).Scale(0.9f).Layer("Back", 20);
        // The contents are hidden pieces at the cup's rim, switched on and off by the cup as its
        // state changes.
        Content(cup, "InFlower", b => b.Sprite(ArtLibrary.Sprite(ChapterTwoArt.Flower)).At(-0.15f, 0.73f).Scale(0.32f));
        Content(cup, "InEgg", b => b.Sprite(ArtLibrary.Sprite("Circle")).At(0.18f, 0.68f).Scale(0.22f, 0.16f).Color(P.Hex(0xF8C838)));
        Content(cup, "InWater", b => b.Quad(0.7f, 0.12f).At(0, 0.6f).Color(P.Hex(0x88C8F0)));
        Content(cup, "Liquid", b => b.Quad(0.75f, 0.16f).At(0, 0.62f).Color(P.Hex(0xB89A48)));
        Content(cup, "Medicine", b => b.Quad(0.75f, 0.16f).At(0, 0.62f).Color(P.Hex(0x58D8A0)));
        Content(cup, "Charcoal", b => b.Quad(0.75f, 0.2f).At(0, 0.64f).Color(P.Hex(0x2A2628)));
        // Hidden until the cup accepts StickItem with all three ingredients in.
        var stick = cup.AddChild("Stick").At(0.1f, 0.95f).Collider(ColliderShape.Box(0.8f, 1.2f)).Inactive()
            .With<LevelID247Stick>(s => s.FixedOrder = true)
            .Link<LevelID247Stick>(At + "Cup/Middle", (s, m) => s.center = m.Transform)
            .Link<LevelID247Stick, LevelID247Cup>(At + "Cup", (s, c) => s.cup = c);
        stick.AddChild("Look").Quad(0.12f, 1.2f).Rotate(-12f).Color(P.Wood).Layer("Back", 26);
        // A child of the cup and not of the stick, so it moves with the cup but stays put while
        // the stick is stirred round it.
        cup.AddChild("Middle").At(0, 0.9f);
        // Only Body goes into cupSprites, so the heat tint colours the cup and leaves its contents
        // alone. The path "/" reaches the CompleteImageLevel that Build puts on the root.
        cup.Link<LevelID247Cup>("./InFlower", (c, o) => c.flower = o)
            .Link<LevelID247Cup>("./InEgg", (c, o) => c.egg = o)
            .Link<LevelID247Cup>("./InWater", (c, o) => c.water = o)
            .Link<LevelID247Cup>("./Liquid", (c, o) => c.liquid = o)
            .Link<LevelID247Cup>("./Medicine", (c, o) => c.medicine = o)
            .Link<LevelID247Cup>("./Charcoal", (c, o) => c.charcoal = o)
            .Link<LevelID247Cup, LevelID247Stick>("./Stick", (c, s) => c.stick = s)
            .Link<LevelID247Cup, LevelID247Bonefire>(At + "Bonfire", (c, f) => c.bonefire = f)
            .Link<LevelID247Cup, SpriteRenderer>("./Body", (c, s) => c.cupSprites.Add(s))
            .Link<LevelID247Cup, CompleteImageLevel>("/", (c, l) => c.completeImageLevel = l);
    }

    private static void Content(ObjectBuilder cup, string name, Func<ObjectBuilder, ObjectBuilder> look)
        => look(cup.AddChild(name)).Layer("Back", 24).Inactive();

    /// <summary>The bonfire, its mist and smoke puffs, and the hidden coin the mist turns up.</summary>
    private static void Bonfire(ObjectBuilder root, ObjectBuilder world)
    {
        // The collider serves twice: items are dropped on it, and the cup tests its own overlap
        // with it to gather heat.
        var fire = world.AddChild("Bonfire").At(FireAt.X, FireAt.Y).Collider(ColliderShape.Box(1.2f, 1.4f)).With<LevelID247Bonefire>()
            .Link<LevelID247Bonefire>("./Mist", (f, m) => f.mist = m)
            .Link<LevelID247Bonefire>("./Smoke", (f, s) => f.smoke = s)
            .Link<LevelID247Bonefire, ZenthicCoin>("Level_id247/Coin", (f, c) => f.coin = c);
        fire.AddChild("Log").Quad(1.2f, 0.2f).Rotate(12f).Color(P.DarkWood).At(0, -0.4f).Layer("Back", 10);
        fire.AddChild("Log2").Quad(1.2f, 0.2f).Rotate(-12f).Color(P.Wood).At(0, -0.4f).Layer("Back", 11);
        fire.AddChild("Flame").Sprite(ArtLibrary.Sprite("Fire")).At(0, -0.1f).Scale(0.9f).Layer("Back", 12);
        // Water puffs the mist here, 0.8 above the fire, while a finished brew shows it at the
        // medicine. Smoke is given a position each time, that of the burnt flower or the charcoal.
        Puff(fire, "Mist", new Color(0.92f, 0.96f, 1f, 0.9f), new Color(0.8f, 0.88f, 0.96f, 0.8f), 0.8f);
        Puff(fire, "Smoke", new Color(0.3f, 0.28f, 0.3f, 0.9f), new Color(0.5f, 0.48f, 0.5f, 0.8f), 0f);
        CoinClips.HiddenCoin(root, Id, FireAt.X, FireAt.Y + 1.6f);
    }

    private static void Puff(ObjectBuilder parent, string name, Color a, Color b, float y)
        => parent.AddChild(name).At(0, y).Inactive().With<ParticleSystem>(ps =>
        {
            // One burst of 16 with no steady emission and no loop makes a single puff. Particles
            // live up to 1.2 seconds, so some outlast the 0.8 second duration.
            ps.Looping = false;
            ps.Duration = 0.8f;
            ps.EmissionRate = 0f;
            ps.Bursts.Add(new ParticleBurst(0f, 16));
            ps.Shape = ParticleShape.Circle;
            ps.Radius = 0.4f;
            ps.StartLifetime = new MinMax(0.6f, 1.2f);
            ps.StartSpeed = new MinMax(0.4f, 1.2f);
            ps.StartSize = new MinMax(0.3f, 0.6f);
            ps.StartColor = a;
            ps.StartColor2 = b;
            // Negative, so the puff drifts upwards.
            ps.GravityModifier = -0.2f;
            ps.ColorOverLifetime = Gradient.TwoColor(Color.White, new Color(1f, 1f, 1f, 0f));
            ps.SortingLayerName = "Front";
            ps.SortingOrder = 60;
        });

    /// <summary>The snowbound camp: pines and drifts behind, the trampled snow the things lie on.</summary>
    private static void Camp(ObjectBuilder world)
    {
        world.AddChild("Peaks").Sprite(ArtLibrary.Sprite("Mountain")).At(-1.2f, 1.6f).Scale(2.0f).Color(P.Hex(0xC8D6EA)).Layer("Bg", 1);
        world.AddChild("Tent").Sprite(ArtLibrary.Sprite("Triangle")).At(2.0f, 0.6f).Scale(1.5f, 1.2f).Color(P.Hex(0xC88A5A)).Layer("Bg", 2);
        world.AddChild("TentDoor").Sprite(ArtLibrary.Sprite("Triangle")).At(2.0f, 0.35f).Scale(0.5f, 0.6f).Color(P.Hex(0x5A3A2A)).Layer("Bg", 2);
        // The centre comes to -4.4, so the 8 high quad has its top at -0.4, just where SnowEdge is
        // drawn (GroundY + 2.2). Move the two together.
        world.AddChild("Snow").Quad(9f, 8f).Color(P.Hex(0xF2F6FA)).At(0, GroundY - 3.6f + 1.8f).Layer("Bg", 3);
        world.AddChild("SnowEdge").Quad(9f, 0.12f).Color(P.Hex(0xC8D4E4)).At(0, GroundY + 2.2f).Layer("Bg", 4);
    }

    /// <summary>The closing picture: the cup of green medicine steaming in the snow by the fire.</summary>
    private static void ClosingPicture(ObjectBuilder root)
    {
        // Holds sprites only, with no behaviour; it stays hidden until the level is won.
        var scene = root.AddChild("CompleteScene").Inactive();
        scene.AddChild("Sky").Quad(9f, 16f).Color(P.Hex(0x8A9EC8)).Layer("Bg", 4);
        scene.AddChild("Snow").Quad(9f, 8f).Color(P.Hex(0xF2F6FA)).At(0, -4f).Layer("Bg", 5);
        scene.AddChild("Cup").Sprite(ArtLibrary.Sprite(SokobanArt.Cup)).At(-0.4f, 0.3f).Scale(1.8f).Layer("Back", 10);
        // Same green as the Medicine piece in the playable cup, so the picture matches what the
        // player has just brewed.
        scene.AddChild("Medicine").Quad(1.3f, 0.26f).Color(P.Hex(0x58D8A0)).At(-0.4f, 1.6f).Layer("Back", 11);
        scene.AddChild("Sparkle").Sprite(ArtLibrary.Sprite("Star")).At(0.6f, 1.6f).Scale(0.4f).Color(P.Lemon).Layer("Back", 12);
        scene.AddChild("Sparkle2").Sprite(ArtLibrary.Sprite("Star")).At(-1.4f, 1.9f).Scale(0.3f).Color(P.Lemon).Layer("Back", 12);
        scene.AddChild("Fire").Sprite(ArtLibrary.Sprite("Fire")).At(1.8f, 0.1f).Scale(1.0f).Layer("Back", 9);
    }
}
