using Platform;

namespace Morvane;

/// <summary>The stick: once the tapestry is up, its tip poked into the catch opens it and the stick is used up.</summary>
public class LevelID185Stick : DragAndDropItem
{
    public Transform? tip;
    public LevelID185Secret? secret;
    public FlippingTapestry? tapestry;

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        bool result = base.UpdateDrag(point, offset);
        if (tapestry == null || !tapestry.IsOpen || secret == null || secret.IsOpen || tip == null || secret.col == null) return result;
        var p = tip.Position;
        if (!secret.col.Bounds.Contains(new Vector3(p.X, p.Y, secret.col.Bounds.Center.Z))) return result;
        secret.Open();
        if (other != null) other.IsRevive = false;
        SceneObject.SetActive(false);
        return true;
    }
}
