using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>The stones of the sign tablet: a pale stone with its dark side below and one of the domino signs cut in it.</summary>
public static class SudokuArt
{
    /// <summary>The stone showing sign n (1 sun, 2 moon, 3 leaf, 4 drop) is entry n − 1.</summary>
    public static readonly string[] Stones = { "SudokuStone1", "SudokuStone2", "SudokuStone3", "SudokuStone4" };

    public static IEnumerable<ArtPiece> All()
    {
        for (int i = 0; i < Stones.Length; i++)
        {
            var sign = BoardGameArt.DominoSymbols[i];
            yield return new ArtPiece(Stones[i], 128, 128, r =>
            {
                r.Draw(RoundBox(64, 58, 60, 58, 16), Paint.NoLine(P.Hex(0x8A93A6), 0.6f));
                r.Draw(RoundBox(64, 68, 58, 56, 16), new Paint(P.Hex(0xE4E8EE), 3, 0.8f, P.Hex(0x3E4656)));
                ArtLibrary.Piece(sign).Paint(r);
            }, 0.5f, 0.5f);
        }
    }
}
