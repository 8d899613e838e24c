using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The jigsaw family: a board frame with a slot per cell, the tray the pieces are scattered over, and one piece
/// that the puzzle copies for the others when it starts. The picture is a painted piece of the art library cut into
/// the grid. The host level and the family's tests build it here, from a <see cref="Stage"/>.
/// </summary>
internal static class ZigsawBoardKit
{
    /// <summary>A picture of <paramref name="Columns"/> × <paramref name="Rows"/> cells of <paramref name="TilePixels"/>
    /// (at 100 a unit), scattered by <paramref name="Seed"/> over a tray <paramref name="TrayOffset"/> from the board's
    /// centre; solved, the picture glides by <paramref name="Glide"/>.</summary>
    public sealed record Stage(string Picture, int Columns, int Rows, int TilePixels, int Seed, Vector2 TrayOffset, Vector2 TraySize, Vector2 Glide);

    /// <summary>The puzzle "Jigsaw" under <paramref name="parent"/>: "Frame", slots "Slot" + id, "Tray", and the
    /// pieces under "Pieces", the first named "Piece0".</summary>
    public static ObjectBuilder Build(ObjectBuilder parent, Stage stage, string name = "Jigsaw")
    {
        float tile = stage.TilePixels / 100f;
        int cols = stage.Columns, rows = stage.Rows;
        var puzzle = parent.AddChild(name).With<ZigsawPuzzle>(z =>
        {
            z.gridSize = new Vector2Int(cols, rows);
            z.tileSize = new Vector2(stage.TilePixels, stage.TilePixels);
            z.seed = stage.Seed;
            z.finalPiecePosition = new Vector3(stage.Glide.X, stage.Glide.Y, 0);
        });
        var frame = puzzle.AddChild("Frame");
        frame.AddChild("Wood").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.DarkWood).Scale((cols * tile + 0.45f) / 1.12f, (rows * tile + 0.45f) / 1.12f).Layer("Back", -20);
        frame.AddChild("Cloth").Quad(cols * tile, rows * tile).Color(Color.Lerp(P.Cream, P.Brown, 0.25f)).Layer("Back", -19);
        for (int y = 0; y < rows; y++)
            for (int x = 0; x < cols; x++)
            {
                int id = y * cols + x;
                var at = BoardGrid.CellPoint(cols, rows, tile, x, y);
                var slot = puzzle.AddChild("Slot" + id).At(at.X, at.Y).With<ZigsawBoard>(b => b.boardId = id);
                slot.AddChild("Cell").Sprite(ArtLibrary.Sprite(WaterArt.JigsawCell)).CellSized(tile, 1.09375f).Layer("Back", -18);
                slot.AddChild("Glow").Sprite(ArtLibrary.Sprite(WaterArt.JigsawGlow)).CellSized(tile, 1.09375f).Layer("Back", -17).Inactive();
                slot.Link<ZigsawBoard>("./Glow", (b, o) => b.highlight = o);
            }
        puzzle.AddChild("Tray").At(stage.TrayOffset.X, stage.TrayOffset.Y).Collider(ColliderShape.Box(stage.TraySize.X, stage.TraySize.Y, trigger: true))
            .AddChild("Mat").Sprite(ArtLibrary.Sprite("RoundBox")).Color(Color.Lerp(P.Wood, P.Cream, 0.3f)).Scale(stage.TraySize.X / 1.12f, stage.TraySize.Y / 1.12f).Layer("Back", -25);
        var pieces = puzzle.AddChild("Pieces");
        var piece = pieces.AddChild("Piece0").Sprite(ArtLibrary.Sprite(stage.Picture)).Collider(ColliderShape.Box(tile, tile)).With<ZigsawPiece>(p => p.FixedOrder = true);
        piece.AddChild("Outline").Sprite(ArtLibrary.Sprite(WaterArt.JigsawCell)).CellSized(tile, 1.09375f).Layer("Default", 1);
        piece.Link<ZigsawPiece>("./Outline", (p, o) => p.outline = o);
        puzzle.Then((go, _) =>
        {
            var z = go.GetComponent<ZigsawPuzzle>()!;
            z.board = go.Transform.Find("Frame")!.SceneObject;
            z.handPiecesRange = go.Transform.Find("Tray")!.SceneObject.GetComponent<BoxCollider2D>();
            z.pieceContainer = go.Transform.Find("Pieces")!.SceneObject;
            z.pieces.Add(go.Transform.Find("Pieces/Piece0")!.SceneObject.GetComponent<ZigsawPiece>()!);
            var pic = ArtLibrary.Sprite(stage.Picture);
            for (int y = 0; y < rows; y++)
                for (int x = 0; x < cols; x++)
                    z.pieceImages.Add(Sprite.Create(pic.Texture,
                        new Rect(pic.Rect.X + x * stage.TilePixels, pic.Rect.Y + y * stage.TilePixels, stage.TilePixels, stage.TilePixels),
                        new Vector2(0.5f, 0.5f), 100f));
        });
        return puzzle;
    }
}
