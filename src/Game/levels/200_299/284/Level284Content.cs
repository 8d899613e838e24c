using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 284, the poison seed: a seed monster squats in the swamp beside Zizo and Vadar. Dropping either of them on
/// it is fatal: it sprays them with poison. A finger held on its head pumps it until it bursts, and the burst fills
/// the ground around with gas that kills whoever is in it. Zizo and Vadar always walk back to their places, so the
/// way out is up: Vadar dragged over Zizo takes him on his back and flies, and a flying Vadar stays where he is let
/// go. Up in the air, out of the gas, the seed can be pumped until it bursts.
/// </summary>
internal static class Level284Content
{
    public const int Id = 284;
    public const float GroundY = -3.9f;
    public static readonly Vector2 SeedAt = new(1.7f, GroundY), ZizoAt = new(-0.5f, GroundY), VadarAt = new(-2.2f, GroundY);

    /// <summary>The ground the burst poisons: the whole swamp floor and well above the heads of those on it.</summary>
    public static readonly Vector2 GasCenter = new(0.2f, -2.5f), GasSize = new(8.4f, 3.8f);

    private const string At = "Level_id284/";
    private static readonly Color SeedGreen = P.Hex(0x7A9A3A), Poison = P.Hex(0x9BD36A), Swollen = P.Hex(0xC83A5A);

    private static readonly Pose FlyingDead = new("FlyingDead", Expression.Hurt, Pose.Root(dy: 0.3f, turn: 70),
        Pose.Part(CastRig.ArmFront, 120), Pose.Part(CastRig.ArmBack, 100), Pose.Part(CastRig.LegFront, 30), Pose.Part(CastRig.LegBack, 20));
    private static readonly Pose Riding = new("Riding", Expression.Happy, Pose.Part(CastRig.LegFront, 70), Pose.Part(CastRig.LegBack, 60),
        Pose.Part(CastRig.ArmFront, 40));

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x5A6A58), P.Hex(0xB8C8A0),
            ("Breathe", "Breathe"), ("Balloon", "Plowing"), ("Explosion", "SmallBomb"), ("Spray", "Water"), ("Wing", "Wing"));
        Swamp(root);
        root.AddChild("GasZone").At(GasCenter.X, GasCenter.Y).Collider(ColliderShape.Box(GasSize.X, GasSize.Y, trigger: true));
        root.AddChild("Controller").With<LevelID284Controller>()
            .Link<LevelID284Controller, LevelID284Zizo>(At + "Zizo", (c, z) => c.zizo = z)
            .Link<LevelID284Controller, LevelID284Vadar>(At + "Vadar", (c, v) => c.vadar = v)
            .Link<LevelID284Controller, LevelID284PoisonSeed>(At + "PoisonSeed", (c, s) => c.poisonSeed = s)
            .Link<LevelID284Controller, BoxCollider2D>(At + "GasZone", (c, b) => c.gasZone = b);
        Seed(root);
        Party(root);
    }

    /// <summary>The seed: at rest a flowering seed monster breathing on its mound; pumped, a bulb that swells and
    /// reddens; burst, a cloud of gas over the whole swamp floor.</summary>
    private static void Seed(ObjectBuilder root)
    {
        var seed = root.AddChild("PoisonSeed").At(SeedAt.X, SeedAt.Y);
        seed.AddChild("Shadow").Sprite(ArtLibrary.Sprite("Shadow")).Scale(1.6f, 0.5f).Layer("Back", 9);
        seed.AddChild("Body").At(0, 1.0f).Collider(ColliderShape.Box(1.5f, 2.0f, trigger: true));
        seed.AddChild("Head").At(0, 2.55f).Collider(ColliderShape.Box(1.3f, 1.1f, trigger: true));
        var normal = seed.AddChild("Normal");
        normal.AddChild("Mound").Sprite(ArtLibrary.Sprite("Circle")).Color(SeedGreen).At(0, 0.55f).Scale(1.5f, 1.2f).Layer("Back", 10);
        var flower = normal.AddChild("Figure").At(0, 0.9f).Scale(0.6f);
        StoryLevelKit.Member<CharacterBase>(flower, "EvilFlower", 20);
        var pump = seed.AddChild("Pump").Inactive();
        var swell = pump.AddChild("Swell").At(0, 0.2f);
        swell.AddChild("Bulb").Sprite(ArtLibrary.Sprite("Circle")).Color(SeedGreen).At(0, 1.25f).Scale(1.6f, 1.9f).Layer("Back", 10);
        swell.AddChild("Cap").Sprite(ArtLibrary.Sprite("Circle")).Color(SeedGreen).At(0, 2.35f).Scale(0.9f, 0.6f).Layer("Back", 11);
        swell.AddChild("Vein").Quad(0.1f, 1.4f).Color(P.Hex(0x4A6A2A)).At(0, 1.25f).Layer("Back", 12);
        swell.AddChild("EyeL").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Charcoal).At(-0.3f, 1.7f).Scale(0.16f, 0.26f).Layer("Back", 13);
        swell.AddChild("EyeR").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Charcoal).At(0.3f, 1.7f).Scale(0.16f, 0.26f).Layer("Back", 13);
        var burst = seed.AddChild("Burst").Inactive();
        for (int i = 0; i < 9; i++)
        {
            float x = GasCenter.X - SeedAt.X - GasSize.X / 2f + 0.5f + i * (GasSize.X - 1f) / 8f;
            burst.AddChild("Cloud" + i).Sprite(ArtLibrary.Sprite("Cloud")).Color(Poison.WithAlpha(0.8f))
                .At(x, 0.9f + (i % 3) * 0.8f).Scale(1.3f, 1.0f).Layer("Front", 40 + i);
        }
        var spray = seed.AddChild("Spray").At(0.5f, 2.4f).Inactive();
        spray.AddChild("Puff").With<ParticleSystem>(ps =>
        {
            ps.Looping = true;
            ps.EmissionRate = 30f;
            ps.Shape = ParticleShape.Cone;
            ps.ConeAngle = 35f;
            ps.Radius = 0.2f;
            ps.StartLifetime = new MinMax(0.6f, 0.9f);
            ps.StartSpeed = new MinMax(3f, 4.5f);
            ps.StartSize = new MinMax(0.4f, 0.7f);
            ps.StartColor = Poison;
            ps.StartColor2 = P.Hex(0xC9E89A);
            ps.ColorOverLifetime = Gradient.TwoColor(new Color(1f, 1f, 1f, 0.85f), new Color(1f, 1f, 1f, 0f));
        }).Rotate(90f);
        seed.With<LevelID284PoisonSeed>(s =>
            {
                s.defaultColor = SeedGreen;
                s.explosionColor = Swollen;
            })
            .Then((go, _) =>
            {
                var s = go.GetComponent<LevelID284PoisonSeed>()!;
                var t = go.Transform;
                s.headCol = t.Find("Head")!.SceneObject.GetComponent<BoxCollider2D>();
                s.col = t.Find("Body")!.SceneObject.GetComponent<BoxCollider2D>();
                s.bodyNormal = t.Find("Normal")!.SceneObject;
                s.bodyPump = t.Find("Pump")!.SceneObject;
                s.bodyPumpBody = t.Find("Pump/Swell")!.SceneObject;
                foreach (var name in new[] { "Bulb", "Cap" })
                    s.bodyPumbFills.Add(t.Find("Pump/Swell/" + name)!.SceneObject.GetComponent<SpriteRenderer>()!);
                s.chara = t.Find("Normal/Figure")!.SceneObject.GetComponent<CharacterBase>();
                s.shadow = t.Find("Shadow")!.SceneObject;
                s.explosionEffect = t.Find("Burst")!.SceneObject;
                s.sprayEffect = t.Find("Spray")!.SceneObject;
            })
            .Link<LevelID284PoisonSeed, LevelID284Controller>(At + "Controller", (s, c) => s.controller = c);
    }

    /// <summary>Zizo and Vadar, each picked up by the finger; Vadar carries a Zizo on his back, hidden until he has
    /// taken him up, and the fall he takes when hit while flying.</summary>
    private static void Party(ObjectBuilder root)
    {
        var zizo = root.AddChild("Zizo").At(ZizoAt.X, ZizoAt.Y).Collider(ColliderShape.Box(1.0f, 1.7f).At(0, 0.85f))
            .With<LevelID284Zizo>(z => { z.IsBackToPosition = true; z.defaultOrder = 40; z.dragOrder = 100; })
            .Link<LevelID284Zizo, Zizo>("./Figure", (z, f) => z.zizo = f)
            .Link<LevelID284Zizo, LevelID284Controller>(At + "Controller", (z, c) => z.controller = c);
        StoryLevelKit.Member<Zizo>(zizo.AddChild("Figure").Scale(0.62f), "Zizo", 40);

        var vadar = root.AddChild("Vadar").At(VadarAt.X, VadarAt.Y).Collider(ColliderShape.Box(1.2f, 2.0f).At(0, 1.0f))
            .With<LevelID284Vadar>(v => { v.IsBackToPosition = true; v.defaultOrder = 30; v.dragOrder = 110; })
            .Link<LevelID284Vadar, CharacterBase>("./Figure", (v, c) => v.chara = c)
            .Link<LevelID284Vadar>("./Figure/Rider", (v, r) => v.zizoOnBack = r)
            .Link<LevelID284Vadar, LevelID284Controller>(At + "Controller", (v, c) => v.controller = c);
        var figure = vadar.AddChild("Figure").Scale(0.7f);
        // The rider is made first, so Vadar's dissolve takes him too.
        var rider = figure.AddChild("Rider").At(-0.35f, 1.7f).Scale(0.85f).Inactive();
        rider.Character("Zizo", 60).Then((go, _) =>
        {
            var rig = go.GetComponent<CharacterRig>()!;
            rig.Shadow?.SetActive(false);
            rig.Apply(Riding);
        });
        StoryLevelKit.Member<CharacterBase>(figure, "Vadar", 30);
        figure.Then((go, _) => PoseClipBaker.AddMove(go, "FlyingDead", FlyingDead, 0.3f, 0.6f));
    }

    /// <summary>The swamp: murky sky, dead trees, reeds and a pool, the muddy floor the burst poisons.</summary>
    private static void Swamp(ObjectBuilder root)
    {
        root.AddChild("Floor").Quad(9f, 4f).Color(P.Hex(0x5A5A3A)).At(0, GroundY - 2f).Layer("Bg", 3);
        root.AddChild("FloorEdge").Quad(9f, 0.14f).Color(P.Hex(0x3A3A24)).At(0, GroundY + 0.02f).Layer("Bg", 4);
        root.AddChild("Pool").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x4A6A5A)).At(-1.2f, GroundY - 0.55f).Scale(3.0f, 0.4f).Layer("Bg", 5);
        root.AddChild("TreeL").Sprite(ArtLibrary.Sprite("Map/DeadTree")).At(-3.0f, GroundY + 1.8f).Scale(1.6f).Layer("Bg", 2);
        root.AddChild("TreeR").Sprite(ArtLibrary.Sprite("Map/DeadTree")).At(3.1f, GroundY + 2.4f).Scale(1.9f).Layer("Bg", 2);
        for (int i = 0; i < 6; i++)
            root.AddChild("Reed" + i).Quad(0.07f, 0.8f + (i % 3) * 0.25f).Color(P.Hex(0x4A5A2A)).At(-3.3f + i * 1.3f, GroundY + 0.4f).Rotate((i % 2 == 0 ? 6 : -5)).Layer("Bg", 6);
    }
}
