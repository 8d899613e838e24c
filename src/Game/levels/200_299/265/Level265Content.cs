using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;
using F = Morvane.Content.VadarFlightBoard;

namespace Morvane.Content;

/// <summary>
/// Level 265, the sensor vents: Vadar hangs in the middle of a shaft with daylight far above, but the red-eyed vents
/// on the way up burst as soon as he comes near and never stop. The way out is at the foot of the shaft: let him sink
/// and the view follows him down, past a vent that puffs on a rhythm and a crow on patrol, ahead of the gas rising
/// from below. Out of the shaft, Beelzebub swoops down and freezes the land.
/// </summary>
internal static class Level265Content
{
    public const int Id = 265;

    public static readonly F.Stage Stage = new(
        StartY: -1.5f, GoalY: -25.5f, GasY: -35.5f, GasSpeed: 0.4f,
        Vents: new F.Vent[] { new(-10.5f, Left: false, Interval: 1.5f, ActiveTime: 2f, StartTime: 0f) },
        Guards: new F.Guard[] { new(-17.5f, -2.4f, 2.4f, 1.6f) },
        Down: true, Sensors: new F.Sensor[] { new(3.6f, Left: false), new(8f, Left: true) }, LightY: 12f);

    /// <summary>Where Beelzebub ends his swoop, and where his body starts it (from the top right, out of view).</summary>
    public static readonly Vector2 BeelzebubAt = new(1.3f, 1.6f);
    public static readonly Vector3 SwoopFrom = new(5.5f, 7f, 0);
    public const float GroundY = -3.2f;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x2B2F3A), P.Hex(0x1E2129),
            F.Sounds.Concat(new[] { ("Quake", "Plowing"), ("Fly", "Wing"), ("Monster", "Monster2"), ("Freeze", "Freezing") }).ToArray());
        F.Build<LevelID265Controller>(root, Stage, controllerOnRoot: true);
        CompleteScene(root);
        var fade = StoryLevelKit.Fade(root.SceneObject);
        root.With<LevelID265Controller>(c => c.fade = fade)
            .Link<LevelID265Controller>("/World", (c, w) => c.world = w)
            .Link<LevelID265Controller>("/CompleteScene", (c, s) => c.completeScene = s)
            .Link<LevelID265Controller, LevelID265Complete>("/CompleteScene", (c, s) => c.complete = s);
    }

    /// <summary>Outside the shaft: green hills under an evening sky, the same hills frozen, Vadar at the way out, and
    /// Beelzebub coming down with his shadow growing on the ground.</summary>
    private static void CompleteScene(ObjectBuilder root)
    {
        var scene = root.AddChild("CompleteScene").With<LevelID265Complete>(c =>
        {
            c.beelzebubStartPos = SwoopFrom;
            c.beelzebubShadowStartScale = new Vector3(0.5f, 0.4f, 1);
            c.beelzebubShadowendScale = new Vector3(2.4f, 1.8f, 1);
        });
        Land(scene.AddChild("Bg1"), P.Hex(0xF2B880), P.Hex(0xFBE3B5), P.Hex(0x6FAE55), P.Hex(0x4E8C3F));
        Land(scene.AddChild("Bg2"), P.Hex(0xA9C8E8), P.Hex(0xE3F0FA), P.Hex(0xDDEBF5), P.Hex(0xB7CFE2)).Inactive();
        scene.AddChild("Cave").Sprite(ArtLibrary.Sprite("Rock")).Color(P.Hex(0x5C6270)).At(-3.4f, GroundY + 0.4f).Scale(1.6f, 1.4f).Layer("Back", 5);
        scene.AddChild("CaveMouth").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x1E2129)).At(-3.3f, GroundY + 0.1f).Scale(0.8f, 1.0f).Layer("Back", 6);

        var vadar = scene.AddChild("Vadar").At(-1.9f, GroundY).Scale(0.6f);
        StoryLevelKit.Member<CharacterBase>(vadar, "Vadar", 30);
        vadar.Then((go, _) => LevelsContent.HoldPose(go, "Surprise"));

        var bz = scene.AddChild("Beelzebub").At(BeelzebubAt.X, BeelzebubAt.Y);
        var body = bz.AddChild("Body");
        BeelzebubLook.Build(body);
        body.AddChild("Buzz").With<ParticleSystem>(ps =>
        {
            ps.Looping = true;
            ps.EmissionRate = 14f;
            ps.Shape = ParticleShape.Circle;
            ps.Radius = 1.2f;
            ps.StartLifetime = new MinMax(0.5f, 0.9f);
            ps.StartSpeed = new MinMax(0.3f, 0.8f);
            ps.StartSize = new MinMax(0.08f, 0.18f);
            ps.StartColor = P.Hex(0xC9A6E8);
            ps.ColorOverLifetime = Gradient.TwoColor(new Color(1f, 1f, 1f, 0.9f), new Color(1f, 1f, 1f, 0f));
            ps.SortingLayerName = "Front";
        });
        bz.AddChild("Shadow").Sprite(ArtLibrary.Sprite("Shadow")).At(0, GroundY - BeelzebubAt.Y + 0.05f).Layer("Back", 8);
        bz.With<CharacterBase>().Then((go, _) =>
        {
            var c = go.GetComponent<CharacterBase>()!;
            c.anim = go.Transform.Find("Body")!.SceneObject.GetComponent<SimpleAnimationController>();
            c.dead = LevelsContent.Dissolvable(go);
        });
        scene.AddChild("Flash").Quad(12f, 20f).Color(new Color(0.85f, 0.95f, 1f, 0.95f)).Layer("Front", 200).Inactive();
        scene.Then((go, _) =>
        {
            var c = go.GetComponent<LevelID265Complete>()!;
            var t = go.Transform;
            c.beelzebub = t.Find("Beelzebub")!.SceneObject.GetComponent<CharacterBase>();
            c.beelzebubBody = t.Find("Beelzebub/Body")!.SceneObject;
            c.beelzebubShadow = t.Find("Beelzebub/Shadow")!.SceneObject;
            c.particle = t.Find("Beelzebub/Body/Buzz")!.SceneObject.GetComponent<ParticleSystem>();
            c.bg1 = t.Find("Bg1")!.SceneObject;
            c.bg2 = t.Find("Bg2")!.SceneObject;
            c.flash = t.Find("Flash")!.SceneObject.GetComponent<SpriteRenderer>();
        }).Inactive();
    }

    /// <summary>A sky, far hills and the near ground, filling the view round the origin.</summary>
    private static ObjectBuilder Land(ObjectBuilder bg, Color skyTop, Color skyBottom, Color hills, Color ground)
    {
        bg.AddChild("Sky").Sprite(Sprite.Create(Art.VerticalGradient(skyTop, skyBottom, 4, 128), 10f)).Scale(12f / 0.4f, 1.5f).At(0, 2.5f).Layer("Bg", 1);
        for (int i = 0; i < 3; i++)
            bg.AddChild("Hill" + i).Sprite(ArtLibrary.Sprite("Circle")).Color(hills).At(-3.5f + 3.5f * i, GroundY + 0.2f).Scale(5f, 2.6f).Layer("Bg", 2);
        bg.AddChild("Ground").Quad(12f, 6f).Color(ground).At(0, GroundY - 3f).Layer("Bg", 3);
        return bg;
    }
}
