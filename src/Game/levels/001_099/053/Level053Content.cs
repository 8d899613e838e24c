using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 53, the waking stones: nine carved stones lie in the floor of a mossy shrine, each with one to three arms.
/// A tap turns a stone a quarter turn; a stone opens its eye once each of its arms meets an arm of the stone beside
/// it. When every stone is awake the level is done: no door hosts this board, so the board completes the level.
/// </summary>
internal static class Level053Content
{
    public const int Id = 53;

    public const int W = 3, H = 3, Seed = 172;

    public const float Tile = 1.5f, BoardY = 0.9f;

    /// <summary>The stones, top row first: the arms they have at rest (R right, D down, L left, U up) and the turn
    /// that wakes them in the one answer.</summary>
    public static readonly RotationPuzzleBoard.Stone[] Stones =
    {
        new(0, 2, "R", 0), new(1, 2, "RDL", 0), new(2, 2, "RD", 90),
        new(0, 1, "RD", 0), new(1, 1, "RDL", 90), new(2, 1, "RL", 90),
        new(0, 0, "RD", 270), new(1, 0, "RDL", 180), new(2, 0, "RD", 180),
    };

    public static readonly RotationPuzzleBoard.Stage Stage = new(W, H, Seed, Tile, Stones, P.Hex(0x77725F), P.DarkStone);

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x3F6A78), P.Hex(0xA9CDB8));
        root.AddChild("Wall").Quad(9f, 7.5f).Color(P.Hex(0x7E8A7A)).At(0, 2.6f).Layer("Bg", 1);
        root.AddChild("WallTop").Quad(9f, 0.35f).Color(P.Hex(0x5E6A5C)).At(0, 6.2f).Layer("Bg", 2);
        root.AddChild("Floor").Quad(9f, 7f).Color(P.Hex(0x8FA27C)).At(0, -4.6f).Layer("Bg", 1);
        root.AddChild("TreeLeft").Sprite(ArtLibrary.Sprite("Tree")).At(-2.7f, -2.2f).Scale(0.8f).Layer("Bg", 3);
        root.AddChild("TreeRight").Sprite(ArtLibrary.Sprite("Tree")).At(2.8f, -2.6f).Scale(0.7f).Layer("Bg", 3);

        RotationPuzzleBoard.Build(root, Stage).At(0, BoardY);

        var zizo = root.AddChild("Zizo").At(-1.6f, -4.1f).Scale(0.7f);
        LevelsContent.CastMember(zizo, "Zizo", 20).With<CharacterBase>();
    }
}
