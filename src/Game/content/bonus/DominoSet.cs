using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The garden-tiles set: ten domino stages read from the stored stage texts "DominoPuzzle/" + id, from a bed of three
/// by four to one of five by six: pieces of two to four squares, each square with a sign, laid so that every pair of
/// touching squares of two pieces shows the same sign; a piece or two lies fixed from the start. There is no undo;
/// the paid hint lays the stored solution a piece a step. Stage n is stored stage n.
/// </summary>
internal static class DominoSet
{
    public const int Id = 8;
    public const int Music = 6;
    public const int StageCount = 10;

    public static readonly (int stage, int coins)[] Rewards = { (2, 1), (5, 2), (8, 3), (10, 5) };

    public static int StageId(int stage) => stage;

    public static void Build(SceneKit k)
    {
        var root = k.Object("Level_Sp" + Id).With<SpBonusLevelDominoPuzzle>(l =>
        {
            StoryLevelKit.Sounds(l, ("PutPiece", "Select"), ("NG", "Denied"));
            for (int i = 1; i <= StageCount; i++) l.stageIds.Add(StageId(i));
        });
        LevelsContent.Sky(root, P.Hex(0x8CCB74), P.Hex(0xDDEFC9));
        root.AddChild("Lawn").Quad(9f, 7f).Color(P.Hex(0x6FA85A)).At(0, -4.6f).Layer("Bg", 1);
        Board(root);
        root.Link<SpBonusLevelDominoPuzzle, BonusDominoPuzzle>("./Board", (l, b) => l.puzzle = b)
            .Link<SpBonusLevelDominoPuzzle, BonusDominoPuzzle>("./Board", (l, b) => b.level = l);
    }

    /// <summary>The data-fed bed "Board" under <paramref name="parent"/>, cells two units wide (the stage gives its place
    /// and scale), with hidden templates of a cell and of a one-square piece; a piece grows a square per part.</summary>
    public static ObjectBuilder Board(ObjectBuilder parent)
    {
        const float tile = 2f;
        var board = parent.AddChild("Board").With<BonusDominoPuzzle>(b =>
        {
            b.tileSize = new Vector2(tile, tile);
            foreach (var sign in BoardGameArt.DominoSymbols)
            {
                b.symbolSprites.Add(ArtLibrary.Sprite(sign));
                b.highlightSprites.Add(ArtLibrary.Sprite(BoardGameArt.DominoPulse));
            }
        });
        var cell = board.AddChild("CellTemplate").With<DominoPuzzleGrid>().Inactive();
        cell.AddChild("Bed").Quad(tile + 0.3f, tile + 0.3f).Color(P.Hex(0x6B4A36)).Layer("Back", 0);
        cell.AddChild("Slot").Sprite(ArtLibrary.Sprite(BoardGameArt.DominoCell)).CellSized(tile, 1.0f).Layer("Back", 2);
        cell.AddChild("Glow").Sprite(ArtLibrary.Sprite(BoardGameArt.DominoPulse)).CellSized(tile, 1.0f).Layer("Back", 3).Inactive();
        cell.Link<DominoPuzzleGrid>("./Glow", (c, o) => c.highlight = o);

        var piece = board.AddChild("PieceTemplate").With<DominoPuzzlePiece2>().Inactive();
        var part = piece.AddChild("Part0").Collider(ColliderShape.Box(tile, tile)).With<DominoPuzzlePiecePart2>();
        var ivory = P.Hex(0xF4EAD2);
        part.AddChild("Shadow").Quad(1.9f, 0.3f).Color(new Color(0f, 0f, 0f, 0.25f)).At(0, -1.05f).Order(0);
        part.AddChild("Body").Sprite(ArtLibrary.Sprite("RoundBox")).Color(ivory).CellSized(tile, 0.95f).Order(1);
        // Up, right, down, left: a seam of body colour where the next square of the piece follows, an outline where it ends.
        var seams = new[] { (0f, 1f, 1.5f, 0.4f), (1f, 0f, 0.4f, 1.5f), (0f, -1f, 1.5f, 0.4f), (-1f, 0f, 0.4f, 1.5f) };
        var edges = new[] { (0f, 0.97f, 1.3f, 0.06f), (0.97f, 0f, 0.06f, 1.3f), (0f, -0.97f, 1.3f, 0.06f), (-0.97f, 0f, 0.06f, 1.3f) };
        string[] sides = { "Up", "Right", "Down", "Left" };
        for (int i = 0; i < 4; i++)
        {
            part.AddChild("Seam" + sides[i]).Quad(seams[i].Item3, seams[i].Item4).Color(ivory).At(seams[i].Item1, seams[i].Item2).Order(2).Inactive();
            part.AddChild("Edge" + sides[i]).Quad(edges[i].Item3, edges[i].Item4).Color(P.DarkWood.WithAlpha(0.5f)).At(edges[i].Item1, edges[i].Item2).Order(3);
        }
        part.AddChild("Pulse").Sprite(null).Scale(tile * 0.72f).Order(4).Inactive();
        part.AddChild("Symbol").Sprite(null).Scale(tile * 0.55f).Order(5);
        part.AddChild("Pin").Sprite(ArtLibrary.Sprite(LogicBoardArt.SquarePin)).At(0.62f, 0.62f).Scale(0.4f).Order(6).Inactive();
        part.Link<DominoPuzzlePiecePart2, SpriteRenderer>("./Symbol", (p, o) => p.symbol = o)
            .Link<DominoPuzzlePiecePart2, SpriteRenderer>("./Pulse", (p, o) => p.highlight = o)
            .Link<DominoPuzzlePiecePart2>("./Shadow", (p, o) => p.shadow = o)
            .Link<DominoPuzzlePiecePart2>("./Pin", (p, o) => p.fixedImage = o);
        foreach (var side in sides)
            part.Link<DominoPuzzlePiecePart2>("./Seam" + side, (p, o) => p.borders.Add(o))
                .Link<DominoPuzzlePiecePart2>("./Edge" + side, (p, o) => p.outlines.Add(o));
        piece.Link<DominoPuzzlePiece2, DominoPuzzlePiecePart2>("./Part0", (p, o) => p.parts.Add(o));
        board.Link<BonusDominoPuzzle, DominoPuzzleGrid>("./CellTemplate", (b, c) => b.gridPrefab = c)
            .Link<BonusDominoPuzzle, DominoPuzzlePiece2>("./PieceTemplate", (b, p) => b.piecePrefab = p);
        return board;
    }
}
