/*
 * Builds the scene of level 167 in one pass: Build makes the story frame and a World object, then
 * each helper adds its share of it. Objects refer to each other by text paths under Level_id167,
 * and several paths name objects that a later helper adds, so the names given to AddChild and the
 * names in the links must change together. The play itself runs in the linked components: the
 * carried pebble is dropped on Zizo, his bow shoots PebbleShot, and the bell, the portrait or the
 * knight reacts to the hit. Positions are shared constants measured from GroundY, the top of the
 * floor.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 167, the ghost knight at the gate: he guards the hall before the exit and charges anyone who steps near.
/// A pebble from the floor, given to Zizo, can be thrown: at the bell on the far wall it rings, and the knight floats
/// off after the noise and fades away; at the portrait, or at him, it only sets him on Zizo.
/// </summary>
internal static class Level167Content
{
    public const int Id = 167;
    public const float GroundY = -3.2f;
    /// <summary>
    /// Zizo starts at x -2.2, left of the guarded area that begins at x -0.4, while the exit at x
    /// 2.55 lies inside it, so he can't reach the door while the knight still guards it.
    /// </summary>
    public static readonly Vector2 ZizoAt = new(-2.2f, GroundY), KnightAt = new(0.9f, GroundY + 0.25f), ExitAt = new(2.55f, GroundY),
        BellAt = new(-2.45f, 1.3f), PortraitAt = new(-0.2f, 1.1f), PebbleAt = new(-1.1f, GroundY + 0.15f);

    /// <summary>
    /// Prefix of the link paths; it repeats the number in Id and the name World as plain text, so
    /// changing either of those means changing this too.
    /// </summary>
    private const string At = "Level_id167/World/";

    public static void Build(SceneKit k)
    {
        // The first name of each pair is the one the level's classes pass to PlaySEInList, such as
        // Move when the knight charges; the second is the sound it stands for.
        var root = LevelFrame.Story(k, Id, P.Hex(0x2E2A44), P.Hex(0x56506E), ("Hit", "Hit2"), ("Move", "Wing"), ("Attack", "SwordHit"), ("Notice", "Chime3"));
        var world = root.AddChild("World");
        Hall(world);
        // The shot hangs under the root and not under World, which is why the bow links to it
        // without the World prefix.
        ArcherKit.Shot<Arrow>(root, "PebbleShot", "Rock", 0.3f).Color(P.Hex(0xA0988C));
        Effects(world);
        Targets(world);
        Knight(world);
        Zizo(world);
        Pebble(world);
    }

    /// <summary>
    /// Makes an inactive template. ShowCopy in the knight's class instantiates it under the same
    /// parent and shows the copy, so one template serves any number of hits.
    /// </summary>
    private static ObjectBuilder Effect(ObjectBuilder world, string name, string art, Vector2 at, float scale, Color colour)
        => world.AddChild(name).Sprite(ArtLibrary.Sprite(art)).At(at.X, at.Y).Scale(scale).Color(colour).Layer("Front", 120).Inactive()
            .With<HitEffect>().Then((go, _) =>
            {
                // The renderer comes from the Sprite call and the HitEffect from With, so both
                // exist on the object when this step wires them together.
                var h = go.GetComponent<HitEffect>()!;
                h.sr = go.GetComponent<SpriteRenderer>();
                h.dead = LevelsContent.Dissolvable(go);
                h.IsDestroy = true;
            });

    private static void Effects(ObjectBuilder world)
    {
        // Works out at (0.9, -0.45), 2.5 above the knight's feet. Both marks are shown at ExMark's
        // position, so moving NoticeMark alone changes nothing; HitFlash needs no place because it
        // is shown at the hit point.
        var head = new Vector2(KnightAt.X, KnightAt.Y + 2.5f);
        Effect(world, "ExMark", ChapterOneArt.ExMark, head, 0.8f, P.White);
        Effect(world, "NoticeMark", ChapterOneArt.ExMark, head, 0.8f, P.Lemon);
        Effect(world, "HitFlash", "Star", Vector2.Zero, 0.5f, P.Lemon);
    }

    private static void Targets(ObjectBuilder world)
    {
        // IsGoal makes this the distraction: a hit calls Notice on the knight. The portrait below
        // is built the same way with IsGoal false, so a hit there calls Attack.
        var bell = world.AddChild("Bell").At(BellAt.X, BellAt.Y).Collider(ColliderShape.Box(0.8f, 0.9f, trigger: true))
            .With<LevelID167ArrowTarget>(t => { t.IsGoal = true; t.hp = 0; t.soundName = "Chime1"; t.arrowTime = 0f; })
            .Link<LevelID167ArrowTarget, LevelID167GhostKnight>(At + "GhostKnight", (t, g) => t.ghostKnight = g)
            .Link<LevelID167ArrowTarget, HitEffect>(At + "HitFlash", (t, h) => t.hitEffect = h);
        bell.AddChild("Bracket").Quad(0.9f, 0.1f).Color(P.DarkWood).At(0.25f, 0.55f).Layer("Back", 6);
        bell.AddChild("Look").Sprite(ArtLibrary.Sprite("Triangle")).Scale(0.7f, 0.75f).Color(P.Gold).Layer("Back", 7);
        bell.AddChild("Clapper").Sprite(ArtLibrary.Sprite("Circle")).At(0, -0.4f).Scale(0.18f).Color(P.Gold).Layer("Back", 8);

        var portrait = world.AddChild("Portrait").At(PortraitAt.X, PortraitAt.Y).Collider(ColliderShape.Box(1.1f, 1.3f, trigger: true))
            .With<LevelID167ArrowTarget>(t => { t.IsGoal = false; t.hp = 0; t.soundName = "Hit"; t.arrowTime = 0f; })
            .Link<LevelID167ArrowTarget, LevelID167GhostKnight>(At + "GhostKnight", (t, g) => t.ghostKnight = g)
            .Link<LevelID167ArrowTarget, HitEffect>(At + "HitFlash", (t, h) => t.hitEffect = h);
        // The frame repeats the collider's 1.1 by 1.3, so resize both together. The canvas, at
        // 0.85 by 1.05 with the same divisor, leaves a rim of 0.125 on each side.
        portrait.AddChild("Frame").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(1.1f / 1.12f, 1.3f / 1.12f).Color(P.Gold).Layer("Back", 6);
        portrait.AddChild("Canvas").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(0.85f / 1.12f, 1.05f / 1.12f).Color(P.Hex(0x6A4A8C)).Layer("Back", 7);
        portrait.AddChild("Face").Sprite(ArtLibrary.Sprite("Circle")).At(0, 0.1f).Scale(0.4f).Color(P.SkinLight).Layer("Back", 8);
    }

    private static void Knight(ObjectBuilder world)
    {
        // The knight is himself a target: his trigger box reaches from his feet to 2.2 above them,
        // and a pebble that hits it makes him attack. The charge moves this object, and the figure
        // follows as its child.
        var knight = world.AddChild("GhostKnight").At(KnightAt.X, KnightAt.Y).Mirror()
            .Collider(ColliderShape.Box(1.2f, 2.2f, trigger: true).At(0, 1.1f))
            .With<LevelID167GhostKnight>(g => { g.hp = 0; g.soundName = "SwordHit"; g.arrowTime = 0f; })
            .Link<LevelID167GhostKnight, LevelID167Zizo>(At + "Zizo", (g, z) => g.zizo = z)
            .Link<LevelID167GhostKnight, CharacterBase>("./Figure", (g, c) => g.chara = c)
            .Link<LevelID167GhostKnight, HitEffect>(At + "ExMark", (g, h) => g.ExMark = h)
            .Link<LevelID167GhostKnight, HitEffect>(At + "NoticeMark", (g, h) => g.NoticeMark = h)
            .Link<LevelID167GhostKnight, HitEffect>(At + "HitFlash", (g, h) => g.hitEffect = h);
        StoryLevelKit.Member<CharacterBase>(knight.AddChild("Figure").Scale(0.8f), "GhostKnight", 20);
        // Spans x -0.4 to 3.6 and y -3.3 to -0.1. Zizo's position is compared with these bounds,
        // and it lies at his feet, y -3.2, so the lower edge must stay below the ground line or
        // walking in would go unnoticed.
        world.AddChild("DeadArea").At(1.6f, GroundY + 1.5f).Collider(ColliderShape.Box(4.0f, 3.2f, trigger: true));
        world.AddChild("Glow").Sprite(ArtLibrary.Sprite("Circle")).At(1.3f, GroundY + 0.05f).Scale(3.6f, 0.5f).Color(P.Hex(0x9CB4D4).WithAlpha(0.35f)).Layer("Back", 9);
    }

    private static void Zizo(ObjectBuilder world)
    {
        // Two colliders with different work: the solid capsule, whose lowest point is at the
        // object's position, rests on the floor under gravity, and the larger box is only a
        // trigger.
        var zizo = world.AddChild("Zizo").At(ZizoAt.X, ZizoAt.Y)
            .Collider(ColliderShape.Capsule(0.8f, 1.5f).At(0, 0.75f))
            .Collider(ColliderShape.Box(1.0f, 1.6f, trigger: true).At(0, 0.8f))
            .With<Rigidbody2D>(rb => { rb.FreezeRotation = true; rb.Mass = 1f; rb.GravityScale = 6f; })
            .With<PhysicalDragUnitSimple>(u => { u.IsOppositeDirection = true; u.IsInScreen = true; u.jumpHeight = 1.2f; u.maxMoveLen = 0.5f; })
            .With<LevelID167Zizo>(z => z.interaction = Unit.Interaction.None)
            .Link<LevelID167Zizo, Zizo>("./Figure", (z, f) => z.zizo = f)
            .Link<LevelID167Zizo, BowController>(At + "ZizoBow", (z, b) => z.bowController = b)
            .Link<LevelID167Zizo, BoxCollider2D>(At + "DeadArea", (z, c) => z.deadArea = c)
            .Link<LevelID167Zizo, LevelID167GhostKnight>(At + "GhostKnight", (z, g) => z.ghostKnight = g)
            .Link<LevelID167Zizo, BoxCollider2D>(At + "Exit", (z, c) => z.doorCol = c)
            .Link<LevelID167Zizo>("./Figure/Held", (z, h) => z.heldItem = h);
        zizo.Then((go, _) =>
        {
            // The drag unit sits on the same object, so it is wired here and not by a path.
            // Without it Zizo could still be walked about while he holds the pebble. Keep
            // defaultGravity equal to the GravityScale of 6 above.
            var u = go.GetComponent<PhysicalDragUnitSimple>()!;
            u.defaultGravity = 6f;
            go.GetComponent<LevelID167Zizo>()!.dragUnit = u;
        });
        var figure = zizo.AddChild("Figure").Scale(0.62f);
        // Hidden until OnItemDropped turns it on, and hidden again by a throw. Its place is scaled
        // with the figure, so it shows about 0.31 to the side of and 1.43 above Zizo's feet.
        figure.AddChild("Held").Sprite(ArtLibrary.Sprite("Rock")).At(0.5f, 2.3f).Scale(0.45f).Color(P.Hex(0xA0988C)).Layer("Front", 70).Inactive();
        StoryLevelKit.Member<Zizo>(figure, "Zizo", 40);
        figure.Then((go, _) =>
        {
            // The level's classes play these two moves by name: HasItem while Zizo holds the
            // pebble, Upset when the knight starts his charge.
            PoseClipBaker.AddMove(go, "HasItem", HasItem, 0.2f, 0.6f);
            PoseClipBaker.AddMove(go, "Upset", Upset, 0.15f, 0.8f);
        });

        // The figure's scale of 0.62 against 0.6, about 1.033, which turns the start distance of
        // 0.9 into 0.93. Change it along with the figure's scale.
        var s = 0.62f / 0.6f;
        // The bow is a separate object that doesn't follow Zizo. That works because receiving the
        // pebble puts him back at his start, the same x as here, before he can throw.
        var bow = world.AddChild("ZizoBow").At(ZizoAt.X, ZizoAt.Y + 0.8f).Collider(ColliderShape.Box(1.4f, 1.8f, trigger: true))
            .With<BowController>(b =>
            {
                b.isSetStartDistance = true;
                b.startDistance = 0.9f * s;
                b.arrowPower = 12f;
                b.ShootSound = "Swing";
                b.FixedOrder = true;
            })
            .Link<BowController, Arrow>("Level_id167/PebbleShot", (b, a) => b.arrowPrefab = a)
            .Link<BowController, SimpleAnimationController>(At + "Zizo/Figure", (b, a) => b.archerAnim = a);
        ArcherKit.AimView(bow, 0f, -1.4f, wire: true);
    }

    /// <summary>
    /// The rig's own item is hidden because the Held sprite shows the pebble.
    /// </summary>
    private static readonly Pose HasItem = new("HoldPebble", Expression.Normal, Pose.Part(CastRig.ArmFront, 160), Pose.Part(CastRig.ArmBack, -20), new PartPose(CastRig.Item, Visible: false));
    private static readonly Pose Upset = new("Upset", Expression.Surprised, Pose.Root(dy: 0.05f), Pose.Part(CastRig.ArmFront, 60), Pose.Part(CastRig.ArmBack, -60), Pose.Part(CastRig.Head, 8));

    /// <summary>The pebbles on the floor: the one that stays there and the one the finger carries to Zizo.</summary>
    private static void Pebble(ObjectBuilder world)
    {
        // Linked to CarriedPebble through other; the two differ in IsRevive, which is true for
        // this one and false for the carried one.
        world.AddChild("Pebbles").At(PebbleAt.X, PebbleAt.Y).Collider(ColliderShape.Box(0.8f, 0.6f, trigger: true))
            .With<DragAndDropItem>(u => { u.interaction = Unit.Interaction.Touch; u.FixedOrder = true; u.IsRevive = true; })
            .Link<DragAndDropItem, DragAndDropItem>(At + "CarriedPebble", (u, c) => u.other = c)
            .Child("Look", c => c.Sprite(ArtLibrary.Sprite("Rock")).Scale(0.5f).Color(P.Hex(0xA0988C)).Layer("Front", 12));
        // Inactive at first and placed exactly on the floor pebble. Its drop target is Zizo, whose
        // OnItemDropped readies the throw.
        world.AddChild("CarriedPebble").At(PebbleAt.X, PebbleAt.Y).Collider(ColliderShape.Box(0.6f, 0.6f, trigger: true))
            .With<DragAndDropItem>(u => { u.IsDragOne = true; u.IsRevive = false; u.FixedOrder = true; u.draggingOffset = new Vector3(0, 0.4f, 0); })
            .Link<DragAndDropItem, Unit>(At + "Zizo", (u, t) => u.dropTargetUnit = t)
            .Child("Look", c => c.Sprite(ArtLibrary.Sprite("Rock")).Scale(0.45f).Color(P.Hex(0xA0988C)).Layer("Front", 90))
            .Inactive();
    }

    /// <summary>The gate hall: stone walls, the exit door at the far end, torches, the floor.</summary>
    private static void Hall(ObjectBuilder world)
    {
        world.AddChild("Wall").Quad(9f, 12f).Color(P.Hex(0x4A4560)).At(0, 1.5f).Layer("Bg", 1);
        // Five thin lines across the wall, 1.3 apart, from y -2.2 up to y 3.0.
        for (int i = 0; i < 5; i++)
            world.AddChild("Course" + i).Quad(9f, 0.06f).Color(P.Hex(0x3A3650)).At(0, -2.2f + i * 1.3f).Layer("Bg", 2);
        // The trigger is shifted 0.2 to the right and spans x 2.45 to 3.05. On winning, Zizo is
        // placed at the object's own position, not at the trigger's centre.
        world.AddChild("Exit").At(ExitAt.X, ExitAt.Y).Collider(ColliderShape.Box(0.6f, 1.6f, trigger: true).At(0.2f, 0.8f))
            .Child("Look", c => c.Sprite(ArtLibrary.Sprite("DoorOpen")).Scale(0.75f).Layer("Back", 5));
        for (int i = 0; i < 2; i++)
            world.AddChild("Torch" + i).Sprite(ArtLibrary.Sprite("Torch")).At(i == 0 ? -1.3f : 1.6f, 0.1f).Scale(0.5f).Layer("Bg", 4);
        // The box is 0.5 tall and centred 0.25 below GroundY, so its top is exactly GroundY and
        // Zizo stands at y -3.2. The look and the edge have their tops and centre on that same
        // line.
        world.AddChild("Floor").At(0, GroundY - 0.25f).PhysicsLayer("Floor").Collider(ColliderShape.Box(9f, 0.5f))
            .Child("Look", c => c.Quad(9f, 3.4f).Color(P.DarkStone).At(0, -1.45f).Layer("Bg", 5))
            .Child("Edge", c => c.Quad(9f, 0.1f).Color(P.Hex(0x3A3650)).At(0, 0.25f).Layer("Bg", 6));
    }
}
