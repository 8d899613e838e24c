/*
 * Builds the scene of level 87 once and holds no play logic; the behaviour sits in the
 * LevelID87Zizo and LevelID87Salamander components attached here. Build makes the story frame's
 * root, then hands it to Cave for the backdrop and to Salamander for the enemy, adding Zizo in
 * between. The salamander's looks are sibling objects under one parent, with only the normal one
 * active at first. Link calls fill the components' fields by object name, so a child's name and
 * the path that mentions it must change together.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 87, the salamander balloon: in a hot cave a fire salamander bars Zizo's way. Dragged onto it Zizo strikes,
/// is knocked down, and it breathes in to burn him. A finger held on its head while it breathes in keeps it
/// inhaling: it swells red like a balloon and bursts after two seconds of holding.
/// </summary>
internal static class Level087Content
{
    public const int Id = 87;

    /// <summary>
    /// GroundY is the height of both characters' feet and also anchors the floor pieces in Cave, so
    /// changing it moves the fighters and their ground together.
    /// </summary>
    public const float GroundY = -2.6f, ZizoX = -1.9f, SalamanderX = 1.3f, SalamanderScale = 1.5f;

    /// <summary>The head, where the finger pumps, relative to the salamander's feet.</summary>
    public static readonly Vector2 HeadCentre = new(-0.05f, 1.75f), HeadSize = new(1.3f, 1.2f);

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x5A2A2A), P.Hex(0xC2643A),
            ("Attack", "Sword2"), ("Breathe", "Breathe"), ("Puff", "Pashi"), ("Fire", "Fire2"), ("Balloon", "Surprise"), ("Explosion", "SmallBomb"));
        Cave(root);

        // The box runs from the feet up to 1.9 and covers x -2.4 to -1.4. The salamander's box
        // starts at x 0.3, so the two begin 1.7 units apart and touch only after a drag.
        var zizo = root.AddChild("Zizo").At(ZizoX, GroundY).Collider(ColliderShape.Box(1.0f, 1.9f).At(0, 0.95f));
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 30);
        zizo.With<LevelID87Zizo>()
            .Link<LevelID87Zizo, Zizo>("Zizo", (u, z) => u.zizo = z)
            .Link<LevelID87Zizo, LevelID87Salamander>("Salamander", (u, s) => u.salamander = s);

        Salamander(root);
    }

    private static void Salamander(ObjectBuilder root)
    {
        // Both this box and the Head box below are measured from the feet. The head spans x -0.7
        // to 0.6 and y 1.15 to 2.35, wholly inside the body's 2.0 by 2.4, so a point on the head
        // is on the body too.
        var s = root.AddChild("Salamander").At(SalamanderX, GroundY).Collider(ColliderShape.Box(2.0f, 2.4f).At(0, 1.2f));
        s.AddChild("Shadow").Sprite(ArtLibrary.Sprite("Shadow")).Scale(1.6f, 0.6f).Layer("Back", 10);
        s.AddChild("Head").At(HeadCentre.X, HeadCentre.Y).Collider(ColliderShape.Box(HeadSize.X, HeadSize.Y));

        var normal = s.AddChild("Normal").Scale(SalamanderScale).Mirror();
        LevelsContent.CastMember(normal, "Salamander", 30);
        // The rig's own shadow is switched off because the Shadow child above serves the normal
        // and the swollen look alike; otherwise two would overlap.
        normal.Then((go, _) => go.GetComponent<CharacterRig>()!.Shadow?.SetActive(false));

        // The swollen salamander: the same body held breathing in, with a round belly, scaled up by the pumping.
        var pump = s.AddChild("Pump").Inactive();
        // Scale and mirroring match Normal, so swapping the looks does not make the body jump.
        // Pump's origin is at the feet, so scaling Pump swells the body upward from the floor.
        var balloon = pump.AddChild("Balloon").Scale(SalamanderScale).Mirror();
        LevelsContent.CastMember(balloon, "Salamander", 30);
        balloon.Then((go, _) =>
        {
            go.GetComponent<CharacterRig>()!.Shadow?.SetActive(false);
            LevelsContent.HoldPose(go, "Breathe");
        });
        pump.AddChild("Belly").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xF08A3C)).At(0.05f, 0.95f).Scale(0.95f, 0.85f).Layer("Front", 34);
        pump.AddChild("Shine").Sprite(ArtLibrary.Sprite("Circle")).Color(P.White.WithAlpha(0.55f)).At(-0.2f, 1.2f).Scale(0.22f, 0.16f).Layer("Front", 35);

        var burst = s.AddChild("Burst").Inactive();
        burst.AddChild("Body").Sprite(ArtLibrary.Sprite("Circle")).At(0, 1.2f).Scale(1.6f).Layer("Front", 40);
        for (int i = 0; i < 8; i++)
        {
            // Eight stars stand 45 degrees apart on a circle of radius 1.15 around the burst
            // body's centre: i = 0 lands at (1.15, 1.2), i = 2 at (0, 2.35).
            float a = i * MathF.PI / 4f;
            burst.AddChild("Shard" + i).Sprite(ArtLibrary.Sprite("Star")).At(1.15f * MathF.Cos(a), 1.2f + 1.15f * MathF.Sin(a)).Scale(0.4f)
                .Color(i % 2 == 0 ? P.Lemon : P.Orange).Layer("Front", 41);
        }
        burst.AddChild("Smoke").Sprite(ArtLibrary.Sprite(ChapterOneArt.Smoke)).At(0, 1.4f).Scale(1.6f).Color(new Color(1, 1, 1, 0.8f)).Layer("Front", 39);
        burst.Then((go, _) => LevelsContent.Dissolvable(go));

        // The fire it breathes at Zizo and the puff of its breath, both shown as copies at the mouth.
        var fire = s.AddChild("FireTemplate").At(-1.6f, 1.3f).Inactive();
        fire.AddChild("Breath").Sprite(ArtLibrary.Sprite(CastPropArt.FireBreath)).Scale(1.2f).Mirror().Layer("Front", 60);
        fire.With<ParticleSystem>(ps =>
        {
            ps.Shape = ParticleShape.Cone;
            ps.ConeAngle = 25f;
            ps.Radius = 0.3f;
            ps.EmissionRate = 60f;
            // With the speeds below, a particle travels between 0.3 * 2 = 0.6 and 0.6 * 3.5 = 2.1
            // units; the template's origin is 1.6 from Zizo's starting x.
            ps.StartLifetime = new MinMax(0.3f, 0.6f);
            ps.StartSpeed = new MinMax(2f, 3.5f);
            ps.StartSize = new MinMax(0.25f, 0.5f);
            ps.StartColor = P.Orange;
            ps.StartColor2 = P.Lemon;
            // Ends at alpha 0, so particles fade out instead of vanishing abruptly.
            ps.ColorOverLifetime = Gradient.TwoColor(Color.White, new Color(0.9f, 0.2f, 0.1f, 0f));
            ps.SortingLayerName = "Front";
            ps.SortingOrder = 61;
        }).Rotate(90f);
        // Copies of the puff remove themselves after 0.8 seconds through AutoDestroy; the fire
        // template carries no such timer.
        s.AddChild("PuffTemplate").At(-0.75f, 1.9f).Inactive()
            .Child("Puff", b => b.Sprite(ArtLibrary.Sprite(ChapterOneArt.Smoke)).Scale(0.6f).Color(new Color(1, 1, 1, 0.85f)).Layer("Front", 62))
            .With<AutoDestroy>(d => d.TimeToDestory = 0.8f);

        s.With<LevelID87Salamander>(c => c.balloonTargetColor = P.Hex(0xFF7A66))
            .Link<LevelID87Salamander, LevelID87Zizo>("Zizo", (c, z) => c.zizo = z)
            .Link<LevelID87Salamander, BoxCollider2D>("Salamander", (c, b) => c.col = b)
            .Link<LevelID87Salamander, BoxCollider2D>("./Head", (c, b) => c.headCol = b)
            .Link<LevelID87Salamander>("./Normal", (c, o) => c.bodyNormal = o)
            .Link<LevelID87Salamander>("./Pump", (c, o) => c.bodyPump = o)
            .Link<LevelID87Salamander>("./Burst", (c, o) => c.bodyExplosion = o)
            .Link<LevelID87Salamander>("./FireTemplate", (c, o) => c.fireParticlePrefab = o)
            .Link<LevelID87Salamander>("./PuffTemplate", (c, o) => c.breathEffectPrefab = o)
            .Link<LevelID87Salamander>("./Shadow", (c, o) => c.shadow = o)
            .Link<LevelID87Salamander, SimpleAnimationController>("./Normal", (c, a) => c.anim = a)
            .Link<LevelID87Salamander, SpriteRenderer>("./Pump/Belly", (c, r) => c.balloonBody = r)
            .Link<LevelID87Salamander, SpriteRenderer>("./Burst/Body", (c, r) => c.explosionBody = r)
            .Then((go, _) =>
            {
                var c = go.GetComponent<LevelID87Salamander>()!;
                // The swollen head belongs to the cast rig, so it is looked up by path once the
                // object is built. Renaming Pump or Balloon breaks this lookup as well as the
                // links above.
                c.balloonHead = go.Transform.Find("Pump/Balloon/" + CastRig.RigName + "/" + CastRig.Head)!.SceneObject.GetComponent<SpriteRenderer>();
            });
    }

    /// <summary>The hot cave: dark rock walls, glowing cracks, a stony floor.</summary>
    private static void Cave(ObjectBuilder root)
    {
        root.AddChild("Wall").Quad(9f, 9f).Color(P.Hex(0x6A3A32)).At(0, 2.2f).Layer("Bg", 1);
        // The five rocks run from x -3 to 3, alternating between heights 0.6 and 1.8, with scales
        // cycling through 1.1, 1.35 and 1.6.
        for (int i = 0; i < 5; i++)
            root.AddChild("Rock" + i).Sprite(ArtLibrary.Sprite("Rock")).At(-3.0f + i * 1.5f, 0.6f + (i % 2) * 1.2f).Scale(1.1f + (i % 3) * 0.25f)
                .Color(P.Hex(0x8A5444)).Layer("Bg", 2);
        for (int i = 0; i < 3; i++)
            root.AddChild("Crack" + i).Quad(0.12f, 1.6f).Color(P.Hex(0xFFB347).WithAlpha(0.8f)).At(-2.2f + i * 2.3f, 2.6f - i * 0.4f).Rotate(15f - i * 20f).Layer("Bg", 3);
        // The quad is 5 high and centred 2.5 below GroundY, which puts its top edge exactly at the
        // characters' feet.
        root.AddChild("Floor").Quad(9f, 5f).Color(P.Hex(0x5A3A30)).At(0, GroundY - 2.5f).Layer("Back", 0);
        root.AddChild("FloorEdge").Quad(9f, 0.4f).Color(P.Hex(0x7E5242)).At(0, GroundY - 0.15f).Layer("Back", 1);
        root.AddChild("Lava").Quad(9f, 0.5f).Color(P.Hex(0xF07A2A)).At(0, GroundY - 3.2f).Layer("Back", 2);
        root.AddChild("Stone").Sprite(ArtLibrary.Sprite("Rock")).At(-3.1f, GroundY - 0.1f).Scale(0.7f).Color(P.Hex(0x8A5444)).Layer("Back", 3);
    }
}
