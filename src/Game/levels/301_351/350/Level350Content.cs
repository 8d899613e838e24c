/*
 * Builds the scene of level 350 in code. Build makes the frame and the World object, then passes
 * one or the other to helpers that add sprites, colliders and the level's components. Components
 * are joined in two ways: Then callbacks look up an object's own children by name, while Link
 * calls name objects by path, some of them built by a later helper. Play runs through those
 * references: the dagger reaches the bubble and the statue, and the statue reaches the controller
 * that plays the ending.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 350, the statue's hall high in the castle. A stone guardian with an empty fire bowl on its head stands on a
/// plinth to the left; the door to the last stair is shut on a ledge with no way up. Vadar stands in the middle of the
/// floor, Crow with his daggers on the right, Zave by the wall beside him.
/// </summary>
internal static class Level350Content
{
    public const int Id = 350;
    /// <summary>
    /// Moving the floor moves the characters and wall courses with it and stretches the plinth and
    /// stairs, whose heights are differences from it. The statue, bowl, bubble and ledge keep their
    /// own heights.
    /// </summary>
    public const float GroundY = -3.2f;
    public static readonly Vector2 VadarAt = new(-0.9f, GroundY), CrowAt = new(1.9f, GroundY), ZaveAt = new(3.0f, GroundY);
    /// <summary>
    /// BowlAt is in the same space as StatueAt, not relative to it. Statue subtracts the two, 2.1 -
    /// (-0.3) = 2.4, to get the bowl's local height, and takes only the Y from BowlAt.
    /// </summary>
    public static readonly Vector2 StatueAt = new(-2.4f, -0.3f), BowlAt = new(-2.4f, 2.1f), BubbleAt = new(0.1f, -0.3f);
    public static readonly Vector2 DoorAt = new(1.3f, 0.55f);
    /// <summary>
    /// FireDistance replaces the dagger's default of 1: a burning dagger lights the statue only if
    /// it lands within 0.8 of BowlTarget.
    /// </summary>
    public const float LedgeY = 0.45f, BubbleRadius = 0.6f, FireDistance = 0.8f;

    /// <summary>
    /// Prefix for links to things under World. Paths to World itself and to the scroll objects are
    /// spelled out in full, so a renamed root means changing those too, and a new Id alters none of
    /// them.
    /// </summary>
    private const string At = "Level_id350/World/";

    /// <summary>
    /// The bubble, dagger and controller ask for these sounds by key as plain text, so a key
    /// renamed here must be renamed in their PlaySEInList calls as well.
    /// </summary>
    public static readonly (string Key, string Effect)[] Sounds =
    {
        ("Magic", "Shining"), ("Bubble", "Water"), ("CaptureFire", "Fire2"), ("BreakBubble", "Pashi"), ("Fire", "Fire2"),
        ("Shoot", "Swing"), ("FireL", "SwitchOn"), ("MagicFire", "Shining"), ("Quake", "Quake"), ("Stairs", "Landing2"), ("Door", "OpenDoor"),
    };

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x1E1A2A), P.Hex(0x342C44), Sounds);
        // The hall and characters are children of World, which carries the shake for the quake.
        // The scroll objects hang on root, outside the part that shakes.
        var world = root.AddChild("World").With<ShakeController>();
        Hall(world);
        Door(world);
        Statue(world);
        Effects(world);
        Bubble(world);
        Vadar(world);
        Crow(world);
        Zave(world);
        Camera(root);
        // This runs last although Statue has already linked to the controller, which works only
        // because links hold paths and not objects that must exist by then.
        Controller(world);
    }

    /// <summary>The hall: stone courses, two banners, the floor, and the ledge high on the right.</summary>
    private static void Hall(ObjectBuilder world)
    {
        world.AddChild("Wall").Quad(9f, 14f).Color(P.Hex(0x302A3C)).Layer("Bg", 1);
        // Ten courses, 0.95 apart, run from y -2.3 to 6.25.
        for (int row = 0; row < 10; row++)
            world.AddChild("Course" + row).Quad(9f, 0.05f).Color(P.Hex(0x241E30)).At(0, GroundY + 0.9f + row * 0.95f).Layer("Bg", 2);
        foreach (float x in new[] { -0.9f, 3.0f })
        {
            world.AddChild("Banner" + x).Quad(0.7f, 1.5f).Color(P.Hex(0x6A2A3A)).At(x, 2.7f).Layer("Bg", 3);
            world.AddChild("BannerMark" + x).Sprite(ArtLibrary.Sprite("Circle")).Scale(0.3f).Color(P.Hex(0xC8A050)).At(x, 2.8f).Layer("Bg", 4);
        }
        world.AddChild("Floor").Quad(9f, 4f).Color(P.Hex(0x3E3448)).At(0, GroundY - 2f).Layer("Bg", 3);
        world.AddChild("FloorEdge").Quad(9f, 0.12f).Color(P.Hex(0x1E1826)).At(0, GroundY).Layer("Bg", 4);
        // The centre lies 0.17 under LedgeY, about half the thickness of 0.35, so the top surface
        // meets LedgeY, where the door stands and the last step ends.
        world.AddChild("Ledge").Quad(3.4f, 0.35f).Color(P.Hex(0x4A4056)).At(1.9f, LedgeY - 0.17f).Layer("Back", 2);
        world.AddChild("LedgeFace").Quad(3.4f, 0.8f).Color(P.Hex(0x2A2434)).At(1.9f, LedgeY - 0.75f).Layer("Back", 1);
    }

    /// <summary>The door on the ledge, which dissolves at the end, the dark way behind it, and the stairs that rise
    /// to it, hidden until then.</summary>
    private static void Door(ObjectBuilder world)
    {
        // A sibling of the door and not its child, so it stays in place when the door dissolves.
        world.AddChild("Doorway").Quad(0.95f, 1.45f).Color(P.Hex(0x0E0A14)).At(DoorAt.X, LedgeY + 0.72f).Layer("Back", 3);
        var door = world.AddChild("Door").At(DoorAt.X, LedgeY);
        door.AddChild("Leaf").Sprite(ArtLibrary.Sprite("Door")).Scale(0.85f).Layer("Back", 4);
        // The controller links to a NoiseDead on the door and on the stairs, and nothing else in
        // this builder provides one, so both Dissolvable calls are needed for the ending.
        door.Then((go, _) => LevelsContent.Dissolvable(go));
        var stairs = world.AddChild("Stairs").Inactive();
        for (int i = 0; i < 6; i++)
        {
            // Each step is a column standing on the floor, a sixth of the 3.65 rise taller than
            // the one before: the first is about 0.61 high, the last 3.65, level with the ledge.
            float h = (LedgeY - GroundY) * (i + 1) / 6f;
            // Centres run from x 0.125 to 2.375 at the step width of 0.45, so the columns touch
            // without gaps.
            stairs.AddChild("Step" + i).Quad(0.45f, h).Color(i % 2 == 0 ? P.Hex(0x6A5E78) : P.Hex(0x5E5270)).At(-1.3f + 0.45f * i + 0.225f + 1.2f, GroundY + h / 2f).Layer("Back", 5);
        }
        stairs.Then((go, _) => LevelsContent.Dissolvable(go));
    }

    /// <summary>The stone guardian on its plinth, its eyes dark, its fire bowl empty.</summary>
    private static void Statue(ObjectBuilder world)
    {
        var statue = world.AddChild("Statue").At(StatueAt.X, StatueAt.Y).With<LevelID350Statue>(s => s.activeColor = P.Hex(0xFF7A3A));
        // The height is -0.3 - (-3.2) = 2.9 and the centre lies half of that below the statue's
        // origin, so the plinth reaches exactly from the floor to the statue's base.
        statue.AddChild("Plinth").Quad(1.5f, StatueAt.Y - GroundY).Color(P.Hex(0x4E465A)).At(0, (GroundY - StatueAt.Y) / 2f).Layer("Back", 6);
        statue.AddChild("Body").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(1.1f, 1.5f).Color(P.Hex(0x8A8496)).At(0, 0.75f).Layer("Back", 7);
        statue.AddChild("Head").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.95f).Color(P.Hex(0x9A94A6)).At(0, 1.8f).Layer("Back", 8);
        statue.AddChild("Eyes").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(0.55f, 0.12f).Color(P.Hex(0x2A2434)).At(0, 1.85f).Layer("Back", 9);
        statue.AddChild("Bowl").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(0.9f, 0.3f).Color(P.Hex(0x6A5A48)).At(0, BowlAt.Y - StatueAt.Y + 0.05f).Layer("Back", 10);
        // A bare point with no sprite, at world height 2.3, from which the dagger's landing
        // distance is measured.
        statue.AddChild("BowlTarget").At(0, BowlAt.Y - StatueAt.Y + 0.2f);
        statue.AddChild("Flame").Sprite(ArtLibrary.Sprite("Fire")).Scale(0.8f).At(0, BowlAt.Y - StatueAt.Y + 0.3f).Layer("Back", 11).Inactive();
        statue.Then((go, _) =>
        {
            // These names must match the children added above. A renamed Flame or Eyes throws
            // here, while a renamed BowlTarget only leaves target null, and then no dagger can
            // light the statue.
            var s = go.GetComponent<LevelID350Statue>()!;
            s.fire = go.Transform.Find("Flame")!.SceneObject;
            s.target = go.Transform.Find("BowlTarget");
            s.eyes = go.Transform.Find("Eyes")!.SceneObject.GetComponent<SpriteRenderer>();
        }).Link<LevelID350Statue, LevelID350Controller>("Level_id350/World", (s, c) => s.controller = c);
    }

    private static void Effects(ObjectBuilder world)
    {
        Spark(world, "MagicSpark", P.Hex(0xE0B0FF), 1.2f, 0.5f);
        Spark(world, "BubbleBurst", P.Hex(0xC0E8FF), 1.4f, 0.35f);
        world.AddChild("Breath").Sprite(ArtLibrary.Sprite("Fire")).Rotate(90f).Scale(0.75f).Layer("Front", 50)
            .With<AutoDestroy>(d => d.TimeToDestory = 1.2f).Inactive();
        // The dagger: its blade along its own x, the flame it catches at its tip.
        var dagger = world.AddChild("Dagger").With<LevelID350Dagger>(d => { d.statueFireDistance = FireDistance; d.scaleRange = new Vector2(1f, 0.2f); })
            .Inactive();
        // Shoot turns the whole dagger to its angle of flight, where zero means along +x, so the
        // upright art has to be laid along that axis first.
        dagger.AddChild("Blade").Sprite(ArtLibrary.Sprite("Sword")).Rotate(-90f).Scale(0.5f).Layer("Front", 45);
        dagger.AddChild("Flame").Sprite(ArtLibrary.Sprite("Fire")).Rotate(90f).Scale(0.5f).At(0.25f, 0).Layer("Front", 46).Inactive();
        // This dagger stays hidden as a pattern: the bow instantiates it for each throw, activates
        // the copy and calls Shoot, and the copy destroys itself on landing. What a throw needs is
        // therefore set here.
        dagger.Then((go, _) => go.GetComponent<LevelID350Dagger>()!.fire = go.Transform.Find("Flame")!.SceneObject)
            .Link<LevelID350Dagger, LevelID350MagicBubble>(At + "Bubble", (d, b) => d.magicBubble = b)
            .Link<LevelID350Dagger, LevelID350Statue>(At + "Statue", (d, s) => d.statue = s);
    }

    /// <summary>
    /// Takes only the red, green and blue of the colour; the opacity is fixed at 0.6.
    /// </summary>
    private static ObjectBuilder Spark(ObjectBuilder world, string name, Color colour, float size, float life)
        => world.AddChild(name).Sprite(ArtLibrary.Sprite("Circle")).Scale(size).Color(new Color(colour.R, colour.G, colour.B, 0.6f)).Layer("Front", 60)
            .With<AutoDestroy>(d => d.TimeToDestory = life).Inactive();

    /// <summary>The bubble, hidden until Zave blows it, with the fire it may hold.</summary>
    private static void Bubble(ObjectBuilder world)
    {
        // Collider and skin are both sized from BubbleRadius, so the visible bubble and the circle
        // that Contains tests change together.
        var bubble = world.AddChild("Bubble").At(BubbleAt.X, BubbleAt.Y).Collider(ColliderShape.Circle(BubbleRadius, trigger: true))
            .With<LevelID350MagicBubble>(b =>
            {
                // RecordStart replaces this value with the object's actual position on first use,
                // so move the bubble through BubbleAt, which feeds both.
                b.startPosition = new Vector3(BubbleAt.X, BubbleAt.Y, 0);
                // A slow sway, so a held breath and a thrown dagger can both meet it.
                b.horizontalSpeed = 1.2f;
            }).Inactive();
        bubble.AddChild("Skin").Sprite(ArtLibrary.Sprite("Circle")).Scale(BubbleRadius * 2f).Color(new Color(0.75f, 0.9f, 1f, 0.35f)).Layer("Front", 30);
        bubble.AddChild("Shine").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.25f).Color(new Color(1f, 1f, 1f, 0.7f)).At(-0.25f, 0.3f).Layer("Front", 32);
        // Order 31 sets the caught fire between the skin at 30 and the shine at 32.
        bubble.AddChild("Fire").Sprite(ArtLibrary.Sprite("Fire")).Scale(0.6f).Layer("Front", 31).Inactive();
        bubble.Then((go, _) =>
        {
            var b = go.GetComponent<LevelID350MagicBubble>()!;
            // Contains answers false without this collider, and daggers would then pass through
            // the bubble.
            b.col = go.GetComponent<CircleCollider2D>();
            b.fire = go.Transform.Find("Fire")!.SceneObject;
        }).Link<LevelID350MagicBubble>(At + "BubbleBurst", (b, o) => b.breakEffect = o);
    }

    private static void Vadar(ObjectBuilder world)
    {
        // The box is raised by half its height, 0.95, so it covers him from the floor up.
        var vadar = world.AddChild("Vadar").At(VadarAt.X, VadarAt.Y).Collider(ColliderShape.Box(1.1f, 1.9f).At(0, 0.95f))
            .With<LevelID350Vadar>(v =>
            {
                v.IsBackToPosition = false;
                v.defaultOrder = 30;
                v.dragOrder = 70;
            })
            .Link<LevelID350Vadar>(At + "Breath", (v, o) => v.firePrefab = o)
            .Link<LevelID350Vadar, LevelID350MagicBubble>(At + "Bubble", (v, b) => v.magicBubble = b);
        // Drawn facing right, mirrored he faces left; turning the unit turns him back.
        var figure = vadar.AddChild("Figure").Scale(0.6f).Mirror();
        StoryLevelKit.Member<CharacterBase>(figure, "Vadar", 30).Then((go, _) =>
            PoseClipBaker.AddMove(go, "FireIdle", Drawing.Poses.Get("Breathe"), 0.15f, 0.6f));
        // The mouth hangs on the unit and not on the scaled, mirrored figure, so its offset is
        // unscaled. The negative x puts it on the left, where he faces at first, and it turns with
        // the unit.
        vadar.AddChild("Mouth").At(-0.75f, 1.05f);
        vadar.Then((go, _) =>
        {
            var v = go.GetComponent<LevelID350Vadar>()!;
            v.chara = go.Transform.Find("Figure")!.SceneObject.GetComponent<CharacterBase>();
            v.firePos = go.Transform.Find("Mouth");
        });
    }

    /// <summary>Crow with his daggers; his throw is aimed like a bow, and a marker shows where the dagger will land.</summary>
    private static void Crow(ObjectBuilder world)
    {
        var crow = world.AddChild("Crow").At(CrowAt.X, CrowAt.Y);
        StoryLevelKit.Member<CharacterBase>(crow.AddChild("Figure").Scale(0.55f).Mirror(), "Crow", 40);
        crow.AddChild("Hand").At(-0.3f, 0.9f);
        // The bow stands beside Crow, not under him, so it reaches his hand and figure by path.
        // Its MaxDistance divides the distance a dagger has flown: after 5 of 20 units the scale
        // is 1 - 0.25 * 0.8 = 0.8 and the speed has dropped from 8 to 6.4.
        var bow = world.AddChild("CrowBow").At(CrowAt.X, CrowAt.Y + 0.8f).Collider(ColliderShape.Box(1.3f, 1.7f, trigger: true))
            .With<LevelID350BowController>(b =>
            {
                b.isSetStartDistance = true;
                b.startDistance = 0.3f;
                b.arrowPower = 14f;
                b.MaxDistance = 20f;
                b.ShootSound = "";
                b.FixedOrder = true;
            })
            .Link<LevelID350BowController, LevelID350Dagger>(At + "Dagger", (b, d) => b.dagger = d)
            .Link<LevelID350BowController>(At + "TargetMark", (b, o) => b.targetIcon = o)
            .Link<LevelID350BowController>(At + "Crow/Hand", (b, o) => b.arrowStartPos = o.Transform)
            .Link<LevelID350BowController, SimpleAnimationController>(At + "Crow/Figure", (b, a) => b.archerAnim = a);
        ArcherKit.AimView(bow, 0.1f, -1.0f, wire: true);
        world.AddChild("TargetMark").Sprite(ArtLibrary.Sprite("Ch3S/RuneCircleSmall")).Scale(0.4f).Color(P.Hex(0xFFD86A)).Layer("Front", 44).Inactive();
    }

    private static void Zave(ObjectBuilder world)
    {
        var zave = world.AddChild("Zave").At(ZaveAt.X, ZaveAt.Y).Collider(ColliderShape.Box(0.9f, 1.7f, trigger: true).At(0, 0.85f))
            .With<LevelID350Zave>(z => z.FixedOrder = true);
        StoryLevelKit.Member<CharacterBase>(zave.AddChild("Figure").Scale(0.55f).Mirror(), "Zave", 40);
        zave.Then((go, _) => go.GetComponent<LevelID350Zave>()!.chara = go.Transform.Find("Figure")!.SceneObject.GetComponent<CharacterBase>())
            .Link<LevelID350Zave, LevelID350MagicBubble>(At + "Bubble", (z, b) => z.magicBubble = b)
            .Link<LevelID350Zave>(At + "MagicSpark", (z, o) => z.magicEffect = o);
    }

    private static void Camera(ObjectBuilder root)
    {
        root.AddChild("ScrollTarget").At(0, 0);
        // The height of 12.8 is twice the closing orthographic size of 6.4, so the final view just
        // fills it; change the two together.
        root.AddChild("ScrollBounds").Collider(ColliderShape.Box(7.2f, 12.8f, trigger: true));
        // The parts form a chain: zoom holds touch scrolling, which holds the camera scroller,
        // which holds the bounds. The ending drives the first two.
        root.With<CameraScrollController>(c => { c.IsScrollHorizontal = true; c.IsScrollVertical = true; c.IsSetScreenSizeEveryFrame = true; })
            .Link<CameraScrollController, BoxCollider2D>("Level_id350/ScrollBounds", (c, b) => c.scrollBounds = b)
            .With<TouchScrollController>(t => t.IsDisableUnitDragging = true)
            .Link<TouchScrollController, CameraScrollController>("/", (t, c) => t.cameraScrollController = c)
            .Link<TouchScrollController>("Level_id350/ScrollTarget", (t, s) => t.scrollTarget = s.Transform)
            .With<PinchZoomController>(z => { z.orthoSizeRange = new Vector2(4f, 9f); z.orthoScaleFactor = 8f; z.IsZoomInOnly = true; z.IsDisableUnitDragging = true; })
            .Link<PinchZoomController, TouchScrollController>("/", (z, t) => z.touchScrollController = t);
    }

    private static void Controller(ObjectBuilder world)
    {
        // Sits on World, where the statue's link looks for it. Each charas link adds one figure to
        // the list that plays Surprise in the ending, so a new character needs its own link.
        world.With<LevelID350Controller>(c =>
            {
                // Scroll and zoom start together half a second into the ending and take 2 seconds,
                // so the camera rests a second before the door begins to dissolve at 3.5.
                c.finalTargetPos = new Vector3(0, 0, 0);
                c.finalOrthoSize = 6.4f;
                c.finalCameraTime = 2f;
            })
            .Link<LevelID350Controller, NoiseDead>(At + "Door", (c, d) => c.doorDead = d)
            .Link<LevelID350Controller, NoiseDead>(At + "Stairs", (c, d) => c.stairs = d)
            .Link<LevelID350Controller, ShakeController>("Level_id350/World", (c, s) => c.shake = s)
            .Link<LevelID350Controller, TouchScrollController>("/", (c, t) => c.touchScrollController = t)
            .Link<LevelID350Controller, PinchZoomController>("/", (c, z) => c.zoomController = z)
            .Link<LevelID350Controller, LevelID350MagicBubble>(At + "Bubble", (c, b) => c.magicBubble = b)
            .Link<LevelID350Controller, CharacterBase>(At + "Vadar/Figure", (c, ch) => c.charas.Add(ch))
            .Link<LevelID350Controller, CharacterBase>(At + "Crow/Figure", (c, ch) => c.charas.Add(ch))
            .Link<LevelID350Controller, CharacterBase>(At + "Zave/Figure", (c, ch) => c.charas.Add(ch));
    }
}
