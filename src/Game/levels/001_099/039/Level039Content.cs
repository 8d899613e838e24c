using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 39, the frozen pond: three lizardmen wait on the ice. Zizo and Zave slide across it and knock them off
/// the pond or into the holes; a hero who strikes nothing slides off the ice himself.
/// </summary>
internal static class Level039Content
{
    public const int Id = 39;

    public const float Tile = 1.1f, BoardY = -0.7f;

    /// <summary>Top row first: 'P' Zizo (selected at the start), 'Q' Zave, 'E' a lizardman, '#' a rock, 'o' a hole, '.' ice.</summary>
    public static readonly string[] Map =
    {
        "...#.",
        "EE..#",
        ".o#.#",
        "o...E",
        ".....",
        "P..Q#",
    };

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0xA9CBE8), P.Hex(0xE8F2FA), ("Fall", "Fall"), ("PushOut", "Hit"), ("Hit", "Hit2"));
        root.AddChild("Hill").Sprite(ArtLibrary.Sprite("Hill")).At(-2.2f, 4.4f).Scale(1.4f).Layer("Bg", 1);
        root.AddChild("TreeRight").Sprite(ArtLibrary.Sprite("Tree")).At(3.0f, 4.2f).Scale(0.6f).Layer("Bg", 2);
        root.AddChild("Bank").Quad(9f, 11f).Color(P.Hex(0xF1F6FA)).At(0, -2.2f).Layer("Bg", 2);

        int w = Map[0].Length, h = Map.Length;
        var board = root.AddChild("PushOut").At(0, BoardY).With<IcePushOutPuzzle>(b =>
        {
            b.gridSize = new Vector2Int(w, h);
            b.tileSize = new Vector2(Tile, Tile);
            b.touchDetectLen = 0.8f;
        });
        board.AddChild("Rim").Quad(w * Tile + 0.25f, h * Tile + 0.25f).Color(P.Hex(0x7FA3C4)).Layer("Back", 0);
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
            {
                int y = h - 1 - r;
                var at = BoardGrid.CellPoint(w, h, Tile, x, y);
                board.AddChild($"Ice{x}_{y}").Sprite(ArtLibrary.Sprite((x + y) % 2 == 0 ? TileGameArt.Ice : TileGameArt.IceDark))
                    .At(at.X, at.Y).Scale(Tile / 1.28f).Layer("Back", 1);
                Piece(board, Map[r][x], at);
            }
    }

    private static void Piece(ObjectBuilder board, char c, Vector3 at)
    {
        switch (c)
        {
            case '#':
                board.AddChild("Rock").At(at.X, at.Y).With<IcePushOutPiece>(p => p.type = IcePushOutPiece.Type.Wall)
                    .AddChild("Body").Sprite(ArtLibrary.Sprite(SokobanArt.Block)).Scale(Tile * 0.74f);
                break;
            case 'o':
                // The picture lies beside the piece, in the floor: the piece's own sprites are renumbered by row.
                board.AddChild("Hole").At(at.X, at.Y).With<IcePushOutPiece>(p => p.type = IcePushOutPiece.Type.Hole);
                board.AddChild("HoleInIce").Sprite(ArtLibrary.Sprite(SokobanArt.Hole)).At(at.X, at.Y).Scale(Tile * 0.78f).Layer("Back", 2);
                break;
            case 'E':
                Slider(board, "Lizardman", "Lizardman", at, IcePushOutPiece.Type.Enemy, true, false);
                break;
            case 'P':
                Slider(board, "Zizo", "Zizo", at, IcePushOutPiece.Type.Player, false, true);
                break;
            case 'Q':
                Slider(board, "Zave", "Zave", at, IcePushOutPiece.Type.Player, false, false);
                break;
        }
    }

    /// <summary>A hero or an enemy: its character is the body that shrinks when it falls; a hero has a selection arrow.</summary>
    private static void Slider(ObjectBuilder board, string name, string who, Vector3 at, IcePushOutPiece.Type type, bool mirror, bool selected)
    {
        var piece = board.AddChild(name).At(at.X, at.Y).With<IcePushOutPiece>(p => p.type = type);
        var body = piece.AddChild("Body").At(0, -0.45f * Tile).Scale(0.42f * Tile);
        if (mirror) body.Mirror();
        LevelsContent.CastMember(body, who, 0);
        if (type == IcePushOutPiece.Type.Player)
        {
            var sel = piece.AddChild("Selector").Sprite(ArtLibrary.Sprite(SokobanArt.Selector)).At(0, 0.75f * Tile).Scale(0.4f * Tile).Layer("Front", 5);
            if (!selected) sel.Inactive();
        }
        piece.Then((go, kit) =>
        {
            var p = go.GetComponent<IcePushOutPiece>()!;
            var b = go.Transform.Find("Body")!.SceneObject;
            p.body = b;
            p.anim = b.GetComponent<SimpleAnimationController>();
            p.shadow = b.Transform.Find("Shadow")?.SceneObject;
            p.selector = go.Transform.Find("Selector")?.SceneObject;
            if (selected) go.Transform.Parent!.SceneObject.GetComponent<IcePushOutPuzzle>()!.player = p;
        });
    }
}
