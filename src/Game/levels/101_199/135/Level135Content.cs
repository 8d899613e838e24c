/*
 * Builds level 135's desert and wires its puzzle by path: the sun's place drives the dial's
 * shadow, the dial holds the orb, and the orb has the gate as its drop target. ArcY gives the
 * height of the sun's path and is used to size the sun's collider and to place its disc at the
 * start. The ranges at the top are shared by these sums and by the components, so the picture and
 * the play agree only while both read the same constants. The scroll components sit on the level's
 * root and are linked from there.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 135, the sundial: a sealed gate with a sun on it stands in the desert beside a sundial. The sun can be dragged
/// across the sky, and the dial's shadow turns with it; when the shadow falls in the dial's gold sector, a sun orb lies
/// there. Carried to the gate, the orb swells and bursts, and the gate opens.
/// </summary>
internal static class Level135Content
{
    public const int Id = 135;
    public const float GroundY = -3.4f, SunBaseY = 1.8f, SinRatio = 1.4f, SunStartX = -2.4f;
    /// <summary>
    /// The angle range runs against the x range: 15 degrees belongs to the right end at 3, 165 to
    /// the left end at -3.
    /// </summary>
    public static readonly Vector2 SunXRange = new(-3.0f, 3.0f), SunSinRange = new(15f, 165f);
    public static readonly Vector2 DialAt = new(-1.3f, -1.4f), GateAt = new(1.9f, GroundY);

    /// <summary>The shadow's angle with the sun at the right end (x) and at the left end (y); and the gold sector.</summary>
    public static readonly Vector2 RotationRange = new(80f, -80f), ActiveRange = new(20f, 45f);

    private const string At = "Level_id135/World/";

    /// <summary>How high the sun stands over its path's base at x.</summary>
    public static float ArcY(float x)
    {
        // Measured from the right end and clamped, so an x outside the range gets the height of
        // the nearer end. At x 0, u is 0.5 and the angle 90 degrees, which gives (1 - 0.26) * 1.4,
        // about 1.04; at -2.4 the angle is 150 and the height about 0.34.
        float u = Math.Clamp((SunXRange.Y - x) / (SunXRange.Y - SunXRange.X), 0f, 1f);
        float a = (SunSinRange.X + (SunSinRange.Y - SunSinRange.X) * u) * MathF.PI / 180f;
        // Taking off the sine of the first angle puts both ends at height 0, since 15 and 165
        // degrees have the same sine.
        return (MathF.Sin(a) - MathF.Sin(SunSinRange.X * MathF.PI / 180f)) * SinRatio;
    }

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x6AB4E8), P.Hex(0xF6E0B0), ("Orb", "Shining"));
        var world = root.AddChild("World");
        Desert(world);
        var scrollBounds = world.AddChild("ScrollBounds").Collider(ColliderShape.Box(7.2f, 12.8f, trigger: true));
        scrollBounds.Then((go, _) => go.GetComponent<BoxCollider2D>()!.Enabled = true);

        Sun(world);

        // The clock gets the empty Shadow object as its shadow and the child Picture as its
        // sunShadow, so the turning pivot at the dial's centre and the visible shape are two
        // separate objects.
        var dial = world.AddChild("Dial").At(DialAt.X, DialAt.Y)
            .With<LevelID135Clock>(c => { c.rotationRange = RotationRange; c.activeRange = ActiveRange; })
            .Link<LevelID135Clock>("./Shadow", (c, s) => c.shadow = s.Transform)
            .Link<LevelID135Clock, LevelID113Moon>(At + "Sun", (c, s) => c.Sun = s)
            .Link<LevelID135Clock, LevelID135Gate>(At + "Gate", (c, g) => c.gate = g)
            .Link<LevelID135Clock>("./Shadow/Picture", (c, s) => c.sunShadow = s)
            .Link<LevelID135Clock, DragAndDropItem>(At + "Orb", (c, o) => c.sunOrb = o);
        // As tall as the dial's centre stands over the ground, but set 0.4 lower, so it runs from
        // -1.8 to -3.8 with the dial's face drawn in front.
        world.AddChild("Pedestal").Quad(0.6f, DialAt.Y - GroundY).Color(P.Hex(0xB8AE9A)).At(DialAt.X, (DialAt.Y + GroundY) / 2f - 0.4f).Layer("Back", 2);
        world.AddChild("PedestalFoot").Sprite(ArtLibrary.Sprite("RoundBox")).At(DialAt.X, GroundY).Scale(1.2f, 0.35f).Color(P.Hex(0xA89E8A)).Layer("Back", 3);
        dial.AddChild("Face").Sprite(ArtLibrary.Sprite(ChapterFourPropArt.Sundial)).Scale(0.85f).Layer("Back", 4);
        dial.AddChild("Shadow").Child("Picture", b => b.Sprite(ArtLibrary.Sprite(ChapterFourPropArt.DialShadow)).Scale(0.7f).Layer("Back", 5));

        // The orb, lying at the tip of the gold sector while the shadow is in it.
        float mid = (ActiveRange.X + ActiveRange.Y) / 2f * MathF.PI / 180f;
        // Angles count from straight up and grow to the left, hence minus sine for x and cosine
        // for y. The middle of 20 and 45 is 32.5 degrees, which puts the orb at about (-1.63,
        // -0.88). A changed ActiveRange moves the orb with it, but not the sector in the dial's
        // picture.
        var orbAt = new Vector2(DialAt.X - 0.62f * MathF.Sin(mid), DialAt.Y + 0.62f * MathF.Cos(mid));
        world.AddChild("Orb").At(orbAt.X, orbAt.Y).Collider(ColliderShape.Box(0.8f, 0.8f, trigger: true))
            .With<DragAndDropItem>(u => { u.IsDragOne = true; u.IsBackToPosition = true; u.FixedOrder = true; })
            .Link<DragAndDropItem, Unit>(At + "Gate", (u, g) => u.dropTargetUnit = g)
            .Child("Picture", b => b.Sprite(ArtLibrary.Sprite(ChapterFourPropArt.SunOrb)).Scale(0.6f).Layer("Front", 20));

        // The gate takes no touch itself; it is the orb's drop target, and this box covers it from
        // the ground to 3.4 above.
        var gate = world.AddChild("Gate").At(GateAt.X, GateAt.Y).Collider(ColliderShape.Box(2.4f, 3.4f, trigger: true).At(0, 1.7f))
            .With<LevelID135Gate>(g => { g.interaction = Unit.Interaction.None; g.FixedOrder = true; })
            .Link<LevelID135Gate>("./Emblem", (g, e) => g.emblemHighlight = e)
            .Link<LevelID135Gate, TouchScrollController>("/", (g, s) => g.scrollController = s);
        gate.AddChild("Outline").Quad(2.9f, 3.9f).Color(P.Ink).At(0, 1.85f).Layer("Back", 5);
        gate.AddChild("Frame").Quad(2.7f, 3.7f).Color(P.Hex(0xC09A60)).At(0, 1.85f).Layer("Back", 6);
        gate.AddChild("Lintel").Quad(3.2f, 0.4f).Color(P.Hex(0xA8844C)).At(0, 3.7f).Layer("Back", 6);
        gate.AddChild("Inside").Quad(2.0f, 3.0f).Color(P.Hex(0x2A2230)).At(0, 1.5f).Layer("Back", 7);
        // The two leaves, each 1 wide, meet in the middle and just cover the opening of 2. The
        // emblem is not among them, so the opening clip leaves it where it is.
        var leaves = gate.AddChild("Leaves");
        leaves.AddChild("LeafLeft").Quad(1.0f, 3.0f).Color(P.Hex(0xA07840)).At(-0.5f, 1.5f).Layer("Back", 8);
        leaves.AddChild("LeafRight").Quad(1.0f, 3.0f).Color(P.Hex(0x9A7038)).At(0.5f, 1.5f).Layer("Back", 8);
        gate.AddChild("Emblem").Sprite(ArtLibrary.Sprite(ChapterFourPropArt.Sun)).At(0, 2.2f).Scale(0.55f).Layer("Back", 9);
        // A second orb, apart from the one that is dragged: it waits hidden over the emblem and is
        // handed to the gate in the step below.
        var orb = gate.AddChild("GateOrb").Sprite(ArtLibrary.Sprite(ChapterFourPropArt.SunOrb)).At(0, 2.2f).Scale(0.5f).Layer("Front", 30).Inactive();
        var player = gate.SceneObject.AddComponent<ClipPlayer>();
        player.AddClip(OpenClip(), "Open");
        gate.With<SimpleAnimationController>(a => a.anim = player)
            .Then((go, _) =>
            {
                var g = go.GetComponent<LevelID135Gate>()!;
                g.anim = go.GetComponent<SimpleAnimationController>();
                g.orb = LevelsContent.Dissolvable(orb.SceneObject);
            });

        var zizo = world.AddChild("Zizo").At(-2.8f, GroundY).Scale(0.66f);
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 30);
        var zave = world.AddChild("Zave").At(-0.1f, GroundY).Scale(0.62f).Mirror();
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 28);

        root.AddChild("ScrollTarget");
        root.With<CameraScrollController>(c => { c.IsScrollHorizontal = true; c.IsScrollVertical = false; c.IsSetScreenSizeEveryFrame = true; })
            .Link<CameraScrollController, BoxCollider2D>(At + "ScrollBounds", (c, b) => c.scrollBounds = b)
            .With<TouchScrollController>(t => t.IsDisableUnitDragging = true)
            .Link<TouchScrollController, CameraScrollController>("/", (t, c) => t.cameraScrollController = c)
            .Link<TouchScrollController>("ScrollTarget", (t, s) => t.scrollTarget = s.Transform)
            .Link<TouchScrollController, Unit>(At + "Sun", (t, u) => t.units.Add(u))
            .Link<TouchScrollController, Unit>(At + "Orb", (t, u) => t.units.Add(u));
    }

    private static void Sun(ObjectBuilder world)
    {
        // The middle of the range is the top of the arc, about 1.04. The box is made that much
        // taller and raised by half of it, so it reaches 0.7 below the disc's lowest place and 0.7
        // above its highest.
        float arc = ArcY((SunXRange.X + SunXRange.Y) / 2f);
        var sun = world.AddChild("Sun").At(SunStartX, SunBaseY)
            .Collider(ColliderShape.Box(1.4f, 1.4f + arc, trigger: true).At(0, arc / 2f))
            .With<LevelID113Moon>(m =>
            {
                m.moveXRange = SunXRange;
                m.moveSinRange = SunSinRange;
                m.sinRatio = SinRatio;
                m.FixedOrder = true;
                m.IgnoreScreenBounds = true;
            })
            .Link<LevelID113Moon>("./Disc", (m, d) => m.moon = d.Transform);
        // Starts the disc on its path, about 0.34 over the base, instead of at height 0.
        sun.AddChild("Disc").At(0, ArcY(SunStartX)).Sprite(ArtLibrary.Sprite(ChapterFourPropArt.Sun)).Scale(0.7f).Layer("Bg", 2);
    }

    private static AnimationClip OpenClip()
    {
        var clip = new AnimationClip("Level135GateOpen") { WrapMode = ClipWrapMode.Once, Length = 0.8f };
        // The first keys repeat the places Build gives the leaves, so the gate does not jump when
        // it starts to open. Each leaf ends as a strip 0.15 wide around 1.4 from the middle, clear
        // of the opening, which ends at 1.
        clip.Position("Leaves/LeafLeft", (0f, new Vector3(-0.5f, 1.5f, 0)), (0.8f, new Vector3(-1.4f, 1.5f, 0)));
        clip.Position("Leaves/LeafRight", (0f, new Vector3(0.5f, 1.5f, 0)), (0.8f, new Vector3(1.4f, 1.5f, 0)));
        clip.Scale("Leaves/LeafLeft", (0f, Vector3.One), (0.8f, new Vector3(0.15f, 1f, 1f)));
        clip.Scale("Leaves/LeafRight", (0f, Vector3.One), (0.8f, new Vector3(0.15f, 1f, 1f)));
        return clip;
    }

    /// <summary>The desert: far dunes, a ruined column, the sand the dial stands on.</summary>
    private static void Desert(ObjectBuilder world)
    {
        world.AddChild("Dunes").Sprite(ArtLibrary.Sprite("Hill")).At(-1.5f, -1.6f).Scale(4.5f, 1.6f).Color(P.Hex(0xE8C88A)).Layer("Bg", 3);
        world.AddChild("Dunes2").Sprite(ArtLibrary.Sprite("Hill")).At(2.4f, -1.9f).Scale(3.6f, 1.3f).Color(P.Hex(0xDDB878)).Layer("Bg", 3);
        // The sand's top edge is at -3.1, a little above GroundY, so the figures and the gate
        // stand in the sand and not on its rim.
        world.AddChild("Sand").Quad(9f, 4.4f).Color(P.Hex(0xE6C080)).At(0, GroundY - 1.9f).Layer("Bg", 4);
        world.AddChild("Column").Quad(0.5f, 2.2f).Color(P.Hex(0xD0C0A0)).At(3.3f, GroundY + 0.9f).Layer("Bg", 5);
    }
}
