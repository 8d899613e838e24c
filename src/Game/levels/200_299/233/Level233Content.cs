using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 233, the torch door: a fire circles the sealed door and lights its three torches as it passes, but each
/// goes out again half a second later, so they never burn together. Feed the brazier under the door: Zave's
/// fireball (tap her, then the brazier) and Vadar's breath (carry him over it and hold still) each add their one fire
/// to the ring. With three fires circling, all the torches burn at once and the door opens.
/// </summary>
internal static class Level233Content
{
    public const int Id = 233;
    public const float DoorX = 0f, DoorY = 1.3f, Radius = 1.9f, GroundY = -4.1f;
    public static readonly Vector2 BrazierAt = new(0f, -1.55f);

    // The staff's orb is painted 96 pixels above the hand holding it; the flame stands just below its centre.
    private const float StaffOrbAbovePivot = 90f;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x2A2338), P.Hex(0x4E3F5E), ("OnFire", "Fire2"), ("TorchOn", "Fire2"), ("Fire", "Fire2"));
        Hall(root);

        var game = root.AddChild("TorchDoor").At(DoorX, DoorY).With<FireTorchGameController>();
        var door = game.AddChild("Door").Sprite(ArtLibrary.Sprite("Door")).At(0, -0.9f).Scale(0.95f).Layer("Back", 4);
        game.Then((go, _) => go.GetComponent<FireTorchGameController>()!.door = LevelsContent.Dissolvable(go.Transform.Find("Door")!.SceneObject));
        root.AddChild("DoorOpen").Sprite(ArtLibrary.Sprite("DoorOpen")).At(DoorX, DoorY - 0.9f).Scale(0.95f).Layer("Back", 3);
        for (int i = 0; i < 3; i++)
        {
            float a = (90f + 120f * i) * MathF.PI / 180f;
            TorchRingKit.Torch(game, "Torch" + i, Radius * MathF.Cos(a), Radius * MathF.Sin(a), 0.45f);
        }

        var ring = root.AddChild("Ring").With<LevelID233Ring>().Link<LevelID233Ring, FireTorchGameController>("TorchDoor", (r, c) => r.controller = c);
        for (int i = 0; i < 3; i++)
        {
            var fire = TorchRingKit.Fire(root, "RingFire" + i, new Vector2(DoorX, DoorY), Radius, 2.4f, "TorchDoor");
            if (i > 0) fire.Inactive();
            ring.Link<LevelID233Ring, FireTorchGameFire>("RingFire" + i, (r, f) => r.fires.Add(f));
        }

        var brazier = root.AddChild("Brazier").At(BrazierAt.X, BrazierAt.Y).Collider(ColliderShape.Box(1.3f, 1.0f))
            .With<LevelID233Brazier>().Link<LevelID233Brazier, LevelID233Ring>("Ring", (b, r) => b.ring = r)
            .Then((go, _) => go.GetComponent<LevelID233Brazier>()!.col = go.GetComponent<BoxCollider2D>());
        brazier.AddChild("Bowl").Sprite(ArtLibrary.Sprite("Rock")).Color(P.DarkStone).At(0, -0.15f).Scale(0.8f, 0.45f).Layer("Back", 8);
        brazier.AddChild("Embers").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xB0452A)).At(0, 0.05f).Scale(0.5f, 0.15f).Layer("Back", 9);

        Zave(root);
        Vadar(root);
    }

    private static void Zave(ObjectBuilder root)
    {
        var zave = root.AddChild("Zave").At(-2.35f, GroundY).Scale(0.7f).Collider(ColliderShape.Box(1.5f, 2.4f).At(0, 1.2f));
        LevelsContent.CastMember(zave, "Zave", 30);
        zave.With<ZaveCore>(z => { }).Then((go, _) =>
        {
            var z = go.GetComponent<ZaveCore>()!;
            var rig = go.GetComponent<CharacterRig>()!;
            z.anim = go.GetComponent<SimpleAnimationController>();
            z.sweat = rig.Sweat;
            z.shadow = rig.Shadow;
        });
        zave.With<FireMagicZave>(m =>
        {
            m.interaction = Unit.Interaction.Touch;
            m.TapAndFire = true;
            m.fireballSpeed = 4f;
            m.chargeSound = StoryLevelKit.Sound("Fire2");
            m.FixedOrder = true;
        }).Link<FireMagicZave, ZaveCore>("Zave", (m, z) => m.zave = z)
            .Link<FireMagicZave, Fireball>("Fireball", (m, f) => m.fireballPrefab = f)
            .Link<FireMagicZave>("StaffFire", (m, f) => m.fireOnStick = f);
        root.AddChild("StaffFire").Sprite(ArtLibrary.Sprite("Fire")).Scale(0.3f).Layer("Front", 40).Inactive();
        // The flame sits on the orb of the staff in her hand, and moves with it as she casts.
        root.Then((go, _) =>
        {
            var staff = go.Transform.Find("Zave/" + CastRig.RigName + "/" + CastRig.ArmFront + "/" + CastRig.Item)!;
            var fire = go.Transform.Find("StaffFire")!;
            var size = fire.LossyScale;
            fire.SetParent(staff, false);
            fire.LocalPosition = new Vector3(0, StaffOrbAbovePivot / ArtLibrary.PixelsPerUnit, 0);
            var parent = staff.LossyScale;
            fire.LocalScale = new Vector3(size.X / parent.X, size.Y / parent.Y, 1);
        });
        root.AddChild("Fireball").With<Fireball>(f => f.sound = StoryLevelKit.Sound("Fire2"))
            .Child("Flame", b => b.Sprite(ArtLibrary.Sprite("Fire")).Rotate(-90).Scale(0.45f).Layer("Front", 45))
            .Link<Fireball, LevelID233Brazier>("Brazier", (f, t) => f.targets.Add(t))
            .Inactive();
    }

    private static void Vadar(ObjectBuilder root)
    {
        var vadar = root.AddChild("Vadar").At(2.35f, GroundY).Scale(0.7f).Collider(ColliderShape.Box(1.5f, 2.4f).At(0, 1.2f));
        var cast = StoryLevelKit.Member<CharacterBase>(vadar, "Vadar", 30);
        cast.With<LevelID233Vadar>(v =>
        {
            v.IsBackToPosition = true;
            v.defaultOrder = 30;
            v.dragOrder = 60;
        }).Then((go, _) =>
        {
            var v = go.GetComponent<LevelID233Vadar>()!;
            v.chara = go.GetComponent<CharacterBase>();
            v.firePos = go.Transform.Find("Mouth")!;
        }).Link<LevelID233Vadar, LevelID233Ring>("Ring", (v, r) => v.ring = r)
            .Link<LevelID233Vadar, BoxCollider2D>("Brazier", (v, c) => v.brazier = c)
            .Link<LevelID233Vadar>("Breath", (v, o) => v.firePrefab = o);
        // His mouth, where the breath starts: just in front of his face, a little below it.
        vadar.AddChild("Mouth").At(-0.1f, 1.1f);
        root.AddChild("Breath").Sprite(ArtLibrary.Sprite("Fire")).Rotate(180).Scale(0.6f).Layer("Front", 50).With<AutoDestroy>(d => d.TimeToDestory = 0.8f).Inactive();
    }

    /// <summary>A dark stone hall: the wall round the door, a floor, and banners.</summary>
    private static void Hall(ObjectBuilder root)
    {
        root.AddChild("Wall").Quad(9f, 8.4f).Color(P.Hex(0x5A5068)).At(0, 0.5f).Layer("Bg", 1);
        root.AddChild("Arch").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x3D344A)).At(DoorX, DoorY - 0.4f).Scale(1.8f, 2.2f).Layer("Bg", 2);
        root.AddChild("Floor").Quad(9f, 3.2f).Color(P.Hex(0x3A3246)).At(0, -5.2f).Layer("Bg", 2);
        root.AddChild("FloorEdge").Quad(9f, 0.18f).Color(P.DarkStone).At(0, -3.6f).Layer("Bg", 3);
        foreach (var (name, x) in new[] { ("BannerLeft", -3.0f), ("BannerRight", 3.0f) })
        {
            root.AddChild(name).Quad(0.6f, 1.5f).Color(P.Hex(0x8E2F3A)).At(x, 1.9f).Layer("Bg", 3);
            root.AddChild(name + "Trim").Quad(0.6f, 0.12f).Color(P.Gold).At(x, 2.6f).Layer("Bg", 4);
            root.AddChild(name + "Mark").Sprite(ArtLibrary.Sprite("Star")).Color(P.Gold).At(x, 1.8f).Scale(0.3f).Layer("Bg", 4);
        }
    }
}
