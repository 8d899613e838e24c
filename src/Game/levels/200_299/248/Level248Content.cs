using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 248, the cold camp: on a snowy night Zave shivers by an unlit bonfire, her spell book lost in the snow. The
/// book dropped on her gives her magic back, and a tap on her opens her spell panel; the fire rune cut in the rock
/// (up the left, over the top, down the right) sets the stick beside her alight. A tap on the burning stick pulls a
/// fireball out of it: carried to the bonfire it lights the fire and Zave falls asleep in its warmth. Carried to the
/// snowball it melts it, and the hidden coin lay inside.
/// </summary>
internal static class Level248Content
{
    public const int Id = 248;
    public const float FloorY = -2.2f, BoardY = 1.2f;

    /// <summary>The fire rune: up the left column, over the top centre, down the right column.</summary>
    public static readonly int[] FireRune = { 7, 4, 2, 6, 9 };

    public static readonly Vector2 ZaveAt = new(-1.9f, FloorY), StickAt = new(-0.55f, FloorY - 0.1f), BonfireAt = new(1.6f, FloorY - 0.3f),
        SnowballAt = new(0.9f, 0.5f), BookAt = new(0.3f, -3.7f);

    private const string At = "Level_id248/World/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x1C2444), P.Hex(0x46587E),
            ("Fire2", "Fire2"), ("FireDrag", "Select4"), ("Fire", "Breathe"), ("DragSnowball", "Rub"), ("MeltSnowball", "Water"));
        var world = root.AddChild("World");
        Camp(world);
        Bonfire(world);
        Snowball(world);
        ZaveUnit(world);
        Stick(world);
        Book(world);

        world.AddChild("Fireball").Collider(ColliderShape.Box(0.7f, 0.7f))
            .With<DraggingFireball>(f => { f.FixedOrder = true; f.IgnoreScreenBounds = false; })
            .Link<DraggingFireball, Unit>(At + "Bonfire", (f, u) => f.targetUnits.Add(u))
            .Link<DraggingFireball, Unit>(At + "Snowball", (f, u) => f.targetUnits.Add(u))
            .Child("Glow", b => b.Sprite(ArtLibrary.Sprite("Circle")).Color(new Color(1f, 0.6f, 0.2f, 0.45f)).Scale(0.65f).Layer("Front", 95))
            .Child("Flame", b => b.Sprite(ArtLibrary.Sprite("Fire")).At(0, -0.2f).Scale(0.45f).Layer("Front", 96))
            .Inactive();

        SpellPanelKit.Build(root, "Level_id248/World/Zave", FireRune, BoardY);
        CoinClips.HiddenCoin(root, Id, SnowballAt.X, SnowballAt.Y);
    }

    /// <summary>Zave, shivering without her magic, and the same Zave asleep, shown when the fire burns.</summary>
    private static void ZaveUnit(ObjectBuilder world)
    {
        var zave = world.AddChild("Zave").At(ZaveAt.X, ZaveAt.Y).Scale(0.62f).Collider(ColliderShape.Box(1.5f, 2.6f).At(0, 1.3f));
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 30);
        zave.With<LevelID248Zave>(z => z.FixedOrder = true)
            .Then((go, _) => go.GetComponent<LevelID248Zave>()!.zave = go.GetComponent<ZaveCore>())
            .Link<LevelID248Zave, ZaveSpell>("Level_id248/SpellPanel", (z, s) => z.spell = s)
            .Link<LevelID248Zave, Unit>(At + "Bonfire", (z, u) => z.bonefire = u)
            .Link<LevelID248Zave>(At + "Bonfire/Fire", (z, o) => z.bonefireFire = o)
            .Link<LevelID248Zave, LevelID248StickOnFire>(At + "StickOnFire", (z, s) => z.stickOnFire = s)
            .Link<LevelID248Zave>(At + "ZaveSleeping", (z, o) => z.zaveSleeping = o)
            .Link<LevelID248Zave, LevelID248Snowball>(At + "Snowball", (z, s) => z.snowball = s)
            .Link<LevelID248Zave>(At + "BookAtFeet", (z, o) => z.bookAtFeet = o);

        var book = world.AddChild("BookAtFeet").At(ZaveAt.X + 0.75f, FloorY - 0.45f).Inactive();
        BookLook(book, "Back", 8);

        var sleeping = world.AddChild("ZaveSleeping").At(ZaveAt.X + 0.2f, FloorY - 0.2f).Scale(0.62f).Inactive();
        sleeping.Character("Zave", 30).Then((go, _) =>
        {
            go.GetComponent<CharacterRig>()!.Apply(Asleep);
            LevelsContent.Dissolvable(go);
        });
        sleeping.AddChild("Snore").At(-0.9f, 2.2f).Sprite(ArtLibrary.Sprite(ChapterOneArt.Snore)).Scale(1.2f).Layer("Front", 5)
            .With<VerticalPingPongBounce>(b => { b.moveDistance = 0.25f; b.duration = 0.8f; });
    }

    /// <summary>Lying on her back by the fire, eyes shut, the staff put down.</summary>
    private static readonly Pose Asleep = new("Asleep", Expression.Closed,
        new PartPose(CastRig.Root, Dx: -0.6f, Dy: 0.25f, Turn: -90), Pose.Part(CastRig.ArmFront, 160), Pose.Part(CastRig.ArmBack, 150), new PartPose(CastRig.Item, Visible: false));

    /// <summary>The stick stuck in the snow beside her, and the same stick burning, shown once the spell is cast.</summary>
    private static void Stick(ObjectBuilder world)
    {
        world.AddChild("Stick").At(StickAt.X, StickAt.Y).Rotate(-12f)
            .Child("Wood", b => b.Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.DarkWood).At(0, 0.65f).Scale(0.13f, 1.25f).Layer("Back", 20));
        var burning = world.AddChild("StickOnFire").At(StickAt.X, StickAt.Y).Rotate(-12f).Collider(ColliderShape.Box(1.0f, 2.0f).At(0, 1.0f))
            .With<LevelID248StickOnFire>(s => s.FixedOrder = true)
            .Link<LevelID248StickOnFire, LevelID248Zave>(At + "Zave", (s, z) => s.zave = z)
            .Link<LevelID248StickOnFire, DraggingFireball>(At + "Fireball", (s, f) => s.draggingFireball = f)
            .Link<LevelID248StickOnFire>("./Fire", (s, o) => s.fire = o)
            .Link<LevelID248StickOnFire, Unit>(At + "Bonfire", (s, u) => s.bonefire = u)
            .Link<LevelID248StickOnFire, Unit>(At + "Snowball", (s, u) => s.snowball = u)
            .Link<LevelID248StickOnFire, ZenthicCoin>("Level_id248/Coin", (s, c) => s.coin = c)
            .Inactive();
        burning.AddChild("Wood").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x3A2418)).At(0, 0.65f).Scale(0.13f, 1.25f).Layer("Back", 21);
        var fire = burning.AddChild("Fire").At(0, 1.3f);
        fire.AddChild("Glow").Sprite(ArtLibrary.Sprite("Circle")).Color(new Color(1f, 0.6f, 0.2f, 0.35f)).At(0, 0.25f).Scale(0.6f).Layer("Front", 40);
        fire.AddChild("Flame").Sprite(ArtLibrary.Sprite("Fire")).Scale(0.4f).Layer("Front", 41);
    }

    /// <summary>The bonfire: logs laid ready in a ring of stones, and the fire that burns once a fireball reaches them.</summary>
    private static void Bonfire(ObjectBuilder world)
    {
        var bonfire = world.AddChild("Bonfire").At(BonfireAt.X, BonfireAt.Y).Collider(ColliderShape.Box(1.6f, 1.4f).At(0, 0.4f))
            .With<Unit>(u => { u.interaction = Unit.Interaction.None; u.FixedOrder = true; });
        for (int i = 0; i < 5; i++)
            bonfire.AddChild("Stone" + i).Sprite(ArtLibrary.Sprite("Rock")).Color(P.Hex(0x7C8494)).At(-0.7f + 0.35f * i, -0.15f - 0.06f * (i % 2)).Scale(0.22f).Layer("Back", 14);
        bonfire.AddChild("LogA").Sprite(ArtLibrary.Sprite(StoryPropArt.Log)).At(0, 0.1f).Rotate(25f).Scale(0.45f).Layer("Back", 15);
        bonfire.AddChild("LogB").Sprite(ArtLibrary.Sprite(StoryPropArt.Log)).At(0, 0.1f).Rotate(-25f).Scale(0.45f).Layer("Back", 16);
        var fire = bonfire.AddChild("Fire").Inactive();
        fire.AddChild("Warmth").Sprite(ArtLibrary.Sprite("Circle")).Color(new Color(1f, 0.65f, 0.25f, 0.3f)).At(0, 0.7f).Scale(2.2f).Layer("Back", 13);
        fire.AddChild("Flame").Sprite(ArtLibrary.Sprite("Fire")).At(0, 0.05f).Scale(0.9f).Layer("Back", 17);
        fire.AddChild("Sparks").At(0, 0.5f).With<ParticleSystem>(ps =>
        {
            ps.Shape = ParticleShape.Cone;
            ps.ConeAngle = 20f;
            ps.Radius = 0.35f;
            ps.EmissionRate = 30f;
            ps.StartLifetime = new MinMax(0.5f, 1.0f);
            ps.StartSpeed = new MinMax(1.2f, 2.4f);
            ps.StartSize = new MinMax(0.12f, 0.25f);
            ps.StartColor = P.Orange;
            ps.StartColor2 = P.Lemon;
            ps.ColorOverLifetime = Gradient.TwoColor(Color.White, new Color(0.9f, 0.2f, 0.1f, 0f));
            ps.SortingLayerName = "Back";
            ps.SortingOrder = 18;
        });
    }

    /// <summary>The snowball on the snowy rock: pushed about with a finger, melted by a fireball.</summary>
    private static void Snowball(ObjectBuilder world)
    {
        world.AddChild("Ledge").Sprite(ArtLibrary.Sprite("Rock")).Color(P.Hex(0x8E96A8)).At(SnowballAt.X + 0.2f, SnowballAt.Y - 0.75f).Scale(1.1f, 0.6f).Layer("Back", 6);
        world.AddChild("LedgeSnow").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xEEF4FA)).At(SnowballAt.X + 0.2f, SnowballAt.Y - 0.45f).Scale(0.9f, 0.18f).Layer("Back", 7);
        var ball = world.AddChild("Snowball").At(SnowballAt.X, SnowballAt.Y).Collider(ColliderShape.Box(1.0f, 1.0f))
            .With<LevelID248Snowball>(s => { s.FixedOrder = true; s.IsBackToPosition = false; })
            .Link<LevelID248Snowball, ZenthicCoin>("Level_id248/Coin", (s, c) => s.coin = c)
            .Link<LevelID248Snowball>(At + "Mist", (s, o) => s.mist = o);
        ball.AddChild("Look").Sprite(ArtLibrary.Sprite(WaterArt.Snowball(2))).Scale(0.38f).Layer("Back", 9);
        ball.Then((go, _) => go.GetComponent<LevelID248Snowball>()!.dead = LevelsContent.Dissolvable(go));
        world.AddChild("Mist").At(SnowballAt.X, SnowballAt.Y).Inactive()
            .Child("Puff", b => b.Sprite(ArtLibrary.Sprite(ChapterOneArt.Smoke)).Scale(1.3f).Color(new Color(1, 1, 1, 0.8f)).Layer("Front", 60))
            .With<VerticalPingPongBounce>(b => { b.moveDistance = 0.3f; b.duration = 1.2f; });
    }

    /// <summary>Zave's spell book lost in the snow: touched, its copy follows the finger and is taken by Zave.</summary>
    private static void Book(ObjectBuilder world)
    {
        var source = world.AddChild("Book").At(BookAt.X, BookAt.Y).Rotate(-15f).Collider(ColliderShape.Box(0.9f, 0.7f))
            .With<DragAndDropItem>(u => { u.interaction = Unit.Interaction.Touch; u.FixedOrder = true; })
            .Link<DragAndDropItem, DragAndDropItem>(At + "BookCarried", (u, c) => u.other = c);
        BookLook(source.AddChild("Look"), "Back", 30);
        var carried = world.AddChild("BookCarried").At(BookAt.X, BookAt.Y).Collider(ColliderShape.Box(0.8f, 0.6f))
            .With<DragAndDropItem>(u => { u.IsDragOne = true; u.IsRevive = false; u.FixedOrder = true; u.draggingOffset = new Vector3(0, 0.4f, 0); })
            .Link<DragAndDropItem, Unit>(At + "Zave", (u, t) => u.dropTargetUnit = t)
            .Inactive();
        BookLook(carried.AddChild("Look"), "Front", 80);
    }

    private static void BookLook(ObjectBuilder book, string layer, int order)
    {
        book.AddChild("Cover").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Plum).Scale(0.5f, 0.28f).Layer(layer, order);
        book.AddChild("Pages").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Cream).At(0, 0.04f).Scale(0.44f, 0.2f).Layer(layer, order + 1);
        book.AddChild("Sign").Sprite(ArtLibrary.Sprite("Star")).Color(P.Orange).At(0, 0.05f).Scale(0.12f).Layer(layer, order + 2);
    }

    /// <summary>The snowy clearing at night: the moon, stars, snowy pines, the drifts and the rock with the fire rune.</summary>
    private static void Camp(ObjectBuilder world)
    {
        world.AddChild("Moon").Sprite(ArtLibrary.Sprite("Circle")).At(-2.1f, 3.0f).Scale(0.4f).Color(P.Cream).Layer("Bg", 1);
        for (int i = 0; i < 6; i++)
            world.AddChild("Star" + i).Sprite(ArtLibrary.Sprite("Star")).At(-1.2f + 0.75f * i, 2.6f + 0.35f * ((i * 5) % 3)).Scale(0.07f).Color(P.Lemon).Layer("Bg", 1);
        for (int i = 0; i < 4; i++)
            world.AddChild("Pine" + i).Sprite(ArtLibrary.Sprite("Map/SnowPine")).At(-2.6f + 1.75f * i, FloorY + 1.2f + 0.3f * (i % 2)).Scale(1.3f + 0.2f * (i % 2)).Layer("Bg", 2);
        world.AddChild("Drift").Sprite(ArtLibrary.Sprite("Circle")).At(0.2f, FloorY + 0.2f).Scale(4.2f, 0.9f).Color(P.Hex(0xC6D4E4)).Layer("Bg", 3);
        world.AddChild("Ground").Quad(9f, 6f).Color(P.Hex(0xDCE6F0)).At(0, FloorY - 2.7f).Layer("Bg", 4);
        world.AddChild("GroundEdge").Quad(9f, 0.12f).Color(P.Hex(0xB4C4D8)).At(0, FloorY + 0.25f).Layer("Bg", 5);
        var rock = world.AddChild("RuneRock").At(-1.4f, 1.9f);
        rock.AddChild("Slab").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x6E7688)).Scale(1.5f, 1.3f).Layer("Back", 3);
        rock.AddChild("Cap").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xEEF4FA)).At(0, 0.72f).Scale(0.8f, 0.14f).Layer("Back", 4);
        SpellPanelKit.RuneMarks(rock, FireRune, P.Orange, P.Charcoal, P.Lemon);
    }
}
