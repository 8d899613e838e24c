/*
 * Draws the quads a canvas builds, sharing one rlgl quad run between neighbours that use the same
 * texture. TryPaint handles canvases from the draw list in world space, PaintOverlays the overlay
 * canvases in screen space; both go through Paint, which differs only in how Vertex places a
 * point.
 */
using Platform.UI;
using Raylib_cs;

namespace Platform.RaylibBackend;

/// <summary>Canvases: the quads the canvas gathered, textured and tinted, through the batch. World and camera
/// canvases come through the draw list; overlays are painted after the world, in screen pixels.</summary>
internal sealed class UIPainter : IPainter
{
    private const int DrawModeQuads = 0x0007;
    private readonly List<Canvas> overlays = new();
    /// <summary>
    /// Made at the first quad without a texture, then reused.
    /// </summary>
    private Platform.Texture2D? white;

    public bool TryPaint(DrawItem item, PaintContext ctx)
    {
        if (item.Renderer is not Canvas canvas) return false;
        Paint(canvas.BuildQuads(), ctx, world: true);
        return true;
    }

    /// <summary>Paints the overlay canvases, lowest sorting order first.</summary>
    public void PaintOverlays(PaintContext ctx)
    {
        // Nothing is sorted here: canvases paint in the order this call fills the list.
        Canvas.GetOverlayCanvases(overlays);
        foreach (var c in overlays) Paint(c.BuildQuads(), ctx, world: false);
        // Emptied so the painter holds no canvas between calls.
        overlays.Clear();
    }

    private void Paint(IReadOnlyList<UIDrawQuad> quads, PaintContext ctx, bool world)
    {
        // Stands for "no run open yet", so the first quad starts one without an End.
        uint bound = uint.MaxValue;
        for (int i = 0; i < quads.Count; i++)
        {
            var q = quads[i];
            var tex = q.Texture ?? (white ??= Platform.Texture2D.Solid(Platform.Color.White));
            var gpu = ctx.Textures.Get(tex);
            // Quads keep their order, so textures A, A, B, A make three runs.
            if (gpu.Id != bound)
            {
                if (bound != uint.MaxValue) Rlgl.End();
                Rlgl.SetTexture(gpu.Id);
                Rlgl.Begin(DrawModeQuads);
                bound = gpu.Id;
            }
            Vertex(q.V0, ctx, world);
            Vertex(q.V1, ctx, world);
            Vertex(q.V2, ctx, world);
            Vertex(q.V3, ctx, world);
        }
        if (bound != uint.MaxValue)
        {
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    private static void Vertex(in UIVertex v, PaintContext ctx, bool world)
    {
        // Overlay y grows upwards but the target's grows downwards: on a 1000-high screen, y 100
        // becomes 900.
        System.Numerics.Vector2 p = world
            ? ctx.ToTarget(v.Position)
            : new System.Numerics.Vector2(v.Position.X, ctx.ScreenHeight - v.Position.Y);
        Rlgl.Color4ub(v.Color.R, v.Color.G, v.Color.B, v.Color.A);
        Rlgl.TexCoord2f(v.UV.X, v.UV.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    public void Dispose() { }
}
