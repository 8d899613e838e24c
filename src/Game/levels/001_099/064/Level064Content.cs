using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 64, the crystal door: the vault door opens when both crystals in its lock glow. Tapping the lamp above
/// the door brings up the lock: the light falls in from the top; pipes lie in some slots, three more wait in the
/// tray. Dragged into a slot, tapped to turn, pulled out of a free slot, they must carry the light to both crystals.
/// </summary>
internal static class Level064Content
{
    public const int Id = 64;
    public const int Size = 4;
    public const float Tile = 1.1f;
    public static readonly Vector2 BoardAt = new(0f, 1.3f);
    public static readonly Vector2Int LightFrom = new(1, 4);

    /// <summary>The pieces set in the lock: cell, kind (0 corner, 1 straight, 3 crystal), turn. Every other slot is
    /// empty and free.</summary>
    public static readonly (int X, int Y, int Id, int Rot)[] Fixed =
    {
        (2, 3, 0, 0), (1, 2, 1, 90), (2, 1, 3, 0), (0, 1, 3, 90),
    };

    /// <summary>The tray: kind (2 junction) and turn.</summary>
    public static readonly (int Id, int Rot)[] Tray = { (2, 270), (1, 90), (0, 0) };

    private static string PieceArt(int id) => id switch
    {
        0 => LogicBoardArt.LightCorner,
        1 => LogicBoardArt.LightStraight,
        2 => LogicBoardArt.LightJunction,
        _ => LogicBoardArt.LightTarget,
    };

    public static Vector2 CellPoint(int x, int y) => BoardGrid.CellPoint(Size, Size, Tile, x, y);

    public static void Build(SceneKit k)
    {
        var frame = LevelFrame.DoorPuzzle<DoorPuzzleController>(k, Id);
        var world = frame.World;
        LevelsContent.Sky(world, P.Hex(0x3A3558), P.Hex(0x7A6A9A));
        world.AddChild("Vault").Quad(6.4f, 9f).Color(P.DarkStone).At(0, 0.8f).Layer("Bg", 1);
        world.AddChild("Ground").Quad(8f, 4f).Color(P.Hex(0x5E5A6E)).At(0, -4.2f).Layer("Bg", 2);
        world.AddChild("DoorOpen").Sprite(ArtLibrary.Sprite("DoorOpen")).At(0, -1.45f).Scale(1.7f).Layer("Back", 1);
        var door = world.AddChild("Door").Sprite(ArtLibrary.Sprite("Door")).At(0, -1.45f).Scale(1.7f).Layer("Back", 2);
        var lamp = world.AddChild("Lamp").At(0, 2.9f).Collider(ColliderShape.Box(2f, 2f)).With<DoorPuzzleStand>(s => s.interaction = Unit.Interaction.Touch);
        lamp.AddChild("Back").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Charcoal).Scale(1.8f).Layer("Back", -5);
        lamp.AddChild("Light").Sprite(ArtLibrary.Sprite(LogicBoardArt.LightSource)).Scale(1.2f).Layer("Back", -4);
        var zizo = world.AddChild("Zizo").At(-2.1f, -2.9f).Scale(0.7f);
        LevelsContent.CastMember(zizo, "Zizo", 20).With<CharacterBase>();

        var puzzle = frame.Puzzle();
        LevelsContent.Sky(puzzle, P.Hex(0x2E2742), P.Hex(0x4B3F66));
        puzzle.AddChild("Panel").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x6B5A4A)).At(BoardAt.X, BoardAt.Y).Scale(Tile * Size + 0.6f).Layer("Back", -10);
        var src = CellPoint(LightFrom.X, LightFrom.Y);
        puzzle.AddChild("Source").Sprite(ArtLibrary.Sprite(LogicBoardArt.LightSource)).At(BoardAt.X + src.X, BoardAt.Y + src.Y - 0.2f).Scale(0.8f).Layer("Back", 12);
        var board = puzzle.AddChild("Board").At(BoardAt.X, BoardAt.Y).With<RotationTrickPuzzle>(b =>
        {
            b.gridSize = new Vector2Int(Size, Size);
            b.tileSize = new Vector2(Tile, Tile);
            b.lightStartPos = LightFrom;
            b.defaultColor = P.Hex(0xCFC6B8);
            b.activeColor = P.Lemon;
            b.emptyColor = P.Hex(0x8C7B6A);
        });
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var at = CellPoint(x, y);
                var fix = Array.FindIndex(Fixed, f => f.X == x && f.Y == y);
                var pos = new Vector2Int(x, y);
                var slot = board.AddChild($"Slot{x}_{y}").At(at.X, at.Y).With<RotationTrickPuzzleSlot>(s =>
                {
                    s.Pos = pos;
                    s.IsFreeSlot = fix < 0;
                    if (fix >= 0)
                    {
                        s.id = Fixed[fix].Id;
                        s.rot = s.answerRot = Fixed[fix].Rot;
                    }
                });
                slot.AddChild("Bg").Sprite(ArtLibrary.Sprite(LogicBoardArt.LightSlot)).Color(fix >= 0 ? P.Hex(0xCFC6B8) : P.Hex(0x8C7B6A)).CellSized(Tile, 1.147f).Layer("Back", 0);
                if (fix >= 0)
                {
                    var piece = slot.AddChild("Piece").Layer("Back", 5);
                    if (Fixed[fix].Id == 3)
                    {
                        piece.AddChild("Dark").Sprite(ArtLibrary.Sprite(LogicBoardArt.LightTarget)).CellSized(Tile, 1.0f).Layer("Back", 5);
                        piece.AddChild("Lit").Sprite(ArtLibrary.Sprite(LogicBoardArt.LightTargetLit)).CellSized(Tile, 1.0f).Layer("Back", 5).Inactive();
                    }
                    else piece.Sprite(ArtLibrary.Sprite(PieceArt(Fixed[fix].Id))).CellSized(Tile, 1.0f);
                }
                slot.Then((go, _) =>
                {
                    var s = go.GetComponent<RotationTrickPuzzleSlot>()!;
                    s.bg = go.Transform.Find("Bg")!.SceneObject.GetComponent<SpriteRenderer>();
                    s.piece = go.Transform.Find("Piece")?.SceneObject;
                    if (s.piece != null && s.id == 3)
                        s.lights = new List<SceneObject> { s.piece.Transform.Find("Dark")!.SceneObject, s.piece.Transform.Find("Lit")!.SceneObject };
                });
            }
        for (int i = 0; i < Tray.Length; i++)
        {
            var (id, rot) = Tray[i];
            var p = puzzle.AddChild("Tray" + i).At((i - 1) * 1.7f, -2.7f).Scale(0.7f).Collider(ColliderShape.Box(Tile, Tile))
                .With<RotationTrickPuzzleDraggingPiece>(u =>
                {
                    u.id = id;
                    u.rot = rot;
                    u.defaultOrder = 10;
                    u.FixedOrder = true;
                });
            p.AddChild("Bg").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x8C7B6A)).CellSized(Tile, 1.25f).Order(9);
            p.AddChild("Piece").Sprite(ArtLibrary.Sprite(PieceArt(id))).CellSized(Tile, 1.0f).Rotate(-rot).Order(10);
            p.Link<RotationTrickPuzzleDraggingPiece>("./Piece", (u, o) => u.piece = o)
                .Link<RotationTrickPuzzleDraggingPiece>("./Bg", (u, o) => u.bg = o);
        }

        frame.Close(puzzle, lamp, door);
        board.Link<RotationTrickPuzzle, DoorPuzzle>("/Puzzle", (b, d) => b.doorPuzzle = d);
        board.Then((go, _) =>
        {
            var b = go.GetComponent<RotationTrickPuzzle>()!;
            b.slots = board.SceneObject.GetComponentsInChildren<RotationTrickPuzzleSlot>(true);
            foreach (var u in puzzle.SceneObject.GetComponentsInChildren<RotationTrickPuzzleDraggingPiece>(true)) u.puzzle = b;
        });
    }
}
