/*
 * Keeps two things in step: the item shown on Pepe's figure and the prefab his bow will shoot. A
 * dropped fruit sets both, and the bow's shoot callback puts both back after one shot.
 */
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Pepe in level 107: a fruit dropped on him becomes his next shot instead of an arrow.</summary>
public class LevelID107Pepe : Unit
{
    public Pepe? pepe;
    public BowController? bowController;
    public Arrow? arrowPrefab;
    public Arrow? fruitArrowPrefab;

    protected override void Start()
    {
        base.Start();
        if (bowController != null) bowController.onShootCallback = OnShoot;
    }

    public void OnShoot(bool isShoot)
    {
        // False means the draw ended without a shot, so a held fruit stays loaded.
        if (!isShoot) pepe?.PlayDefaultAnim();
        else if (pepe != null && pepe.HasItem) RemoveFruit();
    }

    public void RemoveFruit()
    {
        pepe?.SetItem(false);
        if (bowController != null) bowController.arrowPrefab = arrowPrefab;
    }

    public override void OnItemDropped(Unit item) => SetFruit();

    public void SetFruit()
    {
        pepe?.SetItem(true);
        // A second fruit before the shot sets the same values again, so fruits don't add up.
        if (bowController != null) bowController.arrowPrefab = fruitArrowPrefab;
        pepe?.PlayDefaultAnim();
        SoundManager.Instance?.PlaySE("Solved", false);
    }
}
