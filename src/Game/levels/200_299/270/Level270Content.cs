using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 270, the lizardmen's ferry: Zizo, Pepe and Vadar must cross the wide river on the raft of three lizardman
/// ferrymen, who stay on their own bank when the job is done. The raft takes two; anyone aboard can row it. Wherever
/// the lizardmen outnumber the heroes on a bank, they attack, and the crossing starts over.
/// </summary>
internal static class Level270Content
{
    public const int Id = 270;

    public static readonly RaftCrossingBoard.Stage Stage = new(
        new RaftCrossingBoard.Passenger[]
        {
            new("Zizo", true), new("Pepe", true), new("Vadar", true),
            new("Lizardman", false), new("Lizardman", false), new("Lizardman", false),
        },
        Capacity: 2, StartBankY: -3.7f, OtherBankY: 2.3f, StartDockY: -1.85f, OtherDockY: 0.6f);

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x8FC7E8), P.Hex(0xD5EEF5));
        root.AddChild("FarBank").Quad(9f, 3.0f).Color(P.Grass).At(0, 3.1f).Layer("Bg", 2);
        root.AddChild("River").Quad(9f, 4.3f).Color(P.Water).At(0, -0.45f).Layer("Bg", 3);
        for (int i = 0; i < 4; i++)
            root.AddChild("Ripple" + i).Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.White.WithAlpha(0.35f)).At(-2.6f + 1.8f * i, i % 2 == 0 ? -0.9f : 0.1f).Scale(0.7f, 0.08f).Layer("Bg", 4);
        root.AddChild("NearBank").Quad(9f, 4.5f).Color(Color.Lerp(P.Grass, P.Forest, 0.15f)).At(0, -4.85f).Layer("Bg", 2);
        for (int i = 0; i < 2; i++)
            root.AddChild("Tree" + i).Sprite(ArtLibrary.Sprite("Tree")).At(-1.0f + 1.3f * i, 3.75f).Scale(0.5f).Layer("Bg", 3);
        root.AddChild("Jetty").Quad(1.0f, 0.45f).Color(P.DarkWood).At(0, -2.5f).Layer("Bg", 5);
        root.AddChild("FarJetty").Quad(1.0f, 0.45f).Color(P.DarkWood).At(0, 1.45f).Layer("Bg", 5);
        root.AddChild("Reeds").Sprite(ArtLibrary.Sprite("Bush")).At(3.0f, 1.6f).Scale(0.6f).Layer("Bg", 6);
        RaftCrossingBoard.Build(root, Stage);
    }
}
