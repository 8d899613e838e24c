using Platform;

namespace Morvane;

/// <summary>Crow in level 55, the drop target of the nut bomb: a bomb loads his bow for one shot; with nothing
/// loaded, a touch on the bow only makes him shake his head.</summary>
public class LevelID55Crow : Unit
{
    public BowController? bowController;
    public Crow? crow;

    protected override void Start()
    {
        base.Start();
        if (bowController == null) return;
        bowController.onTouchAndDisabledCallback = OnTouchAndDisabled;
        bowController.onShootCallback = OnShoot;
        bowController.DisableShoot = true;
    }

    public override void OnItemDropped(Unit item) => SetNutBomb();

    public void SetNutBomb()
    {
        crow?.SetItem(true);
        level?.PlaySound("Solved");
        if (bowController != null) bowController.DisableShoot = false;
    }

    public void RemoveNutBomb() => crow?.SetItem(false);

    public void OnShoot(bool isShoot)
    {
        if (!isShoot || bowController == null) return;
        bowController.DisableShoot = true;
        // The bomb has left his hands.
        RemoveNutBomb();
    }

    public void OnTouchAndDisabled()
    {
        crow?.HideSweat(0.5f);
        crow?.PlayNoKnifeAnim();
    }
}
