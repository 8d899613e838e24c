using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 176, the ant lion's hollow: a sand nest lies between Zizo and Zave below and the door on the ledge above.
/// Whoever is let go in the nest is caught and pulled into the sand, and a second later the ant lion bites. Zave's
/// stick is lit by a line drawn from the brazier to it, or by the torch dropped on her; lit, a tap away from the
/// two throws its fire. Zizo as bait and a fireball in the second after the bite burn the ant lion, and the door
/// opens.
/// </summary>
internal static class Level176Content
{
    public const int Id = 176;
    public const float FloorY = -4.3f;
    public static readonly Vector2 NestAt = new(0f, -1.3f), DoorAt = new(0f, 1.2f), BrazierAt = new(-2.6f, -0.6f);

    private const string At = "Level_id176/World/";
    // The staff's orb is painted 96 pixels above the hand holding it; the flame stands just below its centre.
    private const float StaffOrbAbovePivot = 90f;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0xE8B070), P.Hex(0xF2D6A0),
            ("Trap", "Fall"), ("Catch", "Monster2"), ("Trap2", "Bush"), ("FireHit", "Fire2"), ("OnFire", "Fire2"));
        var world = root.AddChild("World").With<LevelID176Controller>()
            .Link<LevelID176Controller, LevelID176AntLion>("AntLion", (c, a) => c.antLion = a)
            .Link<LevelID176Controller, LevelID176Unit>(At + "Zizo", (c, z) => c.zizo = z)
            .Link<LevelID176Controller, SimpleAnimationController>("Door", (c, d) => c.doorAnim = d);
        Hollow(world);
        Door(world);
        Nest(world);
        Fires(world);

        var zizo = world.AddChild("Zizo").At(-2.3f, FloorY).Scale(0.62f).Collider(ColliderShape.Box(1.4f, 2.6f).At(0, 1.3f));
        StoryLevelKit.Member<CharacterBase>(zizo, "Zizo", 30);
        PoseClipBaker.AddMove(zizo.SceneObject, "Captured", Poses.Get("Scream"), 0.15f, 0.6f);
        zizo.With<LevelID176Unit>(u => Character(u, 30))
            .Then((go, _) => go.GetComponent<LevelID176Unit>()!.chara = go.GetComponent<CharacterBase>())
            .Link<LevelID176Unit, LevelID176Controller>("World", (u, c) => u.controller = c)
            .Link<LevelID176Unit, LevelID176Zave>(At + "Zave", (u, z) => u.other = z);

        var zave = world.AddChild("Zave").At(2.3f, FloorY).Scale(0.62f).Mirror().Collider(ColliderShape.Box(1.5f, 2.5f).At(0, 1.25f));
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 30);
        PoseClipBaker.AddMove(zave.SceneObject, "Captured", Poses.Get("Scream"), 0.15f, 0.6f);
        zave.AddChild("SnapMage").At(-0.75f, 1.9f).With<LineSnapPoint>();
        zave.With<LevelID176Zave>(u => { Character(u, 40); u.fireballSpeed = 6f; })
            .Then((go, _) => go.GetComponent<LevelID176Zave>()!.chara = go.GetComponent<ZaveCore>())
            .Link<LevelID176Zave, LevelID176Controller>("World", (u, c) => u.controller = c)
            .Link<LevelID176Zave, LevelID176Unit>(At + "Zizo", (u, z) => u.other = z)
            .Link<LevelID176Zave, Fireball>(At + "Fireball", (u, f) => u.fireballPrefab = f)
            .Link<LevelID176Zave>(At + "StaffFire", (u, f) => u.fireOnStick = f);
        world.AddChild("StaffFire").Sprite(ArtLibrary.Sprite("Fire")).Scale(0.3f).Layer("Front", 40).Inactive();
        world.Then((go, _) =>
        {
            var staff = go.Transform.Find("Zave/" + CastRig.RigName + "/" + CastRig.ArmFront + "/" + CastRig.Item)!;
            var fire = go.Transform.Find("StaffFire")!;
            var size = fire.LossyScale;
            fire.SetParent(staff, false);
            fire.LocalPosition = new Vector3(0, StaffOrbAbovePivot / ArtLibrary.PixelsPerUnit, 0);
            var parent = staff.LossyScale;
            fire.LocalScale = new Vector3(size.X / parent.X, size.Y / parent.Y, 1);
        });
        world.AddChild("Fireball").With<LevelID176Fireball>(f => f.sound = StoryLevelKit.Sound("Fire2"))
            .Child("Flame", b => b.Sprite(ArtLibrary.Sprite("Fire")).Rotate(-90).Scale(0.45f).Layer("Front", 45))
            .Link<LevelID176Fireball, LevelID176AntLion>("AntLion", (f, a) => f.targets.Add(a))
            .Inactive();
    }

    private static void Character(LevelID176Unit u, int order)
    {
        u.defaultOrder = order;
        u.dragOrder = 80;
        u.IsBackToPosition = false;
        // Held in the sand with the feet down out of sight.
        u.capturedOffset = new Vector3(0, -0.9f, 0);
    }

    /// <summary>The sandy hollow: dune walls, a sand floor and a few stones.</summary>
    private static void Hollow(ObjectBuilder world)
    {
        world.AddChild("Dunes").Sprite(ArtLibrary.Sprite("Circle")).At(0, -2.6f).Scale(7.5f, 3.6f).Color(P.Hex(0xD8A860)).Layer("Bg", 1);
        world.AddChild("Ledge").Quad(4.2f, 0.5f).Color(P.Hex(0xA8784A)).At(DoorAt.X, DoorAt.Y - 0.2f).Layer("Bg", 3);
        world.AddChild("Sand").Quad(9f, 5f).Color(P.Hex(0xE2BE7E)).At(0, -4.6f).Layer("Bg", 2);
        world.AddChild("SandEdge").Quad(9f, 0.12f).Color(P.Hex(0xC49A5A)).At(0, -2.1f).Layer("Bg", 3);
        for (int i = 0; i < 3; i++)
            world.AddChild("Stone" + i).Sprite(ArtLibrary.Sprite("Rock")).At(-2.8f + 2.8f * i, -5.3f).Scale(0.35f).Color(P.Hex(0xB89A78)).Layer("Back", 2);
    }

    /// <summary>The door on the ledge, which swings open once the ant lion is gone.</summary>
    private static void Door(ObjectBuilder world)
    {
        var door = world.AddChild("Door").At(DoorAt.X, DoorAt.Y);
        door.AddChild("Closed").Sprite(ArtLibrary.Sprite("Door")).Scale(0.8f).Layer("Back", 4);
        door.AddChild("Open").Sprite(ArtLibrary.Sprite("DoorOpen")).Scale(0.8f).Layer("Back", 4).Inactive();
        var player = door.SceneObject.AddComponent<ClipPlayer>();
        var open = new AnimationClip("Open") { WrapMode = ClipWrapMode.Once };
        open.Active("Closed", (0f, false));
        open.Active("Open", (0f, true));
        open.Length = 0.1f;
        player.AddClip(open, "Open");
        door.With<SimpleAnimationController>(a => a.anim = player);
    }

    /// <summary>The nest: the sand pit the ant lion lurks in, its closed look, the open pit shown during a catch and
    /// the ant lion itself.</summary>
    private static void Nest(ObjectBuilder world)
    {
        // A character counts as let go in the nest when his feet are: the finger holds him about his middle.
        var area = world.AddChild("NestArea").At(NestAt.X, NestAt.Y).Collider(ColliderShape.Box(2.6f, 2.0f, trigger: true).At(0, -0.35f));
        area.AddChild("Pit").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xC8965A)).Scale(1.3f, 0.55f).Layer("Back", 3);
        area.AddChild("PitRing").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xB07E48)).Scale(0.9f, 0.36f).Layer("Back", 4);
        area.Then((go, _) => LevelsContent.Dissolvable(go));

        var emblem = world.AddChild("NestEmblem").At(NestAt.X, NestAt.Y);
        emblem.AddChild("Mound").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xD6A868)).Scale(0.6f, 0.22f).Layer("Back", 5);
        for (int i = 0; i < 3; i++)
            emblem.AddChild("Ripple" + i).Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xBE8C52)).At(-0.5f + 0.5f * i, 0.02f).Scale(0.07f).Layer("Back", 6);
        emblem.Then((go, _) => LevelsContent.Dissolvable(go));

        var nest = world.AddChild("Nest").At(NestAt.X, NestAt.Y).Inactive();
        nest.AddChild("Hole").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x5A3A22)).Scale(0.8f, 0.3f).Layer("Back", 5);
        // Only the part of a caught character above the sand shows.
        nest.AddChild("SandMask").At(0, 1.6f).With<SpriteMask>(m => m.Sprite = ArtLibrary.Sprite("RoundBox")).Scale(2.4f, 2.5f);

        var antLion = world.AddChild("AntLion").At(NestAt.X, NestAt.Y).Collider(ColliderShape.Box(1.8f, 1.6f).At(0, 0.4f))
            .With<LevelID176AntLion>()
            .Link<LevelID176AntLion, BoxCollider2D>("NestArea", (a, c) => a.nestCol = c)
            .Link<LevelID176AntLion>("Nest", (a, n) => a.nest = n)
            .Link<LevelID176AntLion, NoiseDead>("NestEmblem", (a, n) => a.nestEmblem = n)
            .Link<LevelID176AntLion>("./Hold", (a, t) => a.targetPos = t.Transform)
            .Link<LevelID176AntLion>("./Burning", (a, f) => a.fireParticle = f)
            .Link<LevelID176AntLion, LevelID176Controller>("World", (a, c) => a.controller = c);
        antLion.AddChild("Hold").At(0, 0.1f);
        var body = antLion.AddChild("Body").At(0, -0.6f).Inactive();
        body.AddChild("Head").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x6A4428)).Scale(0.5f, 0.4f).Layer("Back", 6);
        body.AddChild("EyeL").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Red).At(-0.15f, 0.1f).Scale(0.08f).Layer("Back", 7);
        body.AddChild("EyeR").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Red).At(0.15f, 0.1f).Scale(0.08f).Layer("Back", 7);
        body.AddChild("JawL").At(-0.25f, 0.2f).Child("JawLLook", b => b.Sprite(ArtLibrary.Sprite("Triangle")).Color(P.Hex(0x3E2614)).At(0, 0.3f).Scale(0.2f, 0.55f).Layer("Back", 6));
        body.AddChild("JawR").At(0.25f, 0.2f).Child("JawRLook", b => b.Sprite(ArtLibrary.Sprite("Triangle")).Color(P.Hex(0x3E2614)).At(0, 0.3f).Scale(0.2f, 0.55f).Layer("Back", 6));
        antLion.AddChild("Burning").Sprite(ArtLibrary.Sprite("Fire")).At(0, -0.3f).Scale(0.9f).Layer("Front", 20).Inactive();
        antLion.Then((go, _) =>
        {
            var a = go.GetComponent<LevelID176AntLion>()!;
            a.col = go.GetComponent<BoxCollider2D>();
            a.dead = LevelsContent.Dissolvable(go.Transform.Find("Body")!.SceneObject);
        });
        var player = antLion.SceneObject.AddComponent<ClipPlayer>();
        player.AddClip(EatClip(), "Eat");
        player.AddClip(DeadClip(), "Dead");
        antLion.With<SimpleAnimationController>(a => a.anim = player)
            .Then((go, _) => go.GetComponent<LevelID176AntLion>()!.anim = go.GetComponent<SimpleAnimationController>());
    }

    /// <summary>The ant lion rises out of the pit and its jaws snap shut, again and again, on its catch.</summary>
    public static AnimationClip EatClip()
    {
        var clip = new AnimationClip("Eat") { WrapMode = ClipWrapMode.Once };
        clip.Active("Body", (0f, true));
        clip.Position("Body", (0f, new Vector3(0, -0.6f, 0)), (0.4f, new Vector3(0, 0.55f, 0)));
        var l = new List<(float, Vector3)>();
        var r = new List<(float, Vector3)>();
        for (int i = 0; i <= 8; i++)
        {
            float t = 0.4f + 0.2f * i, a = i % 2 == 0 ? 35f : 5f;
            l.Add((t, new Vector3(0, 0, a)));
            r.Add((t, new Vector3(0, 0, -a)));
        }
        clip.Rotation("Body/JawL", l.ToArray());
        clip.Rotation("Body/JawR", r.ToArray());
        clip.Length = 2.0f;
        return clip;
    }

    /// <summary>Burnt, it sinks back into the sand.</summary>
    public static AnimationClip DeadClip()
    {
        var clip = new AnimationClip("Dead") { WrapMode = ClipWrapMode.Once };
        clip.Active("Body", (0f, true));
        clip.Position("Body", (0f, new Vector3(0, 0.55f, 0)), (1.5f, new Vector3(0, -0.2f, 0)));
        clip.Rotation("Body/JawL", (0f, new Vector3(0, 0, 35)), (0.5f, new Vector3(0, 0, 60)));
        clip.Rotation("Body/JawR", (0f, new Vector3(0, 0, -35)), (0.5f, new Vector3(0, 0, -60)));
        clip.Length = 1.5f;
        return clip;
    }

    /// <summary>The brazier whose fire a line carries to Zave's stick, and the torch that can be dropped on her.</summary>
    private static void Fires(ObjectBuilder world)
    {
        world.AddChild("BrazierRock").Sprite(ArtLibrary.Sprite("Rock")).Color(P.Hex(0xA08060)).At(BrazierAt.X, BrazierAt.Y - 0.6f).Scale(0.6f, 0.5f).Layer("Back", 4);
        world.AddChild("Brazier").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.DarkStone).At(BrazierAt.X, BrazierAt.Y - 0.1f).Scale(0.55f, 0.25f).Layer("Back", 5);
        world.AddChild("BrazierFire").Sprite(ArtLibrary.Sprite("Fire")).At(BrazierAt.X, BrazierAt.Y - 0.05f).Scale(0.5f).Layer("Back", 6);
        var drawer = world.AddChild("Drawer").At(BrazierAt.X, BrazierAt.Y + 0.4f).Collider(ColliderShape.Box(1.4f, 1.8f))
            .With<LevelID176LineDrawer>(d => { d.snapPointOnly = true; d.snapDistance = 0.9f; d.FixedOrder = true; })
            .Link<LevelID176LineDrawer, LineRenderer>("./Line0", (d, r) => d.lineRenderers.Add(r))
            .Link<LevelID176LineDrawer, LineSnapPoint>("./SnapFire", (d, s) => d.SnapFire.Add(s))
            .Link<LevelID176LineDrawer, LineSnapPoint>(At + "Zave/SnapMage", (d, s) => d.SnapMage = s)
            .Link<LevelID176LineDrawer, LevelID176Zave>(At + "Zave", (d, z) => d.zave = z);
        drawer.AddChild("SnapFire").With<LineSnapPoint>();
        drawer.AddChild("Line0").With<LineRenderer>(r =>
        {
            r.StartWidth = r.EndWidth = 0.12f;
            r.StartColor = r.EndColor = P.Hex(0xFF9A30);
            r.SortingOrder = 70;
        });

        var torch = world.AddChild("TorchItem").At(2.6f, -1.0f).Rotate(-20f).Collider(ColliderShape.Box(0.7f, 1.6f).At(0, 0.7f))
            .With<DragAndDropItem>(i => { i.IsDragOne = true; i.IsBackToPosition = true; i.FixedOrder = true; })
            .Link<DragAndDropItem, LevelID176Zave>(At + "Zave", (i, z) => i.dropTargetUnit = z);
        torch.AddChild("Look").Sprite(ArtLibrary.Sprite("Torch")).Scale(0.7f).Layer("Back", 8);
    }
}
