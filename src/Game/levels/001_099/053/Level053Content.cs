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
    public static readonly (int X, int Y, string Arms, int AnswerRot)[] Stones =
    {
        (0, 2, "R", 0), (1, 2, "RDL", 0), (2, 2, "RD", 90),
        (0, 1, "RD", 0), (1, 1, "RDL", 90), (2, 1, "RL", 90),
        (0, 0, "RD", 270), (1, 0, "RDL", 180), (2, 0, "RD", 180),
    };

    private const string ArmLetters = "RDLU";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x3F6A78), P.Hex(0xA9CDB8));
        root.AddChild("Wall").Quad(9f, 7.5f).Color(P.Hex(0x7E8A7A)).At(0, 2.6f).Layer("Bg", 1);
        root.AddChild("WallTop").Quad(9f, 0.35f).Color(P.Hex(0x5E6A5C)).At(0, 6.2f).Layer("Bg", 2);
        root.AddChild("Floor").Quad(9f, 7f).Color(P.Hex(0x8FA27C)).At(0, -4.6f).Layer("Bg", 1);
        root.AddChild("TreeLeft").Sprite(ArtLibrary.Sprite("Tree")).At(-2.7f, -2.2f).Scale(0.8f).Layer("Bg", 3);
        root.AddChild("TreeRight").Sprite(ArtLibrary.Sprite("Tree")).At(2.8f, -2.6f).Scale(0.7f).Layer("Bg", 3);

        var board = root.AddChild("Board").At(0, BoardY).With<RotationPuzzle>(b =>
        {
            b.gridSize = new Vector2Int(W, H);
            b.tileSize = new Vector2(Tile, Tile);
            b.seed = Seed;
        });
        board.AddChild("Plinth").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.DarkStone).Scale(Tile * W + 0.4f).Layer("Back", -5);
        foreach (var (x, y, arms, answer) in Stones)
        {
            var p = BoardGrid.CellPoint(W, H, Tile, x, y);
            board.AddChild($"Cell{x}_{y}").Sprite(ArtLibrary.Sprite(LogicBoardArt.LightSlot)).Color(P.Hex(0x77725F)).At(p.X, p.Y).CellSized(Tile, 1.147f).Layer("Back", 0);
            var stone = board.AddChild($"Stone{x}_{y}").At(p.X, p.Y).With<RotationPuzzlePiece>(s => s.answerRot = answer);
            for (int i = 0; i < 4; i++)
            {
                var arm = stone.AddChild("Arm" + i).Sprite(ArtLibrary.Sprite(RotationPuzzleArt.Arm)).Rotate(-90 * i).Scale(Tile).Layer("Back", 2);
                if (!arms.Contains(ArmLetters[i])) arm.Inactive();
            }
            // Hub and eye stay upright beside the turning arms, so their light keeps to the upper left.
            board.AddChild($"Hub{x}_{y}").Sprite(ArtLibrary.Sprite(RotationPuzzleArt.Hub)).At(p.X, p.Y).Scale(Tile).Layer("Back", 4);
            board.AddChild($"Eye{x}_{y}").Sprite(ArtLibrary.Sprite(RotationPuzzleArt.Eye)).At(p.X, p.Y).Scale(Tile).Layer("Back", 5).Inactive();
        }
        board.Then((go, _) =>
        {
            foreach (var (x, y, _, _) in Stones)
            {
                var stone = go.Transform.Find($"Stone{x}_{y}")!;
                var piece = stone.SceneObject.GetComponent<RotationPuzzlePiece>()!;
                for (int i = 0; i < 4; i++) piece.arms.Add(stone.Find("Arm" + i)!.SceneObject);
                piece.eye = go.Transform.Find($"Eye{x}_{y}")!.SceneObject;
            }
        });

        var zizo = root.AddChild("Zizo").At(-1.6f, -4.1f).Scale(0.7f);
        LevelsContent.CastMember(zizo, "Zizo", 20).With<CharacterBase>();
    }
}
