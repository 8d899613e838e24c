using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 253, a light for the night: deep in the dark wood Zave cannot sleep for the dark. A tap on her opens her
/// spell panel; the light rune carved on the old stone (across the top, then down the middle) lights the stick
/// beside her with magic, the stick becomes a lamp, and she falls asleep in its glow. A wrong figure changes nothing.
/// </summary>
internal static class Level253Content
{
    public const int Id = 253;
    public const float FloorY = -2.4f, BoardY = 1.2f;

    /// <summary>The light rune: across the top row, then down the middle column.</summary>
    public static readonly int[] LightRune = { 1, 2, 3, 5, 8 };

    public static readonly Vector2 ZaveAt = new(-1.2f, FloorY), StickAt = new(0.6f, FloorY - 0.1f);

    private const string At = "Level_id253/World/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x10142A), P.Hex(0x2A3050), ("Magic", "Shining"), ("Light", "SwitchOn"));
        var world = root.AddChild("World");
        Wood(world);

        var zave = world.AddChild("Zave").At(ZaveAt.X, ZaveAt.Y).Scale(0.62f).Collider(ColliderShape.Box(1.5f, 2.6f).At(0, 1.3f));
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 30);
        zave.Then((go, _) => go.GetComponent<ZaveCore>()!.ShowSweat(true));
        zave.With<LevelID253Zave>(z => z.FixedOrder = true)
            .Then((go, _) => go.GetComponent<LevelID253Zave>()!.zave = go.GetComponent<ZaveCore>())
            .Link<LevelID253Zave, ZaveSpell>("Level_id253/SpellPanel", (z, s) => z.spell = s)
            .Link<LevelID253Zave>(At + "StickOnMagic", (z, o) => z.stickOnMagic = o)
            .Link<LevelID253Zave>(At + "Light", (z, o) => z.particle = o)
            .Link<LevelID253Zave>(At + "ZaveSleeping", (z, o) => z.zaveSleeping = o);

        var sleeping = world.AddChild("ZaveSleeping").At(ZaveAt.X + 0.2f, FloorY - 0.2f).Scale(0.62f).Inactive();
        sleeping.Character("Zave", 30).Then((go, _) =>
        {
            go.GetComponent<CharacterRig>()!.Apply(Asleep);
            LevelsContent.Dissolvable(go);
        });
        sleeping.AddChild("Snore").At(-0.9f, 2.2f).Sprite(ArtLibrary.Sprite(ChapterOneArt.Snore)).Scale(1.2f).Layer("Front", 5)
            .With<VerticalPingPongBounce>(b => { b.moveDistance = 0.25f; b.duration = 0.8f; });

        Stick(world);
        SpellPanelKit.Build(root, "Level_id253/World/Zave", LightRune, BoardY);
    }

    /// <summary>Lying on her side, eyes shut, the staff put down.</summary>
    private static readonly Pose Asleep = new("Asleep", Expression.Closed,
        new PartPose(CastRig.Root, Dx: -0.6f, Dy: 0.25f, Turn: -90), Pose.Part(CastRig.ArmFront, 160), Pose.Part(CastRig.ArmBack, 150), new PartPose(CastRig.Item, Visible: false));

    /// <summary>The stick standing in the ground; its glow while the magic takes it; the lamp it becomes.</summary>
    private static void Stick(ObjectBuilder world)
    {
        world.AddChild("Stick").At(StickAt.X, StickAt.Y).Rotate(8f)
            .Child("Wood", b => b.Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.DarkWood).At(0, 0.65f).Scale(0.13f, 1.25f).Layer("Back", 20));
        var magic = world.AddChild("StickOnMagic").At(StickAt.X, StickAt.Y).Rotate(8f).Inactive();
        magic.AddChild("Aura").Sprite(ArtLibrary.Sprite("Circle")).Color(new Color(0.7f, 0.5f, 1f, 0.35f)).At(0, 0.8f).Scale(0.6f, 1.1f).Layer("Back", 19);
        magic.AddChild("Spark").Sprite(ArtLibrary.Sprite("Star")).Color(P.Lemon).At(0, 1.35f).Scale(0.3f).Layer("Front", 40);
        SpellPanelKit.MagicParticle(magic, 0, 0.8f, P.Violet, P.Lemon).Then((go, _) => go.SetActive(true));

        var light = world.AddChild("Light").At(StickAt.X, StickAt.Y).Inactive();
        light.AddChild("Glow").Sprite(ArtLibrary.Sprite("Circle")).Color(new Color(1f, 0.95f, 0.6f, 0.3f)).At(0, 1.4f).Scale(3.4f).Layer("Back", 12);
        light.AddChild("Halo").Sprite(ArtLibrary.Sprite("Circle")).Color(new Color(1f, 0.95f, 0.7f, 0.55f)).At(0, 1.4f).Scale(0.8f).Layer("Front", 41);
        light.AddChild("Orb").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Lemon).At(0, 1.4f).Scale(0.32f).Layer("Front", 42);
    }

    /// <summary>The dark wood at night: black trunks, a few stars through the leaves, and the old stone with the light
    /// rune.</summary>
    private static void Wood(ObjectBuilder world)
    {
        for (int i = 0; i < 5; i++)
            world.AddChild("Star" + i).Sprite(ArtLibrary.Sprite("Star")).At(-2.0f + 1.0f * i, 3.0f + 0.3f * ((i * 2) % 3)).Scale(0.06f).Color(P.Lemon).Layer("Bg", 1);
        for (int i = 0; i < 6; i++)
            world.AddChild("Tree" + i).Sprite(ArtLibrary.Sprite("Tree")).At(-3.4f + 1.4f * i, FloorY + 1.7f + 0.3f * (i % 2)).Scale(1.3f + 0.15f * (i % 3))
                .Color(P.Hex(0x252A44)).Layer("Bg", 2);
        world.AddChild("Ground").Quad(9f, 6f).Color(P.Hex(0x2E3A34)).At(0, FloorY - 2.8f).Layer("Bg", 4);
        world.AddChild("GroundEdge").Quad(9f, 0.12f).Color(P.Hex(0x1E2822)).At(0, FloorY + 0.2f).Layer("Bg", 5);
        var stone = world.AddChild("RuneStone").At(1.7f, FloorY + 0.9f);
        stone.AddChild("Slab").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x5E6478)).Scale(1.5f, 1.3f).Layer("Back", 3);
        SpellPanelKit.RuneMarks(stone, LightRune, P.Lemon, P.Charcoal, P.White);
    }
}
