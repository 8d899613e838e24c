using Morvane.Content.Drawing;
using Platform;
using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Paints one hint picture: a small stage (sky and ground), the level's props and cast stamped from the art
/// library, and the marks that say what to do (a pointing hand, arrows, a ring for a tap, a cross for "not this").
/// Coordinates are pixels, y up from the bottom-left corner. Each level's hints are a few lines of these calls.
/// </summary>
public sealed class HintPicture
{
    public const int DefaultWidth = 480, DefaultHeight = 320;

    private readonly Color32[] pixels;

    public HintPicture(int width = DefaultWidth, int height = DefaultHeight)
    {
        Width = width;
        Height = height;
        pixels = new Color32[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    public Color32[] Pixels => pixels;

    /// <summary>Sky from top to bottom, then ground of <paramref name="groundHeight"/> pixels.</summary>
    public HintPicture Stage(Color skyTop, Color skyBottom, Color ground, int groundHeight)
    {
        for (int y = 0; y < Height; y++)
        {
            var c = y < groundHeight ? ground : Color.Lerp(skyBottom, skyTop, (y - groundHeight) / (float)Math.Max(1, Height - groundHeight));
            var c32 = (Color32)c;
            for (int x = 0; x < Width; x++) pixels[y * Width + x] = c32;
        }
        return this;
    }

    /// <summary>An art-library picture with its pivot at (x, y), scaled, optionally mirrored.</summary>
    public HintPicture Stamp(string piece, float x, float y, float scale = 1f, bool mirror = false, Color? tint = null)
    {
        var art = ArtLibrary.Piece(piece);
        var src = ArtLibrary.Pixels(piece);
        int sw = art.FullWidth, sh = art.FullHeight;
        float left = x - art.FullPivotX * sw * scale, bottom = y - art.FullPivotY * sh * scale;
        int x0 = Math.Max(0, (int)MathF.Floor(left)), x1 = Math.Min(Width, (int)MathF.Ceiling(left + sw * scale));
        int y0 = Math.Max(0, (int)MathF.Floor(bottom)), y1 = Math.Min(Height, (int)MathF.Ceiling(bottom + sh * scale));
        var t = tint ?? Color.White;
        for (int py = y0; py < y1; py++)
        {
            int sy = (int)((py + 0.5f - bottom) / scale);
            if (sy < 0 || sy >= sh) continue;
            for (int px = x0; px < x1; px++)
            {
                int sx = (int)((px + 0.5f - left) / scale);
                if (sx < 0 || sx >= sw) continue;
                if (mirror) sx = sw - 1 - sx;
                var s = src[sy * sw + sx];
                if (s.A == 0) continue;
                Over(px, py, new Color(s.R / 255f * t.R, s.G / 255f * t.G, s.B / 255f * t.B, s.A / 255f * t.A));
            }
        }
        return this;
    }

    /// <summary>A cast member standing with its feet at (x, y), its parts laid out as the rig rests them.</summary>
    public HintPicture Figure(string who, float x, float y, float scale = 1f, bool mirror = false)
    {
        var look = Cast.Look(who);
        float unit = ArtLibrary.PixelsPerUnit * scale * look.Size;
        string n = "Cast/" + who + "/";
        var head = CastRig.JointOf(CastRig.Head);
        foreach (var j in CastRig.Joints.OrderBy(j => j.Order))
        {
            string? piece = j.Part switch
            {
                CastRig.LegBack or CastRig.LegFront => n + "Leg",
                CastRig.ArmBack or CastRig.ArmFront => n + "Arm",
                CastRig.Body => n + "Body",
                CastRig.Head => n + "Head",
                CastRig.Face => Faces.Name(look.Face, Expression.Normal),
                CastRig.Tail => look.Tail ? n + "Tail" : null,
                _ => null,
            };
            if (piece == null) continue;
            float jx = j.X, jy = j.Y;
            if (j.Parent == CastRig.Head)
            {
                jx += head.X;
                jy += head.Y;
            }
            if (mirror) jx = -jx;
            Stamp(piece, x + jx * unit, y + jy * unit, scale * look.Size, mirror, j.Back ? new Color(0.8f, 0.8f, 0.86f) : null);
        }
        return this;
    }

    /// <summary>A shape in the house style, painted over what is there.</summary>
    public HintPicture Shape(Sdf shape, Paint paint)
    {
        var layer = new Raster(Width, Height);
        layer.Draw(shape, paint);
        var top = layer.ToPixels();
        for (int i = 0; i < top.Length; i++)
        {
            var s = top[i];
            if (s.A == 0) continue;
            Over(i % Width, i / Width, new Color(s.R / 255f, s.G / 255f, s.B / 255f, s.A / 255f));
        }
        return this;
    }

    /// <summary>A bold arrow from one point to another.</summary>
    public HintPicture Arrow(float x0, float y0, float x1, float y1)
    {
        float dx = x1 - x0, dy = y1 - y0, len = MathF.Max(1f, MathF.Sqrt(dx * dx + dy * dy));
        float ux = dx / len, uy = dy / len, head = MathF.Min(34f, len * 0.45f);
        float bx = x1 - ux * head, by = y1 - uy * head;
        var tip = Polygon(x1, y1, bx - uy * 22f, by + ux * 22f, bx + uy * 22f, by - ux * 22f);
        return Shape(Union(Capsule(x0, y0, bx, by, 8f), Round(tip, 2f)), new Paint(P.ButtonRed, 3, 0.6f));
    }

    /// <summary>The pointing hand with its fingertip at (x, y), and a ring around the spot when it taps.</summary>
    public HintPicture Hand(float x, float y, bool tap = false)
    {
        if (tap) Shape(Ring(x, y, 26f, 6f), new Paint(P.Lemon, 2, 0.3f));
        return Stamp(ShellArt.Hand, x, y - 8f, 0.8f);
    }

    /// <summary>A red cross: not this way.</summary>
    public HintPicture Cross(float x, float y, float size = 40f)
        => Shape(Union(Capsule(x - size, y - size, x + size, y + size, 9f), Capsule(x - size, y + size, x + size, y - size, 9f)), new Paint(P.ButtonRed, 3, 0.5f));

    private void Over(int x, int y, Color c)
    {
        ref var d = ref pixels[y * Width + x];
        float a = c.A, ia = 1f - a, da = d.A / 255f;
        float oa = a + da * ia;
        if (oa <= 0f) return;
        d = new Color32(
            (byte)Math.Clamp((c.R * a + d.R / 255f * da * ia) / oa * 255f + 0.5f, 0, 255),
            (byte)Math.Clamp((c.G * a + d.G / 255f * da * ia) / oa * 255f + 0.5f, 0, 255),
            (byte)Math.Clamp((c.B * a + d.B / 255f * da * ia) / oa * 255f + 0.5f, 0, 255),
            (byte)Math.Clamp(oa * 255f + 0.5f, 0, 255));
    }

    /// <summary>Registers hint picture <paramref name="n"/> of a level at its content path, painted once per process.</summary>
    public static void Add(ContentCatalog catalog, int level, int n, Action<HintPicture> paint)
    {
        var painted = new Lazy<HintPicture>(() =>
        {
            var p = new HintPicture();
            paint(p);
            return p;
        }, LazyThreadSafetyMode.ExecutionAndPublication);
        string path = "HintImages/id" + level + "_" + n;
        catalog.AddAsset(path, () =>
        {
            var p = painted.Value;
            var tex = new Texture2D(p.Width, p.Height) { Name = path };
            tex.SetPixels32(p.Pixels);
            tex.Apply();
            var sprite = Sprite.Create(tex, new Rect(0, 0, p.Width, p.Height), new Vector2(0.5f, 0.5f), ArtLibrary.PixelsPerUnit);
            sprite.Name = path;
            return sprite;
        });
    }
}
