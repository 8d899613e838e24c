using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The light-path family's lock: a square of slots the light falls into from the top, the pieces set in it and the
/// tray of pieces waiting below. The host levels build their locks here, from a <see cref="Stage"/>, inside the
/// door-puzzle frame's puzzle screen.
/// </summary>
internal static class LightPathBoard
{
    /// <summary>The piece kinds: a corner, a straight, a junction and a crystal.</summary>
    public const int Corner = 0, Straight = 1, Junction = 2, Crystal = 3;

    /// <summary>A piece set in the lock: its cell, kind and turn. Every other slot is empty and free.</summary>
    public sealed record Piece(int X, int Y, int Id, int Rot);

    /// <summary>A square lock of <paramref name="Size"/> slots a side centred on <paramref name="At"/>, the light coming
    /// down from <paramref name="LightFrom"/> (a cell above the top row), the set pieces and the tray (kind, turn),
    /// laid in a row at <paramref name="TrayY"/>, <paramref name="TrayGap"/> apart.</summary>
    public sealed record Stage(int Size, float Tile, Vector2 At, Vector2Int LightFrom, Piece[] Fixed, (int Id, int Rot)[] Tray,
        float TrayY = -2.7f, float TrayGap = 1.7f)
    {
        public Color Panel { get; init; } = P.Hex(0x6B5A4A);
        public Color SetFace { get; init; } = P.Hex(0xCFC6B8);
        public Color FreeFace { get; init; } = P.Hex(0x8C7B6A);
    }

    public static string PieceArt(int id) => id switch
    {
        Corner => LogicBoardArt.LightCorner,
        Straight => LogicBoardArt.LightStraight,
        Junction => LogicBoardArt.LightJunction,
        _ => LogicBoardArt.LightTarget,
    };

    /// <summary>The lock "Board" under <paramref name="puzzle"/> with a slot "Slot x_y" per cell, the "Panel" behind it,
    /// the light's "Source" above it and the tray pieces "Tray0", "Tray1" ... below; the board is told of its slots
    /// and pieces once the scene is built. The caller links the board to its door puzzle.</summary>
    public static ObjectBuilder Build(ObjectBuilder puzzle, Stage stage)
    {
        int size = stage.Size;
        float tile = stage.Tile;
        Vector2 at = stage.At;
        Vector3 Cell(int x, int y) => BoardGrid.CellPoint(size, size, tile, x, y);
        puzzle.AddChild("Panel").Sprite(ArtLibrary.Sprite("RoundBox")).Color(stage.Panel).At(at.X, at.Y).Scale(tile * size + 0.6f).Layer("Back", -10);
        var src = Cell(stage.LightFrom.X, stage.LightFrom.Y);
        puzzle.AddChild("Source").Sprite(ArtLibrary.Sprite(LogicBoardArt.LightSource)).At(at.X + src.X, at.Y + src.Y - 0.2f).Scale(0.8f * tile / 1.1f).Layer("Back", 12);
        var board = puzzle.AddChild("Board").At(at.X, at.Y).With<RotationTrickPuzzle>(b =>
        {
            b.gridSize = new Vector2Int(size, size);
            b.tileSize = new Vector2(tile, tile);
            b.lightStartPos = stage.LightFrom;
            b.defaultColor = stage.SetFace;
            b.activeColor = P.Lemon;
            b.emptyColor = stage.FreeFace;
        });
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                var c = Cell(x, y);
                var fix = Array.FindIndex(stage.Fixed, f => f.X == x && f.Y == y);
                var pos = new Vector2Int(x, y);
                var slot = board.AddChild($"Slot{x}_{y}").At(c.X, c.Y).With<RotationTrickPuzzleSlot>(s =>
                {
                    s.Pos = pos;
                    s.IsFreeSlot = fix < 0;
                    if (fix >= 0)
                    {
                        s.id = stage.Fixed[fix].Id;
                        s.rot = s.answerRot = stage.Fixed[fix].Rot;
                    }
                });
                slot.AddChild("Bg").Sprite(ArtLibrary.Sprite(LogicBoardArt.LightSlot)).Color(fix >= 0 ? stage.SetFace : stage.FreeFace).CellSized(tile, 1.147f).Layer("Back", 0);
                if (fix >= 0)
                {
                    var piece = slot.AddChild("Piece").Layer("Back", 5);
                    if (stage.Fixed[fix].Id == Crystal)
                    {
                        piece.AddChild("Dark").Sprite(ArtLibrary.Sprite(LogicBoardArt.LightTarget)).CellSized(tile, 1.0f).Layer("Back", 5);
                        piece.AddChild("Lit").Sprite(ArtLibrary.Sprite(LogicBoardArt.LightTargetLit)).CellSized(tile, 1.0f).Layer("Back", 5).Inactive();
                    }
                    else piece.Sprite(ArtLibrary.Sprite(PieceArt(stage.Fixed[fix].Id))).CellSized(tile, 1.0f);
                }
                slot.Then((go, _) =>
                {
                    var s = go.GetComponent<RotationTrickPuzzleSlot>()!;
                    s.bg = go.Transform.Find("Bg")!.SceneObject.GetComponent<SpriteRenderer>();
                    s.piece = go.Transform.Find("Piece")?.SceneObject;
                    if (s.piece != null && s.id == Crystal)
                        s.lights = new List<SceneObject> { s.piece.Transform.Find("Dark")!.SceneObject, s.piece.Transform.Find("Lit")!.SceneObject };
                });
            }
        int n = stage.Tray.Length;
        for (int i = 0; i < n; i++)
        {
            var (id, rot) = stage.Tray[i];
            var p = puzzle.AddChild("Tray" + i).At((i - (n - 1) / 2f) * stage.TrayGap, stage.TrayY).Scale(0.7f).Collider(ColliderShape.Box(tile, tile))
                .With<RotationTrickPuzzleDraggingPiece>(u =>
                {
                    u.id = id;
                    u.rot = rot;
                    u.defaultOrder = 10;
                    u.FixedOrder = true;
                });
            p.AddChild("Bg").Sprite(ArtLibrary.Sprite("RoundBox")).Color(stage.FreeFace).CellSized(tile, 1.25f).Order(9);
            p.AddChild("Piece").Sprite(ArtLibrary.Sprite(PieceArt(id))).CellSized(tile, 1.0f).Rotate(-rot).Order(10);
            p.Link<RotationTrickPuzzleDraggingPiece>("./Piece", (u, o) => u.piece = o)
                .Link<RotationTrickPuzzleDraggingPiece>("./Bg", (u, o) => u.bg = o);
        }
        board.Then((go, _) =>
        {
            var b = go.GetComponent<RotationTrickPuzzle>()!;
            b.slots = board.SceneObject.GetComponentsInChildren<RotationTrickPuzzleSlot>(true);
            foreach (var u in puzzle.SceneObject.GetComponentsInChildren<RotationTrickPuzzleDraggingPiece>(true)) u.puzzle = b;
        });
        return board;
    }
}
