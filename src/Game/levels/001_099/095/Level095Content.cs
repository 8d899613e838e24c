using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 95, the raft and the bag: Zizo, Zave and Vadar must ferry themselves and their bag over the river on a raft
/// that takes two (Vadar alone weighs as much as two). A bone crow watches from the dead tree on the far bank: the bag
/// left on a bank with nobody beside it is snatched, and the crossing starts over.
/// </summary>
internal static class Level095Content
{
    public const int Id = 95;

    public static readonly RaftCrossingBoard.Stage Stage = new(
        new RaftCrossingBoard.Passenger[]
        {
            new("Zizo", true), new("Zave", true), new("Vadar", true, Weight: 2), new("Bag", true, CanControl: false, Prop: "Bag"),
        },
        Capacity: 2, ShowWeights: true, StartBankY: -3.7f, OtherBankY: 2.0f, StartDockY: -1.85f, OtherDockY: 0.6f, Spacing: 1.3f);

    public static readonly Vector2 CrowAt = new(2.7f, 2.35f);

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x8A9AB8), P.Hex(0xD8DCE4), ("Wing", "Wing"), ("BirdVoice", "Bird"));
        River(root);

        RaftCrossingBoard.Build<LevelID95RCPController>(root, Stage)
            .Link<LevelID95RCPController, RCPUnit>("./Bag", (c, b) => c.bag = b)
            .Link<LevelID95RCPController, LevelID95BoneCrow>("BoneCrow", (c, b) => c.boneCrow = b);

        var crow = root.AddChild("BoneCrow").At(CrowAt.X, CrowAt.Y).Mirror();
        var figure = crow.AddChild("Figure").Scale(0.6f);
        StoryLevelKit.Member<CharacterBase>(figure, "BoneCrow", 60);
        crow.AddChild("MyBag").Sprite(ArtLibrary.Sprite("Bag")).At(0, -0.25f).Scale(0.4f).Order(80).Inactive();
        crow.With<LevelID95BoneCrow>()
            .Link<LevelID95BoneCrow, CharacterBase>("./Figure", (b, c) => b.chara = c)
            .Link<LevelID95BoneCrow>("./MyBag", (b, m) => b.myBag = m);
    }

    /// <summary>A grey, windy river: the far bank with the dead tree the crow perches on, ripples, the near bank, the jetties.</summary>
    private static void River(ObjectBuilder root)
    {
        root.AddChild("FarBank").Quad(9f, 3.0f).Color(P.Hex(0x8AA86A)).At(0, 3.1f).Layer("Bg", 2);
        root.AddChild("River").Quad(9f, 4.3f).Color(P.Hex(0x4A86B8)).At(0, -0.45f).Layer("Bg", 3);
        for (int i = 0; i < 4; i++)
            root.AddChild("Ripple" + i).Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.White.WithAlpha(0.3f)).At(-2.6f + 1.8f * i, i % 2 == 0 ? -0.9f : 0.1f).Scale(0.7f, 0.08f).Layer("Bg", 4);
        root.AddChild("NearBank").Quad(9f, 4.5f).Color(P.Hex(0x7A9A5E)).At(0, -4.85f).Layer("Bg", 2);
        root.AddChild("DeadTree").Sprite(ArtLibrary.Sprite("Map/DeadTree")).At(CrowAt.X + 0.1f, CrowAt.Y - 0.2f).Scale(0.8f).Layer("Bg", 3);
        root.AddChild("Jetty").Quad(1.0f, 0.45f).Color(P.DarkWood).At(0, -2.5f).Layer("Bg", 5);
        root.AddChild("FarJetty").Quad(1.0f, 0.45f).Color(P.DarkWood).At(0, 1.45f).Layer("Bg", 5);
        root.AddChild("Reeds").Sprite(ArtLibrary.Sprite("Bush")).At(-3.0f, 1.6f).Scale(0.6f).Color(P.Hex(0x9AB07A)).Layer("Bg", 6);
    }
}
