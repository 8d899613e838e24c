using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 7, the log that opens the way: a lizardman and two soldiers bar the road. A footpath climbs the hill
/// behind Zizo, but a fallen log lies across its foot. The scenery slides under the finger, the log with the
/// near layer and the hills slower behind; slid far enough aside, the log frees the path and Zizo runs up it.
/// </summary>
internal static class Level007Content
{
    public const int Id = 7;

    private const float RoadY = -3.6f;

    /// <summary>The path's foot, where the log lies at first; how far the near layer may slide either way; the
    /// log's local x from which the way is open.</summary>
    public const float PathX = -1.3f, NearMin = -3.6f, NearMax = 0.6f, DetectX = -2.4f, FarRatio = 0.3f;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.SkyTop, P.SkyBottom);

        // Far away: mountains and clouds, sliding at a third of the finger.
        var far = root.AddChild("FarLayer");
        Slider(far, FarRatio, NearMin * FarRatio, NearMax * FarRatio);
        far.AddChild("Mountain0").Sprite(ArtLibrary.Sprite("Mountain")).At(-1.0f, 0.4f).Scale(1.6f).Layer("Bg", 2);
        far.AddChild("Mountain1").Sprite(ArtLibrary.Sprite("Mountain")).At(2.6f, 0.4f).Scale(1.2f).Layer("Bg", 2);
        far.AddChild("Cloud0").Sprite(ArtLibrary.Sprite("Cloud")).At(-2.4f, 4.0f).Layer("Bg", 3);
        far.AddChild("Cloud1").Sprite(ArtLibrary.Sprite("Cloud")).At(1.8f, 3.2f).Scale(0.7f).Layer("Bg", 3);

        // The hill and its footpath stay; the road runs along the bottom.
        root.AddChild("Hill").Sprite(ArtLibrary.Sprite("Hill")).At(0, -2.6f).Scale(3.0f, 3.6f).Layer("Back", 0);
        root.AddChild("Path").Quad(0.7f, 3.4f).Color(P.Hex(0xE3C48E)).At(PathX + 0.45f, -0.7f).Rotate(-14f).Layer("Back", 1);
        root.AddChild("Road").Quad(9f, 2.6f).Color(P.Hex(0xE3C48E)).At(0, RoadY - 0.9f).Layer("Back", 2);
        root.AddChild("Verge").Quad(9f, 1.2f).Color(P.Grass).At(0, RoadY - 2.6f).Layer("Back", 3);

        // Near: the log over the path's foot, and bushes, sliding with the finger.
        var near = root.AddChild("NearLayer");
        Slider(near, 1f, NearMin, NearMax);
        near.AddChild("Log").Sprite(ArtLibrary.Sprite(StoryPropArt.Log)).At(PathX, -2.25f).Scale(1.15f).Layer("Back", 5);
        near.AddChild("Bush0").Sprite(ArtLibrary.Sprite("Bush")).At(-4.4f, -2.5f).Scale(0.9f).Layer("Back", 4);
        near.AddChild("Bush1").Sprite(ArtLibrary.Sprite("Bush")).At(3.4f, -2.5f).Scale(0.8f).Layer("Back", 4);
        near.AddChild("Tree").Sprite(ArtLibrary.Sprite("Tree")).At(-5.6f, -2.6f).Layer("Back", 4);

        // The enemies on the road, sweat marks ready for the end.
        root.AddChild("EnemyArea").At(1.7f, RoadY + 1.1f).Collider(ColliderShape.Box(2.8f, 2.2f));
        LevelsContent.Marker(root, "LosePosition", 0.2f, RoadY);
        var enemies = new[] { ("Lizardman", 0.6f), ("Soldier", 1.7f), ("Soldier", 2.8f) };
        for (int i = 0; i < enemies.Length; i++)
        {
            var (who, x) = enemies[i];
            var e = root.AddChild("Enemy" + i).At(x, RoadY).Scale(0.9f).Mirror();
            LevelsContent.CastMember(e, who, 10 + i * 10);
            PoseClipBaker.AddMove(e.SceneObject, "SwingUp", StoryLevelKit.SwingUp, 0.15f);
            LevelsContent.HoldPose(e.SceneObject, "AttackIdle");
        }

        // The scene's handle: the play area. Zizo, later in the scene, takes the touches on him.
        root.AddChild("Controller").At(0, -0.3f).Collider(ColliderShape.Box(7.2f, 9.4f))
            .With<LevelID7Controller>(c =>
            {
                c.interaction = Unit.Interaction.Drag;
                c.detectX = DetectX;
            })
            .Link<LevelID7Controller>("NearLayer", (c, o) => c.bgWood = o.Transform)
            .Link<LevelID7Controller, LevelID7Zizo>("Zizo", (c, z) => c.zizo = z)
            .Then((go, kit) =>
            {
                var c = go.GetComponent<LevelID7Controller>()!;
                c.slidingUnits.Add(kit.Find("FarLayer").GetComponent<SlidingUnit>()!);
                c.slidingUnits.Add(kit.Find("NearLayer").GetComponent<SlidingUnit>()!);
                for (int i = 0; i < enemies.Length; i++)
                    if (kit.Find("Enemy" + i).GetComponent<CharacterRig>()!.Sweat is { } s) c.enemiesSweats.Add(s);
            });

        var zizo = root.AddChild("Zizo").At(-2.2f, RoadY).Collider(ColliderShape.Box(1.0f, 2.0f).At(0, 1.0f));
        LevelsContent.CastMember(zizo, "Zizo", 40);
        var dead = LevelsContent.Dissolvable(zizo.SceneObject);
        zizo.With<CharacterBase>(c => c.anim = c.SceneObject.GetComponent<SimpleAnimationController>())
            .With<LevelID7Zizo>(z =>
            {
                z.IsBackToPosition = true;
                z.FixedOrder = true;
                z.dead = dead;
                z.sweat = z.SceneObject.GetComponent<CharacterRig>()!.Sweat;
                z.anim = z.SceneObject.GetComponent<SimpleAnimationController>();
                z.finalPos = new Vector3(PathX + 0.8f, 0.9f, 0);
                z.finalScale = 0.35f;
                z.horseSound = Engine.Current.Content.Load<AudioClip>(ContentPaths.Sound("FootStepFastx3"));
            })
            .Link<LevelID7Zizo, BoxCollider2D>("EnemyArea", (z, c) => z.enemyCol = c)
            .Link<LevelID7Zizo>("LosePosition", (z, o) => z.losePosition = o.Transform)
            .Then((go, kit) =>
            {
                var z = go.GetComponent<LevelID7Zizo>()!;
                for (int i = 0; i < 3; i++) z.enemyAnims[i] = kit.Find("Enemy" + i).GetComponent<SimpleAnimationController>();
            });
        zizo.SceneObject.GetComponent<CharacterRig>()!.Sweat?.SetActive(true);
    }

    /// <summary>A sliding layer resting at x 0, following the finger by <paramref name="ratio"/> within
    /// [<paramref name="min"/>, <paramref name="max"/>]; it snaps to <paramref name="min"/> when the way opens.</summary>
    private static void Slider(ObjectBuilder b, float ratio, float min, float max) => b.With<SlidingUnit>(s =>
    {
        s.dir = SlidingUnit.Dir.Horizontal;
        s.dragRatio = ratio;
        s.minDistance = min;
        s.maxDistance = max;
        s.interaction = Unit.Interaction.None;
        s.FixedOrder = true;
    });
}
