using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The rotation puzzle family: carved stones with one to four arms, turned a quarter by a tap, each opening its eye
/// once every arm meets an arm of the stone beside it. Host levels build the board here from a <see cref="Stage"/>,
/// and a door that shows the same stones in the world (<see cref="RotationPuzzleInWorld"/>) builds its copy here too.
/// </summary>
internal static class RotationPuzzleBoard
{
    /// <summary>One stone: its cell, the arms it has at rest (R right, D down, L left, U up) and the turn that wakes it
    /// in the designed answer.</summary>
    public readonly record struct Stone(int X, int Y, string Arms, int AnswerRot);

    /// <summary>A board of <paramref name="W"/> by <paramref name="H"/> cells <paramref name="Tile"/> wide, whose
    /// stones start in the turns drawn from <paramref name="Seed"/>; the cells and the plinth in their colours.</summary>
    public sealed record Stage(int W, int H, int Seed, float Tile, Stone[] Stones, Color Cell, Color Plinth);

    private const string ArmLetters = "RDLU";

    /// <summary>The board "Board" (a <see cref="RotationPuzzle"/>) under <paramref name="parent"/>: its plinth, a cell
    /// "Cell" x "_" y under every stone "Stone" x "_" y with its arms, and beside each stone its upright hub and eye
    /// ("Hub" and "Eye" x "_" y).</summary>
    public static ObjectBuilder Build(ObjectBuilder parent, Stage stage, string name = "Board")
    {
        var board = parent.AddChild(name).With<RotationPuzzle>(b =>
        {
            b.gridSize = new Vector2Int(stage.W, stage.H);
            b.tileSize = new Vector2(stage.Tile, stage.Tile);
            b.seed = stage.Seed;
        });
        Stones(board, stage, "Back", cells: true);
        return board;
    }

    /// <summary>The same stones as a picture in the world, "name" (a <see cref="RotationPuzzleInWorld"/>), each
    /// stone's cell set from the stage, drawn on <paramref name="layer"/>; the puzzle it copies is wired by the caller.</summary>
    public static ObjectBuilder InWorld(ObjectBuilder parent, Stage stage, string name, string layer)
    {
        var copy = parent.AddChild(name).With<RotationPuzzleInWorld>();
        Stones(copy, stage, layer, cells: false);
        copy.Then((go, _) =>
        {
            foreach (var s in stage.Stones)
                go.Transform.Find($"Stone{s.X}_{s.Y}")!.SceneObject.GetComponent<RotationPuzzlePiece>()!.Pos = new Vector2Int(s.X, s.Y);
        });
        return copy;
    }

    private static void Stones(ObjectBuilder board, Stage stage, string layer, bool cells)
    {
        float tile = stage.Tile;
        board.AddChild("Plinth").Sprite(ArtLibrary.Sprite("RoundBox")).Color(stage.Plinth).Scale(tile * stage.W + 0.4f * tile / 1.5f).Layer(layer, -5);
        foreach (var s in stage.Stones)
        {
            var p = BoardGrid.CellPoint(stage.W, stage.H, tile, s.X, s.Y);
            if (cells)
                board.AddChild($"Cell{s.X}_{s.Y}").Sprite(ArtLibrary.Sprite(LogicBoardArt.LightSlot)).Color(stage.Cell).At(p.X, p.Y).CellSized(tile, 1.147f).Layer(layer, 0);
            var stone = board.AddChild($"Stone{s.X}_{s.Y}").At(p.X, p.Y).With<RotationPuzzlePiece>(piece => piece.answerRot = s.AnswerRot);
            for (int i = 0; i < 4; i++)
            {
                var arm = stone.AddChild("Arm" + i).Sprite(ArtLibrary.Sprite(RotationPuzzleArt.Arm)).Rotate(-90 * i).Scale(tile).Layer(layer, 2);
                if (!s.Arms.Contains(ArmLetters[i])) arm.Inactive();
            }
            // Hub and eye stay upright beside the turning arms, so their light keeps to the upper left.
            board.AddChild($"Hub{s.X}_{s.Y}").Sprite(ArtLibrary.Sprite(RotationPuzzleArt.Hub)).At(p.X, p.Y).Scale(tile).Layer(layer, 4);
            board.AddChild($"Eye{s.X}_{s.Y}").Sprite(ArtLibrary.Sprite(RotationPuzzleArt.Eye)).At(p.X, p.Y).Scale(tile).Layer(layer, 5).Inactive();
        }
        board.Then((go, _) =>
        {
            foreach (var s in stage.Stones)
            {
                var stone = go.Transform.Find($"Stone{s.X}_{s.Y}")!;
                var piece = stone.SceneObject.GetComponent<RotationPuzzlePiece>()!;
                for (int i = 0; i < 4; i++) piece.arms.Add(stone.Find("Arm" + i)!.SceneObject);
                piece.eye = go.Transform.Find($"Eye{s.X}_{s.Y}")!.SceneObject;
            }
        });
    }
}
