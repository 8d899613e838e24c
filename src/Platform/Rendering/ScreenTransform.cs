namespace Platform;

/// <summary>
/// A camera's world-to-screen mapping for one frame, as one affine transform: screen pixels (y up) of a
/// world point. The backend takes it once per camera per frame instead of working out the camera's pixel
/// rectangle and inverse rotation for every vertex.
/// </summary>
public readonly struct ScreenTransform
{
    private readonly float ax, bx, cx, dx;
    private readonly float ay, by, cy, dy;

    private ScreenTransform(float ax, float bx, float cx, float dx, float ay, float by, float cy, float dy)
    {
        this.ax = ax; this.bx = bx; this.cx = cx; this.dx = dx;
        this.ay = ay; this.by = by; this.cy = cy; this.dy = dy;
    }

    /// <summary>The mapping of <paramref name="camera"/> as it stands now.</summary>
    public static ScreenTransform Of(Camera camera)
    {
        var r = camera.PixelRect;
        float h = camera.OrthographicSize * 2f;
        float w = h * camera.Aspect;
        var inverse = Quaternion.Inverse(camera.Transform.Rotation);
        var pos = camera.Transform.Position;
        var c0 = inverse * Vector3.Right;
        var c1 = inverse * Vector3.Up;
        var c2 = inverse * new Vector3(0, 0, 1);
        float kx = r.Width / w, ky = r.Height / h;
        float ax = c0.X * kx, bx = c1.X * kx, cx = c2.X * kx;
        float ay = c0.Y * ky, by = c1.Y * ky, cy = c2.Y * ky;
        float dx = r.X + 0.5f * r.Width - (ax * pos.X + bx * pos.Y + cx * pos.Z);
        float dy = r.Y + 0.5f * r.Height - (ay * pos.X + by * pos.Y + cy * pos.Z);
        return new ScreenTransform(ax, bx, cx, dx, ay, by, cy, dy);
    }

    /// <summary>The screen point (pixels, y up) of a world point, as <see cref="Camera.WorldToScreenPoint"/> gives it.</summary>
    public Vector2 Apply(Vector3 p) => new(ax * p.X + bx * p.Y + cx * p.Z + dx, ay * p.X + by * p.Y + cy * p.Z + dy);
}
