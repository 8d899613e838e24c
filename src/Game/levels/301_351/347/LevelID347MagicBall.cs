using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Zave's magic ball: dragged over a character it shows what it would do, and let go there it does it.
/// Let go over nobody, it waits where it was left.</summary>
public class LevelID347MagicBall : DragAndDropUnit
{
    public LevelID347Controller? controller;
    public BoxCollider2D? hitCol;
    public LevelID347Unit? selectUnit;

    public bool IsActive { get; private set; }

    public void Show()
    {
        selectUnit = null;
        SceneObject.SetActive(true);
        IsActive = true;
    }

    public void Hide()
    {
        IsActive = false;
        SceneObject.SetActive(false);
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        selectUnit = null;
        level?.PlaySEInList("MagicDrag", Vibration.Mode.Peek);
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        bool result = base.UpdateDrag(point, offset);
        var candidate = Candidate();
        if (!ReferenceEquals(candidate, selectUnit))
        {
            selectUnit?.SetRestingMaterial();
            selectUnit = candidate;
            selectUnit?.SetPreviewMaterial();
        }
        return result;
    }

    /// <summary>The character nearest the ball, when its box touches the ball's; riders on Vadar are out of reach.</summary>
    public LevelID347Unit? Candidate()
    {
        if (controller == null || hitCol == null) return null;
        var p = Transform.Position;
        LevelID347Unit? nearest = null;
        float best = float.MaxValue;
        foreach (var u in controller.units)
        {
            if (u == null || !u.SceneObject.ActiveInHierarchy) continue;
            // Measured to the middle of the body, so a tall ogre's head counts as near.
            var d = (u.col != null ? u.col.Bounds.Center : u.Transform.Position) - p;
            float sq = d.X * d.X + d.Y * d.Y + d.Z * d.Z;
            if (sq < best)
            {
                best = sq;
                nearest = u;
            }
        }
        if (nearest?.col == null) return null;
        return Overlaps(nearest.col.Bounds, hitCol.Bounds) ? nearest : null;
    }

    /// <summary>Boxes overlap on x, y and z; touching counts.</summary>
    public static bool Overlaps(Bounds a, Bounds b)
        => a.Min.X <= b.Max.X && b.Min.X <= a.Max.X && a.Min.Y <= b.Max.Y && b.Min.Y <= a.Max.Y && a.Min.Z <= b.Max.Z && b.Min.Z <= a.Max.Z;

    public override void EndDrag()
    {
        base.EndDrag();
        if (selectUnit == null) return;
        if (selectUnit.IsScaleUp) selectUnit.ScaleDown();
        else selectUnit.ScaleUp();
        selectUnit = null;
        Hide();
    }
}
