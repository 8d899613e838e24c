using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 243, the dark crow's knives: on a ridge at dusk the dark crow throws knife after knife at Zizo, eight in
/// all. Before each throw it winds up, turning its arm and its head: the arm raised high sends the knife at Zizo's
/// head (duck with the blue button), the arm swung low at his feet (jump with the green one); the head turns either
/// way whatever the knife does. Once the last knife is past, the crow collapses; on the closing picture Echidna
/// slides in laughing.
/// </summary>
internal static class Level243Content
{
    public const int Id = 243;
    public const float GroundY = -2.6f, ZizoX = 1.7f, CrowX = -1.8f;

    /// <summary>The first four throws: high, low, high, low; the head turns the wrong way at the first two and the
    /// right way at the next two. The other four are drawn.</summary>
    public static readonly int[] ActionIds = { 0, 3, 1, 2 };

    /// <summary>The line over the closing picture as Echidna arrives.</summary>
    public const int CompleteMessageId = 69610;

    public static readonly (string Key, string Effect)[] Sounds =
    {
        ("Jump", "Jump"), ("Bend", "Swing"), ("Lose", "Lose"), ("Idle", "Select4"), ("Attack", "Swing2"),
        ("Down", "Fall"), ("Quake", "SmallBomb"), ("Laugh", "Laugh2"),
    };

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x3A2E5A), P.Hex(0xE89A7A), Sounds);
        var world = root.AddChild("World");
        Ridge(world);

        var zizo = StoryLevelKit.Member<Zizo>(world.AddChild("Zizo").At(ZizoX, GroundY).Scale(0.9f).Mirror(), "Zizo", 40);
        zizo.Then((go, _) => PoseClipBaker.AddMove(go, "Bend", Level226Content.Bend, 0.1f, 1f));
        LevelsContent.Marker(world, "TargetUp", ZizoX, GroundY + 1.6f);
        LevelsContent.Marker(world, "TargetDown", ZizoX, GroundY + 0.4f);

        var game = world.AddChild("Game").With<JumpAndBendGame>();
        Button(world, "UpButton", -1.3f, ActionGameArt.JumpButton, ActionGameArt.JumpButtonDown);
        Button(world, "DownButton", 1.3f, ActionGameArt.BendButton, ActionGameArt.BendButtonDown);
        foreach (var (name, y) in new[] { ("HitHigh", GroundY + 1.6f), ("HitLow", GroundY + 0.4f) })
        {
            var fx = game.AddChild(name).At(ZizoX, y).Sprite(ArtLibrary.Sprite("Star")).Scale(0.6f).Color(P.Lemon).Layer("Front", 60).Inactive().With<HitEffect>();
            fx.Then((go, _) =>
            {
                var h = go.GetComponent<HitEffect>()!;
                h.sr = go.GetComponent<SpriteRenderer>();
                h.dead = LevelsContent.Dissolvable(go);
            });
        }
        game.Link<JumpAndBendGame, SpriteButton>("/World/UpButton", (g, b) => g.buttonUp = b)
            .Link<JumpAndBendGame, SpriteButton>("/World/DownButton", (g, b) => g.buttonDown = b)
            .Link<JumpAndBendGame, Zizo>("/World/Zizo", (g, z) => g.zizo = z)
            .Link<JumpAndBendGame, HitEffect>("./HitHigh", (g, h) => g.hitEffectUp = h)
            .Link<JumpAndBendGame, HitEffect>("./HitLow", (g, h) => g.hitEffectDown = h);

        Crow(world);
        ClosingPicture(root);

        var fade = StoryLevelKit.Fade(root.SceneObject, "Fade");
        root.With<LevelID243Controller>(c =>
            {
                c.fade = fade;
                c.fadeTime = 0.8f;
                c.IsPlayCompleteSound = false;
                c.IsCompleteDark = true;
                c.completeSpecialMessageId = CompleteMessageId;
            })
            .Link<LevelID243Controller>("World", (c, w) => c.world = w)
            .Link<LevelID243Controller>("CompleteScene", (c, s) => c.completeScene = s)
            .Link<LevelID243Controller, CharacterBase>("/CompleteScene/Echidna", (c, e) => c.echidna = e);
    }

    /// <summary>The crow in its three poses (winding up with the knife, just after the throw, collapsed), the knife
    /// it copies for every throw and the feathers that burst when it falls.</summary>
    private static void Crow(ObjectBuilder world)
    {
        var crow = world.AddChild("DarkCrow").At(CrowX, GroundY).With<LevelID243DarkCrow>(c =>
        {
            c.actionIds = ActionIds.ToList();
            c.MaxTurn = 8;
            c.attackInterval = 1.4f;
            c.armRotRange = new Vector3(-70f, 20f, 165f);
            c.headRotRange = new Vector3(-22f, 0f, 22f);
        });
        var wind = crow.AddChild("Throw").Scale(1.15f);
        wind.Character("DarkCrow", 30);
        var thrown = crow.AddChild("Thrown").Scale(1.15f).Inactive();
        thrown.Character("DarkCrow", 30);
        var down = crow.AddChild("Down").Scale(1.15f).Inactive();
        down.Character("DarkCrow", 30);
        thrown.Then((go, _) =>
        {
            go.GetComponent<CharacterRig>()!.Apply(ThrownPose);
            LevelsContent.Dissolvable(go);
        });
        down.Then((go, _) =>
        {
            go.GetComponent<CharacterRig>()!.Apply("Down");
            LevelsContent.Dissolvable(go);
        });

        var knife = world.AddChild("Knife").At(CrowX + 0.6f, GroundY + 1.25f).Inactive().With<LevelID243Knife>(n =>
        {
            n.speed = 7f;
            n.attackHitXRange = 1.1f;
        });
        knife.AddChild("Blade").Sprite(ArtLibrary.Sprite(ChapterFourArt.Knife)).Scale(0.55f).Layer("Front", 50);
        knife.Link<LevelID243Knife>("/World/TargetUp", (n, m) => n.targetUp = m.Transform)
            .Link<LevelID243Knife>("/World/TargetDown", (n, m) => n.targetDown = m.Transform);

        crow.AddChild("Feathers").At(0, 0.8f).Inactive().With<ParticleSystem>(ps =>
        {
            ps.Looping = false;
            ps.Duration = 0.6f;
            ps.EmissionRate = 0f;
            ps.Bursts.Add(new ParticleBurst(0f, 18));
            ps.Shape = ParticleShape.Circle;
            ps.Radius = 0.4f;
            ps.StartLifetime = new MinMax(0.6f, 1.1f);
            ps.StartSpeed = new MinMax(0.8f, 2.0f);
            ps.StartSize = new MinMax(0.12f, 0.24f);
            ps.StartColor = P.Hex(0x2A2436);
            ps.StartColor2 = P.Hex(0xA8283A);
            ps.GravityModifier = 0.3f;
            ps.ColorOverLifetime = Gradient.TwoColor(Color.White, new Color(1f, 1f, 1f, 0f));
            ps.SortingLayerName = "Front";
            ps.SortingOrder = 70;
        });

        crow.Link<LevelID243DarkCrow, JumpAndBendGame>("/World/Game", (c, g) => c.controller = g)
            .Link<LevelID243DarkCrow>("./Throw", (c, o) => c.crowThrow = o)
            .Link<LevelID243DarkCrow>("./Thrown", (c, o) => c.crowThrown = o)
            .Link<LevelID243DarkCrow>("./Down", (c, o) => c.crowDown = o)
            .Link<LevelID243DarkCrow>("./Feathers", (c, o) => c.deadParticle = o)
            .Link<LevelID243DarkCrow, LevelID243Knife>("/World/Knife", (c, n) => c.knife = n)
            .Link<LevelID243DarkCrow, CompleteImageLevel>("/", (c, l) => c.completeImageLevel = l)
            .Then((go, _) =>
            {
                var c = go.GetComponent<LevelID243DarkCrow>()!;
                var rig = go.Transform.Find("Throw/" + CastRig.RigName)!;
                c.arm = rig.Find(CastRig.ArmFront)!.SceneObject;
                c.head = rig.Find(CastRig.Head)!.SceneObject;
                // The knife it is about to throw, bright in its wing, so the wing's swing reads from afar.
                var held = new SceneObject("HeldKnife");
                held.Transform.SetParent(c.arm.Transform, false);
                held.Transform.LocalPosition = new Vector3(0.05f, -0.55f, 0);
                held.Transform.LocalRotation = Quaternion.Euler(0, 0, -90f);
                held.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
                var r = held.AddComponent<SpriteRenderer>();
                r.Sprite = ArtLibrary.Sprite(ChapterFourArt.Knife);
                r.SortingLayerName = "Front";
                r.SortingOrder = 45;
            });
    }

    /// <summary>Just after the throw: the arm flung forward, the hand empty.</summary>
    private static readonly Pose ThrownPose = new("Thrown", Expression.Angry,
        new PartPose(CastRig.Body, Turn: -8), new PartPose(CastRig.ArmFront, Turn: 95), new PartPose(CastRig.Item, Visible: false));

    /// <summary>The ridge at dusk: far peaks, a dead tree, the rocky path the fight stands on.</summary>
    private static void Ridge(ObjectBuilder world)
    {
        world.AddChild("Moon").Sprite(ArtLibrary.Sprite("Circle")).At(1.9f, 3.4f).Scale(0.7f).Color(P.Hex(0xF4E6C8)).Layer("Bg", 1);
        world.AddChild("Peaks").Sprite(ArtLibrary.Sprite("Mountain")).At(-0.6f, 0.6f).Scale(2.6f).Color(P.Hex(0x5A4A78)).Layer("Bg", 2);
        world.AddChild("Peaks2").Sprite(ArtLibrary.Sprite("Mountain")).At(2.4f, 0.1f).Scale(1.8f).Color(P.Hex(0x6E5A88)).Layer("Bg", 3);
        world.AddChild("Tree").Sprite(ArtLibrary.Sprite("Tree")).At(-3.2f, GroundY + 1.2f).Scale(0.9f).Color(P.Hex(0x3A3048)).Layer("Bg", 4);
        world.AddChild("Path").Quad(9f, 4f).Color(P.Hex(0x6A5A6E)).At(0, GroundY - 2f).Layer("Bg", 5);
        world.AddChild("Edge").Quad(9f, 0.2f).Color(P.Hex(0x4A3E52)).At(0, GroundY - 0.05f).Layer("Bg", 6);
        world.AddChild("Stone").Sprite(ArtLibrary.Sprite("Rock")).At(3.4f, GroundY - 0.1f).Scale(0.8f, 0.6f).Color(P.Hex(0x7A6A7E)).Layer("Back", 2);
    }

    /// <summary>The closing picture: the crow fallen at the edge of the ridge, Zizo on guard, and the spot Echidna
    /// slides into from the left.</summary>
    private static void ClosingPicture(ObjectBuilder root)
    {
        var scene = root.AddChild("CompleteScene").Inactive();
        scene.AddChild("Night").Quad(9f, 16f).Color(P.Hex(0x2A2040)).Layer("Bg", 4);
        scene.AddChild("Moon").Sprite(ArtLibrary.Sprite("Circle")).At(1.9f, 3.2f).Scale(0.8f).Color(P.Hex(0xD8C8E8)).Layer("Bg", 5);
        scene.AddChild("Peaks").Sprite(ArtLibrary.Sprite("Mountain")).At(0.2f, 0.4f).Scale(2.4f).Color(P.Hex(0x3A2E52)).Layer("Bg", 5);
        scene.AddChild("Ground").Quad(9f, 6f).Color(P.Hex(0x4A3E52)).At(0, GroundY - 3f).Layer("Bg", 6);
        var crow = scene.AddChild("FallenCrow").At(-2.5f, GroundY - 0.1f).Scale(0.9f);
        crow.Character("DarkCrow", 10);
        crow.Then((go, _) => go.GetComponent<CharacterRig>()!.Apply("Down"));
        var zizo = scene.AddChild("Zizo").At(1.5f, GroundY).Scale(0.8f).Mirror();
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 20);
        var echidna = scene.AddChild("Echidna").At(-1.3f, GroundY).Scale(0.8f);
        StoryLevelKit.Member<CharacterBase>(echidna, "Echidna", 20);
    }

    private static void Button(ObjectBuilder parent, string name, float x, string art, string pressed)
    {
        var b = parent.AddChild(name).At(x, -3.95f).Collider(ColliderShape.Box(1.3f, 1.3f)).With<SpriteButton>(s =>
        {
            s.FixedOrder = true;
            s.pressedImageTime = 0.15f;
        });
        b.AddChild("Normal").Sprite(ArtLibrary.Sprite(art)).Scale(0.95f).Layer("Front", 20);
        b.AddChild("Pressed").Sprite(ArtLibrary.Sprite(pressed)).Scale(0.95f).Layer("Front", 20).Inactive();
        b.Link<SpriteButton>("./Normal", (s, o) => s.imageNom = o).Link<SpriteButton>("./Pressed", (s, o) => s.imagePressed = o);
    }
}
