using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 210's night sky: its stars are the snap points of a line drawn from the beam's star. A sideways swipe
/// begun on the sky turns the star field, a mainly up-and-down swipe slides the world. The figure of
/// <see cref="AnswerIds"/> wins; the figure of <see cref="CoinIds"/> shows the hidden coin.
/// </summary>
public class LevelID210Sky : LineDrawer
{
    public LevelID210Controller? controller;
    public Transform? sky;
    public List<int> AnswerIds = new();
    public List<int> CoinIds = new();
    public Vector3 lastPoint;
    public float rotateRatio = 4f;
    public bool isDrawingLine;
    public bool isRotate;
    public SpriteRenderer? skySprite;
    public Color DayColor = Color.White;
    public Color NightColor = Color.Black;
    public BoxCollider2D? skyRect;
    public bool isSkyTapped;
    public ZenthicCoin? coin;

    /// <summary>Degrees the sky turns per world unit of sideways swipe.</summary>
    public const float RotateDegreesPerUnit = 4f;

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        if (currentSnapPoints.Count > 0 && !ReferenceEquals(currentSnapPoints[0], controller?.CurrentTargetStar))
        {
            // A line begins at the beam's star only: any other star makes this drag a swipe.
            foreach (var s in currentSnapPoints) s.IsSnapped = false;
            currentSnapPoints.Clear();
            points.Clear();
        }
        lastPoint = point;
        isDrawingLine = points.Count > 0;
        if (isDrawingLine && snapSound != null)
        {
            SoundManager.Instance?.PlaySE(snapSound, false);
            GameController.Instance?.VibrationPeek();
        }
        isSkyTapped = skyRect != null && skyRect.OverlapPoint(new Vector2(point.X, point.Y));
    }

    public override bool CheckSnap(ref Vector3 point)
    {
        float d = points.Count == 0 ? 2f * snapDistance : snapDistance;
        foreach (var s in snapPoints)
        {
            if (!s.CheckSnap(point, d)) continue;
            currentSnapPoints.Add(s);
            point = s.Transform.Position;
            if (points.Count > 0)
            {
                var sm = SoundManager.Instance;
                if (snapSound != null) sm?.PlaySE(snapSound, false);
                else sm?.PlaySE("Select3", false);
                GameController.Instance?.VibrationPeek();
            }
            return true;
        }
        return false;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        if (isDrawingLine)
        {
            int before = points.Count;
            bool result = base.UpdateDrag(point, offset);
            if (points.Count > before)
            {
                if (CheckCorrect(CoinIds)) coin?.ShowAndAquire();
                if (CheckComplete())
                {
                    Complete();
                    return true;
                }
            }
            return result;
        }
        var d = point - lastPoint;
        if (isSkyTapped && MathF.Abs(d.X) >= MathF.Abs(d.Y) && d.X != 0f)
        {
            sky?.Rotate(0, 0, -d.X * RotateDegreesPerUnit);
            if (!isRotate)
            {
                isRotate = true;
                GameController.Instance?.VibrationPop();
            }
        }
        else if (MathF.Abs(d.X) < MathF.Abs(d.Y) && d.Y != 0f) controller?.world?.ForceDrag(new Vector2(d.X, d.Y));
        lastPoint = point;
        return false;
    }

    public override void EndDrag()
    {
        var level = this.level;
        if ((level != null && level.IsFinished) || !isDrawingLine) return;
        if (CheckCorrect(CoinIds)) coin?.ShowAndAquire();
        if (CheckComplete())
        {
            Complete();
            return;
        }
        base.EndDrag();
    }

    /// <summary>Whether the stars joined so far, in order, are exactly <paramref name="ids"/>.</summary>
    public bool CheckCorrect(List<int> ids)
    {
        if (currentSnapPoints.Count != ids.Count) return false;
        for (int i = 0; i < ids.Count; i++)
            if (currentSnapPoints[i].id != ids[i]) return false;
        return true;
    }

    public bool CheckComplete() => CheckCorrect(AnswerIds);

    public void Complete()
    {
        // The release that follows the winning star asks again: the closing starts once.
        if (controller != null && controller.isComplete) return;
        GameController.Instance?.VibrationNope();
        IsInactive = true;
        controller?.Complete();
    }

    /// <summary>The figure follows its stars as the sky turns and the world moves.</summary>
    public override void UpdateLine()
    {
        points.Clear();
        foreach (var s in currentSnapPoints) points.Add(s.Transform.Position);
        DrawLine(points);
    }
}
