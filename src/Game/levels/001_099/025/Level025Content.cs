using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 25, the weaver's loom: a frame of sixteen slots and four wooden blocks beside it. Laid blocks stay put;
/// every row they fill is woven away and empty again. Lay all four so that nothing is left in the frame.
/// </summary>
internal static class Level025Content
{
    public const int Id = 25;

    public const float Tile = 1.0f, BoardY = 1.8f;
    public const int Width = 4, Height = 4;

    public static readonly BlockEraseBoard.Stage Stage = new(Width, Height, Tile, BoardY,
        Blocks: new BlockEraseBoard.Block[]
        {
            new(new[] { "#.", "##" }, -2.9f, -1.9f),
            new(new[] { "##" }, -0.5f, -1.4f),
            new(new[] { "##", ".#" }, -2.5f, -4.3f),
            new(new[] { ".#.", "###" }, 0.7f, -3.1f),
        },
        ResetAt: new(2.9f, -4.4f));

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0xF6E7C8), P.Hex(0xE9CFA0), BlockEraseBoard.Sounds);
        root.AddChild("Rug").Quad(8f, 7f).Color(P.Hex(0xB5546A)).At(0, -3.0f).Layer("Bg", 1);
        BlockEraseBoard.Build(root, Stage);
        var zizo = root.AddChild("Zizo").At(2.9f, -1.0f).Scale(0.42f).Mirror();
        LevelsContent.CastMember(zizo, "Zizo", 40).With<CharacterBase>();
    }
}
