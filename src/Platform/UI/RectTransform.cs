namespace Platform.UI;

/// <summary>
/// The rectangle of a UI object, placed inside its parent's rectangle. The anchors (fractions of the
/// parent's rectangle) give a reference area; <see cref="SizeDelta"/> is what the rectangle adds to that
/// area's size, and <see cref="AnchoredPosition"/> is where the <see cref="Pivot"/> sits relative to the
/// anchors' reference point. The object's <see cref="Transform"/> carries the result as its local position,
/// so rotation and scale stay on the transform. Moving the transform directly is also understood: the
/// anchored position follows it.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f, 100f);
    private Vector3 lastWritten;
    private Vector2 lastReference;
    private Transform? lastParent;
    private bool written;

    public Vector2 AnchorMin { get => anchorMin; set { anchorMin = value; Apply(); } }
    public Vector2 AnchorMax { get => anchorMax; set { anchorMax = value; Apply(); } }
    public Vector2 Pivot { get => pivot; set { pivot = value; Apply(); } }

    public Vector2 SizeDelta { get => sizeDelta; set { sizeDelta = value; Apply(); } }

    public Vector2 AnchoredPosition
    {
        get { Sync(); return anchoredPosition; }
        set { Sync(); anchoredPosition = value; Apply(); }
    }

    /// <summary>The parent's rectangle, or null at the top of a UI tree.</summary>
    public RectTransform? ParentRect => Transform.Parent?.SceneObject.GetComponent<RectTransform>();

    /// <summary>The rectangle in local space (the pivot at the origin).</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Width and height: the anchors' share of the parent's size plus <see cref="SizeDelta"/>.</summary>
    public Vector2 Size
    {
        get
        {
            var parentSize = ParentRect is { } p ? p.Size : Vector2.Zero;
            return new Vector2(parentSize.X * (anchorMax.X - anchorMin.X) + sizeDelta.X,
                parentSize.Y * (anchorMax.Y - anchorMin.Y) + sizeDelta.Y);
        }
    }

    /// <summary>Sets the width or height by changing <see cref="SizeDelta"/>, whatever the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parentSize = ParentRect is { } p ? p.Size : Vector2.Zero;
        var d = sizeDelta;
        if (axis == 0) d.X = size - parentSize.X * (anchorMax.X - anchorMin.X);
        else d.Y = size - parentSize.Y * (anchorMax.Y - anchorMin.Y);
        SizeDelta = d;
    }

    /// <summary>Anchors at one point and a fixed size: the common set-up of a widget.</summary>
    public void Set(Vector2 anchor, Vector2 anchoredPos, Vector2 size, Vector2? pivotAt = null)
    {
        Sync();
        anchorMin = anchorMax = anchor;
        pivot = pivotAt ?? new Vector2(0.5f, 0.5f);
        anchoredPosition = anchoredPos;
        sizeDelta = size;
        Apply();
    }

    /// <summary>Fills the parent, inset by the given margins (left, bottom, right, top).</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        Sync();
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = new Vector2(-(left + right), -(bottom + top));
        anchoredPosition = new Vector2(left * (1 - pivot.X) - right * pivot.X, bottom * (1 - pivot.Y) - top * pivot.Y);
        Apply();
    }

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        Refresh();
        var r = Rect;
        var m = Transform.LocalToWorldMatrix;
        corners[0] = m.MultiplyPoint3x4(new Vector3(r.XMin, r.YMin, 0));
        corners[1] = m.MultiplyPoint3x4(new Vector3(r.XMin, r.YMax, 0));
        corners[2] = m.MultiplyPoint3x4(new Vector3(r.XMax, r.YMax, 0));
        corners[3] = m.MultiplyPoint3x4(new Vector3(r.XMax, r.YMin, 0));
    }

    /// <summary>Brings this rectangle's transform up to date with its parents (after a reparent or a parent's resize).</summary>
    public void Refresh()
    {
        // Parents first: a child's place depends on its parent's size.
        ParentRect?.Refresh();
        Sync();
        Write();
    }

    /// <summary>The anchors' reference point in the parent's local space.</summary>
    private Vector2 Reference()
    {
        if (ParentRect is not { } p) return Vector2.Zero;
        var pr = p.Rect;
        float ax = anchorMin.X + (anchorMax.X - anchorMin.X) * pivot.X;
        float ay = anchorMin.Y + (anchorMax.Y - anchorMin.Y) * pivot.Y;
        return new Vector2(pr.XMin + pr.Width * ax, pr.YMin + pr.Height * ay);
    }

    /// <summary>Takes over a move made on the transform itself since we last wrote it.</summary>
    private void Sync()
    {
        var local = Transform.LocalPosition;
        if (written && !ReferenceEquals(Transform.Parent, lastParent))
        {
            // Moved to another parent: the place it was left at counts, measured from the new parent's anchors.
            var reference = Reference();
            anchoredPosition = new Vector2(local.X - reference.X, local.Y - reference.Y);
            lastParent = Transform.Parent;
            lastWritten = local;
            lastReference = reference;
        }
        else if (written && local != lastWritten)
            anchoredPosition = new Vector2(local.X - lastReference.X, local.Y - lastReference.Y);
        else if (!written)
        {
            // A fresh rectangle keeps whatever position its transform was given before.
            var reference = Reference();
            anchoredPosition = new Vector2(local.X - reference.X, local.Y - reference.Y);
            written = true;
            lastWritten = local;
            lastReference = reference;
            lastParent = Transform.Parent;
        }
    }

    private void Write()
    {
        var reference = Reference();
        var local = Transform.LocalPosition;
        var next = new Vector3(reference.X + anchoredPosition.X, reference.Y + anchoredPosition.Y, local.Z);
        if (next != local) Transform.LocalPosition = next;
        lastWritten = next;
        lastReference = reference;
        lastParent = Transform.Parent;
        written = true;
    }

    /// <summary>Rewrites this rectangle and every rectangle below it.</summary>
    internal void Apply()
    {
        Sync();
        Write();
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
            t.GetChild(i).SceneObject.GetComponent<RectTransform>()?.ApplyFromParent();
    }

    private void ApplyFromParent() => Apply();

    /// <summary>Converts a screen point to this rectangle's local space (through the camera for world canvases).</summary>
    public bool ScreenPointToLocal(Vector2 screen, Camera? camera, out Vector2 local)
    {
        Vector3 world;
        if (camera is null) world = new Vector3(screen.X, screen.Y, 0);
        else world = camera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 0));
        var p = Transform.InverseTransformPoint(world);
        local = new Vector2(p.X, p.Y);
        return !float.IsNaN(p.X) && !float.IsNaN(p.Y);
    }

    /// <summary>Whether a screen point falls inside the rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screen, Camera? camera)
        => ScreenPointToLocal(screen, camera, out var local) && Rect.Contains(local);

    /// <summary>The rectangle of a UI object: the one it has, or a new one.</summary>
    public static RectTransform Of(SceneObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();
}
