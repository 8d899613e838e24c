using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;
using Entry = Morvane.Content.CrossfireBattleBoard.Entry;

namespace Morvane.Content;

/// <summary>
/// Level 159, back to back on the bridge: lizardmen and owls come at Zizo and Vadar from both ends. Zizo's sword
/// fells lizardmen but not owls; Vadar's fire burns owls but a lizardman's shield turns it. Each has his button
/// (both can be pressed together); the switch makes them jump and trade ends, buttons and all.
/// </summary>
internal static class Level159Content
{
    public const int Id = 159;
    public const int Lizardman = 0, Owl = 1;

    public static readonly CrossfireBattleBoard.Stage Stage = new(
        Kinds: new CrossfireBattleBoard.Kind[] { new(Lizardman, "Lizardman"), new(Owl, "Owl", 0.85f) },
        Schedule: new Entry[]
        {
            new(1, Lizardman, true, 1.2f),
            new(3, Owl, false, 1.2f),
            new(6, Lizardman, true, 1.1f),
            new(6, Owl, false, 1.1f),
            new(10, Owl, true, 1.0f),
            new(11, Lizardman, false, 1.0f),
            new(15, Lizardman, true, 1.3f),
            new(16, Owl, false, 1.2f),
        },
        ZizoBeats: new[] { Lizardman }, VadarBeats: new[] { Owl });

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0xF2B98A), P.Hex(0xF8E6C8), CrossfireBattleBoard.Sounds);
        root.AddChild("Peaks").Sprite(ArtLibrary.Sprite("Mountain")).At(1.3f, 2.1f).Scale(1.4f).Layer("Bg", 1);
        root.AddChild("Banks").Quad(9f, 1.6f).Color(P.Hex(0x9CC47E)).At(0, Stage.GroundY + 1.3f).Layer("Bg", 2);
        root.AddChild("River").Quad(9f, 7f).Color(P.Hex(0x5E9FD0)).At(0, Stage.GroundY - 3.9f).Layer("Bg", 2);
        root.AddChild("Deck").Quad(9f, 0.7f).Color(P.Wood).At(0, Stage.GroundY - 0.2f).Layer("Bg", 3);
        root.AddChild("Rail").Quad(9f, 0.12f).Color(P.DarkWood).At(0, Stage.GroundY + 0.9f).Layer("Bg", 3);
        for (int i = -4; i <= 4; i++)
            root.AddChild("Post" + (i + 4)).Quad(0.14f, 1.1f).Color(P.DarkWood).At(i * 0.9f, Stage.GroundY + 0.4f).Layer("Bg", 3);
        CrossfireBattleBoard.Build(root, Stage);
    }
}
