/*
 * Builds the scene tree for one level in code: Build makes the root and a World object, and one
 * helper after another hangs its group of objects under World. Components are joined in two ways.
 * A Then callback looks up children and siblings by name, while a Link names its target by path
 * under the level's root. Those names tie the helpers together, so renaming an object means
 * changing the strings that look for it. The shared positions, torch table and line order keep the
 * scenery, the markers and the puzzle's answer in step.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 338, the fight with Lugran in the throne hall of the dark castle. Lugran stands on the right holding Zave
/// and her magic book; Crow and Vadar stand ready with their bows on the left, Zizo between them and Lugran. A demon
/// walks the gallery with a lantern, one torch burns on the wall and two are cold. Numbered marks under the torches
/// and a lantern mark on the floor show the line the magic needs.
/// </summary>
internal static class Level338Content
{
    public const int Id = 338;
    /// <summary>
    /// Both heights are the surfaces that feet stand on, not the centres of the quads. Figures have
    /// their origin at the feet, so they are placed straight at these values.
    /// </summary>
    public const float GroundY = -3.8f, GalleryY = -0.2f;
    public static readonly Vector2 LugranAt = new(2.1f, GroundY), LugranUp = new(1.6f, GalleryY);
    public static readonly Vector2 ZizoAt = new(-0.3f, GroundY), CrowAt = new(-2.8f, GroundY), VadarAt = new(-1.6f, GroundY);
    public static readonly Vector2 ZizoDownAt = new(0.3f, GroundY);

    /// <summary>The torches (id, x, y, lit when the level starts) and the lantern's id, in the winning order.</summary>
    public static readonly (int Id, float X, float Y, bool Lit)[] Torches = { (1, -2.7f, 2.0f, true), (2, 0f, 2.6f, false), (3, 2.7f, 2.0f, false) };
    /// <summary>
    /// Serves as the snap point id of Zizo's lantern and as the number of pips at the floor mark,
    /// so the hint follows the id.
    /// </summary>
    public const int LanternId = 4;
    /// <summary>
    /// The drawn line has to match this list in length and position: 1, 2, 3, 4 casts the magic,
    /// while 1, 3, 2, 4 or a bare 1, 2, 3 does not.
    /// </summary>
    public static readonly int[] LineOrder = { 1, 2, 3, LanternId };

    /// <summary>
    /// The gallery quad is 7.2 wide and reaches from -3.6 to 3.6, so the patrol turns a full unit
    /// before either end.
    /// </summary>
    public const float PatrolFrom = -2.6f, PatrolTo = 2.6f;

    /// <summary>
    /// Prefix of the Link paths. World hangs directly under the level's root, so this has to agree
    /// with the root's name, and it repeats the number in Id.
    /// </summary>
    private const string At = "Level_id338/";

    public static void Build(SceneKit k)
    {
        // The first name in a pair is the key that the level's components pass to PlaySEInList,
        // such as "FinalMagic" or "DemonDead". Changing a key here means changing it in those
        // calls too.
        var root = LevelFrame.Story(k, Id, P.Hex(0x1A1424), P.Hex(0x2E2440),
            ("WakeUp", "Select2"), ("Fire", "Fire2"), ("FireOn", "SwitchOn"), ("DemonDead", "Monster2"),
            ("LugranWarp", "Warp"), ("LugranAttack", "Strike"), ("Shield", "Shock"), ("Laugh", "Laugh2"), ("Pain", "Scream"),
            ("FinalMagic", "Shining"), ("FinalMagicFailed", "Stupid"), ("FinalAttack", "SwordHit"), ("Fanfare", "Fanfare"),
            ("LugranChange", "Demon"), ("DemonLugran", "Monster1"));
        var world = root.AddChild("World");
        Hall(world);
        // Crow's bow is given this template by its path in Party, so the name "ArrowShot" has to
        // stay the same in both places.
        ArcherKit.Shot<Arrow>(world, "ArrowShot", "Arrow", 0.5f);
        Effects(world);
        Line(world);
        Torch(world);
        Party(world);
        Demon(world);
        Lugran(world);
        // Earlier helpers already link to World/Controller although it is created last. The links
        // go by path, so they do not depend on the order of these calls.
        Controller(world);
    }

    /// <summary>The hall: dark stone walls with their courses, the gallery the demon walks, pillars and the floor.</summary>
    private static void Hall(ObjectBuilder world)
    {
        // Sorting orders within "Bg" stack the hall: wall 1, courses 2, pillars and floor 3, then
        // the gallery, its rails and the floor edge at 4.
        world.AddChild("Wall").Quad(9f, 14f).Color(P.Hex(0x2E2838)).Layer("Bg", 1);
        // Nine joints 1.1 apart, the lowest at -3.8 + 0.9 = -2.9 and the highest at -2.9 + 8.8 =
        // 5.9.
        for (int row = 0; row < 9; row++)
            world.AddChild("Course" + row).Quad(9f, 0.05f).Color(P.Hex(0x221C2C)).At(0, GroundY + 0.9f + row * 1.1f).Layer("Bg", 2);
        foreach (float x in new[] { -3.3f, 3.3f })
            world.AddChild("Pillar" + x).Quad(0.6f, 12f).Color(P.Hex(0x3C3448)).At(x, 0).Layer("Bg", 3);
        // Lowered by half its thickness of 0.3, so the top edge lies exactly at GalleryY and the
        // demon's feet rest on it.
        world.AddChild("Gallery").Quad(7.2f, 0.3f).Color(P.Hex(0x4A4056)).At(0, GalleryY - 0.15f).Layer("Bg", 4);
        // Nine posts from x = -3.2 to 3.2. Being 0.5 tall and centred 0.55 below GalleryY, they
        // run from -0.5 down to -1.0 and so hang from the gallery's underside.
        for (int i = 0; i < 9; i++)
            world.AddChild("Rail" + i).Quad(0.08f, 0.5f).Color(P.Hex(0x3A3246)).At(-3.2f + i * 0.8f, GalleryY - 0.55f).Layer("Bg", 4);
        world.AddChild("Floor").Quad(9f, 4f).Color(P.Hex(0x3A3040)).At(0, GroundY - 2f).Layer("Bg", 3);
        world.AddChild("FloorEdge").Quad(9f, 0.14f).Color(P.Hex(0x1E1826)).At(0, GroundY).Layer("Bg", 4);
    }

    /// <summary>The shot and effect templates, inactive.</summary>
    private static void Effects(ObjectBuilder world)
    {
        // A template that stays inactive: Vadar's bow copies it for a shot, activates the copy and
        // calls Shoot on it. Zero gravity keeps the fireball from sinking on its way to the
        // marker.
        world.AddChild("FireShot").Sprite(ArtLibrary.Sprite("Fire")).Scale(0.45f).Layer("Front", 40).Tag("Arrow").Rotate(0)
            .Collider(ColliderShape.Box(0.6f, 0.6f, trigger: true))
            .With<Rigidbody2D>(rb => { rb.GravityScale = 0f; rb.Mass = 1f; })
            .With<LevelID338VadarFire>().Inactive();
        Spark(world, "HitSpark", P.Hex(0xFFF0B0), 0.5f, 0.4f);
        Spark(world, "StaffGlow", P.Hex(0xC060FF), 0.6f, 1f);
        Spark(world, "AttackFlash", P.Hex(0xA040E0), 1.4f, 0.6f);
        Spark(world, "PickUpGlow", P.Hex(0xFFE27A), 1.2f, 0.6f);
        // Placed by the upper spot because the failed cast runs when Lugran is up; with the offset
        // it is centred at (1.6, 0.8).
        Spark(world, "FailedMagic", P.Hex(0x8080A0), 2.4f, 1f).At(LugranUp.X, LugranUp.Y + 1f);
        // This effect and the next one belong to the change into a demon, which follows the final
        // attack, so they are placed by Lugran's ground spot.
        Spark(world, "PowerEffect", P.Hex(0x6A2A8A), 3f, 2f).At(LugranAt.X, LugranAt.Y + 1.2f);
        Spark(world, "DemonEffect", P.Hex(0xE0603A), 3.4f, 2f).At(LugranAt.X, LugranAt.Y + 1.4f);
        // Made without Spark because it must not destroy itself: the controller switches on this
        // very object, not a copy, and it remains after the magic has struck.
        var magic = world.AddChild("FinalMagic").At(LugranAt.X, LugranAt.Y + 1.2f).Inactive();
        magic.AddChild("Light").Sprite(ArtLibrary.Sprite("Circle")).Scale(2.6f).Color(new Color(1f, 0.95f, 0.6f, 0.45f)).Layer("Front", 30);
        // Ten units tall and centred 4 above its parent at y = -2.6, so the beam runs from -3.6,
        // just over the floor, up to 6.4.
        magic.AddChild("Beam").Quad(0.5f, 10f).Color(new Color(1f, 0.95f, 0.7f, 0.5f)).At(0, 4f).Layer("Front", 29);
    }

    /// <summary>
    /// Takes just the red, green and blue of the colour and sets alpha to 0.7 itself. The life
    /// value becomes the AutoDestroy time, and the builder is returned so that a caller can still
    /// place the effect.
    /// </summary>
    private static ObjectBuilder Spark(ObjectBuilder world, string name, Color colour, float size, float life)
        => world.AddChild(name).Sprite(ArtLibrary.Sprite("Circle")).Scale(size).Color(new Color(colour.R, colour.G, colour.B, 0.7f)).Layer("Front", 35)
            .With<AutoDestroy>(d => d.TimeToDestory = life).Inactive();

    /// <summary>The line drawer over the whole hall, behind every figure: a line begins on a lit torch.</summary>
    private static void Line(ObjectBuilder world)
    {
        // The box reaches from -3.6 to 3.6 across and from -5.2 to 5.8 in height, which takes in
        // the torches as well as the floor where Zizo falls.
        var drawer = world.AddChild("TorchLine").Collider(ColliderShape.Box(7.2f, 11f, trigger: true).At(0, 0.3f))
            .With<LevelID338LineDrawer>(d =>
            {
                d.snapPointOnly = true;
                d.maxLineCount = 4;
                // Torches 1 and 2 are about 2.77 apart, as are 2 and 3, so circles of this radius
                // around them do not overlap and a finger cannot be near two torches at once.
                d.snapDistance = 0.6f;
                d.FixedOrder = true;
                // CheckCorrectOrder compares the snapped ids with this list, so an id added to
                // LineOrder also needs a snap point that carries it.
                d.CorrectIdOrder.AddRange(LineOrder);
            })
            .Link<LevelID338LineDrawer, LevelID338Controller>(At + "World/Controller", (d, c) => d.controller = c)
            .Link<LevelID338LineDrawer, LineRenderer>("./Line0", (d, r) => d.lineRenderers.Add(r));
        // The drawer finds this renderer through the relative path "./Line0", so it has to remain
        // a direct child under that name.
        drawer.AddChild("Line0").With<LineRenderer>(r =>
        {
            r.StartWidth = r.EndWidth = 0.12f;
            r.StartColor = r.EndColor = P.Hex(0xFFE27A);
            r.SortingLayerName = "Front";
            r.SortingOrder = 20;
        });
    }

    /// <summary>The torches on the wall, each with its flame, trigger, snap point and its number in pips below.</summary>
    private static void Torch(ObjectBuilder world)
    {
        // One id gives a torch its object name, its snap point id and its pip count. Torches 2 and
        // 3 start cold, though the winning line needs both.
        foreach (var (id, x, y, lit) in Torches)
        {
            var t = world.AddChild("Torch" + id).At(x, y).Collider(ColliderShape.Box(0.7f, 1.0f, trigger: true))
                .With<LineSnapPoint>(p => p.id = id)
                .With<LevelID338Torch>(c => c.IsFire = lit)
                .Link<LevelID338Torch, LevelID338Controller>(At + "World/Controller", (c, ctl) => c.controller = ctl);
            t.AddChild("Stick").Quad(0.14f, 0.7f).Color(P.DarkWood).At(0, -0.3f).Layer("Back", 5);
            t.AddChild("Cup").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(0.4f, 0.2f).Color(P.Hex(0x6A5A48)).At(0, 0.05f).Layer("Back", 6);
            // Inactive even on the torch that starts lit: the starting state is held in IsFire,
            // and the component gets this object as its fire below.
            t.AddChild("Flame").Sprite(ArtLibrary.Sprite("Fire")).Scale(0.5f).At(0, 0.4f).Layer("Back", 7).Inactive();
            // Subtracting half of (id - 1) centres the row: id 3 gives -0.2, 0 and 0.2, and id 2
            // gives -0.1 and 0.1. Dividing by 2f matters, since integer division would push the
            // even row off centre.
            for (int i = 0; i < id; i++)
                t.AddChild("Pip" + i).Sprite(ArtLibrary.Sprite("Circle")).Scale(0.12f).Color(P.Hex(0xE8D8A0)).At((i - (id - 1) / 2f) * 0.2f, -0.85f).Layer("Back", 6);
            t.Then((go, _) =>
            {
                var c = go.GetComponent<LevelID338Torch>()!;
                c.fire = go.Transform.Find("Flame")!.SceneObject;
                c.snapPoint = go.GetComponent<LineSnapPoint>();
                c.col = go.GetComponent<BoxCollider2D>();
            });
        }
        // The fourth mark: a lantern drawn on the floor where Zizo falls, four pips beside it.
        var mark = world.AddChild("LanternMark").At(ZizoDownAt.X, GroundY - 0.6f);
        mark.AddChild("Lamp").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.3f).Color(P.Hex(0x8A7A50)).Layer("Back", 5);
        // This row starts beside the lamp instead of being centred: the pips sit at 0.35, 0.55,
        // 0.75 and 0.95.
        for (int i = 0; i < LanternId; i++)
            mark.AddChild("Pip" + i).Sprite(ArtLibrary.Sprite("Circle")).Scale(0.12f).Color(P.Hex(0xE8D8A0)).At(0.35f + i * 0.2f, 0).Layer("Back", 6);
    }

    /// <summary>
    /// Sets up the three heroes. The archers' bows are objects of their own under World, joined to
    /// their owners by path, while Zizo carries colliders, lantern and snap point as children that
    /// move with him.
    /// </summary>
    private static void Party(ObjectBuilder world)
    {
        // Zizo, dragged by the finger.
        var zizo = world.AddChild("Zizo").At(ZizoAt.X, ZizoAt.Y).Collider(ColliderShape.Box(1.0f, 1.8f, trigger: true).At(0, 0.9f))
            .With<LevelID338Zizo>(z => { z.defaultOrder = 40; z.dragOrder = 80; z.IsBackToPosition = false; });
        // The scale goes on this child alone, so the colliders and points beside it keep their
        // sizes in world units.
        var zfig = zizo.AddChild("Figure").Scale(0.6f);
        StoryLevelKit.Member<CharacterBase>(zfig, "Zizo", 40);
        zizo.AddChild("HitArea").Collider(ColliderShape.Box(0.8f, 1.4f, trigger: true).At(0, 0.7f));
        // A low, wide box for Zizo lying down, where HitArea is tall and narrow. It starts
        // inactive and is handed over as colForDown.
        zizo.AddChild("DownCol").Collider(ColliderShape.Box(1.6f, 0.8f, trigger: true).At(0, 0.4f)).Inactive();
        zizo.AddChild("Lantern").At(0.45f, 0.7f).Sprite(ArtLibrary.Sprite("Circle")).Scale(0.28f).Color(P.Hex(0xFFD86A)).Layer("Default", 75).Inactive();
        // The last point of the winning line. The line drawer takes it out of its points when a
        // drag begins with Zizo on his feet, and adds it once the line has begun if he has the
        // lantern.
        zizo.AddChild("LanternPoint").At(0.45f, 0.5f).With<LineSnapPoint>(p => p.id = LanternId);
        LevelsContent.Marker(world, "ZizoDown", ZizoDownAt.X, ZizoDownAt.Y);
        zizo.Then((go, _) =>
        {
            var z = go.GetComponent<LevelID338Zizo>()!;
            var fig = go.Transform.Find("Figure")!.SceneObject;
            z.chara = fig.GetComponent<CharacterBase>();
            z.hitArea = go.Transform.Find("HitArea")!.SceneObject.GetComponent<BoxCollider2D>();
            z.colForDown = go.Transform.Find("DownCol")!.SceneObject.GetComponent<BoxCollider2D>();
            z.snapPoint = go.Transform.Find("LanternPoint")!.SceneObject.GetComponent<LineSnapPoint>();
            z.downPosition = go.Transform.Parent!.Find("ZizoDown");
            z.heldLantern = go.Transform.Find("Lantern")!.SceneObject;
            // Has to come after the figure has its clips, because the lantern versions are taken
            // from those already in its player.
            LanternClips(fig);
        }).Link<LevelID338Zizo>(At + "World/PickUpGlow", (z, o) => z.aquireEffect = o);

        // Crow and his arrows.
        var (crow, crowBow) = ArcherKit.Build(world, "Crow", "Crow", CrowAt.X, CrowAt.Y, 0.55f, At + "World/ArrowShot", null);
        crow.With<LevelID338Crow>(c => { c.IsInactive = true; c.defaultOrder = 30; })
            .Then((go, _) => go.GetComponent<LevelID338Crow>()!.chara = go.Transform.Find("Figure")!.SceneObject.GetComponent<CharacterBase>())
            .Link<LevelID338Crow, BowController>(At + "World/CrowBow", (c, b) => c.bowController = b);
        _ = crowBow;

        // Vadar and his fire bow: the pull sets the marker, the release sends fire to it.
        var vadar = world.AddChild("Vadar").At(VadarAt.X, VadarAt.Y).Collider(ColliderShape.Box(1.4f, 2.0f, trigger: true).At(0, 1.0f))
            .With<LevelID338Vadar>(v => { v.IsInactive = true; v.defaultOrder = 30; });
        StoryLevelKit.Member<CharacterBase>(vadar.AddChild("Figure").Scale(0.6f), "Vadar", 30);
        vadar.Then((go, _) => go.GetComponent<LevelID338Vadar>()!.chara = go.Transform.Find("Figure")!.SceneObject.GetComponent<CharacterBase>())
            .Link<LevelID338Vadar, LevelID338BowControllerVadar>(At + "World/VadarBow", (v, b) => v.bowController = b);
        // Shares Vadar's spot and his box size, so a change to one collider should be made to the
        // other as well.
        var bow = world.AddChild("VadarBow").At(VadarAt.X, VadarAt.Y).Collider(ColliderShape.Box(1.4f, 2.0f, trigger: true).At(0, 1.0f))
            .With<LevelID338BowControllerVadar>(b =>
            {
                b.isSetStartDistance = true;
                b.startDistance = 0.9f;
                b.arrowPower = 14f;
                b.MaxDistance = 9f;
                b.ShootSound = "";
                b.FixedOrder = true;
            })
            .Link<LevelID338BowControllerVadar, LevelID338VadarFire>(At + "World/FireShot", (b, f) => b.fire = f)
            .Link<LevelID338BowControllerVadar>(At + "World/TargetMark", (b, o) => b.targetIcon = o)
            .Link<LevelID338BowControllerVadar>(At + "World/Vadar/Mouth", (b, o) => b.arrowStartPos = o.Transform)
            .Link<LevelID338BowControllerVadar, SimpleAnimationController>(At + "World/Vadar/Figure", (b, a) => b.archerAnim = a);
        // The point where the fireball starts, at about (-1.3, -2.5). The bow's link above already
        // names it by path.
        vadar.AddChild("Mouth").At(0.3f, 1.3f);
        ArcherKit.AimView(bow, 0.9f, -1.3f, wire: true);
        world.AddChild("TargetMark").Sprite(ArtLibrary.Sprite("Ch3S/RuneCircleSmall")).Scale(0.4f).Color(P.Hex(0xFF8A4A)).Layer("Front", 44).Inactive();
    }

    /// <summary>Zizo's poses with the lantern in hand, under the same names with "WithLantern" added.</summary>
    private static void LanternClips(SceneObject fig)
    {
        var player = fig.GetComponent<ClipPlayer>()!;
        // Registers the same clip under a second name, so "IdleWithLantern" moves exactly like
        // "Idle". A key the figure lacks is passed over without an error.
        foreach (var key in new[] { "Idle", "AttackIdle", "Attack", "Down" })
            if (player.GetState(key)?.Clip is { } source) player.AddClip(source, key + "WithLantern");
        // The controller plays "Surprise2" on Zizo near the end of the final attack, so the name
        // has to exist on this figure.
        PoseClipBaker.AddMove(fig, "Surprise2", Poses.Get("Surprise"), 0.1f, 0.8f);
    }

    /// <summary>The demon walking the gallery with its lantern, and the lantern it drops.</summary>
    private static void Demon(ObjectBuilder world)
    {
        LevelsContent.Marker(world, "PatrolFrom", PatrolFrom, GalleryY);
        LevelsContent.Marker(world, "PatrolTo", PatrolTo, GalleryY);
        // One hit point lets a single arrow fell the demon: its OnArrowHit does nothing until
        // IsDead is true.
        var demon = world.AddChild("Demon").At(PatrolFrom, GalleryY).Collider(ColliderShape.Box(1.0f, 1.6f, trigger: true).At(0, 0.8f))
            .With<LevelID338Demon>(d => { d.hp = 1; d.allowOutofScreen = true; d.soundName = "Arrow"; })
            .With<PatrolCharacter>(pc => { pc.speed = 1.2f; pc.IsUseLocalPosition = true; pc.NoRotation = true; });
        StoryLevelKit.Member<CharacterBase>(demon.AddChild("Figure").Scale(0.5f), "DevilMage", 20);
        demon.AddChild("Lantern").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.3f).Color(P.Hex(0xFFD86A)).At(0.45f, 0.6f).Layer("Default", 60);
        demon.Then((go, _) =>
        {
            var d = go.GetComponent<LevelID338Demon>()!;
            d.chara = go.Transform.Find("Figure")!.SceneObject.GetComponent<CharacterBase>();
            d.lantern = go.Transform.Find("Lantern")!.SceneObject;
            var pc = go.GetComponent<PatrolCharacter>()!;
            // The markers are siblings of the demon under World, so their local positions and its
            // own share one space, as IsUseLocalPosition needs.
            pc.moveTargets.Add(go.Transform.Parent!.Find("PatrolFrom")!);
            pc.moveTargets.Add(go.Transform.Parent!.Find("PatrolTo")!);
            // The demon needs its patrol so that its death can pause it; otherwise the falling
            // body would go on walking.
            d.pc = pc;
        }).Link<LevelID338Demon, LevelID338Controller>(At + "World/Controller", (d, c) => d.controller = c);

        // Must stay directly under World like the demon: Show copies the demon's local x into this
        // object's local x and keeps the y set here.
        var dropped = world.AddChild("DroppedLantern").At(0, GalleryY + 0.2f).Collider(ColliderShape.Box(0.8f, 0.8f, trigger: true))
            .With<LevelID338DroppedLantern>().Inactive();
        dropped.AddChild("Lamp").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.32f).Color(P.Hex(0xFFD86A)).Layer("Default", 25);
        dropped.AddChild("Glow").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.8f).Color(new Color(1f, 0.85f, 0.4f, 0.3f)).Layer("Default", 24);
        dropped.Then((go, _) =>
        {
            var l = go.GetComponent<LevelID338DroppedLantern>()!;
            l.col = go.GetComponent<BoxCollider2D>();
            var player = go.AddComponent<ClipPlayer>();
            var drop = new AnimationClip("Drop") { WrapMode = ClipWrapMode.Once, Length = 0.3f };
            // The glow is off at the start of the drop and comes on at 0.2 of the clip's 0.3,
            // after the lamp has appeared. "Glow" is the child's name.
            drop.Active("Glow", (0f, false), (0.2f, true));
            player.AddClip(drop, "Drop");
            l.anim = go.AddComponent<SimpleAnimationController>();
            l.anim.anim = player;
        });
    }

    /// <summary>Lugran with Zave and her book in his arm, his shield, his staff tip, his two places, the fallen book,
    /// Zave lying free, and his demon form waiting unseen.</summary>
    private static void Lugran(ObjectBuilder world)
    {
        // Besides being Lugran's ground place, this marker tells the controller where to put Zizo
        // for a blow: one unit to its left.
        LevelsContent.Marker(world, "LugranGround", LugranAt.X, LugranAt.Y);
        LevelsContent.Marker(world, "LugranHigh", LugranUp.X, LugranUp.Y);
        var lugran = world.AddChild("Lugran").At(LugranAt.X, LugranAt.Y).Collider(ColliderShape.Box(1.2f, 2.2f, trigger: true).At(0, 1.1f))
            .With<LevelID338Lugran>();
        // Mirrors the figure alone, so the staff tip, shield, arm and book beside it use plain
        // offsets, with negative x towards the party.
        var fig = lugran.AddChild("Figure").Scale(0.62f).Mirror();
        StoryLevelKit.Member<CharacterBase>(fig, "DarkMage", 30);
        fig.Then((go, _) =>
        {
            // Looped so that the pose can last as long as he is in pain, a state with no fixed
            // length that ends in the final attack. "KneelDown" is played once by that attack.
            PoseClipBaker.AddMove(go, "Pain", Poses.Get("Damage"), 0.1f, 0.8f, loop: true);
            PoseClipBaker.AddMove(go, "KneelDown", Poses.Get("Down"), 0.3f, 0.8f);
        });
        lugran.AddChild("StaffTip").At(-0.6f, 1.9f);
        lugran.AddChild("Shield").Sprite(ArtLibrary.Sprite("Circle")).Scale(2.6f).At(0, 1.1f).Color(new Color(0.6f, 0.5f, 1f, 0.4f)).Layer("Front", 10).Inactive();
        var arm = lugran.AddChild("ZaveInArm").At(0.45f, 0.9f).Scale(0.32f).Rotate(-70f);
        StoryLevelKit.Member<CharacterBase>(arm, "Zave", 45);
        lugran.AddChild("BookInArm").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(0.35f, 0.28f).Color(P.Hex(0x6A3A8A)).At(0.6f, 1.5f).Layer("Default", 60);
        // The object is raised by 1.1 instead of its collider, so its box covers the same area as
        // Lugran's own.
        lugran.AddChild("Target").At(0, 1.1f).Collider(ColliderShape.Box(1.2f, 2.2f, trigger: true))
            .With<LevelID338LugranArrowTarget>(t => { t.hp = 0; t.allowOutofScreen = true; })
            .Link<LevelID338LugranArrowTarget, LevelID338Lugran>(At + "World/Lugran", (t, l) => t.lugran = l)
            .Link<LevelID338LugranArrowTarget>(At + "World/HitSpark", (t, o) => t.effectPrefab = o);

        var book = world.AddChild("DroppedBook").At(LugranAt.X - 0.9f, GroundY + 0.15f).Inactive();
        var page = book.AddChild("Book").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(0.4f, 0.3f).Color(P.Hex(0x6A3A8A)).Layer("Back", 8);
        page.Then((go, _) =>
        {
            // The player sits on the Book child, while Lugran holds the inactive parent;
            // activating the parent brings up both.
            var player = go.AddComponent<ClipPlayer>();
            var drop = new AnimationClip("Drop") { WrapMode = ClipWrapMode.Once, Length = 0.4f };
            drop.Active("", (0f, true), (0.4f, true));
            player.AddClip(drop, "Drop");
            go.AddComponent<SimpleAnimationController>().anim = player;
        });
        var free = world.AddChild("ZaveOnGround").At(LugranAt.X - 1.5f, GroundY).Scale(0.45f).Inactive();
        StoryLevelKit.Member<CharacterBase>(free, "Zave", 35);

        // A separate object under World, not a child of Lugran, so it can appear while his own
        // figure is vanishing. It stands 0.2 to the left of his ground spot.
        var demon = world.AddChild("DemonLugran").At(LugranAt.X - 0.2f, LugranAt.Y).Scale(0.6f).Mirror().Inactive();
        StoryLevelKit.Member<CharacterBase>(demon, "Lugran", 30);
        world.AddChild("DarkAura").Sprite(ArtLibrary.Sprite("Circle")).Scale(3.6f).At(LugranAt.X - 0.2f, LugranAt.Y + 1.4f)
            .Color(new Color(0.3f, 0.1f, 0.4f, 0.45f)).Layer("Back", 9).Inactive();

        // Registered after the fallen book and the free Zave have been added, because it looks up
        // both among Lugran's siblings.
        lugran.Then((go, _) =>
        {
            var l = go.GetComponent<LevelID338Lugran>()!;
            var t = go.Transform;
            l.chara = t.Find("Figure")!.SceneObject.GetComponent<CharacterBase>();
            l.tipOfStaff = t.Find("StaffTip");
            l.shield = t.Find("Shield")!.SceneObject;
            l.col = go.GetComponent<BoxCollider2D>();
            l.arrowTarget = t.Find("Target")!.SceneObject.GetComponent<LevelID338LugranArrowTarget>();
            l.magicBookWithZave = t.Find("BookInArm")!.SceneObject;
            // Held through its NoiseDead component, so the figure that Member builds has to
            // include one. The controller reaches the scene object through it to hide Zave.
            l.zaveInArm = t.Find("ZaveInArm")!.SceneObject.GetComponent<NoiseDead>();
            var w = t.Parent!;
            l.defaultPos = w.Find("LugranGround");
            l.moveUpPos = w.Find("LugranHigh");
            l.droppedMagicBook = w.Find("DroppedBook")!.SceneObject;
            l.zaveOnGround = w.Find("ZaveOnGround")!.SceneObject.GetComponent<NoiseDead>();
        }).Link<LevelID338Lugran>(At + "World/StaffGlow", (l, o) => l.staffEffect = o)
            .Link<LevelID338Lugran>(At + "World/AttackFlash", (l, o) => l.attackEffect = o)
            .Link<LevelID338Lugran, LevelID338Controller>(At + "World/Controller", (l, c) => l.controller = c);
    }

    /// <summary>
    /// Gives the controller its actors and effects by path. The units list is not set here, because
    /// the controller fills it in Start.
    /// </summary>
    private static void Controller(ObjectBuilder world)
    {
        world.AddChild("Controller").With<LevelID338Controller>()
            .Link<LevelID338Controller, LevelID338Lugran>(At + "World/Lugran", (c, l) => c.lugran = l)
            .Link<LevelID338Controller, LevelID338Crow>(At + "World/Crow", (c, u) => c.crow = u)
            .Link<LevelID338Controller, LevelID338Zizo>(At + "World/Zizo", (c, u) => c.zizo = u)
            .Link<LevelID338Controller, LevelID338Vadar>(At + "World/Vadar", (c, u) => c.vadar = u)
            .Link<LevelID338Controller, LevelID338DroppedLantern>(At + "World/DroppedLantern", (c, l) => c.droppedLantern = l)
            .Link<LevelID338Controller, LevelID338LineDrawer>(At + "World/TorchLine", (c, d) => c.lineDrawer = d)
            .Link<LevelID338Controller, CharacterBase>(At + "World/DemonLugran", (c, d) => c.demonLugran = d)
            .Link<LevelID338Controller>(At + "World/PowerEffect", (c, o) => c.lugranPowerEffect = o)
            .Link<LevelID338Controller>(At + "World/DemonEffect", (c, o) => c.lugranDemonEffect = o)
            .Link<LevelID338Controller>(At + "World/FinalMagic", (c, o) => c.finalMagicEffect = o)
            .Link<LevelID338Controller>(At + "World/FailedMagic", (c, o) => c.finalMagicEffectFailed = o)
            .Link<LevelID338Controller>(At + "World/DarkAura", (c, o) => c.demonLugranDarkAura = o);
    }
}
