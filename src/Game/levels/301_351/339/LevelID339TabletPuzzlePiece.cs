using Platform;

namespace Morvane;

/// <summary>
/// One fragment of the broken tablet, dragged by the finger. Fragments that have snapped together form a group: one
/// root whose object holds every other member's directly. A touch on any member drags the whole group, led by its
/// root, so the group keeps its shape.
/// </summary>
public class LevelID339TabletPuzzlePiece : DragAndDropUnit
{
    public SpriteRenderer? body;
    public SpriteRenderer? face;
    public SpriteRenderer? touchArea;
    public int bodyOrder;
    public LevelID339TabletPuzzlePiece? parentPiece;
    public LevelID339TabletPuzzle? _controller;

    /// <summary>The base of the sorting band last applied.</summary>
    public int BaseOrder { get; private set; }

    public LevelID339TabletPuzzlePiece() => IsBackToPosition = false;

    public LevelID339TabletPuzzlePiece GetRoot()
    {
        var p = this;
        // The hierarchy is kept one level deep; the bound only guards against a cycle left by a faulty scene.
        for (int i = 0; p.parentPiece != null && i < 1000; i++) p = p.parentPiece;
        return p;
    }

    public void ApplySorting(int baseOrder)
    {
        BaseOrder = baseOrder;
        if (body != null) body.SortingOrder = baseOrder + bodyOrder;
        if (face != null) face.SortingOrder = baseOrder + 3;
        if (touchArea != null) touchArea.SortingOrder = baseOrder + 4;
    }

    /// <summary>Puts every fragment under this group's root (inactive ones too) directly under the root object.</summary>
    public void ForceFlatHierarchy()
    {
        var root = GetRoot();
        foreach (var p in root.GetComponentsInChildren<LevelID339TabletPuzzlePiece>(includeInactive: true))
        {
            if (ReferenceEquals(p, root)) continue;
            if (!ReferenceEquals(p.Transform.Parent, root.Transform)) p.Transform.SetParent(root.Transform, true);
            p.parentPiece = root;
        }
        root.parentPiece = null;
    }

    public void InitGame(LevelID339TabletPuzzle controller)
    {
        _controller = controller;
        ApplySorting(0);
    }

    private Vector3 OffsetToRoot(LevelID339TabletPuzzlePiece root, Vector3 offset) => offset - (Transform.Position - root.Transform.Position);

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        if (parentPiece != null)
        {
            var root = GetRoot();
            root.StartDrag(point, OffsetToRoot(root, offset));
            return;
        }
        base.StartDrag(point, offset);
        FindController();
        _controller?.OnBeginDragPiece(this);
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        if (parentPiece != null)
        {
            var root = GetRoot();
            return root.UpdateDrag(point, OffsetToRoot(root, offset));
        }
        return base.UpdateDrag(point, offset);
    }

    public override void EndDrag()
    {
        if (parentPiece != null)
        {
            GetRoot().EndDrag();
            return;
        }
        base.EndDrag();
        FindController();
        _controller?.OnEndDragPiece(this);
    }

    private void FindController()
    {
        if (_controller != null) return;
        for (var t = Transform.Parent; t != null && _controller == null; t = t.Parent)
            _controller = t.SceneObject.GetComponent<LevelID339TabletPuzzle>();
    }
}
