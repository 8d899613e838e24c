using Platform;

namespace Morvane;

/// <summary>The barrel of level 59: carried like Zave; whenever a touch ends with it against Duzor, he drinks it.</summary>
public class LevelID59Barrel : PhysicalDragUnitSimple
{
    public LevelID59Duzor? duzor;

    public override void CancelDrag()
    {
        base.CancelDrag();
        if (duzor?.col == null || col == null || !SceneObject.ActiveInHierarchy) return;
        if (!col.Bounds.Intersects(duzor.col.Bounds)) return;
        duzor.StartDrink();
        SceneObject.SetActive(false);
    }
}
