using Platform;

namespace Morvane;

/// <summary>One magic point of level 260, on the wall or on its board: a circle and the lit mark shown while the
/// point is on. A tap on a board point switches it on or off and asks the board whether the pattern is complete.</summary>
public class LevelID260MagicPoint : Unit
{
    public SpriteRenderer? circle;
    public SceneObject? point;
    public Vector2Int Pos;
    public bool IsOn;
    public LevelID260Puzzle? puzzle;

    public void InitGame(LevelID260Puzzle board) => puzzle = board;

    public override bool Detect()
    {
        IsOn = !IsOn;
        point?.SetActive(IsOn);
        var gc = GameController.Instance;
        var level = gc?.level;
        if (IsOn)
        {
            level?.PlaySEInList("On");
            gc?.VibrationPeek();
        }
        else level?.PlaySEInList("Off");
        if (puzzle != null && puzzle.CheckComplete()) puzzle.controller?.Complete();
        return base.Detect();
    }

    /// <summary>Hides the lit mark and fades the circle in from clear to opaque white over <paramref name="time"/> s.</summary>
    public void Show(float time)
    {
        point?.SetActive(false);
        if (circle == null) return;
        circle.SceneObject.SetActive(true);
        var c = circle;
        c.Color = new Color(1, 1, 1, 0);
        GameController.Instance?.TimeAction(time, t => c.Color = new Color(1, 1, 1, Maths.Clamp01(t)));
    }

    /// <summary>Fades the circle and the lit mark from opaque white to clear over <paramref name="time"/> s.</summary>
    public void Hide(float time)
    {
        var c = circle;
        var mark = point?.GetComponent<SpriteRenderer>();
        GameController.Instance?.TimeAction(time, t =>
        {
            var col = new Color(1, 1, 1, 1f - Maths.Clamp01(t));
            if (c != null) c.Color = col;
            if (mark != null) mark.Color = col;
        });
    }
}
