using Platform;

namespace Morvane;

/// <summary>The count of filled cells a column (Pos (x, −1)) or a row (Pos (−1, y)) must show.</summary>
public class ThermometersNum : Component
{
    public int Answer = 1;
    public Vector2Int Pos;
    public SpriteRenderer? sr;
    public Thermometers? puzzle;
    public bool IsCorrect { get; private set; }

    public void Init(Thermometers _puzzle)
    {
        puzzle = _puzzle;
        sr ??= SceneObject.GetComponent<SpriteRenderer>();
        if (sr != null && Answer >= 1 && Answer <= puzzle.numSprites.Count) sr.Sprite = puzzle.numSprites[Answer - 1];
        if (sr != null) sr.Color = puzzle.defaultColor;
    }

    public void SetCorrect(bool isCorrect)
    {
        IsCorrect = isCorrect;
        if (sr != null && puzzle != null) sr.Color = isCorrect ? puzzle.collectColor : puzzle.defaultColor;
    }
}
