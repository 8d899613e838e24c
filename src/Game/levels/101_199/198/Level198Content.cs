using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 198, the sandman: only the top of his head shows above the sand of the oasis path. Zave's fire gadget (a tap
/// on her lights her staff, the next touch throws its fireball there) does nothing to him, though it burns the dry
/// grass on the ledge away from the hidden coin. Grabbed and pulled upward, he comes out of the sand after a short tug,
/// follows the finger, and pulled out completely he blushes and runs away.
/// </summary>
internal static class Level198Content
{
    public const int Id = 198;
    public const float FloorY = -4.3f;

    /// <summary>The sandman's place in the sand, and his body's local heights: sunk, fully out, and where he stands once
    /// pulled out. He stands far enough from the right edge that his arms, coming out of the sand, stay clear of
    /// the skip button.</summary>
    public static readonly Vector2 SandmanAt = new(1.1f, FloorY), MoveYRange = new(-1.4f, 0f);

    public const float FinishY = 0.1f, TouchDetectLen = 0.25f;

    public static readonly Vector2 GrassAt = new(2.6f, -1.3f);

    private const string At = "Level_id198/World/";
    // The staff's orb is painted 96 pixels above the hand holding it; the flame stands just below its centre.
    private const float StaffOrbAbovePivot = 90f;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x8ACBE8), P.Hex(0xF6E2B0),
            ("PullStart", "Select2"), ("Pulled", "Bound"), ("Escape", "FootStepFastx3"));
        var world = root.AddChild("World");
        Oasis(world);

        var zizo = world.AddChild("Zizo").At(-1.0f, FloorY).Scale(0.62f);
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 40);
        Zave(world);
        Sandman(world);
        Targets(root, world);
    }

    private static void Zave(ObjectBuilder world)
    {
        var zave = world.AddChild("Zave").At(-2.6f, FloorY).Scale(0.62f).Collider(ColliderShape.Box(1.5f, 2.5f).At(0, 1.25f));
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 30)
            .Then((go, _) => FaceOverlayKit.Add(go.GetComponent<ZaveCore>()!, FaceStyle.Kind, Expression.Happy, Expression.Surprised));
        zave.With<FireMagicZave>(m => { m.interaction = Unit.Interaction.Touch; m.fireballSpeed = 5f; m.TapAndFire = true; m.FixedOrder = true; })
            .Then((go, _) => go.GetComponent<FireMagicZave>()!.zave = go.GetComponent<ZaveCore>())
            .Link<FireMagicZave, Fireball>(At + "Fireball", (m, f) => m.fireballPrefab = f)
            .Link<FireMagicZave>(At + "StaffFire", (m, f) => m.fireOnStick = f);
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
        var ball = world.AddChild("Fireball").With<Fireball>(f => f.sound = StoryLevelKit.Sound("Fire2"))
            .Child("Flame", b => b.Sprite(ArtLibrary.Sprite("Fire")).Rotate(-90).Scale(0.45f).Layer("Front", 45))
            .Inactive();
        foreach (var target in new[] { "Grass", "Sandman/Body", "Cactus" })
            ball.Link<Fireball, LevelID198FireballTarget>(At + target, (f, t) => f.targets.Add(t));
    }

    /// <summary>The sandman: the unit that takes the finger where his head shows, and his body, which moves.</summary>
    private static void Sandman(ObjectBuilder world)
    {
        var sandman = world.AddChild("Sandman").At(SandmanAt.X, SandmanAt.Y).Collider(ColliderShape.Box(1.6f, 1.4f).At(0, 0.2f))
            .With<LevelID198Sandman>(s =>
            {
                s.moveYRange = MoveYRange;
                s.finishY = FinishY;
                s.touchDetectLen = TouchDetectLen;
                s.FixedOrder = true;
            })
            .Link<LevelID198Sandman, CharacterBase>("./Body", (s, c) => s.chara = c)
            .Link<LevelID198Sandman, Zizo>(At + "Zizo", (s, z) => s.zizo = z)
            .Link<LevelID198Sandman, ZaveCore>(At + "Zave", (s, z) => s.zave = z);
        var body = sandman.AddChild("Body").At(0, MoveYRange.X).Collider(ColliderShape.Box(1.3f, 2.3f, trigger: true).At(0, 1.15f));
        SandmanLook.Build(body);
        body.With<CharacterBase>()
            .With<LevelID198FireballTarget>()
            .Link<LevelID198FireballTarget>("Level_id198/World/Burn", (t, f) => t.firePrefab = f)
            .Link<LevelID198FireballTarget, ZaveCore>(At + "Zave", (t, z) => t.zave = z)
            .Then((go, _) =>
            {
                var c = go.GetComponent<CharacterBase>()!;
                c.anim = go.GetComponent<SimpleAnimationController>();
                c.dead = LevelsContent.Dissolvable(go);
                go.GetComponent<LevelID198FireballTarget>()!.col = go.GetComponent<BoxCollider2D>();
            });
        // The sand in front of him: what of him is below the ground line stays hidden.
        world.AddChild("SandFront").Quad(9f, 3.4f).Color(P.Hex(0xE6C48A)).At(0, FloorY - 1.7f).Layer("Back", 40);
        world.AddChild("SandMound").Sprite(ArtLibrary.Sprite("Circle")).At(SandmanAt.X, FloorY - 0.05f).Scale(1.5f, 0.3f).Color(P.Hex(0xD8B070)).Layer("Back", 41);
    }

    /// <summary>The grass on the ledge (the coin behind it), a cactus, and the fire a fireball leaves where it strikes.</summary>
    private static void Targets(ObjectBuilder root, ObjectBuilder world)
    {
        world.AddChild("Burn").Sprite(ArtLibrary.Sprite("Fire")).Scale(0.8f).Layer("Front", 50)
            .With<AutoDestroy>(d => d.TimeToDestory = 0.9f).Inactive();
        world.AddChild("Ledge").Sprite(ArtLibrary.Sprite(DuneArt.Block)).At(GrassAt.X, GrassAt.Y - 0.35f).Scale(1.4f, 0.9f).Layer("Back", 6);
        var grass = world.AddChild("Grass").At(GrassAt.X, GrassAt.Y).Collider(ColliderShape.Box(1.4f, 0.9f, trigger: true).At(0, 0.25f))
            .With<LevelID198FireballTarget>(t => t.IsGrass = true)
            .Link<LevelID198FireballTarget>("Level_id198/World/Burn", (t, f) => t.firePrefab = f)
            .Link<LevelID198FireballTarget, ZenthicCoin>("Level_id198/Coin", (t, c) => t.coin = c)
            .Then((go, _) => go.GetComponent<LevelID198FireballTarget>()!.col = go.GetComponent<BoxCollider2D>());
        grass.AddChild("Tuft").Sprite(ArtLibrary.Sprite("Bush")).Scale(0.75f, 0.6f).Color(P.Hex(0xC8B060)).Layer("Back", 8);
        CoinClips.HiddenCoin(root, Id, GrassAt.X, GrassAt.Y + 0.2f);
        var cactus = world.AddChild("Cactus").At(-0.1f, FloorY + 0.7f).Collider(ColliderShape.Box(0.7f, 1.4f, trigger: true))
            .With<LevelID198FireballTarget>()
            .Link<LevelID198FireballTarget>("Level_id198/World/Burn", (t, f) => t.firePrefab = f)
            .Link<LevelID198FireballTarget, ZaveCore>(At + "Zave", (t, z) => t.zave = z)
            .Then((go, _) => go.GetComponent<LevelID198FireballTarget>()!.col = go.GetComponent<BoxCollider2D>());
        cactus.AddChild("Stem").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(0.42f, 1.1f).Color(P.Hex(0x5E9A4A)).Layer("Back", 5);
        cactus.AddChild("Arm").Sprite(ArtLibrary.Sprite("RoundBox")).At(0.28f, 0.15f).Scale(0.22f, 0.45f).Color(P.Hex(0x5E9A4A)).Layer("Back", 4);
    }

    /// <summary>The oasis: palms far off, a pool, the sandy ground.</summary>
    private static void Oasis(ObjectBuilder world)
    {
        world.AddChild("Sun").Sprite(ArtLibrary.Sprite("Circle")).At(-2.0f, 2.8f).Scale(0.7f).Color(P.Hex(0xFFF2B8)).Layer("Bg", 1);
        world.AddChild("Dune").Sprite(ArtLibrary.Sprite("Circle")).At(-0.6f, FloorY + 0.2f).Scale(7.5f, 2.2f).Color(P.Hex(0xF0D29A)).Layer("Bg", 2);
        world.AddChild("Pool").Sprite(ArtLibrary.Sprite("Water")).At(-1.8f, FloorY + 0.9f).Scale(0.9f, 0.5f).Layer("Bg", 3);
        for (int i = 0; i < 2; i++)
            world.AddChild("Palm" + i).Sprite(ArtLibrary.Sprite("Tree")).At(-3.1f + i * 2.6f, FloorY + 0.8f).Scale(0.7f).Color(P.Hex(0xB8D890)).Layer("Bg", 4);
        world.AddChild("FloorEdge").Quad(9f, 0.12f).Color(P.Hex(0xC8A060)).At(0, FloorY + 0.02f).Layer("Back", 42);
    }
}
