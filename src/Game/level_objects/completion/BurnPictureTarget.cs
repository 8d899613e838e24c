using Platform;

namespace Morvane;

/// <summary>The bookkeeping of one rectangle of a picture that a level fills in pixel by pixel.</summary>
[Serializable]
public sealed class BurnPictureTarget
{
    public int id;
    public RectInt TargetRect;
    /// <summary>Filling this rectangle counts as a failure for the level.</summary>
    public bool IsFailTarget;
    /// <summary>One entry per pixel of the rectangle, row by row; non-zero means filled.</summary>
    public int[] targetRectData = Array.Empty<int>();
    public bool IsComplete { get; private set; }
    /// <summary>Kept by the level script.</summary>
    public int filledPixCount;

    public void Init() => targetRectData = new int[TargetRect.Width * TargetRect.Height];

    public float FillRate => TargetRect.Width * TargetRect.Height == 0 ? 0f : (float)filledPixCount / (TargetRect.Width * TargetRect.Height);

    /// <summary>Marks the rectangle complete when enough of it is filled, as its owner judges.</summary>
    public void MarkComplete() => IsComplete = true;

    /// <summary>True once every pixel is filled, which marks the rectangle complete; an unfilled one leaves the mark as it was.</summary>
    public bool CheckComplete()
    {
        foreach (var v in targetRectData)
            if (v == 0) return false;
        IsComplete = true;
        return true;
    }
}
