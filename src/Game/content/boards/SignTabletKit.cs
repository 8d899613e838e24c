using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The sign-stone crossword's pieces: a stone tablet grooved along some rows and columns, and the strips of sign
/// stones that lie on the ledge at a smaller size until they are picked up. The host levels build their tablets
/// and strips here.
/// </summary>
internal static class SignTabletKit
{
    /// <summary>The tablet "Board" under <paramref name="root"/> at height <paramref name="y"/>: a groove "Cell x_y" for
    /// each cell of a word (<paramref name="wordIds"/> gives a cell's across and down word ids, 0 for none; a cell of no
    /// word is left smooth), <paramref name="gap"/> apart.</summary>
    public static ObjectBuilder Tablet(ObjectBuilder root, int columns, int rows, float gap, float y, Func<int, int, (int hid, int vid)> wordIds,
        Color? stone = null, Color? groove = null)
    {
        var board = root.AddChild("Board").At(0, y).With<CrosswordBoard>(b =>
        {
            b.okColor = new Color(0.45f, 0.95f, 0.45f, 0.45f);
            b.ngColor = new Color(1f, 0.25f, 0.2f, 0.5f);
        });
        board.AddChild("Tablet").Sprite(ArtLibrary.Sprite("RoundBox")).Color(stone ?? P.Hex(0x8C8578)).Scale(columns * gap + 0.5f, rows * gap + 0.5f).Layer("Back", 1);
        for (int cy = 0; cy < rows; cy++)
            for (int cx = 0; cx < columns; cx++)
            {
                var (hid, vid) = wordIds(cx, cy);
                if (hid == 0 && vid == 0) continue;
                var p = BoardGrid.CellPoint(columns, rows, gap, cx, cy);
                var pos = new Vector2Int(cx, cy);
                var cell = board.AddChild($"Cell{cx}_{cy}").At(p.X, p.Y).Collider(ColliderShape.Box(gap * 0.9f, gap * 0.9f, trigger: true))
                    .With<CrosswordPiece>(c =>
                    {
                        c.pos = pos;
                        c.hid = hid;
                        c.vid = vid;
                    });
                cell.AddChild("Groove").Sprite(ArtLibrary.Sprite(LogicBoardArt.SquareCell)).Color(groove ?? P.Hex(0x6E6860)).Scale(gap * 0.95f).Layer("Back", 2);
                // The wash over a groove under a dragged strip lies above the strips (or the strip would hide it), below the win banner.
                cell.AddChild("Glow").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(gap * 0.9f).Layer("Default", 300);
                cell.Link<CrosswordPiece, SpriteRenderer>("./Groove", (c, o) => c.bg = o)
                    .Link<CrosswordPiece, SpriteRenderer>("./Glow", (c, o) => c.highlight = o);
            }
        return board;
    }

    /// <summary>A strip of sign stones under <paramref name="hand"/>, its origin on its first stone; the stones are
    /// <paramref name="gap"/> apart as the tablet's grooves, and the strip lies at <paramref name="handScale"/> until it
    /// is picked up.</summary>
    public static ObjectBuilder Strip(ObjectBuilder hand, string name, int id, bool across, int[] signs, float x, float y, float gap, float handScale)
    {
        var strip = hand.AddChild(name).At(x, y).Scale(handScale).Collider(ColliderShape.Box(gap, gap)).With<CrosswordDraggingPiece>(d =>
        {
            d.IsHorizontal = across;
            d.letters.AddRange(signs);
            d.id = id;
        });
        for (int i = 0; i < signs.Length; i++)
        {
            var cell = strip.AddChild("Cell" + i).At(across ? i * gap : 0, across ? 0 : -i * gap).Collider(ColliderShape.Box(gap * 0.9f, gap * 0.9f, trigger: true)).With<CrosswordPiece>();
            cell.AddChild("Stone").Sprite(ArtLibrary.Sprite(LogicBoardArt.SquareTile)).Scale(gap).Layer("Default", 0);
            cell.AddChild("Sign").Sprite(ArtLibrary.Sprite(LogicBoardArt.Symbols[signs[i]])).Scale(gap * 0.7f).Layer("Default", 1);
            cell.AddChild("Frame").Sprite(ArtLibrary.Sprite(LogicBoardArt.SquareGlow)).Scale(gap * 1.05f).Layer("Default", 2);
            cell.Then((go, _) =>
            {
                var c = go.GetComponent<CrosswordPiece>()!;
                c.bg = go.Transform.Find("Stone")!.SceneObject.GetComponent<SpriteRenderer>();
                c.letter = go.Transform.Find("Sign")!.SceneObject.GetComponent<SpriteRenderer>();
                c.frame = go.Transform.Find("Frame")!.SceneObject.GetComponent<SpriteRenderer>();
                c.frame!.Enabled = false;
            });
        }
        return strip;
    }

    /// <summary>Tells the tablet of its strips and each strip of its tablet, once the scene is built.</summary>
    public static void Join(ObjectBuilder root, ObjectBuilder board, IReadOnlyList<ObjectBuilder> strips) => root.Then((go, kit) =>
    {
        var b = board.SceneObject.GetComponent<CrosswordBoard>()!;
        foreach (var s in strips)
        {
            var dp = s.SceneObject.GetComponent<CrosswordDraggingPiece>()!;
            dp.board = b;
            b.draggingPieces.Add(dp);
        }
    });
}
