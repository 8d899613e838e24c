using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 291, the raft and Mash the bag thief: Zizo, Zave and Vadar must ferry themselves and their bag over the river
/// on a raft that takes two (Vadar alone weighs as much as two). Mash waits on the far bank and wants to be taken to
/// the near one; but wherever he is left with the bag and none of the heroes, he runs off with it.
/// </summary>
internal static class Level291Content
{
    public const int Id = 291;

    public static readonly RaftCrossingBoard.Stage Stage = new(
        new RaftCrossingBoard.Passenger[]
        {
            new("Zizo", true), new("Zave", true), new("Vadar", true, Weight: 2), new("Bag", true, CanControl: false, Prop: "Bag"),
        },
        Capacity: 2, ShowWeights: true, StartBankY: -3.7f, OtherBankY: 2.3f, StartDockY: -1.85f, OtherDockY: 0.6f, Spacing: 1.3f);

    /// <summary>Where Mash waits on the far bank, right of the landing.</summary>
    public static readonly Vector2 MashAt = new(1.7f, 2.3f);

    private const string At = "Level_id291/Crossing/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x9AC0E0), P.Hex(0xE6EEF0), ("Laugh", "Laugh2"));
        River(root);

        var board = RaftCrossingBoard.Build<LevelID291RCPController>(root, Stage)
            .Link<LevelID291RCPController, RCPUnit>("./Bag", (c, b) => c.bag = b)
            .Link<LevelID291RCPController, LevelID291Mash>("./Mash", (c, m) => { c.mash = m; c.units.Add(m); });

        var mash = board.AddChild("Mash").At(MashAt.X, MashAt.Y)
            .Collider(ColliderShape.Box(0.9f, 1.4f).At(0, 0.7f))
            .With<SpriteOrderByYPosition>(o => o.Val = -10)
            .With<LevelID291Mash>(u => { u.IsPlayer = false; u.Weight = 1; u.CanControl = false; });
        var figure = mash.AddChild("Figure").Scale(0.42f).Mirror();
        StoryLevelKit.Member<CharacterBase>(figure, "Ogre", 0);
        mash.AddChild("MyBag").Sprite(ArtLibrary.Sprite("Bag")).At(-0.35f, 0.55f).Scale(0.35f).Layer("Default", 90).Inactive();
        mash.Link<LevelID291Mash>("./MyBag", (m, b) => m.myBag = b).Then((go, _) => RaftCrossingBoard.WireUnit(go));
    }

    /// <summary>A broad green river: the far bank with its reeds and a hut, the near bank, the jetties.</summary>
    private static void River(ObjectBuilder root)
    {
        root.AddChild("FarBank").Quad(9f, 3.0f).Color(P.Hex(0x8AB86A)).At(0, 3.1f).Layer("Bg", 2);
        root.AddChild("River").Quad(9f, 4.3f).Color(P.Hex(0x4A9AB8)).At(0, -0.45f).Layer("Bg", 3);
        for (int i = 0; i < 4; i++)
            root.AddChild("Ripple" + i).Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.White.WithAlpha(0.3f)).At(-2.6f + 1.8f * i, i % 2 == 0 ? -0.9f : 0.1f).Scale(0.7f, 0.08f).Layer("Bg", 4);
        root.AddChild("NearBank").Quad(9f, 4.5f).Color(P.Hex(0x7AA85E)).At(0, -4.85f).Layer("Bg", 2);
        root.AddChild("Jetty").Quad(1.0f, 0.45f).Color(P.DarkWood).At(0, -2.5f).Layer("Bg", 5);
        root.AddChild("FarJetty").Quad(1.0f, 0.45f).Color(P.DarkWood).At(0, 1.45f).Layer("Bg", 5);
        root.AddChild("Reeds").Sprite(ArtLibrary.Sprite("Bush")).At(-3.0f, 1.6f).Scale(0.6f).Color(P.Hex(0x9AC07A)).Layer("Bg", 6);
        root.AddChild("ReedsR").Sprite(ArtLibrary.Sprite("Bush")).At(3.1f, 1.7f).Scale(0.5f).Color(P.Hex(0x9AC07A)).Layer("Bg", 6);
    }
}
