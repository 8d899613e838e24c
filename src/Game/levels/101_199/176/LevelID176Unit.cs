using Platform;

namespace Morvane;

/// <summary>A character of the hollow, dragged about; let go inside the nest while the ant lion holds no one, it is
/// caught and held down in the sand.</summary>
public class LevelID176Unit : DragAndDropOrderUnit
{
    public LevelID176Controller? controller;
    public CharacterBase? chara;
    public Vector3 capturedOffset;
    public LevelID176Unit? other;

    public bool IsCaptured { get; private set; }

    public override void EndDrag()
    {
        IsDragging = false;
        var antLion = controller?.antLion;
        if (antLion != null && !antLion.IsTarget && antLion.nestCol != null && !antLion.IsDead)
        {
            var p = Transform.Position;
            var b = antLion.nestCol.Bounds;
            if (p.X >= b.Min.X && p.X <= b.Max.X && p.Y >= b.Min.Y && p.Y <= b.Max.Y)
            {
                Captured();
                return;
            }
        }
        base.EndDrag();
    }

    public virtual void Captured()
    {
        IsCaptured = true;
        chara?.ShowShadow(false);
        chara?.PlayAnimSimple("Captured");
        IsInactive = true;
        GameController.Instance?.SortSprites(SceneObject, 10);
        controller?.antLion?.StartEat(this);
        other?.Surprise();
    }

    public virtual void Surprise()
    {
        chara?.PlayAnimSimple("Surprise");
        chara?.ShowSweat(true);
    }

    /// <summary>Lets the character go: back under the hollow at home, standing, no longer cut by the nest's mask.</summary>
    public void Reset()
    {
        IsCaptured = false;
        if (controller != null) Transform.SetParent(controller.Transform, true);
        BackToDefaultPosition();
        chara?.ShowShadow(true);
        chara?.PlayDefault();
        SetMaskActive(false);
        chara?.ShowSweat(true);
    }

    public void SetMaskActive(bool on)
        => GameController.Instance?.SetMaskInteraction(SceneObject, on ? SpriteMaskInteraction.VisibleInsideMask : SpriteMaskInteraction.None);
}
