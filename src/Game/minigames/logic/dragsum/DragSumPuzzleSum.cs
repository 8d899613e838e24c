using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The target of one row (x &lt; 0) or one column (y &lt; 0); it lights up while it is met.</summary>
public class DragSumPuzzleSum : Component
{
    public SpriteRenderer? sr;
    public int Num;
    public DragSumPuzzle? puzzle;
    public Vector2Int Pos;

    public bool IsCorrect { get; private set; }

    public void InitGame(DragSumPuzzle board)
    {
        puzzle = board;
        if (sr != null) sr.Sprite = board.NumSprite(Num);
    }

    public void SetCorrect(bool isCorrect)
    {
        IsCorrect = isCorrect;
        if (sr != null && puzzle != null) sr.Color = isCorrect ? puzzle.sumLightColor : puzzle.sumDefaultColor;
    }
}
