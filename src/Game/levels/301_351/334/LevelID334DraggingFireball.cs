using Platform;

namespace Morvane;

/// <summary>Zave's fire taken from her staff: every lit torch it passes over goes out.</summary>
public class LevelID334DraggingFireball : DraggingFireballMagic
{
    public LevelID334Zave? zave;
    public LevelID334Controller? controller;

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
        foreach (var t in controller.torches.ToArray())
            if (t.IsOn && t.col != null && t.col.OverlapPoint(at)) t.RemoveFire();
        return end;
    }

    public override void EndDrag()
    {
        var z = zave;
        base.EndDrag();
        // The puzzle may have ended under the finger: the fire comes back to the staff only while it goes on.
        if (controller is { IsFailed: false, IsCompleting: false }) z?.ShowFireOnStick(true);
    }
}
