using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Platform.RaylibBackend;

/// <summary>Draws a frame's draw list into the game's render target, in pixels of the game screen.</summary>
internal sealed class WorldRenderer : IDisposable
{
    private readonly TextureCache textures = new();

    /// <summary>Painters in the order they are asked; add one per kind of renderer.</summary>
    private readonly List<IPainter> painters = new()
    {
        new SpritePainter(),
        new UIPainter(),
    };

    public void Draw(Engine engine, DrawList list)
    {
        Raylib.ClearBackground(ToRl(list.Background));
        // Mirrored sprites (a half turn about y) wind the other way; draw both faces.
        Rlgl.DisableBackfaceCulling();
        var ctx = new PaintContext(engine, list.Camera, textures);
        if (list.Camera is not null)
        {
            foreach (var item in list.Items)
            {
                foreach (var p in painters)
                    if (p.TryPaint(item, ctx)) break;
            }
        }
        // Screen canvases over the world (also with no camera).
        foreach (var p in painters)
            if (p is UIPainter ui) ui.PaintOverlays(ctx);
        Rlgl.DrawRenderBatchActive();
    }

    internal static RlColor ToRl(Platform.Color c)
    {
        Color32 b = c;
        return new RlColor(b.R, b.G, b.B, b.A);
    }

    public void Dispose()
    {
        foreach (var p in painters) p.Dispose();
        textures.Dispose();
    }
}
