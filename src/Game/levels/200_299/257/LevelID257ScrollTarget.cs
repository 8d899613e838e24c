using Platform;

namespace Morvane;

/// <summary>One layer of level 257's garden that the phone's sideways tilt slides, by its own ratio and within its
/// own limits: the far layers barely move, the near ones a lot, so the garden seems deep.</summary>
public class LevelID257ScrollTarget : Component
{
    public float scrollRatio;
    /// <summary>x: the least world x, y: the greatest.</summary>
    public Vector2 scrollXRange;
    /// <summary>x: the least world y, y: the greatest.</summary>
    public Vector2 scrollYRange;

    /// <summary>Slides the layer by one physics step of sideways tilt; only x moves, but a layer outside its limits is
    /// pulled back into them on either axis.</summary>
    public void Scroll(Vector3 acc)
    {
        var p = Transform.Position;
        p = new Vector3(p.X - scrollRatio * acc.X * Time.FixedDeltaTime, p.Y, p.Z);
        Transform.Position = AdjustPosition(p);
    }

    public Vector3 AdjustPosition(Vector3 pos) =>
        new(Math.Clamp(pos.X, scrollXRange.X, scrollXRange.Y), Math.Clamp(pos.Y, scrollYRange.X, scrollYRange.Y), pos.Z);
}
