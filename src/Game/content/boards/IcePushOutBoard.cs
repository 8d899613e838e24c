using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The ice push-out family: a launched hero slides until it strikes a piece, which slides on in its turn; pieces that
/// slide onto a hole or off the ice fall. The host level and the family's tests build their boards here, from a
/// <see cref="Stage"/>.
/// </summary>
internal static class IcePushOutBoard
{
    /// <summary>A pond: <paramref name="Rows"/> top row first, in the <see cref="Legend"/>; cells
    /// <paramref name="Tile"/> wide; its cast in <paramref name="Look"/> (the pond's own when none is given).</summary>
    public sealed record Stage(string[] Rows, float Tile = 1f, Skin? Look = null);

    /// <summary>The cast members playing hero 0 and 1 and the enemies, and the colour of the board's rim.</summary>
    public sealed record Skin(string[] Heroes, string Enemy, Color Rim)
    {
        public static readonly Skin Pond = new(new[] { "Zizo", "Zave" }, "Lizardman", P.Hex(0x7FA3C4));
    }

    /// <summary>'.' ice, '#' a rock, 'o' a hole, 'E' an enemy, 'P' hero 0 (selected at the start), 'Q' hero 1.</summary>
    public const string Legend = ". # o E P Q";

    /// <summary>The piece a letter of the legend stands for and, for a hero, which one; none for bare ice.</summary>
    public static (IcePushOutPiece.Type Type, int Hero)? PieceOf(char c) => c switch
    {
        '.' => null,
        '#' => (IcePushOutPiece.Type.Wall, -1),
        'o' => (IcePushOutPiece.Type.Hole, -1),
        'E' => (IcePushOutPiece.Type.Enemy, -1),
        'P' => (IcePushOutPiece.Type.Player, 0),
        'Q' => (IcePushOutPiece.Type.Player, 1),
        _ => throw new ArgumentException($"'{c}' is not in the push-out legend \"{Legend}\""),
    };

    /// <summary>The board "Board" under <paramref name="parent"/>: its rim and, cell by cell in reading order, the ice
    /// "Ice" x "_" y and the piece standing there.</summary>
    public static ObjectBuilder Build(ObjectBuilder parent, Stage stage, string name = "Board")
    {
        var rows = stage.Rows;
        var skin = stage.Look ?? Skin.Pond;
        float tile = stage.Tile;
        int w = rows[0].Length, h = rows.Length;
        for (int r = 0; r < h; r++)
            if (rows[r].Length != w) throw new ArgumentException($"row {r} of a pond {w} cells wide has {rows[r].Length}");
        var board = parent.AddChild(name).With<IcePushOutPuzzle>(b =>
        {
            b.gridSize = new Vector2Int(w, h);
            b.tileSize = new Vector2(tile, tile);
        });
        board.AddChild("Rim").Quad(w * tile + 0.25f, h * tile + 0.25f).Color(skin.Rim).Layer("Back", 0);
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
            {
                int y = h - 1 - r;
                var at = BoardGrid.CellPoint(w, h, tile, x, y);
                board.AddChild($"Ice{x}_{y}").Sprite(ArtLibrary.Sprite((x + y) % 2 == 0 ? TileGameArt.Ice : TileGameArt.IceDark))
                    .At(at.X, at.Y).CellSized(tile).Layer("Back", 1);
                if (PieceOf(rows[r][x]) is var (type, hero)) Piece(board, skin, type, hero, at, tile);
            }
        return board;
    }

    private static void Piece(ObjectBuilder board, Skin skin, IcePushOutPiece.Type type, int hero, Vector3 at, float tile)
    {
        switch (type)
        {
            case IcePushOutPiece.Type.Wall:
                board.AddChild("Rock").At(at.X, at.Y).With<IcePushOutPiece>(p => p.type = type)
                    .AddChild("Body").Sprite(ArtLibrary.Sprite(SokobanArt.Block)).CellSized(tile, 1.036f);
                break;
            case IcePushOutPiece.Type.Hole:
                // The picture lies beside the piece, in the floor: the piece's own sprites are renumbered by row.
                board.AddChild("Hole").At(at.X, at.Y).With<IcePushOutPiece>(p => p.type = type);
                board.AddChild("HoleInIce").Sprite(ArtLibrary.Sprite(SokobanArt.Hole)).At(at.X, at.Y).CellSized(tile, 1.092f).Layer("Back", 2);
                break;
            case IcePushOutPiece.Type.Enemy:
                Slider(board, skin.Enemy, at, tile, type, false);
                break;
            default:
                Slider(board, skin.Heroes[Math.Min(hero, skin.Heroes.Length - 1)], at, tile, type, hero == 0);
                break;
        }
    }

    /// <summary>A hero or an enemy: its character is the body that shrinks when it falls; a hero has a selection arrow.</summary>
    internal static ObjectBuilder Slider(ObjectBuilder board, string who, Vector3 at, float tile, IcePushOutPiece.Type type, bool selected, string? name = null)
    {
        bool isHero = type == IcePushOutPiece.Type.Player;
        var piece = board.AddChild(name ?? who).At(at.X, at.Y).With<IcePushOutPiece>(p => p.type = type);
        var body = piece.AddChild("Body").At(0, -0.45f * tile).Scale(0.42f * tile);
        if (!isHero) body.Mirror();
        LevelsContent.CastMember(body, who, 0);
        if (isHero)
        {
            var sel = piece.AddChild("Selector").Sprite(ArtLibrary.Sprite(SokobanArt.Selector)).At(0, 0.75f * tile).CellSized(tile, 0.304f).Layer("Front", 5);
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
        return piece;
    }
}
