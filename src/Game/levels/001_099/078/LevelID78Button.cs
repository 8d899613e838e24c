namespace Morvane;

/// <summary>
/// Level 78's button. Pressed (let go before the finger has travelled <see cref="PressOrDragUnit.kDetectLen"/>) it
/// makes the flower shoot at Zizo; dragged, it moves, and let go over Zizo it becomes his shield.
/// </summary>
public class LevelID78Button : PressOrDragUnit
{
    public LevelID78Zizo? zizo;

    public void Pressed() => zizo?.StartAttack();

    public override void EndDrag()
    {
        if (!dragStarted) Pressed();
        if (zizo?.col != null && IsIntersects(zizo.col))
        {
            IsDragging = false;
            zizo.SetShield();
            SceneObject.SetActive(false);
            return;
        }
        base.EndDrag();
    }
}
