using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 6, tilting the ledge: Zizo and two lizardmen on a narrow ledge above a gorge. Tilted to the right, the
/// ledge sends everyone sliding off its end; a finger held on Zizo keeps him there. The far lizardman grabs the
/// edge and hangs on until the phone is shaken.
/// </summary>
internal static class Level006Content
{
    public const int Id = 6;

    public const float LedgeY = -1.0f, EdgeX = 2.6f;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x9CC4E4), P.Hex(0xF2E6CF), ("Grab", "Landing2"), ("Fall", "Fall")).With<GyroController>();
        root.AddChild("FarMountain").Sprite(ArtLibrary.Sprite("Mountain")).At(-1.4f, LedgeY - 0.2f).Scale(1.5f).Layer("Bg", 2);
        root.AddChild("Cloud0").Sprite(ArtLibrary.Sprite("Cloud")).At(-1.8f, 3.4f).Layer("Bg", 3);
        root.AddChild("Cloud1").Sprite(ArtLibrary.Sprite("Cloud")).At(2.0f, 2.2f).Scale(0.7f).Layer("Bg", 3);
        // The cliff and its ledge, ending short of the right side over the gorge.
        root.AddChild("Cliff").Quad(6.4f, 6.0f).Color(P.Hex(0x8C8378)).At(-0.6f, LedgeY - 3.1f).Layer("Back", 0);
        for (int i = 0; i < 3; i++)
            root.AddChild("Ledge" + i).Sprite(ArtLibrary.Sprite(StoryPropArt.Ledge)).At(-2.6f + i * 2.4f, LedgeY + 0.05f).Scale(1.0f, 1.0f).Layer("Back", 1);
        root.AddChild("Gorge").Quad(1.2f, 8f).Color(P.Hex(0x4A4A5E)).At(3.3f, LedgeY - 3.5f).Layer("Bg", 4);

        var referee = root.AddChild("Referee").With<LevelID6Controller>();

        var zizo = Figure<LevelID6FallingUnit>(root, "Zizo", "Zizo", -2.0f, 30);
        zizo.SceneObject.GetComponent<LevelID6FallingUnit>()!.sweat = zizo.SceneObject.GetComponent<CharacterRig>()!.Sweat;
        var first = Figure<LevelID6FallingUnit>(root, "Lizardman", "Lizardman", -0.4f, 20).Mirror();
        var standing = Figure<LevelID6LizardmanHanging>(root, "LizardmanStanding", "Lizardman", 1.0f, 20).Mirror();

        // The hanging twin, shown at the edge in place of the standing one: arms up on the rim, body below it.
        var hanging = root.AddChild("LizardmanHanging").At(EdgeX + 0.1f, LedgeY).Collider(ColliderShape.Box(1.0f, 2.0f).At(0, -1.0f))
            .With<LevelID6LizardmanHanging>(h => h.IsHangingOne = true).Inactive();
        var body = hanging.AddChild("Body").At(0, -1.62f).Rotate(-8f).Mirror();
        StoryLevelKit.Member<Lizardman>(body, "Lizardman", 8);
        // Hanging, he casts no shadow on the gorge wall.
        body.Then((go, _) => go.GetComponent<CharacterRig>()!.Shadow?.SetActive(false));
        PoseClipBaker.AddMove(body.SceneObject, "Hang", StoryLevelKit.Carry);
        body.SceneObject.GetComponent<ClipPlayer>()!.Clip = body.SceneObject.GetComponent<ClipPlayer>()!["Hang"]?.Clip;
        hanging.Link<LevelID6LizardmanHanging, SimpleAnimationController>("Level_id6/LizardmanHanging/Body", (h, a) => h.anim = a)
            .Link<LevelID6LizardmanHanging>("Level_id6/LizardmanHanging/Body", (h, b) => h.body = b.Transform)
            .Link<LevelID6LizardmanHanging, LevelID6LizardmanHanging>("LizardmanStanding", (h, s) => { h.other = s; s.other = h; });
        Wire(hanging, "LizardmanHanging");

        referee.Link<LevelID6Controller, LevelID6FallingUnit>("Zizo", (c, z) => c.zizo = z)
            .Then((go, kit) =>
            {
                var c = go.GetComponent<LevelID6Controller>()!;
                c.enemies.Add(kit.Find("Lizardman").GetComponent<LevelID6FallingUnit>()!);
                c.enemies.Add(kit.Find("LizardmanHanging").GetComponent<LevelID6LizardmanHanging>()!);
            });
    }

    /// <summary>A figure standing on the ledge at <paramref name="x"/>: it falls once it reaches the edge.</summary>
    private static ObjectBuilder Figure<T>(ObjectBuilder root, string name, string who, float x, int order) where T : LevelID6FallingUnit, new()
    {
        var b = root.AddChild(name).At(x, LedgeY).Collider(ColliderShape.Box(1.0f, 2.0f).At(0, 1.0f));
        if (who == "Zizo") StoryLevelKit.Member<Zizo>(b, who, order);
        else
        {
            StoryLevelKit.Member<Lizardman>(b, who, order);
            LevelsContent.HoldPose(b.SceneObject, "AttackIdle");
        }
        b.With<T>(f => f.maxMoveLen = EdgeX - x).Link<T, SimpleAnimationController>(name, (f, a) => f.anim = a);
        Wire(b, name);
        return b;
    }

    private static void Wire(ObjectBuilder b, string name) => b
        .Link<LevelID6FallingUnit, LevelID6Controller>("Referee", (f, c) => f.controller = c)
        .Link<LevelID6FallingUnit, GyroController>("Level_id" + Id, (f, g) => f.gyroController = g);
}
