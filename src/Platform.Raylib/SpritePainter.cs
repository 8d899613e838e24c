/*
 * Paints a sprite renderer as one quad: its world corners and a texture rectangle go to DrawQuad,
 * which gets the GPU copy from the context's texture cache and sends four vertices to rlgl. Items
 * of other kinds get false and draw nothing.
 */
using Raylib_cs;

namespace Platform.RaylibBackend;

/// <summary>Sprites and plain coloured quads, as textured quads through the batch.</summary>
internal sealed class SpritePainter : IPainter
{
    private const int DrawModeQuads = 0x0007;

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
            // Texture coordinates are fractions of the texture's size: x 32 and width 16 in a
            // 128-wide texture give u from 0.25 to 0.375.
            u0 = r.X / tex.Width;
            u1 = (r.X + r.Width) / tex.Width;
            v0 = r.Y / tex.Height;
            v1 = (r.Y + r.Height) / tex.Height;
        }
        else
        {
            tex = ctx.White;
        }
        // Swapping the ends mirrors the picture while the corners stay where they are.
        if (sr.FlipX) (u0, u1) = (u1, u0);
        if (sr.FlipY) (v0, v1) = (v1, v0);
        DrawQuad(ctx, tex, corners, u0, v0, u1, v1, (Color32)sr.Color);
        return true;
    }

    /// <summary>One textured quad; corners bottom-left, bottom-right, top-right, top-left in world space.</summary>
    internal static void DrawQuad(PaintContext ctx, Platform.Texture2D tex, ReadOnlySpan<Vector3> corners, float u0, float v0, float u1, float v1, Color32 c)
    {
        var gpu = ctx.Textures.Get(tex);
        Rlgl.SetTexture(gpu.Id);
        Rlgl.Begin(DrawModeQuads);
        // Set once, the colour holds for the four vertices that follow.
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        // Texture rows are stored bottom row first, so v grows with the game's y.
        Vertex(ctx, corners[0], u0, v0);
        Vertex(ctx, corners[1], u1, v0);
        Vertex(ctx, corners[2], u1, v1);
        Vertex(ctx, corners[3], u0, v1);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(PaintContext ctx, Vector3 world, float u, float v)
    {
        var p = ctx.ToTarget(world);
        // The coordinate comes first because Vertex2f emits the vertex with the current one.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    public void Dispose() { }
}
