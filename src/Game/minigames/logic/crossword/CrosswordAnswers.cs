namespace Morvane;

/// <summary>One word of the crossword board: its id and its cells in reading order (across left to right, down top first).</summary>
public class CrosswordAnswers
{
    public int id;
    public List<CrosswordPiece> pieces = new();

    public int NumPiece => pieces.Count;
}
