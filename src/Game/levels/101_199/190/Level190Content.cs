/*
 * Builds the object tree of level 190 and wires it together; the play itself runs in the
 * components attached here. Build makes a root with two sibling scenes, World for play and the
 * hidden CompleteScene for the ending, then puts the controller, camera scrolling and pinch zoom
 * on the root. The helpers fill World from the shared coordinates at the top, so changing LedgeY
 * moves the ledge art, boxes, switches and rest spots together. Objects find each other through
 * path links, some of which name things added later in the build, so a name given to AddChild must
 * agree with the paths that use it.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 190, the claw crane: Crow has fallen into a pit between two ledges, where only the crane's claw can reach
/// him. On the right ledge, Pepe on the move switch sends the crane along its rail; off it, the crane stops. Zizo on
/// the drop switch sends the claw down: it closes, rises, carries its load to the left end and opens. Crow in the
/// claw is set down safe and the level ends on its closing picture; an empty claw fails it. Zizo can ride the crane
/// too (let go on it); a tap on the crane drops him, safe over a ledge, into the pit over it.
/// </summary>
internal static class Level190Content
{
    public const int Id = 190;
    public const float LedgeY = -1.0f, PitFloorY = -4.6f, RailY = 2.6f, CraneY = 1.2f;
    /// <summary>
    /// The pit is 2.6 wide, from -2.0 to 0.6, and the crane's travel boxes reach from -3.3 to 3.3,
    /// so they cover the pit and part of both ledges.
    /// </summary>
    public const float PitLeft = -2.0f, PitRight = 0.6f, RangeHalfX = 3.3f;
    /// <summary>
    /// The crane starts over the right ledge, as 2.0 is past PitRight. Crow's x of -0.7 is the
    /// middle of the pit, (-2.0 + 0.6) / 2, and does not follow if the pit's edges change.
    /// </summary>
    public static readonly Vector2 CraneStart = new(2.0f, CraneY), CrowAt = new(-0.7f, PitFloorY);
    /// <summary>
    /// The switch boxes are 0.8 wide, so they span 0.6 to 1.4 and 1.55 to 2.35: the first begins
    /// right at the pit's edge, and a gap of 0.15 parts the two.
    /// </summary>
    public static readonly Vector2 MoveSwitchAt = new(1.0f, LedgeY), DropSwitchAt = new(1.95f, LedgeY);
    public static readonly Vector2 ZizoRest = new(3.2f, LedgeY), PepeRest = new(2.7f, LedgeY);
    public static readonly Vector2 LeftSide = new(-2.8f, LedgeY);
    public static readonly Vector2 CraneSpeed = new(2.5f, 3f);

    /// <summary>
    /// Prefix for links to objects under World. A link to "/" reaches components on the root, and
    /// one starting "./" reaches a child of the object being built.
    /// </summary>
    private const string At = "Level_id190/World/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x5A6E8A), P.Hex(0xB8C8D8));
        var world = root.AddChild("World");
        Cave(world);
        Areas(world);
        Switch(world, "MoveSwitch", 0, MoveSwitchAt, P.Hex(0x4A9AD8));
        Switch(world, "DropSwitch", 1, DropSwitchAt, P.Hex(0xE0A030));
        Crane(world);

        var crow = world.AddChild("Crow").At(CrowAt.X, CrowAt.Y).Scale(0.55f).Collider(ColliderShape.Box(1.8f, 2.2f, trigger: true).At(0, 1.1f));
        StoryLevelKit.Member<Crow>(crow, "Crow", 20);
        crow.Then((go, _) => go.GetComponent<Crow>()!.ShowSweat(true));

        Player(world, "Pepe", "Pepe", PepeRest, false);
        Player(world, "Zizo", "Zizo", ZizoRest, true);

        // A sibling of World, not a child, so it can be shown while World is off. For that reason
        // it gets its own copy of the cave and its own cheering figures.
        var done = root.AddChild("CompleteScene").Inactive();
        Cave(done);
        foreach (var (who, x) in new[] { ("Crow", -2.7f), ("Zizo", 1.7f), ("Pepe", 2.8f) })
        {
            var c = done.AddChild(who + "Cheer").At(x, LedgeY).Scale(0.6f);
            StoryLevelKit.Member<CharacterBase>(c, who, 30);
            LevelsContent.HoldPose(c.SceneObject, "Joy");
        }

        // An empty object; only its transform is used, as the scrollTarget of
        // TouchScrollController.
        root.AddChild("ScrollTarget");
        var fade = StoryLevelKit.Fade(root.SceneObject, "Fade", Color.Black);
        // The switch links are written in the order of the switch ids, 0 for MoveSwitch and 1 for
        // DropSwitch; keep that order, as both add to one list. Some links to "/" name components
        // that this same chain adds further down.
        root.With<LevelID190Controller>(c =>
            {
                c.fadeTime = 0.8f;
                c.fade = fade;
                c.leftSidePos = new Vector3(LeftSide.X, LeftSide.Y, 0);
                c.rightSidePos = new Vector3(ZizoRest.X, ZizoRest.Y, 0);
            })
            .Link<LevelID190Controller>("World", (c, w) => c.world = w)
            .Link<LevelID190Controller>("CompleteScene", (c, s) => c.completeScene = s)
            .Link<LevelID190Controller, LevelID190CraneSwitch>(At + "MoveSwitch", (c, s) => c.switches.Add(s))
            .Link<LevelID190Controller, LevelID190CraneSwitch>(At + "DropSwitch", (c, s) => c.switches.Add(s))
            .Link<LevelID190Controller, LevelID190Crane>(At + "Crane", (c, cr) => c.crane = cr)
            .Link<LevelID190Controller, BoxCollider2D>(At + "LeftSide", (c, b) => c.colLeftSide = b)
            .Link<LevelID190Controller, BoxCollider2D>(At + "RightSide", (c, b) => c.colRightSide = b)
            .Link<LevelID190Controller, BoxCollider2D>(At + "Pit", (c, b) => c.colActive = b)
            .Link<LevelID190Controller, LevelID190Player>(At + "Zizo", (c, z) => c.zizo = z)
            .Link<LevelID190Controller, TouchScrollController>("/", (c, s) => c.scrollController = s)
            .Link<LevelID190Controller, PinchZoomController>("/", (c, z) => c.zoomController = z)
            .With<CameraScrollController>(c => { c.IsScrollHorizontal = c.IsScrollVertical = true; c.IsSetScreenSizeEveryFrame = true; })
            .Link<CameraScrollController, BoxCollider2D>(At + "ScrollBounds", (c, b) => c.scrollBounds = b)
            .With<TouchScrollController>(t => t.IsDisableUnitDragging = true)
            .Link<TouchScrollController, CameraScrollController>("/", (t, c) => t.cameraScrollController = c)
            .Link<TouchScrollController>("ScrollTarget", (t, s) => t.scrollTarget = s.Transform)
            .With<PinchZoomController>(z => { z.orthoSizeRange = new Vector2(4f, 9f); z.orthoScaleFactor = 8f; z.IsZoomInOnly = true; z.IsDisableUnitDragging = true; })
            .Link<PinchZoomController, BoxCollider2D>(At + "ScrollBounds", (z, b) => z.maxBounds = b);
    }

    /// <summary>The boxes the crane and the characters keep to: the ledges, the pit, the rail's travel (full depth
    /// over the pit, shallow over a ledge) and the camera's bounds.</summary>
    private static void Areas(ObjectBuilder world)
    {
        float top = 2.8f;
        // Each box is given by its centre and size, worked out from its edges. Here x runs from
        // -3.55 to -2.0, so the centre is -2.775 and the width 1.55. RightSide runs from 0.6 to
        // 3.55, and Pit fills the space between, so the three meet at the pit's edges without a
        // gap.
        Box(world, "LeftSide", (-3.55f + PitLeft) / 2f, (LedgeY + top) / 2f, PitLeft + 3.55f, top - LedgeY);
        Box(world, "RightSide", (PitRight + 3.55f) / 2f, (LedgeY + top) / 2f, 3.55f - PitRight, top - LedgeY);
        Box(world, "Pit", (PitLeft + PitRight) / 2f, (PitFloorY + 3.0f) / 2f, PitRight - PitLeft, 3.0f - PitFloorY);
        // Lowest points of the two travel boxes: -4.6 + 0.7 = -3.9 for the pit and -1.0 + 0.5 =
        // -0.5 for the ledges. Both boxes have their top at CraneY, 1.2, so the crane has 5.1 of
        // depth in one and 1.7 in the other.
        float moveBottom = PitFloorY + 0.7f, sideBottom = LedgeY + 0.5f;
        Box(world, "MoveRange", 0, (moveBottom + CraneY) / 2f, 2 * RangeHalfX, CraneY - moveBottom);
        Box(world, "SideMoveRange", 0, (sideBottom + CraneY) / 2f, 2 * RangeHalfX, CraneY - sideBottom);
        // Shared by the camera scrolling and the pinch zoom: x from -3.7 to 3.7 and y from -6.6 to
        // 6.6.
        Box(world, "ScrollBounds", 0, 0, 7.4f, 13.2f);
    }

    /// <summary>
    /// Takes the centre, not a corner. The object has nothing to draw, and links find it by its
    /// name.
    /// </summary>
    private static void Box(ObjectBuilder world, string name, float x, float y, float w, float h)
        => world.AddChild(name).At(x, y).Collider(ColliderShape.Box(w, h, trigger: true));

    private static void Switch(ObjectBuilder world, string name, int id, Vector2 at, Color lit)
    {
        // standPos is the switch's own origin, which lies on the ledge line. The links to Off, On
        // and Disable name the children added below, so those names must stay as they are.
        var s = world.AddChild(name).At(at.X, at.Y).Collider(ColliderShape.Box(0.8f, 0.3f, trigger: true).At(0, 0.1f))
            .With<LevelID190CraneSwitch>(c => { c.id = id; c.standPos = new Vector3(at.X, at.Y, 0); })
            .Then((go, _) => go.GetComponent<LevelID190CraneSwitch>()!.col = go.GetComponent<BoxCollider2D>())
            .Link<LevelID190CraneSwitch, LevelID190Controller>("/", (c, ctl) => c.controller = ctl)
            .Link<LevelID190CraneSwitch>("./Off", (c, o) => c.offImage = o)
            .Link<LevelID190CraneSwitch>("./On", (c, o) => c.onImage = o)
            .Link<LevelID190CraneSwitch>("./Disable", (c, o) => c.disableImage = o);
        s.AddChild("Base").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.DarkStone).At(0, 0.02f).Scale(0.9f, 0.14f).Layer("Back", 8);
        // The switch starts with this face showing, and lit is its colour; the On face is lemon on
        // both switches.
        s.AddChild("Off").Sprite(ArtLibrary.Sprite("RoundBox")).Color(lit).At(0, 0.1f).Scale(0.7f, 0.16f).Layer("Back", 9);
        // Half as high as Off and set lower, 0.05 against 0.1, so the button looks pressed in.
        s.AddChild("On").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Lemon).At(0, 0.05f).Scale(0.7f, 0.08f).Layer("Back", 9).Inactive();
        s.AddChild("Disable").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x6A6A72)).At(0, 0.1f).Scale(0.7f, 0.16f).Layer("Back", 9).Inactive();
    }

    private static void Crane(ObjectBuilder world)
    {
        // The extra 0.6 carries the rail 0.3 past the travel boxes at either end, for a length of
        // 7.2.
        world.AddChild("Rail").Quad(2 * RangeHalfX + 0.6f, 0.18f).Color(P.Hex(0x3A3A44)).At(0, RailY).Layer("Back", 10);
        // Hangs under World, so it does not follow the crane by parenting; the crane receives it
        // as cable, along with railY. It starts midway between rail and crane, at y 1.9.
        world.AddChild("Cable").Quad(0.06f, 1f).Color(P.Hex(0x2A2A30)).At(CraneStart.X, (RailY + CraneY) / 2f).Layer("Back", 11);
        var crane = world.AddChild("Crane").At(CraneStart.X, CraneStart.Y).Collider(ColliderShape.Box(1.0f, 0.9f))
            .With<LevelID190Crane>(c =>
            {
                c.speed = CraneSpeed;
                c.moveDir = new Vector2Int(-1, -1);
                // The first value matches the -28 degrees at which both arms are built below;
                // change the two together.
                c.armRotationRange = new Vector2(-28f, 8f);
                c.railY = RailY;
                c.FixedOrder = true;
            })
            .Link<LevelID190Crane, LevelID190Controller>("/", (c, ctl) => c.controller = ctl)
            .Link<LevelID190Crane, BoxCollider2D>(At + "MoveRange", (c, b) => c.moveRange = b)
            .Link<LevelID190Crane, BoxCollider2D>(At + "SideMoveRange", (c, b) => c.sideMoveRange = b)
            .Link<LevelID190Crane, BoxCollider2D>(At + "Crow", (c, b) => c.targetCrowCol = b)
            .Link<LevelID190Crane>("./CatchPoint", (c, m) => c.catchPoint = m.Transform)
            .Link<LevelID190Crane>("./ZizoHanging", (c, o) => c.zizoHanging = o)
            .Link<LevelID190Crane>("./CrowHanging", (c, o) => c.crowHanging = o)
            .Link<LevelID190Crane>("./ArmL", (c, a) => c.arms.Add(a))
            .Link<LevelID190Crane>("./ArmR", (c, a) => c.arms.Add(a))
            .Link<LevelID190Crane>(At + "Cable", (c, o) => c.cable = o);
        crane.AddChild("Head").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0xC84A3A)).Scale(0.8f, 0.5f).Layer("Back", 14);
        crane.AddChild("Cap").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Gold).At(0, 0.2f).Scale(0.3f).Layer("Back", 15);
        foreach (var (name, x, mirrored) in new[] { ("ArmL", -0.25f, false), ("ArmR", 0.25f, true) })
        {
            var arm = crane.AddChild(name).At(x, -0.2f).Rotate(-28f);
            if (mirrored) arm.Mirror();
            // The bar is 0.6 long and centred 0.3 down, so its top sits at the arm's origin and
            // the arm swings from there.
            arm.AddChild("Upper").Quad(0.12f, 0.6f).Color(P.Steel).At(0, -0.3f).Layer("Back", 13);
            arm.AddChild("Hook").Quad(0.24f, 0.1f).Color(P.Steel).At(0.08f, -0.6f).Layer("Back", 13);
        }
        // Near the height of the hooks, which hang about 0.6 below arm origins that are themselves
        // at -0.2.
        LevelsContent.Marker(crane, "CatchPoint", 0, -0.75f);
        // The two hanging figures are separate from the Zizo and Crow standing in World. As
        // children of the crane they travel with it, and both start hidden.
        var hang = crane.AddChild("ZizoHanging").At(0, -1.75f).Scale(0.55f).Inactive();
        hang.Character("Zizo", 30).Then((go, _) => go.GetComponent<CharacterRig>()!.Apply(StoryLevelKit.Carry));
        var held = crane.AddChild("CrowHanging").At(0, -1.5f).Scale(0.5f).Inactive();
        LevelsContent.CastMember(held, "Crow", 30);
        LevelsContent.HoldPose(held.SceneObject, "Surprise");
    }

    private static void Player(ObjectBuilder world, string name, string who, Vector2 rest, bool isZizo)
    {
        var p = world.AddChild(name).At(rest.X, rest.Y).Scale(0.55f).Collider(ColliderShape.Box(1.8f, 3.0f).At(0, 1.5f));
        if (isZizo) p.Mirror();
        StoryLevelKit.Member<CharacterBase>(p, who, 40);
        // The player's detectCol: a low box from 0 to 0.5 above the origin. Rest spots and
        // switches share LedgeY, so a character standing on the ledge has this box at the height
        // of the switch boxes.
        p.AddChild("Feet").Collider(ColliderShape.Box(1.2f, 0.5f, trigger: true).At(0, 0.25f));
        // defaultOrder repeats the 40 given to Member above, so keep them equal; dragOrder is
        // higher. Both characters begin with the right ledge as their restrictionArea.
        p.With<LevelID190Player>(u => { u.isZizo = isZizo; u.defaultOrder = 40; u.dragOrder = 90; })
            .Then((go, _) => go.GetComponent<LevelID190Player>()!.chara = go.GetComponent<CharacterBase>())
            .Link<LevelID190Player, LevelID190Controller>("/", (u, c) => u.controller = c)
            .Link<LevelID190Player, BoxCollider2D>("./Feet", (u, b) => u.detectCol = b)
            .Link<LevelID190Player, BoxCollider2D>(At + "RightSide", (u, b) => u.restrictionArea = b);
    }

    /// <summary>The cave: dark rock walls, the two ledges and the pit floor between them.</summary>
    private static void Cave(ObjectBuilder parent)
    {
        // Drawn for World and again for CompleteScene, so a change here shows in both. The layer
        // numbers stack the parts: wall, stones, pit shade, ledges and floor, then ledge tops.
        parent.AddChild("Wall").Quad(9f, 14f).Color(P.Hex(0x4A4A5A)).Layer("Bg", 1);
        for (int i = 0; i < 5; i++)
            parent.AddChild("Stone" + i).Sprite(ArtLibrary.Sprite("Rock")).Color(P.Hex(0x5A5A6C)).At(-3f + 1.5f * i, 3.4f - 0.9f * (i % 2)).Scale(0.9f, 0.6f).Layer("Bg", 2);
        // Four high and centred two below LedgeY, so its top edge lies on the ledge line. In x it
        // runs from -3.625 to -1.975, just past the pit's left edge.
        parent.AddChild("LedgeL").Quad(3.55f + PitLeft + 0.1f, 4f).Color(P.Hex(0x7A6A5A)).At((-3.6f + PitLeft) / 2f, LedgeY - 2f).Layer("Bg", 4);
        parent.AddChild("LedgeR").Quad(3.6f - PitRight, 4f).Color(P.Hex(0x7A6A5A)).At((PitRight + 3.6f) / 2f, LedgeY - 2f).Layer("Bg", 4);
        parent.AddChild("LedgeTopL").Quad(3.55f + PitLeft + 0.1f, 0.12f).Color(P.Hex(0x5A4A3A)).At((-3.6f + PitLeft) / 2f, LedgeY).Layer("Bg", 5);
        parent.AddChild("LedgeTopR").Quad(3.6f - PitRight, 0.12f).Color(P.Hex(0x5A4A3A)).At((PitRight + 3.6f) / 2f, LedgeY).Layer("Bg", 5);
        parent.AddChild("PitFloor").Quad(PitRight - PitLeft, 2f).Color(P.Hex(0x2E2A30)).At((PitLeft + PitRight) / 2f, PitFloorY - 1f).Layer("Bg", 4);
        // The height works out as LedgeY - PitFloorY, here 4.6 - 1.0 = 3.6, which fills the pit
        // from its floor up to the ledge line.
        parent.AddChild("PitShade").Quad(PitRight - PitLeft, PitFloorY * -1f + LedgeY).Color(P.Hex(0x34303C)).At((PitLeft + PitRight) / 2f, (LedgeY + PitFloorY) / 2f).Layer("Bg", 3);
    }
}
