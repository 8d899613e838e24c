using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 130, the counting slate: a school slate on the wall shows three sums with every number missing, an
/// addition, a subtraction and a multiplication. The nine wooden numbers 1 to 9 lie on the shelf below; each is
/// used once, and the slate is solved when all three sums are true.
/// </summary>
internal static class Level130Content
{
    public const int Id = 130;

    public const float CameraSize = 7f, Tile = 1.1f;

    /// <summary>The tiles on the shelf, in order: five on the upper row, four below.</summary>
    public static readonly int[] Tiles = { 6, 1, 8, 3, 9, 2, 5, 7, 4 };

    /// <summary>The three sums' rows, top first, and the columns of their two numbers, their answer and their signs.</summary>
    public static readonly float[] RowY = { 2.8f, 1.2f, -0.4f };
    public static readonly float[] SlotX = { -2.6f, 0f, 2.6f };

    /// <summary>Where tile <paramref name="i"/> of <see cref="Tiles"/> lies on the shelf.</summary>
    public static Vector2 TrayPoint(int i)
    {
        int row = i < 5 ? 0 : 1, col = i < 5 ? i : i - 5, count = row == 0 ? 5 : 4;
        return new Vector2((col - (count - 1) / 2f) * 1.4f, -2.5f - row * 1.4f);
    }

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Root(k, Id).With<LevelCameraSize>(c => c.orthographicSize = CameraSize);
        LevelsContent.Sky(root, P.Hex(0xE9DCC3), P.Hex(0xD6C3A0));
        root.AddChild("Floor").Quad(16f, 5f).Color(P.Hex(0x9C7A57)).At(0, -7.2f).Layer("Bg", 1);

        // The slate in its wooden frame.
        root.AddChild("Frame").Quad(7.1f, 5.3f).Color(P.DarkWood).At(0, 1.2f).Layer("Back", 0);
        root.AddChild("Slate").Quad(6.7f, 4.9f).Color(P.Hex(0x3F5A4C)).At(0, 1.2f).Layer("Back", 1);

        var board = root.AddChild("Board").With<CalcGameController>();
        string[] signs = { BoardGameArt.GemPlus, BoardGameArt.GemMinus, BoardGameArt.GemPlus };
        for (int row = 0; row < 3; row++)
        {
            for (int c = 0; c < 3; c++)
            {
                int n = row * 3 + c;
                var slot = board.AddChild("Slot" + n).At(SlotX[c], RowY[row]).Collider(ColliderShape.Box(Tile, Tile, trigger: true)).With<CalcGameAnswerCell>();
                slot.AddChild("Mark").Sprite(ArtLibrary.Sprite(BoardGameArt.SumSlot)).Color(P.Hex(0x6E8C7C)).CellSized(Tile, 1.12f).Layer("Back", 2);
            }
            // The multiplication sign is the plus turned an eighth round.
            board.AddChild("Sign" + row).Sprite(ArtLibrary.Sprite(signs[row])).At(-1.3f, RowY[row]).Scale(0.7f).Rotate(row == 2 ? 45f : 0f).Layer("Back", 3);
            board.AddChild("Equals" + row).Sprite(ArtLibrary.Sprite(BoardGameArt.GemEquals)).At(1.3f, RowY[row]).Scale(0.7f).Layer("Back", 3);
        }

        root.AddChild("Shelf").Quad(7.9f, 0.3f).Color(P.DarkWood).At(0, -4.6f).Layer("Back", 1);
        for (int i = 0; i < Tiles.Length; i++)
        {
            int num = Tiles[i];
            var at = TrayPoint(i);
            var tile = root.AddChild("Tile" + num).At(at.X, at.Y).Collider(ColliderShape.Box(Tile * 0.9f, Tile * 0.9f))
                .With<CalcGameDragCell>(d =>
                {
                    d.num = num;
                    d.defaultOrder = 10;
                });
            tile.AddChild("Wood").Sprite(ArtLibrary.Sprite(BoardGameArt.SumTile)).CellSized(Tile, 1.12f).Order(0);
            tile.AddChild("Number").Sprite(ArtLibrary.Sprite(BoardGameArt.Number(num))).Color(P.Ink).CellSized(Tile, 0.924f).Order(1);
        }

        LevelsContent.CastMember(root.AddChild("Zizo").At(3.2f, -4.45f).Scale(0.62f), "Zizo", 40);

        root.Then((go, kit) =>
        {
            string at = "Level_id" + Id + "/";
            var c = kit.Find(at + "Board").GetComponent<CalcGameController>()!;
            for (int n = 0; n < CalcGameController.CellCount; n++)
                c.answerCells.Add(kit.Find(at + "Board/Slot" + n).GetComponent<CalcGameAnswerCell>()!);
            foreach (int num in Tiles) kit.Find(at + "Tile" + num).GetComponent<CalcGameDragCell>()!.controller = c;
            c.level = go.GetComponent<Level>();
        });
    }
}
