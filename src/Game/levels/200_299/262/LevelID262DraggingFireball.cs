/*
 * Hides the flame on the stick when a drag starts, tests the fireball's position against the unlit
 * candles on each update, and shows the flame again when the drag ends.
 */
using Platform;

namespace Morvane;

/// <summary>Zave's fire magic, dragged from her stick: it lights every unlit candle it passes over.</summary>
public class LevelID262DraggingFireball : DraggingFireballMagic
{
    public LevelID262Zave? zave;
    public LevelID262Controller? controller;

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        zave?.ShowFireOnStick(false);
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        bool end = base.UpdateDrag(point, offset);
        if (controller == null) return end;
        var at = new Vector2(Transform.Position.X, Transform.Position.Y);
        // Loops over a copy, so PutFire may lead to changes in the list without breaking the
        // enumeration.
        foreach (var c in controller.candles.ToArray())
            if (!c.IsOn && c.col != null && c.col.OverlapPoint(at)) c.PutFire();
        return end;
    }

    public override void EndDrag()
    {
        // Read before the base call, so the flame returns even if that call clears the field.
        var z = zave;
        base.EndDrag();
        z?.ShowFireOnStick(true);
    }
}
