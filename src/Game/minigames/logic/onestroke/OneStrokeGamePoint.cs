namespace Morvane;

/// <summary>A point of a one-stroke figure; <see cref="nexts"/> are its edges where the figure lists them.</summary>
public class OneStrokeGamePoint : LineSnapPoint
{
    public List<OneStrokeGamePoint> nexts = new();
}
