using Platform;

namespace Morvane;

/// <summary>Level 78's wooden shield: carried onto Zizo he wears it, which does not stop the seed.</summary>
public class LevelID78WoodenShield : DragAndDropOrderUnit
{
    public LevelID78Zizo? ruroz;
    public SceneObject? shadow;

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        shadow?.SetActive(false);
    }

    public override void EndDrag()
    {
        if (ruroz?.col != null && IsIntersects(ruroz.col))
        {
            IsDragging = false;
            ruroz.SetWoodenShield();
            SceneObject.SetActive(false);
            return;
        }
        shadow?.SetActive(true);
        base.EndDrag();
    }
}
