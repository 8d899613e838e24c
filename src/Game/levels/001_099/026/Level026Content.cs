using Kestrune.Module;
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 26, the silent mandragora: Zave's herb bed, a row of five plants that look alike. Each is pulled by
/// dragging it upwards; one, a different one at every load, is a mandragora whose scream makes whoever hears it
/// faint. Silence the phone (or the game's music) before pulling it and Zave hears nothing, and cheers.
/// </summary>
internal static class Level026Content
{
    public const int Id = 26;
    public const float SoilY = -0.9f;
    public const int PlantCount = 5;

    /// <summary>How far below the soil line a root waits before it is pulled.</summary>
    private const float RootDepth = 0.95f;

    /// <summary>Zave fainting: she topples over backwards, eyes shut.</summary>
    public static readonly Pose Faint = new("Faint", Expression.Closed,
        new PartPose(CastRig.Root, Dx: -0.55f, Dy: 0.2f, Turn: 88), new PartPose(CastRig.ArmFront, Turn: 150), new PartPose(CastRig.ArmBack, Turn: -120),
        new PartPose(CastRig.Head, Turn: 10));

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x8CC7E8), P.Hex(0xE4F2E0));
        Garden(root);
        var zave = root.AddChild("Zave").At(-0.6f, -3.9f).Scale(0.85f);
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 40);
        zave.Then((go, _) =>
        {
            PoseClipBaker.AddMove(go, "Faint", Faint, 0.35f, 3f);
            // She knows one of them screams.
            go.GetComponent<ZaveCore>()!.sweat?.SetActive(true);
        });
        var garden = root.AddChild("Garden").With<MuteSwitchDetector>().With<LevelID26Controller>()
            .Link<LevelID26Controller, ZaveCore>("Zave", (c, z) => c.zave = z)
            .Link<LevelID26Controller, MuteSwitchDetector>("Garden", (c, m) => c.muteSwitchDetector = m);
        for (int i = 0; i < PlantCount; i++) AddPlant(garden, i, -2.1f + i * 1.05f);
        // The soil in front hides the roots until they are pulled.
        root.AddChild("SoilFront").Quad(9f, 1.4f).Color(P.Hex(0x7A5234)).At(0, SoilY - 0.7f).Layer("Front", 20);
        root.AddChild("SoilEdge").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x8E6440)).At(0, SoilY - 0.05f).Scale(6.2f, 0.25f).Layer("Front", 21);
    }

    private static void AddPlant(ObjectBuilder garden, int i, float x)
    {
        var plant = garden.AddChild("Plant" + i).At(x, SoilY).Collider(ColliderShape.Box(0.9f, 1.2f).At(0, 0.55f))
            .With<LevelID26Plant>(p =>
            {
                p.FixedOrder = true;
                p.screamSound = StoryLevelKit.Sound("Scream");
            })
            .Link<LevelID26Plant, LevelID26Controller>("Garden", (p, c) => c.plants.Add(p))
            .Link<LevelID26Plant>("./Stalk", (p, o) => p.plant = o);
        // A touch of difference in each tuft, so the row looks grown, not stamped.
        float lean = (i % 2 == 0 ? 1 : -1) * (3 + i);
        plant.AddChild("Stalk").AddChild("Leaves").Sprite(ArtLibrary.Sprite(ChapterTwoArt.Leaves)).Rotate(lean).Scale(0.85f + 0.03f * (i % 3)).Layer("Front", 10);
        plant.AddChild("Turnip").Sprite(ArtLibrary.Sprite(ChapterTwoArt.Turnip)).At(0, -RootDepth).Scale(0.8f).Layer("Front", 12).Inactive();
        plant.AddChild("Mandragora").Sprite(ArtLibrary.Sprite(ChapterTwoArt.Mandragora)).At(0, -RootDepth).Scale(0.9f).Layer("Front", 12).Inactive();
        var player = plant.SceneObject.AddComponent<ClipPlayer>();
        player.AddClip(PullOutClip(), "PullOut");
        player.AddClip(ScreamClip(), "Scream");
        plant.With<SimpleAnimationController>(a => a.anim = player)
            .Then((go, _) => go.GetComponent<LevelID26Plant>()!.anim = go.GetComponent<SimpleAnimationController>());
    }

    /// <summary>An ordinary plant comes up as a turnip, tumbles aside and is gone.</summary>
    public static AnimationClip PullOutClip()
    {
        var clip = new AnimationClip("PullOut") { WrapMode = ClipWrapMode.Once };
        clip.Active("Stalk", (0f, false));
        clip.Active("Turnip", (0f, true), (1.3f, false));
        clip.Position("Turnip", (0f, new Vector3(0, -RootDepth, 0)), (0.35f, new Vector3(0, 0.9f, 0)), (0.6f, new Vector3(0.3f, 1.0f, 0)), (1.1f, new Vector3(0.8f, 0.2f, 0)));
        clip.Rotation("Turnip", (0f, Vector3.Zero), (0.35f, Vector3.Zero), (1.1f, new Vector3(0, 0, -80)));
        clip.Tint("Turnip", (0f, Color.White), (0.9f, Color.White), (1.3f, new Color(1, 1, 1, 0)));
        clip.Length = 1.3f;
        return clip;
    }

    /// <summary>The mandragora comes up and screams, shaking, long past the time it can be heard.</summary>
    public static AnimationClip ScreamClip()
    {
        var clip = new AnimationClip("Scream") { WrapMode = ClipWrapMode.Once };
        clip.Active("Stalk", (0f, false));
        clip.Active("Mandragora", (0f, true));
        var keys = new List<(float, Vector3)> { (0f, new Vector3(0, -RootDepth, 0)), (0.4f, new Vector3(0, 1.0f, 0)) };
        for (int i = 0; i < 34; i++) keys.Add((1.5f + i * 0.08f, new Vector3(i % 2 == 0 ? 0.07f : -0.07f, 1.0f + (i % 3) * 0.03f, 0)));
        keys.Add((4.3f, new Vector3(0, 1.0f, 0)));
        clip.Position("Mandragora", keys.ToArray());
        clip.Scale("Mandragora", (0f, new Vector3(0.9f, 0.9f, 1)), (1.4f, new Vector3(0.9f, 0.9f, 1)), (1.6f, new Vector3(1.05f, 1.05f, 1)), (4.3f, new Vector3(1.05f, 1.05f, 1)));
        clip.Length = 4.3f;
        return clip;
    }

    /// <summary>A herb garden: a low hedge, a cottage wall with a window, the path Zave stands on, the soil bed.</summary>
    private static void Garden(ObjectBuilder root)
    {
        root.AddChild("Hill").Sprite(ArtLibrary.Sprite("Hill")).Color(P.Hex(0x9CCF86)).At(1.4f, 0.9f).Scale(2.4f, 1.2f).Layer("Bg", 1);
        var wall = root.AddChild("Cottage").At(-1.9f, 1.9f);
        wall.AddChild("Wall").Quad(2.3f, 2.2f).Color(P.Cream).At(0, -0.1f).Layer("Bg", 2);
        wall.AddChild("Door").Quad(0.6f, 1.0f).Color(P.DarkWood).At(-0.5f, -0.7f).Layer("Bg", 3);
        wall.AddChild("Roof").Sprite(ArtLibrary.Sprite("Triangle")).Color(P.Red).At(0, 1.55f).Scale(3.0f, 1.2f).Layer("Bg", 3);
        wall.AddChild("Window").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x6FA8C8)).At(0.3f, 0.1f).Scale(0.8f).Layer("Bg", 3);
        for (int i = 0; i < 3; i++)
            root.AddChild("Hedge" + i).Sprite(ArtLibrary.Sprite("Bush")).At(0.6f + i * 1.0f, 0.6f).Scale(0.7f).Layer("Bg", 4);
        root.AddChild("Lawn").Quad(9f, 5f).Color(P.Grass).At(0, SoilY - 2.0f).Layer("Bg", 5);
        root.AddChild("Bed").Quad(9f, 0.7f).Color(P.Hex(0x6A462C)).At(0, SoilY + 0.1f).Layer("Back", 1);
        root.AddChild("Path").Quad(9f, 0.9f).Color(P.Hex(0xD9C49A)).At(0, -4.1f).Layer("Back", 2);
        root.AddChild("Basket").Sprite(ArtLibrary.Sprite("Barrel")).Color(P.Hex(0xC9A06A)).At(1.8f, -3.9f).Scale(0.5f, 0.4f).Layer("Back", 3);
    }
}
