using Morvane.Content.Drawing;
using Morvane.Data;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The frog-pond set: twelve ponds on one square of five by five pads, from two frogs to nine; from stage 5 on some
/// ponds hold the crowned frog, which must be the last one left and must never be leapt over. Stage n is entry
/// n − 1. The pond keeps its own undo shell.
/// </summary>
internal static class PegSet
{
    public const int Id = 2;
    public const int Music = 18;
    public const int Side = 5;
    public const float Tile = 1.0f, BoardY = 0.5f;

    /// <summary>The frogs of each stage on the square, top row first, in the legend of <see cref="PegSolitaireBoard"/>.</summary>
    public static readonly string[][] Stages =
    {
        new[] { ".o...", ".o...", ".....", ".....", "....." },
        new[] { ".....", ".....", ".....", ".oo..", "o...." },
        new[] { ".....", ".....", "o....", "o....", ".o..." },
        new[] { ".....", ".....", "...o.", "...o.", "..oo." },
        new[] { ".....", ".....", ".....", "..Koo", "....o" },
        new[] { "...o.", ".o...", "..o..", "...oo", "....." },
        new[] { ".o...", ".o...", "o....", "..o..", ".o..o" },
        new[] { ".....", "...o.", "...o.", ".oo..", "...oK" },
        new[] { ".....", ".ooo.", ".o...", ".oo..", ".o..." },
        new[] { ".....", "oo.oo", ".o..o", "..oo.", "....." },
        new[] { "...o.", ".K..o", ".oo..", ".ooo.", "....." },
        new[] { ".K...", ".o.o.", "o....", "oo.o.", "..oo." },
    };

    /// <summary>Coins at every third pond, the most for the last.</summary>
    public static readonly (int stage, int coins)[] Rewards = { (3, 1), (6, 2), (10, 3), (12, 5) };

    /// <summary>The stored record of a stage: a frog entry (type, column, row from the bottom) per frog.</summary>
    public static PegSolitaireData Data(string[] rows)
    {
        int h = rows.Length;
        var d = new PegSolitaireData();
        for (int r = 0; r < h; r++)
            for (int x = 0; x < rows[r].Length; x++)
                if (rows[r][x] is 'o' or 'K') d.pieceData.Add(new Vector3Int(rows[r][x] == 'K' ? 1 : 0, x, h - 1 - r));
        return d;
    }

    public static void Build(SceneKit k)
    {
        var root = k.Object("Level_Sp" + Id).With<SpBonusLevelPegSolitaire>(l =>
        {
            foreach (var s in Stages) l.puzzleDataList.Add(Data(s));
        });
        LevelsContent.Sky(root, P.SkyTop, P.SkyBottom);
        root.AddChild("Grass").Quad(8f, 11f).Color(P.Grass).At(0, -1.6f).Layer("Bg", 2);
        root.AddChild("Pond").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Water).At(0, BoardY).Scale(Tile * Side + 0.6f).Layer("Bg", 3);
        root.AddChild("Reeds").Sprite(ArtLibrary.Sprite("Bush")).At(2.6f, BoardY + 3.1f).Scale(0.6f).Layer("Bg", 4);
        Board(root, Tile).At(0, BoardY).Link<PegSolitaireWithData, SpriteButton>("/Undo", (b, u) => b.undoButton = u);
        var undo = root.AddChild("Undo").At(2.0f, BoardY - Tile * 3.4f).Collider(ColliderShape.Box(1.1f, 1.1f)).With<SpriteButton>(u => u.FixedOrder = true);
        undo.AddChild("Normal").Sprite(ArtLibrary.Sprite(LogicBoardArt.Undo)).Scale(0.95f).Layer("Back", 20);
        undo.AddChild("Off").Sprite(ArtLibrary.Sprite(LogicBoardArt.UndoOff)).Scale(0.95f).Layer("Back", 20).Inactive();
        undo.Link<SpriteButton>("./Normal", (u, o) => u.imageNom = o)
            .Link<SpriteButton>("./Off", (u, o) => u.imageDisable = o);
        root.Link<SpBonusLevelPegSolitaire, PegSolitaireWithData>("./Board", (l, b) => l.puzzle = b);
    }

    /// <summary>The data-fed pond "Board" under <paramref name="parent"/>: a square of empty pads linked to their
    /// neighbours and, hidden, one frog template per type.</summary>
    public static ObjectBuilder Board(ObjectBuilder parent, float tile)
    {
        var empty = Enumerable.Repeat(new string('.', Side), Side).ToArray();
        var board = PegSolitaireBoard.Build<PegSolitaireWithData>(parent, new(empty, tile, Leap: 1.1f));
        var skin = PegSolitaireBoard.Skin.Pond;
        PegSolitaireBoard.Frog(board, "FrogTemplate", 0, skin, tile).Inactive();
        PegSolitaireBoard.Frog(board, "KingTemplate", 1, skin, tile).Inactive();
        board.Link<PegSolitaireWithData, PegSolitaireFrog>("./FrogTemplate", (b, f) => b.piecePrefabs.Add(f))
            .Link<PegSolitaireWithData, PegSolitaireFrog>("./KingTemplate", (b, f) => b.piecePrefabs.Add(f));
        return board;
    }
}
