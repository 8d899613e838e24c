using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Platform.RaylibBackend;

/// <summary>Draws a frame's draw list into the game's render target, in pixels of the game screen.</summary>
internal sealed class WorldRenderer : IDisposable
{
    private readonly TextureCache textures = new();
    private Platform.Texture2D? white;

    public void Draw(Engine engine, DrawList list)
    {
        var cam = list.Camera;
        var bg = list.Background;
        Raylib.ClearBackground(ToRl(bg));
        if (cam is null) return;
        // Mirrored sprites (a half turn about y) wind the other way; draw both faces.
        Rlgl.DisableBackfaceCulling();
        int screenH = engine.Screen.Height;
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var item in list.Items)
        {
            switch (item.Renderer)
            {
                case SpriteRenderer sr:
                    DrawSprite(sr, cam, screenH, corners);
                    break;
            }
        }
        Rlgl.DrawRenderBatchActive();
    }

    private void DrawSprite(SpriteRenderer sr, Camera cam, int screenH, Span<Vector3> corners)
    {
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
        var gpu = textures.Get(tex);
        var c = (Color32)sr.Color;
        Rlgl.SetTexture(gpu.Id);
        Rlgl.Begin(DrawModeQuads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        // Corners are bottom-left, bottom-right, top-right, top-left; the render target has y down.
        Span<float> us = stackalloc float[] { u0, u1, u1, u0 };
        Span<float> vs = stackalloc float[] { v0, v0, v1, v1 };
        for (int i = 0; i < 4; i++)
        {
            var p = cam.WorldToScreenPoint(corners[i]);
            Rlgl.TexCoord2f(us[i], vs[i]);
            Rlgl.Vertex2f(p.X, screenH - p.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private const int DrawModeQuads = 0x0007;

    internal static RlColor ToRl(Platform.Color c)
    {
        Color32 b = c;
        return new RlColor(b.R, b.G, b.B, b.A);
    }

    public void Dispose() => textures.Dispose();
}
