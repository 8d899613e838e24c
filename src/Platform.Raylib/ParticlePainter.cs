/*
 * Turns the live particles of a particle system into textured quads built in world space. TryPaint
 * declines other kinds of renderer, picks the sprite's part of its texture or a soft dot generated
 * once per painter, then sizes and turns a quad for each visible particle. SpritePainter.DrawQuad
 * receives the corners, and one four-corner buffer is refilled for every particle.
 */
namespace Platform.RaylibBackend;

/// <summary>Particles as camera-facing quads, or quads stretched along their velocity.</summary>
internal sealed class ParticlePainter : IPainter
{
    private Platform.Texture2D? dot;

    public bool TryPaint(DrawItem item, PaintContext ctx)
    {
        if (item.Renderer is not ParticleSystem ps) return false;
        Platform.Texture2D tex;
        float u0 = 0, v0 = 0, u1 = 1, v1 = 1;
        if (ps.Sprite is { } s)
        {
            tex = s.Texture;
            u0 = s.Rect.X / tex.Width;
            u1 = (s.Rect.X + s.Rect.Width) / tex.Width;
            v0 = s.Rect.Y / tex.Height;
            v1 = (s.Rect.Y + s.Rect.Height) / tex.Height;
        }
        else tex = dot ??= SoftDot();
        Span<Vector3> q = stackalloc Vector3[4];
        foreach (ref readonly var p in ps.Particles)
        {
            var (color, size) = ps.Appearance(p);
            if (color.A <= 0f || size <= 0f) continue;
            var centre = ps.WorldPosition(p);
            float half = size * 0.5f;
            Vector2 along, across;
            float halfLength = half;
            // Size 2 with LengthScale 1, speed 3 and VelocityScale 0.5 gives a half length of (2 +
            // 1.5) * 0.5 = 1.75, while the half width stays 1. Only the velocity's x and y count.
            if (ps.RenderMode == ParticleRenderMode.Stretched)
            {
                var v = ps.WorldVelocity(p);
                var d = new Vector2(v.X, v.Y);
                float speed = d.Magnitude;
                along = speed > 1e-5f ? d / speed : Vector2.Up;
                halfLength = (size * ps.LengthScale + speed * ps.VelocityScale) * 0.5f;
            }
            else
            {
                float r = p.Rotation * Maths.Deg2Rad;
                along = new Vector2(-MathF.Sin(r), MathF.Cos(r));
            }
            // A quarter turn clockwise from along: (0, 1) gives (1, 0). The corners then run
            // bottom left, bottom right, top right, top left, matching the order of the texture
            // coordinates.
            across = new Vector2(along.Y, -along.X);
            var ax = new Vector3(across.X * half, across.Y * half, 0);
            var ay = new Vector3(along.X * halfLength, along.Y * halfLength, 0);
            q[0] = centre - ax - ay;
            q[1] = centre + ax - ay;
            q[2] = centre + ax + ay;
            q[3] = centre - ax + ay;
            SpritePainter.DrawQuad(ctx, tex, q, u0, v0, u1, v1, (Color32)color);
        }
        return true;
    }

    private static Platform.Texture2D SoftDot()
    {
        const int n = 32;
        var t = new Platform.Texture2D(n, n) { Name = "ParticleDot" };
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float dx = (x + 0.5f) / n * 2f - 1f, dy = (y + 0.5f) / n * 2f - 1f;
                // Opacity falls from the centre to zero at radius 1, so the square's corners stay
                // clear; a = 0.25 is eased to about 0.16.
                float a = Maths.Clamp01(1f - MathF.Sqrt(dx * dx + dy * dy));
                t.SetPixel(x, y, new Platform.Color(1, 1, 1, a * a * (3f - 2f * a)));
            }
        t.Apply();
        return t;
    }

    public void Dispose() { }
}
