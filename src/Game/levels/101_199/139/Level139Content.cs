using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 139, the lava cave: Zave holds up her burning stick, and a ring of fires circles the cave around it. Led by
/// the finger, she makes the ring widen; standing, she lets it close in. The torches on the cave wall stand at three
/// distances, and burn only just after a fire has passed them: with the ring swept out past all three they burn
/// together and the door opens. Led across the lava pit and into the doorway, she is out; let fall in it, she dies.
/// </summary>
internal static class Level139Content
{
    public const int Id = 139;
    public const float FloorTop = -3.6f, PitLeft = -0.1f, PitRight = 1.3f;
    public const int FireCount = 8;
    public static readonly Vector2 RingAt = new(0.6f, -3.0f), DoorAt = new(3.0f, FloorTop), ZaveAt = new(-2.6f, FloorTop);

    /// <summary>The torches on the cave wall: their distance from the ring's middle and their direction, in degrees.</summary>
    public static readonly (float Distance, float Angle)[] Torches = { (5.5f, 135f), (5.95f, 90f), (6.4f, 60f) };

    private const string At = "Level_id139/World/";

    // The staff's orb is painted 96 pixels above the hand holding it; the flame stands just below its centre.
    private const float StaffOrbAbovePivot = 90f;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x2A1A1E), P.Hex(0x4A2A26), ("TorchOn", "Fire2"));
        var world = root.AddChild("World");
        Cave(world);

        var scrollBounds = world.AddChild("ScrollBounds").Collider(ColliderShape.Box(9.6f, 12.8f, trigger: true));
        scrollBounds.Then((go, _) => go.GetComponent<BoxCollider2D>()!.Enabled = true);
        Floor(world, "FloorLeft", (PitLeft - 4.8f) / 2f, PitLeft + 4.8f);
        Floor(world, "FloorRight", (PitRight + 4.8f) / 2f, 4.8f - PitRight);
        world.AddChild("LavaPool").Quad(PitRight - PitLeft, 1.6f).Color(P.Hex(0xF06A24)).At((PitLeft + PitRight) / 2f, FloorTop - 1.2f).Layer("Back", 2);
        world.AddChild("LavaGlow").Sprite(ArtLibrary.Sprite("Fire")).At((PitLeft + PitRight) / 2f, FloorTop - 0.5f).Scale(0.9f, 0.5f).Layer("Back", 3);
        world.AddChild("Lava").At((PitLeft + PitRight) / 2f, FloorTop - 1.4f).Collider(ColliderShape.Box(PitRight - PitLeft, 1.6f, trigger: true));

        var game = world.AddChild("TorchDoor").At(RingAt.X, RingAt.Y).With<FireTorchGameController>();
        for (int i = 0; i < Torches.Length; i++)
        {
            float a = Torches[i].Angle * MathF.PI / 180f, d = Torches[i].Distance;
            TorchRingKit.Torch(game, "Torch" + i, d * MathF.Cos(a), d * MathF.Sin(a), 0.5f);
        }
        world.AddChild("DoorOpen").Sprite(ArtLibrary.Sprite("DoorOpen")).At(DoorAt.X, DoorAt.Y).Scale(1.1f).Layer("Back", 4);
        world.AddChild("Door").Sprite(ArtLibrary.Sprite("Door")).At(DoorAt.X, DoorAt.Y).Scale(1.1f).Color(P.Hex(0x9A8A80)).Layer("Back", 5);
        game.Then((go, kit) => go.GetComponent<FireTorchGameController>()!.door = LevelsContent.Dissolvable(kit.Find(At + "Door")));
        world.AddChild("Doorway").At(DoorAt.X, DoorAt.Y).Collider(ColliderShape.Box(1.0f, 1.8f, trigger: true).At(0, 0.9f));

        for (int i = 0; i < FireCount; i++)
        {
            float start = 360f / FireCount * i;
            var fire = world.AddChild("RingFire" + i).At(RingAt.X + 1f, RingAt.Y).With<FireTorchGameFire>(f =>
            {
                f.center = new Vector3(RingAt.X, RingAt.Y, 0);
                f.radius = 1f;
                f.angle = start;
                f.timeToRotate = 1.5f;
            }).Link<FireTorchGameFire, FireTorchGameController>(At + "TorchDoor", (f, c) => f.controller = c);
            fire.AddChild("Flame").Sprite(ArtLibrary.Sprite("Fire")).Scale(0.42f).Layer("Front", 12);
            fire.Link<FireTorchGameFire>("./Flame", (f, o) => f.body = o.Transform);
        }

        var zave = world.AddChild("Zave").At(ZaveAt.X, ZaveAt.Y + 0.05f).Scale(0.62f)
            .Collider(ColliderShape.Capsule(1.5f, 2.4f).At(0, 1.2f))
            .With<Rigidbody2D>(rb => { rb.FreezeRotation = true; rb.Mass = 1f; rb.GravityScale = 6f; })
            .With<LevelID139Zave>(u => { u.IsOppositeDirection = true; u.IsInScreen = true; u.jumpHeight = 3.0f; u.maxMoveLen = 0.6f; })
            .Link<LevelID139Zave, TouchScrollController>("/", (z, s) => z.scrollController = s)
            .Link<LevelID139Zave, PinchZoomController>("/", (z, p) => z.zoomController = p)
            .Link<LevelID139Zave, FireTorchGameController>(At + "TorchDoor", (z, c) => z.controller = c)
            .Link<LevelID139Zave, BoxCollider2D>(At + "Doorway", (z, c) => z.doorCol = c)
            .Link<LevelID139Zave, BoxCollider2D>(At + "Lava", (z, c) => z.lava = c)
            .Link<LevelID139Zave>("Level_id139/StickFire", (z, f) => z.stickFire = f);
        for (int i = 0; i < FireCount; i++) zave.Link<LevelID139Zave, FireTorchGameFire>(At + "RingFire" + i, (z, f) => z.fires.Add(f));
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 40);
        zave.Then((go, _) =>
        {
            var z = go.GetComponent<LevelID139Zave>()!;
            z.defaultGravity = 6f;
            z.chara = go.GetComponent<ZaveCore>();
        });
        root.AddChild("StickFire").Sprite(ArtLibrary.Sprite("Fire")).Scale(0.3f).Layer("Front", 45);
        // The flame sits on the orb of the stick in her hand, and moves with it.
        root.Then((go, _) =>
        {
            var staff = go.Transform.Find("World/Zave/" + CastRig.RigName + "/" + CastRig.ArmFront + "/" + CastRig.Item)!;
            var fire = go.Transform.Find("StickFire")!;
            var size = fire.LossyScale;
            fire.SetParent(staff, false);
            fire.LocalPosition = new Vector3(0, StaffOrbAbovePivot / ArtLibrary.PixelsPerUnit, 0);
            var parent = staff.LossyScale;
            fire.LocalScale = new Vector3(size.X / parent.X, size.Y / parent.Y, 1);
        });

        root.AddChild("ScrollTarget");
        root.With<CameraScrollController>(c => { c.IsScrollHorizontal = true; c.IsScrollVertical = true; c.IsSetScreenSizeEveryFrame = true; })
            .Link<CameraScrollController, BoxCollider2D>(At + "ScrollBounds", (c, b) => c.scrollBounds = b)
            .With<TouchScrollController>(t => t.IsDisableUnitDragging = true)
            .Link<TouchScrollController, CameraScrollController>("/", (t, c) => t.cameraScrollController = c)
            .Link<TouchScrollController>("ScrollTarget", (t, s) => t.scrollTarget = s.Transform)
            .With<PinchZoomController>(z => { z.orthoSizeRange = new Vector2(5.2f, 7.4f); z.orthoScaleFactor = 8f; z.IsDisableUnitDragging = true; })
            .Link<PinchZoomController, TouchScrollController>("/", (z, t) => z.touchScrollController = t)
            .Link<PinchZoomController, BoxCollider2D>(At + "ScrollBounds", (z, b) => z.maxBounds = b);
    }

    private static void Floor(ObjectBuilder world, string name, float x, float width)
    {
        world.AddChild(name).At(x, FloorTop - 0.5f).PhysicsLayer("Floor")
            .Collider(ColliderShape.Box(width, 1f))
            .Child(name + "Look", c => c.Quad(width, 0.3f).Color(P.Hex(0x6A4A40)).At(0, 0.35f).Layer("Back", 1))
            .Child(name + "Rock", c => c.Quad(width, 2.6f).Color(P.Hex(0x3E2A26)).At(0, -1.0f).Layer("Back", 0));
    }

    /// <summary>The lava cave: dark red rock, glowing cracks, stalactites.</summary>
    private static void Cave(ObjectBuilder world)
    {
        world.AddChild("Back").Quad(10f, 13f).Color(P.Hex(0x4A2E2A)).At(0, 0).Layer("Bg", 1);
        var stones = new[] { (-3.0f, 3.2f, 1.4f), (2.8f, 2.6f, 1.3f), (-1.2f, -1.6f, 1.0f), (3.4f, -1.2f, 1.1f), (0.4f, 4.6f, 1.2f) };
        for (int i = 0; i < stones.Length; i++)
            world.AddChild("Stone" + i).Sprite(ArtLibrary.Sprite("Rock")).At(stones[i].Item1, stones[i].Item2).Scale(stones[i].Item3)
                .Color(P.Hex(0x5E3A34)).Layer("Bg", 2);
        foreach (var (x, y) in new[] { (-2.0f, 0.2f), (2.2f, -2.4f), (-3.4f, -2.6f) })
            world.AddChild($"Crack{x}").Quad(0.7f, 0.06f).Color(P.Hex(0xE0702A)).At(x, y).Rotate(18f).Layer("Bg", 3);
    }
}
