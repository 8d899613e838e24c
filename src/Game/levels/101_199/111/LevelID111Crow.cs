/*
 * Lends Crow's bow a nut bomb for a single throw. A drop calls SetNutBomb, which swaps the bow
 * controller's prefab, and the callback registered in Start swaps the knife back once he shoots.
 * Crow's HasItem tells OnShoot whether a bomb is loaded.
 */
using Platform;

namespace Morvane;

/// <summary>Crow in level 111: the nut bomb dropped on him becomes his next throw instead of a knife.</summary>
public class LevelID111Crow : Unit
{
    public Crow? crow;
    public BowController? bowController;
    public Arrow? arrowPrefab;
    public Arrow? nutBombArrowPrefab;

    protected override void Start()
    {
        base.Start();
        if (bowController != null) bowController.onShootCallback = OnShoot;
    }

    public void OnShoot(bool isShoot)
    {
        // False only returns him to his default pose and keeps a loaded bomb; true uses it up.
        if (!isShoot) crow?.PlayDefaultAnim();
        else if (crow != null && crow.HasItem) RemoveNutBomb();
    }

    public override void OnItemDropped(Unit item) => SetNutBomb();

    public void SetNutBomb()
    {
        crow?.SetItem(true);
        if (bowController != null) bowController.arrowPrefab = nutBombArrowPrefab;
        PlaySound("Solved");
        crow?.ShowSweat(true);
    }

    public void RemoveNutBomb()
    {
        crow?.SetItem(false);
        if (bowController != null) bowController.arrowPrefab = arrowPrefab;
        crow?.ShowSweat(false);
    }

    public void Surprise()
    {
        crow?.PlayAnimEndToDefault("Surprise");
        crow?.ShowSweat(0.5f);
    }
}
