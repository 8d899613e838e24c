/*
 * Lends Pepe's bow a nut bomb for a single shot. OnItemDropped loads it through SetNutBomb, and
 * OnShoot, hooked to the bow controller in Start, unloads it again through RemoveNutBomb.
 */
using Platform;

namespace Morvane;

/// <summary>Pepe in level 111: an item dropped on him becomes his next shot instead of an arrow.</summary>
public class LevelID111Pepe : Unit
{
    public Pepe? pepe;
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
        if (!isShoot) pepe?.PlayDefaultAnim();
        else if (pepe != null && pepe.HasItem) RemoveNutBomb();
    }

    /// <summary>
    /// The dropped item is not examined, so whatever unit lands here loads the nut bomb.
    /// </summary>
    public override void OnItemDropped(Unit item) => SetNutBomb();

    public void SetNutBomb()
    {
        pepe?.SetItem(true);
        pepe?.PlayDefaultAnim();
        if (bowController != null) bowController.arrowPrefab = nutBombArrowPrefab;
        PlaySound("Solved");
        pepe?.ShowSweat(true);
    }

    public void RemoveNutBomb()
    {
        pepe?.SetItem(false);
        pepe?.PlayDefaultAnim();
        // Without this the bow would keep firing nut bombs.
        if (bowController != null) bowController.arrowPrefab = arrowPrefab;
        pepe?.ShowSweat(false);
    }
}
