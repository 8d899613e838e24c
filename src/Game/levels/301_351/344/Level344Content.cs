using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 344, the moat battery: the dark castle's Kraken sends its numbered sprites down five lanes of the moat
/// towards the castle's inner wall. The cannons here are laser cannons: each beam runs up its whole lane and hits
/// every sprite in it, not only the nearest. Each turn Zizo makes one move (a new cannon, a cannon onto a lane or
/// merged into another); the waves grow every third turn, and a sprite past the wall loses the level.
/// </summary>
internal static class Level344Content
{
    public const int Id = 344;

    /// <summary>Twenty sprites in waves that grow every third turn, up to three strong from the start.</summary>
    public static readonly DefenseGameBoard.Stage Stage = new(Enemies: 20, WaveBudget: 3, MaxLife: 4, BudgetEvery: 3, LifeEvery: 3, Seed: 344, Laser: true);

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x241C30), P.Hex(0x4A3A5C));
        root.AddChild("Moat").Quad(9f, 6.5f).Color(P.Hex(0x2E4A5E)).At(0, 0.9f).Layer("Bg", 1);
        root.AddChild("Wall").Quad(9f, 0.5f).Color(P.Hex(0x5A5068)).At(0, -2.75f).Layer("Bg", 2);
        root.AddChild("Yard").Quad(9f, 3.5f).Color(P.Hex(0x3B3446)).At(0, -4.7f).Layer("Bg", 2);
        foreach (var x in new[] { -3.8f, 3.8f })
            root.AddChild(x < 0 ? "TorchLeft" : "TorchRight").Sprite(ArtLibrary.Sprite("Torch")).Scale(0.45f).At(x, -3.55f).Layer("Bg", 3);
        DefenseGameBoard.Build(root, Stage);
        StoryLevelKit.Member<CharacterBase>(root.AddChild("Zizo").At(-1.45f, -4.55f).Scale(0.42f), "Zizo", 40);
    }
}
