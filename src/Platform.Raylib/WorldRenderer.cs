using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Platform.RaylibBackend;

/// <summary>Draws a frame's draw list into the game's render target, in pixels of the game screen:
/// each item with its material, masked items through the stencil, then the full-screen effects.</summary>
internal sealed class WorldRenderer : IDisposable
{
    private readonly TextureCache textures = new();
    private readonly MaterialBinder materials;

    /// <summary>Painters in the order they are asked; add one per kind of renderer.</summary>
    private readonly List<IPainter> painters = new()
    {
        new SpritePainter(),
        new LinePainter(),
        new ParticlePainter(),
        new UIPainter(),
    };

    public WorldRenderer() => materials = new MaterialBinder();

    /// <summary>Gives the target a stencil buffer when the first masked item is drawn; false when it cannot, and masks
    /// are then skipped. Asked once.</summary>
    public Func<bool>? StencilOnDemand { get; set; }

    private bool? hasStencil;

    private bool StencilReady() => hasStencil ??= StencilOnDemand?.Invoke() ?? false;

    /// <summary>Forgets whether there is a stencil, for a new place to draw into: asked again at the next mask.</summary>
    public void ForgetStencil() => hasStencil = null;

    internal TextureCache Textures => textures;

    private PaintContext? context;

    public void Draw(Engine engine, DrawList list)
    {
        if (context is null || !ReferenceEquals(context.Engine, engine)) context = new PaintContext(engine, textures) { Materials = materials };
        var ctx = context;
        textures.Frame = ++drawn;
        ctx.Begin(list.Camera);
        if (list.Camera is not { } cam)
        {
            Raylib.ClearBackground(ToRl(list.Background));
            // Screen canvases still draw without a camera.
            PaintOverlays(ctx);
            return;
        }
        var px = cam.PixelRect;
        int screenH = engine.Screen.Height;
        bool full = px.X <= 0 && px.Y <= 0 && px.Width >= engine.Screen.Width && px.Height >= screenH;
        if (full) Raylib.ClearBackground(ToRl(list.Background));
        else
        {
            // Letterboxed viewport: black bars, the camera's colour inside, drawing clipped to it.
            Raylib.ClearBackground(RlColor.Black);
            int sy = (int)(screenH - px.Y - px.Height);
            Raylib.DrawRectangle((int)px.X, sy, (int)px.Width, (int)px.Height, ToRl(list.Background));
            Raylib.BeginScissorMode((int)px.X, sy, (int)px.Width, (int)px.Height);
        }
        // Mirrored sprites (a half turn about y) wind the other way; draw both faces.
        Rlgl.DisableBackfaceCulling();
        var items = list.Items;
        int maskedFrom = -1;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            bool masked = item.Renderer.MaskInteraction != SpriteMaskInteraction.None;
            if (masked ? StencilReady() : maskedFrom >= 0)
            {
                if (masked && (maskedFrom < 0 || !list.SameMasking(maskedFrom, i)))
                {
                    BeginMasked(list, i, ctx);
                    maskedFrom = i;
                }
                else if (!masked && maskedFrom >= 0)
                {
                    EndMasked();
                    maskedFrom = -1;
                }
            }
            materials.Bind(item.Renderer.ActiveMaterial);
            foreach (var p in painters)
                if (p.TryPaint(item, ctx)) break;
            materials.AfterItem();
        }
        if (maskedFrom >= 0) EndMasked();
        materials.Reset();
        Rlgl.DrawRenderBatchActive();
        if (!full) Raylib.EndScissorMode();
        if (list.Vignette is { } v) materials.DrawVignette(v, engine.Screen.Width, screenH);
        // Screen canvases over the world and its post effect.
        PaintOverlays(ctx);
        if (++frames % 60 == 0) textures.Sweep();
    }

    private void PaintOverlays(PaintContext ctx)
    {
        foreach (var p in painters)
            if (p is UIPainter ui) ui.PaintOverlays(ctx);
        Rlgl.DrawRenderBatchActive();
    }

    private int frames;
    private int drawn;

    /// <summary>The number of the frame drawn last.</summary>
    public int FramesDrawn => drawn;

    /// <summary>Writes the shapes of the masks acting on item <paramref name="index"/> into the stencil and
    /// sets the test for its interaction.</summary>
    private void BeginMasked(DrawList list, int index, PaintContext ctx)
    {
        materials.BindDefault();
        Rlgl.DrawRenderBatchActive();
        Gl.glEnable(Gl.STENCIL_TEST);
        Gl.glStencilMask(0xFF);
        Gl.glClearStencil(0);
        Gl.glClear(Gl.STENCIL_BUFFER_BIT);
        Gl.glStencilFunc(Gl.ALWAYS, 1, 0xFF);
        Gl.glStencilOp(Gl.KEEP, Gl.KEEP, Gl.REPLACE);
        Gl.glColorMask(0, 0, 0, 0);
        Span<Vector3> corners = stackalloc Vector3[4];
        int n = list.MaskCountOf(index);
        for (int k = 0; k < n; k++)
        {
            var mask = list.MaskOf(index, k);
            if (mask.Sprite is not { } s) continue;
            materials.BindCutout(mask.AlphaCutoff);
            mask.GetWorldCorners(corners);
            var r = s.Rect;
            SpritePainter.DrawQuad(ctx, s.Texture, corners, r.X / s.Texture.Width, r.Y / s.Texture.Height,
                (r.X + r.Width) / s.Texture.Width, (r.Y + r.Height) / s.Texture.Height, new Color32(255, 255, 255, 255));
        }
        Rlgl.DrawRenderBatchActive();
        materials.Reset();
        Gl.glColorMask(1, 1, 1, 1);
        bool inside = list.Items[index].Renderer.MaskInteraction == SpriteMaskInteraction.VisibleInsideMask;
        Gl.glStencilFunc(inside ? Gl.EQUAL : Gl.NOTEQUAL, 1, 0xFF);
        Gl.glStencilOp(Gl.KEEP, Gl.KEEP, Gl.KEEP);
    }

    private void EndMasked()
    {
        materials.BindDefault();
        Rlgl.DrawRenderBatchActive();
        Gl.glDisable(Gl.STENCIL_TEST);
    }

    internal static RlColor ToRl(Platform.Color c)
    {
        Color32 b = c;
        return new RlColor(b.R, b.G, b.B, b.A);
    }

    public void Dispose()
    {
        foreach (var p in painters) p.Dispose();
        materials.Dispose();
        textures.Dispose();
    }
}
