using Platform;

namespace Morvane;

/// <summary>Touch scrolling that speeds up with the distance scrolled, up to a ceiling, once and for good.</summary>
public class TouchScrollControllerChangeRatio : TouchScrollController
{
    /// <summary>y is the highest ratio.</summary>
    public Vector2 moveRatioRange = new(20f, 40f);

    /// <summary>Ratio gained per unit scrolled.</summary>
    public float moveRatioChangeRatio = 1f;

    public bool isMoveRatioChanged;

    protected override void Update()
    {
        var before = scrollTarget != null ? scrollTarget.Position : Vector3.Zero;
        base.Update();
        // A ratio of 0 or less moves nothing and would divide by zero.
        if (isMoveRatioChanged || scrollTarget == null || moveRatio <= 0f) return;
        float d = Vector3.Distance(before, scrollTarget.Position) / moveRatio;
        if (d <= 0f) return;
        moveRatio += d * moveRatioChangeRatio;
        if (moveRatio >= moveRatioRange.Y)
        {
            moveRatio = moveRatioRange.Y;
            isMoveRatioChanged = true;
        }
    }
}
