namespace Platform.UI;

public enum RenderMode
{
    /// <summary>Drawn over the world, in screen pixels; the canvas fills the screen.</summary>
    ScreenSpaceOverlay,
    /// <summary>Fills a camera's view at <see cref="Canvas.PlaneDistance"/> and sorts with the world.</summary>
    ScreenSpaceCamera,
    /// <summary>A rectangle in the world, placed by its transform; sorts with sprites by layer and order.</summary>
    WorldSpace,
}

/// <summary>A UI element as the canvas saw it this frame: its inherited fade, gates and clip.</summary>
public readonly record struct UIElement(Graphic Graphic, float Alpha, bool BlocksRaycasts, bool HasClip, Rect Clip, bool Hidden = false);

/// <summary>
/// The root of a UI tree. Each frame it places itself (screen canvases fill the screen, scaled by a
/// <see cref="CanvasScaler"/>), lays out its tree, and gathers its graphics in hierarchy order with the
/// canvas groups' fades and the masks' clips. A world or camera canvas is a renderer of the world's draw
/// list, ordered with sprites by sorting layer and order; overlay canvases are drawn after the world,
/// lowest <see cref="Renderer.SortingOrder"/> first. A canvas inside another canvas is drawn as part of it
/// unless it overrides the sorting.
/// </summary>
[ExecutionOrder(1000)]
public sealed class Canvas : Renderer
{
    private readonly List<UIElement> elements = new();
    private readonly List<UIDrawQuad> quads = new();
    private readonly UIMesh scratch = new();
    private readonly List<IMeshModifier> modifiers = new();
    private int preparedFrame = -1;

    public RenderMode RenderMode { get; set; } = RenderMode.ScreenSpaceOverlay;

    /// <summary>The camera of a camera or world canvas (the main camera when not set).</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>Distance in front of the camera of a camera canvas.</summary>
    public float PlaneDistance { get; set; } = 10f;

    /// <summary>A nested canvas with this set is drawn on its own, by its own layer and order.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>The scale of a screen canvas (from its scaler), 1 for world canvases.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    public float ReferencePixelsPerUnit => GetComponent<CanvasScaler>()?.ReferencePixelsPerUnit ?? 100f;

    public RectTransform RectTransform => RectTransform.Of(SceneObject);

    public Canvas? ParentCanvas => Transform.Parent?.SceneObject.GetComponentInParent<Canvas>(true);

    public bool IsRootCanvas => ParentCanvas is null;

    public Canvas RootCanvas
    {
        get
        {
            var c = this;
            while (c.ParentCanvas is { } p) c = p;
            return c;
        }
    }

    /// <summary>Drawn (and hit) as its own item rather than inside a parent canvas.</summary>
    public bool IsSeparate => IsRootCanvas || OverrideSorting;

    /// <summary>The mode that decides where the canvas is: its root's.</summary>
    public RenderMode EffectiveMode => RootCanvas.RenderMode;

    public override bool IsVisible => IsSeparate && EffectiveMode != RenderMode.ScreenSpaceOverlay;

    /// <summary>The camera that sees the canvas; null for overlays (screen pixels are world units there).</summary>
    public Camera? EventCamera => EffectiveMode == RenderMode.ScreenSpaceOverlay ? null : (RootCanvas.WorldCamera ?? Camera.Main);

    public override Bounds Bounds
    {
        get
        {
            Span<Vector3> c = stackalloc Vector3[4];
            RectTransform.GetWorldCorners(c);
            var b = new Bounds(c[0], Vector3.Zero);
            for (int i = 1; i < 4; i++) b.Encapsulate(c[i]);
            return b;
        }
    }

    /// <summary>The graphics gathered by the last <see cref="Prepare"/>, in drawing order.</summary>
    public IReadOnlyList<UIElement> Elements => elements;

    protected override void Awake()
    {
        _ = RectTransform;
        Place();
    }

    // After every other LateUpdate, so the frame's changes are in what is drawn.
    protected override void LateUpdate()
    {
        if (IsSeparate) Prepare(true);
    }

    /// <summary>Screen pixels per world unit where this canvas is seen.</summary>
    internal float ScreenPixelsPerWorldUnit
    {
        get
        {
            if (EffectiveMode == RenderMode.ScreenSpaceOverlay) return 1f;
            var cam = EventCamera;
            if (cam is null) return 100f;
            return cam.PixelRect.Height / (2f * cam.OrthographicSize);
        }
    }

    /// <summary>Places a screen canvas over the screen or the camera's view.</summary>
    private void Place()
    {
        if (!IsRootCanvas || RenderMode == RenderMode.WorldSpace) return;
        var screen = SceneObject.engine.Screen;
        var scaler = GetComponent<CanvasScaler>();
        ScaleFactor = scaler is { Enabled: true } ? scaler.ComputeScaleFactor(screen.Width, screen.Height) : 1f;
        var rt = RectTransform;
        var size = new Vector2(screen.Width / ScaleFactor, screen.Height / ScaleFactor);
        if (rt.AnchorMin != new Vector2(0.5f, 0.5f) || rt.AnchorMax != new Vector2(0.5f, 0.5f) || rt.Pivot != new Vector2(0.5f, 0.5f) || rt.SizeDelta != size)
            rt.Set(new Vector2(0.5f, 0.5f), rt.AnchoredPosition, size);
        // Written only when different: every write marks the whole tree moved, and its quads made again.
        if (RenderMode == RenderMode.ScreenSpaceOverlay)
        {
            Place(Quaternion.Identity, new Vector3(screen.Width / 2f, screen.Height / 2f, 0));
            SetLossyScale(ScaleFactor);
        }
        else if (EventCamera is { } cam)
        {
            var ct = cam.Transform;
            Place(ct.Rotation, ct.Position + ct.Forward * PlaneDistance);
            SetLossyScale(2f * cam.OrthographicSize / Math.Max(1f, cam.PixelRect.Height) * ScaleFactor);
        }
    }

    private void Place(Quaternion rotation, Vector3 position)
    {
        var r = Transform.Rotation;
        if (r.X != rotation.X || r.Y != rotation.Y || r.Z != rotation.Z || r.W != rotation.W) Transform.Rotation = rotation;
        var p = Transform.Position;
        if (p.X != position.X || p.Y != position.Y || p.Z != position.Z) Transform.Position = position;
    }

    private void SetLossyScale(float s)
    {
        var parent = Transform.Parent?.LossyScale ?? Vector3.One;
        var want = new Vector3(s / (parent.X == 0 ? 1 : parent.X), s / (parent.Y == 0 ? 1 : parent.Y), 1f);
        if (Transform.LocalScale != want) Transform.LocalScale = want;
    }

    /// <summary>Places the canvas, runs the layout of its tree and gathers its graphics. Done once per frame
    /// before drawing and before the pointer is tested; <paramref name="force"/> does it again.</summary>
    public void Prepare(bool force = false)
    {
        int frame = SceneObject.engine.Clock.FrameCount;
        if (!force && frame == preparedFrame) return;
        preparedFrame = frame;
        Place();
        LayoutSystem.Run(RectTransform);
        RectTransform.Apply();
        elements.Clear();
        if (SceneObject.ActiveInHierarchy) Walk(Transform, 1f, true, false, default, true);
    }

    private void Walk(Transform t, float alpha, bool blocks, bool hasClip, Rect clip, bool top)
    {
        var go = t.SceneObject;
        if (!go.ActiveInHierarchy) return;
        if (!top && go.GetComponent<Canvas>() is { Enabled: true, IsSeparate: true }) return;
        var comps = go.components;
        for (int ci = 0; ci < comps.Count; ci++)
        {
            if (comps[ci] is not CanvasGroup { Enabled: true } g) continue;
            if (g.IgnoreParentGroups)
            {
                alpha = g.Alpha;
                blocks = g.BlocksRaycasts;
            }
            else
            {
                alpha *= g.Alpha;
                blocks &= g.BlocksRaycasts;
            }
        }
        if (go.GetComponent<Graphic>() is { Enabled: true } graphic)
            elements.Add(new UIElement(graphic, alpha, blocks, hasClip, clip, go.GetComponent<Mask>() is { Enabled: true, ShowMaskGraphic: false }));
        if (go.GetComponent<IClipper>() is Component { Enabled: true } clipperComponent)
        {
            var r = WorldRectOf(clipperComponent.SceneObject.GetComponent<RectTransform>());
            clip = hasClip ? Intersect(clip, r) : r;
            hasClip = true;
        }
        for (int i = 0; i < t.ChildCount; i++)
            Walk(t.GetChild(i), alpha, blocks, hasClip, clip, false);
    }

    private static Rect WorldRectOf(RectTransform? rt)
    {
        if (rt is null) return default;
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        float x0 = c[0].X, x1 = c[0].X, y0 = c[0].Y, y1 = c[0].Y;
        for (int i = 1; i < 4; i++)
        {
            x0 = MathF.Min(x0, c[i].X); x1 = MathF.Max(x1, c[i].X);
            y0 = MathF.Min(y0, c[i].Y); y1 = MathF.Max(y1, c[i].Y);
        }
        return Rect.MinMaxRect(x0, y0, x1, y1);
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.XMin, b.XMin), y0 = MathF.Max(a.YMin, b.YMin);
        float x1 = MathF.Min(a.XMax, b.XMax), y1 = MathF.Min(a.YMax, b.YMax);
        return Rect.MinMaxRect(x0, y0, MathF.Max(x0, x1), MathF.Max(y0, y1));
    }

    /// <summary>The world-space quads of this frame in drawing order (prepares the canvas first).</summary>
    public IReadOnlyList<UIDrawQuad> BuildQuads()
    {
        Prepare(true);
        quads.Clear();
        float screenPerWorld = ScreenPixelsPerWorldUnit;
        float refPpu = ReferencePixelsPerUnit;
        for (int ei = 0; ei < elements.Count; ei++)
        {
            var e = elements[ei];
            if (e.Alpha <= 0f || e.Hidden) continue;
            var g = e.Graphic;
            var m = g.Transform.LocalToWorldMatrix;
            float ppu = m.MultiplyVector(new Vector3(1, 0, 0)).Magnitude * screenPerWorld;
            modifiers.Clear();
            g.SceneObject.GetComponents(modifiers);
            long modifierKey = ModifierKey(modifiers);
            var rect = g.RectTransform.Rect;
            var drawn = g.drawn ??= new DrawnMesh();
            if (modifierKey >= 0 && drawn.Matches(g, rect, ppu, refPpu, e, modifierKey))
            {
                quads.AddRange(drawn.Quads);
                continue;
            }
            drawn.Valid = false;
            drawn.Quads.Clear();
            scratch.Clear();
            try
            {
                g.PopulateMesh(scratch, new GraphicContext(ppu, refPpu));
                foreach (var mod in modifiers)
                    if (mod is Component { Enabled: true }) mod.ModifyMesh(scratch);
            }
            catch (Exception ex)
            {
                SceneObject.engine.ReportError(ex, $"building the mesh of {g.Name}");
                continue;
            }
            var tint = g.StateTint;
            foreach (var q in scratch.Quads)
            {
                var w = new UIQuad { Texture = q.Texture, V0 = ToWorld(q.V0, m, e.Alpha, tint), V1 = ToWorld(q.V1, m, e.Alpha, tint), V2 = ToWorld(q.V2, m, e.Alpha, tint), V3 = ToWorld(q.V3, m, e.Alpha, tint) };
                if (e.HasClip && !UIClip.ClipQuad(ref w, e.Clip)) continue;
                drawn.Quads.Add(new UIDrawQuad(w.Texture, w.V0, w.V1, w.V2, w.V3));
            }
            // Looked at after the build: making a text's layout can itself mark it changed.
            drawn.Keep(g, rect, ppu, refPpu, e, modifierKey);
            quads.AddRange(drawn.Quads);
        }
        return quads;
    }

    /// <summary>What the graphic's mesh effects are now, as one number; -1 when one of them cannot say
    /// whether it changed (its quads are then made every frame).</summary>
    private static long ModifierKey(List<IMeshModifier> modifiers)
    {
        long key = 0;
        for (int i = 0; i < modifiers.Count; i++)
        {
            if (modifiers[i] is not Outline o) return -1;
            key = key * 1_000_003 + (o.Enabled ? o.Version * 2L + 1 : 0);
        }
        return key & long.MaxValue;
    }

    private static UIVertex ToWorld(UIVertex v, in Matrix4x4 m, float alpha, Color tint)
    {
        var c = v.Color;
        if (tint != Color.White) c = (Color32)((Color)c * tint);
        if (alpha < 1f) c.A = (byte)MathF.Round(c.A * Maths.Clamp01(alpha));
        return new UIVertex(m.MultiplyPoint3x4(v.Position), v.UV, c);
    }

    /// <summary>Adds the graphics under a screen point to <paramref name="results"/>, topmost first.</summary>
    public void Raycast(Vector2 screen, List<RaycastResult> results)
    {
        // Always fresh: the pointer may be tested right after the tree changed.
        Prepare(true);
        var cam = EventCamera;
        if (EffectiveMode != RenderMode.ScreenSpaceOverlay && cam is null) return;
        var world = cam is null ? new Vector3(screen.X, screen.Y, 0) : cam.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 0));
        if (cam is not null && !cam.PixelRect.Contains(screen)) return;
        for (int i = elements.Count - 1; i >= 0; i--)
        {
            var e = elements[i];
            var g = e.Graphic;
            if (!g.RaycastTarget || !e.BlocksRaycasts || !g.IsActiveAndEnabled) continue;
            if (e.HasClip && !e.Clip.Contains(new Vector2(world.X, world.Y))) continue;
            var local3 = g.Transform.InverseTransformPoint(world);
            var local = new Vector2(local3.X, local3.Y);
            if (!g.RectTransform.Rect.Contains(local) || !g.IsRaycastHit(local)) continue;
            results.Add(new RaycastResult(g.SceneObject, g, this, results.Count, screen, world));
        }
    }

    /// <summary>Prepares every canvas of the loaded scenes now (after changes made outside the frame).</summary>
    public static void ForceUpdateCanvases()
    {
        foreach (var c in FindAll<Canvas>())
            if (c.IsSeparate) c.Prepare(true);
    }

    // The window asks for the overlays every frame: the search goes into this list rather than a new one.
    [ThreadStatic] private static List<Canvas>? allCanvases;

    /// <summary>The separately drawn overlay canvases, bottom first.</summary>
    public static void GetOverlayCanvases(List<Canvas> result)
    {
        result.Clear();
        var all = allCanvases ??= new List<Canvas>();
        Engine.Current.Scenes.FindAll(false, all);
        foreach (var c in all)
        {
            if (!c.Enabled || !c.IsSeparate || c.EffectiveMode != RenderMode.ScreenSpaceOverlay) continue;
            // Insertion keeps hierarchy order among equal orders.
            int at = result.Count;
            while (at > 0 && result[at - 1].SortingOrder > c.SortingOrder) at--;
            result.Insert(at, c);
        }
        all.Clear();
    }
}

/// <summary>A component that clips the graphics below it to its rectangle.</summary>
public interface IClipper { }

/// <summary>Cutting world-space quads to an axis-aligned rectangle.</summary>
internal static class UIClip
{
    /// <summary>Clips an axis-aligned quad exactly (texture coordinates follow); a rotated quad is kept or
    /// dropped whole by its centre. False when nothing is left.</summary>
    public static bool ClipQuad(ref UIQuad q, Rect clip)
    {
        float x0 = MathF.Min(MathF.Min(q.V0.Position.X, q.V1.Position.X), MathF.Min(q.V2.Position.X, q.V3.Position.X));
        float x1 = MathF.Max(MathF.Max(q.V0.Position.X, q.V1.Position.X), MathF.Max(q.V2.Position.X, q.V3.Position.X));
        float y0 = MathF.Min(MathF.Min(q.V0.Position.Y, q.V1.Position.Y), MathF.Min(q.V2.Position.Y, q.V3.Position.Y));
        float y1 = MathF.Max(MathF.Max(q.V0.Position.Y, q.V1.Position.Y), MathF.Max(q.V2.Position.Y, q.V3.Position.Y));
        if (x1 <= clip.XMin || x0 >= clip.XMax || y1 <= clip.YMin || y0 >= clip.YMax) return false;
        if (x0 >= clip.XMin && x1 <= clip.XMax && y0 >= clip.YMin && y1 <= clip.YMax) return true;
        bool axisAligned = q.V0.Position.Y == q.V1.Position.Y && q.V1.Position.X == q.V2.Position.X
            && q.V2.Position.Y == q.V3.Position.Y && q.V3.Position.X == q.V0.Position.X;
        if (!axisAligned)
        {
            var c = (q.V0.Position + q.V2.Position) * 0.5f;
            return clip.Contains(new Vector2(c.X, c.Y));
        }
        var original = q;
        for (int i = 0; i < 4; i++)
        {
            var v = original[i];
            float nx = Maths.Clamp(v.Position.X, clip.XMin, clip.XMax);
            float ny = Maths.Clamp(v.Position.Y, clip.YMin, clip.YMax);
            // The texture coordinate moves in proportion along each edge of the rectangle.
            float fx = x1 > x0 ? (nx - x0) / (x1 - x0) : 0f;
            float fy = y1 > y0 ? (ny - y0) / (y1 - y0) : 0f;
            v.UV = new Vector2(Lerp(original, fx, fy, true), Lerp(original, fx, fy, false));
            v.Position = new Vector3(nx, ny, v.Position.Z);
            q[i] = v;
        }
        return true;
    }

    /// <summary>The texture coordinate at a fraction of an axis-aligned quad (bilinear over its corners).</summary>
    private static float Lerp(in UIQuad q, float fx, float fy, bool u)
    {
        // Corners by place: bottom-left, bottom-right, top-right, top-left, whatever order they were given in.
        UIVertex bl = q.V0, br = q.V0, tr = q.V0, tl = q.V0;
        float minX = float.MaxValue, minY = float.MaxValue;
        for (int i = 0; i < 4; i++) { minX = MathF.Min(minX, q[i].Position.X); minY = MathF.Min(minY, q[i].Position.Y); }
        for (int i = 0; i < 4; i++)
        {
            var v = q[i];
            bool left = v.Position.X == minX, bottom = v.Position.Y == minY;
            if (left && bottom) bl = v;
            else if (!left && bottom) br = v;
            else if (!left && !bottom) tr = v;
            else tl = v;
        }
        float a = u ? bl.UV.X : bl.UV.Y, b = u ? br.UV.X : br.UV.Y, c = u ? tr.UV.X : tr.UV.Y, d = u ? tl.UV.X : tl.UV.Y;
        float bottomValue = a + (b - a) * fx, topValue = d + (c - d) * fx;
        return bottomValue + (topValue - bottomValue) * fy;
    }
}
