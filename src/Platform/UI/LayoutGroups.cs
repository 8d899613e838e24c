/*
 * Arranges the active children of a UI object in a row, a column or a grid, and sizes a rectangle
 * to what its content asks for. LayoutSystem calls ContentSizeFitter.SetLayout first, from the
 * leaves up, and then the groups' SetLayout from the top down, so a group places its children
 * after the fitters below it have set their sizes. A group gathers its children with Children,
 * works out sizes and offsets, and writes each result with Place. Preferred and PreferredSize call
 * each other through nested groups, which is how the size of inner content reaches the outer ones.
 */
namespace Platform.UI;

/// <summary>Margins inside a layout group: left, right, top, bottom.</summary>
[Serializable]
public struct RectOffset
{
    public int Left, Right, Top, Bottom;

    public RectOffset(int left, int right, int top, int bottom)
    {
        Left = left; Right = right; Top = top; Bottom = bottom;
    }

    public readonly int Horizontal => Left + Right;
    public readonly int Vertical => Top + Bottom;
}

/// <summary>What a child asks of a layout group; without one a child's size is its rectangle's.</summary>
public sealed class LayoutElement : Component
{
    public bool IgnoreLayout { get; set; }
    /// <summary>
    /// Negative means no preference, so Preferred goes on to the group, the text or the rectangle;
    /// 0 is a real request for no width.
    /// </summary>
    public float PreferredWidth { get; set; } = -1;
    public float PreferredHeight { get; set; } = -1;
}

/// <summary>Base of the groups that place their active children's rectangles.</summary>
public abstract class LayoutGroup : Component, ILayoutController
{
    public RectOffset Padding { get; set; }
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>
    /// Reading this adds a RectTransform to the object when it has none.
    /// </summary>
    public RectTransform RectTransform => RectTransform.Of(SceneObject);

    /// <summary>The children that take part, in sibling order.</summary>
    private readonly List<RectTransform> children = new();

    /// <remarks>The list is reused: read it before asking again.</remarks>
    protected List<RectTransform> Children()
    {
        // One list serves every call on this group, so a second call while a caller still loops
        // would refill it under that loop. Nested groups each have their own list, which lets
        // Preferred recurse into them.
        var list = children;
        list.Clear();
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var go = t.GetChild(i).SceneObject;
            // A skipped child leaves no gap, and its rectangle keeps whatever values it had.
            if (!go.ActiveInHierarchy) continue;
            if (go.GetComponent<LayoutElement>() is { IgnoreLayout: true }) continue;
            list.Add(RectTransform.Of(go));
        }
        return list;
    }

    /// <summary>The preferred size of a child along an axis: a layout element's, a text's, or its rectangle's.</summary>
    public static float Preferred(RectTransform rt, int axis, bool ofContent = false)
    {
        var le = rt.SceneObject.GetComponent<LayoutElement>();
        float p = axis == 0 ? le?.PreferredWidth ?? -1 : le?.PreferredHeight ?? -1;
        // A fitter passes ofContent to get past the element's fixed figure and measure what is
        // inside.
        if (p >= 0 && !ofContent) return p;
        // A nested group answers from its own children, so this recurses down the tree.
        if (rt.SceneObject.GetComponent<ILayoutGroupSize>() is { } g) return g.PreferredSize(axis);
        // The height of a text is asked for at the rectangle's present width, so the width has to
        // be settled before the height is read.
        if (rt.SceneObject.GetComponent<Text>() is { } text)
            return axis == 0 ? text.PreferredWidth : text.GetPreferredHeight(rt.Size.X);
        return axis == 0 ? rt.Size.X : rt.Size.Y;
    }

    /// <summary>Places a child with its top-left corner at (x, y) from the group's top-left, y down.</summary>
    protected void Place(RectTransform child, float x, float y, float w, float h)
    {
        // With both anchors on one point the parent's size adds nothing, so SizeDelta is the
        // child's whole size.
        child.AnchorMin = new Vector2(0, 1);
        child.AnchorMax = new Vector2(0, 1);
        child.SizeDelta = new Vector2(w, h);
        // The child keeps its pivot and the position allows for it: x 10, y 20, size 100 by 40 and
        // a centred pivot give (60, -40).
        var pivot = child.Pivot;
        // Anchored at the parent's top-left corner.
        child.AnchoredPosition = new Vector2(x + w * pivot.X, -y - h * (1 - pivot.Y));
    }

    public abstract void SetLayout();
}

/// <summary>A group that can tell the size its children need (for a content size fitter or a parent group).</summary>
public interface ILayoutGroupSize
{
    float PreferredSize(int axis);
}

/// <summary>Children side by side (horizontal) or one under another (vertical), with spacing.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup, ILayoutGroupSize
{
    /// <summary>
    /// 0 runs along X and 1 along Y, the same numbers Preferred takes; 1 - Axis is the cross axis.
    /// </summary>
    protected abstract int Axis { get; }

    public float Spacing { get; set; }
    /// <summary>
    /// When off, children keep their own width and ChildForceExpandWidth has no effect; the height
    /// pair works alike.
    /// </summary>
    public bool ChildControlWidth { get; set; }
    public bool ChildControlHeight { get; set; }
    public bool ChildForceExpandWidth { get; set; } = true;
    public bool ChildForceExpandHeight { get; set; } = true;
    public bool ReverseArrangement { get; set; }

    // The children's sizes along the main axis, kept between layouts: groups lay out every frame.
    private float[] mains = Array.Empty<float>();

    public float PreferredSize(int axis)
    {
        var kids = Children();
        var pad = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        // Sizes add up along the main axis, but across it the largest child decides. Widths 50, 60
        // and 70 with spacing 10 and padding 20 in total ask for 220 in a row and 90 in a column.
        if (axis == Axis)
        {
            float sum = 0f;
            for (int i = 0; i < kids.Count; i++) sum += Preferred(kids[i], axis);
            // The clamp keeps an empty group from subtracting a spacing; it asks for its padding
            // alone.
            return pad + sum + Spacing * Math.Max(0, kids.Count - 1);
        }
        float max = 0f;
        for (int i = 0; i < kids.Count; i++) max = i == 0 ? Preferred(kids[i], axis) : Math.Max(max, Preferred(kids[i], axis));
        return pad + max;
    }

    public override void SetLayout()
    {
        var kids = Children();
        // Only the shared list is turned round, which the next Children call refills; sibling
        // order stays as it was.
        if (ReverseArrangement) kids.Reverse();
        var size = RectTransform.Size;
        float innerMain = (Axis == 0 ? size.X - Padding.Horizontal : size.Y - Padding.Vertical);
        float innerCross = (Axis == 0 ? size.Y - Padding.Vertical : size.X - Padding.Horizontal);
        bool controlMain = Axis == 0 ? ChildControlWidth : ChildControlHeight;
        bool controlCross = Axis == 0 ? ChildControlHeight : ChildControlWidth;
        bool expandMain = Axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        bool expandCross = Axis == 0 ? ChildForceExpandHeight : ChildForceExpandWidth;

        // The array at least doubles and never shrinks, so entries beyond kids.Count may be left
        // from an earlier layout and must not be read.
        if (mains.Length < kids.Count) mains = new float[Math.Max(kids.Count, mains.Length * 2)];
        float used = 0f;
        for (int i = 0; i < kids.Count; i++) used += mains[i] = Preferred(kids[i], Axis);
        used += Spacing * Math.Max(0, kids.Count - 1);
        // Zero when the children overflow: they are not shrunk to fit.
        float extra = Math.Max(0, innerMain - used);
        // Free space is shared equally, not in proportion. With 300 inside, children of 50 and 100
        // and spacing 10, the extra 140 makes them 120 and 170, which leaves nothing for the
        // alignment to distribute.
        if (controlMain && expandMain && kids.Count > 0)
        {
            used = 0f;
            for (int i = 0; i < kids.Count; i++) used += mains[i] += extra / kids.Count;
            used += Spacing * Math.Max(0, kids.Count - 1);
        }
        // This relies on the anchor values running row by row, three to a row: 5 gives column 2
        // and row 1, so factors 1 and 0.5 of the free space.
        int col = (int)ChildAlignment % 3, row = (int)ChildAlignment / 3;
        float mainAlign = Axis == 0 ? col * 0.5f : row * 0.5f;
        float crossAlign = Axis == 0 ? row * 0.5f : col * 0.5f;
        float pos = Math.Max(0, innerMain - used) * mainAlign;
        for (int i = 0; i < kids.Count; i++)
        {
            var k = kids[i];
            float main = controlMain ? mains[i] : (Axis == 0 ? k.Size.X : k.Size.Y);
            // A controlled child that does not expand gets its preferred size, capped at the room
            // inside the padding.
            float cross = controlCross ? (expandCross ? innerCross : Math.Min(innerCross, Preferred(k, 1 - Axis))) : (Axis == 0 ? k.Size.Y : k.Size.X);
            // Not clamped, unlike the main axis: an uncontrolled child of 120 centred in 100
            // starts at -10 and overhangs both sides equally.
            float crossPos = (innerCross - cross) * crossAlign;
            if (Axis == 0) Place(k, Padding.Left + pos, Padding.Top + crossPos, main, cross);
            else Place(k, Padding.Left + crossPos, Padding.Top + pos, cross, main);
            pos += (controlMain ? mains[i] : main) + Spacing;
        }
    }
}

public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override int Axis => 0;
}

public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override int Axis => 1;
}

public enum GridCorner { UpperLeft, UpperRight, LowerLeft, LowerRight }
public enum GridAxis { Horizontal, Vertical }
public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

/// <summary>Children in a grid of cells of one size, filled row by row (or column by column) from a corner.</summary>
public sealed class GridLayoutGroup : LayoutGroup, ILayoutGroupSize
{
    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }
    public GridCorner StartCorner { get; set; }
    public GridAxis StartAxis { get; set; }
    public GridConstraint Constraint { get; set; }
    /// <summary>
    /// Read only under a fixed constraint; values below 1 count as 1.
    /// </summary>
    public int ConstraintCount { get; set; } = 2;

    /// <summary>Columns and rows for a number of children in the current width or height.</summary>
    public (int columns, int rows) Shape(int count)
    {
        var size = RectTransform.Size;
        int cols, rows;
        if (Constraint == GridConstraint.FixedColumnCount)
        {
            cols = Math.Max(1, ConstraintCount);
            // Integer division rounded up: 7 children in 3 columns need (7 + 2) / 3 = 3 rows.
            rows = (count + cols - 1) / cols;
        }
        else if (Constraint == GridConstraint.FixedRowCount)
        {
            rows = Math.Max(1, ConstraintCount);
            cols = (count + rows - 1) / rows;
        }
        else if (StartAxis == GridAxis.Horizontal)
        {
            // The last column needs no gap after it, so one spacing is added to the width first:
            // 320 wide with cells of 100 and spacing 10 gives 330 / 110 = 3. The small addend
            // keeps rounding error from losing a column that fits exactly, and a group that is too
            // narrow still gets one.
            cols = Math.Max(1, (int)MathF.Floor((size.X - Padding.Horizontal + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
            rows = (count + cols - 1) / cols;
        }
        else
        {
            rows = Math.Max(1, (int)MathF.Floor((size.Y - Padding.Vertical + Spacing.Y + 0.001f) / (CellSize.Y + Spacing.Y)));
            cols = (count + rows - 1) / rows;
        }
        return (cols, Math.Max(rows, count == 0 ? 0 : 1));
    }

    public float PreferredSize(int axis)
    {
        // A flexible grid filled by rows takes its columns from the current width, so its
        // preferred height is right only once that width is set.
        var (cols, rows) = Shape(Children().Count);
        return axis == 0
            ? Padding.Horizontal + cols * CellSize.X + Math.Max(0, cols - 1) * Spacing.X
            : Padding.Vertical + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
    }

    public override void SetLayout()
    {
        var kids = Children();
        var (cols, rows) = Shape(kids.Count);
        // Past this point there is at least one column and one row.
        if (kids.Count == 0) return;
        var size = RectTransform.Size;
        float gridW = cols * CellSize.X + (cols - 1) * Spacing.X;
        float gridH = rows * CellSize.Y + (rows - 1) * Spacing.Y;
        int colAlign = (int)ChildAlignment % 3, rowAlign = (int)ChildAlignment / 3;
        // The grid is aligned as one block, so a partly filled last row is not centred by itself.
        // A grid too large for the group starts at the padding.
        float x0 = Padding.Left + Math.Max(0, size.X - Padding.Horizontal - gridW) * colAlign * 0.5f;
        float y0 = Padding.Top + Math.Max(0, size.Y - Padding.Vertical - gridH) * rowAlign * 0.5f;
        for (int i = 0; i < kids.Count; i++)
        {
            int c, r;
            // Child 4 in three columns filled by rows lands in column 1, row 1.
            if (StartAxis == GridAxis.Horizontal) { c = i % cols; r = i / cols; }
            else { r = i % rows; c = i / rows; }
            // Starting from another corner mirrors the cell index, so with three columns the first
            // child goes to column 2.
            if (StartCorner is GridCorner.UpperRight or GridCorner.LowerRight) c = cols - 1 - c;
            if (StartCorner is GridCorner.LowerLeft or GridCorner.LowerRight) r = rows - 1 - r;
            Place(kids[i], x0 + c * (CellSize.X + Spacing.X), y0 + r * (CellSize.Y + Spacing.Y), CellSize.X, CellSize.Y);
        }
    }
}

public enum FitMode { Unconstrained, PreferredSize }

/// <summary>Sizes its rectangle to its layout group's (or text's) preferred size, per axis.</summary>
public sealed class ContentSizeFitter : Component, ILayoutSelfController
{
    public FitMode HorizontalFit { get; set; }
    public FitMode VerticalFit { get; set; }

    public void SetLayout()
    {
        var rt = RectTransform.Of(SceneObject);
        // Width goes first because the height of a text or a flexible grid may depend on it.
        // Without a group or a text, Preferred returns the present size and nothing changes.
        if (HorizontalFit == FitMode.PreferredSize) rt.SetSizeWithCurrentAnchors(0, LayoutGroup.Preferred(rt, 0, true));
        if (VerticalFit == FitMode.PreferredSize) rt.SetSizeWithCurrentAnchors(1, LayoutGroup.Preferred(rt, 1, true));
    }
}
