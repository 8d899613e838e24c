using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 160, the harbour wall: the Kraken sends waves of numbered sea sprites down five lanes towards the wall. Each
/// turn Zizo makes one move: a new cannon on the reserve spot, the reserved cannon onto a lane, a cannon to a free
/// lane, or a cannon dropped on another to merge them. Every cannon then shoots the nearest sprite of its lane for
/// its number; a sprite that gets past the wall loses the level.
/// </summary>
internal static class Level160Content
{
    public const int Id = 160;

    /// <summary>Twenty sprites in waves that grow every fourth turn, none above two to start with.</summary>
    public static readonly DefenseGameBoard.Stage Stage = new(Enemies: 20, WaveBudget: 1, MaxLife: 2, BudgetEvery: 4, LifeEvery: 4);

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x6FA8DC), P.Hex(0xCFE6F2));
        root.AddChild("Sea").Quad(9f, 6.5f).Color(P.Hex(0x3F7FB8)).At(0, 0.9f).Layer("Bg", 1);
        root.AddChild("Wall").Quad(9f, 0.5f).Color(P.Stone).At(0, -2.75f).Layer("Bg", 2);
        root.AddChild("Quay").Quad(9f, 3.5f).Color(P.Hex(0xC9B48F)).At(0, -4.7f).Layer("Bg", 2);
        DefenseGameBoard.Build(root, Stage);
        StoryLevelKit.Member<CharacterBase>(root.AddChild("Zizo").At(-1.45f, -4.55f).Scale(0.42f), "Zizo", 40);
    }
}
