using Raylib_cs;

namespace Platform.RaylibBackend;

/// <summary>Sprites and plain coloured quads, as textured quads through the batch.</summary>
internal sealed class SpritePainter : IPainter
{
    private const int DrawModeQuads = 0x0007;
    private Platform.Texture2D? white;

    public bool TryPaint(DrawItem item, PaintContext ctx)
    {
        if (item.Renderer is not SpriteRenderer sr) return false;
        Span<Vector3> corners = stackalloc Vector3[4];
        sr.GetWorldCorners(corners);
        Platform.Texture2D tex;
        float u0 = 0, v0 = 0, u1 = 1, v1 = 1;
        if (sr.Sprite is { } s)
        {
            tex = s.Texture;
            var r = s.Rect;
            u0 = r.X / tex.Width;
            u1 = (r.X + r.Width) / tex.Width;
            v0 = r.Y / tex.Height;
            v1 = (r.Y + r.Height) / tex.Height;
        }
        else
        {
            tex = white ??= Platform.Texture2D.Solid(Platform.Color.White);
        }
        if (sr.FlipX) (u0, u1) = (u1, u0);
        if (sr.FlipY) (v0, v1) = (v1, v0);
        var gpu = ctx.Textures.Get(tex);
        var c = (Color32)sr.Color;
        Span<float> us = stackalloc float[] { u0, u1, u1, u0 };
        Span<float> vs = stackalloc float[] { v0, v0, v1, v1 };
        Rlgl.SetTexture(gpu.Id);
        Rlgl.Begin(DrawModeQuads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        // Texture rows are stored bottom row first, so v grows with the game's y.
        for (int i = 0; i < 4; i++)
        {
            var p = ctx.ToTarget(corners[i]);
            Rlgl.TexCoord2f(us[i], vs[i]);
            Rlgl.Vertex2f(p.X, p.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        return true;
    }

    public void Dispose() { }
}
