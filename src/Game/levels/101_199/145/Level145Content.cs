/*
 * Builds the scene under one "World" node: the night backdrop, the house as rooms behind a front
 * wall with window holes cut in it, the trigger boxes that LevelID145Zizo tests, the wolves, and
 * Zizo himself. Looks and trigger boxes are separate objects placed from shared constants, so
 * changing a ladder's or the door's x moves both. Zizo is built as two figures, a body and a dark
 * silhouette, which the window masks show in complementary places. Components find each other by
 * path, so the child names given here must match the strings in the Link calls.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 145, the house among the wolves: a moonlit night, two wolves prowling under the rock Zizo stands on, and a
/// two-storey house beside them. Dropped on its left door, Zizo goes in; inside he shows through the windows and as a
/// shadow on the walls, and the finger leads him: a sideways hold walks, a swipe up or down on a ladder climbs. A wolf
/// lies in wait downstairs between the door and the open window on the right; going round by the upper floor and
/// down the right-hand ladder, Zizo climbs out of that window and jumps clear.
/// </summary>
internal static class Level145Content
{
    public const int Id = 145;
    /// <summary>
    /// The two floor heights are where feet rest: Zizo's collider rises from his origin, and the
    /// floor quads have their top edge here, so setting his y to one of these stands him on the
    /// boards.
    /// </summary>
    public const float GroundY = -3.6f, SecondY = 0.2f, ZizoScale = 0.7f;

    /// <summary>The house's outer walls, left and right, and the top of its front.</summary>
    public const float HouseLeft = -0.5f, HouseRight = 9.3f, HouseTop = 3.8f;

    /// <summary>
    /// The order along the ground floor makes the puzzle: left ladder, door, wolf, right ladder.
    /// The wolf's box spans 4.4 to 6.0 and Zizo's is 0.8 wide, so at ground level he is caught
    /// between 4.0 and 6.4 and can only get past by the upper floor.
    /// </summary>
    public const float LadderLX = 0.5f, LadderRX = 8.2f, DoorX = 2.1f, WolfInsideX = 5.2f;
    /// <summary>
    /// The start is clear of the prowling wolves: his box begins at -1.82, while theirs ends at
    /// -3.6 + 1.4 = -2.2. The goal sits on the right ladder within the open window, and the landing
    /// point lies beyond the house wall (10.4 against 9.3).
    /// </summary>
    public static readonly Vector2 ZizoAt = new(-2.5f, -1.82f), GoalAt = new(LadderRX, -1.7f), LandAt = new(10.4f, GroundY);

    /// <summary>The windows of the front (centre x, centre y, width, height): Zizo shows through these.</summary>
    public static readonly (float X, float Y, float W, float H)[] Windows =
    {
        (LadderLX, -2.0f, 1.4f, 2.6f), (WolfInsideX, -2.0f, 2.4f, 2.6f), (LadderRX, -2.0f, 1.4f, 2.6f),
        (LadderLX, 1.8f, 1.4f, 2.6f), (3.2f, 1.8f, 1.6f, 2.6f), (5.8f, 1.8f, 1.6f, 2.6f), (LadderRX, 1.8f, 1.4f, 2.6f),
    };

    /// <summary>The window Zizo climbs out of (one of <see cref="Windows"/>): its shutters stand open.</summary>
    public const int OpenWindow = 2;

    private const string At = "Level_id145/World/";
    private static readonly Color SkyTop = P.Hex(0x1C2448), SkyBottom = P.Hex(0x3A4A78);

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, SkyTop, SkyBottom);
        var world = root.AddChild("World");
        Night(world);

        // Reaches from 3.8 - 7.4 = -3.6 to 11.2, taking in the rock at one end and the landing
        // point at the other. The night sky and the ground are both wider than this; widen them
        // too if it grows.
        var bounds = world.AddChild("ScrollBounds").At(3.8f, 0).Collider(ColliderShape.Box(14.8f, 12.8f, trigger: true));
        bounds.Then((go, _) => go.GetComponent<BoxCollider2D>()!.Enabled = true);

        var house = world.AddChild("House");
        Inside(house);
        Front(house);
        world.AddChild("FirstFloor").At(0, GroundY);
        world.AddChild("SecondFloor").At(0, SecondY);
        // Limits the walk to x from 0.2 to 8.4. Both ends still lie inside a ladder's box (0 to
        // 1.0 and 7.7 to 8.7), so walking as far as he can leaves Zizo where he can climb.
        world.AddChild("HouseArea").At(4.3f, 0).Collider(ColliderShape.Box(8.2f, 7.4f, trigger: true));
        // The box runs 0.2 past each floor, from -3.8 to 0.4, so feet on either floor count as
        // being at the ladder. The climb also relies on this overlap: he has to rise above SecondY
        // while still in the box, or leave it at the bottom, to step off.
        world.AddChild("LadderL").At(LadderLX, (GroundY + SecondY) / 2f).Collider(ColliderShape.Box(1.0f, SecondY - GroundY + 0.4f, trigger: true));
        world.AddChild("LadderR").At(LadderRX, (GroundY + SecondY) / 2f).Collider(ColliderShape.Box(1.0f, SecondY - GroundY + 0.4f, trigger: true));
        // Covers y from -2.1 to -1.3 on the right ladder, inside the open window. A climb down
        // from the upper floor begins at 0.2 - 1 = -0.8, above this box, so he has to climb down
        // before he wins.
        world.AddChild("Goal").At(GoalAt.X, GoalAt.Y).Collider(ColliderShape.Box(1.2f, 0.8f, trigger: true));
        world.AddChild("GoalPoint").At(LandAt.X, LandAt.Y);
        world.AddChild("DoorL").At(DoorX, GroundY + 0.95f).Collider(ColliderShape.Box(1.2f, 1.9f, trigger: true));

        var wolves = world.AddChild("Wolves");
        Wolf(wolves, "Wolf0", -3.1f, false, 32);
        Wolf(wolves, "Wolf1", -1.5f, true, 34);
        wolves.AddChild("Prowl").At(-2.3f, GroundY + 0.7f).Collider(ColliderShape.Box(2.8f, 1.4f, trigger: true));
        // Order 8 puts this wolf in front of the ladders and lamps but behind the front wall at
        // 20, so he is seen only through the window that shares his x.
        Wolf(house, "WolfInside", WolfInsideX, true, 8);
        world.AddChild("WolfInsideCol").At(WolfInsideX, GroundY + 0.7f).Collider(ColliderShape.Box(1.6f, 1.4f, trigger: true));

        Zizo(world);

        root.AddChild("ScrollTarget");
        root.With<CameraScrollController>(c => c.IsScrollHorizontal = true)
            .Link<CameraScrollController, BoxCollider2D>(At + "ScrollBounds", (c, b) => c.scrollBounds = b)
            .With<TouchScrollController>(t => t.IsDisableUnitDragging = true)
            .Link<TouchScrollController, CameraScrollController>("/", (t, c) => t.cameraScrollController = c)
            .Link<TouchScrollController>("ScrollTarget", (t, s) => t.scrollTarget = s.Transform);
    }

    private static void Zizo(ObjectBuilder world)
    {
        // The box is lifted by half its height, so the origin is at the feet. The floor, ladder
        // and goal tests in LevelID145Zizo use that point, while the wolf and door tests use the
        // whole box.
        var zizo = world.AddChild("Zizo").At(ZizoAt.X, ZizoAt.Y).Collider(ColliderShape.Box(0.8f, 1.5f).At(0, 0.75f))
            .With<LevelID145Zizo>(u =>
            {
                u.IsBackToPosition = true;
                u.walkSpeed = 4f;
                u.climbMarginY = 1f;
                u.jumpHeight = 2f;
                // With slopes 4, 0 and -4 this is the parabola 4t(1 - t): 0.75 at a quarter of the
                // way and 1 at the middle. Multiplied by jumpHeight it lifts the jump 2 units
                // above the straight line at its top.
                u.jumpCurve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 4f), new Keyframe(0.5f, 1f, 0f, 0f), new Keyframe(1f, 0f, -4f, 0f));
            })
            .Link<LevelID145Zizo, TouchScrollController>("/", (z, s) => z.scrollController = s)
            .Link<LevelID145Zizo, BoxCollider2D>(At + "DoorL", (z, c) => z.doorLCol = c)
            .Link<LevelID145Zizo, BoxCollider2D>(At + "Wolves/Prowl", (z, c) => z.wolvesCol = c)
            .Link<LevelID145Zizo, BoxCollider2D>(At + "WolfInsideCol", (z, c) => z.wolfColInside = c)
            .Link<LevelID145Zizo, BoxCollider2D>(At + "HouseArea", (z, c) => z.houseArea = c)
            .Link<LevelID145Zizo, BoxCollider2D>(At + "LadderL", (z, c) => z.ladderLCol = c)
            .Link<LevelID145Zizo, BoxCollider2D>(At + "LadderR", (z, c) => z.ladderRCol = c)
            .Link<LevelID145Zizo, BoxCollider2D>(At + "Goal", (z, c) => z.goalCol = c)
            .Link<LevelID145Zizo>(At + "GoalPoint", (z, o) => z.goalPoint = o.Transform)
            .Link<LevelID145Zizo>(At + "FirstFloor", (z, o) => z.firstFloorY = o.Transform)
            .Link<LevelID145Zizo>(At + "SecondFloor", (z, o) => z.secondFloorY = o.Transform)
            .Link<LevelID145Zizo, Zizo>("./Body", (z, b) => z.zizo = b)
            .Link<LevelID145Zizo, SimpleAnimationController>("./Silhouette", (z, s) => z.silhouette = s);
        // The wolf inside is listed along with the two outside, so all three turn and attack
        // whichever of them catches him.
        foreach (var w in new[] { "Wolves/Wolf0", "Wolves/Wolf1", "House/WolfInside" })
            zizo.Link<LevelID145Zizo, CharacterBase>(At + w, (z, c) => z.wolves.Add(c));

        var body = zizo.AddChild("Body").Scale(ZizoScale);
        StoryLevelKit.Member<Zizo>(body, "Zizo", 40);
        // The climb is not left to the cast's own clips: it is added here to the body and below to
        // the silhouette, since both are told to play "Climb" together.
        body.Then((go, _) => Climbing(go));

        // His shadow on the walls: the same figure, dark, drawn wherever the windows do not show him.
        var shade = zizo.AddChild("Silhouette").Scale(ZizoScale);
        LevelsContent.CastMember(shade, "Zizo", 30);
        shade.Then((go, _) =>
        {
            Climbing(go);
            var rig = go.GetComponent<CharacterRig>()!;
            rig.Shadow?.SetActive(false);
            rig.Sweat?.SetActive(false);
            // Passing true takes in inactive objects as well, so parts that are hidden now are
            // already dark and masked if a pose shows them later.
            foreach (var r in go.GetComponentsInChildren<SpriteRenderer>(true))
            {
                r.Color = P.Hex(0x141024).WithAlpha(0.78f);
                // The opposite of the mode SetSpriteMask gives the body. With both figures in the
                // same place, the windows show the coloured one and the wall shows the dark one,
                // with no overlap.
                r.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
            }
            // Stays off while Zizo is outdoors; EnterHouse turns it on, and both endings turn it
            // off again.
            go.SetActive(false);
        });
    }

    /// <summary>Hand over hand up a ladder, one arm and the opposite leg reaching at a time.</summary>
    private static void Climbing(SceneObject member)
    {
        // The two poses swap sides: the front arm goes from 165 to 120 while the back arm goes
        // from -120 to -165, and the legs trade their bend and lift in the same way.
        var a = new Pose("ClimbA", Expression.Normal, new PartPose(CastRig.ArmFront, Turn: 165), new PartPose(CastRig.ArmBack, Turn: -120),
            new PartPose(CastRig.LegFront, Turn: 10, Dy: 0.02f), new PartPose(CastRig.LegBack, Turn: -30, Dy: 0.06f), new PartPose(CastRig.Item, Visible: false));
        var b = new Pose("ClimbB", Expression.Normal, new PartPose(CastRig.ArmFront, Turn: 120), new PartPose(CastRig.ArmBack, Turn: -165),
            new PartPose(CastRig.LegFront, Turn: 30, Dy: 0.06f), new PartPose(CastRig.LegBack, Turn: -10, Dy: 0.02f), new PartPose(CastRig.Item, Visible: false));
        // The last key repeats the first pose, so the 0.7 second cycle closes without a jump when
        // it loops.
        var clip = new PoseClip("Level145Climb", true, new(0f, a), new(0.35f, b), new(0.7f, a));
        var rig = member.GetComponent<CharacterRig>()!;
        // The name given here, not the clip's own "Level145Climb", is the one LevelID145Zizo asks
        // for.
        member.GetComponent<ClipPlayer>()!.AddClip(PoseClipBaker.Bake(rig.Look!, clip), "Climb");
    }

    private static void Wolf(ObjectBuilder parent, string name, float x, bool facingLeft, int order, string layer = "Back")
    {
        var w = parent.AddChild(name).At(x, GroundY);
        // The wolf is drawn facing right, so only the left-facing ones are mirrored.
        if (facingLeft) w.Mirror();
        w.AddChild("Body").Sprite(ArtLibrary.Sprite(MoonlightMineArt.Wolf)).Scale(1.05f).Layer(layer, order);
        w.Then((go, _) =>
        {
            var player = go.AddComponent<ClipPlayer>();
            var rest = new AnimationClip("Default") { WrapMode = ClipWrapMode.Loop, Length = 1.4f };
            // A slow breath: the body widens to 1.08 as it sinks to 1.02, then returns. The keys
            // hold full scales, not factors, so their 1.05 must follow the sprite's scale set
            // above.
            rest.Scale("Body", (0f, new Vector3(1.05f, 1.05f, 1)), (0.7f, new Vector3(1.08f, 1.02f, 1)), (1.4f, new Vector3(1.05f, 1.05f, 1)));
            var attack = new AnimationClip("Attack") { WrapMode = ClipWrapMode.Once, Length = 0.5f };
            // The lunge moves the "Body" child and leaves the wolf's own position alone. It ends
            // at 0.2 rather than 0, so after the single play the wolf stays leaning forward.
            attack.Position("Body", (0f, Vector3.Zero), (0.15f, new Vector3(0.45f, 0.3f, 0)), (0.5f, new Vector3(0.2f, 0, 0)));
            attack.Scale("Body", (0f, new Vector3(1.05f, 1.05f, 1)), (0.15f, new Vector3(1.25f, 1.25f, 1)), (0.5f, new Vector3(1.1f, 1.1f, 1)));
            player.AddClip(rest, "Default");
            player.AddClip(attack, "Attack");
            // These components are made in code, so the chain is joined by hand: CharacterBase to
            // the animation controller to the clip player. Without it, the "Attack" call from
            // CoDead would have no route to the clip.
            var anim = go.AddComponent<SimpleAnimationController>();
            anim.anim = player;
            go.AddComponent<CharacterBase>().anim = anim;
            player.Play("Default");
        });
    }

    /// <summary>The rooms behind the front: the back wall, the boards of the upper floor, the two ladders, lamps.</summary>
    private static void Inside(ObjectBuilder house)
    {
        float w = HouseRight - HouseLeft, cx = (HouseLeft + HouseRight) / 2f;
        house.AddChild("BackWall").Quad(w, HouseTop - GroundY).Color(P.Hex(0x6E5244)).At(cx, (GroundY + HouseTop) / 2f).Layer("Back", 1);
        // Six beams at 0.4, 2.05 and so on up to 8.65, all within the walls.
        for (int i = 0; i < 6; i++)
            house.AddChild("Beam" + i).Quad(0.12f, HouseTop - GroundY).Color(P.Hex(0x5A4034)).At(HouseLeft + 0.9f + i * 1.65f, (GroundY + HouseTop) / 2f).Layer("Back", 2);
        // Centred half its thickness below SecondY, so that its top edge is the height Zizo's feet
        // are set to; the ground boards do the same.
        house.AddChild("Floorboards").Quad(w, 0.3f).Color(P.Hex(0x8A5A36)).At(cx, SecondY - 0.15f).Layer("Back", 4);
        house.AddChild("GroundBoards").Quad(w, 0.3f).Color(P.Hex(0x7A4E30)).At(cx, GroundY - 0.15f).Layer("Back", 4);
        // Only the picture of each ladder; the boxes that can be climbed are LadderL and LadderR
        // in Build. Both use the same x, and the height here follows the distance between the
        // floors.
        foreach (var (name, x) in new[] { ("LadderLook", LadderLX), ("LadderRLook", LadderRX) })
            house.AddChild(name).Sprite(ArtLibrary.Sprite("Ladder")).At(x, GroundY).Scale(1.2f, (SecondY - GroundY + 0.3f) / 2.24f).Layer("Back", 6);
        // The barrel and the crate are scenery without colliders, so Zizo walks past them freely.
        house.AddChild("Barrel").Sprite(ArtLibrary.Sprite("Barrel")).At(3.3f, GroundY + 0.45f).Scale(0.7f).Layer("Back", 5);
        house.AddChild("Crate").Sprite(ArtLibrary.Sprite("Crate")).At(4.5f, SecondY + 0.45f).Scale(0.7f).Layer("Back", 5);
        // The x goes into the object's name, so a further lamp needs an x of its own to keep the
        // names distinct.
        foreach (var (x, y) in new[] { (2.6f, -0.9f), (6.9f, 2.8f), (4.4f, 2.8f) })
            house.AddChild($"Lamp{x}").Sprite(ArtLibrary.Sprite("Fire")).At(x, y).Scale(0.22f).Layer("Back", 7);
    }

    /// <summary>The front of the house: boards with windows cut in it (the masks), frames and sills, the door, the roof.</summary>
    private static void Front(ObjectBuilder house)
    {
        float w = HouseRight - HouseLeft, cx = (HouseLeft + HouseRight) / 2f, h = HouseTop - GroundY, cy = (GroundY + HouseTop) / 2f;
        var front = house.AddChild("Front");
        var wall = front.AddChild("Wall").Quad(w, h).Color(P.Hex(0xB98A5C)).At(cx, cy).Layer("Back", 20);
        // Counting from 1 to 8 leaves out the wall's bottom and top edges; the seams are 7.4 / 9,
        // about 0.82, apart.
        for (int i = 1; i < 9; i++)
            front.AddChild("Board" + i).Quad(w, 0.05f).Color(P.Hex(0x9A6E46)).At(cx, GroundY + i * h / 9f).Layer("Back", 21);
        // This band and the corner posts are not cut by the masks, so they must keep clear of the
        // windows. The band fills 0.15 to 0.45, between the lower windows' top at -0.7 and the
        // upper windows' bottom at 0.5.
        front.AddChild("Storey").Quad(w + 0.2f, 0.3f).Color(P.Hex(0x6E4A30)).At(cx, SecondY + 0.1f).Layer("Back", 22);
        front.AddChild("CornerL").Quad(0.3f, h).Color(P.Hex(0x6E4A30)).At(HouseLeft + 0.15f, cy).Layer("Back", 22);
        front.AddChild("CornerR").Quad(0.3f, h).Color(P.Hex(0x6E4A30)).At(HouseRight - 0.15f, cy).Layer("Back", 22);
        // Four pixels at four pixels per unit make a square one unit wide, so scaling a mask by a
        // window's width and height gives it exactly that size.
        var square = Sprite.Create(Art.VerticalGradient(P.White, P.White, 4, 4), 4f);
        for (int i = 0; i < Windows.Length; i++)
        {
            var (x, y, ww, wh) = Windows[i];
            front.AddChild("Window" + i).At(x, y).Scale(ww, wh).With<SpriteMask>(m => m.Sprite = square);
            // The frame is a sibling of the mask, not its child; under the mask it would be
            // stretched by the window's scale.
            Frame(front, "Frame" + i, x, y, ww, wh, i == OpenWindow);
        }
        front.Then((go, _) =>
        {
            // The masks cut only the wall and its seams, picked by name. A new piece that crosses
            // a window has to be named "Board..." or be added to this test, or else it will cover
            // the opening.
            foreach (var r in go.GetComponentsInChildren<SpriteRenderer>(true))
                if (r.SceneObject.Name is "Wall" || r.SceneObject.Name.StartsWith("Board", StringComparison.Ordinal))
                    r.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
        });
        front.AddChild("Door").Sprite(ArtLibrary.Sprite("Door")).At(DoorX, GroundY).Scale(1.15f).Layer("Back", 24);
        front.AddChild("Step").Quad(1.5f, 0.18f).Color(P.DarkStone).At(DoorX, GroundY - 0.05f).Layer("Back", 25);
        var roof = house.AddChild("Roof");
        roof.AddChild("Tiles").Quad(w + 0.6f, 0.9f).Color(P.Hex(0x7A3A34)).At(cx, HouseTop + 0.45f).Layer("Back", 26);
        // Twelve lines make eleven gaps, hence the division by 11: they run from -0.6 to 9.4, just
        // inside the tiles' edges at -0.8 and 9.6.
        for (int i = 0; i < 12; i++)
            roof.AddChild("Tile" + i).Quad(0.06f, 0.9f).Color(P.Hex(0x5A2A26)).At(HouseLeft - 0.1f + i * (w + 0.2f) / 11f, HouseTop + 0.45f).Layer("Back", 27);
        roof.AddChild("Eave").Quad(w + 0.8f, 0.22f).Color(P.Hex(0x5A2A26)).At(cx, HouseTop).Layer("Back", 27);
        // Its order is one below the tiles', so the roof hides the chimney's foot.
        roof.AddChild("Chimney").Quad(0.7f, 1.2f).Color(P.Hex(0x8A7A70)).At(HouseRight - 1.8f, HouseTop + 1.0f).Layer("Back", 25);
    }

    /// <summary>A window's frame, cross bars and sill; the open window has its shutters swung out instead of bars.</summary>
    private static void Frame(ObjectBuilder front, string name, float x, float y, float w, float h, bool open)
    {
        var frame = front.AddChild(name).At(x, y);
        var wood = P.Hex(0x5A3A26);
        frame.AddChild("Top").Quad(w + 0.2f, 0.14f).Color(wood).At(0, h / 2f).Layer("Back", 23);
        frame.AddChild("Sill").Quad(w + 0.36f, 0.18f).Color(wood).At(0, -h / 2f).Layer("Back", 23);
        frame.AddChild("Left").Quad(0.12f, h).Color(wood).At(-w / 2f, 0).Layer("Back", 23);
        frame.AddChild("Right").Quad(0.12f, h).Color(wood).At(w / 2f, 0).Layer("Back", 23);
        if (open)
        {
            var shutter = P.Hex(0x3E6A5A);
            // The shutter's inner edge lies 0.03 of the width outside the opening: for a width of
            // 1.4 it covers 0.74 to 1.33 from the centre, while the opening ends at 0.7.
            frame.AddChild("ShutterL").Quad(w * 0.42f, h * 0.9f).Color(shutter).At(-w / 2f - w * 0.24f, 0).Layer("Back", 23);
            frame.AddChild("ShutterR").Quad(w * 0.42f, h * 0.9f).Color(shutter).At(w / 2f + w * 0.24f, 0).Layer("Back", 23);
            // Leaving here skips the bars, so nothing crosses the window Zizo jumps from.
            return;
        }
        frame.AddChild("Bar").Quad(0.08f, h).Color(wood).At(0, 0).Layer("Back", 23);
        frame.AddChild("Cross").Quad(w, 0.08f).Color(wood).At(0, h * 0.1f).Layer("Back", 23);
    }

    /// <summary>The night outside: hills under the moon, the wolves' rock, grass, a tree, the far field to the right.</summary>
    private static void Night(ObjectBuilder world)
    {
        // The root's sky covers the first screen only; the night goes on over the whole width the camera scrolls.
        world.AddChild("NightSky").Sprite(Sprite.Create(Art.VerticalGradient(SkyTop, SkyBottom, 4, 128), 10f)).At(3.8f, 0).Scale(50f, 1.05f).Layer("Bg", 1);
        world.AddChild("Moon").Sprite(ArtLibrary.Sprite("Ch3M/Moon")).At(-1.6f, 2.7f).Scale(0.7f).Layer("Bg", 2);
        for (int i = 0; i < 4; i++)
            world.AddChild("Hill" + i).Sprite(ArtLibrary.Sprite("Hill")).At(-3f + i * 4.6f, GroundY + 0.2f).Scale(2.4f, 1.4f).Color(P.Hex(0x2E4A48)).Layer("Bg", 3);
        // The quad is 4 high and centred 2 below GroundY, so its top is the ground line. It spans
        // -4.5 to 12.5, past both ends of the scroll bounds.
        world.AddChild("Ground").Quad(17f, 4f).Color(P.Hex(0x2E4A34)).At(4f, GroundY - 2f).Layer("Back", 0);
        world.AddChild("Grass").Quad(17f, 0.25f).Color(P.Hex(0x4A7A44)).At(4f, GroundY - 0.1f).Layer("Back", 0);
        // Takes its x from Zizo's start, but its height comes from the scale here, so a change to
        // ZizoAt.Y needs a matching change of scale. Order 30 keeps it behind the two wolves at 32
        // and 34.
        world.AddChild("Rock").Sprite(ArtLibrary.Sprite("Rock")).At(ZizoAt.X, GroundY - 0.1f).Scale(1.6f, 2.3f).Color(P.Hex(0x8A8E9E)).Layer("Back", 30);
        world.AddChild("Tree").Sprite(ArtLibrary.Sprite("Tree")).At(10.9f, GroundY).Scale(1.6f).Color(P.Hex(0x8AA0A8)).Layer("Bg", 4);
        world.AddChild("Bush").Sprite(ArtLibrary.Sprite("Bush")).At(-0.9f, GroundY).Scale(0.8f).Color(P.Hex(0x5A7A66)).Layer("Back", 36);
    }
}
