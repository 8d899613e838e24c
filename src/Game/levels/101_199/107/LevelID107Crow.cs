using Platform;

namespace Morvane;

/// <summary>Crow in level 107: a fruit dropped on him becomes his next throw instead of a knife.</summary>
public class LevelID107Crow : Unit
{
    public Crow? crow;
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
        if (!isShoot) crow?.PlayDefaultAnim();
        else if (crow != null && crow.HasItem) RemoveFruit();
    }

    public void RemoveFruit()
    {
        crow?.SetItem(false);
        if (bowController != null) bowController.arrowPrefab = arrowPrefab;
    }

    public override void OnItemDropped(Unit item) => SetFruit();

    public void SetFruit()
    {
        crow?.SetItem(true);
        if (bowController != null) bowController.arrowPrefab = fruitArrowPrefab;
        level?.PlaySound("Solved");
    }

    /// <summary>A shot glanced off the armour: Crow jumps.</summary>
    public void Surprise()
    {
        crow?.PlayAnimEndToDefault("Surprise");
        crow?.ShowSweat(0.5f);
    }
}
