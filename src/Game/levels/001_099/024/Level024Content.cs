using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 24, the crow in the orchard: the crow that stole Zizo's purse hops about a meadow of hexagonal patches
/// among bushes. Each tap plants a bush; the crow hops one patch towards the edge after each. Close it in before
/// it reaches the edge and flies off.
/// </summary>
internal static class Level024Content
{
    public const int Id = 24;

    public static readonly Vector2Int GridSize = new(5, 7);
    public static readonly Vector2 TileSize = new(0.86f, 0.75f);
    public const float BoardY = 0.7f;

    /// <summary>The bushes already standing.</summary>
    public static readonly Vector2Int[] Bushes =
    {
        new(0, 1), new(1, 0), new(1, 3), new(1, 5), new(1, 6), new(2, 4), new(2, 6), new(3, 1), new(4, 2), new(5, 2),
    };

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.SkyTop, P.SkyBottom, ("Move", "Jump"));
        root.AddChild("Meadow").Quad(8f, 12f).Color(P.Hex(0x7FC36A)).At(0, -2.4f).Layer("Bg", 1);
        root.AddChild("Hill").Sprite(ArtLibrary.Sprite("Hill")).At(2.0f, 4.3f).Scale(1.2f).Layer("Bg", 2);
        root.AddChild("TreeLeft").Sprite(ArtLibrary.Sprite("Tree")).At(-3.0f, 4.2f).Scale(0.7f).Layer("Bg", 3);

        ThiefBoard.Build(root, new(GridSize, TileSize, Bushes)).At(0, BoardY);

        var zizo = root.AddChild("Zizo").At(-1.6f, -3.9f).Scale(0.7f);
        LevelsContent.CastMember(zizo, "Zizo", 20).With<CharacterBase>();
    }
}
