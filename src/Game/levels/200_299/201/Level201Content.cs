/*
 * Builds the level's scene tree and the turtle's hand-made clips. Build lays out the crypt, the
 * controller, the turtle and Zizo, and wires their components by path, so child names and link
 * paths must change together. Turtle draws the creature under one "Look" node and fills a
 * ClipPlayer with clips from Hold and Turn, which address those nodes by path as well.
 * LevelID201Unit plays the clips by name and waits fixed times for them, so names and lengths here
 * are tied to its coroutines.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 201, the bone turtle: in a ruined crypt a bone turtle hides under a shell no sword gets through. Zizo,
/// dragged onto it, only clangs off the shell. Shaking the phone topples the turtle onto its back (Zizo hops with
/// the shake); lying there, kicking its legs, it is open to his blow. Shaking again rights it.
/// </summary>
internal static class Level201Content
{
    public const int Id = 201;
    public const float FloorY = -3.0f;
    public static readonly Vector2 TurtleAt = new(-1.5f, FloorY), ZizoAt = new(2.1f, FloorY);

    private const string At = "Level_id201/World/";
    /// <summary>
    /// Shared by the head's placing and by the clips that key it; with different numbers the head
    /// would jump when a clip starts.
    /// </summary>
    private const float HeadX = 1.45f, HeadY = -0.2f;
    private static readonly Color Bone = P.Hex(0xF1E7D0), BoneShade = P.Hex(0xC9BBA0);

    public static void Build(SceneKit k)
    {
        // The first name of each pair is the key that LevelID201Unit passes to PlaySEInList.
        var root = LevelFrame.Story(k, Id, P.Hex(0x3C3A52), P.Hex(0x7C7288), ("AttackStart", "Swing2"), ("Guard", "Strike"), ("Sword", "SwordHit"))
            .With<GyroController>().With<GyroUpsideDownDetect>()
            .Link<GyroUpsideDownDetect, GyroController>("/", (d, g) => d.gyro = g);
        var world = root.AddChild("World");
        Crypt(world);

        // These paths name siblings added further down; renaming one of them means changing its
        // path here too.
        world.AddChild("Controller").With<LevelID201Controller>()
            .Link<LevelID201Controller, GyroController>("/", (c, g) => c.gyro = g)
            .Link<LevelID201Controller, GyroUpsideDownDetect>("/", (c, d) => c.upsideDownDetect = d)
            .Link<LevelID201Controller, BoxCollider2D>(At + "Ceiling", (c, b) => c.ceilingCol = b)
            .Link<LevelID201Controller>(At + "CeilingPoint", (c, p) => c.ceilingPoint = p.Transform)
            .Link<LevelID201Controller>(At + "FloorPoint", (c, p) => c.floorPoint = p.Transform)
            .Link<LevelID201Controller, LevelID201Unit>(At + "Zizo", (c, u) => c.zizo = u)
            .Link<LevelID201Controller, LevelID201Unit>(At + "BoneTurtle", (c, u) => c.boneTurtle = u)
            .Link<LevelID201Controller>(At + "GuardEffect", (c, e) => c.guardEffect = e);
        world.AddChild("Ceiling").At(0, 4.6f).Collider(ColliderShape.Box(9f, 0.4f, trigger: true));
        LevelsContent.Marker(world, "CeilingPoint", 0, 4.2f);
        LevelsContent.Marker(world, "FloorPoint", 0, FloorY);

        // The box is 1.7 high and centred 0.85 up, so it stands on the floor line, and it reaches
        // 1.5 to the right to take in the head. Zizo's drop is tested against it.
        var turtle = world.AddChild("BoneTurtle").At(TurtleAt.X, TurtleAt.Y).Collider(ColliderShape.Box(2.6f, 1.7f).At(0.2f, 0.85f))
            .With<LevelID201BoneTurtle>()
            // The turtle is no piece to drag: only Zizo takes a finger.
            .With<LevelID201Unit>(u => { u.IsPlayer = false; u.IsInactive = true; u.FixedOrder = true; })
            .Link<LevelID201Unit, LevelID201Controller>(At + "Controller", (u, c) => u.controller = c);
        Turtle(turtle);

        // IsPlayer is what makes a shake start the hop instead of the flip.
        var zizo = world.AddChild("Zizo").At(ZizoAt.X, ZizoAt.Y).Collider(ColliderShape.Box(1.2f, 1.9f).At(0, 0.95f))
            .With<LevelID201Zizo>()
            .With<LevelID201Unit>(u => u.IsPlayer = true)
            .Link<LevelID201Unit, LevelID201Controller>(At + "Controller", (u, c) => u.controller = c)
            .Link<LevelID201Unit, CharacterBase>("./Figure", (u, c) => u.chara = c);
        // Scale and mirroring sit on this child, so the collider on the parent keeps its 1.2 by
        // 1.9 size.
        var figure = zizo.AddChild("Figure").Scale(0.62f).Mirror();
        StoryLevelKit.Member<CharacterBase>(figure, "Zizo", 40);

        // Stays inactive as a pattern: CoAttack hands it to ShowParticle together with its
        // position, so this is where the flash appears, 1.1 right of the turtle's foot and 1.3
        // above the floor.
        world.AddChild("GuardEffect").Sprite(ArtLibrary.Sprite("Star")).Color(P.Lemon).At(TurtleAt.X + 1.1f, FloorY + 1.3f).Scale(0.6f).Layer("Front", 80)
            .With<AutoDestroy>(d => d.TimeToDestory = 0.4f).Inactive();
    }

    /// <summary>The turtle: a domed bone shell with plates, a skull head and four bony legs; "Look" turns over whole.</summary>
    private static void Turtle(ObjectBuilder turtle)
    {
        // The pivot of the roll, 0.95 above the foot: shell, head and legs turn with it, while
        // "Sweat" hangs on the turtle itself and stays upright.
        var look = turtle.AddChild("Look").At(0, 0.95f);
        foreach (var (x, name) in new[] { (-0.75f, "LegFL"), (-0.25f, "LegBL"), (0.3f, "LegBR"), (0.8f, "LegFR") })
            look.AddChild(name).Sprite(ArtLibrary.Sprite("RoundBox")).Color(Bone).At(x, -0.7f).Scale(0.26f, 0.5f).Layer("Back", 20);
        // Orders 27 to 29 put the head above the shell (24), rim (25) and plates (26), so it
        // remains visible when Guard pulls it in.
        var head = look.AddChild("Head").At(HeadX, HeadY);
        head.AddChild("Skull").Sprite(ArtLibrary.Sprite("Circle")).Color(Bone).Scale(0.75f, 0.62f).Layer("Back", 27);
        head.AddChild("Eye").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Charcoal).At(0.1f, 0.06f).Scale(0.2f).Layer("Back", 28);
        head.AddChild("Glow").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Red).At(0.1f, 0.06f).Scale(0.08f).Layer("Back", 29);
        head.AddChild("Jaw").Quad(0.32f, 0.04f).Color(P.Charcoal).At(0.12f, -0.15f).Layer("Back", 28);
        look.AddChild("Shell").Sprite(ArtLibrary.Sprite("Circle")).Color(Bone).At(0, 0.05f).Scale(2.3f, 1.45f).Layer("Back", 24);
        look.AddChild("Rim").Sprite(ArtLibrary.Sprite("RoundBox")).Color(BoneShade).At(0, -0.42f).Scale(2.45f, 0.3f).Layer("Back", 25);
        foreach (var (x, y, s) in new[] { (0f, 0.25f, 0.55f), (-0.6f, 0.05f, 0.42f), (0.6f, 0.05f, 0.42f) })
            look.AddChild("Plate" + x).Sprite(ArtLibrary.Sprite("Circle")).Color(BoneShade).At(x, y).Scale(s, s * 0.8f).Layer("Back", 26);
        var sweat = turtle.AddChild("Sweat").Sprite(ArtLibrary.Sprite("Sweat")).At(0.9f, 1.5f).Scale(0.4f).Layer("Front", 30).Inactive();

        var player = turtle.SceneObject.AddComponent<ClipPlayer>();
        player.AddClip(Hold("Default", 0f), "Default");
        player.AddClip(Turn("Flip", 0f, 180f), "Flip");
        // Rolling on from 180 to 360 instead of back to 0 keeps the turn in one direction, and 360
        // looks the same as the 0 that "Default" holds.
        player.AddClip(Turn("FlipBack", 180f, 360f), "FlipBack");
        // Holds the 180 degrees at which "Flip" ends, and loops because the turtle may lie there
        // for any length of time until the next shake.
        var idle = Hold("FlipIdle", 180f);
        idle.WrapMode = ClipWrapMode.Loop;
        // On its back, the legs paddle in the air.
        foreach (var leg in new[] { "LegFL", "LegBL", "LegBR", "LegFR" })
            idle.Rotation("Look/" + leg, (0f, new Vector3(0, 0, -20)), (0.25f, new Vector3(0, 0, 20)), (0.5f, new Vector3(0, 0, -20)));
        // The legs swing from -20 to 20 and back to -20 degrees in exactly this time, so the loop
        // closes without a jerk.
        idle.Length = 0.5f;
        player.AddClip(idle, "FlipIdle");
        var guard = Hold("Guard", 0f);
        // The head ducks into the shell and the shell flashes as the blow lands.
        guard.Position("Look/Head", (0f, new Vector3(HeadX, HeadY, 0)), (0.15f, new Vector3(HeadX - 0.6f, HeadY, 0)), (0.7f, new Vector3(HeadX - 0.6f, HeadY, 0)));
        guard.Tint("Look/Shell", (0f, Bone), (0.1f, P.White), (0.3f, Bone));
        // Equals the 0.7 seconds CoAttack waits before it sends the turtle back to its default
        // pose.
        guard.Length = 0.7f;
        player.AddClip(guard, "Guard");
        // Must follow the AddClip calls: GetState has to find "Default", or reading its Clip
        // throws.
        player.Clip = player.GetState("Default")!.Clip;
        // The callback looks up components and the "Sweat" child on the object, so they must exist
        // by the time it runs; the LevelID201Unit it fills in is added by Build before Turtle is
        // called.
        turtle.With<SimpleAnimationController>(a => a.anim = player).With<CharacterBase>().Then((go, _) =>
        {
            var c = go.GetComponent<CharacterBase>()!;
            c.anim = go.GetComponent<SimpleAnimationController>();
            c.sweat = go.Transform.Find("Sweat")!.SceneObject;
            c.dead = LevelsContent.Dissolvable(go);
            go.GetComponent<LevelID201Unit>()!.chara = c;
        });
    }

    /// <summary>The shell held at one turn, the head out.</summary>
    private static AnimationClip Hold(string name, float angle)
    {
        var clip = new AnimationClip(name) { WrapMode = ClipWrapMode.Once };
        clip.Rotation("Look", (0f, new Vector3(0, 0, angle)), (0.5f, new Vector3(0, 0, angle)));
        // Keying the head too brings it out again after "Guard", whose last key leaves it 0.6
        // further in.
        clip.Position("Look/Head", (0f, new Vector3(HeadX, HeadY, 0)), (0.5f, new Vector3(HeadX, HeadY, 0)));
        clip.Length = 0.5f;
        return clip;
    }

    /// <summary>The turtle rolled over in a hop, from one turn to the other.</summary>
    private static AnimationClip Turn(string name, float from, float to)
    {
        var clip = new AnimationClip(name) { WrapMode = ClipWrapMode.Once };
        clip.Rotation("Look", (0f, new Vector3(0, 0, from)), (0.45f, new Vector3(0, 0, to)));
        // The hop peaks at 0.22 seconds, about halfway through the roll, when "Flip" stands near
        // 90 degrees. Its first and last height, 0.95, must equal the one Turtle gives "Look", or
        // the shell would jump.
        clip.Position("Look", (0f, new Vector3(0, 0.95f, 0)), (0.22f, new Vector3(0, 1.9f, 0)), (0.45f, new Vector3(0, 0.95f, 0)));
        // The roll is over at 0.45 seconds; the total matches the 0.5 seconds CoFlip waits before
        // it goes on.
        clip.Length = 0.5f;
        return clip;
    }

    /// <summary>The crypt: dark stone walls with a few pillars and a floor of flags.</summary>
    private static void Crypt(ObjectBuilder world)
    {
        // Half the height is taken off FloorY so that the top edge lies on the floor line; the
        // pillars do the reverse, 7.5 high and raised by 3.75, to stand on it.
        world.AddChild("Floor").Quad(9f, 4f).Color(P.DarkStone).At(0, FloorY - 2f).Layer("Bg", 2);
        world.AddChild("FloorEdge").Quad(9f, 0.14f).Color(P.Charcoal).At(0, FloorY).Layer("Bg", 3);
        foreach (var x in new[] { -3.0f, 3.0f })
        {
            world.AddChild("Pillar" + x).Quad(0.8f, 7.5f).Color(P.Hex(0x58546A)).At(x, FloorY + 3.75f).Layer("Bg", 4);
            world.AddChild("Torch" + x).Sprite(ArtLibrary.Sprite("Fire")).At(x, FloorY + 4.6f).Scale(0.4f).Layer("Bg", 5);
        }
        // Joints between the flags, at x = -2.4, -1.2, 0, 1.2 and 2.4.
        for (int i = 0; i < 5; i++)
            world.AddChild("Flag" + i).Quad(0.05f, 2f).Color(P.Charcoal).At(-2.4f + i * 1.2f, FloorY - 1f).Layer("Bg", 3);
        world.AddChild("Bones").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0xD8CDB4)).At(0.5f, FloorY - 0.6f).Rotate(20f).Scale(0.5f, 0.1f).Layer("Bg", 5);
    }
}
