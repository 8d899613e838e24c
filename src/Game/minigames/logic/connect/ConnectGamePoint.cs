/*
 * Ties a grid point to the path that holds it: the controller calls Init when it gathers the
 * points, then Select and UnSelect as paths grow and shrink, and reads currentId to tell a free
 * waypoint from a taken one.
 */
using Platform;

namespace Morvane;

/// <summary>A point of the connect grid: a coloured endpoint (id above 0) or a plain waypoint a path may pass.</summary>
public class ConnectGamePoint : LineSnapPoint
{
    /// <summary>
    /// Colour id of the path on this point, 0 while free; id instead marks an endpoint's own
    /// colour.
    /// </summary>
    public int currentId { get; set; }
    public ConnectGameController? controller;
    public SpriteRenderer? iconImage;
    public SceneObject? highLight;
    public SceneObject? symbol;
    public Vector2Int pos;
    public float defaultScale = 1f;

    public bool IsEndpoint => id > 0;

    public void Init(ConnectGameController _controller)
    {
        controller = _controller;
        if (iconImage != null) defaultScale = iconImage.Transform.LocalScale.X;
        if (IsEndpoint)
        {
            symbol?.SetActive(true);
            if (iconImage != null && id - 1 < controller.colors.Count) iconImage.Color = controller.colors[id - 1];
        }
        else symbol?.SetActive(false);
        UnSelect();
    }

    public void Select(int _id)
    {
        currentId = _id;
        if (!IsEndpoint) return;
        highLight?.SetActive(true);
        // Scaled from the resting size, so repeated calls do not add up: 0.5 gives 0.6 each time.
        if (iconImage != null) iconImage.Transform.LocalScale = Vector3.One * (1.2f * defaultScale);
    }

    public void UnSelect()
    {
        currentId = 0;
        if (!IsEndpoint) return;
        highLight?.SetActive(false);
        if (iconImage != null) iconImage.Transform.LocalScale = Vector3.One * defaultScale;
    }

    /// <summary>
    /// The reach is a square: at distance 0.5, an offset of (0.5, 0.5) still snaps.
    /// </summary>
    public override bool CheckSnap(Vector3 point, float distance)
    {
        if (!IsActive) return false;
        var p = Transform.Position;
        return Math.Abs(point.X - p.X) <= distance && Math.Abs(point.Y - p.Y) <= distance;
    }
}
