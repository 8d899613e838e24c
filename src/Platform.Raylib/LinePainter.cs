/*
 * Turns line, trail and immediate-line renderers into textured quads for Raylib's Rlgl batch.
 * TryPaint chooses by renderer type: lines and trails fill the shared ribbon buffer and become
 * joined quads, while immediate lines go to DrawSegments as separate ones. Both send their corners
 * through Vertex, which maps world to target coordinates.
 */
using Raylib_cs;

namespace Platform.RaylibBackend;

/// <summary>Line renderers, trails and immediate lines, as ribbons of quads.</summary>
internal sealed class LinePainter : IPainter
{
    private const int DrawModeQuads = 0x0007;
    /// <summary>
    /// Reused between items and passed by ref, so BuildRibbon can put another array in its place;
    /// only the first n entries belong to the current item.
    /// </summary>
    private LineVertex[] ribbon = new LineVertex[64];

    public bool TryPaint(DrawItem item, PaintContext ctx)
    {
        int n;
        switch (item.Renderer)
        {
            case LineRenderer line:
                n = line.BuildRibbon(ref ribbon);
                break;
            case TrailRenderer trail:
                n = trail.BuildRibbon(ref ribbon);
                break;
            case ImmediateLines im:
                DrawSegments(im, ctx);
                return true;
            default:
                return false;
        }
        // One quad needs two cross-sections, so n of them give n - 1 quads; a shorter ribbon draws
        // nothing but still counts as handled.
        if (n < 2) return true;
        var tex = item.Renderer.ActiveMaterial?.MainTexture ?? ctx.White;
        var gpu = ctx.Textures.Get(tex);
        float v0 = 0f, v1 = 1f;
        Rlgl.SetTexture(gpu.Id);
        Rlgl.Begin(DrawModeQuads);
        for (int i = 0; i < n - 1; i++)
        {
            ref var a = ref ribbon[i];
            ref var b = ref ribbon[i + 1];
            Vertex(ctx, a.Right, a.U, v0, a.Color);
            Vertex(ctx, b.Right, b.U, v0, b.Color);
            Vertex(ctx, b.Left, b.U, v1, b.Color);
            Vertex(ctx, a.Left, a.U, v1, a.Color);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        return true;
    }

    private static void DrawSegments(ImmediateLines im, PaintContext ctx)
    {
        var gpu = ctx.Textures.Get(ctx.White);
        float half = im.Width * 0.5f;
        Rlgl.SetTexture(gpu.Id);
        Rlgl.Begin(DrawModeQuads);
        foreach (var (a, b, c) in im.Segments)
        {
            var d = new Vector2(b.X - a.X, b.Y - a.Y);
            // Compares the squared length, so segments shorter than about 0.000001 are dropped:
            // they have no usable direction.
            if (d.SqrMagnitude < 1e-12f) continue;
            d = d.Normalized;
            // The direction turned by 90 degrees: for (1, 0) and width 0.2 it is (0, 0.1), giving
            // 0.1 on each side.
            var off = new Vector3(-d.Y * half, d.X * half, 0);
            Vertex(ctx, a - off, 0, 0, c);
            Vertex(ctx, b - off, 1, 0, c);
            Vertex(ctx, b + off, 1, 1, c);
            Vertex(ctx, a + off, 0, 1, c);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(PaintContext ctx, Vector3 world, float u, float v, Platform.Color color)
    {
        Color32 c = color;
        var p = ctx.ToTarget(world);
        // Colour and texture coordinate are current state that Vertex2f picks up, so they must be
        // set first.
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    public void Dispose() { }
}
