using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 13, merging clouds into rain: a fire bars the forest road. Zizo stands by a smouldering log; a tap on
/// it pulls a small cloud out of the smoke. Clouds dropped on each other up in the sky merge, and a cloud grown
/// from seven brings the rain: the fire dies, and Vurarazev's men, who were waiting behind it, come out.
/// </summary>
internal static class Level013Content
{
    public const int Id = 13;

    private const float GroundY = -3.3f;

    /// <summary>The sky in which clouds merge (centre and size).</summary>
    public static readonly Vector2 SkyCentre = new(0, 3.0f), SkySize = new(7.2f, 3.6f);

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0xE88A5A), P.Hex(0xF6D29A));
        var world = root.AddChild("World");
        Forest(world);

        var zizo = world.AddChild("Zizo").At(-2.4f, GroundY);
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 30);
        zizo.Then((go, _) => go.GetComponent<Zizo>()!.sweat?.SetActive(true));

        var wood = world.AddChild("Wood").At(-0.7f, GroundY + 0.1f).Collider(ColliderShape.Box(1.9f, 1.0f))
            .With<LevelID13Wood>(w => w.FixedOrder = true)
            .Link<LevelID13Wood, LevelID13Controller>("Clouds", (w, c) => w.controller = c);
        wood.AddChild("Log").Sprite(ArtLibrary.Sprite(StoryPropArt.Log)).Scale(0.8f).Layer("Front", 5);
        for (int i = 0; i < 2; i++)
            wood.AddChild("Smoke" + i).Sprite(ArtLibrary.Sprite(ChapterOneArt.Smoke)).At(-0.35f + 0.7f * i, 0.75f + 0.15f * i).Scale(0.7f).Color(new Color(1, 1, 1, 0.8f)).Layer("Front", 6);

        // The fire across the road, and behind it the enemies who come out when it is out.
        var fires = new List<ObjectBuilder>();
        for (int i = 0; i < 3; i++)
            fires.Add(Fire(world, "Fire" + i, 1.0f + i * 1.05f, GroundY + 0.1f));
        var enemies = world.AddChild("Enemies").Inactive();
        var boss = enemies.AddChild("Vurarazev").At(5.6f, GroundY).Mirror();
        LevelsContent.CastMember(boss, "Vurarazev", 20).With<Vurarazev>(v => v.anim = v.SceneObject.GetComponent<SimpleAnimationController>());
        LevelsContent.HoldPose(boss.SceneObject, "Laugh");
        for (int i = 0; i < 2; i++)
        {
            var s = enemies.AddChild("Soldier" + i).At(4.4f + i * 2.6f, GroundY + 0.5f).Scale(0.8f).Mirror();
            LevelsContent.CastMember(s, "Soldier", 10);
            LevelsContent.HoldPose(s.SceneObject, "AttackIdle");
        }

        root.AddChild("SkyArea").At(SkyCentre.X, SkyCentre.Y).Collider(ColliderShape.Box(SkySize.X, SkySize.Y));
        var complete = root.AddChild("CompleteCloud").At(0, 3.2f).Inactive();
        complete.AddChild("Cloud").Sprite(ArtLibrary.Sprite("Cloud")).Color(P.Hex(0x6C7488)).Scale(3.4f).Layer("Front", 40);
        var rain = root.AddChild("Rain").Inactive();
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 2; j++)
                rain.AddChild($"Drops{i}_{j}").Sprite(ArtLibrary.Sprite(ChapterOneArt.Rain)).At(-2.4f + 2.4f * i, 0.6f - 2.5f * j).Scale(1.0f).Layer("Front", 39);

        var clouds = root.AddChild("Clouds").With<LevelID13Controller>(c =>
        {
            c.completeSound = Engine.Current.Content.Load<AudioClip>(ContentPaths.Sound("Water"));
            c.worldFinalPos = new Vector3(-3.6f, 0, 0);
            c.completeCloud = complete.SceneObject;
            c.rain = rain.SceneObject;
            c.enemies = enemies.SceneObject;
            c.world = world.SceneObject;
            foreach (var f in fires) c.fires.Add(f.SceneObject.GetComponent<ParticleSystem>()!);
        })
            .Link<LevelID13Controller, BoxCollider2D>("SkyArea", (c, b) => c.mergeArea = b)
            .Link<LevelID13Controller, Zizo>("Zizo", (c, z) => c.sweat = z.sweat)
            .Link<LevelID13Controller, Vurarazev>("Vurarazev", (c, v) => c.vurarazev = v);
        Cloud(clouds, "SmallCloud", P.White, 1.0f);
        Cloud(clouds, "MediumCloud", P.Hex(0xC9CEDA), 1.35f);
        Cloud(clouds, "LargeCloud", P.Hex(0x9098AC), 1.8f);
    }

    /// <summary>A hidden cloud template: its picture drawn <paramref name="size"/> times the small one, so the
    /// size the script scales it by starts from there.</summary>
    private static void Cloud(ObjectBuilder clouds, string name, Color tint, float size)
    {
        var c = clouds.AddChild(name).Inactive().Collider(ColliderShape.Box(1.4f * size, 0.9f * size))
            .With<LevelID13CutCloud>(u => { u.IsBackToPosition = false; u.defaultOrder = 30; u.dragOrder = 100; })
            .Link<LevelID13CutCloud, LevelID13Controller>("Clouds", (u, ctl) =>
            {
                u.controller = ctl;
                ctl.cloudPrefabs.Add(u);
            });
        c.AddChild("Picture").Sprite(ArtLibrary.Sprite("Cloud")).Color(tint).Scale(size).Layer("Front", 30);
        LevelsContent.Dissolvable(c.SceneObject);
    }

    private static ObjectBuilder Fire(ObjectBuilder world, string name, float x, float y)
    {
        world.AddChild(name + "Bush").Sprite(ArtLibrary.Sprite("Bush")).Color(P.Hex(0x5A4A3A)).At(x, y - 0.1f).Scale(0.75f).Layer("Back", 6);
        return world.AddChild(name).At(x, y + 0.2f).With<ParticleSystem>(ps =>
        {
            ps.Shape = ParticleShape.Cone;
            ps.ConeAngle = 18f;
            ps.Radius = 0.45f;
            ps.EmissionRate = 40f;
            ps.StartLifetime = new MinMax(0.5f, 0.9f);
            ps.StartSpeed = new MinMax(1.2f, 2.2f);
            ps.StartSize = new MinMax(0.25f, 0.45f);
            ps.StartColor = P.Orange;
            ps.StartColor2 = P.Lemon;
            ps.ColorOverLifetime = Gradient.TwoColor(Color.White, new Color(0.9f, 0.2f, 0.1f, 0f));
            ps.SortingLayerName = "Front";
            ps.SortingOrder = 8;
        });
    }

    /// <summary>Trees along the road, the road itself, and the far hills.</summary>
    private static void Forest(ObjectBuilder world)
    {
        world.AddChild("Hills").Sprite(ArtLibrary.Sprite("Hill")).At(0, GroundY + 1.4f).Scale(4f, 1.6f).Layer("Bg", 2);
        world.AddChild("Ground").Quad(20f, 4f).Color(P.Grass).At(2, GroundY - 1.6f).Layer("Back", 0);
        world.AddChild("Road").Quad(20f, 1.0f).Color(P.Hex(0xD9B982)).At(2, GroundY - 0.3f).Layer("Back", 1);
        for (int i = 0; i < 6; i++)
            world.AddChild("Tree" + i).Sprite(ArtLibrary.Sprite("Tree")).At(-3.2f + i * 2.1f, GroundY + 0.6f).Scale(0.8f).Layer("Back", 3);
    }
}
