using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The sleepy marks of level 59, a bit of play beside the puzzle: a tap on the marks hands the finger a copy of
/// them; dropped on the target area, the copy leaves a mark where each of its pictures was.
/// </summary>
public class LevelID59DraggingEffect : DragAndDropUnit
{
    /// <summary>True on the copy the finger drags.</summary>
    public bool IsDragOne;
    public LevelID59DraggingEffect? other;
    public SceneObject? ZPrefab;
    public BoxCollider2D? targetArea;

    public override bool Detect()
    {
        if (!IsDragOne && other != null && level != null)
        {
            level.PlaySEInList("Drag");
            other.SceneObject.SetActive(true);
            level.ForceStartDrag(other, true);
        }
        return base.Detect();
    }

    public override void EndDrag()
    {
        base.EndDrag();
        if (IsDragOne && ZPrefab != null && targetArea != null && Contains2D(targetArea.Bounds, Transform.Position))
            foreach (var r in GetComponentsInChildren<SpriteRenderer>(includeInactive: false))
            {
                var mark = EngineObject.Instantiate(ZPrefab, ZPrefab.Transform.Parent);
                mark.SetActive(true);
                mark.Transform.Position = r.Transform.Position;
            }
        SceneObject.SetActive(false);
    }

    private static bool Contains2D(Bounds b, Vector3 p) => p.X >= b.Min.X && p.X <= b.Max.X && p.Y >= b.Min.Y && p.Y <= b.Max.Y;
}
