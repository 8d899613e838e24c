using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A number clue beside a row (x = −1) or under a column: how many painted cells that line needs.</summary>
public class TilePaintAnswer : Component
{
    public Vector2Int Pos;
    public int num;
    public SpriteRenderer? sr;
    public bool IsCorrect { get; private set; }
    public TilePaint? puzzle;

    public void Init(TilePaint puzzle)
    {
        this.puzzle = puzzle;
        UpdateState(false);
    }

    public void UpdateState(bool isCorrect)
    {
        IsCorrect = isCorrect;
        if (sr == null || puzzle == null) return;
        var list = isCorrect ? puzzle.numSpritesOn : puzzle.numSprites;
        // A number without a picture shows none (warned about at the start).
        sr.Sprite = num >= 1 && num <= list.Count ? list[num - 1] : null;
        sr.Color = isCorrect ? puzzle.answerOn : puzzle.answerOff;
    }
}
