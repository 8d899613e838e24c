namespace Platform;

public sealed partial class Camera
{
    /// <summary>Always true: the game's cameras are orthographic.</summary>
    public bool Orthographic => true;

    public Vector3 ViewportToScreenPoint(Vector3 v)
    {
        var r = PixelRect;
        return new Vector3(r.X + v.X * r.Width, r.Y + v.Y * r.Height, v.Z);
    }

    /// <summary>A ray through a viewport point, along the camera's forward.</summary>
    public Ray ViewportPointToRay(Vector3 v)
    {
        var p = ViewportToWorldPoint(new Vector3(v.X, v.Y, 0));
        var forward = Transform.Forward;
        return new Ray(p - forward * 1000f, forward);
    }

    /// <summary>Half the view's width in world units.</summary>
    public float OrthographicHalfWidth => OrthographicSize * Aspect;

    /// <summary>The world rectangle the camera sees (for an unrotated camera).</summary>
    public Rect WorldRect
    {
        get
        {
            var p = Transform.Position;
            float hw = OrthographicHalfWidth, hh = OrthographicSize;
            return new Rect(p.X - hw, p.Y - hh, hw * 2f, hh * 2f);
        }
    }
}
